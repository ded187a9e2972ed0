/*
 * Fills the mission tables: a row for each MissionGroup, then missions with their reward rows and,
 * where missions follow one another, a link to the one before. Build runs the sections in a fixed
 * order. Nearly all of them open with Begin, which sets the period and the next id, and then call
 * Add directly or through Chain and AddQuest. Ids count up in call order, so inserting or moving a
 * mission shifts the ids after it in the same block. The target set, period and counter are
 * fields, so a section works only after Build has stored the set.
 */
using static Orrisfall.Shared.MissionGroup;
using static Orrisfall.Shared.MissionPeriodType;

namespace Orrisfall.Content;

/// <summary>The missions of the mission screen and the two login bonuses. Other areas number theirs from 10000.</summary>
internal sealed class MissionTables : TableFormula
{
    private const int IdsToABlock = 1000;
    private const int FirstWelcomeId = 7001;
    private const int FirstCalendarId = 8001;
    private const int Chapters = 4;
    private const int QuestsToAChapter = 10;
    private const int MostStars = 3;
    private const int Weeks = 4;

    private TableSet tables = null!;
    private MissionPeriodType period;
    private int nextId;

    public override void Build(TableSet tables)
    {
        this.tables = tables;
        // The loop covers the whole enum, so a new group gets its row without a change here. A
        // rank gets better as it falls, hence "<=" for ArenaRank: rank 8 meets a threshold of 10.
        foreach (var group in Enum.GetValues<MissionGroup>())
            tables.Add(
                new master_mission_groupRow
                {
                    id = (int)group,
                    name = group.ToString(),
                    comparison_operator = group == ArenaRank ? "<=" : ">=",
                }
            );

        Daily();
        Weekly();
        Monthly();
        // Milestones has no Begin of its own. It takes over the period and the id counter that
        // MainQuests leaves, so nothing that calls Begin may come between the two.
        MainQuests();
        Milestones();
        Events();
        Records();
        WelcomeBonus();
        Calendar();
    }

    private static Prize Stones(int amount) => Item(1, amount);

    private static Prize Gold(int amount) => Item(2, amount);

    private static Prize Tickets(int amount) => Item(13, amount);

    private static Prize Item(int id, int amount) => new(MissionContentsType.item, id, amount);

    private static Prize Exp(int amount) => new(MissionContentsType.player_exp, 0, amount);

    private static Prize Accessory(int id) => new(MissionContentsType.equipment, id, 1);

    private static Prize Unit(int id) => new(MissionContentsType.unit, id, 1);

    private void Daily()
    {
        Begin(daily);
        Add(LoginDays, 1, Item(10, 1), Exp(10));
        Add(QuestClears, 3, Item(21, 3), Exp(20));
        Add(QuestClears, 10, Stones(20), Exp(30));
        Add(Inspections, 3, Gold(2000), Exp(10));
        Add(FacilityCollections, 3, Item(3, 20), Exp(10));
        Add(UnitLevelUps, 3, Gold(3000), Exp(10));
        Add(Summons, 1, Item(224, 2), Exp(10));
        Add(ArenaFights, 2, Item(4, 50), Exp(20));
        Add(ShopPurchases, 1, Item(20, 5), Exp(10));
        // Six claims are enough although nine missions stand above, so a player can leave three of
        // them undone.
        Add(DailyMissionsClaimed, 6, Stones(50), Exp(40));
    }

    private void Weekly()
    {
        Begin(weekly);
        Add(LoginDays, 5, Stones(100));
        Add(MainQuestClears, 30, Item(22, 8), Exp(80));
        Add(UnitQuestClears, 5, Item(61, 2), Exp(60));
        Add(LimitedQuestClears, 5, Item(62, 2), Exp(60));
        Add(ArenaWins, 7, Item(4, 300), Exp(60));
        Add(SkillLevelUps, 10, Item(224, 10));
        Add(ActionPointsSpent, 500, Item(11, 2));
        // At six claims a day, 30 are reached in five days.
        Add(DailyMissionsClaimed, 30, Tickets(1), Stones(100));
    }

    private void Monthly()
    {
        Begin(monthly);
        Add(LoginDays, 20, Stones(300));
        Add(QuestClears, 200, Item(24, 4), Exp(300));
        Add(ArenaFights, 40, Item(4, 1000), Exp(200));
        Add(Summons, 30, Tickets(3));
        Add(PowerUps, 10, Item(62, 5));
        Add(GoldSpent, 300_000, Item(63, 1));
    }

    private void MainQuests()
    {
        Begin(persistently);
        // Two separate chains run through the chapters, each holding the id of its latest mission.
        // The 0 stands for no parent and opens a chain.
        var (passed, mastered) = (0, 0);
        for (var chapter = 1; chapter <= Chapters; chapter++)
        {
            // The chain crosses chapters: 1-1, 1-5, 1-10, then 2-1 with 1-10 as its parent, up to
            // 4-10.
            passed = AddQuest(QuestPassed, chapter, 1, passed, Stones(30), Gold(2000 * chapter));
            passed = AddQuest(QuestPassed, chapter, QuestsToAChapter / 2, passed, Stones(50), Item(20 + chapter, 5));
            passed = AddQuest(QuestPassed, chapter, QuestsToAChapter, passed, Stones(150), Tickets(1));
            // The accessory ids are 2, 12, 22 and 32 for chapters 1 to 4. This mission's parent is
            // the star mission of the chapter before, not the quest missions just above.
            mastered = AddQuest(
                QuestStars,
                chapter,
                QuestsToAChapter,
                mastered,
                Accessory(chapter * 10 - 8),
                Stones(50)
            );
        }

        // The companions that the area banners promise.
        var firstCompanion = AddQuest(QuestPassed, 1, 8, 0, Unit(5));
        // Its parent is the mission for 1-8, so the two companions form a chain apart from the
        // chapter rewards.
        AddQuest(QuestPassed, 3, 5, firstCompanion, Unit(10));
    }

    private void Milestones()
    {
        // Each call makes a chain of its own, starting without a parent. The prize grows with the
        // step and not with the threshold: level 2 gives 30 stones, and level 60, the ninth step,
        // gives 270.
        Chain(PlayerLevel, [2, 5, 10, 15, 20, 30, 40, 50, 60], step => Stones(30 * step));
        Chain(UnitsOwned, [2, 5, 10, 15, 20, 24], step => Stones(40 * step));
        // The step picks the item here, from 20 to 25, so a seventh threshold would hand out item
        // 26.
        Chain(UnitLevel, [5, 10, 20, 30, 45, 60], step => Item(19 + step, 5));
        Chain(GradeUps, [1, 5, 15, 40], step => Item(61, step));
        Chain(PowerUps, [3, 15, 50], step => Item(62, 2 * step));
        Chain(ClassUps, [1, 3], step => Stones(300 * step));
        Chain(AccessoriesAttached, [1, 10], step => Gold(5000 * step));
        // Steps 1 to 3 give accessories 13, 23 and 33. These differ from the ids used by the main
        // quests and the calendar.
        Chain(AccessoriesMastered, [1, 5, 15], step => Accessory(10 * step + 3));
        Chain(FacilityUpgrades, [2, 8, 20], step => Item(3, 100 * step));
        Chain(FacilityLevel, [3, 5], step => Stones(100 * step));
        // The thresholds fall because a lower rank is harder to reach, and the chain still runs
        // from the easiest to the hardest.
        Chain(ArenaRank, [100, 30, 10], step => Item(4, 500 * step));
        Add(UnionsJoined, 1, Item(6, 200), Stones(50));
        Add(ChatMessages, 1, Stones(20));
        Add(Alchemy, 1, Item(8, 1));
    }

    private void Events()
    {
        Begin(event_mission);
        Chain(EventQuestClears, [3, 10, 30, 60], step => Item(14, 50 * step));
        Chain(LimitedQuestClears, [3, 15, 50], step => Item(65, step));
        Add(Summons, 20, Unit(9));
    }

    private void Records()
    {
        Begin(history);
        Chain(LoginDays, [10, 50, 100, 365], step => Stones(150 * step));
        Chain(QuestClears, [100, 500, 2000], step => Stones(150 * step));
        Chain(ArenaWins, [25, 100, 500], step => Stones(150 * step));
        Chain(GoldSpent, [100_000, 1_000_000, 10_000_000], step => Stones(100 * step));
    }

    /// <summary>The text "id_loginbonus" lists these ids.</summary>
    private void WelcomeBonus()
    {
        Begin(all_dl, FirstWelcomeId);
        Add(WelcomeDays, 1, Stones(300), Gold(5000), Item(21, 10));
        Add(WelcomeDays, 2, Tickets(1), Item(11, 2), Item(224, 5));
        Add(WelcomeDays, 3, Stones(200), Gold(15000), Item(62, 2));
        Add(WelcomeDays, 4, Tickets(2), Item(22, 10), Item(3, 100));
        Add(WelcomeDays, 5, Stones(300), Item(12, 2), Item(61, 3));
        Add(WelcomeDays, 6, Tickets(3), Gold(40000), Item(23, 8));
        Add(WelcomeDays, 7, Stones(1000), Item(63, 2), Item(65, 3));
    }

    /// <summary>Four weeks of the same shape, each richer than the last.</summary>
    private void Calendar()
    {
        // Shares its period type with Events, so the explicit first id is what keeps the ids of
        // the two apart.
        Begin(event_mission, FirstCalendarId);
        // Flattens the weeks into one list of 28 prizes in day order. Day 10 is the third prize of
        // week 2, which is 60 stones. The seven entries set the length of a week, so adding one
        // would move the later days.
        var prizes = Enumerable
            .Range(1, Weeks)
            .SelectMany<int, Prize>(week =>
                [
                    Gold(5000 * week),
                    Item(20 + week, 5),
                    Stones(30 * week),
                    Item(11, week),
                    Accessory(week * 10 - 5),
                    Item(59 + week, 2),
                    Tickets(week),
                ]
            );
        var previous = 0;
        foreach (var (index, prize) in prizes.Index())
        {
            // The right side is read before anything is assigned, so the day gets the id of the
            // day before as its parent, and only then does previous move on. Day 1 has id 8001 and
            // parent 0, and day 2 has 8002 and parent 8001.
            var day = Add(CalendarDays, index + 1, prize);
            (day.display_flag, day.parent_mission_id, previous) = (MasterData.LoginBonusFlag, previous, day.id);
        }
    }

    /// <summary>
    /// A period type of value 0 starts at 1001 and one of value 1 at 2001, which leaves 1000 ids to
    /// each block. A given firstId replaces that start. Calling this twice for one period without a
    /// firstId would hand out the same ids again.
    /// </summary>
    private void Begin(MissionPeriodType kind, int? firstId = null) =>
        (period, nextId) = (kind, firstId ?? ((int)kind + 1) * IdsToABlock + 1);

    /// <summary>Missions that follow one another. The prize is given the step, from 1.</summary>
    private void Chain(MissionGroup group, int[] thresholds, Func<int, Prize> prize)
    {
        // The first mission keeps parent 0, and an empty list of thresholds adds nothing.
        var previous = 0;
        foreach (var (index, threshold) in thresholds.Index())
        {
            var step = Add(group, threshold, prize(index + 1));
            (step.parent_mission_id, previous) = (previous, step.id);
        }
    }

    /// <summary>
    /// Adds a mission tied to a single quest and returns its id, for use as the parent of the next.
    /// The fields below are set after Add has passed the row to the set, so they count only if the
    /// set holds this same object.
    /// </summary>
    private int AddQuest(MissionGroup group, int chapter, int number, int parent, params Prize[] prizes)
    {
        var mission = Add(group, group == QuestStars ? MostStars : 1, prizes);
        // Numbers the quests through all chapters: 3-5 becomes 2 * 10 + 5 = 25.
        mission.specified_id = (chapter - 1) * QuestsToAChapter + number;
        mission.parent_mission_id = parent;
        // Replaces the text that Add made from the threshold, which would not name the quest.
        mission.description = MissionGoals.Describe(group, $"{chapter}-{number}");
        return mission.id;
    }

    /// <summary>
    /// The one place where missions and rewards are written. It returns the row so that callers can
    /// link it or change it.
    /// </summary>
    private master_missionRow Add(MissionGroup group, int threshold, params Prize[] prizes)
    {
        // The initializer runs from top to bottom, so id and order_num get the same number and the
        // counter moves on afterwards. Swapping the two lines would set them apart.
        var mission = new master_missionRow
        {
            id = nextId,
            order_num = nextId++,
            period_type = period.ToString(),
            mission_group_id = (int)group,
            threshold_number = threshold,
            is_published = 1,
            description = MissionGoals.Describe(group, threshold),
        };
        tables.Add(mission);
        // Rewards keep the order of the arguments, numbered from 1.
        foreach (var (index, prize) in prizes.Index())
            tables.Add(
                new master_mission_rewardRow
                {
                    mission_id = mission.id,
                    contents_type = prize.Type.ToString(),
                    contents_id = prize.Id,
                    amount = prize.Amount,
                    order_num = index + 1,
                }
            );
        return mission;
    }

    /// <summary>
    /// Id has a meaning only together with Type: 5 is one thing as an item, another as equipment
    /// and another as a unit. For experience it is 0.
    /// </summary>
    private readonly record struct Prize(MissionContentsType Type, int Id, int Amount);
}
