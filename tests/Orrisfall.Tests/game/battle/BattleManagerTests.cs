/*
 * Plays battles through a GameDriver and checks what they leave in the scene, on the camera, in
 * the log and in requests to the server. A test starts a game, opens a battle between chosen
 * units, then steps frames or waits for a condition and reads the outcome. OpenBattle returns
 * before the fight runs, so most of its callers go on to WaitForFight; after StartBattle the fight
 * can be acted on at once. Static state such as the battle mode and the time limit is set before
 * the battle that is to read it.
 */
using System.Globalization;
using static Orrisfall.Dev.GameDriver;
using static Orrisfall.Game.BattleActor;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class BattleManagerTests
{
    [Fact]
    public void Leaving_a_paused_fast_battle_in_the_middle_of_a_special_leaves_nothing_behind()
    {
        using var game = Start();
        Prefs.SetInt(DeviceKeys.BattleFast, 1);
        var battle = game.StartBattle(Heroes(30, 1, 2), Monsters(60, 1, 12));
        battle.Living(TeamType.Player).First().UseMysterySkill();
        // A multiplier below 1 shows that the special is slowing the battle down. The pause then
        // comes on top of the fast setting and the slowing, so three things have a hold on the
        // time scale when the battle is left.
        game.WaitUntil(() => battle.SpeedMultiplier < 1);
        battle.Pause = true;

        game.Go(ScreenState.BlackScreen);
        Assert.Equal((1, null, 0), (Time.Scale, CameraWork.Top, Timeline.RunningTimeline.Count));
        Assert.False(game.IsShowing<BattleActor>() || battle.IsMysterySkillRunning);
    }

    [Fact]
    public void A_boss_drops_the_treasure_once_and_both_sides_falling_is_a_defeat()
    {
        using var game = Start();
        BattleManager.BattleMode = BattleManager.BattleModeType.PvP;
        // The end of the fight is awaited through CurrentResult of this same process, so the fight
        // runs as an arena replay although monsters are in it.
        PvPDataProcess.Instance.IsReplay = true;
        DropItem[] drops = [new() { treasure_box_type = "gold" }, new()];
        game.OpenBattle(
            Heroes(1, 1, 2),
            [
                new()
                {
                    UnitDatas = Monsters(1, 1, 12, 13),
                    SceneName = "meadow",
                    DropItems = drops,
                },
            ]
        );
        var battle = game.WaitForFight();

        battle.Actors.Single(actor => actor.UnitData.IsBoss).ChangeState(StateType.Dead);
        // Two drops give two moving boxes, one of them without a type. The other monster still
        // stands, so the boss's death does not end the fight.
        Assert.Equal((2, true), (game.All<ObjectMove>().Count, battle.IsPlayingBattle));
        game.Fell(TeamType.Enemy);
        game.Fell(TeamType.Player);
        game.WaitUntil(() => PvPDataProcess.Instance.CurrentResult != null);
        // Felling the rest of the enemies and then the players must not bring out the treasure
        // again.
        Assert.Equal(2, game.All<ObjectMove>().Count);
        Assert.DoesNotContain(battle.Actors, actor => actor.Actor == null);
    }

    /// <summary>The speed toggle written while paused does not set a paused battle running; it takes effect on resuming.</summary>
    [Fact]
    public void A_speed_chosen_while_paused_waits_for_the_pause_to_end()
    {
        using var game = Start();
        var battle = game.StartBattle(Heroes(30, 1, 2), Monsters(30, 1, 12));
        battle.Pause = true;

        battle.Speed = BattleManager.SpeedType.Fast;
        Assert.Equal((0f, true), (Time.Scale, battle.Pause));
        battle.Pause = false;
        // The fast setting's factor of 1.8 reaches the clock only now, though Speed was written
        // during the pause.
        Assert.Equal((1.8f, BattleManager.SpeedType.Fast), (Time.Scale, battle.Speed));
    }

    /// <summary>A box is turned about its own z axis, which the box stands on end so that it points up.</summary>
    [Fact]
    public void A_dropped_box_is_turned_about_its_own_z_axis_and_lands_upright()
    {
        using var game = Start();
        game.OpenBattle(
            Heroes(30, 1, 2),
            [
                new()
                {
                    UnitDatas = Monsters(1, 1, 12, 13),
                    SceneName = "meadow",
                    DropItems = [new() { treasure_box_type = "gold" }, new() { treasure_box_type = "silver" }, new()],
                },
            ]
        );
        var battle = game.WaitForFight();

        battle.Actors.Single(actor => actor.UnitData.IsBoss).ChangeState(StateType.Dead);
        // Gives the boxes a second to finish their fall, since their final rotation is what is
        // checked.
        game.Advance(1);

        var boxes = game.All<ObjectMove>().Select(move => move.Object).ToList();
        Assert.Equal(3, boxes.Count);
        Assert.All(
            boxes,
            box =>
            {
                // The box's z axis must point up, and so must the y axis of the meshes inside it,
                // so the models have to make up for the way the box is stood on end.
                Assert.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, box.Rotation), Near);
                Assert.All(
                    box.GetAllInChildren<MeshRenderer>(),
                    mesh => Assert.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, mesh.Object.Rotation), Near)
                );
            }
        );
        // With z fixed upwards, the x axis shows the turn that is left; three distinct ones mean
        // that no two boxes lie alike.
        Assert.Equal(3, boxes.Select(box => Vector3.Transform(Vector3.UnitX, box.Rotation)).Distinct(Near).Count());
    }

    /// <summary>
    /// Equality is by distance, so two near values could have different hash codes. The constant
    /// hash puts everything into one bucket, which makes Distinct really compare them.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create(
        (a, b) => Vector3.Distance(a, b) < 1e-3f,
        _ => 0
    );

    /// <summary>A combatant stands at its unit's model scale (a player's is 1), and its model inside it at its own size.</summary>
    [Fact]
    public void Each_combatant_stands_at_its_units_model_scale_and_its_model_at_its_own_size()
    {
        using var game = Start();
        var giant = Monsters(30, 1, 13)[0];
        giant.ModelScale = 1.25f;
        var battle = game.StartBattle(Heroes(30, 1, 2), [.. Monsters(30, 1, 12), giant]);

        // The order counts as well: the list runs 13, 12, 2, though the sides were given as 2
        // against 12 and 13. The scale of 1.25 must sit on the outer object and not a second time
        // on the model within.
        Assert.Equal(
            [(13, 1.25f, 1f), (12, 1f, 1f), (2, 1f, 1f)],
            battle.Actors.Select(actor =>
                (actor.UnitData.Base.id, actor.Object.LocalScale.X, actor.Actor!.Model!.LocalScale.X)
            )
        );
    }

    [Fact]
    public void A_fallen_monster_lies_where_it_fell_for_the_rest_of_the_wave()
    {
        using var game = Start();
        var battle = game.StartBattle(Heroes(30, 1, 2), Monsters(30, 1, 12, 13));
        var fallen = battle.Living(TeamType.Enemy).First();

        // The other monster stays alive, so the wave is still going on when the fallen one is
        // looked at 3 s later.
        fallen.ChangeState(StateType.Dead);
        game.Advance(3);

        Assert.True(fallen.Actor!.Visible);
    }

    /// <summary>Those sent off stand still through the specials too, which pause and resume everybody else.</summary>
    [Fact]
    public void The_first_guided_fight_sends_off_all_but_the_three_heroes_and_keeps_them_still()
    {
        using var game = Start();
        var battle = game.StartBattle(Heroes(30, 1, 2, 3, 4, 7, 9), Monsters(30, 1, 12, 13));
        battle.Tutorial_Next(1);
        var rowan = battle.Actors.Single(actor => actor.UnitData.Base.id == 2);
        // Beginning and ending a special pauses and then resumes combatants, which must not set
        // free the two who were sent off.
        battle.MysterySkillBegin(rowan);
        battle.MysterySkillEnd(rowan);

        var players = battle
            .Actors.Where(actor => actor.Team == TeamType.Player)
            .OrderBy(actor => actor.UnitData.Base.id);
        // Heroes 7 and 9 are paused and moved to x = 100; the three others are neither.
        Assert.Equal(
            [(2, false, false), (3, false, false), (4, false, false), (7, true, true), (9, true, true)],
            players.Select(actor =>
                (actor.UnitData.Base.id, actor.Pause, actor.Object.Position == new Vector3(100, 0, 0))
            )
        );
        Assert.All(players, actor => Assert.Equal(999_999_999, actor.HP));
        Assert.All(battle.Living(TeamType.Enemy), actor => Assert.Equal(10_000, actor.HP));
    }

    /// <summary>
    /// A repeated show looks a frame after each play whether it has ended, and then waits its delay before the next,
    /// even after a play that ends as it begins; it plays no more once stopped.
    /// </summary>
    [Fact]
    public void A_repeated_show_waits_a_frame_and_then_its_delay_after_each_play_until_it_is_stopped()
    {
        using var game = Start();
        var battle = game.StartBattle(Heroes(30, 1, 2), Monsters(30, 1, 12));
        var rowan = battle.Living(TeamType.Player).Single();
        // Holds the hero's own fight still, so that a change of animation below can come from the
        // show alone.
        battle.PauseActor(rowan);
        // With its keyframes cleared the skill's timeline has nothing left to play, which makes
        // the repeated plays end as they begin.
        rowan.TutorialPlaySkill(0, isBasicAttack: true, null)!.Timeline!.Keyframes.Clear();
        game.Step();
        // Walking serves as a marker: a play puts the hero into BattleIdle, the loop notes the
        // frame, and the marker is set again for the next one.
        rowan.Actor!.Play(Actor.AnimationType.Walk);
        var delay = 30 * game.FrameSeconds;

        battle.TutorialPlaySkill(rowan.Object, 0, isLoop: true, delay, null);
        var plays = new List<int>();
        for (var frame = 1; frame <= 130; frame++)
        {
            if (frame == 100)
                battle.StopPlaySkill();
            game.Step();
            if (rowan.Actor.Current != Actor.AnimationType.BattleIdle)
                continue;
            plays.Add(frame);
            rowan.Actor.Play(Actor.AnimationType.Walk);
        }

        // The first play waits the 30 frames of delay; each later one comes after 31, a frame to
        // look and 30 to wait. The next would fall on frame 123, but the show is stopped at 100.
        Assert.Equal([30, 61, 92], plays);
    }

    /// <summary>With no camera rig the opening's first setting leaves the unit panels as they are.</summary>
    [Fact]
    public void The_openings_first_setting_without_a_camera_rig_changes_nothing()
    {
        using var game = Start();
        var battle = game.StartBattle(Heroes(30, 1, 2), Monsters(30, 1, 12));
        // Clearing the scene takes the camera rig away, which is the condition under test.
        battle.CleanupScene();

        battle.TutorialBegineSetting();

        Assert.True(Scenes.Find<GameScreen>()!.Object.Find("characterRoot")!.IsActive);
    }

    /// <summary>
    /// The camera is stored in one number format, so a device that changes its decimal separator between two battles
    /// reads back where the player left it, and not a bearing a million times larger.
    /// </summary>
    [Fact]
    public void The_stored_battle_camera_survives_a_change_of_the_devices_decimal_separator()
    {
        using var game = Start();
        var battle = game.StartBattle(Heroes(30, 1, 2), Monsters(30, 1, 12));
        var draggable = battle.CameraWorker!.Get<ControllableCamera>()!;
        // Puts the rig in its place at once, without waiting for a frame, so that the place noted
        // next is settled.
        draggable.UpdatePosition();
        var placed = battle.CameraWorker.Object.Position;
        var device = CultureInfo.CurrentCulture;
        // The invariant culture cannot be changed, but a clone of it can. Comma and point trade
        // places, so a decimal comma written under this culture would be read as a group separator
        // under the invariant one.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");
        try
        {
            CultureInfo.CurrentCulture = comma;
            draggable.SaveValue();
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            draggable.Initialize();
        }
        finally
        {
            // The culture belongs to the thread and would otherwise follow it into other tests.
            CultureInfo.CurrentCulture = device;
        }

        // Seven significant digits are kept.
        draggable.UpdatePosition();
        Assert.Equal(placed, battle.CameraWorker.Object.Position, Near);
    }

    /// <summary>
    /// A stored value is taken as it stands, however far out. One past a float's range would read as infinite, which
    /// would put the camera nowhere for good (its bearing never comes back from it), and one that is no number at all
    /// would stop the battle from loading.
    /// </summary>
    [Theory]
    [InlineData("40", "100", true)]
    [InlineData("1e39", "1e39", false)]
    [InlineData("NaN", "-Infinity", false)]
    [InlineData("high", "north", false)]
    public void A_stored_battle_camera_is_taken_as_it_stands_unless_it_is_no_finite_number(
        string height,
        string angle,
        bool isTaken
    )
    {
        using var game = Start();
        var battle = game.StartBattle(Heroes(30, 1, 2), Monsters(30, 1, 12));
        var draggable = battle.CameraWorker!.Get<ControllableCamera>()!;
        draggable.UpdatePosition();
        // Noted before anything is stored by the test, this is the place to which unusable values
        // must lead back.
        var usual = battle.CameraWorker.Object.Position;
        var player = AccountManager.Instance.UserID;
        // The keys begin with the player's ID, so the stored camera belongs to an account.
        GlobalUtils.SetLocalData($"{player}_battle_camera_height", height);
        GlobalUtils.SetLocalData($"{player}_battle_camera_angle", angle);

        // Initialize reads the stored values again, and UpdatePosition then moves the rig by them.
        draggable.Initialize();
        draggable.UpdatePosition();

        var placed = battle.CameraWorker.Object.Position;
        Assert.True(float.IsFinite(placed.X) && float.IsFinite(placed.Y) && float.IsFinite(placed.Z), $"{placed}");
        // Only the height can be compared directly, since the stored angle moves x and z. The
        // value 1e39 is a proper number but beyond a float's range of about 3.4e38, so it is
        // turned down like the words.
        if (isTaken)
            Assert.Equal(40, placed.Y, 3);
        else
            Assert.Equal(usual, placed, Near);
    }

    [Fact]
    public void The_opening_runs_no_clock_that_an_earlier_battle_left_behind()
    {
        using var game = new GameDriver();
        // A static limit of one second, set before the login, plays the part of the earlier
        // battle; had the opening taken it over, its clock would run.
        BattleManager.LimitTime = 1;
        game.LogIn(Account.New);
        // Follows the opening until the game stands still, far enough for a running clock to have
        // counted something.
        game.FollowTutorial(() => Time.Scale == 0);

        var battle = BattleManager.Instance;
        Assert.Equal((true, 0), (battle.IsPlayingBattle, battle.ElapsedTime));
        Assert.False(game.Shows(SystemString.Get("label_battle_time_over")));
    }

    [Fact]
    public void Lining_up_writes_each_player_combatant_with_its_place_and_rank_to_the_log()
    {
        using var game = Start();
        var battle = game.StartBattle(Heroes(30, 1, 2, 3, 4), Monsters(30, 1, 13));
        // Lines logged before this point come from setting up the battle and are skipped below.
        var before = game.Log.Lines.Count;

        battle.RepositionActors();

        var written = game.Log.Lines.Skip(before).ToList();
        var players = battle.Actors.Where(actor => actor.Team == TeamType.Player).ToList();
        // One line for each player combatant and none besides, so the enemies go unwritten.
        Assert.Equal(players.Count, written.Count);
        Assert.All(
            players,
            actor =>
                Assert.Single(
                    written,
                    line => line.Contains(actor.Object.Name) && line.Contains($"{actor.Object.Position}")
                )
        );
        // The last word of a line is the rank. The ranks are sorted first, as the order of the
        // lines is left open.
        Assert.Equal(["0", "1", "2"], written.Select(line => line.Split(' ')[^1]).Order());
    }

    /// <summary>
    /// Columns by position type, lanes from the middle outwards; a fifth takes the middle lane of its own column unless
    /// it is of the type of the players' first. The enemies mirror the players.
    /// </summary>
    [Theory]
    [InlineData(new[] { 12, 25, 3, 11, 17 }, new[] { 13 }, "12:0,0 25:0,2.3 3:0,-2.3 11:0,4.6 17:0,-4.6 13:0,0")]
    [InlineData(new[] { 12, 25, 3, 11, 2 }, new[] { 13 }, "12:0,0 25:0,2.3 3:0,-2.3 11:0,4.6 2:3.2,0 13:0,0")]
    [InlineData(
        new[] { 30, 23, 19, 10, 9 },
        new[] { 28, 25, 17, 13, 6 },
        "23:3.2,0 30:3.2,2.3 9:3.2,-2.3 10:3.2,4.6 19:3.2,-4.6 25:0,0 28:0,2.3 17:0,-2.3 13:0,4.6 6:3.2,-4.6"
    )]
    public void The_line_of_battle_puts_each_side_in_columns_by_position_and_lanes_by_rank(
        int[] players,
        int[] enemies,
        string expected
    )
    {
        using var game = Start();
        var battle = game.StartBattle(Heroes(30, 1, players), Monsters(30, 1, enemies));

        battle.RepositionActors();

        var origin = battle.OriginObject!.Position;
        var placed = players
            .Concat(enemies)
            .Select(id =>
            {
                var actor = battle.Actors.Single(actor => actor.UnitData.Base.id == id);
                // Enemies face the other way, so their offsets are turned round and both sides can
                // be described by the same numbers.
                var side = actor.Team == TeamType.Player ? 1 : -1;
                // The front column stands 13 from the origin and counts as 0. So "3.2,2.3" is
                // origin + (16.2, 0, 2.3) for a player and origin - (16.2, 0, 2.3) for an enemy.
                var offset = (actor.Object.Position - origin) * side - new Vector3(13, 0, 0);
                // Adding 0f turns a negative zero, which mirroring and rounding can yield, into a
                // plain one; otherwise the text would read "-0".
                return $"{id}:{MathF.Round(offset.X, 3) + 0f},{MathF.Round(offset.Z, 3) + 0f}";
            });
        Assert.Equal(expected.Split(' ').Order(), placed.Order());
    }

    /// <summary>Every entry point takes one number of the battle's generator, even where there is one value to pick.</summary>
    [Fact]
    public void Each_battle_draw_takes_one_number_of_the_generator()
    {
        using var game = Start();
        // The twin has the same seed, so it foretells the numbers as long as both are drawn from
        // equally often.
        var twin = new BattleRandom(42);
        BattleManager.Randomizer = new BattleRandom(42);

        Assert.Equal(1, BattleManager.RandomInteger(1, 1));
        // Even a range with the single value 1 has used up a number, so the twin has to drop one
        // to keep pace.
        twin.Next();
        Assert.Equal(twin.Next(), BattleManager.RandomInteger());
        // Both ends belong to the range: 3 to 9 are seven values, hence the remainder by 7.
        Assert.Equal(3 + twin.Next() % 7, BattleManager.RandomInteger(3, 9));
        Assert.Equal((float)twin.NextDouble(), BattleManager.RandomFloat());
        Assert.Equal((1.01f - 0.99f) * (float)twin.NextDouble() + 0.99f, BattleManager.RandomFloat(0.99f, 1.01f));
        // The counts agree in the end, so no call has drawn more than its one number.
        Assert.Equal(twin.Draws, BattleManager.Randomizer.Draws);
    }

    /// <summary>A second of the limit lasts 60 steps of the fight; when none is left the battle is lost 2 s later.</summary>
    [Fact]
    public void The_clock_counts_a_second_every_60_steps_and_time_over_loses_the_battle_2_s_later()
    {
        using var game = Start();
        game.OpenBattle(Heroes(30, 1, 2), [new() { UnitDatas = Monsters(30, 1, 12), SceneName = "meadow" }], 2);
        var battle = game.WaitForFight();
        // Nobody can fall while everyone is paused, so the clock alone can end the fight.
        battle.PauseAllActors();

        var changes = new List<(string, int)>();
        while (battle.IsPlayingBattle)
        {
            // The label is read before and after a step, so that a change is noted with the very
            // frame in which it shows.
            var shown = game.TextOf("stageTimeLabel");
            game.Step();
            if (game.TextOf("stageTimeLabel") != shown)
                changes.Add((game.TextOf("stageTimeLabel"), battle.CurrentBattleFrame));
        }
        Assert.Equal([("00:01", 60), ("00:00", 120)], changes);
        Assert.All(battle.Living(TeamType.Player), actor => Assert.Equal(StateType.Ready, actor.State));

        var (frames, isTimeOverShown) = (0, false);
        // The bound of 300 frames lets the test fail rather than hang if the losing sound never
        // comes.
        while (!IsPlaying("battle_lose") && frames < 300)
        {
            game.Step();
            frames++;
            // The message may be gone again when the sound begins, so it is enough that one frame
            // has shown it.
            isTimeOverShown |= game.Shows(SystemString.Get("label_battle_time_over"));
        }
        // At 60 steps a second the 120 frames are the 2 s of delay.
        Assert.Equal((true, 120), (isTimeOverShown, frames));

        static bool IsPlaying(string sound) =>
            Scenes.FindAll<SoundSource>().Any(source => source.IsPlaying && source.Clip?.Name == sound);
    }

    /// <summary>
    /// While two specials overlap both casters act and everybody else waits; once both have ended nobody is held, and a
    /// single pause holds a combatant again.
    /// </summary>
    [Fact]
    public void Overlapping_specials_hold_everybody_else_until_the_last_one_ends()
    {
        using var game = Start();
        var battle = game.StartBattle(Heroes(30, 1, 2, 3, 4), Monsters(30, 1, 12));
        var (first, second) = (battle.Actors.First(IsPlayer), battle.Actors.Last(IsPlayer));
        // Writes the field as one character per combatant, x for held, so that a failure shows at
        // a glance who is held wrongly.
        string Held() => string.Concat(battle.Actors.Select(actor => actor.Pause ? "x" : "-"));
        string Only(params BattleActor[] running) =>
            string.Concat(battle.Actors.Select(actor => running.Contains(actor) ? "-" : "x"));

        battle.MysterySkillBegin(first);
        Assert.Equal(Only(first), Held());
        battle.MysterySkillBegin(second);
        // The second special must not hold the caster of the first, who is still acting.
        Assert.Equal(Only(first, second), Held());
        battle.MysterySkillEnd(first);
        // The first caster's special is over but another goes on, so now he is held like the rest.
        Assert.Equal(Only(second), Held());
        battle.MysterySkillEnd(second);
        Assert.Equal(Only([.. battle.Actors]), Held());

        // One pause must hold and one resume must free him again. A hold or release left over from
        // the overlapping specials would upset one of these.
        battle.PauseActor(first);
        Assert.True(first.Pause);
        battle.ResumeActor(first);
        Assert.Equal((false, false), (first.Pause, battle.IsMysterySkillRunning));

        static bool IsPlayer(BattleActor actor) => actor.Team == TeamType.Player;
    }

    [Fact]
    public void A_refused_result_leads_out_of_the_battle_and_shows_no_earlier_one()
    {
        using var game = Start();
        // Puts a result of an earlier quest in place, which must not be taken for the one that was
        // refused.
        QuestDataProcess.Instance.CurrentQuestResult = new();
        var battle = game.StartBattle(Heroes(1, 1, 2), Monsters(1, 1, 13));
        game.Fell(TeamType.Enemy);
        game.WaitUntil(() => game.Message != null);
        game.TapText(SystemString.Get("word_ok"));

        game.WaitFor<QuestAreaSelectScreen>();
        // The battle has been cleared away too, not merely covered by the next screen.
        Assert.Empty(battle.Actors);
    }

    [Fact]
    public void A_lost_connection_at_the_result_leads_back_to_the_title()
    {
        using var game = Start();
        game.StartBattle(Heroes(1, 1, 2), Monsters(1, 1, 13));
        // Closing the server before the last hero falls makes the report of the result the request
        // that fails.
        game.Server.Dispose();
        game.Fell(TeamType.Player);
        game.WaitUntil(() => game.Message != null);
        // The server must be back before the tap, as passing the title needs it again.
        game.RestartServer();
        game.TapText(SystemString.Get("word_goto_title"));

        game.PassTitle();
        // A second battle shows that the broken one left nothing in the way of a new start.
        game.StartBattle(Heroes(1, 1, 2), Monsters(1, 1, 13));
    }

    [Fact]
    public void A_result_whose_reply_is_lost_has_still_been_paid()
    {
        using var game = Start();
        var gold = game.Player.game_coin_1;
        game.FightQuest(3);
        // The request itself arrives and is handled; what gets lost is the answer, so the game
        // cannot know that it has been paid.
        game.Server.Faults.DropReply("quest/questResult");
        // A quest may have several waves: each round fells the enemies, then waits until either
        // the next wave is fighting or the message is up.
        while (game.Message == null)
        {
            game.Fell(TeamType.Enemy);
            game.WaitUntil(() => game.Message != null || BattleManager.Instance.IsPlayingBattle);
        }
        game.TapText(SystemString.Get("word_goto_title"));

        game.PassTitle();
        // The coins are compared after a new login, since the running game never got the reply.
        Assert.True(game.Player.game_coin_1 > gold);
    }

    [Fact]
    public void An_arena_fight_entered_without_a_seed_draws_one_keeps_it_and_reports_that_one()
    {
        using var game = Start();
        (BattleManager.BattleMode, PvPDataProcess.Instance.BattleSeed) = (BattleManager.BattleModeType.PvP, 0);
        game.StartBattle(Heroes(1, 1, 2), Heroes(1, 1, 3));
        var seed = PvPDataProcess.Instance.BattleSeed;
        // The seed of 0 stood for none, and the one drawn in its place lies from 1 to 1000.
        Assert.InRange(seed, 1, 1000);
        game.Fell(TeamType.Enemy);

        game.WaitUntil(() => game.Requests.FieldsOf("pvp/zizireruResult").Count > 0);
        var sent = game.Requests.Last("pvp/zizireruResult");
        // The server gets the seed that was kept at the start, together with a state of 1 for the
        // side that has won.
        Assert.Equal(("1", $"{seed}", "0"), (sent["state"], sent["seed"], sent["limited_id"]));
    }

    [Fact]
    public void A_refused_arena_result_still_shows_the_outcome_but_no_earlier_rank_and_leads_to_the_arena()
    {
        using var game = Start();
        // The ranks 9 and 4 are what the popup is searched for below; either one showing would
        // come from this earlier result.
        var earlier = new ZizireruResult { before_record = 9, after_record = 4 };
        (BattleManager.BattleMode, PvPDataProcess.Instance.CurrentResult) = (BattleManager.BattleModeType.PvP, earlier);
        game.Server.Faults.Refuse("pvp/zizireruResult", Server.Errors.NotFound);
        game.StartBattle(Heroes(1, 1, 2), Heroes(1, 1, 3));
        game.Fell(TeamType.Enemy);
        game.WaitUntil(() => game.Message != null);
        game.TapText(SystemString.Get("word_ok"));

        var popup = game.WaitFor<UIPopup_PvPBattleResult>();
        // Lets the popup play out, so that labels filled in late are searched as well.
        game.Advance(3);
        Assert.Null(PvPDataProcess.Instance.CurrentResult);
        // The outcome is known from the fight itself, so the victory shows without the server's
        // reply.
        Assert.True(popup.Object.Find("goWin")!.IsActive);
        Assert.DoesNotContain(popup.Object.GetAllInChildren<Label>(), label => label.Text is "4" or "9");
        game.TapText(SystemString.Get("word_ok"));
        game.WaitUntil(() => game.Screen == ScreenState.Pvp);
    }

    /// <summary>
    /// A stored comma is read as a decimal one, and text that is no finite number gives the usual
    /// 5.85. A height of 40 is taken at first and brought down to 15 by the drag.
    /// </summary>
    [Theory]
    [InlineData("9,5", 9.5f, 9.5f)]
    [InlineData("40", 40, 15)]
    [InlineData("NaN", 5.85f, 5.85f)]
    [InlineData("high", 5.85f, 5.85f)]
    public void The_stored_camera_height_is_checked_and_a_drag_is_remembered(string stored, float before, float height)
    {
        using var game = new GameDriver();
        game.BootBare();
        var key = $"{AccountManager.Instance.UserID}_battle_camera_";
        Prefs.SetString(key + "height", stored);
        var rig = game.StartBattle(Heroes(1, 1, 3), Monsters(1, 1, 12)).CameraWorker!;
        Assert.Equal(before, rig.Object.Position.Y);
        // The drag is level, so it turns the camera without asking for another height.
        game.Drag(new(50, 0), new(-50, 0));
        Assert.Equal(height, rig.Object.Position.Y);

        game.Go(ScreenState.BlackScreen);
        // Leaving the battle has stored the angle: the usual bearing in radians, plus a quarter of
        // a degree, times the display scale, for each of the 100 units dragged.
        Assert.Equal(1.3194689f + 25 * Display.Scale * MathX.DegToRad, Prefs.GetFloat(key + "angle"), 0.01f);
    }

    /// <summary>
    /// The draggable camera only places and turns the rig; the look is the rig's own. From the usual bearing and height
    /// that shows somebody of each side, and everybody once the lines have met.
    /// </summary>
    [Fact]
    public void The_rig_circles_the_marker_and_its_own_look_shows_everybody_once_the_lines_have_met()
    {
        using var game = new GameDriver();
        game.BootBare();
        var battle = game.StartBattle(Heroes(30, 1, 3, 2, 4, 1, 5), Heroes(25, 1, 11, 9, 21, 22, 26), seed: 1);
        var rig = battle.CameraWorker!;
        // Stays 0 until the camera has zoomed to 50 with everybody in view; from the next frame
        // on, anybody out of view is a failure.
        var metAt = 0;
        for (var frame = 1; frame <= 360; frame++)
        {
            game.Step();
            var marker = battle.OriginObject!.Position;
            // The usual place is 10.43 from the marker on the ground and 5.85 up, worked out
            // afresh each frame because the marker moves.
            var place = marker + new Vector3(10.43f * MathF.Cos(1.3194689f), 0, 10.43f * MathF.Sin(1.3194689f));
            AssertNear(place with { Y = 5.85f }, rig.Object.Position);
            // The rig looks at a point one unit above the marker.
            AssertNear(Vector3.Normalize(rig.Object.Position - marker - Vector3.UnitY), rig.Object.Forward);
            Assert.Equal((0, 0, 0, 0), (rig.VSpin, rig.HSpin, rig.VMove, rig.ZMove));
            // Both sides are in the picture throughout, also while the marker catches the lines up after the zoom.
            foreach (var team in new[] { TeamType.Player, TeamType.Enemy })
                Assert.True(battle.Living(team).Any(IsInView), $"No {team} is in view at frame {frame}.");
            var isAllInView = battle.Actors.Where(actor => !actor.IsDead).All(IsInView);
            if (metAt > 0)
                Assert.True(isAllInView, $"Somebody is out of view at frame {frame}.");
            else if (rig.FieldOfView == 50 && isAllInView)
                metAt = frame;
        }
        // Meeting at once would mean that the camera never had to follow, and meeting late that it
        // lags too far behind.
        Assert.InRange(metAt, 30, 150);
        // Large enough to tell apart: its head stands a fortieth of the window above its feet.
        Assert.All(
            battle.Actors.Where(actor => !actor.IsDead),
            actor => Assert.InRange(HeightInView(actor), 0.025f, 0.5f)
        );
        // Measured before the enemies fall, as the yardstick for the victory's picture.
        var fightHeight = battle.Actors.Where(actor => !actor.IsDead).Max(HeightInView);

        game.Fell(TeamType.Enemy);
        game.WaitUntil(() => PvPDataProcess.Instance.CurrentResult != null);
        // The victory is the speaker's picture: in the middle, and twice as large as anybody in the fight.
        var speaker = battle
            .Living(TeamType.Player)
            .Single(actor => actor.Object.Position == battle.CameraWorker!.Object.Position);
        Assert.True(IsInView(speaker));
        Assert.InRange(Camera.Main!.WorldToViewportPoint(speaker.Object.Position).X, 0.45f, 0.55f);
        Assert.InRange(HeightInView(speaker), 2 * fightHeight, 0.3f);

        static void AssertNear(Vector3 expected, Vector3 actual) =>
            Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

        // Takes the difference between head and feet in the window, where 1 is its full height.
        static float HeightInView(BattleActor actor) =>
            Camera.Main!.WorldToViewportPoint(actor.Object.Position + actor.HeadOffset).Y
            - Camera.Main!.WorldToViewportPoint(actor.Object.Position).Y;

        // The feet stand in the field, neither under the unit panels nor up in the sky.
        static bool IsInView(BattleActor actor) =>
            Camera.Main!.WorldToViewportPoint(actor.Object.Position)
                is { X: > 0.025f and < 0.975f, Y: > 0.2f and < 0.8f };
    }

    /// <summary>A clip may move a pivot on every axis; a setter leaves the others as they stand.</summary>
    [Fact]
    public void Each_pivot_setter_changes_its_own_value_alone()
    {
        using var game = new GameDriver();
        game.BootBare();
        var rig = game.StartBattle(Heroes(1, 1, 3), Monsters(1, 1, 12)).CameraWorker!;
        var pivots = new[] { "vSpin", "vMove", "hSpin", "zMove" }.Select(name => rig.Object.Find(name)!).ToArray();
        // The axes get different values, so that a setter which touches a second one, or mixes two
        // up, shows in the comparison.
        foreach (var pivot in pivots)
            (pivot.LocalPosition, pivot.LocalEuler) = (new(1, 2, 3), new(10, 20, 30));

        (rig.VSpin, rig.VMove, rig.HSpin, rig.ZMove) = (40, 5, 50, 6);

        // VSpin is the turn about y and HSpin the one about x, while VMove shifts along y and
        // ZMove along z.
        Assert.Equal(
            [
                (new Vector3(1, 2, 3), new Vector3(10, 40, 30)),
                (new Vector3(1, 5, 3), new Vector3(10, 20, 30)),
                (new Vector3(1, 2, 3), new Vector3(50, 20, 30)),
                (new Vector3(1, 2, 6), new Vector3(10, 20, 30)),
            ],
            pivots.Select(pivot => (Round(pivot.LocalPosition), Round(pivot.LocalEuler)))
        );

        // Angles go through a rotation and come back slightly off, so values are rounded before
        // the exact comparison.
        static Vector3 Round(Vector3 value) =>
            new(MathF.Round(value.X, 3), MathF.Round(value.Y, 3), MathF.Round(value.Z, 3));
    }

    /// <summary>Those sent off still stand, so the camera's marker keeps to the middle of them and of the fight.</summary>
    [Fact]
    public void The_marker_follows_the_middle_of_everybody_standing_and_those_sent_off_too()
    {
        using var game = Start();
        var battle = game.StartBattle(Heroes(30, 1, 2, 3, 4, 7, 9), Monsters(30, 1, 12, 13));
        battle.Tutorial_Next(1);
        game.Advance(2);

        // Built from everybody standing, this includes the two heroes at x = 100.
        var box = new BoundingBox();
        foreach (var actor in battle.Actors.Where(actor => actor.IsStanding))
            box.Add(actor.Object.Position);
        Assert.Equal(box.Center.X, battle.OriginObject!.Position.X, 0.5f);
        // Those two draw the middle past 30, so a marker that kept to the fight alone would fail
        // here.
        Assert.True(battle.OriginObject.Position.X > 30);
    }

    [Fact]
    public void The_opening_and_the_victory_are_filmed_from_the_unit_that_speaks_and_the_camera_stays_there()
    {
        using var game = new GameDriver();
        game.BootBare();
        game.OpenBattle(Heroes(30, 1, 3, 2, 4, 1, 5), [new() { UnitDatas = Monsters(1, 1, 12), SceneName = "meadow" }]);
        var battle = BattleManager.Instance;
        // This comes before WaitForFight because the opening's shot plays ahead of the fight.
        AssertFilmedFromASpeaker();
        game.WaitForFight();
        game.Fell(TeamType.Enemy);
        AssertFilmedFromASpeaker();

        void AssertFilmedFromASpeaker()
        {
            game.WaitUntil(() => battle.CameraWorker?.Get<ClipPlayer>()?.IsPlaying == true);
            var rig = battle.CameraWorker!.Object;
            var from = rig.Position;
            // The rig stands exactly where a living hero stands, so exact equality is enough to
            // recognise the speaker's place.
            Assert.Contains(from, battle.Living(TeamType.Player).Select(actor => actor.Object.Position));
            game.Advance(1.7f);
            // Well into the shot the rig has not moved; the motion is left to the pivots beneath
            // it.
            Assert.Equal(from, rig.Position);
        }
    }

    /// <summary>The victory's shot moves the pivots alone; the lens stays as the fight left it, zoomed in after the opening.</summary>
    [Fact]
    public void The_victory_is_filmed_through_the_lens_the_fight_left()
    {
        using var game = new GameDriver();
        game.BootBare();
        var battle = game.StartBattle(Heroes(30, 1, 3, 2), Monsters(1, 1, 12));
        var rig = battle.CameraWorker!;
        // Gives the zoom after the opening time to change the lens.
        game.Advance(1);
        var lens = rig.FieldOfView;
        // If the lens were still at rest, finding it unchanged later could not tell keeping it
        // from resetting it.
        Assert.NotEqual(CameraWork.RestFOV, lens);

        game.Fell(TeamType.Enemy);
        game.WaitUntil(() => rig.Get<ClipPlayer>()?.IsPlaying == true);
        game.Advance(0.5f);
        Assert.Equal(lens, rig.FieldOfView);
    }

    [Fact]
    public void Between_waves_the_fade_alone_covers_the_stage_until_the_next_wave_stands()
    {
        using var game = new GameDriver();
        game.BootBare();
        game.OpenBattle(
            Heroes(30, 1, 3),
            [
                new() { UnitDatas = Monsters(1, 1, 13), SceneName = "meadow" },
                new() { UnitDatas = Monsters(1, 1, 13), SceneName = "115_1" },
            ]
        );
        game.WaitForFight();
        game.Fell(TeamType.Enemy);

        var faded = false;
        // Looks at each single frame between the waves, so that even a brief flash of the "2/2"
        // notice is caught.
        while (!BattleManager.Instance.IsPlayingBattle)
        {
            game.Step();
            faded |= game.IsShowing<FadeLoading>();
            Assert.False(game.Shows("2/2"));
        }
        Assert.True(faded);
        // Waves count from 0, so the second one is fighting.
        Assert.Equal(1, BattleManager.Instance.WaveIndex);
    }

    [Fact]
    public void A_quiet_step_allocates_nothing()
    {
        using var game = new GameDriver();
        game.BootBare();
        var battle = game.StartBattle(Heroes(30, 1, 3, 2), Heroes(30, 1, 11, 9), seed: 1);
        // Four seconds of fighting get what is allocated once out of the way before anything is
        // measured.
        game.Advance(4);

        var actor = battle.Actors[0];
        // A running buff adds its upkeep to the measured steps, and 9 s outlast them.
        actor.AddBuff(
            new()
            {
                Caster = actor,
                Type = BuffType.Swiftness,
                Time = 9,
            }
        );
        actor.ChangeState(StateType.Move);
        // Twenty units further back it has a long way to go, so the measured steps are steps of
        // walking.
        actor.Object.Position -= Vector3.UnitX * 20;
        // One step goes unmeasured, as entering the new state may allocate where staying in it
        // must not.
        actor.CustomUpdate();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 30; step++)
            actor.CustomUpdate();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
