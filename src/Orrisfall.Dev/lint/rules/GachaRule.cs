/*
 * Checks that the gachas named by id exist, and that each one has weighted contents, a poster and
 * a sensible step size. The texts for accessory effects and the icon effects, whose names are put
 * together from parts, are checked here as well.
 */
namespace Orrisfall.Dev;

/// <summary>Every gacha has something to give and a picture, and the ones that the code names exist.</summary>
internal sealed class GachaRule : ILintRule
{
    private const int FeaturedId = 3;

    public void Check(Lint lint)
    {
        var tables = lint.Tables;
        lint.RequireRows(tables.gachaList, FeaturedId, GachaRules.StarterId, tables.TutorialGachaId);
        foreach (var gacha in tables.gachaList.Rows)
        {
            var where = Lint.Where(gacha);
            var weights = tables
                .master_gacha_contentsList.Rows.Where(row => row.gacha_id == gacha.id)
                .Select(row => row.drop_ratio)
                .ToList();
            // The empty list is ruled out first because Min would throw on it. The smallest weight
            // stands for all: 5, 0 and 10 fail because of the 0.
            lint.Require(weights is not [] && weights.Min() > 0, "it needs contents, each with a chance", where);
            lint.Require(tables.gacha_imgList.Rows.Any(row => row.gacha_id == gacha.id), "it has no poster", where);
            // A gacha with step_up_id 0 has no steps, so its count is not looked at.
            lint.Require(
                gacha.step_up_id == 0 || gacha.step_up_continuous_count is >= 1 and <= GachaRules.MultiPull,
                "a step must have 1 to 10 pulls",
                where
            );
        }
        // The text key is built from the effect type, so "abc" needs the text "word_abc".
        foreach (var accessory in tables.equipmentList.Rows)
            lint.RequireText("word_" + accessory.effect_type_en, Lint.Where(accessory));
        foreach (var kind in new[] { "other", "unit", "unit_R" })
        {
            lint.RequireAsset($"Effect/UI/ef_Icon_gacha_{kind}.prefab");
            lint.RequireAsset($"Effect/UI/ef_Icon_gacha_{kind}_end.prefab");
        }
    }
}
