/*
 * Checks the small helpers that much of the game can lean on: texts, dates, pairs, shuffling,
 * sorting, progress over time and the choice of language. The tests share no fixture. Those that
 * need frames, stored preferences or a scene build their own HeadlessEngine and dispose it at the
 * end, and the rest call plain functions. Where order or randomness matters, a test supplies its
 * own generator or a fixed seed to make the result repeatable.
 */
namespace Orrisfall.Tests;

public sealed class HelperTests
{
    [Fact]
    public void Texts_show_numbers_as_players_read_them()
    {
        // Str turns the two characters \n into a line break, adds nothing for null and hides the
        // float's rounding noise. FormatStr, in the next check, leaves the \n as written.
        Assert.Equal("a\n0.3", SB.Str(@"a\n", null, 0.1f * 3 + 1e-8f));
        Assert.Equal(@"\n 33.33333 33.3", SB.FormatStr(@"\n {0} {0:0.0}", 100 / 3f));
        Assert.Equal(["1,234", "-1,234", "0"], new[] { 1234, -1234, 0 }.Select(number => SB.NumberStr(number)));
        Assert.Equal("1,234", SB.NumberStr(1234, 5678));
        // The units step by thousands, not by 1024. Kilobytes lose their fraction, so 1400 shows
        // as 1KB, while the larger units keep theirs.
        Assert.Equal(
            ["999B", "1KB", "2.5MB", "3.21GB"],
            new[] { 999, 1400, 2_500_000, 3_210_000_000L }.Select(GlobalUtils.LongToSizeString)
        );
        Assert.Equal("20:3,21:1", GD.ItemStr(20, 3, 21, 1));
    }

    /// <summary>
    /// A sequence has to go as a whole, with its skin tone, joiners and variation selectors; the
    /// keycap takes its digit along, while the plain 1 stays. The last character of the third text
    /// is a surrogate pair too, so dropping all surrogates would damage ordinary names.
    /// </summary>
    [Theory]
    [InlineData("a😀b👍🏽c", "abc")]
    [InlineData("👨‍👩‍👧🇯🇵❤️1️⃣", "")]
    [InlineData("#1 ★ 勇者♪ 𠮷", "#1 ★ 勇者♪ 𠮷")]
    public void Emoji_go_and_ordinary_text_stays(string text, string left) =>
        Assert.Equal(left, GlobalUtils.RemoveEmoji(text));

    /// <summary>
    /// The part before the @ needs two characters and no leading dot, and the domain needs a dot.
    /// The line break at the end matters because a pattern closed with $ would accept it.
    /// </summary>
    [Theory]
    [InlineData("first.last+tag@example.org", true)]
    [InlineData(".ab@example.org", false)]
    [InlineData("a@example.org", false)]
    [InlineData("ab@example", false)]
    [InlineData("ab@example.org\n", false)]
    public void Addresses_are_checked_as_a_whole(string address, bool isValid) =>
        Assert.Equal(isValid, GlobalUtils.IsValidEmail(address));

    [Fact]
    public void Dates_come_in_two_forms_and_a_period_includes_its_ends()
    {
        Assert.True(GlobalUtils.TryParseDateTime("2020/1/5 9:05:00", out var date));
        Assert.False(GlobalUtils.TryParseDateTime("2020/1/5 9:05", out _));
        // Start, end and date are the same second, written in both forms, so this holds only if
        // both ends are included. An empty end, as in the next check, does not mean an open one.
        Assert.True(GlobalUtils.IsPeriodCheck("2020-01-05 09:05:00", "2020/1/5 9:05:00", date));
        Assert.False(GlobalUtils.IsPeriodCheck("2020-01-01 00:00:00", "", date));
        Assert.Equal(date, GlobalUtils.UnixTimeToDateTime(GlobalUtils.DateTimeToUnixTime(date)));
    }

    [Fact]
    public void A_local_time_is_the_utc_time_moved_by_the_standard_offset_which_the_log_shows()
    {
        using var log = new LogWatch();
        // BaseUtcOffset leaves out daylight saving, so the result can differ by an hour from the
        // system's own local time.
        var offset = TimeZoneInfo.Local.BaseUtcOffset;

        var local = GlobalUtils.GetLocalTimeFromUTC("2020/1/5 9:05:00");

        // The kind is compared separately because DateTime equality ignores it.
        Assert.Equal((new DateTime(2020, 1, 5, 9, 5, 0) + offset, DateTimeKind.Local), (local, local.Kind));
        Assert.Equal([$"{offset}", $"LocalTime:{offset}"], log.Lines);
    }

    [Fact]
    public void Pairs_are_equal_by_both_parts_in_order_and_hash_by_the_shared_formula()
    {
        Assert.Equal(new Pair<int, int>(1, 2), new Pair<int, int>(1, 2));
        Assert.NotEqual(new Pair<int, int>(1, 2), new Pair<int, int>(2, 1));
        Assert.False(new Pair<int, int>(1, 2).Equals((object)new Pair<long, int>(1, 2)));
        // The fixed numbers pin the formula itself, so any change to it fails here. A null part is
        // hashed without an exception.
        Assert.Equal(-890606707, new Pair<int, int>(1, 2).GetHashCode());
        Assert.Equal(630527586, new Pair<string?, int>(null, 0).GetHashCode());
    }

    [Fact]
    public void Random_order_draws_once_for_each_element_taken()
    {
        var draws = new List<(int, int)>();
        // Picking the last index each time makes the shuffle predictable. Swapping a with d gives
        // "dbca", then b with a gives "dacb", then c with b gives "dabc", whose first three are
        // "dab".
        int Last(int min, int end)
        {
            draws.Add((min, end));
            return end - 1;
        }

        Assert.Equal("dab", string.Concat("abcd".Random(Last).Take(3)));
        Assert.Equal([(0, 4), (1, 4), (2, 4)], draws);
        draws.Clear();
        Assert.Empty("".Random(Last));
        Assert.Equal("z", string.Concat("z".Random(Last)));
        // This single draw is for "z": the empty text drew nothing, and even a lone element costs
        // one draw.
        Assert.Equal([(0, 1)], draws);

        // A missing source or generator is found when the order is first walked, not when it is asked for.
        var withoutSource = ((string)null!).Random(Last);
        var withoutGenerator = "ab".Random(null!);
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => withoutSource.First()).ParamName);
        Assert.Equal("random", Assert.Throws<ArgumentNullException>(() => withoutGenerator.First()).ParamName);

        // Without a generator, a fresh one is used: the shared one draws on as if nothing had been shuffled.
        Rand.Seed(5);
        // The number that seed 5 gives first is the measure; it comes again below only if the
        // shuffle in between left the shared generator alone.
        var alone = Rand.Range(0, 1000);
        Rand.Seed(5);
        Assert.Equal("abcd".Order(), "abcd".Random().Order());
        Assert.Equal(alone, Rand.Range(0, 1000));
    }

    [Fact]
    public void Sorting_helpers_keep_equal_items_in_order()
    {
        var list = new List<string>();
        // The key is the first character, so 5a and 5b are equal, and the later one goes behind
        // the earlier.
        foreach (var item in (string[])["5a", "3", "5b", "1"])
            list.AddSorted(item, each => each[0]);
        Assert.Equal(["1", "3", "5a", "5b"], list);

        master_unitRow?[] units =
        [
            null,
            new() { id = 1, position = "healer" },
            new() { id = 20, position = "tanker" },
            new() { id = 10, position = "tanker" },
        ];
        // The position ranks before the id: both tankers precede the healer with the lower id, and
        // among themselves go by id. Null comes last.
        Assert.Equal([10, 20, 1, null], GlobalUtils.GetOrderedUnitRows(units, unit => unit).Select(unit => unit?.id));
    }

    [Fact]
    public void Progress_starts_at_zero_and_ends_at_exactly_one()
    {
        using var engine = new HeadlessEngine { FrameSeconds = 0.25f };
        engine.Step();
        var seen = new List<float>();

        engine.Run(GlobalUtils.ProcessDelta(0.625f, seen.Add));
        engine.Run(GlobalUtils.ProcessDelta(0, seen.Add, Ease.OutExpo));
        engine.Run(GlobalUtils.CustomTweenValue(seen.Add, 0.1f, 7, 9));

        // Frames of 0.25 over 0.625 seconds advance by 0.4, and the last is held to 1. A duration
        // of zero reports only the 1, and a tween shorter than a frame still gives both its start
        // and its end.
        Assert.Equal([0, 0.4f, 0.8f, 1, 1, 7, 9], seen);
    }

    [Fact]
    public void The_interface_has_as_many_units_per_pixel_as_its_height_takes_and_none_before_it_is_there()
    {
        using var engine = new HeadlessEngine();
        Registry.Add(typeof(GD).Assembly);
        Assert.Equal(0, GlobalUtils.GetFirstUIRootScale());

        UIMainRoot.Create();
        Assert.Equal(Display.DesignHeight / (float)Display.Height, GlobalUtils.GetFirstUIRootScale());
    }

    [Theory]
    [InlineData(DeviceLanguage.German, LanguageType.German, "Scripts/Korean/")]
    [InlineData(DeviceLanguage.Thai, LanguageType.Thai, "Scripts/Korean/")]
    [InlineData(DeviceLanguage.Japanese, LanguageType.Japanese, "Scripts/Japanese/")]
    // A device language the game does not speak falls to the first of its languages.
    [InlineData(DeviceLanguage.Chinese, LanguageType.Korean, "Scripts/Korean/")]
    [InlineData(DeviceLanguage.Unknown, LanguageType.Korean, "Scripts/Korean/")]
    public void A_first_start_takes_the_device_s_language_without_storing_it(
        DeviceLanguage device,
        LanguageType language,
        string scripts
    )
    {
        using var engine = new HeadlessEngine(language: device);

        Assert.Equal((language, scripts), (GD.Language, GD.scriptPath));
        Assert.False(Prefs.Has(GD.LanguageKey));
    }

    [Fact]
    public void A_chosen_language_is_stored_and_brings_its_folders_after_the_restart()
    {
        using var engine = new HeadlessEngine(language: DeviceLanguage.Japanese);
        Assert.Equal("Scripts/Japanese/", GD.scriptPath);

        GD.SetLanguageType(LanguageType.French);
        // The folder stays that of the running language until the restart, so texts already loaded
        // and those still to come match.
        Assert.Equal("Scripts/Japanese/", GD.scriptPath);

        engine.RestartEngine();
        Assert.Equal((LanguageType.French, "Scripts/Korean/"), (GD.Language, GD.scriptPath));
        // French uses the Korean folder, which is put in right after the first part of the path.
        Assert.Equal("Banner/Korean/event_01.png", GD.SelectLocalizeBanner("Banner/event_01.png"));
    }

    [Fact]
    public void A_chapter_s_introduction_is_remembered_for_its_user_and_unblocking_frees_every_object_s_input()
    {
        using var engine = new HeadlessEngine();
        Registry.Add(typeof(GD).Assembly);
        AccountManager.Instance.SetLoginData(new() { id = 11 }, []);
        Assert.False(GD.LoadChapterEvent(3));
        GD.SaveChapterEvent(3);
        Assert.True(GD.LoadChapterEvent(3));
        Assert.False(GD.LoadChapterEvent(4));
        AccountManager.Instance.SetLoginData(new() { id = 12 }, []);
        Assert.False(GD.LoadChapterEvent(3));

        var (castle, unit) = (new SceneObject("castle"), new SceneObject("unit"));
        // While an exclusive object is set, only that object gets input. Lifting the block must
        // also clear it, or the unit would stay shut out.
        GD.goExclusiveInputObject = castle;
        Assert.Equal((true, false), (GD.IsAllowInput(castle), GD.IsAllowInput(unit)));
        GD.SetBlockAllUI(false);
        Assert.Equal((true, true), (GD.IsAllowInput(castle), GD.IsAllowInput(unit)));
    }
}
