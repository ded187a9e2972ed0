/*
 * Checks the rows that the home screen's tables must hold and the links that lead out of them:
 * castle assets, content groups, accessory slots and help pages on disk.
 */
namespace Orrisfall.Dev;

/// <summary>The continents, banners and content locks name things that exist.</summary>
internal sealed class HomeRule : ILintRule
{
    public void Check(Lint lint)
    {
        var tables = lint.Tables;
        lint.RequireRows(tables.continentList, 1);
        lint.RequireRows(tables.basicdataList, 1010, 1020, 1100);
        lint.Each(tables.continentList, row => row.castle_name, lint.RequireAsset);
        // Goes by the enum rather than the table, so a new ContentType without a group is
        // reported; 0 counts as no group.
        foreach (var content in Enum.GetNames<ContentType>())
            lint.Require(tables.ContentGroupID(content) != 0, $"the content {content} has no group");
        lint.Require(
            tables.EquipmentSlotContents().Count() == GrowthRules.EquipmentSlots,
            "each accessory slot needs one content row"
        );
        // Several contents may share an article, so each id is looked for once; ids of 0 or less
        // name none.
        foreach (
            var article in tables.master_contentList.Rows.Select(row => row.help_post_id).Where(id => id > 0).Distinct()
        )
            lint.Require(
                File.Exists(Content.Repository.PathOf($"content/pages/help/{article}.html")),
                $"the help article {article} is missing"
            );
    }
}
