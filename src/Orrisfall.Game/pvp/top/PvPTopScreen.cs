/*
 * Runs the arena screen from loading to exit and wires its buttons. OnLoading brings in the scene
 * and the cameras, OnEnter blanks the view and starts ProcessEnter, and that reads the data if
 * needed and fills the showcase, the opponent list and the figures from currentPvpData. The Set
 * overloads decide before entry whether the server is asked. Going on to the ready screen only
 * hides the background camera, which OnPop shows again, while OnExit gives back what OnLoading
 * took.
 */
namespace Orrisfall.Game;

/// <summary>One colosseum: the player's standing, its best players, the opponents on offer and the arena's menus.</summary>
[Screen(ScreenState.Pvp)]
public sealed partial class PvPTopScreen : ScreenBase
{
    private const int HelpArticle = 2;

    /// <summary>
    /// ProcessEnter reads this but does not clear it, so the choice holds for later entries until
    /// one of the Set overloads changes it.
    /// </summary>
    private bool shouldCallPvpTop = true;
    /// <summary>
    /// 0 is the normal colosseum. The id goes with each colosseum request and also picks the scene
    /// and the deck.
    /// </summary>
    private int limitedId;
    /// <summary>
    /// Chosen in OnEnter, then used for the deck request, the player's own power and the deck
    /// screen, so that the three agree.
    /// </summary>
    private int currentDeckIndex;
    private Pvp_Top.Data currentPvpData = new();
    private SceneObject? goBGCamera;

    private master_zizireru_limitedRow? Limited => Tables.zizireru_limitedList.GetRow(limitedId);

    /// <summary>
    /// While the opponent panel is open, going back closes the panel; only after that does it leave
    /// the screen.
    /// </summary>
    protected override Button BackButton => goEnemyDeck.IsActive ? btnEnemyClose : btnBack;

    public static void OpenProfile(int playerId)
    {
        // The profile screen's player is set before the switch to it.
        GD.SetProfileScreenString(playerId);
        Screens.Set(ScreenState.PlayerProfile);
    }

    /// <summary>Shows the same colosseum as last time, read afresh.</summary>
    public void Set() => shouldCallPvpTop = true;

    /// <summary>Shows data already read. Every later return here shows it again as it stood, until a <see cref="Set()"/>.</summary>
    public void Set(int limitedId, Pvp_Top response) =>
        (shouldCallPvpTop, this.limitedId, currentPvpData) = (false, limitedId, response.data);

    public override IEnumerator OnLoading()
    {
        // A replay may have left another colosseum's id behind.
        Arena.LimitedID = limitedId;
        // The scene's name serves as both folder and file: a scene called A is loaded from
        // Scenes/A/A.
        var scene = PvPDataProcess.SceneOf(limitedId);
        yield return ResourceManager.Instance.LoadSceneAsync($"Scenes/{scene}/{scene}");
        showcase.TakeCamera();
        goBGCamera = InstanceManager.Instance.GetFromResources(PvpTopCamera.Path);
    }

    public override void OnEnter()
    {
        goEnemyDeck.SetActive(false);
        // An empty list stops a running parade and hides the showcase until ProcessEnter has
        // rankers to show.
        showcase.Show([]);
        goNotEnough.SetActive(false);
        goMatchPoints.SetActive(true);
        spriteRefreshStone.SetActive(false);
        // The purchase coroutines disable these two buttons while they run, so each entry starts
        // with both enabled.
        btnRefresh.SetEnable(true);
        btnBuyMatch.SetEnable(true);
        labelRefreshCost.Text = labelMyRank.Text = labelMyPower.Text = labelMatchPoints.Text = "";
        // The normal colosseum is itself even where a limited row carries its id.
        var limited = limitedId != 0 ? Limited : null;
        goLimited.SetActive(limited != null);
        labelLimitedTitle.Text = limited?.name ?? "";
        // Must be set before ProcessEnter starts, which asks for this deck. Without a limited row
        // it is the ordinary arena deck.
        currentDeckIndex = limited?.deck_id ?? PvPArrangeDeck.PVP_Deck_Type;
        StartRoutine(ProcessEnter());
    }

    /// <summary>
    /// Back from the ready screen the arena is shown as it was left: nothing is read or drawn again, and the best
    /// players' parade, which stopped when the screen was hidden, stays where it stood.
    /// </summary>
    public override IEnumerator OnPop()
    {
        UIStaticHeader.Instance?.Set(ScreenState.Pvp);
        goBGCamera?.SetActive(true);
        yield break;
    }

    public override void OnExit()
    {
        InstanceManager.Instance.Return(goBGCamera);
        // With the reference cleared, the ?. calls on the camera do nothing until OnLoading
        // fetches another.
        goBGCamera = null;
        showcase.Release();
        enemyDeck.Show(null);
        scrollview.Destory();
    }

    /// <summary>Lays the last step before a fight over this screen, for the reserved opponent.</summary>
    public void MoveToBattleReady()
    {
        // Only hidden, not returned, because OnPop switches the same camera on again.
        goBGCamera?.SetActive(false);
        Screens.Push();
        Screens.Add<PvPBattleReady>(
            ScreenState.PvPBattleReady,
            isInit: true,
            ready =>
            {
                ready.BuyMatchPointCallback = OnClickBuyMatchCount;
                // Both values must have been stored by OnSelectTargetEnemy; the ! operators rely
                // on that.
                ready.SetOpponent(Arena.TargetPlayerData!, Arena.TargetPlayerDeck!.total_power);
                ready.SetMatchCount(currentPvpData.myData.zizireru_point_now, currentPvpData.maxPoint);
            }
        );
        Screens.Add<DeckArrangeScreen>(
            ScreenState.DeckArrange,
            isInit: true,
            deck =>
                (deck.CurrentDeckType, deck.IsPvP, deck.LimitedID, deck.PanelDepth) = (
                    currentDeckIndex,
                    true,
                    limitedId,
                    DeckArrangeScreen.OwnDepth
                )
        );
    }

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        // The sound is cancelled after SetUISound has gone over the whole screen, so that the two
        // back buttons are exceptions to it.
        btnBack.SoundCancel();
        btnEnemyClose.SoundCancel();
        btnBack.Clicked = () => Screens.backScreen(true);
        btnBuyMatch.Clicked = OnClickBuyMatchCount;
        btnRefresh.Clicked = OnClickRefresh;
        btnEnemyClose.Clicked = () => goEnemyDeck.SetActive(false);
        btnEnemyProfile.Clicked = () => OpenProfile(Arena.TargetPlayerData!.id);
        btnBattle.Clicked = OnClickBattle;
        // Needs a limited row for the present id, since Limited is null without one.
        btnLimitedUnits.Clicked = () => UIPopup_PvpColosseumLimitedUnits.Open(Limited!.unit_tag_id);

        btnMenuRanking.Clicked = () => Screens.Set(ScreenState.Ranking);
        btnMenuReward.Clicked = () => Popups.ShowPopup<UIPopup_PvPRankReward>(PopupType.PvPRankReward)?.Set(limitedId);
        btnMenuShop.Clicked = () => ShopLinks.OpenShop(ShopType.colosseo);
        btnMenuMission.Clicked = () => Screens.Set(ScreenState.Mission);
        btnMenuHistory.Clicked = () =>
            Popups.ShowPopup<UIPopup_PvPBattleHistory>(PopupType.PvPBattleHistory)?.Set(limitedId);
        btnMenuHelp.Clicked = () => Phone.Community.OpenArticle(HelpArticle);
        btnMenuDeck.Clicked = () => Screens.Set(ScreenState.PvPArrangeDeck);
    }

    private IEnumerator ProcessEnter()
    {
        // Stays true when Set has supplied the data, so only a failed request leads back to the
        // previous screen, before anything is drawn.
        var isRead = true;
        if (shouldCallPvpTop)
            yield return Api.RequestColosseum<Pvp_Top>(
                "top",
                limitedId,
                [],
                body => currentPvpData = body.data,
                onError: () => isRead = false
            );
        if (!isRead)
        {
            Screens.backScreen(true);
            yield break;
        }

        // The parade follows the order of this list, so sorting by ascending rank makes it begin
        // with the best player.
        currentPvpData.topRank = [.. currentPvpData.topRank.OrderBy(ranker => ranker.rank)];
        Arena.PvPMainData(currentPvpData);
        showcase.Show(currentPvpData.topRank);
        UpdateScreen(includeScrollView: true);
        // The screen takes touches while its own deck is on the way.
        yield return Api.RequestAsync<Unit_GetPlayerDeck>(
            "unit/getPlayerDeck",
            ["deck_type", currentDeckIndex],
            body =>
            {
                // The deck is stored before ShowOwnPower, which reads it back from Account. Until
                // then the power label stays blank from OnEnter.
                Account.SetPlayerDeck(body.data.deck_type, body.data);
                Account.SetCurrentDeck(body.data.deck_type);
                ShowOwnPower();
            },
            isTouchBlock: false
        );
    }

    private void ShowOwnPower() =>
        labelMyPower.Text = SB.NumberStr(Account.GetDeck(currentDeckIndex)?.total_power ?? 0);

    /// <summary>
    /// Redraws the figures from currentPvpData. Passing false leaves the list and an open opponent
    /// panel alone, which suits a change of match points only.
    /// </summary>
    private void UpdateScreen(bool includeScrollView)
    {
        if (includeScrollView)
            ListOpponents();
        var data = currentPvpData;
        var points = data.myData.zizireru_point_now;
        labelMyRank.Text = $"{data.myData.rank}";
        labelMatchPoints.Text = $"{points}/{data.maxPoint}";
        labelRecoveryCost.Text = SystemString.Format("msg_pvp_recovery_match_cash", data.nextRecoveryUsePfCoin);
        // Exactly one of the two is visible. With 3 points of 5 the first shows "3/5"; with 0 the
        // second shows "0".
        goMatchPoints.SetActive(points >= 1);
        goNotEnough.SetActive(points < 1);
        labelNoPoints.Text = $"{points}";

        // A price of 0 hides the stone and shows the word for free, matching OnClickRefresh, which
        // then asks nothing.
        var price = data.nextUpdateListUsePfCoin;
        spriteRefreshStone.SetActive(price != 0);
        labelRefreshCost.Text = price != 0 ? $"{price}" : SystemString.Get("word_free");
    }
}
