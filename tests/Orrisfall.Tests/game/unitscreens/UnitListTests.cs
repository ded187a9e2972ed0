/*
 * Drives a whole game through GameDriver and checks the unit list, the unit screen and the unlock,
 * grade-up and level-up presentations reached from them. A test starts its own game for a Beginner
 * or Veteran account, often changes the player on the server with FromServer or OnServer, then
 * taps buttons by name and reads screens, popups, labels and recorded requests. Client state is
 * also reached through singletons such as TableManager, CharacterDataProcess and AccountManager,
 * which tests may alter directly before a screen opens. Server changes have to be made before the
 * client reads them, and game time moves through Advance and the Wait calls, so the order and the
 * seconds in a test are part of what it checks. Helpers at the end compare orders, watch the fade
 * and add a second fragment item for one unit.
 */
using System.Reflection;
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class UnitListTests
{
    [Fact]
    public void With_no_unit_to_list_the_screen_still_shows_its_menu_whose_buttons_wait_for_a_unit()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        // Nothing owned and no fragments held: the side list has no entry to select.
        CharacterDataProcess.Instance.CharList.Clear();
        ItemDataProcess.Instance.getItemList().Remove(Item_EffectType.unit_fragment);
        game.Go(ScreenState.Character);
        var screen = game.WaitFor<CharInfoScreen>();
        Assert.Empty(screen.sortedCharList);

        // The taps are a check in themselves: with nothing selected, a handler that reached for a
        // unit would throw here. The assertions at the end then show that no tap led to another
        // screen or raised a message.
        foreach (
            var button in (string[])["btnPowerUp", "btnAutoUp", "btnUnitProfile", "btnUnitDetail", "btnDetailState"]
        )
            game.Tap(button);
        game.TapUnitMenu(CharInfoScreen.MainMenu.levelup);
        game.Tap("btnBatchLevelUp");

        Assert.True(game.IsShowing<CharInfoScreen>());
        Assert.Null(game.Message);
    }

    [Fact]
    public void The_list_groups_its_units_and_keeps_the_chosen_order_over_a_restart()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        var rows = game.OpenUnitList().sortedCharList;
        // The groups are numbered in the order they must appear: owned, then unlockable, then the
        // rest. AssertDescending later looks at the owned group alone, since the chosen order is
        // checked for owned units only.
        var groups = rows.ConvertAll(row =>
            row.IsOwned ? 0
            : row.CanUnlock ? 1
            : 2
        );
        // Distinct keeps first appearances, so this needs all three groups present and met in that
        // order. The next line catches a group that resumes later: 0, 1, 0, 2 has the distinct
        // values 0, 1, 2 but sorts to 0, 0, 1, 2.
        Assert.Equal([0, 1, 2], groups.Distinct());
        Assert.Equal(groups.Order(), groups);
        // The row count equals the number of table units with launching above 0, so a unit left
        // out or listed twice would upset it.
        Assert.Equal(TableManager.Instance.unitList.Rows.Count(unit => unit.launching > 0), rows.Count);
        // Before any order is chosen, the owned units stand by level, highest first.
        AssertDescending(rows, unit => unit.level);
        Assert.All(game.All<CharIcon>().Where(icon => icon.Object.IsActive), icon => Assert.True(icon.IsBadgeBGShown));

        game.Tap("btnSort");
        // The toggle is picked by the enum's numeric value, so this relies on the toggles being
        // found in the same order as the SortType members.
        game.Tap(game.All<UIScr_ToggleContentItem>()[(int)CharUnitListScreen.SortType.latest]);
        game.Tap("btnOK");
        // A log line must end in the number of the chosen sort. Splitting on spaces and taking the
        // last word compares the whole number, so a longer number that merely contains it does not
        // match.
        Assert.Contains(
            $"{(int)CharUnitListScreen.SortType.latest}",
            game.Log.Lines.Select(line => line.Split(' ')[^1])
        );
        // The order has to outlive the running game, so after the relaunch the list is opened
        // again without touching the sort popup.
        game.Relaunch();

        // The latest order goes by the player's own unit id, highest first, not by the id of the
        // kind of unit.
        AssertDescending(game.OpenUnitList().sortedCharList, unit => unit.id);
        Assert.Equal(SystemString.Get("word_get_sequence"), game.TextOf("labelSort"));
    }

    /// <summary>A slot that the player's level has not opened keeps the state of what it holds, only greyed.</summary>
    [Fact]
    public void The_panel_greys_the_accessory_slots_not_yet_open_and_keeps_their_state()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        var pips = game.OpenUnitList().accessoryPips.Toggles;
        var open = TableManager.Instance.OpenEquipmentSlots(AccountManager.Instance.MyPageData.level);
        // At least one slot must still be closed, or the check on the skipped pips would run over
        // an empty sequence and pass without testing anything.
        Assert.InRange(open, 0, UnitData.MaxEquipSlot - 1);

        // The first open pips belong to the slots the player's level allows. Those after them must
        // carry the Empty state and the grey colour together, so the grey is a colour laid over a
        // state and not a state of its own.
        Assert.All(
            pips.Skip(open),
            pip => Assert.Equal(((int)AccessoryPips.State.Empty, Color.Hex(0x505050)), (pip.StateNum, pip.Color))
        );
        Assert.All(pips.Take(open), pip => Assert.NotEqual(Color.Hex(0x505050), pip.Color));
    }

    /// <summary>The unit screen lists a unit being collected once, though two fragment items of it are held.</summary>
    [Fact]
    public void The_unit_screen_lists_a_unit_being_collected_once_for_two_fragment_items_of_it()
    {
        using var game = StartWithASpareFragmentItem();
        game.FromServer(player =>
        {
            // Two preconditions: an owned unit would be listed for being owned, and a Spare equal
            // to the unit's own fragment item would make the two additions below one item with a
            // count of two.
            Assert.DoesNotContain(player.Roster.All, unit => unit.unit_id == Collected);
            Assert.NotEqual(Spare, player.Tables.FragmentItemOf(Collected));
            player.Items.Add(player.Tables.FragmentItemOf(Collected), 1);
            player.Items.Add(Spare, 1);
            return 0;
        });
        game.OpenUnit(CharInfoScreen.MainMenu.levelup);

        var rows = game.WaitFor<CharInfoScreen>().sortedCharList;
        Assert.Single(rows, row => row.UnitID == Collected);
    }

    /// <summary>
    /// Fragments held under a unit's second fragment item list the unit by that item, and unlock it with that item
    /// from its profile; the unlock mark and the unit list's counter go by the unit's own fragment item, none held.
    /// </summary>
    [Fact]
    public void Fragments_held_under_a_second_item_of_a_unit_list_it_by_that_item_and_unlock_it_with_that_item()
    {
        using var game = StartWithASpareFragmentItem();
        // Sets the counts so that only the spare item can pay for the unit: its own fragments are
        // spent down to 0, and the spare is given the total_fragment_count of the unit's initial
        // grade, which is the price of unlocking it.
        var need = game.FromServer(player =>
        {
            Assert.DoesNotContain(player.Roster.All, unit => unit.unit_id == Collected);
            var own = player.Tables.FragmentItemOf(Collected);
            player.Items.Spend(own, player.Items.Count(own));
            var need = player.Tables.InitialGradeOf(Collected)!.total_fragment_count;
            player.Items.Add(Spare, need);
            return need;
        });
        // Finds the one visible icon of a unit. Single throws when there is none or more than one,
        // so it fits only screens that show the unit once.
        CharIcon IconOf(int unitId) =>
            game.All<CharIcon>().Single(icon => icon.Object.IsActiveInHierarchy && icon.Data?.Base.id == unitId);

        var row = game.OpenUnitList().sortedCharList.Single(each => each.UnitID == Collected);
        // The row carries the spare item and its count, and counts as unlockable by them. The mark
        // and the counter checked next go by the unit's own item and so still read as 0 of the
        // need.
        Assert.Equal((Spare, need, true), (row.ItemID, row.ItemCount, row.CanUnlock));
        game.SelectListedUnit(each => each.UnitID == Collected);
        Assert.False(IconOf(Collected).IsUnlockShown);
        Assert.Equal(
            SystemString.Format("label_unitquest_fragment_count1", 0, need),
            game.TextOf("labelFragmentCount")
        );
        Assert.Equal(SystemString.Get("label_get_fragment"), game.TextOf("labelGradeUp"));

        game.OpenUnit(CharInfoScreen.MainMenu.levelup);
        var entries = game.WaitFor<CharInfoScreen>().sortedCharList;
        var entry = entries.Single(each => each.UnitID == Collected);
        // On the unit screen an unlockable entry comes before the owned ones, the reverse of the
        // unit list. The upper bound is the place just before the first owned entry; with none
        // owned FindIndex gives -1 and the check fails.
        Assert.InRange(entries.IndexOf(entry), 0, entries.FindIndex(each => each.IsOwned) - 1);
        Assert.Equal((Spare, need), (entry.ItemID, entry.ItemCount));
        Assert.False(IconOf(Collected).IsUnlockShown);
        game.Tap(IconOf(Collected));
        Assert.Equal(SystemString.Get("label_unlock_unit"), game.TextOf("labelReturn"));
        game.Tap("btnReturn");
        game.WaitFor<UnitUnlockProgressScreen>();

        // Request fields are compared as text, hence the interpolation. The item sent must be the
        // one that the row was listed by.
        Assert.Equal($"{Spare}", game.Requests.Last("unit/open")["item_id"]);
        // Read back from the server: the unit has joined the roster and the whole spare stock has
        // been spent, as exactly the needed number was given.
        Assert.Equal(
            (true, 0),
            game.FromServer(player =>
                (player.Roster.All.Any(unit => unit.unit_id == Collected), player.Items.Count(Spare))
            )
        );
    }

    /// <summary>
    /// Both items are filled far enough to unlock the unit, which is what earns each a row. Compare
    /// the test with one fragment of each on the unit screen, where the unit has a single entry.
    /// </summary>
    [Fact]
    public void Each_held_fragment_item_that_would_unlock_a_unit_has_a_row_of_its_own_in_the_unit_list()
    {
        using var game = StartWithASpareFragmentItem();
        var own = game.FromServer(player =>
        {
            var own = player.Tables.FragmentItemOf(Collected);
            var need = player.Tables.InitialGradeOf(Collected)!.total_fragment_count;
            // Tops the unit's own item up to exactly the need, whatever the account already holds:
            // with a need of 10 and 4 held it adds 6. The spare gets one more than the need, 11
            // here, so the order of the two rows is settled by count.
            player.Items.Add(own, need - (int)player.Items.Count(own));
            player.Items.Add(Spare, need + 1);
            return own;
        });

        var rows = game.OpenUnitList().sortedCharList.Where(each => each.UnitID == Collected).ToList();

        // The one with more comes first; nothing else of the unit is listed after them.
        Assert.Equal([Spare, own], rows.Select(row => row.ItemID));
        Assert.All(rows, row => Assert.True(row.CanUnlock));
    }

    [Fact]
    public void The_tapped_row_of_a_unit_listed_twice_is_selected_and_unlocks_the_unit_with_its_own_item()
    {
        using var game = StartWithASpareFragmentItem();
        var own = game.FromServer(player =>
        {
            var own = player.Tables.FragmentItemOf(Collected);
            var need = player.Tables.InitialGradeOf(Collected)!.total_fragment_count;
            player.Items.Add(own, need - (int)player.Items.Count(own));
            player.Items.Add(Spare, need + 1);
            return own;
        });
        var screen = game.OpenUnitList();
        // The spare item holds one fragment more and is listed first, so the last row of the unit
        // is the one for its own item. The check below pins that down before the row is tapped.
        var second = screen.sortedCharList.Last(each => each.UnitID == Collected);
        Assert.Equal(own, second.ItemID);

        var list = game.All<UIRecycleScrollView>().Single();
        list.MoveByItem(screen.sortedCharList.IndexOf(second) / list.grid.maxPerLine);
        game.Advance(0.1f);
        // Both rows have the same unit id, so the icon is found by the very object it shows.
        // Looking it up by id could match two icons and make Single throw.
        game.Tap(
            game.All<CharIcon>()
                .Single(icon => icon.Object.IsActiveInHierarchy && ReferenceEquals(icon.Data, second.Unit))
        );
        // Same and not Equal, because the two rows differ by their item: the selection must be the
        // tapped row itself, and the unlock below must then send that row's item.
        Assert.Same(second, screen.selectedUnitData);
        game.Tap("btnGradeUp");
        game.WaitFor<UnitUnlockProgressScreen>();

        Assert.Equal($"{own}", game.Requests.Last("unit/open")["item_id"]);
    }

    /// <summary>
    /// Sets up units at each fragment count that matters, then checks which group each falls into
    /// and how the rows are ordered within a group.
    /// </summary>
    [Fact]
    public void Fragments_place_a_unit_by_their_count_and_a_unit_owned_or_unreleased_is_never_listed_for_them()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        var (full, short1, none, boss, owned) = game.FromServer(player =>
        {
            var tables = player.Tables;
            var held = player.Roster.All.Select(unit => unit.unit_id).ToHashSet();
            // Released units that the player does not own. The test takes the first three, so the
            // account must leave at least three such units free.
            var free = tables
                .unitList.Rows.Where(unit => unit.launching > 0 && !held.Contains(unit.id))
                .Select(unit => unit.id)
                .ToList();
            var boss = tables
                .unitList.Rows.First(unit => unit.launching == 0 && tables.FragmentItemOf(unit.id) != 0)
                .id;
            int Need(int unitId) => tables.InitialGradeOf(unitId)!.total_fragment_count;
            // Makes the count exact whatever was held before, by spending the whole stock and then
            // adding the wanted number.
            void Hold(int unitId, int count)
            {
                var item = tables.FragmentItemOf(unitId);
                player.Items.Spend(item, player.Items.Count(item));
                player.Items.Add(item, count);
            }
            // The three counts sit on the borders between groups. With a need of 10 they are 10, 9
            // and 0, which gives an unlockable unit, one still being collected and one without
            // fragments.
            Hold(free[0], Need(free[0]));
            Hold(free[1], Need(free[1]) - 1);
            Hold(free[2], 0);
            // A fragment of a unit already owned. It must not bring a second row, which the
            // Assert.Single on that unit checks further down.
            player.Items.Add(tables.FragmentItemOf(held.First()), 1);
            return (free[0], free[1], free[2], boss, held.First());
        });
        // The counts were changed on the server only, so the client reads its holdings again
        // before the list is built from them.
        game.ReadHoldings();

        var rows = game.OpenUnitList().sortedCharList;
        // A finer split than in the first list test: units that cannot be unlocked yet are parted
        // into those with some fragments, 2, and those with none, 3.
        int Group(ListCharData row) =>
            row.IsOwned ? 0
            : row.CanUnlock ? 1
            : row.ItemCount > 0 ? 2
            : 3;
        var groups = rows.ConvertAll(Group);
        Assert.Equal(groups.Order(), groups);
        Assert.Equal(
            (1, 2, 3),
            (
                Group(rows.Single(row => row.UnitID == full)),
                Group(rows.Single(row => row.UnitID == short1)),
                Group(rows.Single(row => row.UnitID == none))
            )
        );
        Assert.DoesNotContain(rows, row => row.UnitID == boss);
        Assert.True(Assert.Single(rows, row => row.UnitID == owned).IsOwned);
        // Within a group, rows not owned stand by fragment count and then by class_id, both
        // descending. Tuples compare their first item first, so (5, 2), (5, 1), (3, 4) is in
        // order. Owned rows are left out because the chosen sort rules them.
        foreach (var group in rows.Where(row => !row.IsOwned).GroupBy(Group))
        {
            var keys = group.Select(row => (row.ItemCount, row.Unit.Base.class_id)).ToList();
            Assert.Equal(keys.OrderDescending(), keys);
        }
    }

    /// <summary>
    /// One value below the range of sorts and one above it, to cover both ends of a number read
    /// back from storage.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("9")]
    public void A_stored_order_that_names_no_sort_keeps_the_roster_order_under_an_empty_label(string stored)
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        // The stored order is kept per user, as the key starts with the user's id. It is written
        // before the list opens, since that is when the screen has to deal with it.
        GlobalUtils.SetLocalData($"{AccountManager.Instance.UserID}_unit_sorttype", stored);

        // With no valid sort the owned rows keep the order in which CharList holds its units. The
        // keys are cast to int because the rows carry their ids as int.
        var owned = game.OpenUnitList().sortedCharList.Where(row => row.IsOwned).Select(row => row.Unit.Data.id);
        Assert.Equal(CharacterDataProcess.Instance.CharList.Keys.Select(id => (int)id), owned);
        Assert.Equal("", game.All<Label>().Single(label => label.Object.Name == "labelSort").Text);
    }

    [Fact]
    public void A_unit_not_owned_has_no_model_and_leads_to_its_preview_and_its_fragments()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenUnitList();
        game.Tap("btnDisplay");
        var model = Assert.Single(game.All<UnionActor>()).Object;
        // The list's model stands on no plinth.
        Assert.False(UIUnitCamera.Instance!.Object.Find("CharUI3D_CHAR")!.IsActive);
        var camera = UIUnitCamera.GetCameraTransform()!;
        Assert.Equal(15, camera.Require<Camera>().FieldOfView);
        // The camera is level with the model's spine bone, compared to one decimal place, so it
        // follows the height of the model and not a fixed point.
        Assert.Equal(model.Find("Bip01 Spine1")!.Position.Y, camera.Position.Y, 1);

        // Neither owned nor unlockable: for such a unit the grade-up button can only lead to where
        // its fragments are found, as the end of this test expects.
        game.SelectListedUnit(row => row is { IsOwned: false, CanUnlock: false });
        Assert.Empty(game.All<UnionActor>());
        Assert.DoesNotContain(["btnDisplay", "btnEquip", "btnAutoUpgrade"], game.CanTap);
        // Its fragment is a bare picture beside the counter, with neither frame nor count.
        var fragment = Assert.Single(game.All<ItemIcon>(), icon => icon.Object.IsActiveInHierarchy);
        Assert.Equal((false, false), (fragment.IsFrameShown, fragment.IsCountShown));

        game.Tap("btnDetail");
        // A unit that is not owned has no level of its own, so its preview shows it at the highest
        // player level.
        Assert.Equal(TableManager.Instance.MaxPlayerLevel, game.WaitFor<UIPopup_UnitDetail>().m_cUnitData.Data.level);
        Assert.False(game.CanTap("btnChange"));
        game.Back();
        // Closing the preview must not bring a model back to the list, so the scene is checked a
        // second time.
        Assert.Empty(game.All<UnionActor>());
        game.Tap("btnGradeUp");
        game.WaitFor<UIPopup_ItemHowToGet>();
    }

    [Fact]
    public void A_unit_not_owned_shows_the_power_of_its_detail_also_in_its_stat_detail()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenUnitList();
        game.SelectListedUnit(row => row is { IsOwned: false, CanUnlock: false });
        game.Tap("btnDetail");
        // The power is taken from the unit data in the detail popup and used as the yardstick for
        // both the popup's label and the line in the stat popup.
        var power = game.WaitFor<UIPopup_UnitDetail>().m_cUnitData.GetUnitPower();
        Assert.True(power > 0);
        Assert.Equal(SB.NumberStr(power), game.TextOf("labelStats[0]"));

        game.Tap("btnStatus");
        game.WaitFor<UIPopup_ChaDetailStatus>();
        // Turns each stat line into the texts of its labels. The first text names the stat and the
        // last is its value, so the power line is found by name and read from its end.
        var row = game.All<UIScr_CharStatList>()
            .Select(line => line.Object.GetAllInChildren<Label>().Select(label => label.Text).ToList())
            .Single(labels => labels[0] == SystemString.Get("word_unit_power"));
        Assert.Equal(SB.NumberStr(power), row[^1]);
        // Looking at the power of a unit that is not owned must leave no entry in QueuedPowers.
        Assert.Empty(CharacterDataProcess.Instance.QueuedPowers);
    }

    /// <summary>The panel's badges speak of the selected unit only, never of the one selected before it.</summary>
    [Fact]
    public void A_unit_not_owned_shows_none_of_the_badges_of_the_owned_unit_selected_before_it()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        var screen = game.OpenUnitList();
        // These are the names of private fields of CharUnitListScreen, read by reflection.
        // Renaming one there still compiles, but GetField then returns null and this test fails at
        // run time.
        string[] badges = ["goEquipBadge", "goDetailBadge", "goGradeUpBadge", "goAutoUpgradeBadge"];
        bool[] BadgesOn() =>
            [
                .. badges.Select(name =>
                    (
                        (SceneObject)
                            typeof(CharUnitListScreen)
                                .GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!
                                .GetValue(screen)!
                    ).IsActive
                ),
            ];

        // The first unit must light at least one badge, which the next line confirms. Without
        // that, four dark badges afterwards would say nothing about leftovers from the previous
        // selection.
        game.SelectListedUnit(row => row.IsOwned && row.CanGrow && row.CanEquip);
        Assert.Contains(true, BadgesOn());

        game.SelectListedUnit(row => row is { IsOwned: false, CanUnlock: false, ShowsUnlock: false });
        Assert.Equal([false, false, false, false], BadgesOn());
    }

    [Fact]
    public void A_unit_without_a_fragment_item_takes_no_fragment_action_from_the_unit_before()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        var rows = game.OpenUnitList().sortedCharList;
        // The last row that is neither owned nor unlockable loses its entry in the fragment table,
        // which leaves it with no fragment item at all.
        var bare = rows.Last(row => row is { IsOwned: false, CanUnlock: false }).UnitID;
        TableManager.Instance.unit_fragmentList.Remove(bare);
        // Selecting an unlockable unit first gives the button an unlock to offer. If that action
        // stayed attached, the tap after the next selection would act for the wrong unit.
        game.SelectListedUnit(row => row.CanUnlock);

        game.SelectListedUnit(row => row.UnitID == bare);
        game.Tap("btnGradeUp");

        // The tap does nothing visible: no message and no popup. The counter then reads 0 of 0 and
        // not the numbers of the unit before.
        Assert.Equal((null, 0), (game.Message, UIPopupManager.Instance.PopupCount));
        Assert.Equal(SystemString.Format("label_unitquest_fragment_count1", 0, 0), game.TextOf("labelFragmentCount"));
    }

    [Fact]
    public void A_classed_up_unit_counts_the_class_items_its_grade_up_takes_rather_than_its_own_fragments()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        var tables = TableManager.Instance;
        // Looks for a class-up recipe whose unit the account owns and which still has a next
        // grade, since a unit at its last grade would have no cost to count.
        var recipe = tables.master_unit_class_upList.Rows.First(row =>
            CharacterDataProcess.Instance.CharList.Values.Any(unit =>
                unit.Data.unit_id == row.unit_id && tables.NextGradeOf(unit.Data) != null
            )
        );
        var id = CharacterDataProcess
            .Instance.CharList.Values.First(unit => unit.Data.unit_id == recipe.unit_id)
            .Data.id;
        var own = tables.FragmentItemOf(recipe.unit_id);
        var need = 0;
        game.OnServer(player =>
        {
            var unit = player.Roster.Get(id);
            // The class-up id is set before the cost is asked for, so that need is the cost of a
            // classed-up unit. The variable is captured from outside because the checks on the
            // client use it too.
            unit.unit_class_up_id = recipe.class_up_id;
            need = player.Tables.GradeUpCost(unit).Count;
            player.Items.Spend(own, player.Items.Count(own));
            // Own fragments cover the full need while class items stay one short: with a need of
            // 20, 20 and 19. A counter that went by the wrong item would show 20 of 20, and the
            // button would send a grade-up.
            player.Items.Add(own, need);
            player.Items.Spend(recipe.class_up_item_id, player.Items.Count(recipe.class_up_item_id));
            player.Items.Add(recipe.class_up_item_id, need - 1);
        });
        // The unit's class-up and the item counts were both changed on the server, so units and
        // holdings are each read again before the list opens.
        game.Run(APIRequest.Instance.coUnitGetPlayerUnitObjects(""));
        game.ReadHoldings();
        game.OpenUnitList();
        game.SelectListedUnit(row => row.IsOwned && row.Unit.Data.id == id);

        // One class item short, however many of its own fragments it holds: the button only shows where to get more.
        Assert.Equal(
            SystemString.Format("label_unitquest_fragment_count1", need - 1, need),
            game.TextOf("labelFragmentCount")
        );
        game.Tap("btnGradeUp");
        game.WaitFor<UIPopup_ItemHowToGet>();
        Assert.True(game.Shows(tables.itemList.GetRow(recipe.class_up_item_id)!.name));
        // No grade-up request may have left the client, since the unit cannot pay for it.
        Assert.Empty(game.Requests.FieldsOf("unit/gradeUp"));
    }

    [Fact]
    public void A_unit_opens_from_the_list_shows_its_details_and_is_still_selected_on_the_way_back()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenUnitList();
        var kind = game.SelectListedUnit(row => row is { IsOwned: true, Unit.Data.level: < 10 }).Base;

        game.Tap("btnDetail");
        game.WaitFor<CharInfoScreen>();
        game.Tap("btnUnitDetail");
        Assert.Same(kind, game.WaitFor<UIPopup_UnitDetail>().m_cUnitData.Base);
        game.Tap("iconSkills[0]");
        game.WaitFor<UIPopup_SkillInfo>();
        game.Back();
        game.Tap("btnStatus");
        game.WaitFor<UIPopup_ChaDetailStatus>();
        // Three things are still open above the list: the stat popup, the detail popup and the
        // unit screen itself. The skill popup was already closed.
        for (var open = 3; open > 0; open--)
            game.Back();

        Assert.Equal(kind.id, game.WaitFor<CharUnitListScreen>().selectedUnitData.UnitID);
    }

    [Fact]
    public void The_list_opens_at_its_start_even_when_the_unit_brought_back_lies_far_down()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        var screen = game.OpenUnitList();
        // The last owned row is the furthest down in its group, so a list that scrolled to its
        // selection would show progress above 0.
        var far = game.SelectListedUnit(row => row == screen.sortedCharList.Last(each => each.IsOwned)).Data.id;

        game.Tap("btnDetail");
        game.WaitFor<CharInfoScreen>();
        game.Back();

        Assert.Equal(far, game.WaitFor<CharUnitListScreen>().selectedUnitData.Unit.Data.id);
        Assert.Equal(0, game.All<UIRecycleScrollView>().Single().scrollview.Progress);
    }

    [Fact]
    public void A_grade_up_survives_a_refusal_then_plays_its_stage_and_returns_to_the_unit()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        var screen = game.OpenUnitList();
        // Any row but the first, so that a return which merely selected the top of the list could
        // not pass for a return to this unit.
        var unit = game.SelectListedUnit(row => row.CanGradeUp && row != screen.sortedCharList[0]);
        var (id, step) = (unit.Data.id, unit.BaseGrade.id);

        // The refusal is used up by the first request: the second tap below goes through without
        // anything being cleared. The OK tap only closes the error, and the game must still be on
        // the list.
        game.Server.Faults.Refuse("unit/gradeUp", Errors.NotReady);
        game.Tap("btnGradeUp");
        game.Tap("btnOK");
        Assert.Equal(ScreenState.CharacterUnitList, game.Screen);

        game.Tap("btnGradeUp");
        // Together with the wait below this fixes when the result popup appears: not within the
        // first 4 seconds, but before 5.5 have passed.
        game.Advance(4);
        Assert.False(game.IsShowing<UIPopup_GradeUp>());
        game.WaitFor<UIPopup_GradeUp>(1.5f);
        game.Advance(4);
        // Leaving may take one tap or two. The loop stops as soon as the screen has changed, so a
        // spare tap does not land on the unit list.
        for (var taps = 0; taps < 2 && game.Screen == ScreenState.GradeUpProgress; taps++)
            game.TapAt(0, -540);

        var shown = game.WaitFor<CharUnitListScreen>().selectedUnitData.Unit;
        // The same owned unit comes back, one grade on. This relies on the ids of successive grade
        // rows being consecutive.
        Assert.Equal((id, step + 1), (shown.Data.id, shown.BaseGrade.id));
    }

    [Fact]
    public void Unlocking_reveals_the_unit_ignores_early_taps_and_returns_with_it_selected()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenUnitList();
        var kind = game.SelectListedUnit(row => row.CanUnlock).Base;

        game.Tap("btnGradeUp");
        // A tap straight after the reveal begins must be ignored. The same tap three seconds
        // later, below, is the one that leaves.
        game.TapAt(0, 0);
        Assert.Equal(ScreenState.UnitUnlockProgress, game.Screen);
        // The name fades in after the reveal, well before a tap may leave.
        game.Advance(3);
        Assert.Equal(kind.name_ja, game.TextOf("labelUnitName"));
        game.TapAt(0, 0);

        var row = game.WaitFor<CharUnitListScreen>().selectedUnitData;
        // The selected row is now an owned one, and its item count has gone to 0.
        Assert.Equal((kind.id, true, 0), (row.UnitID, row.IsOwned, row.ItemCount));
        Assert.NotNull(ContentsDataProcess.Instance.UpgradePackageUnlockCallback);
    }

    [Fact]
    public void The_unlock_shows_only_the_unit_s_name_and_class_over_its_reveal()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenUnitList();
        // An owned unit will do here, because opening the presentation directly only shows the
        // reveal and does not go through the unlock button.
        var unit = CharacterDataProcess.Instance.CharList.Values.First();
        UnitUnlockProgressScreen.Open(unit.Data.unit_id, UnitPresentationScreen.ToUnitList);
        var screen = game.WaitFor<UnitUnlockProgressScreen>().Object;
        // Past the time after which a tap may leave.
        game.Advance(4);

        // Collects the names of labels under this screen that have text and a point on the screen,
        // so empty or unseen labels do not count. Sorting makes the comparison independent of the
        // order in which the scene is searched.
        var labels = Scenes
            .FindAll<Label>()
            .Where(label =>
                label.Object.IsUnder(screen)
                && label.Text != ""
                && Orrisfall.Widgets.Pointer.ScreenPointOf(label) != null
            )
            .Select(label => label.Object.Name)
            .Order();
        Assert.Equal(["labelUnitClass", "labelUnitName"], labels);
        Assert.DoesNotContain(
            Scenes.FindAll<Sprite>(),
            sprite => sprite.Object.IsUnder(screen) && sprite.SpriteName.StartsWith("icon_class_")
        );
    }

    /// <summary>
    /// The unlock leaves at once and counts the powers behind it, so the count's popup lands on the unit list: it must
    /// show the new total there, let the list be used under it, and go by itself.
    /// </summary>
    [Fact]
    public void Leaving_an_unlock_counts_the_powers_behind_the_unit_list_whose_popup_takes_no_touches_and_goes()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenUnitList();
        var kind = game.SelectListedUnit(row => row.CanUnlock).Base;
        game.Tap("btnGradeUp");
        game.TapAt(0, 0);
        game.Advance(3);
        // The newcomer's power is not in the total yet.
        var before = CharacterDataProcess.Instance.GetTotalPower;

        game.TapAt(0, 0);
        // Gathers each screen over which the popup was seen while waiting. If it came up even
        // briefly over the unlock, UnitUnlockProgress would enter the list and the comparison
        // below would fail.
        var shownOver = new List<ScreenState>();
        game.WaitUntil(
            () =>
            {
                if (game.IsShowing<UIPopup_TotalPowerUp>() && !shownOver.Contains(game.Screen))
                    shownOver.Add(game.Screen);
                return game.Screen == ScreenState.CharacterUnitList && game.IsShowing<UIPopup_TotalPowerUp>();
            },
            5
        );

        Assert.Equal([ScreenState.CharacterUnitList], shownOver);
        var after = CharacterDataProcess.Instance.GetTotalPower;
        Assert.True(after > before);
        Assert.Equal(
            (SB.NumberStr(before), SB.NumberStr(after)),
            (game.TextOf("labelPowerBefore"), game.TextOf("labelPowerAfter"))
        );
        Assert.Equal(kind.id, game.WaitFor<CharUnitListScreen>().selectedUnitData.UnitID);
        // Another unit is chosen while the popup is still up. The selection changing shows that
        // the touch went through the popup to the list.
        var other = game.SelectListedUnit(row => row.IsOwned && row.UnitID != kind.id).Base.id;
        Assert.Equal(other, game.WaitFor<CharUnitListScreen>().selectedUnitData.UnitID);
        game.Advance(2);
        Assert.False(game.IsShowing<UIPopup_TotalPowerUp>());
        Assert.Equal(ScreenState.CharacterUnitList, game.Screen);
    }

    [Fact]
    public void The_unlock_s_back_button_returns_to_the_unit_screen_without_choosing_its_unit()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.Go(ScreenState.Character);
        var unchosen = game.TextOf("labelUnitName");
        // The unlocked unit must have a different name from the one on show, or an unchanged name
        // label could not tell whether the unit had been chosen.
        var unlocked = CharacterDataProcess.Instance.CharList.Values.First(unit => unit.Base.name_ja != unchosen);

        UnitUnlockProgressScreen.Open(unlocked.Data.unit_id, UnitPresentationScreen.ToUnitScreen);
        game.WaitFor<UnitUnlockProgressScreen>();
        game.Tap("btnBack");

        game.WaitFor<CharInfoScreen>();
        Assert.Equal(unchosen, game.TextOf("labelUnitName"));
    }

    [Fact]
    public void An_unlock_shown_without_a_known_way_back_stays_on_its_unit()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenUnitList();
        // The 2 takes the place of ToUnitList or ToUnitScreen and matches neither, so the screen
        // has no target to return to.
        UnitUnlockProgressScreen.Open(CharacterDataProcess.Instance.CharList.Values.First().Data.unit_id, 2);
        game.WaitFor<UnitUnlockProgressScreen>();
        // Waits out the time in which taps are ignored anyway, so that staying on the screen can
        // only come from the unknown way back. Both the button and a tap on the screen are then
        // tried.
        game.Advance(3);

        game.Tap("btnBack");
        game.TapAt(0, 0);
        game.Advance(1);
        Assert.Equal(ScreenState.UnitUnlockProgress, game.Screen);
    }

    [Fact]
    public void A_grade_up_shown_without_a_known_way_back_stays_on_its_unit_after_the_tap()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenUnitList();
        // The last argument is the way back, and 2 is again none that the screen knows. After the
        // tap, two seconds leave room for a delayed change of screen to show itself.
        GD.SetGradeUpScreenString(CharacterDataProcess.Instance.CharList.Values.First().Data.id, 0, 0, 2);
        ScreenManager.Instance.Set(ScreenState.GradeUpProgress);
        game.WaitFor<GradeUpProgressScreen>();

        game.TapAt(0, -540);
        game.Advance(2);
        Assert.Equal(ScreenState.GradeUpProgress, game.Screen);
    }

    [Fact]
    public void Leaving_the_grade_up_stage_changes_screen_once_the_powers_are_counted_and_the_change_closes_their_popup()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenUnitList();
        // A level above 1 is needed because the server takes one level off below, and the unit
        // must still have a valid level afterwards.
        var id = CharacterDataProcess.Instance.CharList.Values.First(unit => unit.Data.level > 1).Data.id;
        GD.SetGradeUpScreenString(id, 0, 0, UnitPresentationScreen.ToUnitList);
        ScreenManager.Instance.Set(ScreenState.GradeUpProgress);
        game.WaitFor<GradeUpProgressScreen>();
        // Lowered on the server only, after the stage has opened. The unit's power then no longer
        // agrees between the two sides when leaving counts the powers, and the popup awaited below
        // depends on that.
        game.OnServer(player => player.Roster.Get(id).level -= 1);

        // Lets no time pass after the tap, so that the wait can catch the popup before the change
        // of screen closes it.
        game.TapAndAdvance("btnBack", 0);
        game.WaitUntil(game.IsShowing<UIPopup_TotalPowerUp>, 5);
        // Well before the popup would close by itself.
        game.Advance(0.5f);
        Assert.Equal((ScreenState.CharacterUnitList, false), (game.Screen, game.IsShowing<UIPopup_TotalPowerUp>()));
        Assert.Equal(id, game.WaitFor<CharUnitListScreen>().selectedUnitData.Unit.Data.id);
    }

    [Fact]
    public void Leaving_an_unlock_gives_its_stage_back_to_the_pool_before_destroying_it_and_the_next_builds_afresh()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenUnitList();
        var unit = CharacterDataProcess.Instance.CharList.Values.First();
        UnitUnlockProgressScreen.Open(unit.Data.unit_id, UnitPresentationScreen.ToUnitList);
        game.WaitFor<UnitUnlockProgressScreen>();
        var stage = Scenes.Find<GachaResultProcess>()!.Object;
        // A component put on the stage to record its parent at the moment of destruction.
        // Afterwards the stage is gone and its parent could no longer be asked for.
        var watch = stage.Add<ParentWhenDestroyed>();

        game.Tap("btnBack");
        game.WaitFor<CharUnitListScreen>();
        // The destruction need not be complete when the list appears, so a moment more is allowed
        // before it is checked.
        game.Advance(0.1f);

        Assert.True(stage.IsDestroyed);
        // Held by the pool, out of the interface, when it went.
        Assert.Same(InstanceManager.Instance.Object, watch.Parent?.Parent);
        UnitUnlockProgressScreen.Open(unit.Data.unit_id, UnitPresentationScreen.ToUnitList);
        game.WaitFor<UnitUnlockProgressScreen>();
        // Unlike the grade-up stage in the next test, the unlock's stage is not reused: a second
        // unlock must have a different object.
        Assert.NotSame(stage, Scenes.Find<GachaResultProcess>()!.Object);
    }

    [Fact]
    public void A_class_up_stage_goes_back_to_the_pool_and_comes_again_lit_and_without_its_shower_of_stars()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenUnitList();
        var id = CharacterDataProcess.Instance.CharList.Values.First().Data.id;
        // Opens the grade-up screen and returns the stage it uses. The third argument is 1 here
        // where the other tests pass 0, which asks for the class-up form. It runs twice, so the
        // two stages can be compared.
        SceneObject Visit()
        {
            GD.SetGradeUpScreenString(id, 0, 1, UnitPresentationScreen.ToUnitList);
            ScreenManager.Instance.Set(ScreenState.GradeUpProgress);
            game.WaitFor<GradeUpProgressScreen>();
            return Scenes.Find<GradeUpStage>()!.Object;
        }
        var stage = Visit();
        // By six seconds the effect text is on and the spotlight off. That is the used state which
        // the second visit must not inherit.
        game.Advance(6);
        Assert.True(stage.Find("ef_Grade_up_S_Text")!.IsActive);
        Assert.False(stage.Find("Spotlight")!.IsActive);

        game.Go(ScreenState.MyPage);
        // Alive after its screen was left, and the same object on the next visit, so the checks
        // below are about a reset stage and not a newly built one.
        Assert.True(stage.IsAlive());
        Assert.Same(stage, Visit());

        Assert.Equal(new Vector3(0, 0.56f, 0), stage.LocalPosition);
        Assert.True(stage.Find("Spotlight")!.IsActive);
        Assert.False(stage.Find("ef_Grade_up_S_Text")!.IsActive);
    }

    [Fact]
    public void An_unlock_with_no_unit_to_reveal_leaves_at_the_first_tap()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenUnitList();
        // No unit has this id, so there is no reveal to wait for, and the rule that early taps are
        // ignored must not hold the player here.
        GD.SetUnitUnlockScreenString(int.MaxValue, UnitPresentationScreen.ToUnitList);
        ScreenManager.Instance.Set(ScreenState.UnitUnlockProgress);
        game.WaitFor<UnitUnlockProgressScreen>();

        game.TapAt(0, 0);
        Assert.Equal(ScreenState.CharacterUnitList, game.Screen);
    }

    [Fact]
    public void During_a_compulsory_tutorial_the_grade_up_stage_holds_the_player_for_six_seconds()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        // An empty tutorial value is enough to make the tutorial compulsory. The next line makes
        // sure of it, since the hold of six seconds depends on that state.
        TutorialDataProcess.Instance.SetAddTutorialValue(new());
        Assert.True(TutorialDataProcess.Instance.isCompulsory);
        var id = CharacterDataProcess.Instance.CharList.Values.First().Data.id;
        GD.SetGradeUpScreenString(id, 0, 0, 1);
        ScreenManager.Instance.Set(ScreenState.GradeUpProgress);
        game.WaitFor<GradeUpProgressScreen>();

        // The tap at 5 seconds must have no effect, not even a late one: at 5.9 seconds the stage
        // is still up. Another 0.2 seconds brings it to 6.1, past the limit, and the next tap
        // leaves.
        game.Advance(5);
        game.Tap("btnBack");
        game.Advance(0.9f);
        Assert.Equal(ScreenState.GradeUpProgress, game.Screen);

        game.Advance(0.2f);
        game.Tap("btnBack");
        Assert.Equal(id, game.WaitFor<CharUnitListScreen>().selectedUnitData.Unit.Data.id);
    }

    [Fact]
    public void A_way_to_grow_is_locked_until_its_level_and_is_then_announced_once()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        game.OpenUnitList();
        // While the feature is locked the button opens nothing, not even a popup.
        game.Tap("btnAutoUpgrade");
        Assert.Equal(0, UIPopupManager.Instance.PopupCount);

        var level = ContentsDataProcess.Instance.CheckLockContent(ContentType.unit_power);
        // Adds the full threshold of the level that unlocks the feature. The player's own
        // experience comes on top, so the level is reached whatever the account starts with. The
        // home request then brings the new level to the client.
        game.OnServer(player => player.Experience.Add(player.Tables.player_expList[level].threshold_exp));
        game.Run(APIRequest.Instance.coHomeIndex(true));
        Assert.NotEmpty(ContentsDataProcess.Instance.GetContentUnlockString());
        ScreenManager.Instance.Set(ScreenState.CharacterUnitList);

        // Announced on the screen once the change's fade has lifted, never behind it, and kept up for its time.
        game.WaitUntil(game.IsShowing<UIPopup_ContentRelease>);
        game.WaitUntil(() => !Faded());
        Assert.True(game.IsShowing<UIPopup_ContentRelease>());
        game.Advance(UnlockAnnouncer.BannerSeconds - 1);
        Assert.True(game.IsShowing<UIPopup_ContentRelease>());
        // The entry leaves UnLockContent once its announcement is over, so waiting for that tells
        // when the banner has had its time.
        game.WaitUntil(() => !ContentsDataProcess.Instance.UnLockContent.ContainsKey(nameof(ContentType.unit_power)));
        // Clears popups still open, so that the tap on the button reaches the list and the popup
        // found afterwards comes from that tap.
        UIPopupManager.Instance.HideAll();
        game.Settle();
        game.Tap("btnAutoUpgrade");
        game.WaitFor<UIPopup_AutoEnchantEnable>();
    }

    [Fact]
    public void The_unit_screen_announces_a_way_to_grow_once_its_fade_has_lifted_and_only_then_makes_the_defeat_offer()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        var contents = ContentsDataProcess.Instance;
        var level = contents.CheckLockContent(ContentType.unit_power);
        game.OnServer(player => player.Experience.Add(player.Tables.player_expList[level].threshold_exp));
        game.Run(APIRequest.Instance.coHomeIndex(true));
        Assert.NotEmpty(contents.GetContentUnlockString());
        // Counts calls of the defeat offer. It must be 0 while the banner is up and exactly 1 once
        // the announcement is done, which shows both the order and that the offer is not repeated.
        var offers = 0;
        contents.SetUpgradePackageDefeatCallback(() => offers++);
        // Reads the holdings before going to the unit screen, whose opening menu and unit are then
        // set by SetCharacterMenuString.
        game.ReadHoldings();
        GD.SetCharacterMenuString(
            (int)CharInfoScreen.MainMenu.levelup,
            CharacterDataProcess.Instance.CharList.Values.First().Data.id
        );
        ScreenManager.Instance.Set(ScreenState.Character);

        // Played inside the loading step it would stay behind the change's fade for all of its time.
        game.WaitUntil(game.IsShowing<UIPopup_ContentRelease>);
        game.WaitUntil(() => !Faded());
        Assert.True(game.IsShowing<UIPopup_ContentRelease>());
        Assert.Equal(0, offers);
        game.WaitUntil(() => !contents.UnLockContent.ContainsKey(nameof(ContentType.unit_power)));
        Assert.Equal(1, offers);
    }

    [Fact]
    public void A_summon_offer_shows_its_own_grade_over_the_grade_rows_of_a_unit_as_first_obtained()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        var popup = game.Show<UIPopup_UnitDetail>(PopupType.UnitDetail);
        // The same unit and level built without an offer, as the yardstick. Its grade must not be
        // 4, or the offered grade could not be told from the unit's first one.
        var first = new UnitData(5, 30);
        Assert.NotEqual(4, first.Data.grade);

        popup.Set(
            new GachaUnit
            {
                unit_id = 5,
                grade = 4,
                sub_grade = 1,
            },
            30
        );

        var shown = popup.m_cUnitData;
        Assert.Equal((4, 1), (shown.Data.grade, shown.Data.sub_grade));
        // The popup's data carries the offered grade 4 and sub-grade 1, yet the grade row and the
        // health stay those of the reference unit: the offer changes what is shown as the grade,
        // not what the stats are built from.
        Assert.Same(first.BaseGrade, shown.BaseGrade);
        Assert.Equal(first.MaxHP, shown.MaxHP);
    }

    /// <summary>
    /// Both ways of closing, the back key and a tap on the screen, must obey the same delay and run
    /// the continuation once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_up_popup_ignores_early_taps_and_continues_once_however_it_is_closed(bool byBackKey)
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        var continued = 0;
        game.Show<UIPopup_UnitLevelUp>(PopupType.UnitLevelUp).Set(2, 1, 2, false, () => continued++);
        Close();
        // Straight after opening, the attempt to close must neither run the continuation nor hide
        // the popup. Two seconds later the same action does both.
        Assert.Equal((0, true), (continued, game.IsShowing<UIPopup_UnitLevelUp>()));

        game.Advance(2);
        Close();

        Assert.Equal((1, false), (continued, game.IsShowing<UIPopup_UnitLevelUp>()));

        void Close()
        {
            if (byBackKey)
                game.Back();
            else
                game.TapAt(0, 0);
        }
    }

    [Fact]
    public void The_level_up_popup_shows_its_stats_and_their_rises_as_plain_numbers()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        game.Show<UIPopup_UnitLevelUp>(PopupType.UnitLevelUp).Set(2, 1, 2, false, null);
        game.Advance(1);

        // The popup was set for unit 2 going from level 1 to 2, so building that unit at level 2
        // gives the figures expected on it.
        var after = new UnitData(2, 2);
        // Health must have at least four digits, so that the plain number and the form that
        // SB.NumberStr gives can be told apart by the checks below.
        Assert.True(after.MaxHP >= 1000);
        Assert.True(game.Shows($"{after.MaxHP}"), $"{after.MaxHP} is not shown");
        Assert.False(game.Shows(SB.NumberStr(after.MaxHP)));
    }

    /// <summary>
    /// The notice needs both conditions: the player has just levelled up and stands exactly on the
    /// slot's level. Level 17 has gone past it, and level 16 without a level-up was reached before.
    /// </summary>
    [Theory]
    [InlineData(16, true, true)]
    [InlineData(17, true, false)]
    [InlineData(16, false, false)]
    public void The_level_up_popup_tells_of_a_new_accessory_slot_only_when_the_player_reached_its_level(
        int playerLevel,
        bool isPlayerLevelUp,
        bool told
    )
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        // The cases above rest on the slot's content opening at level 16. If the table changes,
        // this fails first and points to the reason.
        Assert.Contains(
            TableManager.Instance.master_contentList.Rows,
            content => content is { scene_name: "unit.equipment04", required_user_level: 16 }
        );
        AccountManager.Instance.MyPageData.level = playerLevel;

        var popup = game.Show<UIPopup_UnitLevelUp>(PopupType.UnitLevelUp);
        // Level 1 to level 1 is no rise, so the six increase labels must each read 0. The slot
        // notice is thereby tested apart from the unit's own growth.
        popup.Set(2, 1, 1, isPlayerLevelUp, null);
        game.Advance(1);

        Assert.Equal(told, popup.Object.Find("goSlotNotice")!.IsActive);
        Assert.All(
            Enumerable.Range(0, 6),
            row => Assert.Equal("0", popup.Object.Find($"labelIncreases[{row}]")!.Require<Label>().Text)
        );
    }

    /// <summary>Whether the fade of a change of screen covers anything.</summary>
    private static bool Faded() =>
        FadeLoading
            .instance.Object.GetAllInChildren<Panel>()
            .Any(panel => panel.Depth > UIMainRoot.LoadingDepth && panel.Alpha > 0);

    /// <summary>
    /// Only owned rows are compared, by the given key. Equal keys are allowed, since the list of
    /// keys is compared and not the rows: levels 30, 12, 12, 5 pass and 30, 5, 12 fail. With fewer
    /// than two owned rows it passes trivially.
    /// </summary>
    private static void AssertDescending(List<ListCharData> rows, Func<PlayerUnit, int> key)
    {
        var keys = rows.Where(row => row.IsOwned).Select(row => key(row.Unit.Data)).ToList();
        Assert.Equal(keys.OrderDescending(), keys);
    }

    /// <summary>
    /// The unit that the spare fragment item belongs to. Tests that need it unowned check the
    /// roster for that themselves.
    /// </summary>
    private const int Collected = 30;
    /// <summary>
    /// The id under which the helper below adds the second fragment item to the item table, with
    /// Collected as its effect value. It must differ from the ids already in that table.
    /// </summary>
    private const int Spare = 990_001;

    /// <summary>A beginner's game whose tables give unit <see cref="Collected"/> a second fragment item.</summary>
    private static GameDriver StartWithASpareFragmentItem() =>
        GameDriver.Start(
            Dev.Account.Beginner,
            tables:
            [
                (
                    "master_item",
                    $"""
                    id | effect_type | effect_value | rarity | name.en | name.ja | name.ko | description.en | description.ja | description.ko
                    @ category = soul_fragment
                    {Spare} | unit_fragment | {Collected} | 1 | Spare Shard | 予備の欠片 | 예비 조각 | A spare shard. | 予備の欠片。 | 예비 조각.
                    """
                ),
            ]
        );
}
