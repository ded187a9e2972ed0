namespace Orrisfall.Game;

/// <summary>The alchemist's four ways to make stones from stones, one to a tab.</summary>
[Screen(ScreenState.Alchemy)]
public sealed class AlchemyScreen : ScreenBase
{
    private readonly UIScr_AlchemyMenu[] tabs = new UIScr_AlchemyMenu[4];
    private AlchemyPane[] m_listMenuCont = [];
    private AlchemyMenu m_eCurMenu;
    private Picture textureUnit = null!;
    private Button btnBack = null!;

    public override IEnumerator OnLoading()
    {
        textureUnit.Load("CharaImage/ch036/ch036_img01.png");
        m_eCurMenu = Screens.objMenuSend as AlchemyMenu? ?? AlchemyMenu.Daily;
        GD.ResetObjMenuSend();
        return coRefreshScreen();
    }

    public override void OnEnter()
    {
        var hasEvent = Pane(AlchemyMenu.DarkMatter).IsOpen || Pane(AlchemyMenu.Super).IsOpen;
        SoundManager.Instance.Play(hasEvent ? "A00036_113" : "A00036_111");
    }

    /// <summary>Reads the current tab afresh, as after something was collected.</summary>
    public void RefreshScreen() => TransparentLoading.Process(true, coRefreshScreen());

    public IEnumerator CoRefreshCrystalMineMenu() => setMenu(AlchemyMenu.Daily);

    public IEnumerator CoRefreshCrystalFundMenu() => setMenu(AlchemyMenu.Level);

    protected override Node Layout()
    {
        var panes = Kit.Stack(
            Kit.Part(out UICont_AlchemyDaily daily),
            Kit.Part(out UICont_AlchemyLevel level),
            Kit.Part(out UICont_AlchemyDarkMatter darkMatter),
            Kit.Part(out UICont_AlchemySuper super)
        );
        m_listMenuCont = [daily, level, darkMatter, super];
        return Kit.Overlay(
            Kit.Backdrop(Scenery.Sanctum),
            Kit.Page(
                Kit.Row(
                        Kit.Picture(out textureUnit).Size(190, 200).Scale(1.35f),
                        Kit.Bubble(Kit.Text("label_alchemy_unit_talk", TextStyle.Body)).Height(110).Grow()
                    )
                    .Margin(bottom: -14),
                Kit.Grid(tabs.Length, Kit.Repeat(tabs.Length, index => Kit.Part(out tabs[index]))).Gap(6),
                panes.Grow()
            ),
            Kit.BackButton(out btnBack)
        );
    }

    protected override void OnCreate()
    {
        btnBack.SetEventOnClick(() => Screens.backScreen(true));
        foreach (var menu in Enum.GetValues<AlchemyMenu>())
            tabs[(int)menu].Set(menu, cbSelectMenu);
        GlobalUtils.SetUISound(Object);
        btnBack.SoundCancel();
    }

    private AlchemyPane Pane(AlchemyMenu menu) => m_listMenuCont[(int)menu];

    private IEnumerator coRefreshScreen()
    {
        yield return Api.coPlayerGetItemList(nameof(Item_Category.use_item), nameof(Item_EffectType.dark_matter));
        UIStaticHeader.Instance?.SetHeaderRefresh(HeaderType.darkmatter);
        foreach (var category in Tables.magic_stone_fund_categoryList.Data.Keys)
            Log.Info($"Fund category:{category}");
        foreach (var (tab, pane) in tabs.Zip(m_listMenuCont))
            tab.SetActive(pane.IsOpen);
        var menu = Pane(m_eCurMenu).IsOpen ? m_eCurMenu : AlchemyMenu.Daily;
        yield return Pane(menu).coFetchOnOpen();
        yield return setMenu(menu);
    }

    private void cbSelectMenu(AlchemyMenu menu)
    {
        if (menu == m_eCurMenu)
            return;
        if (menu is AlchemyMenu.DarkMatter or AlchemyMenu.Super)
            SoundManager.Instance.Play("A00036_112");
        TransparentLoading.Process(true, setMenu(menu));
    }

    private IEnumerator setMenu(AlchemyMenu menu)
    {
        m_eCurMenu = menu;
        var shown = Pane(menu);
        shown.Seen.Set();
        UIStaticHeader.Instance?.HelpArticle = ContentsDataProcess.Instance.GetHelpPostId($"{shown.Content}", "");
        foreach (var tab in tabs)
            tab.setSelect(menu);
        yield return shown.coRefreshContent();
        foreach (var pane in m_listMenuCont)
            pane.SetActive(pane == shown);
        yield return UIStaticHeader.Instance?.coUpdateBadgeData(ShowBadges);
    }

    private void ShowBadges(Home_Badge.Data? record)
    {
        foreach (var (tab, pane) in tabs.Zip(m_listMenuCont))
            tab.HasBadge = record != null && (pane.IsFlaggedIn(record) || !pane.Seen.IsSet);
    }
}
