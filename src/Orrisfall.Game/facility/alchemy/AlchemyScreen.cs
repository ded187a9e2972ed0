/*
 * Runs the alchemy screen: it settles which tab to open, reads that tab's record and the badges
 * from the server, then enables one pane and disables the rest. Loading and RefreshScreen both go
 * through coRefreshScreen, while a tap goes from cbSelectMenu straight to setMenu. The rows, the
 * panes and the badge flags are all indexed by the value of AlchemyMenu, so their order must agree
 * with the enum. The period ids held here decide which seen mark belongs to the two tabs that open
 * and close.
 */
namespace Orrisfall.Game;

/// <summary>The alchemist's four ways to make stones from stones, one to a tab.</summary>
[Screen(ScreenState.Alchemy)]
public sealed class AlchemyScreen : ScreenBase
{
    private readonly UIScr_AlchemyMenu[] tabs = new UIScr_AlchemyMenu[4];
    private AlchemyPane[] m_listMenuCont = [];
    /// <summary>
    /// End means that no tab is chosen. OnExit puts it back, so that the next entry starts on Daily
    /// unless another screen sent a tab along.
    /// </summary>
    private AlchemyMenu m_eCurMenu = AlchemyMenu.End;

    /// <summary>By tab: whether its row shows a badge once the rows are next drawn.</summary>
    private readonly bool[] m_bIsBadge = new bool[4];

    // The periods that the screen was last drawn for; a tab keeps its period until the screen reads them again.
    private int curDarkMatter_ID;
    private int curSuper_ID;
    private Picture textureUnit = null!;
    private Button btnBack = null!;

    public override IEnumerator OnLoading()
    {
        textureUnit.Load("CharaImage/ch036/ch036_img01.png");
        return coRefreshScreen();
    }

    public override void OnEnter()
    {
        // Matches when either period is open. The tuple is built whole before the match, so both
        // period ids are brought up to date even when the first is open.
        var hasEvent = ReadPeriods() is (true, _) or (_, true);
        SoundManager.Instance.Play(hasEvent ? "A00036_113" : "A00036_111");
    }

    public override void OnExit() => m_eCurMenu = AlchemyMenu.End;

    /// <summary>Reads the current tab afresh, as after something was collected.</summary>
    /// <remarks>
    /// What a collection brought is not added here: the home index that comes before has counted it, and adding it
    /// again would show the stones or gold twice.
    /// </remarks>
    public void RefreshScreen() => TransparentLoading.Process(true, coRefreshScreen());

    public IEnumerator CoRefreshCrystalMineMenu()
    {
        // Goes on to setMenu and not cbSelectMenu, which returns early for the current tab and
        // would leave the pane undrawn.
        yield return Api.coMagicStoneFundMiningCampTop();
        setMenu(AlchemyMenu.Daily);
    }

    public IEnumerator CoRefreshCrystalFundMenu()
    {
        // The level pane fetches nothing when it is shown and draws the fund already held, so the
        // read has to end before setMenu.
        yield return Api.coMagicStoneFundLevelBonusTop();
        setMenu(AlchemyMenu.Level);
    }

    protected override Node Layout()
    {
        var panes = Kit.Stack(
            Kit.Part(out UICont_AlchemyDaily daily),
            Kit.Part(out UICont_AlchemyLevel level),
            Kit.Part(out UICont_AlchemyDarkMatter darkMatter),
            Kit.Part(out UICont_AlchemySuper super)
        );
        // Must keep the order of AlchemyMenu, because Pane casts the menu to an index: Super is 3
        // and finds the fourth entry.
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
        // End is left out because its value, 4, lies past the last row.
        foreach (var menu in Enum.GetValues<AlchemyMenu>().Where(menu => menu != AlchemyMenu.End))
            tabs[(int)menu].Set(menu, cbSelectMenu);
        GlobalUtils.SetUISound(Object);
        btnBack.SoundCancel();
    }

    private static AlchemyDataProcess Data => AlchemyDataProcess.Instance;

    private AlchemyPane Pane(AlchemyMenu menu) => m_listMenuCont[(int)menu];

    /// <summary>
    /// Daily and Level are handed the super-alchemy id as well, which does no harm because their
    /// SeenIn ignores it.
    /// </summary>
    private SeenMark SeenOf(AlchemyMenu menu) =>
        Pane(menu).SeenIn(menu is AlchemyMenu.DarkMatter ? curDarkMatter_ID : curSuper_ID);

    /// <summary>Whether each period is open; an open one becomes the period of its tab.</summary>
    private (bool DarkMatter, bool Super) ReadPeriods() =>
        (Data.IsOpenDateCheck_Darkmatter(ref curDarkMatter_ID), Data.IsOpenDateCheck_Super(ref curSuper_ID));

    private IEnumerator coRefreshScreen()
    {
        UIStaticHeader.Instance?.SetHeaderRefresh(HeaderType.darkmatter);
        // A tab sent by another screen wins over the current one and is used once; left in place,
        // it would pull each later refresh back to that tab.
        if (Screens.objMenuSend is AlchemyMenu sent)
        {
            m_eCurMenu = sent;
            GD.ResetObjMenuSend();
        }
        foreach (var category in Tables.magic_stone_fund_categoryList.Data.Keys)
            Log.Info($"Fund category:{category}");
        var (isDarkMatterOpen, isSuperOpen) = ReadPeriods();
        // A closed period falls back to Daily: with DarkMatter sent and its period over, the
        // second arm gives Daily, while Level passes through the last arm unchanged. End is gone
        // after this step, which Pane and the fetch below rely on.
        m_eCurMenu = m_eCurMenu switch
        {
            AlchemyMenu.End => AlchemyMenu.Daily,
            AlchemyMenu.DarkMatter when !isDarkMatterOpen => AlchemyMenu.Daily,
            AlchemyMenu.Super when !isSuperOpen => AlchemyMenu.Daily,
            var menu => menu,
        };
        tabs[(int)AlchemyMenu.DarkMatter].SetActive(isDarkMatterOpen);
        tabs[(int)AlchemyMenu.Super].SetActive(isSuperOpen);
        // Only Super can reach the last arm, since End has become Daily above.
        yield return m_eCurMenu switch
        {
            AlchemyMenu.Daily => Api.coMagicStoneFundMiningCampTop(),
            AlchemyMenu.Level => Api.coMagicStoneFundLevelBonusTop(),
            AlchemyMenu.DarkMatter => Api.coMagicStoneFunddarkMatterTop(),
            _ => Api.coMagicStoneFundAlchemyTop(),
        };
        // The flags must be ready before DrawRows, which only copies them. The tab being opened
        // may still show its badge here, as setMenu marks it seen afterwards and then checks
        // again.
        yield return coBadgeCheck();
        DrawRows();
        setMenu(m_eCurMenu);
        yield return null;
    }

    private void cbSelectMenu(AlchemyMenu menu)
    {
        // A tap on the open tab neither redraws the pane nor asks the server again.
        if (menu == m_eCurMenu)
            return;
        if (menu is AlchemyMenu.DarkMatter or AlchemyMenu.Super)
            SoundManager.Instance.Play("A00036_112");
        setMenu(menu);
    }

    private void setMenu(AlchemyMenu menu)
    {
        m_eCurMenu = menu;
        var shown = Pane(menu);
        // Marked before RefreshBadge starts, so that its check already counts this tab as opened
        // and does not light the badge for it again.
        SeenOf(menu).Set();
        UIStaticHeader.Instance?.HelpArticle = ContentsDataProcess.Instance.GetHelpPostId($"{shown.Content}", "");
        foreach (var pane in m_listMenuCont)
        {
            if (pane == shown)
                pane.setEnable();
            else
                pane.setDisable();
        }
        // The rows take over the new selection in DrawRows, which runs only after the badge check
        // has ended.
        TransparentLoading.Process(true, RefreshBadge());
    }

    private IEnumerator RefreshBadge()
    {
        yield return coBadgeCheck();
        DrawRows();
    }

    private void DrawRows()
    {
        foreach (var (index, tab) in tabs.Index())
        {
            tab.HasBadge = m_bIsBadge[index];
            tab.setSelect(m_eCurMenu);
        }
    }

    /// <summary>Badges that the server cannot confirm are put out, the marks of unopened tabs included.</summary>
    private IEnumerator coBadgeCheck()
    {
        TakeBadges(null);
        if (UIStaticHeader.Instance is { } header)
            yield return header.coUpdateBadgeData(TakeBadges);
    }

    private void TakeBadges(Home_Badge.Data? record)
    {
        // Either reason lights a badge: the server's flag, or a tab not yet opened in its period.
        // The level tab is never flagged, so its badge rests on the mark alone. A null record puts
        // out all the badges.
        foreach (var (index, pane) in m_listMenuCont.Index())
            m_bIsBadge[index] = record != null && (pane.IsFlaggedIn(record) || !SeenOf((AlchemyMenu)index).IsSet);
    }
}
