/*
 * Shows the missions of one period tab and claims those that are cleared. OnLoading fetches the
 * missions and opens the daily tab; after that, a tab press or the filter popup changes menuState
 * or m_listSearch and RefreshScreen rebuilds sortedMissionList from MissionDataProcess. The rows,
 * the claim-all button and the scroll position work from that sorted list, so an index is good
 * only until the next refresh. A row reports its id just before it claims, and the following
 * refresh uses the remembered index to scroll back.
 */
namespace Orrisfall.Game;

/// <summary>Lists the player's missions by period, and claims the cleared ones.</summary>
[Screen(ScreenState.Mission)]
public sealed partial class MissionScreen : ScreenBase
{
    private const float ScrollDelay = 0.1f;
    private const int MissionTutorial = (int)TutorialDataProcess.AddPhase.mission;

    private MissionPeriodType menuState;
    private List<PlayerMissionData> sortedMissionList = [];
    private List<SearchType> m_listSearch = [];
    /// <summary>
    /// Index in sortedMissionList of the row last claimed. Zero means no scroll; only a tab change,
    /// an exit or another claim resets it, so each refresh in between scrolls there again.
    /// </summary>
    private int m_nScrollValue;

    /// <summary>What a mission is about, for the filter.</summary>
    public enum SearchType : byte
    {
        None,
        Story,
        Limit,
        Unit,
        Zizireru,
        Union,
        UnionRaid,
        Player,
        End,
    }

    public IReadOnlyList<PlayerMissionData> Missions => sortedMissionList;

    private static List<SearchType> AllKinds =>
        [.. Enum.GetValues<SearchType>().Where(kind => kind is not (SearchType.None or SearchType.End))];

    public override IEnumerator OnLoading()
    {
        yield return Wait.EndOfFrame;
        yield return Api.coMissionGetPlayerMissionList();
        // Empty on the first load and again after OnExit; an empty filter would hide every mission
        // that is not yet received.
        if (m_listSearch.Count == 0)
            m_listSearch = AllKinds;
        SetMenu(MissionPeriodType.daily);
        toggleMenu[(int)menuState].Value = true;
    }

    public override void OnEnter()
    {
        if (Tutorial.isCompulsory)
            AddedTutorial.Main.Advance("mission_point02", "mission_screen_01");
    }

    public override void OnExit()
    {
        if (Tutorial.isCompulsory)
            UIStaticHeader.Instance?.SetTutorialBG(false);
        m_nScrollValue = 0;
        ShowBadges([]);
        scrollview.Destory();
        m_listSearch = [];
    }

    public void RefreshScreen()
    {
        var missions = MissionDataProcess.Instance.MissionDataList ?? [];
        ShowBadges(missions);
        // Sorts by the numeric value of the status, highest first. The sort is stable, so missions
        // of equal status keep the order of the stored list.
        sortedMissionList = [.. missions.Where(IsOnTab).OrderByDescending(mission => mission.status)];
        // The row callback reads the sortedMissionList field when a row is filled, not a copy, so
        // the list must not be replaced without a new Init.
        scrollview.Init<UIScr_Mission>(
            UIScr_Mission.Path,
            sortedMissionList.Count,
            (row, index) => row.Set(sortedMissionList[index], cbGetRewardItem)
        );
        labelCount.Text = sortedMissionList.Count.ToString();
        if (m_nScrollValue != 0 && IsActiveAndEnabled)
            StartRoutine(coScrollBack());
    }

    protected override void OnCreate()
    {
        btnBack.SetEventOnClick(() => Screens.backScreen(true));
        btnGetAll.SetEventOnClick(EventGetAll);
        btnSort.SetEventOnClick(EventFilter);
        foreach (var (index, toggle) in toggleMenu.Index())
            toggle.SetEventOnClick(() => EventMenu((MissionPeriodType)index));
        GlobalUtils.SetUISound(Object);
        btnBack.SoundCancel();
    }

    private static master_missionRow? RowOf(PlayerMissionData mission) => Tables.missionList.GetRow(mission.mission_id);

    /// <summary>
    /// Here "and" binds tighter than "or": the first case is the range from UnitLevelUps to
    /// ClassUps, plus UnitsOwned. The range follows the numeric order of MissionGroup, so a group
    /// inserted between those two counts as Unit.
    /// </summary>
    private static SearchType KindOf(MissionGroup group) =>
        group switch
        {
            >= MissionGroup.UnitLevelUps and <= MissionGroup.ClassUps or MissionGroup.UnitsOwned => SearchType.Unit,
            MissionGroup.UnionsJoined => SearchType.Union,
            MissionGroup.LimitedQuestClears => SearchType.Limit,
            MissionGroup.UnionRaids => SearchType.UnionRaid,
            MissionGroup.ArenaFights or MissionGroup.ArenaRank => SearchType.Zizireru,
            _ => SearchType.Player,
        };

    /// <summary>
    /// A received mission appears in history alone, whatever its period or kind. Any other needs a
    /// table row, the period of the open tab and a kind left in the filter, so one without a row
    /// stays hidden until it is received.
    /// </summary>
    private bool IsOnTab(PlayerMissionData mission) =>
        mission.status == MissionStatus.Received
            ? menuState == MissionPeriodType.history
            : RowOf(mission) is { } row && row.Period == menuState && m_listSearch.Contains(KindOf(row.Group));

    private void ShowBadges(List<PlayerMissionData> missions)
    {
        // Looks at all missions rather than the filtered list, so a badge can light for a mission
        // that the filter hides. A mission without a table row adds null, which matches no tab.
        var claimable = missions
            .Where(mission => mission.status == MissionStatus.Cleared)
            .Select(mission => RowOf(mission)?.Period)
            .ToHashSet();
        foreach (var (index, badge) in toggleBadge.Index())
            badge.SetToggleState(claimable.Contains((MissionPeriodType)index) ? 1 : 0);
    }

    private void SetMenu(MissionPeriodType tab)
    {
        (m_nScrollValue, menuState) = (0, tab);
        // These two tabs drop the player's filter; it stays reset when another tab is opened.
        if (tab is MissionPeriodType.persistently or MissionPeriodType.event_mission)
            m_listSearch = AllKinds;
        RefreshScreen();
        btnGetAll.SetActive(tab != MissionPeriodType.history);
    }

    private IEnumerator coScrollBack()
    {
        yield return Wait.Seconds(ScrollDelay);
        scrollview.MoveByItem(m_nScrollValue);
    }

    /// <summary>
    /// Compares the record's id, not mission_id. Claiming the third row stores 2; an id that is not
    /// found gives -1, which Max turns into 0, meaning no scroll.
    /// </summary>
    private void cbGetRewardItem(int id) =>
        m_nScrollValue = Math.Max(0, sortedMissionList.FindIndex(mission => mission.id == id));

    private void EventMenu(MissionPeriodType tab)
    {
        if (tab == menuState)
            return;
        SetMenu(tab);
        if (tab != MissionPeriodType.persistently || !Tutorial.isCompulsory)
            return;
        AddedTutorial.Main.Advance("mission_point03");
        GlobalUtils.SendSingular("Tutorial_37_Missions_Main");
    }

    private void EventFilter() =>
        Popups
            .ShowPopup<UIPopup_MissionList>(PopupType.MissionList)
            ?.Set(
                m_listSearch,
                kinds =>
                {
                    m_listSearch = kinds;
                    RefreshScreen();
                }
            );

    private void EventGetAll()
    {
        // Takes only what the open tab and filter list, so cleared missions on other tabs are not
        // claimed. Two cleared missions 101 and 205 give "101,205".
        var ids = string.Join(
            ",",
            sortedMissionList
                .Where(mission => mission.status == MissionStatus.Cleared)
                .Select(mission => mission.mission_id)
        );
        if (ids == "")
            return;
        TransparentLoading.Process(
            true,
            Api.coMissionGetIncentive(ids, () => AddedTutorial.Main.Advance("mission_reward"))
        );
        // The lesson is the press of the button, so it is recorded at once, whatever becomes of the claim.
        if (Tutorial.CurrentAddTutorialValue != MissionTutorial)
            return;
        TransparentLoading.Process(true, Api.coTutorialSetProcess(MissionTutorial, 1));
        AddedTutorial.Main.Advance("mission_point04");
        GlobalUtils.SendSingular("Tutorial_38_Missions_Claim");
    }
}
