/*
 * Checks what the popups about units, skills, stats and power show for chosen data. A test starts
 * either a game with an account or a bare boot over table rows of its own, shows a popup, hands it
 * data through Set, and lets it settle before reading labels, sprites and active states. Several
 * tests call Set twice on one popup, to see that nothing of the first data remains where it should
 * not. EighthsSkill supplies a skill with known figures to the tests that need exact texts.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class UnitPopupTests
{
    /// <summary>
    /// Names the skill in the table rows and in the lookups, so both must use this constant. The
    /// first effect row shares the number and the second takes the next one.
    /// </summary>
    private const int Skill = 99001;

    /// <summary>A skill of two effects: one that grows by an eighth a level, and one spread over three hits.</summary>
    private static readonly (string, string)[] EighthsSkill =
    [
        (
            "master_skill",
            $"""
            id | type | name_ja.en | name_ja.ja | name_ja.ko | action_type | icon
            {Skill} | mystique | Eighths | 八分 | 팔분 | active | skill_attack
            """
        ),
        (
            "skill_effect",
            $"""
            id | skill_id | name_ja.en | name_ja.ja | name_ja.ko | type | rate | lvup_rate | effect_time | lvup_effect_time | hit_count
            {Skill} | {Skill} | Deals {"{0}"}% for {"{1}"} s. | {"{0}"}% {"{1}"} | {"{0}"}% {"{1}"} | damage | 10 | 0.125 | 2 | 0.25 | 1
            {Skill + 1} | {Skill} | {"{0}"}% a hit. | {"{0}"}% | {"{0}"}% | damage | 10 | 0 | 0 | 0 | 3
            """
        ),
    ];

    /// <summary>
    /// Traces both effects at level 1. The first shows its rate of 10 and time of 2 as they are;
    /// the second divides 10 by its 3 hits and shows 3.33. The two texts follow each other without
    /// a separator.
    /// </summary>
    [Fact]
    public void A_skill_s_next_level_shows_each_number_and_its_step_as_they_stand()
    {
        using var game = new GameDriver(tables: EighthsSkill);
        game.BootBare();
        var skill = TableManager.Instance.skillList[Skill];

        game.Show<UIPopup_SkillInfo>(PopupType.CharaSkillInfo).Set(skill, 1);
        game.Settle();
        Assert.Equal("Deals 10% for 2 s.3.33% a hit.", game.TextOf("labelSkillEffects"));
        // The toggle moves the level label to 2 but keeps the level 1 figures, adding the step
        // beside each one. The step 0.125 keeps its three places, and a step of zero is still
        // written as + 0.
        game.Tap("toggleNext");
        Assert.Equal("Level : 2", game.TextOf("labelSkillLevel"));
        Assert.Equal(
            "Deals [61E9EFFF]10 + 0.125[-]% for [61E9EFFF]2 + 0.25[-] s.[61E9EFFF]3.33 + 0[-]% a hit.",
            game.TextOf("labelSkillEffects")
        );

        // Sets the popup that is already open to the highest level, where there is no next level
        // to switch to.
        UIPopupManager
            .Instance.GetPopup<UIPopup_SkillInfo>(PopupType.CharaSkillInfo)!
            .Set(skill, TableManager.Instance.MaxSkillLevel);
        game.Settle();
        Assert.False(game.CanTap("toggleNext"));
    }

    /// <summary>
    /// The action type decides the word for a mystique, and not by its own name: active reads Auto,
    /// while manual reads Active. An action type such as charge, or a type such as relic, leaves
    /// nothing after the caption, even when the action type is one that a mystique would name.
    /// </summary>
    [Theory]
    [InlineData("mystery", "active", "Special")]
    [InlineData("mystique", "active", "Auto")]
    [InlineData("mystique", "passive", "Passive")]
    [InlineData("mystique", "manual", "Active")]
    [InlineData("mystique", "charge", "")]
    [InlineData("relic", "passive", "")]
    public void A_skill_s_kind_is_named_only_for_the_kinds_there_are(string type, string actionType, string kind)
    {
        using var game = new GameDriver(
            tables:
            [
                (
                    "master_skill",
                    $"""
                    id | type | name_ja.en | name_ja.ja | name_ja.ko | action_type | icon
                    {Skill} | {type} | Odd | 奇 | 기 | {actionType} | skill_attack
                    """
                ),
            ]
        );
        game.BootBare();

        game.Show<UIPopup_SkillInfo>(PopupType.CharaSkillInfo).Set(TableManager.Instance.skillList[Skill], 1);
        game.Settle();
        Assert.Equal($"Type : {kind}", game.TextOf("labelSkillType"));
    }

    [Fact]
    public void Skill_icons_are_drawn_smaller_in_a_skill_row_than_in_the_unit_detail()
    {
        using var game = GameDriver.Start();
        game.OpenUnit(CharInfoScreen.MainMenu.skillup);
        var row = game.All<SkillItem>()[0];
        // Measured before the detail popup opens, while the row belongs to the screen in front.
        var inRow = ScaleOf(row.Object.GetAllInChildren<SkillIcon>()[0], row);

        var popup = game.Show<UIPopup_UnitDetail>(PopupType.UnitDetail);
        popup.Set(5, 0);
        game.Settle();

        Assert.Equal((0.6f, 0.8f), (inRow, ScaleOf(popup.Object.GetAllInChildren<SkillIcon>()[0], popup)));

        // Divides by the container's world scale, so scaling of the row or popup as a whole
        // cancels out and only the icon's own factor remains. Rounding to three places makes the
        // floats comparable with 0.6 and 0.8.
        static float ScaleOf(SkillIcon icon, Component within) =>
            MathF.Round(icon.Object.Find("goRoot")!.WorldScale.X / within.Object.WorldScale.X, 3);
    }

    [Fact]
    public void A_skill_slot_without_a_skill_shows_no_icon_rather_than_the_skill_of_the_unit_shown_before()
    {
        using var game = GameDriver.Start();
        var popup = game.Show<UIPopup_UnitDetail>(PopupType.UnitDetail);
        popup.Set(5, 0);
        game.Settle();
        Assert.Equal(6, popup.Object.GetAllInChildren<SkillIcon>().Count);

        // Slot 5 is the last of the six, counted from zero, and skill id 0 empties it. The same
        // popup is then set again, so an icon left over from the first unit would show up as a
        // sixth true.
        var fewer = new UnitData(popup.m_cUnitData.Data.Copy());
        fewer.Data.SetSkill(5, 0, 1);
        popup.Set(fewer);
        game.Settle();

        Assert.Equal(
            [true, true, true, true, true, false],
            popup.Object.GetAllInChildren<SkillIcon>(includeInactive: true).Select(icon => icon.Object.IsActive)
        );
    }

    [Fact]
    public void A_summoned_unit_s_detail_colours_its_stars_by_the_offered_sub_grade_and_keeps_its_first_grade_rows()
    {
        using var game = GameDriver.Start();
        var tables = TableManager.Instance;
        // Needs a row with a sub grade above 1 and a colour other than 0, so that the expected
        // colour is not the one for no colour. First throws if the tables hold no such row.
        var offered = tables
            .gradeList.Rows.Where(row => row.sub_grade_number > 1)
            .First(row => GD.GetSubGradeColor(row.grade_number, row.sub_grade_number) != 0);
        var popup = game.Show<UIPopup_UnitDetail>(PopupType.UnitDetail);
        popup.Set(
            new GachaUnit
            {
                unit_id = 5,
                grade = offered.grade_number,
                sub_grade = offered.sub_grade_number,
            },
            0
        );
        game.Settle();

        var colour = IconLook.GradeColor(GD.GetSubGradeColor(offered.grade_number, offered.sub_grade_number));
        Assert.Equal(colour, popup.Object.Find("sprStarColor")!.Require<Sprite>().Color);
        // Assert.Same compares references: the base grade has to be the very table row of the
        // unit's initial grade, although the stars follow the offered grade.
        Assert.Same(tables.InitialGradeOf(5), popup.m_cUnitData.BaseGrade);
    }

    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.Japanese)]
    public void The_unit_detail_marks_the_record_s_own_class_but_no_position_and_titles_health_hp_in_every_language(
        DeviceLanguage language
    )
    {
        // A class row whose level is not its id tells the record's class apart from the row's level.
        using var game = new GameDriver(
            language,
            tables:
            [
                (
                    "class_up",
                    """
                    id | class_name | class_level | growth_health_bonus | growth_strength_bonus | growth_intelligence_bonus | growth_agility_bonus | unit_get_fragment_count
                    1 | C | 3 | 1 | 1 | 1 | 1 | 5
                    """
                ),
            ]
        );
        game.BootBare();
        var popup = game.Show<UIPopup_UnitDetail>(PopupType.UnitDetail);
        popup.Set(5, 0);
        game.Settle();

        // Confirms that the unit stands in class 1, the id of the row above. An icon chosen by
        // that row's level would be icon_class_3 instead.
        Assert.Equal(1, popup.m_cUnitData.Data.class_id);
        Assert.Equal("icon_class_1", popup.Object.Find("sprClass")!.Require<Sprite>().SpriteName);
        Assert.False(popup.Object.Find("sprPosition")!.IsActive);
        Assert.True(game.Shows("HP"));
        // The prefix would be visible if a text key were shown in place of its translation.
        Assert.False(game.Shows("label_"));
    }

    /// <summary>
    /// With a class up id of 7 the preview stands at class 4, grade 6 and sub grade 1. With an id
    /// of 0 it stays at class 1, and the grade of 0 in that row means the unit's own starting
    /// grade, which is filled in from a fresh unit below.
    /// </summary>
    [Theory]
    [InlineData(7, 4, 6, 1)]
    [InlineData(0, 1, 0, 1)]
    public void A_class_up_preview_stands_at_the_top_class_and_grade_with_their_rows_unless_its_id_is_zero(
        int classUpId,
        int classId,
        int grade,
        int subGrade
    )
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        var first = new UnitData(5, TableManager.Instance.MaxPlayerLevel);
        var popup = game.Show<UIPopup_UnitDetail>(PopupType.UnitDetail);
        popup.Set(5, classUpId, 0);
        game.Settle();

        var shown = popup.m_cUnitData;
        grade = grade == 0 ? first.Data.grade : grade;
        Assert.Equal(
            (classUpId, classId, grade, subGrade),
            (shown.Data.unit_class_up_id, shown.Data.class_id, shown.Data.grade, shown.Data.sub_grade)
        );
        // The class and grade rows must follow the previewed figures, whereas a summoned unit's
        // detail keeps its initial grade row.
        Assert.Equal((classId, grade), (shown.BaseClass.id, shown.BaseGrade.grade_number));
        Assert.Equal($"{TableManager.Instance.MaxPlayerLevel}", game.TextOf("labelLevel"));
        // The level stands bare beside the loyalty, without a caption of its own.
        var row = popup.Object.Find("labelLevel")!.Parent!;
        // Compares whole texts, so a label fails only if it reads exactly Lv.
        Assert.DoesNotContain("Lv", row.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.Equal("MAX", game.TextOf("labelExp"));
    }

    /// <summary>The list and the unit screen show the highest step for a level beyond it; the detail, none.</summary>
    [Fact]
    public void The_unit_detail_shows_the_power_step_of_the_unit_s_own_power_level_only()
    {
        // Declared before the game starts because the setup callback assigns it: one tuple
        // assignment notes the first unit's id and raises its power level to 99.
        var id = 0;
        using var game = GameDriver.Start(
            Dev.Account.Veteran,
            player => (id, player.Roster.All[0].power_level) = (player.Roster.All[0].id, 99)
        );
        var unit = CharacterDataProcess.Instance.CharList[id];
        // The unit itself still resolves to a step at level 99, so the empty tag below is the
        // detail's own choice and not a lack of data.
        Assert.NotNull(unit.GetCurrentPowerLevel());
        var popup = game.Show<UIPopup_UnitDetail>(PopupType.UnitDetail);
        popup.Set(unit);
        game.Settle();

        // No step means a hidden ability label and the colour of grade 0.
        var tag = popup.Object.GetInChildren<PowerLevelTag>()!.Object;
        Assert.False(tag.Find("labelAbility")!.IsActive);
        Assert.Equal(IconLook.GradeColor(0), tag.GetInChildren<Sprite>()!.Color);
    }

    [Fact]
    public void The_unit_detail_stands_a_tall_unit_at_its_own_size()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        // A height above 1 is what could tempt the view to shrink the model; a scale of one shows
        // that it does not.
        var tall = (int)TableManager.Instance.unit_rscList.Rows.First(row => row.size_height > 1).id;
        var popup = game.Show<UIPopup_UnitDetail>(PopupType.UnitDetail);
        popup.Set(tall, 0);
        game.Settle();

        var model = game.All<Profile3DUnitCamera>().Single().Object.Find($"Char3D:{tall}")!;
        Assert.Equal(Vector3.One, model.LocalScale);
    }

    [Fact]
    public void A_grade_that_the_tables_do_not_know_shows_no_steps_rather_than_those_of_the_unit_shown_before()
    {
        using var game = GameDriver.Start();
        // Takes a grade with more than two entries in the dictionary, so that the first Set has
        // steps to light.
        var stepped = TableManager.Instance.gradeDictionary.First(grade => grade.Value.Count > 2).Key;
        var popup = game.Show<UIPopup_UnitDetail>(PopupType.UnitDetail);
        // Reads the parent of each of the four pips, since a step is shown or hidden by that
        // object. It is a function because it has to be read again after each Set.
        bool[] Pips() =>
            [.. Enumerable.Range(0, 4).Select(pip => popup.Object.Find($"sprPips[{pip}]")!.Parent!.IsActive)];

        popup.Set(
            new GachaUnit
            {
                unit_id = 5,
                grade = stepped,
                sub_grade = 1,
            },
            0
        );
        game.Settle();
        // Without a lit step here, the check after the unknown grade would pass without proving
        // anything.
        Assert.Contains(true, Pips());

        popup.Set(
            new GachaUnit
            {
                unit_id = 5,
                grade = 99,
                sub_grade = 1,
            },
            0
        );
        game.Settle();
        Assert.DoesNotContain(true, Pips());
    }

    /// <summary>
    /// Id 0 is tried as well as a real unit, and the button must open the detail for both. The
    /// introduction has to stay open beneath it.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    public void A_unit_introduction_opens_the_unit_s_detail_above_itself_whatever_its_id(int unitId)
    {
        using var game = GameDriver.Start();
        game.Show<UIPopup_UnitEvent>(PopupType.UnitEvent).Set(unitId, "", "");
        game.Tap("unitDetailButton");
        game.Settle();

        Assert.True(game.IsShowing<UIPopup_UnitDetail>());
        Assert.True(game.IsShowing<UIPopup_UnitEvent>());
    }

    [Fact]
    public void A_raised_skill_with_effects_always_says_so_even_when_none_of_them_has_a_name()
    {
        // Reuses the master row of the shared skill but gives it a single effect of a type that
        // has no name, so the popup has an effect to report and no word for it.
        using var game = GameDriver.Start(
            tables:
            [
                EighthsSkill[0],
                (
                    "skill_effect",
                    $"""
                    id | skill_id | name_ja.en | name_ja.ja | name_ja.ko | type | rate | lvup_rate | hit_count
                    {Skill} | {Skill} | {"{0}"}% | {"{0}"}% | {"{0}"}% | unnamed_effect | 10 | 1 | 1
                    """
                ),
            ]
        );
        var id = CharacterDataProcess.Instance.CharList.Values.First(unit => unit.Data.level > 1).Data.id;
        // Changes the unit on the server only. The request on the next line brings the new skill
        // into the client's list, and without it the screen would still show the old one.
        game.OnServer(player => (player.Roster.Get(id).skill_id_1, player.Roster.Get(id).level_1) = (Skill, 1));
        game.Run(APIRequest.Instance.coUnitGetPlayerUnitObjects(""));
        game.OpenUnit(CharInfoScreen.MainMenu.skillup, unit => unit.Data.id == id);

        // Index 1 is the row of the skill slot written above, as the slots count from zero.
        game.Tap(game.All<SkillItem>()[1], "btnSkillUp");

        Assert.Equal("", game.WaitFor<UIPopup_SkillEnchant>(1).Object.Find("labelGains")!.Require<Label>().Text);
    }

    /// <summary>
    /// The total is the base raised by the sum of the three bonuses. 10 with 25% gives 12.5 and
    /// shows 12, while 9 with 50% gives 13.5 and shows 14, so halves go to the even number. 1.234
    /// is shown as 1.23. A bonus of zero or below shows a grey dash, yet a negative one still
    /// counts: 100 with 3 and -2 gives 101. For a rate, the base and the total carry a percent
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(1000, 10, 0, 5, false, "1,000|+10%|[696969]-|+5%|1,150")]
    [InlineData(10, 25, 0, 0, true, "10%|+25%|[696969]-|[696969]-|12%")]
    [InlineData(9, 0, 50, 0, true, "9%|[696969]-|+50%|[696969]-|14%")]
    [InlineData(100, 1.234f, 2.5f, 3, false, "100|+1.23%|+2.5%|+3%|107")]
    [InlineData(100, 3, 0, -2, false, "100|+3%|[696969]-|[696969]-|101")]
    public void A_stat_line_rounds_its_figures_half_to_even_shows_bonuses_to_two_places_and_leaves_the_skin_out_of_its_total(
        int value,
        float equipment,
        float master,
        float facility,
        bool isRate,
        string shown
    )
    {
        using var game = GameDriver.Start();
        var row = Templates.Instantiate(UIScr_CharStatList.Path)!.Require<UIScr_CharStatList>();

        var stat = new CharStatItem();
        // A skin bonus this large would change the total visibly if it were counted; the item only
        // keeps it in SkinValue.
        stat.Set("Stat", value, equipment, master, facility, skin: 999, isRate);
        row.Set(stat, false);

        Assert.Equal(999, stat.SkinValue);

        var labels = row.Object.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text);
        // Compares the full list in order, hidden labels included, so an extra label in the row's
        // template would fail this too.
        Assert.Equal(["Stat", .. shown.Split('|')], labels);
    }

    [Fact]
    public void The_stat_detail_heads_its_columns_base_accessories_mastery_facility_and_total()
    {
        using var game = GameDriver.Start();
        game.OpenUnit(CharInfoScreen.MainMenu.levelup);
        game.Tap("btnDetailState");
        var popup = game.WaitFor<UIPopup_ChaDetailStatus>();

        string[] columns =
        [
            .. new[]
            {
                "stat_basic_value",
                "stat_equipment_value",
                "stat_master_value",
                "stat_facility_value",
                "stat_total_value",
            }.Select(key => SystemString.Get(key)),
        ];
        // Keeps only labels whose text is one of the five headings, then compares them in order.
        // Other texts are ignored, but a missing, repeated or swapped heading fails.
        Assert.Equal(
            columns,
            popup.Object.GetAllInChildren<Label>().Select(label => label.Text).Where(columns.Contains)
        );
    }

    /// <summary>
    /// For event type 1 the slot that opens is the grade less one: grade 3 opens slot 2 and grade 6
    /// opens slot 5. A skill in another slot is not introduced, as with grade 3 and slot 0, though
    /// the panel still appears. Grade 2 is below the third grade, and event type 0 shows no panel
    /// even at grade 4.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2, true, true)]
    [InlineData(1, 6, 5, true, true)]
    [InlineData(1, 3, 0, false, true)]
    [InlineData(1, 7, 5, false, true)]
    [InlineData(1, 2, 1, false, false)]
    [InlineData(0, 4, 3, false, false)]
    public void A_grade_up_from_the_third_grade_shows_the_skill_panel_and_introduces_the_skill_of_the_slot_it_opens(
        int eventType,
        int grade,
        int slotWithSkill,
        bool introduced,
        bool panel
    )
    {
        using var game = new GameDriver(tables: EighthsSkill);
        game.BootBare();
        var unit = new PlayerUnit
        {
            unit_id = 5,
            grade = grade,
            sub_grade = 1,
        };
        unit.SetSkill(slotWithSkill, Skill, 1);

        game.Show<UIPopup_GradeUp>(PopupType.GradeUp).Set(new UnitData(unit), eventType);
        game.Settle();

        Assert.Equal($"{(eventType == 1 ? grade - 1 : grade)}", game.TextOf("labelGradeUpRarity"));
        // Just over three seconds pass so that the label can change. For event type 1 it goes from
        // the previous grade to the new one; otherwise it shows the new grade throughout.
        game.Advance(3.1f);
        Assert.Equal($"{grade}", game.TextOf("labelGradeUpRarity"));
        Assert.Equal(introduced, game.Shows("Eighths"));
        Assert.Equal(panel, game.CanTap("btnSkillDetail"));
        if (!panel)
            return;
        // The button works once and then cannot be tapped. It leads to the skill popup only when
        // the opened slot holds a skill.
        game.Tap("btnSkillDetail");
        game.Settle();
        Assert.False(game.CanTap("btnSkillDetail"));
        Assert.Equal(introduced, UIPopupManager.Instance.IsShow(PopupType.CharaSkillInfo));
    }

    /// <summary>
    /// The difference is after less before, so 12345 - 12000 gives +345 and the reverse gives -345,
    /// each with its own colour code.
    /// </summary>
    [Theory]
    [InlineData(12000, 12345, "label_increase", "[51FBFF]+345")]
    [InlineData(12345, 12000, "label_decrease", "[FF6868]-345")]
    public void The_power_change_names_its_direction_and_colours_its_difference(
        int before,
        int after,
        string direction,
        string change
    )
    {
        using var game = GameDriver.Start();
        var popup = game.Show<UIPopup_TotalPowerUp>(PopupType.TotalPowerUp);
        popup.Set(before, after);
        game.Settle();

        Assert.Equal(
            ($"{SystemString.Get("word_group_power")} {SystemString.Get(direction)}", change),
            (LabelOf(popup, "labelPowerTitle"), LabelOf(popup, "labelPowerChange"))
        );
    }

    [Fact]
    public void The_power_change_leaves_its_change_as_it_was_when_the_sum_is_kept_and_its_close_control_ends_it_at_once()
    {
        using var game = GameDriver.Start();
        var popup = game.Show<UIPopup_TotalPowerUp>(PopupType.TotalPowerUp);
        popup.Set(12000, 12345);
        game.Settle();
        Assert.Equal("[51FBFF]+345", LabelOf(popup, "labelPowerChange"));

        // Read without settling, so Set itself has to write the title. With no difference, only
        // the title changes and the earlier figure stays.
        popup.Set(12000, 12000);
        Assert.Equal("[51FBFF]+345", LabelOf(popup, "labelPowerChange"));
        Assert.Equal(
            $"{SystemString.Get("word_group_power")} {SystemString.Get("label_maintain")}",
            LabelOf(popup, "labelPowerTitle")
        );

        // Settles without advancing the clock, so the popup must close by this call and not by its
        // timer running out.
        popup.EventClose();
        game.Settle();
        Assert.False(game.IsShowing<UIPopup_TotalPowerUp>());
    }

    /// <summary>
    /// The second change starts at 1 second, must still be up at 2 and must be gone by 2.6, so a
    /// change lasts over 1 second and at most 1.6. The first one's time would have run out by 1.6,
    /// before the check at 2, if the second Set had not replaced it.
    /// </summary>
    [Fact]
    public void A_second_power_change_is_shown_for_its_own_time_and_not_cut_short_by_the_first()
    {
        using var game = GameDriver.Start();
        var popup = game.Show<UIPopup_TotalPowerUp>(PopupType.TotalPowerUp);
        popup.Set(12000, 12345);
        game.Advance(1);

        game.Show<UIPopup_TotalPowerUp>(PopupType.TotalPowerUp).Set(12345, 12500);
        game.Advance(1);
        Assert.True(game.IsShowing<UIPopup_TotalPowerUp>());
        // Read through the popup from the first Show, so the second Show has to reuse that same
        // object. The figure is 12500 - 12345.
        Assert.Equal("[51FBFF]+155", LabelOf(popup, "labelPowerChange"));
        game.Advance(0.6f);
        Assert.False(game.IsShowing<UIPopup_TotalPowerUp>());
    }

    /// <summary>
    /// Searches only below the given popup, so a label of the same name elsewhere on screen is not
    /// picked up.
    /// </summary>
    private static string LabelOf(UIPopup popup, string name) => popup.Object.Find(name)!.Require<Label>().Text;
}
