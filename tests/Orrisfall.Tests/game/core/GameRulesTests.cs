/*
 * Checks the rules that the game works out from its master tables, the player's account, the held
 * items and the server clock. These live in singletons, so each test writes the rows it needs into
 * them, asks one rule and compares the answer. The constructor prepares three items and sets the
 * clock to noon on 1 May 2030, and the dates in the tests are chosen around that moment. Most
 * cases sit right on a limit, one step to either side of it, so a changed comparison shows at
 * once.
 */
namespace Orrisfall.Tests;

public sealed class GameRulesTests : IDisposable
{
    /// <summary>
    /// These are row ids, and the constructor puts an item under each. An id without a row, such as
    /// 999 below, stands for an item that the tables don't know.
    /// </summary>
    private const int Gold = 2;
    private const int Stones = 1;
    private const int Ticket = 3;

    /// <summary>
    /// A field initializer runs before the constructor body, so the engine is there when the tables
    /// and the clock are filled.
    /// </summary>
    private readonly HeadlessEngine engine = new();

    public GameRulesTests()
    {
        Registry.Add(typeof(GD).Assembly);
        Tables.itemList.Data[Stones] = new() { id = Stones, effect_type = "platform_coin" };
        Tables.itemList.Data[Gold] = new() { id = Gold, effect_type = "game_coin" };
        Tables.itemList.Data[Ticket] = new() { id = Ticket, effect_type = "" };
        // Cool-downs, action points and quest periods below are measured against this noon; moving
        // it changes their expected results.
        GlobalGameDataProcess.Instance.SetServerTime(
            GlobalUtils.DateTimeToUnixTime(new DateTime(2030, 5, 1, 12, 0, 0))
        );
    }

    private static TableManager Tables => TableManager.Instance;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_server_clock_goes_on_in_whole_seconds_of_real_time_from_the_last_reply()
    {
        var clock = GlobalGameDataProcess.Instance;
        // The doubled time scale tells real time from game time: 2.9 real seconds make 1000 into
        // 1002, with the fraction dropped, where scaled time would add 5. 1002 seconds are 16
        // minutes and 42 seconds after the epoch.
        Time.Scale = 2;
        clock.SetServerTime(1000);
        Runtime.Step(2.9f);
        Assert.Equal(
            (1002L, new DateTime(1970, 1, 1, 0, 16, 42, DateTimeKind.Utc)),
            (clock.realServerTimeStamp, clock.ServerTime)
        );

        // A server time of zero does not run: five seconds later the clock still reads zero and
        // the epoch.
        clock.SetServerTime(0);
        Runtime.Step(5);
        Assert.Equal((0L, DateTime.UnixEpoch), (clock.realServerTimeStamp, clock.ServerTime));
    }

    /// <summary>
    /// For a normal gacha the price item picks the tab: gold, or an item without a row, leads to
    /// gold, and both other items lead to cash. For an auction the price plays no part in these
    /// cases, and a fragment id other than zero moves it to the fragment tab. An unknown type falls
    /// to gold even when stones pay for it.
    /// </summary>
    [Theory]
    [InlineData("normal_gacha", Gold, 0, GachaMenu.gold)]
    [InlineData("normal_gacha", Stones, 0, GachaMenu.cash)]
    [InlineData("normal_gacha", Ticket, 0, GachaMenu.cash)]
    [InlineData("normal_gacha", 999, 0, GachaMenu.gold)]
    [InlineData("auction_gacha", Stones, 0, GachaMenu.auction)]
    [InlineData("auction_gacha", Stones, 7, GachaMenu.auction_fragment)]
    [InlineData("unheard_of", Stones, 0, GachaMenu.gold)]
    public void A_gacha_finds_its_tab(string type, int priceItem, int fragment, GachaMenu tab)
    {
        // The fragment id stands in the table row and not in the GachaData, so the rule has to
        // look it up by the id 5 that both share.
        Tables.gachaList.Data[5] = new() { id = 5, soul_fragment_item_id = fragment };

        Assert.Equal(
            tab,
            GD.getGachaMenu(
                new GachaData
                {
                    id = 5,
                    gacha_type = type,
                    use_item_id = priceItem,
                }
            )
        );
    }

    /// <summary>
    /// With none left, a cool-down that ended an hour ago doesn't help. With one left, an empty
    /// text means no cool-down, an end equal to the clock's noon counts as passed, and one second
    /// later does not.
    /// </summary>
    [Theory]
    [InlineData(0, "", false)]
    [InlineData(0, "2030/5/1 11:00:00", false)]
    [InlineData(1, "", true)]
    [InlineData(1, "2030/5/1 12:00:00", true)]
    [InlineData(1, "2030/5/1 12:00:01", false)]
    public void A_free_pull_needs_one_left_and_its_cool_down_passed(int left, string coolDownEnd, bool isFree) =>
        Assert.Equal(
            isFree,
            GachaDataProcess.IsFreeCheck(new GachaData { free_num = left, free_cool_time = coolDownEnd })
        );

    [Fact]
    public void A_step_up_gacha_leads_to_its_next_step_and_the_last_to_none()
    {
        // Rows 11 and 20 are both a second step, but of series 2 and 3. Gacha 10 must therefore
        // match on the series as well as on the step number to reach 11.
        foreach (var (id, series, step) in (ValueTuple<int, int, int>[])[(10, 2, 1), (11, 2, 2), (20, 3, 2)])
            Tables.gachaList.Data[id] = new()
            {
                id = id,
                gacha_type = "stepup_gacha",
                step_up_id = series,
                step_up_sub_id = step,
            };
        Tables.gachaList.Data[1] = new() { id = 1, gacha_type = "pickup_gacha" };

        // 10 leads to 11. 11 has no third step in its series and gives 0. 1 is no step-up gacha
        // and gives back its own id.
        Assert.Equal([11, 0, 1], new[] { 10, 11, 1 }.Select(GD.GetNextStepupGachaID));
    }

    /// <summary>
    /// Both thresholds belong to the higher state: 99 is still pleasant, 100 is a bit crowded and
    /// 200 is crowded. The lock is decisive before any count, so a locked server with nobody on it
    /// is full.
    /// </summary>
    [Theory]
    [InlineData(0, 99, ServerCrowding.Pleasant)]
    [InlineData(0, 100, ServerCrowding.BitCrowded)]
    [InlineData(0, 199, ServerCrowding.BitCrowded)]
    [InlineData(0, 200, ServerCrowding.Crowded)]
    [InlineData(1, 0, ServerCrowding.Full)]
    [InlineData(1, 500, ServerCrowding.Full)]
    public void A_server_fills_by_its_two_join_thresholds_and_a_closed_one_is_full_whatever_its_count(
        int locked,
        int joined,
        ServerCrowding crowding
    ) =>
        Assert.Equal(
            crowding,
            GD.getServerJoinStateCheck(
                new ServerListData
                {
                    congested_count = 100,
                    full_count = 200,
                    is_account_creating_lock = locked,
                },
                joined
            )
        );

    [Fact]
    public void A_sub_grade_takes_the_colour_of_its_last_row_and_knows_no_black()
    {
        // Sub-grade 2 has two rows, gold and then red, to show which of them counts. Sub-grade 1
        // is black, a colour that has an index of its own but is not given out for a sub-grade.
        master_gradeRow[] rows =
        [
            new()
            {
                id = 1,
                grade_number = 5,
                sub_grade_number = 1,
                sub_grade_color = "black",
            },
            new()
            {
                id = 2,
                grade_number = 5,
                sub_grade_number = 2,
                sub_grade_color = "gold",
            },
            new()
            {
                id = 3,
                grade_number = 5,
                sub_grade_number = 2,
                sub_grade_color = "red",
            },
        ];
        foreach (var row in rows)
            Tables.gradeList.Data[row.id] = row;
        // Has to follow the loop above, since the lookups it prepares can hold only rows that are
        // already in the list.
        Tables.InitDictionaries(default);

        // Sub-grade 2 gives 5 for red, its later row, where gold would give 6. Black gives 0, and
        // so do sub-grade 3 and grade 6, which have no row.
        Assert.Equal(
            [0, 5, 0, 0],
            new[] { 1, 2, 3 }.Select(sub => GD.GetSubGradeColor(5, sub)).Append(GD.GetSubGradeColor(6, 1))
        );
        // Asked by name, black does have an index, 7, so the 0 above comes from the sub-grade rule
        // and not from the colour table. Empty and unknown names share 0.
        Assert.Equal([7, 6, 0, 0], new[] { "black", "gold", "", "navy" }.Select(GD.GetGradeColorIndex));
    }

    /// <summary>
    /// The text splits at the plus sign, and a colour without one has step 0. Empty and null texts
    /// leave both ref arguments as they came in, so a caller must set them beforehand.
    /// </summary>
    [Theory]
    [InlineData("gold+3", "gold", 3)]
    [InlineData("blue", "blue", 0)]
    [InlineData("", "kept", 9)]
    [InlineData(null, "kept", 9)]
    public void A_power_level_text_splits_into_colour_and_step_and_an_empty_one_changes_neither(
        string? text,
        string color,
        int step
    )
    {
        // These starting values differ from what the readable texts give, so an argument left
        // unwritten shows up.
        var (shownColor, shownStep) = ("kept", 9);
        GD.GetPowerColor_Level(text, ref shownColor, ref shownStep);
        Assert.Equal((color, step), (shownColor, shownStep));
    }

    [Fact]
    public void Prices_count_both_kinds_of_stone_and_action_points_fill_by_the_server_clock()
    {
        AccountManager.Instance.SetMyPageDataOnly(
            new()
            {
                id = 1,
                pf_coin_1 = 30,
                paid_pf_coin_1 = 20,
                action_point_now = 8,
                action_point_max = 10,
                action_point_recovery_interval = 300,
                action_point_update = "2030-05-01 11:59:00",
            }
        );

        // Free and paid stones add up to 30 + 20 = 50, which just covers a price of 50 but not 51.
        // No gold was set on the page, so a price of 1 is already too much.
        Assert.Equal(
            (false, true, true),
            (GD.NotEnoughToken(Stones, 50), GD.NotEnoughToken(Stones, 51), GD.NotEnoughToken(Gold, 1))
        );
        // Two points are missing from 8 to 10, at 300 seconds each, which makes 600. The last
        // update was at 11:59, 60 seconds before the clock's noon, which leaves 540.
        Assert.Equal(540, GD.GetAPRecoveryTime());

        // Every hyphen becomes a slash before the date is read, so that mixed separators read as well.
        AccountManager.Instance.MyPageData.action_point_update = "2030/05-01 11:59:00";
        Assert.Equal(540, GD.GetAPRecoveryTime());
    }

    /// <summary>
    /// The second case is the good one, and each other case breaks one condition of it: the grade
    /// that opens the slot, one item too few, gold one short of the price, a skill already at the
    /// player's level 10, and a skill at level 0, which gets no badge although its price row is
    /// there.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 2, 1000, false)]
    [InlineData(4, 5, 2, 1000, true)]
    [InlineData(4, 5, 1, 1000, false)]
    [InlineData(4, 5, 2, 99, false)]
    [InlineData(4, 10, 2, 1000, false)]
    [InlineData(4, 0, 2, 1000, false)]
    public void A_skill_badge_needs_an_open_slot_a_level_below_the_players_the_gold_and_that_slots_material(
        int grade,
        int skillLevel,
        int heldSkillItems,
        int gold,
        bool isBadged
    )
    {
        const int skillItem = 30,
            specialItem = 31;
        foreach (var item in new[] { skillItem, specialItem })
            Tables.itemList.Data[item] = new() { id = item, effect_type = "skill_level_up_material" };
        // Level 10 is the bound for the skill: level 5 may rise, while level 10 is not below it
        // and may not.
        AccountManager.Instance.SetMyPageDataOnly(
            new()
            {
                id = 1,
                level = 10,
                game_coin_1 = gold,
            }
        );
        // The price of a rise stands in the row of the level to be reached, so a skill at 5 pays
        // by row 6.
        Tables.skill_upList.Data[skillLevel + 1] = new()
        {
            id = skillLevel + 1,
            use_game_coin = 100,
            mystery_use_item_id = specialItem,
            mystery_use_item_count = 1,
            skill_use_item_id = skillItem,
            skill_use_item_count = 2,
        };
        // The special item is held in plenty in each case. That a single skill item still denies
        // the badge shows that the slot of level_3 is paid by the skill_use columns and not by the
        // mystery_use ones.
        ItemDataProcess.Instance.ResetItemList([
            new()
            {
                item_id = skillItem,
                item_count = heldSkillItems,
                item_effect_type = "skill_level_up_material",
            },
            new()
            {
                item_id = specialItem,
                item_count = 5,
                item_effect_type = "skill_level_up_material",
            },
        ]);
        var unit = new UnitData(
            new PlayerUnit
            {
                id = 1,
                unit_id = 1,
                grade = grade,
                level_3 = skillLevel,
            }
        );

        Assert.Equal(isBadged, GD.CheckUnitBadge_SkillUp(unit));
    }

    [Theory]
    [InlineData(4, 3, 0, true)]
    [InlineData(3, 3, 0, false)]
    [InlineData(4, 2, 0, false)]
    // Once classed up, the same items pay for its grades, and the server takes no second class-up.
    [InlineData(4, 3, 7, false)]
    public void A_class_up_badge_needs_the_grade_and_the_items_of_a_unit_not_yet_classed_up(
        int grade,
        int heldItems,
        int classUpId,
        bool isBadged
    )
    {
        const int classItem = 32;
        Tables.itemList.Data[classItem] = new() { id = classItem, effect_type = "class_up_fragment" };
        // class_up_grade names a row id, not a grade: row 5 holds grade number 4, so a unit of
        // grade 4 qualifies. Comparing the unit's grade with 5 itself would refuse it.
        Tables.gradeList.Data[5] = new() { id = 5, grade_number = 4 };
        // The key is the unit's id, 1, while 7 is the row's own id, the value that the last case
        // stores in the unit as its class-up.
        Tables.master_unit_class_upDictionary[1] = new()
        {
            id = 7,
            unit_id = 1,
            class_up_item_id = classItem,
            class_up_item_count = 3,
            class_up_grade = 5,
        };
        ItemDataProcess.Instance.ResetItemList([
            new()
            {
                item_id = classItem,
                item_count = heldItems,
                item_effect_type = "class_up_fragment",
            },
        ]);
        var unit = new UnitData(
            new PlayerUnit
            {
                id = 1,
                unit_id = 1,
                grade = grade,
                unit_class_up_id = classUpId,
            }
        );

        Assert.Equal(isBadged, GD.CheckUnitBadge_ClassUp(unit));
    }

    // The badge weighs the row that the next power-up pays with, as the server charges it, and none at the top.
    [Theory]
    [InlineData(1, 40, 0, 1, true)]
    [InlineData(1, 40, 1, 0, false)]
    [InlineData(1, 20, 0, 1, false)]
    [InlineData(2, 40, 1, 1, false)]
    public void A_power_up_badge_weighs_the_next_step_of_the_unit(
        int powerLevel,
        int unitLevel,
        int heldFirstStepItems,
        int heldSecondStepItems,
        bool isBadged
    )
    {
        // A unit at power level 1 pays with the row of level 2, so holding only the first item
        // earns no badge. That row also asks for unit level 30, which 40 meets and 20 does not. At
        // power level 2 no further row exists, and the items make no difference.
        const int firstStepItem = 40,
            secondStepItem = 41;
        // The unit, its role type and its list of power steps are tied together by ids, and
        // without these rows the rule could not get from the unit to its steps.
        Tables.unitList.Data[1] = new() { id = 1, unit_role_type_id = 1 };
        Tables.unit_role_typeList.Data[1] = new() { id = 1, type = 1 };
        Tables.powerDictionary[1] = [PowerStep(1, firstStepItem, 1), PowerStep(2, secondStepItem, 30)];
        foreach (var item in new[] { firstStepItem, secondStepItem })
            Tables.itemList.Data[item] = new() { id = item, effect_type = "ability_common_material" };
        ItemDataProcess.Instance.ResetItemList([
            Held(firstStepItem, heldFirstStepItems),
            Held(secondStepItem, heldSecondStepItems),
        ]);
        var unit = new UnitData(
            new PlayerUnit
            {
                id = 1,
                unit_id = 1,
                level = unitLevel,
                power_level = powerLevel,
            }
        );

        Assert.Equal(isBadged, GD.CheckUnitBadge_PowerUp(unit));

        // The same item fills all five columns, so the test does not depend on which of them the
        // unit's type reads.
        static master_power_upRow PowerStep(int level, int item, int levelCap) =>
            new()
            {
                power_level = level,
                level_cap = levelCap,
                use_ether_item_id = item,
                use_power_item_id = item,
                use_technique_item_id = item,
                use_heart_item_id = item,
                use_intellect_item_id = item,
            };

        static PlayerItem Held(int item, int count) =>
            new()
            {
                item_id = item,
                item_count = count,
                item_effect_type = "ability_common_material",
            };
    }

    [Fact]
    public void A_skill_level_that_asks_for_no_material_is_badged_on_gold_alone()
    {
        AccountManager.Instance.SetMyPageDataOnly(
            new()
            {
                id = 1,
                level = 10,
                game_coin_1 = 100,
            }
        );
        // The row names no item, and the gold equals the price exactly, 100 for 100, so neither a
        // missing material nor an even balance may hold the badge back.
        Tables.skill_upList.Data[2] = new() { id = 2, use_game_coin = 100 };
        var unit = new UnitData(
            new PlayerUnit
            {
                id = 1,
                unit_id = 1,
                grade = 1,
                level_0 = 1,
            }
        );

        Assert.True(GD.CheckUnitBadge_SkillUp(unit));
    }

    [Fact]
    public void A_skill_of_several_hits_shows_its_value_per_hit()
    {
        // The placeholder {0} takes the rate and {1} the time. The effects' texts are joined as
        // they stand, so the comma between them belongs to the first text.
        skill_effectRow[] effects =
        [
            new()
            {
                name_ja = "{0}% x3, ",
                rate = 10,
                lvup_rate = 2,
                hit_count = 3,
            },
            new()
            {
                name_ja = "{1} s",
                effect_time = 4,
                lvup_effect_time = 1,
            },
        ];

        // Level 1 is the base without growth: 10 over three hits shows as 3.33. Level 2 adds one
        // growth step, so 12 over three gives 4, and the time goes from 4 to 5 undivided.
        Assert.Equal("3.33% x3, 4 s", GD.GetSkillEffectString(effects, 1));
        Assert.Equal("4% x3, 5 s", GD.GetSkillEffectString(effects, 2));
    }

    [Fact]
    public void A_quest_is_a_source_only_within_its_period_and_once_its_chapter_has_begun()
    {
        var entry = new HowToGetData(HowToGetData.Type.quest, 1);
        Tables.questList.Data[1] = new()
        {
            id = 1,
            chapter_id = 3,
            start_at = "2030/1/1 0:00:00",
            end_at = "2030/5/1 12:00:00",
        };
        // The clock stands exactly on the quest's end, which this rule still counts as inside,
        // while CalcValidPeriod refuses the same two dates. The two are not interchangeable at the
        // limit.
        Assert.True(GD.isCheckPeriodHowToGet(entry));
        Assert.False(GD.CalcValidPeriod("2030/1/1 0:00:00", "2030/5/1 12:00:00"));

        // The chapter begins in June, after the clock's May, and that closes the quest although
        // its own period is unchanged.
        Tables.chapterList.Data[3] = new() { id = 3, start_at = "2030/6/1 0:00:00" };
        Assert.False(GD.isCheckPeriodHowToGet(entry));
    }

    [Fact]
    public void A_screen_parameter_is_read_once_and_other_values_stay_in_their_slot()
    {
        int menu = 0,
            first = 0,
            second = 0,
            third = 0;
        // The four numbers travel through the one slot objMenuSend. Parsing fills the ref
        // arguments and empties the slot, so a second read finds nothing.
        GD.SetQuestMenuString(1, 1050, -5, 1);
        GD.ParseQuestMenuString(ref menu, ref first, ref second, ref third);
        Assert.Equal((1, 1050, -5, 1), (menu, first, second, third));
        Assert.Null(ScreenManager.Instance.objMenuSend);

        // A value that is not a text is meant for another reader: parsing leaves it in the slot
        // and menu keeps its 1.
        ScreenManager.Instance.objMenuSend = PopupType.ChatTop;
        GD.ParseMyPageMenuString(ref menu, ref first);
        Assert.Equal((1, (object)PopupType.ChatTop), (menu, ScreenManager.Instance.objMenuSend));
    }

    [Fact]
    public void An_event_list_points_the_menu_slot_at_its_tab_and_a_value_that_is_no_text_gives_way_to_menu_0()
    {
        // Of the remembered "4,2,7,1" only the menu, 4, survives. The tab becomes 3 and the last
        // two places go back to 0.
        GD.SetQuestMenuString(4, 2, 7, 1);
        QuestKit.RememberInMenu(3);
        Assert.Equal("4,3,0,0", ScreenManager.Instance.objMenuSend);

        ScreenManager.Instance.objMenuSend = AlchemyMenu.Super;
        QuestKit.RememberInMenu(3);
        Assert.Equal("0,3,0,0", ScreenManager.Instance.objMenuSend);

        // An empty slot stays empty, so remembering a tab does not create a parameter where there
        // was none.
        ScreenManager.Instance.objMenuSend = null;
        QuestKit.RememberInMenu(3);
        Assert.Null(ScreenManager.Instance.objMenuSend);
    }
}
