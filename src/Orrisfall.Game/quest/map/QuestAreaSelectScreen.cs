using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

/// <summary>The quest world map, from which chapters and the lists of the other kinds of quest are chosen.</summary>
[Screen(ScreenState.QuestAreaSelect)]
public sealed partial class QuestAreaSelectScreen : ScreenBase
{
    public const string ScenePath = "Scenes/100001_QuestMap_World/100001_QuestMap_World";

    private const int WorldMapIndex = 0;
    private const int AreaMapIndex = 1;

    private readonly PooledRows<ChapterTitle> goChapterTitle = new(ChapterTitle.Path);

    /// <summary>The root objects of each loaded map scene, by map index.</summary>
    private readonly Dictionary<int, SceneObject[]> mapObjects = [];
    private int currentMapIndex = -1;
    private QuestAreaScreen areaScreen = null!;
    private int latestChpater;
    private int unitQuestEventId;

    public enum State
    {
        worldmap,
        areamap,
    }

    public State mapState { get; private set; }

    /// <summary>Set by the map's camera once the world map is in place; run after every opening flight.</summary>
    public Action? CBInitCameraViewArea { get; set; }

    private static QuestMapManager Map => QuestMapManager.Instance;
    private static Phase TutorialPhase => Tutorial.NEXT_TutorialPhase;

    public override IEnumerator OnLoading()
    {
        (latestChpater, unitQuestEventId) = (0, 0);
        Show(EffectPanel, true, 1);
        Show(WorldPanel, false, 0);
        yield return Api.coHomeIndex(true);
        AddAreaScreen();
        yield return Api.coQuestGetQuestList(QuestType.main);
        yield return coOpenMenuOfParameter();
        yield return coBuildMenu();

        yield return LoadMap(WorldMapIndex, ScenePath);
        yield return Map.OnLoading();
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

    /// <summary>Goes to the newest chapter, from whichever menu, once the story menu is read.</summary>
    public void MoveToCurrentQuestArea() => StartRoutine(coMoveToCurrentQuestArea());

    private IEnumerator coMoveToCurrentQuestArea()
    {
        yield return TransparentLoading.ProcessAsync(true, SetMenu(Menu.story));
        OpenChapter(Quests.MaxChapterNo, skip: true);
    }

    public void ResetQuestMenuSend() => GD.ResetObjMenuSend();

    protected override void OnEnable() => DrawMapWhileInView();

    /// <summary>As when a quest's detail is laid over this screen.</summary>
    protected override void OnDisable() => DrawMapWhileInView();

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
        Show(areaScreen.AreaPanel, false, 0);
        areaScreen.SetAreaRoot(false);
    }

    /// <summary>The world map's scene takes the place of the open scenes; any other map's is added to them.</summary>
    private IEnumerator LoadMap(int index, string scenePath)
    {
        yield return ResourceManager.Instance.LoadSceneAsync(scenePath, additive: index != WorldMapIndex);
        var scene = index == WorldMapIndex ? Scenes.ActiveName : scenePath;
        mapObjects[index] = [.. Scenes.Roots.Where(root => Scenes.Holds(scene, root))];
    }

    /// <summary>Map 1, a chapter's close-up, has no scene: showing it hides the world map's.</summary>
    private void SetMap(int index)
    {
        if (currentMapIndex >= 0 && mapObjects.TryGetValue(currentMapIndex, out var shown))
            foreach (var root in shown.Where(root => root.IsAlive()))
                root.SetActive(false);
        if (mapObjects.TryGetValue(index, out var roots))
            foreach (var root in roots.Where(root => root.IsAlive()))
                root.SetActive(true);
        currentMapIndex = index;
        DrawMapWhileInView();
    }

    /// <summary>
    /// The world map stands apart from its scene and is drawn only while it can be seen: a chapter's picture covers the
    /// whole of it, and so does a screen laid over this one.
    /// </summary>
    private void DrawMapWhileInView()
    {
        if (QuestMapManager.IsInstanceExists)
            Map.IsDrawn = IsActiveAndEnabled && currentMapIndex == WorldMapIndex;
    }

    private void AddChapterTitles()
    {
        foreach (var chapter in Tables.chapterList.Rows.Where(row => row.id <= Quests.MaxChapterNo))
        {
            if (Map.WorldMapManager?.GetChapterRoot(chapter.id - 1) is not { } root)
                continue;
            var title = goChapterTitle.Add(WorldPanel.Object);
            title.Object.Name = $"ChapterTitle{chapter.id - 1}";
            title.Set(chapter.title, root, Map.Camera);
            title.Button.SetEventOnClick(() => EventAreaButton(chapter));
        }
    }

    private void ShowWorld()
    {
        mapState = State.worldmap;
        WorldMapButton.SetActive(false);
        LatestQuestButton.SetActive(false);
        Show(areaScreen.AreaPanel, false, 0);
        areaScreen.SetAreaRoot(false);
        Map.EnableInput(false);
        SetMap(WorldMapIndex);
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
        var root = PlaceOf(index);
        Fly(PushCameraAsync(new(root.X, root.Z), AreaMapIndex, skip));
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
        // A list may have been closed without choosing the story menu, and the way back must not reopen it; nor may a
        // quest of the map take the type of an event quest chosen from that list, whose background its detail would show.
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
