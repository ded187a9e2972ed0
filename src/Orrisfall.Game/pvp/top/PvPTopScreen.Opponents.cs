/*
 * Handles picking an opponent and paying for more matches or a new list. Both purchases follow one
 * path: a click handler asks through a popup, the answer starts a coroutine behind
 * TransparentLoading, the response is written into currentPvpData, and UpdateScreen redraws from
 * there. Selecting a row stores the opponent in Arena, and coReserve then reserves that opponent
 * with the server before the ready screen is laid on top.
 */
namespace Orrisfall.Game;

// Choosing an opponent, and buying other opponents or more matches.
public sealed partial class PvPTopScreen
{
    private const int maxEnemyCount = 4;

    /// <summary>
    /// Also handed to the ready screen as BuyMatchPointCallback, so a purchase can start from
    /// either screen.
    /// </summary>
    public void OnClickBuyMatchCount()
    {
        Popups
            .ShowPopup<UIPopup_PvPBuyMatchCount>(PopupType.PvPBuyMatchCount)
            ?.Set(OnAnswer, currentPvpData.nextRecoveryUsePfCoin);

        void OnAnswer(int answer)
        {
            if (answer == StoneConfirmation.Spend)
                TransparentLoading.Process(true, coBuyMatchCount());
            else
                Popups.ShowMsgBox(SystemString.Get("msg_not_enough_cash"));
        }
    }

    private IEnumerator coBuyMatchCount()
    {
        // Apply and the ready screen's count below keep to this object, even if currentPvpData is
        // replaced while the requests run.
        var data = currentPvpData;
        btnBuyMatch.SetEnable(false);
        yield return Api.RequestColosseum<Pvp_AddZizireruPoint>(
            "addZizireruPoint",
            limitedId,
            [],
            body => Apply(body.data)
        );
        yield return Api.coHomeIndex(true);
        // The opponents have not changed. Redrawing the list would also close an open opponent
        // panel, because ListOpponents hides it.
        UpdateScreen(includeScrollView: false);
        // The ready screen keeps a count of its own, so it is told too when it exists.
        Screens.Get<PvPBattleReady>()?.SetMatchCount(data.myData.zizireru_point_now, data.maxPoint);
        btnBuyMatch.SetEnable(true);

        void Apply(ZizireruPoint bought)
        {
            Account.SetMyPageDataOnly(bought.playerData);
            Arena.SetMyDataInfo(data.myData = bought.ranking);
            (data.nextRecoveryUsePfCoin, data.maxPoint, data.maxRecoveryCount) = (
                bought.nextUsePfCoin,
                bought.maxPoint,
                bought.maxRecoveryPoint
            );
        }
    }

    /// <summary>
    /// A price of 0 goes straight to the request, with no popup and no look at the limit. Otherwise
    /// the limit comes first: with maxUpdateCount 3, an update_target_list of 3 gives the message
    /// and 2 gives the popup with the price.
    /// </summary>
    private void OnClickRefresh()
    {
        var price = currentPvpData.nextUpdateListUsePfCoin;
        if (price == 0)
            OnAnswer(StoneConfirmation.Spend);
        else if (currentPvpData.myData.update_target_list >= currentPvpData.maxUpdateCount)
            Popups.ShowMsgBox(SystemString.Get("msg_max_refresh_count"));
        else
            Popups
                .ShowPopup<UIPopup_PvPBuyRefreshCount>(PopupType.PvPBuyRefreshCount)
                ?.Set(UIPopup_PvPBuyRefreshCount.Type.PvP, OnAnswer, price);

        void OnAnswer(int answer)
        {
            if (answer == StoneConfirmation.Spend)
                TransparentLoading.Process(true, coRefreshOpponents());
            else
                ShopLinks.OpenStoneStore();
        }
    }

    private IEnumerator coRefreshOpponents()
    {
        btnRefresh.SetEnable(false);
        yield return Api.RequestColosseum<Pvp_UpdateTargetList>(
            "updateTargetList",
            limitedId,
            [],
            body => Apply(body.data)
        );
        yield return Api.coHomeIndex(true);
        UpdateScreen(includeScrollView: true);
        btnRefresh.SetEnable(true);

        // Players and decks are replaced together, because DeckOf pairs them by player id.
        void Apply(PvpUpdateTargetList fresh)
        {
            (currentPvpData.targetPlayers, currentPvpData.targetDeck) = (fresh.targetPlayers, fresh.targetDeck);
            currentPvpData.nextUpdateListUsePfCoin = fresh.nextUsePfCoin;
        }
    }

    private void ListOpponents()
    {
        // The player chosen earlier may not be in the new list, so the panel is closed.
        goEnemyDeck.SetActive(false);
        // The lowest rank numbers come first and at most four are kept: ranks 40, 12, 33, 7 and 25
        // give 7, 12, 25 and 33. ToList fixes the order that the row callback indexes into.
        var opponents = currentPvpData.targetPlayers.OrderBy(each => each.zizireru_rank).Take(maxEnemyCount).ToList();
        scrollview.Init<UIScr_PvPEnemyUnit>(
            UIScr_PvPEnemyUnit.Path,
            opponents.Count,
            (row, index) => row.Set(opponents[index], DeckOf(opponents[index].id), OnSelectTargetEnemy)
        );
    }

    /// <summary>
    /// Null when no deck carries the id: the row then shows a power of 0, and OnSelectTargetEnemy
    /// refuses the choice.
    /// </summary>
    private PlayerDeck? DeckOf(int playerId) => currentPvpData.targetDeck.Find(deck => deck.player_id == playerId);

    private void OnSelectTargetEnemy(int id)
    {
        Arena.TargetPlayerDeck = DeckOf(id);
        Arena.TargetPlayerData = currentPvpData.targetPlayers.Find(each => each.id == id);
        // Both lookups must have succeeded before the panel opens, since the battle and profile
        // buttons use the stored opponent without a null check.
        if (Arena is not { TargetPlayerDeck: { } deck, TargetPlayerData: { } opponent })
        {
            Popups.ShowMsgBox("Deck error?");
            return;
        }
        goEnemyDeck.SetActive(true);
        labelEnemyName.Text = Markup.Literal(opponent.name);
        btnEnemyProfile.SetActive(opponent.player_type == 0);
        enemyDeck.Show(deck);
    }

    private void OnClickBattle()
    {
        // Held in a local, so the reservation is for this opponent whatever Arena holds when the
        // callback runs.
        var opponent = Arena.TargetPlayerData!;
        Arena.Challenge(opponent.zizireru_rank, () => StartRoutine(coReserve(opponent)));
    }

    private IEnumerator coReserve(TargetPlayer opponent) =>
        Api.RequestColosseum<PvPStart_Reserve>(
            "startReserve",
            limitedId,
            ["target_player_id", opponent.id, "target_player_type", opponent.player_type],
            body =>
            {
                // Stored before moving on, because MoveToBattleReady builds the ready screen from
                // what Arena holds.
                Arena.SetOpponent(body.data);
                MoveToBattleReady();
            }
        );
}
