/*
 * Shows up to five groups of daily quests, one per tab, from the lists kept in Quests. Set and the
 * server reload both go through RefreshScreen, which takes the groups again, labels the tabs and
 * then calls RefreshList for one of them. A tap on a tab calls RefreshList alone, so it shows what
 * was already read.
 */
namespace Orrisfall.Game;

/// <summary>Today's daily quests over the world map, with a tab for each group.</summary>
[Popup(PopupType.QuestLimitedList)]
public sealed class UIPopup_QuestLimitedList : QuestGroupPopup
{
    private const int TabCount = 5;

    private readonly Toggle[] toggleMenu = new Toggle[TabCount];
    private readonly Label[] labelMenu = new Label[TabCount];
    private readonly Label[] labelServerEvent = new Label[TabCount];
    private List<List<QuestBase>> groups = [];
    private int selectedIndex;

    /// <summary>The tab the list was opened on; a reload comes back to it.</summary>
    private int currentTabIndex;

    public void Set(int tabIndex)
    {
        RefreshScreen(tabIndex);
        LowerBelowItsPlace();
    }

    protected override Node Layout() => Page(Kit.Tabs(Kit.Repeat(TabCount, Tab)), Banner(), Rows());

    protected override void Bind()
    {
        foreach (var (index, toggle) in toggleMenu.Index())
            toggle.AddEventOnClick(() => RefreshList(index));
    }

    protected override IEnumerator coRefreshList()
    {
        yield return Api.coQuestGetQuestList(QuestType.limited);
        RefreshScreen(currentTabIndex);
    }

    private Node Tab(int index) =>
        Kit.Tab(
            out toggleMenu[index],
            Kit.Column(
                    Kit.Text(out labelMenu[index], TextStyle.Button with { Size = 20 }),
                    Kit.Text(out labelServerEvent[index], TextStyle.Overlay with { Size = 16 }).Tint(Theme.Green)
                )
                .Gap(0)
        );

    private void RefreshScreen(int tabIndex)
    {
        currentTabIndex = tabIndex;
        groups = [.. Quests.LimitedQuestList.Values.Take(TabCount)];
        if (groups.Count == 0)
        {
            ClosePopup();
            return;
        }
        // Tabs past the last group are hidden: with three groups, tabs 3 and 4 go.
        foreach (var (index, toggle) in toggleMenu.Index())
            toggle.SetActive(index < groups.Count);
        foreach (var (index, group) in groups.Index())
        {
            labelMenu[index].Text = group[0].Base.limited_type_name;
            labelServerEvent[index].Text = QuestBonus.OfGroup(group[0].Base.limited_type);
            labelServerEvent[index].SetActive(labelServerEvent[index].Text != "");
        }
        // An index past the last group falls back to the first tab: with three groups, 2 stays 2
        // but 4 becomes 0.
        RefreshList(tabIndex < groups.Count ? tabIndex : 0);
    }

    private void RefreshList(int index)
    {
        selectedIndex = index;
        toggleMenu[index].Value = true;
        // The group is sorted inside the list that Quests holds, so its first quest is the one
        // with the highest id from here on, for other readers too.
        var first = ShowGroup(groups[index], inPlace: true)!;
        labelTitle.Text = first.limited_type_name;
        var unused = "";
        banner.ShowTimeLeft(Quests.GetRemainTimeOfLimitedQuest(first, ref unused), Text("label_remain_time") + " ");
        QuestKit.RememberInMenu(index);
        StartRoutine(coScrollToCurrent());
    }

    private IEnumerator coScrollToCurrent()
    {
        yield return Wait.Seconds(0.05f);
        // FindIndex answers -1 when the last chosen quest is not in this group; Max turns that
        // into 0, the top row.
        questListScrollview.MoveByItem(
            Math.Max(0, questList.FindIndex(quest => quest.Base.id == Quests.CurQuestIndex))
        );
    }
}
