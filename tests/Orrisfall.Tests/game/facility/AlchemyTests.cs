/*
 * Checks how the alchemy screen and its tabs behave against a server, by tapping named buttons in
 * a driven game and then reading labels, popups, log lines and recorded requests. A test typically
 * starts a GameDriver, arranges tables, server-side player state or faults, opens a tab from a
 * header button, and asserts on what is shown or asked for. The client state it reads sits in
 * singletons such as AccountManager, AlchemyDataProcess and ScreenManager, so a game has to be
 * started before they are used. State changed on the server reaches the client through a later
 * read, which is why a relaunch or a tab tap often follows such a change. Where order matters,
 * request lists are cleared and faults set before the tap under test.
 */
using System.Globalization;
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class AlchemyTests
{
    /// <summary>
    /// The item id that the paid-stones test adds to a player; the result of that add also reports
    /// how much dark matter came with it.
    /// </summary>
    private const int PaidStones = 226;

    /// <summary>
    /// Read anew from the account at each use, so a test that measures a gain or a cost has to copy
    /// it into a local before it acts.
    /// </summary>
    private static long Stones => AccountManager.Instance.Cash_All;

    /// <summary>
    /// The request paths that FundReadsOf lets through. A read missing from this list is invisible
    /// to the tab test, so a pane that starts to ask for another path needs it added here.
    /// </summary>
    private static readonly string[] FundReads =
    [
        "magicStoneFund/miningCampTop",
        "magicStoneFund/levelBonusTop",
        "magicStoneFund/darkMatterTop",
        "magicStoneFund/alchemyTop",
        "player/getItemList",
    ];

    /// <summary>Every dark-matter period of the packed tables, ended before the game began.</summary>
    private static readonly (string, string)[] NoDarkMatter =
    [
        (
            "master_magic_stone_fund_darkmatter_schedule",
            "id | open_date | close_date\n"
                + string.Join(
                    "\n",
                    Enumerable.Range(1, 140).Select(id => $"{id} | 2019/1/1 0:00:00 | 2019/1/2 0:00:00")
                )
        ),
    ];

    /// <summary>Every super-alchemy period of the packed tables, ended before the game began.</summary>
    private static readonly (string, string)[] NoSuperAlchemy =
    [
        (
            "master_magic_stone_fund_alchemy_schedule",
            "id | open_date | close_date\n"
                + string.Join(
                    "\n",
                    Enumerable.Range(1, 140).Select(id => $"{id} | 2019/1/1 0:00:00 | 2019/1/2 0:00:00")
                )
        ),
    ];

    /// <summary>
    /// Keeps the order and the repeats of the recorded requests, so a comparison also catches a
    /// read made once too often: opening on the mines is expected to give miningCampTop twice.
    /// </summary>
    private static string[] FundReadsOf(GameDriver game) => [.. game.Requests.Paths.Where(FundReads.Contains)];

    /// <summary>
    /// Each row names the header button, the tab it opens, and the reads expected on opening, in
    /// order and joined by '|'.
    /// </summary>
    [Theory]
    [InlineData("btnStone", "tabDaily", "magicStoneFund/miningCampTop|magicStoneFund/miningCampTop")]
    [InlineData("btnLevelFund", "tabLevel", "magicStoneFund/levelBonusTop")]
    [InlineData("btnDarkMatter", "tabDarkMatter", "magicStoneFund/darkMatterTop|player/getItemList")]
    [InlineData("btnAlchemy", "tabSuper", "magicStoneFund/alchemyTop")]
    public void The_screen_reads_the_chosen_tab_and_a_tab_tapped_later_reads_only_what_its_pane_needs(
        string headerButton,
        string openedTab,
        string opening
    )
    {
        using var game = GameDriver.Start();
        // Requests made while the game started would otherwise be counted as reads of the opened
        // tab.
        game.Requests.Clear();
        game.Tap(headerButton);
        Assert.Equal(opening.Split('|'), FundReadsOf(game));

        (string Tab, string[] Reads)[] taps =
        [
            ("tabLevel", []),
            ("tabSuper", []),
            ("tabDarkMatter", ["player/getItemList"]),
            ("tabDaily", ["magicStoneFund/miningCampTop"]),
        ];
        // The tab that is already open is left out, since tapping it changes nothing here. The
        // others are tapped in one running game, so each starts from the tab before it: opened on
        // tabLevel, the order is tabSuper, tabDarkMatter, tabDaily.
        foreach (var (tab, reads) in taps.Where(tap => tap.Tab != openedTab))
        {
            // Emptied in each round, so that the reads compared below belong to this tap alone.
            game.Requests.Clear();
            game.Tap(tab);
            Assert.Equal(reads, FundReadsOf(game));
        }
    }

    [Fact]
    public void Without_dark_matter_the_third_tab_is_the_badged_super_alchemy_and_the_current_tab_reads_nothing()
    {
        // Replaces just the dark-matter schedule. The super-alchemy schedule stays as packed,
        // which is why the Super tab can still be expected below.
        using var game = GameDriver.Start(tables: NoDarkMatter);
        game.Tap("btnStone");
        // The filter drops tab rows that exist but are hidden; the three that remain are compared
        // in the order they are listed, so rows[2] is the third tab.
        var rows = game.All<UIScr_AlchemyMenu>().Where(row => row.Object.IsActiveInHierarchy).ToList();
        Assert.Equal([AlchemyMenu.Daily, AlchemyMenu.Level, AlchemyMenu.Super], rows.Select(row => row.Tab));
        Assert.True(rows[2].HasBadge);

        // The mines are already open, so this taps the current tab. The assertion looks at the
        // whole request list and not just at FundReads, so a badge read would fail it too.
        game.Requests.Clear();
        game.Tap("tabDaily");
        game.Settle();

        Assert.Empty(game.Requests.Paths);
        // A tap that reads nothing has no reply to release the input block, so the block has to be
        // gone without one.
        Assert.False(LoadingOverlay.IsInputBlocked);
    }

    [Fact]
    public void A_tab_never_opened_shows_its_badge_until_the_badges_cannot_be_read()
    {
        using var game = GameDriver.Start();
        game.Tap("btnStone");
        // Finds the row again on each call, so the badge is the one drawn now. Single also fails
        // the test if two rows stand for the same tab.
        bool Badged(AlchemyMenu tab) => game.All<UIScr_AlchemyMenu>().Single(row => row.Tab == tab).HasBadge;
        Assert.True(Badged(AlchemyMenu.Level));

        game.Advance(11);
        // Set before the tap, because changing tabs is what asks for home/badge.
        game.Server.Faults.Refuse("home/badge", Errors.NotReady);
        game.Tap("tabSuper");
        // The refusal may or may not put up a message. Back is pressed just when there is one, as
        // without it the press would act on the screen itself.
        if (game.Message != null)
            game.Back();
        game.Advance(1);

        Assert.False(Badged(AlchemyMenu.Level));
    }

    [Fact]
    public void The_tab_badges_stay_as_drawn_while_fresh_badges_are_on_their_way()
    {
        using var game = GameDriver.Start();
        game.Tap("btnStone");
        bool Badged(AlchemyMenu tab) => game.All<UIScr_AlchemyMenu>().Single(row => row.Tab == tab).HasBadge;
        Assert.True(Badged(AlchemyMenu.Level));

        game.Advance(11);
        game.Server.Faults.DelayReply("home/badge", TimeSpan.FromSeconds(10));
        // With 10 milliseconds of patience against a reply held back for 10 seconds, the
        // assertions after the tap run while the badges are still on their way. Left patient, the
        // driver could wait the reply out and the moment under test would be missed.
        game.Patience = TimeSpan.FromMilliseconds(10);
        game.TapAndAdvance("tabSuper", 1);
        Assert.True(LoadingOverlay.IsInputBlocked);
        Assert.True(Badged(AlchemyMenu.Level), "the badges went out before the new ones came");

        // Now longer than the 10-second delay, so the steps below can see the reply arrive and the
        // badges drawn from it.
        game.Patience = TimeSpan.FromSeconds(20);
        game.Step(2);
        game.Settle();
        Assert.True(Badged(AlchemyMenu.Level));
    }

    [Fact]
    public void Asked_for_dark_matter_outside_its_period_the_screen_opens_on_the_mines_without_that_tab()
    {
        using var game = GameDriver.Start(tables: NoDarkMatter);
        // Names the tab the screen is to open on, so it has to be set before Go. The screen uses
        // the request up: the last assertion expects null, or the next visit would open on the
        // same tab again.
        ScreenManager.Instance.objMenuSend = AlchemyMenu.DarkMatter;
        game.Go(ScreenState.Alchemy);

        Assert.True(game.IsShowing<UICont_AlchemyDaily>());
        Assert.False(game.IsShowing<UICont_AlchemyDarkMatter>());
        Assert.False(game.CanTap("tabDarkMatter"));
        Assert.True(game.CanTap("tabSuper"));
        Assert.Null(ScreenManager.Instance.objMenuSend);
    }

    [Fact]
    public void A_tab_opened_in_its_period_keeps_its_badge_out_until_the_screen_reads_the_periods_again()
    {
        // The driver's clock starts at noon on 26 December 2026.
        static string At(TimeSpan fromStart) =>
            (new DateTime(2026, 12, 26, 12, 0, 0) + fromStart).ToString(
                "yyyy/M/d H:mm:ss",
                CultureInfo.InvariantCulture
            );
        (string, string)[] periods =
        [
            (
                "master_magic_stone_fund_darkmatter_schedule",
                $"""
                id | open_date | close_date
                1 | {At(TimeSpan.FromDays(-1))} | {At(TimeSpan.FromHours(1))}
                2 | {At(TimeSpan.FromHours(1) + TimeSpan.FromSeconds(1))} | {At(TimeSpan.FromDays(3))}
                """
            ),
        ];
        // Counted from noon, the first period runs from 25 December 12:00 to 26 December 13:00:00
        // and the second from 13:00:01 to 29 December 12:00. They do not overlap, and moving the
        // server clock on by two hours, to 14:00, lands in the second.
        using var game = GameDriver.Start(tables: periods);
        // With no dark matter held the server raises no badge of its own.
        var darkMatter = TableManager.Instance.Dark_MatterItemIndex;
        // Spends exactly what is held, whatever the starting account has, so that the count is
        // zero.
        game.OnServer(player => player.Items.Spend(darkMatter, player.Items.Count(darkMatter)));
        game.Advance(11);
        bool Badged(AlchemyMenu tab) => game.All<UIScr_AlchemyMenu>().Single(row => row.Tab == tab).HasBadge;
        ScreenManager.Instance.objMenuSend = AlchemyMenu.DarkMatter;
        game.Go(ScreenState.Alchemy);
        Assert.True(game.IsShowing<UICont_AlchemyDarkMatter>());
        Assert.False(Badged(AlchemyMenu.DarkMatter));

        // The next period begins while the screen is shown: its tab stands for the period it was drawn in.
        game.AdvanceServerClock(TimeSpan.FromHours(2));
        game.Advance(11);
        game.Tap("tabLevel");
        Assert.False(Badged(AlchemyMenu.DarkMatter));

        game.Back();
        // Entering the screen again is what reads the periods. It opens on the level tab this
        // time, because opening on dark matter would put out the very badge that is checked.
        ScreenManager.Instance.objMenuSend = AlchemyMenu.Level;
        game.Go(ScreenState.Alchemy);
        Assert.True(Badged(AlchemyMenu.DarkMatter));
    }

    [Fact]
    public void Outside_every_period_the_period_checks_leave_the_id_they_were_given()
    {
        // Both schedules are closed by joining the two overrides into one list, so neither check
        // can find a period.
        using var game = GameDriver.Start(tables: [.. NoDarkMatter, .. NoSuperAlchemy]);
        // Two different values, neither of them zero, so that a check which cleared its argument
        // or wrote another id into it would show.
        var (darkMatter, super) = (7, 9);

        Assert.False(AlchemyDataProcess.Instance.IsOpenDateCheck_Darkmatter(ref darkMatter));
        Assert.False(AlchemyDataProcess.Instance.IsOpenDateCheck_Super(ref super));

        Assert.Equal((7, 9), (darkMatter, super));
    }

    [Fact]
    public void Before_any_reply_of_the_period_the_flask_tab_shows_every_flask_opened_and_ten_to_get()
    {
        using var game = GameDriver.Start();
        // The refusals are in place before the relaunch, so the pane is later drawn with no reply
        // of the period held.
        game.Server.Faults.Refuse("magicStoneFund/darkMatterTop", Errors.NotReady, times: 2);
        game.Relaunch();
        if (game.Message != null)
            game.Back();

        game.Tap("btnDarkMatter");
        game.Back();

        var pane = game.All<UICont_AlchemyDarkMatter>().Single();
        var success = SystemString.Get("word_success");
        // The success text stands on a label of each flask, so three visible ones mean three
        // flasks drawn as opened. The count to get is drawn from the same missing record, yet
        // comes out as the full 10.
        Assert.Equal(
            3,
            pane.Object.GetAllInChildren<Label>()
                .Count(label => label.Text == success && label.Object.IsActiveInHierarchy)
        );
        Assert.True(game.Shows(SystemString.Format("msg_remaining_number", 10)));
    }

    /// <summary>Dark matter is wanted before stones, and only one way to get what is missing is offered.</summary>
    [Theory]
    [InlineData(0, 25, 3, "[ff6868]1[-]", "[ffffff]10[-]", "btnBuyDarkmatter", 7)]
    [InlineData(2, 9, 10, "[ffffff]1[-]", "[ff6868]10[-]", "btnBuyStone", 0)]
    [InlineData(0, 4, 12, "[ff6868]1[-]", "[ff6868]10[-]", "btnBuyStone", 0)]
    public void The_flasks_show_what_is_missing_and_a_tap_asks_for_it(
        int darkMatter,
        int stones,
        int obtained,
        string darkMatterNeed,
        string stoneNeed,
        string offered,
        int remaining
    )
    {
        using var game = GameDriver.Start();
        game.OnServer(player =>
        {
            var item = player.Tables.Dark_MatterItemIndex;
            // Everything is spent first and the wanted number added after, so the row's count
            // holds whatever the account began with. Zero needs no add, hence the condition below.
            player.Items.Spend(item, player.Items.Count(item));
            if (darkMatter > 0)
                player.Items.Add(item, darkMatter);
            // Brings the balance down to the row's number by spending the difference: with 500
            // held and 9 wanted, 491 are spent. The account therefore has to start with at least
            // that many.
            player.Wallet.SpendStones(player.Wallet.Balance(Item_EffectType.platform_coin) - stones);
            // Written to the record of the period that holds the player's present time. The lookup
            // gives null outside every period, so this setup needs one to be open.
            player.Doc<DarkMatterProgress>(player.Tables.DarkMatterPeriod(player.Now)!.id).Obtained = obtained;
        });
        // The changes were made on the server alone. The relaunch makes the client read them, and
        // the next line confirms it before anything else is judged.
        game.Relaunch();
        Assert.Equal(stones, AccountManager.Instance.Cash_All);
        game.Requests.Clear();

        game.Tap("btnDarkMatter");
        // A need is written in white when it is covered and in red when it is not: 25 stones cover
        // the 10 asked for, 9 do not, and no dark matter leaves the 1 in red.
        Assert.Equal((darkMatterNeed, stoneNeed), (game.TextOf("labelNeedDarkMatter"), game.TextOf("labelNeedStone")));
        // Exactly one of the two buttons may take a tap. In the third row both materials are short
        // and nothing remains to be obtained in the period, and the stone button is the one
        // offered.
        Assert.Equal([offered], new[] { "btnBuyDarkmatter", "btnBuyStone" }.Where(game.CanTap));
        // The number is 10 less what was obtained and stops at zero: 3 leaves 7, 10 leaves 0, and
        // 12 also shows 0 instead of -2.
        Assert.True(game.Shows(SystemString.Format("msg_remaining_number", remaining)));

        game.Tap("btnFlask[0]");
        // Dark matter is checked before stones: the third row lacks both and still gets the
        // dark-matter popup. In the second row the message names the shortfall, 10 - 9 = 1 stone.
        if (darkMatter < 1)
            Assert.True(game.IsShowing<UIPopup_NotEnoughDarkMatter>());
        else
            Assert.True(game.Shows(SystemString.Format("msg_not_enough_cash2", 10 - stones)));
        // The shortage is told by the client itself, so the opening request must not be sent.
        Assert.DoesNotContain("magicStoneFund/openDarkMatterBonus", game.Requests.Paths);
    }

    [Fact]
    public void A_flask_charges_its_materials_pays_stones_and_stays_open()
    {
        using var game = GameDriver.Start();
        game.Tap("btnDarkMatter");
        // Both amounts are taken before the flask is opened, as the checks below work from the
        // differences.
        var (stones, darkMatter) = (Stones, AlchemyDataProcess.Instance.getDarkMatterCoin());
        Assert.Equal(
            ("[ffffff]1[-]", "[ffffff]10[-]"),
            (game.TextOf("labelNeedDarkMatter"), game.TextOf("labelNeedStone"))
        );

        // The reply is lost, so the client offers a retry and the request goes out a second time.
        // The checks below then hold just if the two sends together cost one flask.
        game.Server.Faults.DropReply("magicStoneFund/openDarkMatterBonus");
        game.Tap("btnFlask[1]");
        game.TapText(SystemString.Get("word_retry"));

        // The balance moves by the reward less the cost, so adding the cost back gives the reward
        // named in the popup. With a cost of 10, going from 500 to 530 means that 40 were paid.
        Assert.Contains($"{Stones - stones + AlchemyRules.StonesPerFlask}", game.TextOf("labelContents"));
        Assert.Equal($"{darkMatter - 1}", game.TextOf("labelNormalDarkmetter"));

        // After a relaunch the opened flask is known from the server and not from what the client
        // remembered, and tapping it must give no second result.
        game.Relaunch();
        game.Tap("btnDarkMatter");
        game.Tap("btnFlask[1]");
        Assert.False(game.IsShowing<UIPopup_AlchemyDarkMatterResult>());
    }

    [Fact]
    public void Showing_the_flasks_reads_the_dark_matter_held_and_shows_it_in_the_header()
    {
        using var game = GameDriver.Start();
        game.Tap("btnDarkMatter");
        var darkMatter = AlchemyDataProcess.Instance.getDarkMatterCoin();
        game.Tap("tabLevel");
        // Given on the server while another tab is open, so the client learns of it just by
        // reading the items again when the dark-matter tab is shown.
        game.OnServer(player => player.Items.Add(TableManager.Instance.Dark_MatterItemIndex, 3));

        game.Tap("tabDarkMatter");

        Assert.Equal(darkMatter + 3, AlchemyDataProcess.Instance.getDarkMatterCoin());
        Assert.Equal($"{darkMatter + 3}", game.TextOf("labelNormalDarkmetter"));
    }

    [Fact]
    public void A_super_alchemy_cost_beyond_the_stones_held_is_written_in_red_with_its_thousands()
    {
        // A table of one attempt with a cost of 1500, large enough to need a thousands separator.
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_magic_stone_fund_alchemy",
                    "id | required_platform_coin | lower_reward | upper_reward\n1 | 1500 | 1620 | 2300"
                ),
            ]
        );
        // Leaves exactly 100 stones, well short of the 1500 asked for. The relaunch then brings
        // the new balance to the client.
        game.OnServer(player => player.Wallet.SpendStones(player.Wallet.Balance(Item_EffectType.platform_coin) - 100));
        game.Relaunch();

        game.Tap("btnAlchemy");

        Assert.Equal("[ff6868]1,500[-]", game.TextOf("labelNeed"));
    }

    /// <summary>Each attempt is named by its place in the period: the first of ten, then on to the tenth.</summary>
    [Fact]
    public void Ten_super_alchemy_attempts_are_counted_from_the_first_to_the_tenth()
    {
        // Ten table rows give ten attempts. Each costs 1 and pays between 2 and 3, so the stones
        // cannot run out on the way.
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_magic_stone_fund_alchemy",
                    "id | required_platform_coin | lower_reward | upper_reward\n"
                        + string.Join("\n", Enumerable.Range(1, 10).Select(id => $"{id} | 1 | 2 | 3"))
                ),
            ]
        );
        game.Tap("btnAlchemy");
        List<string> counted = [];
        void Watch(LogLevel level, string text)
        {
            // Cuts the event name out of the log text, from its own start up to the last '<'. A
            // line with 'Event_Refine_3<' near its end gives 'Event_Refine_3'.
            if (text.Contains("Singular_Event::Event_Refine_"))
                counted.Add(text[text.IndexOf("Event_Refine_")..text.LastIndexOf('<')]);
        }
        // The log event is static and outlives this game, so the handler is taken off again after
        // the loop; left on, it would go on collecting from later games.
        Log.Written += Watch;
        for (var left = 10; left > 0; left--)
        {
            // Read before the attempt is made, so the loop sees 10 / 10 first and 1 / 10 last.
            Assert.Equal($"{left} / 10", game.TextOf("labelRemainCount"));
            game.Tap("btnAttempt");
            game.Tap("btnOK");
        }
        Log.Written -= Watch;

        Assert.Equal(Enumerable.Range(1, 10).Select(number => $"Event_Refine_{number}"), counted);
    }

    [Fact]
    public void Super_alchemy_runs_out_of_attempts_until_the_next_period()
    {
        using var game = GameDriver.Start();
        game.Tap("btnAlchemy");
        // Each attempt is counted once its result is on screen.
        List<(string, bool)> counted = [];
        // Runs while the log line is being written, so the popup is looked up at the very moment
        // of counting. Asked after the loop, it would say nothing about the order of the two.
        void Watch(LogLevel level, string text)
        {
            if (text.Contains("Singular_Event::Event_Refine_"))
                counted.Add(
                    (
                        text[text.IndexOf("Event_Refine_")..text.LastIndexOf('<')],
                        UIPopupManager.Instance.IsShow(PopupType.AlchemySuperResult)
                    )
                );
        }
        Log.Written += Watch;
        for (var attempt = 0; attempt < 5; attempt++)
        {
            var before = Stones;
            game.Tap("btnAttempt");
            game.Tap("btnOK");
            // The stones must have grown over the whole attempt, so the reward is more than the
            // cost.
            Assert.True(Stones > before);
        }
        Log.Written -= Watch;
        Assert.Equal(Enumerable.Range(1, 5).Select(number => ($"Event_Refine_{number}", true)), counted);
        // The sixth tap, with all five attempts used, has to be answered by a message.
        game.Tap("btnAttempt");
        Assert.NotNull(game.Message);

        // Moves the server into a later period; the relaunch then reads that period, whose
        // attempts are all unused.
        game.AdvanceServerClock(TimeSpan.FromDays(31));
        game.Relaunch();
        game.Tap("btnAlchemy");
        Assert.Equal("5 / 5", game.TextOf("labelRemainCount"));
    }

    /// <summary>
    /// The last value is the number of frames the pane spends on its own reads: 1 for the mines and
    /// the dark matter, which ask the server when shown, and 0 for the two tabs that do not.
    /// </summary>
    [Theory]
    [InlineData("btnStone", "tabDaily", 1)]
    [InlineData("btnLevelFund", "tabLevel", 0)]
    [InlineData("btnDarkMatter", "tabDarkMatter", 1)]
    [InlineData("btnAlchemy", "tabSuper", 0)]
    public void A_drawn_tab_keeps_input_blocked_for_one_more_frame(string button, string tab, int framesRead)
    {
        using var game = GameDriver.Start();
        game.Tap(button);
        var pane = game.All<AlchemyPane>().Single(each => each.Object.IsActiveInHierarchy);
        var drawn = new List<bool>();
        var blocked = new List<bool>();
        // Called on the pane directly instead of through a tap, so the blocked frames counted
        // below come from this one refresh.
        pane.RefreshContent();
        // The limit of 120 frames ends the loop even if the block is never lifted; the assertion
        // after it then fails with the tab's name instead of the test hanging.
        for (var frame = 0; frame < 120 && LoadingOverlay.IsInputBlocked; frame++)
        {
            game.Step();
            // Sampled after each step, so the frame in which the block lifts is counted too. A
            // pane with one frame of reading passes with the samples true, false.
            blocked.Add(LoadingOverlay.IsInputBlocked);
        }
        Assert.False(LoadingOverlay.IsInputBlocked, tab);
        // Past what the pane reads for itself, it waits one frame once it has drawn.
        Assert.True(blocked.Count >= framesRead + 1, $"{tab}: {blocked.Count}");
    }

    [Fact]
    public void An_attempt_made_before_the_period_was_ever_read_pays_but_is_not_counted()
    {
        using var game = GameDriver.Start();
        game.Server.Faults.Refuse("magicStoneFund/alchemyTop", Errors.NotReady, times: 2);
        game.Relaunch();
        if (game.Message != null)
            game.Back();
        List<string> events = [];
        void Watch(LogLevel level, string text)
        {
            if (text.Contains("Singular_Event::"))
                events.Add(text);
        }
        Log.Written += Watch;

        // Sends the attempt without the screen or its button, so nothing on the way reads the
        // period first.
        game.Run(APIRequest.Instance.coMagicStoneFundAlchemyMake());
        Log.Written -= Watch;

        // Shows that the attempt itself went through; without this, the missing event below could
        // just mean that the request failed.
        Assert.True(game.IsShowing<UIPopup_AlchemySuperResult>());
        Assert.DoesNotContain(events, text => text.Contains("Event_Refine_"));
    }

    [Fact]
    public void The_mines_keep_the_prices_that_the_store_gave_when_the_pane_was_made()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner, player => player.Experience.SetLevel(12));
        game.Tap("btnStone");
        var card = game.All<CrystalMineCard>()[0].Object;
        // The text is kept from before the store is given its new product list, to be compared
        // after the pane has been left and shown again.
        var price = card.Find("labelPrice")!.Get<Label>()!.Text;
        var pack = TableManager.Instance.special_shop_item_packList[27];
        IAPManager.Instance.OnInitialized([
            new(new(pack.google_play_product_id, pack.name, "", 100), "USD", 99, "$99.00", true),
        ]);

        // Going to another tab and back draws the mines again but does not make the pane anew,
        // which is the difference this test rests on.
        game.Tap("tabLevel");
        game.Tap("tabDaily");

        // Checked apart from the comparison below, which would also pass if the price had read
        // $99.00 from the start.
        Assert.DoesNotContain("$99.00", card.Find("labelPrice")!.Get<Label>()!.Text);
        Assert.Equal(price, card.Find("labelPrice")!.Get<Label>()!.Text);
    }

    [Fact]
    public void A_bought_mine_digs_as_time_passes_and_a_refused_collection_shows_no_success()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner, player => player.Experience.SetLevel(12));
        game.Tap("btnStone");
        // Looked up inside the first card, because the purchase popup that follows has a button of
        // the same name.
        game.Tap(game.All<CrystalMineCard>()[0].Object.Find("btnBuy")!);
        game.Tap("btnBuy");
        game.Tap("btnYes");
        Assert.Contains("Crystal Mine 1", game.Message);
        game.Tap("btnApply");
        Assert.True(game.Shows(SystemString.Get("word_collect")));
        // Nothing dug yet: the buttons stay as they are, take the tap and ask nothing.
        game.Requests.Clear();
        var collect = game.All<CrystalMineCard>()[0].Object.Find("btnCollect")!.Get<Button>()!;
        // The level tab has a button of this name as well, so the search goes through active
        // objects and Single confirms that one is on screen.
        var all = Scenes.ActiveObjects().Single(each => each.Name == "btnGetAll").Get<Button>()!;
        Assert.True(collect.IsEnabled && all.IsEnabled);
        game.Tap(collect.Object);
        game.Tap(all.Object);
        Assert.DoesNotContain("facility/getFacilityProductions", game.Requests.Paths);

        game.AdvanceServerClock(TimeSpan.FromDays(1));
        game.Relaunch();
        game.Tap("btnStone");
        // The volume is what the client last read, and it stays at that figure while the server's
        // mine digs on.
        var (before, dug) = (Stones, AlchemyDataProcess.Instance.getMiningFacility(4)!.production_volume);
        game.Server.Faults.Refuse("facility/getFacilityProductions", Errors.NotReady);
        game.Tap("btnCollect");
        game.Back();
        Assert.False(game.IsShowing<UIPopup_AlchemyDailyGet>());

        // The mine digs on while the tab stands open: the result names what came, not what the tab last read.
        game.AdvanceServerClock(TimeSpan.FromHours(6));
        game.Tap("btnCollect");
        var gained = Stones - before;
        // Six more hours passed after the tab was read, so what came in has to be more than the
        // volume noted then.
        Assert.True(gained > dug);
        // The spaces around the number keep it from matching inside a longer one, as 15 would
        // inside 150.
        Assert.Contains($" {gained} ", game.TextOf("labelContents"));
    }

    [Fact]
    public void The_mines_stay_hidden_while_their_tab_reads_them_and_show_once_drawn()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner, player => player.Experience.SetLevel(12));
        game.Tap("btnStone");
        var pane = game.All<UICont_AlchemyDaily>().Single();
        // The mines have to be left first, since it is coming back to them that reads them again.
        game.Tap("tabLevel");
        int Reads() => game.Requests.FieldsOf("magicStoneFund/miningCampTop").Count;
        var reads = Reads();
        game.Server.Faults.DelayReply("magicStoneFund/miningCampTop", TimeSpan.FromSeconds(10));

        // Frames go on while the mines are on their way, and what was drawn of them before stays out of sight.
        game.Patience = TimeSpan.FromMilliseconds(10);
        game.TapAndAdvance("tabDaily", 1);
        // The request has gone out but its reply is still held back, which is the state that the
        // next two checks look at.
        Assert.Equal(reads + 1, Reads());
        Assert.True(LoadingOverlay.IsInputBlocked);
        Assert.False(pane.Object.IsActiveInHierarchy, "the mines show before they are read");

        game.Patience = TimeSpan.FromSeconds(20);
        game.Step(2);
        game.Settle();
        Assert.True(pane.Object.IsActiveInHierarchy);
        Assert.True(game.Shows(SystemString.Format("word_alchemy_cash_title", 1)));
    }

    [Fact]
    public void The_box_of_a_bought_mine_reads_the_mines_again_on_the_screen_without_taking_the_touches()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner, player => player.Experience.SetLevel(12));
        game.Tap("btnStone");
        game.Tap(game.All<CrystalMineCard>()[0].Object.Find("btnBuy")!);
        game.Tap("btnBuy");
        game.Tap("btnYes");
        // The message may still be null while the purchase runs, and the comparison with true
        // makes that count as not yet there.
        game.WaitUntil(() => game.Message?.StartsWith(SystemString.Get("msg_upgrade_facility")) == true);
        game.Settle();
        int Reads() => game.Requests.FieldsOf("magicStoneFund/miningCampTop").Count;
        // Counted after everything has settled, so that reads belonging to the purchase are not
        // taken for the one that the box causes.
        var reads = Reads();
        game.Server.Faults.DelayReply("magicStoneFund/miningCampTop", TimeSpan.FromSeconds(10));

        game.Patience = TimeSpan.FromMilliseconds(10);
        game.TapAndAdvance("btnApply", 1);
        Assert.Equal(reads + 1, Reads());
        // Unlike a change of tab, this read leaves the input free while its reply is on the way.
        Assert.False(LoadingOverlay.IsInputBlocked);

        game.Patience = TimeSpan.FromSeconds(20);
        game.Step(2);
        game.Settle();
        Assert.True(game.Shows(SystemString.Format("word_alchemy_cash_title", 1)));
    }

    [Fact]
    public void A_mine_s_collection_sounds_as_its_product_does()
    {
        var header =
            "id | resource_name | target_product | target_item_id | product_store_amount"
            + " | producted_amount_per_minute | growth_value | name.en | name.ja | name.ko"
            + " | description.en | description.ja | description.ko";
        // A mine that yields coins instead of stones. At 0.0347223 a minute, the 1440 minutes of a
        // day give about 50, which is under its store of 150.
        var goldMine = "4 | mine | game_coin | 1 | 150 | 0.0347223 | 0 | M | M | M | M | M | M";
        using var game = GameDriver.Start(
            Dev.Account.Beginner,
            player => player.Experience.SetLevel(12),
            tables: [("master_facility", $"{header}\n@ effect_type = production\n{goldMine}")]
        );
        game.Tap("btnStone");
        game.Tap(game.All<CrystalMineCard>()[0].Object.Find("btnBuy")!);
        game.Tap("btnBuy");
        game.Tap("btnYes");
        game.Tap("btnApply");
        game.AdvanceServerClock(TimeSpan.FromDays(1));
        game.Relaunch();
        game.Tap("btnStone");

        game.Tap("btnCollect");

        Assert.True(game.IsShowing<UIPopup_AlchemyDailyGet>());
        // A deferred query: the active sound players are looked up again by each assertion below.
        var playing = SoundManager
            .Instance.Object.Children.Where(player => player.IsActive)
            .Select(player => player.Name);
        Assert.Contains("factory_get_gold", playing);
        Assert.DoesNotContain("factory_get_stone", playing);
    }

    [Fact]
    public void A_tab_reads_its_own_record_and_the_bought_fund_pays_the_levels_already_passed()
    {
        using var game = GameDriver.Start();
        game.Tap("btnAlchemy");
        // EndsWith ties the check to the whole id, so a line for category 11 would not pass for
        // category 1.
        foreach (var category in TableManager.Instance.magic_stone_fund_categoryList.Data.Keys)
            Assert.Contains(game.Log.Lines, line => line.EndsWith($"Fund category:{category}"));
        game.Tap("tabLevel");
        game.Tap("btnBuy");
        game.Tap("btnYes");
        game.Tap("btnApply");
        // Taken after the fund was paid for, so its price does not enter the sum below.
        var before = Stones;

        game.Tap("btnGetAll");

        // One tap claims all six steps that the player's level has passed, 1650 stones together.
        Assert.Equal(before + 150 + 200 + 250 + 300 + 350 + 400, Stones);
        // The tab sorts the held steps themselves: what is still to come first, what was received last.
        var held = AlchemyDataProcess.Instance.getFundData()!.missionList;
        Assert.Equal((MissionStatus.Open, MissionStatus.Received), (held[0].status, held[^1].status));
        // Nothing more to claim: the button stays as it is and asks nothing.
        game.Back();
        game.Requests.Clear();
        var all = Scenes.ActiveObjects().Single(each => each.Name == "btnGetAll").Get<Button>()!;
        Assert.True(all.IsEnabled);
        game.Tap(all.Object);
        Assert.DoesNotContain("mission/getIncentive", game.Requests.Paths);
    }

    /// <summary>A level-fund reply that carries no record leaves the fund before in place, as a failed one does.</summary>
    [Fact]
    public void A_level_fund_reply_without_its_record_keeps_the_fund_before()
    {
        // Booted bare and not started, since the test works on the held fund alone and needs no
        // screen.
        using var game = new GameDriver();
        game.BootBare();
        var alchemy = AlchemyDataProcess.Instance;
        var fund = new MSFundLevelBounsTop { magic_stone_fund_level_bonus = 1 };
        alchemy.setFundData(fund);

        alchemy.setFundData(null);

        // Compares the reference and not the contents, so a fresh empty fund put in its place
        // would fail.
        Assert.Same(fund, alchemy.getFundData());
    }

    [Fact]
    public void The_fund_opened_for_stones_away_from_the_alchemy_screen_still_tells_its_purchase()
    {
        using var game = GameDriver.Start();
        var before = Stones;
        game.Requests.Clear();

        game.Run(APIRequest.Instance.coMagicStoneFundOpenLevelBonus());

        Assert.Null(ScreenManager.Instance.Get<AlchemyScreen>());
        // The whole list is compared: the purchase and then the home refresh, with no read of the
        // level tab, as its screen does not exist.
        Assert.Equal(["magicStoneFund/openLevelBonus", "home/index"], game.Requests.Paths);
        Assert.Equal(before - 1000, Stones);
        Assert.Equal(SystemString.Get("msg_buy_level_fund"), game.Message);
        Assert.True(game.Shows(SystemString.Get("word_buy_complete")));
    }

    [Fact]
    public void A_fund_state_that_is_neither_bought_nor_for_sale_leaves_the_buy_and_bought_groups_as_they_were()
    {
        using var game = GameDriver.Start();
        game.Tap("btnLevelFund");
        var pane = game.All<UICont_AlchemyLevel>().Single().Object;
        (bool, bool) Groups() =>
            (pane.Find("btnBuy")!.IsActiveInHierarchy, pane.Find("btnGetAll")!.IsActiveInHierarchy);
        // The held record is changed in place. This works because showing the level tab asks the
        // server for nothing, so no reply replaces the edited state before it is drawn.
        var fund = AlchemyDataProcess.Instance.getFundData();
        void Show(int state)
        {
            fund.magic_stone_fund_level_bonus = state;
            // The groups are set when the tab is shown, so it has to be left and opened again for
            // the new state to take effect.
            game.Tap("tabDaily");
            game.Tap("tabLevel");
        }

        // State 1 is bought and 0 is for sale. The two others are each shown after a different one
        // of these, 2 after 1 and -1 after 0, so a fixed fallback to either group would be caught.
        Show(1);
        Assert.Equal((false, true), Groups());
        Show(2);
        Assert.Equal((false, true), Groups());
        Show(0);
        Assert.Equal((true, false), Groups());
        Show(-1);
        Assert.Equal((true, false), Groups());
    }

    [Fact]
    public void The_fund_ladder_drops_the_background_of_rows_at_odd_places()
    {
        using var game = GameDriver.Start();
        game.Tap("btnAlchemy");
        game.Tap("tabLevel");

        // Objects without the row component give null, which OfType removes. The rest are sorted
        // by their own index, so the check does not lean on the order in which objects are listed.
        var rows = Scenes
            .ActiveObjects()
            .Select(each => each.Get<UIScr_AlchemyLevelItem>())
            .OfType<UIScr_AlchemyLevelItem>()
            .OrderBy(row => row.scrollitem_Index)
            .Take(4);

        // The alpha values for places 0 to 3: even places keep their background and odd ones have
        // it fully clear.
        Assert.Equal([1f, 0f, 1f, 0f], rows.Select(row => row.Object.GetInChildren<Sprite>()!.Color.A));
    }

    [Theory]
    // level:status of each held step; the levels of the rows in their order; the levels that collect-all claims.
    [InlineData("10:2 20:1 40:0", "20 40 10", "20")]
    [InlineData("25:1 15:1", "15 25", "15,25")]
    [InlineData("40:1 20:1", "20 40", "20")]
    public void A_bought_fund_sorts_its_steps_and_collects_only_the_claimable_ones_up_to_the_player_s_level(
        string held,
        string rows,
        string claimed
    )
    {
        using var game = GameDriver.Start();
        game.Tap("btnLevelFund");
        // The rows above depend on this level: a claimable step at 40 is held back because 40 is
        // more than 30, while 15, 20 and 25 can be claimed.
        Assert.Equal(30, AccountManager.Instance.MyPageData.level);
        var steps = TableManager.Instance.missionList.Rows.Where(row =>
            row.mission_group_id == (int)MissionGroup.LevelFund
        );
        // Turns a level into the id of its step. Single demands exactly one level-fund step for
        // that level, so a row naming an unknown level fails here.
        int IdAt(string level) => (int)steps.Single(row => row.threshold_number == int.Parse(level)).id;
        var fund = AlchemyDataProcess.Instance.getFundData();
        fund.magic_stone_fund_level_bonus = 1;
        fund.missionList.Clear();
        foreach (var step in held.Split(' ').Select(step => step.Split(':')))
            fund.missionList.Add(new PlayerMissionData { mission_id = IdAt(step[0]), status = int.Parse(step[1]) });
        // Leaving and coming back draws the edited list, and the level tab reads nothing that
        // could overwrite it.
        game.Tap("tabDaily");
        game.Tap("tabLevel");

        var shown = game.All<UIScr_AlchemyLevelItem>().OrderBy(row => row.scrollitem_Index).ToList();
        string LevelOf(UIScr_AlchemyLevelItem row) => row.Object.Find("labelLevel")!.Get<Label>()!.Text;
        // Claimable steps (status 1) come first, then open ones (0), then received ones (2), and
        // equal ones go by level: 10:2 20:1 40:0 is shown as 20, 40, 10.
        Assert.Equal(rows.Split(' '), shown.Select(LevelOf));
        Assert.Equal(
            claimed.Split(','),
            shown.Where(row => row.Object.Find("btnGet")!.IsActiveInHierarchy).Select(LevelOf)
        );
        game.Tap("btnGetAll");
        // The ids are sent in the order shown and not in the order held: 25:1 15:1 asks for the id
        // of level 15 and then that of 25.
        Assert.Equal(
            string.Join(",", claimed.Split(',').Select(IdAt)),
            game.Requests.Last("mission/getIncentive")["mission_ids"]
        );
    }

    [Fact]
    public void Each_fund_step_shows_the_magic_stone_as_a_reward_icon_without_a_count()
    {
        using var game = GameDriver.Start();
        game.Tap("btnLevelFund");

        var rows = game.All<UIScr_AlchemyLevelItem>().ToList();
        // Without this, an empty ladder would pass, as the loop would have nothing to check.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var icon = Assert.Single(row.Object.GetAllInChildren<ItemIcon>());
            Assert.Equal(1L, icon.defaultItem?.id);
            Assert.Equal(0, icon.getCount());
        }
    }

    [Fact]
    public void Another_tab_takes_the_fund_ladder_s_rows_away_and_they_are_made_again_when_it_is_shown()
    {
        using var game = GameDriver.Start();
        game.Tap("btnLevelFund");
        var pane = game.All<UICont_AlchemyLevel>().Single().Object;
        Assert.NotEmpty(pane.GetAllInChildren<UIScr_AlchemyLevelItem>());

        game.Tap("tabDaily");
        // Hidden rows are searched too, so the rows have to be gone and not merely out of sight.
        Assert.Empty(pane.GetAllInChildren<UIScr_AlchemyLevelItem>(includeInactive: true));
        game.Tap("tabLevel");
        Assert.NotEmpty(pane.GetAllInChildren<UIScr_AlchemyLevelItem>());
    }

    [Fact]
    public void A_fund_or_mine_purchase_waits_for_the_birthday_until_its_tab_is_left()
    {
        using var game = GameDriver.Start();
        game.Tap("btnAlchemy");
        game.Tap("tabLevel");
        // One refusal for each of the two taps in the loop, so both purchases are left waiting
        // with the birthday unknown.
        game.Server.Faults.Refuse("player/updateBirthday", Errors.NotAllowed, times: 2);
        for (var taps = 0; taps < 2; taps++)
        {
            game.Tap("btnBuy");
            game.Back();
        }
        Assert.Null(game.Message);

        // The birthday becomes known by another road while the tab still stands: the checkout opens, once.
        AccountManager.Instance.setBuyFirstStone(true);
        game.Settle();
        Assert.Contains("No real money", game.Message);
        game.Tap("btnNo");
        Assert.Null(game.Message);
        // The buy button was tapped twice, yet one purchase goes on: the second tap must not queue
        // another checkout behind the first.
        Assert.Single(game.Log.Lines, line => line.StartsWith("Purchasing product"));

        // Makes the birthday unknown again, so that the mine purchase below has to wait as the
        // fund's did.
        AccountManager.Instance.setBuyFirstStone(false);
        game.Server.Faults.Refuse("player/updateBirthday", Errors.NotAllowed);
        game.Tap("tabDaily");
        // Mine 2 is the one this account has not bought.
        game.Tap(game.All<CrystalMineCard>()[1].Object.Find("btnBuy")!);
        game.Tap("btnBuy");
        game.Back();
        // Leaving the mines gives up the waiting purchase. The birthday becoming known right after
        // must therefore open no checkout.
        game.Tap("tabLevel");
        AccountManager.Instance.setBuyFirstStone(true);
        game.Settle();
        Assert.Null(game.Message);
    }

    /// <summary>A bought mine counts whole days while a day is left, then hours, and never fewer than one hour.</summary>
    [Theory]
    [InlineData(3 * 24 * 60 + 5 * 60, "msg_remain_day", 3)]
    [InlineData(2 * 60 + 40, "msg_remain_hour", 2)]
    [InlineData(40, "msg_remain_hour", 1)]
    [InlineData(1.0 / 6, "msg_remain_hour", 1)]
    public void A_mine_s_remaining_time_reads_days_then_hours(double minutes, string text, int count)
    {
        // 3 days and 5 hours read as 3 days, and 2 hours 40 minutes as 2 hours. 40 minutes and 10
        // seconds would both round down to 0 hours and are raised to 1.
        using var game = GameDriver.Start();
        game.OnServer(player =>
        {
            var mine = player.Estate.Raise(4);
            // The term is kept as text, so the end time is written in this fixed form whatever the
            // culture of the machine.
            mine.valid_term = player
                .Now.AddMinutes(minutes)
                .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        });

        game.Tap("btnStone");

        var card = game.All<CrystalMineCard>()[0].Object;
        Assert.Equal(SystemString.Format(text, count), card.Find("labelRemainTime")!.Get<Label>()!.Text);
    }

    /// <summary>Only a mine without a term is for sale; a term that cannot be read has run out.</summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("soon", true)]
    public void A_mine_with_stones_is_for_sale_only_while_it_has_no_term(string term, bool bought)
    {
        using var game = GameDriver.Start();
        game.OnServer(player =>
        {
            // Both rows hold the same 5 stones, so any difference in what the card shows comes
            // from the term alone.
            var mine = player.Estate.Raise(4);
            (mine.valid_term, mine.production_volume) = (term, 5);
        });

        game.Tap("btnStone");

        var card = game.All<CrystalMineCard>()[0].Object;
        string Text(string label) => card.Find(label)!.Get<Label>()!.Text;
        // The two groups have to be opposite to each other: an empty term shows the locked one, an
        // unreadable term the unlocked one.
        Assert.Equal(bought, card.Find("goUnlocked")!.IsActiveInHierarchy);
        Assert.Equal(!bought, card.Find("goLocked")!.IsActiveInHierarchy);
        Assert.Equal(SystemString.Get("msg_stopping"), Text("labelRemainTime"));
        // The held stones are written against the mine's store of 150, and this is checked just
        // for the bought mine.
        if (bought)
            Assert.Equal(SystemString.Format("word_count", "[ffd905]5/150"), Text("labelCount"));
    }

    [Fact]
    public void Collecting_both_mines_names_them_in_the_order_the_server_listed_them()
    {
        using var game = GameDriver.Start();
        game.Tap("btnStone");
        PlayerFacility Mine(int id, int stones) =>
            new()
            {
                facility_id = id,
                valid_term = "2099-01-01 00:00:00",
                production_volume = stones,
            };
        // Set after the tab was opened, since its own read would replace the list. Mine 5 stands
        // before mine 4, so sorting the ids would show in the request.
        AlchemyDataProcess.Instance.setMiningData(new() { facility = [Mine(5, 3), Mine(4, 2)] });
        game.Requests.Clear();

        game.Tap("btnGetAll");

        // A reply without its mine list leaves every facility running, as before any reply.
        AlchemyDataProcess.Instance.setMiningData(new() { facility = null! });
        Assert.Null(AlchemyDataProcess.Instance.getMiningFacility(4));
        // Exactly one request has to carry both ids. It was recorded at the tap, so emptying the
        // mine data since then does not change it.
        Assert.Equal("5,4", Assert.Single(game.Requests.FieldsOf("facility/getFacilityProductions"))["facility_ids"]);
    }

    [Fact]
    public void A_refused_collection_of_the_mines_still_sounds_once_the_request_is_over_but_tells_of_no_stones()
    {
        using var game = GameDriver.Start();
        game.Tap("btnStone");
        // Both mines get stones and a term far ahead, because with nothing dug the button would
        // send no request and there would be nothing to refuse.
        AlchemyDataProcess.Instance.setMiningData(
            new()
            {
                facility =
                [
                    new()
                    {
                        facility_id = 4,
                        valid_term = "2099-01-01 00:00:00",
                        production_volume = 2,
                    },
                    new()
                    {
                        facility_id = 5,
                        valid_term = "2099-01-01 00:00:00",
                        production_volume = 3,
                    },
                ],
            }
        );
        game.Server.Faults.Refuse("facility/getFacilityProductions", Errors.NotReady);

        game.Tap("btnGetAll");
        // Closes the message of the refusal, after which the sound and the missing result popup
        // are checked.
        game.Back();

        var playing = SoundManager
            .Instance.Object.Children.Where(player => player.IsActive)
            .Select(player => player.Name);
        Assert.Contains("factory_get_stone", playing);
        Assert.False(game.IsShowing<UIPopup_AlchemyDailyGet>());
    }

    [Fact]
    public void The_mines_can_send_the_player_to_the_stone_store()
    {
        using var game = GameDriver.Start();
        game.Tap("btnStone");
        // Cleared first, so that the last check shows that the way to the store does not itself
        // leave a tab request behind.
        ScreenManager.Instance.objMenuSend = null;

        game.All<UICont_AlchemyDaily>().Single().EventBuyStoneShop();
        game.Settle();

        Assert.True(game.IsShowing<VipShopScreen>());
        Assert.Null(ScreenManager.Instance.objMenuSend);
    }

    [Fact]
    public void Paid_stones_bring_dark_matter_up_to_the_limit_of_the_period()
    {
        using var server = new TestServer();
        var client = server.LogIn(veteran: false);
        // Adds paid stones on the server and returns the dark matter that came with that one add,
        // not the total held.
        int Buy(int stones) => client.Read(player => player.Items.Add(PaidStones, stones).dark_matter.item_count);

        // The purchases run from left to right against one player, so their order matters. The
        // gains 0, 2, 8 and 0 come to 10: the large purchase is cut off at the limit, and the 100
        // that brought 2 before bring nothing after it.
        Assert.Equal([0, 2, 8, 0], [Buy(44), Buy(100), Buy(5000), Buy(100)]);
    }
}
