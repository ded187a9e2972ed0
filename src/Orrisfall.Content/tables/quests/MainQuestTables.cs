namespace Orrisfall.Content;

/// <summary>The story's road: each quest opens the next, and pays by the level that is its number.</summary>
internal sealed class MainQuestTables : TableFormula
{
    public const int QuestsPerChapter = 10;

    public override void Build(TableSet tables)
    {
        var writer = new QuestWriter(tables);
        foreach (var quest in tables.Rows<master_questRow>().Where(row => row.Kind == QuestType.main))
        {
            Place(quest);
            writer.Complete(
                quest,
                new Fight(Region.OfChapters[quest.chapter_id - 1], quest.id, WaveSizes(quest), Drops(quest))
                {
                    IsInTheHeart = quest.area_no > QuestsPerChapter / 2,
                    HasBoss = IsLast(quest),
                    Edge = EdgeOf(quest),
                }
            );
        }
    }

    private static bool IsLast(master_questRow quest) => quest.area_no == QuestsPerChapter;

    private static void Place(master_questRow quest)
    {
        quest.chapter_id = (quest.id - 1) / QuestsPerChapter + 1;
        quest.area_no = (quest.id - 1) % QuestsPerChapter + 1;
        quest.required_quest_id = quest.id - 1;
        quest.required_player_level = Math.Max(1, quest.id * 2 / 3);
        quest.necessary_elixir = 5 + quest.chapter_id + (IsLast(quest) ? 2 : 0);
        if (quest.area_no == 1)
            quest.script_start = $"chapter_{quest.chapter_id}_start";
        if (IsLast(quest))
            quest.script_end = $"chapter_{quest.chapter_id}_end";
    }

    /// <summary>From the second chapter on, the experience won on the road is not enough: units have to be grown.</summary>
    private static int EdgeOf(master_questRow quest) => Math.Clamp(quest.id - 5, 0, 5);

    /// <summary>The first quests are for a company of one or two, yet long enough for a special to be taught.</summary>
    private static int[] WaveSizes(master_questRow quest) =>
        quest.id switch
        {
            <= 3 => [1, 2],
            <= 6 => [2, 2, 2],
            _ when IsLast(quest) => [3, 3, quest.chapter_id == 1 ? 2 : 3],
            <= 9 => [2, 3, 3],
            <= 14 => [3, 3, 4],
            <= 24 => [3, 4, 4],
            _ => [4, 4, 5],
        };

    private static Drop[] Drops(master_questRow quest)
    {
        var level = quest.id;
        // A player is of about the required level, and takes the power-ups in order.
        var tier = QuestWriter.TierAt(quest.required_player_level);
        return
        [
            new(100, Drop.Bronze, QuestWriter.ExpItemAt(level), Most: 2),
            new(100, Drop.Bronze, Ids.Ether(tier), Least: 4, Most: 8),
            new(100, Drop.Silver, Ids.Material(quest.id % Ids.MaterialKinds, tier), Least: 2, Most: 4),
            new(100, Drop.Silver, Ids.Material((quest.id + 2) % Ids.MaterialKinds, tier), Least: 2, Most: 4),
            new(25, Drop.Silver, IsLast(quest) ? ItemIds.SecretTome : ItemIds.SkillManual),
            new(IsLast(quest) ? 40 : 20, Drop.Gold, Accessory: QuestWriter.AccessoryAt(level, quest.id - 1)),
        ];
    }
}
