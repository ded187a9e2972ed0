/*
 * Checks how MasterData turns its tables into the lookups that the game reads: which rows are
 * kept, in what order, and which one wins when several match. Most tests load small texts through
 * TableFixture, whose first line names the columns and whose lines starting with @ give fixed
 * values to the rows below them. Others fill a MasterData by hand, with SetRow or through Data,
 * and then have to call InitDictionaries, which builds the lookups for a given time. Changing a
 * sort order or a tie rule here changes what players see.
 */
namespace Orrisfall.Tests;

public class MasterDataTests
{
    [Fact]
    public void The_tables_keep_their_load_order()
    {
        // Order matters as well as content, so three positions are pinned beside the count of
        // distinct names.
        var names = new MasterData().Tables.Select(table => table.Schema.Name).ToList();

        Assert.Equal(127, names.Distinct().Count());
        Assert.Equal(("master_unit", "systemstring", "ngword_ja_nick"), (names[0], names[15], names[^1]));
    }

    [Fact]
    public void A_wave_fields_the_enemies_of_its_filled_slots_in_slot_order()
    {
        // Wave 5 points to group 4, whose slots are 1, 0, 0, 0, 2, giving enemies 1 and 2 with
        // units 8 and 9. Enemy 0 exists on purpose: an empty slot must be skipped and not looked
        // up, or unit 7 would appear three times.
        var data = TableFixture.Load(
            ("master_enemy", "id|unit_id|level\n0|7|1\n1|8|2\n2|9|3"),
            ("master_enemy_group", "id|enemy_id_1|enemy_id_2|enemy_id_3|enemy_id_4|enemy_id_5\n4|1|0|0|0|2"),
            ("master_wave", "id|quest_id|wave_number|enemy_groupe_id\n5|1|1|4")
        );

        Assert.Equal([8, 9], data.EnemiesOf(data.waveList[5]).Select(enemy => enemy.unit_id));
    }

    [Fact]
    public void Units_are_indexed_by_grade_with_ties_in_table_order()
    {
        var data = TableFixture.Load(
            ("master_unit_attack_order", "id|order_number\n@unit_id=12|grade_id=3\n1|2\n2|5\n3|5"),
            ("unit_grade_growth", "grade_number|type|growth_rate\n@unit_id=12\n3|health|2\n3|health|3\n4|luck|9"),
            ("unit_variation_rsc", "unit_id|enemy_id\n1|0\n0|2\n3|4")
        );

        // The highest order_number comes first, and rows 2 and 3 tie at 5, so they keep their
        // table order ahead of row 1.
        Assert.Equal([2, 3, 1], data.GetUnitAttackOrderList(12, 3)!.Select(row => row.id));
        Assert.Null(data.GetUnitAttackOrderList(12, 4));
        // Two rows give health for grade 3, and the later one wins.
        Assert.Equal(3, data.GetUnitGradeGrowthRateData(12, 3)!.healthGrowthRate);
        // Grade 4 has a row for luck alone, so health falls back to a factor of 1.
        Assert.Equal(1, data.GetUnitGradeGrowthRateData(12, 4)!.healthGrowthRate);
        // A row is indexed by unit only when its enemy is 0, and by enemy only when its unit is 0.
        // The row 3|4 names both and lands in neither.
        Assert.Equal([1], data.unit_variation_rscDictionary.Keys);
        Assert.Equal([2], data.enemy_variation_rscDictionary.Keys);
    }

    [Fact]
    public void A_grade_of_ten_or_more_runs_into_the_key_of_the_next_unit()
    {
        var data = TableFixture.Load(
            ("master_unit_attack_order", "id|unit_id|grade_id|order_number\n1|1|12|1\n2|2|2|1")
        );

        // Unit 1 at grade 12 and unit 2 at grade 2 share one list, which fits a key of ten times
        // the unit plus the grade: 10 + 12 and 20 + 2 both make 22. Callers get the rows of both
        // units.
        Assert.Same(data.GetUnitAttackOrderList(1, 12), data.GetUnitAttackOrderList(2, 2));
        Assert.Equal([1, 2], data.GetUnitAttackOrderList(2, 2)!.Select(row => row.id));
    }

    [Fact]
    public void Waves_come_in_their_order_and_only_the_exact_type_main_makes_a_main_quest()
    {
        var data = TableFixture.Load(
            ("master_wave", "id|quest_id|wave_number\n7|1|3\n8|1|1\n9|1|2"),
            ("master_quest", "id|type|chapter_id\n1|main|1\n2|Main|1")
        );

        // Waves are sorted by wave_number, so rows 7, 8 and 9 come out as 8, 9, 7.
        Assert.Equal([1, 2, 3], data.waveDictionary[1].Select(wave => wave.wave_number));
        // The type is compared with its case, which leaves out the quest typed Main.
        Assert.Equal([1], data.mainQuestDictionary[1].Select(quest => quest.id));
    }

    [Fact]
    public void Login_missions_keep_their_table_order()
    {
        // Raw rows: the content's sources are packed in id order, the downloaded text need not be.
        var data = new MasterData();
        data.missionList.SetRow(
            "7002,event_mission,36,0,1,0,,2026/1/1 0:00:00,2030/1/1 0:00:00,,1,1,,28_login\n"
                + "7001,event_mission,36,0,1,0,,2026/1/1 0:00:00,2030/1/1 0:00:00,,1,1,,28_login"
        );

        data.InitDictionaries(TableFixture.Now);

        // The keys are positions counted from 0 in table order, so the higher id 7002 comes first.
        Assert.Equal([(0, 7002), (1, 7001)], data.mission_28days_Dictionary.Select(each => (each.Key, each.Value.id)));
    }

    [Fact]
    public void The_first_fragment_and_the_last_currency_count()
    {
        var data = TableFixture.Load(
            (
                "master_item",
                "id|effect_type|effect_value\n1|dark_matter|0\n2|dark_matter|0\n3|unit_fragment|7\n4|unit_fragment|7\n5||0"
            )
        );

        // For dark matter the last matching item wins, 2 over 1, while for a unit's fragments the
        // first does, 3 over 4.
        Assert.Equal((2, 3L), (data.Dark_MatterItemIndex, data.unit_fragmentList[7].id));
        // Item 5 has no effect type and gets no key.
        Assert.Equal(["dark_matter", "unit_fragment"], data.itemEffectTypeList.Keys);
    }

    [Fact]
    public void A_facility_past_level_five_keeps_the_look_of_five_and_the_first_open_period_is_the_one_in_force()
    {
        var data = TableFixture.Load(
            (
                "master_facility",
                "id|effect_type|resource_name|img_icon|producted_amount_per_minute|growth_value\n"
                    + "3|production|well|ico_well|2.5|0.5"
            ),
            (
                "master_magic_stone_fund_alchemy_schedule",
                "id|open_date|close_date\n7|2026/5/1 0:00:00|2026/7/1 0:00:00\n8|2026/6/1 0:00:00|2026/6/2 0:00:00"
            )
        );
        var well = data.facilityList[3];

        // The value goes on growing past level five, 2.5 + 6 × 0.5 = 5.5 at level 7, while the
        // model and picture stop at 05.
        Assert.Equal(
            (5.5f, "Facility/well_05.prefab", "ico_well_05.png"),
            (well.ValueAt(7), well.ModelAt(7), well.PictureAt(7))
        );
        // The look is the smaller of the level and five, with no floor of its own.
        Assert.Equal(("Facility/well_00.prefab", "ico_well_00.png"), (well.ModelAt(0), well.PictureAt(0)));
        // Row 7 covers the whole period of row 8, so it is taken whenever either is open.
        Assert.Equal(7, data.SuperAlchemyPeriod(TableFixture.Now)?.id);
        // This reads a schedule table of its own, which is empty here, and no open row gives null.
        Assert.Null(data.DarkMatterPeriod(TableFixture.Now));
    }

    /// <summary>A period holds both its ends, and of two that hold the time the first in the table is taken.</summary>
    [Theory]
    [InlineData("2026/6/1 0:00:00", 7)]
    [InlineData("2026/6/30 23:59:59", 7)]
    [InlineData("2026/7/1 0:00:00", 7)]
    [InlineData("2026/7/1 0:00:01", 8)]
    [InlineData("2026/7/2 0:00:01", null)]
    public void A_dark_matter_period_is_open_up_to_its_close_and_the_first_open_row_is_taken(string now, int? open)
    {
        // While both rows are open, 7 wins. One second after its close only 8 is left, and one
        // second after the close of 8 there is none.
        var data = TableFixture.Load(
            (
                "master_magic_stone_fund_darkmatter_schedule",
                "id|open_date|close_date\n7|2026/6/1 0:00:00|2026/7/1 0:00:00\n8|2026/6/15 0:00:00|2026/7/2 0:00:00"
            )
        );

        Assert.Equal(open, data.DarkMatterPeriod(TableDate.Parse(now))?.id);
    }

    [Fact]
    public void A_cleared_quest_opens_only_the_first_areas_of_unit_quests()
    {
        var data = new MasterData();
        // The rows go in out of id order, while the result is expected in id order. Quest 5003
        // drops out for its area and quest 2 for its type, though all four require quest 100.
        foreach (
            var (id, type, area) in new[] { (5002, "unit", 1), (5001, "unit", 1), (5003, "unit", 2), (2, "main", 1) }
        )
            data.questList.Data[id] = new()
            {
                id = id,
                type = type,
                area_no = area,
                required_quest_id = 100,
            };

        data.InitDictionaries(TableFixture.Now);

        Assert.Equal([5001, 5002], data.openUnitQuestDictionary[100]);
    }

    [Fact]
    public void The_accessory_slots_open_by_every_level_gated_group_of_their_names_lowest_level_first()
    {
        // The first group of the name does not open by level; the rows of the later ones still open slots.
        var data = TableFixture.Load(
            ("master_content_group", "id|name|type\n3|unit_equipment|1\n6|unit_equipment|2\n8|unit_equipment_limit|2"),
            ("master_content", "id|group_id|required_user_level\n1|3|5\n2|6|30\n3|8|10\n4|6|20\n5|8|10")
        );

        // Content 1 belongs to the group of type 1 and is left out. The rest sort by level as 10,
        // 10, 20, 30, and the tie between 3 and 5 keeps table order.
        Assert.Equal([3, 5, 4, 2], data.EquipmentSlotContents().Select(row => row.id));
    }

    [Fact]
    public void A_facility_lists_each_unit_s_first_proposal_and_a_content_group_keeps_the_first_id_of_its_name()
    {
        var data = TableFixture.Load(
            ("master_unit_proposal", "id|unit_id|facility_id\n10|7|3\n11|7|3\n12|8|3\n13|7|0"),
            ("master_content_group", "id|name\n4|mining\n5|mining")
        );

        // Proposal 11 is dropped because unit 7 already has 10 at this facility. The rule works
        // per facility, so unit 7 appears again under facility 0 with 13.
        Assert.Equal([10, 12], data.unit_proposalFacility[3].Select(row => row.id));
        Assert.Equal([13], data.unit_proposalFacility[0].Select(row => row.id));
        Assert.Equal([10, 11, 13], data.unit_proposalDictionary[7].Select(row => row.id));
        // Names must match exactly; another case or a trailing space gives 0, as for an unknown
        // name.
        Assert.Equal(
            (4, 0, 0),
            (data.ContentGroupID("mining"), data.ContentGroupID("Mining"), data.ContentGroupID("mining "))
        );

        // A later load in which id 4 names another group: the known name keeps 4, and the new name takes 4 too.
        data.master_content_groupList.SetRow("4,fund,2\n9,mining,2");
        data.InitDictionaries(TableFixture.Now);
        Assert.Equal((4, 4), (data.ContentGroupID("mining"), data.ContentGroupID("fund")));
    }

    [Fact]
    public void Sources_list_each_gacha_and_then_each_quest_once()
    {
        var data = TableFixture.Load(
            ("master_wave", "id|quest_id\n1|101\n2|101\n3|3"),
            ("master_item_drop", "wave_id|item_id|equipment_id\n1|20|0\n2|20|0\n3|20|5\n9|0|6"),
            ("master_gacha_contents", "gacha_id|item_id\n3|20\n3|20\n3|0")
        );

        // Gacha 3 is listed twice in its table, and waves 1 and 2 both lead to quest 101, yet each
        // source appears once.
        Assert.Equal(
            ["gacha 3", "quest 101", "quest 3"],
            data.howToGetItemList[20].Select(each => $"{each.type} {each.id}")
        );
        // A drop row counts for equipment only when it names no item, so accessory 5 beside item
        // 20 gets no key. Accessory 6 gets one, but its wave 9 does not exist and its list stays
        // empty.
        Assert.Equal([6], data.howToGetEquipList.Keys);
        Assert.Empty(data.howToGetEquipList[6]);
    }

    [Fact]
    public void Login_missions_count_only_strictly_inside_their_period()
    {
        var data = TableFixture.Load(
            (
                "master_mission",
                """
                id | started_at | finished_at | mission_group_id
                @ period_type = event_mission | display_flag = 28_login
                1 | 2026/6/1 0:00:00 | | 36
                2 | | 2026/6/1 0:00:00 | 36
                3 | | | 35
                4 | | | 36
                """
            )
        );

        // Row 1 starts and row 2 ends at the very moment of loading, so both are outside, and row
        // 3 is in another group. Row 4 has no bounds and counts, with key 0 because skipped rows
        // use up no number.
        Assert.Equal((0, 4), data.mission_28days_Dictionary.Select(each => (each.Key, each.Value.id)).Single());
    }

    [Fact]
    public void A_login_mission_whose_period_cannot_be_read_stops_the_build()
    {
        var tables = TableFixture.Compile(
            (
                "master_mission",
                """
                id | started_at | finished_at | mission_group_id
                @ period_type = event_mission | display_flag = 28_login
                4 | | | 36
                5 | 2026/13/1 0:00:00 | | 36
                """
            )
        );

        // Month 13 passes Compile and fails only at Load. The message names the row by its id, 5,
        // although it is the second row.
        var error = Assert.Throws<TableException>(() => tables.Load(TableFixture.Now));
        Assert.Contains("master_mission, row 5", error.Message);
    }

    [Fact]
    public void Limited_arena_rewards_carry_their_colosseum_in_the_second_column()
    {
        var data = new MasterData();
        data.zizireru_limited_ranking_reward_detailList.SetRow("6,3,1,901,1\n5,3,1,900,10\n7,4,1,902,1");

        data.InitDictionaries(TableFixture.Now);

        // The key is built from the second and third columns, so row 7 with 4 in its second column
        // falls outside. Row 5 comes before row 6 although the text has them the other way round.
        var band = data.zizireru_limited_ranking_reward_detailDictionary[new(3, 1)];
        Assert.Equal([(900, 10), (901, 1)], band.Select(row => (row.reward_item_id, row.reward_item_amount)));
    }

    [Theory]
    [InlineData(Translation.English, "E1 E2 E3 E4 E5")]
    [InlineData(Translation.Korean, "K1 K2 K3 K4 K5")]
    public void The_overlay_finds_each_kind_of_row(Translation language, string expected)
    {
        // The five tables cover different kinds of key. The item id is 2^32 + 5 and would turn
        // into 5 if cut to 32 bits, and skillstring is keyed by text.
        var data = TableFixture.Load(
            ("master_item", "id|name.en|name.ja|name.ko\n4294967301|E1|J|K1"),
            ("server_error", "error_code|text.en|text.ja|text.ko\n301|E2|J|K2"),
            ("player_name", "ID|player_name_01|player_name_02.en|player_name_02.ja|player_name_02.ko\n1|same|E3|J|K3"),
            ("skillstring", "id|str_jp.en|str_jp.ja|str_jp.ko\nhit|E4|J|K4"),
            ("string_local_notification", "id|str_ja.en|str_ja.ja|str_ja.ko\n1|E5|J|K5")
        );
        // Added without any translation, to show that such a row keeps its own text.
        data.itemList.SetRow("9,untranslated,,,,,,,");

        data.Translate(language);

        Assert.Equal(
            expected,
            string.Join(
                ' ',
                data.itemList[4294967301].name,
                data.server_errorList[301].text,
                data.player_nameList[1].player_name_02,
                data.skillstringList["hit"].str_jp,
                data.string_local_notificationList[1].str_ja
            )
        );
        // player_name_01 has no language columns, so the overlay must leave it alone even in a row
        // where the second name is translated.
        Assert.Equal(("same", "untranslated"), (data.player_nameList[1].player_name_01, data.itemList[9].name));
    }
}
