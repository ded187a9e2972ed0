namespace Orrisfall.Tests;

public sealed class CastleTests
{
    private static IEnumerable<int> Posing =>
        WorldCharManager.Instance.WorldActorList.Select(actor => actor.WorldCharData.UnitIndex);

    [Fact]
    public void The_party_is_changed_in_the_castle_and_kept_over_a_restart()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var party = Enter(game).castlePartyList.ToList();
        Assert.Equal(CastleParty.Capacity, party.Count);
        Assert.False(Prefs.Has(CastleParty.Key));

        game.Tap("btnSelectParty");
        var icons = game.All<CharIcon>().FindAll(icon => icon.Data != null);
        var newcomer = icons.First(icon => !party.Contains(icon.Data!.Data.unit_id));
        int[] expected = [.. party.Skip(1), newcomer.Data!.Data.unit_id];
        game.Tap(newcomer);
        Assert.False(newcomer.GetCheck());
        game.Tap(icons.First(icon => icon.Data!.Data.unit_id == party[0]));
        game.Tap(newcomer);
        game.Back();
        game.Settle();
        Assert.Equal(expected, Posing);

        game.Relaunch();
        Enter(game);
        Assert.Equal(expected, Posing);
        game.Tap("btnMyPage");
        game.WaitForQuietHome();
        Enter(game);
    }

    [Fact]
    public void The_hall_takes_touches_while_a_changed_party_comes_in_and_a_second_change_leaves_only_the_new_party()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var castle = Enter(game);
        var party = castle.castlePartyList.ToList();

        game.Tap("btnSelectParty");
        game.Tap(game.All<CharIcon>().First(icon => icon.Data?.Data.unit_id == party[0]));
        Input.QueueKey(Key.Escape);
        game.Step();
        Input.QueueKeyRelease(Key.Escape);
        game.Step();
        // The figures come in one a frame, and the hall does not wait for them to take a touch.
        Assert.True(Posing.Count() < party.Count - 1);
        Assert.False(LoadingOverlay.IsInputBlocked);
        game.Tap("btnSelectParty");
        game.Tap(game.All<CharIcon>().First(icon => icon.Data?.Data.unit_id == party[1]));
        game.Back();
        game.Settle();

        Assert.Equal(party.Skip(2), Posing);
    }

    /// <summary>
    /// The chooser takes its note of the party as it opens, so a close that failed to bring the new party in would leave
    /// the hall showing the old one for as long as the player stays, however often the chooser is opened and closed.
    /// </summary>
    [Fact]
    public void A_party_chooser_closed_by_the_back_key_brings_the_chosen_party_into_the_hall()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var party = Enter(game).castlePartyList.ToList();

        game.Tap("btnSelectParty");
        game.Tap(game.All<CharIcon>().First(icon => icon.Data?.Data.unit_id == party[0]));
        game.Back();
        game.Settle();
        game.Tap("btnSelectParty");
        game.Tap("btnClose");
        game.Settle();

        Assert.Equal(party.Skip(1), Posing);
    }

    [Fact]
    public void The_castle_is_left_through_the_header_and_the_back_key_keeps_the_player_in_it()
    {
        using var game = GameDriver.Start(Account.Veteran);
        Enter(game);
        game.Back();
        game.Settle();
        Assert.Equal(ScreenState.InsideCastle, game.Screen);
        Assert.Equal(CastleParty.Capacity, Posing.Count());

        game.Tap("btnMyPage");
        game.WaitForQuietHome();
    }

    [Fact]
    public void A_unit_that_is_not_owned_poses_and_shows_its_details()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var guest = TableManager
            .Instance.unitList.Rows.First(row =>
                row.launching == 1 && CharacterDataProcess.Instance.GetUnitDataByItemIndex(row.id) == null
            )
            .id;
        CastleParty.SaveParty([guest]);

        Enter(game);
        // The tap area keeps the size that it has at home, and grows with the figure.
        game.TapWorld(WorldCharManager.Instance.WorldActorList.Single().Object.Position + new Vector3(3.5f, 3, 0));

        game.WaitFor<UIPopup_UnitDetail>();
    }

    [Fact]
    public void A_party_full_of_units_that_another_account_owned_still_takes_one_of_this_account_s()
    {
        using var game = GameDriver.Start(Account.Veteran);
        int[] guests =
        [
            .. TableManager
                .Instance.unitList.Rows.Where(row =>
                    row.launching == 1 && CharacterDataProcess.Instance.GetUnitDataByItemIndex(row.id) == null
                )
                .Select(row => row.id)
                .Take(CastleParty.Capacity),
        ];
        Assert.Equal(CastleParty.Capacity, guests.Length);
        CastleParty.SaveParty([.. guests]);

        var castle = Enter(game);
        game.Tap("btnSelectParty");
        var owned = game.All<CharIcon>().First(icon => icon.Data != null);
        game.Tap(owned);

        Assert.True(owned.GetCheck());
        Assert.Equal([.. guests.Skip(1), owned.Data!.Data.unit_id], castle.castlePartyList);
        Assert.Equal(castle.castlePartyList, CastleParty.LoadParty([]));
    }

    [Fact]
    public void An_unreadable_party_gives_the_default_and_an_empty_one_stays_empty()
    {
        using var game = GameDriver.Start(Account.Veteran);
        (string Stored, int[] Party)[] cases =
        [
            ("not a party!", [2]),
            ("AAA=", [2]),
            ("", []),
            // As it was written: a kind that the tables do not know, and repeats.
            ("DycAAAQAAAA=", [9999, 4]),
            ("BAAAAAQAAAACAAAA", [4, 4, 2]),
        ];
        foreach (var (stored, party) in cases)
        {
            Prefs.SetString(CastleParty.Key, stored);
            Assert.Equal(party, CastleParty.LoadParty([2]));
        }
        // With none stored, the default party stands as it is given: two of a kind, and more than the hall has stands.
        Prefs.DeleteAll();
        int[] tops = [4, 2, 4, 2, 4, 2];
        Assert.Equal(tops, CastleParty.LoadParty(tops));
    }

    [Fact]
    public void A_kind_that_the_tables_do_not_know_keeps_its_stand_and_the_hall_still_opens()
    {
        using var game = GameDriver.Start(Account.Veteran);
        CastleParty.SaveParty([9999, 4, 4]);

        var castle = Enter(game);

        Assert.Equal([9999, 4, 4], castle.castlePartyList);
        Assert.Equal([9999, 4, 4], Posing);
        castle.OnActorInfo(WorldCharManager.Instance.WorldActorList[0]);
        game.Settle();
    }

    [Fact]
    public void The_hall_takes_touches_only_once_the_header_has_read_its_badges()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // The badges are read again only after a while.
        game.Advance(11);
        var asked = game.Requests.FieldsOf("home/badge").Count;
        game.Server.Faults.DelayReply("home/badge", TimeSpan.FromSeconds(3));

        game.TapCastle();
        game.Tap("btnTouch");
        game.WaitUntil(() => game.CanTap("btnSelectParty"));

        Assert.Equal(asked + 1, game.Requests.FieldsOf("home/badge").Count);
    }

    [Fact]
    public void A_second_tap_on_the_castle_puts_it_down_even_after_the_camera_has_let_it_go()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var castle = game.WaitFor<MyPageScreen>().CastleObj!;
        var camera = WorldMapCameraProcess.Instance;

        game.TapCastle();
        Assert.Same(castle, camera.FocusObject);
        Assert.True(game.CanTap("btnTouch"));
        game.TapCastle();
        Assert.Null(camera.FocusObject);
        Assert.False(game.CanTap("btnTouch"));

        // The castle stays chosen when the camera lets it go, so the next tap puts it down.
        game.TapCastle();
        camera.ReleaseFocusObject();
        game.Advance(1);
        game.TapCastle();
        Assert.Null(camera.FocusObject);
        Assert.False(game.CanTap("btnTouch"));
    }

    [Fact]
    public void The_castle_takes_a_tap_while_the_first_run_tutorial_is_under_way_but_shows_no_way_inside()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var castle = game.WaitFor<MyPageScreen>().CastleObj!;
        game.WaitForQuietHome();
        var camera = WorldMapCameraProcess.Instance;
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.facility_create;

        // Inside, the header's menus open by the player's level, and lead to screens whose ways back wait for the end
        // of the tutorial.
        game.TapCastle();
        Assert.Same(castle, camera.FocusObject);
        Assert.False(game.CanTap("btnTouch"));
        game.TapCastle();
        Assert.Null(camera.FocusObject);

        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.complete;
    }

    /// <summary>
    /// A player who taps the castle while the first-run tutorial waits on the home is never led away from it: the hall
    /// is left only through its header, whose home button stays shut until the tutorial ends, as do the ways back of
    /// the screens behind its menus.
    /// </summary>
    [Fact]
    public void A_tap_on_the_castle_during_the_first_run_tutorial_leads_nowhere_that_has_no_way_back()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.WaitFor<MyPageScreen>();
        game.WaitForQuietHome();
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.facility_create;

        game.TapCastle();
        if (game.CanTap("btnTouch"))
        {
            game.Tap("btnTouch");
            game.WaitForCastle();
            game.Tap("btnMainUnit");
            game.WaitFor<CharUnitListScreen>();
            game.Tap("btnMyPage");
            // Back from the unit list to the hall, which the player leaves by the header's home button.
            game.Back();
            game.Tap("btnMyPage");
        }
        game.WaitFor<MyPageScreen>();

        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.complete;
    }

    /// <summary>
    /// A hall that fails to download asks to try again, and that box takes its answer: the hall's own input block begins
    /// only once the hall is there.
    /// </summary>
    [Fact]
    public void A_hall_that_fails_to_download_asks_again_and_takes_the_answer()
    {
        using var game = new GameDriver(coldCache: true);
        game.LogIn(Account.Veteran);
        game.Log.Expect("Bundle load failed");
        game.Server.Faults.FailDownload("castle.bundle");
        game.TapCastle();
        game.Tap("btnTouch");
        game.WaitUntil(() => game.Message == SystemString.Get("msg_catalog_error"), 60);

        game.Server.Faults.Clear();
        game.Tap("btnOK");
        game.WaitForCastle();
        game.WaitUntil(() => game.CanTap("btnSelectParty"), 30);
    }

    /// <summary>
    /// The castle models are built at the home's own size: drawn at the size its root gives it, the castle keeps to
    /// its terrace and stands over none of the facilities around it.
    /// </summary>
    [Fact]
    public void The_castle_is_drawn_on_its_terrace_clear_of_every_facility()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var home = game.WaitFor<MyPageScreen>();
        var (min, max) = home.CastleObj!.GetAllInChildren<MeshRenderer>()
            .Select(model => model.WorldExtent)
            .Aggregate((a, b) => (Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));
        var facilities = home.FacilityProcess!.Facilities.Select(facility => facility.go!).ToList();
        Assert.NotEmpty(facilities);

        Assert.DoesNotContain(
            facilities,
            facility =>
                facility.Position.X > min.X
                && facility.Position.X < max.X
                && facility.Position.Z > min.Z
                && facility.Position.Z < max.Z
        );
    }

    /// <summary>The castle's touch reaches no further than its walls: the facilities around it keep their taps.</summary>
    [Fact]
    public void The_facilities_nearest_the_castle_are_not_covered_by_its_touch()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var home = game.WaitFor<MyPageScreen>();
        var castle = home.CastleObj!;
        var nearest = home.FacilityProcess!.Facilities.Select(facility => facility.go!)
            .OrderBy(facility => Vector3.Distance(facility.Position, castle.Position))
            .Take(3)
            .ToList();
        Assert.NotEmpty(nearest);

        foreach (var facility in nearest)
        {
            game.PanTo(facility);
            var body = Enumerable
                .Range(-2, 5)
                .Select(x => Camera.Main!.WorldToScreenPoint(facility.Position + new Vector3(x, 1, 0)).XY());
            Assert.DoesNotContain(body, pixel => Pointer.HitTest(pixel) == castle);
        }
    }

    /// <summary>
    /// The castle stands on the home at its own size, and its touch reaches five units round the middle of its keep: a
    /// tap there selects the castle, one further out does not, and a tap on the facility nearest to it selects that
    /// facility.
    /// </summary>
    [Fact]
    public void A_tap_selects_the_castle_round_its_keep_and_the_nearest_facility_on_that_facility()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var home = game.WaitFor<MyPageScreen>();
        game.WaitForQuietHome();
        var castle = home.CastleObj!;
        var camera = WorldMapCameraProcess.Instance;
        Assert.Equal(Vector3.One, castle.WorldScale);

        game.PanTo(castle);
        (float Across, bool Reached)[] taps = [(0, true), (-4, true), (4, true), (-6.5f, false), (6.5f, false)];
        foreach (var (across, reached) in taps)
        {
            var pixel = Camera.Main!.WorldToScreenPoint(castle.Position + new Vector3(across, 5, 0)).XY();
            Assert.True(reached == (Pointer.HitTest(pixel) == castle), $"A tap {across} across from the castle.");
        }

        var nearest = home.FacilityProcess!.Facilities.MinBy(facility =>
            Vector3.Distance(facility.go!.Position, castle.Position)
        )!;
        game.TapCastle();
        Assert.Same(castle, camera.FocusObject);
        game.TapCastle();
        game.TapFacility(nearest.Base.id);
        Assert.Same(nearest.go, camera.FocusObject);
    }

    private static CastleScreen Enter(GameDriver game)
    {
        game.TapCastle();
        game.Tap("btnTouch");
        return game.WaitForCastle();
    }
}
