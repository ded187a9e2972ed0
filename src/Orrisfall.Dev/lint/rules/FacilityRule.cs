/*
 * Checks that each facility has a model and a picture for all its levels, and that the columns its
 * kind depends on are filled in. Proposals to build a facility are checked afterwards from their
 * own table.
 */
namespace Orrisfall.Dev;

/// <summary>Every facility can be shown at every level, and what it makes or is proposed as makes sense.</summary>
internal sealed class FacilityRule : ILintRule
{
    public void Check(Lint lint)
    {
        lint.RequireRows(lint.Tables.facilityList, 1, 4, 5, 6);
        lint.RequireRows(lint.Tables.master_magic_stone_fund_miningList, 4, 5);
        foreach (var row in lint.Tables.facilityList.Rows)
        {
            var where = Lint.Where(row);
            // The second argument of Range is a count, but as the range starts at 1 the highest
            // level is included.
            foreach (var level in Enumerable.Range(1, FacilityRules.max_resource_level))
            {
                lint.RequireAsset(row.ModelAt(level), where);
                lint.RequireAsset(row.PictureAt(level), where);
            }
            if (row.Kind is FacilityEffectType.contents_unlock)
                lint.RequireText(row.unlock_contents_name, where);
            // Rows that are no production facility pass at once; for the others a zero in any of
            // the three columns is reported.
            lint.Require(
                !row.IsProduction
                    || row is { target_item_id: > 0, product_store_amount: > 0, producted_amount_per_minute: > 0 },
                "a production facility needs a product, a store and a rate",
                where
            );
        }
        foreach (var row in lint.Tables.unit_proposalList.Rows.Where(row => row.type == "facility"))
            lint.Require(row is { facility_id: > 0, facility_add_level: > 0 }, "it builds nothing", Lint.Where(row));
    }
}
