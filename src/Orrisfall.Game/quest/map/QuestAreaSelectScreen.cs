using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

/// <summary>The quest world map, from which chapters and the lists of the other kinds of quest are chosen.</summary>
[Screen(ScreenState.QuestAreaSelect)]
public sealed partial class QuestAreaSelectScreen : ScreenBase
{
    public const string ScenePath = "Scenes/100001_QuestMap_World/100001_QuestMap_World";

    private readonly PooledRows<ChapterTitle> goChapterTitle = new(ChapterTitle.Path);
    private SceneObject[] mapObjects = [];
    private QuestAreaScreen areaScreen = null!;
    private int latestChpater;
    private int unitQuestEventId;

    public enum State
    {
        worldmap,
        areamap,
    }

    public State mapState { get; private set; }

    private static QuestMapManager Map => QuestMapManager.Instance;
    private static Phase TutorialPhase => Tutorial.NEXT_TutorialPhase;

    public override IEnumerator OnLoading()
    {
        (latestChpater, unitQuestEventId) = (0, 0);
        (EffectPanel.Alpha, WorldPanel.Alpha) = (1, 0);
        yield return Api.coHomeIndex(true);
        AddAreaScreen();
        yield return Api.coQuestGetQuestList(QuestType.main);
        yield return coOpenMenuOfParameter();
        yield return coBuildMenu();

        yield return LoadMap();
        yield return Map.OnLoading(mapObjects.FirstOrDefault());
        AddChapterTitles();
        ContinueTutorial();
        ContentsDataProcess.Instance.RunUnlockEvent();
    }

    public override void OnEnter()
    {
        ShowWorld();
        var newest = Math.Max(1, Quests.MaxChapterNo);
        var intro = false;
        if (!Quests.IsBeginChapterOfMainQuest())
            Quests.CurChapterIndex = latestChpater != 0 ? latestChpater : newest;
        // A new chapter is flown to from afar; a way in to an older one stays on the chapter last shown.
        else if (latestChpater == 0 || latestChpater == Quests.MaxChapterNo)
            (Quests.CurChapterIndex, intro) = (newest, menuState == Menu.story);
        IntroCamera(allSkip: !intro, eventSkip: GD.LoadChapterEvent(Quests.CurChapterIndex));
        if (unitQuestEventId != 0)
            StartRoutine(coAnnounceUnitQuests());
    }

    public override IEnumerator OnPop()
    {
        UIStaticHeader.Instance?.SetUI(ScreenState.QuestAreaSelect);
        // Being hidden ends a flight wherever it was.
        if (isFlying)
            IntroCamera(allSkip: true, eventSkip: true);
        ReopenList();
        yield return null;
    }

    public override void OnExit()
    {
        ContentsDataProcess.Instance.ClearUnlockList();
        scrollview.Destory();
        goChapterTitle.Clear();
        menuState = Menu.story;
        Screens.Remove(ScreenState.QuestArea);
        if (QuestMapManager.IsInstanceExists)
            Map.Release();
    }

    /// <summary>Goes to the newest chapter, from whichever menu.</summary>
    public void MoveToCurrentQuestArea()
    {
        TransparentLoading.Process(true, SetMenu(Menu.story));
        OpenChapter(Quests.MaxChapterNo, skip: true);
    }

    public void ResetQuestMenuSend() => GD.ResetObjMenuSend();

    protected override void OnCreate()
    {
        WorldPanel.Clips = true;
        btnBack.SetEventOnClick(OnClickBackButton);
        WorldMapButton.SetEventOnClick(EventWorldMap);
        LatestQuestButton.SetEventOnClick(EventLatestQuest);
        GlobalUtils.SetUISound(Object);
        btnBack.SoundCancel();
    }

    private void AddAreaScreen()
    {
        Screens.Add<QuestAreaScreen>(ScreenState.QuestArea, true, screen => areaScreen = screen);
        areaScreen.SetAreaPointCallback(onClickAreaPoint);
        // From the back: the chapter's picture, the titles on the map, and this screen's own controls.
        areaScreen.Panel.Depth = Panel.Depth - 2;
        WorldPanel.Depth = Panel.Depth - 1;
        areaScreen.AreaPanel.Alpha = 0;
        areaScreen.SetAreaRoot(false);
    }

    private IEnumerator LoadMap()
    {
        yield return ResourceManager.Instance.LoadSceneAsync(ScenePath);
        mapObjects = [.. Scenes.Roots.Where(root => Scenes.Holds(Scenes.ActiveName, root))];
    }

    private void SetMap(State state)
    {
        foreach (var root in mapObjects.Where(root => root.IsAlive()))
            root.SetActive(state == State.worldmap);
    }

    private void AddChapterTitles()
    {
        foreach (var chapter in Tables.chapterList.Rows.Where(row => row.id <= Quests.MaxChapterNo))
        {
            if (Map.WorldMapManager?.GetChapterRoot(chapter.id - 1) is not { } root)
                continue;
            var title = goChapterTitle.Add(WorldPanel.Object);
            title.Object.Name = $"ChapterTitle{chapter.id - 1}";
            title.Set(chapter, root, Map.Camera);
            title.Button.SetEventOnClick(() => EventAreaButton(chapter));
        }
    }

    private void ShowWorld()
    {
        mapState = State.worldmap;
        WorldMapButton.SetActive(false);
        LatestQuestButton.SetActive(false);
        areaScreen.AreaPanel.Alpha = 0;
        areaScreen.SetAreaRoot(false);
        Map.EnableInput(false);
        SetMap(State.worldmap);
        Map.WorldMapManager?.SetCloudRoot(true);
        Map.WorldMapManager?.UnLockCloud(Quests.MaxChapterNo);
    }

    private void OpenChapter(int chapter, bool skip)
    {
        Quests.CurChapterIndex = chapter;
        areaScreen.RefreshScreen(chapter);
        MoveChapterArea(chapter - 1, skip);
    }

    private void MoveChapterArea(int index, bool skip)
    {
        if (TutorialPhase is Phase.gacha_scenario or Phase.gacha_execute)
            return;
        QuestTutorial.HideGuide();
        mapState = State.areamap;
        Map.EnableInput(false);
        Fly(PushCameraAsync(PlaceOf(index), skip));
    }

    private void EventAreaButton(chapterRow chapter)
    {
        if (TableDate.Parse(chapter.start_at) > GlobalGameDataProcess.Instance.ServerTime)
        {
            Popups.ShowMsgBox(SystemString.Format("msg_chapter_next_update", chapter.id));
            return;
        }
        OpenChapter(chapter.id, skip: false);
        WidgetExtensions.PlaySoundOK();
        if (chapter.id == 1 && TutorialDataProcess.IsPending)
            GlobalUtils.SendSingular("Tutorial_12_ChooseArea");
    }

    private void EventWorldMap()
    {
        if (TutorialDataProcess.IsPending)
            return;
        ShowWorld();
        IntroCamera(allSkip: false, eventSkip: true);
        SoundManager.Instance.Play("wind_noise");
    }

    private void EventLatestQuest()
    {
        LatestQuestButton.SetActive(false);
        if (Quests.CurChapterIndex == Quests.MaxChapterNo)
            return;
        OpenChapter(Quests.MaxChapterNo, skip: true);
        SoundManager.Instance.Play("wind_noise");
    }

    private void onClickAreaPoint(PlayerQuest? quest)
    {
        if (quest is not { quest_id: > 0 } || (TutorialDataProcess.IsPending && quest.clear_count > 0))
            return;
        QuestTutorial.OnQuestChosen(quest.quest_id);
        // A list may have been closed without choosing the story menu, and the way back must not reopen it.
        BattleManager.StoryType = menuState = Menu.story;
        scrollview.RefreshItems();
        Quests.CurQuestType = "";
        Screens.OpenQuestDetail(quest.quest_id);
    }

    private void OnClickBackButton()
    {
        if (TutorialDataProcess.IsPending)
            return;
        ResetQuestMenuSend();
        Screens.backScreen(true);
    }
}
