using Menu = Orrisfall.Game.QuestAreaSelectScreen.Menu;

namespace Orrisfall.Game;

/// <summary>Which of a result's buttons was used to leave.</summary>
public enum NextStepType
{
    None,
    NextStage,
    StageSelect,
}

/// <summary>Leaves a finished quest battle: plays its closing story, saves the player and the deck, and moves on.</summary>
/// <param name="isExit">Whether to go back to the quest's list rather than to its detail.</param>
/// <param name="growTip">Advice to follow instead of going back to the quests.</param>
public sealed class QuestExit(
    QuestOutcome outcome,
    bool isExit,
    NextStepType nextStep = NextStepType.None,
    GrowTip? growTip = null
)
{
    /// <summary>The time that the map gets to settle before a quest's detail is laid over it.</summary>
    private const float MapSeconds = 1;

    private bool ReturnsToDetail => outcome.HasEverCleared && !isExit;

    /// <summary>A daily or event quest cleared before leads back to its list, whatever advice the result gave.</summary>
    private bool ReturnsToEventList =>
        outcome.Quest?.Kind is QuestType.limited or QuestType.event_quest && outcome.HasEverCleared;

    /// <summary>Notes, for the home button, the first clear of the quest after which unit missions are explained.</summary>
    public static void NoteMissionQuest(QuestOutcome outcome)
    {
        if (outcome is { IsWin: true, IsLatestQuestClear: true, QuestId: QuestDataProcess.Mission01_ID })
            Quests.FirstClear_Mission01 = true;
    }

    /// <summary>Runs on the battle manager, which outlives the popup.</summary>
    public void Begin() => BattleManager.Instance.StartRoutine(ProcessPreExit());

    private static void WriteMenu(Menu menu, int sub = 0, int third = 0, bool areainfo = false) =>
        GD.SetQuestMenuString((int)menu, sub, third, areainfo ? 1 : 0);

    private static void Back()
    {
        Screens.backScreen(false);
        Screens.Get<GameScreen>()?.Exit();
    }

    /// <summary>Whether the quest opens a unit quest that the player can take on.</summary>
    private static IEnumerator coFindOpenedUnitQuest(master_questRow quest, Action onFound)
    {
        if (
            !Tables.openUnitQuestDictionary.TryGetValue(quest.id, out var opened)
            || !ContentsDataProcess.Instance.IsOpen(ContentType.unit_quest)
        )
            yield break;
        if (Quests.UnitQuestList.Count == 0)
            yield return Api.coQuestGetQuestList(QuestType.unit);
        if (Tables.questList.GetRow(opened.FirstOrDefault()) is not { } first)
            yield break;
        if (Roster.GetUnitDataByItemIndex(first.unit_id) != null || !Tables.party_ruleDictionary.ContainsKey(first.id))
            onFound();
    }

    private static void SetNextStage(master_questRow quest)
    {
        var chapter = Tables.mainQuestDictionary.GetValueOrDefault(quest.chapter_id);
        if (chapter?.Find(row => row.id == quest.id + 1) is { } next)
            Quests.CurQuestIndex = next.id;
    }

    private IEnumerator ProcessPreExit()
    {
        if (outcome.IsWin && BattleManager.QuestEndScript is { Length: > 0 } script)
            yield return UIPopup_Textbox.LoadFromFileAsync(script, QuestStory.Cover, null);
        FadeLoading.Process(ProcessExit());
    }

    private IEnumerator ProcessExit()
    {
        Screens.Remove(ScreenState.BlackScreen);
        yield return ProcessDataSave();
        if (TutorialDataProcess.IsPending)
        {
            Back();
            if (outcome.QuestId == 1)
                GlobalUtils.SendSingular("Tutorial_16_Next");
        }
        else if (growTip is { } tip && !ReturnsToEventList)
            tip.SetGrowUpScreen();
        else if (outcome.Quest is { } quest)
            yield return coRoute(quest);
        else
            Back();
    }

    private IEnumerator ProcessDataSave()
    {
        Account.SetMyPageDataOnly(outcome.Data.playerData);
        if (Account.CurrentDeck is { } deck)
            yield return Api.coDeckUpdatePlayerDeck(deck.deck_type, string.Join(',', deck.UnitIds()));
    }

    private IEnumerator coRoute(master_questRow quest)
    {
        switch (quest.Kind)
        {
            case QuestType.main:
                yield return coRouteMain(quest);
                break;
            case QuestType.unit:
                WriteMenu(Menu.character, quest.unit_id, areainfo: ReturnsToDetail);
                if (ReturnsToDetail)
                    yield return coOpenMap();
                else
                    Back();
                break;
            case QuestType.limited or QuestType.event_quest:
                RouteEvent(quest);
                break;
            default:
                WriteMenu(Menu.tower);
                yield return coOpenMap();
                break;
        }
    }

    private IEnumerator coRouteMain(master_questRow quest)
    {
        // Unit missions are explained once the player leaves the quest's win; a retry stays with the quest.
        if (outcome is { IsWin: true, QuestId: QuestDataProcess.Mission01_ID } && isExit)
            Quests.FirstClear_Mission01 = true;
        var endsChapter = outcome is { IsWin: true, IsLatestQuestClear: true } && Quests.IsLastQuestInChapter(quest.id);
        if (endsChapter)
            Quests.CurChapterIndex = Math.Min(Quests.CurChapterIndex + 1, Quests.EndChapterNo);
        if (endsChapter || !outcome.HasEverCleared)
        {
            Back();
            yield break;
        }

        var opener = 0;
        if (isExit)
            yield return coFindOpenedUnitQuest(quest, () => opener = quest.id);
        WriteMenu(Menu.story, quest.chapter_id, opener);
        if (nextStep == NextStepType.NextStage)
            SetNextStage(quest);
        if (isExit && nextStep != NextStepType.NextStage)
            Back();
        else
            yield return coOpenMap();
    }

    private void RouteEvent(master_questRow quest)
    {
        // A daily quest of the beginners' group goes back to the event quests unless it returns to its detail.
        var toBeginners = ReturnsToDetail || quest.Kind == QuestType.event_quest;
        if (quest.limited_type == QuestRules.BeginnerGroup && toBeginners)
        {
            WriteMenu(Menu.beginner);
            Screens.Set(ScreenState.QuestAreaSelect);
            return;
        }
        if (!ReturnsToDetail)
            Screens.backScreen(false);
        else if (quest.Kind == QuestType.limited)
            WriteMenu(Menu.limit, Quests.GetLimitedQuestTabIndex(quest.id));
        else
            WriteMenu(Menu.event_quest, Quests.GetEventQuestTabIndex(quest.id), areainfo: true);
        // Going back to the quest's detail, the battle is put aside as a screen laid over is; the change of screen
        // that follows lets it go with the rest.
        var game = Screens.Get<GameScreen>();
        if (ReturnsToDetail)
            Screens.Push();
        game?.ExitEventQuest();
    }

    private IEnumerator coOpenMap()
    {
        var questId = Quests.CurQuestIndex;
        yield return Screens.SetAsync(ScreenState.QuestAreaSelect);
        if (nextStep == NextStepType.StageSelect)
            yield break;
        yield return Wait.Seconds(MapSeconds);
        Screens.OpenQuestDetail(questId);
    }
}
