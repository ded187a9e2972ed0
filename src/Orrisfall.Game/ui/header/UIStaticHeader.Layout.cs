/*
 * Builds the header's bars, menus and tutorial layers and ties the buttons to their handlers.
 * Assemble calls one builder for each region, and the builders hand the widgets to the fields
 * through out parameters, so most fields are null, and the entry arrays empty, until it has run.
 * The three arrays are listed in the order of MenuIndex, RightSubMenu and LeftSubMenu, and a
 * change to one side has to be made on the other. Entries without an enum member, such as the
 * union button and the larger event quest button, stay outside the arrays.
 */
namespace Orrisfall.Game;

public sealed partial class UIStaticHeader
{
    private const float BarHeight = 68;
    /// <summary>
    /// The base for the bottom menu: the story quest entry adds 14 and the event quest entry 6,
    /// which makes 100 and 92.
    /// </summary>
    private const float EntrySize = 86;
    private const float LeftEntrySize = 62;
    private const float LeftEntryWidth = 98;
    private const int MainCaptionSize = 16;
    private const int LeftColumns = 2;
    private const float EventQuestInTitleSize = 62;

    /// <summary>
    /// Slot 0 is the elixir counter and slot 1 the dark matter counter. TopBar fills both and
    /// leaves the second hidden.
    /// </summary>
    private readonly SceneObject[] goElixirDarkmetter = new SceneObject[2];
    private HeaderEntry[] mainMenu = [];
    private HeaderEntry[] subMenu = [];
    private HeaderEntry[] leftMenu = [];
    private HeaderEntry eventQuest = null!;
    private SceneObject goCommon = null!,
        goNormal = null!,
        goUnion = null!,
        goTitle = null!;
    /// <summary>
    /// Two holders for the one event quest button: a place above the bottom menu, where it is
    /// built, and a smaller one in the title row.
    /// </summary>
    private SceneObject eventQuestByMenu = null!,
        eventQuestByTitle = null!;
    private SceneObject goMainMenu = null!,
        goSubMenu = null!,
        goEventMenu = null!,
        goEventEntries = null!;
    private SceneObject goBtnDebug = null!;
    private SceneObject goChatLock = null!,
        goIsHaveOpenUnit = null!;
    private Label labelAP = null!,
        labelNormalGold = null!,
        labelNormalCash = null!,
        labelNormalElixir = null!,
        labelNormalDarkmetter = null!;
    private Label labelUnionTitle = null!,
        labelChatLock = null!,
        labelSubMenu = null!;
    private Button btnAddAP = null!,
        btnNormalGold = null!,
        btnNormalCash = null!;
    private Button btnHelp = null!,
        btnChat = null!,
        btnMenu = null!,
        btnSubMenuClose = null!,
        btnMyPage = null!;
    private Sprite sprBackBG = null!;
    private Toggle toggleEventMenu = null!;

    // Other screens write or switch these.
    public Label labelTitle = null!;
    /// <summary>
    /// The "tap here" marks made by TapHere. They start hidden, so the code that runs a tutorial
    /// step has to switch them on and off.
    /// </summary>
    public SceneObject goTutorialQuest = null!,
        goTutorialGacha = null!,
        goTutorialMyPage = null!,
        goTutorialUnit = null!;

    /// <summary>The marks of a newly unlocked menu, by <see cref="MenuIndex"/>.</summary>
    public SceneObject[] goUnLockMenu { get; } = new SceneObject[(int)MenuIndex.all];

    protected override void Assemble()
    {
        Object.Add(new Panel { Depth = UIMainRoot.HeaderDepth });
        // The tutorial block and the spotlight stand beside goCommon and not inside it, so hiding
        // goCommon takes away the bars and menus but leaves those two.
        Kit.Overlay(
                Kit.Overlay(
                        Kit.Solid(Theme.Dim).Fill().Hidden().Out(out sprBackBG),
                        TopBar(),
                        TitleRow(),
                        LeftMenu(),
                        MainMenu(),
                        SubMenu()
                    )
                    .Out(out goCommon),
                TutorialBlock(),
                Spotlight()
            )
            .Build(Object);
    }

    /// <summary>A grid whose first cell is the fold toggle's. It keeps to the corner, above the home's facilities and panels.</summary>
    private static Vector3 LeftMenuPoint(int slot)
    {
        // One is added because cell 0 belongs to the toggle. Slot 0 becomes cell 1, row 0 and
        // column 1, at (101, 0); slot 1 becomes cell 2, row 1 and column 0, at (0, -67); slot 4
        // becomes cell 5, at (101, -134). Rows run downwards, hence the minus sign.
        var (row, column) = Math.DivRem(slot + 1, LeftColumns);
        return new(column * (LeftEntryWidth + 3), -row * (LeftEntrySize + 5), 0);
    }

    /// <summary>A navy band across the screen, whose gold trim shows only on the side towards the middle.</summary>
    private static Node Band(Anchor edge, float height, params Node[] children) =>
        Kit.Stack(
                Kit.Frame(Chrome.Bar)
                    .Fill(-24)
                    .Margin(-24, edge == Anchor.Top ? -24 : 0, -24, edge == Anchor.Top ? 0 : -24)
            )
            .With(children)
            .Height(height)
            .FillWidth()
            .Pin(edge)
            .Blocking();

    /// <summary>
    /// With the minimum at 0, the width passed in decides, even for the narrow counters of 100.
    /// </summary>
    private static Node Currency(Icon icon, out Label amount, float width) =>
        Kit.Counter(icon, out amount).MinWidth(0).Width(width).FontSize(20);

    /// <summary>
    /// The gap of 0 and the left margin of -10 slide the plus button over the counter's end, so the
    /// action point group takes 128 + 44 - 10 = 162 units. Count the overlap in when changing a
    /// width, since all the counters share one row.
    /// </summary>
    private static Node Currency(Icon icon, out Label amount, float width, out Button buy) =>
        Kit.Row(
                Currency(icon, out amount, width),
                Kit.IconButton(out buy, Icon.Plus, 44, ButtonLook.Primary).Margin(left: -10)
            )
            .Gap(0);

    /// <summary>
    /// By default the mark hangs at the top of its button, 44 units up. The home button is itself
    /// near the top of the screen, so it asks for the bottom and -44 instead.
    /// </summary>
    private static Node TapHere(out SceneObject marker, Anchor side = Anchor.Top, float y = 44) =>
        Kit.Tag("label_tab").Pin(side, 0, y).Bob().Hidden().Out(out marker);

    /// <summary>
    /// The currency row and the union title both fill the same band and are both built visible, so
    /// they overlap until one of them, goNormal or goUnion, is switched off.
    /// </summary>
    private Node TopBar() =>
        Band(
            Anchor.Top,
            BarHeight,
            Kit.Row(
                    Currency(Icon.ActionPoint, out labelAP, 128, out btnAddAP),
                    Currency(Icon.Gold, out labelNormalGold, 138, out btnNormalGold),
                    Currency(Icon.Stone, out labelNormalCash, 108, out btnNormalCash),
                    Currency(Icon.Elixir, out labelNormalElixir, 100).Out(out goElixirDarkmetter[0]),
                    Currency(Icon.DarkMatter, out labelNormalDarkmetter, 100).Hidden().Out(out goElixirDarkmetter[1])
                )
                .Gap(13)
                .Padding(14, 0, 4, 2)
                .Fill()
                .Out(out goNormal),
            Kit.Row(Kit.Image(Icon.Union, 48), Kit.Text(out labelUnionTitle, TextStyle.Heading).MaxWidth(540))
                .Fill()
                .Out(out goUnion)
        );

    /// <summary>Leaves the left corner to the screen's own back button.</summary>
    private Node TitleRow() =>
        Kit.Row(
                Kit.Stack(Kit.Text(out labelTitle, TextStyle.Title).Left().Fill().Out(out goTitle)).Height(56).Grow(),
                Kit.Stack().Size(EventQuestInTitleSize, 56).Out(out eventQuestByTitle),
                Kit.IconButton(out btnHelp, Icon.Help),
                Kit.Stack(
                    Kit.IconButton(out btnChat, Icon.Chat),
                    Kit.Cover(
                            out goChatLock,
                            Kit.Image(Icon.Lock, 26),
                            Kit.Text(out labelChatLock, TextStyle.Overlay with { Size = 16 })
                        )
                        .Gap(0)
                        .Blocking()
                ),
                Kit.IconButton(out btnMyPage, Icon.Home)
                    .Flag(TutorialFlag.Home)
                    .With(TapHere(out goTutorialMyPage, Anchor.Bottom, -44)),
                Kit.IconButton(out btnMenu, Icon.Menu).Flag(TutorialFlag.Menu),
                Kit.IconButton(out btnSubMenuClose, Icon.Close).Hidden()
            )
            .Gap(8)
            .Padding(84, 0, 14, 0)
            .FillWidth()
            .Pin(Anchor.Top, 0, -76);

    private Node MainMenu()
    {
        // Keep this in the order of MenuIndex, from unit to quest. It has to be assigned before
        // the lookups by MenuIndex further down.
        mainMenu =
        [
            new("btnMainUnit", Icon.Units, "word_unit", EventMainChar, EntrySize),
            new("btnMainPvP", Icon.Arena, "label_battle", EventMainPvP, EntrySize),
            new("btnMainMission", Icon.Mission, "screen_mission", EventMainMission, EntrySize),
            new("btnMainPresent", Icon.Present, "label_present", EventMainPresent, EntrySize),
            new("btnMainShop", Icon.Shop, "screen_shop", EventMainShop, EntrySize),
            new("btnMainGacha", Icon.Summon, "screen_gacha", EventMainGacha, EntrySize),
            new("btnMainQuest", Icon.Quest, "label_story_quest", EventMainQuest, EntrySize + 14),
        ];
        // Kept out of mainMenu because MenuIndex has no member for it, so the loop below gives it
        // neither an unlock mark nor the smaller caption.
        eventQuest = new("btnEventQuest", Icon.Event, "word_quest_type_event", EventPopupEventQuest, EntrySize + 6);
        foreach (var (index, entry) in mainMenu.Index())
        {
            // The position in the list serves as the MenuIndex value. goUnLockMenu has exactly
            // (int)MenuIndex.all = 7 places, so an entry added here without a new enum member
            // before "all" would run past its end.
            entry.Node.With(Kit.Selection(out goUnLockMenu[index]).Blink());
            entry.Button.Label!.FontSize = MainCaptionSize;
        }
        this[MenuIndex.unit]
            .Node.Flag(TutorialFlag.Units)
            .With(
                Kit.Tag("word_limit_unit", Theme.Green).Pin(Anchor.TopLeft, 0, 26).Hidden().Out(out goIsHaveOpenUnit),
                TapHere(out goTutorialUnit)
            );
        this[MenuIndex.mission].Node.Flag(TutorialFlag.Missions);
        eventQuest.Node.Flag(TutorialFlag.Events);
        this[MenuIndex.gacha].Node.Flag(TutorialFlag.Summon).With(TapHere(out goTutorialGacha));
        this[MenuIndex.quest].Node.Flag(TutorialFlag.Quests).With(TapHere(out goTutorialQuest));

        // Sized and placed to frame the story quest entry, the last in a row aligned to the bottom
        // right. That entry is 100 by 104 and sits 10 units from both edges; the plate is 110 by
        // 118 and sits 5 from them, so it shows 5 units on the left, right and bottom and 9 on
        // top. Changing EntrySize or the row's padding means changing these numbers too.
        var questPlate = Kit.Frame(Chrome.ButtonAmber).Size(110, 118).Pin(Anchor.BottomRight, -5, 5);
        var entries = Kit.Row(mainMenu.Select(entry => entry.Node))
            .Gap(1)
            .Bottom()
            .Right()
            .Padding(0, 0, 10, 10)
            .Fill();
        // The holder is 92 by 96, just the size that HeaderEntry gives the button (its size, and 4
        // more in height). The offset of 124 lifts it above the band's top edge, so it floats over
        // the menu and takes no room in the row.
        var byMenu = Kit.Stack(eventQuest.Node.At(0, 0))
            .Size(EntrySize + 6, EntrySize + 10)
            .Pin(Anchor.TopRight, -14, 124)
            .Out(out eventQuestByMenu);
        return Band(Anchor.Bottom, 114, questPlate, entries, byMenu).Out(out goMainMenu);
    }

    private Node SubMenu()
    {
        const float Size = 104;
        // These eight follow the order of RightSubMenu. The union and development buttons below
        // have no member there, so they join the grid but not the array.
        subMenu =
        [
            new("btnItem", Icon.Inventory, "word_item", EventItem, Size),
            new("btnRanking", Icon.Ranking, "word_ranking_en", EventRanking, Size),
            new("btnNotice", Icon.Notice, "label_notice", EventNotice, Size),
            new("btnProfile", Icon.Profile, "title_profile", EventProfile, Size),
            new("btnOption", Icon.Settings, "label_option", EventConfig, Size),
            new("btnTitle", Icon.Castle, "label_title", EventTitle, Size),
            new("btnSNS", Icon.Share, "word_sns_connection", EventSNS, Size),
            new("btnAttendance", Icon.Calendar, "label_login_bonus_28days", EventAttendance, Size),
        ];
        // Its handler is static and only opens the screen, so the wrapper is what closes the
        // sub-menu.
        var union = new HeaderEntry(
            "btnMainUnion",
            Icon.Union,
            "word_union_menu",
            ClosingSubMenu(EventMainUnion),
            Size
        );
        // The development button is hidden from the start, and nothing shows it.
        var debug = new HeaderEntry("btnDebug", Icon.Chest, "label_cheats", ClosingSubMenu(EventDebug), Size);
        debug.Node.Hidden().Out(out goBtnDebug);
        // The hidden development button goes last, so it leaves no hole: the other nine fill three
        // rows of three.
        List<HeaderEntry> entries = [.. subMenu, union, debug];
        // Built closed, and hung from the right edge just below the header. It blocks input, so
        // taps between its buttons do not reach what lies beneath.
        return Kit.DarkCard(Kit.Grid(3, entries.Select(entry => entry.Node)))
            .Padding(18)
            .Blocking()
            .Pin(Anchor.TopRight, -14, -Theme.HeaderHeight)
            .Hidden()
            .Out(out goSubMenu);
    }

    private Node LeftMenu()
    {
        // Keep this in the order of LeftSubMenu, from limited_shop to continue_payment.
        leftMenu =
        [
            Entry("btnLimitedShop", Icon.Vip, "label_limited_shop", OnClickSpecialShop),
            Entry("btnFeatured", Icon.Summon, "label_featured_summon", OnClickFeatured),
            Entry("btnLeftEventQuest", Icon.Event, "word_vip_shop_event", OnClickEventQuest),
            Entry("btnLevelFund", Icon.Chart, "word_alchemy_level", OnClickLevelFund),
            Entry("btnDarkMatter", Icon.DarkMatter, "word_alchemy_dark_matter", OnClickDarkMatter),
            Entry("btnAlchemy", Icon.Alchemy, "label_super_cash", OnClickAlchemy),
            Entry("btnStone", Icon.Stone, "word_alchemy_daily", OnClickStone),
            Entry("btnWelcomeLogin", Icon.Calendar, "label_attendance_check", OnClickWelcomeLogin),
            Entry("btnFirstBuy", Icon.Present, "label_firsttime_purchase", OnClickFirstBuy),
            Entry("btnDoubleStone", Icon.StonePaid, "label_double_stone", OnClickDoubleStone),
            Entry("btnContinuePayment", Icon.Chest, "label_continue_payment", OnClickContinuePayment),
        ];
        // Every entry is built hidden and at the toggle's own spot, so showing one without placing
        // it would lay it over the toggle; LeftMenuPoint gives the place for a slot. The entries'
        // holder has no size and sits at the same point as the toggle, so those places are
        // measured from there. As the toggle lies outside that holder, it stays visible when
        // goEventEntries is switched off.
        return Kit.Stack(
                Kit.Frame(Chrome.ButtonBlue, Kit.Text(out labelSubMenu, TextStyle.Overlay))
                    .Size(LeftEntryWidth - 8, 44)
                    .Padding(6, 0, 6, 4)
                    .At(0, 0)
                    .Add(out toggleEventMenu),
                Kit.Stack(leftMenu.Select(entry => entry.Node.At(0, 0).Hidden()))
                    .Size(0)
                    .At(0, 0)
                    .Out(out goEventEntries)
            )
            .Size(LeftEntryWidth, LeftEntrySize)
            .Pin(Anchor.TopLeft, 4, -Theme.HeaderHeight - 14)
            .Out(out goEventMenu);

        // The captions are longer than the pictures are wide.
        static HeaderEntry Entry(string name, Icon icon, string key, Action onClick)
        {
            var entry = new HeaderEntry(name, icon, key, onClick, LeftEntrySize);
            // The depth of -1 puts the dark plate behind the picture and the caption.
            entry.Node.With(Kit.Frame(Chrome.Rounded).Tint(Theme.Night.WithAlpha(0.72f)).Fill(1).Depth(-1));
            // HeaderEntry makes both the node and its button as wide as the picture, 62. Both have
            // to be widened to 98: with the node alone, the button would keep its old width inside
            // the wider cell.
            entry.Node.Width(LeftEntryWidth);
            entry.Button.Widget.Width = LeftEntryWidth;
            entry.Button.Label!.FontSize = 16;
            return entry;
        }
    }
}
