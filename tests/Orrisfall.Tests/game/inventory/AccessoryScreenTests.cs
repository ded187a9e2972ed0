/*
 * Plays the Veteran account through a GameDriver and checks how accessories are put on, taken off,
 * taken from another wearer, listed, sorted and searched. A typical test opens the screen for a
 * unit, picks a stack with the helpers at the end of the class, sets a server fault if it needs
 * one, and taps. The outcome is read from the server through Worn, from the log of requests, or
 * from the icons on the screen. A stack without a copy to spare leads through the
 * UIPopup_EquipChange popup, where a tap on the holder starts a detach and then the attach. A
 * fault has to be set before the tap that sends its request.
 */
using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class AccessoryScreenTests
{
    /// <summary>
    /// Builds a new list at each use from the client's character data, so it is read after
    /// GameDriver.Start. The units in it are the client's own objects: emptying a slot of one
    /// changes the game under test.
    /// </summary>
    private static List<UnitData> Units => [.. CharacterDataProcess.Instance.CharList.Values];

    [Fact]
    public void What_a_unit_wears_counts_in_its_power_from_the_first_home_on()
    {
        const int AnchorChain = 32;
        var wearerId = 0;
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                var unit = player.Roster.All[0];
                wearerId = unit.id;
                // The accessory goes on in the server's data while the player is being prepared,
                // so the client can know of it only from what it loads on its way to the home. No
                // accessory screen is opened here.
                player.Accessories.TryAttach(unit, player.Accessories.Add(AnchorChain, effectValue: 40));
            }
        );
        game.WaitForQuietHome();

        var wearer = CharacterDataProcess.Instance.GetUnitData(wearerId)!;
        Assert.Equal(
            game.FromServer(player => player.Roster.PowerOf(player.Roster.Get(wearerId))),
            wearer.GetUnitPower()
        );
    }

    /// <summary>
    /// Another device of the same account puts on a stack that this one has never seen. A list that fills the slots
    /// fetches the stacks first, or the unit's power would leave the accessory out and be reported too low; a list of
    /// another type changes nothing and fetches nothing.
    /// </summary>
    [Theory]
    [InlineData(APIRequest.AllLinks)]
    [InlineData(APIRequest.WornLinks)]
    [InlineData(2)]
    public void A_stack_put_on_from_another_device_counts_in_the_power_of_its_wearer(int type)
    {
        const int AnchorChain = 32;
        using var game = GameDriver.Start(Account.Veteran);
        var wearerId = Units.First(unit => unit.isEmptyEquip).Data.id;
        var tablet = SameAccountElsewhere(game);
        var stack = 0;
        // The stack is added after this game has loaded, and the tablet puts it on, so neither the
        // stack nor the link to its wearer is in the client's data when the lists are fetched
        // below.
        game.OnServer(player => stack = player.Accessories.Add(AnchorChain, effectValue: 40).id);
        tablet.Call("unit/setEquipment", new { player_unit_id = wearerId, player_equipment_id = stack });
        // The tablet's report leaves the server's figure for the wearer with the accessory in it.
        tablet.Call("unit/updateTotalPower", new { player_unit_id_array = $"{wearerId}", power_array = "0" });
        var power = game.FromServer(player => player.Roster.PowerOf(player.Roster.Get(wearerId)));
        // Clearing the log here leaves out the requests of the start, so that the checks on
        // reports and on player/getEquipmentList see just what the refresh below sends.
        game.Requests.Clear();

        // AllLinks goes through the full refresh, which also reports the power. The other types
        // fetch the unit's links directly and then work the power out again without sending it.
        if (type == APIRequest.AllLinks)
            game.Run(CharacterDataProcess.Instance.coRefreshAllUnitPower(0, sendAPI: true));
        else
        {
            game.Run(APIRequest.Instance.coUnitGetPlayerUnitEquipList($"{wearerId}", type));
            game.Run(CharacterDataProcess.Instance.coRefreshAllUnitPower(0, sendAPI: false));
        }

        var wearer = CharacterDataProcess.Instance.GetUnitData(wearerId)!;
        // A report carries unit ids and powers as two parallel lists. Zipping them pairs the two
        // by position, and the filter keeps the powers sent for the wearer.
        var reported = game
            .Requests.FieldsOf("unit/updateTotalPower")
            .SelectMany(sent => IdList.Parse(sent["player_unit_id_array"]).Zip(IdList.Parse(sent["power_array"])))
            .Where(sent => sent.First == wearerId)
            .Select(sent => sent.Second);
        if (type is APIRequest.AllLinks or APIRequest.WornLinks)
        {
            Assert.Equal(power, wearer.GetUnitPower());
            // Assert.All passes on an empty sequence, so a case that sends no report is accepted
            // here and rests on the power check above it.
            Assert.All(reported, sent => Assert.Equal(power, sent));
        }
        else
        {
            Assert.DoesNotContain("player/getEquipmentList", game.Requests.Paths);
            Assert.DoesNotContain(wearer.EquipmentList, link => link?.player_equipment_id == stack);
        }
    }

    [Fact]
    public void An_accessory_is_found_by_its_stat_and_taken_from_its_wearer()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var (wearer, taker) = (Units[0], Units[^1]);
        game.OpenAccessories(taker);
        // The stack is picked before the search narrows the list. It has to be one that raises
        // health, or AskToTake would not find its icon among the filtered ones.
        var stack = OnlyCopyWornBy(wearer);

        game.Tap("btnSearch");
        // The rows start ticked, so tapping all but the first leaves just the first kind, which
        // the next check shows to be health.
        foreach (var row in game.All<UIScr_ToggleContentItem>().Skip(1))
            game.Tap(row);
        game.Tap("btnOK");
        Assert.All(Listed(game), icon => Assert.Equal("health", icon.getItem!.Base.effect_type_en));

        AskToTake(game, stack);
        game.Tap(WearerIcon(game));

        // The taker must end with this stack and nothing else, so the last unit of the roster has
        // to start without accessories.
        Assert.Equal([stack], Worn(game, taker));
        Assert.DoesNotContain(stack, Worn(game, wearer));
        Assert.False(game.IsShowing<EquipmentScreen>());
    }

    [Fact]
    public void Retried_changes_drop_the_callbacks_of_their_first_try_and_only_a_single_attach_is_logged()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var (api, unit) = (APIRequest.Instance, Units[1]);
        var stack = unit.EquipmentList[0]!.player_equipment_id;
        game.OpenAccessories(unit, unit.EquipmentList[0]);
        var icon = game.All<EquipItemIcon>().First();
        // Three counters tell the callbacks apart: ended and answered belong to the single detach,
        // attached to both ways of attaching. After a retry ended still rises to 1, while answered
        // stays at 0.
        var (ended, answered, attached) = (0, 0, 0);
        // Asks the server and not the client, since the point of a lost reply is that the two may
        // differ until the retry is answered.
        bool IsWorn() =>
            game.FromServer(player =>
                player
                    .Accessories.WornBy(player.Roster.Get(unit.Data.id))
                    .Exists(link => link.player_equipment_id == stack)
            );

        game.Server.Faults.DropReply("unit/detachEquipment");
        game.Run(api.coUnitDetachEquipment(unit.Data.id, stack, icon, _ => ended++, _ => answered++));
        game.Tap("btnYes");
        game.WaitUntil(() => ended == 1);
        Assert.Equal(0, answered);
        Assert.False(IsWorn());

        game.Server.Faults.DropReply("unit/setEquipments");
        game.Run(api.coUnitSetEquipments(unit.Data.id, $"{stack}", _ => attached++));
        game.Tap("btnYes");
        // The callback of this attach is not expected to run, so there is nothing of its own to
        // wait for. Two logged requests and unblocked input mark the end of the retry instead.
        game.WaitUntil(() => game.Requests.FieldsOf("unit/setEquipments").Count == 2 && !LoadingOverlay.IsInputBlocked);
        game.Advance(1);
        Assert.Equal(0, attached);
        Assert.True(IsWorn());
        Assert.DoesNotContain(game.Log.Lines, line => line.StartsWith("완료 ID"));

        // The stack comes off again so that the single attach has something to do. Without a fault
        // its callback runs, taking attached from 0 to 1, and this time the line with the stack's
        // id is logged.
        game.Run(api.coUnitDetachEquipments(unit.Data.id, $"{stack}"));
        game.Run(api.coUnitSetEquipment(unit.Data.id, stack, _ => attached++));
        Assert.Equal(1, attached);
        Assert.Contains($"완료 ID : {stack}", game.Log.Lines);
    }

    [Fact]
    public void A_replacement_that_is_cancelled_or_fails_strips_nobody_and_leaves_the_list_alive()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var (wearer, taker) = (Units[0], Units[1]);
        game.OpenAccessories(taker, taker.EquipmentList[0]);
        var (stack, replaced) = (OnlyCopyWornBy(wearer), taker.EquipmentList[0]!.player_equipment_id);
        game.Tap("btnSort");
        game.TapText(ListTools.SortName("word_recv_date", descending: false));
        game.Tap("btnOK");

        AskToTake(game, stack);
        // Leaving the popup cancels the change before a holder is chosen. The second tab must then
        // draw as usual, its entries having stack id 0 and the Inventory look.
        game.Back();
        game.Tap("toggleTabs[1]");
        Assert.All(
            Listed(game),
            icon => Assert.Equal((0, EquipItemIcon.ShowType.Inventory), (icon.getItem!.Data.id, icon.m_eShowType))
        );
        game.Tap("toggleTabs[0]");

        // The same request is made again after the cancel, now with a holder chosen. It can
        // succeed only if the list still answers taps and still offers the stack.
        AskToTake(game, stack);
        game.Tap(WearerIcon(game));
        Assert.Contains(stack, Worn(game, taker));
        Assert.DoesNotContain(replaced, Worn(game, taker));
    }

    [Fact]
    public void A_slot_that_will_not_empty_still_lets_the_change_go_on_into_a_free_slot()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var (wearer, taker) = (Units[0], Units[1]);
        game.OpenAccessories(taker, taker.EquipmentList[0]);
        var (stack, replaced) = (OnlyCopyWornBy(wearer), taker.EquipmentList[0]!.player_equipment_id);

        // The refusal meets the first detach, which is the one for the taker's own slot; the later
        // detach from the holder goes through. The taker needs another free slot, because it ends
        // up wearing both the old accessory and the new one.
        game.Server.Faults.Refuse("unit/detachEquipment", Errors.NotReady);
        AskToTake(game, stack);
        game.Tap(WearerIcon(game));
        game.WaitUntil(() => !game.IsShowing<EquipmentScreen>());

        Assert.Contains(stack, Worn(game, taker));
        Assert.Contains(replaced, Worn(game, taker));
        Assert.DoesNotContain(stack, Worn(game, wearer));
    }

    [Fact]
    public void A_change_from_a_filled_slot_whose_reply_is_lost_waits_for_the_retry_then_takes_the_stack_from_its_holder()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var (wearer, taker) = (Units[0], Units[1]);
        game.OpenAccessories(taker, taker.EquipmentList[0]);
        var (stack, replaced) = (OnlyCopyWornBy(wearer), taker.EquipmentList[0]!.player_equipment_id);
        // The position in the log is kept instead of clearing it, so the requests made by the
        // change can be cut out later with Skip.
        var before = game.Requests.Paths.Count;

        // The server carries the detach out but its answer is lost. This hits the taker's own
        // slot, the first detach that a change from a filled slot sends.
        game.Server.Faults.DropReply("unit/detachEquipment");
        AskToTake(game, stack);
        game.Tap(WearerIcon(game));
        game.Advance(1);
        // Nothing more goes out while the box waits for an answer.
        Assert.Single(game.Requests.FieldsOf("unit/detachEquipment"));
        Assert.Empty(game.Requests.FieldsOf("unit/setEquipment"));
        game.Tap("btnYes");
        game.WaitUntil(() => !game.IsShowing<EquipmentScreen>());
        game.Advance(1);

        // The requests of taking a stack from its holder, in the order in which they must go out:
        // detach, the links, the list of stacks, attach.
        string[] accessoryRequests =
        [
            "unit/detachEquipment",
            "unit/getPlayerUnitEquipList",
            "player/getEquipmentList",
            "unit/setEquipment",
        ];
        var sent = game.Requests.Paths.Skip(before).Where(accessoryRequests.Contains).ToList();
        // The slot twice, its second answer's refresh swallowed; then the holder, whose refresh reads the list again.
        Assert.Equal(["unit/detachEquipment", "unit/detachEquipment", .. accessoryRequests], sent.Take(6));
        // The retry goes under the first one's request id, and is answered from what the server did with that.
        var detaches = game.Requests.FieldsOf("unit/detachEquipment");
        // There are three detaches in the log: index 0 is the taker's slot, index 1 its retry, and
        // index 2 the holder. Comparing 0 and 2 shows that the right unit and the right stack are
        // named in both steps.
        Assert.Equal(
            (($"{taker.Data.id}", $"{replaced}"), ($"{wearer.Data.id}", $"{stack}")),
            (
                (detaches[0]["player_unit_id"], detaches[0]["player_equipment_id"]),
                (detaches[2]["player_unit_id"], detaches[2]["player_equipment_id"])
            )
        );
        Assert.Contains(stack, Worn(game, taker));
        Assert.DoesNotContain(replaced, Worn(game, taker));
        Assert.DoesNotContain(stack, Worn(game, wearer));
        // Back where the accessories were opened from, and not on the title.
        game.WaitFor<MyPageScreen>();
        Assert.False(UIPopupManager.Instance.IsShow(PopupType.MsgBox));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_reads_the_list_again_once_the_holder_lets_go_and_only_then_puts_the_accessory_on(
        bool fromFilledSlot
    )
    {
        using var game = GameDriver.Start(Account.Veteran);
        var wearer = Units[0];
        // The taker from an empty slot must have one free and must not be the holder itself. With
        // a filled slot the second unit serves, opened on the accessory in its first slot.
        var taker = fromFilledSlot ? Units[1] : Units.First(unit => unit != wearer && unit.isEmptyEquip);
        game.OpenAccessories(taker, fromFilledSlot ? taker.EquipmentList[0] : null);
        var stack = OnlyCopyWornBy(wearer);
        var before = game.Requests.Paths.Count;

        AskToTake(game, stack);
        game.Tap(WearerIcon(game));
        game.WaitUntil(() => !game.IsShowing<EquipmentScreen>());

        string[] accessoryRequests =
        [
            "unit/detachEquipment",
            "unit/getPlayerUnitEquipList",
            "player/getEquipmentList",
            "unit/setEquipment",
        ];
        var sent = game.Requests.Paths.Skip(before).Where(accessoryRequests.Contains).ToList();
        // The tapped slot is emptied first, and the list is not read again between the two detaches.
        string[] slot = fromFilledSlot ? ["unit/detachEquipment"] : [];
        // A filled slot gives 1 + 4 = 5 requests to compare, an empty one 0 + 4 = 4. Take stops
        // there, so requests that follow the attach are not judged.
        Assert.Equal([.. slot, .. accessoryRequests], sent.Take(slot.Length + accessoryRequests.Length));
        Assert.Contains(stack, Worn(game, taker));
    }

    [Fact]
    public void A_change_whose_holder_lets_go_only_on_a_retry_still_puts_the_accessory_on()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var wearer = Units[0];
        // A taker with a free slot has nothing of its own to take off, so the lost reply can only
        // be that of the holder's detach.
        var taker = Units.First(unit => unit != wearer && unit.isEmptyEquip);
        game.OpenAccessories(taker);
        var stack = OnlyCopyWornBy(wearer);

        game.Server.Faults.DropReply("unit/detachEquipment");
        AskToTake(game, stack);
        game.Tap(WearerIcon(game));
        game.Advance(1);
        // The server has already taken the stack off the holder, but the client does not know it
        // yet. Until the retry is answered the attach must not be sent.
        Assert.Empty(game.Requests.FieldsOf("unit/setEquipment"));
        game.Tap("btnYes");
        game.WaitUntil(() => !game.IsShowing<EquipmentScreen>());

        Assert.Single(game.Requests.FieldsOf("unit/setEquipment"));
        Assert.Contains(stack, Worn(game, taker));
        Assert.DoesNotContain(stack, Worn(game, wearer));
    }

    [Fact]
    public void A_change_whose_holder_will_not_let_go_stops_there_and_reads_no_list_again()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var wearer = Units[0];
        var taker = Units.First(unit => unit != wearer && unit.isEmptyEquip);
        game.OpenAccessories(taker);
        var stack = OnlyCopyWornBy(wearer);
        var reads = game.Requests.FieldsOf("player/getEquipmentList").Count;

        game.Server.Faults.Refuse("unit/detachEquipment", Errors.NotReady);
        AskToTake(game, stack);
        game.Tap(WearerIcon(game));
        // Two seconds leave time for a wrong follow-up to go out, so the empty attach log and the
        // unchanged count of list reads mean that the change really stopped.
        game.Advance(2);

        Assert.Single(game.Requests.FieldsOf("unit/detachEquipment"));
        Assert.Empty(game.Requests.FieldsOf("unit/setEquipment"));
        Assert.Equal(reads, game.Requests.FieldsOf("player/getEquipmentList").Count);
        Assert.Contains(stack, Worn(game, wearer));
        Assert.True(game.IsShowing<EquipmentScreen>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_replacement_takes_off_the_slot_as_the_list_last_read_it_and_does_nothing_once_it_has_gone_from_there(
        bool isGoneFromTheList
    )
    {
        using var game = GameDriver.Start(Account.Veteran);
        // The unit needs an accessory to replace and a free slot besides. The first filled slot is
        // remembered by index, so that the slot can be emptied behind the screen's back.
        var unit = Units.First(each => each.isEmptyEquip && each.EquipmentList.Any(link => link != null));
        var slot = Array.FindIndex(unit.EquipmentList, link => link != null);
        var record = unit.EquipmentList[slot]!;
        // The screen is opened on this record, which is what the replacement should take off. The
        // record is kept because the unit's own slot may be null by the time the request is
        // checked.
        game.OpenAccessories(unit, record);
        var free = Listed(game)
            .First(icon => icon.getItem!.HasFreeCopy && !Worn(game, unit).Contains(icon.getItem.Data.id));
        // The list read when the screen was drawn is what counts, not the unit's own slots since then.
        if (isGoneFromTheList)
            EquipmentDataProcess.Instance.setUnitEquipRelease(unit.Data.id, record.player_equipment_id);
        else
        {
            unit.EquipmentList[slot] = null;
            // The answer then finds no slot of the unit to empty, which is worth a line in the log.
            game.Log.Expect("Something wrong : SetEquipment");
        }
        game.Tap(free);
        game.Tap("btnEquip");
        game.Advance(1);

        if (!isGoneFromTheList)
        {
            // The request must carry the ids of the record from the list although the unit's own
            // slot is already null. Assert.Single also rules out a second detach.
            var detached = Assert.Single(game.Requests.FieldsOf("unit/detachEquipment"));
            Assert.Equal(
                ($"{record.player_unit_id}", $"{record.player_equipment_id}"),
                (detached["player_unit_id"], detached["player_equipment_id"])
            );
            game.WaitUntil(() => !game.IsShowing<EquipmentScreen>());
            Assert.Contains(free.getItem!.Data.id, Worn(game, unit));
            Assert.DoesNotContain(record.player_equipment_id, Worn(game, unit));
            return;
        }
        Assert.Empty(game.Requests.FieldsOf("unit/setEquipment"));
        Assert.Empty(game.Requests.FieldsOf("unit/detachEquipment"));
        Assert.True(game.IsShowing<EquipmentScreen>());
        // Nothing was taken off, so no refresh is owed and the next tab is drawn as it comes.
        game.Tap("toggleTabs[1]");
        Assert.All(
            Listed(game),
            icon => Assert.Equal((0, EquipItemIcon.ShowType.Inventory), (icon.getItem!.Data.id, icon.m_eShowType))
        );
    }

    [Fact]
    public void A_replacement_whose_slot_empties_only_on_a_retry_still_puts_the_new_accessory_on()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var (unit, slot) = UnitWithASpareSlot();
        game.OpenAccessories(unit, slot);
        // A stack with a copy to spare needs no holder to let go, so the slot's own detach is the
        // one detach in this change and the one whose reply is lost.
        var free = FreeStackNotWornBy(game, unit);

        game.Server.Faults.DropReply("unit/detachEquipment");
        AskToTake(game, free.Data.id);
        game.Tap("btnYes");
        game.WaitUntil(() => !game.IsShowing<EquipmentScreen>());

        Assert.Contains(free.Data.id, Worn(game, unit));
        Assert.DoesNotContain(slot.player_equipment_id, Worn(game, unit));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_equip_keeps_the_list_unless_a_slot_was_emptied_for_it_which_then_shows_as_free(
        bool fromFilledSlot
    )
    {
        using var game = GameDriver.Start(Account.Veteran);
        var (unit, slot) = UnitWithASpareSlot();
        game.OpenAccessories(unit, fromFilledSlot ? slot : null);
        var free = FreeStackNotWornBy(game, unit);
        // The accessory must not be the first in the list. Otherwise the check on its name at the
        // end could not tell a kept selection from one that fell back to the first entry.
        Assert.NotSame(free, Listed(game)[0].getItem);
        // Marks the copies as worn on the server alone. The client still believes that one is free
        // and sends the attach, which the server then turns down.
        game.OnServer(player =>
        {
            var stack = player.Accessories.Get(free.Data.id);
            stack.equip_count = stack.item_count;
        });
        var reads = game.Requests.FieldsOf("player/getEquipmentList").Count;

        AskToTake(game, free.Data.id);
        Assert.True(game.Shows(SystemString.Get("msg_failed_equipment")));
        // The message has to be closed before the list behind it can be tapped again.
        game.Tap("btnClose");

        Assert.True(game.IsShowing<EquipmentScreen>());
        if (fromFilledSlot)
        {
            // The emptied slot's accessory is no longer worn, and the list must not offer to take it off again.
            Assert.DoesNotContain(slot.player_equipment_id, Worn(game, unit));
            game.Tap(Listed(game).First(icon => icon.getItem!.Data.id == slot.player_equipment_id));
            Assert.True(game.CanTap("btnEquip"));
            Assert.False(game.CanTap("btnRelease"));
        }
        else
            // Nothing changed, so the screen stays as it was, on the accessory that was tapped.
            Assert.Equal(free.Name, game.TextOf("labelName"));
        // An emptied slot costs one more read of the list, since the client's data changed
        // although the attach failed. Without an emptied slot the count stays the same.
        Assert.Equal(fromFilledSlot ? reads + 1 : reads, game.Requests.FieldsOf("player/getEquipmentList").Count);
    }

    [Fact]
    public void Removing_stays_on_the_screen_and_the_same_accessory_goes_back_on()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var unit = Units[0];
        game.OpenAccessories(unit);
        // The first entry listed is worn by this unit and is selected when the screen opens, so
        // the release can be tapped without choosing an icon first.
        var stack = Listed(game)[0].getItem!.Data.id;

        game.Tap("btnRelease");
        Assert.DoesNotContain(stack, Worn(game, unit));

        // The release has to settle before the next tap; a sort button that can be tapped shows
        // that the screen takes input again.
        game.WaitUntil(() => game.CanTap("btnSort"));
        AskToTake(game, stack);
        Assert.Contains(stack, Worn(game, unit));
    }

    [Fact]
    public void The_detail_titles_its_counts_and_effect_and_marks_mastery_only_at_full_proficiency()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenAccessories(Units[0]);
        var screen = game.All<EquipmentScreen>().Single().Object;
        var icon = Listed(game)[0];
        var (row, current) = (icon.getItem!.Base, icon.getProficiency);
        // The test needs an accessory that is already fully mastered, with the unit's figure equal
        // to the row's. The mark is then shown, and lowering the row's figure can take it away.
        Assert.Equal(row.proficiency, current);
        Assert.True(screen.Find("goMaster")!.IsActiveInHierarchy);
        foreach (var caption in new[] { "Owned :", "Spare :", "Effect", "Mastered / Total" })
            Assert.True(game.Shows(caption), caption);

        // The row is the game's own data and is changed in place, so the old value is kept and put
        // back in the finally block even if a check fails. With a full value of 10 the label must
        // read 10/5 and the mark must go, since 10 is above 5 but not equal to it.
        var full = row.proficiency;
        try
        {
            // Mastery lowered below what the unit already has is no longer a match.
            row.proficiency = full / 2;
            // Tapping the icon draws the detail again, which is how the changed row reaches the
            // label and the mark.
            game.Tap(icon);
            Assert.Equal($"{current}/{full / 2}", game.TextOf("labelProficiency"));
            Assert.False(screen.Find("goMaster")!.IsActiveInHierarchy);
        }
        finally
        {
            row.proficiency = full;
        }
    }

    [Fact]
    public void The_list_draws_its_accessories_smaller_than_the_detail_on_either_tab()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenAccessories(Units[0]);
        var detail = game.All<EquipmentScreen>().Single().Object.Find("infoIcon")!.Require<EquipItemIcon>();
        foreach (var tab in new[] { "toggleTabs[0]", "toggleTabs[1]" })
        {
            game.Tap(tab);
            // Assert.All passes on an empty list, so the tab must first be shown to have entries.
            // The detail icon is checked within the loop as well, so that drawing either tab may
            // not shrink it.
            Assert.NotEmpty(Listed(game));
            Assert.All(Listed(game), icon => Assert.Equal(0.85f, icon.Object.Find("m_goRoot")!.LocalScale.X));
            Assert.Equal(1, detail.Object.Find("m_goRoot")!.LocalScale.X);
        }
    }

    [Fact]
    public void An_accessory_whose_stat_is_no_kind_by_name_is_listed_in_neither_tab()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenAccessories(Units[0]);
        var owned = Listed(game)[0].getItem!.Base;
        game.Tap("toggleTabs[1]");
        var obtainable = Listed(game)[0].getItem!.Base;
        // Both rows are edited in place below, so their stats are saved here and restored in the
        // finally block.
        var stats = (owned.effect_type_en, obtainable.effect_type_en);
        // Enum parsing in .NET accepts a number such as "3" and a comma list such as "health,
        // evade" as well as a plain name. Neither is the name of one kind, so the accessory must
        // drop out of its tab. Switching tabs draws the list again from the edited rows.
        try
        {
            (owned.effect_type_en, obtainable.effect_type_en) = ("3", "health, evade");
            game.Tap("toggleTabs[0]");
            Assert.DoesNotContain(Listed(game), icon => icon.getItem!.Base == owned);
            game.Tap("toggleTabs[1]");
            Assert.DoesNotContain(Listed(game), icon => icon.getItem!.Base == obtainable);
        }
        finally
        {
            (owned.effect_type_en, obtainable.effect_type_en) = stats;
        }
    }

    [Fact]
    public void The_counts_take_mastery_from_every_stack_and_the_rest_from_the_list_and_the_sort_outlasts_the_visit()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var unit = Units[0];
        game.OpenAccessories(unit);
        var asked = game.Requests.Last("unit/getPlayerUnitEquipList");
        Assert.Equal(($"{unit.Data.id}", "0"), (asked["playerUnitIdArray"], asked["type"]));
        // Counted over the full list, before the search. The check for more than zero keeps the
        // later comparison from passing with nothing mastered.
        var mastered = Listed(game).Count(icon => icon.getProficiency == icon.getItem!.Base.proficiency);
        Assert.True(mastered > 0);
        game.Tap("btnSort");
        game.TapText(ListTools.SortName("word_recv_date", descending: true));
        game.Tap("btnOK");
        var ids = Listed(game).ConvertAll(icon => icon.getItem!.Data.id);
        // Sorting by date received, newest first, must put the stack ids in falling order. The ids
        // are kept for comparison with the next visit.
        Assert.Equal(ids.OrderDescending(), ids);

        game.Tap("btnSearch");
        foreach (var row in game.All<UIScr_ToggleContentItem>().Skip(1))
            game.Tap(row);
        game.Tap("btnOK");
        var health = Listed(game).Count;
        // The first figure stays that of the full list while the second follows the search. With 6
        // mastered stacks and 8 that raise health, the label must show 6 and 8.
        Assert.Equal(SystemString.Format("label_equipment_have_count", mastered, health), game.TextOf("labelCount"));

        game.Tap("toggleTabs[1]");
        var kinds = Listed(game).ConvertAll(icon => icon.getItem!.Data.equipment_id);
        // Entries of the second tab have no stack id to sort by, so the same sort has to order
        // them by the id of their kind. None counts as mastered there.
        Assert.Equal(kinds.OrderDescending(), kinds);
        Assert.Equal(SystemString.Format("label_equipment_have_count", 0, kinds.Count), game.TextOf("labelCount"));

        game.Back();
        game.OpenAccessories(unit);
        Assert.Equal(ListTools.SortName("word_recv_date", descending: true), game.TextOf("labelSort"));
        // These ids were taken before the search, so equal lists show two things: the sort was
        // kept after leaving the screen, and the search was not.
        Assert.Equal(ids, Listed(game).ConvertAll(icon => icon.getItem!.Data.id));
    }

    [Fact]
    public void The_change_list_counts_the_wearers_against_the_whole_roster_adds_no_note_when_empty_and_closing_it_takes_nothing()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var (wearer, taker) = (Units[0], Units[^1]);
        game.OpenAccessories(taker);
        // One stack has its copies worn, the other has none worn, which gives the popup one wearer
        // and then an empty list.
        var (worn, free) = (
            OnlyCopyWornBy(wearer),
            EquipmentDataProcess.Instance.getEquipment().Values.First(stack => stack.Data.equip_count == 0).Data.id
        );
        var calls = 0;
        foreach (var (stack, wearers) in new[] { (worn, 1), (free, 0) })
        {
            var popup = game.Show<UIPopup_EquipChange>(PopupType.EquipChange);
            // Set is called directly because the screen would not ask for a holder when a copy is
            // free. The callback just counts, so that closing the popup can be shown to choose
            // nobody.
            popup.Set(taker, stack, (_, _, _) => calls++);
            game.Settle();
            Assert.Equal($"{wearers} / {Units.Count}", game.TextOf("labelCount"));
            // Only active icons are counted, as the popup may hold hidden ones besides those of
            // the wearers.
            Assert.Equal(
                wearers,
                popup.Object.GetAllInChildren<CharIcon>().Count(icon => icon.Object.IsActiveInHierarchy)
            );
            // An empty list is only empty: the popup says nothing more of it.
            Assert.DoesNotContain(
                popup.Object.GetAllInChildren<Label>(),
                label => label.Object.IsActiveInHierarchy && label.Text == SystemString.Get("msg_no_record")
            );
            game.Tap("btnClose");
        }
        Assert.Equal(0, calls);
        Assert.False(game.IsShowing<UIPopup_EquipChange>());
    }

    [Fact]
    public void A_search_with_no_kind_empties_both_tabs_until_the_next_visit_and_closing_it_changes_nothing()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var unit = Units[0];
        game.OpenAccessories(unit);
        var listed = Listed(game).Count;
        // The order matters. Both rounds tap every row, which clears the ticks only if they were
        // all set before. If closing kept the cleared ticks, the second round would set them again
        // and the list would not be empty.
        foreach (var (button, count) in new[] { ("btnClose", listed), ("btnOK", 0) })
        {
            game.Tap("btnSearch");
            foreach (var row in game.All<UIScr_ToggleContentItem>())
                game.Tap(row);
            game.Tap(button);
            Assert.Equal(count, Listed(game).Count);
        }
        // The search applies to both tabs, so the second must be empty too, and the detail asks
        // for a selection since nothing is left to show.
        game.Tap("toggleTabs[1]");
        Assert.Empty(Listed(game));
        Assert.True(game.Shows(SystemString.Get("msg_select_equipment")));
        // The detail's message is all that an empty list shows: nothing is written in the list's own place.
        var listArea = game.All<EquipmentScreen>().Single().Object.Find("scrollview")!.Parent!;
        Assert.DoesNotContain(
            listArea.GetAllInChildren<Label>(),
            label => label.Object.IsActiveInHierarchy && label.Text != ""
        );

        game.Back();
        game.OpenAccessories(unit);
        // The full count is back after leaving and opening the screen again, so the empty search
        // did not outlast the visit.
        Assert.Equal(listed, Listed(game).Count);
    }

    /// <summary>A second device that has taken the game's account over with its continue code, and plays it too.</summary>
    private static TestClient SameAccountElsewhere(GameDriver game)
    {
        var code = "";
        game.Run(APIRequest.Instance.RequestAsync<Data_Code>("data/code", null, reply => code = reply.data.code));
        var tablet = new TestClient(() => game.Server);
        // The tablet first logs in without the account. It then trades the code for the account's
        // playerAuth, logs in again with that, and enters the server named in the second login, so
        // that its later calls act on the same player.
        tablet.LogIn();
        var login = tablet.LogIn(tablet.Call<Data_Connect>("data/connect", new { code }).data.playerAuth);
        tablet.Call<Boot_server>("boot/server", new { login.playerManage.player_server_id });
        return tablet;
    }

    /// <summary>A unit that wears an accessory and still has an opened slot free, with the record of what it wears.</summary>
    private static (UnitData, PlayerUnitEquipment) UnitWithASpareSlot()
    {
        // First throws if the account has no such unit, which ends the test early instead of
        // letting it run on the wrong one. OfType skips the null slots.
        var unit = Units.First(each => each.isEmptyEquip && each.EquipmentList.Any(link => link != null));
        return (unit, unit.EquipmentList.OfType<PlayerUnitEquipment>().First());
    }

    /// <summary>A listed stack with a copy to spare that the unit does not wear, other than the first listed.</summary>
    private static EquipmentBase FreeStackNotWornBy(GameDriver game, UnitData unit) =>
        Listed(game)
            .Skip(1)
            .Select(icon => icon.getItem!)
            .First(stack => stack.HasFreeCopy && !Worn(game, unit).Contains(stack.Data.id));

    /// <summary>
    /// Finds a stack that the unit wears and that has no copy left to put on, so that taking it
    /// needs a holder to give it up. Empty slots are null and are dropped by OfType; First throws
    /// if the unit wears no such stack.
    /// </summary>
    private static int OnlyCopyWornBy(UnitData unit) =>
        unit
            .EquipmentList.OfType<PlayerUnitEquipment>()
            .Select(link => link.player_equipment_id)
            .First(stack => !EquipmentDataProcess.Instance.IsEquipPossible(stack));

    /// <summary>
    /// Selects the stack's icon in the list as it is drawn now and asks to put it on. A stack
    /// hidden by a search or by the other tab makes First throw. With a copy to spare the change
    /// starts at once, otherwise the popup of its wearers opens.
    /// </summary>
    private static void AskToTake(GameDriver game, int stackId)
    {
        game.Tap(Listed(game).First(icon => icon.getItem!.Data.id == stackId));
        game.Tap("btnEquip");
    }

    /// <summary>
    /// Waits for the popup and returns the first unit icon in its tree, which is the holder when
    /// the stack has a single wearer.
    /// </summary>
    private static CharIcon WearerIcon(GameDriver game) =>
        game.WaitFor<UIPopup_EquipChange>().Object.GetInChildren<CharIcon>()!;

    /// <summary>
    /// The detail shows its accessory with an EquipItemIcon too. Keeping those with a
    /// UIRecycleScrollItem leaves the entries of the list on the open tab.
    /// </summary>
    private static List<EquipItemIcon> Listed(GameDriver game) =>
        game.All<EquipItemIcon>().FindAll(icon => icon.Get<UIRecycleScrollItem>() != null);

    /// <summary>
    /// Reads the stacks from the server's links, so the result does not depend on whether the
    /// client has received or applied a reply.
    /// </summary>
    private static List<int> Worn(GameDriver game, UnitData unit) =>
        game.FromServer(player =>
            player.Accessories.WornBy(player.Roster.Get(unit.Data.id)).ConvertAll(link => link.player_equipment_id)
        );
}
