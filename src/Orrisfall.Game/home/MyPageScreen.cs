/*
 * Runs the home screen from entry to exit. OnCreate wires the buttons and the floating layout.
 * OnEnter does nothing until isLoaded is true; then it starts the idle tick and either plays the
 * pending tutorial phase or offers added tutorials and a hint. OnExit releases what the home holds
 * and clears isLoaded, so the next entry depends on a new load. The refresh methods copy account
 * and unit data into the labels and can be called on their own.
 */
namespace Orrisfall.Game;

/// <summary>The home base, to which the player returns from everywhere.</summary>
[Screen(ScreenState.MyPage)]
public sealed partial class MyPageScreen : ScreenBase
{
    private const int LowStorageMegabytes = 100;
    private const int FirstMissionTip = 1;

    /// <summary>False on the first home of a run, which has more to fetch and to show; true on every later one.</summary>
    private bool isFirst;

    /// <summary>
    /// Guards OnEnter; OnExit clears it as its last step, when the scenery and actors are gone.
    /// </summary>
    private bool isLoaded;

    private static MyPageDataProcess Home => MyPageDataProcess.Instance;

    private static UIStaticHeader Header => UIStaticHeader.Instance!;

    protected override Button BackButton => btnExit;

    public override void OnEnter()
    {
        if (!isLoaded)
            return;
        Log.Info($"ID: {AccountManager.Instance.UserID}");
        // Started during the tutorial too: the routine skips its ticks while the tutorial is
        // pending and takes them up once it is over.
        StartRoutine(coOnUpdate());
        if (TutorialDataProcess.IsPending)
            BeginTutorialPhase();
        else
        {
            // On the first home of a run, the added tutorials wait for the login bonus.
            if (isFirst)
                StartAddedTutorial();
            // A compulsory added tutorial keeps the hint away; the equipment one does not.
            if (!Tutorial.isCompulsory)
                NaviDataProcess.Instance.CheckNavi(NaviCallback);
        }

        if (QuestDataProcess.Instance.FirstClear_Mission01)
        {
            Popups.ShowPopup<UIPopup_MissionTip>(PopupType.MissionTip)?.Set(FirstMissionTip);
            // Cleared even if the popup could not be shown, so the tip is tried once for each time
            // the flag is set.
            QuestDataProcess.Instance.FirstClear_Mission01 = false;
        }
        GlobalUtils.ShowAvailableSpaceWarning(LowStorageMegabytes);
    }

    /// <summary>
    /// The order matters for the scenery: the castle and ground go first, then the walking
    /// characters, and the facilities with their slots last.
    /// </summary>
    public override void OnExit()
    {
        if (Tutorial.isCompulsory || Tutorial.isEquipment)
            Header.SetBlockTutorialBG(false);
        announcer.DropAnnounced();
        ReleaseTouchPanels();
        ReleaseNavigator();
        UIPool.Instance.Return(UIResPath.CharIcon, myCharIcon?.Object);
        myCharIcon = null;
        ReleaseScenery();
        Home.Release();
        WorldCharManager.Instance.Terminate();
        ReleaseFacilities();

        // Done on each exit, whatever was playing, so that a tutorial's backdrop, its pointer or a
        // block on the interface does not follow the player to the next screen.
        Header.SetTutorialBG(false);
        Tutorial.SetTutorialPointer(false);
        GD.SetBlockAllUI(false);
        isLoaded = false;
    }

    /// <summary>
    /// The labels are filled at once and only the header is waited for. The name goes through
    /// Markup.Literal so that markup characters in it show as typed.
    /// </summary>
    public IEnumerator RefreshScreen()
    {
        var player = AccountManager.Instance.MyPageData;
        PlayerName.Text = Markup.Literal(player.name);
        PlayerLevel.Text = $"{player.level}";
        m_labelVip.Text = $"{player.vip}";
        PlayerExpSlider.Value = AccountManager.Instance.getPlayerExpSliderValue();
        yield return Header.RefreshAsync();
    }

    /// <summary>
    /// Recalculates the units' power without a request to the server, then shows the sum. Where the
    /// powers are already up to date, ShowTotalPower alone is enough.
    /// </summary>
    public IEnumerator coRefreshTotalPower()
    {
        yield return CharacterDataProcess.Instance.coRefreshAllUnitPower(0, sendAPI: false);
        ShowTotalPower();
    }

    public void ShowTotalPower() => m_labelTotalPower.Text = SB.NumberStr(CharacterDataProcess.Instance.GetTotalPower);

    public void SetPanelAlpha(float alpha) => Panel.Alpha = alpha;

    /// <summary>Opens the item list. No control of the home calls it.</summary>
    public static void OnClickItemListButton() => ScreenManager.Instance.Set(ScreenState.ItemList);

    /// <summary>Opens the cheats. No control of the home calls it.</summary>
    public void OnClickMenuButton() => Popups.ShowPopup(PopupType.CheatBox);

    /// <summary>Brings the home's music back after a story.</summary>
    public static void EndScript() => ScreenManager.Instance.PlayScreenBGM(ScreenState.MyPage);

    public void ArrangeWorldActors() => CharacterDataProcess.Instance.ArrangeForWorldInfo();

    protected override void OnCreate()
    {
        VipInfoButton.SetEventOnClick(OnClickVipInfoButton);
        btnNaviExecute.SetEventOnClick(EventNaviExecute);
        btnBeginner.SetEventOnClick(EventBeginner);
        btnExit.SetEventOnClick(EventGameExit);
        m_labelVipInfo.Text = "VIP" + SystemString.Get("word_ok2");
        m_labelTotalPowerTitle.Text = SystemString.Get("word_group_power") + " :";
        WireTouchPanels();
        GlobalUtils.SetUISound(Object);
        // These parts are named because the layout finds by itself only controls that take taps.
        // KeepClearOf replaces the whole list, so a later call must name them all again.
        goFloat
            .GetOrAdd<FloatingLayout>()
            .KeepClearOf(goNaviUI, ui3DUnitTexture.Object, goCharInfo, sideInspectionUI.Object);
    }

    /// <summary>
    /// Each manager is touched only if its instance exists, so the home can be disabled without
    /// them.
    /// </summary>
    protected override void OnDisable()
    {
        if (WorldMapCameraProcess.IsInstanceExists)
            WorldCamera.IsEnabled = false;
        if (InspectionControll.IsInstanceExists)
            InspectionControll.Instance.IsEnabled = false;
        if (InputManager.IsInstanceExists)
            InputManager.Instance.StopAFKRoutine();
    }

    /// <summary>
    /// The compulsory tutorial wins when both are due. Either routine waits for the end of the
    /// frame and then creates nothing if the login bonus or the unit event is showing.
    /// </summary>
    private static void StartAddedTutorial()
    {
        if (Tutorial.isCompulsory)
            TransparentLoading.Process(true, coProcessAddTutorial());
        else if (Tutorial.isEquipment)
            TransparentLoading.Process(true, coProcessAddTutorial_Equipment());
    }

    private static void EventBeginner() => ScreenManager.Instance.Set(ScreenState.QuestAreaSelect);

    private static void OnClickVipInfoButton()
    {
        if (!TutorialDataProcess.IsPending)
            ScreenManager.Instance.Set(ScreenState.Vip);
    }

    /// <summary>
    /// Ignored while the tutorial is pending; otherwise logging out starts only from the message
    /// box's confirmation.
    /// </summary>
    private void EventGameExit()
    {
        if (!TutorialDataProcess.IsPending)
            Popups.ShowMsgBox(
                SystemString.Get("label_back_goto_title"),
                () => StartRoutine(coLogoutDelay()),
                null,
                true
            );
    }

    /// <summary>
    /// The wait lets the message box's callback return before the logout scene is loaded.
    /// </summary>
    private static IEnumerator coLogoutDelay()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(0.01f);
        LogoutSceneScript.Load();
    }
}
