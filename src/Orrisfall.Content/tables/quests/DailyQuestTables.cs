/*
 * Builds five quest ladders, two open all week and three that share out the weekdays. Build joins
 * both arrays and has each ladder write its own rows. A ladder calls its Drops function once per
 * rank with that rank's enemy level, so the rewards follow the level and not the rank number. The
 * unit rows must be in the table set beforehand, because the quest writer looks the monsters up
 * there.
 */
using static System.DayOfWeek;

namespace Orrisfall.Content;

/// <summary>The quests that cost elixir: gold and experience every day, and one kind of material by the weekday.</summary>
internal sealed class DailyQuestTables : TableFormula
{
    private const int Power = 0;
    private const int Technique = 1;
    private const int Heart = 2;
    private const int Intellect = 3;

    /// <summary>
    /// One enemy level per rank, shared by all five ladders. ExpItemAt turns them into items 20,
    /// 21, 22 and 23.
    /// </summary>
    private static readonly int[] Levels = [6, 16, 28, 42];

    public override void Build(TableSet tables)
    {
        foreach (var ladder in EveryDay().Concat(ByWeekday()))
            ladder.AddTo(tables);
    }

    /// <summary>
    /// Neither ladder sets Days, which leaves it open on every weekday. The extra gold comes on top
    /// of the usual pay: at level 6 that is 3000 + 400 = 3400.
    /// </summary>
    private static QuestLadder[] EveryDay() =>
        [
            new(
                QuestType.limited,
                2001,
                "gold",
                new("Salvage Day", "お宝さらい", "보물 건지기"),
                "daily_1",
                Region.Coast
            )
            {
                Levels = Levels,
                ExtraGoldPerLevel = 500,
                Drops = level => [new(50, Drop.Bronze, Ids.Ether(QuestWriter.TierAt(level)))],
            },
            new(
                QuestType.limited,
                2011,
                "unit_exp",
                new("Field Studies", "野外演習", "야외 수업"),
                "daily_2",
                Region.Mossgate
            )
            {
                Levels = Levels,
                Drops = level =>
                    [
                        new(100, Drop.Bronze, QuestWriter.ExpItemAt(level), Least: 2, Most: 3),
                        new(100, Drop.Silver, QuestWriter.ExpItemAt(level) + 1),
                    ],
            },
        ];

    /// <summary>
    /// The three day lists cover each weekday exactly once, so one trial is open on any day. Moving
    /// a day means taking it out of one list and putting it in another.
    /// </summary>
    private static QuestLadder[] ByWeekday() =>
        [
            Materials(
                2021,
                "material_power",
                new("Trial of Power", "力の試練", "힘의 시련"),
                Power,
                [Sunday, Monday, Thursday]
            ),
            Materials(
                2031,
                "material_technique",
                new("Trial of Skill", "技の試練", "기술의 시련"),
                Technique,
                [Tuesday, Friday]
            ),
            Materials(
                2041,
                "material_intelligence",
                new("Trial of Wits", "知の試練", "지혜의 시련"),
                Intellect,
                [Wednesday, Saturday]
            ),
        ];

    private static QuestLadder Materials(int firstId, string group, Words title, int kind, DayOfWeek[] days) =>
        new(QuestType.limited, firstId, group, title, "daily_3", Region.Canyon)
        {
            Levels = Levels,
            Days = days,
            Drops = level =>
                [
                    new(100, Drop.Bronze, Ids.Ether(QuestWriter.TierAt(level)), Least: 2, Most: 4),
                    new(50, Drop.Silver, Ids.Material(Heart, QuestWriter.TierAt(level)), Most: 2),
                    new(100, Drop.Gold, Ids.Material(kind, QuestWriter.TierAt(level)), Least: 2, Most: 3),
                ],
        };
}
