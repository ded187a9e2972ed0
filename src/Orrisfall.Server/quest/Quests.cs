namespace Orrisfall.Server;

/// <summary>A quest was won, in battle or by one run of a sweep.</summary>
public sealed record QuestCleared(master_questRow Quest, int Grade, bool IsFirstClear, bool IsSweep);

public static class QuestServices
{
    extension(Player player)
    {
        public Quests Quests => new(player);
    }
}

/// <summary>Which quests a player has reached, and their records.</summary>
public readonly partial struct Quests(Player player)
{
    private const int ExtraPlaysPerDay = 3;
    private const int ExtraPlayPriceStep = 20;
    private const int VeteranQuestsCleared = 24;
    private const int QuestsPerLostStar = 7;

    private QuestLog Log => player.Doc<QuestLog>();

    /// <summary>The records of the reached quests of a kind, in ascending id.</summary>
    public List<PlayerQuest> ListOf(string type) =>
        [.. player.Tables.questList.Rows.Where(quest => quest.type == type).Where(IsReached).Select(RecordOf)];

    public bool HasCleared(int questId) => Log.Entries.GetValueOrDefault(questId)?.Clears > 0;

    /// <summary>A quest with a daily limit reports today's plays; any other, all its plays.</summary>
    public PlayerQuest RecordOf(master_questRow quest)
    {
        var entry = Log.Entries.GetValueOrDefault(quest.id) ?? new();
        var isLimited = quest.daily_limit_count > 0;
        var record = new PlayerQuest
        {
            id = quest.id,
            player_id = player.Id,
            quest_id = quest.id,
            type = quest.type,
            clear_count = entry.Clears,
            clear_result = entry.Grade,
            total_count = isLimited ? entry.PlaysToday : entry.Plays,
            recovery_count = entry.BoughtToday,
            max_daily_limit_count = quest.daily_limit_count,
            needPfCoin = isLimited ? ExtraPlayPriceStep * (entry.BoughtToday + 1) : 0,
        };
        record.canRecovery = isLimited && record.PlaysLeft == 0 && entry.BoughtToday < ExtraPlaysPerDay;
        return record;
    }

    /// <summary>Records a clear without a fight or a reward.</summary>
    public void MarkCleared(int questId, int grade = QuestRules.BestGrade)
    {
        var entry = Log.EntryFor(questId);
        entry.Clears++;
        entry.Plays = Math.Max(entry.Plays, entry.Clears);
        entry.Grade = Math.Max(entry.Grade, grade);
    }

    /// <summary>Forgets all progress, and then records the main quests up to this one as cleared.</summary>
    public void ClearOnlyUpTo(int lastQuestId)
    {
        Log.Entries.Clear();
        for (var id = 1; id <= lastQuestId; id++)
            MarkCleared(id, SampleGradeOf(id));
    }

    internal void BuyExtraPlay(master_questRow quest)
    {
        var record = RecordOf(quest);
        Refuse.Unless(record.canRecovery, Errors.NoExtraPlay);
        player.Wallet.SpendStones(record.needPfCoin);
        Log.EntryFor(quest.id).BoughtToday++;
    }

    /// <summary>The quest's row, or a refusal unless the player may go there now.</summary>
    internal master_questRow Reached(int questId)
    {
        var quest = player.Tables.questList.GetRow(questId).OrRefuse();
        Refuse.Unless(IsHeld(quest), Errors.OutOfPeriod);
        Refuse.Unless(IsUnlocked(quest), Errors.QuestLocked);
        return quest;
    }

    /// <summary>The veteran is halfway through the third chapter, and has tried the easiest of everything else.</summary>
    [On]
    private static void ClearEarlyQuests(Player player, MakeVeteran _)
    {
        var quests = player.Quests;
        for (var id = 1; id <= VeteranQuestsCleared; id++)
            quests.MarkCleared(id, id == VeteranQuestsCleared ? 1 : SampleGradeOf(id));
        var easiest = player.Tables.questList.Rows.Where(quest => quest.Kind != QuestType.main && quest.area_no == 1);
        foreach (var quest in easiest.Where(quests.IsUnlocked))
            quests.MarkCleared(quest.id);
    }

    private static int SampleGradeOf(int questId) => QuestRules.BestGrade - (questId % QuestsPerLostStar == 0 ? 1 : 0);

    private bool IsReached(master_questRow quest) => IsUnlocked(quest) && IsHeld(quest);

    private bool IsHeld(master_questRow quest) =>
        quest.IsHeldOn(player.Now.DayOfWeek)
        && TableDate.Contains(quest.start_at, quest.end_at, player.Now)
        && (
            player.Tables.chapterList.GetRow(quest.chapter_id) is not { } chapter
            || TableDate.Parse(chapter.start_at) <= player.Now
        );

    private bool IsUnlocked(master_questRow quest)
    {
        if (quest.required_quest_id > 0 && !HasCleared(quest.required_quest_id))
            return false;
        var proposal = player
            .Tables.unit_proposalDictionary.GetValueOrDefault(quest.unit_id)
            ?.Find(row => row.quest_id == quest.id);
        return proposal is null || player.Roster.FindKind(quest.unit_id)?.fealty >= proposal.fealty_point_threshold;
    }
}
