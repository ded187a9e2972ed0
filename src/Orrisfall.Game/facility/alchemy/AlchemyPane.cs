namespace Orrisfall.Game;

/// <summary>A tab's pane, which reads its record from the server each time that it is shown.</summary>
public abstract class AlchemyPane : UIContent
{
    private SceneObject goContent = null!;
    private Label labelUnavailable = null!;
    private Button btnPaneHelp = null!;
    private Routine? purchase;

    public abstract ContentType Content { get; }

    /// <summary>The mark of the tab having been opened, in the period of that schedule id where the tab has periods.</summary>
    public abstract SeenMark SeenIn(int scheduleId);

    protected abstract int HelpArticle { get; }

    protected static AlchemyDataProcess Data => AlchemyDataProcess.Instance;

    /// <summary>Whether the server says that something waits here.</summary>
    public abstract bool IsFlaggedIn(Home_Badge.Data badges);

    /// <summary>Shows the pane and draws it, with input blocked while it reads.</summary>
    public sealed override void setEnable(object? argument = null)
    {
        base.setEnable(argument);
        if (HiddenUntilDrawn)
            SetActive(false);
        RefreshContent();
    }

    public sealed override IEnumerator coRefreshContent()
    {
        yield return coFetch();
        goContent.SetActive(true);
        var hasRecord = Draw();
        goContent.SetActive(hasRecord);
        labelUnavailable.SetActive(!hasRecord);
        if (HiddenUntilDrawn)
            SetActive(true);
        yield return null;
    }

    /// <summary>Whether the pane stays out of sight while it reads, so that what it drew before never shows.</summary>
    protected virtual bool HiddenUntilDrawn => false;

    /// <summary>What the pane reads for itself each time it is shown; most draw what the screen has read.</summary>
    protected virtual IEnumerator coFetch()
    {
        yield break;
    }

    /// <summary>False when the pane has nothing that it can show.</summary>
    protected abstract bool Draw();

    protected abstract Node Body();

    protected sealed override Node Layout() =>
        Kit.Sheet(
                Body().Grow().Out(out goContent),
                Kit.Text(out labelUnavailable, "msg_alchemy_unavailable", TextStyle.Note).Grow().Hidden()
            )
            .With(Kit.IconButton(out btnPaneHelp, Icon.Info, 44).Pin(Anchor.TopRight, -12, -12));

    protected override void Assemble()
    {
        base.Assemble();
        SetActive(false);
    }

    protected override void OnCreate()
    {
        btnPaneHelp.SetEventOnClick(() => Phone.Community.OpenArticle(HelpArticle));
        GlobalUtils.SetUISound(Object);
    }

    /// <summary>A purchase for money, which waits on this pane for the account's birthday until the pane is hidden.</summary>
    protected void CoEventBuy(master_special_shop_item_packRow pack)
    {
        // One wait at a time: a second tap after a failed birthday must not leave two checkouts to open.
        purchase?.Stop();
        purchase = StartRoutine(IAPManager.coStartPurchase(pack));
    }

    /// <summary>A pane's first line, clear of the help button.</summary>
    protected static Node Headline(Node text) => text.MinHeight(36).Margin(left: 40, right: 40);

    protected static string PriceOf(int packId) => Pack(packId) is { } pack ? IAPManager.PriceOf(pack) : "";

    protected static master_special_shop_item_packRow? Pack(int packId) =>
        Tables.special_shop_item_packList.GetRow(packId);

    protected static string Period(string started_at, string finished_at, string dateFormat)
    {
        string Shown(string date) => ServerDate.Parse(date)?.ToString(dateFormat) ?? "";
        return SystemString.Format("msg_period", $"{Shown(started_at)} ~ {Shown(finished_at)}");
    }

    protected static string RedIf(bool isShort, string amount) => isShort ? $"[ff6868]{amount}[-]" : amount;

    protected static void ShowStoneShortage(long missing, string paymentText = "") =>
        Popups.ShowPopup<UIPopup_NotEnoughCash>(PopupType.NotEnoughCash)?.Set(missing, paymentText);
}
