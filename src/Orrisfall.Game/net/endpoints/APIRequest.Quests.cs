namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    /// <param name="type">The name of a <see cref="QuestType"/>.</param>
    public IEnumerator coQuestGetQuestList(string type) =>
        Call<apiQuestGetQuestList, RDQuestGetQuestList, Quest_GetQuestList>("quest/getQuestList")
            .UnlessTutorial()
            .With(new RQQuestGetQuestList { type = type })
            .Without(Check.CodeLog)
            .Then(body => StoreQuestList(type, body.data));

    public IEnumerator coQuestGetQuestList(QuestType type) => coQuestGetQuestList(type.ToString());

    /// <summary>Opens a quest's sweep popup or, for quest 0, the sweep list of the open unit or event popup.</summary>
    /// <param name="cbComplete">Handed on to the popup; a retry hands on none.</param>
    public IEnumerator coQuestGetSweepList(string type, int cur_quest_id, Action<int>? cbComplete = null) =>
        Call<apiQuestGetSweepList, RDQuestGetSweepList, Quest_GetSweepList>("quest/getSweepList")
            .With(new RQQuestGetSweepList { type = type })
            .WhenRetried(() => cbComplete = null)
            .Then(body =>
            {
                if (cur_quest_id < 1)
                    OpenSweepList(cbComplete);
                else if (body.data.Find(sweep => sweep.quest_id == cur_quest_id) is { } sweep)
                    Popups.ShowPopup<UIPopup_QuestSweep>(PopupType.QuestSweep)?.Set(sweep, cbComplete);
            });

    /// <summary>Sweeps a quest, reads again all that this changed, and shows the result.</summary>
    public IEnumerator coQuestSweepResult(int quest_id, int deck_type, int sweep_count, Action<int>? cb) =>
        Call<apiQuestSweepResult, RDQuestSweepResult, Quest_SweepResult>("quest/sweepResult")
            .With(
                new RQQuestSweepResult
                {
                    quest_id = quest_id,
                    deck_type = deck_type,
                    sweep_count = sweep_count,
                }
            )
            .Then(body => coShowSweepResult(body.list, quest_id, deck_type, cb));

    /// <summary>Buys one more play of a quest for today.</summary>
    public IEnumerator coQuestRecoveryLimitCount(int quest_id, Action<int>? cbResult) =>
        Call<apiQuestRecoveryLimitCount, RDQuestRecoveryLimitCount, Quest_RecoveryLimitCount>(
                "quest/recoveryLimitCount"
            )
            .WithFields("quest_id", quest_id)
            .Then(() => coHomeIndex(true))
            .Then(body =>
            {
                Quests.SetPlayerQuest(quest_id, body.data);
                cbResult?.Invoke(0);
            });

    private static void StoreQuestList(string type, List<PlayerQuest> list)
    {
        Action<List<PlayerQuest>>? store = type switch
        {
            nameof(QuestType.main) => Quests.SetMainQuestList,
            nameof(QuestType.unit) => Quests.SetUnitQuestList,
            nameof(QuestType.limited) => Quests.SetLimitedQuestList,
            nameof(QuestType.event_quest) => Quests.SetEventQuestList,
            _ => null,
        };
        store?.Invoke(list);
    }

    private void OpenSweepList(Action<int>? cbComplete)
    {
        if (Popups.GetPopup<UIPopup_QuestUnitTop>(PopupType.QuestUnitTop) is { } units)
            StartRoutine(units.coPopupUnitSweep());
        // The world map's list of events answers too, by choice: its automatic clear then leads to the sweep list of
        // every running event, which nothing else opens, where it would otherwise send its request for nothing.
        var events = Popups.GetPopup(PopupType.EventQuestList) ?? Popups.GetPopup(PopupType.QuestEventList);
        (events as SweepingGroupPopup)?.Popup_EventQuestSweep(cbComplete);
    }

    private IEnumerator coShowSweepResult(List<QuestSweepResult> runs, int questId, int deckType, Action<int>? cb)
    {
        var levelBefore = Account.MyPageData.level;
        if (Tables.questList.GetRow(questId) is { Kind: not QuestType.main } quest)
            yield return coQuestGetQuestList(quest.type);
        yield return coPlayerGetItemList();
        foreach (var _ in runs.Where(run => run.drop.Exists(drop => drop.equipment_id != 0)))
            yield return coPlayerGetEquipmentList();
        yield return coHomeIndex(false);
        RefreshHeader();
        yield return coReloadDeck(deckType);

        Popups.ShowPopup<UIPopup_QuestSweepResult>(PopupType.QuestSweepResult)?.Set(runs, questId, deckType, cb);
        var player = Account.MyPageData;
        if (player.level != levelBefore && Popups.ShowPopup<UIPopup_PlayerLvup>(PopupType.PlayerLvup) is { } levelUp)
        {
            levelUp.Set(levelBefore, player.level, player.action_point_max);
            SoundManager.Instance.Play("ui_level_up");
        }
    }

    /// <summary>Reads a deck from the server and stores it.</summary>
    public IEnumerator coReloadDeck(int deckType) =>
        RequestAsync<Unit_GetPlayerDeck>(
            "unit/getPlayerDeck",
            ["deck_type", deckType],
            body => Account.SetPlayerDeck(deckType, body.data)
        );
}
