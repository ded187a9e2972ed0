namespace Orrisfall.Game;

/// <summary>The quests beside the story: three places for the daily groups, and the running events.</summary>
[Screen(ScreenState.EventQuest)]
public sealed class EventQuestScreen : ScreenBase
{
    private const float BannerHeight = 156;
    private const int ExpbookBanner = 2101;
    private const int GoldBanner = 2100;
    private const int MaterialBanner = 2102;

    private Button btnBack = null!;
    private DailyQuestInfo dailyExpbookQuestInfo = null!;
    private DailyQuestInfo dailyGoldQuestInfo = null!;
    private DailyQuestInfo dailyMaterialQuestInfo = null!;
    private UIRecycleScrollView scrollViewPeriodLimit = null!;

    /// <summary>Left by the slot or filled row of the group the last quest came from; run once, after a refresh.</summary>
    private Action? cbOpenPreviousPopup;

    /// <summary>The running event groups that the list shows, in the order in which the server sent them.</summary>
    private List<List<QuestBase>> listEventQuest = [];

    /// <summary>The rows that the list has filled since it was last set up; a row filled again is in the set.</summary>
    private readonly HashSet<UIScr_EventQuest> rowsFilled = [];

    public override IEnumerator OnLoading()
    {
        UIStaticHeader.Instance?.Refresh();
        yield return coRefreshLimitedQuest();
    }

    public override IEnumerator OnPop()
    {
        UIStaticHeader.Instance?.Set(ScreenState.EventQuest);
        yield return coRefreshLimitedQuest();
    }

    public override void OnEnter()
    {
        const int Lesson = (int)TutorialDataProcess.AddPhase.eventquest;
        if (Tutorial.CurrentAddTutorialValue != Lesson || StateGraph.Find(AddedTutorialGraph.Name) == null)
            return;
        AddedTutorial.Main.Advance("event_point02", "event_screen");
        TransparentLoading.Process(true, Api.coTutorialSetProcess(Lesson, 1));
    }

    public override void OnExit()
    {
        if (Tutorial.isCompulsory || Tutorial.isEquipment)
            UIStaticHeader.Instance?.SetBlockTutorialBG(false);
        scrollViewPeriodLimit.Destory();
        rowsFilled.Clear();
        listEventQuest = [];
    }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Backdrop(Scenery.Velvet),
            Kit.Page(
                    Kit.Heading("label_daily_quest"),
                    Kit.Part(out dailyExpbookQuestInfo).Height(BannerHeight),
                    Kit.Part(out dailyGoldQuestInfo).Height(BannerHeight),
                    Kit.Part(out dailyMaterialQuestInfo).Height(BannerHeight),
                    Kit.Heading("label_period_limit_quest"),
                    Kit.List(out scrollViewPeriodLimit, BannerHeight + 28, "msg_no_quest_open").Grow()
                )
                .Gap(8),
            Kit.BackButton(out btnBack)
        );

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnBack.SoundCancel();
        btnBack.Clicked = EventBack;
        dailyExpbookQuestInfo.InitializeDailyQuestBanner(ExpbookBanner);
        dailyGoldQuestInfo.InitializeDailyQuestBanner(GoldBanner);
        dailyMaterialQuestInfo.InitializeDailyQuestBanner(MaterialBanner);
    }

    private static void EventBack()
    {
        if (TutorialDataProcess.IsPending)
            return;
        if (Popups.GetPopup(PopupType.EventQuestList) is { } list)
            list.OnAndroidEscape();
        else
            Screens.backScreen(true);
    }

    private IEnumerator coRefreshLimitedQuest()
    {
        dailyExpbookQuestInfo.ResetDailyQuestSlot();
        dailyGoldQuestInfo.ResetDailyQuestSlot();
        dailyMaterialQuestInfo.ResetDailyQuestSlot();
        yield return Api.coQuestGetQuestList(QuestType.limited);
        yield return Api.coQuestGetQuestList(QuestType.event_quest);
        ShowLists();
        OpenPreviousPopup();
    }

    /// <summary>Reads both lists again without waiting; a list popup is given it for when plays may have changed.</summary>
    private void RefreshLimitedQuest() => StartRoutine(coRefreshLimitedQuest());

    private void ShowLists()
    {
        ShowDaily(dailyExpbookQuestInfo, "unit_exp");
        ShowDaily(dailyGoldQuestInfo, "gold");
        ShowDaily(dailyMaterialQuestInfo, "material_power", "material_technique", "material_intelligence");

        listEventQuest =
        [
            .. Quests
                .EventQuestList.Where(group => group.Value.Count > 0 && group.Key != QuestRules.BeginnerGroup)
                .Select(group => group.Value),
        ];
        rowsFilled.Clear();
        scrollViewPeriodLimit.Init<UIScr_EventQuest>(UIScr_EventQuest.Path, listEventQuest.Count, EventListUpdate);
    }

    /// <summary>Only a row's first filling, as the list is set up, may leave its group to be reopened.</summary>
    private void EventListUpdate(UIScr_EventQuest row, int index)
    {
        row.Set(listEventQuest[index], OpenList);
        if (rowsFilled.Add(row))
            LeaveReopen(listEventQuest[index]);
    }

    private void ShowDaily(DailyQuestInfo slot, params string[] groups)
    {
        var filling = Quests
            .LimitedQuestList.Where(group => group.Value.Count > 0 && groups.Contains(group.Key))
            .ToList();
        filling.ForEach(group => LeaveReopen(group.Value));
        slot.SetDailyQuestSlot(filling.LastOrDefault().Value, OpenList);
    }

    /// <summary>When the last quest came from this group, its list is to open again after the refresh.</summary>
    private void LeaveReopen(List<QuestBase> group)
    {
        if (Quests.CurQuestType == "" || group[0].Base.limited_type != Quests.CurQuestType)
            return;
        cbOpenPreviousPopup = () =>
        {
            OpenList(group);
            Quests.CurQuestType = "";
        };
    }

    /// <summary>Brings back, once, the list from which the last quest was chosen.</summary>
    private void OpenPreviousPopup()
    {
        if (cbOpenPreviousPopup is not { } reopen || Quests.CurQuestType == "")
            return;
        cbOpenPreviousPopup = null;
        reopen();
    }

    private void OpenList(List<QuestBase> group) =>
        Popups.ShowPopup<UIPopup_EventQuestList>(PopupType.EventQuestList)?.Set(group, RefreshLimitedQuest);
}
