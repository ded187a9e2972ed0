/*
 * Feeds TableManager short comma-separated texts from memory and checks what its load stores,
 * refuses and derives. A test fills files by table name and calls Load, which runs Initialize with
 * LoadText as the loader; LoadText notes each name in requested and answers from files. The tables
 * are reached through a shared instance and a second load goes over the rows of the first, so
 * several tests load twice on purpose. Each test has an engine of its own.
 */
namespace Orrisfall.Tests;

public sealed class TableManagerTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    /// <summary>
    /// Texts by table name. A name that is absent loads as an empty table, while a name set to null
    /// stands for a text that could not be fetched.
    /// </summary>
    private readonly Dictionary<string, string?> files = [];
    /// <summary>
    /// Table names in the order the load asked for them, so the last entry tells where a load
    /// stopped.
    /// </summary>
    private readonly List<string> requested = [];

    private static TableManager Tables => TableManager.Instance;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A null text and an unreadable cell both end the load at master_wave. The skill table comes
    /// earlier, so its row 9 is stored, yet the highest level is still 0 because a stopped load
    /// never gets as far as working it out.
    /// </summary>
    [Theory]
    [InlineData(null, "master_wave could not be loaded")]
    [InlineData("1,x", "master_wave, row 1, column quest_id")]
    public void Loading_stops_at_a_missing_or_bad_table(string? waves, string message)
    {
        files["master_skill_up"] = "9,,,,,";
        files["master_wave"] = waves;
        engine.Log.Expect(message);

        Assert.False(Load());

        Assert.Equal("master_wave", requested[^1]);
        Assert.NotNull(Tables.skill_upList.GetRow(9));
        Assert.Equal(0, Tables.MaxSkillLevel);
    }

    [Fact]
    public void A_missing_first_table_ends_the_load_before_any_other_is_asked_for()
    {
        files["master_unit"] = null;
        engine.Log.Expect("master_unit could not be loaded");

        Assert.False(Load());

        Assert.Equal(["master_unit"], requested);
    }

    /// <summary>
    /// The second load brings level 5 after level 9, and the maximum stays at 9.
    /// </summary>
    [Fact]
    public void The_highest_skill_level_is_never_lowered_by_a_later_load()
    {
        files["master_skill_up"] = "9,,,,,";
        Assert.True(Load());
        files["master_skill_up"] = "5,,,,,";
        Assert.True(Load());

        Assert.Equal(9, Tables.MaxSkillLevel);
    }

    /// <summary>
    /// The period is not checked while the rows are read: the last table is still asked for before
    /// the load fails.
    /// </summary>
    [Fact]
    public void A_login_mission_whose_period_cannot_be_read_fails_the_load_once_every_table_is_in()
    {
        files["master_mission"] = "7001,event_mission,36,0,1,0,,someday,2030/1/1 0:00:00,,1,1,,28_login";
        engine.Log.Expect("master_mission, row 7001");

        Assert.False(Load());

        Assert.Equal(Tables.Tables[^1].Schema.Name, requested[^1]);
        // A load goes over the rows of the one before: the bad row stays until a load mends it.
        files["master_mission"] = "7001,event_mission,35,0,1,0,,,,,1,1,,";
        Assert.True(Load());
    }

    [Fact]
    public void Each_table_takes_a_frame_of_its_own_even_when_every_text_is_at_hand()
    {
        // Taken before the load, so that the difference counts the frames the load itself used.
        var first = Time.Frame;

        Assert.True(Load());

        Assert.InRange(Time.Frame - first, requested.Count, int.MaxValue);
    }

    /// <summary>
    /// The loader here holds each text back for one frame. The wait has to serve as that table's
    /// own frame, or the load would take two frames for each table.
    /// </summary>
    [Fact]
    public void A_table_is_stored_in_the_frame_its_text_arrives_and_a_text_that_takes_a_frame_costs_no_more()
    {
        files["magic_stone_fund_category"] = "4242,,";
        var arrived = new List<int>();
        var stored = -1;
        var loading = Routine.Start(Tables.Initialize(Slowly, null));
        // The cap on frames ends the test when a load never finishes.
        for (var frames = 0; !loading.IsOver && frames < 1000; frames++)
        {
            engine.Step();
            // Notes just the first frame in which the row can be seen, since the row stays there
            // afterwards.
            if (stored < 0 && Tables.magic_stone_fund_categoryList.GetRow(4242) != null)
                stored = Time.Frame;
        }

        // Both lists grow by one for each table, so a name's place in requested is also the place
        // of its arrival frame.
        Assert.Equal(arrived[requested.IndexOf("magic_stone_fund_category")], stored);
        // With n tables, the last text arrives n - 1 frames after the first, and the load may take
        // one more frame to end.
        Assert.InRange(Time.Frame - arrived[0], requested.Count - 1, requested.Count);

        IEnumerator Slowly(string path, Action<string?> callback)
        {
            yield return null;
            arrived.Add(Time.Frame);
            yield return LoadText(path, callback);
        }
    }

    /// <summary>
    /// Names keep the number they were first given. After the second load row 1 is called gacha and
    /// shop is row 2, but "shop" still gives 1. The advertisement types are numbered as they first
    /// appear: B is 0, A is 1, the repeated B adds nothing, and C follows as 2. An unknown name
    /// gives 0 for a group and -1 for a type.
    /// </summary>
    [Fact]
    public void A_second_load_adds_to_the_first()
    {
        files["master_content_group"] = "1,shop,2";
        files["special_ad"] = "1,B,,,\n2,A,,,\n3,B,,,";
        Assert.True(Load());
        files["master_content_group"] = "1,gacha,2\n2,shop,2";
        files["special_ad"] = "1,C,,,";
        Assert.True(Load());

        Assert.Equal((1, 0), (Tables.ContentGroupID("shop"), Tables.ContentGroupID("Shop")));
        Assert.Equal([0, 1, 2, -1], new[] { "B", "A", "C", "D" }.Select(GD.SpecialAD_Type.GetInt));
    }

    /// <summary>
    /// Three rows hold two different names, so 2 is the first number without one and gives the
    /// empty text.
    /// </summary>
    [Fact]
    public void A_name_converter_reads_a_name_exactly_and_a_number_it_never_learnt_has_no_name()
    {
        files["special_ad"] = "1,B,,,\n2,A,,,\n3,B,,,";
        Assert.True(Load());

        Assert.Equal(
            ("B", "A", ""),
            (GD.SpecialAD_Type.GetStr(0), GD.SpecialAD_Type.GetStr(1), GD.SpecialAD_Type.GetStr(2))
        );
        Assert.Equal(Item_Category.use_item, GD.ItemCategory.toEnum("use_item"));
        Assert.Equal("use_item", GD.ItemCategory.toStr(Item_Category.use_item));
        Assert.False(GD.ItemCategory.TryToEnum("Use_Item", out _));
    }

    /// <summary>
    /// Neighbouring cells hold different values where they are compared, so a column read one place
    /// off shows up as a wrong field.
    /// </summary>
    [Fact]
    public void Home_and_content_rows_read_each_column_at_its_place()
    {
        GD.SetLanguageType(LanguageType.Japanese);
        files["continent"] =
            "1,Keep,2,50,0,,,,,,Home01\n10,Hall,6,80,1,rubble,wall,cam_10,fx/open,tex/ground,Home02\n20,,9,,,,,,,,";
        files["master_content_group"] = "4,shop,2";
        files["master_content"] = "7,4,0,12,0,0,0,0,33,4,1,Shop,The shop is open.";
        files["navi"] = "5,2,{unit.name} waits.,Gacha,FALSE,TRUE,quest_main,1001,2026/1/1 0:00:00,";
        files["mypage_banner"] = "3,banner_a,,123,2030/1/1 0:00:00,2030/12/31 0:00:00";
        files["introduction"] = "8,intro_a,4,https://example.test/a,2026/1/1 0:00:00,2026/2/1 0:00:00";
        files["facility_variation_rsc"] = "2,11,Roof,tex/roof_red";
        files["magic_stone_fund_category"] = "6,,";

        Assert.True(Load());

        var hall = Tables.continentList[10];
        Assert.Equal(
            ("Hall", 6, 80, "rubble", "wall", "cam_10", "fx/open", "tex/ground", "Home02"),
            (
                hall.castle_name,
                hall.facility_count,
                hall.next_rankup_step,
                hall.remove_object_name,
                hall.add_object_name,
                hall.camera_position,
                hall.area_open_effect,
                hall.shader_texture_name,
                hall.scene_name
            )
        );
        Assert.Equal([1, 10, 20], Tables.continentList.Rows.Select(row => row.id));
        var content = Tables.master_contentList[7];
        Assert.Equal(
            (4, 12, 33, 4, 1, "Shop", "The shop is open."),
            (
                content.group_id,
                content.required_user_level,
                content.help_post_id,
                content.scene_id,
                content.scene_type,
                content.scene_name,
                content.content_unlock_desc
            )
        );
        var navi = Tables.naviList[5];
        Assert.Equal(
            (2, "{unit.name} waits.", "Gacha", "FALSE", "TRUE", "quest_main", 1001),
            (navi.order, navi.text, navi.scene, navi.next, navi.once, navi.type, navi.num)
        );
        var banner = Tables.mypage_bannerList[3];
        // The empty third cell stays an empty scene, and the digits after it are kept as text.
        Assert.Equal(("banner_a", "", "123"), (banner.img, banner.scene, banner.URL));
        var introduction = Tables.introductionList[8];
        Assert.Equal((4, "https://example.test/a"), (introduction.unitid, introduction.URL));
        var variation = Tables.facility_variation_rscList[2];
        Assert.Equal((11, "Roof", "tex/roof_red"), (variation.facility_id, variation.material, variation.texture));
        Assert.NotNull(Tables.magic_stone_fund_categoryList.GetRow(6));
    }

    /// <summary>
    /// The two kinds of text fall back differently. French has no column of its own: the interface
    /// takes the Korean one and the content the English one. In Japanese the content keeps the text
    /// of its own table, "own", and leaves the translation's "ja" unused.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.English, "en\n2", "en")]
    [InlineData(LanguageType.Japanese, "ja", "own")]
    [InlineData(LanguageType.Korean, "kr", "kr")]
    [InlineData(LanguageType.French, "kr", "en")]
    public void Texts_follow_the_language(LanguageType language, string interfaceText, string contentText)
    {
        // In a verbatim string the backslash and n reach the table as two characters, and reading
        // the text turns them into a line break.
        files["systemstring"] = @"word_x,ja,kr,en\n2";
        files["chapter"] = "1,own,,";
        files["string_chapter_title"] = "1,ja,kr,en,";
        Load();
        var sign = SystemString.word_x;

        GD.SetLanguageType(language);
        // Content texts are put into their rows during a load, so the tables are loaded again
        // after the language changes.
        Load();

        Assert.Equal((interfaceText, contentText), (SystemString.Get("word_x"), Tables.chapterList[1].title));
        // The sign between an icon and its count is fetched once and kept.
        Assert.Equal(sign, SystemString.word_x);
        Assert.Equal(("nothing?", ""), (SystemString.Get("nothing"), SystemString.Get(null)));
    }

    [Fact]
    public void A_translation_row_replaces_as_it_stands_and_the_built_in_texts_stay_under_the_downloaded_ones()
    {
        // As the built-in table leaves the interface texts before anything is downloaded.
        SystemString.Strings.SetRow("word_x,bj,bk,be\nbuilt_in_only,bj,bk,be");
        files["systemstring"] = "word_x,ja,kr,en\n,ja0,kr0,en0";
        files["chapter"] = "0,own zero,,\n1,own,own summary,";
        // An empty key cell keys its row under 0, a cell past the fifth is ignored, and an empty cell empties the text.
        files["string_chapter_title"] = ",ja0,kr0,en0,,sixth\n1,ja,,en,";
        files["string_master_special_shop_sales"] = "1,1,top,top kr,top en,,centre,centre kr,centre en,,,,,";
        GD.SetLanguageType(LanguageType.Korean);

        Assert.True(Load());

        Assert.Equal(
            ("kr0", "", "own summary"),
            (Tables.chapterList[0].title, Tables.chapterList[1].title, Tables.chapterList[1].summary)
        );
        // The translated text is written over the field whose name ends in _ja, so in Korean that
        // field holds the Korean text.
        var sales = Tables.string_master_special_shop_salesList[1];
        Assert.Equal(("top kr", "centre kr", ""), (sales.str_top_ja, sales.str_center_ja, sales.str_bottom_ja));
        Assert.Equal(
            ("kr", "kr0", "bk"),
            (SystemString.Get("word_x"), SystemString.Get(""), SystemString.Get("built_in_only"))
        );
    }

    /// <summary>
    /// Thai shares the Korean column. The language is set after the load, and the interface text
    /// follows it without another one. The alternatives in brackets are left alone; nothing but {0}
    /// and {1} is replaced.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.Korean, "무지개 조각을(를) 핌 조각(으)로")]
    [InlineData(LanguageType.Thai, "무지개 조각을(를) 핌 조각(으)로")]
    [InlineData(LanguageType.English, "무지개 조각 for 핌 조각")]
    public void A_filled_text_keeps_the_rest_as_written(LanguageType language, string shown)
    {
        files["systemstring"] = "label_exchange,{0}を{1}に,{0}을(를) {1}(으)로,{0} for {1}";
        Load();
        GD.SetLanguageType(language);
        Assert.Equal(shown, SystemString.Format("label_exchange", "무지개 조각", "핌 조각"));
    }

    /// <summary>
    /// The search is for a part of the text and minds capitals: "turnips!" contains "turnip",
    /// "TURNIP" does not. The nickname list also has an empty word, which is part of any text, so
    /// "TURNIP" is still refused as a nickname. In Korean and Thai the English lists are not
    /// consulted.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.English, "turnips!", true, true)]
    [InlineData(LanguageType.English, "TURNIP", false, true)]
    [InlineData(LanguageType.Korean, "turnip", false, false)]
    [InlineData(LanguageType.Thai, "turnip", false, false)]
    public void A_banned_word_is_found_as_written_in_its_own_language_and_an_empty_one_refuses_everything(
        LanguageType language,
        string text,
        bool chatRefused,
        bool nicknameRefused
    )
    {
        files["ngword_en_chat"] = "turnip,2";
        files["ngword_en_nick"] = ",1\nturnip,2";
        Load();
        GD.SetLanguageType(language);

        Assert.Equal(
            (chatRefused, nicknameRefused),
            (GlobalUtils.CheckNGWordInChat(text), GlobalUtils.CheckNGWordInNickname(text))
        );
    }

    [Fact]
    public void The_tables_go_with_their_engine_and_leave_the_next_game_no_banned_word_to_refuse_every_name()
    {
        // One row with an empty word is enough to refuse any nickname, so a row left behind would
        // be noticed at once.
        files["ngword_en_nick"] = ",1";
        Load();
        Assert.True(GlobalUtils.CheckNGWordInNickname("DozyBear"));

        // As the next test class in the process starts an engine of its own, which may be the whole game's.
        engine.RestartEngine();

        Assert.Empty(Tables.ngword_en_nickList.AllRows);
        Assert.False(GlobalUtils.CheckNGWordInNickname("DozyBear"));
    }

    /// <summary>
    /// The first text is cut into "Sale" and "Gems today", and what follows the second hash is
    /// dropped. Without a hash the whole text is the title and the body is empty.
    /// </summary>
    [Fact]
    public void A_notification_s_title_ends_at_its_first_hash_and_the_body_at_the_next()
    {
        files["string_local_notification"] = "1,Sale#Gems today#Ends soon,,,\n2,Just a title,,,";
        GD.SetLanguageType(LanguageType.Japanese);
        Load();

        Assert.Equal(("Sale", "Gems today"), LocalNotificationController.GetPushText(1));
        Assert.Equal(("Just a title", ""), LocalNotificationController.GetPushText(2));
    }

    /// <summary>
    /// Runs a load to its end and returns the result it reported. Single fails the test when the
    /// load reports nothing or reports twice.
    /// </summary>
    private bool Load()
    {
        var results = new List<bool>();
        engine.Run(Tables.Initialize(LoadText, results.Add));
        return results.Single();
    }

    private IEnumerator LoadText(string path, Action<string?> callback)
    {
        // Cuts the folder and the ending off the path: "Tables/master_waveFile.txt" is noted as
        // "master_wave".
        requested.Add(path["Tables/".Length..^"File.txt".Length]);
        callback(files.GetValueOrDefault(requested[^1], ""));
        yield break;
    }
}
