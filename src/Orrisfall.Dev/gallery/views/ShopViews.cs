/*
 * Stages the shops, the VIP pages, the currency exchange and the sale offers. Most popups are
 * shown directly with fixed figures, while the shops and the exchange are reached by tapping
 * through the game, so those taps depend on the order of menus and rows. Picture and Offer hold
 * the waits that the others share: the first lets movement settle before a picture, the second
 * holds on until an offer can be bought.
 */
namespace Orrisfall.Dev;

internal static class ShopViews
{
    [Gallery(ScreenState.Shop)]
    private static void Shops(GameDriver game)
    {
        game.Go(ScreenState.Shop);
        Picture(game, "market");
        game.Tap(game.All<UIScr_NormalShopMenu>()[1]);
        game.Tap(game.All<UIScr_NormalShopItem>()[3]);
        game.Tap("btnBuy");
    }

    [Gallery(PopupType.ShopDetailsBuy)]
    private static void Details(GameDriver game)
    {
        game.Go(ScreenState.Shop);
        game.Tap(game.All<UIScr_NormalShopItem>()[0]);
    }

    [Gallery(ScreenState.VipShop)]
    private static void Store(GameDriver game)
    {
        game.Go(ScreenState.VipShop);
        Picture(game, "stones");
        game.Tap(game.All<UIScr_SpecialShopMenu>()[1]);
        Picture(game, "vip");
        game.Tap(game.All<UIScr_SpecialShopMenu>()[3]);
        Picture(game, "limited");
        // Presses the price button inside the second pack row; naming the row first matters
        // because other rows can have a button of that name.
        game.Tap(game.All<PackRow>()[1], "btnPrice");
        Picture(game, "pack");
        game.Tap("btnPurchase");
    }

    [Gallery(ScreenState.Vip)]
    private static void Vip(GameDriver game) => game.Go(ScreenState.Vip);

    [Gallery(PopupType.VipHelp)]
    private static void VipHelp(GameDriver game) => game.Show<UIPopup_VipHelp>(PopupType.VipHelp);

    [Gallery(PopupType.VipRankUp)]
    private static void RankUp(GameDriver game)
    {
        var popup = game.Show<UIPopup_VipRankUp>(PopupType.VipRankUp);
        // The same popup is set twice, with the fourth argument false and then true, to get the
        // short and the burst form. The pause at the end lets the second one play out.
        popup.Set(AccountManager.Instance.MyPageData.vip, 15000, 1800, false, null);
        game.Advance(0.5f);
        Picture(game, "short");
        popup.Set(1, 15000, 1800, true, null);
        game.Advance(0.5f);
        Picture(game, "burst");
        game.Advance(2);
    }

    [Gallery(PopupType.Exchange)]
    private static void Exchange(GameDriver game)
    {
        game.Tap("btnNormalGold");
        Picture(game, "gold");
        game.Tap("m_btnOk");
        // Closes the gold exchange so that the header's button for action points can be reached;
        // that exchange is the final state.
        game.Back();
        game.Tap("btnAddAP");
    }

    [Gallery(PopupType.BuyCompleteAP)]
    private static void BoughtActionPoints(GameDriver game)
    {
        game.Tap("btnAddAP");
        game.Tap("m_btnOk");
    }

    [Gallery(PopupType.NotEnoughCash)]
    private static void NoStones(GameDriver game) =>
        game.Show<UIPopup_NotEnoughCash>(PopupType.NotEnoughCash).Set(40, "");

    [Gallery(PopupType.NotEnoughVipLv)]
    private static void LowVip(GameDriver game) => game.Show<UIPopup_NotEnoughVipLv>(PopupType.NotEnoughVipLv).Set();

    [Gallery(PopupType.CoolingOff)]
    private static void CoolingOff(GameDriver game) => game.Show<UIPopup_CoolingOff>(PopupType.CoolingOff).Set();

    [Gallery(PopupType.AgeVerification01)]
    private static void Birthday(GameDriver game) =>
        game.Show<UIPopup_AgeVerification01>(PopupType.AgeVerification01).Set();

    [Gallery(PopupType.AgeVerification02)]
    private static void ConfirmBirthday(GameDriver game)
    {
        // Calls the other view as a plain method, so this one always starts from the same birthday
        // popup.
        Birthday(game);
        game.Tap("btnOK");
    }

    [Gallery(PopupType.CashEvent)]
    private static void DoubleStones(GameDriver game) => game.Show<UIPopup_CashEvent>(PopupType.CashEvent).Set();

    [Gallery(PopupType.SerialPurchaseEvent)]
    private static void Streak(GameDriver game)
    {
        // The counter is also the number of days to move on: 0 before the first purchase and 1
        // before the second, which puts them on consecutive days. A third pass would move the
        // clock by two days and leave a gap.
        for (var day = 0; day < 2; day++)
        {
            game.AdvanceServerClock(TimeSpan.FromDays(day));
            game.OnServer(player => player.Publish(new Server.StonesPurchased(300)));
        }
        // The purchases are published first, so the server's answer counts them. The popup is
        // shown from the callback because its content is that answer, and the receive button
        // exists only after that.
        game.Run(
            APIRequest.Instance.RequestAsync<PurchaseContinuityInfo>(
                "player/getPurchaseContinuityInfo",
                null,
                info =>
                    UIPopupManager
                        .Instance.ShowPopup<UIPopup_SerialPurchaseEvent>(PopupType.SerialPurchaseEvent)!
                        .Set(info)
            )
        );
        game.Tap("btnReceive");
    }

    [Gallery(PopupType.OneChanceEvent)]
    private static void OneChance(GameDriver game) => Offer(game, PopupType.OneChanceEvent);

    [Gallery(PopupType.UpgradePackage)]
    private static void Upgrade(GameDriver game) => Offer(game, PopupType.UpgradePackage);

    [Gallery(PopupType.AP_GoldPackage)]
    private static void Supplies(GameDriver game)
    {
        Offer(game, PopupType.AP_GoldPackage);
        Picture(game, "offer");
        game.Tap("btnPurchase");
    }

    /// <summary>
    /// Hides nothing of the driver's own Picture but adds a wait of 0.6 seconds before it, for
    /// pages that move as they open.
    /// </summary>
    private static void Picture(GameDriver game, string state)
    {
        game.Advance(0.6f);
        game.Picture(state);
    }

    private static void Offer(GameDriver game, PopupType type)
    {
        game.Show<OfferPopup>(type).Set();
        // The purchase button may be there before it is enabled, so both are checked. The buttons
        // are searched for again on each try, which also finds one created later.
        game.WaitUntil(() =>
            game.All<Button>().Exists(button => button.Object.Name == "btnPurchase" && button.IsEnabled)
        );
    }
}
