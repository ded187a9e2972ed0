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
        LowerUnderHeader();
        RefreshScreen(tabIndex);
    }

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
        ShowAutoClear(first);
        labelTitle.Text = IsBeginner ? first.summary : Text("word_event_quest");
        if (first.limited_type != QuestRules.BeginnerGroup)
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
