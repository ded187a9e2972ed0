namespace Orrisfall.Game;

/// <summary>The endless strip of banners on the home. It moves on by itself, can be dragged, and leads where it says.</summary>
[Template(Path)]
public sealed class UIBannerMyPage : View
{
    public const string Path = "UI/Prefab/UIBannerMyPage";
    public const float Width = 228;
    public const float Height = 76;

    /// <summary>A date in this year stands for no limit.</summary>
    public const int EndlessYear = 2030;

    private const float DURATION = 3;
    private const int MostDots = 8;
    private const float Spring = 9;

    /// <summary>How near its page the strip must come, in pages, before it stops there exactly.</summary>
    private const float Settled = 0.01f / Width;

    /// <summary>How far a drag must go to turn the page, in pages.</summary>
    private const float Flick = 0.15f;

    /// <summary>The panel of the screen that hosts the strip, whose banners are then drawn just above it.</summary>
    public Panel? panelMyPage;

    private readonly List<UIBannerMyPage_Unit> listBanner = [];

    /// <summary>Every banner of the table, in table order, taken once.</summary>
    private List<mypage_bannerRow>? listData;
    private readonly Sprite[] listToggle = new Sprite[MostDots];
    private SceneObject wrapContent = null!;
    private SceneObject goBannerStrip = null!;

    /// <summary>Each banner's place along the strip: the strip lays its banners out in the order of their names.</summary>
    private int[] places = [];

    /// <summary>The place that the strip is heading for. It counts on past the last banner.</summary>
    private int page;

    private float shownPage;
    private bool isTouched;
    private bool isCentring;

    /// <summary>A touch or a centring is under way: the strip does not move on by itself meanwhile.</summary>
    private bool m_isMove;

    private bool m_isInitialize;
    private float lastMove;
    private float nextCheck;

    /// <summary>The index of the centred banner, in the order the banners were added.</summary>
    public int m_nSel { get; private set; }

    public IEnumerator Initialization()
    {
        if (panelMyPage == null && Screens.Get<DeckArrangeScreen>() is { } deck)
            panelMyPage = deck.Panel;
        if (panelMyPage != null)
        {
            var banners = wrapContent.Require<Panel>();
            banners.StaysInline = false;
            banners.Depth = panelMyPage.Depth + 1;
        }
        (m_isInitialize, m_nSel) = (false, 0);
        foreach (var banner in listBanner)
            UIPool.Instance.Return(UIBannerMyPage_Unit.Path, banner.Object);
        listBanner.Clear();
        (shownPage, page, isTouched, isCentring, m_isMove) = (0, 0, false, false, false);
        var now = GlobalGameDataProcess.Instance.ServerTime;
        listData ??= [.. Tables.mypage_bannerList.Rows];
        for (var i = 0; i < listData.Count; i++)
        {
            var row = listData[i];
            var (open, close) = (GlobalUtils.ParseDateTime(row.started_at), GlobalUtils.ParseDateTime(row.finished_at));
            if (!GlobalUtils.IsPeriodCheck(open, close, now) && open.Year != EndlessYear)
                continue;
            var banner = UIPool.Instance.Get<UIBannerMyPage_Unit>(UIBannerMyPage_Unit.Path, wrapContent);
            // Out of sight until it is filled.
            banner.Object.LocalPosition = new(-Width, 0, 0);
            yield return banner.Set(row, close);
            listBanner.Add(banner);
            banner.Object.Name = "Banner_" + i;
            Reposition();
        }
        goBannerStrip.SetActive(listBanner.Count > 0);
        ShowDots();
        Reposition();
        m_isInitialize = true;
        if (listBanner.Count > 0)
            CenterOn((m_nSel + 1) % listBanner.Count);
    }

    protected override Node Layout() =>
        Kit.Stack(
                Kit.Stack(
                        Kit.Slot(out wrapContent, Width, Height).Clipped(),
                        Kit.Row(Kit.Repeat(MostDots, i => Kit.Image(out listToggle[i], Chrome.Disc, 9)))
                            .Gap(5)
                            .Pin(Anchor.Bottom, 0, 5)
                            .Depth(1)
                    )
                    .Out(out goBannerStrip)
            )
            .Size(Width, Height);

    protected override void OnCreate()
    {
        var touches = Touchable.Of(goBannerStrip);
        touches.Clicked = _ => EventClick();
        touches.Pressed = (_, isDown) => EventPress(isDown);
        touches.Dragged = (_, pixels) => shownPage -= pixels.X * InterfaceRoot.DesignSize.X / Display.Size.X / Width;
    }

    protected override void OnUpdate()
    {
        if (listBanner.Count == 0)
            return;
        if (!isTouched)
        {
            shownPage = MathX.Lerp(shownPage, page, 1 - MathF.Exp(-Spring * Time.UnscaledDelta));
            // The spring only nears its place; stop on it once the rest is far below a pixel, so a resting strip
            // stays still from frame to frame.
            if (MathF.Abs(shownPage - page) < Settled)
            {
                shownPage = page;
                if (isCentring)
                    EventMovingFinished();
            }
        }
        MoveOnByItself();
        Place();
    }

    /// <summary>Every few seconds the next banner, unless a touch or a centring is under way.</summary>
    private void MoveOnByItself()
    {
        var now = Time.RealElapsed;
        if (!m_isInitialize || m_isMove || now < nextCheck)
            return;
        nextCheck = now + 0.1f;
        if (now - lastMove < DURATION)
            return;
        (lastMove, m_isMove) = (now, true);
        CenterOn((m_nSel + 1) % listBanner.Count);
    }

    private void Reposition()
    {
        var byName = Enumerable
            .Range(0, listBanner.Count)
            .OrderBy(i => listBanner[i].Object.Name, StringComparer.Ordinal)
            .ToArray();
        places = new int[listBanner.Count];
        for (var place = 0; place < byName.Length; place++)
            places[byName[place]] = place;
        Place();
    }

    private void Place()
    {
        var half = listBanner.Count / 2f;
        for (var i = 0; i < listBanner.Count; i++)
            listBanner[i].Object.LocalPosition = new(
                (MathX.Repeat(places[i] - shownPage + half, listBanner.Count) - half) * Width,
                0,
                0
            );
    }

    private static void Open(string scene)
    {
        switch (scene)
        {
            case "SpecialShop":
                Screens.Set(ScreenState.VipShop);
                break;
            case "EventQuest":
                Screens.Push();
                Screens.Set(ScreenState.EventQuest);
                break;
            case "Darkmatter" or "Alchemy":
                Screens.objMenuSend = scene == "Alchemy" ? AlchemyMenu.Super : AlchemyMenu.DarkMatter;
                Screens.Set(ScreenState.Alchemy);
                break;
            case "Gacha":
                Screens.Set(ScreenState.Gacha);
                break;
            case "MainQuest":
                GD.ResetObjMenuSend();
                Screens.Set(ScreenState.QuestAreaSelect);
                break;
            case "Vip":
                Screens.Set(ScreenState.Vip);
                break;
        }
    }

    /// <summary>Springs the nearest showing of that banner to the middle.</summary>
    private void CenterOn(int banner)
    {
        var (place, count) = (places[banner], listBanner.Count);
        page = place + count * (int)MathF.Round((shownPage - place) / count);
        isCentring = true;
        EventBannerCenterCallback(banner);
    }

    private void EventBannerCenterCallback(int centred)
    {
        m_nSel = centred;
        ShowDots();
        m_isInitialize = true;
        (lastMove, nextCheck) = (Time.RealElapsed, Time.RealElapsed);
    }

    private void EventMovingFinished() => (isCentring, m_isMove) = (false, false);

    private void ShowDots()
    {
        for (var i = 0; i < MostDots; i++)
        {
            listToggle[i].SetActive(i < listBanner.Count);
            listToggle[i].Color = i == m_nSel ? Theme.Amber : Color.White.WithAlpha(0.6f);
        }
    }

    /// <summary>A touch holds the strip until the centring that follows it has ended.</summary>
    private void EventPress(bool isDown)
    {
        m_isMove = true;
        if (isDown)
        {
            (shownPage, isTouched) = (page, true);
            return;
        }
        isTouched = false;
        var dragged = shownPage - page;
        var place = (int)MathX.Repeat(page + (MathF.Abs(dragged) < Flick ? 0 : MathF.Sign(dragged)), listBanner.Count);
        CenterOn(Array.IndexOf(places, place));
    }

    private void EventClick()
    {
        var row = listBanner[m_nSel].data;
        if (row.scene != "")
            Open(row.scene);
        else if (int.TryParse(row.URL, out var article))
            Phone.Community.OpenArticle(article);
        WidgetExtensions.PlaySoundOK();
        GlobalUtils.SendSingular($"Banner_{row.id}");
    }
}
