/*
 * Brings the home up, from the server's reply to a populated screen with its menus gated, then
 * starts the entry routine. OnLoading runs the steps one after another, since each builds on the
 * last: the reply picks the scene, the scene must exist before units and facilities are placed,
 * and the continent event's effect must be there before the entry plays it. A pending tutorial
 * skips the home reply and most requests and puts its own companion on the home instead. The
 * isFirst flag, read while the world loads, decides which further requests are sent.
 */
namespace Orrisfall.Game;

public sealed partial class MyPageScreen
{
    private const int AddedTutorials = 0;
    private const string LoadingEvent = "MyPageLoading";

    /// <summary>
    /// Read by CheckUnlockMenu to lock the buttons and by coMarkMenu to find the mark of a newly
    /// opened one. coMarkMenu uses First, which throws on a content without a pair, so unit,
    /// mission, present, gacha and zizireru have to stay listed.
    /// </summary>
    private static readonly (ContentType Content, MenuIndex Menu)[] GatedMenus =
    [
        (ContentType.mission, MenuIndex.mission),
        (ContentType.gacha, MenuIndex.gacha),
        (ContentType.unit, MenuIndex.unit),
        (ContentType.present, MenuIndex.present),
        (ContentType.shop, MenuIndex.shop),
        (ContentType.zizireru, MenuIndex.pvp),
    ];

    private CharIcon? myCharIcon;

    /// <summary>
    /// A yield break inside the try still runs the finally, so the progress display is finished on
    /// failure too, but the package callback after it is then not reached.
    /// </summary>
    public override IEnumerator OnLoading()
    {
        var progress = new ProgressLoading.Worker();
        CustomProfiler.Instance.BeginEvent(LoadingEvent, "yellow", isPrint: true);
        try
        {
            yield return coReadHome();
            if (IsHomeMissing)
            {
                // When the game is already on its way to the title, a second box is not raised
                // over that.
                if (!Api.IsLeavingForTitle)
                    Api.ShowThenTitle("msg_data_download_failed");
                yield break;
            }
            yield return coLoadWorld();
            if (!HasScenery)
            {
                Api.ShowThenTitle("msg_data_download_failed");
                yield break;
            }
            yield return coLoadHoldings(progress);
            yield return coPopulate(progress);
            yield return coPrepareMenus();
            yield return coMyPageEventLoading();
            isLoaded = true;
            CustomProfiler.Instance.EndEvent(LoadingEvent);
            // Started without being yielded on, so loading ends while events and greetings play.
            // The handle is what IsEntering reads.
            entering = StartRoutine(ProcessEnter());
            InputManager.Instance.StartAFKRoutine();
        }
        finally
        {
            progress.Finish();
        }
        ContentsDataProcess.Instance.UpgradePackageUnlockCallback?.Invoke();
        // Cleared after the call, so the next loading does not repeat it.
        ContentsDataProcess.Instance.SetUpgradePackageUnlockCallback(null);
    }

    public static void CheckUnlockMenu()
    {
        foreach (var (content, menu) in GatedMenus)
        {
            // Zero means the content is open. A result of 5, say, locks the button and passes 5 on
            // as the level.
            var level = ContentsDataProcess.Instance.CheckLockContent(content);
            Header.SetMainMenuLock(menu, level > 0, level);
        }
    }

    /// <summary>
    /// Nothing can be shown without the reply. A failure's box is answered first, and the retry it starts is waited
    /// for; the loading sends nothing of its own beside it.
    /// </summary>
    private static IEnumerator coReadHome()
    {
        // Dropping the old reply makes a null afterwards mean that this read failed. It also
        // clears the continent, which would otherwise be kept and not looked up again for a new
        // level.
        Home.Release();
        if (TutorialDataProcess.IsPending)
            yield break;
        yield return Api.coHomeIndex(false);
        if (Home.responseData is null)
            yield return Api.FailureSettled();
    }

    /// <summary>Whether the home reply is still missing once its boxes are answered: no retry was taken, or none offered.</summary>
    private static bool IsHomeMissing => Home.responseData is null && !TutorialDataProcess.IsPending;

    private IEnumerator coLoadWorld()
    {
        // The id of the ground now opening, or 0, goes on to the map. With a facility_count of 10
        // and a next_rankup_step of 50, 5 facilities give 0 and 6 give the row's id; both give
        // that row's scene.
        var extendGround = Home.GetCurrentSceneName(out var sceneName);
        yield return LoadScene(sceneName);
        isFirst = GlobalGameDataProcess.Instance.IsFirst();
        CharMypageIcon.DepthCount = 0;
        WorldCamera.IsEnabled = true;
        WorldCamera.InitializePosition();
        // A focus left from an earlier visit would keep the camera from panning.
        if (WorldCamera.FocusObject != null)
            WorldCamera.ReleaseFocusObject();
        Home.Initialize();
        InspectionControll.Instance.IsEnabled = true;
        InspectionControll.Instance.Initialize(onInspectionAll);
        yield return coLoadMap(extendGround);
    }

    /// <summary>Loads a continent's scene in place of the one shown.</summary>
    public static IEnumerator LoadScene(string scenename) => ResourceManager.Instance.LoadSceneAsync(scenename);

    private IEnumerator coLoadHoldings(ProgressLoading.Worker progress)
    {
        progress.Percent = 0.05f;
        if (!TutorialDataProcess.IsPending)
            yield return coItemLoad();
        progress.Percent = 0.1f;
        if (!isFirst)
        {
            yield return Api.coUnitGetPlayerUnitObjects("");
            progress.Percent = 0.3f;
            if (!TutorialDataProcess.IsPending)
                Phone.Community.ShowWidget();
            GlobalGameDataProcess.Instance.ConnectChat();
            progress.Percent = 0.5f;
        }
        // Comes after the unit request, and does nothing while the tutorial is pending.
        Home.SetHomeIndexData();
        progress.Percent = 0.55f;
    }

    /// <summary>
    /// Sends its requests one at a time: eight as a rule, four when isFirst is set, which leaves
    /// out items, equipment, main quests and the level bonus.
    /// </summary>
    private IEnumerator coItemLoad()
    {
        if (!isFirst)
        {
            yield return Api.coPlayerGetItemList();
            yield return Api.coPlayerGetEquipmentList();
            yield return Api.coQuestGetQuestList(QuestType.main);
        }
        yield return Api.coMagicStoneFundMiningCampTop();
        if (!isFirst)
            yield return Api.coMagicStoneFundLevelBonusTop();
        yield return Api.coMagicStoneFunddarkMatterTop();
        yield return Api.coMagicStoneFundAlchemyTop();
        yield return Api.coTutorialGetProcess(AddedTutorials);
    }

    private IEnumerator coPopulate(ProgressLoading.Worker progress)
    {
        yield return RefreshScreen();
        WorldCharManager.Instance.SortWorldChar();
        if (TutorialDataProcess.IsPending)
            m_goTotalPowerRoot.SetActive(false);
        else
        {
            // The tutorial loads its companion later, in LoadTutorialResource. Here the total is
            // refreshed before its panel is shown, so an outdated figure does not appear.
            yield return WorldCharManager.Instance.LoadWorldCharData();
            yield return coRefreshTotalPower();
            m_goTotalPowerRoot.SetActive(true);
        }
        progress.Percent = 0.95f;
        FacilityProcess!.LoadAllFacility();
        // The screen is kept between visits, so panels and selection from the last one are put
        // away here.
        SetCharInfoVisible(false);
        SetFacilityMenu(false, null);
        (selectedUnitData, selectedFacilityData) = (null, null);
        ShowCaptain();
        yield return coLoadBuildEffects();
        progress.Percent = 0.975f;
        yield return co3DUILoading();
    }

    /// <summary>
    /// During the tutorial the icon comes from the companion's table row and gets no tap handler;
    /// otherwise a tap on the captain opens the profile.
    /// </summary>
    private void ShowCaptain()
    {
        myCharIcon = UIPool.Instance.Get<CharIcon>(UIResPath.CharIcon, tsmMyChar);
        if (TutorialDataProcess.IsPending)
            myCharIcon.Set(Tables.unitList[TutorialDataProcess.CompanionUnitId]);
        else
            myCharIcon.Set(Roster.CaptainChar, onMyProfile);
        myCharIcon.Object.LocalScale = new(CaptainIconScale);
    }

    private IEnumerator coPrepareMenus()
    {
        CheckHelpInspection();
        CheckUnlockMenu();
        if (TutorialDataProcess.IsPending)
        {
            // Comes after the menus are gated, and ends the tutorial's path before the badges.
            yield return LoadTutorialResource();
            yield break;
        }
        yield return Header.coSetUpBadge();
        // Not yielded on, so loading does not wait for the badge data.
        TransparentLoading.Process(false, Header.coUpdateBadgeData());
    }

    private static void onMyProfile(UnitData _) => Screens.Set(ScreenState.PlayerProfile);
}
