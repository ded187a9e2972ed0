/*
 * Carries out the taps on the header's buttons, mostly by setting a screen or showing a popup.
 * Taps that a tutorial may be waiting for go through HeaderTutorial first, and it can refuse the
 * one on the home button. Open fills the menu slot before it changes screen, while handlers that
 * call Screens.Set directly leave that slot as it is. Handlers wrapped in AfterTutorial do nothing
 * while the main tutorial is pending.
 */
namespace Orrisfall.Game;

// What each of the header's buttons does.
public sealed partial class UIStaticHeader
{
    private const int FeaturedGachaId = 3;

    public void ShowChat() => Popups.ShowPopup<UIPopup_ChatTop>(PopupType.ChatTop)?.Set();

    /// <summary>Changes screen with <paramref name="menu"/> in the menu slot.</summary>
    private static void Open(ScreenState state, object? menu = null)
    {
        // Written on every call, so leaving out the argument clears what an earlier menu put
        // there. It comes before the change of screen so that the new screen finds its own value.
        Screens.objMenuSend = menu;
        Screens.Set(state);
    }

    /// <summary>
    /// Lets a static handler, which cannot reach this header's sub-menu, still close it. The
    /// sub-menu closes first, then the action runs.
    /// </summary>
    private Action ClosingSubMenu(Action action) =>
        () =>
        {
            EventSubMenuClose();
            action();
        };

    private void EventMyPage()
    {
        if (!HeaderTutorial.AllowsGoingHome(this))
            return;
        // Done while the deck screen can still be found, thus ahead of the change of screen. The
        // handler does not wait for the routine to end.
        if (Screens.Get<DeckArrangeScreen>() is { } deck)
            TransparentLoading.Process(false, deck.coDeckSendAPI());
        // Screens.Set is called directly below, so nothing else here clears a menu choice left
        // over from the quest areas.
        if (Screens.Get(ScreenState.QuestAreaSelect) != null)
            GD.ResetObjMenuSend();
        Screens.Set(ScreenState.MyPage);
    }

    private static void EventMainChar()
    {
        HeaderTutorial.UnitsOpened();
        // There are two slots: Open clears the menu one, and this line the other.
        Screens.objSend = null;
        Open(ScreenState.CharacterUnitList);
    }

    private static void EventMainPvP()
    {
        GD.ResetObjMenuSend();
        // The popup is filled from the reply, so it is shown from the success callback and not at
        // the tap.
        Request<PvPGateway>(
            "pvp/gateway",
            reply => Popups.ShowPopup<UIPopup_PvpColosseumList>(PopupType.PvPColosseumList)?.Set(reply)
        );
    }

    private static void EventMainMission()
    {
        HeaderTutorial.MissionsOpened();
        Open(ScreenState.Mission);
    }

    private static void EventMainPresent() => Open(ScreenState.Present);

    private static void EventMainShop() => Open(ScreenState.Shop);

    private static void EventMainUnion() => Open(ScreenState.Union);

    private static void EventMainGacha()
    {
        HeaderTutorial.GachaOpened();
        Open(ScreenState.Gacha);
    }

    private static void EventMainQuest()
    {
        HeaderTutorial.QuestsOpened();
        Open(ScreenState.QuestAreaSelect);
        Quests.CurQuestType = "";
    }

    private static void EventPopupEventQuest()
    {
        // OnClickEventQuest makes the same test, but without this one the tutorial report and the
        // change of quest type would still happen during the main tutorial.
        if (TutorialDataProcess.IsPending)
            return;
        HeaderTutorial.EventQuestsOpened();
        OnClickEventQuest();
        Quests.CurQuestType = "";
    }

    /// <summary>Keeps the screens shown aside first, as the home's banner of the event quests does.</summary>
    private static void OnClickEventQuest()
    {
        // Needed here as well, because the left menu's button calls this method directly.
        if (TutorialDataProcess.IsPending)
            return;
        Screens.Push();
        Screens.Set(ScreenState.EventQuest);
    }

    private void EventItem()
    {
        Screens.Set(ScreenState.ItemList);
        EventSubMenuClose();
    }

    private void EventRanking()
    {
        Screens.Set(ScreenState.Ranking);
        EventSubMenuClose();
    }

    private void EventProfile()
    {
        Screens.Set(ScreenState.PlayerProfile);
        EventSubMenuClose();
    }

    private void EventNotice()
    {
        Phone.Community.OpenHome();
        EventSubMenuClose();
    }

    private void EventConfig()
    {
        Popups.ShowPopup(PopupType.Config);
        EventSubMenuClose();
    }

    /// <summary>The development tools.</summary>
    private void EventSNS()
    {
        EventSubMenuClose();
        Popups.ShowPopup(PopupType.CheatBox);
    }

    private static void EventDebug() => Popups.ShowPopup(PopupType.CheatBox);

    private static void EventAttendance() =>
        Popups.ShowPopup<UIPopup_LoginBonus28day>(PopupType.LoginBonus28day)?.Set(null, "");

    private void EventTitle()
    {
        EventSubMenuClose();
        // Nothing is left yet at this point: going to the title is handed to the message box as
        // its callback.
        Popups.ShowMsgBox(SystemString.Get("msg_go_to_title"), onGotoTitle, null, true);
    }

    private static void onGotoTitle()
    {
        Scenes.Find<LocalNotificationController>()?.Refresh(true);
        Api.OnClickTitle();
    }

    private static void OnClickSpecialShop() => Screens.Set(ScreenState.VipShop);

    private static void OnClickFeatured()
    {
        // Chosen before the change of screen, so the choice is already in place when the gacha
        // screen comes up.
        GD.SetGachaScreenString(FeaturedGachaId, 0);
        Screens.Set(ScreenState.Gacha);
    }

    private static void OnClickLevelFund() => Open(ScreenState.Alchemy, AlchemyMenu.Level);

    private static void OnClickDarkMatter() => Open(ScreenState.Alchemy, AlchemyMenu.DarkMatter);

    private static void OnClickAlchemy() => Open(ScreenState.Alchemy, AlchemyMenu.Super);

    private static void OnClickStone() => Open(ScreenState.Alchemy, AlchemyMenu.Daily);

    private static void OnClickFirstBuy() { }

    /// <summary>
    /// With false, the routine skips the 28-day calendar and shows the welcome bonus in any state
    /// but AllReceived. No callback follows.
    /// </summary>
    private void OnClickWelcomeLogin() => StartRoutine(ProcessLoginBonus(false, null));

    private static void OnClickDoubleStone() => Popups.ShowPopup<UIPopup_CashEvent>(PopupType.CashEvent)?.Set();

    private static void OnClickContinuePayment()
    {
        // Without a running ad of this kind the tap does nothing, and no request is sent.
        if (RunningAds.Contains(ContinuousPurchaseAd))
            Request<PurchaseContinuityInfo>(
                "player/getPurchaseContinuityInfo",
                reply => Popups.ShowPopup<UIPopup_SerialPurchaseEvent>(PopupType.SerialPurchaseEvent)?.Set(reply)
            );
    }

    private void EventBuyGold() => AfterTutorial(() => ShowExchange(ExchangeType.Gold));

    private void EventBuyAP() => AfterTutorial(() => ShowExchange(ExchangeType.AP));

    private static void EventBuyCash() => AfterTutorial(() => Open(ScreenState.VipShop, VipShopMenu.platform_coin));

    private void EventChat() => AfterTutorial(ShowChat);

    private void EventHelp()
    {
        // Zero stands for no article, and the tap is then ignored.
        if (HelpArticle == 0)
            return;
        Log.Info($"{HelpArticle}");
        Phone.Community.OpenArticle(HelpArticle);
    }

    /// <summary>
    /// Despite its name it does not postpone the action: a tap during the main tutorial is dropped
    /// and is not made up for later.
    /// </summary>
    private static void AfterTutorial(Action action)
    {
        if (!TutorialDataProcess.IsPending)
            action();
    }

    /// <summary>
    /// Callers have to name T, the type the reply is read into, because their untyped lambdas give
    /// the compiler nothing to infer it from.
    /// </summary>
    private static void Request<T>(string path, Action<T> onSuccess)
        where T : new() => TransparentLoading.Process(true, Api.RequestAsync(path, null, onSuccess));
}
