namespace Orrisfall.Game;

// The values that the header shows, its locks, and the entries of the event menu.
public sealed partial class UIStaticHeader
{
    private const string DoubleStoneAd = "double_stone";
    private const string ContinuousPurchaseAd = "continuous_purchase";

    private static readonly (ContentType Content, LeftSubMenu Entry)[] leftMenuLocks =
    [
        (ContentType.special_shop, LeftSubMenu.limited_shop),
        (ContentType.event_quest, LeftSubMenu.eventquest),
        (ContentType.mining, LeftSubMenu.stone),
        (ContentType.fund, LeftSubMenu.fund),
        (ContentType.darkmatter, LeftSubMenu.darkmatter),
        (ContentType.alchemy, LeftSubMenu.alchemy),
    ];

    private static PlayerData Player => Account.MyPageData;

    /// <summary>The kinds of the advertisements that are running, in table order.</summary>
    private static IEnumerable<string> RunningAds =>
        Tables.special_adList.Rows.Where(IsRunning).Select(ad => ad.type).Distinct();

    public HeaderEntry this[MenuIndex index] => mainMenu[(int)index];
    public HeaderEntry this[LeftSubMenu index] => leftMenu[(int)index];
    public HeaderEntry this[RightSubMenu index] => subMenu[(int)index];

    public void SetHeaderRefresh(HeaderType type)
    {
        hType = type;
        Refresh();
    }

    public void Refresh()
    {
        ShowCurrencies();
        ShowActionPoints();
        if (hType == HeaderType.union)
            labelUnionTitle.Text = UnionTitle();
        setLeftMenuPoint();
        SetContentsUnlock();
        goIsHaveOpenUnit.SetActive(Roster.IsHaveOpenUnit());
    }

    public IEnumerator RefreshAsync()
    {
        Refresh();
        yield return Wait.EndOfFrame;
    }

    public void SetContentsUnlock()
    {
        Lock(this[RightSubMenu.ranking], ContentType.ranking);
        foreach (var (content, entry) in leftMenuLocks)
            Lock(this[entry], content);
        var chatLevel = UnlockLevel(ContentType.chat);
        goChatLock.SetActive(chatLevel > 0);
        labelChatLock.Text = $"PLv.{chatLevel}";

        static int UnlockLevel(ContentType content) => ContentsDataProcess.Instance.CheckLockContent(content);

        static void Lock(HeaderEntry entry, ContentType content) =>
            entry.SetLock(UnlockLevel(content) > 0, UnlockLevel(content));
    }

    public void SetMainMenuLock(MenuIndex index, bool locked, int level = 0)
    {
        if (index != MenuIndex.all)
            this[index].SetLock(locked, level);
        else
            foreach (var entry in mainMenu)
                entry.IsLocked = locked;
    }

    public void RefreshWelcomeLoginMenu()
    {
        var welcome = GD.CheckWelcomeLoginBonus();
        this[LeftSubMenu.welcome_login].Object.SetActive(welcome != WelcomeBonusState.AllReceived);
        this[LeftSubMenu.welcome_login].HasBadge = welcome == WelcomeBonusState.Claimable;
    }

    /// <summary>Written whether the bar shows or not, so that it never comes back with figures gone stale.</summary>
    private void ShowCurrencies()
    {
        var showsDarkMatter = hType == HeaderType.darkmatter;
        goElixirDarkmetter[0].SetActive(!showsDarkMatter);
        goElixirDarkmetter[1].SetActive(showsDarkMatter);
        labelNormalGold.Text = $"{Player.game_coin_1}";
        labelNormalCash.Text = $"{Account.Cash_All}";
        labelNormalElixir.Text = $"{Player.elixir}";
        if (showsDarkMatter)
            labelNormalDarkmetter.Text = $"{AlchemyDataProcess.Instance.getDarkMatterCoin()}";
    }

    private void ShowActionPoints()
    {
        var max = Player.action_point_max;
        var now = TutorialDataProcess.IsPending ? max : Player.action_point_now;
        labelAP.Text = now < max ? $"{now}/{max}" : $"[ffd905]{now}[-]/{max}";
    }

    /// <summary>Read in the server's two forms: a date in any other form counts as the beginning of time.</summary>
    private static bool IsRunning(special_adRow ad)
    {
        GlobalUtils.TryParseDateTime(ad.started_at, out var start);
        GlobalUtils.TryParseDateTime(ad.finished_at, out var end);
        return GlobalUtils.IsPeriodCheck(start, end, GlobalGameDataProcess.Instance.ServerTime);
    }

    // The union's name is its players' own text: brackets in it are shown, never read as colour codes.
    private static string UnionTitle() =>
        UnionDataProcess.Instance is { MyUnionID: >= 1 } union
            ? Markup.Literal($"Lv.{union.MyUnionData?.level} {union.MyUnionName} [id:{union.MyUnionID}]")
            : "No Union!";

    private void setLeftMenuPoint()
    {
        foreach (var entry in leftMenu)
            entry.Object.SetActive(false);
        foreach (var (slot, entry) in OpenLeftEntries().Index())
        {
            this[entry].Object.LocalPosition = LeftMenuPoint(slot);
            this[entry].Object.SetActive(true);
        }
        // Its slot stays reserved, so that it can come and go without moving the others.
        RefreshWelcomeLoginMenu();
    }

    private static IEnumerable<LeftSubMenu> OpenLeftEntries()
    {
        // Only shops numbered after the stone and vip ones make the entry.
        if (ShopDataProcess.Instance.getOpenDateListByTable().Exists(shop => shop.id > ShopRules.VipShop))
            yield return LeftSubMenu.limited_shop;
        yield return LeftSubMenu.fund;
        if (AlchemyDataProcess.Instance.IsDarkMatterOpen)
            yield return LeftSubMenu.darkmatter;
        if (AlchemyDataProcess.Instance.IsSuperOpen)
            yield return LeftSubMenu.alchemy;
        yield return LeftSubMenu.stone;
        yield return LeftSubMenu.welcome_login;
        foreach (var ad in RunningAds.Where(ad => ad is DoubleStoneAd or ContinuousPurchaseAd))
            yield return ad == DoubleStoneAd ? LeftSubMenu.double_stone : LeftSubMenu.continue_payment;
    }
}
