namespace Orrisfall.Shared;

/// <summary>What the game and the server both read from a quest's row.</summary>
public static class QuestRules
{
    /// <summary>The event group that the world map lists on a menu of its own.</summary>
    public const string BeginnerGroup = "event_beginner";

    /// <summary>The stars of a clear in which nobody fell. Only such a quest can be swept.</summary>
    public const int BestGrade = 3;

    extension(master_questRow quest)
    {
        public QuestType Kind => Enum.Parse<QuestType>(quest.type);

        public bool HasStory =>
            quest.script_start + quest.script_battle_before + quest.script_battle_after + quest.script_end != "";

        /// <summary>An end in 2030 stands for no end.</summary>
        public bool IsEndless => quest.end_at.Contains("2030");

        public bool IsHeldOn(DayOfWeek day) =>
            day switch
            {
                DayOfWeek.Sunday => quest.holding_status_sunday,
                DayOfWeek.Monday => quest.holding_status_monday,
                DayOfWeek.Tuesday => quest.holding_status_tuesday,
                DayOfWeek.Wednesday => quest.holding_status_wednesday,
                DayOfWeek.Thursday => quest.holding_status_thursday,
                DayOfWeek.Friday => quest.holding_status_friday,
                DayOfWeek.Saturday => quest.holding_status_saturday,
                _ => "open",
            } == "open";
    }

    extension(PlayerQuest record)
    {
        /// <summary>Today's plays that remain of a quest with a daily limit.</summary>
        public int PlaysLeft => Math.Max(0, record.max_daily_limit_count + record.recovery_count - record.total_count);
    }

    extension(MasterData tables)
    {
        public List<master_waveRow> WavesOf(int questId) => tables.waveDictionary.GetValueOrDefault(questId) ?? [];

        public List<master_item_dropRow> DropsOf(master_waveRow wave) =>
            tables.itemDropDictionary.GetValueOrDefault(wave.id) ?? [];

        /// <summary>In slot order, without the empty slots: those of an id of 0 or less.</summary>
        public IEnumerable<master_enemyRow> EnemiesOf(master_waveRow wave)
        {
            var group = tables.enemy_groupList[wave.enemy_groupe_id];
            int[] slots = [group.enemy_id_1, group.enemy_id_2, group.enemy_id_3, group.enemy_id_4, group.enemy_id_5];
            // A slot naming an enemy that the table lacks stays empty too, rather than fielding nothing.
            return slots.Where(id => id > 0).Select(tables.enemyList.GetRow).OfType<master_enemyRow>();
        }

        /// <summary>The server event that multiplies a reward of this kind of quest at the moment, if any.</summary>
        public master_server_eventRow? QuestBonus(QuestType kind, int server, DateTime now, string group = "")
        {
            var type = kind == QuestType.event_quest ? "quest_event" : $"quest_{kind}";
            return tables.serverEventList.Rows.FirstOrDefault(row =>
                row.type == type
                && row.num > 1
                && (row.limited_type == "" || row.limited_type == group)
                && (row.server == 0 || row.server == server)
                && TableDate.Parse(row.started_at) < now
                && now < TableDate.Parse(row.finished_at)
            );
        }
    }
}
