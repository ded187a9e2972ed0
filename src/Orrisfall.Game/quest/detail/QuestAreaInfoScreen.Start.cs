namespace Orrisfall.Game;

public sealed partial class QuestAreaInfoScreen
{
    /// <summary>Whether the quest has been cleared before, so that its story may be skipped; off once the player wants it.</summary>
    private bool isScenarioSkippable;

    /// <summary>Whether the quest tells any story, before, during or after its battle.</summary>
    private bool isHaveScenario;

    private bool HasPlaysLeft => Quest.Kind == QuestType.main || remainPlaycount > 0;

    /// <summary>Still laid over the quest screens: a change of screen takes it away before it hides the popups.</summary>
    private bool IsLoaded => Screens.Get(ScreenState.QuestAreaInfo) == this && Object.IsActive;

    private void OnClickStartButton()
    {
        if (
            !(
                TutorialDataProcess.IsPending
                    ? QuestTutorial.AwaitsStart
                    : QuestKit.CanAfford(Quest.id, 1) && QuestKit.CheckLevel(Quest)
            )
        )
            return;
        QuestTutorial.OnStartPressed(Quest.id);
        if (!HasPlaysLeft)
            EventRefreshCount();
        else if (isScenarioSkippable && isHaveScenario)
            Popups.ShowMsgBox(
                null,
                SystemString.Get("msg_skip_scenario"),
                onYes: Begin,
                onNo: () =>
                {
                    isScenarioSkippable = false;
                    Begin();
                },
                onClose: UIPopupManager.EmptyCallback,
                useCloseBtn: true
            );
        else
            Begin();
    }

    private void Begin()
    {
        // The box that asks about the story answers "no" when a change of screen removes it.
        if (IsLoaded)
            TransparentLoading.Process(true, coSaveDeckMove(true));
    }

    /// <summary>Saves the deck, then starts the battle or leaves. No battle starts with a deck that the server lacks.</summary>
    private IEnumerator coSaveDeckMove(bool _bIsBattle)
    {
        if (Deck is { } deck)
            yield return deck.coDeckSendAPI();
        // A change of screen meanwhile has ended what this screen was doing.
        if (!IsLoaded)
            yield break;
        if (!_bIsBattle)
            Screens.Pop();
        else if (IsDeckReady())
            StartRoutine(DoGameStart());
    }

    private static bool IsDeckReady()
    {
        if (Deck != null && Account.GetDeckUnitCount(Account.CurrentDeck) > 0)
            return TutorialDataProcess.IsPending || Api.IsDeckSaved;
        Popups.ShowMsgBox(SystemString.Get("msg_quest_empty_deck"));
        return false;
    }

    private IEnumerator DoGameStart()
    {
        var quest = Quest;
        var deck = Account.CurrentDeck!;
        if (!TutorialDataProcess.IsPending)
        {
            Quests.CurrentQuestStart = null;
            yield return Api.RequestAsync<Quest_QuestStart>(
                "quest/questStart",
                ["quest_id", quest.id, "deck_type", deck.deck_type],
                body => Quests.CurrentQuestStart = body.data
            );
        }
        if (Quests.CurrentQuestStart is not { } start)
            yield break;

        var playsStory = !isScenarioSkippable && isHaveScenario;
        if (playsStory && quest.script_start != "")
            yield return UIPopup_Textbox.LoadFromFileAsync(quest.script_start, QuestStory.Cover, null);
        QuestBattle.SetUp(quest, deck, start.playerQuestInfo.drop, withStory: playsStory);
        ProgressLoading.Process(ChangeScreenToGameProcess());
    }

    private static IEnumerator ChangeScreenToGameProcess()
    {
        Screens.Remove(ScreenState.BlackScreen);
        yield return Screens.SetAsync(ScreenState.Game);
    }

    private void OnClickSweepButton()
    {
        if (HasPlaysLeft)
            TransparentLoading.Process(true, coSweepRequest());
        else
            EventRefreshCount();
    }

    private IEnumerator coSweepRequest()
    {
        yield return Api.coQuestGetSweepList(Quest.type, Quest.id, onSweeResult);
        RefreshCurrentQuestCount();
        if (Deck is not { } deck)
            yield break;
        yield return deck.coDeckSendAPI();
        deck.RefreshScreen();
    }

    private void onSweeResult(int state)
    {
        Deck?.RefreshScreen();
        RefreshRemainCount();
    }
}
