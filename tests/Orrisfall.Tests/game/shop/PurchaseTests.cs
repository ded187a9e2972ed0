/*
 * Drives purchases through the shop, the offer popup and IAPManager against the pretend store and
 * the test server, and checks prices, stones, messages, log lines and sent requests. A store
 * purchase runs from the pack's popup through purchase/ageLimit and the store's own question
 * (btnYes or btnNo) to the completion request, and the tests break that path with server faults to
 * see what is kept, repeated or dropped. Analytics are observed through the static Log.Written
 * event, whose handlers must be removed again in a finally block. The last tests cover the banner
 * pictures, with their cache and reload pause.
 */
using System.Globalization;
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class PurchaseTests
{
    /// <summary>
    /// Refusing this request, or dropping its reply, leaves a purchase that the store has confirmed
    /// but the game has not finished.
    /// </summary>
    private const string Complete = "purchase/google/complete";

    /// <summary>
    /// Read anew at each use, so a test has to copy it into a local before buying to have something
    /// to compare with.
    /// </summary>
    private static long Stones => AccountManager.Instance.Cash_All;

    /// <summary>
    /// Prices do not follow one exchange rate: 120 yen give $0.99 and 980 yen give $6.99, about
    /// seven times as much for about eight times the yen. Yen amounts pass through unchanged apart
    /// from the grouping comma.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.Japanese, 980, "JPY", "¥980")]
    [InlineData(LanguageType.Japanese, 12000, "JPY", "¥12,000")]
    [InlineData(LanguageType.English, 980, "USD", "$6.99")]
    [InlineData(LanguageType.English, 120, "USD", "$0.99")]
    [InlineData(LanguageType.Korean, 980, "KRW", "₩8,800")]
    [InlineData(LanguageType.Korean, 120, "KRW", "₩1,100")]
    public void The_pretend_store_prices_in_the_currency_of_the_players_language(
        LanguageType language,
        int yen,
        string currency,
        string shown
    )
    {
        var product = PretendStore.PricedFor(language, new StoreListing("pack", "Pack", "", yen));

        Assert.Equal((currency, shown), (product.CurrencyCode, product.PriceText));
    }

    /// <summary>
    /// The price is turned into text and then read back as a number for the revenue, so both steps
    /// must use the same culture.
    /// </summary>
    [Fact]
    public void A_store_price_as_a_number_is_written_as_the_device_writes_numbers_and_its_revenue_reads_it_so()
    {
        using var game = GameDriver.Start();
        var product = TableManager.Instance.special_shop_item_packList[10].google_play_product_id;
        var reported = new List<string>();
        void Watch(LogLevel level, string text)
        {
            if (text.StartsWith("Analytics: revenue of "))
                reported.Add(text);
        }
        // The culture and the log event outlive the game of this test, so both are put back in the
        // finally block even when an assertion fails.
        var device = CultureInfo.CurrentCulture;
        Log.Written += Watch;
        try
        {
            // German writes the decimal point as a comma. Read by invariant rules, the comma in
            // "0,99" would be a group separator and the revenue would become 99.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("0,99", IAPManager.Instance.GetStoreProductInfo(product, ProductInfoType.LocalizedPrice));
            GlobalUtils.SendSingularRevenue(10);
        }
        finally
        {
            CultureInfo.CurrentCulture = device;
            Log.Written -= Watch;
        }

        Assert.Equal(["Analytics: revenue of 0,99 USD"], reported);
    }

    /// <summary>
    /// The same pack is opened twice, first to refuse it at the store and then to buy it, so one
    /// starting count of stones serves both checks.
    /// </summary>
    [Fact]
    public void A_stone_pack_raises_stones_and_vip_with_no_rank_up_popup_and_cancelling_costs_nothing()
    {
        using var game = GameDriver.Start();
        game.Tap("btnNormalCash");
        var before = Stones;
        var vipBefore = AccountManager.Instance.MyPageData.vip;
        Assert.Equal("1000", game.TextOf("labelNeedCoin"));

        OpenCheckout(game, row: 3);
        Assert.Contains("No real money", game.Message);
        game.Tap("btnNo");
        Assert.Equal(before, Stones);

        OpenCheckout(game, row: 3);
        game.Tap("btnYes");
        Assert.Equal(before + 1800, Stones);
        Assert.Equal("3500", game.TextOf("labelNeedCoin"));
        var vip = AccountManager.Instance.MyPageData.vip;
        Assert.True(vip > vipBefore);
        // Steps back out of what the purchase opened, so that a rank-up popup waiting behind it
        // would have had its chance to appear.
        game.Back();
        game.Back();
        game.Settle();
        Assert.False(UIPopupManager.Instance.IsShow(PopupType.VipRankUp));

        // The purchase raises the rank without this popup, so it is opened by hand with the rank
        // below the present one to reach its privilege button.
        game.Show<UIPopup_VipRankUp>(PopupType.VipRankUp).Set(vip - 1, Stones, 1800, true, null);
        game.Tap("btnPrivilege");
        Assert.True(game.Shows("Buy action points 14 times a day"));
    }

    [Fact]
    public void Paid_stones_tell_the_dark_matter_they_bring_and_a_set_without_them_tells_none()
    {
        using var game = GameDriver.Start();
        game.Tap("btnNormalCash");
        // Taken before the purchase because the message names the amount gained and not the amount
        // held.
        var darkMatter = game.Held(TableManager.Instance.Dark_MatterItemIndex);
        OpenCheckout(game, row: 3);
        game.Tap("btnYes");
        game.WaitFor<UIPopup_ItemGetAll>();
        var brought = game.Held(TableManager.Instance.Dark_MatterItemIndex) - darkMatter;
        // At least one must arrive, or the message check below could pass with a zero in its text.
        Assert.InRange(brought, 1, int.MaxValue);
        Assert.Equal(SystemString.Format("label_get_darkmatter", brought), game.Message);
        game.Back();
        game.Back();

        game.TapText("VIP Sets");
        // This set is paid in stones, so the store asks nothing and no btnYes follows; btnPurchase
        // already completes it.
        OpenCheckout(game, row: 0);
        game.WaitFor<UIPopup_ItemGetAll>();
        Assert.Null(game.Message);
    }

    [Fact]
    public void A_store_pack_reports_each_item_then_the_pack_and_its_revenue_last_once_its_result_is_open()
    {
        using var game = GameDriver.Start();
        game.Tap("btnNormalCash");
        game.TapText("Double");
        // The flag is taken at the moment a line is written. Looking for the popup afterwards
        // could not tell which reports came before it.
        var reported = new List<(string Line, bool IsResultOpen)>();
        void Watch(LogLevel level, string text)
        {
            if (text.StartsWith("Analytics: "))
                reported.Add((text["Analytics: ".Length..], UIPopupManager.Instance.IsShow(PopupType.ItemGetAll)));
        }
        Log.Written += Watch;
        try
        {
            OpenCheckout(game, row: 0);
            game.Tap("btnYes");
            game.WaitFor<UIPopup_ItemGetAll>();
        }
        finally
        {
            Log.Written -= Watch;
        }

        var contents = TableManager.Instance.special_shop_itemList.Rows.Where(row =>
            row.special_shop_item_pack_id == 30
        );
        // The lists are compared in order: items as they stand in the table, then the pack, both
        // while the result is still closed, and the revenue once it is open.
        Assert.Equal(
            [
                .. contents.Select(item => ($"Shop_Special_30_{item.item_id}_{item.item_count}", false)),
                ("Shop_Special_30", false),
                ("revenue of 3.99 USD", true),
            ],
            reported
        );
    }

    /// <summary>
    /// Three endings are covered: pack 21 opens a result popup and reports under a name of its own,
    /// pack 26 answers with a translated message, and pack 90 with a fixed text.
    /// </summary>
    [Theory]
    [InlineData(21, "Popup_Product_21", null)]
    [InlineData(26, "Shop_Special_26", "msg_buy_level_fund")]
    [InlineData(90, "Shop_Special_90", "didn't get item")]
    public void Whatever_a_store_pack_brings_it_reports_its_items_the_pack_and_its_revenue(
        int packId,
        string packEvent,
        string? message
    )
    {
        // Pack 90 holds nothing, so its purchase brings nothing.
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_special_shop_item_pack",
                    """
                    id | special_shop_id | order_num | selling_token_count | buyable_number | google_play_product_id | icon | name.en | name.ja | name.ko
                    90 | 3 | 1 | 600 | 1 | empty_pack | Shop/stones_3.png | Empty | 空 | 빈
                    """
                ),
            ]
        );
        var reported = new List<string>();
        void Watch(LogLevel level, string text)
        {
            if (text.StartsWith("Analytics: "))
                reported.Add(text["Analytics: ".Length..]);
        }
        Log.Written += Watch;
        try
        {
            Buy(TableManager.Instance.special_shop_item_packList[packId]);
            game.Tap("btnYes");
            // The revenue is the last line reported, so once it is there the list is complete and
            // the handler can go.
            game.WaitUntil(() => reported.Any(line => line.StartsWith("revenue of ")));
        }
        finally
        {
            Log.Written -= Watch;
        }

        var contents = TableManager.Instance.special_shop_itemList.Rows.Where(row =>
            row.special_shop_item_pack_id == packId
        );
        // The revenue line is cut off with ^1, since its price differs by pack and is not the
        // matter here. Pack 90 has no contents, which leaves its pack event alone.
        Assert.Equal(
            [.. contents.Select(item => $"Shop_Special_{packId}_{item.item_id}_{item.item_count}"), packEvent],
            reported[..^1]
        );
        var asked = Assert.Single(game.Requests.FieldsOf("purchase/ageLimit"));
        Assert.Equal(
            [("master_special_shop_item_pack_id", $"{packId}")],
            asked.Select(field => (field.Key, field.Value))
        );
        // The completion has no field of its own for the pack, unlike purchase/ageLimit just
        // before it, which names the pack by its id.
        Assert.Equal(["Store", "TransactionID", "Payload"], Assert.Single(game.Requests.FieldsOf(Complete)).Keys);
        // A pack without a message must open exactly one of the two result popups, and a pack with
        // a message must open neither.
        var results = new[] { PopupType.ShopBuyComplete, PopupType.ItemGetAll }.Where(UIPopupManager.Instance.IsShow);
        if (message is null)
            Assert.Single(results);
        else
            Assert.Equal(
                (message.StartsWith("msg_") ? SystemString.Get(message) : message, 0),
                (game.Message, results.Count())
            );
    }

    /// <summary>
    /// The product id cannot tell packs 90 and 91 apart. The second one is bought, because a search
    /// by product that stops at the first match would report 90.
    /// </summary>
    [Fact]
    public void A_purchase_is_completed_for_the_pack_that_was_bought_when_two_packs_share_a_product()
    {
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_special_shop_item_pack",
                    """
                    id | special_shop_id | order_num | selling_token_count | buyable_number | google_play_product_id | icon | name.en | name.ja | name.ko
                    90 | 3 | 1 | 600 | 1 | shared_pack | Shop/stones_3.png | First | 一 | 하나
                    91 | 3 | 2 | 600 | 1 | shared_pack | Shop/stones_3.png | Second | 二 | 둘
                    """
                ),
            ]
        );
        var reported = new List<string>();
        void Watch(LogLevel level, string text)
        {
            if (text.StartsWith("Analytics: "))
                reported.Add(text["Analytics: ".Length..]);
        }
        Log.Written += Watch;
        try
        {
            Buy(TableManager.Instance.special_shop_item_packList[91]);
            game.Tap("btnYes");
            // The message alone is not the end: the overlay must have released the input too, so
            // the purchase is over before the handler is removed.
            game.WaitUntil(() => game.Message is not null && !LoadingOverlay.IsInputBlocked);
        }
        finally
        {
            Log.Written -= Watch;
        }
        Assert.Contains("Shop_Special_91", reported);
        Assert.DoesNotContain("Shop_Special_90", reported);
    }

    /// <summary>
    /// With a dropped reply the server has already handled the purchase and just the answer is
    /// lost; with a refusal it has not. The player must end with the same 60 stones either way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_cut_short_is_delivered_once_at_the_next_login(bool serverHadIt)
    {
        using var game = GameDriver.Start();
        game.Tap("btnNormalCash");
        var before = Stones;
        if (serverHadIt)
            game.Server.Faults.DropReply(Complete);
        else
            game.Server.Faults.Refuse(Complete, Errors.Internal);
        OpenCheckout(game, row: 0);
        game.Tap("btnYes");
        game.WaitUntil(() => game.Message is not null);

        // The first login delivers what was left open. The second shows that nothing is added
        // again, as the count stays at 60 above the start.
        for (var logins = 0; logins < 2; logins++)
        {
            game.Relaunch();
            Assert.Equal(before + 60, Stones);
            Assert.Empty(
                Phone.Purchasing.Unfinished(StoreOrder.BuyerName(game.PlayerId, AccountManager.Instance.ServerIndex))
            );
        }
    }

    /// <summary>
    /// The pack last bought is remembered for as long as the game runs. Going back to the title
    /// keeps it, while a relaunch loses it and the report falls back to pack 0.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_purchase_left_unfinished_is_reported_under_the_last_pack_bought_in_this_run_or_none(bool restarted)
    {
        using var game = GameDriver.Start();
        game.Tap("btnNormalCash");
        game.Server.Faults.Refuse(Complete, Errors.Internal);
        OpenCheckout(game, row: 0);
        game.Tap("btnYes");
        game.WaitUntil(() => game.Message is not null);
        // The pack's id is taken from the request the purchase sent, so the test need not know
        // which pack stands in row 0.
        var bought = game.Requests.FieldsOf("purchase/ageLimit").Single()["master_special_shop_item_pack_id"];

        // Collected from here on, after the failed attempt, so the lines come from the delivery at
        // login.
        var reported = new List<string>();
        void Watch(LogLevel level, string text)
        {
            if (text.StartsWith("Analytics: "))
                reported.Add(text["Analytics: ".Length..]);
        }
        Log.Written += Watch;
        try
        {
            if (restarted)
                game.Relaunch();
            else
            {
                game.TapText(SystemString.Get("word_goto_title"));
                game.PassTitle();
            }
            // An empty list of unfinished purchases tells that the login has delivered this one;
            // before that its report may still be missing.
            game.WaitUntil(() => !LoadingOverlay.IsInputBlocked && Unfinished(game).Count == 0);
        }
        finally
        {
            Log.Written -= Watch;
        }
        Assert.Contains($"Shop_Special_{(restarted ? "0" : bought)}", reported);
        Assert.DoesNotContain($"Shop_Special_{(restarted ? bought : "0")}", reported);
    }

    /// <summary>
    /// Errors.Internal keeps a purchase for the next login, but Errors.BadReceipt closes it for
    /// good, since sending the same receipt again could not succeed.
    /// </summary>
    [Fact]
    public void A_receipt_the_server_rejects_is_finished_and_its_pack_can_be_bought_again()
    {
        using var game = GameDriver.Start();
        game.Tap("btnNormalCash");
        var before = Stones;
        game.Server.Faults.Refuse(Complete, Errors.BadReceipt);
        OpenCheckout(game, row: 0);
        game.Tap("btnYes");
        game.WaitUntil(() => game.Message is not null);
        Assert.Empty(Unfinished(game));

        // A relaunch is where an unfinished purchase would come back, so a login without a message
        // shows that nothing was left over.
        game.Relaunch();
        Assert.Null(game.Message);
        game.Tap("btnNormalCash");
        OpenCheckout(game, row: 0);
        game.Tap("btnYes");
        game.WaitUntil(() => game.Message is not null && !LoadingOverlay.IsInputBlocked);
        // Two attempts were made but just the second one paid out: 60 stones and not 120.
        Assert.Equal(before + 60, Stones);
        Assert.Equal(2, game.Requests.FieldsOf("purchase/ageLimit").Count);
    }

    /// <summary>
    /// A refused birthday parks the purchase instead of ending it. It goes on once
    /// setBuyFirstStone(true) makes the birthday known, provided the shop view it began in is still
    /// there.
    /// </summary>
    [Fact]
    public void A_store_purchase_waits_for_the_birthday_until_the_shop_is_left()
    {
        using var game = GameDriver.Start();
        game.Tap("btnNormalCash");
        game.Server.Faults.Refuse("player/updateBirthday", Errors.NotAllowed);
        OpenCheckout(game, row: 0);
        game.Back();
        Assert.Null(game.Message);

        // The birthday becomes known by another road while the shop still stands.
        AccountManager.Instance.setBuyFirstStone(true);
        game.Settle();
        Assert.Contains("Pinch", game.Message);
        game.Tap("btnNo");

        // Cleared again so that the next checkout has to wait too; this time the tab is changed
        // before the birthday becomes known.
        AccountManager.Instance.setBuyFirstStone(false);
        OpenCheckout(game, row: 0);
        game.Back();
        game.TapText("VIP Sets");
        AccountManager.Instance.setBuyFirstStone(true);
        game.Settle();
        Assert.Null(game.Message);
    }

    /// <summary>
    /// Row 0 is refused and row 1 loses its reply, so the retry must lead to the "Handful" of row 1
    /// and not to the "Pinch" of row 0.
    /// </summary>
    [Fact]
    public void A_failed_birthday_request_leaves_no_purchase_waiting_and_its_retry_goes_on()
    {
        using var game = GameDriver.Start();
        game.Tap("btnNormalCash");
        game.Server.Faults.Refuse("player/updateBirthday", Errors.NotAllowed);
        OpenCheckout(game, row: 0);
        game.Back();

        game.Server.Faults.DropReply("player/updateBirthday");
        OpenCheckout(game, row: 1);
        game.TapText(SystemString.Get("word_retry"));
        game.WaitUntil(() => game.Message?.Contains("Handful") == true);
        game.Tap("btnNo");
        // Had the first purchase still been waiting, its store question would appear now that the
        // second is declined.
        Assert.Null(game.Message);
        Assert.False(LoadingOverlay.IsInputBlocked);
    }

    [Fact]
    public void An_offer_waits_for_the_birthday_while_it_stands_and_gives_up_when_closed()
    {
        using var game = GameDriver.Start();
        var offer = OpenApGoldOffer(game);
        // Three refusals, one for each BuyFromOffer call in this test; with fewer, the last one
        // would reach the store instead of waiting.
        game.Server.Faults.Refuse("player/updateBirthday", Errors.NotAllowed, times: 3);
        BuyFromOffer(game);
        BuyFromOffer(game);
        // The birthday becomes known while the offer still stands: its purchase goes on to the store, once.
        AccountManager.Instance.setBuyFirstStone(true);
        game.Settle();
        Assert.Contains("No real money", game.Message);
        game.Tap("btnNo");
        // Two purchases were confirmed while the birthday was missing, yet the store was asked for
        // a product once.
        Assert.Single(game.Log.Lines, line => line.StartsWith("Purchasing product"));

        AccountManager.Instance.setBuyFirstStone(false);
        // Declining may leave popups above the offer, so the test steps back until the offer is on
        // top and its button can be tapped again.
        while (UIPopupManager.Instance.Top != offer)
            game.Back();
        BuyFromOffer(game);
        game.Tap("btnClose");
        AccountManager.Instance.setBuyFirstStone(true);
        game.Settle();
        Assert.Null(game.Message);
    }

    [Fact]
    public void The_cooling_off_notice_points_down_when_set_and_its_arrows_follow_the_scroll()
    {
        using var game = GameDriver.Start();
        var popup = game.Show<UIPopup_CoolingOff>(PopupType.CoolingOff);
        var view = popup.Object.GetInChildren<ScrollView>()!;
        var arrows = view.Object.Require<UIRecycleScrollArrow>();
        // A notice many views long.
        view.ContentLength = 5000;
        popup.Set();
        Assert.Equal(UIRecycleScrollArrow.TYPE.Begin, arrows.m_eType);
        Assert.True(view.Panel.Depth > popup.Panel.Depth);
        // Half the way counts as the middle and the full distance as the end; Begin was checked
        // above, straight after Set.
        foreach (
            var (distance, shown) in new[]
            {
                (view.MaxDistance / 2, UIRecycleScrollArrow.TYPE.Center),
                (view.MaxDistance, UIRecycleScrollArrow.TYPE.End),
            }
        )
        {
            view.JumpTo(distance);
            game.Settle();
            Assert.Equal(shown, arrows.m_eType);
        }

        // One that fits keeps the arrow it was set with until it is scrolled, and the arrow covers none of its text.
        view.ContentLength = 10;
        // The loop left the arrow at End, so finding Begin here proves that Set puts it back even
        // when there is nothing to scroll.
        popup.Set();
        game.Settle();
        Assert.Equal(UIRecycleScrollArrow.TYPE.Begin, arrows.m_eType);
        var next = arrows.goArrowNext!.Require<Widget>();
        Assert.True(next.Object.IsActiveInHierarchy);
        var text = view.Object.GetInChildren<Label>()!;
        Assert.False(next.WorldRect.Overlaps(text.WorldRect));
        Assert.False(next.WorldRect.Overlaps(view.Object.GetInParents<ScrollArea>()!.WorldRect));
    }

    /// <summary>
    /// Row 0 is a set the player may buy, for 200 stones, and row 2 is locked. Both purchases are
    /// compared with the same starting count, so the second must change nothing.
    /// </summary>
    [Fact]
    public void A_vip_set_is_bought_with_stones_once_and_a_locked_one_is_refused_by_the_server()
    {
        using var game = GameDriver.Start();
        game.Tap("btnNormalCash");
        game.TapText("VIP Sets");
        var before = Stones;
        // The row names the price in stones; the pack's popup shows only a store price, which a set of stones lacks.
        Assert.Contains("200", Row(game, 0).Object.Find("labelPrice")!.Require<Label>().Text);
        game.Tap(Row(game, 0), "btnPrice");
        game.Tap("btnPurchase");
        Assert.Equal(before - 200, Stones);
        game.Back();
        Assert.True(game.Shows("Sold Out"));

        Assert.True(Row(game, 2).Object.Find("goLock")!.IsActiveInHierarchy);
        // The row itself is tapped instead of its price button. The lock does not keep the pack's
        // popup from opening, so btnPurchase can be pressed.
        game.Tap(Row(game, 2));
        game.Tap("btnPurchase");
        Assert.Equal(before - 200, Stones);
    }

    [Fact]
    public void The_ready_store_logs_each_product_it_sells()
    {
        using var game = GameDriver.Start();
        var store = IAPManager.Instance;
        // Packs with an empty product id are not sold through the store and have no product to
        // look up. Distinct then drops the repeats where packs share a product.
        var sold = TableManager.Instance.special_shop_item_packList.Rows.Where(pack =>
            pack.google_play_product_id != ""
        );

        foreach (var id in sold.Select(pack => pack.google_play_product_id).Distinct())
        {
            ProductInfoType[] texts =
            [
                ProductInfoType.CurrencyCode,
                ProductInfoType.LocalizedPrice,
                ProductInfoType.LocalizedPriceString,
                ProductInfoType.LocalizedTitle,
                ProductInfoType.LocalizedDescription,
            ];
            // The order of these five texts is that of the log line, which may have any beginning
            // but must end with them, joined by commas without spaces.
            var line = string.Join(",", texts.Select(text => store.GetStoreProductInfo(id, text)));
            Assert.Contains(game.Log.Lines, each => each.EndsWith(line));
        }
    }

    [Fact]
    public void A_pack_that_the_store_does_not_sell_is_only_logged()
    {
        const int vipSet = 101;
        using var game = GameDriver.Start();
        var pack = TableManager.Instance.special_shop_item_packList[vipSet];

        // Starts the purchase directly, past the shop's own screens, to reach the store's answer
        // for a product it does not know.
        Buy(pack);
        game.Settle();

        Assert.Contains(
            game.Log.Lines,
            line =>
                line.EndsWith(
                    "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase : "
                        + pack.google_play_product_id
                )
        );
        // The player sees no message, and the overlay must not stay up, or the game would take no
        // more input.
        Assert.Equal((null, false), (game.Message, LoadingOverlay.IsInputBlocked));
    }

    [Fact]
    public void A_mine_bought_on_the_alchemy_screen_starts_to_dig()
    {
        using var game = GameDriver.Start();
        game.Tap("btnAlchemy");
        game.Tap("tabDaily");
        Buy(TableManager.Instance.special_shop_item_packList[ShopRules.Crystal_Mine2_ID]);
        game.Tap("btnYes");
        Assert.Contains("Crystal Mine 2", game.Message);
        game.Tap("btnApply");
        // Looked up in the server's own state of the player, so the mine is known to exist there
        // and not just on the screen.
        Assert.NotNull(game.FromServer(player => player.Estate.Find(5)));
    }

    [Fact]
    public void A_banner_is_downloaded_once_however_many_ask()
    {
        using var game = GameDriver.Start();
        var (banners, url) = (BannerDataProcess.Instance, BannerDataProcess.GetFullPath("test_banner.PNG"));
        List<Texture?> answers = [];
        // Both requests are made before either is answered, so the second has to join the download
        // already under way.
        for (var asked = 0; asked < 2; asked++)
            banners.SetTextureLoad(url, _ => answers.Add(banners.GetTexture(url)));
        game.WaitUntil(() => answers.Count == 2);
        game.Run(banners.Initialze());

        Assert.Equal(64, answers[0]!.Width);
        // The very same texture object must reach the banner group, which shows that Initialze
        // takes it from the store of loaded pictures.
        Assert.Same(answers[1], banners.GetGroup(BannerPositionType.myPage).Banners.Single().Tex);
        // The nearest power of two is taken, and a tie goes up: 90 is 26 from 64 and 38 from 128,
        // so it gives 64, while 96 lies halfway and gives 128. The smallest result here is 2, even
        // for 1.
        Assert.Equal([2, 4, 64, 128, 128], new[] { 1, 3, 90, 96, 100 }.Select(BannerDataProcess.getpoweroftwo));
    }

    [Fact]
    public void A_banner_that_cannot_be_fetched_is_logged_answers_its_callers_and_is_not_asked_for_again()
    {
        using var game = GameDriver.Start();
        var (banners, url) = (BannerDataProcess.Instance, BannerDataProcess.GetFullPath("no_such_banner.PNG"));
        var answers = 0;
        // Announced before the request that causes it, so that the log knows the error as an
        // expected one when it is written.
        game.Log.Expect("BannerDataProcess: GetTexture error (reason=404 Not Found)");
        banners.SetTextureLoad(url, _ => answers++);
        banners.SetTextureLoad(url, _ => answers++);
        game.WaitUntil(() => answers == 2);
        Assert.Single(game.Log.Lines, line => line.Contains("BannerDataProcess: GetTexture error (reason="));

        // Known as failed, the address is answered at once and nothing more is sent.
        banners.SetTextureLoad(url, _ => answers++);
        // No time passes between the call and this check, so the callback must have run inside
        // SetTextureLoad itself.
        Assert.Equal(3, answers);
        game.Advance(1);
        Assert.Single(game.Log.Lines, line => line.Contains("BannerDataProcess: GetTexture error (reason="));
        Assert.Null(banners.GetTexture(url));
    }

    [Fact]
    public void A_banner_reload_left_by_its_caller_still_ends_for_the_next_and_rests_for_300_seconds()
    {
        using var game = GameDriver.Start();
        var (banners, place) = (BannerDataProcess.Instance, BannerPositionType.vipSpecialShopStone);
        var group = banners.GetGroup(place);
        // The first caller goes away while the picture is on its way; the reload is the store's, so it ends.
        Routine.Start(banners.coBannerReload(place)).Stop();
        Assert.True(group.isLoading);
        // Joins the reload the stopped caller had begun. If that had died with its caller,
        // isLoading would stay set and this wait would not end.
        game.Run(banners.coBannerReload(place));
        Assert.True(group.isLoaded);

        var loads = group.Loads;
        // 290 seconds are still within the pause and keep the same list; 20 more make 310 and
        // allow a new one. The lists are compared by reference, as equal contents would hide a
        // reload.
        Later(290);
        game.Run(banners.coBannerReload(place));
        Assert.Same(loads, group.Loads);
        Later(20);
        game.Run(banners.coBannerReload(place));
        Assert.NotSame(loads, group.Loads);
        // A reload builds a new list but fetches no new picture: the texture of the first load is
        // used again.
        Assert.Same(loads[0].Tex, group.Loads.Single().Tex);

        // The game learns the server's time from its next reply.
        void Later(int seconds)
        {
            game.AdvanceServerClock(TimeSpan.FromSeconds(seconds));
            game.Run(APIRequest.Instance.coHomeIndex(false));
        }
    }

    /// <summary>
    /// Finds the row by its index in the list rather than by its place among the objects, and fails
    /// when no row or more than one has that index.
    /// </summary>
    private static PackRow Row(GameDriver game, int row) =>
        game.All<PackRow>().Single(each => each.scrollitem_Index == row);

    /// <summary>
    /// The offer comes up when the gold purchase is cancelled. Waiting for "3/3" makes sure its
    /// contents are filled in before a test taps it.
    /// </summary>
    private static UIPopup_AP_Gold_Package OpenApGoldOffer(GameDriver game)
    {
        game.Tap("btnNormalGold");
        game.Tap("m_btnCancel");
        var offer = game.WaitFor<UIPopup_AP_Gold_Package>();
        game.WaitUntil(() => game.Shows("3/3"));
        return offer;
    }

    /// <summary>Confirms the first pack, and puts away the error of a refused birthday.</summary>
    private static void BuyFromOffer(GameDriver game)
    {
        game.Tap("btnPurchase");
        game.Tap("btnBuy");
        game.WaitUntil(() => game.Message is not null);
        // With the birthday refused the message has to be the error; the store's question here
        // would mean that the purchase did not wait.
        Assert.DoesNotContain("No real money", game.Message);
        game.Back();
        Assert.Null(game.Message);
    }

    /// <summary>
    /// The store keeps unfinished purchases by buyer, and the buyer's name is made from the player
    /// and the server index, so both must be known, as they are after a login.
    /// </summary>
    private static IReadOnlyList<StorePurchase> Unfinished(GameDriver game) =>
        Phone.Purchasing.Unfinished(StoreOrder.BuyerName(game.PlayerId, AccountManager.Instance.ServerIndex));

    /// <summary>
    /// Starts the routine and returns at once, so the caller has to answer the store's question or
    /// wait for the outcome itself.
    /// </summary>
    private static void Buy(master_special_shop_item_packRow pack) =>
        IAPManager.Instance.StartRoutine(IAPManager.coStartPurchase(pack));

    /// <summary>
    /// Stops after btnPurchase. What comes next depends on the pack and the player: the store's
    /// question, the error of a refused birthday, or a finished purchase when the price is in
    /// stones.
    /// </summary>
    private static void OpenCheckout(GameDriver game, int row)
    {
        game.Tap(Row(game, row), "btnPrice");
        game.Tap("btnPurchase");
    }
}
