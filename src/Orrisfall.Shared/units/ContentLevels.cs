namespace Orrisfall.Shared;

/// <summary>The player levels at which the level-gated contents open.</summary>
public static class ContentLevels
{
    private const int LevelGatedGroup = 2;

    /// <summary>The rows of every level-gated content, in table order.</summary>
    public static IEnumerable<master_contentRow> GatedContents(this MasterData tables) =>
        tables.master_contentList.Rows.Where(row =>
            tables.master_content_groupList.GetRow(row.group_id)?.type == LevelGatedGroup
        );

    /// <summary>The level at which a content first opens; 0 when nothing gates it.</summary>
    public static int OpeningLevelOf(this MasterData tables, ContentType content) =>
        tables.GatedContents(content).Select(row => row.required_user_level).DefaultIfEmpty().Min();

    /// <summary>
    /// The rows that open the accessory slots, first slot first: those of every level-gated group named for the
    /// accessories, whichever id the group has.
    /// </summary>
    public static IEnumerable<master_contentRow> EquipmentSlotContents(this MasterData tables) =>
        tables
            .GatedContents()
            .Where(row =>
                tables.master_content_groupList.GetRow(row.group_id)?.name
                    is nameof(ContentType.unit_equipment)
                        or nameof(ContentType.unit_equipment_limit)
            )
            .OrderBy(row => row.required_user_level);

    /// <summary>How many accessory slots each unit has at this player level.</summary>
    public static int OpenEquipmentSlots(this MasterData tables, int playerLevel) =>
        GrowthRules.EquipmentSlots
        - tables
            .EquipmentSlotContents()
            .Take(GrowthRules.EquipmentSlots)
            .Count(row => row.required_user_level > playerLevel);

    private static IEnumerable<master_contentRow> GatedContents(this MasterData tables, params ContentType[] contents)
    {
        var groups = contents.Select(content => tables.ContentGroupID(content.ToString())).ToArray();
        return tables.GatedContents().Where(row => groups.Contains(row.group_id));
    }
}
