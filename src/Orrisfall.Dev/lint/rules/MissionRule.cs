/*
 * Checks the login calendar and the welcome bonus as a whole, then each mission, each reward and
 * each level gift by itself. Missions and rewards point into other tables by id, and which table
 * is meant depends on the mission's group or the reward's type, so the rule picks the table before
 * it asks for the row.
 */
namespace Orrisfall.Dev;

/// <summary>What the mission screen, the login bonuses and the present box rely on.</summary>
internal sealed class MissionRule : ILintRule
{
    private const int MostWelcomeDays = 7;

    public void Check(Lint lint)
    {
        var tables = lint.Tables;
        // Counts the built dictionary, not the table's rows, so a day that did not get into it is
        // missing here.
        lint.Require(
            tables.mission_28days_Dictionary.Count == UIPopup_LoginBonus28day.MaxBonusDay,
            "the login calendar must have exactly 28 open days"
        );
        // The calendar counts only the flagged event missions of its group; a flagged day elsewhere is never shown.
        lint.Require(
            tables
                .missionList.Rows.Where(row => row.display_flag == MasterData.LoginBonusFlag)
                .All(row =>
                    row is { Group: MissionGroup.CalendarDays, period_type: nameof(MissionPeriodType.event_mission) }
                ),
            "every day of the login calendar must be an event mission of its group"
        );
        // The lower bound matters as well: with no mission in the group there would be no welcome
        // bonus.
        lint.Require(
            tables.missionList.Rows.Count(row => row.Group == MissionGroup.WelcomeDays) is > 0 and <= MostWelcomeDays,
            "the welcome bonus must have one to seven days"
        );

        foreach (var mission in tables.missionList.Rows)
        {
            var where = Lint.Where(mission);
            lint.Require(mission.threshold_number > 0, "has no threshold", where);
            lint.Require(tables.RewardsOfMission(mission.id).Count > 0, "has no reward", where);
            // Only in these two groups is specified_id checked as the id of a quest.
            if (mission.Group is MissionGroup.QuestPassed or MissionGroup.QuestStars)
                lint.RequireRows(tables.questList, mission.specified_id);
        }
        foreach (var reward in tables.mission_rewardList.Rows)
        {
            // The type is stored as text and compared with the enum's names. Types other than
            // these three give null, and their contents_id is not checked.
            BaseTableList? source = reward.contents_type switch
            {
                nameof(MissionContentsType.item) => tables.itemList,
                nameof(MissionContentsType.unit) => tables.unitList,
                nameof(MissionContentsType.equipment) => tables.equipmentList,
                _ => null,
            };
            if (source is not null)
                lint.RequireRows(source, reward.contents_id);
        }
        // The title is a key into the distribution texts, not the text itself.
        foreach (var gift in tables.ServerTable<level_giftRow>().Rows)
            lint.Require(
                tables.string_distributionList.GetRow(gift.title) is not null,
                "has an unknown title",
                Lint.Where(gift)
            );
    }
}
