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

    private readonly List<UIBannerMyPage_Unit> listBanner = [];
    private readonly Sprite[] listToggle = new Sprite[MostDots];
    private SceneObject wrapContent = null!;
    private SceneObject goBannerStrip = null!;

    /// <summary>The page that the strip is heading for. It counts on past the last banner.</summary>
    private int page;

    private float shownPage;
    private float restingSince;
    private bool isTouched;

    /// <summary>The index of the centred banner.</summary>
    public int m_nSel => listBanner.Count == 0 ? 0 : (int)MathX.Repeat(page, listBanner.Count);

    public IEnumerator Initialization()
    {
        foreach (var banner in listBanner)
            UIPool.Instance.Return(UIBannerMyPage_Unit.Path, banner.Object);
        listBanner.Clear();
        var now = GlobalGameDataProcess.Instance.ServerTime;
        foreach (var row in Tables.mypage_bannerList.Rows)
        {
            var (open, close) = (GlobalUtils.ParseDateTime(row.started_at), GlobalUtils.ParseDateTime(row.finished_at));
            if (!GlobalUtils.IsPeriodCheck(open, close, now) && open.Year != EndlessYear)
                continue;
            listBanner.Add(UIPool.Instance.Get<UIBannerMyPage_Unit>(UIBannerMyPage_Unit.Path, wrapContent));
            yield return listBanner[^1].Set(row, close);
        }
        goBannerStrip.SetActive(listBanner.Count > 0);
        (shownPage, isTouched) = (0, false);
        CenterOn(1);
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
            if (Time.RealElapsed - restingSince >= DURATION)
                CenterOn(page + 1);
            shownPage = MathX.Lerp(shownPage, page, 1 - MathF.Exp(-Spring * Time.UnscaledDelta));
            // The spring only nears its page; stop on it once the rest is far below a pixel, so a resting strip
            // stays still from frame to frame.
            if (MathF.Abs(shownPage - page) < Settled)
                shownPage = page;
        }
        var half = listBanner.Count / 2f;
        for (var i = 0; i < listBanner.Count; i++)
            listBanner[i].Object.LocalPosition = new(
                (MathX.Repeat(i - shownPage + half, listBanner.Count) - half) * Width,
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

    private void CenterOn(int wanted)
    {
        (page, restingSince) = (wanted, Time.RealElapsed);
        for (var i = 0; i < MostDots; i++)
        {
            listToggle[i].SetActive(i < listBanner.Count);
            listToggle[i].Color = i == m_nSel ? Theme.Amber : Color.White.WithAlpha(0.6f);
        }
    }

    private void EventPress(bool isDown)
    {
        if (isDown)
            shownPage = page;
        isTouched = isDown;
        var dragged = shownPage - page;
        CenterOn(page + (MathF.Abs(dragged) < Flick ? 0 : MathF.Sign(dragged)));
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
