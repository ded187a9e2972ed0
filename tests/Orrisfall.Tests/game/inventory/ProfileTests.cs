/*
 * Exercises the player's profile screen, for the player and for guests, along with the level-up
 * popup and the accessory lesson it can start. Tests read and change the server's player through
 * FromServer and OnServer; the client learns of such a change only from a later request, such as
 * coHomeIndex or the opening of the profile. GD.SetProfileScreenString, called before going to the
 * screen, chooses whose profile opens. The client's own state sits in static instances such as
 * CharacterDataProcess, so many tests compare the two sides.
 */
using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class ProfileTests
{
    [Fact]
    public void Name_comment_and_captain_change_and_survive_a_restart()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.PlayerProfile);
        var oldName = game.TextOf("labelName");

        game.Tap("btnNameChange");
        // A name from the forbidden list, so the first OK is refused before anything is sent.
        game.Type("m_inputName", TableManager.Instance.ngword_en_nickList.Rows.First().str);
        game.Tap("btnOk", times: 2);
        // The second OK finds the field empty, not holding the warning, and so sends nothing.
        Assert.Empty(game.Requests.FieldsOf("player/updateName"));
        var field = game.WaitFor<UIPopup_ProfileTextChange>().Object.Find("m_inputName")!.Require<TextInput>();
        // The warning is the field's placeholder while its value is empty, so the next name can be
        // typed without clearing anything first.
        Assert.Equal(("", SystemString.Get("label_ng_word")), (field.Value, field.Placeholder.Text));
        Assert.Equal(oldName, game.FromServer(player => player.Data.name));
        game.Type("m_inputName", "Wren");
        game.Tap("btnOk");

        game.Tap("btnCommentChange");
        // The comment carries a colour tag on purpose: after the relaunch it must be shown as
        // typed characters, not obeyed as markup.
        game.Type("m_inputComment", "[ff0000]Hello");
        game.Tap("btnOk");

        game.Tap("btnFavoriteChange");
        // The fourth icon, so the roster needs at least four units to choose from.
        var icon = game.WaitFor<UIPopup_ProfileFavoriteChange>().Object.GetAllInChildren<CharIcon>()[3];
        Assert.True(game.Shows(SystemString.Get("word_possession_count") + " :"));
        var captain = icon.Data!.Data.id;
        game.Tap(icon);

        // Starting the game again means that the values below come from what was saved, not from
        // labels the edits filled in.
        game.Relaunch();
        game.Go(ScreenState.PlayerProfile);
        Assert.Equal(
            ("Wren", Markup.Literal("[ff0000]Hello")),
            (game.TextOf("labelName"), game.TextOf("labelComment"))
        );
        Assert.Equal(captain, CharacterDataProcess.Instance.CaptainChar!.Data.id);
    }

    [Fact]
    public void An_empty_comment_shows_as_empty()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // A precondition: the account must start without a comment for the blank label to mean
        // anything.
        Assert.Equal("", game.FromServer(player => player.Comment()));
        game.Go(ScreenState.PlayerProfile);

        Assert.Equal("", game.All<Label>().Single(label => label.Object.Name == "labelComment").Text);
    }

    [Fact]
    public void A_comment_is_sent_as_it_was_typed()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.PlayerProfile);

        game.Tap("btnCommentChange");
        game.Type("m_inputComment", " Hello ");
        game.Tap("btnOk");

        // The two sides differ: the client sends the spaces as typed, and the server trims them,
        // so " Hello " is stored as "Hello".
        Assert.Equal(" Hello ", Assert.Single(game.Requests.FieldsOf("player/updateComment"))["text"]);
        Assert.Equal("Hello", game.FromServer(player => player.Comment()));
    }

    [Fact]
    public void The_castle_party_chooser_has_one_title_in_every_language()
    {
        using var game = GameDriver.Start(Account.Veteran, language: DeviceLanguage.Japanese);

        game.Show<UIPopup_ProfileFavoriteChange>(PopupType.ProfileFavorite).SetInsideCastle(_ => false, null, []);
        game.Settle();

        // A literal instead of a SystemString lookup, since the same English words are expected
        // while the game runs in Japanese.
        Assert.Equal("Choose the character you want to see", game.TextOf("labelTitle"));
    }

    [Fact]
    public void A_captain_chosen_elsewhere_than_on_the_profile_changes_only_the_server()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var roster = CharacterDataProcess.Instance;
        var captain = roster.CaptainChar!.Data.id;
        var other = roster.CharList.Values.First(unit => unit != roster.CaptainChar).Data.id;

        game.Run(APIRequest.Instance.coPlayerUpdateRecommendUnit(other));

        // The request was run with the profile closed. In that case the client's captain must stay
        // as it was although the server has taken the new one.
        Assert.False(game.IsShowing<PlayerProfileScreen>());
        Assert.Equal(captain, roster.CaptainChar!.Data.id);
        Assert.Equal(other, game.FromServer(player => player.Data.recommend_player_unit_id));
    }

    [Fact]
    public void A_guest_shows_their_power_beside_the_player_s_own_experience_and_a_failed_request_shows_nobody()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.PlayerProfile);
        // The player's own readings, kept for comparison: on the guest's profile the power must
        // differ and the experience must be the same.
        var (power, experience) = (game.TextOf("labelGroupPower"), game.TextOf("labelExp"));

        game.OpenGuestProfile("Marigold");
        Assert.Equal("Marigold", game.TextOf("labelName"));
        Assert.NotEqual(power, game.TextOf("labelGroupPower"));
        Assert.Equal(experience, game.TextOf("labelExp"));
        // On a guest's profile neither the name change, the id copy nor the second menu may
        // respond.
        Assert.False(game.CanTap("btnNameChange") || game.CanTap("btnCopyID") || game.CanTap("toggleMenus[1]"));

        // An id that no player is expected to have, so the request fails and a message comes up.
        // The guest shown before must not linger behind it.
        GD.SetProfileScreenString(int.MaxValue);
        game.Go(ScreenState.PlayerProfile);
        Assert.NotNull(game.Message);
        Assert.False(game.Shows("Marigold"));

        // With nobody to show, a menu shows nothing and asks for nothing.
        game.Back();
        // Cleared after the earlier requests have been made, so that only those caused by the menu
        // tap are counted.
        game.Requests.Clear();
        game.Tap("toggleMenus[0]");
        Assert.Empty(game.Requests.Paths);
    }

    [Fact]
    public void A_guest_s_captain_takes_the_look_of_the_player_s_own_unit_of_its_kind()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var classUp = TableManager.Instance.master_unit_class_upList.Rows.First();
        game.OnServer(player =>
        {
            // The player's unit of this kind gets the class-up, being added first if none is held.
            // The guest's unit of the same kind is left plain, so a class-up look on the guest's
            // captain can only have come from the player's own.
            var own =
                player.Roster.All.FirstOrDefault(unit => unit.unit_id == classUp.unit_id)
                ?? player.Roster.Add(classUp.unit_id);
            (own.unit_class_up_id, own.skin) = (classUp.class_up_id, 1);
            var guest = player.World.CreateResident("Marigold");
            guest.Roster.SetCaptain(guest.Roster.Add(classUp.unit_id));
            GD.SetProfileScreenString(guest.Data.id);
        });
        // The class-up was made on the server alone; reading the units again lets the client know
        // of it before the profile opens.
        game.Run(APIRequest.Instance.coUnitGetPlayerUnitObjects(""));

        game.Go(ScreenState.PlayerProfile);

        // The class-up look is a variant of another model, whose name comes before the "@".
        var look = GD.GetUnitResourceName(new() { unit_id = classUp.unit_id, unit_class_up_id = classUp.class_up_id });
        var captain = Scenes.Find($"Char3D:{classUp.unit_id}")!;
        // For a look named "folder/a@b" the file name is "a@b", and a child named "a" matches
        // because "a@" starts it.
        Assert.Contains(captain.Children, child => Path.GetFileName(look).StartsWith($"{child.Name}@"));
    }

    [Fact]
    public void The_captain_shows_as_it_grew_since_the_roster_was_last_read_again()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // The unit starts below level 5 and must reach at least 5 further down, so a label still
        // showing the old level cannot pass.
        var id = game.OpenUnit(CharInfoScreen.MainMenu.levelup, unit => unit.Data.level < 5);
        game.OnServer(player => player.Roster.SetCaptain(player.Roster.Get(id)));
        // Brings the new captain to the client before the roster is read again; the captain's
        // record and the roster's can then differ.
        game.Run(APIRequest.Instance.coHomeIndex(false));
        // The roster is read again, as a summon, the castle or a power-up does; the captain's record is not.
        game.ReadHoldings();
        game.TapUnitMenu(CharInfoScreen.MainMenu.powerup);
        game.TapUnitMenu(CharInfoScreen.MainMenu.levelup);

        game.Hold("iconExpItems[3]", 1);
        var level = game.FromServer(player => player.Roster.Get(id).level);
        Assert.True(level >= 5);

        game.Go(ScreenState.PlayerProfile);
        // Other icons may be on the screen, so the captain's is picked as the one active icon
        // whose unit has this id.
        var captain = game.All<CharIcon>()
            .Single(icon => icon.Object.IsActiveInHierarchy && icon.Data?.Data.id == id)
            .Object.Find("labelLevel")!
            .Require<Label>();
        Assert.Equal($"Lv {level}", captain.Text);
    }

    [Fact]
    public void Touches_are_held_off_while_the_captain_s_model_loads_also_when_the_profile_is_read_again()
    {
        // Its own bundle cache: a model that an earlier game in this process downloaded would load within the frame.
        using var game = new GameDriver(coldCache: true);
        game.LogIn(Account.Veteran);
        game.Go(ScreenState.PlayerProfile);
        var screen = game.WaitFor<PlayerProfileScreen>();
        game.Advance(1);
        // A captain whose model has not been drawn yet, and so takes a while to come.
        var kind = TableManager
            .Instance.unitList.Rows.First(row =>
                row.launching > 0
                && !CharacterDataProcess.Instance.CharList.Values.Any(unit => unit.Data.unit_id == row.id)
            )
            .id;
        // Changes the server only; the client meets the new captain when the screen is refreshed
        // below.
        game.OnServer(player => player.Roster.SetCaptain(player.Roster.Add(kind)));
        var captain = $"Char3D:{kind}";

        // After an edit the profile is read again without holding touches; the model's own load holds them.
        var before = Scenes.Find(captain);
        screen.RefreshScreen();
        var (whileLoading, loaded) = (new List<bool>(), false);
        // Single steps, so that each frame between the captain's appearance and its model is
        // sampled. The limit of 600 ends the wait if the model does not come.
        for (var frame = 0; frame < 600 && !loaded; frame++)
        {
            game.Step();
            var actor = Scenes.Find(captain) is { } found && found != before ? found.Get<UnionActor>() : null;
            loaded = actor?.GetActor().Model != null;
            // Frames in which the captain does not exist yet are left out, because the profile
            // request itself is not expected to hold touches.
            if (actor != null && !loaded)
                whileLoading.Add(LoadingOverlay.IsInputBlocked);
        }

        Assert.True(loaded);
        // Assert.All passes on an empty list, so there must have been at least one frame of
        // loading to judge.
        Assert.NotEmpty(whileLoading);
        Assert.All(whileLoading, Assert.True);
        game.Advance(1);
        Assert.False(LoadingOverlay.IsInputBlocked);
    }

    [Fact]
    public void Reading_the_profile_again_takes_the_shown_captain_away_before_the_answer_comes()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.PlayerProfile);
        var screen = game.WaitFor<PlayerProfileScreen>();
        game.Advance(1);
        var shown = Scenes.Find($"Char3D:{CharacterDataProcess.Instance.CaptainChar!.Data.unit_id}")!;
        var actor = shown.Get<UnionActor>()!;
        // A precondition: were there no model to begin with, finding none at the time of the
        // request would prove nothing.
        Assert.NotNull(actor.GetActor().Model);

        var asked = false;
        // Runs as the server serves a request. It turns true if the model is still there when the
        // profile is asked for, and the |= keeps it true through later requests.
        game.Server.Served += path => asked |= path == "player/getProfile" && actor.GetActor().Model != null;
        screen.RefreshScreen();
        game.Advance(1);

        Assert.False(asked);
    }

    [Fact]
    public void A_best_unit_that_the_player_no_longer_holds_is_shown_as_its_kind()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.PlayerProfile);
        var owned = CharacterDataProcess.Instance.CharList.Values.Select(unit => unit.Data.unit_id).ToHashSet();
        // A launched kind of which the player has no unit, standing for a best unit that has since
        // been given up.
        var gone = TableManager.Instance.unitList.Rows.First(row => row.launching > 0 && !owned.Contains(row.id)).id;

        // The answer is handed straight to the screen, so the server's own list of best units
        // plays no part. top_units holds kinds, not the ids of single units.
        game.WaitFor<PlayerProfileScreen>().setData(new PlayerProfile { basic_info = new() { top_units = [gone] } });
        game.Settle();

        // Only icons in the recycling list carry a UIRecycleScrollItem, which leaves the captain's
        // icon out.
        var icon = Assert.Single(game.All<CharIcon>(), icon => icon.Get<UIRecycleScrollItem>() != null);
        Assert.Null(icon.Data);
        Assert.NotEqual("", icon.Object.Find("sprImg")!.Require<Sprite>().SpriteName);
    }

    [Fact]
    public void The_facility_page_has_no_line_for_a_facility_that_makes_and_raises_nothing()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // A precondition: the account must own a facility without a target item, or there would be
        // no line to leave out.
        Assert.Contains(MyPageDataProcess.Instance.Facilities, facility => facility.Base is { target_item_id: 0 });
        game.Go(ScreenState.PlayerProfile);
        game.Tap("toggleMenus[2]");

        var rows = game.All<UIScr_FacilityInfo>().FindAll(row => row.Object.IsActiveInHierarchy);
        Assert.NotEmpty(rows);
        // What a line would read if its facility had no name to put in; no shown row may read like
        // this.
        var nameless = SystemString.Format("label_facility_summay_production", "");
        Assert.All(
            rows,
            row =>
            {
                Assert.NotEqual("", row.Object.Find("sprIcon")!.Require<Sprite>().SpriteName);
                Assert.NotEqual(nameless, row.Object.Find("labelFacilityType")!.Require<Label>().Text);
            }
        );
    }

    [Fact]
    public void The_profile_s_facility_lines_read_the_same_after_their_list_has_gone_to_its_end_and_back()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // Five more kinds of facility: a store, baths, a watchtower, an observatory and a camp.
        game.FromServer(player =>
        {
            foreach (var facility in (int[])[12, 16, 17, 18, 19])
                player.Estate.Raise(facility);
            return player.Estate.All.Count;
        });
        // The facilities were raised on the server, so the client has to read them before the page
        // is opened.
        game.Run(APIRequest.Instance.coHomeIndex(true));
        game.Go(ScreenState.PlayerProfile);
        game.Tap("toggleMenus[2]");
        // The list is recognised by what its rows carry, and there must be just one such list.
        var list = game.All<UIRecycleScrollView>()
            .Single(view => view.Rows.Any(row => row.Object.Get<UIScr_FacilityInfo>() != null));
        // Maps the index of each shown line to its label texts joined together. Indices are used
        // because a row object may return holding another line; two active rows with the same
        // index would make ToDictionary throw.
        Dictionary<int, string> Lines() =>
            list
                .Rows.Where(row => row.Object.IsActiveInHierarchy)
                .ToDictionary(
                    row => row.scrollitem_Index,
                    row => string.Join(" | ", row.Object.GetAllInChildren<Label>().Select(label => label.Text))
                );
        var before = Lines();

        list.scrollview.JumpTo(list.scrollview.MaxDistance);
        // Gives the list time to hand its rows on to the lines now in view.
        game.Advance(0.1f);
        // The list is longer than its rows, so some of them have been handed on to lines further down.
        Assert.Contains(list.Rows, row => row.scrollitem_Index >= before.Count);
        list.scrollview.JumpTo(0);
        game.Advance(0.1f);

        Assert.Equal(before, Lines());
    }

    /// <summary>
    /// Half an hour counts as being logged in, 5 hours is given in hours and 72 hours as 3 days. 45
    /// days has its own wording, with the number held at 10.
    /// </summary>
    [Theory]
    [InlineData(0.5, "msg_login_ing", 0)]
    [InlineData(5, "msg_login_hour_ago", 5)]
    [InlineData(3 * 24, "msg_login_day_ago01", 3)]
    [InlineData(45 * 24, "msg_login_day_ago02", 10)]
    public void A_guest_s_last_login_is_worded_by_hours_then_days_up_to_ten(double hoursAgo, string key, int count)
    {
        using var game = GameDriver.Start(Account.Veteran);
        var guestId = game.FromServer(player =>
        {
            var guest = player.World.CreateResident("Thistle");
            // Counted back from the player's server-side clock, so the case does not depend on the
            // time at which the test runs.
            guest.Data.last_play_time = ServerDate.Format(player.Now - TimeSpan.FromHours(hoursAgo));
            return guest.Data.id;
        });
        GD.SetProfileScreenString(guestId);
        game.Go(ScreenState.PlayerProfile);

        Assert.Equal(SystemString.Format(key, count), game.TextOf("labelLastLogin"));
    }

    [Fact]
    public void The_elixir_chart_scales_every_bar_to_the_largest_amount_and_leaves_what_was_given_unknown()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // The chart is built alone on an empty object, so what it shows depends on the record
        // given here and on the account, not on the profile screen.
        var root = new SceneObject("chart");
        Kit.Part(out ElixirChart chart).Build(root);
        chart.setElixirInfo(
            new()
            {
                elixir_info = new()
                {
                    elixir = 600,
                    total_elixir = 52000,
                    elixir_amount_per_minute = 1500,
                },
                elixir_old_info = [1200, 300],
            }
        );
        string Text(string name) => root.Find(name)!.Require<Label>().Text;
        float Bar(int index) => root.Find($"sliderBars[{index}]")!.Require<Slider>().Value;

        // The total is the account's own elixir, not the 600 of the record. The rate takes
        // separators, the amount produced does not, and what was given reads as a dash.
        Assert.Equal(
            ($"{AccountManager.Instance.MyPageData.elixir}", "1,500/min", "52000", "-"),
            (Text("labelTotal"), Text("labelProduction"), Text("labelProduced"), Text("labelGiven"))
        );
        // The bars are the current 600, then the older 1200 and 300, then one with no amount. The
        // largest is 1200, so they stand at 600/1200 = 0.5, 1, 300/1200 = 0.25 and 0.
        Assert.Equal([0.5f, 1, 0.25f, 0], [Bar(0), Bar(1), Bar(2), Bar(3)]);
        Assert.Equal(("1,200", ""), (Text("labelBars[1]"), Text("labelBars[3]")));
    }

    [Fact]
    public void A_guest_s_power_is_given_in_plain_digits_and_the_player_s_own_with_separators()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var own = SB.NumberStr(CharacterDataProcess.Instance.GetTotalPower);
        var title = SystemString.Get("word_group_power");
        game.Go(ScreenState.PlayerProfile);
        // A precondition: below 1,000 there is no separator, and the two ways of writing a number
        // could not be told apart.
        Assert.Contains(",", own);
        Assert.Equal(($"{title} : {own}", own), (game.TextOf("labelGroupPower"), game.TextOf("labelTotalPower")));

        // The record of the player's own power stays theirs on another player's profile, under the same title.
        game.OpenGuestProfile("Marigold");
        // Four digits or more in a row, where a separator would be due: 12345 matches and 12,345
        // does not. The braces are doubled because the string is interpolated.
        Assert.Matches($@"^{title} : \d{{4,}}$", game.TextOf("labelGroupPower"));
        Assert.Equal(own, game.TextOf("labelTotalPower"));
        var record = game.WaitFor<PlayerProfileScreen>().Object.Find("labelTotalPower")!.Parent!;
        Assert.Equal(title, record.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void The_arena_rank_and_the_best_rank_stand_close_together_even_for_a_player_never_ranked()
    {
        // In a block of its own, so that the newcomer's game is disposed of before the veteran's
        // starts.
        using (var newcomer = GameDriver.Start())
        {
            newcomer.Go(ScreenState.PlayerProfile);
            var none = SystemString.Format("text_rank", 0);
            Assert.Equal($"{none}({SystemString.Get("word_best")}{none})", newcomer.TextOf("labelRank"));
            // The word before the best rank keeps its space where the language puts one there.
            Assert.Equal("No. 0(best No. 0)", newcomer.TextOf("labelRank"));
        }

        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        game.Go(ScreenState.PlayerProfile);

        // The number's place in the wording is filled with a pattern, so "No. 0" becomes "No. \d+"
        // and any rank fits while the spacing around it stays fixed.
        var rank = SystemString.Format("text_rank", @"\d+");
        Assert.Matches($@"^{rank}\({SystemString.Get("word_best")}{rank}\)$", game.TextOf("labelRank"));
    }

    [Fact]
    public void The_best_units_are_drawn_small_and_the_id_is_titled_with_a_colon()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.PlayerProfile);

        // The recycling list's icons are the best units; the captain's icon is not part of that
        // list.
        var best = game.All<CharIcon>().FindAll(icon => icon.Get<UIRecycleScrollItem>() != null);
        Assert.NotEmpty(best);
        // The local scale is read as it was set, so it can be compared exactly, with no division
        // or rounding.
        Assert.All(best, icon => Assert.Equal(0.63f, icon.Object.Find("goRoot")!.LocalScale.X));
        Assert.True(game.Shows(SystemString.Get("word_user_name") + ":"));
    }

    [Fact]
    public void The_currencies_show_the_icons_of_their_items()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.PlayerProfile);
        game.Tap("toggleMenus[1]");

        var tables = TableManager.Instance;
        var screen = game.WaitFor<PlayerProfileScreen>().Object;
        var icons = Enumerable.Range(0, 6).Select(index => screen.Find($"sprCurrencies[{index}]")!.Require<Sprite>());
        // Item ids in the order of the six sprites. Two of the currencies share item 226, and the
        // last id is taken from the tables.
        int[] items = [2, 3, 226, 226, 4, tables.Dark_MatterItemIndex];
        Assert.Equal(
            items.Select(item => tables.item_iconList.GetRow(item)!.icon_name),
            icons.Select(icon => icon.SpriteName)
        );
    }

    [Fact]
    public void At_the_highest_level_the_experience_reads_max_over_an_empty_bar()
    {
        using var game = GameDriver.Start(
            Account.Veteran,
            player => player.Experience.SetLevel(player.Tables.MaxPlayerLevel)
        );
        game.Go(ScreenState.PlayerProfile);

        var bar = game.WaitFor<PlayerProfileScreen>().Object.Find("sliderExp")!.Require<Slider>();
        // Only the end of the label is fixed. The bar is empty at the highest level, where a full
        // one might be expected.
        Assert.EndsWith("/MAX", game.TextOf("labelExp"));
        Assert.Equal(0, bar.Value);
    }

    [Fact]
    public void Reopening_the_facility_page_gives_the_same_sums()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.PlayerProfile);
        game.Tap("toggleMenus[2]");
        var first = game.TextOf("labelFacilityValue");

        // Leaves the facility page and comes back, so sums added onto those of the first visit
        // would show up as larger values.
        game.Tap("toggleMenus[0]");
        game.Tap("toggleMenus[2]");

        Assert.Equal(first, game.TextOf("labelFacilityValue"));
    }

    /// <summary>
    /// False stands for the back key, after which the lesson still waits; true for a tap, which
    /// takes it to its first step.
    /// </summary>
    [Theory]
    [InlineData(false, EquipmentTutorialGraph.Waiting)]
    [InlineData(true, "equip_point01")]
    public void The_back_key_closes_the_level_up_at_once_and_leaves_the_accessory_lesson_waiting_while_a_tap_leads_into_it(
        bool taps,
        string lesson
    )
    {
        // The level at which the lesson becomes due; the player starts one below it and is then
        // raised to it.
        const int AccessoriesOpen = 6;
        using var game = GameDriver.Start(
            Account.New,
            player =>
            {
                player.PlayTutorialUpTo(MainTutorial.Finished);
                // Finishes each added tutorial before the equipment one, which is itself left out,
                // so that it is the next to come.
                for (var lesson = AddedTutorials.Quest; lesson < AddedTutorials.Equipment; lesson++)
                    player.FinishAddedTutorial(lesson);
                player.Experience.SetLevel(AccessoriesOpen - 1);
            }
        );
        game.Go(ScreenState.ItemList);
        game.OnServer(player => player.Experience.SetLevel(AccessoriesOpen));
        // The client reads the new level before the popup is shown, so the popup and the player's
        // data agree.
        game.Run(APIRequest.Instance.coHomeIndex(false));
        game.Show<UIPopup_PlayerLvup>(PopupType.PlayerLvup).Set(AccessoriesOpen - 1, AccessoriesOpen, 45);
        // The lesson's graph, made by the popup, plays from its first frame on.
        game.Step();
        Assert.Equal(EquipmentTutorialGraph.Waiting, AddedTutorial.Equipment.CurrentState);

        if (taps)
        {
            // A tap is ignored during the popup's first two seconds, so the test waits them out.
            // The back key needs no such wait.
            game.Advance(2);
            game.Tap("widgetBG");
        }
        else
            game.Back();

        Assert.False(game.IsShowing<UIPopup_PlayerLvup>());
        Assert.Equal(lesson, AddedTutorial.Equipment.CurrentState);
    }

    [Fact]
    public void The_level_up_popup_ignores_taps_for_two_seconds()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Show<UIPopup_PlayerLvup>(PopupType.PlayerLvup).Set(4, 5, 40);

        // This tap falls within the first two seconds and must leave the popup open; the same tap
        // after the wait closes it.
        game.Tap("widgetBG");
        Assert.True(game.IsShowing<UIPopup_PlayerLvup>());
        game.Advance(2);
        game.Tap("widgetBG");

        Assert.False(game.IsShowing<UIPopup_PlayerLvup>());
    }

    [Fact]
    public void A_second_level_up_shown_on_the_open_popup_keeps_the_two_seconds_counted_from_the_first()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Show<UIPopup_PlayerLvup>(PopupType.PlayerLvup).Set(4, 5, 40);
        // Shown at second 0, filled again at second 1 and tapped at second 2. That is two seconds
        // after the first level-up but only one after the second, so the tap closes the popup only
        // if the count was not started anew.
        game.Advance(1);
        game.Show<UIPopup_PlayerLvup>(PopupType.PlayerLvup).Set(5, 6, 41);
        // The contents do change to the second level-up, although the waiting time carries on from
        // the first.
        Assert.True(game.Shows(SystemString.Format("label_lv", 6)));

        game.Advance(1);
        game.Tap("widgetBG");

        Assert.False(game.IsShowing<UIPopup_PlayerLvup>());
    }
}
