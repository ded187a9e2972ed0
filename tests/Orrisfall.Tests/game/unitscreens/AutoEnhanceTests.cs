/*
 * Drives the automatic enhancement of a unit through a running client and its server:
 * AutoEnhancePlan works out what to spend, one popup shows the plan and runs it, another leads to
 * the sources of what is lacking, and a result popup closes the run. Most tests start a GameDriver
 * from an account, shape the player's holdings in the prepare callback or through OnServer, tap
 * objects by name, and compare the client, the server and the recorded requests. A change made on
 * the server after the start is followed by a reading request before the client's figures are
 * relied on. A few tests fill a popup directly instead, to choose its input exactly.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class AutoEnhanceTests
{
    /// <summary>
    /// Both bounds are inclusive: the loops that empty the player's stock visit 20, 21, 22, 23, 24
    /// and 25. SmallestExpItem + 1 is therefore the second item, 21.
    /// </summary>
    private const int SmallestExpItem = 20;
    private const int LargestExpItem = 25;

    /// <summary>
    /// Looked up again at each use, so it follows whatever the character list holds at that moment.
    /// It needs a started game, since First throws on an empty list, and tests that alter the data
    /// work on a Copy.
    /// </summary>
    private static UnitData FirstUnit => CharacterDataProcess.Instance.CharList.Values.First();

    [Fact]
    public void A_run_spends_exactly_what_it_planned_and_shows_the_true_power_before()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenUnitList();
        var unit = game.SelectListedUnit(row => row.Unit.EquipmentList[0] != null && row.CanEquip);
        // Both are taken before the run, because the run changes the unit they are computed from.
        // The plan built here serves as the expected bill for the one the popup carries out.
        var (power, plan) = (unit.GetUnitPower(), new AutoEnhancePlan(unit));
        game.Tap("btnAutoUpgrade");
        game.WaitFor<UIPopup_AutoEnchantEnable>();
        // One list of item and count for the whole plan, so that stocks can be compared by
        // position. PowerUp must not be null here, which means the chosen unit needs a power-up in
        // its plan.
        ItemAmount[] costs =
        [
            .. plan.ExpItems,
            .. plan.PowerUp!.Materials(),
            new(cAutoEnchantSkill.MysteryItemId, plan.Skills.m_nUsingMysteryResCnt),
            new(cAutoEnchantSkill.NormalItemId, plan.Skills.m_nUsingNormalResCnt),
        ];
        // Each entry takes off its own count alone, so the expectation holds while no item id
        // occurs in two entries. For an item listed twice the computed remainder would come out
        // too high.
        var left = Array.ConvertAll(costs, cost => ItemDataProcess.Instance.CountOf(cost.ItemId) - cost.Count);
        var gold = AccountManager.Instance.Gold - plan.Skills.m_lUsingGold;

        // Holding an icon opens its detail popup over the plan, and going back must leave the plan
        // in place with its run button still working.
        game.Hold("iconMaterials[0]", 1);
        game.WaitFor<UIPopup_ItemDetail>();
        game.Back();
        game.Tap("btnRun");

        game.WaitFor<UIPopup_AutoEnhanceResult>();
        game.WaitFor<UIPopup_TotalPowerUp>();
        // The server is asked first and the client next, against the same remainders, so a client
        // that merely predicts the cost, or a server that charges something else, fails one of the
        // two.
        Assert.Equal(
            left,
            game.FromServer(player => Array.ConvertAll(costs, cost => (int)player.Items.Count(cost.ItemId)))
        );
        Assert.Equal(left, costs.Select(cost => ItemDataProcess.Instance.CountOf(cost.ItemId)));
        Assert.Equal((gold, plan.Level), (AccountManager.Instance.Gold, unit.Data.level));

        // The result ignores taps during its first two seconds, so the time has to pass before the
        // background tap can close it. The figure looked for is the power measured before the run.
        game.Advance(2);
        Assert.True(game.Shows(SB.NumberStr(power)));
        game.Tap("widgetBG");
        // That one tap must leave no popup at all, the total power popup included, with the list
        // still on the same unit.
        Assert.Equal(0, UIPopupManager.Instance.PopupCount);
        Assert.Equal(unit.Base.id, game.WaitFor<CharUnitListScreen>().selectedUnitData.UnitID);
    }

    [Fact]
    public void A_run_sends_the_planned_items_in_one_text_and_each_skill_once_with_all_its_levels()
    {
        // Filled inside the prepare callback, where the player's data is at hand, and read
        // afterwards by the row filter and the expected request fields.
        var (unitId, skillId) = (0, 0);
        using var game = GameDriver.Start(
            Dev.Account.Beginner,
            prepare: player =>
            {
                player.Experience.SetLevel(12);
                // Clearing the six items first makes the stock exact: five of 20 and three of 21
                // are then everything the plan can use for experience.
                for (var itemId = SmallestExpItem; itemId <= LargestExpItem; itemId++)
                    player.Items.Spend(itemId, player.Items.Count(itemId));
                player.Items.Add(SmallestExpItem, 5);
                player.Items.Add(SmallestExpItem + 1, 3);
                // Books for the special skill alone.
                player.Items.Spend(cAutoEnchantSkill.NormalItemId, player.Items.Count(cAutoEnchantSkill.NormalItemId));
                player.Items.Add(cAutoEnchantSkill.MysteryItemId, 99);
                var unit = player.Roster.Captain;
                (unit.level, unit.exp, unit.level_0) = (1, 0, 1);
                (unitId, skillId) = (unit.id, unit.skill_id_0);
            }
        );
        // Gold for three of its levels, once the greetings have paid what they pay.
        game.OnServer(player =>
        {
            // The step at index n is the price of reaching level n. Spending the balance less the
            // steps 2, 3 and 4 leaves exactly the gold that takes a skill from level 1 to level 4.
            var steps = player.Tables.skill_upList;
            player.Wallet.SpendGold(
                player.Wallet.Balance(Item_EffectType.game_coin)
                    - steps[2].use_game_coin
                    - steps[3].use_game_coin
                    - steps[4].use_game_coin
            );
        });
        // The gold was changed on the server, so the client reads it again before the list is
        // opened and the plan is computed from it.
        game.Run(APIRequest.Instance.coHomeIndex(true));
        game.OpenUnitList();
        game.SelectListedUnit(row => row.Unit.Data.id == unitId);
        game.Tap("btnAutoUpgrade");
        game.WaitFor<UIPopup_AutoEnchantEnable>();
        Assert.True(game.Shows(SystemString.Get("label_auto_upgrade_caution")));
        // Drops what was sent while getting here, so that the single-request checks below count
        // the run alone.
        game.Requests.Clear();

        game.Tap("btnRun");
        game.WaitFor<UIPopup_AutoEnhanceResult>();

        // Assert.Single fails on no request as well as on two. The items travel as id:count pairs
        // joined by commas, so two kinds of item still make one request.
        var used = Assert.Single(game.Requests.FieldsOf("unit/useExpItem"));
        Assert.Equal(($"{unitId}", "20:5,21:3"), (used["player_unit_id"], used["item_id_array"]));
        // The three levels from 1 to 4 must come as one request with add_level 3, not as three
        // requests of one level each.
        var raised = Assert.Single(game.Requests.FieldsOf("unit/skillLvUp"));
        Assert.Equal(
            ($"{unitId}", $"{skillId}", "3"),
            (raised["player_unit_id"], raised["skill_id"], raised["add_level"])
        );
        var read = game.Requests.Last("player/getItemList");
        Assert.Equal(("use_item", ""), (read["category"], read["effect_type"]));
        string[] run = ["unit/useExpItem", "unit/skillLvUp", "home/index", "player/getItemList"];
        // Keeps just the paths named in run and compares the first four of them in order. Other
        // requests may lie in between, but a repeated or swapped one among these four would show.
        Assert.Equal(run, game.Requests.Paths.Where(run.Contains).Take(run.Length));
        Assert.Equal((4, 0), game.FromServer(player => (player.Roster.Get(unitId).level_0, player.Items.Count(20))));
    }

    [Fact]
    public void An_item_that_passes_two_thresholds_raises_the_plan_by_one_level_and_the_next_item_by_another()
    {
        // Levels 2 and 3 at 100 and 200 in all; each item gives 200.
        const int Item = SmallestExpItem + 1;
        // Level n starts at (n - 1) * 100, giving 0 for level 1, 100 for level 2, 200 for level 3
        // and 11900 for level 120.
        var levels = string.Join("\n", Enumerable.Range(1, 120).Select(level => $"{level} | {(level - 1) * 100}"));
        var unitId = 0;
        using var game = GameDriver.Start(
            Dev.Account.Beginner,
            prepare: player =>
            {
                // The player's level is the ceiling for the unit, so the plan has two levels to
                // fill, from 1 to 3.
                player.Experience.SetLevel(3);
                for (var itemId = SmallestExpItem; itemId <= LargestExpItem; itemId++)
                    player.Items.Spend(itemId, player.Items.Count(itemId));
                player.Items.Add(Item, 5);
                var unit = player.Roster.Captain;
                (unit.level, unit.exp) = (1, 0);
                unitId = unit.id;
            },
            tables: [("master_unit_exp", $"id | threshold_exp\n{levels}")]
        );
        game.OpenUnitList();
        game.SelectListedUnit(row => row.Unit.Data.id == unitId);
        game.Tap("btnAutoUpgrade");
        game.WaitFor<UIPopup_AutoEnchantEnable>();

        game.Tap("btnRun");
        game.WaitFor<UIPopup_AutoEnhanceResult>();

        var used = Assert.Single(game.Requests.FieldsOf("unit/useExpItem"));
        // By experience alone one item would go from 0 to 200 and reach level 3. The plan counts a
        // single level per item, so the first brings it to 2, the second to 3, and three of the
        // five stay unspent.
        Assert.Equal($"{Item}:2", used["item_id_array"]);
    }

    [Fact]
    public void The_plan_writes_its_experience_item_counts_in_the_number_format()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        var popup = game.Show<UIPopup_AutoEnchantEnable>(PopupType.AutoEnchantEnable);

        // The popup is filled by hand with counts of 1000 and 7, no skills, no accessories and no
        // action, so the text does not depend on what the account holds.
        game.Run(
            popup.coRefreshScreen(FirstUnit, [new(SmallestExpItem, 1000), new(SmallestExpItem + 1, 7)], new(), [], null)
        );

        Assert.Equal(["1,000", "7"], [game.TextOf("labelExpCounts[0]"), game.TextOf("labelExpCounts[1]")]);
        // This is the other way of writing the count, the prefix word followed by bare digits
        // without a separator, and it must appear nowhere.
        Assert.False(game.Shows(SystemString.word_x + 1000));
    }

    [Fact]
    public void A_sweep_from_the_sources_of_a_book_shows_the_book_s_new_count_behind()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        const int Book = cAutoEnchantSkill.NormalItemId;
        // Of the quests that give the book, the one with the lowest id is used, so the choice does
        // not hang on the order of the source list.
        var quest = TableManager
            .Instance.howToGetItemList[Book]
            .Where(source => source.type == HowToGetData.Type.quest)
            .Min(source => source.id);
        var lacking = game.Show<UIPopup_AutoEnchantDisable>(PopupType.AutoEnchantDisable);
        game.Run(lacking.coRefreshScreen(FirstUnit));
        var before = game.TextOf("labelBooks[1]");
        game.Tap("btnFindBooks[1]");

        var list = game.WaitFor<UIPopup_ItemHowToGet>().Object.GetInChildren<ScrollView>()!;
        // Searches the rows that exist at the moment of the call and gives null while the wanted
        // quest has none, so it is called again after each scroll.
        UIScr_AccHowToGetItem? Row() =>
            game.All<UIScr_AccHowToGetItem>()
                .Find(row => row.Data is { type: HowToGetData.Type.quest } source && source.id == quest);
        // Scrolls by one row height at a time, with a short advance for the list to draw its rows,
        // until the quest has a row or the end is reached. If it never appears, the row lookup
        // after the loop fails the test.
        for (var distance = 0f; Row() == null && distance < list.MaxDistance; distance += UIScr_AccHowToGetItem.Height)
        {
            list.JumpTo(distance);
            game.Advance(0.1f);
        }
        // A row near the end cannot be centred, as that would ask for a distance beyond the list,
        // so the distance is capped at the maximum.
        list.JumpTo(Math.Min(list.DistanceToCenter(Row()!.Object), list.MaxDistance));
        game.Advance(0.1f);
        game.Tap(Row()!, "btnAction");
        game.Tap("btnPlus", times: 9);
        game.Tap("btnSweep");
        var result = game.WaitFor<UIPopup_QuestSweepResult>();
        game.Advance(5);
        game.Tap(result, "btnClose");
        game.Back();

        // Makes sure that the sweep changed the held count. Without this the next check could pass
        // on a label that was never redrawn.
        Assert.NotEqual(before, SB.NumberStr(game.Held(Book)));
        Assert.Equal(SB.NumberStr(game.Held(Book)), game.TextOf("labelBooks[1]"));
    }

    [Fact]
    public void A_lacking_material_is_sought_in_as_many_quest_kinds_as_it_has_quests_else_in_shops_then_summons()
    {
        using var game = new GameDriver();
        game.BootBare();
        // Each call makes a new object, so the two limited sources are distinct even though they
        // name the same quest. Assert.Same can then tell that the first of them was chosen.
        HowToGetData Quest(QuestType kind) =>
            new(HowToGetData.Type.quest, TableManager.Instance.questList.Rows.First(row => row.type == $"{kind}").id);
        var (shop, gacha) = (new HowToGetData(HowToGetData.Type.shop, 1), new HowToGetData(HowToGetData.Type.gacha, 1));
        var (main, limited, other, tourney) = (
            Quest(QuestType.main),
            Quest(QuestType.limited),
            Quest(QuestType.limited),
            Quest(QuestType.event_quest)
        );

        (HowToGetData[] Sources, HowToGetData? Chosen)[] cases =
        [
            ([gacha, limited, main], main),
            ([shop, limited], null),
            ([tourney, limited, shop], null),
            ([tourney, limited, other], limited),
            ([gacha, shop], shop),
            ([gacha], gacha),
            ([], null),
        ];
        // The number of quests matters as well as their kind: a limited quest alone, or beside one
        // event quest, yields null even with a shop in the list, while a third quest makes the
        // first limited one the answer. Shops and summons are taken in these cases where there is
        // no quest at all.
        foreach (var (sources, chosen) in cases)
            Assert.Same(chosen, UIPopup_AutoEnchantDisable.BestSource(sources));
    }

    [Fact]
    public void An_item_worth_many_levels_counts_as_one_a_short_purse_is_shared_in_turn_and_no_empty_slot_rises()
    {
        using var game = StartWithoutExpItems();
        game.OnServer(player =>
        {
            player.Items.Add(LargestExpItem, 20);
            player.Items.Add(cAutoEnchantSkill.MysteryItemId, 99);
            player.Items.Add(cAutoEnchantSkill.NormalItemId, 99);
            // Leaves the price of level 2 twice and of level 3 once. Shared in turn, that buys
            // level 2 for the special skill, level 2 for the first skill, then level 3 for the
            // special skill.
            var steps = player.Tables.skill_upList;
            player.Wallet.SpendGold(
                player.Wallet.Balance(Item_EffectType.game_coin) - 2 * steps[2].use_game_coin - steps[3].use_game_coin
            );
        });
        // The plan is computed from the client's own figures, so the gold and the items just
        // changed on the server have to be read before it is made.
        game.Run(APIRequest.Instance.coHomeIndex(true));
        game.ReadHoldings();

        var plan = new AutoEnhancePlan(FirstUnit);

        // One item is planned for each level between the unit and the player, however much
        // experience it holds, so most of the 20 held may stay out of the plan.
        Assert.Equal([new ItemAmount(LargestExpItem, game.Player.level - FirstUnit.Data.level)], plan.ExpItems);
        Assert.Equal(game.Player.level, plan.Level);
        var (special, first) = (FirstUnit.Data.skill_id_0, FirstUnit.Data.skill_id_1);
        Assert.Equal([special, first, special], plan.Skills.m_listID);

        // A skill id of 0 stands for an empty slot. The change is made on a copy, so the listed
        // unit keeps its skill.
        var withoutSecondSkill = FirstUnit.Data.Copy();
        withoutSecondSkill.skill_id_1 = 0;
        // With one skill to raise, the purse pays for levels 2 and 3. What remains is the price of
        // another level 2, and no third rise is planned with it.
        Assert.Equal([special, special], new AutoEnhancePlan(new UnitData(withoutSecondSkill)).Skills.m_listID);
    }

    [Fact]
    public void The_result_lists_as_many_of_the_first_skill_slots_as_skills_rose_and_marks_those_that_did()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        var before = FirstUnit.Data.Copy();
        var after = before.Copy();
        (after.level_0, after.level_3) = (before.level_0 + 1, before.level_3 + 2);
        string NameOf(int slot) => TableManager.Instance.skillList[after.SkillId(slot)].name_ja;

        var popup = game.Show<UIPopup_AutoEnhanceResult>(PopupType.AutoEnhanceResult);
        // The 2 is the number of skills that rose, and the popup lists that many slots from the
        // first. Slots 0 and 1 are therefore shown, while slot 3 is left out although it rose by
        // two levels.
        popup.Set(new UnitData(before), new UnitData(after), 2, [], null);
        game.Advance(1);

        Assert.Equal([true, true, false], new[] { 0, 1, 3 }.Select(slot => game.Shows(NameOf(slot))));
        // Being listed is not the same as having risen: slot 1 is shown because of the count, but
        // its level is unchanged and it gets no mark.
        Assert.Equal(
            [true, false],
            new[] { 0, 1 }.Select(slot => popup.Object.Find($"skillLevels[{slot}]")!.Find("goRise")!.IsActive)
        );
        // Each kind's word fades from its own colour at the top to another at its feet.
        var kinds = new[] { 0, 1 }.Select(slot => popup.Object.Find($"labelSkillKinds[{slot}]")!.Require<Label>());
        // A label without a foot colour falls back to its own colour here and so fails the check,
        // which means that a missing fade is caught too.
        Assert.All(kinds, kind => Assert.NotEqual(kind.Color, kind.FootColor ?? kind.Color));
    }

    /// <summary>
    /// The ability's mark follows the step within the colour, so a new colour at its first step gets none; the
    /// pills before and after are both shown whatever the mark does, each in its own row's colour.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(2, 3, true)]
    [InlineData(3, 4, true)]
    [InlineData(3, 3, false)]
    public void The_result_marks_the_ability_when_its_step_within_the_colour_changes(int from, int to, bool marked)
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        // Two separate copies, so that each takes its own power level and the unit in the
        // character list is left as it was.
        var (before, after) = (FirstUnit.Data.Copy(), FirstUnit.Data.Copy());
        (before.power_level, after.power_level) = (from, to);

        var popup = game.Show<UIPopup_AutoEnhanceResult>(PopupType.AutoEnhanceResult);
        popup.Set(new UnitData(before), new UnitData(after), 0, [], null);
        game.Advance(1);

        Assert.Equal(marked, popup.Object.Find("goAbilityUp")!.IsActiveInHierarchy);
        foreach (var (pill, unit) in new[] { ("abilityBefore", before), ("abilityAfter", after) })
        {
            var shown = popup.Object.Find(pill)!;
            Assert.True(shown.IsActiveInHierarchy, pill);
            var (color, step) = ("", 0);
            // Splits the icon_color of the power level into its colour and its step through the
            // two ref arguments. Just the colour is compared, since both pills show it whether or
            // not the mark appears.
            GD.GetPowerColor_Level(new UnitData(unit).GetCurrentPowerLevel()!.icon_color, ref color, ref step);
            Assert.Equal(
                IconLook.GradeColor(GD.GetGradeColorIndex(color)),
                shown.Find("sprAbility")!.Require<Sprite>().Color
            );
        }
    }

    [Fact]
    public void The_result_ignores_taps_for_two_seconds_and_then_runs_its_close_action_before_it_closes()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        var unit = new UnitData(FirstUnit.Data.Copy());
        // Each run of the close action adds whether the popup was still showing. A list of exactly
        // one true proves both that the action ran once and that it ran before the popup closed.
        var openWhenActing = new List<bool>();
        game.Show<UIPopup_AutoEnhanceResult>(PopupType.AutoEnhanceResult)
            .Set(
                unit,
                unit,
                0,
                [],
                () => openWhenActing.Add(UIPopupManager.Instance.IsShow(PopupType.AutoEnhanceResult))
            );

        // Tapped without any time having passed, so it falls within the two seconds and must have
        // no effect.
        game.Tap("widgetBG");
        Assert.Empty(openWhenActing);
        game.Advance(2);
        game.Tap("widgetBG");
        game.Settle();
        Assert.Equal([true], openWhenActing);
        Assert.False(UIPopupManager.Instance.IsShow(PopupType.AutoEnhanceResult));
    }

    [Fact]
    public void A_power_up_material_gone_since_the_plan_was_made_takes_the_power_up_out_when_the_plan_is_shown_again()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenUnitList();
        // At least two materials are needed, as the first is used up and the second left one
        // short. A plan without a power-up gives null here, and a comparison with null is false,
        // so such rows are passed over.
        var unit = game.SelectListedUnit(row => new AutoEnhancePlan(row.Unit).PowerUp?.Materials().Count() > 1);
        var plan = new AutoEnhancePlan(unit);
        game.Tap("btnAutoUpgrade");
        var popup = game.WaitFor<UIPopup_AutoEnchantEnable>();
        var materials = plan.PowerUp!.Materials().ToArray();
        Assert.All(materials, material => Assert.False(EmptyLookOf(popup, material.ItemId)));

        // Every one of the first is spent elsewhere, and the second is left one short.
        game.OnServer(player =>
        {
            player.Items.Spend(materials[0].ItemId, player.Items.Count(materials[0].ItemId));
            // Leaves one fewer than the plan needs. With 10 held and 4 needed, 7 are spent and 3
            // remain.
            player.Items.Spend(materials[1].ItemId, player.Items.Count(materials[1].ItemId) - materials[1].Count + 1);
        });
        // Brings the emptied stock to the client before the popup is filled again. The plan object
        // is still the old one and names the power-up as before.
        game.Run(APIRequest.Instance.coPlayerGetItemList(Item_Category.unit_enhancement));
        game.Run(popup.coRefreshScreen(unit, plan.ExpItems, plan.Skills, plan.Accessories, () => { }));

        // The popup asks for itself whether the unit can take its power-up, and no longer offers it.
        Assert.False(popup.Object.Find("goPowerUp")!.IsActive);
        Assert.DoesNotContain(
            popup.Object.GetAllInChildren<ItemIcon>(),
            icon => materials.Any(material => material.ItemId == icon.ItemIndex)
        );
        game.Tap("btnRun");
        game.WaitFor<UIPopup_AutoEnhanceResult>();
        Assert.DoesNotContain("unit/powerUp", game.Requests.Paths);
    }

    /// <summary>
    /// Tells whether the icon of the item is drawn in its empty look. The item must have exactly
    /// one visible icon in the popup, since Single throws on none and on two.
    /// </summary>
    private static bool EmptyLookOf(UIPopup popup, int itemId) =>
        popup
            .Object.GetAllInChildren<ItemIcon>()
            .Single(icon => icon.Object.IsActiveInHierarchy && icon.ItemIndex == itemId)
            .Object.Find("goEmptyRoot")!
            .IsActive;

    [Fact]
    public void The_result_leaves_out_accessories_that_could_not_be_put_on()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenUnitList();
        game.SelectListedUnit(row => row is { CanEquip: true, Unit.EquipmentList: [null, ..] });
        // The unit's first slot is empty and can be filled, so the run tries to put accessories on
        // and the server turns that one request down.
        game.Server.Faults.Refuse("unit/setEquipments", Errors.NotReady);

        game.Tap("btnAutoUpgrade");
        game.Tap("btnRun");
        game.Tap("btnOK");

        game.WaitFor<UIPopup_AutoEnhanceResult>();
        game.Advance(2);
        Assert.False(game.Shows(SystemString.Get("label_worn_equipment")));
    }

    [Fact]
    public void With_nothing_to_spend_it_leads_to_the_sources_of_the_missing_materials()
    {
        using var game = StartWithoutExpItems();
        game.OpenUnitList();

        game.Tap("btnAutoUpgrade");

        game.WaitFor<UIPopup_AutoEnchantDisable>();
        var atTop = false;
        // Counts the power-up materials that the client does not hold in full. The popup must show
        // one row of sources for each of them.
        var missing = FirstUnit
            .GetAvailablePowerUp(ref atTop)!
            .Materials()
            .Count(each => !ItemDataProcess.Instance.Has(each));
        Assert.Equal(missing, game.All<UIScr_AccHowToGetItem>().Count);
        // Without a single book the books are not offered, only the notice that nothing can be raised.
        Assert.Equal(
            0,
            ItemDataProcess.Instance.CountOf(cAutoEnchantSkill.NormalItemId)
                + ItemDataProcess.Instance.CountOf(cAutoEnchantSkill.MysteryItemId)
        );
        Assert.False(game.CanTap("btnFindBooks[0]"));
        game.Tap("btnAction");
        Assert.NotEqual(ScreenState.CharacterUnitList, game.Screen);

        // Shown all the same, the plan offers nothing to run, and its caution is the usual one.
        var plan = game.Show<UIPopup_AutoEnchantEnable>(PopupType.AutoEnchantEnable);
        // The same unit still has nothing to spend, so its plan is empty, and the popup is opened
        // directly because the button leads to the other one.
        var nothing = new AutoEnhancePlan(FirstUnit);
        game.Run(plan.coRefreshScreen(FirstUnit, nothing.ExpItems, nothing.Skills, nothing.Accessories, null));
        Assert.True(game.Shows(SystemString.Get("label_auto_upgrade_caution")));
        Assert.False(game.Shows(SystemString.Get("label_cant_equipment")));
    }

    /// <summary>
    /// The player stands at level 12, so the level limit is not what stops the unit. Just item 20
    /// is taken away: a starting stock of 21 to 25 would give the plan something to use and upset
    /// the callers.
    /// </summary>
    private static GameDriver StartWithoutExpItems() =>
        GameDriver.Start(
            Dev.Account.Beginner,
            prepare: player =>
            {
                player.Experience.SetLevel(12);
                player.Items.Spend(SmallestExpItem, player.Items.Count(SmallestExpItem));
            }
        );
}
