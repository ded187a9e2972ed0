/*
 * Plays the game's shop, VIP, store, exchange and offer screens through GameDriver and checks what
 * they show, what they ask of the server and what the player ends up with. Each test runs in its
 * own game, started with table rows or a player prepared for the case, then navigates, taps and
 * asserts. Singletons such as TableManager and ShopDataProcess are read after the start, since
 * they hold the running game's data. Server faults are set just before the step that should meet
 * them, and the request log is cleared just before the step whose requests are checked. Small
 * helpers find rows, read labels, buy goods and open offers.
 */
using System.Globalization;
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class ShopTests
{
    /// <summary>
    /// Purchases left for the rows of the shop last read, in row order, so Left[0] belongs to the
    /// row that Buy(game, 0) taps. It is looked up anew at each use and falls with each purchase,
    /// so loops copy it to a counter first.
    /// </summary>
    private static List<int> Left => ShopDataProcess.Instance.CurrentShopBuyItemList;

    [Fact]
    public void The_shops_tabs_show_whole_within_their_strip()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Shop);

        // The widgets carry the rectangles; the tab components themselves are needed only to find
        // them.
        var tabs = game.All<UIScr_NormalShopMenu>().Select(tab => tab.Object.Require<Widget>()).ToList();
        // The scrolling panel sits two levels above a tab, and the panel's parent is the widget
        // that frames the strip. A change in that nesting breaks this lookup rather than the
        // layout rule under test.
        var panel = tabs[0].Object.Parent!.Parent!.Require<Panel>();
        var area = panel.Object.Parent!.Require<Widget>();
        // The clip region is turned into the frame's world coordinates by taking off the frame's
        // local origin. The strip then loses the soft edge on both sides but gains one unit of
        // slack at each: a clip 400 wide with a softness of 10 leaves 382, starting 9 into the
        // clip.
        var (frame, clip) = (area.WorldRect, panel.Region);
        // Past its soft edges the strip shows nothing.
        var strip = new Rect(
            frame.X + clip.X - area.LocalRect.X + panel.Softness.X - 1,
            frame.Y,
            clip.Width - 2 * panel.Softness.X + 2,
            frame.Height
        );
        // A tab that touches the strip at all counts as shown, so one cut by an edge is picked
        // here and then fails the test of being wholly inside.
        var shown = tabs.Where(tab => tab.WorldRect.Overlaps(strip)).ToList();
        // Without a lower bound, a strip that shows no tabs would pass the check on all of them.
        Assert.InRange(shown.Count, 3, tabs.Count);
        Assert.All(shown, tab => Assert.True(strip.Contains(tab.WorldRect.Min) && strip.Contains(tab.WorldRect.Max)));
        // The arrow to the tabs beyond lies beside them, not over the last one shown.
        var next = panel.Object.Require<UIRecycleScrollArrow>().goArrowNext!;
        Assert.True(next.IsActive);
        Assert.False(next.Require<Widget>().WorldRect.Overlaps(shown[^1].WorldRect));
    }

    [Fact]
    public void The_vip_screen_prices_the_special_set_and_pages_from_level_one_to_the_last_with_privileges()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Vip);
        // The number of privilege lists doubles as the highest level, which holds while levels run
        // from 1 without gaps: 12 lists make the last label VIP12.
        var (first, last) = ("VIP1", $"VIP{TableManager.Instance.vipPrivilegeDictionary.Count}");
        var screen = game.All<VipScreen>().Single().Object;
        var (prev, next) = (screen.Find("btnPrev")!.Get<Button>()!, screen.Find("btnNext")!.Get<Button>()!);
        Assert.True(game.Shows(SystemString.Get("label_cost") + ":"));

        // The cap of 30 taps keeps a stuck button from looping forever; the label comparison below
        // then reports that the first level was not reached.
        for (var taps = 0; taps < 30 && game.TextOf("labelViewedVip") != first; taps++)
            game.Tap(prev.Object);
        // The button stays enabled at the end of the range, so the extra tap really reaches it and
        // must leave the level as it is, neither wrapping round nor going below VIP1.
        Assert.True(prev.IsEnabled);
        game.Tap(prev.Object);
        Assert.Equal(first, game.TextOf("labelViewedVip"));

        // The same walk in the other direction, ending with one tap too many at the last level.
        for (var taps = 0; taps < 30 && game.TextOf("labelViewedVip") != last; taps++)
            game.Tap(next.Object);
        Assert.True(next.IsEnabled);
        game.Tap(next.Object);
        Assert.Equal(last, game.TextOf("labelViewedVip"));
    }

    [Fact]
    public void Refreshing_the_vip_screen_shows_the_next_level_again_under_the_overlay()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Vip);
        var screen = game.WaitFor<VipScreen>();
        var shown = game.TextOf("labelViewedVip");
        game.Tap(screen.Object.Find("btnNext")!);
        // Proves that the tap left the starting level. Otherwise the refresh would have nothing to
        // undo and the comparison after it would pass by itself.
        Assert.NotEqual(shown, game.TextOf("labelViewedVip"));
        // The overlay clears its status line whenever it comes up, so a stale line shows that it did.
        TransparentLoading.SetStatusText("stale");

        // Refreshing must both return to the level shown on entry and bring up the overlay, whose
        // cleared status line is the trace that is checked.
        screen.RefreshScreen();

        Assert.Equal(shown, game.TextOf("labelViewedVip"));
        Assert.Equal("", TransparentLoading.instance.Object.Find("StatusTextLabel")!.Require<Label>().Text);
    }

    /// <summary>
    /// The thresholds are 1000, 3000, 5000 and the one given. Level 0 with 250 paid needs 1000 -
    /// 250 = 750 and fills 250/1000. Level 3 with 7500 needs 2500 and fills (7500 - 5000)/(10000 -
    /// 5000) = 0.5. Equal thresholds leave a span of zero, which must give an empty bar and no
    /// division. In the last row 4294974796 is 2^32 + 7500, so the amount left wraps to 2500 and
    /// the bar is again half full, while the label keeps the full negative number.
    /// </summary>
    [Theory]
    [InlineData(0, 250, 10000, "750", 0.25f)]
    [InlineData(3, 7500, 10000, "2500", 0.5f)]
    [InlineData(3, 5000, 5000, "0", 0f)]
    // Past the range of a 32-bit count the bar measures what is left of the total in that range.
    [InlineData(3, 4294974796L, 10000, "-4294964796", 0.5f)]
    public void The_vip_screen_and_rank_up_measure_the_way_to_the_next_level_from_the_last_threshold(
        int vip,
        long totalPaid,
        int nextThreshold,
        string needed,
        float bar
    )
    {
        // Rows given here are laid over the game's own tables, so only the thresholds of the first
        // four levels change and the other tables stay as they are.
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_vip",
                    $"""
                    id | total_pf_coin_1
                    1 | 1000
                    2 | 3000
                    3 | 5000
                    4 | {nextThreshold}
                    """
                ),
            ]
        );
        (game.Player.vip, game.Player.total_pf_coin_1) = (vip, totalPaid);
        // The player's figures are set on the server before this visit, because the screen takes
        // its progress on entry.
        game.Go(ScreenState.Vip);
        var progress = game.All<VipProgress>().Single().Object;
        Assert.Equal($"VIP{vip}", progress.Find("labelOwnVip")!.Require<Label>().Text);
        Assert.Equal(needed, progress.Find("labelNeedCoin")!.Require<Label>().Text);
        // The fill is a quotient of floats, so it is compared with a small tolerance.
        Assert.Equal(bar, progress.Find("m_sliderNeedCoin")!.Require<Slider>().Value, 0.0001f);

        var rankUp = game.Show<UIPopup_VipRankUp>(PopupType.VipRankUp);
        // The rank-up popup works out its bar separately from the screen, from the level it is
        // passed, and has to arrive at the same fill. The fourth argument says that no level was
        // gained.
        rankUp.Set(vip, 100, 10, false, null);
        Assert.Equal(bar, rankUp.Object.Find("sliderNeedCoin")!.Require<Slider>().Value, 0.0001f);
    }

    [Fact]
    public void A_privileged_level_past_the_vip_table_keeps_the_last_threshold_and_set_caption()
    {
        // Only the privilege table learns of level 9, so the screen can page to a level for which
        // there is no threshold row.
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_vip_privilege",
                    """
                    id | vip_id | vip_privilege_group_id | privilege_times | release_mission_id | description
                    900 | 9 | 1 | 5 | 0 | extra
                    """
                ),
            ]
        );
        game.Go(ScreenState.Vip);
        var next = game.All<VipScreen>().Single().Object.Find("btnNext")!;
        // Stops one level short of the added one, so that the caption and threshold of the last
        // known level can be noted before moving past it.
        for (var taps = 0; taps < 30 && game.TextOf("labelViewedVip") != "VIP8"; taps++)
            game.Tap(next);
        var threshold = game.TextOf("labelThreshold");
        game.Tap(next);

        Assert.Equal("VIP9", game.TextOf("labelViewedVip"));
        // The heading moves on to VIP9, but the set's caption and the threshold still belong to
        // VIP8, the last level that has them.
        Assert.Equal(("VIP8", threshold), (game.TextOf("labelIntro"), game.TextOf("labelThreshold")));
    }

    [Fact]
    public void The_heading_of_the_privileges_shown_leads_their_list_and_the_tables_stay_as_loaded()
    {
        // A player at level 2 opens the screen on the next level, which makes VIP3 the expected
        // start below.
        using var game = GameDriver.Start(prepare: player => player.Data.vip = 2);
        var lists = TableManager.Instance.vipPrivilegeDictionary;
        // Each list is copied with ToList. Keeping references to the same lists would compare them
        // with themselves and miss a heading inserted into the loaded table.
        var loaded = lists.ToDictionary(each => each.Key, each => each.Value.ToList());
        // Reads the first two rows as their visible labels joined by a bar, so a heading row gives
        // "VIP 3|..." in one string. Rows are sorted by scroll index, as the order in which they
        // are found need not be the order on the screen.
        string[] Shown() =>
            [
                .. game.All<UIScr_VipBanner>()
                    .OrderBy(row => row.scrollitem_Index)
                    .Take(2)
                    .Select(row =>
                        string.Join(
                            "|",
                            row.Object.GetAllInChildren<Label>()
                                .Where(label => label.Object.IsActiveInHierarchy)
                                .Select(label => label.Text)
                        )
                    ),
            ];

        game.Go(ScreenState.Vip);
        Assert.Equal("VIP3", game.TextOf("labelViewedVip"));
        Assert.Equal($"VIP 3|{SystemString.Get("word_buy_special_set_available")}", Shown()[0]);
        // The heading has a space after VIP, unlike the level label, so this text in the second
        // row would mean the heading was added twice.
        Assert.DoesNotContain("VIP ", Shown()[1]);

        game.Tap(game.All<VipScreen>().Single().Object.Find("btnNext")!);
        Assert.Equal($"VIP 4|{SystemString.Get("word_buy_special_set_available")}", Shown()[0]);
        // Leaving and returning builds the list a second time. A heading kept in shared data from
        // the first visit would now show up again in the second row.
        game.Go(ScreenState.MyPage);
        game.Go(ScreenState.Vip);
        Assert.Equal($"VIP 3|{SystemString.Get("word_buy_special_set_available")}", Shown()[0]);
        Assert.DoesNotContain("VIP ", Shown()[1]);

        // Checks both the levels and the rows under each, since a heading might be added to a list
        // or bring a list of its own.
        Assert.Equal(loaded.Keys, lists.Keys);
        foreach (var (level, rows) in loaded)
            Assert.Equal(rows, lists[level]);
    }

    [Fact]
    public void Each_item_of_a_special_set_takes_its_slot_and_one_the_tables_do_not_know_leaves_it_blank()
    {
        // A pack before the level's own set is the set shown; its first row names no item and its third an unknown one.
        using var game = GameDriver.Start(
            prepare: player => (player.Data.vip, player.Data.total_pf_coin_1) = (2, 2000),
            tables:
            [
                ("master_special_shop_item_pack", "id | buyable_vip_id | selling_token_count\n99 | 3 | 70"),
                (
                    "master_special_shop_item",
                    """
                    id | special_shop_item_pack_id | item_id | item_count
                    9001 | 99 | 0 | 5
                    9002 | 99 | 226 | 10
                    9003 | 99 | 987654 | 1
                    """
                ),
            ]
        );
        // The prepared player is at level 2, so the screen opens on level 3, the one that pack 99
        // is tied to by buyable_vip_id.
        game.Go(ScreenState.Vip);
        var screen = game.WaitFor<VipScreen>();
        Assert.Equal("VIP3", game.TextOf("labelViewedVip"));

        // Inactive icons are included because blank and unused slots are part of what is checked;
        // without them the positions would shift.
        var slots = screen.Object.GetAllInChildren<RewardIcon>(includeInactive: true);
        // Three item rows switch on three slots, even though two of them have nothing to draw; the
        // fourth slot has no row and stays off.
        Assert.Equal([true, true, true, false], slots.Select(icon => icon.Object.Parent!.IsActive));
        // A missing icon and an icon without an item both count as 0. The unknown items therefore
        // give 0 in the first and third slot and do not pull item 226 forward.
        Assert.Equal([0, 226, 0], slots.Take(3).Select(icon => icon.itemIcon?.ItemIndex ?? 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_vip_rank_up_bursts_for_a_moment_and_keeps_its_line_while_stones_short_of_one_show_no_burst(bool isUp)
    {
        using var game = GameDriver.Start();
        var popup = game.Show<UIPopup_VipRankUp>(PopupType.VipRankUp);
        // The same amounts are used in both cases, so isUp alone decides whether the popup
        // celebrates.
        popup.Set(1, 15000, 1800, isUp, null);
        var effect = popup.Object.Find("goEffect")!;

        // Checked straight after Set, while the burst should still be running.
        Assert.Equal(isUp, effect.IsActiveInHierarchy);
        // Three seconds outlast the burst, after which it must be gone in both cases, while the
        // two lines about the new rank stay if there was one.
        game.Advance(3);
        Assert.False(effect.IsActiveInHierarchy, "the burst outlasts its tween");
        Assert.Equal(isUp, game.Shows(SystemString.Get("msg_rank_up")));
        Assert.Equal(isUp, game.Shows(SystemString.Get("msg_get_privilege")));
    }

    [Fact]
    public void Asked_for_a_cave_shop_with_no_first_shop_open_the_screen_stays_empty()
    {
        // The market's sale period ended in 2020, so the first shop is closed and cannot stand in
        // for the cave shop that is asked for.
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_shop",
                    """
                    id | order_num | type | item_group | use_item_id | display_type | display_count | reset_time | keep_empty | name.en | name.ja | name.ko | started_at | finished_at
                    1 | 1 | normal | market | 0 | random | 9 | 0,8,16 | 0 | Market | 市場 | 시장 | 2020/1/1 0:00:00 | 2020/1/2 0:00:00
                    """
                ),
            ]
        );
        // Listening begins before the shop is opened, so that the request for the list cannot be
        // missed.
        var served = new List<string>();
        game.Server.Served += served.Add;
        ShopLinks.OpenShop(ShopType.cave);
        var screen = game.WaitFor<ShopScreen>();
        // The list has to be answered before the absence of a goods request means anything; the
        // further second gives such a request time to follow.
        game.WaitUntil(() => served.Contains("shop/getShopListObjects"));
        game.Advance(1);

        Assert.DoesNotContain("shop/getShopObjects", served);
        // Rows may exist in the pool of the list, so what counts is that none is active.
        Assert.DoesNotContain(game.All<UIScr_NormalShopMenu>(), row => row.Object.IsActive);
        Assert.Null(screen.Object.Find("textureSpecialShop")!.Get<Picture>()!.Texture);
    }

    /// <summary>
    /// A null expectation stands for the live balance, which is known only once the game runs. As a
    /// token the item shows that balance; as a material it shows "0", although its effect type is
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("token", null)]
    [InlineData("material", "0")]
    public void A_shop_s_price_item_is_held_as_its_currency_only_while_it_is_a_token(string category, string? held)
    {
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_item",
                    $"""
                    id | category | effect_type | effect_value | rarity | name.en | name.ja | name.ko | description.en | description.ja | description.ko
                    4 | {category} | zizireru_coin | 1 | 3 | Arena Coin | 闘技場コイン | 투기장 코인 | Coin | コイン | 코인
                    """
                ),
            ]
        );
        game.Go(ScreenState.Shop);
        // The second tab is the shop that takes this coin as its price.
        game.Tap(game.All<UIScr_NormalShopMenu>()[1]);

        Assert.Equal(held ?? $"{AccountManager.Instance.Zizireru_Coin}", game.TextOf("m_labelOwnCoin"));
    }

    /// <summary>Spent hours and minutes read as one digit; a countdown that runs out stays at zero.</summary>
    [Theory]
    [InlineData(3605, 0f, "01:0:05")]
    [InlineData(1, 1.5f, "00:00:00")]
    public void The_shop_counts_down_to_its_restock(int secondsToRestock, float waited, string shown)
    {
        // With 3605 seconds left the frozen clock reads 6:59:55, and the countdown is 1 hour, 0
        // minutes and 5 seconds, written "01:0:05". With 1 second left, a wait of 1.5 seconds runs
        // past the end and must stop at "00:00:00".
        using var game = GameDriver.Start();
        // The market restocks at 8:00 of server time; the clock stands still so that the reply is exact.
        var now = game.FromServer(player => player.Now).Date.AddHours(8).AddSeconds(-secondsToRestock);
        // The server adds its offset to the clock, so the offset is taken off here to make server
        // time come out at exactly the chosen moment.
        game.Server.Settings.Clock = () => now - game.Server.Settings.ClockOffset;
        var caption = SystemString.Get("label_remain_time");
        ShopLinks.OpenShop(ShopType.normal);
        var label = game.WaitFor<ShopScreen>().Object.Find("labelRemainTime")!.Require<Label>();
        // The label is filled when the goods arrive, so the caption at its start signals that the
        // first countdown text is there.
        game.WaitUntil(() => label.Text.StartsWith(caption, StringComparison.Ordinal));
        var first = label.Text;
        game.Advance(waited);

        // The caption stands in the first text only. Without a wait the text noted earlier is
        // compared with it; after a wait the label holds the bare time.
        Assert.Equal(waited == 0 ? $"{caption} {shown}" : shown, waited == 0 ? first : label.Text);
    }

    [Fact]
    public void A_shop_that_is_never_restocked_shows_no_countdown()
    {
        // The row still lists reset hours, so it is keep_empty set to 2 that has to take the
        // countdown away.
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_shop",
                    """
                    id | order_num | type | item_group | use_item_id | display_type | display_count | reset_time | keep_empty | name.en | name.ja | name.ko
                    1 | 1 | normal | market | 0 | random | 9 | 0,8,16 | 2 | Market | 市場 | 시장
                    """
                ),
            ]
        );
        game.Go(ScreenState.Shop);

        Assert.False(game.WaitFor<ShopScreen>().Object.Find("goRemainTime")!.IsActiveInHierarchy);
    }

    [Fact]
    public void An_item_sells_out_and_refreshes_restock_it_until_the_stones_run_out()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Shop);
        // The count is copied once, as Left[0] shrinks with each purchase and a loop on it
        // directly would mix two counters.
        for (var left = Left[0]; left > 0; left--)
            Buy(game, 0);
        Assert.True(game.Shows("Sold Out"));

        // Starting the client again drops what it remembers, so the 0 read afterwards must have
        // come from the server.
        game.Relaunch();
        game.Go(ScreenState.Shop);
        Assert.Equal(0, Left[0]);
        // The first refresh restocks at once, with no box to confirm; the later ones go through a
        // box.
        game.Tap("btnUpdate");
        Assert.False(game.Shows("Sold Out"));

        // Spends down to 25 stones. The next refresh costs 20 and leaves the 5 checked below, and
        // 5 is too little for another.
        game.OnServer(player => player.Wallet.SpendStones(player.Wallet.Balance(Item_EffectType.platform_coin) - 25));
        game.Tap("btnUpdate");
        game.Tap("btnOk");
        Assert.Equal(5, AccountManager.Instance.Cash_All);
        // With 5 stones the box offers to buy more in place of the refresh, and accepting opens
        // the store.
        game.Tap("btnUpdate");
        game.Tap("btnBuy");
        game.WaitFor<VipShopScreen>();
    }

    /// <summary>
    /// The group name would turn into "5 extra" if the group were treated like the others. Group 0
    /// has to ignore both name and count and show the privilege's own description.
    /// </summary>
    [Fact]
    public void A_vip_privilege_of_group_0_is_a_heading_that_shows_its_own_text_whatever_its_count()
    {
        var texts = VipDescriptions(group: 0, groupName: "P extra", description: "Heading");

        Assert.Contains("Heading", texts);
        Assert.DoesNotContain("5 extra", texts);
    }

    /// <summary>
    /// Each P in the group name is a place for the count, so "P now, P later" with 5 becomes "5
    /// now, 5 later". Replacing just the first would leave the second P standing.
    /// </summary>
    [Fact]
    public void A_vip_privilege_with_a_count_puts_it_in_every_place_its_group_name_marks()
    {
        var texts = VipDescriptions(group: 1, groupName: "P now, P later", description: "Own");

        Assert.Contains("5 now, 5 later", texts);
    }

    /// <summary>
    /// The descriptions the VIP screen shows when every level has one privilege of a group, with a count of 5: the
    /// group's English name stands for it, and each language's description is the one given.
    /// </summary>
    private static List<string> VipDescriptions(int group, string groupName, string description)
    {
        // Sixteen rows with ids 9000 to 9015 cover levels 0 to 15, so whichever level the screen
        // opens on has the privilege under test. The fixed 5 is the count that the callers expect
        // in the text.
        var rows = string.Join(
            "\n",
            Enumerable
                .Range(0, 16)
                .Select(level =>
                    $"{9000 + level} | {level} | {group} | 5 | 0 | {description} | {description} | {description}"
                )
        );
        using var game = GameDriver.Start(
            tables:
            [
                ("vip_privilege_group", $"id | name.en | name.ja | name.ko\n{group} | {groupName} | P | P"),
                (
                    "master_vip_privilege",
                    "id | vip_id | vip_privilege_group_id | privilege_times | release_mission_id | description.en | "
                        + "description.ja | description.ko\n"
                        + rows
                ),
            ]
        );
        game.Go(ScreenState.Vip);
        game.WaitFor<VipScreen>();
        // The texts are copied into a list here because the game is disposed as the method
        // returns.
        return [.. game.All<UIScr_VipBanner>().Select(row => row.Object.Find("labelDesc")!.Require<Label>().Text)];
    }

    /// <summary>
    /// All four banners are of type 1, so whichever is shown, the first layout must be on and
    /// layout 0 off. The other languages' columns are left blank.
    /// </summary>
    [Fact]
    public void A_store_banner_shows_its_lines_only_in_the_layout_that_its_type_names()
    {
        var rows = string.Join(
            "\n",
            Enumerable.Range(1, 4).Select(id => $"{id} | 1 | top {id} | centre {id} | bottom {id} | | | | | |")
        );
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "string_master_special_shop_sales",
                    "id | type | str_top_en | str_center_en | str_bottom_en | str_top_ja | str_center_ja | "
                        + "str_bottom_ja | str_top_kr | str_center_kr | str_bottom_kr\n"
                        + rows
                ),
            ]
        );
        game.Go(ScreenState.VipShop);
        var screen = game.WaitFor<VipShopScreen>();
        SceneObject Layout(int number) => screen.Object.Find($"goBannerLayout{number}")!;
        string Line(int number, string name) => Layout(number).Find(name)!.Require<Label>().Text;

        Assert.False(Layout(0).IsActiveInHierarchy);
        Assert.True(Layout(1).IsActiveInHierarchy);
        Assert.StartsWith("top ", Line(1, "labelBannerTop"));
        // Cutting off "top ", "centre " and "bottom " leaves the banner's id, for example "3" from
        // each. Equal ids prove that the three lines come from one banner and not from a mix.
        Assert.Equal(
            (Line(1, "labelBannerTop")[4..], Line(1, "labelBannerTop")[4..]),
            (Line(1, "labelBannerCenter")[7..], Line(1, "labelBannerBottom")[7..])
        );
    }

    [Fact]
    public void A_sold_out_item_can_still_be_bought_and_a_stone_pack_offers_collecting_with_nothing_to_collect()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Shop);
        // Buys the first row until none is left, which is the state the next tap needs.
        for (var left = Left[0]; left > 0; left--)
            Buy(game, 0);
        game.Tap(Row(game, 0));
        // Being sold out does not disable the buy button in the detail; the tap is left to be
        // answered later.
        Assert.True(game.All<Button>().Single(button => button.Object.Name == "btnBuy").IsEnabled);
        game.Back();

        var register = FacilityDataProcess.Instance;
        // Empties the register of stone facilities with stock. The ids come as one comma-separated
        // text and null ends the loop, so removing the first id on each pass must shorten the list
        // or the loop would not end.
        while (register.GetCollectableFacility("platform_coin") is { } ids)
            register.RemoveCollectableFacility("platform_coin", int.Parse(ids.Split(',')[0]));
        // A pack priced in free stones makes the detail offer to collect that same product.
        var pack = TableManager.Instance.special_shop_item_packList.Rows.First(row =>
            row.selling_token_item_id == ItemIds.FreeStones
        );
        game.Show<UIPopup_ShopDetailsBuy>(PopupType.ShopDetailsBuy).Set(pack, _ => { });
        game.Settle();
        Assert.True(game.All<Button>().Single(button => button.Object.Name == "btnCollectFacility").IsEnabled);

        // With nothing registered the tap must do nothing at all: the popup stays open and no
        // message appears.
        game.Tap("btnCollectFacility");
        Assert.True(game.IsShowing<UIPopup_ShopDetailsBuy>());
        Assert.Null(game.Message);
    }

    [Fact]
    public void A_pack_that_the_store_does_not_price_shows_no_price_in_the_buy_detail()
    {
        // Pack 90 has a price in stones but no product id for the store, so there is no store
        // product to take a price from.
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_special_shop_item_pack",
                    """
                    id | special_shop_id | order_num | selling_token_count | buyable_number | icon | name.en | name.ja | name.ko
                    90 | 3 | 1 | 600 | 1 | Shop/stones_3.png | Unpriced | 値なし | 값 없음
                    """
                ),
            ]
        );
        var popup = game.Show<UIPopup_ShopDetailsBuy>(PopupType.ShopDetailsBuy);
        popup.Set(TableManager.Instance.special_shop_item_packList[90], _ => { });
        game.Settle();

        // The label has to be empty; falling back to the 600 of selling_token_count would show an
        // amount that the store does not charge.
        Assert.Equal("", popup.Object.Find("labelBuyCashCount")!.Require<Label>().Text);
    }

    [Fact]
    public void The_buy_detail_is_titled_as_a_purchase_whatever_it_sells()
    {
        using var game = GameDriver.Start();
        var pack = TableManager.Instance.special_shop_item_packList.Rows.First(row =>
            row.selling_token_item_id == ItemIds.FreeStones
        );
        // A stone pack is the telling case here, because its detail could be mistaken for the
        // purchase of action points.
        var popup = game.Show<UIPopup_ShopDetailsBuy>(PopupType.ShopDetailsBuy);
        popup.Set(pack, _ => { });
        game.Settle();

        var texts = popup.Object.GetAllInChildren<Label>().Select(label => label.Text.Trim()).ToList();
        // Formatting with an empty amount gives the action point title without its number. Both
        // sides are trimmed, so the gap left by the amount does not hide a match.
        Assert.DoesNotContain(SystemString.Format("msg_buy_ap", "").Trim(), texts);
        // The purchase wording is expected in exactly two labels of the popup, so one that lost it
        // or a third that gained it is caught as well.
        Assert.Equal(2, texts.Count(text => text == SystemString.Get("word_buy_ok")));
    }

    [Fact]
    public void A_shop_item_of_unknown_goods_is_never_bought_under_the_last_offer_the_detail_showed()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Shop);
        var shop = ShopDataProcess.Instance.GetSortedShopList().First(each => each.type == "normal");
        var shown = TableManager.Instance.shop_itemList[ShopDataProcess.Instance.CurrentShopItemList[0]];
        var popup = game.Show<UIPopup_ShopDetailsBuy>(PopupType.ShopDetailsBuy);
        // A valid offer is set first, so the popup holds something that a later tap could still
        // buy by mistake.
        popup.Set(shop, shown, 0);
        // Neither the row nor its item is in the tables, while the currency is a known one, so the
        // unknown goods are the only reason to refuse.
        var unknown = new master_shop_itemRow
        {
            id = 999_998,
            item_id = 999_999,
            item_count = 1,
            selling_token_item_id = shown.selling_token_item_id,
        };
        popup.Set(shop, unknown, 1);
        game.Settle();
        // Clears what opening the shop has sent, so any purchase found below comes from the tap.
        game.Requests.Clear();

        game.Tap("btnBuy");
        game.Settle();
        Assert.DoesNotContain("shop/buyShopItem", game.Requests.Paths);
    }

    [Fact]
    public void A_shop_item_priced_in_no_item_is_short_shows_a_holding_of_none_and_is_not_bought()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Shop);
        var shop = ShopDataProcess.Instance.GetSortedShopList().First(each => each.type == "normal");
        var shown = TableManager.Instance.shop_itemList[ShopDataProcess.Instance.CurrentShopItemList[0]];
        // A new row with the shown row's figures is used instead of changing the table's own,
        // which is shared with the shop behind the popup. Only the price differs: 5 of item 0,
        // which is no item.
        var unpriced = new master_shop_itemRow
        {
            id = shown.id,
            item_id = shown.item_id,
            equipment_id = shown.equipment_id,
            item_count = shown.item_count,
            buyable_number = shown.buyable_number,
            selling_token_item_id = 0,
            selling_token_count = 5,
        };
        var popup = game.Show<UIPopup_ShopDetailsBuy>(PopupType.ShopDetailsBuy);
        popup.Set(shop, unpriced, 0);
        game.Settle();
        // The colour code marks a price that cannot be paid. An unknown currency counts as a
        // holding of none, and 0 is less than 5.
        Assert.Equal("[ff0000]5[-]", game.TextOf("labelBuyCashCount"));
        Assert.Equal("0", game.TextOf("labelHaveCashCount"));
        Assert.True(popup.Object.Find("labelHaveCashCount")!.IsActiveInHierarchy);
        Assert.False(popup.Object.Find("btnCollectFacility")!.IsActiveInHierarchy);

        game.Requests.Clear();
        game.Tap("btnBuy");
        game.Settle();
        Assert.DoesNotContain("shop/buyShopItem", game.Requests.Paths);
        // As no item gives the currency a name, the shortage message falls back to the word for
        // gold.
        Assert.Equal(SystemString.Format("msg_not_enough_token", SystemString.Get("word_gamecoin")), game.Message);
    }

    [Fact]
    public void A_gold_offer_s_buy_detail_owns_the_gold_held_though_no_item_holds_it()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Shop);
        var shop = ShopDataProcess.Instance.GetSortedShopList().First(each => each.type == "normal");
        var gold = TableManager.Instance.shop_itemList.Rows.First(row => row.item_id == 2);
        // These two checks set the case apart: the account has gold while the item list has none
        // of item 2. A detail that counted items would show 0 and fail.
        Assert.True(AccountManager.Instance.Gold > 0);
        Assert.Equal(0, ItemDataProcess.Instance.CountOf(2));

        var popup = game.Show<UIPopup_ShopDetailsBuy>(PopupType.ShopDetailsBuy);
        popup.Set(shop, gold, 0);
        game.Settle();
        Assert.Equal($"{AccountManager.Instance.Gold}", game.TextOf("labelItem_HaveCount"));
    }

    /// <summary>
    /// Both buttons close the popup, but each has its own sound, so each row also checks that the
    /// other sound stays silent.
    /// </summary>
    [Theory]
    [InlineData("btnCancel", "click_ok")]
    [InlineData("btnClose", "cancel")]
    public void The_buy_detail_s_cancel_button_clicks_and_only_its_close_button_sounds_a_cancel(
        string button,
        string sound
    )
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Shop);
        game.Tap(Row(game, 0));
        var popup = game.All<UIPopup_ShopDetailsBuy>().Single();
        game.Settle();
        // Counts the sound players of that name that are active at the moment, one for each sound
        // still running.
        int Playing(string name) =>
            SoundManager
                .Instance.Object.GetAllInChildren<LmSound>()
                .Count(player => player.Object.Name == name && player.Object.IsActive);
        // Taken after the popup has opened, as the tap that opened it may have left a click
        // playing. Comparing differences keeps that sound out of the result.
        var before = (Playing("click_ok"), Playing("cancel"));

        game.Tap(popup.Object.Find(button)!);
        // Long enough for the sound to start and short enough that it has not finished, since a
        // finished player is no longer counted.
        game.Advance(0.05f);

        var other = sound == "cancel" ? "click_ok" : "cancel";
        var (okBefore, cancelBefore) = before;
        var played = (Ok: Playing("click_ok") - okBefore, Cancel: Playing("cancel") - cancelBefore);
        Assert.Equal(1, sound == "cancel" ? played.Cancel : played.Ok);
        Assert.Equal(0, other == "cancel" ? played.Cancel : played.Ok);
        Assert.False(game.IsShowing<UIPopup_ShopDetailsBuy>());
    }

    [Fact]
    public void The_buy_detail_captions_its_owned_count_and_purchases_left_with_their_colons()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Shop);
        game.Tap(Row(game, 0));

        var popup = game.All<UIPopup_ShopDetailsBuy>().Single();
        var texts = popup.Object.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        // The spacing is part of the text: two spaces before the colon here and one in the caption
        // below.
        Assert.Contains(SystemString.Get("word_possession_count") + "  :", texts);
        Assert.Contains(SystemString.Get("label_remain_buy_count") + " :", texts);
    }

    [Fact]
    public void A_result_of_an_unknown_get_type_keeps_its_texts_and_one_of_an_unknown_item_keeps_no_callback()
    {
        using var game = GameDriver.Start();
        var popup = game.Show<UIPopup_ShopBuyComplete>(PopupType.ShopBuyComplete);
        popup.Set(ItemIds.FreeStones, 100, UIPopup_ShopBuyComplete.Purchased, null);
        // 3 is no known get type, so this call has no texts to set and those of the purchase
        // before it must remain.
        popup.Set(ItemIds.FreeStones, 100, 3, null);
        game.Settle();
        Assert.Equal(SystemString.Get("word_buy_complete"), game.TextOf("m_labelTitle"));
        Assert.Equal(SystemString.Get("msg_purchased"), game.TextOf("labelDesc"));

        var closed = 0;
        // The first call leaves a callback that counts closings. The second, with an item that is
        // in no table, passes none, and the earlier callback must not survive it; a count of 1
        // would mean that it did.
        popup.Set(ItemIds.FreeStones, 100, UIPopup_ShopBuyComplete.Obtained, () => closed++);
        popup.Set(999_999, 1, UIPopup_ShopBuyComplete.Obtained, null);
        game.Tap(popup.Object.Find("btnOK")!);
        Assert.False(game.IsShowing<UIPopup_ShopBuyComplete>());
        Assert.Equal(0, closed);
    }

    [Fact]
    public void Stones_that_come_with_mine_records_bring_the_mine_message_whether_or_not_a_mine_is_named()
    {
        using var game = GameDriver.Start();
        var popup = game.Show<UIPopup_ShopBuyComplete>(PopupType.ShopBuyComplete);
        popup.Set(ItemIds.FreeStones, 100, 0, null);
        // An empty list means that the stones came without a mine, so no message box may follow.
        popup.SetMagicStoneFund(0, []);
        game.Settle();
        Assert.Null(game.Message);

        // A record of no term names no mine, but still makes this a mine result.
        popup.SetMagicStoneFund(0, [new() { facility_id = 4, create = true }]);
        game.Settle();
        // An empty message differs from a null one: the box is open but has no text, because a
        // record without a term names no mine.
        Assert.Equal("", game.Message);
        // Closes that box, so the message read next belongs to the following call.
        game.Back();

        // With a term given, the record counts as a mine to be named, and the message has to
        // contain the name of facility 4.
        popup.SetMagicStoneFund(
            0,
            [
                new()
                {
                    facility_id = 4,
                    create = true,
                    valid_term = "2031-01-01 00:00:00",
                },
            ]
        );
        game.Settle();
        Assert.Contains(TableManager.Instance.facilityList[4].name, game.Message);
    }

    [Fact]
    public void Buying_straight_from_the_list_tells_a_shortage_and_otherwise_buys_that_row()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Shop);
        var screen = game.All<ShopScreen>().Single();
        var shop = ShopDataProcess.Instance.GetSortedShopList().First(each => each.type == "normal");
        var goods = ShopDataProcess.Instance.CurrentShopItemList;
        // Looks for a row the player can pay for, so that the shortage below is caused by the
        // changed price alone and the second attempt can succeed.
        var index = goods.FindIndex(id =>
            !GD.NotEnoughToken(
                TableManager.Instance.shop_itemList[id].selling_token_item_id,
                TableManager.Instance.shop_itemList[id].selling_token_count
            )
        );
        var row = TableManager.Instance.shop_itemList[goods[index]];

        // The price is kept and put back before the second purchase, as the row belongs to the
        // loaded table. At int.MaxValue the holding falls short without changing the player.
        var priced = row.selling_token_count;
        row.selling_token_count = int.MaxValue;
        game.Requests.Clear();
        screen.BuyItem(shop, row, index);
        game.Settle();
        row.selling_token_count = priced;
        var currency = TableManager.Instance.itemList[row.selling_token_item_id].name;
        Assert.Equal(SystemString.Format("msg_not_enough_token", currency), game.Message);
        Assert.DoesNotContain("shop/buyShopItem", game.Requests.Paths);

        screen.BuyItem(shop, row, index);
        game.Settle();
        Assert.Equal("normal", game.Requests.Last("shop/buyShopItem")["type"]);
        // The server is told the position in the list, not the id of the goods, so index and row
        // have to belong together.
        Assert.Equal(index.ToString(), game.Requests.Last("shop/buyShopItem")["shop_item_num"]);
    }

    [Fact]
    public void The_shop_s_opening_stays_to_come_until_it_has_been_shown_whole_and_leaves_the_header_s_marks_alone()
    {
        using var game = GameDriver.Start();
        var pending = ContentsDataProcess.Instance.UnLockContent;
        // The announcement is put among the pending ones by hand, which makes the shop count as
        // newly opened without playing up to it.
        var opening = TableManager.Instance.master_contentList.Rows.First(row =>
            row.scene_id == (int)AnnouncingScene.Shop
        );
        pending[nameof(ContentType.shop)] = opening;
        game.Go(ScreenState.Shop);
        Assert.True(game.IsShowing<UIPopup_ContentRelease>());
        // Leaves before the banner has run its time. The announcement has been seen but not to its
        // end, so it must still be pending.
        game.Go(ScreenState.MyPage);
        Assert.Contains(nameof(ContentType.shop), pending.Keys);

        // A mark on the header belongs to the home and the unit screens, which set it.
        var marks = UIStaticHeader.Instance!.goUnLockMenu;
        foreach (var mark in marks)
            mark.SetActive(true);
        // The second visit stays for the banner's full time and half a second more, after which
        // the popup closes and the entry leaves the pending list.
        game.Go(ScreenState.Shop);
        Assert.True(game.IsShowing<UIPopup_ContentRelease>());
        game.Advance(UnlockAnnouncer.BannerSeconds + 0.5f);
        Assert.False(game.IsShowing<UIPopup_ContentRelease>());
        Assert.DoesNotContain(nameof(ContentType.shop), pending.Keys);
        // The marks were switched on by this test, so one found off would have been cleared by the
        // shop.
        Assert.All(marks, mark => Assert.True(mark.IsActive));
    }

    [Fact]
    public void Entering_the_shop_reads_its_list_and_its_goods_before_the_items()
    {
        using var game = GameDriver.Start();
        game.Requests.Clear();
        game.Go(ScreenState.Shop);

        // Other requests may be sent on entry too; the filter keeps the order of the three that
        // matter.
        var paths = game.Requests.Paths.Where(path => path.StartsWith("shop/") || path == "player/getItemList");
        Assert.Equal(["shop/getShopListObjects", "shop/getShopObjects", "player/getItemList"], paths);
        Assert.Equal("normal", game.Requests.Last("shop/getShopObjects")["type"]);
    }

    [Fact]
    public void A_shop_whose_goods_fail_to_arrive_on_entry_is_still_the_one_chosen()
    {
        using var game = GameDriver.Start();
        // The refusal is for one request. The shop list itself still arrives, so the tabs exist
        // and one of them can be chosen.
        game.Server.Faults.Refuse("shop/getShopObjects", Errors.NotAllowed);
        game.Go(ScreenState.Shop);
        // Closes the error box and leaves the player on the shop screen.
        game.Back();

        var menu = game.All<UIScr_NormalShopMenu>();
        Assert.Equal([true, false], menu.Take(2).Select(row => row.Object.GetInChildren<Toggle>()!.Value));
        game.Requests.Clear();
        // Tapping the chosen tab again must not read its goods. A request here would mean that the
        // screen did not regard the first shop as chosen.
        game.Tap(menu[0]);
        Assert.DoesNotContain("shop/getShopObjects", game.Requests.Paths);
    }

    [Fact]
    public void A_shop_that_fails_to_load_is_not_switched_to_and_a_purchase_reads_the_account_items_and_shop_again()
    {
        // The accessory bought here stands at index 6 in the list of the second tab's shop; both
        // numbers depend on the game's tables.
        const int accessory = 21;
        const int itsRow = 6;
        using var game = GameDriver.Start();
        game.Go(ScreenState.Shop);
        // The second shop takes this coin. The switch to it is refused, so the purchase that
        // follows must come from the first shop and leave the coin untouched.
        var coins = game.Player.zizireru_coin;
        game.Server.Faults.Refuse("shop/getShopObjects", Errors.NotAllowed);
        game.Tap(game.All<UIScr_NormalShopMenu>()[1]);
        game.Back();
        Buy(game, 0);
        Assert.Equal(coins, game.Player.zizireru_coin);

        // Adds up the counts over all entries with that base id, since the accessory may be held
        // in more than one entry.
        int Held() =>
            EquipmentDataProcess
                .Instance.getEquipment()
                .Values.Where(each => each.Base.id == accessory)
                .Sum(each => each.Data.item_count);
        var before = Held();
        game.Tap(game.All<UIScr_NormalShopMenu>()[1]);
        game.Requests.Clear();
        Buy(game, itsRow);
        // The order matters: the purchase first, then the account, the items and the shop, each
        // read after the change. Pings are left out because they are not part of the purchase.
        Assert.Equal(
            ["shop/buyShopItem", "home/index", "player/getItemList", "shop/getShopObjects"],
            game.Requests.Paths.Where(path => path != "ping")
        );
        Assert.Equal(itsRow.ToString(), game.Requests.Last("shop/buyShopItem")["shop_item_num"]);

        // The accessories are read again by the screens that show them.
        game.Go(ScreenState.AccEquip);
        Assert.Equal(before + 1, Held());
    }

    [Fact]
    public void The_exchange_sells_action_points_and_too_few_stones_lead_to_the_store()
    {
        // Leaves exactly 60 stones, which pay for one exchange but not for a second.
        using var game = GameDriver.Start(prepare: player =>
            player.Wallet.SpendStones(player.Wallet.Balance(Item_EffectType.platform_coin) - 60)
        );
        var before = game.Player.action_point_now;
        game.Tap("btnAddAP");
        game.Tap("m_btnOk");
        Assert.Equal("+120 purchased. Thank you!", game.TextOf("m_labelDesc"));
        game.Tap("btnOK");
        Assert.Equal(before + 120, game.Player.action_point_now);

        // The same steps again, but now the stones fall short, so the confirmation leads to a box
        // whose yes button opens the store.
        game.Tap("btnAddAP");
        game.Tap("m_btnOk");
        game.Tap("btnYes");
        game.WaitFor<UIScr_SpecialShopStoneItem>();
        // A row of stones names its pack and its price, not the stones in it.
        var stoneWords = new[] { "label_paid_pf_coin", "label_free_pf_coin" }.Select(
            key => new System.Text.RegularExpressions.Regex(
                System.Text.RegularExpressions.Regex.Escape(SystemString.Get(key)).Replace(@"\{0}", @"\d+")
            )
        );
        // The patterns are the paid and free captions with the number made open, so a caption with
        // any amount is caught.
        Assert.DoesNotContain(
            game.All<UIScr_SpecialShopStoneItem>().SelectMany(row => row.Object.GetAllInChildren<Label>()),
            label => stoneWords.Any(words => words.IsMatch(label.Text))
        );
        Assert.DoesNotContain(
            game.All<UIScr_SpecialShopStoneItem>().SelectMany(row => row.Object.GetAllInChildren<RewardIcon>()),
            icon => icon.Object.IsActiveInHierarchy
        );
    }

    /// <summary>
    /// Opens the store with the stone shop made a limited one, so that its packs show their stones, selling the packs
    /// that the tables given describe.
    /// </summary>
    static GameDriver OpenStonesAsLimitedShop(params (string Table, string Source)[] tables)
    {
        // Changing shop_type to special is what makes the rows show their stones. The caller
        // receives the running game and has to dispose of it.
        var game = GameDriver.Start(
            tables:
            [
                (
                    "master_special_shop",
                    """
                    id | order_num | shop_type | shop_banner | link | name.en | name.ja | name.ko
                    1 | 40 | special | Shop/banner_stones.png | | Stones | オリス石 | 오리스석
                    """
                ),
                .. tables,
            ]
        );
        // If the store does not open, the caller never receives the game, so it is disposed of
        // here before the failure goes on.
        try
        {
            game.Tap("btnNormalCash");
            game.WaitFor<UIScr_SpecialShopSpItem>();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    [Fact]
    public void Limited_and_vip_rows_show_no_contents_and_a_limited_row_tells_its_stones_and_term_apart()
    {
        // One of the packs given an end.
        using var game = OpenStonesAsLimitedShop(
            (
                "master_special_shop_item_pack",
                """
                id | special_shop_id | order_num | selling_token_count | buyable_number | google_play_product_id | icon | name.en | name.ja | name.ko | selling_start_datetime | selling_end_datetime
                11 | 1 | 5 | 600 | 0 | stones_300 | Shop/stones_2.png | Handful of Stones | ひとにぎりのオリス石 | 오리스석 한 줌 | 2020/1/1 0:00:00 | 2029/12/31 23:59:59
                """
            )
        );
        var handful = game.All<UIScr_SpecialShopSpItem>().Single(row => row.scrollitem_Index == 1);
        string Text(string name) => handful.Object.Find(name)!.Require<Label>().Text;
        // The pack's 300 paid and 30 free stones stand in separate labels, and the term breaks
        // after the tilde so that its end starts a new line.
        Assert.Equal(
            (
                SystemString.Format("label_paid_pf_coin", 300),
                SystemString.Format("label_free_pf_coin", 30),
                "2020/1/1 0:00:00~\n2029/12/31 23:59:59"
            ),
            (Text("labelPaid"), Text("labelFree"), Text("labelTerm"))
        );

        game.TapText("VIP Sets");
        game.WaitFor<UIScr_SpecialShopVipItem>();
        // Asking for the shared base of the rows covers the VIP rows here and the limited rows
        // after switching back.
        Assert.DoesNotContain(
            game.All<PackRow>().SelectMany(row => row.Object.GetAllInChildren<RewardIcon>()),
            icon => icon.Object.IsActiveInHierarchy
        );
        game.TapText("Stones");
        game.WaitFor<UIScr_SpecialShopSpItem>();
        Assert.DoesNotContain(
            game.All<PackRow>().SelectMany(row => row.Object.GetAllInChildren<RewardIcon>()),
            icon => icon.Object.IsActiveInHierarchy
        );
    }

    [Fact]
    public void A_stone_row_tells_only_its_paid_and_free_stones_whatever_else_its_pack_holds()
    {
        // A pack that holds more than stones and one that holds none.
        using var game = OpenStonesAsLimitedShop(
            (
                "master_special_shop_item_pack",
                """
                id | special_shop_id | order_num | selling_token_count | buyable_number | google_play_product_id | icon | name.en | name.ja | name.ko
                16 | 1 | 90 | 600 | 0 | stones_300 | Shop/stones_2.png | Mixed | 混合 | 혼합
                17 | 1 | 80 | 600 | 0 | stones_300 | Shop/stones_2.png | Stoneless | 石なし | 돌 없음
                """
            ),
            (
                "master_special_shop_item",
                """
                special_shop_item_pack_id | item_id | item_count
                16 | 1 | 30
                16 | 23 | 10
                16 | 226 | 300
                17 | 23 | 10
                """
            )
        );
        // Matched by part of the name, because a limited row wraps it in colour codes and may
        // break it.
        UIScr_SpecialShopSpItem Row(string name) =>
            game.All<UIScr_SpecialShopSpItem>().Single(row => Text(row, "labelName").Contains(name));
        (string, string) Stones(string name) => (Text(Row(name), "labelPaid"), Text(Row(name), "labelFree"));

        // In pack 16, item 226 gives the 300 paid stones and item 1 the 30 free ones, while item
        // 23 is passed over.
        Assert.Equal(
            (SystemString.Format("label_paid_pf_coin", 300), SystemString.Format("label_free_pf_coin", 30)),
            Stones("Mixed")
        );
        // Pack 17 holds item 23 alone, so both labels are empty rather than naming a count of 0.
        Assert.Equal(("", ""), Stones("Stoneless"));
    }

    /// <summary>
    /// A kind that no kind is named (the number of the limited kind, or nothing) is the stone shop's kind, also when
    /// the menu is chosen: the converter of kind names refuses it, and a choice that asked that converter would throw
    /// before the shop is read.
    /// </summary>
    [Theory]
    [InlineData("2")]
    [InlineData("")]
    public void A_shop_of_a_kind_that_is_no_kind_s_name_sells_as_the_stone_shop_without_a_limited_shop_s_badge(
        string kind
    )
    {
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_special_shop",
                    $"""
                    id | order_num | shop_type | shop_banner | link | name.en | name.ja | name.ko
                    3 | 20 | {kind} | Shop/banner_double.png | | Double | 2倍祭 | 2배 축제
                    """
                ),
            ]
        );
        // Makes sure that the value is one the converter refuses; if it were accepted, the rest
        // would test an ordinary kind.
        Assert.False(GD.VipShopType.TryToEnum(kind, out _));
        game.Go(ScreenState.VipShop);
        // Looks the tab up at each call by its visible name, so a menu rebuilt after the choice
        // does not leave an outdated row in hand.
        UIScr_SpecialShopMenu Double() =>
            game.All<UIScr_SpecialShopMenu>()
                .Single(tab => tab.Object.GetAllInChildren<Label>().Any(label => label.Text == "Double"));
        Assert.False(Double().HasBadge);
        game.TapText("Double");
        game.WaitFor<UIScr_SpecialShopStoneItem>();
        // The shop is still asked for by its own id; just the form of its rows follows the stone
        // shop.
        Assert.Equal("3", game.Requests.Last("specialShop/getShopObjects")["special_shop_id"]);
        Assert.Empty(game.All<UIScr_SpecialShopSpItem>());
        Assert.False(Double().HasBadge);
    }

    [Fact]
    public void A_vip_row_shows_its_level_apart_from_its_name_and_its_price_even_when_locked()
    {
        using var game = GameDriver.Start();
        var vip = game.FromServer(player => player.Data.vip);
        game.Go(ScreenState.VipShop);
        game.TapText("VIP Sets");
        game.WaitFor<UIScr_SpecialShopVipItem>();
        // The level has a label of its own, which makes it a reliable key: the name is the same
        // for all the sets.
        UIScr_SpecialShopVipItem Row(int level) =>
            game.All<UIScr_SpecialShopVipItem>().Single(row => Text(row, "labelVip") == $"VIP{level}");

        Assert.Equal(SystemString.Get("word_special_set"), Text(Row(vip), "labelName"));
        var locked = Row(vip + 1);
        Assert.Equal(SystemString.Format("msg_buy_vip_limit", vip + 1), Text(locked, "labelLock"));
        // A label must yield a point on the screen, so one that exists but lies hidden under the
        // lock does not count as shown.
        Assert.All(
            new[] { "labelVip", "labelName", "labelPrice", "labelLock" },
            name => Assert.NotNull(Pointer.ScreenPointOf(locked.Object.Find(name)!.Require<Label>()))
        );
        // The sets in the tables cost 200 for each level, so at level 2 the locked set of level 3
        // shows 600.
        Assert.Equal($"{200 * (vip + 1)}", Text(locked, "labelPrice"));
    }

    [Fact]
    public void A_vip_set_above_the_player_s_level_opens_its_contents_and_leaves_the_refusal_to_the_server()
    {
        using var game = GameDriver.Start();
        var vip = game.FromServer(player => player.Data.vip);
        game.Go(ScreenState.VipShop);
        game.TapText("VIP Sets");
        game.WaitFor<UIScr_SpecialShopVipItem>();
        var locked = game.All<UIScr_SpecialShopVipItem>().Single(row => Text(row, "labelVip") == $"VIP{vip + 1}");

        // The lock does not stop the tap: the set one level too high opens its contents like the
        // others.
        game.Tap(locked);
        Assert.True(game.IsShowing<UIPopup_ItemPackDetail>());
        game.Requests.Clear();
        game.Tap("btnPurchase");
        // The request is sent although the level is too low, and the unchanged level below shows
        // that nothing came of it.
        Assert.Contains("specialShop/buyShopItem", game.Requests.Paths);
        Assert.Equal(vip, game.FromServer(player => player.Data.vip));
    }

    [Fact]
    public void A_bought_out_vip_set_cannot_be_tapped_and_no_row_s_detail_button_opens_anything()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.VipShop);
        game.TapText("VIP Sets");
        game.WaitFor<UIScr_SpecialShopVipItem>();
        game.Tap(game.All<UIScr_SpecialShopVipItem>().Single(row => Text(row, "labelVip") == "VIP1"));
        // Buys the VIP1 set, which can be bought once, and closes the list of what was received,
        // so the row is seen again as sold out.
        game.Tap("btnPurchase");
        game.WaitFor<UIPopup_ItemGetAll>();
        game.Back();

        var bought = game.All<UIScr_SpecialShopVipItem>().Single(row => Text(row, "labelVip") == "VIP1");
        Assert.True(bought.Object.Find("goSoldOut")!.IsActiveInHierarchy);
        // Both the row and its price button are tried, since each could open the detail by a path
        // of its own.
        game.Tap(bought);
        game.Tap(bought, "btnPrice");
        Assert.False(game.IsShowing<UIPopup_ItemPackDetail>());

        // Covers a VIP shop and a limited one. Stone rows are left out because the check is for
        // rows that carry a detail button.
        foreach (var shop in new[] { "VIP Sets", "Double" })
        {
            game.TapText(shop);
            game.Settle();
            var rows = game.All<PackRow>().Where(row => row is not UIScr_SpecialShopStoneItem).ToList();
            // Guards against an empty list, for which the loop below would check nothing.
            Assert.NotEmpty(rows);
            foreach (var row in rows)
            {
                Assert.Equal(SystemString.Get("word_detail"), Text(row, "labelDetail"));
                game.Tap(row, "btnDetail");
                Assert.False(game.IsShowing<UIPopup_ItemPackDetail>());
            }
        }
    }

    [Fact]
    public void A_limited_shop_keeps_the_vip_progress_as_it_stood_and_the_way_to_the_vip_privileges()
    {
        using var game = GameDriver.Start();
        (game.Player.vip, game.Player.total_pf_coin_1) = (0, 0);
        // Opens the store directly on a limited shop, so no other shop has filled in the progress
        // beforehand.
        ShopLinks.OpenStore(VipShopMenu.special);
        game.WaitFor<UIScr_SpecialShopSpItem>();
        var progress = game.All<VipProgress>().Single().Object;
        string Text(string name) => progress.Find(name)!.Require<Label>().Text;
        // A store opened on a limited shop still shows where the player stands.
        Assert.True(progress.IsActiveInHierarchy);
        Assert.True(game.Shows(SystemString.Get("msg_now")));
        Assert.Equal("VIP0", Text("labelOwnVip"));

        // Only the other shops read the progress again.
        var needed = Text("labelNeedCoin");
        // One more stone paid on the server shows whether the progress has been read again: a
        // limited shop keeps the old amount, and the VIP shop shows one less.
        game.Player.total_pf_coin_1 = 1;
        game.TapText("Hampers");
        game.Settle();
        Assert.True(progress.IsActiveInHierarchy);
        Assert.Equal(needed, Text("labelNeedCoin"));
        game.TapText("VIP Sets");
        game.WaitFor<UIScr_SpecialShopVipItem>();
        Assert.Equal($"{long.Parse(needed, CultureInfo.InvariantCulture) - 1}", Text("labelNeedCoin"));

        game.TapText("Double");
        game.WaitFor<UIScr_SpecialShopSpItem>();
        game.Tap("btnPrivilege");
        Assert.Equal(ScreenState.Vip, game.Screen);
    }

    [Fact]
    public void At_the_top_vip_level_the_store_asks_for_no_more_stones_and_its_bar_is_empty()
    {
        using var game = GameDriver.Start();
        // The highest id in the table is taken for the top level, so the test follows the table
        // when levels are added.
        var top = TableManager.Instance.vipList.Rows.Max(row => row.id);
        game.Player.vip = top;
        // 500 past the last threshold: the amount needed must be 0 and not -500.
        game.Player.total_pf_coin_1 = TableManager.Instance.vipList[top].total_pf_coin_1 + 500;
        game.Go(ScreenState.VipShop);
        game.TapText("VIP Sets");
        game.WaitFor<UIScr_SpecialShopVipItem>();
        var progress = game.All<VipProgress>().Single().Object;

        string Text(string name) => progress.Find(name)!.Require<Label>().Text;
        // With no level above, the next level repeats the player's own and the text beside it says
        // that the top is reached.
        Assert.Equal(
            ("0", $"VIP{top}", $"VIP{top}", SystemString.Get("msg_now"), SystemString.Get("label_vip_max")),
            (Text("labelNeedCoin"), Text("labelOwnVip"), Text("labelNextVip"), Text("labelUpon"), Text("labelBecome"))
        );
        Assert.Equal(0, progress.Find("m_sliderNeedCoin")!.Require<Slider>().Value);
        Assert.False(progress.Find("goNextGrade")!.IsActiveInHierarchy);
    }

    [Fact]
    public void Each_refresh_of_the_store_loads_its_market_banner_again()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.VipShop);
        var banner = game.WaitFor<VipShopScreen>().Object.Find("btnStuffShop")!.GetAllInChildren<Picture>().First();
        game.Settle();
        Assert.NotNull(banner.Texture);

        // Clearing the picture by hand makes a second load visible. The banner has been loaded
        // once, so without this its presence after the refresh would prove nothing.
        banner.Texture = null;
        game.TapText("Double");
        game.Settle();
        Assert.NotNull(banner.Texture);
    }

    /// <summary>
    /// Reads a label by its object's name inside one row, which keeps equally named labels of other
    /// rows out.
    /// </summary>
    private static string Text(Component row, string name) => row.Object.Find(name)!.Require<Label>().Text;

    [Fact]
    public void A_limited_shop_lists_the_packs_that_the_server_reports_for_it_and_a_vip_shop_those_of_its_table()
    {
        // The server reports the offers' packs with the VIP shop's, which here is made a limited one.
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_special_shop",
                    """
                    id | order_num | shop_type | shop_banner | link | name.en | name.ja | name.ko
                    1 | 40 | vip | Shop/banner_stones.png | | Sets | セット | 세트
                    2 | 30 | special | Shop/banner_vip.png | | Offers | オファー | 제안
                    """
                ),
            ]
        );
        game.Go(ScreenState.VipShop);
        game.WaitFor<UIScr_SpecialShopVipItem>();
        // A VIP shop lists its packs from the table, so the expected count is taken there, less
        // the alchemy packs that belong to another screen.
        Assert.Equal(
            TableManager.Instance.special_shop_item_packList.Rows.Count(pack =>
                pack.special_shop_id == 1 && !ShopRules.IsAlchemyPack(pack.id)
            ),
            game.All<UIScr_SpecialShopVipItem>().Count
        );

        game.TapText("Offers");
        game.WaitFor<UIScr_SpecialShopSpItem>();
        var shown = game.All<UIScr_SpecialShopSpItem>().Select(row => Text(row, "labelName")).ToList();
        // The limited shop goes by the server's report, and this pack is one reported for it. Part
        // of the name is enough, as limited rows add colour codes.
        Assert.Contains(shown, name => name.Contains("Welcome Pack"));
    }

    /// <summary>
    /// The list follows the kind asked for, and the rows that of the shop shown: a store opened on the VIP sets while
    /// none are open shows the stone shop's packs in its own rows, all of them, also one whose sale is over.
    /// </summary>
    [Fact]
    public void A_store_asked_for_vip_sets_that_none_are_open_lists_every_pack_of_the_stone_shop_s_table()
    {
        // Turning shop 2 into a limited one leaves no VIP shop open, and pack 16 adds one to the
        // stone shop whose sale ended in 2020.
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_special_shop",
                    """
                    id | order_num | shop_type | shop_banner | link | name.en | name.ja | name.ko
                    2 | 30 | special | Shop/banner_vip.png | | Offers | オファー | 제안
                    """
                ),
                (
                    "master_special_shop_item_pack",
                    """
                    id | special_shop_id | order_num | selling_token_count | buyable_number | google_play_product_id | icon | name.en | name.ja | name.ko | selling_start_datetime | selling_end_datetime
                    16 | 1 | 7 | 600 | 0 | stones_300 | Shop/stones_2.png | Old Stones | 古いオリス石 | 오래된 오리스석 | 2020/1/1 0:00:00 | 2020/12/31 23:59:59
                    """
                ),
            ]
        );
        ShopLinks.OpenStore(VipShopMenu.vip);
        game.WaitFor<UIScr_SpecialShopStoneItem>();
        game.Settle();

        // The shop read is the stone shop, although VIP sets were asked for.
        Assert.Equal("1", game.Requests.Last("specialShop/getShopObjects")["special_shop_id"]);
        var shown = game.All<UIScr_SpecialShopStoneItem>().Select(row => Text(row, "labelName")).ToList();
        Assert.Equal(
            TableManager.Instance.special_shop_item_packList.Rows.Count(pack =>
                pack.special_shop_id == 1 && !ShopRules.IsAlchemyPack(pack.id)
            ),
            shown.Count
        );
        // The ended pack is listed as well, since this list comes from the table without regard to
        // sale periods.
        Assert.Contains("Old Stones", shown);
    }

    [Fact]
    public void A_limited_row_shows_two_parts_of_its_name_no_term_from_2030_on_and_never_an_alchemy_pack()
    {
        // The fund and the mines are moved into a limited shop, which must still leave them to the alchemy screen.
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_special_shop",
                    """
                    id | order_num | shop_type | shop_banner | link | name.en | name.ja | name.ko
                    3 | 20 | special | Shop/banner_double.png | | Double | 2倍祭 | 2배 축제
                    """
                ),
                (
                    "master_special_shop_item_pack",
                    """
                    id | special_shop_id | order_num | selling_token_count | buyable_number | google_play_product_id | icon | name.en | name.ja | name.ko | selling_start_datetime | selling_end_datetime
                    26 | 3 | 9 | 2000 | 1 | level_fund | Shop/fund.png | Fund | Fund | Fund | |
                    27 | 3 | 8 | 480 | 1 | mine_small | Shop/mine_cyan.png | Mine | Mine | Mine | |
                    28 | 3 | 7 | 1200 | 1 | mine_great | Shop/mine_pink.png | Mine | Mine | Mine | |
                    30 | 3 | 3 | 600 | 1 | double_300 | Shop/stones_3.png | Spring・Double・Handful | 春・2倍・ひとにぎり | 봄・2배・한 줌 | 2020/1/1 0:00:00 | 2030/1/1 0:00:00
                    """
                ),
            ]
        );
        game.Go(ScreenState.VipShop);
        game.TapText("Double");
        game.WaitFor<UIScr_SpecialShopSpItem>();
        var names = game.All<UIScr_SpecialShopSpItem>().Select(row => Text(row, "labelName")).ToList();
        var spring = game.All<UIScr_SpecialShopSpItem>().Single(row => Text(row, "labelName").Contains("Spring"));

        // The name is split at the middle dots and its third part, Handful, is dropped; the second
        // starts a new line and the whole is coloured. The sale ends on 2030/1/1, which already
        // counts as having no term to show.
        Assert.Equal(("[FFC300]Spring\n・Double[-]", ""), (Text(spring, "labelName"), Text(spring, "labelTerm")));
        // The fund and both mines were given to this shop in the tables, so their absence shows
        // that they are filtered by what they are and not by their shop.
        Assert.DoesNotContain(names, name => name.Contains("Fund") || name.Contains("Mine"));
    }

    [Fact]
    public void Shops_whose_first_list_is_refused_open_empty_and_load_on_the_next_visit()
    {
        using var game = GameDriver.Start();
        foreach (
            var (path, screen) in new[]
            {
                ("shop/getShopListObjects", ScreenState.Shop),
                ("specialShop/getShopListObjects", ScreenState.VipShop),
            }
        )
        {
            // Each list is refused once, so the visit after it finds the server willing again.
            game.Server.Faults.Refuse(path, Errors.NotAllowed);
            ScreenManager.Instance.Set(screen);
            game.Back();
            game.Settle();
            // Closing the error box must leave the player on the empty screen and not send them
            // back.
            Assert.Equal(screen, ScreenManager.Instance.GetLastkScreen());
        }
        Assert.Empty(game.All<UIScr_SpecialShopMenu>());

        // A list that failed must not be remembered as read: the second visit asks again and fills
        // the tabs.
        game.Go(ScreenState.Shop);
        Assert.NotEmpty(game.All<UIScr_NormalShopMenu>());
    }

    [Fact]
    public void The_exchange_tells_the_time_until_the_action_points_are_full_and_hides_it_once_they_are()
    {
        using var game = GameDriver.Start();
        var player = AccountManager.Instance.MyPageData;
        var now = GlobalGameDataProcess.Instance.ServerTime;
        (player.action_point_now, player.action_point_max, player.action_point_recovery_interval) = (0, 5, 300);
        // Five points at 300 seconds each take 1500 seconds, and 100 have passed, so 1400 remain:
        // 23 minutes and 20 seconds.
        player.action_point_update = now.AddSeconds(-100).ToString("yyyy-M-d H:mm:ss", CultureInfo.InvariantCulture);
        game.Tap("btnAddAP");
        // Opening the popup takes the clock a moment past the figures above.
        Assert.Contains(
            game.TextOf("m_label_Recovery_Time"),
            new[] { "00:23:20", "00:23:19" }.Select(left => SystemString.Format("label_recovery_all_ap_time", left))
        );
        // Closing brings the package offer, which is closed too.
        game.Tap("btnClose");
        game.Tap("btnClose");

        // With the points at their maximum there is no time left to tell, and the line must vanish
        // rather than show zero.
        player.action_point_now = player.action_point_max;
        game.Tap("btnAddAP");
        Assert.False(game.Shows(SystemString.Format("label_recovery_all_ap_time", "")));
    }

    /// <summary>
    /// Both action point kinds ask for "ap". The number 9 is no defined kind and has to send an
    /// empty type instead of falling into one of the others.
    /// </summary>
    [Theory]
    [InlineData(ExchangeType.Gold, "gold")]
    [InlineData(ExchangeType.AP, "ap")]
    [InlineData(ExchangeType.AP_Lack, "ap")]
    [InlineData((ExchangeType)9, "")]
    public void An_exchange_asks_for_the_offer_of_its_kind(ExchangeType kind, string type)
    {
        using var game = GameDriver.Start();
        var exchange = game.Show<UIPopup_Exchange>(PopupType.Exchange);
        // The server knows no offer without a kind, and says so in a box.
        APIRequest.Instance.StartRoutine(exchange.Set(kind, null));
        // The routine runs alongside the game, so the test waits for the request to be logged and
        // not for its answer.
        game.WaitUntil(() => game.Requests.FieldsOf("player/getPurchaseInfo").Count > 0);
        Assert.Equal(type, game.Requests.Last("player/getPurchaseInfo")["type"]);
    }

    [Theory]
    [InlineData("btnNormalGold", 0, "btnCollectFacilityGold")]
    [InlineData("btnAddAP", 1, "btnCollectFacilityAP")]
    public void The_exchange_shows_the_group_of_what_it_sells_and_the_collecting_of_that_alone(
        string opener,
        int group,
        string collect
    )
    {
        using var game = GameDriver.Start();
        game.Tap(opener);
        var exchange = game.WaitFor<UIPopup_Exchange>();
        game.Settle();

        bool IsShown(string name) => exchange.Object.Find(name)!.IsActiveInHierarchy;
        // The two groups are numbered 0 for gold and 1 for action points, so 1 - group is the one
        // that has to be hidden.
        Assert.Equal((true, false), (IsShown($"m_goType[{group}]"), IsShown($"m_goType[{1 - group}]")));
        Assert.True(IsShown(collect));
        Assert.False(IsShown(group == 0 ? "btnCollectFacilityAP" : "btnCollectFacilityGold"));
        // The description of what is sold carries the colour code for red.
        Assert.Contains("[ff0000]", game.TextOf(group == 0 ? "m_labelDescGold" : "m_labelDescAP"));
    }

    [Fact]
    public void An_exchange_whose_offer_is_refused_stays_open_without_its_content()
    {
        using var game = GameDriver.Start();
        game.Server.Faults.Refuse("player/getPurchaseInfo", Errors.NotAllowed);
        game.Tap("btnNormalGold");
        // Closes the error box; the exchange below it remains, with its content root switched off
        // because no offer arrived.
        game.Back();

        var exchange = game.WaitFor<UIPopup_Exchange>();
        Assert.False(exchange.Object.Find("m_goRoot")!.IsActive);
    }

    [Fact]
    public void Bought_gold_is_told_in_one_run_of_text()
    {
        using var game = GameDriver.Start();
        var before = game.Player.game_coin_1;
        game.Tap("btnNormalGold");
        game.Tap("m_btnOk");
        // The amount is taken from the change in the player's gold, so the message is checked
        // against what was really received.
        var bought = game.Player.game_coin_1 - before;
        // Amount, currency and thanks must follow each other in one text with nothing added
        // between them.
        Assert.Equal(
            SB.NumberStr(bought) + SystemString.Get("word_gamecoin") + SystemString.Get("msg_purchased"),
            game.Message
        );
    }

    [Fact]
    public void Leaving_the_exchange_brings_an_offer_that_can_be_bought_and_silenced_by_its_close_button_alone()
    {
        using var game = GameDriver.Start();
        game.Tap("btnNormalGold");
        game.Tap("m_btnCancel");
        var offer = game.WaitFor<UIPopup_AP_Gold_Package>();
        // The purchases left appear once the server has answered, so "3/3" tells that the offer is
        // ready to be used.
        game.WaitUntil(() => game.Shows("3/3"));
        // The pack's items are shown as pictures alone; the description gives the amounts.
        var icons = offer.Object.GetAllInChildren<ItemIcon>();
        Assert.Equal(4, icons.Count);
        Assert.All(icons, icon => Assert.False(icon.IsCountShown));
        game.Tap("btnPurchase");
        game.Tap("btnBuy");
        game.Tap("btnYes");
        // One purchase takes the first pack from 3 to 2, shown in the offer that is still open.
        game.WaitUntil(() => game.Shows("2/3"));
        // Closes whatever the purchase has opened above the offer, however many popups that is,
        // and stops at the offer itself.
        while (UIPopupManager.Instance.Top != offer)
            game.Back();

        game.Tap("toggleNotToday");
        // Going back closes the offer but does not store the tick, so it returns at the next
        // cancelled exchange. The close button is the one that stores it.
        game.Back();
        Assert.False(NotToday.ApGoldPackage.IsSet);
        game.Tap("btnNormalGold");
        game.Tap("m_btnCancel");
        game.WaitFor<UIPopup_AP_Gold_Package>();

        // The tick box is as it was left.
        game.Tap("btnClose");
        game.Tap("btnNormalGold");
        game.Tap("m_btnCancel");
        // Now that the tick has been stored, cancelling the exchange brings up nothing.
        Assert.Equal(0, UIPopupManager.Instance.PopupCount);
    }

    [Fact]
    public void A_supply_offer_skips_a_pack_item_that_the_tables_do_not_know()
    {
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_special_shop_item",
                    """
                    special_shop_item_pack_id | item_id | item_count
                    24 | 9999 | 1
                    24 | 12 | 5
                    24 | 226 | 100
                    25 | 2 | 200000
                    25 | 226 | 100
                    """
                ),
            ]
        );
        var shown = SupplyOfferIcons(game);
        // Pack 24 gives 12 and 226 and pack 25 gives 2 and 226. The unknown 9999 comes first in
        // its pack, yet takes no slot and leaves no gap.
        Assert.Equal([12, 226, 2, 226], shown);
    }

    [Fact]
    public void A_supply_offer_lays_a_second_item_of_a_kind_on_the_slot_of_the_first_and_keeps_the_other_slot()
    {
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_special_shop_item",
                    """
                    special_shop_item_pack_id | item_id | item_count
                    24 | 12 | 5
                    24 | 3 | 10
                    24 | 226 | 100
                    25 | 226 | 50
                    25 | 2 | 200000
                    25 | 226 | 100
                    """
                ),
            ]
        );
        var shown = SupplyOfferIcons(game);
        // In pack 24, items 12 and 3 share a slot and the later one stays, while 226 has the
        // other. In pack 25 the second 226 lands on the first, so item 2 keeps its own slot even
        // though it stood between them.
        Assert.Equal([3, 226, 2, 226], shown);
    }

    [Fact]
    public void The_supply_offer_shows_each_packs_items_in_place_of_its_picture()
    {
        using var game = GameDriver.Start();
        // Two packs with two slots each give four icons.
        Assert.Equal(4, SupplyOfferIcons(game).Length);

        var cards = game.All<OfferCard>();
        Assert.Equal(2, cards.Count);
        Assert.All(
            cards,
            card =>
            {
                var picture = card.Object.Find("textureReward")!.Require<Picture>();
                Assert.False(picture.Object.IsActiveInHierarchy);
                // The picture is not merely hidden: it holds no texture, so none was loaded for
                // it.
                Assert.Null(picture.Texture);
            }
        );
    }

    /// <summary>Every pack is confirmed under the same box, whichever offer or tab it was chosen from.</summary>
    [Fact]
    public void A_pack_s_buy_detail_shows_the_box_and_not_the_pack_s_own_picture()
    {
        using var game = GameDriver.Start();
        SupplyOfferIcons(game);
        game.Tap(game.All<OfferCard>()[0], "btnPurchase");
        var popup = game.WaitFor<UIPopup_ShopDetailsBuy>();
        game.Settle();

        var pack = TableManager.Instance.special_shop_item_packList[MasterData.BM_Shop_Package_Ap];
        // The pack's own picture is loaded here to have something to compare with. It must not be
        // null, or the check would look for an empty texture instead.
        Texture? picture = null;
        game.Run(ResourceManager.Instance.LoadAssetAsync<Texture>(pack.icon, texture => picture = texture));
        Assert.NotNull(picture);
        // Only pictures that can be seen count, as the popup may keep others switched off.
        var shown = popup.Object.GetAllInChildren<Picture>().Where(each => each.Object.IsActiveInHierarchy);
        Assert.DoesNotContain(shown, each => each.Texture == picture);
        Assert.True(popup.Object.Find("m_goBoxIco")!.IsActiveInHierarchy);
        Assert.Contains(
            popup.Object.Find("m_goBoxIco")!.GetAllInChildren<Sprite>(),
            sprite => sprite.SpriteName == Icon.Chest
        );
    }

    /// <summary>Opens the supply offer from the gold shortage and lists the items its slots show.</summary>
    private static int[] SupplyOfferIcons(GameDriver game)
    {
        // Cancelling the gold exchange is what brings the offer. "3/3" marks the server's answer,
        // after which the slots are filled; they are listed card by card.
        game.Tap("btnNormalGold");
        game.Tap("m_btnCancel");
        var offer = game.WaitFor<UIPopup_AP_Gold_Package>();
        game.WaitUntil(() => game.Shows("3/3"));
        return
        [
            .. offer
                .Object.GetAllInChildren<ItemIcon>()
                .Where(icon => icon.Object.IsActiveInHierarchy)
                .Select(icon => icon.ItemIndex),
        ];
    }

    [Fact]
    public void The_upgrade_offer_shows_each_pack_by_its_picture_description_and_price_without_its_items()
    {
        using var game = GameDriver.Start();
        var offer = UIPopupManager.Instance.ShowPopup<UIPopup_UpgradePackage>(PopupType.UpgradePackage)!;
        offer.Set();
        game.WaitUntil(() => game.Shows("3/3"));

        Assert.DoesNotContain(offer.Object.GetAllInChildren<ItemIcon>(), icon => icon.Object.IsActiveInHierarchy);
        var cards = offer.Object.GetAllInChildren<OfferCard>();
        // The ids are in the order of the cards, since descriptions and prices are compared
        // position by position.
        var packs = new[] { MasterData.BM_Shop_Package1, MasterData.BM_Shop_Package2, MasterData.BM_Shop_Package3 }
            .Select(id => TableManager.Instance.special_shop_item_packList[id])
            .ToList();
        Assert.Equal(
            packs.Select(pack => pack.descirption),
            cards.Select(card => Text(card, "labelRewardDescription"))
        );
        Assert.Equal(packs.Select(IAPManager.PriceOf), cards.Select(card => Text(card, "labelBtnPurchase")));
        Assert.All(cards, card => Assert.NotNull(card.Object.Find("textureReward")!.Get<Picture>()!.Texture));
    }

    [Fact]
    public void An_upgrade_pack_can_be_bought_only_once_its_own_picture_and_those_before_it_have_arrived()
    {
        using var game = GameDriver.Start();
        var offer = UIPopupManager.Instance.ShowPopup<UIPopup_UpgradePackage>(PopupType.UpgradePackage)!;
        offer.Set();
        var cards = offer.Object.GetAllInChildren<OfferCard>();
        bool HasPicture(OfferCard card) => card.Object.Find("textureReward")!.Get<Picture>()!.Texture is not null;

        // Steps one frame at a time so that no moment in between is missed, for at most 600
        // frames. Whenever a card can be bought, its own picture and those before it must be
        // there: for the third card that means all of the first three.
        for (var frame = 0; frame < 600 && !cards.All(card => card.Offer.availablePurchase); frame++)
        {
            game.Step();
            foreach (var (index, card) in cards.Index())
                if (card.Offer.availablePurchase)
                    Assert.All(cards.Take(index + 1), earlier => Assert.True(HasPicture(earlier)));
        }
        // Reports the case in which the frames ran out before the cards could be bought.
        Assert.All(cards, card => Assert.True(card.Offer.availablePurchase));
    }

    [Fact]
    public void A_bought_one_chance_offer_lies_under_its_lock_and_reads_bought()
    {
        using var game = GameDriver.Start();
        var offer = UIPopupManager.Instance.ShowPopup<UIPopup_OneChanceEvent>(PopupType.OneChanceEvent)!;
        offer.Set();
        game.Settle();
        game.Advance(1);
        var cover = offer.Object.Find("spriteLock")!;
        // The lock has to be off before the purchase, or finding it on afterwards would tell
        // nothing.
        Assert.False(cover.IsActiveInHierarchy);

        game.Tap("btnPurchase");
        game.Tap("btnBuy");
        game.Tap("btnYes");
        // The button's text changes when the purchase has been taken in, which is later than the
        // last tap.
        game.WaitUntil(() => game.TextOf("labelBtnPurchase") == SystemString.Get("word_buy_complete"));
        while (UIPopupManager.Instance.Top != offer)
            game.Back();

        Assert.True(cover.IsActiveInHierarchy && cover.Get<Cover>()!.IsLock);
    }

    [Theory]
    [InlineData(PopupType.OneChanceEvent)]
    [InlineData(PopupType.AP_GoldPackage)]
    public void An_offer_gives_its_item_icons_back_to_the_pool_when_it_goes_and_draws_them_anew_when_it_comes_back(
        PopupType type
    )
    {
        using var game = GameDriver.Start();
        // Shows the offer, lets it load and returns the icons in view, so the first and second
        // showing are read in the same way.
        List<ItemIcon> Open()
        {
            UIPopupManager.Instance.ShowPopup<OfferPopup>(type)!.Set();
            game.Settle();
            game.Advance(1);
            return
            [
                .. game.All<OfferPopup>()
                    .Single()
                    .Object.GetAllInChildren<ItemIcon>()
                    .Where(icon => icon.Object.IsActiveInHierarchy),
            ];
        }
        var shown = Open();
        var drawn = shown.Select(icon => icon.ItemIndex).ToList();
        Assert.NotEmpty(drawn);

        UIPopupManager.Instance.HidePopup(type);
        game.Settle();
        var pool = UIPool.Instance.Object;
        // The icons from the first showing are still held here, so it can be checked that they
        // were handed to the pool and switched off, not left under the hidden popup.
        Assert.All(shown, icon => Assert.True(icon.Object.Parent == pool && !icon.Object.IsActive));

        var again = Open();
        // The items are compared and not the icon objects, because the pool may hand out others on
        // the second showing.
        Assert.Equal(drawn, again.Select(icon => icon.ItemIndex));
        // A pooled icon may have shown a count elsewhere; the offer has to switch it off each
        // time.
        Assert.All(again, icon => Assert.False(icon.IsCountShown));
    }

    [Fact]
    public void An_offer_keeps_the_prices_it_was_made_with_through_its_refreshes()
    {
        using var game = GameDriver.Start();
        game.Tap("btnNormalGold");
        game.Tap("m_btnCancel");
        var offer = game.WaitFor<UIPopup_AP_Gold_Package>();
        game.WaitUntil(() => game.Shows("3/3"));
        var pack = TableManager.Instance.special_shop_item_packList[MasterData.BM_Shop_Package_Ap];
        // The price is noted before the store's prices change, so the later comparison is with
        // what the offer first showed.
        var price = IAPManager.PriceOf(pack);
        Assert.True(game.Shows(price));

        // The store prices its products anew while the offer stands.
        IAPManager.Instance.OnInitialized([
            .. TableManager.Instance.special_shop_item_packList.Rows.Select(row => new StoreProduct(
                new StoreListing(row.google_play_product_id, row.name, row.descirption, row.selling_token_count),
                "USD",
                0.5m,
                "$0.50",
                true
            )),
        ]);
        // Refreshing reads the purchases left again, yet the price must stay the one from when the
        // offer was made and not become $0.50.
        offer.Refresh();
        game.WaitUntil(() => game.Shows("3/3"));
        Assert.True(game.Shows(price));
        Assert.False(game.Shows("$0.50"));
    }

    [Fact]
    public void The_one_chance_offer_shows_its_price_without_the_purchases_left()
    {
        using var game = GameDriver.Start();
        UIPopupManager.Instance.ShowPopup<UIPopup_OneChanceEvent>(PopupType.OneChanceEvent)!.Set();
        var pack = TableManager.Instance.special_shop_item_packList[MasterData.BM_Shop_OneChange];
        game.Settle();
        game.Advance(1);
        Assert.True(game.Shows(IAPManager.PriceOf(pack)));
        // The same text is built as other offers show for one purchase made, so the test does not
        // depend on its wording.
        Assert.False(game.Shows(ShopKit.PurchasesLeft(1, pack.buyable_number)));
    }

    [Fact]
    public void An_offer_draws_its_packs_once_the_server_has_answered_for_them()
    {
        using var game = GameDriver.Start();
        // Finds the soul fragment among the pack's contents; its effect value is the id of the
        // unit whose name the offer shows. Items missing from the tables come out as null and are
        // skipped.
        var fragment = ShopKit
            .ContentsOf(MasterData.BM_Shop_OneChange)
            .Select(item => TableManager.Instance.itemList.GetRow(item.Id))
            .First(item => item?.category == nameof(Item_Category.soul_fragment))!;
        var unit = TableManager.Instance.unitList[(int)fragment.effect_value].name_ja;
        // The reply is held back for ten seconds and the driver's patience cut to almost nothing,
        // so time can advance while the answer is still on its way.
        game.Server.Faults.DelayReply("specialShop/getShopObjects", TimeSpan.FromSeconds(10));
        game.Patience = TimeSpan.FromMilliseconds(10);
        UIPopupManager.Instance.ShowPopup<UIPopup_OneChanceEvent>(PopupType.OneChanceEvent)!.Set();
        game.Advance(0.5f);
        Assert.False(game.Shows(unit));

        // Patience longer than the delay lets the reply arrive, and then the unit's name must
        // appear.
        game.Patience = TimeSpan.FromSeconds(20);
        game.WaitUntil(() => game.Shows(unit));
        Assert.Equal(unit, game.TextOf("labelUnitName"));
    }

    [Theory]
    [InlineData(PopupType.OneChanceEvent)]
    [InlineData(PopupType.UpgradePackage)]
    [InlineData(PopupType.AP_GoldPackage)]
    public void An_offer_shows_the_prices_it_was_made_with_while_it_waits_for_the_purchases_left(PopupType type)
    {
        using var game = GameDriver.Start();
        // Lists the packs of each offer in the order of its buttons; the comparison of prices
        // depends on that order.
        int[] packs = type switch
        {
            PopupType.OneChanceEvent => [MasterData.BM_Shop_OneChange],
            PopupType.UpgradePackage =>
            [
                MasterData.BM_Shop_Package1,
                MasterData.BM_Shop_Package2,
                MasterData.BM_Shop_Package3,
            ],
            _ => [MasterData.BM_Shop_Package_Ap, MasterData.BM_Shop_Package_Gold],
        };
        // As long as the reply is held back, the offer has no purchases left to go by, and the
        // prices must be there all the same.
        game.Server.Faults.DelayReply("specialShop/getShopObjects", TimeSpan.FromSeconds(10));
        game.Patience = TimeSpan.FromMilliseconds(10);
        var offer = UIPopupManager.Instance.ShowPopup<OfferPopup>(type)!;
        offer.Set();
        game.Advance(0.5f);

        Assert.Equal(
            packs.Select(id => IAPManager.PriceOf(TableManager.Instance.special_shop_item_packList[id])),
            offer.Object.GetAllInChildren<OfferButton>().Select(button => Text(button, "labelBtnPurchase"))
        );
        game.Patience = TimeSpan.FromSeconds(20);
    }

    [Fact]
    public void A_retried_read_of_the_purchases_left_leaves_the_offer_as_it_was_drawn()
    {
        using var game = GameDriver.Start();
        game.Server.Faults.Refuse("specialShop/getShopObjects", Errors.Internal);
        game.Tap("btnNormalGold");
        game.Tap("m_btnCancel");
        // The refused read brings a box with a retry, above an offer that is already open but has
        // no counts.
        game.WaitUntil(() => game.IsShowing<UIPopup_AP_Gold_Package>() && game.Shows(SystemString.Get("word_retry")));
        Assert.False(game.Shows("3/3"));

        game.TapText(SystemString.Get("word_retry"));
        // Waits for the data and not for the screen: after the retry the purchases left are known,
        // with a count of 3, although the offer does not draw them.
        game.WaitUntil(() =>
            ShopDataProcess
                .Instance.GetSortedSpecialShopItemList()
                .Exists(each => each.id == MasterData.BM_Shop_Package_Ap && each.buy_count == 3)
        );
        game.Settle();
        game.Advance(1);

        Assert.False(game.Shows("3/3"));
        Assert.All(
            game.All<OfferButton>(),
            button => Assert.Equal(SystemString.Get("word_buy_complete"), Text(button, "labelBtnPurchase"))
        );
    }

    /// <summary>Until the store has been read the vip badge has nothing to go on, and asks nothing.</summary>
    [Fact]
    public void The_vip_badge_asks_the_server_only_once_a_special_shop_has_been_read()
    {
        using var game = GameDriver.Start(Orrisfall.Dev.Account.Veteran);
        var shop = ShopDataProcess.Instance;
        // The starting condition: no special shop has been read in this session.
        Assert.Null(shop.CurrentSpecialItemList);
        game.Requests.Clear();
        game.Run(shop.coBadge_SpecialShopVipMenu(true));
        Assert.DoesNotContain("specialShop/getShopObjects", game.Requests.Paths);
        Assert.False(shop.isBadgeMenu(VipShopMenu.vip));

        // Reads the VIP shop once, as entering the store would, which gives the badge something to
        // judge by.
        game.Run(ShopDataProcess.coReadSpecialShop(ShopRules.VipShop, () => { }));
        game.Requests.Clear();
        game.Run(shop.coBadge_SpecialShopVipMenu(true));
        // The same call as before now sends a request, and its answer switches the badge on.
        Assert.Contains("specialShop/getShopObjects", game.Requests.Paths);
        Assert.True(shop.isBadgeMenu(VipShopMenu.vip));
    }

    [Fact]
    public void A_lost_reply_buys_once_and_a_restocked_shop_sells_nothing_unseen()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Shop);
        var left = Left[0];
        // The server carries out the purchase and the answer is lost on its way, so the client
        // cannot tell whether it went through and offers a retry.
        game.Server.Faults.DropReply("shop/buyShopItem");
        Buy(game, 0);
        game.TapText(SystemString.Get("word_retry"));
        // One fewer and not two: the retried request must be recognised as the one already carried
        // out.
        Assert.Equal(left - 1, Left[0]);

        var gold = game.Player.game_coin_1;
        // Eight hours cross one of the restock times, so the server's goods are no longer those on
        // the screen.
        game.AdvanceServerClock(TimeSpan.FromHours(8));
        game.Requests.Clear();
        Buy(game, 1);
        Assert.NotNull(game.Message);
        // This refusal is final and offers no retry, as repeating it would buy something the
        // player has not seen. The gold stays as it was.
        Assert.False(game.Shows(SystemString.Get("word_retry")));
        Assert.Equal(gold, game.FromServer(player => player.Data.game_coin_1));
        Assert.DoesNotContain("shop/getShopObjects", game.Requests.Paths);
    }

    [Fact]
    public void A_retried_item_list_starts_again_at_its_top()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Shop);
        // Only a list with a sold-out item keeps its place when it is rebuilt.
        for (var left = Left[0]; left > 0; left--)
            Buy(game, 0);
        var list = game.All<UIRecycleScrollView>().Single(each => each.Object.Name == "scrollview_item").scrollview;
        // Moves the list away from its top, so that a return to 0 can be noticed.
        list.JumpTo(300);
        game.Step();
        game.Tap(game.All<UIScr_NormalShopItem>().First(row => row.Object.IsActive));
        game.Back();
        game.Server.Faults.Refuse("shop/getShopObjects", Errors.Internal);

        var shop = ShopDataProcess.Instance.GetSortedShopList()[0].type;
        // A start_scroll of 1 asks for the list to keep its place, but the first attempt is
        // refused and the retry is what builds the list.
        game.Run(APIRequest.Instance.coShopGetShopObjects(shop, start_scroll: 1));
        game.Tap("btnYes");
        game.Advance(3);

        // The distance may settle slightly off, so it is compared roughly.
        Assert.Equal(0, list.Distance, 1);
    }

    [Theory]
    [InlineData("btnNormalGold", "game_coin", "btnCollectFacilityGold")]
    [InlineData("btnAddAP", "action_point", "btnCollectFacilityAP")]
    [InlineData(null, "game_coin", "btnCollectFacility")]
    public void Facility_stock_is_collected_from_the_exchange_or_a_shop_item(
        string? exchange,
        string product,
        string button
    )
    {
        using var game = GameDriver.Start();
        long Held() => product == "game_coin" ? game.Player.game_coin_1 : game.Player.action_point_now;
        // Without an exchange the collecting starts from the detail of a shop item, whose price is
        // in gold.
        if (exchange is null)
        {
            game.Go(ScreenState.Shop);
            game.Tap(Row(game, 0));
        }
        else
            game.Tap(exchange);
        var before = Held();

        // The first attempt is refused and its message closed, then the same button is tapped
        // again: a failed collection must leave the popup and the button usable.
        game.Server.Faults.Refuse("facility/getFacilityProductions", Errors.NotReady);
        game.Tap(button);
        game.Back();
        game.Tap(button);

        Assert.True(Held() > before);
        // The message has to name the amount that was really added, taken from the difference in
        // the player's holding.
        Assert.Contains($"{Held() - before}", game.Message);
        Assert.False(game.IsShowing<UIPopup_Exchange>() || game.IsShowing<UIPopup_ShopDetailsBuy>());
        // After collecting, the register must have no facility left for that product, or the
        // button would be offered again.
        Assert.Null(FacilityDataProcess.Instance.GetCollectableFacility(product));
    }

    [Fact]
    public void Collecting_the_price_from_the_detail_leaves_the_shop_list_where_it_was()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Shop);
        game.Tap(Row(game, 0));
        // The list is found through a row's parents, since the screen has more than one scroll
        // view.
        var list = Row(game, 0).Object.GetInParents<UIRecycleScrollView>()!;
        // The shop's list does not recycle its rows, so it is scrolled as a drag would leave it.
        list.scrollview.JumpTo(3 * list.grid.cellHeight);
        game.Advance(1);
        var place = list.scrollview.Progress;
        // Makes sure that the list has left its top; at 0 a list that jumped back could not be
        // told from one that stayed.
        Assert.NotEqual(0, place, 0.001f);

        game.Tap("btnCollectFacility");
        game.Back();

        Assert.Equal(place, list.scrollview.Progress, 0.001f);
    }

    /// <summary>
    /// The first two rows differ only in the end date, one long past and one far ahead, and both
    /// are shown. With a factor of 1 the event changes nothing and is not advertised.
    /// </summary>
    [Theory]
    [InlineData("2020/2/1 0:00:00", 2, true)]
    [InlineData("2099/1/1 0:00:00", 2, true)]
    [InlineData("2099/1/1 0:00:00", 1, false)]
    public void The_exchange_advertises_an_event_of_its_kind_above_one_whatever_its_period(
        string end,
        float num,
        bool isShown
    )
    {
        using var game = GameDriver.Start();
        // An existing event is rewritten in the loaded table before the exchange opens, because
        // the popup reads the events as it is shown.
        var row = TableManager.Instance.serverEventList.Rows.First();
        (row.type, row.num, row.started_at, row.finished_at) = ("gold_exchange", num, "2020/1/1 0:00:00", end);

        game.Tap("btnNormalGold");

        Assert.Equal(isShown, game.Shows($"Event: ×{num} gold!"));
    }

    [Fact]
    public void A_japanese_shop_and_store_show_their_legal_notice_buttons_which_lead_nowhere()
    {
        using var game = GameDriver.Start(language: DeviceLanguage.Japanese);
        foreach (var screen in new[] { ScreenState.Shop, ScreenState.VipShop })
        {
            game.Go(screen);
            // Tapping by text fails if a button is missing, so these two lines also prove that
            // both are there.
            game.TapText(SystemString.Get("word_goods_law"));
            game.TapText(SystemString.Get("word_bill_payment_law"));

            Assert.Null(game.Message);
            Assert.Equal(0, UIPopupManager.Instance.PopupCount);
        }
    }

    /// <summary>
    /// Expects exactly one row with that index and throws otherwise. It is looked up at each call,
    /// as the list may be rebuilt after a purchase.
    /// </summary>
    private static UIScr_NormalShopItem Row(GameDriver game, int row) =>
        game.All<UIScr_NormalShopItem>().Single(each => each.scrollitem_Index == row);

    /// <summary>
    /// Opens the row's detail and presses its buy button, without checking the outcome, so callers
    /// can also use it for purchases that are refused or lose their reply.
    /// </summary>
    private static void Buy(GameDriver game, int row)
    {
        game.Tap(Row(game, row));
        game.Tap("btnBuy");
    }
}
