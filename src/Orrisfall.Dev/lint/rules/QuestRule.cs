/*
 * Checks quests and the tables that hang on them: waves, enemies, drops, proposals and event
 * bonuses. Check first asks for the rows known by id, then passes each quest to CheckQuest, which
 * looks at what the quest needs to be started and fought, and ends with the tables around them.
 */
namespace Orrisfall.Dev;

/// <summary>Every quest can be reached on its map, started and fought.</summary>
internal sealed class QuestRule : ILintRule
{
    private const int EmptyDeckError = 301;

    public void Check(Lint lint)
    {
        var tables = lint.Tables;
        lint.RequireRows(tables.questList, 1, 2, 3, QuestDataProcess.Mission01_ID, QuestDataProcess.Mission02_ID);
        lint.RequireRows(tables.TableOf(typeof(server_errorRow)), EmptyDeckError);
        foreach (var quest in tables.questList.Rows)
            CheckQuest(lint, quest);
        foreach (var enemy in tables.enemyList.Rows)
        {
            lint.RequireSprite(enemy.role_icon);
            // An enemy is fought as a unit at a grade, so the pair of both must have growth data.
            lint.Require(
                tables.GetUnitGradeGrowthRateData(enemy.unit_id, enemy.grade) != null,
                "its unit has no such grade",
                Lint.Where(enemy)
            );
        }
        // The two comparisons must differ: item 5 with accessory 0 passes, while both set or both
        // zero is a fault. The counts must run from at least 1 upwards; equal bounds give a fixed
        // number.
        foreach (var drop in tables.item_dropList.Rows)
            lint.Require(
                (drop.item_id > 0) != (drop.equipment_id > 0) && drop.min_count > 0 && drop.min_count <= drop.max_count,
                "a drop is one or more of either an item or an accessory",
                Lint.Where(drop)
            );
        // A quest that does not exist gives null, which equals no unit id, so a wrong quest and a
        // quest of another unit are caught by one test.
        foreach (
            var proposal in tables
                .unit_proposalDictionary.Values.SelectMany(rows => rows)
                .Where(row => row.type == "quest")
        )
            lint.Require(
                tables.questList.GetRow(proposal.quest_id)?.unit_id == proposal.unit_id,
                "it proposes no quest of its unit",
                Lint.Where(proposal)
            );
        // The sub type is the text key where there is one, and the type stands in when it is
        // empty.
        foreach (var bonus in tables.serverEventList.Rows.Where(row => row.type.StartsWith("quest_")))
            lint.RequireText(bonus.sub_type == "" ? bonus.type : bonus.sub_type);
    }

    private static void CheckQuest(Lint lint, master_questRow quest)
    {
        var where = Lint.Where(quest);
        var waves = lint.Tables.WavesOf(quest.id);
        // All is true for an empty list, so a quest without waves has to be caught by the count.
        lint.Require(
            waves.Count > 0 && waves.All(wave => lint.Tables.EnemiesOf(wave).Any()),
            "it lacks enemies",
            where
        );
        lint.Require(quest.limit_time > 0, "it has no time limit", where);
        // Main quests may have a daily limit of 0; for the other kinds 0 would mean no starts at
        // all.
        lint.Require(
            quest.Kind == QuestType.main || quest.daily_limit_count > 0,
            "it cannot be started without a daily limit",
            where
        );
    }
}
