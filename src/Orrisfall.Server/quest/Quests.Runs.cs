/*
 * Takes a run from charge to reward. Start refunds any run left open, charges one play and keeps
 * the new run, with its drops already rolled, in the quest log; Finish closes that run and either
 * pays it or gives the cost back. Sweep charges for all its runs at once and pays them one by one,
 * and WinForFree pays without charging. All three ways of winning meet in Pay, which grants the
 * rewards, records the clear and publishes QuestCleared. The cost is withheld at first, and is
 * announced as spent only when KeepCost is called.
 */
namespace Orrisfall.Server;

public readonly partial struct Quests
{
    private const int Victory = 1;

    /// <summary>Charges for one play and rolls its drops. A run left open, as by a crash, is refunded first.</summary>
    internal PlayerQuestInfo Start(master_questRow quest, int deckType)
    {
        // Comes before the charge, so that the cost and play given back can pay for the new run.
        RefundAbandonedRun();
        // Checked before the charge, so that a party that breaks a rule costs nothing.
        PartyRules.Check(player.Tables, quest, player.Decks.UnitsForFight(deckType));
        Charge(quest, deckType, plays: 1);

        // The drops are rolled now and kept with the run, so Finish grants just what the client
        // was shown at the start.
        var info = NewRun(quest);
        Log.OpenRun = new()
        {
            Info = info,
            DeckType = deckType,
            Day = Log.Day,
        };
        return info;
    }

    /// <summary>Ends the open run. A grade of 0 is a defeat or a retreat, which costs nothing.</summary>
    internal QuestResultData Finish(int questId, int grade)
    {
        var run = Log.OpenRun;
        // With no run open the left side is null and equals no id, so that is refused too.
        Refuse.Unless(run?.Info.quest_id == questId, Errors.NoOpenRun);
        // Cleared before anything is paid, so a repeated result finds no run and is refused.
        Log.OpenRun = null;
        var quest = player.Tables.questList[questId];
        if (grade > 0)
        {
            KeepCost(quest, plays: 1);
            return Pay(quest, run.Info, run.DeckType, grade, isSweep: false);
        }

        Refund(run);
        run.Info.drop = [];
        return new()
        {
            playerData = player.Data,
            playerQuest = RecordOf(quest),
            playerQuestInfo = run.Info,
        };
    }

    internal List<QuestResultData> Sweep(master_questRow quest, int deckType, int runs)
    {
        Refuse.Unless(RecordOf(quest).clear_result == QuestRules.BestGrade, Errors.NotSweepable);
        // All or nothing: with 2 plays left today, a sweep of 3 is refused whole.
        Charge(quest, deckType, runs);
        KeepCost(quest, runs);
        var results = new List<QuestResultData>();
        // Each run rolls its own drops and publishes its own QuestCleared.
        while (results.Count < runs)
            results.Add(Pay(quest, NewRun(quest), deckType, QuestRules.BestGrade, isSweep: true));
        return results;
    }

    /// <summary>Wins a quest that was never started or charged for, as the tutorial's are.</summary>
    public QuestResultData WinForFree(int questId)
    {
        var quest = player.Tables.questList[questId];
        return Pay(quest, NewRun(quest), quest.deck_type, QuestRules.BestGrade, isSweep: false);
    }

    private static Item_EffectType CurrencyOf(master_questRow quest) =>
        quest.Kind == QuestType.limited ? Item_EffectType.elixir : Item_EffectType.action_point;

    private void Charge(master_questRow quest, int deckType, int plays)
    {
        Refuse.Unless(deckType == quest.deck_type, Errors.BadRequest);
        Refuse.If(player.Data.level < quest.required_player_level, Errors.PlayerLevelTooLow);
        // A limit of 0 means that the quest may be played without limit.
        Refuse.If(quest.daily_limit_count > 0 && RecordOf(quest).PlaysLeft < plays, Errors.NoPlaysLeft);
        // The cast comes before the product, which could otherwise overflow an int. The counters
        // below move only after the wallet has been charged.
        player.Wallet.Withhold(CurrencyOf(quest), (long)quest.necessary_elixir * plays);

        var entry = Log.EntryFor(quest.id);
        entry.Plays += plays;
        entry.PlaysToday += plays;
    }

    /// <summary>Only now does the cost count as spent, so that retreating earns no progress in missions.</summary>
    private void KeepCost(master_questRow quest, int plays) =>
        player.Publish(new CurrencySpent(CurrencyOf(quest), (long)quest.necessary_elixir * plays));

    /// <summary>The run may have taken the last points or the last play, without which no other could be started.</summary>
    [On]
    private static void RefundOnReturn(Player player, PlayerLoggedIn _) => player.Quests.RefundAbandonedRun();

    private void RefundAbandonedRun()
    {
        if (Log.OpenRun is { } abandoned)
            Refund(abandoned);
        // Forgotten at once, or the next start or login would refund it again.
        Log.OpenRun = null;
    }

    private void Refund(QuestLog.Run run)
    {
        var quest = player.Tables.questList[run.Info.quest_id];
        player.Wallet.Add(CurrencyOf(quest), quest.necessary_elixir);
        // If the day has changed, the count was already reset to 0 and would fall to -1. Log.Day
        // moves only together with that reset, so the test also holds at a login that comes before
        // the day's first quest request.
        if (run.Day == Log.Day)
            Log.EntryFor(quest.id).PlaysToday--;
    }

    private PlayerQuestInfo NewRun(master_questRow quest) =>
        new()
        {
            id = player.NextId<PlayerQuestInfo>(),
            player_id = player.Id,
            quest_id = quest.id,
            wave = player.Tables.WavesOf(quest.id).Count,
            drop = new QuestLoot(player, quest).RollDrops(),
        };

    private QuestResultData Pay(master_questRow quest, PlayerQuestInfo run, int deckType, int grade, bool isSweep)
    {
        var result = new QuestResultData
        {
            exp = quest.player_exp,
            unit_exp = quest.unit_exp,
            gold = new QuestLoot(player, quest).Gold,
            equipment_exp = quest.equipment_exp,
            playerData = player.Data,
            playerQuestInfo = run,
        };
        run.status = Victory;
        player.Wallet.Add(Item_EffectType.game_coin, result.gold);
        // The player first, because a unit's level stops at the player's.
        player.Experience.Add(result.exp);
        foreach (var unit in player.Decks.UnitsForFight(deckType))
        {
            player.Roster.AddExp(unit, result.unit_exp);
            result.playerUnitEquipment.AddRange(player.Accessories.Train(unit, result.equipment_exp));
        }
        run.drop.ForEach(Grant);

        // Read before MarkCleared, after which the quest always counts as cleared.
        var isFirstClear = !HasCleared(quest.id);
        MarkCleared(quest.id, grade);
        // Taken after the clear is recorded, so that the client sees the new count and grade.
        result.playerQuest = RecordOf(quest);
        player.Publish(new QuestCleared(quest, grade, isFirstClear, isSweep));
        return result;
    }

    private void Grant(DropItem drop)
    {
        // A drop without an item id is equipment, and its count becomes the number of copies.
        if (drop.item_id > 0)
            player.Items.Add(drop.item_id, drop.count);
        else
            player.Accessories.Add(drop.equipment_id, copies: drop.count);
    }
}
