/*
 * Plays the home's facilities in a running game with its server: collecting by bubble, menu, popup
 * and sweep, building and upgrading, and the texts that tell of them. GameDriver starts both
 * sides, the prepare step edits the server's player, and game time passes through calls such as
 * Advance, Step and Run. Results are read from the client's labels and data and, where both sides
 * must agree, compared with the server's through FromServer. The tests work on the same process
 * singletons and table rows as the game does, so those that change a row or the tutorial phase put
 * it back in a finally block.
 */
using System.Reflection;
using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class FacilityTests
{
    /// <summary>
    /// Requests and served paths are matched against this path, both to count collections and to
    /// show that none was sent.
    /// </summary>
    private const string CollectPath = "facility/getFacilityProductions";
    /// <summary>
    /// These are facility numbers from the tables, not record ids: FacilityOf, Estate.Find and the
    /// facility_ids of a collection go by them.
    /// </summary>
    private const int Mint = 2;
    private const int Well = 6;

    /// <summary>
    /// Evaluated at each use, so it follows the manager of the running game.
    /// </summary>
    private static List<WorldActor> Units => WorldCharManager.Instance.WorldActorList;

    [Fact]
    public void A_pooled_icon_set_up_again_shows_nothing_of_a_pick_up_cut_short()
    {
        using var game = GameDriver.Start();
        var mint = game.FacilityOf(Mint);
        // The icon is found by its data object, and Single also fails if one facility has got two
        // icons.
        var icon = game.All<FacilityFloatingIcon>().Single(each => each.Facility.Data == mint);
        icon.SetProduction(new() { item_effect_type = "game_coin", item_count = 150 }, null);
        // Half a second is well inside the two seconds that a pick-up lasts, so it is cut off
        // while showing.
        game.Advance(0.5f);

        // Put away in the pool mid-way, which ends its routines, and taken out again.
        icon.Object.SetActive(false);
        icon.Object.SetActive(true);
        // Initialize is a routine, and it has to run to its end before the icon is looked at
        // again.
        game.Run(icon.Initialize(mint, () => { }));
        // Three seconds outlast the pick-up that was cut short, so a routine left over from it
        // would have had its turn by now.
        game.Advance(3);

        Assert.NotEqual(0, icon.Rank);
        Assert.False(game.Shows("+150"));
    }

    [Fact]
    public void Each_pick_up_ends_two_seconds_after_itself_even_when_another_follows()
    {
        using var game = GameDriver.Start();
        var mint = game.FacilityOf(Mint);
        var icon = game.All<FacilityFloatingIcon>().Single(each => each.Facility.Data == mint);
        var ended = 0;
        // Both pick-ups raise the same counter, and time tells them apart: the first is due at 2
        // seconds, the second, begun a second later, at 3.
        icon.SetProduction(new() { item_effect_type = "game_coin", item_count = 150 }, _ => ended++);
        game.Advance(1);
        icon.SetProduction(new() { item_effect_type = "game_coin", item_count = 80 }, _ => ended++);

        game.Advance(1.1f);
        // At 2.1 seconds the first has ended while the second still runs, and the first one's end
        // must not take the icon's rank away.
        Assert.Equal(1, ended);
        Assert.NotEqual(0, icon.Rank);
        game.Advance(1);
        Assert.Equal(2, ended);
    }

    [Fact]
    public void A_bubble_pays_exactly_what_it_shows_and_comes_back_as_the_store_fills()
    {
        using var game = GameDriver.Start();
        var before = game.Player.game_coin_1;
        Assert.Contains(game.Log.Lines, line => line.Contains("FacilityLoadComplete:"));

        game.TapBubble(Mint);

        // The gain is read from the account instead of being fixed, because the stock depends on
        // when the tap lands. The bubble's label has to name the same figure.
        var gained = game.Player.game_coin_1 - before;
        Assert.True(gained > 0 && game.Shows($"+{gained}"));
        Assert.Equal(game.FromServer(player => player.Data.game_coin_1), game.Player.game_coin_1);
        Assert.False(game.FacilityOf(Mint).HasStock);
        Assert.Null(FacilityDataProcess.Instance.GetCollectableFacility("game_coin"));

        // The clock is moved on the server, and the home index read next is what lets the client
        // learn of it.
        game.AdvanceServerClock(TimeSpan.FromHours(1));
        game.Run(APIRequest.Instance.coHomeIndex(true));
        game.TapFacility(Mint);
        Assert.True(game.All<FacilityFloatingIcon>().Single(icon => icon.Facility.Data.Base.id == Mint).isFloating);
        game.Tap("btnFacilityGet");
        // An hour yields 2400, which is 40 a minute, and one more minute's worth is allowed for
        // the time that the steps themselves take.
        Assert.InRange(game.Player.game_coin_1 - before - gained, 2400, 2440);
    }

    /// <summary>
    /// Neither text can be parsed as a time, and the reckoning then starts so far back that the
    /// mint's store comes out full.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    public void A_record_whose_last_visit_cannot_be_read_is_reckoned_from_long_ago_and_shows_a_full_store(
        string lastVisit
    )
    {
        using var game = GameDriver.Start();
        game.OnServer(player => player.Estate.Find(Mint)!.last_visit_time = lastVisit);

        // The tap collects the stock, yet three seconds later the store reads full again, because
        // the record still carries the unreadable time.
        game.TapBubble(Mint);
        game.Advance(3);

        var mint = game.FacilityOf(Mint);
        Assert.Equal(lastVisit, mint.Record.last_visit_time);
        Assert.Equal(mint.Base.product_store_amount, mint.CurrentProductionVolume);
        Assert.True(game.All<FacilityFloatingIcon>().Single(icon => icon.Facility.Data == mint).isFloating);
    }

    [Fact]
    public void A_facility_past_level_five_stands_in_its_fifth_look_and_tells_what_its_own_level_makes()
    {
        (string, string) mint = (
            "master_facility",
            """
            id | resource_name | target_product | target_item_id | product_store_amount | producted_amount_per_minute | growth_value | name.en | name.ja | name.ko | description.en | description.ja | description.ko
            @ effect_type = production
            2 | mint | game_coin | 2 | 9600 | 2.5 | 0.5 | Mint | 造幣所 | 조폐소 | Strikes gold. | ゴールドを打つ。 | 골드를 찍는다.
            """
        );
        // The table text gives the mint a growth of 0.5, so that its level tells in the rate, and
        // a resource_name that forms the start of its model's name.
        using var game = GameDriver.Start(
            prepare: player => player.Estate.Raise(Mint).facility_level = 7,
            tables: [mint]
        );
        var facility = game.FacilityOf(Mint);

        UIPopup_FacilityInfo.Show(facility, UIPopup_FacilityInfo.InfoTab);

        // 2.5 a minute and 0.5 more for each of the six levels above the first: 5.5 a minute, 330 an hour.
        Assert.Equal(5.5f, facility.serverData.GetStat(-1));
        Assert.Contains("330.00", game.TextOf("labelEffect"));
        // Level 7 loads mint_05: the model's number stops at 5 while the rate goes on rising with
        // the level.
        Assert.Contains(game.Log.Lines, line => line.Contains("FacilityLoadComplete:mint_05"));
    }

    [Fact]
    public void A_building_s_start_leaves_the_confetti_of_its_set_alone_and_a_clearing_takes_each_effect_off_its_holder()
    {
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        // The effects are private to the screen and are fetched by the field's name, so renaming
        // buildEffects breaks this test at run time, not when it is compiled.
        var effects = (SceneObject?[])
            typeof(MyPageScreen)
                .GetField("buildEffects", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(home)!;
        // A set is three effects in a row: index 1 has places 3 to 5, and the last of them is the
        // confetti.
        SceneObject[] set = [effects[3]!, effects[4]!, effects[5]!];
        var (first, second) = (home.Object.AddChild("first site"), home.Object.AddChild("second site"));
        (first.Position, second.Position) = (new(10, 0, 0), new(-10, 0, 0));

        // End puts the confetti at the first site. Start then brings the other two effects to the
        // second site and has to leave the confetti where it was.
        home.PlayEffect_FacilityBuild_End(1, first);
        home.PlayEffect_FacilityBuild_Start(1, second);

        Assert.All(set, effect => Assert.True(effect.IsActive));
        Assert.Equal([second.Position, second.Position, first.Position], set.Select(effect => effect.Position));
        // Place 0 belongs to the set of index 0, which neither call has played.
        Assert.False(effects[0]!.IsActive);

        // The effects are hung on a holder first, so that the null parent checked below can come
        // only from the clearing.
        Array.ForEach(set, effect => effect.SetParent(first, keepWorldPose: true));
        home.ClearEffect_FacilityBuild(1);
        Assert.All(set, effect => Assert.True(!effect.IsActive && effect.Parent == null));
    }

    [Fact]
    public void A_facility_s_icon_stands_fifty_units_over_its_holder_on_screen()
    {
        using var game = GameDriver.Start();
        var mint = game.FacilityOf(Mint);
        // The icon's place is taken through the map camera, so the mint is brought into view
        // first.
        game.PanTo(mint.go!);
        // The layout that keeps bubbles apart moves them afterwards; here only the icon's own place counts.
        game.WaitFor<MyPageScreen>().goFloat.Require<FloatingLayout>().Enabled = false;
        // Two frames let the icon follow the camera to its new place.
        game.Step(2);

        var icon = game.All<FacilityFloatingIcon>().Single(each => each.Facility.Data == mint).Object;
        // The expected place is rebuilt in steps: from the world through the map camera to the UI,
        // then into the local space of the icon's parent. The 50 is added last because it is
        // counted in the parent's units, not in those of the world.
        var over = GlobalUtils.WorldPositionToUI(
            mint.go!.Position,
            WorldMapCameraProcess.Instance.MainCamera,
            UIMainRoot.Instance!.UICamera
        );
        var expected = icon.Parent!.InverseTransformPoint(over) + new Vector3(0, 50, 0);
        Assert.Equal(expected.X, icon.LocalPosition.X, 0.01f);
        Assert.Equal(expected.Y, icon.LocalPosition.Y, 0.01f);
    }

    /// <summary>Each kind of product has a slot of its own; only the chosen one shows, on its own picture.</summary>
    [Theory]
    [InlineData(Item_EffectType.game_coin, 0)]
    [InlineData(Item_EffectType.elixir, 1)]
    [InlineData(Item_EffectType.paid_pf_coin, 5)]
    [InlineData(Item_EffectType.action_point, 8)]
    public void A_pick_up_shows_only_its_product_s_slot_and_then_puts_the_item_icon_away(
        Item_EffectType product,
        int slot
    )
    {
        using var game = GameDriver.Start();
        var mint = game.FacilityOf(Mint);
        var icon = game.All<FacilityFloatingIcon>().Single(each => each.Facility.Data == mint);
        var production = icon.Object.Find("goProduction")!;
        // The searches include inactive objects because goProduction is put away until a pick-up
        // begins. Its icon already carries the facility's product by then, with the count hidden.
        Assert.Equal(
            (mint.Base.target_item_id, false, false),
            (
                production.GetInChildren<ItemIcon>(includeInactive: true)!.ItemIndex,
                production.GetInChildren<ItemIcon>(includeInactive: true)!.Object.Find("labelCount")!.IsActive,
                production.IsActive
            )
        );
        SceneObject? calledBack = null;

        // The product's kind is a text in the production data, so the enum value is written by its
        // name.
        icon.SetProduction(new() { item_effect_type = $"{product}", item_count = 150 }, done => calledBack = done);
        icon.SetProductionIcon(true);
        game.Step();

        var effect = icon.Object.GetInChildren<UIProductionEffect>()!;
        // Nine slots are compared at once: the chosen one is on and reads +150, and the other
        // eight are off with empty labels.
        Assert.Equal(
            Enumerable.Range(0, 9).Select(each => (each == slot, each == slot ? "+150" : "")),
            effect.goEffect.Zip(effect.labelCount, (shown, label) => (shown.IsActive, label.Text))
        );
        Assert.Equal(slot, effect.toggleIcon[slot].StateNum);
        Assert.False(icon.isFloating);
        // Just past the two seconds of a pick-up, so its end has been reached.
        game.Advance(2.1f);
        Assert.Same(icon.Object, calledBack);
        Assert.False(effect.Object.IsActive);
        // A second pick-up, now started through the facility's own process and with no callback
        // from the test, also has to end with the item icon put away.
        mint.FaclityProcess!.SetProductionIcon(new() { item_effect_type = $"{product}", item_count = 1 });
        icon.SetProductionIcon(true);
        game.Advance(2.1f);
        Assert.False(production.IsActive);
    }

    [Fact]
    public void A_facility_s_set_up_holds_the_input_until_it_stands()
    {
        const int Forge = 8;
        using var game = GameDriver.Start();
        var map = game.WaitFor<MyPageScreen>().FacilityProcess!;
        // The start of the game may block the input too, so the test waits until it is free; the
        // block seen below is then the new facility's.
        game.WaitUntil(() => !LoadingOverlay.IsInputBlocked);
        // The record is made by hand and put on a hex that the map reports as empty, so the set-up
        // runs without a proposal or a building phase.
        var record = new PlayerFacility
        {
            id = 999,
            hex_id = map.GetEmptyFacilityPos(),
            facility_id = Forge,
            facility_level = 1,
        };

        var forge = map.CreateFacility(record, FacilityEvent.None)!;
        game.WaitUntil(() => forge.goRsc != null);

        // The model is there, but the set-up has not finished yet; two frames later it lets the
        // input go.
        Assert.True(LoadingOverlay.IsInputBlocked);
        game.Step(2);
        Assert.False(LoadingOverlay.IsInputBlocked);
    }

    [Fact]
    public void A_sweep_collects_everything_once_even_when_a_popup_interrupts_it()
    {
        using var game = GameDriver.Start();
        // Counting on the server's side shows how many requests arrived, which the client's totals
        // alone would not tell.
        var served = new List<string>();
        game.Server.Served += served.Add;
        var (gold, zoom) = (game.Player.game_coin_1, WorldMapCameraProcess.Instance.fZoomRate);
        var fealties = Fealties();

        game.BeginSweep(game.FacilityOf(Mint).go!);
        // Facility bubbles and unit bubbles are joined as views, and the finger passes over each
        // in turn. Four frames on each give the sweep time to notice it before the finger moves
        // on.
        foreach (var bubble in game.All<FacilityFloatingIcon>().Concat<View>(game.All<WorldFloatingIcon>()))
        {
            Input.QueueMove(UIMainRoot.Instance!.UICamera.WorldToScreenPoint(bubble.Object.Position).XY());
            game.Step(4);
        }
        // The box opens while the finger is still down and the release comes after it, so the
        // sweep has two occasions to end but may send just once.
        UIPopupManager.Instance.ShowMsgBox("Wait!");
        game.Advance(1);
        Input.QueueRelease(Input.PointerPosition);
        game.Back();
        game.Advance(1);

        Assert.Single(served, CollectPath);
        Assert.Single(served, "unit/fealtyUp");
        Assert.True(game.Player.game_coin_1 > gold && Fealties() > fealties);
        // Fealty and gold are compared with the server's, so a rise shown during the sweep and
        // added again with the reply would fail here.
        Assert.Equal(
            game.FromServer(player => (player.Data.game_coin_1, player.Roster.All.Sum(unit => unit.fealty))),
            (game.Player.game_coin_1, Fealties())
        );
        // The zoom from before the sweep has to be back once it is over.
        Assert.Equal(zoom, WorldMapCameraProcess.Instance.fZoomRate);
        Assert.False(InspectionControll.Instance.IsPlaying);

        static int Fealties() => CharacterDataProcess.Instance.CharList.Values.Sum(unit => unit.Data.fealty);
    }

    [Fact]
    public void A_sweep_sends_each_kind_in_the_order_reported_each_target_once_and_no_unit_at_the_top_of_its_fealty()
    {
        using var game = GameDriver.Start();
        var mint = game.FacilityOf(Mint);
        // Nothing walks under the finger, so that only the reports below are collected.
        WorldCharManager.Instance.Terminate();
        game.BeginSweep(mint.go!);
        // ToList fixes the four units before one of them is changed. A lazy query would filter
        // again at each use and drop the unit whose fealty is raised to the top below.
        var units = CharacterDataProcess
            .Instance.CharList.Values.Where(unit => unit.Data.fealty < 499)
            .Take(4)
            .ToList();
        // This unit cannot rise any further, so its report must leave no trace in the request.
        units[3].Data.fealty = CharacterDataProcess.MaxFealty;
        var sweep = InspectionControll.Instance;
        // A facility is reported with its number and its record's id, and the number is what the
        // request carries.
        var facility = new InspectionData(InspectionType.facility, Mint, mint.serverData.Data.id);
        // The mint and unit 0 are reported twice and unit 3 is full, so the request has to name
        // units 0, 1 and 2 in that order. A repeat neither adds an entry nor moves the first one.
        foreach (var target in new[] { facility, Unit(0), Unit(1), facility, Unit(0), Unit(3), Unit(2) })
            sweep.OnTargeting(target);

        // The release is what sends the sweep. Clearing the requests just before it lets Single
        // count this sweep's alone.
        game.Requests.Clear();
        Input.QueueRelease(Input.PointerPosition);
        game.Advance(1);

        var ids = string.Join(',', units.Take(3).Select(unit => unit.Data.id));
        Assert.Equal(ids, Assert.Single(game.Requests.FieldsOf("unit/fealtyUp"))["playerUnitIdArray"]);
        Assert.Equal($"{Mint}", Assert.Single(game.Requests.FieldsOf(CollectPath))["facility_ids"]);

        InspectionData Unit(int index) => new(InspectionType.unit, units[index].Data.id, 0);
    }

    /// <summary>
    /// A unit shows its rise as it is reported, so it must be sent even when a facility of the same number was
    /// collected before it.
    /// </summary>
    [Fact]
    public void A_sweep_sends_a_unit_and_a_facility_that_share_a_number()
    {
        using var game = GameDriver.Start();
        var mint = game.FacilityOf(Mint);
        WorldCharManager.Instance.Terminate();
        game.BeginSweep(mint.go!);
        // GetUnitData goes by the unit's own id, here the same 2 as the mint's number. A fealty of
        // 10 leaves room to rise, so the unit cannot be left out for being full.
        var unit = CharacterDataProcess.Instance.GetUnitData(Mint)!;
        unit.Data.fealty = 10;
        var sweep = InspectionControll.Instance;
        // The facility comes first: if repeats were told by the number alone, the unit's report
        // would pass for one already taken.
        sweep.OnTargeting(new(InspectionType.facility, Mint, mint.serverData.Data.id));
        sweep.OnTargeting(new(InspectionType.unit, Mint, 0));

        game.Requests.Clear();
        Input.QueueRelease(Input.PointerPosition);
        game.Advance(1);

        Assert.Equal($"{Mint}", Assert.Single(game.Requests.FieldsOf("unit/fealtyUp"))["playerUnitIdArray"]);
        Assert.Equal($"{Mint}", Assert.Single(game.Requests.FieldsOf(CollectPath))["facility_ids"]);
    }

    /// <summary>Once a sweep's answer is shown, a later raise of one of its units is that raise alone, shown in full.</summary>
    [Fact]
    public void A_unit_raised_by_a_tap_after_a_sweep_that_raised_it_shows_its_panel()
    {
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        // A fealty below 498 leaves room for two rises, the sweep's and the tap's. Comparing null
        // with a number gives false, so actors without CharData are passed over.
        var actor = Units.First(each => each.WorldCharData.CharData?.Data.fealty < 498);
        var id = actor.WorldCharData.CharData!.Data.id;
        game.BeginSweep(game.FacilityOf(Mint).go!);
        InspectionControll.Instance.OnTargeting(new(InspectionType.unit, id, 0));
        Input.QueueRelease(Input.PointerPosition);
        game.Advance(1);
        // The id is looked for among others, because the units still walk about here and the
        // finger may have met some of them.
        Assert.Contains($"{id}", game.Requests.FieldsOf("unit/fealtyUp").Last()["playerUnitIdArray"].Split(','));
        // Six seconds let the sweep's own showing end. The panel's button must be out of reach
        // here, or its appearance after the tap would prove nothing.
        game.Advance(6);
        Assert.False(game.CanTap("btnCharInfo"));

        home.OnActorFealtyUp(actor);
        game.Advance(1);

        Assert.True(game.CanTap("btnCharInfo"));
    }

    /// <summary>The roster may lag behind the units on the home: the server judges a unit that it does not hold.</summary>
    [Fact]
    public void A_sweep_sends_a_reported_unit_that_the_roster_does_not_hold_without_a_side_slot()
    {
        const int Stranger = 987654;
        using var game = GameDriver.Start();
        var mint = game.FacilityOf(Mint);
        // With the walking units gone, the two reports below make up the whole unit request.
        WorldCharManager.Instance.Terminate();
        game.BeginSweep(mint.go!);
        var known = CharacterDataProcess.Instance.CharList.Values.First(unit => unit.Data.fealty < 499).Data.id;
        var sweep = InspectionControll.Instance;
        sweep.OnTargeting(new(InspectionType.unit, Stranger, 0));
        sweep.OnTargeting(new(InspectionType.unit, known, 0));

        game.Requests.Clear();
        Input.QueueRelease(Input.PointerPosition);
        game.Advance(1);

        Assert.Equal(
            $"{Stranger},{known}",
            Assert.Single(game.Requests.FieldsOf("unit/fealtyUp"))["playerUnitIdArray"]
        );
        // Two units are sent but one panel is shown, the one for the unit that the roster knows.
        Assert.Single(game.All<InspectionChar>());
    }

    [Fact]
    public void A_sweep_empties_what_it_passes_at_once_and_the_collection_keeps_action_points_left_behind()
    {
        const int Inn = 7;
        using var game = GameDriver.Start(prepare: player =>
        {
            // The points fill up to one below the cap, so there is room for 10: (cap - 11) + 10 =
            // cap - 1. Of the 30 stored, 20 stay behind.
            player.Estate.Raise(Inn).production_volume = 30;
            player.Data.action_point_now = player.Wallet.ActionPointCap - 1 - 10;
        });
        game.TapBubble(Inn);
        var inn = game.FacilityOf(Inn);
        Assert.Equal(
            (20, 20),
            (inn.CurrentProductionVolume, game.FromServer(player => player.Estate.Find(Inn)!.production_volume))
        );
        // Stock left behind keeps the inn on the register, whereas a facility that was emptied is
        // struck off.
        Assert.Equal($"{Inn}", FacilityDataProcess.Instance.GetCollectableFacility("action_point"));

        var mint = game.FacilityOf(Mint);
        var bubble = game.All<FacilityFloatingIcon>().Single(icon => icon.Facility.Data == mint);
        // Checked beforehand, so that the empty store and the hidden bubble below are the sweep's
        // doing.
        Assert.True(mint.HasStock && bubble.isFloating);

        // The units walk about the bubbles, and one in front of it would take the finger.
        WorldCharManager.Instance.Terminate();
        game.BeginSweep(mint.go!);
        Input.QueueMove(UIMainRoot.Instance!.UICamera.WorldToScreenPoint(bubble.Object.Position).XY());
        game.Step(4);
        // The finger is still down here. The client empties the mint as it is passed, before the
        // release that sends the request.
        Assert.Equal((0, false), (mint.CurrentProductionVolume, bubble.isFloating));
        Assert.Null(FacilityDataProcess.Instance.GetCollectableFacility("game_coin"));
        Input.QueueRelease(Input.PointerPosition);
        game.Advance(1);
    }

    /// <summary>
    /// The server has added the points by the time the home reads the account again: adding or weighing them once more
    /// against the cap would count them twice, and tell a player with room left that no more can be held.
    /// </summary>
    [Fact]
    public void Action_points_picked_up_near_their_cap_are_counted_once_and_no_limit_is_told_while_room_is_left()
    {
        const int Inn = 7;
        using var game = GameDriver.Start(prepare: player =>
        {
            // The account starts 41 below the cap, so 30 points bring it to 11 below. Counted
            // twice, they would pass the cap and bring up the message about the limit.
            player.Estate.Raise(Inn).production_volume = 30;
            player.Data.action_point_now = player.Wallet.ActionPointCap - 1 - 40;
        });

        game.TapBubble(Inn);

        var (held, onServer) = (
            AccountManager.Instance.MyPageData.action_point_now,
            game.FromServer(player => player.Data.action_point_now)
        );
        Assert.Equal((GD.ActionPointCap - 11, onServer), (held, onServer));
        Assert.Null(game.Message);
    }

    [Fact]
    public void Fealty_brings_a_proposal_whose_building_waits_for_its_tap_raises_power_and_is_kept()
    {
        const int Berrin = 3;
        const int Forge = 8;
        // One more point brings Berrin's fealty from 2 to 3, after which the proposal is there to
        // accept.
        using var game = GameDriver.Start(Account.Beginner, player => player.Roster.Add(Berrin).fealty = 2);
        var power = CharacterDataProcess.Instance.GetTotalPower;
        game.TapBubble(Units.Single(unit => unit.WorldCharData.UnitIndex == Berrin));
        Assert.Equal("Fealty 3/500", game.TextOf("labelCharInfoFealty"));
        game.Go(ScreenState.MyPage);

        game.AcceptProposal(row => row.unit_id == Berrin);
        game.Advance(8);
        // Whatever this tap meets, it must not finish the building: the forge's model is still
        // hidden three seconds later.
        game.TapAt(-280, -200);
        game.Advance(3);
        Assert.False(game.FacilityOf(Forge).goRsc!.IsActive);
        game.FinishBuilding(Forge);
        Assert.Equal("1", game.TextOf("labelLevel"));
        game.Tap("btnDetail");

        Assert.Equal("Strength of all units +2%", game.TextOf("labelEffect"));
        // The forge's bonus counts as soon as it stands, both in the roster's total and on the
        // label that shows it.
        Assert.True(CharacterDataProcess.Instance.GetTotalPower > power);
        Assert.Equal(SB.NumberStr(CharacterDataProcess.Instance.GetTotalPower), game.TextOf("m_labelTotalPower"));
        // After a relaunch the model shows without another tap, so a finished building does not go
        // back to waiting.
        game.Relaunch();
        Assert.True(game.FacilityOf(Forge).goRsc!.IsActive);
    }

    [Fact]
    public void An_upgrade_needs_no_tap_and_enough_buildings_open_new_ground()
    {
        using var game = GameDriver.Start();
        // The levels are copied as numbers now, because the facility list carries the raised one
        // after the upgrade.
        var levels = MyPageDataProcess.Instance.Facilities.ToDictionary(
            each => each.Base.id,
            each => each.Data.facility_level
        );

        // A proposal for a facility that the player has is an upgrade, and one for a facility
        // still lacking, as further below, is a new building.
        var upgraded = game.AcceptProposal(row => levels.ContainsKey(row.facility_id)).facility_id;
        game.WaitFor<UIPopup_FacilityEvent>();
        Assert.Equal($"Lv{levels[upgraded] + 1}", game.TextOf("labelUpgrade_NextLv"));
        // A single child means that the new model has taken the old one's place instead of
        // standing beside it.
        Assert.Single(game.FacilityOf(upgraded).go!.Children);
        game.Tap("btnOk");

        // A new building waits for a tap whose ray meets the site first: one that meets something in front of it
        // leaves it waiting.
        var built = game.AcceptProposal(row => !levels.ContainsKey(row.facility_id)).facility_id;
        game.WaitForBuildingSite(built);
        var site = game.FacilityOf(built).go!.Position + Vector3.UnitY;
        var lens = Camera.Main!.Object.Position;
        // Halfway between the camera and the point tapped, the blocker lies on the line that the
        // tap's ray follows.
        var blocker = new SceneObject("Blocker") { Position = Vector3.Lerp(lens, site, 0.5f) };
        blocker.Add(new CapsuleCollider { Radius = 1 });
        game.TapWorld(site);
        game.Advance(3);
        Assert.False(game.IsShowing<UIPopup_FacilityEvent>());
        // The blocker has to be gone before the next tap, which must reach the site.
        blocker.DestroyNow();
        game.FinishBuilding(built);
        game.Tap("btnOk");
        game.WaitFor<UIPopup_ExtendGround>();
        // The line ends with the number of the ground that was opened, or with 0 when none was, so
        // an ending other than 0 is looked for.
        Assert.Contains(game.Log.Lines, line => line.Contains("--------------------- ") && !line.EndsWith(" 0"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_building_s_details_open_unless_its_ground_is_new_which_enters_the_home_again(bool isSeen)
    {
        using var game = GameDriver.Start();
        // ConvertAll makes a list of its own, so the ids and their count stay those from before
        // the new building.
        var owned = MyPageDataProcess.Instance.Facilities.ConvertAll(each => each.Base.id);
        var built = game.AcceptProposal(row => !owned.Contains(row.facility_id)).facility_id;
        game.FinishBuilding(built);
        // The count includes the new building, and the answer is the ground which that number of
        // buildings opens. Both cases need one above 0, or there would be nothing to have seen.
        var ground = MyPageDataProcess.Instance.CheckExtendGround(owned.Count + 1, out _);
        Assert.True(ground > 0);
        // The ground last seen is kept in local data under the user's id. It has to be written
        // before the details button is tapped, as that tap decides between the two popups.
        GlobalUtils.SetLocalData($"{AccountManager.Instance.UserID}_Mypage_Event_Ground", isSeen ? $"{ground}" : "");

        game.Tap("btnDetail");
        game.Settle();

        Assert.Equal(isSeen, game.IsShowing<UIPopup_FacilityInfo>());
        if (!isSeen)
            game.WaitFor<UIPopup_ExtendGround>();
        // A ground seen before counts as none and is logged as 0.
        Assert.Contains(game.Log.Lines, line => line.EndsWith($"--------------------- {(isSeen ? 0 : ground)}"));
    }

    [Fact]
    public void An_upgrade_takes_the_server_s_stock_without_the_estimate_made_before_it()
    {
        using var game = GameDriver.Start();
        var owned = MyPageDataProcess.Instance.Facilities.ConvertAll(each => each.Base.id);
        // An hour on the server and a fresh home index give the client an estimate of its own, so
        // that one left over after the upgrade would differ from the server's stock.
        game.AdvanceServerClock(TimeSpan.FromHours(1));
        game.Run(APIRequest.Instance.coHomeIndex(true));
        game.Advance(1.5f);

        // The proposal must be for a facility that produces, since others have no stock to
        // compare.
        var upgraded = game.AcceptProposal(row =>
            owned.Contains(row.facility_id) && TableManager.Instance.facilityList[row.facility_id].IsProduction
        ).facility_id;
        game.WaitFor<UIPopup_FacilityEvent>();

        Assert.Equal(
            game.FromServer(player => player.Estate.Find(upgraded)!.production_volume),
            game.FacilityOf(upgraded).CurrentProductionVolume
        );
    }

    [Fact]
    public void An_upgrade_sets_its_facility_up_afresh_so_a_listener_of_the_old_one_hears_no_more()
    {
        using var game = GameDriver.Start();
        var owned = MyPageDataProcess.Instance.Facilities.ConvertAll(each => each.Base.id);
        var heard = new Dictionary<int, int>();
        // Each facility gets a listener that counts its callbacks under its own number, as each
        // turn of the loop captures its own facility.
        foreach (var facility in game.WaitFor<MyPageScreen>().FacilityProcess!.Facilities)
            facility.FaclityProcess!.SetProductionCallback(_ =>
                heard[facility.Base.id] = heard.GetValueOrDefault(facility.Base.id) + 1
            );

        var upgraded = game.AcceptProposal(row =>
            owned.Contains(row.facility_id) && TableManager.Instance.facilityList[row.facility_id].IsProduction
        ).facility_id;
        game.WaitFor<UIPopup_FacilityEvent>();
        // Callbacks from before the upgrade's end do not matter here and are thrown away.
        heard.Clear();
        game.Advance(3);

        Assert.False(heard.ContainsKey(upgraded));
        // Without this check, the one above would also pass if no facility called back any more.
        Assert.NotEmpty(heard);
    }

    [Fact]
    public void The_build_bar_fills_in_about_a_second_and_a_half_and_only_a_new_building_then_calls_for_its_tap()
    {
        using var game = GameDriver.Start();
        var owned = MyPageDataProcess.Instance.Facilities.ConvertAll(each => each.Base.id);
        var call = SystemString.Get("label_tab");

        var upgraded = game.AcceptProposal(row => owned.Contains(row.facility_id)).facility_id;
        var bar = BarOf(upgraded);
        // The loop below ends as soon as the bar is hidden, so it must not begin before the bar
        // shows.
        game.WaitUntil(() => bar.Object.IsActiveInHierarchy);
        var fullest = 0f;
        while (bar.Object.IsActiveInHierarchy)
        {
            Assert.False(game.Shows(call));
            // Read before the step that may hide the bar, so after the loop this is the last value
            // that was on screen.
            fullest = bar.Value;
            game.Step();
        }
        Assert.Equal(1f, fullest);
        game.WaitFor<UIPopup_FacilityEvent>();
        game.Tap("btnOk");

        var built = game.AcceptProposal(row => !owned.Contains(row.facility_id)).facility_id;
        var site = game.FacilityOf(built).FaclityProcess!;
        bar = BarOf(built);
        game.WaitUntil(() => bar.Object.IsActiveInHierarchy);
        game.Advance(1);
        // One second out of about one and a half is two thirds, or 0.67, which the range allows
        // for with some slack.
        Assert.InRange(bar.Value, 0.6f, 0.8f);
        Assert.False(game.Shows(call) || site.IsCreateComplete);
        game.Advance(0.45f);
        // At 1.45 seconds the bar is full and still up, and IsCreateComplete is true. At 1.65 the
        // bar is gone and the flag is false again, while the call stays: the flag does not last,
        // and the building still waits for its tap.
        Assert.Equal(
            (1f, true, true, true),
            (bar.Value, bar.Object.IsActiveInHierarchy, game.Shows(call), site.IsCreateComplete)
        );
        game.Advance(0.2f);
        Assert.Equal((false, true, false), (bar.Object.IsActiveInHierarchy, game.Shows(call), site.IsCreateComplete));
        game.FinishBuilding(built);
        Assert.False(game.Shows(call));

        // The search includes inactive objects because the bar is fetched before it shows.
        Slider BarOf(int facility) =>
            game.All<FacilityFloatingIcon>()
                .Single(icon => icon.Facility.Data.Base.id == facility)
                .Object.GetInChildren<Slider>(includeInactive: true)!;
    }

    [Fact]
    public void An_upgrade_whose_bar_has_not_called_back_is_finished_by_a_tap_on_its_site()
    {
        using var game = GameDriver.Start();
        var owned = MyPageDataProcess.Instance.Facilities.ConvertAll(each => each.Base.id);
        var upgraded = game.AcceptProposal(row => owned.Contains(row.facility_id)).facility_id;
        var site = game.FacilityOf(upgraded).FaclityProcess!;
        var icon = game.All<FacilityFloatingIcon>().Single(each => each.Facility == site);
        // Without inactive objects in the search, the slider is found just while it shows, so null
        // further down means that the bar has gone.
        game.WaitUntil(() => icon.Object.GetInChildren<Slider>() != null);
        // Started again with no one to tell, the bar can no longer finish the upgrade.
        site.SetProgressBar(true, upgrade: true);
        game.WaitUntil(() => icon.Object.GetInChildren<Slider>() == null);
        // A further second makes sure that no popup comes late, so the one after the tap is the
        // tap's.
        game.Advance(1);
        Assert.False(game.IsShowing<UIPopup_FacilityEvent>());

        game.TapWorld(site.Object.Position + Vector3.UnitY);

        game.WaitFor<UIPopup_FacilityEvent>();
        Assert.True(site.IsCreateComplete);
    }

    [Fact]
    public void A_proposed_quest_that_is_still_locked_leads_nowhere_and_gives_the_input_back()
    {
        // A fealty of 6 is past the threshold of 3, so the unit has a quest to propose, while a
        // beginner's story has not come that far.
        using var game = GameDriver.Start(
            Account.Beginner,
            player => (player.Roster.All[0].fealty, player.Roster.All[0].proposed_threshold) = (6, 3)
        );

        game.AcceptProposal(row => row.type == "quest");
        game.Advance(3);

        // The lock is not told: the screen stays the same and no message comes up.
        Assert.Equal((ScreenState.MyPage, null), (game.Screen, game.Message));
        Assert.True(game.CanTap("btnExit"));
        Assert.Null(GD.goExclusiveInputObject);
    }

    /// <summary>
    /// With 40 quests cleared the proposed one is open, and with 1 it is not. Both ways must end
    /// without a message and without an object that still holds the input.
    /// </summary>
    [Theory]
    [InlineData(40, ScreenState.QuestAreaSelect)]
    [InlineData(1, ScreenState.MyPage)]
    public void A_proposed_quest_leads_to_the_map_once_the_story_has_reached_it(int questsCleared, ScreenState expected)
    {
        using var game = GameDriver.Start(prepare: player =>
        {
            player.Quests.ClearOnlyUpTo(questsCleared);
            (player.Roster.All[1].fealty, player.Roster.All[1].proposed_threshold) = (6, 3);
        });

        game.AcceptProposal(row => row.type == "quest");
        game.Advance(3);

        Assert.Equal((expected, null), (game.Screen, game.Message));
        Assert.Null(GD.goExclusiveInputObject);
    }

    [Fact]
    public void A_proposed_quest_goes_by_the_unit_quests_already_read()
    {
        using var game = GameDriver.Start(prepare: player =>
        {
            player.Quests.ClearOnlyUpTo(40);
            (player.Roster.All[1].fealty, player.Roster.All[1].proposed_threshold) = (6, 3);
        });
        // The unit quests are read before the proposal, and the requests are then cleared, so the
        // first quest list found below was asked for by the proposal or by what it led to.
        game.Run(APIRequest.Instance.coQuestGetQuestList(QuestType.unit));
        game.Requests.Clear();

        game.AcceptProposal(row => row.type == "quest");
        game.Advance(3);

        // The quest map then asks for its own lists, beginning with the main story's.
        Assert.Equal(ScreenState.QuestAreaSelect, game.Screen);
        // A first request of type unit would mean that the lists already read had been read again.
        Assert.Equal("main", game.Requests.FieldsOf("quest/getQuestList")[0]["type"]);
    }

    [Fact]
    public void The_elixir_popup_leads_to_the_well_and_the_camera_is_given_back()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.ItemList);
        game.Show<UIPopup_Elixir>(PopupType.Elixir).Set();

        game.Tap("btnElixir");
        // The popup was opened away from the home, so its button has to change the screen before
        // the camera can turn to the well.
        game.WaitForQuietHome();
        Assert.Same(game.FacilityOf(Well).go, WorldMapCameraProcess.Instance.FocusObject);
        // The menu's background cannot be tapped, which shows that no menu has opened yet.
        Assert.False(game.CanTap("btnFacilityBG"));

        // The camera only looks at the well: a tap on it opens the well's menu and lets the camera go.
        game.TapFacility(Well);
        Assert.Null(WorldMapCameraProcess.Instance.FocusObject);
        Assert.True(game.CanTap("btnFacilityBG"));
    }

    /// <summary>While the tutorial runs, a tap on a building opens no menu, but the camera still turns to it and back.</summary>
    [Fact]
    public void A_tap_on_a_building_during_the_tutorial_still_moves_the_camera()
    {
        using var game = GameDriver.Start();
        game.WaitForQuietHome();
        // The phase lives on a singleton, so the finally block sets it back even when an assertion
        // throws.
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.facility_scenario;
        try
        {
            game.TapFacility(Mint);
            Assert.Same(game.FacilityOf(Mint).go, WorldMapCameraProcess.Instance.FocusObject);
            Assert.False(game.CanTap("btnFacilityInfo"));
            // A second tap on the same building lets the camera go, with no menu in between to
            // close.
            game.TapFacility(Mint);
            Assert.Null(WorldMapCameraProcess.Instance.FocusObject);
        }
        finally
        {
            TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.complete;
        }
    }

    /// <summary>
    /// A tap on a bubble selects its facility even when there is nothing to pick up; during the tutorial it does nothing.
    /// </summary>
    [Fact]
    public void A_tap_on_a_bubble_selects_its_facility_whether_or_not_it_sends()
    {
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        // The selection is a private field. GetValue asks for it anew at each check, so it follows
        // the screen's changes.
        var selected = typeof(MyPageScreen).GetField(
            "selectedFacilityData",
            BindingFlags.NonPublic | BindingFlags.Instance
        )!;
        var well = game.FacilityOf(Well);
        // This tap picks up the well's stock, which leaves the well empty for the touch further
        // down.
        game.TapBubble(Well);
        Assert.Same(well, selected.GetValue(home));
        Assert.False(well.HasStock);

        // The mint is selected in between, so that finding the well selected afterwards can only
        // be the work of the touch.
        game.TapFacility(Mint);
        game.Advance(0.5f);
        game.Tap("btnFacilityBG");
        Assert.Same(game.FacilityOf(Mint), selected.GetValue(home));
        game.Requests.Clear();
        // The touch is called directly, because an emptied facility need not have a bubble on
        // screen to tap.
        home.OnFacilityIconTouch(well);
        game.Step(2);
        Assert.Same(well, selected.GetValue(home));
        Assert.DoesNotContain(CollectPath, game.Requests.Paths);

        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.facility_scenario;
        try
        {
            // The mint does have stock here, as nothing in this test has collected it, and yet the
            // touch must leave the well selected.
            home.OnFacilityIconTouch(game.FacilityOf(Mint));
            Assert.Same(well, selected.GetValue(home));
        }
        finally
        {
            TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.complete;
        }
    }

    /// <summary>A popup's pick-up that comes back empty opens the facility's menu, whose buttons then act on it.</summary>
    [Fact]
    public void The_menu_that_an_empty_pick_up_opens_acts_on_the_facility_it_shows()
    {
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        // Opening and closing the mint's menu leaves the mint selected. Buttons that went by that
        // older choice would open the mint's information below.
        game.TapFacility(Mint);
        game.Advance(0.5f);
        game.Tap("btnFacilityBG");

        // The empty list is an answer without products, given straight to the screen instead of
        // through a request.
        home.GetFacilityProductionProcess($"{Well}", []);
        game.Advance(0.5f);
        game.Tap("btnFacilityInfo");

        var info = game.WaitFor<UIPopup_FacilityInfo>();
        var shown = typeof(UIPopup_FacilityInfo).GetField("Data", BindingFlags.NonPublic | BindingFlags.Instance)!;
        Assert.Same(game.FacilityOf(Well), shown.GetValue(info));
    }

    /// <summary>The collect button stands ready on every production facility; with nothing stored, its tap sends nothing.</summary>
    [Fact]
    public void The_collect_button_of_an_empty_facility_is_shown_ready_and_sends_nothing()
    {
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        // The first tap empties the mint and the second opens its menu.
        game.TapBubble(Mint);
        game.TapFacility(Mint);
        game.Advance(0.5f);
        var collect = (Button)
            typeof(MyPageScreen)
                .GetField("btnFacilityGet", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(home)!;
        Assert.True(collect.Object.IsActive && collect.IsEnabled);

        // Forgets the request of the bubble's own collection, so that one found now would be the
        // button's.
        game.Requests.Clear();
        game.Tap("btnFacilityGet");
        game.Step(2);
        Assert.DoesNotContain(CollectPath, game.Requests.Paths);
    }

    /// <summary>The popup is kept for the next facility, so nothing of the one before may show through.</summary>
    [Fact]
    public void The_information_popup_shows_only_the_facility_it_was_last_set_for()
    {
        const int Forge = 8;
        using var game = GameDriver.Start();
        UIPopup_FacilityInfo.Show(game.FacilityOf(Mint), UIPopup_FacilityInfo.InfoTab);
        // A little over a second gives the mint's clock time to tick while its popup is open.
        game.Advance(1.1f);
        game.Back();

        // The mint's clock goes on ticking after its popup has closed.
        UIPopup_FacilityInfo.Show(game.FacilityOf(Forge), UIPopup_FacilityInfo.InfoTab);
        // Over two seconds give a clock left from the mint the time to write over the forge's
        // words.
        game.Advance(2.1f);
        Assert.Equal(FacilityTexts.Effect(game.FacilityOf(Forge)), game.TextOf("labelEffect"));
        game.Back();

        // A product the tables do not know has nothing to say.
        var well = game.FacilityOf(Well).Base;
        // The row is the table's own and is read by the rest of the game, so its product is noted
        // here and put back in the finally block.
        var product = well.target_item_id;
        well.target_item_id = -1;
        try
        {
            UIPopup_FacilityInfo.Show(game.FacilityOf(Well), UIPopup_FacilityInfo.InfoTab);
            game.Advance(1.1f);
            Assert.Equal("", game.TextOf("labelEffect"));
        }
        finally
        {
            well.target_item_id = product;
        }
    }

    /// <summary>The popups are reused: a stat the tables do not name must not leave the words of the facility shown before.</summary>
    [Fact]
    public void A_bonus_of_a_stat_the_tables_do_not_name_tells_no_other_facility_s_words()
    {
        const int Forge = 8;
        const int Library = 9;
        using var game = GameDriver.Start();
        var forge = TableManager.Instance.facilityList[Forge];
        var stat = forge.buff_status_type;
        // Shows the upgrade popup for a facility at level 2, built straight from its table row
        // without being placed on the map or raised on the server.
        void ShowUpgrade(int facilityId) =>
            game.Show<UIPopup_FacilityEvent>(PopupType.FacilityEvent)
                .Set(
                    new(
                        new(
                            new() { facility_id = facilityId, facility_level = 2 },
                            TableManager.Instance.facilityList[facilityId]
                        )
                    ),
                    null
                );
        forge.buff_status_type = "stamina";
        try
        {
            // The mint is shown first so that the label holds words that could be left behind.
            UIPopup_FacilityInfo.Show(game.FacilityOf(Mint), UIPopup_FacilityInfo.InfoTab);
            game.Advance(1.1f);
            game.Back();
            UIPopup_FacilityInfo.Show(game.FacilityOf(Forge), UIPopup_FacilityInfo.InfoTab);
            game.Advance(1.1f);
            Assert.Equal("", game.TextOf("labelEffect"));
            game.Back();

            // The library goes first for the same reason: the name of its stat must be gone once
            // the forge is shown.
            ShowUpgrade(Library);
            game.Settle();
            var libraryStat = TableManager.Instance.skillstringList["intelligence"].str_jp;
            Assert.True(game.Shows(libraryStat));
            game.Back();
            ShowUpgrade(Forge);
            game.Settle();
            Assert.False(game.Shows(libraryStat) || game.Shows("stamina"));
            // The amount is still told without a name for it. The forge gives 2 at its first level
            // and 3 at this second one.
            Assert.True(game.Shows(SystemString.Format("label_facility_buff_value", "3")));
        }
        finally
        {
            forge.buff_status_type = stat;
        }
    }

    [Fact]
    public void A_collection_whose_reply_is_lost_pays_once()
    {
        using var game = GameDriver.Start();
        var before = game.Player.game_coin_1;

        // The server carries the collection out and its answer is lost, so the client's retry asks
        // for something already done.
        game.Server.Faults.DropReply(CollectPath);
        game.TapBubble(Mint);
        game.TapText(SystemString.Get("word_retry"));

        // Paid once, the gain starts at 5760, with some slack for the time that passes. Paid
        // twice, it would be 11520 or more.
        Assert.InRange(game.Player.game_coin_1 - before, 5760, 5860);
        Assert.Equal(game.FromServer(player => player.Data.game_coin_1), game.Player.game_coin_1);
        Assert.False(game.FacilityOf(Mint).HasStock);
    }

    [Fact]
    public void A_collection_calls_back_before_the_open_popup_tells_what_came()
    {
        using var game = GameDriver.Start();
        game.Show<UIPopup_Elixir>(PopupType.Elixir).Set();
        // Null means that the callback never ran, and Assert.False fails on null just as it does
        // on true.
        bool? toldFirst = null;

        // The callback notes whether a message is up at the moment it is called, which is how the
        // order of the two is told.
        game.Run(
            APIRequest.Instance.coFacilityGetFacilityProductions($"{Well}", _ => toldFirst = game.Message != null)
        );

        Assert.False(toldFirst);
        Assert.StartsWith(SystemString.Get("word_elixir"), game.Message);
    }

    [Fact]
    public void Collecting_ten_and_twenty_elixir_from_the_popup_tells_of_thirty()
    {
        const int Cistern = 20;
        // Two facilities make elixir, with different stocks. The popup's one button has to collect
        // both and tell their sum, 10 + 20, in one message.
        using var game = GameDriver.Start(prepare: player =>
        {
            player.Estate.Raise(Well).production_volume = 10;
            player.Estate.Raise(Cistern).production_volume = 20;
        });
        var before = game.Player.elixir;
        game.Show<UIPopup_Elixir>(PopupType.Elixir).Set();

        game.Tap("btnCollectFacilityElixir");

        Assert.Equal(SystemString.Get("word_elixir") + " [FFDA8F]30 [-]" + SystemString.Get("msg_get"), game.Message);
        Assert.Equal(before + 30, game.Player.elixir);
        Assert.False(game.IsShowing<UIPopup_Elixir>());
    }

    [Fact]
    public void A_collection_tells_only_the_first_open_popup_of_the_exchange_and_the_elixir()
    {
        using var game = GameDriver.Start();
        game.Show<UIPopup_Elixir>(PopupType.Elixir).Set();
        // The exchange's Set is a routine and has to be run, while the elixir popup's is a plain
        // call. Both popups are open afterwards.
        game.Run(game.Show<UIPopup_Exchange>(PopupType.Exchange).Set(ExchangeType.Gold, null));

        game.Run(APIRequest.Instance.coFacilityGetFacilityProductions($"{Mint},{Well}"));

        // The reply brings coins and elixir, but the exchange alone acts on it: it closes and
        // tells of the coins, while the elixir popup stays open.
        Assert.False(game.IsShowing<UIPopup_Exchange>());
        Assert.True(game.IsShowing<UIPopup_Elixir>());
        Assert.StartsWith(SystemString.Get("word_gamecoin"), game.Message);
    }

    /// <summary>A refusal still runs the popup's callback, which forgets the product, while the popup keeps its ids.</summary>
    [Theory]
    [InlineData("elixir")]
    [InlineData("game_coin")]
    public void A_refused_collection_from_a_popup_forgets_its_product_and_the_popup_can_try_again(string product)
    {
        using var game = GameDriver.Start();
        var (before, button) =
            product == "elixir"
                ? (game.Player.elixir, "btnCollectFacilityElixir")
                : (game.Player.game_coin_1, "btnCollectFacilityGold");
        if (product == "elixir")
            game.Show<UIPopup_Elixir>(PopupType.Elixir).Set();
        else
            game.Run(game.Show<UIPopup_Exchange>(PopupType.Exchange).Set(ExchangeType.Gold, null));
        // The product has to be listed now, or the null after the refusal would prove nothing.
        Assert.NotNull(FacilityDataProcess.Instance.GetCollectableFacility(product));
        // The refusal meets the first tap; the second one below goes through.
        game.Server.Faults.Refuse(CollectPath, Errors.NotReady);

        game.Tap(button);
        // Back puts away what the refusal brought up, so that the popup's button can be reached
        // again.
        game.Back();
        Assert.Null(FacilityDataProcess.Instance.GetCollectableFacility(product));
        Assert.Null(game.Message);
        game.Tap(button);

        var after = product == "elixir" ? game.Player.elixir : game.Player.game_coin_1;
        Assert.True(after > before);
        // The bracket closes the colour tag in front of the amount, so the number is matched from
        // its first digit: a gain of 30 is not found in a message about 130.
        Assert.Contains($"]{after - before} ", game.Message);
    }

    [Fact]
    public void Collecting_an_item_facility_reads_only_the_home_index_after_it()
    {
        const int Garden = 3;
        using var game = GameDriver.Start(prepare: player => player.Estate.Raise(Garden).production_volume = 10);
        var served = new List<string>();
        game.Server.Served += served.Add;

        game.TapBubble(Garden);
        game.Advance(1);

        // Three paths are taken where two are expected, so that any further request shows up as a
        // third entry and fails the comparison.
        Assert.Equal([CollectPath, "home/index"], served.SkipWhile(path => path != CollectPath).Take(3));
    }

    /// <summary>A summed bonus is shown whole, as a number is written, however many decimals it has.</summary>
    [Theory]
    [InlineData(FacilityDataDatailType.health, 1.125f, "label_facility_buff_value", "+1.125")]
    [InlineData(FacilityDataDatailType.ap, 0.004f, "label_facility_param_value", "+0.004")]
    public void The_summary_shows_a_summed_bonus_in_full(
        FacilityDataDatailType type,
        float amount,
        string format,
        string shown
    )
    {
        using var game = GameDriver.Start();
        // The row is built from its template alone, so the test needs no popup and no facility
        // with such a bonus.
        var row = Templates.Build(UIScr_FacilityInfo.Path)!.Get<UIScr_FacilityInfo>()!;

        row.Set(type, new() { buffType = $"{type}", productAmount = amount });

        // The row has more than one label, so the one with the value is picked by the name of its
        // object.
        var value = row.Object.GetAllInChildren<Label>().Single(label => label.Object.Name == "labelFacilityValue");
        Assert.Equal(SystemString.Format(format, shown), value.Text);
    }

    /// <summary>A bonus with no name in the skill texts, or an output of an item the tables lack.</summary>
    [Theory]
    [InlineData(FacilityDataDatailType.strength, "no_such_bonus", 2)]
    [InlineData(FacilityDataDatailType.gold_quest_point, "no_such_bonus", 2)]
    [InlineData(FacilityDataDatailType.game_coin, "game_coin", 99999)]
    public void A_summary_line_whose_row_is_missing_keeps_what_it_showed(
        FacilityDataDatailType type,
        string buffType,
        int itemIndex
    )
    {
        using var game = GameDriver.Start();
        var row = Templates.Build(UIScr_FacilityInfo.Path)!.Get<UIScr_FacilityInfo>()!;
        // A known bonus is shown first, so that there is something to keep; two blank lines would
        // compare equal as well.
        row.Set(FacilityDataDatailType.health, new() { buffType = "health", productAmount = 2 });
        var before = SummaryLine(row);

        // The amount of 5 differs from the 2 shown before, so a change that stopped halfway, with
        // the value written but not the kind, would be noticed.
        row.Set(
            type,
            new()
            {
                buffType = buffType,
                itemIndex = itemIndex,
                productAmount = 5,
            }
        );

        Assert.Equal(before, SummaryLine(row));
    }

    /// <summary>The kind and the value that a summary line shows.</summary>
    private static string[] SummaryLine(UIScr_FacilityInfo row) =>
        [
            .. row
                .Object.GetAllInChildren<Label>()
                .Where(label => label.Object.Name is "labelFacilityType" or "labelFacilityValue")
                .Select(label => label.Text),
        ];

    [Theory]
    [InlineData(FacilityDataDatailType.None)]
    [InlineData(FacilityDataDatailType.FacilityCount)]
    [InlineData((FacilityDataDatailType)34)]
    public void A_summary_line_of_no_summed_kind_keeps_what_it_showed(FacilityDataDatailType type)
    {
        using var game = GameDriver.Start();
        var row = Templates.Build(UIScr_FacilityInfo.Path)!.Get<UIScr_FacilityInfo>()!;
        // The line to be kept is health at 2. The amount of 5 in the second call would show if its
        // kind were let through.
        row.Set(FacilityDataDatailType.health, new() { buffType = "health", productAmount = 2 });
        var before = SummaryLine(row);

        row.Set(
            type,
            new()
            {
                buffType = $"{type}",
                itemIndex = 2,
                productAmount = 5,
            }
        );

        Assert.Equal(before, SummaryLine(row));
    }

    /// <summary>A proposing unit's row shows the player's unit of that kind, or only the id of a kind the player lacks.</summary>
    [Fact]
    public void A_proposing_unit_s_row_shows_the_owned_unit_or_names_an_unknown_one_by_its_id()
    {
        using var game = GameDriver.Start();
        var row = Templates.Build(UIScr_FacilityProposalUnit.Path)!.Get<UIScr_FacilityProposalUnit>()!;
        var owned = CharacterDataProcess.Instance.CharList.Values.First().Data;
        // The first kind of unit in the table that the player does not have. First throws if there
        // is none, so this account must lack at least one.
        var lacking = TableManager.Instance.unitList.Data.Keys.First(id =>
            CharacterDataProcess.Instance.GetUnitDataByItemIndex(id) == null
        );
        // The labels are private fields, read by name in the order name, level, fealty, and read
        // anew at each call.
        string[] Shown() =>
            [
                .. new[] { "labelName", "labelLevel", "labelFealty" }.Select(name =>
                    (
                        (Label)
                            typeof(UIScr_FacilityProposalUnit)
                                .GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!
                                .GetValue(row)!
                    ).Text
                ),
            ];

        row.Set(owned.unit_id);
        // The row is given a kind, not one unit. A player may hold several units of a kind, so the
        // expected one is looked up by kind instead of taking the first found above.
        var unit = CharacterDataProcess.Instance.GetUnitDataByItemIndex(owned.unit_id)!.Data;
        Assert.Equal(
            [
                TableManager.Instance.unitList[owned.unit_id].name_ja,
                $"{unit.level}",
                SystemString.Format(
                    "msg_charinfo_fealty",
                    CharacterDataProcess.Instance.GetFealtyByItemIndex(owned.unit_id),
                    CharacterDataProcess.MaxFealty
                ),
            ],
            Shown()
        );

        row.Set(lacking);
        // For a kind without a unit the name gives way to the id, and the level label keeps the
        // number of the unit shown before.
        Assert.Equal([$"unknown:{lacking}", $"{unit.level}", Shown()[2]], Shown());
    }

    /// <summary>
    /// The information tab tells the value at the facility's level; an upgrade's rows compare the level before with the
    /// new one: a rate per hour with two decimals, a bonus with at most one decimal and no leading zero, a raised
    /// maximum cut to a whole number.
    /// </summary>
    [Theory]
    [InlineData("production", 2f, 0.5f, 3, "180.00", "150.00", "180.00")]
    [InlineData("unit_status_buff", 0f, 0.5f, 2, "0.5", "", ".5")]
    [InlineData("max_value_up", 2f, 0.9f, 2, "2.9", "2", "2")]
    public void The_facility_popups_write_a_level_s_value_as_its_kind_is_written(
        string kind,
        float value,
        float growth,
        int level,
        string told,
        string before,
        string after
    )
    {
        using var game = GameDriver.Start();
        // The row's target_item_id is an int, so an item is chosen whose id fits through the cast
        // below.
        var item = TableManager.Instance.itemList.Data.Values.First(row => row.id < int.MaxValue);
        // The amounts of the three kinds are filled in alike, so effect_type alone decides which
        // is told. At level 3, 2 + 0.5 * 2 = 3 a minute makes 180.00 an hour, and 2.5 at level 2
        // makes 150.00. The bonus of 0 at level 1 is written as nothing and 0.5 at level 2 as .5.
        // The maximum, 2 + 0.9 = 2.9, is told in full but cut to 2 in the upgrade's row.
        var row = new master_facilityRow
        {
            id = 1,
            effect_type = kind,
            target_item_id = (int)item.id,
            product_store_amount = 100,
            producted_amount_per_minute = value,
            buff_status_type = "health",
            buff_status_value = value,
            max_up_param = "health",
            max_up_value = (int)value,
            growth_value = growth,
        };
        var stat = TableManager.Instance.skillstringList["health"].str_jp;
        var facility = new FacilityData(new(new() { facility_id = 1, facility_level = level }, row));

        var (effect, change) = (FacilityTexts.Effect(facility), FacilityTexts.Changes(row, level)[0]);

        // The expected sentences come from the same formats as the popups' own, so new wording in
        // the string table does not break the test, while the numbers in them are fixed by the
        // cases.
        var (expectedEffect, expectedAfter) = kind switch
        {
            "production" => (
                SystemString.Format("label_info_production", item.name, told),
                SystemString.Format("label_facility_production_value", after)
            ),
            "unit_status_buff" => (
                SystemString.Format("label_info_buff_percent", stat, told),
                SystemString.Format("label_facility_buff_value", after)
            ),
            _ => (
                SystemString.Format("label_info_buff", stat, told),
                SystemString.Format("label_facility_param_value", after)
            ),
        };
        // An effect can run over more than one line, and the value stands in the first.
        Assert.Equal(expectedEffect, effect.Split('\n')[0]);
        Assert.Equal((before, expectedAfter), (change.Before, change.After));
    }

    /// <summary>
    /// A facility that opens a content names it by its row's text: our tables write a text key there, shown in the
    /// player's language, and a name that is no key shows as it stands.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.English, "Opens building proposals")]
    [InlineData(DeviceLanguage.Japanese, "施設の提案を開放")]
    [InlineData(DeviceLanguage.Korean, "시설 제안 개방")]
    public void A_facility_that_opens_a_content_names_it_by_its_row_s_text(DeviceLanguage language, string lodge)
    {
        const int Lodge = 1;
        using var game = GameDriver.Start(language: language);
        // Makes a facility at level 1 straight from a row, without placing it in the game.
        FacilityData Placed(master_facilityRow row) =>
            new(new(new() { facility_id = row.id, facility_level = 1 }, row));

        var shipped = TableManager.Instance.facilityList[Lodge];
        // A second row under the same number, written with a plain name, takes the way for names
        // that are no text key.
        var plain = new master_facilityRow
        {
            id = Lodge,
            effect_type = "contents_unlock",
            unlock_contents_name = "Mapa",
        };

        Assert.Equal(lodge, FacilityTexts.Effect(Placed(shipped)));
        Assert.Equal(SystemString.Format("label_info_unlock_contents", "Mapa"), FacilityTexts.Effect(Placed(plain)));
    }
}
