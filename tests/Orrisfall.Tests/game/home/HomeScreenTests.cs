/*
 * Plays the home screen through a running game and checks what a player and the server would
 * notice. A test starts a GameDriver on an account, sometimes with a prepared roster or replaced
 * tables, acts by taps, queued fingers or direct calls on the screen and the process singletons,
 * advances frames, then asserts on screen objects, singleton state and recorded requests. Frames
 * must pass between an act and its effect wherever the effect is spread over time, so the amounts
 * advanced are part of each check. The last tests call NavMeshRandom on small hand-made meshes and
 * need no game.
 */
using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class HomeScreenTests
{
    /// <summary>
    /// Read through the singleton at each use, so a test that leaves the home and comes back
    /// reaches the current instance instead of one it kept.
    /// </summary>
    private static WorldMapCameraProcess Camera => WorldMapCameraProcess.Instance;

    /// <summary>
    /// The manager's own list, not a copy: it empties on Terminate and grows as walkers load, so a
    /// test that needs an earlier state must take its count or members first.
    /// </summary>
    private static List<WorldActor> Walkers => WorldCharManager.Instance.WorldActorList;

    /// <summary>
    /// A home where Rowan is one fealty point short of proposing the first offer of that kind: the unit's id and its
    /// walker (or the first walker, when Rowan does not walk).
    /// </summary>
    private static (GameDriver Game, int Rowan, WorldActor Actor) StartWithRowanAboutToPropose(string type)
    {
        // This is the kind of unit, the unit_id in the tables. The id that the method returns is
        // the player's own id for that unit, looked up further down, and requests take that one.
        const int Rowan = 2;
        // The callback changes the player's record as part of the start, so the first home is
        // already built from the changed fealty.
        var game = GameDriver.Start(prepare: player =>
        {
            // First throws when the kind has no offer of the wanted type, so a table change shows
            // up here instead of as a puzzling failure later in a test.
            var offer = player.Tables.unit_proposalDictionary[Rowan].First(row => row.type == type);
            // Both values are derived from the offer's threshold. For a threshold of 6 the unit
            // gets a fealty of 6 and a proposed_threshold of 5, which leaves that one offer
            // between what was proposed and what is reached.
            var unit = player.Roster.FindKind(Rowan)!;
            (unit.proposed_threshold, unit.fealty) = (offer.fealty_point_threshold - 1, offer.fealty_point_threshold);
        });
        game.WaitFor<MyPageScreen>();
        var rowan = CharacterDataProcess.Instance.CharList.Values.First(unit => unit.Data.unit_id == Rowan).Data.id;
        // The fallback keeps the actor non-null, but it may then be another unit than the returned
        // id names. Callers pass the id to the request and the actor as the one that reacts, so
        // they work in both cases. A walker without CharData compares as no match.
        return (game, rowan, Walkers.Find(each => each.WorldCharData.CharData?.Data.id == rowan) ?? Walkers[0]);
    }

    /// <summary>
    /// Needs an enabled main camera, since the null case is overridden; the depth of the projected
    /// point is dropped.
    /// </summary>
    private static Vector2 OnScreen(Vector3 position) => Engine.Camera.Main!.WorldToScreenPoint(position).XY();

    [Fact]
    public void The_first_home_of_a_run_fetches_the_holdings_then_every_unit_in_turn()
    {
        using var game = GameDriver.Start();

        // Requests made before the first home/index belong to starting the game, so they are cut
        // off and the home's own sequence starts at index 0.
        var paths = game.Requests.Paths.SkipWhile(path => path != "home/index").ToList();
        string[] loading =
        [
            "home/index",
            "player/getItemList",
            "player/getEquipmentList",
            "quest/getQuestList",
            "magicStoneFund/miningCampTop",
            "magicStoneFund/levelBonusTop",
            "magicStoneFund/darkMatterTop",
            "magicStoneFund/alchemyTop",
            "tutorial/getProgress",
            "unit/getPlayerUnitObjects",
        ];
        // Order counts, but only for the first ten paths: what the home asks for after its loading
        // is left open.
        Assert.Equal(loading, paths.Take(loading.Length));
        Assert.Equal("main", game.Requests.FieldsOf("quest/getQuestList")[0]["type"]);
        Assert.Equal("0", game.Requests.FieldsOf("tutorial/getProgress")[0]["type"]);
    }

    [Fact]
    public void A_later_visit_fetches_less_and_leaves_nothing_of_the_first_behind()
    {
        using var game = GameDriver.Start();
        // Taken before leaving, so that the same count after the return shows that no icon of the
        // first visit is left over and none is missing.
        var icons = game.All<WorldFloatingIcon>().Count;
        var paths = new List<string>();
        // The list goes on growing with each reply served, which is why it is cleared just before
        // the return: what the item list asked for must not count as part of the second home.
        game.Server.Served += paths.Add;
        // A focus is set on purpose before leaving. Without it the later check for a null
        // FocusObject would hold trivially.
        Camera.SetFocusObject(Walkers[0].Object, FocusType.close, FocusActionType.lookat);

        game.Go(ScreenState.ItemList);
        Assert.Empty(Scenes.FindAll<WorldActor>());
        paths.Clear();
        game.Go(ScreenState.MyPage);
        game.WaitForQuietHome();

        string[] loading =
        [
            "home/index",
            "magicStoneFund/miningCampTop",
            "magicStoneFund/darkMatterTop",
            "magicStoneFund/alchemyTop",
            "tutorial/getProgress",
        ];
        Assert.Equal(loading, paths.Take(loading.Length));
        // This looks through the whole visit, not just its first five requests, so a skipped fetch
        // that came later would also fail.
        Assert.Empty(
            paths.Intersect(["player/getItemList", "unit/getPlayerUnitObjects", "magicStoneFund/levelBonusTop"])
        );
        Assert.Equal("VIPConfirm", game.TextOf("m_labelVipInfo"));
        Assert.Null(Camera.FocusObject);
        Assert.Equal(icons, game.All<WorldFloatingIcon>().Count);
        Assert.Equal(MyPageDataProcess.Instance.MaxUnit, Walkers.Count);
        Assert.Equal(2, Scenes.FindAll<MyPageCloudMove>().Count);
        Assert.Equal(0, UIPopupManager.Instance.PopupCount);
    }

    [Fact]
    public void Two_walkers_of_one_unit_both_walk_and_lookups_find_the_first_until_all_are_removed()
    {
        using var game = GameDriver.Start();
        var manager = WorldCharManager.Instance;
        // Both are taken before the extra load, because the load adds to the live list.
        var (first, walking) = (Walkers[0], Walkers.Count);
        var id = first.WorldCharData.CharData!.Data.id;

        // The same record goes in twice. Loading adds walkers to those already there instead of
        // replacing them, so the unit then has its first walker and two more, three in all.
        manager.WorldCharList = [first.WorldCharData, first.WorldCharData];
        game.Run(manager.LoadWorldCharData());

        Assert.Equal(walking + 2, Walkers.Count);
        Assert.Equal(3, Walkers.Count(actor => actor.WorldCharData.CharData?.Data.id == id));
        // With three walkers sharing one id, the lookup has to give the earliest. Code that
        // changes a state by id reaches that walker and leaves its doubles alone.
        Assert.Same(first, manager.GetWorldActor(id));
        Assert.Same(first, manager.SetWorldActorState(id, WorldAIState.Wait));
        Assert.Equal(WorldAIState.Wait, first.State);

        manager.Terminate();
        // The second call finds an empty list and must pass without an exception, as teardown can
        // be reached twice.
        manager.Terminate();
        Assert.Empty(Walkers);
        Assert.Null(manager.GetWorldActor(id));
        Assert.Null(manager.SetWorldActorState(id, WorldAIState.Wait));
    }

    /// <summary>
    /// The walkers are made from the roster's choice as it stood when it was taken, even when a home reply has the
    /// roster choose again while they are being made.
    /// </summary>
    [Fact]
    public void Walkers_are_made_from_the_choice_as_taken_though_the_roster_chooses_again_meanwhile()
    {
        using var game = GameDriver.Start();
        var manager = WorldCharManager.Instance;
        manager.Terminate();
        manager.SortWorldChar();
        // The copy holds the expected records in their order, whatever later happens to the
        // manager's list.
        var taken = manager.WorldCharList.ToList();
        Assert.NotEmpty(taken);

        // The loading is an enumerator stepped by hand, so that something can happen in the
        // middle. The first MoveNext runs to the first yield, whose value is a nested enumerator;
        // after the roster has chosen again, that nested one is run to its end and then the rest
        // of the outer one. A first yield of another type would fail the cast.
        var loading = manager.LoadWorldCharData();
        Assert.True(loading.MoveNext());
        CharacterDataProcess.Instance.ArrangeForWorldInfo();
        game.Run((IEnumerator)loading.Current!);
        game.Run(loading);

        Assert.Equal(taken, Walkers.Select(actor => actor.WorldCharData));
    }

    [Fact]
    public void A_progress_label_stands_upright_below_left_of_the_point_over_its_owner()
    {
        using var game = GameDriver.Start();
        // Standing at the camera's pivot puts the owner in view, so the projected point is a
        // usable one.
        var owner = new SceneObject("owner") { Position = Camera.targetPosition };
        var label = Templates.Build(new WorldCharUI());
        UIMainRoot.Instance!.SetChild(UIRootType.Base, label.Object);
        label.Set(owner);
        label.ActivateUI(0, true);
        var over = new Vector3(0.5f, 3.5f, 0) + owner.Position;
        // The label itself is moved to the projected point and its local position read back. That
        // leaves the conversion into the parent's space to the scene, and the offset of 34 left
        // and 100 down can then be added in local units.
        label.Object.Position = GlobalUtils.WorldPositionToUI(over, Camera.MainCamera, UIMainRoot.Instance.UICamera);
        var expected = label.Object.LocalPosition + new Vector3(-34, -100, 0);
        // The label is turned by 30 degrees first, so that an upright label afterwards proves that
        // the placing resets the rotation.
        label.Object.LocalRotation = MathX.Euler(0, 0, 30);

        label.RunUpdateUIPos();
        game.Step();

        Assert.Equal(Quaternion.Identity, label.Object.LocalRotation);
        Assert.True(Vector3.Distance(expected, label.Object.LocalPosition) < 0.01f, $"{label.Object.LocalPosition}");
    }

    /// <summary>
    /// Placing a label waits for a main camera: with the home camera switched off, the label stays where it is, and
    /// goes over its owner once the camera is on again.
    /// </summary>
    [Fact]
    public void A_progress_label_is_placed_only_while_there_is_a_main_camera()
    {
        using var game = GameDriver.Start();
        var owner = new SceneObject("owner") { Position = Camera.targetPosition };
        var label = Templates.Build(new WorldCharUI());
        UIMainRoot.Instance!.SetChild(UIRootType.Base, label.Object);
        label.Set(owner);
        label.ActivateUI(0, true);
        // The position before any placing. It serves both checks: unchanged while the camera is
        // off, changed once it is on.
        var left = label.Object.LocalPosition;

        Camera.MainCamera.Enabled = false;
        label.RunUpdateUIPos();
        game.Step();
        Assert.Equal(left, label.Object.LocalPosition);

        Camera.MainCamera.Enabled = true;
        label.RunUpdateUIPos();
        game.Step();
        Assert.NotEqual(left, label.Object.LocalPosition);
    }

    /// <summary>
    /// The bar shows the share done as it is, an empty or backward total included, only while the label shows; the
    /// background tells rebuilding (blue) from taking ground (white) in any case.
    /// </summary>
    [Fact]
    public void A_progress_label_shows_the_share_done_and_its_kind_by_its_background()
    {
        using var game = GameDriver.Start();
        var label = Templates.Build(new WorldCharUI());
        UIMainRoot.Instance!.SetChild(UIRootType.Base, label.Object);
        // Inactive children are included because the label has not been activated yet at this
        // point.
        var (bar, background) = (label.Object.GetInChildren<Slider>(true)!, label.Object.GetInChildren<Sprite>(true)!);
        (float Elapsed, float Total, bool Rebuild, float Value)[] shown =
        [
            (1, 4, false, 0.25f),
            (3, 4, true, 0.75f),
            (0, 0, false, 0),
            (2, -4, true, 0),
            (5, 0, false, 1),
        ];
        // The rows cover the awkward divisions: 0 of 0 has to give 0 and not NaN, 2 of -4 is -0.5
        // and ends at 0, and 5 of 0 ends at the full 1. The quarters are exact in single
        // precision, so the values can be compared with ==.
        label.ActivateUI(1, true);
        foreach (var (elapsed, total, rebuild, value) in shown)
        {
            label.SetValue(elapsed, total, rebuild);
            Assert.True(value == bar.Value, $"{elapsed} of {total} shows {bar.Value}.");
            Assert.Equal(rebuild ? new Color(0, 0, 1, 1) : new Color(1, 1, 1, 1), background.Color);
        }

        label.ActivateUI(1, false);
        label.SetValue(1, 2, false);
        // The 1 is left over from the last row, 5 of 0. Had the hidden label taken the new value,
        // the bar would stand at 0.5.
        Assert.Equal(1, bar.Value);
        Assert.Equal(new Color(1, 1, 1, 1), background.Color);
    }

    /// <summary>
    /// The castle's units stand on its stands in order, as many as there are stands, and read no ground: a scene change
    /// lets the ground's sampler go, and only a walker made afterwards reads the new ground. An empty list of walkers
    /// makes none, starts none and reads no ground.
    /// </summary>
    [Fact]
    public void The_castle_s_units_and_an_empty_walker_list_read_no_ground_and_stand_as_many_as_there_are_stands()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var manager = WorldCharManager.Instance;
        // The home has a sampler for its ground. This precondition gives the null after the scene
        // change its meaning.
        Assert.NotNull(manager.NavMeshRandom);
        game.TapCastle();
        game.Tap("btnTouch");
        // Copied, because the units are used again after the walkers have been cleared. At least
        // three entries are needed for the list of told units below.
        var party = game.WaitForCastle().castlePartyList.ToList();
        Assert.Null(manager.NavMeshRandom);

        // The walkers are cleared first, so the empty result can only come from the empty list
        // that follows.
        manager.Terminate();
        manager.WorldCharList = [];
        game.Run(manager.LoadWorldCharData());
        Assert.Empty(Walkers);
        Assert.Null(manager.NavMeshRandom);

        // A kind without a model still takes its stand.
        const int NoModel = 999_999;
        SceneObject[] stands =
        [
            new("left") { Position = new(-2, 0, 1) },
            new("middle") { Position = new(0, 0, 2) },
            new("right") { Position = new(2, 0, 1) },
        ];
        // Four units are told for three stands, so party[2] finds no place. The unknown kind is
        // put second to show that it neither shifts the units after it nor ends the loading.
        int[] told = [party[0], NoModel, party[1], party[2]];
        game.Run(manager.coLoadCastleCharData(stands, told));
        Assert.Equal(told.Take(3), Walkers.Select(actor => actor.WorldCharData.UnitIndex));
        Assert.Equal($"WorldChar {NoModel}", Walkers[1].Object.Name);
        // Compared in order, so the first unit has to be on the left stand, the second in the
        // middle and the third on the right.
        Assert.Equal(stands.Select(stand => stand.Position), Walkers.Select(actor => actor.Object.Position));
        Assert.Null(manager.NavMeshRandom);
    }

    [Fact]
    public void Loading_waits_for_the_retry_of_a_lost_home_index_and_sends_nothing_beside_it()
    {
        using var game = GameDriver.Start();
        // A local function, not a value: it counts the recorded requests anew at each call.
        int Reads() => game.Requests.FieldsOf("home/index").Count;
        game.Server.Faults.DropReply("home/index");
        ScreenManager.Instance.Set(ScreenState.MyPage);
        game.WaitUntil(() => game.Message != null, 30);
        // Time passes with the message open, to show that the home does not go on loading behind
        // it.
        game.Advance(5);
        Assert.Empty(Walkers);
        // Counted after the lost read, so the retry is exactly one more.
        var reads = Reads();

        // The retry is slow to be answered: the loading goes on waiting for it alone.
        game.Server.Faults.DelayReply("home/index", TimeSpan.FromSeconds(3));
        game.Patience = TimeSpan.FromMilliseconds(10);
        game.TapText(SystemString.Get("word_retry"));
        // Advancing 2.5 stays short of the 3 seconds by which the reply is delayed. The count is
        // thus taken while the retry is still open, when a second request sent beside it would
        // show.
        game.Advance(2.5f);
        Assert.Equal(reads + 1, Reads());

        game.Patience = TimeSpan.FromSeconds(20);
        game.WaitForQuietHome();
        Assert.NotEmpty(Walkers);
        // Checked again after the home is complete, since a late duplicate could also come with
        // the end of the loading.
        Assert.Equal(reads + 1, Reads());
    }

    [Fact]
    public void A_home_index_refused_without_a_retry_is_not_asked_again_and_the_home_gives_way_to_the_title()
    {
        // The test needs a refusal whose message offers OK and no retry; the next tap looks for
        // the OK caption and would fail on another kind of message.
        const int RefusedWithOk = 1300;
        using var game = GameDriver.Start();
        int Reads() => game.Requests.FieldsOf("home/index").Count;
        var reads = Reads();
        game.Server.Faults.Refuse("home/index", RefusedWithOk);
        ScreenManager.Instance.Set(ScreenState.MyPage);
        game.WaitUntil(() => game.Message != null, 30);

        game.TapText(SystemString.Get("word_ok"));
        game.Advance(3);

        Assert.Equal(reads + 1, Reads());
        // This is a second message, raised after the first was closed. Its own OK is what leads to
        // the title.
        Assert.Equal(SystemString.Get("msg_data_download_failed"), game.Message);
        game.TapText(SystemString.Get("word_ok"));
        game.PassTitle();
    }

    [Fact]
    public void The_camera_pans_and_zooms_within_its_limits_and_follows_a_walking_unit()
    {
        using var game = GameDriver.Start(Account.Beginner);
        var home = MyPageDataProcess.Instance;
        // Far more than the zoom range, so landing exactly on Pinch_Out shows the limit at work.
        // Zooming out raises fZoomRate and zooming in lowers it.
        game.Wheel(-99);
        Assert.Equal((home.Pinch_Out, true), (Camera.fZoomRate, Camera.isMaxPinchOut));
        // Four drags of 400 across are meant to overshoot the edge; the exact equality with XMax
        // then shows that the pivot stops there.
        for (var drag = 0; drag < 4; drag++)
            game.Drag(new(-150, 0), new(250, 0));
        Assert.Equal(home.Bounds.XMax, Camera.targetPosition.X);
        game.Wheel(99);
        Assert.Equal(home.Pinch_In, Camera.fZoomRate);

        // Undoes the pans, so that the unit can be brought into view in the middle again.
        Camera.InitializePosition();
        var unit = Walkers[0];
        // Without an icon the tap falls on the unit itself. Ready then puts it at a known place on
        // the home, in front of the camera.
        unit.SetIconState(WorldActorIcon.none);
        unit.ChangeState(WorldAIState.Ready);
        game.Step(2);
        // The steward's hints come and go over the middle of the screen, where the unit stands.
        game.WaitUntil(() => Pointer.HitTest(OnScreen(unit.Object.Position + Vector3.UnitY)) == unit.Object, 60);
        game.TapWorld(unit.Object.Position + Vector3.UnitY);
        game.Tap("btnFollowCam2");
        var start = unit.Object.Position;
        // The follow is only proved once the unit has really moved: a camera standing still would
        // pass the distance check at the start but not after 2 units of walking.
        game.WaitUntil(() => Vector3.Distance(unit.Object.Position, start) > 2, 60);

        Assert.True(Vector3.Distance(Camera.Object.Position, unit.Object.Position) < 0.2f);
        game.TapAt(0, 200);
        game.Advance(1);
        // The tap ends the follow, and the pivot has to be back at its usual place within the
        // second.
        Assert.Equal(new(0, 0, 100), Camera.Object.Position);
    }

    [Fact]
    public void A_unit_made_ready_is_moved_to_its_place_but_keeps_its_facing_and_stands_idle()
    {
        using var game = GameDriver.Start(Account.Beginner);
        var unit = Walkers[0];
        unit.ChangeState(WorldAIState.Move);
        // A diagonal facing that the unit is unlikely to have by chance, set after the change to
        // Move so that Ready is the next thing that could alter it.
        var facing = MathX.LookRotation(new Vector3(1, 0, 1).Normalized());
        unit.Object.Rotation = facing;

        unit.ChangeState(WorldAIState.Ready);
        game.Step(2);

        Assert.Equal((0f, 50f), (unit.Object.Position.X, unit.Object.Position.Z));
        // The dot product of two unit quaternions is 1 for equal rotations, so this allows a turn
        // of a few degrees, not a reset to another facing.
        Assert.True(Quaternion.Dot(facing, unit.Object.Rotation) > 0.999f, $"{unit.Object.Rotation}");
        Assert.Equal(Actor.AnimationType.BattleIdle, unit.Object.Require<Actor>().Current);
    }

    /// <summary>A unit set idle stands where it is, as a unit made ready does, rather than glide on with its idle pose.</summary>
    [Fact]
    public void A_unit_set_idle_while_walking_stops_where_it_is()
    {
        using var game = GameDriver.Start(Account.Beginner);
        var unit = Walkers[0];
        unit.ChangeState(WorldAIState.Wait);
        var agent = unit.Object.Require<NavAgent>();
        // Twenty units are too far to cover in the ten frames stepped below, so the unit is still
        // under way when it is set idle. A unit that had arrived would prove nothing.
        var far = unit.Object.Position + new Vector3(20, 0, 0);
        agent.SetDestination(far);
        unit.ChangeState(WorldAIState.Move);
        game.Step(10);

        unit.ChangeState(WorldAIState.Idle);
        // Read straight after the change of state, with no frame between: any gliding during the
        // next second counts against the tolerance.
        var stopped = unit.Object.Position;
        game.Advance(1);
        Assert.Equal(
            (WorldAIState.Idle, Actor.AnimationType.BattleIdle),
            (unit.State, unit.Object.Require<Actor>().Current)
        );
        Assert.True(Vector3.Distance(stopped, unit.Object.Position) < 0.01f, $"{stopped} {unit.Object.Position}");
    }

    [Fact]
    public void Focusing_and_releasing_tilt_the_camera_at_once_and_the_zoom_arrives_with_the_focus_and_leaves_from_the_usual_preset()
    {
        using var game = GameDriver.Start(Account.Beginner);
        var tilt = Camera.Object.Find("dummyObject")!;
        // The dot is the cosine of half the angle between the two rotations. Above 0.9999 it
        // leaves about 1.6 degrees, so the pitches of 10 and 25 used here cannot be taken for each
        // other.
        bool Tilted(float pitch) => Quaternion.Dot(tilt.LocalRotation, MathX.Euler(pitch, 0, 0)) > 0.9999f;

        Camera.SetFocusObject(Walkers[0].Object, FocusType.close, FocusActionType.lookat);
        // One frame is enough for the tilt, while the lens needs longer and is read after 0.7
        // more. The unchanged position one second later shows that it had arrived by then and was
        // not still moving.
        game.Step(1);
        Assert.True(Tilted(25), $"{tilt.LocalEuler}");
        game.Advance(0.7f);
        var arrived = Camera.MainCamera.Object.LocalPosition;
        game.Advance(1);
        Assert.Equal(arrived, Camera.MainCamera.Object.LocalPosition);

        Camera.ReleaseFocusObject();
        game.Step(1);
        Assert.True(Tilted(10), $"{tilt.LocalEuler}");
        // The way back starts from the usual preset, where a fresh focus of the usual kind would stand.
        var released = Camera.MainCamera.Object.LocalPosition;
        // The fresh focus serves as a measure. One frame after it begins, the lens should be where
        // the release had put it after one frame, which a way back starting from the close view
        // would miss.
        Camera.SetFocusObject(Walkers[0].Object, FocusType.normal, FocusActionType.lookat);
        game.Step(1);
        Assert.True(Vector3.Distance(released, Camera.MainCamera.Object.LocalPosition) < 0.05f, $"{released}");
    }

    [Fact]
    public void A_focus_of_an_unknown_kind_keeps_the_tilt_and_the_culling_box_as_they_were()
    {
        using var game = GameDriver.Start(Account.Beginner);
        var tilt = Camera.Object.Find("dummyObject")!;
        var box = Camera.MainCamera.Object.Require<BoxCollider>();

        // Casting a number to an enum is not checked in C#, so values without a name do reach the
        // method. They must fall through without touching the tilt or the collider.
        Camera.SetFocusObject(Walkers[0].Object, (FocusType)4, (FocusActionType)6);
        game.Step(1);
        // Ten degrees is the pitch the camera also has after a focus is released, so the unknown
        // focus has left it alone.
        Assert.True(Quaternion.Dot(tilt.LocalRotation, MathX.Euler(10, 0, 0)) > 0.9999f, $"{tilt.LocalEuler}");
        Assert.False(box.Enabled);
    }

    [Theory]
    [InlineData(0, -6, false)] // between the lens and the focus
    [InlineData(0, 4, false)] // just past the focus, still in the camera's box
    [InlineData(12, 0, true)] // beside it
    public void Scenery_in_the_camera_s_box_is_hidden_until_the_focus_is_released(float x, float z, bool isShown)
    {
        using var game = GameDriver.Start(Account.Beginner);
        var tree = Scenes.Find<Tree>()!.Object;
        // The offset moves the focus, not the tree. With z at -6 the focus is 6 behind the tree as
        // the lens sees it, and with z at 4 it stands in front of it.
        var focus = new SceneObject("Focus") { Position = tree.Position + new Vector3(x, 0, z) };

        Camera.SetFocusObject(focus, FocusType.close, FocusActionType.lookat);
        game.Advance(2);
        Assert.Equal(isShown, tree.Require<MeshRenderer>().Enabled);
        Camera.ReleaseFocusObject();
        // No frame is stepped after the release, so the renderer has to be switched on within the
        // call itself.
        Assert.True(tree.Require<MeshRenderer>().Enabled);
    }

    [Fact]
    public void A_focus_that_is_destroyed_lets_go_of_the_camera_and_shows_the_scenery_it_hid()
    {
        using var game = GameDriver.Start(Account.Beginner);
        var tree = Scenes.Find<Tree>()!.Object;
        var focus = new SceneObject("Focus") { Position = tree.Position + new Vector3(0, 0, -6) };
        Camera.SetFocusObject(focus, FocusType.close, FocusActionType.lookat);
        game.Advance(2);
        // Confirms that the tree really was hidden. Otherwise its being shown at the end would say
        // nothing about the destroyed focus.
        Assert.False(tree.Require<MeshRenderer>().Enabled);

        focus.Destroy();
        game.Advance(1);
        // The pivot is read after the focus has gone and before the drag. A pan that moves it
        // shows that the camera takes the player's input again.
        var pivot = Camera.targetPosition;
        game.Drag(new(-150, 0), new(250, 0));

        Assert.Null(Camera.FocusObject);
        Assert.True(tree.Require<MeshRenderer>().Enabled);
        Assert.NotEqual(pivot, Camera.targetPosition);
    }

    [Fact]
    public void A_pan_keeps_the_pivot_within_the_home_s_bounds_even_from_a_pivot_set_beyond_them()
    {
        using var game = GameDriver.Start(Account.Beginner);
        var bounds = MyPageDataProcess.Instance.Bounds;

        // SetTargetPosition accepts a pivot beyond the bounds; it is the pan that brings it back.
        // A drag of 10 is far too short to cover the distance, so landing on YMax comes from the
        // limit. The Y of the bounds stands for the world's Z.
        Camera.SetTargetPosition(new(0, 0, 400));
        game.Drag(new(0, 0), new(0, 10));
        Assert.Equal(bounds.YMax, Camera.targetPosition.Z);

        // Eight drags of 600 the other way are more than enough to reach the lower edge, where the
        // pivot has to stop exactly.
        for (var drag = 0; drag < 8; drag++)
            game.Drag(new(0, 300), new(0, -300));
        Assert.Equal(bounds.Y, Camera.targetPosition.Z);
    }

    [Fact]
    public void A_pinch_moves_the_lens_in_the_same_frame_and_a_turn_is_taken_even_while_a_unit_is_in_focus()
    {
        using var game = GameDriver.Start(Account.Beginner);
        var home = MyPageDataProcess.Instance;
        // Starting halfway leaves room to pinch without being stopped at a limit.
        var middle = (home.Pinch_In + home.Pinch_Out) / 2;
        Camera.SetTargetScale(new(1, 1, middle));
        game.Step(2);

        // The pinch is the exact distance left, so middle + (Pinch_Out - middle) gives Pinch_Out.
        // The lens is read after one frame and compared with where the same zoom, set directly,
        // puts it. A pinch that eased in over several frames would still be short of that place.
        Camera.processOnPinching(home.Pinch_Out - middle);
        game.Step(1);
        var pinched = Camera.MainCamera.Object.LocalPosition;
        Camera.SetTargetScale(new(1, 1, home.Pinch_Out));
        game.Step(1);
        Assert.Equal(Camera.MainCamera.Object.LocalPosition, pinched);

        var tilt = Camera.Object.Find("dummyObject")!;
        Camera.SetFocusObject(Walkers[0].Object, FocusType.close, FocusActionType.lookat);
        // The turn of 30 becomes the yaw, beside the pitch of 25 that the close focus sets.
        Camera.OnRotating(30, Vector3.Zero);
        game.Step(1);
        Assert.True(Quaternion.Dot(tilt.LocalRotation, MathX.Euler(25, 30, 0)) > 0.9999f, $"{tilt.LocalEuler}");

        Camera.IsEnabled = false;
        Camera.OnRotating(30, Vector3.Zero);
        game.Step(1);
        // With the camera disabled the second turn is dropped. Had it been taken, the yaw would
        // now be 60.
        Assert.True(Quaternion.Dot(tilt.LocalRotation, MathX.Euler(25, 30, 0)) > 0.9999f, $"{tilt.LocalEuler}");
    }

    [Fact]
    public void Left_alone_the_home_follows_a_unit_and_a_tap_brings_it_back()
    {
        using var game = GameDriver.Start(Account.Beginner);
        // Quarter-second frames carry the game through the long idle wait in few steps. The usual
        // rate is set again before the tap, since a tap is timed in frames.
        game.FrameSeconds = 0.25f;
        game.WaitUntil(() => game.Shows(SystemString.Get("label_away_from_keyboard")), 90);
        Assert.Same(Walkers[0].Object, Camera.FocusObject);

        game.FrameSeconds = 1f / 60;
        game.TapAt(0, 200);
        game.Advance(0.3f);
        Assert.Null(Camera.FocusObject);
        // The tick never takes the balloon down: the entry sequence and the end of a batch inspection do.
        Assert.True(game.Shows(SystemString.Get("label_away_from_keyboard")));
    }

    /// <summary>The sweep's sparkle is made, hidden, under the touch effects as soon as the home has set the sweep up.</summary>
    [Fact]
    public void The_home_readies_the_sweep_s_cursor_hidden_under_the_touch_effects()
    {
        using var game = GameDriver.Start();
        game.WaitForQuietHome();

        // Single also fails on a second cursor, so it covers a sweep that is set up twice.
        var cursor = UIMainRoot.Instance!.goTouchEffect!.Children.Single(child => child.Name == "UI_touch_effect_00");
        Assert.Equal((false, Vector3.Zero, Vector3.One), (cursor.IsActive, cursor.LocalPosition, cursor.LocalScale));
    }

    [Fact]
    public void A_second_finger_during_the_hold_calls_the_sweep_off()
    {
        using var game = GameDriver.Start();
        game.WaitForQuietHome();
        var zoom = Camera.fZoomRate;
        // The offset from the middle of the display is scaled to pixels, so the finger lands on
        // the same spot of the home at any resolution.
        var ground = Display.Size / 2 + new Vector2(-290, -200) * Display.Scale;

        Input.QueueFingerDown(1, ground);
        // At sixty frames a second this is 12 frames, well inside the 30 of the hold, so the
        // second finger comes before the zoom out can start. The 1.5 afterwards would be ample for
        // it to begin if it had not been called off.
        game.Advance(0.2f);
        Input.QueueFingerDown(2, ground + new Vector2(300, 0));
        game.Advance(1.5f);

        Assert.False(InspectionControll.Instance.IsPlaying);
        Assert.Equal(zoom, Camera.fZoomRate);
        Input.QueueFingerUp(2, ground + new Vector2(300, 0));
        Input.QueueFingerUp(1, ground);
        game.Advance(0.5f);
    }

    /// <summary>
    /// The frame of the press is the first of the hold. An end called during the zoom out, as a unit beginning its
    /// story calls it, leaves the zoom out to go on, and the sweep begins at the widest view under a finger still down.
    /// </summary>
    [Fact]
    public void The_zoom_out_begins_thirty_frames_into_the_hold_and_runs_on_through_an_early_end()
    {
        using var game = GameDriver.Start();
        game.WaitForQuietHome();
        var ground = Display.Size / 2 + new Vector2(-290, -200) * Display.Scale;
        var zoom = Camera.fZoomRate;

        Input.QueueMove(ground);
        Input.QueueFingerDown(1, ground);
        var frames = 0;
        // The counter rises after each step, so it ends as the number of frames stepped until the
        // zoom first changed, the frame of the press included. The cap of 60 keeps a zoom that
        // does not start from looping for good.
        for (; Camera.fZoomRate == zoom && frames < 60; frames++)
            game.Step();
        Assert.Equal(30, frames);

        // Called straight after the first zoom frame, while the finger is still down. The wait
        // that follows would time out if this ended the zoom out.
        InspectionControll.Instance.setRelease();
        game.WaitUntil(() => Camera.fZoomRate == MyPageDataProcess.Instance.Pinch_Out, 3);
        game.Step(2);
        Assert.True(InspectionControll.Instance.IsCollecting);

        Input.QueueFingerUp(1, ground);
        game.WaitUntil(() => Camera.fZoomRate == zoom, 3);
        Assert.False(InspectionControll.Instance.IsPlaying);
    }

    /// <summary>Once the hold has passed, only the fingers down when the widest view is reached decide the sweep.</summary>
    [Fact]
    public void A_second_finger_that_comes_and_goes_during_the_zoom_out_leaves_the_sweep_to_begin()
    {
        using var game = GameDriver.Start();
        game.WaitForQuietHome();
        var ground = Display.Size / 2 + new Vector2(-290, -200) * Display.Scale;
        var other = ground + new Vector2(300, 0);

        Input.QueueMove(ground);
        Input.QueueFingerDown(1, ground);
        var zoom = Camera.fZoomRate;
        game.WaitUntil(() => Camera.fZoomRate > zoom, 2);
        // Makes sure the second finger comes in the middle of the zoom out. It has to be lifted
        // again before the widest view, because what counts is which fingers are down there.
        Assert.True(Camera.fZoomRate < MyPageDataProcess.Instance.Pinch_Out - 0.1f);
        Input.QueueFingerDown(2, other);
        game.Step(2);
        Input.QueueFingerUp(2, other);
        game.WaitUntil(() => Camera.fZoomRate == MyPageDataProcess.Instance.Pinch_Out, 3);
        game.Step(2);

        Assert.True(InspectionControll.Instance.IsCollecting);
        Input.QueueFingerUp(1, ground);
        game.Advance(0.5f);
    }

    /// <summary>
    /// A home that stops allowing the sweep halfway ends it as a release would, sending what it collected, and the
    /// camera still goes back from the widest view.
    /// </summary>
    [Fact]
    public void A_sweep_that_the_home_lets_go_of_sends_what_it_collected_and_the_camera_still_zooms_back()
    {
        using var game = GameDriver.Start();
        game.WaitForQuietHome();
        var sweep = InspectionControll.Instance;
        var told = new List<int>();
        // From here the list receives the sweep's signals, so the order of began and ended can be
        // compared exactly.
        sweep.Initialize(told.Add);
        var zoom = Camera.fZoomRate;
        game.BeginSweep(WorldCharManager.Instance.WorldActorList[0].Object);
        // Reports facility 2 under the number 901. The 2 is what the request later carries, and
        // the 901 is what isEndEvent is asked for.
        sweep.OnTargeting(new(InspectionType.facility, 2, 901));
        // Cleared after the sweep has begun, so the one production request found below must come
        // from its end.
        game.Requests.Clear();

        sweep.IsEnabled = false;
        game.WaitUntil(() => Camera.fZoomRate == zoom, 3);

        Assert.Equal([InspectionControll.Began, InspectionControll.Ended], told);
        Assert.False(sweep.IsPlaying);
        // Once sent, the report is off the list. A new sweep can then collect the same facility
        // again.
        Assert.False(sweep.isEndEvent(InspectionType.facility, 901));
        Assert.Equal("2", Assert.Single(game.Requests.FieldsOf("facility/getFacilityProductions"))["facility_ids"]);
        Input.QueueRelease(Display.Size / 2 + new Vector2(-290, -200) * Display.Scale);
        game.Advance(0.5f);
    }

    /// <summary>
    /// A menu tapped while another finger sweeps leaves the home. The sweep ends with it and sends what it collected
    /// there and then, so that a fealty rise the home has shown reaches the server; it does not go on playing with its
    /// sparkle over the next screen, and nothing of it is sent when the home is entered again.
    /// </summary>
    [Fact]
    public void Leaving_the_home_in_the_middle_of_a_sweep_ends_it_and_sends_what_it_collected_at_once()
    {
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        game.WaitForQuietHome();
        var sweep = InspectionControll.Instance;
        var zoom = Camera.fZoomRate;
        var ground = Display.Size / 2 + new Vector2(-290, -200) * Display.Scale;
        Input.QueueMove(ground);
        Input.QueueFingerDown(1, ground);
        game.WaitUntil(() => sweep.IsCollecting, 3);
        // As a unit that asks for fealty reports itself under the finger.
        var unit = Walkers
            .Select(walker => walker.WorldCharData.CharData!.Data)
            .First(data => data.fealty < CharacterDataProcess.MaxFealty - 1);
        // Units within one point of the maximum were left out above, so the raise stays below the
        // limit and the shown and the stored value can agree.
        var raised = unit.fealty + 1;
        sweep.OnTargeting(new(InspectionType.unit, unit.id, 0));
        // Raises the fealty on the home without asking the server. The local value is thus ahead
        // until the sweep sends its units, and it would be lost if leaving dropped them.
        home.UnitFealtyUpEvent(unit.id, raised);
        sweep.OnTargeting(new(InspectionType.facility, 2, 901));

        game.Tap("btnMainQuest");
        game.WaitFor<QuestAreaSelectScreen>();
        game.Advance(1);

        Assert.Equal($"{unit.id}", Assert.Single(game.Requests.FieldsOf("unit/fealtyUp"))["playerUnitIdArray"]);
        // Compares the client's record and the server's own with the same number, so neither a
        // lost request nor a raise counted twice can pass.
        Assert.Equal((raised, raised), (unit.fealty, game.FromServer(player => player.Roster.Get(unit.id)!.fealty)));
        Assert.False(sweep.IsPlaying);
        Assert.Null(Scenes.Find("UI_touch_effect_00"));
        // The finger is lifted on another screen, after the sweep has gone. The requests are
        // cleared after that, so anything found later was sent by entering the home again.
        Input.QueueFingerUp(1, ground);
        game.Requests.Clear();
        game.Tap("btnMyPage");
        game.WaitForQuietHome();
        Assert.Empty(game.Requests.FieldsOf("unit/fealtyUp"));
        Assert.Empty(game.Requests.FieldsOf("facility/getFacilityProductions"));
        Assert.Equal(zoom, Camera.fZoomRate);
    }

    /// <summary>
    /// The zoom back holds off a new press until the camera is back. A drag meanwhile ends the gesture again and the
    /// zoom back starts over from where it is, so the camera still gets back, and a hold after that begins anew.
    /// </summary>
    [Fact]
    public void A_drag_during_the_zoom_back_ends_the_gesture_again_and_the_camera_still_gets_back()
    {
        using var game = GameDriver.Start();
        game.WaitForQuietHome();
        var sweep = InspectionControll.Instance;
        var told = new List<int>();
        sweep.Initialize(told.Add);
        var zoom = Camera.fZoomRate;
        var ground = Display.Size / 2 + new Vector2(-290, -200) * Display.Scale;
        game.BeginSweep(WorldCharManager.Instance.WorldActorList[0].Object);
        Input.QueueRelease(ground);
        // A zoom rate below the widest means that the way back has begun, which is the phase the
        // drag has to fall into.
        game.WaitUntil(() => Camera.fZoomRate < MyPageDataProcess.Instance.Pinch_Out, 1);
        Assert.Equal([InspectionControll.Began, InspectionControll.Ended], told);

        Input.QueuePress(ground);
        game.Step();
        Input.QueueMove(ground + new Vector2(0, 40));
        game.Step();
        Input.QueueRelease(ground + new Vector2(0, 40));
        // The drag adds a second end without a beginning before it: a press during the zoom back
        // starts no sweep, yet its release still ends the gesture. Listeners have to bear an end
        // that follows an end.
        Assert.Equal([InspectionControll.Began, InspectionControll.Ended, InspectionControll.Ended], told);
        game.WaitUntil(() => Camera.fZoomRate == zoom, 3);
        game.Advance(0.5f);

        // A new hold zooms out once more, which shows that the doubled end left nothing locked.
        Input.QueuePress(ground);
        game.WaitUntil(() => Camera.fZoomRate > zoom, 2);
        Input.QueueRelease(ground);
        game.WaitUntil(() => Camera.fZoomRate == zoom, 5);
    }

    /// <summary>Whatever the gesture is doing, a report is listed while the home allows the sweep, and only then.</summary>
    [Fact]
    public void A_report_is_listed_while_the_home_allows_the_sweep_and_ignored_once_it_does_not()
    {
        using var game = GameDriver.Start();
        game.WaitForQuietHome();
        var sweep = InspectionControll.Instance;
        // No gesture is under way, so the report that follows is accepted on the strength of
        // IsEnabled alone.
        Assert.False(sweep.IsCollecting);

        sweep.OnTargeting(new(InspectionType.facility, 2, 901));
        Assert.True(sweep.isEndEvent(InspectionType.facility, 901));

        sweep.IsEnabled = false;
        // The number differs from the first one, as 901 is already listed and could not tell a
        // refused report from an accepted one.
        sweep.OnTargeting(new(InspectionType.facility, 2, 902));
        Assert.False(sweep.isEndEvent(InspectionType.facility, 902));
    }

    [Fact]
    public void An_idle_player_with_much_to_collect_is_shown_the_sweep_even_while_the_camera_follows_a_unit()
    {
        using var game = GameDriver.Start();
        game.BuildEverything();
        // Tells the home that a sweep has just ended. The help is then absent at once and present
        // after 4 more, even though a focus is held all the while.
        game.WaitFor<MyPageScreen>().onInspectionAll(InspectionControll.Ended);
        Camera.SetFocusObject(Walkers[0].Object, FocusType.close, FocusActionType.lookat);
        Assert.False(game.Shows(SystemString.Get("msg_help_inspection_ready")));
        game.Advance(4);

        Assert.NotNull(Camera.FocusObject);
        Assert.True(game.Shows(SystemString.Get("msg_help_inspection_ready")));
    }

    [Fact]
    public void The_home_opens_the_item_list_from_code()
    {
        using var game = GameDriver.Start();
        MyPageScreen.OnClickItemListButton();
        game.WaitFor<ItemListScreen>();
    }

    /// <summary>So a unit that presents a proposal blocks every other touch, yet can still be tapped itself.</summary>
    [Fact]
    public void A_units_icon_floats_fifty_over_its_head()
    {
        using var game = GameDriver.Start(Account.Beginner);
        var unit = Walkers.Find(each => each.WorldFloatingIcon != null)!;
        // Waiting keeps the unit in place, so its head is still where the icon was put when both
        // are read.
        unit.ChangeState(WorldAIState.Wait);
        game.Step(3);

        var head = unit.Object.Find(UnionActor.HeadBone, StringComparison.OrdinalIgnoreCase)!.Position;
        var icon = unit.WorldFloatingIcon!.Object;
        var onInterface = GlobalUtils.WorldPositionToUI(head, Camera.MainCamera, UIMainRoot.Instance!.UICamera);
        // The head is projected into the interface's world and then taken into the local space of
        // the icon's parent. The 50 is counted in that space, so it does not change with the zoom.
        var expected = icon.Parent!.InverseTransformPoint(onInterface) + new Vector3(0, 50, 0);
        // Within a few units, as the unit sways on its spot between the placing and the look.
        Assert.Equal(expected.X, icon.LocalPosition.X, 3f);
        Assert.Equal(expected.Y, icon.LocalPosition.Y, 3f);
    }

    [Fact]
    public void Icons_of_units_standing_together_each_float_fifty_over_their_own_head_in_sight()
    {
        using var game = GameDriver.Start();
        var crowd = Walkers.FindAll(unit => unit.IconState is not WorldActorIcon.none).Take(3).ToList();
        // Take gives fewer without complaint when there are not enough, so the number is checked
        // before the rest relies on it.
        Assert.Equal(3, crowd.Count);
        game.PanTo(crowd[0].Object);
        foreach (var unit in crowd)
        {
            // The state comes before the position: a unit still walking would leave the common
            // spot again.
            unit.ChangeState(WorldAIState.Wait);
            unit.Object.Position = crowd[0].Object.Position;
        }
        game.Advance(0.4f);

        foreach (var unit in crowd)
        {
            var head = unit.Object.Find(UnionActor.HeadBone, StringComparison.OrdinalIgnoreCase)!.Position;
            var icon = unit.WorldFloatingIcon!.Object;
            var onInterface = GlobalUtils.WorldPositionToUI(head, Camera.MainCamera, UIMainRoot.Instance!.UICamera);
            var expected = icon.Parent!.InverseTransformPoint(onInterface) + new Vector3(0, 50, 0);
            // Within a few units, as each unit sways on its spot; a step aside would be 30 or more.
            Assert.Equal(expected.X, icon.LocalPosition.X, 6f);
            Assert.Equal(expected.Y, icon.LocalPosition.Y, 6f);
            // Full alpha matters because the layout can also solve an overlap by hiding an icon,
            // and that would pass the position checks.
            Assert.Equal(1, icon.Require<Widget>().Alpha);
        }
    }

    [Fact]
    public void A_unit_speaks_the_line_of_the_last_threshold_it_has_reached_and_its_first_line_before_any_fealty()
    {
        using var game = GameDriver.Start();
        var proposals = TableManager.Instance.unit_proposalDictionary;
        // The pattern needs at least two offers, with thresholds 3 and 6, and fails on a kind that
        // has none because the lookup then gives null. The expected lines below rest on these two
        // numbers.
        var unit = Walkers.First(walker =>
            proposals.GetValueOrDefault(walker.WorldCharData.UnitIndex)
                is [{ fealty_point_threshold: 3 }, { fealty_point_threshold: 6 }, ..]
        );
        var (first, second) = (
            proposals[unit.WorldCharData.UnitIndex][0].character_speak,
            proposals[unit.WorldCharData.UnitIndex][1].character_speak
        );

        // With thresholds 3 and 6, a fealty of 0 gives the first line, 2 gives an empty text, 3
        // and 5 the first line again, and 6 and 11 the second. The query is lazy: each fealty is
        // set and read in turn when the assertion walks through it.
        var spoken = new[] { 0, 2, 3, 5, 6, 11 }.Select(fealty =>
        {
            unit.WorldCharData.CharData!.Data.fealty = fealty;
            return unit.GetCurrentFealtyUpText(withVoice: false);
        });
        Assert.Equal([first, "", first, first, second, second], spoken);
    }

    [Fact]
    public void A_unit_that_holds_the_input_is_the_only_one_that_takes_a_tap()
    {
        using var game = GameDriver.Start();
        var served = new List<string>();
        game.Server.Served += served.Add;
        // At least two such units are needed, for the first holds the input and the last is the
        // one tapped in vain.
        var due = Walkers.FindAll(unit => unit.IconState is WorldActorIcon.fealty);
        GD.SetBlockAllUI(true);
        GD.goExclusiveInputObject = due[0].Object;

        TapUnit(due[^1]);
        Assert.Empty(served);
        TapUnit(due[0]);
        Assert.Equal(["unit/fealtyUp"], served);

        // Before each tap the walkers are set waiting, so none wanders between the finger and the
        // unit while the camera pans. The tap aims 1.5 above the feet, at the body.
        void TapUnit(WorldActor unit)
        {
            Walkers.ForEach(each => each.ChangeState(WorldAIState.Wait));
            game.PanTo(unit.Object);
            game.TapWorld(unit.Object.Position + Vector3.UnitY * 1.5f);
            game.Advance(1);
        }
    }

    [Fact]
    public void A_fealty_tap_asks_once_until_answered_and_not_at_all_from_the_top()
    {
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        // Input is blocked while the home is still loading, so the calls wait until the overlay
        // lets go.
        game.WaitUntil(() => !LoadingOverlay.IsInputBlocked);
        var unit = Walkers.First(each => each.IconState is WorldActorIcon.fealty);
        var record = unit.WorldCharData.CharData!.Data;
        game.Requests.Clear();

        record.fealty = CharacterDataProcess.MaxFealty;
        home.OnActorFealtyUp(unit);
        game.Advance(0.5f);
        Assert.Equal(SystemString.Get("msg_max_fealty"), game.Message);
        // Closes the message, so that it does not stand in the way of the second half.
        game.Back();
        Assert.Empty(game.Requests.Paths);

        // Three calls have to give two requests. The second comes in the same frame as the first,
        // which is still unanswered, and is dropped; the third comes after the answer and is sent.
        record.fealty = CharacterDataProcess.MaxFealty - 1;
        home.OnActorFealtyUp(unit);
        home.OnActorFealtyUp(unit);
        game.Advance(1);
        home.OnActorFealtyUp(unit);
        game.Advance(1);
        Assert.Equal(
            [$"{record.id}", $"{record.id}"],
            game.Requests.FieldsOf("unit/fealtyUp").Select(fields => fields["playerUnitIdArray"])
        );
    }

    [Fact]
    public void The_follow_button_follows_the_unit_of_the_panel_whoever_opened_it()
    {
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        game.WaitUntil(() => !LoadingOverlay.IsInputBlocked);
        var unit = Walkers.First(each => each.IconState is WorldActorIcon.fealty);

        // As the home's unit widget does: the panel opens with the answer, and no walker was tapped.
        home.OnActorFealtyUp(unit);
        // The button can be tapped once the server's answer has opened the panel, so waiting for
        // it is waiting for the answer.
        game.WaitUntil(() => game.CanTap("btnFollowCam2"));
        game.Tap("btnFollowCam2");

        Assert.Same(unit.Object, WorldMapCameraProcess.Instance.FocusObject);
    }

    /// <summary>Units that crowd together each say their fealty rose, each label over its own unit's head.</summary>
    [Fact]
    public void Fealty_labels_of_units_standing_together_each_stand_fifty_over_their_own_head()
    {
        using var game = GameDriver.Start();
        var crowd = Walkers.FindAll(unit => unit.IconState is WorldActorIcon.fealty).Take(3).ToList();
        Assert.Equal(3, crowd.Count);
        game.PanTo(crowd[0].Object);
        var home = game.WaitFor<MyPageScreen>();
        foreach (var unit in crowd)
        {
            unit.ChangeState(WorldAIState.Wait);
            unit.Object.Position = crowd[0].Object.Position;
            // Raises the labels without a request. The shown value is one above the unit's own, as
            // after a real fealty rise.
            home.UnitFealtyUpEvent(unit.WorldCharData.CharData!.Data.id, unit.WorldCharData.CharData.Data.fealty + 1);
        }
        game.Advance(0.4f);

        // Each icon stands where its own unit puts it, so taking the others' labels down moves none of them.
        var together = crowd.ConvertAll(unit => unit.WorldFloatingIcon!.Object.LocalPosition);
        // The labels have to be up still when the positions are read, or both readings would be of
        // plain icons.
        Assert.All(crowd, unit => Assert.Equal(WorldAIState.Fealty, unit.State));
        // The labels are taken down in two steps with a frame after each, and the last one is put
        // up again. An icon that had been pushed by a neighbour's label would move back in one of
        // them, by far more than the half unit allowed.
        foreach (var unit in crowd.Skip(1))
            unit.WorldFloatingIcon!.SetFealtyUp(false);
        game.Advance(game.FrameSeconds);
        crowd[0].WorldFloatingIcon!.SetFealtyUp(false);
        crowd[^1].WorldFloatingIcon!.SetFealtyUp(true);
        game.Advance(game.FrameSeconds);
        var alone = crowd.ConvertAll(unit => unit.WorldFloatingIcon!.Object.LocalPosition);
        for (var i = 0; i < crowd.Count; i++)
            Assert.True(Vector3.Distance(together[i], alone[i]) < 0.5f, $"icon {i}: {together[i]} then {alone[i]}");
    }

    [Fact]
    public void A_control_under_a_unit_s_icon_still_takes_its_tap()
    {
        using var game = GameDriver.Start();
        var unit = Walkers.First(each => each.IconState is not WorldActorIcon.none);
        game.PanTo(unit.Object);
        unit.ChangeState(WorldAIState.Wait);
        var button = game.WaitFor<MyPageScreen>().Object.Find("btnBeginner")!.Require<Widget>().WorldRect;
        // The unit is placed so that its icon covers the button. The reach of 80 searches 40 units
        // of ground to each side, as the button may lie far from the unit.
        unit.Object.Position = WhereItsIconRestsOn(unit, button.Center, unit.Object.Position, 80);
        game.Advance(0.2f);
        // The search gives the nearest point it tried, which need not be near enough, so the
        // overlap is confirmed before the tap. Without it the tap would meet no icon at all.
        Assert.True(unit.WorldFloatingIcon!.Footprint()!.Value.Overlaps(button), "the icon is not over the button");

        game.Tap("btnBeginner");

        game.WaitFor<QuestAreaSelectScreen>();
    }

    [Fact]
    public void A_fealty_label_rising_into_a_building_s_bubble_moves_the_bubble_aside_and_both_stay_in_sight()
    {
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        // The building needs a bubble with a footprint that is also visible, because the layout
        // hides by alpha and a hidden bubble would have nothing to move away.
        var building = game.All<FacilityFloatingIcon>().First(icon => icon.Footprint() != null && Seen(icon));
        game.PanTo(building.Facility.Object);
        var unit = Walkers.First(unit => unit.IconState is WorldActorIcon.fealty);
        unit.ChangeState(WorldAIState.Wait);
        unit.Object.Position = WhereItsLabelRestsOn(unit, building);
        // Lets the bubble settle with the unit in place before the label starts to rise into it.
        game.Advance(0.2f);

        var data = unit.WorldCharData.CharData!.Data;
        home.UnitFealtyUpEvent(data.id, data.fealty + 1);
        var label = unit.WorldFloatingIcon!;
        var frames = 0;
        // Checked frame by frame while the unit is in its fealty state, since a crossing of a
        // single frame would be missed by a look at the end. The cap of 600 stops a state that
        // does not end.
        for (; unit.State is WorldAIState.Fealty && frames < 600; frames++)
        {
            game.Advance(game.FrameSeconds);
            var (rising, bubble) = (label.FealtyRect, building.Footprint());
            Assert.True(Seen(label) && bubble != null && Seen(building), $"Frame {frames}: one of them is hidden.");
            Assert.False(rising.Overlaps(bubble!.Value), $"Frame {frames}: the label {rising} crosses {bubble}.");
        }
        // The lower limit shows that the label was really watched for a while, and the upper one
        // that the state ended by itself before the cap.
        Assert.InRange(frames, 20, 599);

        static bool Seen(Component icon) => icon.Get<Widget>()!.Alpha > 0;
    }

    /// <summary>The point of the ground near a building from which a unit's fealty label comes to rest on its bubble.</summary>
    private static Vector3 WhereItsLabelRestsOn(WorldActor unit, FacilityFloatingIcon building) =>
        WhereItsIconRestsOn(unit, building.Footprint()!.Value.Center, building.Facility.Object.Position, 40);

    /// <summary>The point of the ground, within a reach of a place, from which a unit's icon comes to rest on a spot.</summary>
    private static Vector3 WhereItsIconRestsOn(WorldActor unit, Vector2 spot, Vector3 near, int reach)
    {
        var (camera, ui) = (WorldMapCameraProcess.Instance.MainCamera, UIMainRoot.Instance!.UICamera);
        // The head's offset from the feet is kept, so the head can be put over any candidate point
        // without moving the unit.
        var head = unit.Object.Find(UnionActor.HeadBone)!.Position - unit.Object.Position;
        var around = near with { Y = unit.Object.Position.Y };
        // The candidates form a square grid with half a unit between them. For a reach of 40 a
        // side has 81 points: index 0 is 20 units back on both axes, and index 3280, which is 40 *
        // 81 + 40, is the middle itself.
        var side = 2 * reach + 1;
        // Each candidate is projected with the head over it and raised by the icon's 50, and the
        // one that lands nearest the spot wins. The result is the closest grid point and no exact
        // solution, so callers have to allow for a small miss or check the overlap.
        return Enumerable
            .Range(0, side * side)
            .Select(i => around + new Vector3(i % side - reach, 0, i / side - reach) * 0.5f)
            .MinBy(point =>
                Vector2.Distance(
                    GlobalUtils.WorldPositionToUI(point + head, camera, ui).XY() + new Vector2(0, 50),
                    spot
                )
            );
    }

    [Fact]
    public void Hints_take_turns_a_daily_one_shows_once_and_a_button_leads_on()
    {
        using var game = GameDriver.Start(Account.Beginner, player => player.Roster.All.First().fealty = 100);
        // Ends the round of hints that the home began by itself, so the next CheckNavi starts a
        // new one that reports to this list.
        NaviDataProcess.Instance.Release();
        var hints = new List<NaviDataProcess.NaviQueue?>();
        NaviDataProcess.Instance.CheckNavi((_, hint) => hints.Add(hint));
        game.FrameSeconds = 0.25f;
        game.WaitUntil(() => !NaviDataProcess.Instance.isNaviOn, 60);

        // The round closes with a null hint, which tells a listener to take the steward down. That
        // is why the entries are read null-safely below.
        Assert.Null(hints[^1]);
        Assert.StartsWith("Rowan ", hints[0]!.text);
        Assert.DoesNotContain(hints, hint => hint?.Base.type == "always");

        game.FrameSeconds = 1f / 60;
        var toTheMap = TableManager.Instance.naviList.Rows.First(row => row.scene == "quest.main");
        // Shows a chosen hint without waiting for its turn. The hints' own round is over by now
        // and cannot replace it before the button is tapped.
        game.WaitFor<MyPageScreen>().NaviCallback(true, new(toTheMap, toTheMap.text));
        game.Advance(0.5f);
        game.Tap("btnNaviExecute");
        game.WaitFor<QuestAreaSelectScreen>();
    }

    [Fact]
    public void A_hint_that_comes_while_the_unit_view_fades_keeps_the_view_in_sight()
    {
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        NaviDataProcess.Instance.Release();
        var row = TableManager.Instance.naviList.Rows.First();
        home.NaviCallback(true, new(row, row.text));
        game.Advance(0.5f);
        var view = Scenes.FindAll<Picture>().Single(picture => picture.Object.Name == "ui3DUnitTexture");

        // Starts the fade of the view. The second hint arrives 0.3 into it, and the 1.5 after that
        // gives a fade that was not stopped the time to finish and hide the view.
        home.SetNavi(false);
        game.Advance(0.3f);
        home.NaviCallback(true, new(row, row.text));
        game.Advance(1.5f);

        Assert.True(view.Object.IsActive);
        // Being active is not enough, as a fade broken off halfway would leave the picture active
        // but pale.
        Assert.Equal(1, view.Color.A);
    }

    [Fact]
    public void A_hint_leaves_the_inspection_help_standing()
    {
        using var game = GameDriver.Start(Account.Beginner);
        var home = game.WaitFor<MyPageScreen>();
        NaviDataProcess.Instance.Release();
        // The signal alone brings up the help, with no finger down, so the test does not depend on
        // the timing of a sweep.
        home.onInspectionAll(InspectionControll.Began);
        var help = SystemString.Get("msg_help_inspection_ing");
        game.Advance(0.5f);
        Assert.True(game.Shows(help));

        var hint = TableManager.Instance.naviList.Rows.First(row => row.scene == "quest.main");
        home.NaviCallback(true, new(hint, hint.text));
        game.Advance(0.5f);
        Assert.True(game.Shows(help));
    }

    [Fact]
    public void A_unit_s_panel_and_the_end_of_its_follow_leave_the_inspection_help_standing()
    {
        using var game = GameDriver.Start(Account.Beginner);
        var home = game.WaitFor<MyPageScreen>();
        NaviDataProcess.Instance.Release();
        home.onInspectionAll(InspectionControll.Began);
        var help = SystemString.Get("msg_help_inspection_ing");

        home.OnActorInfo(Walkers[0]);
        game.Advance(0.5f);
        Assert.True(game.Shows(help) && game.CanTap("btnCharInfo"));
        game.Tap("btnFollowCam2");
        game.Advance(0.5f);
        // The background tap is what ends the follow. It is the second moment at which the help
        // could be taken down with the panel.
        game.Tap("btnBG");
        game.Advance(0.5f);
        Assert.Null(Camera.FocusObject);
        Assert.True(game.Shows(help));
    }

    /// <summary>Both follow buttons of a unit's panel say that they follow, and each follows the panel's unit.</summary>
    [Theory]
    [InlineData("btnFollowCam1")]
    [InlineData("btnFollowCam2")]
    public void Each_follow_button_of_a_unit_s_panel_is_captioned_and_follows_its_unit(string button)
    {
        using var game = GameDriver.Start(Account.Beginner);
        var home = game.WaitFor<MyPageScreen>();
        var unit = Walkers[0];
        home.OnActorInfo(unit);
        game.Advance(0.5f);

        // Of the labels under the button, those without a point on the screen are left out, so a
        // caption that exists but is covered or clipped does not count.
        var captions = Scenes
            .ActiveObjects()
            .Single(each => each.Name == button)
            .GetAllInChildren<Label>()
            .Where(label => Pointer.ScreenPointOf(label) != null)
            .Select(label => label.Text);
        Assert.Contains(SystemString.Get("label_follow_cam"), captions);
        game.Tap(button);
        Assert.Same(unit.Object, Camera.FocusObject);
    }

    /// <summary>A fealty reply opens the panel of the unit it raised, and the panel's follow button follows that unit.</summary>
    [Fact]
    public void A_unit_s_panel_follows_the_unit_it_shows_however_it_was_opened()
    {
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        // Two different units, with the first both selected and shown. A follow button that kept
        // the selected unit would choose the wrong one after the reply.
        var (tapped, raised) = (Walkers[0], Walkers[1]);
        home.OnSelectActor(tapped);
        home.OnActorInfo(tapped);
        game.Advance(0.2f);

        home.UnitFealtyUpEvent(raised.WorldCharData.CharData!.Data.id, 5);
        game.Advance(0.2f);
        Assert.True(game.Shows(SystemString.Format("msg_charinfo_fealty", 5, 500)));
        game.Tap("btnFollowCam2");
        Assert.Same(raised.Object, Camera.FocusObject);
    }

    /// <summary>
    /// The fealty that a sweep raises is told on the side, under the adventure button, and leaves the panel of another
    /// unit as it was.
    /// </summary>
    [Fact]
    public void A_sweep_tells_its_units_under_the_adventure_button_and_leaves_the_panel_of_a_unit_it_did_not_raise()
    {
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        // These units give the sweep something to raise, and the panel's unit is picked from
        // outside them. Its fealty text is worked out before the sweep, so a change to it would
        // show.
        var due = Walkers.FindAll(unit => unit.IconState is WorldActorIcon.fealty);
        var shown = Walkers.First(unit => !due.Contains(unit)).WorldCharData;
        var fealty = SystemString.Format("msg_charinfo_fealty", shown.CharData!.Data.fealty, 500);

        game.BeginSweep(due[0].Object);
        foreach (var bubble in game.All<WorldFloatingIcon>())
        {
            // The icons live in the interface's space, so the interface camera turns their place
            // into the pointer's. Four frames on each give the sweep time to take the unit.
            Input.QueueMove(UIMainRoot.Instance!.UICamera.WorldToScreenPoint(bubble.Object.Position).XY());
            game.Step(4);
        }
        game.Advance(0.5f);
        var adventure = Scenes.FindAll<Button>().Single(button => button.Object.Name == "btnBeginner").Object;
        var (side, button) = (
            FloatingLayout.DrawnArea(home.sideInspectionUI.Object),
            FloatingLayout.DrawnArea(adventure)
        );
        // Both areas can be null when nothing is drawn, and a missing list would also overlap
        // nothing, so the nulls are ruled out first.
        Assert.True(side != null && button != null && !side.Value.Overlaps(button.Value), $"{side} covers {button}.");
        home.OnActorInfo(Walkers.First(unit => unit.WorldCharData == shown));
        Input.QueueRelease(Input.PointerPosition);
        game.Advance(1);

        Assert.True(game.CanTap("btnCharInfo"));
        Assert.True(game.Shows(fealty));
    }

    /// <summary>
    /// A unit that a sweep collects shows its rise at once, but the panel that shows it keeps the fealty it had until
    /// the server's answer brings the new one.
    /// </summary>
    [Fact]
    public void A_swept_unit_s_panel_keeps_its_fealty_until_the_server_answers()
    {
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        // Below 499, a raise of one still fits under the 500 of the panel's text. A walker without
        // CharData compares as false and is passed over.
        var due = Walkers.First(unit =>
            unit.IconState is WorldActorIcon.fealty && unit.WorldCharData.CharData?.Data.fealty < 499
        );
        var unit = due.WorldCharData.CharData!.Data;
        var before = unit.fealty;

        game.BeginSweep(due.Object);
        home.OnActorInfo(due);
        game.Advance(0.2f);
        // Stands for the finger reaching the unit, so the test does not have to steer the pointer
        // onto it while the panel is open.
        due.OnInspection();
        game.Advance(0.2f);
        Assert.True(game.Shows(SystemString.Format("msg_charinfo_fealty", before, 500)));

        // Lifting the finger ends the sweep and sends its units; the answer then brings the new
        // fealty to the record and the panel together.
        Input.QueueRelease(Input.PointerPosition);
        game.Advance(1);
        Assert.True(unit.fealty > before);
        Assert.True(game.Shows(SystemString.Format("msg_charinfo_fealty", unit.fealty, 500)));
    }

    [Fact]
    public void A_unit_s_view_keeps_the_unit_on_its_layer_until_the_view_has_faded()
    {
        using var game = GameDriver.Start(Account.Beginner);
        var home = game.WaitFor<MyPageScreen>();
        var unit = Walkers[0];
        home.OnActorInfo(unit);
        // By now the panel's button is gone while the view is still fading. The unit has to stay
        // on the view's layer until that fade is over, or it would vanish from the picture too
        // early.
        game.Advance(5.3f);
        Assert.False(game.CanTap("btnCharInfo"));
        Assert.Equal(Mypage3DUnitCamera.Layer, unit.Object.Layer);
        game.Advance(1);
        Assert.Equal(Layers.Default, unit.Object.Layer);
    }

    [Fact]
    public void A_hint_that_cuts_the_unit_view_s_fade_short_gives_the_unit_back_to_the_home()
    {
        using var game = GameDriver.Start(Account.Beginner);
        var home = game.WaitFor<MyPageScreen>();
        NaviDataProcess.Instance.Release();
        var unit = Walkers[0];
        home.OnActorInfo(unit);
        game.Advance(5.3f);
        Assert.Equal(Mypage3DUnitCamera.Layer, unit.Object.Layer);

        var row = TableManager.Instance.naviList.Rows.First();
        home.NaviCallback(true, new(row, row.text));
        // The new hint takes over the view in the middle of its fade, so the end of the fade
        // cannot be what returns the unit to its layer.
        game.Advance(2);

        Assert.Equal(Layers.Default, unit.Object.Layer);
    }

    [Fact]
    public void An_accepted_proposal_of_a_quest_changes_only_the_unit_that_made_it()
    {
        var (started, rowan, actor) = StartWithRowanAboutToPropose("quest");
        // Takes over the driver from the tuple, so that the game is closed at the end of the test.
        using var game = started;
        var served = game.Requests.Paths.Count;

        game.Run(APIRequest.Instance.coUnitAcceptProposal(rowan, -1, actor));

        Assert.Equal("quest", actor.GetUnitProposalData()?.type);
        Assert.Equal(WorldAIState.CommandReady, actor.State);
        // The filter leaves out unrelated traffic. A home/index here would mean that the whole
        // home was read again for a change to one unit.
        Assert.Equal(
            ["unit/acceptProposal"],
            game.Requests.Paths.Skip(served).Where(path => path is "unit/acceptProposal" or "home/index")
        );
    }

    [Fact]
    public void A_facility_proposal_answered_after_its_unit_has_gone_leaves_the_home_touchable_and_reads_it_again()
    {
        var (started, rowan, actor) = StartWithRowanAboutToPropose("facility");
        using var game = started;
        // The unit is gone at once, before the request is even sent, as when the home is rebuilt
        // while an answer is on its way.
        actor.Object.DestroyNow();
        var served = game.Requests.Paths.Count;

        game.Run(APIRequest.Instance.coUnitAcceptProposal(rowan, -1, actor));

        // A unit that is gone cannot present the proposal, nor give the touches back once it would be done.
        Assert.NotEqual(0, UIMainRoot.Instance!.UICamera.Object.Require<PointerCamera>().EventMask);
        Assert.Null(actor.GetUnitProposalData());
        Assert.Equal(
            ["unit/acceptProposal", "home/index"],
            game.Requests.Paths.Skip(served).Where(path => path is "unit/acceptProposal" or "home/index")
        );
    }

    [Fact]
    public void A_quest_proposal_whose_quests_are_used_up_leads_nowhere_and_gives_the_home_its_input_back()
    {
        var (started, rowan, actor) = StartWithRowanAboutToPropose("quest");
        using var game = started;
        var home = game.WaitFor<MyPageScreen>();
        // Loads the units' quests into the client first; without them there would be no counts to
        // use up in the loop below.
        game.Run(APIRequest.Instance.coQuestGetQuestList(QuestType.unit));
        foreach (var quest in QuestDataProcess.Instance.UnitQuestList.Values.SelectMany(group => group))
            quest.PlayerQuest?.total_count = 99;
        game.Run(APIRequest.Instance.coUnitAcceptProposal(rowan, -1, actor));
        // The main button going dead shows that the presentation now holds the input. The tap on
        // it at the end shows that the input came back.
        game.WaitUntil(() => !game.CanTap("btnMainQuest"));

        home.OnActorRequest(actor);
        game.Advance(1);

        Assert.Equal(ScreenState.MyPage, game.Screen);
        game.Tap("btnMainQuest");
        game.WaitFor<QuestAreaSelectScreen>();
    }

    /// <summary>
    /// The camera brings a unit that presents a proposal to the middle of the screen, and its speech, set beside its
    /// head, shows whole there, for each unit that proposes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_proposal_s_speech_shows_whole_where_the_camera_brings_its_unit(int proposal)
    {
        using var game = GameDriver.Start();
        game.WaitFor<MyPageScreen>();
        var proposing = WorldCharManager.Instance.GetWorldActor(
            MyPageDataProcess.Instance.ProposalUnits[proposal].player_unit_id
        )!;

        game.TapBubble(proposing);
        game.Advance(1);

        var said = TableManager.Instance.unit_proposalList[proposing.GetUnitProposalData()!.id].character_speak;
        var label = proposing.WorldFloatingIcon!.Object.GetAllInChildren<Label>().Single(label => label.Text == said);
        // The speech is set on a sprite above the label in the tree, and it is that whole bubble,
        // not just the words, that has to fit on the screen.
        var bubble = label.Object.GetInParents<Sprite>()!.WorldRect;
        // Centred on zero because the interface counts from the middle of the screen, in design
        // units.
        var screen = Rect.Around(Vector2.Zero, InterfaceRoot.DesignSize);
        Assert.True(Pointer.ScreenPointOf(label) != null, "The unit says nothing.");
        Assert.True(screen.Contains(bubble.Min) && screen.Contains(bubble.Max), $"{bubble} runs past {screen}.");
    }

    /// <summary>The home may end a presentation at once, and what was still to come of it is then left undone.</summary>
    [Fact]
    public void A_presentation_ended_at_once_leaves_the_camera_free_and_the_unit_standing_idle()
    {
        using var game = GameDriver.Start();
        game.WaitFor<MyPageScreen>();
        var unit = Walkers[0];
        var proposal = TableManager.Instance.unit_proposalDictionary[unit.WorldCharData.UnitIndex][0];
        // The proposal is given to the unit directly, without the server, so the presentation can
        // start on the next line.
        unit.SetUnitProposalData(
            new()
            {
                id = proposal.id,
                player_unit_id = unit.WorldCharData.CharData!.Data.id,
                type = proposal.type,
            }
        );

        unit.ChangeState(WorldAIState.CommandReady);
        // Follows in the same frame as CommandReady. Steps of the presentation that were due later
        // must notice the change, or within the next second one would seize the camera.
        unit.ChangeState(WorldAIState.Wait);
        game.Advance(1);

        Assert.Null(Camera.FocusObject);
        Assert.Equal(
            (WorldAIState.Wait, Actor.AnimationType.BattleIdle),
            (unit.State, unit.Object.Require<Actor>().Current)
        );
    }

    /// <summary>A tap that accepts a proposal leaves the steward's hint, and a fealty reply closes a facility's menu but leaves the camera on it.</summary>
    [Fact]
    public void A_proposal_s_tap_leaves_the_hint_and_a_fealty_reply_leaves_the_camera_where_it_looks()
    {
        const int Mint = 2;
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        game.TapFacility(Mint);
        game.Advance(0.5f);
        // Taken while the facility's menu is open, to show afterwards that closing the menu did
        // not move the focus.
        var facility = Camera.FocusObject;
        Assert.True(facility != null && game.CanTap("btnFacilityInfo"));
        var raised = Walkers.First(unit => unit.IconState is WorldActorIcon.fealty).WorldCharData.CharData!.Data;
        home.UnitFealtyUpEvent(raised.id, raised.fealty + 1);
        game.Advance(0.5f);
        Assert.False(game.CanTap("btnFacilityInfo"));
        Assert.Same(facility, Camera.FocusObject);

        var hint = TableManager.Instance.naviList.Rows.First(row => row.scene == "quest.main");
        home.NaviCallback(true, new(hint, hint.text));
        var proposing = Walkers.First(unit => unit.IconState is WorldActorIcon.request);
        home.OnActorRequest(proposing);
        // The proposal data arrives with the server's answer, so the hint is checked after the
        // acceptance has gone through and not merely after the tap.
        game.WaitUntil(() => proposing.GetUnitProposalData() != null);
        Assert.True(game.Shows(hint.text));
    }

    [Fact]
    public void A_facility_s_menu_opens_beside_the_steward_s_hint_and_leaves_it_speaking()
    {
        const int Mint = 2;
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        var hint = TableManager.Instance.naviList.Rows.First(row => row.scene == "quest.main");
        home.NaviCallback(true, new(hint, hint.text));
        game.Advance(0.5f);

        game.TapFacility(Mint);
        game.Advance(0.5f);

        Assert.True(game.CanTap("btnFacilityInfo"));
        Assert.True(game.Shows(hint.text));
    }

    /// <summary>The tutorial's fealty raise shows no unit panel; for a unit not on the home it raises nobody.</summary>
    [Fact]
    public void A_tutorial_fealty_raise_closes_the_facility_menu_and_for_a_missing_unit_only_stops_the_hints()
    {
        const int Mint = 2;
        using var game = GameDriver.Start();
        var home = game.WaitFor<MyPageScreen>();
        var hint = TableManager.Instance.naviList.Rows.First(row => row.scene == "quest.main");
        // The fealties are recorded per walker before the call, as an id that matches nobody must
        // not fall back on another unit.
        var fealties = Walkers.ToDictionary(unit => unit, unit => unit.WorldCharData.CharData!.Data.fealty);
        game.TapFacility(Mint);
        game.Advance(0.5f);
        home.NaviCallback(true, new(hint, hint.text));
        game.Advance(0.5f);
        // Menu and hint have to be open together first, so that their disappearance can be put
        // down to the event.
        Assert.True(game.CanTap("btnFacilityInfo") && game.Shows(hint.text));

        home.UnitFealtyUpEventForTutorial(-1, 1);
        game.Advance(0.5f);
        Assert.False(game.CanTap("btnFacilityInfo"));
        Assert.False(game.Shows(hint.text));
        Assert.All(Walkers, unit => Assert.Equal(fealties[unit], unit.WorldCharData.CharData!.Data.fealty));
        Assert.DoesNotContain(Walkers, unit => unit.State is WorldAIState.Fealty);

        var raised = Walkers[0];
        home.UnitFealtyUpEventForTutorial(raised.WorldCharData.CharData!.Data.id, 7);
        // A single frame, because the fealty state is a passing one. The absence of the panel is
        // checked later, when it would have had time to open.
        game.Step(1);
        Assert.Equal((WorldAIState.Fealty, 7), (raised.State, raised.WorldCharData.CharData.Data.fealty));
        game.Advance(0.5f);
        Assert.False(game.CanTap("btnCharInfo"));
    }

    [Fact]
    public void A_hint_after_a_growth_hint_leads_to_the_unit_that_the_growth_hint_named()
    {
        (string, string)[] hints =
        [
            (
                "navi",
                """
                id | order | type | scene | num | next | once | text.en | text.ja | text.ko
                1 | 100 | unit_powerup | unit.powerup | 0 | true | false | We have the materials for a power-up. | パワーアップの素材がそろいました。 | 파워 업 재료가 다 모였어요.
                10 | 95 | always | unit.levelup | 0 | FALSE | true | Fine weather for a lesson. | 訓練にいい天気ですね。 | 훈련하기 좋은 날씨네요.
                """
            ),
        ];
        using var game = GameDriver.Start(Account.Veteran, tables: hints);
        var home = game.WaitFor<MyPageScreen>();
        var unit = UIStaticHeader.Instance!.BadgeOn_AbilityUnitID;
        // The growth hint needs a unit that is ready for a power-up. Zero means there is none, and
        // the test could not tell the named unit from no unit.
        Assert.NotEqual(0, unit);
        NaviDataProcess.Instance.Release();
        // Clears today's mark for hint 10, which is marked once a day and would be left out if the
        // home had shown it already.
        GlobalUtils.SetLocalData($"{AccountManager.Instance.UserID}_navi_{game.Host.Now.ToLocalTime().Day}_10", "");
        var shown = new List<NaviDataProcess.NaviQueue?>();
        NaviDataProcess.Instance.CheckNavi(
            (isOn, hint) =>
            {
                // Records the hint and passes it on, so the home shows what the list holds and its
                // button leads where the last hint says.
                shown.Add(hint);
                home.NaviCallback(isOn, hint);
            }
        );

        game.Advance(0.5f);
        Assert.Equal("We have the materials for a power-up.", game.TextOf("labelNaviTalk"));
        game.Advance(5);
        Assert.Equal("Fine weather for a lesson.", game.TextOf("labelNaviTalk"));
        // The second row names no unit of its own, so the same id in both shows that it was
        // carried over from the growth hint.
        Assert.Equal([unit, unit], shown.Select(hint => hint!.player_unit_id));
        game.Tap("btnNaviExecute");

        game.WaitFor<CharInfoScreen>();
        Assert.Equal(CharacterDataProcess.Instance.CharList[unit].Base.name_ja, game.TextOf("labelUnitName"));
    }

    [Fact]
    public void A_daily_hint_marked_on_this_day_of_an_earlier_month_shows_again_but_only_once_today()
    {
        (string, string)[] hints =
        [
            (
                "navi",
                """
                id | order | type | scene | num | next | once | text.en | text.ja | text.ko
                10 | 1000 | always | | 0 | FALSE | TRUE | Fine weather for a lesson. | 訓練にいい天気ですね。 | 훈련하기 좋은 날씨네요.
                """
            ),
        ];
        using var game = GameDriver.Start(Account.Veteran, tables: hints);
        game.WaitFor<MyPageScreen>();
        game.FrameSeconds = 0.25f;
        var key = $"{AccountManager.Instance.UserID}_navi_{game.Host.Now.ToLocalTime().Day}_10";
        // Runs one whole round of hints and returns their texts. The null at the end of the list
        // is the signal that the round is over, so a round without hints gives a lone null.
        List<string?> Scan()
        {
            NaviDataProcess.Instance.Release();
            var shown = new List<string?>();
            NaviDataProcess.Instance.CheckNavi((_, hint) => shown.Add(hint?.text));
            game.WaitUntil(() => !NaviDataProcess.Instance.isNaviOn, 60);
            return shown;
        }

        // The key comes round on the same day of every month, so a mark left from then does not hold today.
        GlobalUtils.SetLocalData(key, "2000-01-01");
        Assert.Equal(["Fine weather for a lesson.", null], Scan());
        // The first round wrote today's date under the key, so the second finds a mark that holds
        // and leaves the hint out.
        Assert.DoesNotContain("Fine weather for a lesson.", Scan());
    }

    [Fact]
    public void The_banner_strip_moves_on_wraps_round_under_a_drag_and_opens_its_article()
    {
        using var game = GameDriver.Start(Account.Beginner);
        var strip = game.All<UIBannerMyPage>().Single();
        var middle = new Vector2(196, 375);
        // Index 3 is the last banner on this account, so the drag to the left has to come round to
        // 0.
        game.WaitUntil(() => strip.m_nSel == 3, 10);
        game.Drag(middle, middle - new Vector2(90, 0));
        Assert.Equal(0, strip.m_nSel);

        game.TapAt(middle.X, middle.Y);

        Assert.Contains("20", game.WaitFor<UIPopup_WebViewer>().Url.Split('/')[^1]);
    }

    [Fact]
    public void The_banner_strip_comes_to_rest_exactly_on_its_banner_between_moves()
    {
        using var game = GameDriver.Start(Account.Beginner);
        var strip = game.All<UIBannerMyPage>().Single();
        var before = strip.m_nSel;
        game.WaitUntil(() => strip.m_nSel != before, 10);
        // Evaluated anew at each call and copied to an array, so the two readings are independent
        // of each other.
        float[] Places() => game.All<UIBannerMyPage_Unit>().Select(banner => banner.Object.LocalPosition.X).ToArray();

        // Long enough for the move to finish and short enough for the next not to begin before the
        // second reading.
        game.Advance(2);
        var resting = Places();
        game.Advance(0.5f);

        Assert.Equal(resting, Places());
        // An exact remainder of zero is asked for: a strip that eased to almost the right place
        // would leave the pictures slightly off.
        Assert.All(resting, x => Assert.Equal(0, x % UIBannerMyPage.Width));
    }

    [Fact]
    public void A_banner_strip_filled_while_the_deck_screen_is_loaded_takes_that_screen_as_its_host_and_draws_above_it()
    {
        using var game = GameDriver.Start(Account.Beginner);
        // The strip has a single clipping panel. It is its own Owner when it sorts by itself and
        // has another Owner when it draws as part of a panel above it, which is how the two cases
        // are told apart.
        static Panel Banners(UIBannerMyPage strip) =>
            strip.Object.GetAllInChildren<Panel>(includeInactive: true).Single(panel => panel.Clips);
        var home = game.All<UIBannerMyPage>().Single();
        Assert.Null(home.panelMyPage);
        Assert.NotSame(Banners(home), Banners(home).Owner);

        game.Go(ScreenState.DeckArrange);
        var deck = game.WaitFor<DeckArrangeScreen>();
        // A second strip is taken from the pool and filled by hand, as the screen looked up as its
        // host must be loaded when Initialization runs.
        var strip = UIPool.Instance.Get<UIBannerMyPage>(UIBannerMyPage.Path, deck.Object);
        game.Run(strip.Initialization());

        Assert.Same(deck.Panel, strip.panelMyPage);
        Assert.Same(Banners(strip), Banners(strip).Owner);
        // One above the deck's depth, so the banners are drawn over their host.
        Assert.Equal(deck.Panel.Depth + 1, Banners(strip).Depth);
        Assert.True(Banners(strip).Clips);
        Assert.NotEmpty(strip.Object.GetAllInChildren<UIBannerMyPage_Unit>());
    }

    /// <summary>Twelve banners in period, so that names of one and two digits mix; one that has not begun.</summary>
    private static readonly (string, string)[] ManyBanners =
    [
        (
            "mypage_banner",
            """
            id | img | scene | URL | started_at | finished_at
            @ img = Banner/gifts.png | started_at = 2020/1/1 0:00:00 | finished_at = 2030/12/31 23:59:59
            1 |  |  | 20 |  | 2099/1/1 0:00:00
            2 |  |  | 21 |  |
            3 |  | Gacha | 22 |  |
            4 |  |  | 23 |  |
            5 |  |  | 24 |  |
            6 |  |  | 25 |  |
            7 |  |  | 26 |  |
            8 |  |  | 27 |  |
            9 |  |  | 28 |  |
            10 |  |  | 29 |  |
            11 |  |  | 30 |  |
            12 |  |  | 31 | 2099/1/1 0:00:00 |
            13 |  |  | 32 | 2030/6/1 0:00:00 |
            """
        ),
    ];

    [Fact]
    public void A_banner_shows_its_picture_and_no_words_but_its_end_date()
    {
        using var game = GameDriver.Start(Account.Beginner, tables: ManyBanners);
        // Gathers the texts a player could read: labels that are inactive or empty are skipped.
        string[] Words(string name) =>
            game.All<UIBannerMyPage_Unit>()
                .Single(banner => banner.Object.Name == name)
                .Object.GetAllInChildren<Label>()
                .Where(label => label.Object.IsActiveInHierarchy && label.Text != "")
                .Select(label => label.Text)
                .ToArray();

        // Names count from 0, so this is the first row, which gives an end of its own; its text
        // carries month, day and time without the year. The next two rows take the shared default
        // and show no words.
        Assert.Equal(["01/01 00:00:00"], Words("Banner_0"));
        Assert.Empty(Words("Banner_1"));
        Assert.Empty(Words("Banner_2"));
    }

    [Fact]
    public void The_banner_strip_lays_its_banners_out_by_name_and_moves_on_in_the_order_they_were_added()
    {
        using var game = GameDriver.Start(Account.Beginner, tables: ManyBanners);
        var strip = game.All<UIBannerMyPage>().Single();
        // Positions are given in widths from the middle, so 0 is the banner on show and 1 its
        // neighbour to the right.
        Dictionary<string, float> Places() =>
            game.All<UIBannerMyPage_Unit>()
                .Where(banner => banner.Object.IsActive)
                .ToDictionary(
                    banner => banner.Object.Name,
                    banner => banner.Object.LocalPosition.X / UIBannerMyPage.Width
                );

        game.Advance(2);
        var places = Places();
        Assert.Equal(1, strip.m_nSel);
        // Of the 13 rows one has not begun. It is the twelfth and keeps its number, so Banner_11
        // is missing while Banner_12 exists.
        Assert.Equal(12, places.Count);
        Assert.DoesNotContain("Banner_11", places.Keys);
        // Sorted as text, 10 and 12 come before 2. With Banner_1 in the middle its right neighbour
        // is therefore Banner_10, not Banner_2.
        Assert.Equal(
            [-1f, 0, 1, 2, 3],
            new[] { "Banner_0", "Banner_1", "Banner_10", "Banner_12", "Banner_2" }.Select(name => places[name])
        );

        // The next selection is 2 although Banner_10 lies between, because the strip moves on by
        // the order of adding and not by the layout.
        game.WaitUntil(() => strip.m_nSel == 2, 10);
        game.Advance(2);
        Assert.Equal(0, Places()["Banner_2"]);

        game.TapAt(196, 375);
        // The third row has a scene as well as a URL, and the scene wins: the screen opens and no
        // web viewer does.
        game.WaitFor<GachaScreen>();
        Assert.Empty(game.All<UIPopup_WebViewer>());
    }

    [Fact]
    public void The_buildings_bubbles_keep_clear_while_the_units_walk_and_every_unit_s_icon_stays_in_sight()
    {
        using var game = GameDriver.Start();
        game.BuildEverything();
        var seen = new List<string>();

        // Looks at two zooms, six times each and 1.5 apart, so the units have walked to other
        // places between the twelve looks.
        foreach (var zoom in new[] { 0, -20 })
        {
            game.Wheel(zoom);
            for (var look = 0; look < 6; look++)
            {
                game.Advance(1.5f);
                var problems = ViewInspector.Problems();
                seen.AddRange(problems);
                Assert.DoesNotContain(problems, problem => problem.Contains(nameof(FacilityFloatingIcon)));
                Assert.All(game.All<WorldFloatingIcon>(), icon => Assert.Equal(1, icon.Get<Widget>()!.Alpha));
            }
        }
        // Units standing together may hide a part of each other's icons, which the check lets pass; nothing is crowded.
        Assert.Empty(seen.Distinct());
    }

    [Fact]
    public void The_islets_about_the_continent_bob_each_at_a_pace_of_its_own_and_in_whole_pixels()
    {
        using var game = GameDriver.Start();
        var land = ScreenManager.Instance.Get<MyPageScreen>()!.MyPageObj!;
        // Single makes sure that one component moves the islets; two of them would drive the same
        // clips.
        var islets = land.Tree().Select(each => each.Get<MyPage02Move>()).Single(move => move != null)!;

        Assert.Equal(23, islets.updowns.Length);
        // Speed over length is the number of bobs in a second. The range of 0.25 to 0.6 means one
        // bob takes between about 1.7 and 4 seconds, and the check for distinct values keeps two
        // islets from moving in step.
        var paces = islets
            .updowns.Select(player => player[MyPage02Move.ClipName]!)
            .Select(bob => bob.Speed / bob.Length)
            .ToList();
        Assert.All(paces, pace => Assert.InRange(pace, 0.25f, 0.6f));
        Assert.Equal(paces.Count, paces.Distinct().Count());
        // The list is filled here, before time passes. A lazy query would read the later heights
        // and find no difference.
        var heights = islets.updowns.Select(player => player.Object.Position.Y).ToList();
        game.Advance(1);
        Assert.All(
            islets.updowns.Zip(heights),
            pair =>
            {
                Assert.True(pair.First[MyPage02Move.ClipName]!.IsPlaying);
                Assert.NotEqual(pair.Second, pair.First.Object.Position.Y);
            }
        );
        // Each step is a whole pixel of the screen, so an islet stands still in most of the frames of its slow bob.
        game.FrameSeconds = 1f / 30;
        var (steps, frames) = (0, 90);
        for (var frame = 0; frame < frames; frame++)
        {
            // Measured in screen pixels and stored before the step, since whole pixels are a
            // matter of the projection and not of world units.
            var before = islets.updowns.Select(player => OnScreen(player.Object.Position)).ToList();
            game.Step();
            foreach (var (player, was) in islets.updowns.Zip(before))
            {
                var moved = Vector2.Distance(OnScreen(player.Object.Position), was);
                Assert.True(MathF.Abs(moved - MathF.Round(moved)) < 0.05f, $"{player.Object.Name} moved {moved} px");
                steps += moved > 0 ? 1 : 0;
            }
        }
        // Over 90 frames the 23 islets have 2070 chances to move. At least one must be used, and
        // no more than half, 1035.
        Assert.InRange(steps, 1, islets.updowns.Length * frames / 2);
    }

    /// <summary>
    /// Measured after an earlier game in the process has drawn glyphs of its own, as the test run's other classes do:
    /// the home's cost must be its own, whatever ran before it.
    /// </summary>
    [Fact]
    public void The_fully_built_home_keeps_to_the_frame_budget()
    {
        // This driver is disposed before the measured game starts. It bakes 7000 characters in
        // each of two sizes, so the glyph store is already well used when the home begins to draw.
        using (new GameDriver())
            foreach (var size in new[] { 20, 28 })
                new SceneObject("Letters")
                    .Add(
                        new Label
                        {
                            FontSize = size,
                            Text = new([.. Enumerable.Range(0xAC00, 7000).Select(i => (char)i)]),
                        }
                    )
                    .Bake();
        using var game = GameDriver.Start();
        game.BuildEverything();
        // Measure adds to the same costs and returns them, so the three views are judged together:
        // 120 frames of the first view, 600 of the widest and 300 of a follow.
        var costs = new FrameCosts().Measure(game, frames: 120);
        game.Wheel(-99);
        costs.Measure(game, frames: 600);
        Camera.SetFocusObject(Walkers[0].Object, FocusType.followCam, FocusActionType.followcam2);
        costs.Measure(game, frames: 300);
        Camera.ReleaseFocusObject();

        // The lower limits catch a measurement that saw an empty scene, which would otherwise pass
        // as a cheap one.
        Assert.InRange(costs.DrawCalls, 50, 175);
        Assert.InRange(costs.Triangles, 10_000, 60_000);

        // The hints are let run out first, as their texts would allocate in frames that are meant
        // to be quiet.
        game.WaitUntil(() => !NaviDataProcess.Instance.isNaviOn, 60);
        game.Advance(2);
        // Things that happen now and then, such as a production clock's second, may allocate; a plain frame may not.
        var quietFrames = Enumerable
            .Range(0, 120)
            .Count(_ =>
            {
                // The count is kept per thread and grows with each allocation, so an equal number
                // after the step means that the frame allocated nothing on this thread.
                var before = GC.GetAllocatedBytesForCurrentThread();
                game.Step();
                return GC.GetAllocatedBytesForCurrentThread() == before;
            });
        Assert.InRange(quietFrames, 100, 120);
    }

    [Fact]
    public void The_home_comes_alive_again_when_the_screen_over_it_is_closed()
    {
        using var game = GameDriver.Start();
        game.Tap("btnEventQuest");
        game.WaitUntil(() => game.Screen == ScreenState.EventQuest);
        game.Back();
        game.WaitForQuietHome();

        // Read before the tap, so the rise shows that the bubble was really collected and not just
        // touchable.
        var gold = game.Player.game_coin_1;
        game.TapBubble(2);
        Assert.True(game.Player.game_coin_1 > gold);
        game.BeginSweep(game.FacilityOf(2).go!);
    }

    [Fact]
    public void A_batch_inspection_can_be_begun_while_the_main_tutorial_still_runs()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.SecondQuestWon);
        game.WaitForQuietHome();
        // Guards the setting: if the tutorial were already over, the sweep below would prove
        // nothing about it.
        Assert.True(TutorialDataProcess.IsPending);

        Assert.Equal(ScreenState.MyPage, game.Screen);
        game.BeginSweep(WorldCharManager.Instance.WorldActorList[0].Object);
    }

    [Fact]
    public void A_triangle_is_chosen_by_its_area_whatever_the_rounding()
    {
        // Areas of 0, 1 and 2 become the weights 0, 1/3 and 2/3. Added up they reach 0, 0.333 and
        // 1, so 0.33 falls in the second triangle and 0.34 in the third, while 0 stays with the
        // first.
        var weights = NavMeshRandom.NormalizeAreaWeights([0, 1, 2]);
        Assert.Equal(
            [0, 1, 2, 2],
            new[] { 0, 0.33f, 0.34f, 1 }.Select(u => NavMeshRandom.SelectRandomTriangle(weights, u))
        );
        // These weights add up to 0.9999 only. A draw of exactly 1 still has to give the last
        // triangle, so that a small rounding loss is not taken for a fault.
        Assert.Equal(1, NavMeshRandom.SelectRandomTriangle([0.5f, 0.4999f], 1));
        // No ground, ground without area, and a value beyond the whole give no triangle at all.
        foreach (
            var (failing, selection) in new[]
            {
                (Array.Empty<float>(), 0.5f),
                (NavMeshRandom.NormalizeAreaWeights([0, 0]), 0f),
                (weights, 1.5f),
            }
        )
        {
            var refusal = Assert.Throws<InvalidOperationException>(() =>
                NavMeshRandom.SelectRandomTriangle(failing, selection)
            );
            Assert.Equal(
                "Normalized Area Weights were not normalized properly, or triangle selection value was not [0, 1]",
                refusal.Message
            );
        }
    }

    [Fact]
    public void A_triangles_area_is_taken_from_its_sides_and_one_with_none_never_spoils_the_weights()
    {
        // Measured from the sides in single precision, a sliver this thin has no area at all, and the sides of three
        // points on one line can round to a product below zero, whose root would spoil every weight.
        var mesh = new NavMesh
        {
            Vertices =
            [
                new(0, 0, 0),
                new(1000, 0, 0),
                new(500, 0, 0.001f),
                new(0, 0, 3),
                new(4, 0, 3),
                new(65.50770568847656f, 0, 0),
                new(78.8723373413086f, 0, 0),
            ],
            Indices = [0, 1, 2, 0, 3, 4, 0, 5, 6, 0],
        };
        // Ten indices make three triangles, and the left-over tenth is ignored. The middle one has
        // sides 3, 4 and 5: half the perimeter is 6, and the root of 6 * 3 * 2 * 1 is its area of
        // 6.
        var areas = NavMeshRandom.CalculateSurfaceAreas(mesh);
        Assert.Equal(3, areas.Length);
        Assert.Equal(0, areas[0]);
        Assert.Equal(6, areas[1], 0.0001f);
        Assert.Equal(0, areas[2]);
        // Weights that include a NaN would fail here. With two areas at zero the middle triangle
        // takes the whole weight.
        Assert.Equal([0, 1, 0], NavMeshRandom.NormalizeAreaWeights(areas));
    }

    [Fact]
    public void A_point_takes_each_corner_by_its_share()
    {
        // Triangle 0 repeats the first vertex three times and is there to show that triangle 1
        // starts at the fourth index. Reading from the wrong place would bring in the 9s.
        var mesh = new NavMesh
        {
            Vertices = [new(9, 9, 9), new(0, 0, 0), new(4, 0, 0), new(0, 0, 8)],
            Indices = [0, 0, 0, 1, 2, 3],
        };
        // A quarter of the corner at the origin, a quarter of (4, 0, 0) and half of (0, 0, 8) add
        // up to (1, 0, 4).
        Assert.Equal(new Vector3(1, 0, 4), NavMeshRandom.ConvertToLocalSpace(new(0.25f, 0.25f, 0.5f), 1, mesh));
        Assert.All(
            Enumerable.Range(0, 20),
            _ =>
            {
                var shares = NavMeshRandom.GenerateRandomBarycentricCoordinates();
                // Shares that add up to 1 and are not negative keep the point inside its triangle.
                // The draw is random, so twenty are looked at.
                Assert.Equal(1, shares.X + shares.Y + shares.Z, 0.0001f);
                Assert.True(shares.X >= 0 && shares.Y >= 0 && shares.Z >= 0);
            }
        );
    }

    [Fact]
    public void The_ground_is_weighed_again_only_when_asked_and_gives_no_points_once_let_go()
    {
        // The first triangle lies near the origin and the second far off, so that every point tells which it came from.
        var mesh = new NavMesh { Vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 0, 1)], Indices = [0, 1, 2] };
        using var sampler = new NavMeshRandom(mesh);
        mesh.Vertices = [.. mesh.Vertices, new(100, 0, 0), new(104, 0, 0), new(100, 0, 4)];
        // The first triangle now uses one corner twice and has no area, while the new one has an
        // area of 8. Weighed again, the whole weight moves from the first to the second.
        mesh.Indices = [0, 1, 1, 3, 4, 5];

        // Until then the weights are those of the ground as it was, where the first triangle had them all.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.True(sampler.GetPoint().X <= 1));
        // Reads the mesh anew. The points then lie at 100 and beyond, as the first triangle no
        // longer has a share.
        sampler.InitializeFromMesh();
        Assert.All(Enumerable.Range(0, 20), _ => Assert.True(sampler.GetPoint().X >= 100));

        sampler.Dispose();
        // After Dispose no weights are left to choose from, so asking for a point is refused with
        // the same error that a ground without triangles gives.
        var refusal = Assert.Throws<InvalidOperationException>(() => sampler.GetPoint());
        Assert.Equal(
            "Normalized Area Weights were not normalized properly, or triangle selection value was not [0, 1]",
            refusal.Message
        );
    }
}
