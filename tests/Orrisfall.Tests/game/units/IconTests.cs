/*
 * Checks how the pooled icon views of the UI behave when they are refilled, hidden, tapped, held
 * or returned to the pool. A typical test takes a view through Take, fills it with one of its Set
 * forms, moves time or input on through the GameDriver, and then reads named child objects for the
 * text, sprite or active state that came out. Fills that load a picture are routines: game.Run
 * drives one to its end, while a manual MoveNext stops one halfway so that something else can
 * happen in between. The pool, tables, account and icon depth counter are reached through statics,
 * so a test that alters one has to reset or restore it.
 */
namespace Orrisfall.Tests;

/// <summary>
/// xUnit builds a new instance for each test case, including each InlineData row, so the
/// constructor boots a game before the case and Dispose takes it down afterwards, also when an
/// assertion throws. Boot has to come first because Take reads UIMainRoot.Instance without a null
/// check.
/// </summary>
public sealed class IconTests : IDisposable
{
    private readonly GameDriver game = new();

    public IconTests() => game.BootBare();

    /// <summary>
    /// Looked up on each use and not kept in a field, because field initialisers run before the
    /// constructor body, and so before BootBare.
    /// </summary>
    private static TableManager Tables => TableManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_picture_that_arrives_late_does_not_land_on_a_reused_icon()
    {
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        var finished = false;
        // No frame is stepped between starting the fill for 1002 and the reward fill on the next
        // line, so the two overlap on one icon.
        icon.StartRoutine(icon.SetAsync(1002, cbFinished: () => finished = true));
        icon.SetReward(2, 5);
        // The first fill must have run to its end before the picture is read; checked sooner, the
        // test would pass merely because the late picture had not arrived yet.
        game.WaitUntil(() => finished);

        Assert.Equal("item_gold", icon.Object.Find("sprImg")!.Require<Sprite>().SpriteName);
        Assert.Equal("×5", game.TextOf("labelCount"));
    }

    /// <summary>
    /// An icon filled again while the first fill still waits for its picture keeps the later fill whole: the first
    /// fill's count, look and taps are all given as it starts, so nothing of it lands afterwards.
    /// </summary>
    [Fact]
    public void A_fill_overtaken_while_its_picture_loads_leaves_the_later_fill_whole()
    {
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        var tapped = new List<int>();
        var finished = false;
        // The routine is kept in hand and not given to the game, so that the test decides how far
        // it gets. Both of its callbacks leave a trace: 1002 in the tapped list would mean that
        // the overtaken fill still owned the button.
        var first = icon.SetAsync(1002, _ => tapped.Add(1002), () => finished = true);
        // One MoveNext carries the fill to its first wait. A true result proves that it is still
        // unfinished, so the reward fill below really lands in the middle of it.
        Assert.True(first.MoveNext());
        icon.SetReward(2, 5, tapped.Add);
        // Drains the rest of the overtaken fill without stepping the game. It still reports that
        // it finished, although the icon now belongs to the later fill.
        while (first.MoveNext()) { }
        Assert.True(finished);
        game.Tap(icon);

        Assert.Equal("×5", icon.Object.Find("labelCount")!.Require<Label>().Text);
        Assert.Equal([2], tapped);
    }

    /// <summary>
    /// The player holds 5 of material 30. A need of 5 is met, so the tap goes to the owned item's
    /// callback; a need of 6 is not, so it goes to the one given with the bare id. The hold adds
    /// "held" in both cases.
    /// </summary>
    [Theory]
    [InlineData(5, "owned")]
    [InlineData(6, "missing")]
    public void A_material_answers_a_tap_by_whether_there_is_enough(int needed, string expected)
    {
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        var calls = new List<string>();
        // Two fills in a row give the icon one callback for the material by its id and one for the
        // owned item. The second does not wipe out the first: SetNeedCount later decides which of
        // them a tap reaches.
        game.Run(icon.SetAsync(30, _ => calls.Add("missing")));
        game.Run(icon.SetAsync(new ItemBase(new PlayerItem { item_id = 30, item_count = 5 }), _ => calls.Add("owned")));
        icon.SetNeedCount(needed);
        icon.SetLongTabCallback(_ => calls.Add("held"));

        game.Tap("btnClick");
        game.Hold("btnClick", 0.8f);

        Assert.Equal([expected, "held"], calls);
        Assert.Equal($"5/{needed}", game.TextOf("labelPowerItemCount"));
    }

    [Fact]
    public void A_pooled_icon_takes_no_touch_to_the_owner_it_had_before()
    {
        var calls = new List<string>();
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        var item = new ItemBase(new PlayerItem { item_id = 25, item_count = 3 });
        game.Run(icon.SetAsync(item, _ => calls.Add("old tap"), _ => calls.Add("old hold")));
        // Goes back under the same path that the next Take asks for, which is how callbacks of an
        // earlier owner could meet a new one.
        UIPool.Instance.Return(UIResPath.ItemIcon, icon.Object);

        icon = Take<ItemIcon>(UIResPath.ItemIcon);
        // Only one callback is given here, yet the hold and the tap below each add "new": a plain
        // display answers both touches through it. An "old hold" in the list would mean that the
        // earlier fill's long press had survived the pool.
        icon.SetDisplay(item, _ => calls.Add("new"));
        game.Hold("btnClick", 0.8f);
        game.Tap("btnClick");

        Assert.Equal(["new", "new"], calls);
    }

    /// <summary>A callback that outlived its fill would act a second time for the owner's earlier view.</summary>
    [Fact]
    public void An_item_icon_filled_again_answers_taps_and_holds_only_through_its_new_fill()
    {
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        var calls = new List<string>();
        var item = new ItemBase(new PlayerItem { item_id = 25, item_count = 3 });

        // Three fills follow one another. The tap comes after the second and finds "owned", not
        // "display"; the hold comes after the third, which has no callback, and so must find
        // nothing, not even the "pressed" of the second.
        icon.SetDisplay(item, _ => calls.Add("display"));
        game.Run(icon.SetAsync(item, _ => calls.Add("owned"), _ => calls.Add("pressed")));
        game.Tap("btnClick");
        icon.SetDisplay(25);
        game.Hold("btnClick", 0.8f);

        Assert.Equal(["owned"], calls);
    }

    [Fact]
    public void A_hidden_item_icon_forgets_the_callback_of_its_plain_display_but_keeps_that_of_an_owned_item()
    {
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        var calls = new List<string>();
        var item = new ItemBase(new PlayerItem { item_id = 25, item_count = 3 });
        // A frame passes in each state, so that work the icon does on being hidden or shown has
        // its turn before the tap.
        void HideShowAndTap()
        {
            icon.Object.SetActive(false);
            game.Step();
            icon.Object.SetActive(true);
            game.Step();
            game.Tap("btnClick");
        }

        icon.SetDisplay(item, _ => calls.Add("display"));
        HideShowAndTap();
        // The same round trip is made again after an owned fill. The one entry in the list
        // therefore comes from this second round, while the first tap went unanswered.
        game.Run(icon.SetAsync(item, _ => calls.Add("owned")));
        HideShowAndTap();

        Assert.Equal(["owned"], calls);
    }

    [Fact]
    public void A_material_that_comes_to_be_enough_answers_a_tap_as_owned_and_drops_its_empty_look()
    {
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        var calls = new List<string>();
        game.Run(icon.SetAsync(30, _ => calls.Add("missing")));
        game.Run(icon.SetAsync(new ItemBase(new PlayerItem { item_id = 30, item_count = 5 }), _ => calls.Add("owned")));
        // With 5 held, a need of 6 first makes the material short and a need of 5 then makes it
        // enough. Going through the short state matters: it shows that the second call undoes the
        // empty look and the choice of callback made by the first.
        icon.SetNeedCount(6);
        icon.SetNeedCount(5);

        game.Tap("btnClick");

        Assert.Equal(["owned"], calls);
        Assert.False(icon.Object.Find("goEmptyRoot")!.IsActive);
    }

    /// <summary>The plain and bare forms show no variant, so a need set on them draws no held and needed counts.</summary>
    [Fact]
    public void A_material_shown_plainly_by_its_id_answers_a_tap_through_its_display_callback_whatever_is_needed()
    {
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        var calls = new List<string>();
        // The label is judged by IsActiveInHierarchy, which is also false when a parent is
        // switched off, so the test does not depend on which object hides the counts.
        var counts = icon.Object.Find("labelPowerItemCount")!;
        icon.SetDisplay(30, _ => calls.Add("display"));
        icon.SetNeedCount(6);

        game.Tap("btnClick");

        Assert.Equal(["display"], calls);
        Assert.False(counts.IsActiveInHierarchy);
        game.Run(icon.SetOneChanceReward(30));
        icon.SetNeedCount(6);
        Assert.False(counts.IsActiveInHierarchy);
        // A reward fill does show the material's variant, so the same need now draws "0/6". The 2
        // given here is the size of the reward and does not count as held, which is why the left
        // number is 0.
        icon.SetReward(30, 2);
        icon.SetNeedCount(6);
        Assert.Equal((true, "0/6"), (counts.IsActiveInHierarchy, counts.Require<Label>().Text));
    }

    /// <summary>A fill puts back the normal mark and takes off selection and lock; the other marks are the owner's.</summary>
    [Fact]
    public void A_refill_takes_off_only_the_selection_and_lock_marks()
    {
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        var marks = Enum.GetValues<ItemIcon.StatusType>();
        // Puts the icon in the reverse of a filled state, with the normal mark off and the others
        // on, so that each mark the fill touches shows up as a change.
        foreach (var mark in marks)
            icon.setStatusEnable(mark, mark != ItemIcon.StatusType.Normal);

        icon.SetReward(2, 5);

        // Enum.GetValues yields the marks in the order of their values, so the expected list has
        // to follow that order too. The value of a mark is also the index in the name of its child
        // object.
        Assert.Equal(
            [
                ItemIcon.StatusType.Normal,
                ItemIcon.StatusType.Mounting,
                ItemIcon.StatusType.Unlimited,
                ItemIcon.StatusType.Clock,
                ItemIcon.StatusType.UseItem,
                ItemIcon.StatusType.Clear,
            ],
            marks.Where(mark => icon.Object.Find($"goUseStatus[{(int)mark}]")!.IsActive)
        );
    }

    /// <summary>
    /// A plain display of an owned item stands for the item and not for a master id: a long press given afterwards
    /// reports the id of the fill before, and one by id leaves the owned item of the fill before. Both draw their own.
    /// </summary>
    [Fact]
    public void A_plain_display_sets_only_what_it_shows()
    {
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        var held = new List<int>();
        var owned = new ItemBase(new PlayerItem { item_id = 25, item_count = 3 });
        // Gives the icon master id 1002, which the display of the owned item leaves in place. The
        // later hold therefore reports 1002 while the icon shows item 25 with its count of 3.
        icon.SetReward(1002, 1);
        icon.SetDisplay(owned);
        icon.SetLongTabCallback(held.Add);
        game.Hold("btnClick", 0.8f);
        Assert.Equal((1002, 3, 25), (held.Single(), icon.getCount(true), icon.ShownItemId));

        // Now the other way round: a display by id changes ItemIndex and ShownItemId to 2, but
        // Item still returns the owned item of the display before.
        icon.SetDisplay(2);
        Assert.Equal((owned, 2, 2), (icon.Item, icon.ItemIndex, icon.ShownItemId));
    }

    /// <summary>The plain display draws the picture of the player's record, so an item with none has no picture.</summary>
    [Fact]
    public void An_item_shown_plainly_without_a_record_has_its_rows_frame_and_count_but_no_picture()
    {
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        var picture = icon.Object.Find("sprImg")!.Require<Sprite>();
        // The first display, with a player record, gives the icon a picture and a count. The
        // emptiness checked after the second display is then a real clearing and not just a sprite
        // that was blank from the start.
        icon.SetDisplay(new ItemBase(new PlayerItem { item_id = 2, item_count = 5 }));
        game.Advance(0.2f);
        Assert.Equal(("item_gold", "×5"), (picture.SpriteName, game.TextOf("labelCount")));

        // Built from the table row alone, so there is no player record behind it: the count reads
        // ×0 and the picture is cleared, while the frame is still drawn.
        icon.SetDisplay(new ItemBase(Tables.itemList.GetRow(2)));
        game.Advance(0.2f);

        Assert.Equal(("", "×0"), (picture.SpriteName, game.TextOf("labelCount")));
        Assert.True(icon.IsFrameShown);
    }

    [Fact]
    public void A_material_not_held_keeps_the_shaded_look_its_owner_gave_it_when_its_need_is_set()
    {
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        game.Run(icon.SetAsync(30));
        // The owner shades the icon itself, with nothing held. Setting a need of 6 against 0 held
        // must leave that look alone; a need that is met by an owned fill takes it off.
        icon.SetEmpty(true);
        icon.SetNeedCount(6);

        Assert.True(icon.Object.Find("goEmptyRoot")!.IsActive);
        Assert.Equal("0/6", game.TextOf("labelPowerItemCount"));
    }

    [Fact]
    public void An_icon_filled_while_its_list_is_hidden_shows_its_picture_once_shown()
    {
        var list = new SceneObject("list");
        list.SetParent(UIMainRoot.Instance!.GetRoot(UIRootType.Popup));
        // Fetched from the pool directly because Take parents its views to the popup root, and
        // this icon has to sit under a list that can be hidden as a whole.
        var icon = UIPool.Instance.Get<ItemIcon>(UIResPath.ItemIcon, list);
        game.Step();
        list.SetActive(false);

        icon.SetReward(2, 5);
        // Time passes once while the list is hidden and once after it is shown, so the picture may
        // load in either stretch. The test asks only that it is there in the end.
        game.Advance(1);
        list.SetActive(true);
        game.Advance(1);

        Assert.Equal("item_gold", icon.Object.Find("sprImg")!.Require<Sprite>().SpriteName);
    }

    /// <summary>
    /// Ids 25 and 100 leave the count blank for a reward of 0, while material 30 writes "×0". With
    /// 12000 all three write "×12000", with no thousands separator.
    /// </summary>
    [Theory]
    [InlineData(25, "")]
    [InlineData(100, "")]
    [InlineData(30, "×0")]
    public void A_reward_of_none_shows_a_count_only_for_a_material(int itemId, string count)
    {
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        icon.SetReward(itemId, 0);
        Assert.Equal(count, icon.Object.Find("labelCount")!.Require<Label>().Text);
        icon.SetReward(itemId, 12_000);
        Assert.Equal("×12000", icon.Object.Find("labelCount")!.Require<Label>().Text);

        // Unlike a reward of none, which blanks the text, a count of 0 set directly switches the
        // whole label off.
        icon.SetCount(0);
        Assert.False(icon.Object.Find("labelCount")!.IsActive);
        // Draws 7 without taking it over: the label comes back with "×7", but getCount still
        // answers the 0 set by the call before.
        icon.SetCount(7, keep: true, mustShow: true);
        Assert.Equal(
            (true, "×7", 0),
            (icon.Object.Find("labelCount")!.IsActive, game.TextOf("labelCount"), icon.getCount())
        );
    }

    /// <summary>
    /// Ids 100 and 1002 are named when filled as an owned item, by master id or as a reward, but
    /// not by the plain display or the bare form. Id 25 gets no name even as a reward, so the name
    /// depends on the item as well as on the form.
    /// </summary>
    [Theory]
    [InlineData(100, "owned", true)]
    [InlineData(1002, "owned", true)]
    [InlineData(100, "master", true)]
    [InlineData(1002, "reward", true)]
    [InlineData(100, "display", false)]
    [InlineData(1002, "bare", false)]
    [InlineData(25, "reward", false)]
    public void A_fragment_is_named_on_its_own_picture_unless_it_is_shown_plainly(int itemId, string fill, bool named)
    {
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        switch (fill)
        {
            case "owned":
                game.Run(icon.SetAsync(new ItemBase(new PlayerItem { item_id = itemId, item_count = 3 })));
                break;
            case "master":
                game.Run(icon.SetAsync(itemId));
                break;
            case "reward":
                icon.SetReward(itemId, 2);
                break;
            case "display":
                icon.SetDisplay(itemId);
                break;
            // Takes the "bare" rows. A misspelt fill name in an InlineData row would also end up
            // here without an error.
            default:
                game.Run(icon.SetOneChanceReward(itemId));
                break;
        }
        game.Step();

        var name = icon.Object.Find("labelFragmentName")!;
        Assert.Equal(named, name.IsActiveInHierarchy);
        if (!named)
            return;
        Assert.Equal(Tables.itemList.GetRow(itemId)!.name, name.Require<Label>().Text);
        // Both rectangles are in world space. When the square contains the lowest and the highest
        // corner of the words, it contains all of them, so the name neither spills over a side nor
        // sits outside the picture.
        var (square, words) = (icon.Object.Require<Widget>().WorldRect, name.Require<Widget>().WorldRect);
        Assert.True(square.Contains(words.Min) && square.Contains(words.Max), $"{words} lies outside {square}");
    }

    [Fact]
    public void An_empty_accessory_slot_shows_no_bar_and_a_mastered_link_fills_its_bar()
    {
        var icon = Take<EquipItemIcon>(UIResPath.EquipIcon);
        var tapped = new List<int>();
        // The cast picks the overload, since Set also takes other reference types and a bare null
        // would not say which is meant. The callbacks here and in the next fill add 0 and -1,
        // values that would stand out in the list if an overtaken callback still answered.
        icon.Set((PlayerUnitEquipment?)null, _ => tapped.Add(0));
        icon.setPlay(EquipItemIcon.ShowType.EquipInven);
        Assert.False(icon.Object.Find("m_slider")!.IsActive);
        Assert.Null(icon.Crown);
        Assert.Equal((1, 8), icon.FrameStates);

        var row = Tables.equipmentList[1];
        // Guards the example: a range of 0 fills the bar by a rule of its own, so the full bar
        // below proves something only if this row has a real range.
        Assert.True(row.proficiency > 0);
        var stack = new EquipmentBase(new PlayerEquipment { id = 5, equipment_id = 1 });
        // The link's proficiency equals the row's, so the bar stands at its full value of 1, and
        // is_master is set to bring up the master mark.
        icon.Set(stack, _ => tapped.Add(-1), new PlayerUnitEquipment { proficiency = row.proficiency, is_master = 1 });
        icon.setPlay(EquipItemIcon.ShowType.Inventory);
        Assert.Equal(1, icon.Object.Find("m_slider")!.Require<Slider>().Value);
        Assert.True(icon.Object.Find("m_goProficiencyMaster")!.IsActive);

        // Filled from the table row, the icon passes the row's id to the callback. The tap adds
        // that id alone, with no 0 or -1 from the two fills before.
        icon.Set(row, tapped.Add);
        icon.setPlay(EquipItemIcon.ShowType.Reward);
        game.Tap("m_btn");
        Assert.Equal([row.id], tapped);

        // Hiding the icon drops its master tap and its picture: shown again, it is blank and answers nothing until it
        // is filled anew.
        var picture = icon.Object.Find("m_spIcon")!.Require<Sprite>();
        // Gives the picture time to arrive. The check that it is there makes the empty name after
        // hiding mean that it was dropped.
        game.Advance(0.2f);
        Assert.NotEqual("", picture.SpriteName);
        icon.Object.SetActive(false);
        icon.Object.SetActive(true);
        game.Tap("m_btn");
        Assert.Equal([row.id], tapped);
        Assert.Equal("", picture.SpriteName);
    }

    /// <summary>
    /// A pooled accessory icon taken again for a reward answers only the reward's owner: the list that held it before
    /// is never called for an accessory it no longer shows.
    /// </summary>
    [Fact]
    public void A_pooled_accessory_icon_taken_for_a_reward_never_calls_its_earlier_owner()
    {
        // The list's accessory has record id 5 and equipment id 1, while the reward is equipment
        // 2, so the entry "reward 2" can only come from the new owner with the new accessory.
        var calls = new List<string>();
        var icon = Take<EquipItemIcon>(UIResPath.EquipIcon);
        icon.Set(new EquipmentBase(new PlayerEquipment { id = 5, equipment_id = 1 }), _ => calls.Add("list"));
        icon.setPlay(EquipItemIcon.ShowType.Inventory);
        UIPool.Instance.Return(UIResPath.EquipIcon, icon.Object);

        var reward = Take<RewardIcon>(UIResPath.RewardIcon);
        reward.SetEquipment(2, 1, id => calls.Add($"reward {id}"));
        // Makes sure that the reward icon drew the returned object out of the pool. With a
        // different one, the tap below could not show anything about reuse.
        Assert.Same(icon, reward.equipIcon);
        game.Tap("m_btn");

        Assert.Equal(["reward 2"], calls);
    }

    /// <summary>
    /// A slot refilled empty for the next unit reports no accessory on a long press, not the one it showed before,
    /// so no detail of the earlier unit's accessory opens.
    /// </summary>
    [Fact]
    public void A_slot_refilled_empty_reports_no_accessory_of_the_unit_before()
    {
        var icon = Take<EquipItemIcon>(UIResPath.EquipIcon);
        var held = new List<int>();
        // The first pass fills the slot with a stack and its link, the second empties it. The hold
        // reports the equipment id, 1 and not the record id 5, and then 0 for no accessory; a
        // second 1 would be the stale one.
        foreach (var stack in new[] { new EquipmentBase(new PlayerEquipment { id = 5, equipment_id = 1 }), null })
        {
            if (stack == null)
                icon.Set((PlayerUnitEquipment?)null, null);
            else
                icon.Set(stack, null, new PlayerUnitEquipment { player_equipment_id = 5 });
            // Given again on each pass, after the fill, so that the empty slot has a listener too
            // and its 0 can be seen.
            icon.SetLongTabCallback(held.Add);
            icon.setPlay(EquipItemIcon.ShowType.EquipInven);
            game.Hold("m_btn", 0.8f);
        }

        Assert.Equal([1, 0], held);
    }

    /// <summary>Drawn as a slot with no link, a stack takes the empty slot's frame rather than its rarity's.</summary>
    [Fact]
    public void A_stack_drawn_in_a_slot_without_its_link_shows_no_bar_or_crown()
    {
        var icon = Take<EquipItemIcon>(UIResPath.EquipIcon);
        var row = Tables.equipmentList[1];
        // The effect value is the highest the row allows, which would earn a crown in the
        // inventory look. That no crown shows is therefore due to the slot having no link and not
        // to a poor value.
        icon.Set(
            new EquipmentBase(new PlayerEquipment { equipment_id = 1, effect_value = row.effect_value_max }),
            null
        );
        icon.setPlay(EquipItemIcon.ShowType.EquipInven);

        Assert.False(icon.Object.Find("m_slider")!.IsActive);
        Assert.Null(icon.Crown);
        Assert.Equal((1, 8), icon.FrameStates);
        // The same fill drawn as a reward takes its frame from the rarity, counted from zero: a
        // row of rarity 3 would give state 2 for both parts. No refill is needed, as setPlay draws
        // from what Set stored.
        icon.setPlay(EquipItemIcon.ShowType.Reward);
        Assert.Equal((row.rarity - 1, row.rarity - 1), icon.FrameStates);
    }

    [Fact]
    public void An_accessory_icon_keeps_its_equipped_flag_when_refilled_or_drawn_as_info()
    {
        var icon = Take<EquipItemIcon>(UIResPath.EquipIcon);
        icon.setEquip(true);
        icon.Set(Tables.equipmentList[1], null);
        icon.setPlay(EquipItemIcon.ShowType.Info);

        // The Info look hides the mark on screen but leaves the flag, so isEquip cannot be judged
        // from what is visible. Only setEquip(false) takes the flag off.
        Assert.False(icon.Object.Find("goEquip")!.IsActive);
        Assert.True(icon.isEquip);
        icon.setEquip(false);
        Assert.False(icon.isEquip);
    }

    [Fact]
    public void An_accessory_without_a_proficiency_range_shows_a_full_bar_rather_than_no_number()
    {
        var icon = Take<EquipItemIcon>(UIResPath.EquipIcon);
        // Dividing 0 by 0 would give the slider no usable number. The icon treats a missing range
        // as completed, with a bar of 1 and the master mark on.
        icon.setProficiencySlider(0, 0);

        Assert.Equal(1, icon.Object.Find("m_slider")!.Require<Slider>().Value);
        Assert.True(icon.Object.Find("m_goProficiencyMaster")!.IsActive);
    }

    [Fact]
    public void An_accessory_reveal_started_while_hidden_is_put_out_when_the_icon_is_shown()
    {
        var icon = Take<EquipItemIcon>(UIResPath.EquipIcon);
        icon.Object.SetActive(false);
        var opened = 0;
        // Started on an inactive icon, the reveal cannot play as it would on screen. Its owner
        // must still hear of it exactly once, since it may be waiting to go on, and the effect
        // must not be left burning when the icon is shown.
        icon.SetRewardBoxOpen(50, Tables.equipmentList[1], () => opened++, EquipItemIcon.ShowType.Reward, null);
        icon.Object.SetActive(true);
        game.Step();

        Assert.Equal(1, opened);
        Assert.False(icon.Object.Find("goEffect")!.IsActive);
    }

    [Fact]
    public void An_item_reveal_started_while_hidden_is_put_out_when_the_icon_is_shown()
    {
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        icon.Object.SetActive(false);
        var opened = 0;
        // The item icon keeps the same rule as the accessory icon: one report to the owner and no
        // effect left on after the icon is shown.
        icon.SetRewardBoxOpen(50, 1002, 3, () => opened++, null);
        icon.Object.SetActive(true);
        game.Step();

        Assert.Equal(1, opened);
        Assert.False(icon.Object.Find("goEffect")!.IsActive);
    }

    [Fact]
    public void A_tapped_accessory_slot_answers_before_it_is_logged()
    {
        var icon = Take<EquipItemIcon>(UIResPath.EquipIcon);
        icon.Set(new PlayerUnitEquipment { player_equipment_id = 7 }, _ => Log.Info("slot answered"));
        icon.setPlay(EquipItemIcon.ShowType.EquipInven);
        // Remembers where the log stands, so that only lines written by the tap are compared and
        // those of booting and filling are skipped.
        var lines = game.Log.Lines.Count;

        game.Tap("m_btn");

        // The callback writes a log line of its own, which turns the order of the two events into
        // the order of two lines. The second ends in 7, the player_equipment_id of the link.
        Assert.Equal(
            ["slot answered", "장식품 클릭 : 7"],
            game.Log.Lines.Skip(lines).Where(line => line is "slot answered" || line.StartsWith("장식품"))
        );
    }

    [Fact]
    public void A_unit_icons_own_callback_lasts_until_a_unit_fill_sets_another()
    {
        var icon = Take<CharIcon>(UIResPath.CharIcon);
        var (tapped, reported) = (0, new List<int>());
        icon.Set(new UnitData(4, 1), null, _ => tapped++);
        // Filling by kind sets a callback of its own but does not touch the unit's. One tap
        // therefore answers both: tapped goes to 1 and unit id 4 is reported.
        icon.Set(Tables.unitList[4], (_, unitId) => reported.Add(unitId));
        game.Tap("m_scrButton");
        Assert.Equal((1, 4), (tapped, reported.Single()));

        // A unit fill without a callback does replace the earlier one, with none, so the second
        // tap leaves tapped at 1.
        icon.Set(new UnitData(4, 1));
        game.Tap("m_scrButton");
        Assert.Equal(1, tapped);
    }

    /// <summary>
    /// A skill icon clicks on the touch it answers, whether or not its owner listens, as the grade-up popup's icon does;
    /// the other touch neither calls back nor clicks.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, true)]
    public void A_skill_icon_clicks_on_the_touch_it_answers(bool listened, bool byPress, bool held, bool clicks)
    {
        // In the rows, a click is expected exactly where byPress and held agree: an icon set to
        // answer a press clicks on a hold, the other kind on a tap. Whether anyone listens changes
        // only the callback, not the sound.
        var icon = Take<SkillIcon>(UIResPath.SkillIcon);
        var called = new List<int>();
        icon.Set(Tables.skillList.Rows.First(), 3, listened ? (_, level) => called.Add(level) : null, byPress);
        // Silences whatever still plays, so that a click heard below belongs to this touch.
        foreach (var source in Scenes.FindAll<SoundSource>())
            source.Stop();
        bool Clicking() =>
            Scenes.FindAll<SoundSource>().Any(source => source.IsPlaying && source.Clip?.Name == "click_ok");
        var clicked = false;
        // For a hold the sound is looked for while the touch is still down, through the meanwhile
        // callback; for a tap it is looked for afterwards. If meanwhile runs more than once, its
        // last answer counts.
        if (held)
            game.Hold("m_scrBtn", 0.55f, meanwhile: () => clicked = Clicking());
        else
        {
            game.Tap("m_scrBtn");
            clicked = Clicking();
        }
        Assert.Equal(clicks, clicked);
        // The callback gets the level given to Set, here 3, and only if there is one and the touch
        // is the kind that the icon answers.
        Assert.Equal(listened && clicks ? [3] : [], called);
    }

    /// <summary>
    /// A gacha entry is drawn from a preview of its unit, yet the icon holds no unit: a party callback left from a fill
    /// before is not asked about the preview, and drawing the face again keeps the entry's face.
    /// </summary>
    [Fact]
    public void A_gacha_entry_icon_shows_its_unit_without_holding_one()
    {
        var icon = Take<CharIcon>(UIResPath.CharIcon);
        var asked = new List<UnitData>();
        // Leaves a party callback on the icon that records each unit it is asked about. It has to
        // stay unused once the gacha entry has taken the icon over.
        icon.SetCastleParty(
            new UnitData(4, 1),
            unit =>
            {
                asked.Add(unit);
                return true;
            }
        );
        var offered = new List<int>();
        icon.Set(
            new GachaUnit
            {
                unit_id = 4,
                grade = 6,
                sub_grade = 2,
            },
            entry => offered.Add(entry.unit_id)
        );
        Assert.Null(icon.Data);
        var face = icon.Object.Find("sprImg")!.Require<Sprite>();
        Assert.NotEqual("", face.SpriteName);

        // The entry's unit is not held in Data, so a redraw that relied on Data alone would find
        // nothing and put up the empty mark.
        icon.RefreshIcon();
        Assert.False(icon.Object.Find("goEmpty")!.IsActive);
        game.Tap("m_scrButton");
        Assert.Equal([4], offered);

        // In check mode a tap would normally put the unit to the party callback first. With no
        // unit held there is nothing to ask about, so the check goes on directly and the recorded
        // list stays empty.
        icon.SetSelectCheckIcon(true);
        game.Tap("m_scrButton");
        Assert.Empty(asked);
        Assert.True(icon.GetCheck());
    }

    [Fact]
    public void A_press_exclusive_unit_icon_ignores_taps_and_a_refused_check_stays_off()
    {
        var icon = Take<CharIcon>(UIResPath.CharIcon);
        var reported = new List<int>();
        // With the press-exclusive flag the tap is ignored and the hold alone reports, so 4
        // appears once and not twice.
        icon.Set(Tables.unitList[4], (_, unitId) => reported.Add(unitId), bIsPressExclusive: true);
        game.Tap("m_scrButton");
        game.Hold("m_scrButton", 0.8f);
        Assert.Equal([4], reported);

        var partyIsFull = true;
        // The callback answers true to refuse the unit. It captures the variable and not its
        // value, so setting partyIsFull to false below changes its answer without another fill.
        icon.SetCastleParty(new UnitData(4, 1), _ => partyIsFull);
        icon.SetSelectCheckIcon(true);
        game.Tap("m_scrButton");
        Assert.False(icon.GetCheck());
        partyIsFull = false;
        game.Tap("m_scrButton");
        Assert.True(icon.GetCheck());
    }

    [Fact]
    public void A_unit_icon_put_in_check_mode_while_hidden_leaves_it_when_shown()
    {
        var icon = Take<CharIcon>(UIResPath.CharIcon);
        var tapped = new List<long>();
        icon.Set(new UnitData(4, 1), unit => tapped.Add(unit.Data.unit_id));
        icon.Object.SetActive(false);
        // The order matters: the icon is already hidden when check mode is turned on. Once it is
        // shown the mode is gone, so the tap reaches the fill's own callback and no check appears.
        icon.SetSelectCheckIcon(true);
        icon.Object.SetActive(true);
        game.Step();

        game.Tap("m_scrButton");
        Assert.Equal([4L], tapped);
        Assert.False(icon.GetCheck());
    }

    /// <summary>
    /// Power level 9 has a step to write, "+2". Level 16 has none and leaves the label blank,
    /// although its coloured badge is still shown.
    /// </summary>
    [Theory]
    [InlineData(9, "+2")]
    [InlineData(16, "")]
    public void A_unit_icon_marks_the_steps_of_its_grade_and_the_step_of_its_power_badge(int powerLevel, string badge)
    {
        var icon = Take<CharIcon>(UIResPath.CharIcon);
        // Filled with a unit first, so that a role picture left over from it would be noticed
        // after the fill by kind.
        icon.Set(new UnitData(4, 1));
        icon.Set(Tables.unitList[4], grade: 6, sub_grade: 2, power_level: powerLevel);
        // This form shows no role, and leaves none of the unit it showed before.
        Assert.Equal("", icon.Object.Find("sprPosition")!.Require<Sprite>().SpriteName);

        var marks = Enumerable.Range(0, 4).Select(mark => icon.Object.Find($"goSubGradeIcon[{mark}]")!).ToList();
        Assert.Equal([true, true, true, false], marks.Select(mark => mark.IsActive));
        // Reads the colour of the last sprite under each mark. For grade 6 with sub-grade 2, three
        // marks are up: the first has one colour, the second and third share another.
        var lit = marks.ConvertAll(mark => mark.GetAllInChildren<Sprite>()[^1].Color);
        Assert.NotEqual(lit[0], lit[1]);
        Assert.Equal(lit[1], lit[2]);
        string TextOf(string label) => icon.Object.Find(label)!.Require<Label>().Text;
        bool Seen(string part) => icon.Object.Find(part)!.IsActiveInHierarchy;
        // The badge's colour shows also where there is no step to write on it.
        Assert.Equal((badge, true), (TextOf("labelAbilityLevel"), Seen("sprAbilityBg")));

        // The level goes with the frame and the grade, and comes back with them.
        string[] normal = ["frameFront", "frameBack", "goGrade", "labelLevel"];
        Assert.All(normal.SkipLast(1), part => Assert.True(Seen(part), part));
        // Levels of 0 and below hide the frame, the grade and the label together; 0 also empties
        // the text, while -1 still writes "Lv -1" unseen. Level 3 comes last, to show that the
        // hidden parts return.
        foreach (var (level, shown) in new[] { (0, ""), (-1, "Lv -1"), (3, "Lv 3") })
        {
            icon.SetLevel(level);
            Assert.Equal(shown, TextOf("labelLevel"));
            Assert.All(normal, part => Assert.Equal(level > 0, Seen(part)));
        }
    }

    /// <summary>
    /// Each fill starts from the frame, grade and level shown, whatever the icon's last owner hid or showed of them.
    /// </summary>
    [Fact]
    public void A_unit_icon_from_the_pool_shows_its_frame_and_grade_and_no_player_level_of_its_last_owner()
    {
        var icon = Take<CharIcon>(UIResPath.CharIcon);
        bool Seen(string part) => icon.Object.Find(part)!.IsActiveInHierarchy;
        var offer = new GachaUnit
        {
            unit_id = 4,
            grade = 6,
            sub_grade = 2,
        };
        // Each of the three fills is tried after each of the three ways of hiding or showing
        // parts, nine pairs in all.
        Action[] fills =
        [
            () => icon.Set(Tables.unitList[4]),
            () => icon.Set(offer),
            () => icon.Set(Tables.unitList[4], grade: 6, sub_grade: 2, power_level: 9),
        ];

        foreach (var fill in fills)
        foreach (
            var hide in new Action[]
            {
                () => icon.SetLevel(0),
                () => icon.SetPlayerLevel(0),
                () => icon.SetPlayerLevel(30),
            }
        )
        {
            // Starts each pair from a full unit with its level shown, so that the outcome depends
            // on this pair alone and the empty level text at the end is the work of the fill.
            icon.Set(new UnitData(4, 1));
            hide();
            fill();
            Assert.Equal(
                (true, true, true, false, ""),
                (
                    Seen("frameFront"),
                    Seen("frameBack"),
                    Seen("goGrade"),
                    Seen("goPlayerLevel"),
                    icon.Object.Find("labelLevel")!.Require<Label>().Text
                )
            );
        }
    }

    [Fact]
    public void A_unit_icon_from_the_pool_keeps_no_taps_marks_or_face_of_the_unit_it_showed_before()
    {
        var icon = Take<CharIcon>(UIResPath.CharIcon);
        var kind = Tables.unitList[4];

        // A kind that answered only a long press, then a unit that answers a tap.
        var tapped = new List<int>();
        // The press-exclusive flag belongs to this fill only. If it stuck, the tap on the unit
        // below would go unanswered.
        icon.Set(kind, bIsPressExclusive: true);
        icon.Set(new UnitData(4, 1), unit => tapped.Add(unit.Data.unit_id));
        game.Tap("m_scrButton");
        Assert.Equal([4], tapped);

        // A grade with no rows of its own, after one with three marks.
        icon.Set(kind, grade: 6, sub_grade: 2, power_level: 1);
        // Grade 99 asks the icon to draw marks that it has no rows for. They all have to go out,
        // or the three of grade 6 would pass for the new unit's.
        icon.Set(kind, grade: 99, sub_grade: 1, power_level: 1);
        Assert.All(Enumerable.Range(0, 4), mark => Assert.False(icon.Object.Find($"goSubGradeIcon[{mark}]")!.IsActive));

        // No face, after a kind with a face.
        var face = icon.Object.Find("sprImg")!.Require<Sprite>();
        // The face has to be seen to load first; otherwise its empty name after the null fill
        // would prove nothing.
        icon.Set(kind);
        game.Settle();
        Assert.NotEqual("", face.SpriteName);
        // The cast chooses the overload for a kind. A null kind clears the face and puts up the
        // empty mark, whereas SetAsync with a null unit leaves the face as it is.
        icon.Set((master_unitRow?)null);
        game.Settle();
        Assert.Equal(("", true), (face.SpriteName, icon.Object.Find("goEmpty")!.IsActive));
    }

    [Fact]
    public void A_unit_icon_given_no_unit_to_load_keeps_the_face_it_shows()
    {
        var icon = Take<CharIcon>(UIResPath.CharIcon);
        var face = icon.Object.Find("sprImg")!.Require<Sprite>();
        icon.Set(
            new GachaUnit
            {
                unit_id = 4,
                grade = 6,
                sub_grade = 2,
            }
        );
        game.Settle();
        var shown = face.SpriteName;
        Assert.NotEqual("", shown);

        // Settling after the run gives a late change of picture the chance to happen before the
        // name is compared.
        game.Run(icon.SetAsync((UnitData?)null));
        game.Settle();

        Assert.Equal(shown, face.SpriteName);
    }

    /// <summary>
    /// A kind's power level takes the last of its role's rows at that level, and only a level of 0 stands for the first
    /// one: a level that has no row leaves the frame as the fill left it, and not with the step of the fill before.
    /// </summary>
    [Fact]
    public void A_kind_at_a_power_level_takes_the_last_row_of_that_level_and_a_level_without_a_row_none()
    {
        var icon = Take<CharIcon>(UIResPath.CharIcon);
        var kind = Tables.unitList[4];
        // The rows for this role in the shared tables themselves, not a list made for the test.
        // Changes made to it below are seen by the icon, and have to be undone.
        var track = Tables.powerDictionary[new UnitData(kind.id, 1).BaseRoleType.type];
        var (ninth, first) = (track.Last(row => row.power_level == 9), track.First(row => row.power_level == 1));
        // A second row for level 9 with a step that differs from the existing one: "+1" is the
        // part after the colour name that ends up on the badge.
        var later = new master_power_upRow
        {
            id = 99_999,
            type = ninth.type,
            power_level = 9,
            icon_color = "gold+1",
        };
        var firstColor = first.icon_color;
        // Placed directly behind the last row of level 9, so that it becomes the last one. An icon
        // that took the first match would go on showing the old step.
        track.Insert(track.IndexOf(ninth) + 1, later);
        // Marks the level 1 row with a step of its own, so that it can be recognised when level 0
        // falls back to it.
        first.icon_color = "red+2";
        try
        {
            string Step() => icon.Object.Find("labelAbilityLevel")!.Require<Label>().Text;
            // Level 9 gives "+1" from the added row and level 0 gives "+2" from the row of level
            // 1. Level -1 has no row and must give nothing, where a leftover would show as "+2".
            icon.Set(kind, grade: 6, sub_grade: 2, power_level: 9);
            Assert.Equal("+1", Step());
            icon.Set(kind, grade: 6, sub_grade: 2, power_level: 0);
            Assert.Equal("+2", Step());
            icon.Set(kind, grade: 6, sub_grade: 2, power_level: -1);
            Assert.Equal("", Step());
        }
        finally
        {
            // Runs also when an assertion has failed, so that tests which read the same tables
            // later do not meet the added row or the changed colour.
            track.Remove(later);
            first.icon_color = firstColor;
        }
    }

    [Fact]
    public void A_unit_icon_told_of_no_unit_drops_its_power_step_and_puts_its_badge_on_the_first_colour()
    {
        var icon = Take<CharIcon>(UIResPath.CharIcon);
        var badge = icon.Object.Find("sprAbilityBg")!.Require<Sprite>();
        var step = icon.Object.Find("labelAbilityLevel")!.Require<Label>();
        icon.Set(Tables.unitList[4], grade: 6, sub_grade: 2, power_level: 1);
        // The badge colour at power level 1 serves as the measure of the first colour, so the test
        // needs no colour value of its own.
        var first = badge.Color;

        foreach (var kind in new[] { null, Tables.unitList[4] })
        {
            // Goes back to level 9 on each pass, with its "+2" and a different colour, so that
            // there is something for the next call to clear.
            icon.Set(Tables.unitList[4], grade: 6, sub_grade: 2, power_level: 9);
            Assert.Equal("+2", step.Text);
            Assert.NotEqual(first, badge.Color);

            // It is the missing unit that decides: the outcome is the same with a kind and without
            // one. The badge itself stays up, with no step and in the first colour.
            icon.setAbilityPower(null, kind);

            Assert.Equal(("", first), (step.Text, badge.Color));
            Assert.True(icon.Object.Find("goAbility")!.IsActive);
        }
    }

    [Fact]
    public void Emptying_an_accessory_icon_clears_its_picture_and_leaves_its_empty_mark_alone()
    {
        var icon = Take<EquipItemIcon>(UIResPath.EquipIcon);
        icon.Set(new EquipmentBase(new PlayerEquipment { id = 5, equipment_id = 1 }), null);
        icon.setPlay(EquipItemIcon.ShowType.Inventory);
        var empty = icon.Object.Find("goEmpty")!;
        Assert.False(empty.IsActive);

        // Clears the picture at once, with no frame stepped before the check. The empty mark was
        // off and stays off, so a caller who wants it shown has to switch it on separately.
        icon.setEmpty();

        Assert.False(empty.IsActive);
        Assert.Equal("", icon.Object.Find("m_spIcon")!.Require<Sprite>().SpriteName);
    }

    [Fact]
    public void A_grey_unit_icon_greys_its_face_frame_and_rarity_but_not_its_sub_grade_marks()
    {
        var icon = Take<CharIcon>(UIResPath.CharIcon);
        icon.Set(Tables.unitList[4], grade: 6, sub_grade: 2, power_level: 1);

        icon.SetGrayScale(true);

        Sprite SpriteOf(string name) => icon.Object.Find(name)!.Require<Sprite>();
        Assert.True(SpriteOf("sprImg").Grayscale && SpriteOf("sprStarColor").Grayscale);
        // Hidden stars are included, so that one shown later does not come up in colour on a grey
        // icon.
        Assert.All(
            icon.Object.Find("starsRarity")!.GetAllInChildren<Sprite>(includeInactive: true),
            star => Assert.True(star.Grayscale)
        );
        Assert.All(
            Enumerable
                .Range(0, 4)
                .SelectMany(mark => icon.Object.Find($"goSubGradeIcon[{mark}]")!.GetAllInChildren<Sprite>()),
            mark => Assert.False(mark.Grayscale)
        );
    }

    /// <summary>
    /// The share is the effect value over the row's maximum. At 0.9 exactly the crown is already 0,
    /// at 0.89 it is 1 and at 0.69 there is none, so the upper bound belongs to the better crown.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(0.89f, 1)]
    [InlineData(0.69f, null)]
    public void An_accessory_near_the_top_of_its_range_is_crowned(float share, int? crown)
    {
        var icon = Take<EquipItemIcon>(UIResPath.EquipIcon);
        icon.Set(
            new EquipmentBase(
                new PlayerEquipment
                {
                    equipment_id = 1,
                    effect_value = share * Tables.equipmentList[1].effect_value_max,
                }
            ),
            null
        );
        icon.setPlay(EquipItemIcon.ShowType.Inventory);
        Assert.Equal(crown, icon.Crown);
    }

    [Fact]
    public void A_skipped_box_or_none_opens_at_once_and_an_unknown_accessory_still_reports_it()
    {
        var icon = Take<RewardIcon>(UIResPath.RewardIcon);
        // The list is the owner's: filling the reward adds to it the action that skips this box's
        // opening, and the owner calls it when it likes.
        var (skips, opened) = (new List<Action>(), 0);
        icon.SetRewardEquipment("gold", skips);
        Routine.Start(icon.coSetRewardEquipment(0, () => opened++, item_id: 99_999));
        // Half a second is well inside the time of a gold box, so nothing has opened yet and what
        // follows is the work of the skip.
        game.Advance(0.5f);
        Assert.Equal(0, opened);

        // The item id 99,999 has no accessory behind it, yet the opening is still reported. An
        // owner waiting for that report would otherwise be stuck on a bad id.
        skips.Single()();
        game.Step(2);
        Assert.Equal(1, opened);

        // Showing a unit takes out whatever accessory icon the reward held; the search includes
        // inactive objects, so one merely hidden would be found.
        icon.SetUnit(4);
        Assert.Empty(icon.Object.GetAllInChildren<EquipItemIcon>(includeInactive: true));

        // A reward with no box keeps the time and sound of the box its icon held last, unseen: here a gold one's second.
        game.Advance(2);
        // The gold box is followed at once by an empty box name. At 0.9 seconds the reward is
        // still shut and silent, and at 1.1 it has opened with its sound.
        icon.SetRewardItem("gold", null);
        icon.SetRewardItem("", null);
        Routine.Start(icon.coSetRewardItem(0, () => opened++, item_id: 1002, count: 1));
        game.Advance(0.9f);
        Assert.Equal((1, false), (opened, OpeningSoundPlays()));
        game.Advance(0.2f);
        Assert.Equal((2, true), (opened, OpeningSoundPlays()));

        // On a new icon it opens at once, in silence.
        game.Advance(2);
        // This icon has held no box before, so it has no time or sound to inherit: two steps are
        // enough for it to open.
        var fresh = Take<RewardIcon>(UIResPath.RewardIcon);
        fresh.SetRewardItem("", null);
        Routine.Start(fresh.coSetRewardItem(0, () => opened++, item_id: 1002, count: 1));
        game.Step(2);
        Assert.Equal((3, false), (opened, OpeningSoundPlays()));
    }

    /// <summary>
    /// A reward answers its owner's selection callback through the icon that it shows, and the callback outlasts a
    /// unit shown in between. A long press asked for on a revealed drop reaches the owner rather than the details.
    /// </summary>
    [Fact]
    public void A_reward_selection_reaches_its_owner_by_tap_or_long_press_and_outlasts_the_icon_shown()
    {
        var icon = Take<RewardIcon>(UIResPath.RewardIcon);
        var selected = new List<int>();
        // The callback is given here once. Setting the unit below passes none, and 8 still
        // arrives, so a shown icon without a callback does not erase the earlier one.
        icon.SetETCItem("ui_ico_exp", 30, selected.Add);
        icon.onEventItemTab(7);
        icon.SetUnit(4);
        icon.onEventItemTab(8);
        Assert.Equal([7, 8], selected);

        // A new callback comes with the accessory, and the tap goes through the accessory icon's
        // own button. It reports the row's id, not the count of 5.
        var row = icon.SetEquipment(1, 5, selected.Add)!;
        game.Tap("m_btn");
        Assert.Equal([7, 8, row.id], selected);

        icon.SetRewardItem("bronze", null);
        Routine.Start(icon.coSetRewardItem(0, null, item_id: 1002, count: 1, selected.Add, _bIsLongTab: true));
        // Lets the bronze box finish opening, because the item icon that takes the hold is there
        // only after that.
        game.Advance(0.5f);
        game.Hold("btnClick", 0.8f);

        Assert.Equal([7, 8, row.id, 1002], selected);
        Assert.False(game.IsShowing<UIPopup_ItemDetail>());
    }

    /// <summary>
    /// The opening belongs to the reward icon: hidden while its box opens, or hidden before it starts, it stays shut,
    /// shows nothing and says nothing, and its owner goes on only by its own skip.
    /// </summary>
    [Fact]
    public void A_box_hidden_while_it_opens_or_before_stays_shut_and_never_reports_opening()
    {
        var opened = 0;
        var icon = Take<RewardIcon>(UIResPath.RewardIcon);
        icon.SetRewardItem("gold", null);
        Routine.Start(icon.coSetRewardItem(0, () => opened++, item_id: 1002, count: 1));
        // Hidden 0.3 seconds in, before the gold box would have opened. Both waits that follow are
        // longer than its whole time, so an opening merely paused or delayed would still have been
        // caught.
        game.Advance(0.3f);
        icon.Object.SetActive(false);
        game.Advance(1.5f);
        icon.Object.SetActive(true);
        game.Advance(1.5f);
        Assert.Equal((0, null), (opened, icon.itemIcon));

        var hidden = Take<RewardIcon>(UIResPath.RewardIcon);
        hidden.SetRewardEquipment("bronze", null);
        // Here the icon is hidden before the routine starts. The counter is shared with the first
        // half, so its 0 covers both boxes.
        hidden.Object.SetActive(false);
        Routine.Start(hidden.coSetRewardEquipment(0, () => opened++, item_id: 1));
        game.Advance(1);
        hidden.Object.SetActive(true);
        game.Advance(1);
        Assert.Equal((0, false), (opened, OpeningSoundPlays()));
        Assert.Null(hidden.equipIcon);
    }

    /// <summary>
    /// Looks at all sound sources in the scenes, since the test does not know which one plays the
    /// opening. A source without a clip counts as silent.
    /// </summary>
    private static bool OpeningSoundPlays() =>
        Scenes.FindAll<SoundSource>().Any(source => source.IsPlaying && source.Clip?.Name == "get_treasure");

    [Fact]
    public void A_box_wobbles_in_steps_for_its_grade_s_time_and_a_skip_puts_it_straight_at_once()
    {
        var icon = Take<RewardIcon>(UIResPath.RewardIcon);
        var opened = 0;
        icon.SetRewardItem("bronze", null);
        var box = icon.Object.GetAllInChildren<Sprite>().Single(sprite => sprite.SpriteName.Contains("treasurebox"));
        // The parent of the box sprite is what moves, so its position and angle are the ones to
        // read.
        var shaken = box.Object.Parent!;
        Routine.Start(icon.coSetRewardItem(0, () => opened++, item_id: 1002, count: 1));
        var angles = new List<float>();
        // Samples the angle frame by frame; Distinct below folds the frames in which a swing is
        // held. The swings go from -3 to +3 and back with 0.1 added each time: -3, 3 + 0.1 = 3.1,
        // -3 + 0.2 = -2.8, 3 + 0.3 = 3.3.
        for (var frame = 0; frame < 10; frame++)
        {
            // Angles above 180 are turned into negative ones, so 357 becomes -3. Rounding to two
            // places keeps float noise from making one held angle look like several.
            angles.Add(MathF.Round(shaken.LocalEuler.Z > 180 ? shaken.LocalEuler.Z - 360 : shaken.LocalEuler.Z, 2));
            game.Step();
        }

        // Each swing is held for a twentieth of a second, two degrees a second further each time.
        Assert.Equal([-3f, 3.1f, -2.8f, 3.3f], angles.Distinct().Take(4));
        Assert.Equal(0, opened);
        game.Advance(0.15f);
        Assert.Equal((1, Vector3.Zero, 0f), (opened, shaken.LocalPosition, shaken.LocalEuler.Z));

        var skips = new List<Action>();
        icon.SetRewardItem("gold", skips);
        Routine.Start(icon.coSetRewardItem(0, () => opened++, item_id: 1002, count: 1));
        game.Advance(0.4f);
        // Shows that the box is off its place when the skip comes, so that the zero afterwards is
        // due to the skip.
        Assert.NotEqual(Vector3.Zero, shaken.LocalPosition);
        skips.Single()();
        // Slightly more than the twentieth of a second for which a swing is held, and far less
        // than the rest of the gold box's time.
        game.Advance(0.06f);
        Assert.Equal((2, Vector3.Zero, 0f), (opened, shaken.LocalPosition, shaken.LocalEuler.Z));
    }

    [Fact]
    public void A_reward_scales_only_its_unit_item_or_accessory_icon_and_never_an_other_kind_one()
    {
        var icon = Take<RewardIcon>(UIResPath.RewardIcon);
        // Collects the horizontal scales that differ from 1. A single 0.5 for the whole tree
        // therefore says that one object was scaled, and the same result inside the unit icon says
        // where it is.
        static IEnumerable<float> Scales(SceneObject tree) =>
            tree.Tree().Select(o => o.LocalScale.X).Where(x => x != 1);

        icon.SetUnit(4);
        icon.SetSize(0.5f);
        var inner = icon.charIcon!.Object;
        Assert.Equal([0.5f], Scales(icon.Object));
        Assert.Equal([0.5f], Scales(inner));

        // For this kind SetSize must change nothing. The empty result also shows that no scaled
        // unit icon remains in the tree.
        icon.SetETCItem("ui_ico_exp", 30);
        icon.SetSize(0.5f);
        Assert.Empty(Scales(icon.Object));
    }

    /// <summary>
    /// With the player at 12 the unit rises from 10 to 11; with the player at 10 it stays. At 60 it
    /// gains nothing further, and a unit already at 61 over a player at 60 is not pulled down.
    /// </summary>
    [Theory]
    [InlineData(10, 12, "Lv 11")]
    [InlineData(10, 10, "Lv 10")]
    [InlineData(60, 60, "Lv 60")]
    [InlineData(61, 60, "Lv 61")]
    public void The_result_bar_passes_neither_the_players_level_nor_the_top_one(
        int level,
        int playerLevel,
        string shown
    )
    {
        AccountManager.Instance.SetMyPageDataOnly(new PlayerData { id = 1, level = playerLevel });
        var unit = Tables.NewUnit(4, level);
        // Sets the experience to the figure the table gives for the level before 500 is added. A
        // level without a figure would throw here, at the cast.
        unit.exp = (int)Tables.UnitExpFor(level)!;

        Take<CharIcon_BattleResult>(UIResPath.CharIcon_BattleResult).Set(unit, 500, isMvp: false);
        // The bar runs over time, so the label is read only after it has had time to finish.
        game.Advance(2.2f);

        Assert.Equal(shown, game.TextOf("labelLevel"));
    }

    /// <summary>
    /// Faces over the home lie each below the one before; a tap answers with false and a click, a drag passing over
    /// with true. A bubble taken again for another unit answers for that unit even while its face is still on its way.
    /// </summary>
    [Fact]
    public void Home_faces_stack_downwards_and_answer_for_the_unit_they_are_set_for()
    {
        var calls = new List<string>();
        // The counter is static and outlives the icons, so without the reset the depths below
        // would depend on which bubbles were made before.
        CharMypageIcon.DepthCount = 0;
        var first = Take<CharMypageIcon>(UIResPath.CharMypageIcon);
        var second = Take<CharMypageIcon>(UIResPath.CharMypageIcon);
        // Each bubble lies ten below the last: the first gets depth 0, the second -10, and the
        // counter stands at 2.
        game.Run(first.SetAsync(Tables.unitList[4], (_, drag) => calls.Add($"first {drag}")));
        game.Run(second.SetAsync(Tables.unitList[5], (_, drag) => calls.Add($"second {drag}")));
        Assert.Equal(
            (0, -10, 2),
            (
                first.Object.GetInChildren<Panel>()!.Depth,
                second.Object.GetInChildren<Panel>()!.Depth,
                CharMypageIcon.DepthCount
            )
        );
        // Out of the way, so that the tap and the drag can meet the first bubble alone.
        second.Object.SetActive(false);

        foreach (var source in Scenes.FindAll<SoundSource>())
            source.Stop();
        game.Tap(first);
        Assert.Contains(Scenes.FindAll<SoundSource>(), source => source.IsPlaying && source.Clip?.Name == "click_ok");
        // Turns a screen point into units measured from the middle of the display. On a display
        // 1000 wide with a scale of 2, a point at 600 becomes (600 - 500) / 2 = 50.
        var centre = (Pointer.ScreenPointOf(first.Object.Require<Widget>())!.Value - Display.Size / 2) / Display.Scale;
        // Starts 200 to the left of the face and ends 200 to the right, so it passes over the
        // bubble and neither begins nor ends on it.
        game.Drag(centre + new Vector2(-200, 0), centre + new Vector2(200, 0));
        Assert.Equal(["first False", "first True"], calls);

        // Taken again for another unit, the bubble answers for it from the moment it starts to load its face.
        calls.Clear();
        var setting = first.SetAsync(Tables.unitList[6], (_, drag) => calls.Add($"again {drag}"));
        // Starts the fill and leaves it waiting, as the true result shows. The tap then has to
        // reach the new callback before the face is there.
        Assert.True(setting.MoveNext());
        game.Tap(first);
        Assert.Equal(["again False"], calls);
    }

    [Fact]
    public void A_deck_slot_filled_again_shows_only_its_last_unit_and_emptied_shows_none()
    {
        var slot = Take<CharIcon_Deck>(UIResPath.CharIcon_Deck);
        slot.Set(Tables.NewUnit(4, 10), null, isEquip: true);
        slot.Set(Tables.NewUnit(5, 10), null, isEquip: true);
        // One face in the whole game, and it is unit 5: the second fill did not add its icon
        // beside that of unit 4.
        Assert.Equal([5], game.All<CharIcon>().Select(face => face.Data!.Base.id));

        // The equip flag is still passed as true, but without a unit the equip part is hidden as
        // well.
        slot.Set(null, null, isEquip: true);
        Assert.Empty(game.All<CharIcon>());
        Assert.False(slot.Object.Find("goEquipRoot")!.IsActive);
    }

    [Fact]
    public void A_role_mark_shows_the_picture_it_is_given_and_another_reward_its_count_in_plain_digits()
    {
        var role = Take<RoleIcon>(UIResPath.RoleIcon);
        role.Set("icon_role_tank");
        // The two overloads work apart: the number leaves the picture set by the string in place.
        role.Set(3);
        Assert.Equal("icon_role_tank", role.Object.GetInChildren<Sprite>()!.SpriteName);

        var other = Take<EtcIcon>(UIResPath.EtcIcon);
        // The count appears as "12345", with neither a thousands separator nor the "×" that item
        // icons write in front.
        other.Set("item_gold", 12_345);
        game.Step(5);
        Assert.Equal("12345", game.TextOf("labelCount"));
        Assert.Equal("item_gold", other.Object.Find("sprImg")!.Require<Sprite>().SpriteName);
    }

    /// <summary>
    /// Takes a view from the pool under the popup root and lets one frame pass, so the view has
    /// lived through a step before a test fills it. The view may be one returned earlier in the
    /// same test, which the reuse tests rely on. A game must be booted, or there is no root to put
    /// it under.
    /// </summary>
    private T Take<T>(string path)
        where T : Component
    {
        var view = UIPool.Instance.Get<T>(path, UIMainRoot.Instance!.GetRoot(UIRootType.Popup));
        game.Step();
        return view;
    }
}
