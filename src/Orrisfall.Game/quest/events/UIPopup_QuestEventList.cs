namespace Orrisfall.Game;

/// <summary>The beginners' quests or those of one event, over the world map.</summary>
[Popup(PopupType.QuestEventList)]
public sealed class UIPopup_QuestEventList : SweepingGroupPopup
{
    private QuestAreaSelectScreen.Menu questMenu;
    private int currentTabIndex;

    private bool IsBeginner => questMenu == QuestAreaSelectScreen.Menu.beginner;

    public void Set(int tabIndex, QuestAreaSelectScreen.Menu menu)
    {
        questMenu = menu;
        RefreshScreen(tabIndex);
        LowerBelowItsPlace();
    }

    /// <summary>
    /// The sweep list of every running event. A fight chosen there only names its quest, and a sweep of all plays
    /// left leaves this list as it stands.
    /// </summary>
    public override void Popup_EventQuestSweep(Action<int>? cbComplete) =>
        Popups
            .ShowPopup<UIPopup_QuestEventSweep>(PopupType.QuestEventSweep)
            ?.Set(quest => OpenDetail(quest.Base.id), quest => onQuestSweep(quest, null), null, null);

    /// <summary>The reply opens the sweep list of every event; nothing is called back.</summary>
    protected override void EventAutoClear() =>
        TransparentLoading.Process(true, Api.coQuestGetSweepList(nameof(QuestType.event_quest), 0));

    protected override IEnumerator coRefreshList()
    {
        yield return Api.coQuestGetQuestList(QuestType.event_quest);
        if (Object.IsActive)
            RefreshScreen(currentTabIndex);
    }

    private void RefreshScreen(int tabIndex)
    {
        var groups = Groups().Where(group => group.Count > 0).OrderBy(group => group[0].Base.id).ToList();
        if (groups.Count == 0)
        {
            ClosePopup();
            return;
        }
        currentTabIndex = tabIndex < groups.Count ? tabIndex : 0;
        // An event's own group is put in order where it is kept, the hardest first.
        if (!IsBeginner)
        {
            var kept = groups[currentTabIndex];
            List<QuestBase> hardestFirst = [.. kept.OrderByDescending(quest => quest.Base.id)];
            kept.Clear();
            kept.AddRange(hardestFirst);
        }
        var first = ShowGroup(groups[currentTabIndex])!;
        var isBeginnerGroup = first.limited_type == QuestRules.BeginnerGroup;
        ShowAutoClear(first.daily_limit_count != 0 && !isBeginnerGroup);
        labelTitle.Text = IsBeginner ? first.summary : Text("word_event_quest");
        if (!isBeginnerGroup)
            banner.ShowEventEnd(first);
        QuestKit.RememberInMenu(currentTabIndex);
    }

    private IEnumerable<List<QuestBase>> Groups()
    {
        if (!IsBeginner)
            return Quests.EventQuestList.Values;
        var level = Account.MyPageData.level;
        var drills = Quests.GetEventQuestList(QuestRules.BeginnerGroup) ?? [];
        return [drills.FindAll(quest => quest.Base.required_player_level <= level)];
    }
}
