/*
 * Drives the summon screens end to end and checks what a player sees and what the server is asked.
 * A typical test starts a GameDriver, opens a summon by its id, taps named objects and then
 * compares labels, object states, client singletons and recorded requests. Time moves through the
 * driver, so an Advance, Settle or WaitUntil stands between an action and the state it leads to.
 * Other tests skip the flow: they show a popup with a handmade result, step the reveal's routine
 * by hand or call a pure function. Helpers at the end build the table rows that replace or extend
 * the game's own.
 */
using System.Collections;
using System.Globalization;
using Orrisfall.Server;
using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Tests;

/// <summary>
/// Each test makes its own driver and disposes of it with using. The client's state is reached
/// through Instance singletons, so references taken from them belong to the game that is running
/// and should be read after it has started.
/// </summary>
public sealed class GachaScreenTests
{
    /// <summary>
    /// Ids of rows in master_gacha, also sent to the server as gacha_id. Fragments and ClassUp form
    /// a pair in the standard tables: opening ClassUp there ends with Fragments selected. Tests
    /// that pass rows of their own reuse these ids to replace the standard rows.
    /// </summary>
    private const int Standard = 2,
        Auction = 3,
        Pickup = 4,
        Gold = 5,
        FirstStep = 11,
        Fragments = 21,
        ClassUp = 22;

    /// <summary>
    /// Mission id of the extra auction box that StartWithPurse adds. The same number goes into the
    /// mission row, into its reward row and into the claim, so the three must stay equal.
    /// </summary>
    private const int Purse = 10_037;

    /// <summary>
    /// Reads the client's balance anew at each use, so a test keeps a copy before it spends and
    /// compares later. Tests that need an exact total first empty items 1 and 226 on the server,
    /// then add the amount to item 1.
    /// </summary>
    private static long Stones => AccountManager.Instance.Cash_All;

    /// <summary>The confirmation names the price in its sentence.</summary>
    private static void AssertConfirms(GameDriver game, string price) =>
        Assert.EndsWith(" " + SystemString.Format("msg_gacha_summon_using", price), game.TextOf("m_labelDesc"));

    /// <summary>
    /// Runs once for each language with a flag for whether the three buttons are expected. The
    /// texts are compared in every case, so a hidden button must carry its caption too.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.English, false)]
    [InlineData(DeviceLanguage.Korean, false)]
    [InlineData(DeviceLanguage.Japanese, true)]
    public void The_terms_of_sale_stand_beside_the_rates_in_Japanese_alone_and_open_nothing(
        DeviceLanguage language,
        bool isShown
    )
    {
        using var game = GameDriver.Start(Dev.Account.Veteran, language: language);
        var screen = game.OpenGacha(Standard).Object;
        string[] keys = ["word_goods_law", "word_bill_payment_law", "word_warnning"];
        // The buttons are numbered from 2, so index 0, word_goods_law, belongs to btnDetailType2
        // and index 2 to btnDetailType4. A missing object becomes null in the list.
        var buttons = keys.Select((_, index) => screen.Find($"btnDetailType{index + 2}")).ToList();

        // The null-conditional read makes a missing button give null, which equals neither true
        // nor false, so absence fails even where the buttons should be hidden.
        Assert.All(buttons, button => Assert.Equal(isShown, button?.IsActiveInHierarchy));
        // Inactive children are included because the labels are hidden outside Japanese, and a
        // search of active ones would find nothing there.
        Assert.Equal(
            keys.Select(key => SystemString.Get(key)),
            buttons.Select(button => button!.GetInChildren<Label>(includeInactive: true)!.Text)
        );
        // The request count is taken just before the tap, so the final tuple shows that the tap
        // sent nothing and left no popup open. Where the buttons are hidden, the tuple holds
        // without a tap.
        var asked = game.Requests.Paths.Count;
        if (isShown)
            game.Tap(buttons[0]!);
        Assert.Equal((asked, 0), (game.Requests.Paths.Count, UIPopupManager.Instance.PopupCount));
    }

    /// <summary>
    /// Follows one free pull on the gold summon from its offer to the return, then lets the waiting
    /// time run out.
    /// </summary>
    [Fact]
    public void A_free_pull_needs_no_confirmation_and_starts_its_timer()
    {
        using var game = Start();
        game.OpenGacha(Gold);
        // The coins held before the pull; finding the same number after it shows that the pull
        // cost none.
        var gold = game.Player.game_coin_1;
        Assert.Equal("Free", game.TextOf("labelGachaSingleValue"));
        // With no waiting time set, the logged line ends right after the colon. After the pull the
        // same line must go on with a date, which the later check for a year beginning with 20
        // catches.
        Assert.Contains(game.Log.Lines, line => line.EndsWith("Gacha Free Time:"));

        // No tap on an OK button stands between this tap and the progress screen, so a
        // confirmation popup would leave the wait below unfulfilled.
        game.Tap("btnGacha");
        game.WaitFor<GachaProgressScreen>();
        Assert.Empty(game.All<GachaProcess>());
        game.SkipToSummonResult();
        game.Back();

        Assert.Equal(Gold, game.WaitFor<GachaScreen>().selectGachaData!.id);
        Assert.Equal((gold, "3,000"), (game.Player.game_coin_1, game.TextOf("labelGachaSingleValue")));
        // The wait is about ten minutes. Either 00:10 or 00:09 is accepted, because a few seconds
        // of game time may have gone by while the result was closed.
        Assert.Matches(@"2 \(3 a day\)\nNext in 00:(09|10):\d\d", game.TextOf("labelBtnGachaDesc"));
        Assert.Contains(game.Log.Lines, line => line.Contains("Gacha Free Time:20"));

        // The timer frees the pull; the badge waits for the pane's next refresh.
        var badge = game.WaitFor<GachaScreen>().Object.Find("toggleGachaBadgeSingle")!.Require<UIStateToggle>();
        // The pull is waiting, so the badge is at state 0. It is read here so that the same value
        // after the wait means an unchanged badge.
        Assert.Equal(0, badge.StateNum);
        // 610 seconds is just more than the ten minutes of waiting, so the countdown has ended
        // whatever second it stood at.
        game.Advance(610);
        Assert.Equal(("Free", 0), (game.TextOf("labelGachaSingleValue"), badge.StateNum));
    }

    /// <summary>The free-pull tooltip and the multi balloon each stand on a bubble thirty wider than their text.</summary>
    [Theory]
    [InlineData(Gold, "goTooltip_Free", "labelBtnGachaDesc")]
    [InlineData(Gold, "goTooltip_Con", "labelBtnGachaConDesc")]
    [InlineData(Standard, "goTooltip_Con", "labelBtnGachaConDesc")]
    public void A_pull_s_balloon_is_thirty_wider_than_its_text(int gachaId, string balloon, string text)
    {
        using var game = Start();
        var screen = game.OpenGacha(gachaId).Object;
        var label = screen.Find(text)!;

        // A hidden balloon could pass the width check without having been laid out for its text,
        // so the label must be showing first.
        Assert.True(label.IsActiveInHierarchy);
        // Half a unit of tolerance absorbs rounding in the layout; the thirty is the margin of
        // both sides together.
        Assert.Equal(label.Require<Widget>().Width + 30, screen.Find(balloon)!.Require<Widget>().Width, 0.5f);
    }

    /// <summary>
    /// Edits the client's record of the summon and taps its tab again, which fills the pane from
    /// the edited record without asking the server for a new one.
    /// </summary>
    [Fact]
    public void A_free_pull_more_than_a_day_away_counts_down_in_hours_past_a_day()
    {
        using var game = Start();
        var screen = game.OpenGacha(Standard);
        var gacha = screen.selectGachaData!;
        // 90,061 seconds are 25 hours (90,000), one minute and one second, so the countdown must
        // read 25:01:01 and not wrap to 01:01:01 after a day.
        var freeAt = GlobalGameDataProcess.Instance.ServerTime.AddSeconds(90061);
        (gacha.free_num, gacha.daily_free_count) = (1, 2);
        // The slash and the colon in a format string stand for the culture's own separators. The
        // invariant culture keeps them as written on every machine.
        gacha.free_cool_time = freeAt.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);

        // Tapping the tab that is already chosen makes the pane read the changed record.
        game.Tap(game.All<UIScr_GachaMenu>().Single(tab => tab.Data.id == Standard), "btnTab");

        // The server's clock runs on the real one, so a second may pass while the tab opens on a busy machine.
        Assert.Contains(
            game.TextOf("labelBtnGachaDesc"),
            new[] { "Free: 1 (2 a day)\nNext in 25:01:01", "Free: 1 (2 a day)\nNext in 25:01:00" }
        );
        // A pull is left in the count, yet its time has not come, so the button must show a price.
        Assert.NotEqual("Free", game.TextOf("labelGachaSingleValue"));
    }

    /// <summary>
    /// An empty free time alone could be taken for a pull that is ready now. The count of -1 must
    /// win, so the pane asks the price and the tap asks for confirmation.
    /// </summary>
    [Fact]
    public void A_gacha_with_no_free_pull_left_asks_the_price_whatever_its_free_time()
    {
        using var game = Start();
        var screen = game.OpenGacha(Standard);
        var gacha = screen.selectGachaData!;
        (gacha.free_num, gacha.free_cool_time) = (-1, "");

        // The record was changed after the screen had been filled, so the tab is tapped to fill
        // the pane again.
        game.Tap(game.All<UIScr_GachaMenu>().Single(tab => tab.Data.id == Standard), "btnTab");
        Assert.Equal(SB.NumberStr(gacha.use_amount), game.TextOf("labelGachaSingleValue"));
        game.Tap("btnGacha");

        // A free pull would go straight to the progress screen; the popup's arrival is what shows
        // that this one is to be paid for.
        game.WaitFor<UIPopup_GachaSummonCheck>();
    }

    /// <summary>
    /// Feeds the screen a record read from JSON that holds four fields, so every text and list that
    /// the screen reads from it is whatever the reader leaves when a field is absent.
    /// </summary>
    [Fact]
    public void A_gacha_whose_record_comes_without_its_texts_and_lists_is_listed_and_opens_with_them_empty()
    {
        using var game = Start();
        var screen = game.OpenGacha(Standard);
        var full = screen.selectGachaData!;
        // With two dollar signs, doubled braces mark the inserted values and single braces stay as
        // JSON. The type and the price come from the full record, so the two differ in the absent
        // fields.
        var bare = WireJson.Read<GachaData>(
            $$"""{"id":{{Standard}},"gacha_type":"{{full.gacha_type}}","use_item_id":{{full.use_item_id}},"use_amount":{{full.use_amount}}}"""
        );

        // The list is handed over first and the refresh puts it to use; the tap then chooses the
        // new record from its tab.
        screen.SetGachaMenu([bare]);
        screen.RefreshScreen();
        game.Tap(game.All<UIScr_GachaMenu>().Find(row => row.Data.id == Standard)!);
        game.Settle();

        // Identity matters here: the full record has the same id, so comparing ids would not tell
        // whether the bare one was chosen.
        Assert.Same(bare, screen.selectGachaData);
        // The calendar joins start and end with a tilde. Both are empty, so the separator alone is
        // left.
        Assert.Equal(" ~ ", game.TextOf("label_Calendar"));
    }

    /// <summary>A tab counts whole days while a day is left, then hours and minutes.</summary>
    [Theory]
    [InlineData(27, "msg_limit_time_days", new object[] { 1 })]
    [InlineData(23 + 59 / 60.0, "msg_limit_time_hours", new object[] { 23, 59 })]
    public void A_tab_s_time_limit_reads_days_then_hours(double hoursLeft, string text, object[] parts)
    {
        using var game = Start();
        // The end comes from the summon's own row, so the test keeps working when the table's
        // dates change.
        var end = GlobalUtils.ParseDateTime(TableManager.Instance.gachaList[Pickup].finished_at);
        // Half a minute more, so that the seconds that pass on the way to the screen leave the minute shown.
        var now = end - TimeSpan.FromHours(hoursLeft) - TimeSpan.FromSeconds(30);
        // The clock is moved by a difference, the wanted time less the server's present time. For
        // 27 hours left it stops 27 hours and 30 seconds before the end, which reads as 1 day; 23
        // hours 59 minutes and 30 seconds reads as 23 and 59.
        game.AdvanceServerClock(now - game.FromServer(player => player.Now));

        // The screen opens after the clock has moved, so the tab is filled with the new time.
        game.OpenGacha(Pickup);

        var tab = game.All<UIScr_GachaMenu>().Single(tab => tab.Data.id == Pickup);
        Assert.Equal(
            SystemString.Format(text, parts),
            tab.Object.Find("label_GachaTabTimeLimit")!.Require<Label>().Text
        );
    }

    /// <summary>
    /// The row given here replaces the standard class-up and has fragment_group_id 0, so it belongs
    /// to no pair. The opened id must then stay selected instead of giving way to a fragment
    /// summon.
    /// </summary>
    [Fact]
    public void A_class_up_gacha_without_a_partner_shows_its_one_half_uncovered()
    {
        using var game = Start(
            $"{ClassUp} | classup_gacha | 40 | 1 | 34 | 2034 | 34 | 0 | Banner/gacha/imp_tab.png | Alone | Alone | Alone | 60 | 10 | 5"
        );
        var screen = game.OpenGacha(ClassUp);

        Assert.Equal(ClassUp, screen.selectGachaData!.id);
        // Exactly one half may be showing; the object found is kept to look at its cover.
        var alone = Assert.Single(game.All<UICont_GachaHalf>(), half => half.Object.IsActiveInHierarchy);
        Assert.False(alone.Object.Find("object_Fadeout")!.IsActiveInHierarchy);
        Assert.False(game.Shows(SystemString.Get("label_switch_gacha_tab")));
        // The whole tree is searched, so a switch button left active on any part of the screen
        // fails, not just one on the half that shows.
        Assert.DoesNotContain(screen.Object.Tree(), part => part.Name == "button_Switch" && part.IsActiveInHierarchy);
    }

    /// <summary>
    /// A summon that the tables lack shows the other of its pair alone, at its full size: fragments uncovered, a class-up
    /// under its cover.
    /// </summary>
    [Theory]
    [InlineData(ClassUp, false)]
    [InlineData(Fragments, true)]
    public void A_partner_shown_alone_for_a_summon_the_tables_lack_keeps_its_size_and_only_a_class_up_is_covered(
        int unknown,
        bool isCovered
    )
    {
        using var game = Start();
        // The row is taken out after the start and before the screen opens, so the record still
        // names the summon while a look-up in this table finds nothing.
        TableManager.Instance.gachaList.Data.Remove(unknown);

        var screen = game.OpenGacha(unknown);
        game.Settle();

        // The choice stays with the summon that was asked for, even though the half on show
        // belongs to its partner.
        Assert.Equal(unknown, screen.selectGachaData!.id);
        var alone = Assert.Single(game.All<UICont_GachaHalf>(), half => half.Object.IsActiveInHierarchy);
        Assert.Equal(isCovered, alone.Object.Find("object_Fadeout")!.IsActiveInHierarchy);
        // A pair may scale its halves by a tween; a half on its own must stand at scale one.
        // Single also fails if the half has no such tween or more than one.
        Assert.Equal(Vector3.One, alone.Object.GetAllInChildren<ScaleTween>().Single().Object.LocalScale);
    }

    /// <summary>
    /// An auction of fragments alone is refreshed as its loading ends and after each box it pays; its pulls stay under
    /// the lock of the featured summons all the while.
    /// </summary>
    [Fact]
    public void A_lone_auction_of_fragments_keeps_its_pulls_under_the_content_lock_through_every_refresh()
    {
        // An id of this test's own for an auction that names a fragment item, is paid with item
        // 226 and belongs to no group.
        const int Grove = 6;
        using var game = Start(
            $"{Grove} | auction_gacha | 50 | 226 | 35 | 1035 | 0 | 0 | Banner/gacha/grove_tab.png | Grove | Grove | Grove | 60 | 10 | 1"
        );
        // Level 2 meets the row's limited_plv of 1, so a lock that shows here cannot come from the
        // row itself. The level is set before the refresh of the contents, and both come before
        // the screen opens.
        AccountManager.Instance.MyPageData.level = 2;
        ContentsDataProcess.Instance.SetRefreshContents();
        var screen = game.OpenGacha(Grove);
        // What both pulls must show at every check: the two covers active and the text that names
        // 5. Keeping it in one tuple lets the same comparison run again after the refresh.
        var locked = (true, true, SystemString.Format("label_menu_unlock", 5));
        (bool, bool, string) Covers() =>
            (
                screen.Object.Find("goLockSingle")!.IsActiveInHierarchy,
                screen.Object.Find("goLockCon")!.IsActiveInHierarchy,
                screen.Object.Find("labelLockTextCon")!.Require<Label>().Text
            );

        Assert.Equal(Grove, screen.selectGachaData!.id);
        Assert.Single(game.All<UICont_GachaHalf>(), half => half.Object.IsActiveInHierarchy);
        Assert.Equal(locked, Covers());
        // Refreshes by hand and lets the screen settle, since a refresh that refills the pane
        // could lift the covers set when it was opened.
        screen.RefreshScreen();
        game.Settle();
        Assert.Equal(locked, Covers());
        // The cover must also stop the tap, not merely be drawn over the button.
        Assert.False(game.CanTap("btnGachaConsecution"));
    }

    /// <summary>
    /// Buys until a pull gives both a unit and a converted duplicate, then looks at the unit in 3D
    /// and at the result. What a pull gives is random to the test, hence the loop.
    /// </summary>
    [Fact]
    public void A_ten_pull_can_be_skipped_shows_a_new_unit_in_3D_and_converts_duplicates()
    {
        using var game = Start();
        game.OpenGacha(Standard);
        // The camera's mask is kept with the balance, since a summon changes what the map's camera
        // draws and must put it back on closing.
        var (stones, mask) = (Stones, WorldMapCameraProcess.Instance.MainCamera.LayerMask);
        game.Tap("btnGachaConsecution");
        // Cancels the first confirmation. The balance check inside the loop would be off by 900 if
        // a cancelled pull had cost anything.
        game.Tap("m_btnCancel");
        GachaResult result;
        while (true)
        {
            result = game.BuyMultiPull().GachaData;
            // Subtracts and compares in one step, so the expected balance follows the number of
            // pulls made: after the third it is 2,700 below the start.
            Assert.Equal(stones -= 900, Stones);
            // An item with a unit_id is a duplicate unit turned into fragments. The loop is left
            // with the presentation still running, because the skip below needs it.
            if (result.unit.Count > 0 && result.item.Exists(item => item.unit_id != 0))
                break;
            game.SkipToSummonResult();
            game.Tap("button_NormalOK");
            // Checked after the result has been closed, since the mask is expected back when the
            // summon is left.
            Assert.Equal(mask, WorldMapCameraProcess.Instance.MainCamera.LayerMask);
        }

        game.Tap("btnSkip");
        game.WaitForReveal();
        // Items take the first slots and units follow. With eight items in slots 0 to 7, the first
        // unit is in slots[8].
        game.Tap($"slots[{result.item.Count}]");
        game.Advance(2);
        Assert.Equal(Reward.Unit(result.unit[0].unit_id).Name, game.TextOf("labelUnitName"));
        // The first Next leaves the 3D unit for the slots, where one icon shows because one slot
        // was opened. The second Next goes on to the result.
        game.Tap("btnNext");
        Assert.Single(game.All<RewardIcon>());
        game.Tap("btnNext");
        game.WaitFor<UIPopup_GachaResult>();
        Assert.True(game.Shows("arrive as fragments"));
        game.Tap("button_NormalOK");
        // The new unit must be in the client's roster too, not just on the result.
        Assert.NotNull(CharacterDataProcess.Instance.GetUnitDataByItemIndex(result.unit[0].unit_id));
    }

    /// <summary>The prompt waits low while the summon plays, and comes up under the buds with one text throughout.</summary>
    [Fact]
    public void Over_the_reveal_the_prompt_rises_under_the_buds_and_asks_only_for_a_tap()
    {
        using var game = Start();
        game.OpenGacha(Standard);
        var screen = game.BuyMultiPull();
        var prompt = screen.Object.Find("btnTouch")!;
        // The height while the summon still plays. It is read before the skip, as the prompt is
        // moved when the reveal comes.
        var loadingPlace = prompt.LocalPosition.Y;
        game.Tap("btnSkip");
        game.WaitForReveal();
        var reveal = game.All<GachaResultProcess>().Single();
        var place = prompt.Require<Widget>().WorldRect;
        // Slots are taken by name and by their active state, so unused slots do not enter the
        // count or the lowest edge.
        var buds = reveal
            .Object.GetAllInChildren<Button>()
            .Where(slot => slot.Object.Name.StartsWith("slots[", StringComparison.Ordinal) && slot.Object.IsActive)
            .Select(slot => slot.Widget.WorldRect)
            .ToList();

        Assert.True(prompt.LocalPosition.Y > loadingPlace);
        Assert.Equal(GachaRules.MultiPull, buds.Count);
        // The upper edge of the prompt must lie below the lowest bud, and its lower edge above the
        // top of Next, so the three do not overlap.
        Assert.True(place.YMax < buds.Min(bud => bud.Y));
        Assert.True(place.Y > screen.Object.Find("btnNext")!.Require<Widget>().WorldRect.YMax);
        var asked = SystemString.Get("label_gacha_continue");
        // A function rather than a value, so that the label is read again after the slots have
        // opened.
        string Asks() => prompt.GetAllInChildren<Label>().Single().Text;
        Assert.Equal(asked, Asks());
        game.Tap("btnTouch");
        // Passes the method itself, which is called again until all slots are open. The second
        // after it lets what follows the opening finish.
        game.WaitUntil(reveal.CheckAllOpen);
        game.Advance(1);
        Assert.Equal((true, asked), (prompt.IsActive, Asks()));
    }

    /// <summary>
    /// Here the presentation runs to its end without btnSkip. The prompt is then visible but takes
    /// no input, unlike the one after a skip, which the test above taps.
    /// </summary>
    [Fact]
    public void After_a_whole_presentation_the_prompt_shows_but_a_tap_on_it_is_one_on_the_reveal()
    {
        using var game = Start();
        game.OpenGacha(Standard);
        var screen = game.BuyMultiPull();
        game.WaitForReveal();
        var prompt = screen.Object.Find("btnTouch")!;
        Assert.True(prompt.IsActive);
        Assert.False(game.CanTap("btnTouch"));

        // A tap at the corner hits no slot and no button, so it reaches the reveal, which starts
        // opening every slot.
        game.TapAt(0, 0);
        game.WaitUntil(game.All<GachaResultProcess>().Single().CheckAllOpen);
        // The last slot being open comes a little before the end of the opening routine; the
        // second covers that gap.
        game.Advance(1);
        Assert.True(prompt.IsActive);
        Assert.False(game.CanTap("btnTouch"));
        Assert.True(game.CanTap("btnNext"));
    }

    /// <summary>
    /// Two things overlap: the opening of all slots goes on while a unit is shown in 3D. The end of
    /// the opening must bring the prompt back without making it tappable.
    /// </summary>
    [Fact]
    public void An_opening_of_every_slot_that_ends_while_a_unit_stands_in_3D_brings_the_prompt_back_untouchable()
    {
        using var game = Start();
        game.OpenGacha(Standard);
        var screen = game.BuyMultiPull();
        // Repeats the summon until it gives a unit. The screen is assigned anew each time, so that
        // the loop looks at the latest result.
        while (screen.GachaData.unit.Count == 0)
        {
            game.SkipToSummonResult();
            game.Tap("button_NormalOK");
            screen = game.BuyMultiPull();
        }
        game.WaitForReveal();
        var reveal = game.All<GachaResultProcess>().Single();
        var (prompt, next, unitLabel) = (
            screen.Object.Find("btnTouch")!,
            screen.Object.Find("btnNext")!,
            screen.Object.Find("goLabelUnit")!
        );
        // Units follow the plain items, and bonus items get no slot. With nine items of which one
        // is a bonus, the first unit is in slot 8.
        var firstUnit = screen.GachaData.item.Count(item => item.is_bonus_item == 0);

        // The tap at the corner starts the opening of all slots; the next one asks for the unit
        // while that opening is still on its way.
        game.TapAt(0, 0);
        game.Tap($"slots[{firstUnit}]");
        game.WaitUntil(() => unitLabel.IsActive);
        // Guards the setting of the test: if all slots were open already, the rest would not show
        // what happens when the opening ends behind a unit.
        Assert.False(reveal.CheckAllOpen());
        Assert.False(prompt.IsActive);

        game.WaitUntil(reveal.CheckAllOpen);
        // Gives the opening routine time to finish after its last slot, which is the moment that
        // brings the prompt back.
        game.Advance(1);
        Assert.True(unitLabel.IsActive);
        Assert.True(prompt.IsActive);
        Assert.False(game.CanTap("btnTouch"));
        Assert.True(next.IsActive);
    }

    /// <summary>The popup holds the input, so what the opening brings back behind it waits there unused.</summary>
    [Fact]
    public void An_opening_of_every_slot_that_ends_behind_the_result_popup_still_brings_back_the_prompt_and_next()
    {
        using var game = Start();
        game.OpenGacha(Standard);
        var screen = game.BuyMultiPull();
        game.WaitForReveal();
        var (prompt, next) = (screen.Object.Find("btnTouch")!, screen.Object.Find("btnNext")!);
        var reveal = game.All<GachaResultProcess>().Single();

        // The first tap at the corner opens all the slots. A second one, once they are open, goes
        // on to the result.
        game.TapAt(0, 0);
        game.WaitUntil(reveal.CheckAllOpen);
        // The last slot is open, and the opening has yet to tell that it has finished.
        game.TapAt(0, 0);
        game.WaitFor<UIPopup_GachaResult>();
        // Neither may be visible just after the popup has come: the combined condition fails if
        // even one is.
        Assert.False(prompt.IsActive || next.IsActive);

        // Lets the opening routine reach its end behind the popup.
        game.Advance(1);
        Assert.True(prompt.IsActive && next.IsActive);
        // Active but out of reach, since the popup above takes the input.
        Assert.False(game.CanTap("btnTouch") || game.CanTap("btnNext"));
    }

    /// <summary>
    /// Next is pressed with no slot opened. The result comes at once, while the slots go on opening
    /// behind it and the prompt stays until the last one.
    /// </summary>
    [Fact]
    public void Next_on_closed_slots_shows_the_popup_at_once_and_the_prompt_goes_only_when_the_last_slot_opens()
    {
        using var game = Start();
        game.OpenGacha(Standard);
        var screen = game.BuyMultiPull();
        game.WaitForReveal();
        var (prompt, next) = (screen.Object.Find("btnTouch")!, screen.Object.Find("btnNext")!);
        var reveal = game.All<GachaResultProcess>().Single();

        game.Tap("btnNext");
        game.WaitFor<UIPopup_GachaResult>();
        // The popup must not have waited for the slots, so some are still closed when it is up.
        Assert.False(reveal.CheckAllOpen());
        Assert.True(prompt.IsActive);
        Assert.False(next.IsActive);

        // Waits for the opening behind the popup, then for its closing step, which takes the
        // prompt away. Next was hidden by its own tap and stays so.
        game.WaitUntil(reveal.CheckAllOpen);
        game.Advance(1);
        Assert.False(prompt.IsActive);
        Assert.False(next.IsActive);
    }

    /// <summary>
    /// The backdrop is moved from the screen to the bottom root while the summon shows. The test
    /// checks the drawing order there and the way back to its owner.
    /// </summary>
    [Fact]
    public void The_summons_backdrop_stays_under_the_bottom_layer_behind_the_reveal_and_goes_back_with_the_screen()
    {
        using var game = Start();
        game.OpenGacha(Standard);
        var screen = game.BuyMultiPull();
        game.WaitForReveal();
        var bottom = UIMainRoot.Instance!.GetRoot(UIRootType.Bottom);
        // Also shows that nothing else was left under the bottom root, as one child alone is
        // allowed.
        var backdrop = Assert.Single(bottom.Children);
        Assert.True(backdrop.IsActive);
        var revealed = game.All<GachaResultProcess>().Single().Object.GetAllInChildren<Panel>();
        // Panels that share the bottom layer are ordered by depth, so the reveal's must be deeper
        // in number than the backdrop's or the backdrop would cover them. Panels on other layers
        // are not compared.
        Assert.All(
            revealed.Where(panel => panel.Object.Layer == Layers.UIBottom),
            panel => Assert.True(panel.Depth > backdrop.Require<Panel>().Depth)
        );

        game.Tap("btnNext");
        game.WaitFor<UIPopup_GachaResult>();
        game.Tap("button_NormalOK");
        game.WaitFor<GachaScreen>();
        // The parent must be the very screen that the summon used, or the backdrop would be
        // missing when that screen is shown again.
        Assert.Same(screen.Object, backdrop.Parent);
    }

    /// <summary>
    /// Checks the order of leaving, first back to the pool and then destroyed, and that the next
    /// summon does not take up the destroyed object.
    /// </summary>
    [Fact]
    public void Leaving_a_summon_gives_its_reveal_back_to_the_pool_before_destroying_it_and_the_next_builds_afresh()
    {
        using var game = Start();
        game.OpenGacha(Standard);
        game.BuyMultiPull();
        game.WaitForReveal();
        var reveal = Scenes.Find<GachaResultProcess>()!.Object;
        // Put on the reveal to keep the parent that the object had when it was destroyed, which
        // cannot be asked for afterwards.
        var watch = reveal.Add<ParentWhenDestroyed>();

        game.Tap("btnNext");
        game.WaitFor<UIPopup_GachaResult>();
        game.Tap("button_NormalOK");
        game.WaitFor<GachaScreen>();
        // A short step of time, so that the destruction asked for on leaving has been carried out.
        game.Advance(0.1f);

        // The recorded parent is looked at one level up: the reveal hung under an object whose own
        // parent is the InstanceManager.
        Assert.True(reveal.IsDestroyed);
        // Held by the pool, out of the interface, when it went.
        Assert.Same(InstanceManager.Instance.Object, watch.Parent?.Parent);
        game.BuyMultiPull();
        game.WaitForReveal();
        Assert.NotSame(reveal, Scenes.Find<GachaResultProcess>()!.Object);
    }

    /// <summary>
    /// Puts requests and logged events into one list, so that their order relative to each other is
    /// checked as well as their presence.
    /// </summary>
    [Fact]
    public void A_summon_reads_again_only_what_it_gave_and_counts_itself_after_a_failed_reread()
    {
        using var game = Start();
        game.OpenGacha(Standard);
        List<string> seen = [];
        game.Server.Served += path => seen.Add(path);
        // Takes the event's name from between the first double colon and the last angle bracket.
        // From a text such as Singular_Event::Summon_2_10<, the range starts two characters after
        // the colons and gives Summon_2_10.
        void Watch(LogLevel level, string text)
        {
            if (text.Contains("Singular_Event::"))
                seen.Add(text[(text.IndexOf("::") + 2)..text.LastIndexOf('<')]);
        }
        // This event is static and so does not belong to the driver; the handler is taken off
        // again after the loop.
        Log.Written += Watch;
        // Pulls until one gives units, checking each; the first roster read that a pull makes is refused.
        game.Server.Faults.Refuse("unit/getPlayerUnitObjects", Errors.OutOfPeriod);
        GachaResult result;
        do
        {
            // Empties the list for each pull, so a refused or extra request of an earlier pull
            // does not count against this one.
            seen.Clear();
            result = game.BuyMultiPull().GachaData;
            // These three come with any pull. Lists are then expected in a fixed order, items,
            // units, equipment, and each only when the pull gave that kind. A pull of items alone
            // must not read the roster.
            List<string> expected = ["gacha/execute", "home/index", "gacha/getGachaObjects"];
            if (result.item.Count > 0)
                expected.Add("player/getItemList");
            if (result.unit.Count > 0)
                expected.Add("unit/getPlayerUnitObjects");
            // One event for each unit follows the roster read. The first such read is refused, and
            // the events and the final summon event are expected even so.
            expected.AddRange(result.unit.Select(unit => $"Unit_Get_{unit.unit_id}"));
            if (result.equipment.Count > 0)
                expected.Add("player/getEquipmentList");
            expected.Add($"Summon_{Standard}_10");
            // What was recorded before the summon request is dropped, so the comparison starts at
            // gacha/execute and then covers everything to the end of the list.
            Assert.Equal(expected, seen.SkipWhile(path => path != "gacha/execute"));
            game.SkipToSummonResult();
            // The result has to be closed before the screen can take the next pull.
            game.Tap("button_NormalOK");
        } while (result.unit.Count == 0);
        Log.Written -= Watch;
    }

    /// <summary>
    /// Two failures follow each other. One is refused by the server before it does anything; for
    /// the other the server does its work and its answer is lost. Just one price may be gone at the
    /// end.
    /// </summary>
    [Fact]
    public void A_refused_summon_costs_nothing_and_one_whose_reply_was_lost_is_charged_once()
    {
        using var game = Start();
        game.OpenGacha(Standard);
        var stones = Stones;

        // Set before the tap, so that the next request to this path is the one refused.
        game.Server.Faults.Refuse("gacha/execute", Errors.OutOfPeriod);
        game.Tap("btnGachaConsecution");
        game.Tap("m_btnOk");
        // Closes what the refusal has put on the screen, so that the pull can be tapped again.
        game.Back();
        game.Server.Faults.DropReply("gacha/execute");
        game.Tap("btnGachaConsecution");
        game.Tap("m_btnOk");
        // Retries the request whose answer was lost. A server that took it for a new summon would
        // charge another 900.
        game.TapText(SystemString.Get("word_retry"));

        game.SkipToSummonResult();
        Assert.Equal(stones - 900, Stones);
    }

    /// <summary>
    /// Goes through the four steps of the standard step-up, buying the first from the page and the
    /// others from the result popup.
    /// </summary>
    [Fact]
    public void A_step_up_runs_to_its_last_step_and_leaves_the_list()
    {
        using var game = Start();
        game.OpenGacha(FirstStep);
        var stones = Stones;
        game.BuyMultiPull();
        game.WaitForReveal();
        // In each round the popup shows the result of the step before and offers this one. So the
        // label is read at step 4, before the tap that buys it.
        for (var step = 2; step <= 4; step++)
        {
            game.SkipToSummonResult();
            if (step == 4)
                Assert.Equal("1000", game.TextOf("label_NextSummonCost"));
            game.Tap("button_StepupNext");
            game.Tap("m_btnOk");
        }
        game.SkipToSummonResult();
        game.Tap("button_NormalOK");

        // The four steps cost 150, 400, 900 and 1,000, which is 2,450 together.
        Assert.Equal(stones - 150 - 400 - 900 - 1000, Stones);
        // A step_up_id of 0 marks a summon that is no step-up, so the page has moved on to another
        // one.
        Assert.Equal(0, game.WaitFor<GachaScreen>().selectGachaData!.step_up_id);
    }

    /// <summary>
    /// Step 1 costs 3 pulls of 100 at half price, 150. Step 2 costs 10 pulls of 100 less 20
    /// percent, 800. The same 800 must appear in the offer, in the confirmation and in the charge.
    /// </summary>
    [Fact]
    public void A_next_step_of_ten_at_a_fifth_off_a_hundred_each_is_offered_charged_and_asked_for_at_800()
    {
        // The two rows fill the columns id, sub id, pulls, discount and texts of RooftopSteps. The
        // \s at the end of a text stands for a space that would otherwise be trimmed, as the check
        // for "Step 2 " with its space shows.
        using var game = GameDriver.Start(
            Dev.Account.Veteran,
            prepare: player => player.Items.Add(1, 50_000),
            tables:
            [
                RooftopSteps(
                    bonus: 2,
                    """
                    11 | 1 | 3 | 50 | Step 1\s | ステップ1 | 스텝 1\s | Half price! | 半額！ | 반값!
                    12 | 2 | 10 | 20 | Step 2\s | ステップ2 | 스텝 2\s | 20% off | 20%オフ | 20% 할인
                    """
                ),
            ]
        );
        game.OpenGacha(FirstStep);
        game.BuyMultiPull();
        game.SkipToSummonResult();
        Assert.Equal("800", game.TextOf("label_NextSummonCost"));
        Assert.Equal("Step 2 " + SystemString.Get("screen_gacha"), game.TextOf("label_NextSummon"));

        // Read after the first step has been paid, so the final difference is the price of step 2
        // alone.
        var stones = Stones;
        game.Tap("button_StepupNext");
        var check = game.WaitFor<UIPopup_GachaSummonCheck>().Object;
        // The confirmation says the price in its sentence alone, with no currency or figure beside it.
        string[] said =
        [
            SystemString.Get("word_ok2"),
            SystemString.Get("word_p_coin") + " " + SystemString.Format("msg_gacha_summon_using", "800"),
            SystemString.Get("word_cancel"),
            SystemString.Get("word_summon"),
        ];
        // Both sides are sorted, because the order of labels in the object tree does not matter
        // here. Empty labels are dropped, and any other text would make the lists differ.
        Assert.Equal(
            said.Order(),
            check.GetAllInChildren<Label>().Select(label => label.Text).Where(text => text != "").Order()
        );
        Assert.Empty(check.GetAllInChildren<UIStateToggle>());
        game.Tap("m_btnOk");
        game.SkipToSummonResult();

        var sent = game.Requests.Last("gacha/execute");
        // The request must name the second step's own id and its pulls. The fields are compared as
        // the strings that were sent.
        Assert.Equal(("12", "10"), (sent["gacha_id"], sent["count"]));
        Assert.Equal(stones - 800, Stones);
    }

    /// <summary>
    /// The player starts with exactly 200 stones and pays 150 for step 1. The next step costs 400,
    /// and the offer must still lead to its confirmation.
    /// </summary>
    [Fact]
    public void The_next_step_is_offered_for_confirmation_even_when_the_stones_fall_short()
    {
        using var game = GameDriver.Start(
            Dev.Account.Veteran,
            prepare: player =>
            {
                // Both kinds of stone are emptied by spending as many as are held, so that the 200
                // added after the loop are the whole balance.
                foreach (var stones in new[] { 1, 226 })
                    player.Items.Spend(stones, player.Items.Count(stones));
                player.Items.Add(1, 200);
            }
        );
        game.OpenGacha(FirstStep);
        game.BuyMultiPull();
        game.SkipToSummonResult();
        // Confirms the arithmetic, 200 less 150, before the test relies on the shortage.
        Assert.Equal(50, Stones);
        Assert.Equal("400", game.TextOf("label_NextSummonCost"));

        game.Tap("button_StepupNext");
        game.WaitFor<UIPopup_GachaSummonCheck>();
    }

    /// <summary>The balloon's words are the server's, which speaks English whatever the player's language.</summary>
    [Theory]
    [InlineData(DeviceLanguage.Japanese)]
    [InlineData(DeviceLanguage.Korean)]
    [InlineData(DeviceLanguage.English)]
    public void The_multi_balloon_says_what_the_server_s_gacha_says(DeviceLanguage language)
    {
        // The row has a different balloon text in each language, so a client that picked by the
        // player's language would show another one in Japanese and Korean.
        using var game = GameDriver.Start(
            Dev.Account.Veteran,
            language: language,
            tables:
            [
                RooftopSteps(
                    bonus: 0,
                    """
                    11 | 1 | 3 | 50 | Step 1 | ステップ1 | 스텝 1 | Half price! | 半額！ | 반값!
                    """
                ),
            ]
        );
        game.OpenGacha(FirstStep);

        Assert.Equal("Half price!", game.TextOf("labelBtnGachaConDesc"));
    }

    /// <summary>
    /// Sets step_up_bonus to 0, so the step brings nothing extra. The row for the extra reward must
    /// stay on the popup, with no icon in it.
    /// </summary>
    [Fact]
    public void A_step_without_a_reward_of_its_own_still_shows_the_row_for_it()
    {
        using var game = GameDriver.Start(
            Dev.Account.Veteran,
            prepare: player => player.Items.Add(1, 50_000),
            tables:
            [
                RooftopSteps(
                    bonus: 0,
                    """
                    11 | 1 | 3 | 50 | Step 1\s | ステップ1 | 스텝 1\s | Half price! | 半額！ | 반값!
                    """
                ),
            ]
        );
        game.OpenGacha(FirstStep);
        game.BuyMultiPull();
        game.SkipToSummonResult();

        var result = game.WaitFor<UIPopup_GachaResult>();
        // Checks the row and its icons apart: the row is active, while none of the icons below it
        // may be.
        Assert.True(result.Object.Find("object_StepupAddGacha")!.IsActive);
        Assert.DoesNotContain(
            result.Object.Find("object_StepupAddGacha")!.GetAllInChildren<RewardIcon>(),
            icon => icon.Object.IsActive
        );
    }

    /// <summary>
    /// Follows an auction from an empty score through a pull, the claim of the box that it clears
    /// and the ranking.
    /// </summary>
    [Fact]
    public void An_auction_shows_its_ratios_pays_a_box_and_ranks_the_player()
    {
        using var game = Start();
        game.OpenGacha(Auction);
        Assert.Equal("0", game.TextOf("labelAuctionRanking"));
        // The last logged bar line is compared with the label on the screen, so both must name the
        // same number of points to the next box.
        Assert.Contains(
            $"Auction box bar: 0.0000, {game.TextOf("labelAuctionRewardRemain")} points to the next box",
            game.Log.Lines.Last(line => line.Contains("Auction box bar"))
        );
        game.Tap("btnDetailType1");
        Assert.True(game.Shows("1.5%"));
        game.Back();
        game.BuyMultiPull();
        game.SkipToSummonResult();
        game.Tap("button_NormalOK");
        // Counted after the pull, because the pull itself may give this item. The difference later
        // is then what the box paid.
        var fragments = ItemDataProcess.Instance.CountOf(1027);

        // Keeps the box's record. Single also demands that the pull has cleared one box and no
        // more.
        var box = game.All<UIScr_GachaBox>().Single(box => box.Data?.status == MissionStatus.Cleared).Data!;
        game.Tap(game.All<UIScr_GachaBox>().Single(each => each.Data == box), "btnSelect");
        game.WaitFor<UIPopup_ShopBuyComplete>();
        // The claim must have been sent once, with the ids of this auction and this box.
        var asked = Assert.Single(game.Requests.FieldsOf("gacha/receiveReward"));
        Assert.Equal(($"{Auction}", $"{box.mission_id}"), (asked["gacha_id"], asked["mission_id"]));
        game.Back();
        Assert.Equal(fragments + 5, ItemDataProcess.Instance.CountOf(1027));
        // Exactly one box may change to received; the others keep their state.
        Assert.Single(game.All<UIScr_GachaBox>(), box => box.Data?.status == MissionStatus.Received);

        game.Tap("btnRanking");
        // The second tab of the ranking must list the player, who has points from the pull.
        game.Tap("toggleMenu[1]");
        Assert.True(game.Shows(game.Player.name));
    }

    [Fact]
    public void A_box_of_an_item_and_a_unit_opens_the_received_items_and_a_box_of_one_unit_the_purchase_result()
    {
        // Two boxes with ids of their own, both open at 100 points on the auction. Pair pays an
        // item and a unit, Lone a single unit, and the two shapes of reward lead to different
        // popups.
        const int Pair = 10_038,
            Lone = 10_039,
            Zahir = 32,
            Aurel = 33;
        (string, string)[] boxes =
        [
            (
                "master_mission",
                $"""
                id | order_num | description.en | description.ja | description.ko
                @ period_type = gacha | mission_group_id = {(int)
                    MissionGroup.GachaPoints} | specified_id = {Auction} | threshold_number = 100 | is_published = 1
                {Pair} | 8 | Pair | 対 | 쌍
                {Lone} | 9 | Lone | 単 | 하나
                """
            ),
            (
                "master_mission_reward",
                $"""
                id | mission_id | contents_type | contents_id | amount
                90001 | {Pair} | item | 1027 | 5
                90002 | {Pair} | unit | {Zahir} | 1
                90003 | {Lone} | unit | {Aurel} | 1
                """
            ),
        ];
        // Starts without the veteran account, as the units paid here must not be held already.
        using var game = GameDriver.Start(prepare: player => player.Items.Add(1, 50_000), tables: boxes);
        // Neither unit is held yet, so each comes as itself rather than as its fragments.
        Assert.Null(game.FromServer(player => player.Roster.FindKind(Zahir) ?? player.Roster.FindKind(Aurel)));
        PullTheAuction(game);

        // Runs the claim's routine directly instead of tapping a box, so that each of the two is
        // chosen by its id.
        game.Run(APIRequest.Instance.coGachaReceiveReward(Auction, Pair));
        game.WaitFor<UIPopup_ItemGetAll>();
        Assert.True(game.Shows(TableManager.Instance.unitList[Zahir].name_ja));
        // Each popup's close reads the roster again, also by the back key: nothing else here would hold the new unit.
        game.Back();
        // Lets the roster read that follows the close finish before the client's list is looked
        // at.
        game.Settle();
        Assert.NotNull(CharacterDataProcess.Instance.GetUnitDataByItemIndex(Zahir));

        // A single reward goes to the purchase result, where the pair went to the list of received
        // items.
        game.Run(APIRequest.Instance.coGachaReceiveReward(Auction, Lone));
        game.WaitFor<UIPopup_ShopBuyComplete>();
        Assert.True(game.Shows(TableManager.Instance.unitList[Aurel].name_ja));
        game.Back();
        game.Settle();
        Assert.NotNull(CharacterDataProcess.Instance.GetUnitDataByItemIndex(Aurel));
    }

    /// <summary>
    /// The box pays 100 of item 1. The balance must already include them when the popup appears,
    /// without a further step or a close.
    /// </summary>
    [Fact]
    public void A_box_that_pays_stones_shows_them_held_as_its_popup_opens()
    {
        using var game = StartWithPurse(100);
        PullTheAuction(game);
        // Taken after the paid pull, so the 100 of the box is the whole difference.
        var stones = Stones;

        game.Run(APIRequest.Instance.coGachaReceiveReward(Auction, Purse));
        game.WaitFor<UIPopup_ShopBuyComplete>();

        // The claim's reply carries only the rewards, so the balances are read again before the popup.
        Assert.Equal(stones + 100, Stones);
    }

    /// <summary>
    /// The box pays player_exp with contents id 0, so there is no item or unit to draw. The popup
    /// must still open with its usual title and text.
    /// </summary>
    [Fact]
    public void A_box_that_pays_neither_items_nor_units_still_opens_the_purchase_result()
    {
        using var game = StartWithPurse("player_exp", 0, 500);
        PullTheAuction(game);

        game.Run(APIRequest.Instance.coGachaReceiveReward(Auction, Purse));

        game.WaitFor<UIPopup_ShopBuyComplete>();
        Assert.Equal(
            (SystemString.Get("word_get_item"), SystemString.Get("word_receipt_complete")),
            (game.TextOf("m_labelTitle"), game.TextOf("labelDesc"))
        );
    }

    /// <summary>
    /// A claim changes the state of a box that the tab's record also carries. If the tab kept the
    /// record from before the claim, choosing it again would offer the box a second time.
    /// </summary>
    [Fact]
    public void A_paid_box_stays_paid_when_its_auction_is_chosen_again_from_a_tab_filled_anew()
    {
        using var game = Start();
        PullTheAuction(game);
        // Keeps the record to get at its mission id later; the row itself may be filled with
        // another box by then.
        var box = game.All<UIScr_GachaBox>().Single(box => box.Data?.status == MissionStatus.Cleared).Data!;
        game.Tap(game.All<UIScr_GachaBox>().Single(each => each.Data == box), "btnSelect");
        game.WaitFor<UIPopup_ShopBuyComplete>();
        game.Back();

        // Choosing another summon fills the tabs again; the auction's tab must hand back the record after the claim.
        TapTab(game, Standard);
        TapTab(game, Auction);
        // Looks the box up by its mission id, since the auction may now show a new record for the
        // same box.
        Assert.Equal(
            MissionStatus.Received,
            game.All<UIScr_GachaBox>().Single(each => each.Data?.mission_id == box.mission_id).Data!.status
        );
    }

    /// <summary>
    /// Opens an auction with too few stones for either pull, then claims a box of 5,000 and expects
    /// both buttons to become usable without leaving the page.
    /// </summary>
    [Fact]
    public void Stones_won_from_a_box_open_the_pulls_that_they_now_pay_for()
    {
        using var game = StartWithPurse(5000);
        PullTheAuction(game);
        // Leave less than a multi pull, and less than a single one.
        game.OnServer(player => player.Items.Spend(1, player.Items.Count(1) - 50));
        // The spending happened on the server alone. Reading the home data brings the new balance
        // to the client before the page is opened.
        game.Run(APIRequest.Instance.coHomeIndex(true));
        var screen = game.OpenGacha(Auction);
        // Gives the single button first and the multi button second, read anew at each call.
        bool[] Enabled() =>
            [
                .. new[] { "btnGacha", "btnGachaConsecution" }.Select(name =>
                    screen.Object.Find(name)!.Require<Button>().IsEnabled
                ),
            ];
        // States the shortage that the disabled buttons depend on.
        Assert.True(Stones < 100);
        Assert.Equal([false, false], Enabled());

        game.Run(APIRequest.Instance.coGachaReceiveReward(Auction, Purse));
        game.WaitFor<UIPopup_ShopBuyComplete>();
        game.Back();

        Assert.Equal([true, true], Enabled());
    }

    /// <summary>
    /// Opening a page or a popup can play or stop sounds; a voice that is already speaking must go
    /// on through a claim and its popup.
    /// </summary>
    [Fact]
    public void A_box_claimed_on_an_auction_leaves_a_voice_speaking()
    {
        using var game = StartWithPurse(100);
        PullTheAuction(game);
        game.OpenGacha(Auction);
        // Any voice will do, so the first row of that type is taken from the sound table.
        var line = TableManager.Instance.soundlist.Rows.First(row => row.type == (int)SoundManager.SoundType.Voice);
        var voice = SoundManager.Instance.Play(line.id)!;
        // Playback may start later than the call, so the test waits up to five seconds before it
        // claims the box.
        game.WaitUntil(() => voice.IsPlaying, 5, "the voice");

        game.Run(APIRequest.Instance.coGachaReceiveReward(Auction, Purse));
        game.WaitFor<UIPopup_ShopBuyComplete>();

        Assert.True(voice.IsPlaying);
    }

    /// <summary>
    /// Fills one real row again and again with handmade ranks, which covers both sides of the limit
    /// at 5 as well as rank 0.
    /// </summary>
    [Fact]
    public void An_auction_ranking_row_numbers_only_a_place_past_the_fifth_and_gives_the_five_best_an_emblem()
    {
        using var game = Start();
        // Forty-five pulls made on the server give the player a place in the ranking, so the popup
        // has a row to borrow.
        game.OnServer(player => player.Gachas.Summon(player.Tables.gachaList[Auction], 45));
        game.OpenGacha(Auction);
        game.Tap("btnRanking");
        var row = game.WaitFor<UIScr_GachaRankItem>();
        (int Rank, string Label, bool Emblem)[] cases = [(0, "", false), (1, "", true), (5, "", true), (6, "6", false)];

        // Rank 0 shows neither number nor emblem, 1 to 5 the emblem alone, 6 the number alone.
        foreach (var (rank, label, emblem) in cases)
        {
            row.Set(new RankData { rank = rank, name = "Ivo" });
            // The rank stands on both sides of the comparison so that a failure names the case it
            // came from.
            Assert.Equal((rank, label), (rank, row.Object.Find("labelRank")!.Require<Label>().Text));
            Assert.Equal((rank, emblem), (rank, row.Object.Find("toggleRank")!.IsActive));
        }

        // The player's own entry in third place: the third emblem, and the mark of the own row.
        row.Set(new RankData { rank = 3, player_id = AccountManager.Instance.UserID });
        // Emblem states count from 0, so third place is state 2.
        Assert.Equal(2, row.Object.Find("toggleRank")!.Require<UIStateToggle>().StateNum);
        Assert.True(row.Object.Find("goSelect")!.IsActive);
        // Fills the same row with another player's entry, which must take the mark away again.
        row.Set(new RankData { rank = 3, player_id = AccountManager.Instance.UserID + 1 });
        Assert.False(row.Object.Find("goSelect")!.IsActive);
    }

    /// <summary>An empty ranking asks the player to summon; an empty list of rewards is left blank.</summary>
    [Fact]
    public void Only_an_empty_ranking_tab_of_the_auction_ranking_asks_for_a_summon()
    {
        // Every point box of the two auctions closed long ago, so that no tab of rewards has a row.
        int[] boxes = [10_031, 10_032, 10_033, 10_034, 10_061, 10_062, 10_063, 10_064];
        // Joins one row for each id, such as 10031 | gacha with a start and an end in 2020. The
        // rows change the type and the dates of these missions, so none of them is open.
        var closed = string.Join('\n', boxes.Select(id => $"{id} | gacha | 2020/1/1 0:00:00 | 2020/1/2 0:00:00"));
        using var game = GameDriver.Start(
            Dev.Account.Veteran,
            tables: [("master_mission", $"id | period_type | started_at | finished_at\n{closed}")]
        );
        game.OpenGacha(Standard);
        var popup = UIPopupManager.Instance.ShowPopup<UIPopup_AuctionRanking>(PopupType.AuctionRanking)!;
        // The ranking data is empty and the summon is no auction, so the tabs have neither players
        // nor rewards to list.
        popup.Set(new RankGetListData(), Standard);
        var list = popup.Object.GetAllInChildren<UIRecycleScrollView>().Single();
        var asks = SystemString.Get("msg_gacha_unranked");

        // Tabs 0 and 1 are rankings and must show the request to summon; 2 and 3 list rewards and
        // must not.
        foreach (var (tab, isAsked) in new[] { (0, true), (1, true), (2, false), (3, false) })
        {
            game.Tap($"toggleMenu[{tab}]");
            // The tab number on both sides names the failing case. The zero states that the list
            // is empty on each tab, so the text is the sole difference.
            Assert.Equal((tab, 0, isAsked), (tab, list.MaxItemCount, game.Shows(asks)));
        }
    }

    /// <summary>A mission whose period names no kind is no point box, and the point rewards go on without it.</summary>
    [Fact]
    public void The_point_rewards_of_an_auction_ranking_skip_an_open_mission_of_no_period_kind()
    {
        // Two missions that differ in their period type and threshold; the nameless one has an
        // empty cell there.
        const int Box = 90_101,
            Nameless = 90_102;
        // The driver is made without the usual start, so the client has asked the server nothing
        // and its clock is at the beginning of its range. The missions therefore open in 1970.
        using var game = new GameDriver(
            tables: AuctionPointMissions($"{Box} | gacha | 100\n{Nameless} | | 200", $"90101 | {Box} | item | 1 | 5")
        );

        // The helper already demands a single visible row, so the nameless mission has been left
        // out. The label then shows that the row is the other one's.
        var row = ShowAuctionPointReward(game);
        Assert.Equal("100Pt", row.Object.Find("m_labelPoint")!.Get<Label>()!.Text);
    }

    /// <summary>An item reward that the tables do not know ends the row's rewards at its slot.</summary>
    [Fact]
    public void A_point_reward_naming_an_unknown_item_fills_no_slot_from_there_on()
    {
        // The unknown item is the second of three rewards. The third is known, yet its slot must
        // stay empty too.
        const int Box = 90_101,
            Unknown = 999_999;
        using var game = new GameDriver(
            tables: AuctionPointMissions(
                $"{Box} | gacha | 100",
                $"""
                90101 | {Box} | item | 1 | 5
                90102 | {Box} | item | {Unknown} | 3
                90103 | {Box} | item | 1 | 7
                """
            )
        );

        var row = ShowAuctionPointReward(game);
        // Reads a label of the row by its object's name, so the three count labels can be compared
        // in one tuple.
        string Text(string name) => row.Object.Find(name)!.Get<Label>()!.Text;
        var icons = row.Object.GetAllInChildren<RewardIcon>().ToList();
        // Counts and icons must agree slot by slot: the first shows 5 with an icon, and the other
        // two have neither text nor icon.
        Assert.Equal(
            (SystemString.Get("word_x") + 5, "", "", true, false, false),
            (
                Text("m_labelCount[0]"),
                Text("m_labelCount[1]"),
                Text("m_labelCount[2]"),
                icons[0].itemIcon is not null,
                icons[1].itemIcon is not null,
                icons[2].itemIcon is not null
            )
        );
    }

    /// <summary>
    /// The auction's point missions and their rewards, open from the start of the clock, which a game that has not yet
    /// asked the server stands at.
    /// </summary>
    private static (string, string)[] AuctionPointMissions(string missionRows, string rewardRows) =>
        [
            (
                "master_mission",
                $"""
                id | period_type | threshold_number
                @ mission_group_id = {(int)
                    MissionGroup.GachaPoints} | specified_id = {Auction} | started_at = 1970/1/1 0:00:00 | finished_at = 2100/1/1 0:00:00
                {missionRows}
                """
            ),
            ("master_mission_reward", $"id | mission_id | contents_type | contents_id | amount\n{rewardRows}"),
        ];

    /// <summary>Opens the auction ranking's point-reward tab and gives the one row it shows.</summary>
    private static UIScr_GachaPointRewardItem ShowAuctionPointReward(GameDriver game)
    {
        // Boots the client without a session, after which the popup can be shown directly. The
        // empty ranking data is enough, because the rewards come from the tables.
        game.BootBare();
        var popup = game.Show<UIPopup_AuctionRanking>(PopupType.AuctionRanking);
        popup.Set(new RankGetListData(), Auction);
        game.Tap("toggleMenu[3]");
        // Fails when no row or more than one is visible, so callers get the row and a check of the
        // count together.
        return Assert.Single(game.All<UIScr_GachaPointRewardItem>(), row => row.Object.IsActiveInHierarchy);
    }

    /// <summary>
    /// Works out the expected rows from the tables and compares them with the two reward tabs, row
    /// by row.
    /// </summary>
    [Fact]
    public void An_auction_ranking_shows_a_range_in_one_row_of_two_rewards_and_every_open_point_box_of_any_gacha()
    {
        using var game = Start();
        game.OpenGacha(Auction);
        game.Tap("btnRanking");
        var tables = TableManager.Instance;
        // Rows that share an upper limit form one range of ranks. Grouping keeps the order of the
        // table, which is the order expected on the screen.
        var ranges = tables
            .master_gacha_auction_ranking_reward_detailList.Rows.Where(row => row.gacha_id == Auction)
            .GroupBy(row => row.upper_limit_rank)
            .ToList();
        // At least one range must have more than two rewards, or the rule of showing the first and
        // the last would not be tested.
        Assert.Contains(ranges, range => range.Count() > 2);
        static bool Shown(Component row, string name) => row.Object.Find(name)!.IsActive;
        static string Text(Component row, string name) => row.Object.Find(name)!.Get<Label>()!.Text;

        game.Tap("toggleMenu[2]");
        // Sorted by index, since the order in which the driver finds reused rows need not be their
        // order in the list.
        var rankRows = game.All<UIScr_RankingReward>().OrderBy(row => row.scrollitem_Index).ToList();
        // A scrolling list may build fewer rows than it has entries, so the total is taken from
        // MaxItemCount. The list is found by the row it holds, as the popup may have others.
        Assert.Equal(
            ranges.Count,
            game.All<UIRecycleScrollView>()
                .Single(list => list.Object.IsActiveInHierarchy && list.Rows.Contains(rankRows[0]))
                .MaxItemCount
        );
        foreach (var (index, row) in rankRows.Index())
        {
            var range = ranges[index].ToList();
            // All rows of a range carry the same limits, so the first one's are used:
            // lower_limit_rank is the better place.
            var (best, worst) = (range[0].lower_limit_rank, range[0].upper_limit_rank);
            var rank = (int at) => SystemString.Format("text_rank", at);
            // A range of one place shows a single rank; a wider one joins both ends with a tilde.
            Assert.Equal(best == worst ? rank(best) : rank(best) + "~" + rank(worst), Text(row, "labelRank"));
            Assert.Equal(index % 2 == 0, Shown(row, "goBG"));
            // With three rewards the row shows the first and the third. A range of one reward
            // fills a single slot, so that it is not shown twice.
            var rewards = range.Count > 1 ? new[] { range[0], range[^1] } : [range[0]];
            // Hidden slots are skipped before the labels are read. A second slot left on for a
            // single reward would make the lists differ in length.
            Assert.Equal(
                rewards.Select(reward => SystemString.Get("word_x") + reward.reward_item_amount),
                Enumerable
                    .Range(0, 2)
                    .Where(slot => Shown(row, $"goReward[{slot}]"))
                    .Select(slot => Text(row, $"labelCount[{slot}]"))
            );
        }

        game.Tap("toggleMenu[3]");
        var now = GlobalGameDataProcess.Instance.ServerTime;
        // The expected boxes are filtered by kind and by the server's time alone, not by the
        // auction that was opened.
        var boxes = tables
            .missionList.Rows.Where(row =>
                row.Period == MissionPeriodType.gacha && GlobalUtils.IsPeriodCheck(row.started_at, row.finished_at, now)
            )
            .ToList();
        // A box of another summon must be among them, or the test could not tell a list for this
        // auction from a list for all.
        Assert.Contains(boxes, box => box.specified_id != Auction);
        var pointRows = game.All<UIScr_GachaPointRewardItem>().OrderBy(row => row.scrollitem_Index).ToList();
        Assert.Equal(
            boxes.Count,
            game.All<UIRecycleScrollView>()
                .Single(list => list.Object.IsActiveInHierarchy && list.Rows.Contains(pointRows[0]))
                .MaxItemCount
        );
        foreach (var (index, row) in pointRows.Index())
        {
            Assert.Equal(index % 2 == 0, Shown(row, "m_goBG"));
            Assert.Equal($"{boxes[index].threshold_number}Pt", Text(row, "m_labelPoint"));
            // Each row is checked by the first reward of its mission, which belongs in slot 0.
            var first = tables.RewardsOfMission(boxes[index].id).First();
            Assert.Equal(SystemString.Get("word_x") + first.amount, Text(row, "m_labelCount[0]"));
        }
    }

    /// <summary>
    /// Choosing the class-up's tab ends on the fragment summon, so two choices follow each other.
    /// The picture must fade in for the final one alone.
    /// </summary>
    [Fact]
    public void A_class_up_tab_that_gives_way_to_its_fragments_fades_the_backdrop_in_once()
    {
        using var game = Start();
        var screen = game.OpenGacha(Standard);
        var fade = game.All<GachaPoster>().Single().Object.GetAllInChildren<AlphaTween>().Single();
        var ends = 0;
        // Counts how often the tween reports its end. It is set after the page has opened, so the
        // first fade of the page does not count unless it is still running.
        fade.Finished = () => ends++;

        game.Tap(game.All<UIScr_GachaMenu>().Single(tab => tab.Data.id == ClassUp), "btnTab");
        game.Advance(3);

        Assert.Equal(Fragments, screen.selectGachaData!.id);
        // One end and a progress of 1: the fade ran once and is not stopped halfway.
        Assert.Equal((1, 1f), (ends, fade.Progress));
    }

    /// <summary>A half leads to the class-up only from a fragment gacha, and to the fragments only from a class-up.</summary>
    [Theory]
    [InlineData("auction_gacha | 41 | 226", "classup_gacha | 40 | 1")]
    [InlineData("fragment_gacha | 41 | 1", "fragment_gacha | 40 | 1")]
    public void A_tap_on_the_other_half_switches_only_between_a_fragment_gacha_and_its_class_up(
        string first,
        string second
    )
    {
        // Two ids of one group, so they show as a pair whatever their types. The first case pairs
        // an auction with a class-up, the second two fragment summons; neither pair may be
        // switched by a tap.
        const int Shown = 21,
            Other = 22;
        using var game = Start(
            $"{Shown} | {first} | 34 | 1034 | 0 | 1 | Banner/gacha/imp_tab.png | First | First | First | 60 | 10 | 5",
            $"{Other} | {second} | 34 | 2034 | 34 | 1 | Banner/gacha/imp_tab.png | Second | Second | Second | 60 | 10 | 5"
        );
        var screen = game.OpenGacha(Shown);
        // Without both halves on the screen there would be nothing to tap, and the test would pass
        // for the wrong reason.
        Assert.Equal(2, game.All<UICont_GachaHalf>().Count(half => half.Object.IsActiveInHierarchy));

        // Index 1 is the second Combine button, that of the half not chosen.
        game.Tap("button_Combine", index: 1);
        game.Settle();

        Assert.Equal(Shown, screen.selectGachaData!.id);
    }

    /// <summary>
    /// A class-up whose partner is not listed keeps the choice, and its offer is read once, as it is chosen. A tap on
    /// the partner's half leaves the shown half uncovered and chosen.
    /// </summary>
    [Fact]
    public void A_half_whose_gacha_is_not_listed_takes_neither_the_choice_nor_the_shade_from_the_other()
    {
        // The fragment summon asks for level 99, so it is not listed for this player, while its
        // row still lets the pair show both halves. The class-up asks for level 5.
        using var game = Start(
            $"{Fragments} | fragment_gacha | 41 | 1 | 34 | 1034 | 0 | 1 | Banner/gacha/imp_tab.png | Far | Far | Far | 60 | 10 | 99",
            $"{ClassUp} | classup_gacha | 40 | 1 | 34 | 2034 | 34 | 1 | Banner/gacha/imp_tab.png | Near | Near | Near | 60 | 10 | 5"
        );
        // Cleared before the page opens, so the offers counted below are those of this visit.
        game.Requests.Clear();
        var screen = game.OpenGacha(ClassUp);
        var halves = game.All<UICont_GachaHalf>().Where(half => half.Object.IsActiveInHierarchy).ToList();
        bool[] Shaded() => [.. halves.Select(half => half.Object.Find("object_Fadeout")!.IsActiveInHierarchy)];
        // The summon ids of all offer requests so far, in order. A second read of the same offer
        // would show as a second entry.
        string[] Offers() => [.. game.Requests.FieldsOf("gacha/getProvision").Select(fields => fields["gacha_id"])];
        Assert.Equal(ClassUp, screen.selectGachaData!.id);
        // The fragment half stands first and is covered; the class-up half stands second and is
        // clear.
        Assert.Equal([true, false], Shaded());
        Assert.Equal([$"{ClassUp}"], Offers());

        // Taps the covered half. Selection, covers and the number of offer requests must all be
        // what they were.
        game.Tap(halves[0], "button_Combine");
        game.Settle();

        Assert.Equal(ClassUp, screen.selectGachaData!.id);
        Assert.Equal([true, false], Shaded());
        Assert.Equal([$"{ClassUp}"], Offers());
    }

    /// <summary>
    /// Uses the standard pair. Opening the class-up's id leads to the fragments, and a switch to
    /// the class-up half shows its pull locked.
    /// </summary>
    [Fact]
    public void A_pair_opens_on_its_fragments_and_its_class_up_half_is_locked_without_the_grade()
    {
        using var game = Start();
        var screen = game.OpenGacha(ClassUp);
        Assert.Equal(Fragments, screen.selectGachaData!.id);
        Assert.True(game.CanTap("btnGacha"));
        var halves = game.All<UICont_GachaHalf>().Where(half => half.Object.IsActiveInHierarchy).ToList();
        Assert.Equal(2, halves.Count);
        // Both halves bear the mark of a pair, the chosen one too.
        Assert.All(halves, half => Assert.True(half.Object.Find("button_Switch")?.IsActiveInHierarchy));
        Assert.All(halves, half => Assert.Contains(SystemString.Get("word_next"), Captions(half)));
        // The class-up half leads to a look, not to a grade.
        Assert.Contains(halves, half => Captions(half).Contains(SystemString.Get("msg_get_count")));
        // The chosen half comes first; a tap on it would change nothing.
        game.Tap("button_Combine", index: 1);
        Assert.Equal(ClassUp, screen.selectGachaData.id);
        // The pull was available on the fragment half, so it is the switch that has locked it.
        Assert.False(game.CanTap("btnGacha"));

        // The pair reads the offer of the half it shows, even when that half was already chosen.
        game.Requests.Clear();
        // Leaves and comes back, which opens the page on the summon that is already selected.
        game.Go(ScreenState.MyPage);
        game.OpenGacha(Fragments);
        Assert.Equal(
            [$"{Fragments}", $"{Fragments}"],
            game.Requests.FieldsOf("gacha/getProvision").Select(fields => fields["gacha_id"])
        );

        // Collects visible texts alone, so a caption that is present but hidden does not count as
        // shown.
        static List<string> Captions(UICont_GachaHalf half) =>
            [
                .. half
                    .Object.GetAllInChildren<Label>()
                    .Where(label => label.Object.IsActiveInHierarchy)
                    .Select(label => label.Text),
            ];
    }

    /// <summary>
    /// Tests the texts and numbers of FeaturedGoal directly, with rows made here. Amounts needed
    /// and held are set by the test, so the expected numbers do not hang on the game's tables.
    /// </summary>
    [Fact]
    public void The_pair_s_halves_count_what_is_left_to_the_unit_to_its_look_and_to_the_grade_of_its_class_up()
    {
        using var game = Start();
        var tables = TableManager.Instance;
        var roster = CharacterDataProcess.Instance;
        // Needs a unit that the player does not hold and that has an initial grade, since the
        // first goals count towards getting that unit.
        var classUp = tables.master_unit_class_upList.Rows.First(row =>
            roster.GetUnitDataByItemIndex(row.unit_id) == null && tables.InitialGradeOf(row.unit_id) != null
        );
        var start = tables.InitialGradeOf(classUp.unit_id)!;
        var owned = roster.CharList.Values.First().Data;
        // Two kinds of item that the player has none of, to hold as fragments and as class-up crests.
        var (Fragment, Crest) = tables
            .itemList.Rows.Where(item =>
                GD.ItemEffectType.TryToEnum(item.effect_type, out _)
                && ItemDataProcess.Instance.CountOf((int)item.id) == 0
            )
            .Select(item => (int)item.id)
            .Chunk(2)
            .Select(pair => (pair[0], pair[1]))
            .First();
        // Puts a count of an item into the client's own list without asking the server. The same
        // number serves as the entry's id and its item id.
        void Hold(int item, int count) =>
            ItemDataProcess.Instance.AddItemListEach(
                new()
                {
                    id = item,
                    item_id = item,
                    item_effect_type = tables.itemList[item].effect_type,
                    item_count = count,
                }
            );
        // The test writes into shared table rows and into a held unit. The old values are kept
        // here and put back in the finally block, even when a check fails.
        var kept = (start.total_fragment_count, classUp.class_up_item_id, classUp.class_up_item_count, owned.grade);
        try
        {
            (start.total_fragment_count, classUp.class_up_item_id, classUp.class_up_item_count) = (50, Crest, 5);
            // A row with just the fields that the goal reads: 50 fragments are needed for the
            // unit, set in the line above together with 5 crests.
            var fragments = new master_gachaRow
            {
                gacha_type = "fragment_gacha",
                soul_fragment_unit_id = classUp.unit_id,
                soul_fragment_item_id = Fragment,
            };
            // The same unit on the class-up side, which counts crests instead of fragments.
            var look = new master_gachaRow
            {
                gacha_type = "classup_gacha",
                soul_fragment_unit_id = classUp.unit_id,
                unit_class_up_id = classUp.id,
            };
            var name = tables.unitList[classUp.unit_id].name_ja;
            // 30 of 50 fragments leave 20 and fill 0.6 of the bar.
            Hold(Fragment, 30);
            // 3 of 5 crests leave 2, again 0.6 of the bar, so the two goals differ in text and in
            // remainder.
            Hold(Crest, 3);
            Assert.Equal(
                new FeaturedGoal(SystemString.Format("label_fragment_gacha_remain", name), 20, 0.6f),
                FeaturedGoal.Of(fragments, classUp.id)
            );
            Assert.Equal(
                new FeaturedGoal(SystemString.Format("label_skin_remain_count", name), 2, 0.6f),
                FeaturedGoal.Of(look, classUp.id)
            );
            // Holding more than the 5 needed must give the text for a finished goal, without a
            // count, rather than a negative remainder.
            Hold(Crest, 7);
            Assert.Equal(
                new FeaturedGoal(SystemString.Get("label_classup_skin_acquire")),
                FeaturedGoal.Of(look, classUp.id)
            );

            // A unit held at the sixth grade has nothing left to gather, whatever its fragments.
            owned.grade = 6;
            // With no fragments held, a goal that still counted them would be empty. The grade
            // must decide first.
            Hold(Fragment, 0);
            var goal = tables.gradeList[classUp.class_up_grade].grade_number;
            // Nothing remains and the bar is full, and the grade that the class-up asks for is
            // given both in the text and as the last value.
            Assert.Equal(
                new FeaturedGoal(SystemString.Format("label_classup_need_grade_remain_count", goal), 0, 1, goal),
                FeaturedGoal.Of(
                    new master_gachaRow
                    {
                        gacha_type = "fragment_gacha",
                        soul_fragment_unit_id = owned.unit_id,
                        soul_fragment_item_id = Fragment,
                    },
                    classUp.id
                )
            );
        }
        finally
        {
            (start.total_fragment_count, classUp.class_up_item_id, classUp.class_up_item_count, owned.grade) = kept;
        }
    }

    /// <summary>The cover of the half not chosen shades all of it, its texts as well as its icon, and hides none.</summary>
    [Fact]
    public void The_half_not_chosen_keeps_its_texts_under_its_cover()
    {
        using var game = Start();
        game.OpenGacha(ClassUp);
        // Starts with the first half chosen. The tap at the end of each round chooses the other
        // one, so the second round checks the pair the other way about.
        foreach (var chosen in new[] { 0, 1 })
        {
            // Read again in each round, since the switch may fill or replace the halves.
            var halves = game.All<UICont_GachaHalf>().Where(half => half.Object.IsActiveInHierarchy).ToList();
            var other = halves[1 - chosen];
            // A half can have several covers. The right one is told by the label below it whose
            // key is label_switch_gacha_tab, and hidden ones are searched too, as the chosen
            // half's cover is off.
            static SceneObject Cover(UICont_GachaHalf half) =>
                half
                    .Object.GetAllInChildren<Cover>(includeInactive: true)
                    .Single(cover =>
                        cover
                            .Object.GetAllInChildren<Label>(includeInactive: true)
                            .Any(label => label.Key == "label_switch_gacha_tab")
                    )
                    .Object;
            Assert.True(Cover(other).IsActiveInHierarchy);
            Assert.False(Cover(halves[chosen]).IsActiveInHierarchy);
            foreach (var name in new[] { "label_DescriptCombine", "label_HasCount" })
            {
                // Text and alpha are both checked, so a label that was emptied or faded out fails
                // as well as one that was removed. The message names the label.
                var label = other.Object.Find(name)!.Require<Label>();
                Assert.True(label.Text.Length > 0 && label.Alpha > 0, $"{name} \"{label.Text}\" at {label.Alpha}");
            }
            game.Tap(other, "button_Combine");
        }
    }

    /// <summary>Under the shade the item still answers for itself; the rest of the half switches to it.</summary>
    [Fact]
    public void The_item_of_the_half_not_chosen_opens_its_unit_and_keeps_the_choice()
    {
        using var game = Start();
        var screen = game.OpenGacha(ClassUp);
        var chosen = screen.selectGachaData!.id;
        // The half not chosen is the one with an active cover. Single fails if both or neither are
        // covered.
        var other = game.All<UICont_GachaHalf>()
            .Single(half => half.Object.GetAllInChildren<Cover>().Any(cover => cover.Object.IsActiveInHierarchy));

        // The tap goes to the icon, which lies inside the larger area that would switch the pair.
        game.Tap(other.Object.GetAllInChildren<RewardIcon>().Single());
        game.Settle();

        Assert.Contains(game.All<UIPopup_UnitDetail>(), popup => popup.Object.IsActiveInHierarchy);
        Assert.Equal(chosen, screen.selectGachaData!.id);
    }

    /// <summary>
    /// Creates the reveal without the progress screen and moves its laying out by hand, so that the
    /// state at the very first step can be looked at.
    /// </summary>
    [Fact]
    public void A_reveal_shows_its_slots_as_it_starts_laying_them_out_and_sends_its_backdrop_behind_at_the_end()
    {
        using var game = Start();
        game.OpenGacha(Gold);
        var reveal = GachaResultProcess.Create();
        var (slots, backdrop) = (reveal.Object.Find("m_goGachaItemRoot")!, reveal.Object.Find("goBGRoot")!);
        // Calling the method makes the routine without running it; nothing is laid out until the
        // first MoveNext.
        var loading = reveal.onLoadingProcess(
            new() { item = [new() { item_id = 20, count = 1 }, new() { item_id = 20, count = 2 }] }
        );

        // Up to the first effect that it waits for.
        Assert.True(loading.MoveNext());
        Assert.True(slots.IsActive);
        // The backdrop goes to the bottom layer at the end. Being there at once would fail here.
        Assert.NotEqual(Layers.UIBottom, backdrop.Layer);

        // Runs the remaining steps through the driver, which also waits for what the routine
        // yields.
        game.Run(Rest(loading));
        Assert.True(reveal.IsLaidOut);
        Assert.Equal((true, Layers.UIBottom), (slots.IsActive, backdrop.Layer));
        // A reveal made by hand has to be given back by hand: first Release, then the destruction
        // of its object.
        reveal.Release();
        reveal.Object.Destroy();
    }

    /// <summary>
    /// The slot's button exists from the first step, but its bud comes later. A tap in between must
    /// neither open the slot nor be remembered for later.
    /// </summary>
    [Fact]
    public void A_slot_tapped_before_its_bud_has_come_stays_closed()
    {
        using var game = Start();
        game.OpenGacha(Gold);
        var reveal = GachaResultProcess.Create();
        var loading = reveal.onLoadingProcess(new() { item = [new() { item_id = 20, count = 1 }] });
        Assert.True(loading.MoveNext());

        // Calls the handler directly instead of tapping through the driver, so the slot's own
        // answer is tested whether or not a tap could reach it.
        reveal.Object.Find("slots[0]")!.Require<Button>().Clicked!();
        game.Run(Rest(loading));

        Assert.True(reveal.IsLaidOut);
        // Everything is laid out, and the slot is still closed, so the early tap was dropped.
        Assert.False(reveal.CheckAllOpen());
        reveal.Release();
        reveal.Object.Destroy();
    }

    /// <summary>
    /// Starts the opening of all slots when one of two buds has come. The opening has to wait for
    /// the second one and open it too.
    /// </summary>
    [Fact]
    public void Opening_every_slot_while_the_buds_still_come_opens_those_that_come_meanwhile()
    {
        using var game = Start();
        game.OpenGacha(Gold);
        var reveal = GachaResultProcess.Create();
        var loading = reveal.onLoadingProcess(
            new() { item = [new() { item_id = 20, count = 1 }, new() { item_id = 20, count = 2 }] }
        );
        // Stops at the first closed slot, which is the first bud.
        game.Run(UpToTheFirstBud(reveal, loading));

        var ended = false;
        // Runs beside the laying out as a routine of the reveal. Its callback sets the flag, so
        // the flag tells when the opening has finished.
        reveal.StartRoutine(reveal.coShowAllIcon(false, _ => ended = true));
        game.Run(Rest(loading));
        // The laying out has just ended, and the opening must still be at work, which shows that
        // it did not finish early with the first bud.
        Assert.False(ended);
        game.WaitUntil(() => ended, seconds: 3);

        Assert.True(reveal.CheckAllOpen());
        reveal.Release();
        reveal.Object.Destroy();
    }

    /// <summary>
    /// The visibility of the slots can be changed from outside while the laying out runs. The last
    /// bud must not overwrite the latest wish.
    /// </summary>
    [Fact]
    public void The_slots_show_and_hide_as_asked_while_their_buds_still_come_and_the_last_bud_leaves_them_so()
    {
        using var game = Start();
        game.OpenGacha(Gold);
        var reveal = GachaResultProcess.Create();
        var slots = reveal.Object.Find("m_goGachaItemRoot")!;
        var loading = reveal.onLoadingProcess(
            new() { item = [new() { item_id = 20, count = 1 }, new() { item_id = 20, count = 2 }] }
        );
        game.Run(UpToTheFirstBud(reveal, loading));

        // As coming back from a unit in 3D shows them, and a unit that stands in 3D hides them.
        reveal.SetGachaItemRoot(false);
        reveal.SetGachaItemRoot(true);
        Assert.True(slots.IsActive);
        reveal.SetGachaItemRoot(false);
        // The laying out ends with the slots hidden by the call above. If its last step showed
        // them, they would appear over a unit in 3D.
        game.Run(Rest(loading));
        Assert.True(reveal.IsLaidOut);
        Assert.False(slots.IsActive);
        // They must still be able to come back, so being hidden at the end is no lasting state.
        reveal.SetGachaItemRoot(true);
        Assert.True(slots.IsActive);
        reveal.Release();
        reveal.Object.Destroy();
    }

    /// <summary>
    /// The result holds a single bonus item, and bonuses get no slot. The reveal then has nothing
    /// to lay out, so the flow must go on to the popup instead of waiting.
    /// </summary>
    [Fact]
    public void A_result_that_the_reveal_cannot_lay_out_goes_to_the_popup()
    {
        using var game = Start();
        GachaProgressScreen.Open(
            new()
            {
                item =
                [
                    new()
                    {
                        item_id = 20,
                        count = 1,
                        is_bonus_item = 1,
                    },
                ],
            },
            Gold
        );
        // Comes without any tap on the reveal.
        game.WaitFor<UIPopup_GachaResult>();
        game.Tap("button_NormalOK");
        game.WaitFor<GachaScreen>();
    }

    /// <summary>
    /// Shows the popup directly for four summon ids and reads whether the stone count is visible.
    /// Stones are hidden for the gold summon alone; id 0 and a price in an unknown item both keep
    /// them.
    /// </summary>
    [Fact]
    public void The_result_shows_the_stones_held_unless_the_summon_was_paid_in_a_currency_that_is_not_stones()
    {
        // The id of a row added here whose use_item_id is 4242, the currency that the case is
        // about.
        const int UnknownCurrency = 31;
        using var game = GameDriver.Start(
            Dev.Account.Veteran,
            tables:
            [
                (
                    "master_gacha",
                    """
                    id | use_item_id | use_amount | gacha_type | order_number
                    31 | 4242 | 100 | normal_gacha | 90
                    """
                ),
            ]
        );
        (int Gacha, bool Shown)[] cases = [(Standard, true), (Gold, false), (0, true), (UnknownCurrency, true)];

        // Select runs nothing yet. The popups are shown one after another when ToArray reads the
        // sequence below, and it is read once, so each case runs once.
        var seen = cases.Select(summon =>
        {
            var popup = game.Show<UIPopup_GachaResult>(PopupType.GachaResult);
            popup.Set(new(), null, null, isStepUp: false, summon.Gacha);
            var shown = (summon.Gacha, popup.Object.Find("goStone")!.IsActive);
            // The number is compared only where the count is on show.
            if (shown.IsActive)
                Assert.Equal($"{Stones}", game.TextOf("labelCashCount"));
            // Closes the popup and gives the game one step, so that the next case does not find
            // this one still open.
            popup.ClosePopup();
            game.Step();
            return shown;
        });

        Assert.Equal(cases, seen.ToArray());
    }

    /// <summary>
    /// The id 0 names no row, so the popup cannot learn from the tables whether a bonus belongs to
    /// the summon. The mark on the item must be enough to sort it.
    /// </summary>
    [Fact]
    public void A_bonus_of_a_gacha_that_the_tables_do_not_know_shows_in_its_row_beside_the_plain_contents()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        // Both contents use the first item of the table, so they differ in count and mark alone.
        var item = (int)TableManager.Instance.itemList.Rows.First().id;
        var popup = game.Show<UIPopup_GachaResult>(PopupType.GachaResult);
        popup.Set(
            new()
            {
                item =
                [
                    new() { item_id = item, count = 1 },
                    new()
                    {
                        item_id = item,
                        count = 2,
                        is_bonus_item = 1,
                    },
                ],
            },
            null,
            null,
            isStepUp: false,
            currentGachaID: 0
        );
        game.Settle();

        var bonusRow = popup.Object.Find("object_StepupAddGacha")!;
        var shown = popup.Object.GetAllInChildren<RewardIcon>().Where(icon => icon.Object.IsActiveInHierarchy).ToList();
        // The icons come in the order of the tree: first the plain one outside the bonus row, then
        // the bonus inside it.
        Assert.Equal([false, true], shown.Select(icon => icon.Object.IsUnder(bonusRow)));
        Assert.All(shown, icon => Assert.NotNull(icon.itemIcon));
    }

    /// <summary>
    /// Twelve plain and twelve bonus contents are more than either list is made for in an ordinary
    /// pull, so each has to scroll.
    /// </summary>
    [Fact]
    public void A_summon_of_more_contents_than_a_multi_pull_lists_every_one_in_its_row()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        var item = (int)TableManager.Instance.itemList.Rows.First().id;
        // The counts double as names: 1 to 12 are plain and 101 to 112 are bonuses. As no count is
        // repeated, each content can be recognised by its label.
        int[] plain = [.. Enumerable.Range(1, 12)],
            bonus = [.. Enumerable.Range(101, 12)];
        GachaItem Content(int count, int mark) =>
            new()
            {
                item_id = item,
                count = count,
                is_bonus_item = mark,
            };
        var popup = game.Show<UIPopup_GachaResult>(PopupType.GachaResult);
        popup.Set(
            new() { item = [.. plain.Select(count => Content(count, 0)), .. bonus.Select(count => Content(count, 1))] },
            null,
            null,
            isStepUp: false,
            Standard
        );
        game.Settle();

        // Each list scrolls to its end, and every content is seen on the way.
        var bonusRow = popup.Object.Find("object_StepupAddGacha")!;
        // A set, because a content can be on show both before and after the scroll and should
        // count once.
        var seen = new HashSet<(bool IsBonus, string Count)>();
        // Adds the icons as they are now. Places without an item icon or a count label are passed
        // over.
        void Look()
        {
            foreach (var icon in popup.Object.GetAllInChildren<RewardIcon>())
                if (icon.itemIcon?.Object.Find("labelCount")?.Get<Label>() is { } count)
                    seen.Add((icon.Object.IsUnder(bonusRow), count.Text));
        }
        Look();
        // The distance is far beyond the length of either list, so each ends up at its last entry.
        foreach (var list in popup.Object.GetAllInChildren<ScrollView>())
            list.JumpTo(10_000);
        game.Settle();
        Look();

        (bool, string)[] listed =
        [
            .. plain.Select(count => (false, IconLook.CountText(count))),
            .. bonus.Select(count => (true, IconLook.CountText(count))),
        ];
        // Sorted on both sides, as the order of discovery means nothing. A missing content or one
        // in the wrong row makes the lists differ.
        Assert.Equal(listed.Order(), seen.Order());
    }

    /// <summary>
    /// The first item has the mark 2, which is neither 0 for plain nor 1 for a bonus. Its place in
    /// the list stays, with nothing drawn in it.
    /// </summary>
    [Fact]
    public void A_listed_content_marked_as_neither_plain_nor_bonus_keeps_its_place_but_shows_nothing()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        var (fragment, potion) = (
            TableManager.Instance.itemList.Rows.First().id,
            TableManager.Instance.itemList.Rows.Last().id
        );
        var popup = game.Show<UIPopup_GachaResult>(PopupType.GachaResult);
        popup.Set(
            new()
            {
                item =
                [
                    new()
                    {
                        item_id = (int)fragment,
                        count = 5,
                        unit_id = TableManager.Instance.unitList.Rows.First().id,
                        is_bonus_item = 2,
                    },
                    new() { item_id = (int)potion, count = 1 },
                ],
            },
            null,
            null,
            isStepUp: false,
            Standard
        );
        game.Settle();

        var bonusRow = popup.Object.Find("object_StepupAddGacha")!;
        var shown = popup
            .Object.GetAllInChildren<RewardIcon>()
            .Where(icon => icon.Object.IsActiveInHierarchy && !icon.Object.IsUnder(bonusRow))
            .ToList();
        // Two places are active outside the bonus row, and only the second has an icon. The
        // unknown one was not dropped, as that would have moved the other forward.
        Assert.Equal([false, true], shown.Select(icon => icon.itemIcon is not null));
        // The marked item also carries a unit_id, as a converted duplicate does, but the note on
        // conversion must stay hidden since the item is not shown.
        Assert.False(popup.Object.Find("m_labelChangeDesc")!.IsActive);
    }

    /// <summary>
    /// Each case gives the price of one pull, the discount, the pulls of a step and the stones
    /// held. 300 for ten at 10 percent off is 2,700; 100 for five at 20 percent off is 400. With
    /// 2,999 stones a price of 3,000 must turn the button off.
    /// </summary>
    [Theory]
    [InlineData(Standard, 300, 10, 0, 2700, "[f6f21b]2,700", "2,700")]
    [InlineData(Standard, 300, 0, 0, 3000, "3,000", "3,000")]
    [InlineData(Standard, 300, 0, 0, 2999, "[EE5151]3,000", "")]
    [InlineData(Standard, 100, 1, 0, 990, "[f6f21b]990", "990")]
    [InlineData(FirstStep, 100, 20, 5, 400, "[f6f21b]400", "400")]
    public void A_multi_price_is_compared_unrounded_shown_through_the_number_format_and_confirmed_whole(
        int gachaId,
        int priceOfOne,
        int discountRate,
        int stepPulls,
        int stones,
        string shown,
        string confirmed
    )
    {
        // A step-up takes its number of pulls from the row, so it needs other columns than an
        // ordinary summon, whose multi pull is ten.
        var row =
            gachaId == FirstStep
                ? $"""
                    id | step_up_id | step_up_sub_id | step_up_continuous_count | gacha_type | is_continuous_only | order_number | use_item_id | use_amount | continuous_discount_rate | tab_img
                    {gachaId} | 1 | 1 | {stepPulls} | stepup_gacha | 0 | 30 | 1 | {priceOfOne} | {discountRate} | Banner/gacha/rooftops_tab.png
                    """
                : $"""
                    id | gacha_type | order_number | use_item_id | use_amount | continuous_discount_rate | tab_img
                    {gachaId} | normal_gacha | 60 | 1 | {priceOfOne} | {discountRate} | Banner/gacha/company_tab.png
                    """;
        // Both kinds of stone are emptied before the amount of the case is added, so that a
        // shortage of a single stone is exact.
        using var game = GameDriver.Start(
            prepare: player =>
            {
                foreach (var stone in new[] { 1, 226 })
                    player.Items.Spend(stone, player.Items.Count(stone));
                player.Items.Add(1, stones);
            },
            tables: [("master_gacha", row)]
        );
        game.OpenGacha(gachaId);

        Assert.Equal((long)stones, Stones);
        // The colour tag is part of the text. In these cases a discounted price has f6f21b, a
        // price out of reach EE5151, and a plain one no tag.
        Assert.Equal(shown, game.TextOf("labelGachaConValue"));
        Assert.Equal(
            confirmed != "",
            game.All<GachaScreen>().Single().Object.Find("btnGachaConsecution")!.Require<Button>().IsEnabled
        );
        // An empty confirmation marks the case in which the button is off and there is nothing to
        // tap.
        if (confirmed == "")
            return;
        game.Tap("btnGachaConsecution");
        AssertConfirms(game, confirmed);
        if (gachaId != FirstStep)
            return;
        // A step costs its whole step, from the single button too.
        game.Back();
        // The popup has to be gone before the single button behind it can be tapped.
        game.Settle();
        game.Tap("btnGacha");
        AssertConfirms(game, confirmed);
    }

    /// <summary>
    /// The standard step-up offers its multi button alone. Clearing is_continuous_only on the
    /// client's record brings out the single one, which must show and ask for the 150 of the whole
    /// step.
    /// </summary>
    [Fact]
    public void A_step_up_that_offers_its_single_button_shows_the_price_that_it_confirms()
    {
        using var game = Start();
        var screen = game.OpenGacha(FirstStep);
        screen.selectGachaData!.is_continuous_only = 0;

        // Fills the pane again from the changed record.
        game.Tap(game.All<UIScr_GachaMenu>().Single(tab => tab.Data.id == FirstStep), "btnTab");
        Assert.Equal("150", game.TextOf("labelGachaSingleValue"));
        game.Tap("btnGacha");

        AssertConfirms(game, "150");
    }

    /// <summary>
    /// The fraction of .1 must be treated alike in three places: the label, the confirmation and
    /// the charge on the server.
    /// </summary>
    [Fact]
    public void A_multi_price_with_a_fraction_shows_confirms_and_charges_the_nearest_whole_number()
    {
        // Ten of 333 at 3 % off come to 3230.1.
        (string, string)[] oddPrice =
        [
            (
                "master_gacha",
                """
                id | order_number | use_amount | continuous_discount_rate | tab_img | title.en | title.ja | title.ko | sales_point_text.en | sales_point_text.ja | sales_point_text.ko | balloon_text_10.en | balloon_text_10.ja | balloon_text_10.ko
                @ use_item_id = 1 | gacha_type = normal_gacha | daily_free_count = 1
                2 | 60 | 333 | 3 | Banner/gacha/company_tab.png | Orris Summon | オリス召喚 | 오리스 소환 | One free summon every day | 毎日1回無料 | 매일 1회 무료 | | |
                """
            ),
        ];
        using var game = GameDriver.Start(prepare: player => player.Items.Add(1, 50_000), tables: oddPrice);
        game.OpenGacha(Standard);
        var stones = Stones;
        Assert.Equal("[f6f21b]3,230", game.TextOf("labelGachaConValue"));

        game.Tap("btnGachaConsecution");
        AssertConfirms(game, "3,230");
        game.Tap("m_btnOk");
        game.WaitFor<GachaProgressScreen>();

        // One request alone may have been sent, and it carries the summon and the number of pulls
        // but no check is made on a price in it.
        var pull = Assert.Single(game.Requests.FieldsOf("gacha/execute"));
        Assert.Equal(("2", "10"), (pull["gacha_id"], pull["count"]));
        Assert.Equal(stones - 3230, Stones);
    }

    /// <summary>
    /// Fills a single row with each status, and with 3, which is none of the three named ones and
    /// must look like an open box. Only a cleared box may hand its record to the callback.
    /// </summary>
    [Theory]
    [InlineData(MissionStatus.Open, "", false, 0)]
    [InlineData(MissionStatus.Cleared, "[FFAE00]", true, 0)]
    [InlineData(MissionStatus.Received, "[FFAE00]", false, 1)]
    [InlineData(3, "", false, 0)]
    public void A_box_colours_its_threshold_only_once_cleared_or_received(
        int status,
        string colour,
        bool isClaimable,
        int state
    )
    {
        using var game = GameDriver.Start();
        var mission = TableManager.Instance.missionList.Rows.First();
        // The row is made from its template, without the auction page around it.
        var row = Templates.Instantiate(UIScr_GachaBox.Path)!.Require<UIScr_GachaBox>();
        PlayerMissionData? claimed = null;

        row.Set(new() { mission_id = mission.id, status = status }, box => claimed = box);
        // The handler is called for each status, even where no reward is offered, so it is the row
        // that has to refuse the claim.
        row.Object.Find("btnSelect")!.Require<Button>().Clicked!();

        Assert.Equal(colour + mission.threshold_number, row.Object.Find("labelCount")!.Require<Label>().Text);
        Assert.Equal(isClaimable, row.Object.Find("rewardStateObject")!.IsActive);
        Assert.Equal(state, row.Object.GetAllInChildren<UIStateToggle>(includeInactive: true).Single().StateNum);
        // The callback's argument was kept in a variable, so null means that the tap did not lead
        // to a claim.
        Assert.Equal(isClaimable, claimed is not null);
    }

    /// <summary>
    /// Three boxes at 100, 300 and 600 points take a third of the bar each. At 450 points two
    /// thirds are full, and 150 of the 300 points to the last box add half a third: 0.8333, with
    /// 150 remaining. Past the last box the bar is full and nothing remains.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(450, 0.8333f, 150)]
    [InlineData(300, 0.6667f, 0)]
    [InlineData(900, 1, 0)]
    public void The_box_bar_gives_each_box_an_equal_step(int points, float progress, int remaining)
    {
        var bar = UICont_GachaAuction.BoxProgress([100, 300, 600], points);
        Assert.Equal(progress, bar.Progress, 0.001f);
        Assert.Equal(remaining, bar.Remaining);
    }

    /// <summary>
    /// Adds a unit that appears in the guaranteed pull's extra table for this summon, and checks
    /// both the merged offer and the rows made from it.
    /// </summary>
    [Fact]
    public void The_ratios_list_every_unit_once_and_mark_one_that_only_the_guaranteed_pull_gives()
    {
        const int Dewdrop = 13;
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_gacha_reward_add",
                    $"""
                    id | gacha_id | sub_id | unit_id | drop_ratio | drop_unit_grade_id
                    9001 | {Standard} | 1 | {Dewdrop} | 50 | 1
                    """
                ),
            ]
        );
        game.OpenGacha(Standard);
        var offer = GachaDataProcess.Instance.getData(Standard)!;
        // A unit that occurs in several reward rows must have been merged, so counting distinct
        // ids changes nothing.
        Assert.Equal(offer.unit.Count, offer.unit.DistinctBy(unit => unit.unit_id).Count());
        // The mark belongs to this unit alone; units that the ordinary pulls also give must not
        // carry it.
        Assert.Equal([Dewdrop], offer.unit.Where(unit => unit.is_fixed_item == 1).Select(unit => unit.unit_id));

        game.Tap("btnDetailType1");
        // The list shows units with a ratio above zero, so the expected number is counted the same
        // way instead of taking the whole offer.
        Assert.Equal(
            offer.unit.Count(unit => unit.provision > 0),
            game.All<UIScr_GachaProbabilityItem>().Count(row => row.Object.IsActiveInHierarchy)
        );
    }

    /// <summary>
    /// Replaces the stored offer by one with two accessories, of which one has no table row. That
    /// one must be left out without stopping the list.
    /// </summary>
    [Fact]
    public void The_ratios_leave_out_an_accessory_that_the_tables_do_not_know()
    {
        using var game = Start();
        game.OpenGacha(Standard);
        // Written after the page has opened, so that the offer read from the server does not
        // overwrite it.
        GachaDataProcess.Instance.setData(
            Standard,
            new()
            {
                equipment =
                [
                    new() { equipment_id = 999_999, provision = 2 },
                    new() { equipment_id = 1, provision = 1 },
                ],
            }
        );

        game.Tap("btnDetailType1");
        // Switches the list from its first kind to the equipment.
        game.TapText(SystemString.Get("stat_equipment_value"));

        var rows = game.All<UIScr_GachaProbabilityItem>().FindAll(row => row.Object.IsActiveInHierarchy);
        Assert.Single(rows);
        Assert.True(game.Shows(TableManager.Instance.equipmentList[1].name));
    }

    /// <summary>
    /// The pair is listed under its class-up, so no tab carries the fragment summon's id. The page
    /// must open all the same, with no tab marked and the list at its start.
    /// </summary>
    [Fact]
    public void A_fragment_gacha_opened_by_its_id_selects_no_tab_and_the_tabs_start_at_their_first()
    {
        using var game = Start();
        var screen = game.OpenGacha(Fragments);
        Assert.Equal(Fragments, screen.selectGachaData!.id);
        var rows = game.All<UIScr_GachaMenu>().Where(row => row.Object.IsActiveInHierarchy).ToList();
        Assert.DoesNotContain(rows, row => row.Data.id == Fragments);
        Assert.DoesNotContain(rows, row => row.Object.Find("goSelected")!.IsActive);
        var list = screen.Object.GetAllInChildren<UIRecycleScrollView>().Single(list => list.Rows.Contains(rows[0]));
        // With no tab to scroll to, the progress must be 0 rather than a leftover or invalid
        // position.
        Assert.Equal(0, list.scrollview.Progress, 0.001f);
    }

    /// <summary>
    /// Gives the reveal a handmade result with units first, items later and one bonus of each, so
    /// that the order of the slots can only come from the reveal.
    /// </summary>
    [Fact]
    public void The_reveal_lays_items_out_first_leaves_bonuses_out_and_knows_a_rare_unit_by_its_first_grade()
    {
        using var game = Start();
        var tables = TableManager.Instance;
        // One unit that counts as rare and one that does not. In the result the plain one has
        // grade 5 and the rare one grade 1, so the grade drawn would give the opposite answer.
        var (rare, plain) = (Hero(rare: true), Hero(rare: false));
        GachaProgressScreen.Open(
            new()
            {
                unit =
                [
                    new() { unit_id = plain, grade = 5 },
                    new() { unit_id = rare, grade = 1 },
                    new() { unit_id = rare, is_bonus_item = 1 },
                ],
                item =
                [
                    .. Enumerable.Range(0, 7).Select(_ => new GachaItem { item_id = 21, count = 2 }),
                    new()
                    {
                        item_id = 22,
                        count = 1,
                        is_bonus_item = 1,
                    },
                ],
                equipment = [new() { equipment_id = 1 }],
            },
            Standard
        );
        game.WaitFor<GachaProgressScreen>();
        game.Tap("btnSkip");
        game.WaitForReveal();
        var reveal = game.All<GachaResultProcess>().Single();
        // Seven items, two units and one accessory make ten slots. The bonus item and the bonus
        // unit have none, and the accessory uses the same effect as an item.
        string[] kinds = [.. Enumerable.Repeat("other", 7), "unit", "unit_R", "other"];
        // The effect set on each stage is told by the name of its first child.
        Assert.Equal(
            kinds.Select(kind => $"UI/ef_Icon_gacha_{kind}"),
            kinds.Select((_, slot) => reveal.Object.Find($"stages[{slot}]")!.Children[0].Name)
        );

        game.Tap("btnTouch");
        game.WaitUntil(reveal.CheckAllOpen);
        game.Advance(1);
        // Each opened slot must hold the icon for its kind: the first seven an item, the next two
        // a unit, the last an accessory.
        var icons = kinds.Select((_, slot) => reveal.Object.Find($"icons[{slot}]")!.Get<RewardIcon>()!).ToList();
        Assert.All(icons[..7], icon => Assert.NotNull(icon.itemIcon));
        Assert.All(icons[7..9], icon => Assert.NotNull(icon.charIcon));
        Assert.NotNull(icons[9].equipIcon);

        // Takes a released unit with an id other than 0 whose rarity, as the reveal sees it, is
        // the one asked for.
        int Hero(bool rare) =>
            tables
                .unitList.Rows.First(unit =>
                    unit.launching > 0 && GachaResultProcess.IsRare(unit.id) == rare && unit.id != 0
                )
                .id;
    }

    /// <summary>A bonus mark the reveal does not know is no plain content either, so it gets no bud.</summary>
    [Fact]
    public void The_reveal_lays_out_only_the_contents_marked_plain()
    {
        // Items normally come before units, so if the unknown mark were taken for plain, the item
        // would be in slot 0 and the unit in slot 1.
        using var game = Start();
        var unit = TableManager.Instance.unitList.Rows.First(row => row.launching > 0).id;
        GachaProgressScreen.Open(
            new()
            {
                unit = [new() { unit_id = unit, grade = 3 }],
                item =
                [
                    new()
                    {
                        item_id = 21,
                        count = 2,
                        is_bonus_item = 2,
                    },
                ],
            },
            Standard
        );
        game.WaitFor<GachaProgressScreen>();
        game.Tap("btnSkip");
        game.WaitForReveal();
        var reveal = game.All<GachaResultProcess>().Single();

        // One bud alone: slot 0 is in use and slot 1 is not.
        Assert.Equal(
            (true, false),
            (reveal.Object.Find("slots[0]")!.IsActive, reveal.Object.Find("slots[1]")!.IsActive)
        );
    }

    /// <summary>
    /// An item, a unit and an accessory all have is_fixed_item set, and the sign may appear on the
    /// item's icon alone.
    /// </summary>
    [Fact]
    public void The_reveal_marks_only_a_guaranteed_item_as_such()
    {
        using var game = Start();
        var unit = TableManager.Instance.unitList.Rows.First(row => row.launching > 0).id;
        GachaProgressScreen.Open(
            new()
            {
                item =
                [
                    new()
                    {
                        item_id = 21,
                        count = 2,
                        is_fixed_item = 1,
                    },
                ],
                unit =
                [
                    new()
                    {
                        unit_id = unit,
                        grade = 3,
                        is_fixed_item = 1,
                    },
                ],
                equipment = [new() { equipment_id = 1, is_fixed_item = 1 }],
            },
            Standard
        );
        game.WaitFor<GachaProgressScreen>();
        game.Tap("btnSkip");
        game.WaitForReveal();
        var reveal = game.All<GachaResultProcess>().Single();

        game.Tap("btnTouch");
        game.WaitUntil(reveal.CheckAllOpen);
        game.Advance(1);
        // Slots follow the order item, unit, accessory, whatever the order in the result, so the
        // item is at index 0.
        Assert.Equal(
            [true, false, false],
            Enumerable.Range(0, 3).Select(slot => reveal.Object.Find($"icons[{slot}]")!.Find("goConfirm")!.IsActive)
        );
    }

    /// <summary>
    /// The welcome summon has the last order number, a level limit of 999 and a group of its own,
    /// each of which could push it back or out. It must lead the tabs, while the gold summon with
    /// the same limit must vanish.
    /// </summary>
    [Fact]
    public void The_welcome_summon_leads_whatever_its_place_level_and_pairing_and_a_summon_above_the_players_level_is_left_out()
    {
        (string, string)[] limited =
        [
            (
                "master_gacha",
                """
                id | order_number | use_amount | continuous_discount_rate | tab_img | title.en | title.ja | title.ko | limited_plv
                @ gacha_type = normal_gacha | use_item_id = 2 | daily_free_count = 3 | free_waiting_time = 600
                5 | 70 | 3000 | 10 | Banner/gacha/pedlar_tab.png | Pedlar's Sack | 行商人のふくろ | 행상인의 보따리 | 999
                @ use_item_id = 1 | daily_free_count = 0 | free_waiting_time = 0 | is_continuous_only = 1 | limit_count = 1
                @ fragment_group_id = 77
                999 | 99 | 100 | 50 | Banner/gacha/welcome_tab.png | Warden's Welcome | 守り手歓迎召喚 | 수호자 환영 소환 | 999
                """
            ),
        ];
        using var game = GameDriver.Start(
            Dev.Account.Veteran,
            prepare: player => player.Items.Add(1, 50_000),
            tables: limited
        );
        // The welcome summon is offered for a limited time, so the test first makes sure that this
        // time has not run out.
        Assert.True(GD.CalcStarterGachaRamainTime(GachaRules.StarterHours) > TimeSpan.Zero);

        // Asks for the summon that is not listed, so the page falls back to the one at the head of
        // the list.
        var screen = game.OpenGacha(Gold);

        Assert.Equal(GachaRules.StarterId, screen.selectGachaData!.id);
        // Sorted by index, so that the first element is the tab at the top.
        var tabs = game.All<UIScr_GachaMenu>().OrderBy(tab => tab.scrollitem_Index).ToList();
        Assert.Equal(GachaRules.StarterId, tabs[0].Data.id);
        Assert.DoesNotContain(tabs, tab => tab.Data.id == Gold);
        // The list must be asked for once and in general, with id 0 and an empty type, not for the
        // summon that was opened.
        var listed = Assert.Single(game.Requests.FieldsOf("gacha/getGachaObjects"));
        Assert.Equal(("0", ""), (listed["gacha_id"], listed["type"]));
        Assert.Equal($"{GachaRules.StarterId}", game.Requests.Last("gacha/getProvision")["gacha_id"]);
    }

    /// <summary>
    /// The entries are a unit, an empty text, 0, two more units and two repeats. There are five
    /// places, so the empty text and the 0 keep places 1 and 2 blank and the last two entries have
    /// none.
    /// </summary>
    [Fact]
    public void The_featured_units_take_the_places_of_their_entries_and_what_is_not_a_unit_leaves_its_place_empty()
    {
        using var game = Start();
        var screen = game.OpenGacha(Pickup);
        var (a, b, c) = (29, 30, 33);
        screen.selectGachaData!.pick_up_contents_ids = $"{a},,0,{b},{c},{a},{b}";
        // The tab is tapped so that the pane reads the changed list of units.
        game.Tap(game.All<UIScr_GachaMenu>().Single(tab => tab.Data.id == Pickup), "btnTab");

        var places = Enumerable.Range(0, 5).Select(place => screen.Object.Find($"goPickUpUnit[{place}]")!).ToList();
        Assert.Equal([true, false, false, true, true], places.Select(place => place.IsActive));
        // A gacha entry's icon holds no unit of its own: it shows its unit by the face.
        Assert.Equal(
            new[] { a, b, c }.Select(unit => TableManager.Instance.unit_iconList[unit].icon_name),
            new[] { 0, 3, 4 }.Select(place =>
                places[place].GetInChildren<RewardIcon>()!.charIcon!.Object.Find("sprImg")!.Require<Sprite>().SpriteName
            )
        );
        var x = places.Select(place => place.Position.X).ToList();
        // The distance from place 0 to place 3 must be three ordinary steps, so the two empty
        // places keep their room and the row does not close up.
        Assert.Equal(3 * (x[4] - x[3]), x[3] - x[0], 0.5f);

        // A pick-up summon with no entries shows none of another summon's units.
        screen.selectGachaData!.pick_up_contents_ids = "";
        // Fills the same pane from an empty list, which has to clear the three places in use
        // before.
        game.Tap(game.All<UIScr_GachaMenu>().Single(tab => tab.Data.id == Pickup), "btnTab");
        Assert.All(places, place => Assert.False(place.IsActive));
    }

    /// <summary>
    /// Follows two sets of icons, those of the pick-up summon and those of the pair, and expects
    /// all of them under the pool when the page is left.
    /// </summary>
    [Fact]
    public void The_featured_units_and_the_pair_s_items_are_pooled_icons_that_go_back_as_the_screen_is_left()
    {
        using var game = Start();
        var screen = game.OpenGacha(Pickup);
        screen.selectGachaData!.pick_up_contents_ids = "29,30";
        game.Tap(game.All<UIScr_GachaMenu>().Single(tab => tab.Data.id == Pickup), "btnTab");
        // The icons are kept by reference before the tab changes, as they could no longer be found
        // under their places afterwards.
        var featured = Enumerable
            .Range(0, 2)
            .Select(place => screen.Object.Find($"goPickUpUnit[{place}]")!.GetInChildren<RewardIcon>()!)
            .ToList();
        game.Tap(game.All<UIScr_GachaMenu>().Single(tab => tab.Data.id == ClassUp), "btnTab");
        game.Settle();
        var items = game.All<UICont_GachaHalf>()
            .Where(half => half.Object.IsActiveInHierarchy)
            .Select(half => half.Object.GetInChildren<RewardIcon>()!)
            .ToList();
        Assert.Equal(2, items.Count);

        game.Go(ScreenState.MyPage);
        // The parent shows that an icon was given back; one that was merely hidden would still be
        // under the page.
        Assert.All([.. featured, .. items], icon => Assert.Same(UIPool.Instance.Object, icon.Object.Parent));
    }

    /// <summary>
    /// The badge is decided when the tab is filled. The running countdown updates the time but must
    /// not decide the badge again.
    /// </summary>
    [Fact]
    public void A_tab_marks_a_free_pull_as_it_is_filled_and_keeps_the_mark_while_its_time_counts_down()
    {
        using var game = Start();
        game.OpenGacha(Gold);
        var tab = game.All<UIScr_GachaMenu>().First(each => GachaDataProcess.IsFreeCheck(each.Data));
        var badge = tab.Object.Find("object_BadgeOn")!;
        Assert.True(badge.IsActive);

        // Takes the free pull away on the client's record, so that a fresh decision would switch
        // the badge off.
        tab.Data.free_num = 0;
        // Long enough for the regular updates of the countdown to run several times.
        game.Advance(25);
        Assert.True(badge.IsActive);
    }

    /// <summary>
    /// A refresh swaps the records behind the tabs without filling them again. Both sides are
    /// checked: the record is the new one, and the badge is the old one.
    /// </summary>
    [Fact]
    public void A_refresh_hands_each_tab_its_new_record_and_leaves_the_rest_of_the_tab_as_it_was_filled()
    {
        using var game = Start();
        var screen = game.OpenGacha(Gold);
        var tabs = game.All<UIScr_GachaMenu>();
        var tab = tabs.First(each => GachaDataProcess.IsFreeCheck(each.Data));
        var badge = tab.Object.Find("object_BadgeOn")!;
        // A record for the same summon with no free-pull fields, so that filling the tab from it
        // would give another badge.
        var used = WireJson.Read<GachaData>(
            $$"""{"id":{{tab.Data.id}},"gacha_type":"{{tab.Data.gacha_type}}","use_item_id":{{tab.Data.use_item_id}}}"""
        );

        // Hands over the full list with one record replaced; the others are the same objects as
        // before.
        screen.SetGachaMenu([.. tabs.Select(each => each == tab ? used : each.Data)]);
        screen.RefreshScreen();

        Assert.Same(used, tab.Data);
        Assert.True(badge.IsActive);
    }

    /// <summary>A summon is told by its banner and its picture; its title and sales text are not written over them.</summary>
    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.Japanese)]
    public void The_page_and_its_tabs_write_no_summon_s_title_or_sales_text(DeviceLanguage language)
    {
        using var game = GameDriver.Start(Dev.Account.Veteran, language: language);
        game.OpenGacha(Pickup);
        var rows = game.All<UIScr_GachaMenu>().Select(tab => TableManager.Instance.gachaList[tab.Data.id]).ToList();

        // With no tabs the next check would hold for nothing, so there must be some.
        Assert.NotEmpty(rows);
        // Title and sales text are looked for on the whole screen, in the player's language, for
        // each listed summon.
        Assert.DoesNotContain(rows, row => game.Shows(row.title) || game.Shows(row.sales_point_text));
    }

    /// <summary>
    /// The page is kept between visits, so an empty list has to clear the selection, the tabs and
    /// the panes of the last visit.
    /// </summary>
    [Fact]
    public void A_visit_when_no_summon_is_open_shows_none_of_the_last_visits_summon()
    {
        using var game = Start();
        game.OpenGacha(Standard);
        Assert.NotEmpty(game.All<UIScr_GachaMenu>());
        game.Go(ScreenState.MyPage);

        // 2,196 days, about six years, carry the server past the end of the summons that the first
        // visit showed.
        game.AdvanceServerClock(TimeSpan.FromDays(366 * 6));
        var screen = game.OpenGacha(Standard);

        Assert.Null(screen.selectGachaData);
        Assert.DoesNotContain(game.All<UIScr_GachaMenu>(), tab => tab.Object.IsActiveInHierarchy);
        // The button for the ratios belongs to a chosen summon, so its caption may not remain
        // either.
        Assert.False(game.Shows(SystemString.Get("word_offer_ratio")));
    }

    /// <summary>
    /// The same backdrop is followed through one visit: under the bottom root while the page shows,
    /// and back under the page when it is left.
    /// </summary>
    [Fact]
    public void The_backdrop_is_drawn_on_the_bottom_layer_while_the_screen_shows_and_goes_back_with_it()
    {
        using var game = Start();
        var screen = game.OpenGacha(Standard);
        var backdrop = UIMainRoot.Instance!.GetRoot(UIRootType.Bottom).Children.Single();
        // The layer must be changed for the whole tree, as a child left on another layer would be
        // drawn by another camera.
        Assert.All(backdrop.Tree(), part => Assert.Equal(Layers.UIBottom, part.Layer));
        Assert.NotNull(UIUnitCamera.Instance);

        game.Go(ScreenState.MyPage);
        Assert.Same(screen.Object, backdrop.Parent);
        Assert.Empty(UIMainRoot.Instance.GetRoot(UIRootType.Bottom).Children);
        // The camera for units exists for the visit alone, as the check before the leaving shows
        // it present.
        Assert.Null(UIUnitCamera.Instance);
    }

    /// <summary>
    /// Walks the tutorial to two points on the summon page. At each it measures the lit square, the
    /// position of the hand and its turn.
    /// </summary>
    [Fact]
    public void The_tutorial_lights_a_square_round_the_summon_and_then_round_home_with_the_hand_set_beside_each()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.FirstQuestWon);
        // Both conditions are needed: the phase can change before the page is up, and the
        // positions can be measured only on the page.
        game.FollowTutorial(() => game.TutorialPhase == Phase.gacha_execute && game.IsShowing<GachaScreen>());
        game.WaitUntil(() => game.IsShowing<TutorialHand>());
        var (summon, hand) = AssertLit("gacha_summon", 300, -180);
        // Compared in the space of the hand's parent, where the offset is set: 150 above the
        // summon button, with the hand turned by 180 degrees to point down at it.
        AssertNear(new(0, 150, 0), hand.LocalPosition - hand.Parent!.InverseTransformPoint(summon.Position));
        Assert.True(game.Shows(SystemString.Get("label_tab")));

        game.FollowTutorial(() => game.TutorialPhase == Phase.quest_second_scenario && game.IsShowing<GachaScreen>());
        game.WaitUntil(() => game.IsShowing<TutorialHand>());
        // The second stop has a larger square and another turn. The hand is the object found at
        // the first stop, which is moved and not made anew.
        var (home, _) = AssertLit(TutorialFlag.Home, 400, 30);
        AssertNear(new(80, -120, 0), hand.LocalPosition - hand.Parent!.InverseTransformPoint(home.Position));
        // The tip lies TipReach along the hand's own upward axis. Turning that vector by the
        // hand's rotation and adding its position gives the tip in world space, which must fall
        // within the Home button.
        var fingertip = Vector3.Transform(Vector3.UnitY * TutorialHand.TipReach, hand.Rotation) + hand.Position;
        Assert.True(home.Require<Widget>().WorldRect.Contains(fingertip.XY()), $"The fingertip is off at {fingertip}.");
        Assert.False(game.Shows(SystemString.Get("label_tab")));

        // Finds the target by its tutorial key, checks the spotlight and the hand's turn, and
        // gives both objects back for the checks that differ between the stops.
        static (SceneObject Target, SceneObject Hand) AssertLit(string key, float window, float turn)
        {
            var (header, target) = (UIStaticHeader.Instance!.Object, TutorialFlag.Find(key)!);
            var spotlight = header.Find("PanelTutorialBG")!.Require<Widget>();
            Assert.Equal(new Vector2(window), spotlight.Size);
            // The depth of the target is dropped, because the spotlight lies in the header's plane
            // and should match in x and y.
            AssertNear(header.InverseTransformPoint(target.Position) with { Z = 0 }, spotlight.Object.LocalPosition);
            var hand = Scenes.Find<TutorialHand>()!.Object;
            // Compares where the upward axis points, not the angles, so that -180 and 180 degrees
            // count as the same turn.
            AssertNear(
                Vector3.Transform(Vector3.UnitY, MathX.Euler(0, 0, turn)),
                Vector3.Transform(Vector3.UnitY, hand.LocalRotation)
            );
            return (target, hand);
        }

        static void AssertNear(Vector3 expected, Vector3 actual) =>
            Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
    }

    /// <summary>A reply that arrives after a tutorial has begun still shows the gachas it brings.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tutorial_pending_before_the_gachas_are_read_asks_for_none_and_one_begun_meanwhile_shows_the_reply(
        bool meanwhile
    )
    {
        // Opens the page first, so there is a shown selection to compare with after the reply.
        using var game = Start();
        var screen = game.OpenGacha(Standard);
        var shown = screen.selectGachaData;
        var tutorial = TutorialDataProcess.Instance;
        // Has the same id as the standard summon, so a page that took the tutorial's list by
        // mistake would be noticed by the identity check alone.
        var tutorials = new GachaData { id = Standard };
        tutorial.GachaDataList = [tutorials];
        var asked = game.Requests.FieldsOf("gacha/getGachaObjects").Count;
        // The path is not used; the parameter is there so that the function can serve as a handler
        // of Served. The other case calls it at once with an empty path.
        void BeginTutorial(string path) => tutorial.NEXT_TutorialPhase = Phase.fragment_detail;
        if (meanwhile)
            game.Server.Served += BeginTutorial;
        else
            BeginTutorial("");

        // In the meanwhile case the handler sets the phase as the server serves this request,
        // after the client's check before asking and before the reply is used.
        game.Run(APIRequest.Instance.coGachaGetGachaObjects(0, ""));
        // Taking off a handler that was not added does nothing, so the line serves both cases. The
        // phase is then set to complete, so that the checks do not run with a tutorial pending.
        game.Server.Served -= BeginTutorial;
        tutorial.NEXT_TutorialPhase = Phase.complete;

        // A pending tutorial stops the request altogether, and one that begins meanwhile finds it
        // already sent.
        Assert.Equal(asked + (meanwhile ? 1 : 0), game.Requests.FieldsOf("gacha/getGachaObjects").Count);
        Assert.Equal(Standard, screen.selectGachaData!.id);
        Assert.NotSame(tutorials, screen.selectGachaData);
        // Read again, the selection is the reply's own record; not read, it is the one shown before.
        Assert.Equal(!meanwhile, ReferenceEquals(shown, screen.selectGachaData));
    }

    [Fact]
    public void The_added_reward_note_stands_on_a_pill_fifty_wider_than_its_text()
    {
        using var game = Start();
        var screen = game.OpenGacha(Pickup);
        var text = screen.Object.Find("label_remainText")!;
        var pill = text.Parent!.Require<Widget>();

        // The note must be visible, since the width of a hidden one need not follow its text.
        Assert.True(text.IsActiveInHierarchy);
        Assert.Equal(text.Require<Widget>().Width + 50, pill.Width, 0.5f);
    }

    /// <summary>A summon with a pane of its own cuts to its picture; the others let the last one fade out first.</summary>
    [Theory]
    [InlineData(Pickup, 1)]
    [InlineData(Gold, 2)]
    [InlineData(FirstStep, 2)]
    public void A_tab_fades_the_last_picture_out_first_unless_its_summon_has_a_pane(int gachaId, int fades)
    {
        using var game = Start();
        game.OpenGacha(Standard);
        var fade = game.All<GachaPoster>().Single().Object.GetAllInChildren<AlphaTween>().Single();
        var ends = 0;
        // Each end of a fade counts once. A cut to the new picture gives one fade in; a change
        // that lets the old picture go first gives a fade out and a fade in, two ends.
        fade.Finished = () => ends++;

        TapTab(game, gachaId);
        // Three seconds are enough for both fades, and the progress of 1 confirms that the last
        // has finished.
        game.Advance(3);

        Assert.Equal((fades, 1f), (ends, fade.Progress));
    }

    /// <summary>
    /// The class-up has two pictures, and its first is the one that the fragment summon shows. A
    /// tap during the fade should lead straight to the second, frost_2.
    /// </summary>
    [Fact]
    public void A_tap_on_the_picture_while_the_last_one_fades_out_brings_the_next_without_waiting_its_turn()
    {
        using var game = GameDriver.Start(
            Dev.Account.Veteran,
            prepare: player => player.Items.Add(1, 50_000),
            tables:
            [
                (
                    "master_gacha_img",
                    $"""
                    gacha_id | main_img
                    {Fragments} | Banner/gacha/imp.png
                    {ClassUp} | Banner/gacha/imp.png
                    {ClassUp} | Banner/gacha/frost_2.png
                    """
                ),
            ]
        );
        var screen = game.OpenGacha(ClassUp);
        var picture = game.All<GachaPoster>().Single().Object.Find("texture_BG")!.Require<Picture>();
        var fade = picture.Object.Require<AlphaTween>();
        Assert.Equal(Fragments, screen.selectGachaData!.id);

        // Lets the page's first fade finish, so that a progress below 1 later belongs to the
        // switch.
        game.Advance(1);
        Assert.Equal(1f, fade.Progress);

        // Steps a fiftieth of a second instead of settling, or the fade would be over before the
        // next tap.
        game.TapAndAdvance("button_Combine", 0.02f, index: 1);
        game.WaitUntil(() => screen.selectGachaData.id == ClassUp && fade.Progress < 1);
        game.TapAndAdvance("backgroundImageButton", 0.05f);
        // Still between the ends shortly after the tap, so the change to the next picture is under
        // way and was not put off.
        Assert.InRange(fade.Progress, 0.01f, 0.99f);
        game.Advance(1.5f);

        // Half a second and more after the fades the second picture must stand, without the wait
        // that the automatic change of pictures would take.
        Assert.Equal("frost_2", picture.Texture!.Name);
    }

    /// <summary>
    /// Leaves a 3D unit by Next and looks a tenth of a second later, while the white covers the
    /// screen, to see what has already been switched beneath it.
    /// </summary>
    [Fact]
    public void Back_from_a_unit_in_3D_the_prompt_returns_as_the_white_out_begins()
    {
        using var game = Start();
        game.OpenGacha(Standard);
        var screen = game.BuyMultiPull();
        while (screen.GachaData.unit.Count == 0)
        {
            game.SkipToSummonResult();
            game.Tap("button_NormalOK");
            screen = game.BuyMultiPull();
        }
        game.WaitForReveal();
        var (prompt, unitLabel) = (screen.Object.Find("btnTouch")!, screen.Object.Find("goLabelUnit")!);
        // Counts the plain items to find the slot of the first unit, as bonus items have no slot.
        game.Tap($"slots[{screen.GachaData.item.Count(item => item.is_bonus_item == 0)}]");
        // The name alone is not enough: Next must also accept a tap, which it does only when the
        // arrival has ended.
        game.WaitUntil(() => unitLabel.IsActive && game.CanTap("btnNext"));
        Assert.False(prompt.IsActive);

        game.TapAndAdvance("btnNext", 0.1f);

        // The blocked input proves that the white-out is still running, so the two checks below
        // see its beginning and not its end.
        Assert.True(LoadingOverlay.IsInputBlocked);
        Assert.False(unitLabel.IsActive);
        Assert.True(prompt.IsActive);
    }

    /// <summary>
    /// The screen is used again for the next summon, so a unit's name must never outlast its visit. Next cannot come
    /// between a unit's tap and its arrival, since the white holds the input meanwhile: Next finds the unit standing
    /// and takes its name away, and the popup comes only after that.
    /// </summary>
    [Fact]
    public void The_name_of_a_unit_shown_in_3D_is_gone_before_the_result_and_over_the_next_summon()
    {
        using var game = Start();
        game.OpenGacha(Standard);
        var screen = game.BuyMultiPull();
        // Summons again until there is a unit to look at in 3D.
        while (screen.GachaData.unit.Count == 0)
        {
            game.SkipToSummonResult();
            game.Tap("button_NormalOK");
            screen = game.BuyMultiPull();
        }
        game.WaitForReveal();
        var unitLabel = screen.Object.Find("goLabelUnit")!;
        game.Tap($"slots[{screen.GachaData.item.Count(item => item.is_bonus_item == 0)}]");
        game.Tap("btnNext");
        Assert.False(unitLabel.IsActive);
        // The first Next only leaves the unit. The popup needs the second one, so it must not be
        // there yet.
        Assert.False(game.IsShowing<UIPopup_GachaResult>());

        game.Tap("btnNext");
        game.WaitFor<UIPopup_GachaResult>();
        game.Tap("button_NormalOK");
        // The next summon has to use the very same screen object, or a name left over from the
        // last visit could not show up here at all.
        Assert.Same(screen, game.BuyMultiPull());
        Assert.False(unitLabel.IsActive);
    }

    /// <summary>The lock of one summon is never left over the pulls of the next.</summary>
    [Fact]
    public void A_lone_class_up_summon_opened_after_a_locked_one_shows_its_own_lock_on_its_pulls()
    {
        using var game = Start(
            $"{ClassUp} | classup_gacha | 40 | 1 | 34 | 2034 | 34 | 0 | Banner/gacha/imp_tab.png | Alone | Alone | Alone | 60 | 10 | 5"
        );
        var screen = game.OpenGacha(Standard);
        // Level 2 is below the 3 that the pick-up's lock names. The contents are refreshed after
        // the level has changed, so that the locks follow it.
        AccountManager.Instance.MyPageData.level = 2;
        ContentsDataProcess.Instance.SetRefreshContents();
        var cover = screen.Object.Find("goLockSingle")!;
        // 34 is the unit_class_up_id in the row given above; the grade in the lock's text is found
        // through it.
        var classUp = TableManager.Instance.master_unit_class_upList.GetRow(34)!;
        var grade = TableManager.Instance.gradeList[classUp.class_up_grade].grade_number;
        TapTab(game, Pickup);
        var pickupLock = SystemString.Format("label_menu_unlock", 3);
        Assert.Equal((true, pickupLock), (cover.IsActive, game.TextOf("labelLockTextSingle")));
        TapTab(game, ClassUp);
        Assert.Equal(
            (true, SystemString.Format("label_grade_lock", grade)),
            (cover.IsActive, game.TextOf("labelLockTextSingle"))
        );
        // Goes back to a locked summon first, so that the cover is on when the gold summon is
        // chosen and has to be taken off.
        TapTab(game, Pickup);
        TapTab(game, Gold);
        Assert.False(cover.IsActive);
    }

    /// <summary>
    /// A step-up gacha of one loop, each of its pulls at 100 stones, that the rows below its header give step by step:
    /// id, sub id, pulls of the step, discount and the step's texts.
    /// </summary>
    private static (string Table, string Source) RooftopSteps(int bonus, string steps) =>
        (
            "master_gacha",
            $"""
            id | step_up_sub_id | step_up_continuous_count | continuous_discount_rate | sales_point_text.en | sales_point_text.ja | sales_point_text.ko | balloon_text_10.en | balloon_text_10.ja | balloon_text_10.ko
            @ gacha_type = stepup_gacha | step_up_id = 1 | step_loop_num = 1 | step_up_bonus = {bonus} | is_continuous_only = 1 | order_number = 30 | use_item_id = 1 | use_amount = 100
            @ tab_img = Banner/gacha/rooftops_tab.png | title.en = Rooftop Steps | title.ja = 屋根づたいステップ | title.ko = 지붕 타기 스텝
            {steps}
            """
        );

    /// <summary>Brings the summon's tab into the list's view, and taps it.</summary>
    private static void TapTab(GameDriver game, int gachaId)
    {
        // Looks for the tab among visible rows alone, since a row kept for reuse can still carry
        // old data.
        UIScr_GachaMenu? Shown() =>
            game.All<UIScr_GachaMenu>().Find(tab => tab.Data.id == gachaId && tab.Object.IsActiveInHierarchy);
        var list = game.All<UIRecycleScrollView>().Single(each => each.Rows.OfType<UIScr_GachaMenu>().Any());
        // Moves the list one entry at a time, with a step of the game for it to fill its rows,
        // until the tab is on show. After 20 entries it gives up and the tap below fails.
        for (var line = 0; Shown() is null && line < 20; line++)
        {
            list.MoveByItem(line);
            game.Step();
        }
        game.Tap(Shown()!, "btnTab");
    }

    /// <summary>Opens the auction and makes a multi pull, so that its first boxes are cleared.</summary>
    /// <summary>Runs a reveal's laying out while every slot it has made is still open, so up to its first bud.</summary>
    private static IEnumerator UpToTheFirstBud(GachaResultProcess reveal, IEnumerator loading)
    {
        // With no slot made yet, all slots count as open, so the loop goes on. The check stands
        // before MoveNext, so the routine is not moved past the step that made the first closed
        // slot.
        while (reveal.CheckAllOpen() && loading.MoveNext())
            yield return loading.Current;
    }

    /// <summary>Runs the rest of a laying out that has been stepped by hand, from the step it stands at.</summary>
    private static IEnumerator Rest(IEnumerator loading)
    {
        // The routine already stands at a step that has not been waited for. Yielding Current
        // before the first MoveNext keeps that wait; an ordinary while loop would skip it.
        do yield return loading.Current;
        while (loading.MoveNext());
    }

    /// <summary>
    /// Leaves the result closed and the auction page in front, with enough points for a box at 100,
    /// so a claim can follow at once.
    /// </summary>
    private static void PullTheAuction(GameDriver game)
    {
        game.OpenGacha(Auction);
        game.BuyMultiPull();
        game.SkipToSummonResult();
        game.Tap("button_NormalOK");
    }

    /// <summary>A game whose auction has one more box, <see cref="Purse"/>, paying these stones.</summary>
    private static GameDriver StartWithPurse(int stones) => StartWithPurse("item", 1, stones);

    /// <summary>The same, with a box that pays this reward.</summary>
    private static GameDriver StartWithPurse(string contentsType, int contentsId, int amount) =>
        GameDriver.Start(
            prepare: player => player.Items.Add(1, 50_000),
            tables:
            [
                (
                    "master_mission",
                    $"""
                    id | order_num | description.en | description.ja | description.ko
                    @ period_type = gacha | mission_group_id = {(int)
                        MissionGroup.GachaPoints} | specified_id = {Auction} | threshold_number = 100 | is_published = 1
                    {Purse} | 7 | Purse | 財布 | 지갑
                    """
                ),
                (
                    "master_mission_reward",
                    $"id | mission_id | contents_type | contents_id | amount\n90004 | {Purse} | {contentsType} | {contentsId} | {amount}"
                ),
            ]
        );

    /// <summary>
    /// Names the fifteen columns for rows passed to Start. A row has to give its cells in this
    /// order, and the three titles count as one cell each; the last three are the price, the
    /// discount and the level limit.
    /// </summary>
    private const string GachaColumns =
        "id | gacha_type | order_number | use_item_id | soul_fragment_unit_id | soul_fragment_item_id | unit_class_up_id | fragment_group_id | tab_img | title.en | title.ja | title.ko | use_amount | continuous_discount_rate | limited_plv";

    /// <summary>A veteran with stones to spend, and these summon rows, in the columns above, beside the packed ones.</summary>
    private static GameDriver Start(params string[] gachaRows) =>
        GameDriver.Start(
            Dev.Account.Veteran,
            prepare: player => player.Items.Add(1, 50_000),
            tables: gachaRows.Length == 0 ? null : [("master_gacha", string.Join('\n', [GachaColumns, .. gachaRows]))]
        );
}
