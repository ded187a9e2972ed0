namespace Orrisfall.Game;

/// <summary>The close-up of one chapter, which the world map keeps beside itself: its picture, quests and banners.</summary>
[Screen(ScreenState.QuestArea)]
public sealed class QuestAreaScreen : ScreenBase
{
    private const string questButtonPrefix = "AreaPoint";
    private const float BannerLift = 80;
    private const float BannerLiftOverArrow = 140;

    private static readonly Vector3 DefaultBannerPosition = new(-200, 70, 0);

    private readonly PooledRows<AreaPoint> areaPoint = new(AreaPoint.Path);
    private readonly PooledRows<UIMissionBanner> banners = new(UIMissionBanner.Path);
    private Picture area2DBGRoot = null!;
    private Panel areaRoot = null!;
    private SceneObject goBottomRight = null!;
    private readonly List<PlayerQuest> progressQuest = [];
    private Action<PlayerQuest?>? callback;

    /// <summary>The quests and banners, without the picture.</summary>
    public Panel AreaPanel => areaRoot;

    /// <param name="flag">The chapter whose picture and banners are shown; the quests are those of the current chapter.</param>
    public void RefreshScreen(int flag)
    {
        Release();
        var picture = Resources.Load<AreaPicture>(AreaPicture.PathOf(flag)) ?? new AreaPicture();
        area2DBGRoot.Texture = picture.BG;
        // The map shows the picture once it has flown in.
        if (picture.BG != null)
            area2DBGRoot.SetActive(false);
        var quests = Tables.mainQuestDictionary.GetValueOrDefault(Quests.CurChapterIndex) ?? [];
        foreach (var (quest, place) in quests.Zip(picture.Points))
        {
            var point = areaPoint.Add(areaRoot.Object);
            point.Object.Name = questButtonPrefix + quest.area_no;
            point.Object.LocalPosition = place.WithZ();
            point.Set(quest, onAreaPoint);
        }
        progressQuest.Clear();
        Quests.GetProgressMainQuestList(Quests.CurChapterIndex, progressQuest);
        foreach (var record in progressQuest)
        {
            if (areaPoint.FirstOrDefault(each => each.OriginData.id == record.quest_id) is not { } point)
                continue;
            point.SetProgressData(record);
            point.SetState((int)AreaPoint.State.playing);
            // The quest to play next is marked and pointed at.
            var isNext = record.clear_count < 1;
            point.EnableSymbol(isNext);
            if (!isNext)
                continue;
            point.SetSymbol(1);
            point.EnableArrow(true);
            point.EnableSelect(true);
        }
        AddBanner(QuestDataProcess.Mission01_ID, flag);
        AddBanner(QuestDataProcess.Mission02_ID, flag);

        if (Tutorial.isCompulsory)
            AddedTutorial.Main.Advance("quest_point01", "quest_screen_01");
    }

    public void SetAreaPointCallback(Action<PlayerQuest?> cb) => callback = cb;

    public void SetAreaRoot(bool value) => area2DBGRoot.SetActive(value);

    /// <summary>Shows or hides the chapter's quests and banners; showing them again starts their effects afresh.</summary>
    public void SetArea3dRoot(bool value) => areaRoot.Object.SetActive(value);

    public void SetAreaScale(float s) => area2DBGRoot.Object.LocalScale = new(s, s, 1);

    public override void OnEnter()
    {
        if (Tutorial.isEquipment)
            QuestTutorial.ContinueEquipmentTutorial();
    }

    public override void OnExit() => Release();

    public override IEnumerator OnPop()
    {
        if (Tutorial.isCompulsory || Tutorial.isEquipment)
            UIStaticHeader.Instance?.SetBlockTutorialBG(false);
        yield return null;
    }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Picture(out area2DBGRoot, PictureFit.Cover).Fill().Blocking(),
            Kit.Overlay(
                    Kit.Slot(out goBottomRight, 0).Pin(Anchor.BottomRight, 60, QuestAreaSelectScreen.MenuHeight - 24)
                )
                .WithPanel(out areaRoot)
        );

    private void onAreaPoint(PlayerQuest? quest) => callback?.Invoke(quest);

    private void Release()
    {
        areaPoint.Clear();
        banners.Clear();
    }

    /// <summary>Until its quest is cleared, a banner stands over that quest, or in the corner of the chapters before.</summary>
    private void AddBanner(int questId, int shownChapter)
    {
        var chapter = Tables.questList[questId].chapter_id;
        if (shownChapter > chapter || Quests.GetClearMainQuestList(questId, onlyClear: true) != null)
            return;
        var point = areaPoint.FirstOrDefault(each => each.OriginData.id == questId);
        // A banner of the chapter shown stands on the map, at the default place when its quest has no anchor there.
        var banner = banners.Add(chapter == shownChapter ? areaRoot.Object : goBottomRight);
        banner.Set(articleId: 0, chapter);
        banner.Object.LocalPosition =
            point == null
                ? DefaultBannerPosition
                : point.Object.LocalPosition
                    + Vector3.UnitY * (point.ProgressData == null ? BannerLift : BannerLiftOverArrow);
    }
}
