using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

/// <summary>Lists the open gachas and sells their pulls.</summary>
[Screen(ScreenState.Gacha)]
public sealed partial class GachaScreen : ScreenBase
{
    /// <summary>The side of the square that the tutorial lights around the summon button.</summary>
    private const float SummonWindow = 300;

    private List<GachaData> gachaDataList = [];
    private List<GachaData> gachaListforTabSlot = [];
    private GachaMenu menuState;

    /// <summary>Whether the tutorial is at its summon.</summary>
    public static bool IsTutorialSummon => Tutorial.NEXT_TutorialPhase is Phase.gacha_scenario or Phase.gacha_execute;

    public GachaData? selectGachaData { get; private set; }

    private bool isAuctionGacha => menuState is GachaMenu.auction or GachaMenu.auction_fragment;

    /// <summary>Takes a new list from the server, keeping the selection by its id.</summary>
    public void SetGachaMenu(List<GachaData>? list)
    {
        gachaDataList = list ?? [];
        if (selectGachaData is { } selected)
            selectGachaData = Listed(selected.id) ?? selected;
    }

    public void RefreshScreen()
    {
        UIStaticHeader.Instance?.Refresh();
        // Each tab takes its new record and keeps the rest as it was filled; a tab filled later takes it from the list.
        gachaListforTabSlot = gachaListforTabSlot.ConvertAll(gacha => Listed(gacha.id) ?? gacha);
        foreach (var entry in gachaDataList)
        foreach (var row in scrollview.Rows.OfType<UIScr_GachaMenu>())
            if (row.Object.IsActive && row.Data.id == entry.id)
                row.SetData(entry);
        if (selectGachaData is not { } gacha)
            return;
        if (isAuctionGacha)
            RefreshAuction(gacha);
        if (menuState == GachaMenu.auction_fragment)
            SetFeaturedClassup(gacha);
        SetAddRewardGachaInfo(gacha);
    }

    /// <summary>
    /// Draws the boxes and the auction's information again. The prices and the covers are laid again with them: a box
    /// may pay the stones that a pull lacked, which would otherwise stay refused, and a lone auction of fragments has
    /// no other step after its pane that lays its content lock.
    /// </summary>
    private void RefreshAuction(GachaData gacha)
    {
        SetPrices(gacha);
        SetLocks(gacha, initialise: false);
        if (menuState == GachaMenu.auction)
            auctionPane.Set(gacha);
        SetFragmentInfo(gacha);
    }

    public override IEnumerator OnLoading()
    {
        yield return Wait.EndOfFrame;
        // The list stays from the last visit until a reply replaces it: a tutorial on its way home reads none.
        selectGachaData = null;
        // The terms of sale and payment are shown to Japanese players alone, and only as captions.
        var isJapanese = GD.Language == LanguageType.Japanese;
        goLegalNotices.SetActive(isJapanese);
        foreach (var legal in (Button[])[btnDetailType2, btnDetailType3, btnDetailType4])
            legal.SetActive(isJapanese);
        int wantedId = 0,
            review = 0;
        GD.ParseGachaScreenString(ref wantedId, ref review);
        Log.Info($"ParseGachaScreenString:{wantedId}");
        yield return TransparentLoading.ProcessAsync(true, Api.coGachaGetGachaObjects(0, ""));
        if (review == 1)
            GD.ReviewProcess();
        SetBackgroundLayer(onBottom: true);
        UIUnitCamera.Load();

        BuildLists();
        var first = Listed(wantedId) ?? gachaDataList.FirstOrDefault();
        goContent.SetActive(first is not null);
        labelEmpty.SetActive(first is null);
        if (first is not null)
        {
            yield return SetSelectGachaDataAsync(first);
            SetMenu(GD.getGachaMenu(first), initialise: true);
            scrollview.Init<UIScr_GachaMenu>(UIScr_GachaMenu.Path, gachaListforTabSlot.Count, EventListUpdate);
            Reflow.Now(Object);
            scrollview.InitPosition();
        }
        RefreshScreen();
        GuideTutorial();
    }

    public override void OnExit()
    {
        foreach (var half in halves)
            half.Release();
        poster.Clear();
        SoundManager.Instance.StopVoice();
        SetBackgroundLayer(onBottom: false);
        UIStaticHeader.Instance?.goTutorialMyPage.SetActive(false);
        rewardPickUpUnit.Clear();
        fragmentRewardPane.Release();
        auctionPane.Release();
        scrollview.Destory();
        UIUnitCamera.Unload();
        Tutorial.StopPointing();
    }

    /// <summary>
    /// The backdrop is drawn by the bottom camera while the screen shows, beneath where units on the interface are
    /// drawn, and it goes back under the screen with it.
    /// </summary>
    private void SetBackgroundLayer(bool onBottom)
    {
        if (onBottom)
            UIMainRoot.Instance?.SetChild(UIRootType.Bottom, goBackground);
        else if (goBackground.Parent != Object)
        {
            GlobalUtils.SetParent(goBackground, Object);
            goBackground.SiblingIndex = 0;
        }
    }

    protected override void OnCreate()
    {
        btnBack.Clicked = () => Screens.Set(ScreenState.MyPage);
        btnGacha.Clicked = EventGacha;
        btnGachaConsecution.Clicked = EventGachaConsecution;
        btnDetailType1.Clicked = EventDetailType1;
        btnFragmentLeft.Clicked = btnFragmentRight.Clicked = EventFragmentNext;
        btnClassUpRanking.Clicked = auctionPane.RankingAsked = fragmentRewardPane.RankingAsked = EventAuctionRanking;
        auctionPane.BoxClaimed = fragmentRewardPane.BoxClaimed = onSelectGacha;
        GlobalUtils.SetUISound(Object);
        btnBack.SoundCancel();
    }

    private GachaData? Listed(int gachaId) => gachaDataList.FindLast(gacha => gacha.id == gachaId);

    private void BuildLists()
    {
        var hasStarter = GD.CalcStarterGachaRamainTime(GachaRules.StarterHours) > TimeSpan.Zero;
        var level = Account.MyPageData.level;
        gachaDataList =
        [
            .. gachaDataList.Where(gacha => hasStarter && gacha.id == GachaRules.StarterId).Take(1),
            .. gachaDataList.Where(gacha => gacha.id != GachaRules.StarterId && gacha.limited_plv <= level),
        ];
        // The fragment gacha of a pair is reached through its class-up gacha's tab; the welcome summon always has one.
        gachaListforTabSlot = gachaDataList.FindAll(gacha =>
            gacha.id == GachaRules.StarterId || gacha.fragment_group_id == 0 || gacha.unit_class_up_id != 0
        );
    }

    private void EventListUpdate(UIScr_GachaMenu row, int index)
    {
        row.SetGachaTabItem(gachaListforTabSlot[index], onSelectMenu, index);
        // A fragment gacha that has no tab of its own leaves every tab unselected.
        row.SetSelect(selectGachaData?.id ?? 0);
    }

    private void onSelectMenu(GachaData gacha, int index) => Select(gacha, initialise: true);

    private void Select(GachaData gacha, bool initialise, Action? then = null) =>
        TransparentLoading.Process(
            true,
            SetSelectGachaDataAsync(
                gacha,
                () =>
                {
                    SetMenu(GD.getGachaMenu(gacha), initialise);
                    scrollview.RefreshItems();
                    then?.Invoke();
                }
            )
        );

    private IEnumerator SetSelectGachaDataAsync(GachaData gacha, Action? callback = null)
    {
        selectGachaData = gacha;
        yield return Api.coGachaGetProvision(gacha.id);
        if (IsActiveAndEnabled)
            callback?.Invoke();
    }

    private void EventDetailType1()
    {
        if (TutorialDataProcess.IsPending || selectGachaData is null)
            return;
        Screens.objMenuSend = (int)menuState;
        Popups.ShowPopup<UIPopup_GachaProbability>(PopupType.GachaProbability)?.Set(selectGachaData.id);
        // The next screen would take the value for its own.
        Screens.objMenuSend = null;
    }

    private void GuideTutorial()
    {
        var isSummon = IsTutorialSummon;
        var isLeaving = Tutorial.NEXT_TutorialPhase == Phase.quest_second_scenario;
        btnBack.SetActive(!isSummon && !isLeaving);
        goTutorialLock.SetActive(isSummon || isLeaving);
        goTutorialTouch.SetActive(isSummon);
        if (!isSummon && !isLeaving)
            return;
        goTooltip_Free.SetActive(false);
        labelEmpty.SetActive(false);
        if (isSummon)
            Tutorial.PointAt(SummonButtonKey, SummonWindow, new(0, 0, -180), new(0, 150, 0));
        else
            Tutorial.PointAtHome();
    }
}
