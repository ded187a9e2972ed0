namespace Orrisfall.Content;

/// <summary>A line of a quest's drop table. The chance is in percent.</summary>
internal sealed record Drop(int Chance, string Box, int Item = 0, int Accessory = 0, int Least = 1, int Most = 1)
{
    public const string Bronze = "bronze";
    public const string Silver = "silver";
    public const string Gold = "gold";
}

/// <summary>A quest's fight: how strong the enemies are, how many come in each wave, and what they leave.</summary>
internal sealed record Fight(Region Region, int Level, int[] WaveSizes, Drop[] Drops)
{
    public bool IsInTheHeart { get; init; }
    public bool HasBoss { get; init; }

    /// <summary>Levels that the enemies have beyond the one by which the quest pays.</summary>
    public int Edge { get; init; }
}

/// <summary>Completes quests of every kind with their rewards, schedule, waves, enemies and drops.</summary>
internal sealed class QuestWriter(TableSet tables)
{
    public const int MainDeck = 1;

    private const int TimeLimit = 180;
    private const int LevelsPerGrade = 7;
    private const int TopGrade = 7;
    private const float LeaderScale = 1.25f;

    private readonly Dictionary<int, master_unitRow> units = tables
        .Rows<master_unitRow>()
        .ToDictionary(unit => unit.id);
    private readonly HashSet<int> enemies = [.. tables.Rows<master_enemyRow>().Select(enemy => enemy.id)];

    /// <summary>The tier of the materials that units of this level need.</summary>
    public static int TierAt(int level) => Math.Min(level / 18, Ids.MaterialTiers - 1);

    /// <summary>An experience item that is worth having at this level.</summary>
    public static int ExpItemAt(int level) => 20 + Math.Min(level / 12, 4);

    /// <summary>One of the ten accessories of the rarity that is found at this level.</summary>
    public static int AccessoryAt(int level, int which) => Math.Min(level / 14, 3) * 10 + which % 10 + 1;

    /// <param name="days">The weekdays on which it is held; none for all.</param>
    public void Complete(master_questRow quest, Fight fight, params DayOfWeek[] days)
    {
        quest.player_exp = 16 + 4 * fight.Level;
        quest.unit_exp = 30 + 16 * fight.Level;
        quest.game_coin += 160 + 40 * fight.Level;
        quest.equipment_exp = 2 + fight.Level / 5;
        quest.limit_time = TimeLimit;
        quest.deck_type = Math.Max(quest.deck_type, MainDeck);
        Schedule(quest, day => days.Length == 0 || days.Contains(day) ? "open" : "close");

        var waves = fight.WaveSizes.Select((_, index) => AddWave(quest, fight, index)).ToList();
        foreach (var (index, drop) in fight.Drops.Index())
            AddDrop(waves[index * waves.Count / fight.Drops.Length], drop);
    }

    private static void Schedule(master_questRow quest, Func<DayOfWeek, string> status)
    {
        quest.holding_status_sunday = status(DayOfWeek.Sunday);
        quest.holding_status_monday = status(DayOfWeek.Monday);
        quest.holding_status_tuesday = status(DayOfWeek.Tuesday);
        quest.holding_status_wednesday = status(DayOfWeek.Wednesday);
        quest.holding_status_thursday = status(DayOfWeek.Thursday);
        quest.holding_status_friday = status(DayOfWeek.Friday);
        quest.holding_status_saturday = status(DayOfWeek.Saturday);
    }

    private master_waveRow AddWave(master_questRow quest, Fight fight, int index)
    {
        var id = quest.id * 10 + index + 1;
        var wave = new master_waveRow
        {
            id = id,
            quest_id = quest.id,
            wave_number = index + 1,
            enemy_groupe_id = id,
            scene_name = fight.IsInTheHeart ? fight.Region.Heart : fight.Region.Outskirts,
        };
        var slots = LineUp(quest, fight, index);
        tables.Add(
            wave,
            new master_enemy_groupRow
            {
                id = id,
                enemy_id_1 = slots.ElementAtOrDefault(0),
                enemy_id_2 = slots.ElementAtOrDefault(1),
                enemy_id_3 = slots.ElementAtOrDefault(2),
                enemy_id_4 = slots.ElementAtOrDefault(3),
                enemy_id_5 = slots.ElementAtOrDefault(4),
            }
        );
        return wave;
    }

    /// <summary>The region's monsters take turns. The last wave is led by the boss, or else by a bigger monster.</summary>
    private List<int> LineUp(master_questRow quest, Fight fight, int waveIndex)
    {
        var monsters = fight.Region.Monsters;
        var level = fight.Level + fight.Edge;
        var isLast = waveIndex == fight.WaveSizes.Length - 1;
        return
        [
            .. Enumerable
                .Range(0, fight.WaveSizes[waveIndex])
                .Select(slot =>
                {
                    var monster = monsters[(quest.id - 1 + waveIndex + slot) % monsters.Length];
                    if (slot > 0 || !isLast)
                        return Enemy(monster, level, isLeader: false);
                    return Enemy(fight.HasBoss ? fight.Region.Boss : monster, level + 1, isLeader: true);
                }),
        ];
    }

    private int Enemy(int unitId, int level, bool isLeader)
    {
        var id = unitId * 1000 + level * 10 + (isLeader ? 1 : 0);
        if (!enemies.Add(id))
            return id;
        var unit = units[unitId];
        tables.Add(
            new master_enemyRow
            {
                id = id,
                unit_id = unitId,
                is_boss = unit.IsBoss() ? 1 : 0,
                model_magnification = isLeader && !unit.IsBoss() ? LeaderScale : 1,
                level = level,
                grade = Math.Clamp(1 + level / LevelsPerGrade, unit.class_id, TopGrade),
                role_icon = $"icon_{unit.position}",
            }
        );
        return id;
    }

    private void AddDrop(master_waveRow wave, Drop drop) =>
        tables.Add(
            new master_item_dropRow
            {
                wave_id = wave.id,
                item_id = drop.Item,
                equipment_id = drop.Accessory,
                drop_rate = drop.Chance,
                treasure_box_type = drop.Box,
                min_count = drop.Least,
                max_count = drop.Most,
            }
        );
}
