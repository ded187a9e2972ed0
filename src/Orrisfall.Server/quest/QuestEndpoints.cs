/*
 * Turns the client's quest requests into calls on the player's Quests and shapes the replies.
 * Start, Sweep and BuyExtraPlay first ask Reached for the quest's row, which refuses one that is
 * closed or locked; Start and Sweep then also require the matching content to be open. A battle
 * takes two requests: questStart charges and opens a run, and questResult ends it. A sweep charges
 * and pays within one request.
 */
namespace Orrisfall.Server;

/// <summary>Listing, starting, ending and sweeping quests, and buying extra plays.</summary>
internal static class QuestEndpoints
{
    /// <summary>How many runs one sweep may have, from which VIP level.</summary>
    private static readonly (int Runs, int Vip)[] SweepSizes = [(1, 0), (5, 0), (10, 0), (30, 3), (50, 6)];

    /// <summary>A read, though it notes the event quests as seen: a disk that takes no writes shows them as new again.</summary>
    [Endpoint("quest/getQuestList", Reads = true)]
    private static Quest_GetQuestList List(Player player, RQQuestGetQuestList request)
    {
        // Read once, so that the quests noted as seen are exactly those sent.
        var listed = player.Quests.ListOf(request.type);
        EventQuestNews.Listed(player, request.type, listed);
        return new() { data = listed };
    }

    [Endpoint("quest/questStart")]
    private static Quest_QuestStart Start(Player player, int quest_id, int deck_type)
    {
        var quest = player.Quests.Reached(quest_id);
        player.RequireOpen(ContentOf(quest));
        // Must come before the reply is built, because RecordOf below then shows the play that was
        // just charged.
        var run = player.Quests.Start(quest, deck_type);
        return new()
        {
            data = new()
            {
                playerQuest = player.Quests.RecordOf(quest),
                playerQuestInfo = run,
                masterQuestData = new()
                {
                    id = quest.id,
                    type = quest.type,
                    name = quest.name,
                },
            },
        };
    }

    [Endpoint("quest/questResult")]
    private static Quest_QuestResult Result(Player player, int quest_id, int status, int clear_result)
    {
        // With status 0 the clear_result is ignored; with status 1 it must be a grade from 1 to
        // the best.
        Refuse.Unless(
            status == 0 || (status == 1 && clear_result is > 0 and <= QuestRules.BestGrade),
            Errors.BadRequest
        );
        // Grade 0 makes Finish refund the run. The quest is not checked with Reached again, so one
        // that closes during the battle can still be ended.
        return new() { data = player.Quests.Finish(quest_id, status == 0 ? 0 : clear_result) };
    }

    /// <summary>
    /// Lists only quests won with the best grade, the same condition that Quests.Sweep enforces.
    /// </summary>
    [Endpoint("quest/getSweepList")]
    private static Quest_GetSweepList SweepList(Player player, RQQuestGetSweepList request) =>
        new()
        {
            data =
            [
                .. player
                    .Quests.ListOf(request.type)
                    .Where(record => record.clear_result == QuestRules.BestGrade)
                    .Select(record => SweepStateOf(player, record)),
            ],
        };

    [Endpoint("quest/sweepResult")]
    private static Quest_SweepResult Sweep(Player player, RQQuestSweepResult request)
    {
        var quest = player.Quests.Reached(request.quest_id);
        player.RequireOpen(SweepContentOf(quest));
        // The count multiplies the cost and is added to the play counts, so zero and negative
        // numbers must stop here.
        Refuse.If(request.sweep_count < 1, Errors.BadRequest);
        // A quest without a daily limit is held to the player's largest sweep: 10 at VIP 0, 30 at
        // VIP 3, 50 at VIP 6. One with a limit is held to the plays left, which Quests checks as
        // it charges.
        Refuse.If(
            quest.daily_limit_count == 0 && request.sweep_count > SizesFor(player).unlock_count.Max(),
            Errors.LimitReached
        );
        return new()
        {
            list = [.. player.Quests.Sweep(quest, request.deck_type, request.sweep_count).Select(AsSweepRun)],
        };
    }

    [Endpoint("quest/recoveryLimitCount")]
    private static Quest_RecoveryLimitCount BuyExtraPlay(Player player, int quest_id)
    {
        var quest = player.Quests.Reached(quest_id);
        // Refused while plays are left today or once the day's extra plays are all bought.
        player.Quests.BuyExtraPlay(quest);
        // Read after the purchase, so it carries the raised count and the price of the next one.
        return new() { data = player.Quests.RecordOf(quest) };
    }

    private static ContentType ContentOf(master_questRow quest) =>
        quest.Kind switch
        {
            QuestType.unit => ContentType.unit_quest,
            QuestType.limited => ContentType.limited_quest,
            QuestType.event_quest => ContentType.event_quest,
            _ => ContentType.main_quest,
        };

    /// <summary>
    /// Sweeping opens separately from playing, so each kind has a content type of its own here.
    /// Whatever is not main, unit or limited counts as an event.
    /// </summary>
    private static ContentType SweepContentOf(master_questRow quest) =>
        quest.Kind switch
        {
            QuestType.main => ContentType.sweep,
            QuestType.unit => ContentType.sweep_unit,
            QuestType.limited => ContentType.sweep_limited,
            _ => ContentType.sweep_event,
        };

    private static SweepList SizesFor(Player player)
    {
        // A lookup gives an empty sequence for a missing key, so at VIP 6 lock_count is simply
        // empty.
        var sizes = SweepSizes.ToLookup(size => size.Vip <= player.Data.vip, size => size.Runs);
        return new() { unlock_count = [.. sizes[true]], lock_count = [.. sizes[false]] };
    }

    private static PlayerQuestSweep SweepStateOf(Player player, PlayerQuest record) =>
        new()
        {
            id = record.id,
            player_id = record.player_id,
            quest_id = record.quest_id,
            type = record.type,
            clear_result = record.clear_result,
            clear_count = record.clear_count,
            total_count = record.total_count,
            recovery_count = record.recovery_count,
            sweep_list = SizesFor(player),
        };

    /// <summary>
    /// Select passes the position from 0, while the client's runs are numbered from 1.
    /// </summary>
    private static QuestSweepResult AsSweepRun(QuestResultData result, int index) =>
        new()
        {
            sweep_num = index + 1,
            exp = result.exp,
            unit_exp = result.unit_exp,
            gold = result.gold,
            equipment_exp = result.equipment_exp,
            drop = result.playerQuestInfo.drop,
        };
}
