/*
 * Runs the bottom menu of the quest map and opens the quest list that belongs to each entry. A
 * choice, or the stored menu parameter, goes through SetMenu, which marks the entry, closes the
 * open lists and hands over to the loader for that menu. Each loader first requests its quests and
 * only then shows its popup, because the popup is filled from the stored groups. The loaders also
 * write the menu parameter, so that the same place can be opened again. ReopenList takes a shorter
 * way back, from the current quest to its list, without changing the menu.
 */
namespace Orrisfall.Game;

public sealed partial class QuestAreaSelectScreen
{
    /// <summary>
    /// Every popup that ListsOf can name must stand here too, or CloseLists would leave it open
    /// when the menu changes.
    /// </summary>
    private static readonly PopupType[] Lists =
    [
        PopupType.QuestUnitTop,
        PopupType.QuestUnitList,
        PopupType.QuestLimitedList,
        PopupType.QuestEventList,
    ];

    /// <summary>
    /// The entries on offer, in display order. A row's index points into this list, so it isn't the
    /// number of the Menu value.
    /// </summary>
    private readonly List<Menu> questMenuList = [];

    /// <summary>
    /// The numeric values are written into the menu parameter and cast back from it, so changing
    /// their order changes what a parameter opens. Story is 0, which is also the initial menuState.
    /// </summary>
    public enum Menu
    {
        story,
        character,
        beginner,
        limit,
        event_quest,
        tower,
    }

    public Menu menuState { get; private set; }

    /// <summary>The content whose lock and help article a menu has.</summary>
    public static ContentType? ContentOf(Menu menu) =>
        menu switch
        {
            Menu.story => ContentType.main_quest,
            Menu.character => ContentType.unit_quest,
            Menu.beginner or Menu.event_quest => ContentType.event_quest,
            Menu.limit => ContentType.limited_quest,
            _ => null,
        };

    private static bool IsOpen(ContentType content) => ContentsDataProcess.Instance.IsOpen(content);

    /// <summary>
    /// The character menu opens one of two popups, depending on whether a unit was given, so both
    /// are named.
    /// </summary>
    private static PopupType[] ListsOf(Menu menu) =>
        menu switch
        {
            Menu.character => [PopupType.QuestUnitTop, PopupType.QuestUnitList],
            Menu.beginner or Menu.event_quest => [PopupType.QuestEventList],
            Menu.limit => [PopupType.QuestLimitedList],
            _ => [],
        };

    private static void CloseLists()
    {
        foreach (var list in Lists)
            Popups.GetPopup<UIPopup>(list)?.ClosePopup();
    }

    private IEnumerator coOpenMenuOfParameter()
    {
        var (menu, sub, third, areainfo) = (0, 0, 0, 0);
        GD.ParseQuestMenuString(ref menu, ref sub, ref third, ref areainfo);
        // SetMenu ends at once when story is already in use and then never reaches
        // coLoadMainQuest, so the chapter is stored here. With menu 0, sub 3 and third 12,
        // latestChpater becomes 3 and unitQuestEventId 12; a third of 0 leaves unitQuestEventId as
        // it was.
        if ((Menu)menu == Menu.story)
        {
            latestChpater = sub;
            if (third > 0)
                unitQuestEventId = third;
        }
        yield return SetMenu((Menu)menu, sub, immediately: false, areainfo);
    }

    private IEnumerator coBuildMenu()
    {
        questMenuList.Clear();
        // These two are offered even while their content is locked; the lock only spares the
        // request for unit quests.
        questMenuList.AddRange(Menu.story, Menu.character);
        if (IsOpen(ContentType.unit_quest))
            yield return Api.coQuestGetQuestList(QuestType.unit);
        if (IsOpen(ContentType.event_quest))
        {
            if (Quests.EventQuestList.Count == 0)
                yield return Api.coQuestGetQuestList(QuestType.event_quest);
            // The beginner entry appears only if at least one of its quests is within the player's
            // level. At level 10, quests that need 12 and 15 don't bring it up, but one that needs
            // 10 does.
            var level = Account.MyPageData.level;
            var drills = Quests.GetEventQuestList(QuestRules.BeginnerGroup) ?? [];
            if (drills.Exists(quest => quest.Base.required_player_level <= level))
                questMenuList.Add(Menu.beginner);
        }
        // Comes last, as the view is given the final number of entries.
        scrollview.Init<UIScr_QuestMenu>(UIScr_QuestMenu.Path, questMenuList.Count, EventListUpdate);
        scrollview.InitPosition();
    }

    private void EventListUpdate(UIScr_QuestMenu row, int index)
    {
        row.Set(questMenuList[index], onSelectMenu);
        row.SetSelected(questMenuList[index] == menuState);
    }

    /// <summary>Choosing the menu in use again does nothing.</summary>
    private void onSelectMenu(Menu menu)
    {
        if (menu != menuState)
            TransparentLoading.Process(true, SetMenu(menu));
    }

    /// <param name="immediately">Has no effect.</param>
    /// <param name="areainfo">1 when the quest detail is about to be laid over the map: the list opened is closed again, and comes back when the detail is left.</param>
    private IEnumerator SetMenu(Menu menu, int subMenu = 0, bool immediately = false, int areainfo = 0)
    {
        // Set before the early exit, so it holds even when the menu is already in use.
        BattleManager.StoryType = menu;
        if (menuState == menu)
            yield break;
        // Must change before the refresh and the load: EventListUpdate compares each row with it,
        // and coLoadMenu picks its loader by it.
        menuState = menu;
        scrollview.RefreshItems();
        CloseLists();
        yield return coLoadMenu(subMenu);

        // The map takes input only in the story menu; under the other menus it is switched off.
        if (QuestMapManager.IsInstanceExists)
            Map.EnableInput(menu == Menu.story);
        if (areainfo == 1)
            foreach (var list in ListsOf(menu))
                Popups.GetPopup<UIPopup>(list)?.ClosePopup();
        // A menu without content, such as tower, leaves the header's help article unchanged.
        if (ContentOf(menu) is { } content)
            UIStaticHeader.Instance?.HelpArticle = ContentsDataProcess.Instance.GetHelpPostId(content.ToString(), "");
    }

    private IEnumerator coLoadMenu(int subMenu) =>
        menuState switch
        {
            Menu.story => coLoadMainQuest(subMenu),
            Menu.character => coLoadUnitQuest(subMenu),
            Menu.limit => coLoadLimitedQuest(subMenu),
            Menu.beginner or Menu.event_quest => coLoadEventQuest(subMenu),
            _ => Enumerable.Empty<Wait>().GetEnumerator(),
        };

    /// <summary>
    /// Puts the bare menu number "0" in the parameter slot; the chapter is kept in latestChpater
    /// alone, and is 0 when the entry was tapped.
    /// </summary>
    private IEnumerator coLoadMainQuest(int chapter)
    {
        yield return Api.coQuestGetQuestList(QuestType.main);
        Screens.objMenuSend = ((int)Menu.story).ToString();
        latestChpater = chapter;
    }

    private IEnumerator coLoadUnitQuest(int unit_id)
    {
        yield return Api.coQuestGetQuestList(QuestType.unit);
        yield return Api.coPlayerGetItemList(Item_Category.soul_fragment);
        // Unit 0 means that no unit was chosen, so the overview of units opens. A unit without
        // quests opens nothing and leaves the parameter untouched.
        if (unit_id == 0)
        {
            Popups.ShowPopup<UIPopup_QuestUnitTop>(PopupType.QuestUnitTop)?.Set(0);
            GD.SetQuestMenuString((int)Menu.character, 0, 0, 0);
        }
        else if (Quests.GetUnitQuestList(unit_id) is { Count: > 0 })
        {
            ResetQuestMenuSend();
            ShowUnitList(unit_id);
        }
    }

    private IEnumerator coLoadLimitedQuest(int tabIndex)
    {
        yield return Api.coQuestGetQuestList(QuestType.limited);
        ShowLimitedList(tabIndex);
        GD.SetQuestMenuString((int)Menu.limit, tabIndex, 0, 0);
    }

    private IEnumerator coLoadEventQuest(int tabIndex)
    {
        yield return Api.coQuestGetQuestList(QuestType.event_quest);
        ShowEventList(tabIndex);
        // Uses menuState rather than a fixed value because the beginner and event menus share this
        // loader.
        GD.SetQuestMenuString((int)menuState, tabIndex, 0, 0);
    }

    /// <summary>Brings back the list from which the current quest was chosen.</summary>
    private void ReopenList()
    {
        var questId = Quests.CurQuestIndex;
        if (menuState == Menu.character && Tables.questList.GetRow(questId) is { } quest)
            ShowUnitList(quest.unit_id);
        else if (menuState == Menu.limit)
            TransparentLoading.Process(true, onPopProcess());
        else if (menuState is Menu.beginner or Menu.event_quest)
            ShowEventList(Quests.GetEventQuestTabIndex(questId));
    }

    private static IEnumerator onPopProcess()
    {
        yield return Api.coQuestGetQuestList(QuestType.limited);
        ShowLimitedList(Quests.GetLimitedQuestTabIndex(Quests.CurQuestIndex));
    }

    private static void ShowUnitList(int unitId)
    {
        // A unit without a group has no list, and the popup sorts the list it is given in place.
        if (Quests.GetUnitQuestList(unitId) is { } group)
            Popups.ShowPopup<UIPopup_QuestUnitList>(PopupType.QuestUnitList)?.Set(group);
    }

    private static void ShowLimitedList(int tabIndex) =>
        Popups.ShowPopup<UIPopup_QuestLimitedList>(PopupType.QuestLimitedList)?.Set(tabIndex);

    /// <summary>
    /// Passes the menu along because one popup serves both the beginner and the event lists.
    /// </summary>
    private void ShowEventList(int tabIndex) =>
        Popups.ShowPopup<UIPopup_QuestEventList>(PopupType.QuestEventList)?.Set(tabIndex, menuState);
}
