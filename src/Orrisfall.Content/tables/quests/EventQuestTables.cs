/*
 * Builds the event ladders: two that run for the whole calendar and a chain of three-month
 * festivals. Build writes the drill, then the tourney, whose last quest gets a deck rule of its
 * own, and then festivals until one would start at or after the calendar's end. Titles and regions
 * repeat every four seasons, while ids and group names go on counting, so each festival stays a
 * separate group.
 */
namespace Orrisfall.Content;

/// <summary>The beginners' drill, a standing tourney, and a festival for every season.</summary>
internal sealed class EventQuestTables : TableFormula
{
    private const int PhysicalTag = 5;
    private const int TourneyDeck = 4;
    private const int FirstFestivalId = 4001;
    private const int MonthsPerSeason = 3;

    /// <summary>The winter that holds the first day of the calendar, so that no day is without a festival.</summary>
    private static readonly DateTime FirstSeason = TableDate.Parse(TableDate.Always).AddMonths(-1);

    /// <summary>
    /// Picked by season number modulo the length, so the order here is the order in the calendar,
    /// beginning with the season that FirstSeason falls in.
    /// </summary>
    private static readonly (Words Title, string Banner, Region Region)[] Seasons =
    [
        (new("Snowball Truce", "雪合戦の休日", "눈싸움 휴전"), "winter", Region.Court),
        (new("Petal Picnic", "花びらピクニック", "꽃잎 소풍"), "spring", Region.Mossgate),
        (new("Seaside Regatta", "浜辺の船まつり", "바닷가 뱃놀이"), "event", Region.Coast),
        (new("Harvest Kettle", "実りのやかん祭", "추수 주전자 축제"), "autumn", Region.Canyon),
    ];

    public override void Build(TableSet tables)
    {
        Drill().AddTo(tables);
        // AddTo returns the quests in rank order, so the last one is the hardest, 3013. The rule
        // has to come after AddTo, whose writer sets the deck type as well.
        KeepOutMagic(tables, Tourney().AddTo(tables)[^1]);
        for (var season = 0; StartOf(season) < TableDate.Parse(TableDate.Forever); season++)
            Festival(season).AddTo(tables);
    }

    /// <summary>
    /// Counts from the first season each time, not from the previous one, so that shorter months
    /// cannot shift the later starts.
    /// </summary>
    private static DateTime StartOf(int season) => FirstSeason.AddMonths(season * MonthsPerSeason);

    private static QuestLadder Drill() =>
        new(
            QuestType.event_quest,
            3001,
            QuestRules.BeginnerGroup,
            new("Pim's Drill", "ピムの特訓", "핌의 특훈"),
            "gifts",
            Region.Mossgate
        )
        {
            Levels = [2, 8, 15],
            ExtraGoldPerLevel = 100,
            Drops = level =>
                [
                    new(100, Drop.Bronze, QuestWriter.ExpItemAt(level) + 1, Most: 2),
                    new(100, Drop.Silver, Ids.Ether(0), Least: 2, Most: 4),
                    new(60, Drop.Gold, ItemIds.SkillManual, Most: 2),
                ],
        };

    /// <summary>
    /// The changed Outskirts belongs to a copy, so the Canyon of other quests keeps its scene. The
    /// 14 added to the level lifts the accessory by one rarity: level 10 gives 24 / 14 = 1 and
    /// accessory 12, level 20 gives 23, and level 30 gives 34.
    /// </summary>
    private static QuestLadder Tourney() =>
        new(
            QuestType.event_quest,
            3011,
            "event_tourney",
            new("Petal Tourney", "花びら武闘会", "꽃잎 무투회"),
            "arena",
            Region.Canyon with
            {
                Outskirts = "104",
            }
        )
        {
            Levels = [10, 20, 30],
            Drops = level =>
                [
                    new(100, Drop.Bronze, ItemIds.SkillManual, Most: 1 + level / 10),
                    new(30, Drop.Silver, ItemIds.SecretTome),
                    new(35, Drop.Gold, Accessory: QuestWriter.AccessoryAt(level + 14, level / 10)),
                ],
        };

    private static void KeepOutMagic(TableSet tables, master_questRow final)
    {
        final.deck_type = TourneyDeck;
        tables.Add(
            new master_party_edit_ruleRow
            {
                quest_id = final.id,
                type = "usable",
                tag_id = PhysicalTag,
                rule_name = new Words("Physical units only", "物理ユニット限定", "물리 유닛 한정"),
            }
        );
    }

    /// <summary>
    /// Ids leave room for ten ranks per season: season 5 is a Petal Picnic with quests 4051 to 4053
    /// in group event_festival_6. It ends one second before the next one starts, so festivals
    /// neither overlap nor leave a gap.
    /// </summary>
    private static QuestLadder Festival(int season)
    {
        var (title, banner, region) = Seasons[season % Seasons.Length];
        return new(
            QuestType.event_quest,
            FirstFestivalId + season * 10,
            $"event_festival_{season + 1}",
            title,
            banner,
            region
        )
        {
            Levels = [8, 18, 32],
            Start = TableDate.Format(StartOf(season)),
            End = TableDate.Format(StartOf(season + 1).AddSeconds(-1)),
            Drops = level =>
                [
                    new(100, Drop.Bronze, ItemIds.EventToken, Least: level / 2, Most: level),
                    new(40, Drop.Silver, ItemIds.RandomBox),
                    new(15, Drop.Gold, ItemIds.FragmentBox),
                ],
        };
    }
}
