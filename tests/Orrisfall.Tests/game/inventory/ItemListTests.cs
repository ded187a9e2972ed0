/*
 * Drives the item list, potion, item detail, search and item source views through a simulated game
 * and checks what the player sees, what is held and what the server is asked. Each test starts its
 * own GameDriver, often from the Veteran account with prepared holdings or tables, then opens a
 * screen or popup, taps controls by object name and asserts on labels, holdings or logged
 * requests. Game state is reached through singletons such as TableManager.Instance and
 * ItemDataProcess.Instance, so a driver must be started before they are read. Long lists redraw a
 * limited set of rows, which is why some tests scroll until the wanted row exists. Order matters
 * in most tests: values to compare are read before the tap that changes them, and a popup is
 * closed before the view under it is touched.
 */
using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

/// <summary>
/// Control names such as "btnUse" and "labelCount" are looked up as strings, so renaming an object
/// in a view breaks these tests only when they run, not when they are built.
/// </summary>
public sealed class ItemListTests
{
    private const int LargePotion = 12;
    /// <summary>
    /// The points of one LargePotion. The cap tests derive their starting points from it, so it has
    /// to agree with what the item table and server give for that potion.
    /// </summary>
    private const int LargePotionPoints = 120;
    /// <summary>
    /// The cap that applies when a test does not override the basicdata table. Reaching it exactly
    /// already counts as too much, as the drinking test below shows.
    /// </summary>
    private const int ActionPointCap = 999;
    private const int RandomBox = 60;
    private const int SelectBox = 62;

    /// <summary>
    /// Covers both ways of opening a box: a select box, where an item is picked and exchanged, and
    /// a random box, which is used directly until the stack is gone.
    /// </summary>
    [Fact]
    public void Boxes_are_opened_in_the_chosen_count_and_the_last_one_leaves_nothing_selected()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var selectBoxes = game.Held(SelectBox);
        game.Go(ScreenState.ItemList);
        game.Tap("toggleMenus[1]");

        game.Tap(game.ListedItem(SelectBox));
        // The count starts at one, so a single press makes it two. That is the 2 in the final
        // comparison.
        game.Tap("btnPlus");
        game.Tap("btnUse");
        var choice = TableManager.Instance.item_boxList.Rows.First(row => row.box_item_id == SelectBox);
        // Read before the exchange, since the account may already hold some of the chosen item and
        // only the difference can be checked.
        var before = game.Held(choice.item_id);
        game.Tap(game.ListedItem(choice.item_id));
        game.Tap("btnExchange");
        // Two boxes are spent and each gives choice.count of the item, so a choice with a count of
        // 3 would raise the holding by 6.
        Assert.Equal((selectBoxes - 2, before + 2 * choice.count), (game.Held(SelectBox), game.Held(choice.item_id)));

        game.Tap(game.ListedItem(RandomBox));
        // One press more than is needed: with 7 held, six presses go from 1 to 7 and the seventh
        // has to leave the count at 7.
        game.Tap("btnPlus", times: game.Held(RandomBox));
        game.Tap("btnUse");
        game.Back();
        Assert.Equal(0, game.Held(RandomBox));
        // The sort button is checked as well to show that the list itself can be reached. Without
        // it, a popup left over the screen would also make the use button untappable and the test
        // would pass for the wrong reason.
        Assert.Equal((true, false), (game.CanTap("btnSort"), game.CanTap("btnUse")));
    }

    /// <summary>
    /// Follows the number of boxes from the list's counter through the exchange popup to the
    /// request, and checks that the choice sent is the one that was tapped.
    /// </summary>
    [Fact]
    public void Every_choice_of_a_select_box_counts_the_boxes_used_and_the_chosen_one_is_what_is_asked_for()
    {
        const int Boxes = 3;
        using var game = GameDriver.Start(Account.Veteran);
        var tables = TableManager.Instance;
        var choices = tables.item_boxList.Rows.Where(row => row.box_item_id == SelectBox).ToList();
        // What one box gives of a choice is not what the popup counts.
        choices[0].count = 5;
        game.Go(ScreenState.ItemList);
        game.Tap("toggleMenus[1]");
        game.Tap(game.ListedItem(SelectBox));
        // The counter already stands at one, so two presses reach three boxes.
        game.Tap("btnPlus", times: Boxes - 1);
        game.Tap("btnUse");
        var popup = game.WaitFor<UIPopup_ItemExchange>();

        // The popup can hold other icons besides its rows. A row is told apart by its recycling
        // component, and being active in the hierarchy leaves out rows that are not in use.
        var rows = popup
            .Object.GetAllInChildren<ItemIcon>()
            .Where(icon => icon.Get<UIRecycleScrollItem>() != null && icon.Object.IsActiveInHierarchy)
            .ToList();
        Assert.Equal(choices.Count, rows.Count);
        Assert.All(rows, row => Assert.Equal(IconLook.CountText(Boxes), CountOn(row)));
        // The last choice is taken so that sending the first one by default would fail, provided
        // the box has more than one choice.
        var chosen = choices[^1].item_id;
        game.Tap(game.ListedItem(chosen));
        // With a choice made, the popup's own count label also shows the number of boxes, here
        // "3", and not what the account holds of the item.
        Assert.Equal(
            $"{Boxes}",
            popup.Object.Find("labelOwnedCaption")!.Parent!.Find("labelCount")!.Require<Label>().Text
        );
        // The tap is confined to the popup so that a control of the same name elsewhere cannot
        // take it.
        game.Tap(popup, "btnExchange");

        // Request fields are compared as text. The use count is the number of boxes, 3, even
        // though the first choice was set to give 5 for each box.
        Assert.Equal(
            ($"{SelectBox}", $"{Boxes}", $"{chosen}"),
            (
                game.Requests.Last("player/useItemBox")["box_item_id"],
                game.Requests.Last("player/useItemBox")["use_count"],
                game.Requests.Last("player/useItemBox")["add_item_id"]
            )
        );

        static string CountOn(ItemIcon icon) => icon.Object.Find("labelCount")!.Require<Label>().Text;
    }

    /// <summary>
    /// Selection after a stack is used up is tied to row 0 being drawn. The test therefore empties
    /// a stack away from the top, moves row 0 out of the list and brings it back.
    /// </summary>
    [Fact]
    public void After_the_selected_stack_is_used_up_the_first_row_is_selected_again_once_it_is_drawn_anew()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.ItemList);
        var screen = game.All<ItemListScreen>().Single().Object;
        var list = screen.GetInChildren<ScrollView>()!;
        // The item in row 0 is remembered now, because the list is scrolled and its rows are
        // reused before the name is checked.
        var first = game.All<ItemIcon>()
            .Single(icon => icon.Get<UIRecycleScrollItem>()?.scrollitem_Index == 0)
            .ShownItemId;
        // Only rows near the visible part exist, so the list is moved in steps of 40 until the box
        // has a row. The bound on the distance ends the search if the box is not listed at all,
        // and the tap that follows then has nothing to find.
        for (var distance = 0f; !Listed(RandomBox) && distance < list.MaxDistance; distance += 40)
        {
            list.JumpTo(distance);
            // Time has to pass after a jump for the list to lay out its rows; without it the next
            // check would still see the old ones.
            game.Advance(0.1f);
        }
        game.Tap(game.ListedItem(RandomBox));
        game.Tap("btnPlus", times: game.Held(RandomBox));
        game.Tap("btnUse");
        game.Back();
        // Right after the last box is used nothing is selected, so the panel is hidden. This is
        // the state that scrolling back to the top must end.
        Assert.False(screen.Find("goInfo")!.IsActiveInHierarchy);

        // Row 0 goes round to the far end of the list and comes back.
        list.JumpTo(list.MaxDistance);
        game.Advance(0.1f);
        // Proves that no row stands for index 0 any more. If it had stayed drawn, the return to
        // the top would not draw it anew and the last assertions would test nothing.
        Assert.DoesNotContain(list.Object.GetAllInChildren<UIRecycleScrollItem>(), row => row.scrollitem_Index == 0);
        Assert.False(screen.Find("goInfo")!.IsActiveInHierarchy);
        list.JumpTo(0);
        game.Advance(0.1f);

        Assert.True(screen.Find("goInfo")!.IsActiveInHierarchy);
        Assert.True(game.Shows(TableManager.Instance.itemList[first].name));

        bool Listed(int itemId) => game.All<ItemIcon>().Exists(icon => icon.ShownItemId == itemId);
    }

    /// <summary>
    /// Checks the guard inside the handler itself, since the button cannot be pressed for such an
    /// item.
    /// </summary>
    [Fact]
    public void Using_an_item_that_is_neither_a_box_nor_for_use_is_refused_with_a_box_and_asks_for_nothing()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.ItemList);
        // The menu's enum value doubles as the index of its toggle, so reordering one without the
        // other would open a different tab here.
        game.Tap($"toggleMenus[{(int)ItemListScreen.MainMenu.fragment}]");
        var screen = game.WaitFor<ItemListScreen>();
        Assert.False(game.CanTap("btnUse"));

        // No kind that the use controls leave hidden can press them, so the press is made as the button would.
        game.Requests.Clear();
        screen.EventUseItem();
        game.Settle();

        Assert.Equal("You can use [box_item] only now.", game.Message);
        Assert.Empty(game.Requests.Paths);
    }

    /// <summary>
    /// The counterpart of the test above: here the handler does send a request, and it is the
    /// answer that decides whether the stack changes.
    /// </summary>
    [Fact]
    public void Using_an_item_for_use_that_is_not_a_potion_asks_the_server_to_use_it_and_keeps_it_when_refused()
    {
        const int ExperienceItem = 20;
        // The three are added before the game starts so that the client learns of them from its
        // normal loading and the item is listed.
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Items.Add(ExperienceItem, 3));
        game.Go(ScreenState.ItemList);
        game.Tap($"toggleMenus[{(int)ItemListScreen.MainMenu.material}]");
        var screen = game.WaitFor<ItemListScreen>();
        game.Tap(game.ListedItem(ExperienceItem));
        Assert.False(game.CanTap("btnUse"));
        var held = game.Held(ExperienceItem);

        // The use controls stay hidden for it, so the press is made as the button would.
        game.Requests.Clear();
        screen.EventUseItem();
        game.Settle();

        // With no counter shown for this item, the press has to ask for exactly one.
        var asked = game.Requests.Last("player/useItem");
        Assert.Equal((ExperienceItem.ToString(), "1"), (asked["item_id"], asked["use_count"]));
        // The message shows that the refusal reached the player; the unchanged holding after it
        // shows that the client did not take the item away in advance.
        Assert.NotNull(game.Message);
        Assert.Equal(held, game.Held(ExperienceItem));
    }

    /// <summary>
    /// Ties the slider's value, from 0 to 1, to a whole count from 1 to what is held, and covers
    /// the stack of one, where there is no range to move in.
    /// </summary>
    [Fact]
    public void The_use_count_follows_the_slider_truncated_and_stays_at_one_for_a_single_box()
    {
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                (int Id, int Held)[] boxes = [(RandomBox, 7), (SelectBox, 1)];
                foreach (var (id, held) in boxes)
                {
                    // The account's own boxes are spent first so that the stacks are exactly 7 and
                    // 1 whatever it starts with. The expected counts below depend on those
                    // numbers.
                    player.Items.Spend(id, player.Items.Count(id));
                    player.Items.Add(id, held);
                }
            }
        );
        game.Go(ScreenState.ItemList);
        game.Tap("toggleMenus[1]");
        var slider = game.All<ItemListScreen>().Single().Object.Find("sliderCount")!.Require<Slider>();
        game.Tap(game.ListedItem(RandomBox));
        game.Tap("btnPlus", times: 4);
        // One to begin with and four presses give five.
        Assert.Equal("5", game.TextOf("labelUseCount"));

        List<string> counts = [];
        // With seven held the count is trunc(1 + 6 × value): 1 gives 7, 0.99 gives trunc(6.94) =
        // 6, where rounding would give 7, and 0 gives 1.
        foreach (var value in new[] { 1f, 0.99f, 0f })
        {
            slider.Value = value;
            counts.Add(game.TextOf("labelUseCount"));
        }
        Assert.Equal(["7", "6", "1"], counts);

        game.Tap(game.ListedItem(SelectBox));
        game.Tap("btnPlus");
        // For a single box the plus button must change neither the count nor the slider, which
        // rests at 0.
        Assert.Equal((0f, "1"), (slider.Value, game.TextOf("labelUseCount")));
    }

    /// <summary>
    /// The bar is drawn with a margin of 12 at either end, and a touch inside that margin has to
    /// count as the end itself.
    /// </summary>
    [Fact]
    public void The_use_count_sliders_of_the_list_and_the_potion_popup_reach_all_that_is_held_short_of_their_ends()
    {
        using var game = WithSevenOfABoxAndAPotion(out var list, out var potions);

        // The popup comes first because it lies over the list. Its turn ends by closing it, and
        // only then can a screen touch reach the list's slider.
        foreach (var view in new[] { potions.Object, list })
        {
            var slider = view.Find("sliderCount")!.Require<Slider>();
            var bar = slider.Foreground!;
            // The margin as a share of the bar. With a width of 240 it is 12 / 240 = 0.05, so the
            // bar is drawn 5% full at the lowest count and 95% full at the highest.
            var ends = MathF.Round(12 / bar.Width, 3);
            // Drawn fill and text are read together before the touch. Fills are rounded to three
            // places because they come from float arithmetic and are compared for equality.
            var before = (Drawn: MathF.Round(bar.FillAmount, 3), view.Find("labelUseCount")!.Require<Label>().Text);
            // A touch a little short of the bar's end already takes all that is held.
            var nearEnd = new Vector3(bar.WorldRect.Max.X - 4, bar.WorldRect.Center.Y, 0);
            // A real screen touch is used rather than setting the slider's value, because the
            // conversion from position to value is what is being tested.
            game.TapScreen(UIMainRoot.Instance!.UICamera.WorldToScreenPoint(nearEnd).XY());
            var after = (Drawn: MathF.Round(bar.FillAmount, 3), view.Find("labelUseCount")!.Require<Label>().Text);

            Assert.Equal(
                (ends, "1", MathF.Round(1 - 12 / bar.Width, 3), "7"),
                (before.Drawn, before.Text, after.Drawn, after.Text)
            );
            if (view == potions.Object)
                potions.ClosePopup();
        }
    }

    /// <summary>
    /// The count moves in whole steps while the thumb does not. Redrawing the slider from the count
    /// after a touch would make the thumb jump, which this test would catch.
    /// </summary>
    [Fact]
    public void A_drag_on_the_use_count_slider_sets_only_the_count_and_the_thumb_stays_where_it_was_let_go()
    {
        using var game = WithSevenOfABoxAndAPotion(out var list, out var potions);

        foreach (var view in new[] { potions.Object, list })
        {
            var slider = view.Find("sliderCount")!.Require<Slider>();
            var bar = slider.Foreground!;
            // The button is taken from the view in turn, since the popup and the list under it
            // both have one of that name.
            for (var step = 0; step < 4; step++)
                game.Tap(view.Find("btnPlus")!.Require<Button>());
            // Five of seven, then a touch at 0.99 of the slider's travel: trunc(1 + 6 × 0.99) is six.
            var ends = 12 / bar.Width;
            // Turns a share of the slider's travel into a share of the whole bar by leaving out
            // both margins. With a width of 240 the margin is 0.05 and the result is 0.05 + 0.9 ×
            // 0.99 = 0.941.
            var drawn = ends + (1 - 2 * ends) * 0.99f;
            var point = new Vector3(bar.WorldRect.Min.X + drawn * bar.WorldRect.Width, bar.WorldRect.Center.Y, 0);
            // The touch is made at the matching place along the bar, measured from its left edge
            // and converted from world to screen coordinates.
            game.TapScreen(UIMainRoot.Instance!.UICamera.WorldToScreenPoint(point).XY());

            Assert.Equal("6", view.Find("labelUseCount")!.Require<Label>().Text);
            // The count's own place would be 5/6 of the way; the thumb is not pulled back there.
            Assert.InRange(bar.FillAmount, drawn - 0.01f, drawn + 0.01f);
            if (view == potions.Object)
                potions.ClosePopup();
        }
    }

    /// <summary>
    /// The panel's fixed captions are checked while a box is selected, then again after the whole
    /// stack has been used.
    /// </summary>
    [Fact]
    public void The_info_panel_is_titled_and_its_use_button_named_and_it_hides_once_nothing_is_selected()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.ItemList);
        game.Tap("toggleMenus[1]");
        game.Tap(game.ListedItem(RandomBox));
        Assert.Equal(
            (true, true, true),
            (
                game.Shows(SystemString.Get("word_product_info")),
                game.Shows(SystemString.Get("label_have_item_count")),
                game.Shows(SystemString.Get("label_use_item"))
            )
        );

        game.Tap("btnPlus", times: game.Held(RandomBox));
        game.Tap("btnUse");
        game.Back();
        // Hiding the panel is all that happens: its title is gone and no request to select an item
        // appears in its place.
        Assert.Equal(
            (false, false),
            (game.Shows(SystemString.Get("word_product_info")), game.Shows(SystemString.Get("msg_item_select")))
        );
    }

    /// <summary>
    /// Uses a count above a thousand and the Japanese language so that figures, captions and the
    /// counter word can each be told apart in the labels.
    /// </summary>
    [Fact]
    public void The_rows_are_drawn_small_and_the_described_stack_shows_its_count_in_plain_figures()
    {
        const int held = 1500;
        using var game = GameDriver.Start(
            Account.Veteran,
            language: DeviceLanguage.Japanese,
            prepare: player => player.Items.Add(LargePotion, held - (int)player.Items.Count(LargePotion))
        );
        game.Go(ScreenState.ItemList);
        var screen = game.All<ItemListScreen>().Single().Object;
        var row = game.ListedItem(LargePotion);
        game.Tap(row);
        // Goes up to the whole stack. As the count starts at one, the last of the 1500 presses
        // meets the limit.
        game.Tap("btnPlus", times: held);

        // The row's scale is divided by the screen's so that the result does not depend on how the
        // whole interface is scaled.
        Assert.Equal(0.85f, MathF.Round(row.Object.Find("goRoot")!.WorldScale.X / screen.WorldScale.X, 3));
        // Picked by its object name, as the list's rows are icons too and may show the same item.
        var described = game.All<ItemIcon>().Single(icon => icon.Object.Name == "icon");
        Assert.Equal(IconLook.CountText(held), described.Object.Find("labelCount")!.Require<Label>().Text);
        // Both owned counts, the stack's and the list's, stand apart from their captions, where one line would have
        // put them.
        (string Caption, string Count)[] lines =
        [
            ("labelOwnedCaption", "labelCount"),
            ("labelItemCountCaption", "labelItemCount"),
        ];
        foreach (var (captionName, countName) in lines)
        {
            var caption = screen.Find(captionName)!.Require<Label>();
            var count = caption.Object.Parent!.Find(countName)!.Require<Label>();
            Assert.Equal($"{SystemString.Get("word_possession_count")} :", caption.Text);
            // Where the count would begin if caption and count were one line of text: the width of
            // both with a space between, less the width of the count. Measuring the caption alone
            // would miss the space.
            var along = caption.MeasureText($"{caption.Text} {count.Text}").X - caption.MeasureText(count.Text).X;
            // Text is measured in the label's own units, so the offset is scaled before it is
            // added to the left edge. Half a unit is allowed for measuring error.
            Assert.Equal(caption.WorldRect.Min.X + along * caption.Object.WorldScale.X, count.WorldRect.Min.X, 0.5);
        }
        Assert.Equal($"{held}", screen.Find("labelOwnedCaption")!.Parent!.Find("labelCount")!.Require<Label>().Text);
        // A group separator or a counter word in this label would make the parse fail, so it
        // checks for bare figures without fixing the number.
        Assert.True(int.TryParse(game.TextOf("labelItemCount"), out _));
        // The most is written in bare figures, and the language's counter word follows it on its own.
        Assert.Equal(
            ($"{held}", $"/{held}", SystemString.Format("word_count", "")),
            (game.TextOf("labelUseCount"), game.TextOf("labelMaxCount"), game.TextOf("labelCountCaption"))
        );
        // The literal pins down the word itself. The comparison above takes both sides from the
        // same language table and would also pass if that table gave the wrong language.
        Assert.Equal("個", game.TextOf("labelCountCaption"));
    }

    /// <summary>
    /// One popup is filled again and again, so each case also checks that the text of the case
    /// before it is replaced.
    /// </summary>
    [Fact]
    public void The_item_detail_counts_what_is_held_of_each_kind_currencies_included_and_forgets_an_unknown_item()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var account = AccountManager.Instance;
        var popup = game.Show<UIPopup_ItemDetail>(PopupType.ItemDetail);
        // The icons have labels of the same names before the popup's own.
        string Text(string label) => popup.Object.Tree().Last(each => each.Name == label).Require<Label>().Text;
        // An item with no stack at all, which has to be shown as 0. Tokens are passed over so that
        // an item counted in the wallet is not picked by mistake.
        var notHeld = TableManager.Instance.itemList.Rows.First(row =>
            row.category != "token" && game.Held((int)row.id) == 0
        );
        // A null table ID lookup here is what marks equipment that the account has no copy of.
        var neverOwned = TableManager.Instance.equipmentList.Rows.First(row =>
            EquipmentDataProcess.Instance.GetEquipmentTableID(row.id) == null
        );
        Assert.True(account.Gold >= 1000);

        // Paid stones and arena coins are held in the wallet, not as items, so they would always count 0.
        (UIPopup_ItemDetail.ItemType Type, int Id, string Count)[] cases =
        [
            (UIPopup_ItemDetail.ItemType.Item, 2, SB.NumberStr(account.Gold)),
            (UIPopup_ItemDetail.ItemType.Item, 1, SB.NumberStr(account.Cash_All)),
            (UIPopup_ItemDetail.ItemType.Item, 226, SB.NumberStr(account.Cash_Paid)),
            (UIPopup_ItemDetail.ItemType.Item, 4, SB.NumberStr(account.Zizireru_Coin)),
            (UIPopup_ItemDetail.ItemType.Item, (int)notHeld.id, "0"),
            (UIPopup_ItemDetail.ItemType.Equip, neverOwned.id, "0"),
        ];
        foreach (var (type, id, count) in cases)
        {
            popup.Set(type, id);
            Assert.Equal(count, Text("labelCount"));
        }
        // Guards the paid stones case: were the account to hold none, a popup that looked in the
        // item store and found 0 would pass as well.
        Assert.NotEqual("0", SB.NumberStr(account.Cash_Paid));
        // Relies on the order of the cases: the popup still shows the last one, the equipment
        // never owned. Its description is built from the table row alone, with null where an owned
        // copy would go.
        Assert.Equal(
            (neverOwned.name, GlobalUtils.getItemEffectContent(neverOwned, null)),
            (Text("labelName"), Text("labelDesc"))
        );

        // A stale name and count would describe another item.
        popup.Set(UIPopup_ItemDetail.ItemType.Item, 987654);
        Assert.Equal(("", ""), (Text("labelName"), Text("labelCount")));
    }

    /// <summary>
    /// An ID missing from the tables must still give a row with its count and must not stop the
    /// rows after it from being filled.
    /// </summary>
    [Fact]
    public void Received_things_that_the_tables_lack_are_listed_as_not_found()
    {
        using var game = GameDriver.Start(Account.Veteran);
        const int Unknown = 987654;
        var popup = game.Show<UIPopup_ItemGetAll>(PopupType.ItemGetAll);

        // The unknown equipment stands before a known item, so a failure on the first would also
        // be seen in the second.
        List<GetItemData> presents =
        [
            new(UIPopup_ItemDetail.ItemType.Equip, new() { item_id = Unknown, item_count = 2 }),
            new(UIPopup_ItemDetail.ItemType.Item, new() { item_id = LargePotion, item_count = 3 }),
        ];
        popup.Set(GetItemType.Present, presents);
        game.Settle();

        // The rows are sorted by their index in the list, because the order in which the driver
        // finds them is not the order on screen.
        Assert.Equal(
            [$"Not Found EquipItem : {Unknown}×2", $"{TableManager.Instance.itemList[LargePotion].name}×3"],
            game.All<UIScr_ItemGetAllItem>().OrderBy(row => row.scrollitem_Index).Select(row => row.Text)
        );
    }

    /// <summary>
    /// The popup is set three times without being closed. The item held comes first, so its count
    /// would remain visible if the zero were not written.
    /// </summary>
    [Fact]
    public void The_sources_of_an_item_not_held_count_none_after_those_of_one_held()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var unheld = (int)
            TableManager
                .Instance.itemList.Rows.First(row => row.category == "soul_fragment" && game.Held((int)row.id) == 0)
                .id;
        var popup = game.Show<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet);
        popup.SetItem(LargePotion);
        Assert.EndsWith($": {SB.NumberStr(game.Held(LargePotion))}", game.TextOf("labelCount"));

        popup.SetItem(unheld);
        Assert.EndsWith(": 0", game.TextOf("labelCount"));

        // The gold of the shortage popup, as a plain number.
        popup.SetItem(2, isGold: true);
        // Here the expected text is the bare number, unlike the first case, which goes through
        // SB.NumberStr.
        Assert.EndsWith($": {AccountManager.Instance.Gold}", game.TextOf("labelCount"));
    }

    /// <summary>
    /// Compares two outcomes of the same call: answered at once it ends in a message with the
    /// points, and after a retry it ends in the purchase popup.
    /// </summary>
    [Fact]
    public void A_potion_from_the_shortage_popup_tells_its_points_and_drinks_as_from_the_list_when_retried()
    {
        // Starting from 0 points leaves room for two potions of 120, so the cap plays no part.
        using var game = GameDriver.Start(Account.Veteran, player => player.Data.action_point_now = 0);
        var potions = game.Held(LargePotion);
        var api = APIRequest.Instance;

        // Runs the request coroutine directly, without the shortage popup that would lead to it.
        game.Run(api.coUseAPPotion(LargePotion, 1, LargePotionPoints));
        Assert.Equal(SystemString.Get("word_use_complete"), game.TextOf("labelTitle"));
        Assert.Contains(SB.NumberStr(LargePotionPoints), game.Message);
        Assert.False(game.IsShowing<UIPopup_ShopBuyComplete>());
        game.Tap("btnApply");
        game.Settle();

        // The fault has to be set before the call, as it makes the reply to the coming request go
        // missing. The client then asks whether to try again, and "btnYes" agrees.
        game.Server.Faults.DropReply("player/useItem");
        game.Run(api.coUseAPPotion(LargePotion, 1, LargePotionPoints));
        game.Tap("btnYes");
        game.WaitFor<UIPopup_ShopBuyComplete>();

        // One potion for each of the two calls. A retry that was charged as a new use would leave
        // three fewer.
        Assert.Equal(potions - 2, game.Held(LargePotion));
        // The question about retrying has to be gone too, or it would stay under or over the popup
        // that reports success.
        Assert.False(UIPopupManager.Instance.IsShow(PopupType.MsgBox));
    }

    /// <summary>
    /// The client's store is changed behind the server's back, and the test then looks at which
    /// part of that change survives a new read.
    /// </summary>
    [Fact]
    public void A_read_of_the_items_replaces_only_the_effect_types_that_its_answer_lists()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var held = game.FromServer(player => player.Items.All.Select(item => item.item_effect_type).ToHashSet());
        // The item is chosen by effect type and not by ID: a type of which the server holds
        // something would be in the answer, and the added stack would be replaced.
        var unheld = TableManager.Instance.itemList.Rows.First(row => !held.Contains(row.effect_type));
        var store = ItemDataProcess.Instance;
        store.AddItemListEach(
            new()
            {
                item_id = (int)unheld.id,
                item_category = unheld.category,
                item_effect_type = unheld.effect_type,
                item_count = 3,
            }
        );

        game.Run(APIRequest.Instance.coPlayerGetItemList());

        // The server knows nothing of these three, so they can only remain because their effect
        // type is not in the answer.
        Assert.Equal(3, store.CountOf((int)unheld.id));
        // The potion's effect type is in the answer, so its count has to match what the server
        // holds.
        Assert.Equal(game.Held(LargePotion), store.CountOf(LargePotion));
    }

    /// <summary>
    /// The use button and its disabled twin are separate objects, and the popup has to switch both
    /// together.
    /// </summary>
    [Fact]
    public void The_potion_popup_hides_its_use_button_until_a_kind_is_chosen_and_counts_in_the_words_of_the_language()
    {
        using var game = GameDriver.Start(language: DeviceLanguage.Japanese);
        var popup = game.Show<UIPopup_UseAPPotion>(PopupType.UseAPPotion).Object;
        // Opening the popup does not fill it; its potions are handed over by this call.
        popup.Require<UIPopup_UseAPPotion>().Set(ItemDataProcess.Instance.getItemList(Item_EffectType.action_point));
        // Reads both buttons anew on each call, the usable one first, so the two expected arrays
        // are mirror images.
        bool[] Shown() => [popup.Find("btnUse")!.IsActive, popup.Find("btnDisableUse")!.IsActive];
        Assert.Equal([false, true], Shown());
        Assert.True(game.Shows(SystemString.Get("label_select_item")));

        game.Tap(game.ListedItem(LargePotion));

        Assert.Equal([true, false], Shown());

        Assert.Equal("/" + SystemString.Format("word_count", game.Held(LargePotion)), game.TextOf("labelMaxCount"));
    }

    /// <summary>
    /// An empty list can arise in two ways, and both have to look the same to the player.
    /// </summary>
    [Fact]
    public void A_potion_popup_with_no_potion_held_lists_nothing_and_says_only_that_none_is_chosen()
    {
        using var game = GameDriver.Start();
        var popup = game.Show<UIPopup_UseAPPotion>(PopupType.UseAPPotion);
        // The first list has a stack whose count is not given, and the second is no list at all.
        // Both run on the same popup, so the second also follows a first filling.
        List<ItemBase>?[] lists =
        [
            [new(new PlayerItem { item_id = LargePotion })],
            null,
        ];
        foreach (var potions in lists)
        {
            popup.Set(potions);
            // Lets the rows be laid out before they are looked for; checked too early, a row that
            // was still to appear would be missed.
            game.Settle();

            Assert.DoesNotContain(game.All<ItemIcon>(), icon => icon.Object.IsActiveInHierarchy);
            Assert.True(game.Shows(SystemString.Get("label_noneselect_item")));
            Assert.False(game.Shows(SystemString.Get("msg_have_no_item")));
        }
    }

    /// <summary>
    /// The table is overridden with a ceiling of 100, which shows that the limit is read from the
    /// basic data and is not fixed in the code.
    /// </summary>
    [Fact]
    public void Action_points_may_be_added_up_to_one_below_the_cap_of_the_basic_data()
    {
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player => player.Data.action_point_now = 95,
            tables: [("basicdata", "id | name | type | value\n1200 | action_point_ceiling | int | 100")]
        );

        // Starting at 95, adding 4 gives 99 and is allowed, while adding 5 gives 100 and is
        // refused. The message is checked in between because the refusal is what shows one.
        Assert.True(GD.CheckAvailableAddAP(4));
        Assert.Null(game.Message);
        Assert.False(GD.CheckAvailableAddAP(5));
        Assert.Equal(SystemString.Get("label_reached_limit"), game.Message);
    }

    /// <summary>
    /// Starts at 999 − 360 = 639. One potion from the list gives 759, two more would give exactly
    /// 999 and are refused, and a single one gives 879.
    /// </summary>
    [Fact]
    public void Potions_are_drunk_until_one_would_reach_the_cap()
    {
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player => player.Data.action_point_now = ActionPointCap - 3 * LargePotionPoints
        );
        game.Go(ScreenState.ItemList);
        game.Tap(game.ListedItem(LargePotion));
        game.Tap("btnUse");
        game.Back();

        game.Show<UIPopup_UseAPPotion>(PopupType.UseAPPotion)
            .Set(ItemDataProcess.Instance.getItemList(Item_EffectType.action_point));
        game.Tap(game.ListedItem(LargePotion));
        // Raises the count to two, the smallest number that would reach the cap from 759.
        game.Tap("btnPlus");
        game.Tap("btnUse");
        Assert.Equal(SystemString.Get("label_reached_limit"), game.Message);
        // Takes away the message so that the popup's buttons can be tapped again. The choice and
        // the count of two are kept.
        game.Back();

        game.Tap("btnMinus");
        game.Tap("btnUse");
        // 999 − 120 = 879, so just one potion was drunk in the popup and the refused attempt gave
        // no points.
        Assert.Equal(ActionPointCap - LargePotionPoints, game.Player.action_point_now);
    }

    /// <summary>
    /// Works on rows taken straight from the pool, with no popup around them, to separate what a
    /// row does by itself from what its popup tells it.
    /// </summary>
    [Fact]
    public void A_new_search_row_at_the_top_starts_on_unless_its_popup_sets_it()
    {
        using var game = GameDriver.Start();
        var parent = UIMainRoot.Instance!.GetRoot(UIRootType.Popup);
        // Fills a row and returns whether its toggle is on. A null selection leaves out setSelect
        // and so shows the row's own starting state; with no row given, one is taken from the pool
        // and not returned.
        bool Filled(int index, bool? selected, UIScr_ToggleContentItem? row = null)
        {
            row ??= UIPool.Instance.Get<UIScr_ToggleContentItem>(UIScr_ToggleContentItem.Path, parent);
            row.Set(new(7, "Seven"), index, null);
            if (selected is { } on)
                row.setSelect(on);
            return row.Object.GetInChildren<Toggle>()!.Value;
        }

        // Left alone, a new row is on at index 0 and off at index 1. Where a selection is set, it
        // wins in both directions.
        Assert.Equal(
            [true, false, false, true],
            new (int, bool?)[] { (0, null), (0, false), (1, null), (1, true) }.Select(each =>
                Filled(each.Item1, each.Item2)
            )
        );
        // A row given back and filled again is no longer new.
        var used = UIPool.Instance.Get<UIScr_ToggleContentItem>(UIScr_ToggleContentItem.Path, parent);
        Filled(0, null, used);
        used.Release();
        // The same row at the same index now stays off. The automatic start happens once in a
        // row's life, so a popup that reuses rows has to set each selection itself.
        Assert.False(Filled(0, null, used));

        // A tap reports the value that the choice stands for, not the row's place.
        List<int> taps = [];
        // The value 7 and the index 0 differ on purpose: a row that reported its place would add
        // 0.
        used.Set(new(7, "Seven"), 0, taps.Add);
        game.Tap(used);
        Assert.Equal([7], taps);
    }

    /// <summary>
    /// Follows one set of choices through OK and a second opening, and then checks that another
    /// screen's search does not inherit it.
    /// </summary>
    [Fact]
    public void A_search_row_is_on_exactly_when_its_kind_is_chosen_whatever_its_row_showed_before()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // Looks the rows up again on each call, since closing and opening the popup gives rows
        // back and takes them out anew.
        List<UIScr_ToggleContentItem> Rows() =>
            [.. game.All<UIScr_ToggleContentItem>().OrderBy(row => row.scrollitem_Index)];
        IEnumerable<bool> Shown() => Rows().Select(row => row.Object.GetInChildren<Toggle>()!.Value);

        game.Go(ScreenState.ItemList);
        game.Tap("btnSearch");
        Assert.All(Shown(), Assert.True);
        game.Tap(Rows()[0]);
        game.Tap(Rows()[2]);
        game.Tap("btnOK");
        game.Tap("btnSearch");
        // The kinds tapped off, at indexes 0 and 2, are off again after reopening, and the other
        // six are on.
        Assert.Equal([false, true, false, true, true, true, true, true], Shown());
        game.Tap("btnClose");

        // The accessories' search takes the same rows back from the pool, with every kind chosen.
        game.OpenAccessories(CharacterDataProcess.Instance.CharList.Values.Last());
        game.Tap("btnSearch");
        Assert.All(Shown(), Assert.True);
    }

    /// <summary>
    /// The popup works on a draft of the filter: closing throws it away and OK puts it into force.
    /// </summary>
    [Fact]
    public void The_filter_applies_only_on_OK_and_another_tab_resets_it()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.ItemList);
        game.Tap("toggleMenus[3]");
        bool IsEmpty() => game.Shows(SystemString.Get("msg_have_no_item"));
        // The order is needed. The first pass turns the last kind off and discards that, so in the
        // second pass the same tap turns it off again and does not turn it back on.
        foreach (var (button, isEmpty) in new[] { ("btnClose", false), ("btnOK", true) })
        {
            game.Tap("btnSearch");
            game.Tap(game.All<UIScr_ToggleContentItem>()[^1]);
            game.Tap(button);
            // For this account, leaving out the last kind empties the tab, so the "no item" text
            // shows whether the filter is in force.
            Assert.Equal(isEmpty, IsEmpty());
        }
        // Going to another tab and back is enough to list everything again, without opening the
        // search.
        game.Tap("toggleMenus[0]");
        game.Tap("toggleMenus[3]");
        Assert.False(IsEmpty());
    }

    /// <summary>
    /// The quest table is overridden so that the first quest lies in chapter 3, area 12. Two
    /// different numbers, one with two digits, show the order and form of the "3-12" label.
    /// </summary>
    [Fact]
    public void A_main_quest_source_names_its_chapter_and_area_under_the_title_of_an_invasion()
    {
        const int FirstQuest = 1;
        (string, string)[] farQuest =
        [
            (
                "master_quest",
                """
                id | type | name.en | name.ja | name.ko | necessary_elixir | required_player_level | chapter_id | area_no | player_exp | unit_exp | game_coin | equipment_exp | limit_time | deck_type
                @ holding_status_sunday = open | holding_status_monday = open | holding_status_tuesday = open | holding_status_wednesday = open
                @ holding_status_thursday = open | holding_status_friday = open | holding_status_saturday = open
                1 | main | Out of the Gate | はじめの一歩 | 성문을 나서며 | 6 | 1 | 3 | 12 | 20 | 46 | 200 | 2 | 180 | 1
                """
            ),
        ];
        using var game = GameDriver.Start(Account.Veteran, tables: farQuest);
        static bool IsFirstQuest(HowToGetData? source) => source is { type: HowToGetData.Type.quest, id: FirstQuest };
        // The item is found through its sources, so the test does not depend on which items this
        // quest gives.
        var item = TableManager.Instance.howToGetItemList.First(entry => entry.Value.Exists(IsFirstQuest)).Key;

        game.Show<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet).SetItem(item);
        var list = game.WaitFor<UIPopup_ItemHowToGet>().Object.GetInChildren<ScrollView>()!;
        UIScr_AccHowToGetItem? Row() => game.All<UIScr_AccHowToGetItem>().Find(row => IsFirstQuest(row.Data));
        // Steps of one row's height cannot jump past a row. The search ends as soon as the row
        // exists or the end of the list is reached.
        for (var distance = 0f; Row() == null && distance < list.MaxDistance; distance += UIScr_AccHowToGetItem.Height)
        {
            list.JumpTo(distance);
            game.Advance(0.1f);
        }

        // Labels are looked up by object name. Two labels of the same name in a row would make
        // ToDictionary throw, so the names have to be unique there.
        var row = Row()!.Object.GetAllInChildren<Label>().ToDictionary(label => label.Object.Name, label => label.Text);
        Assert.Equal(
            (SystemString.Get("word_invasion"), "3-12", "Out of the Gate"),
            (row["labelTitle"], row["labelStageNumber"], row["labelStageName"])
        );
    }

    /// <summary>
    /// Borrows a row from the popup and fills it by hand, first with a unit quest and then with
    /// quest 1, so the second filling also has to clear what the first one left.
    /// </summary>
    [Fact]
    public void A_unit_quest_source_is_placed_by_its_unit_and_two_digit_area_and_only_it_counts_its_plays()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var tables = TableManager.Instance;
        var unitQuest = tables.questList.Rows.First(quest => quest.type == "unit");
        // Which item is shown does not matter; the popup is opened only to have a row that is
        // properly set up.
        game.Show<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet).SetItem(tables.howToGetItemList.Keys.First());
        game.Settle();
        var row = game.All<UIScr_AccHowToGetItem>()[0];
        Dictionary<string, Label> Labels() =>
            row.Object.GetAllInChildren<Label>().ToDictionary(label => label.Object.Name);

        // Kept because the test changes a row of the shared table. The finally block puts it back
        // even when an assertion fails.
        var area = unitQuest.area_no;
        try
        {
            // A single digit shows the padding: area 7 has to be written "07".
            unitQuest.area_no = 7;
            row.Set(new(HowToGetData.Type.quest, unitQuest.id) { IsAvailableQuest = true }, null);
            var labels = Labels();
            Assert.Equal(
                (
                    "[FFFF00]" + SystemString.Get("word_quest_type_unit"),
                    tables.unitList[unitQuest.unit_id].name_ja,
                    SystemString.Format("label_unit_quest_scene", "07")
                ),
                (labels["labelTitle"].Text, labels["labelStageNumber"].Text, labels["labelStageName"].Text)
            );
            // The expected text above comes from the same format string, so it would match even if
            // that string had no place for the area. This shows that the number really appears.
            Assert.Contains("07", labels["labelStageName"].Text);
            Assert.NotEqual("", labels["labelRemainCount"].Text);
        }
        finally
        {
            unitQuest.area_no = area;
        }

        row.Set(new(HowToGetData.Type.quest, 1) { IsAvailableQuest = true }, null);
        // Quest 1 has no play count, so the label must be emptied and the recharge button hidden.
        Assert.Equal("", Labels()["labelRemainCount"].Text);
        Assert.False(row.Object.Find("btnRecharge")!.IsActive);
    }

    /// <summary>The button sweeps a quest whose record holds exactly the best grade, cleared or not by its count.</summary>
    [Theory]
    [InlineData("main", 3, 1, true)]
    [InlineData("main", 4, 1, false)]
    [InlineData("unit", 3, 0, true)]
    public void A_quest_source_sweeps_a_record_of_exactly_three_stars_and_enters_any_other(
        string kind,
        int clearResult,
        int clearCount,
        bool sweeps
    )
    {
        // The cases mark the edges of the rule: a result of 4 does not sweep, so it is not "three
        // or more", and a clear count of 0 does not prevent a sweep.
        using var game = GameDriver.Start(Account.Veteran);
        game.Show<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet)
            .SetItem(TableManager.Instance.howToGetItemList.Keys.First());
        game.Settle();
        // Loads the progress of this kind of quest; without it there might be no record to find
        // and alter.
        game.Run(APIRequest.Instance.coQuestGetQuestList(kind));
        var quests = QuestDataProcess.Instance;
        // Takes the first quest of the kind that has a record, whose result and count are then
        // overwritten with those of the case.
        var (quest, record) = TableManager
            .Instance.questList.Rows.Where(quest => quest.type == kind)
            .Select(quest => (quest, record: quests.GetQuestProgress(quest.id)))
            .First(pair => pair.record != null);
        (record!.clear_result, record.clear_count) = (clearResult, clearCount);
        var row = game.All<UIScr_AccHowToGetItem>()[0];
        var entered = new List<int>();
        row.Set(new(HowToGetData.Type.quest, quest.id) { IsAvailableQuest = true }, (type, _) => entered.Add(type));
        // Remembers how many requests came before the tap, so that only later ones are searched
        // for the sweep.
        var asked = game.Requests.Paths.Count();

        game.Tap(row.Object.Find("btnAction")!);

        Assert.Equal(sweeps, game.Requests.Paths.Skip(asked).Contains("quest/getSweepList"));
        // The callback is the way into the quest. Checked with the request above, it shows that a
        // tap does one or the other and not both.
        Assert.Equal(sweeps ? [] : [(int)HowToGetData.Type.quest], entered);
    }

    /// <summary>
    /// A source may name a quest that the tables lack. The row has to drop the old quest's texts
    /// and still pass on a tap.
    /// </summary>
    [Fact]
    public void A_reused_source_row_for_a_quest_that_is_not_in_the_tables_keeps_nothing_of_the_quest_before()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Show<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet)
            .SetItem(TableManager.Instance.howToGetItemList.Keys.First());
        game.Settle();
        var row = game.All<UIScr_AccHowToGetItem>()[0];
        // Includes inactive labels, since an emptied label may also be hidden and would not be
        // found otherwise.
        string LabelText(string name) =>
            row.Object.GetAllInChildren<Label>(includeInactive: true).Single(label => label.Object.Name == name).Text;

        row.Set(new(HowToGetData.Type.quest, 1) { IsAvailableQuest = false }, null);
        // Makes sure there was a name to clear; otherwise the empty texts below would prove
        // nothing.
        Assert.NotEqual("", LabelText("labelStageName"));
        var tapped = new List<int>();
        row.Set(new(HowToGetData.Type.quest, 999_999) { IsAvailableQuest = true }, (kind, _) => tapped.Add(kind));

        Assert.Equal(
            (SystemString.Get("word_invasion"), "", "", ""),
            (
                LabelText("labelTitle"),
                LabelText("labelStageNumber"),
                LabelText("labelStageName"),
                LabelText("labelRemainCount")
            )
        );
        Assert.False(row.Object.Find("btnRecharge")!.IsActive);
        game.Tap(row.Object.Find("btnAction")!);
        // With no quest to sweep, the tap goes to the callback with the source's type.
        Assert.Equal([(int)HowToGetData.Type.quest], tapped);
    }

    /// <summary>
    /// The lock is drawn in addition to the button's caption, and the caption must remain readable
    /// beside it.
    /// </summary>
    [Fact]
    public void A_locked_quest_source_marks_its_button_and_still_names_it()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // Uses the game's own availability check, so the test follows whatever this account has
        // not opened yet.
        static bool IsLocked(HowToGetData? source) =>
            source is { type: HowToGetData.Type.quest } && !GD.isAvailableQuestHowToGet(source);
        var item = TableManager.Instance.howToGetItemList.First(entry => entry.Value.Exists(IsLocked)).Key;
        game.Show<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet).SetItem(item);
        game.Advance(0.5f);

        var locked = game.All<UIScr_AccHowToGetItem>().FindAll(row => IsLocked(row.Data));
        // Assert.All passes on an empty list, so at least one locked row has to be shown first.
        Assert.NotEmpty(locked);
        Assert.All(
            locked,
            row =>
            {
                var mark = row
                    .Object.GetAllInChildren<Sprite>()
                    .Single(each => each.SpriteName == Icon.Lock.SpriteName);
                var label = row.Object.GetAllInChildren<Label>().Single(each => each.Object.Name == "labelAction");
                // A screen point is taken as the sign that the lock is really drawn, beyond the
                // sprite merely existing. The caption is held to the same test, and its alpha must
                // not be zero.
                Assert.NotNull(Pointer.ScreenPointOf(mark));
                Assert.Equal(
                    (SystemString.Get("word_invasion"), true),
                    (label.Text, Pointer.ScreenPointOf(label) != null && label.Alpha > 0)
                );
            }
        );
    }

    /// <summary>
    /// Runs the whole way from a shortage to a finished sweep, with the reply lost in the middle,
    /// and checks the price, the counts shown and that no popup is left behind.
    /// </summary>
    [Fact]
    public void A_shortage_leads_to_the_sources_and_a_sweep_whose_reply_is_lost_is_paid_once()
    {
        using var game = GameDriver.Start(Account.Veteran);
        const int FirstQuest = 1;
        static bool IsFirstQuest(HowToGetData? source) => source is { type: HowToGetData.Type.quest, id: FirstQuest };
        var item = TableManager.Instance.howToGetItemList.First(entry => entry.Value.Exists(IsFirstQuest)).Key;
        game.Show<UIPopup_NotEnoughItem>(PopupType.NotEnoughItem).Set(item);
        game.Tap("btnHowToGet");

        var list = game.WaitFor<UIPopup_ItemHowToGet>().Object.GetInChildren<ScrollView>()!;
        UIScr_AccHowToGetItem? Row() => game.All<UIScr_AccHowToGetItem>().Find(row => IsFirstQuest(row.Data));
        for (var distance = 0f; Row() == null && distance < list.MaxDistance; distance += UIScr_AccHowToGetItem.Height)
        {
            list.JumpTo(distance);
            game.Advance(0.1f);
        }
        // A row found at the edge of the view may be cut off, so it is centred before its button
        // is tapped. The distance is capped because the last rows cannot be brought to the middle.
        list.JumpTo(Math.Min(list.DistanceToCenter(Row()!.Object), list.MaxDistance));
        game.Advance(0.1f);
        var owned = game.TextOf("labelCount");
        game.Tap(Row()!, "btnAction");
        // Read before the sweep, as the cost is checked by the difference.
        var points = game.Player.action_point_now;
        // Set before the sweep is asked for, so that its first reply is the one lost and the
        // player is offered a retry.
        game.Server.Faults.DropReply("quest/sweepResult");
        game.Tap("btnSweep");
        game.TapText(SystemString.Get("word_retry"));
        var result = game.WaitFor<UIPopup_QuestSweepResult>();
        // Gives the result popup time to play out before its close button is tapped.
        game.Advance(5);
        game.Tap(result, "btnClose");

        var cost = TableManager.Instance.questList[FirstQuest].necessary_elixir;
        // The cost of one sweep only: the server must not charge a second time when the request is
        // repeated.
        Assert.Equal(points - cost, game.Player.action_point_now);
        // The rows redraw themselves after a sweep; the count above them stays as the popup found it.
        Assert.DoesNotContain(SB.NumberStr(game.Held(item)), owned);
        Assert.Equal(owned, game.TextOf("labelCount"));
        game.Back();
        // One step back has to close everything, so neither the shortage popup nor the retry
        // question may still be open.
        Assert.Equal(0, UIPopupManager.Instance.PopupCount);
    }

    /// <summary>
    /// Uses up a daily quest's plays with one sweep, buys another play from the same row and checks
    /// that the row takes up the new state.
    /// </summary>
    [Fact]
    public void A_daily_quest_s_row_is_swept_to_its_limit_and_sells_another_play()
    {
        using var game = GameDriver.Start(Account.Veteran);
        const int Lessons = 2011;
        var tables = TableManager.Instance;
        game.Run(APIRequest.Instance.coQuestGetQuestList(QuestType.limited));
        game.Show<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet)
            .SetItem(tables.DropsOf(tables.WavesOf(Lessons)[^1]).Last().item_id);
        game.Settle();
        var row = game.All<UIScr_AccHowToGetItem>()[0];
        row.Set(new(HowToGetData.Type.quest, Lessons) { IsAvailableQuest = true }, null);

        game.Tap(row, "btnAction");
        // Two presses on top of the starting count of one make three sweeps.
        game.Tap("btnPlus", times: 2);
        game.Tap("btnSweep");
        var result = game.WaitFor<UIPopup_QuestSweepResult>();
        game.Advance(5);
        game.Tap(result, "btnClose");
        game.Tap(row, "btnRecharge");
        game.Tap("btnOk");

        // The purchase gives one play, and while a play is left the row offers no recharge.
        Assert.Equal(1, QuestDataProcess.Instance.GetQuestProgress(Lessons)!.PlaysLeft);
        Assert.False(game.CanTap("btnRecharge"));
    }

    /// <summary>
    /// The row offers the purchase even when the record says that no more can be bought; the client
    /// shows no refusal of its own at this step.
    /// </summary>
    [Fact]
    public void A_row_at_the_day_s_limit_offers_another_play_and_leaves_the_refusal_to_the_server()
    {
        const int Lessons = 2011;
        const int Bought = 9;
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                player.Quests.MarkCleared(Lessons);
                var log = player.Doc<QuestLog>();
                // The log is dated with the player's current day so that the plays and purchases
                // entered below count as today's.
                log.Day = DateOnly.FromDateTime(player.Now).DayNumber;
                // Plays are set to the daily limit plus the nine bought, so none is left. With a
                // limit of 3 that would be 12 plays.
                var entry = log.EntryFor(Lessons);
                (entry.BoughtToday, entry.PlaysToday) = (
                    Bought,
                    player.Tables.questList[Lessons].daily_limit_count + Bought
                );
            }
        );
        var tables = TableManager.Instance;
        game.Run(APIRequest.Instance.coQuestGetQuestList(QuestType.limited));
        // Confirms that the prepared log has the intended effect before the row is tried.
        Assert.False(QuestDataProcess.Instance.GetQuestProgress(Lessons)!.canRecovery);
        game.Show<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet)
            .SetItem(tables.DropsOf(tables.WavesOf(Lessons)[^1]).Last().item_id);
        game.Settle();
        var row = game.All<UIScr_AccHowToGetItem>()[0];
        row.Set(new(HowToGetData.Type.quest, Lessons) { IsAvailableQuest = true }, null);
        game.Settle();

        game.Tap(row, "btnRecharge");

        // The purchase popup opens and no message appears, so a refusal could only come after the
        // player confirms.
        Assert.True(game.IsShowing<UIPopup_PvPBuyRefreshCount>());
        Assert.Null(game.Message);
    }

    /// <summary>
    /// The same row is tapped twice, and only the player's level differs between the two taps.
    /// </summary>
    [Fact]
    public void A_source_that_cannot_be_swept_opens_its_quest_unless_the_level_is_too_low()
    {
        using var game = GameDriver.Start(Account.Veteran);
        const int FirstUncleared = 25;
        static bool IsUncleared(HowToGetData source) => source is { type: HowToGetData.Type.quest, id: FirstUncleared };
        // Of the items that name this quest as a source, the one with the fewest sources is taken,
        // so that its row is likely to be drawn without scrolling.
        var item = TableManager
            .Instance.howToGetItemList.Where(entry => entry.Value.Exists(IsUncleared))
            .MinBy(entry => entry.Value.Count)
            .Key;
        game.Show<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet).SetItem(item);
        game.Settle();
        var row = game.All<UIScr_AccHowToGetItem>().First(row => IsUncleared(row.Data));

        (var level, game.Player.level) = (game.Player.level, 1);
        // The level was just lowered to 1, with the real one kept aside, so this tap has to end in
        // a message and not in the quest.
        game.Tap(row, "btnAction");
        Assert.NotNull(game.Message);
        game.TapText(SystemString.Get("word_ok"));

        // With the level restored the same button leads to the deck screen, whose quest index
        // shows that the right quest was opened.
        game.Player.level = level;
        game.Tap(row, "btnAction");
        Assert.Equal(FirstUncleared, game.WaitFor<DeckArrangeScreen>().QuestIndex);
    }

    /// <summary>
    /// The item list with a box of seven selected, and over it the potion popup with a potion of seven selected: the
    /// two views whose use count is picked on a padded slider.
    /// </summary>
    private static GameDriver WithSevenOfABoxAndAPotion(out SceneObject list, out UIPopup_UseAPPotion potions)
    {
        // The caller owns the driver that is returned and has to dispose of it, as both tests do
        // with a using declaration.
        var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                foreach (var id in new[] { RandomBox, LargePotion })
                {
                    // Emptied first, so that both stacks are exactly seven and both sliders share
                    // the range from 1 to 7.
                    player.Items.Spend(id, player.Items.Count(id));
                    player.Items.Add(id, 7);
                }
            }
        );
        game.Go(ScreenState.ItemList);
        game.Tap("toggleMenus[1]");
        // The box is selected before the popup opens, since the popup then covers the list.
        game.Tap(game.ListedItem(RandomBox));
        list = game.All<ItemListScreen>().Single().Object;
        potions = game.Show<UIPopup_UseAPPotion>(PopupType.UseAPPotion);
        potions.Set(ItemDataProcess.Instance.getItemList(Item_EffectType.action_point));
        // Chosen last, inside the popup. Both views are now ready with a count of one.
        game.Tap(game.ListedItem(LargePotion));
        return game;
    }
}
