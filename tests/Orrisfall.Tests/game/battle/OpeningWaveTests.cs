/*
 * Plays a new account's opening through a GameDriver and checks what its waves stage, show and
 * leave behind. The opening comes in two forms: a plain start leads it by state graphs, while
 * WaitForStory followed by TutorialViews.StartStagedOpening switches to the form staged in code.
 * Tests move on by FollowTutorial, whose condition is polled as the game runs, and many of these
 * conditions double as probes that record a value on the way with TryAdd or ??=, so the first
 * sighting is the one that counts. Battle, scenes, clock and preferences are reached through
 * static members, so each test disposes its driver, and what must precede the start is set before
 * it.
 */
using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Tests;

/// <summary>
/// WaveIndex counts from 0, so the third fight is 2. The two forms swap the sides: led by graphs
/// the player has units 2, 3 and 4 and meets 6, 7 and 8 in the last fight, while in the staged form
/// the player has 6, 7 and 8 and meets 2, 3 and 4 there.
/// </summary>
public sealed class OpeningWaveTests
{
    /// <summary>
    /// Five units are staged but only three are the player's to command, so the log must list all
    /// five while the last two panels stay empty and hidden.
    /// </summary>
    [Fact]
    public void The_first_wave_hands_its_graph_only_the_staged_units_and_shows_the_three_heroes()
    {
        using var game = GameDriver.Start(Account.New);
        // While the graph does not exist yet, the ?. chain gives null, and null == true is false,
        // so the wait simply goes on instead of failing.
        game.FollowTutorial(() =>
            StateGraph.Find(OpeningWoodGraph.Name)?.GetParameter<bool>(OpeningGraph.Loaded) == true
        );
        var graph = StateGraph.Find(OpeningWoodGraph.Name)!;

        var lines = game.Log.Lines.ToList();
        // The ids are the first five all-digit lines after this marker. IndexOf gives -1 when it
        // is missing, and Skip(0) would then read from the top of the log, so its presence is
        // asserted first.
        var total = lines.IndexOf("TOTAL:5");
        Assert.True(total >= 0);
        Assert.Equal(["2", "3", "4", "25", "26"], lines.Skip(total + 1).Where(line => line.All(char.IsDigit)).Take(5));
        Assert.Null(graph.GetParameter<object>("camera"));

        Assert.All(
            (string[])["ch002", "ch003", "ch004", "ch013", "ch014", "ch025", "ch026"],
            name => Assert.NotNull(graph.GetParameter<SceneObject>(name))
        );
        Assert.NotNull(graph.GetParameter<ClipPlayer>("ch002_animation"));
        // Of the figures checked here only ch002 comes with a clip player; for these four the
        // scene object is there but the animation parameter must stay unset.
        Assert.All(
            (string[])["ch013_animation", "ch014_animation", "ch025_animation", "ch026_animation"],
            name => Assert.Null(graph.GetParameter<object>(name))
        );

        var panels = ScreenManager.Instance.Get<GameScreen>()!.Characters;
        // An empty panel has no actor, so its id reads as null: three heroes from the left, then
        // two panels with nobody in them.
        Assert.Equal([2, 3, 4, null, null], panels.Select(panel => panel.Actor?.UnitData.Base.id));
        Assert.Equal([true, true, true, false, false], panels.Select(panel => panel.Object.IsActive));
    }

    /// <summary>
    /// Whatever wave list it finds, the opening's loading starts the form that its graphs lead, and its set-up leaves
    /// the unit panels as the screen has them, for the first wave to fill.
    /// </summary>
    [Fact]
    public void The_opening_led_by_its_graphs_starts_on_a_wave_list_already_begun_and_leaves_the_panels_to_its_first_wave()
    {
        // The driver is made without logging in, which leaves room to plant the wave list and the
        // scene listener before the opening begins to load.
        using var game = new GameDriver();
        // An empty list is still not null, so the loading meets a wave list that already exists.
        BattleManager.EnemyWaveDatas = [];
        List<bool>? shownAsTheSceneLoads = null;
        // Before the game screen exists the right-hand side is null, so ??= stores nothing and the
        // next scene load tries again. The first load that finds the screen is kept, and later
        // ones cannot overwrite it.
        void Look(string scene) =>
            shownAsTheSceneLoads ??= ScreenManager
                .Instance.Get<GameScreen>()
                ?.Characters.Select(panel => panel.Object.IsActive)
                .ToList();
        Scenes.Loaded += Look;
        game.LogIn(Account.New);
        game.FollowTutorial(() => BattleManager.IsInstanceExists && BattleManager.Instance.IsPlayingBattle);
        // Scenes.Loaded is static and would go on holding this handler after the test.
        Scenes.Loaded -= Look;

        Assert.NotNull(StateGraph.Find(OpeningWoodGraph.Name));
        // All five panels are still on as the scene loads, although the first wave goes on to fill
        // just three: the set-up has not touched them.
        Assert.Equal([true, true, true, true, true], shownAsTheSceneLoads);
        var panels = ScreenManager.Instance.Get<GameScreen>()!.Characters;
        Assert.Equal([2, 3, 4, null, null], panels.Select(panel => panel.Actor?.UnitData.Base.id));
    }

    /// <summary>
    /// The opening's figures keep the size of their models from its first shot through its fights, in the form led by
    /// its graphs and in the form staged in code alike.
    /// </summary>
    [Fact]
    public void The_opening_shows_its_figures_at_their_models_size_in_its_shots_and_its_fights()
    {
        // Each form gets a driver in its own block, so the first game is disposed before the
        // second one starts.
        using (var game = GameDriver.Start(Account.New))
        {
            // The title popup marks the opening's first shot, before any fight; the second check
            // below repeats the measure once the fight runs.
            game.FollowTutorial(() => game.IsShowing<UIPopup_TutorialTitle>());
            Assert.All(BattleManager.Instance.Actors, actor => Assert.Equal((1, 1), FigureOf(actor)));
            game.FollowTutorial(() => BattleManager.Instance.IsPlayingBattle);
            Assert.All(BattleManager.Instance.Actors, actor => Assert.Equal((1, 1), FigureOf(actor)));
        }

        using (var game = GameDriver.Start(Account.New))
        {
            game.WaitForStory();
            TutorialViews.StartStagedOpening(game);
            game.FollowTutorial(() => BattleManager.Instance.IsPlayingBattle);
            Assert.All(BattleManager.Instance.Actors, actor => Assert.Equal((1, 1), FigureOf(actor)));
        }

        // Takes the scale of the battle object and that of the model inside it separately, so that
        // an enlarged object with a shrunken model cannot pass as the right size.
        static (float, float) FigureOf(BattleActor actor) =>
            (actor.Object.LocalScale.X, actor.Actor!.Model!.LocalScale.X);
    }

    /// <summary>
    /// The first wave's loading runs the clock at normal time, but leaves the speed that the saved fast toggle chose.
    /// </summary>
    [Fact]
    public void The_opening_shows_both_toggles_as_saved_and_fights_at_normal_speed()
    {
        using var game = new GameDriver();
        // Both toggles are saved before the login, so the opening starts on a device that already
        // has them on.
        Prefs.SetInt(DeviceKeys.BattleFast, 1);
        Prefs.SetInt(DeviceKeys.BattleAuto, 1);
        game.LogIn(Account.New);
        var manager = BattleManager.Instance;
        game.FollowTutorial(() => manager.IsPlayingBattle);

        var screen = ScreenManager.Instance.Get<GameScreen>()!;
        // The chosen speed and the running clock are separate: Speed stays Fast while Time.Scale
        // is 1.
        Assert.Equal((BattleManager.SpeedType.Fast, 1f, true), (manager.Speed, Time.Scale, screen.GetAutoToggle()));
        // The auto toggle shows as on, yet no unit may fire its special by itself, since the
        // lessons wait for the player's taps.
        Assert.DoesNotContain(manager.Actors, actor => actor.UseMysterySkillAsAuto);

        // A taught tap puts the clock back to normal time, and leaves the chosen speed and its setting as they were.
        game.FollowTutorial(() => game.All<GameScreenCharacter>().Exists(panel => panel.IsTalking));
        // The clock stands still while a panel points at its special, and only the tap sets it
        // going again.
        Assert.Equal(0, Time.Scale);
        game.Tap(game.All<GameScreenCharacter>().First(panel => panel.IsTalking).SkillButton);
        game.Step();
        Assert.Equal(
            (1f, BattleManager.SpeedType.Fast, 1),
            (Time.Scale, manager.Speed, Prefs.GetInt(DeviceKeys.BattleFast))
        );

        // So does the story that the last fight plays with the clock stopped.
        game.FollowTutorial(() => manager.WaveIndex == 2 && game.Story != null && Time.Scale == 0);
        // The wait before this one ends with the clock at 0, so this one ends at the first change
        // away from it, and the value it was put back to can be read.
        game.FollowTutorial(() => Time.Scale != 0);
        Assert.Equal((1f, BattleManager.SpeedType.Fast), (Time.Scale, manager.Speed));
    }

    /// <summary>
    /// A time limit left by an earlier fight would end the opening as a defeat, and a lost opening has no way on: it
    /// sends no result and shows no result popup.
    /// </summary>
    [Fact]
    public void The_opening_keeps_its_clock_stopped_whatever_limit_an_earlier_fight_left()
    {
        // Plays the part of the earlier fight's limit: one second, which the 1.5 seconds advanced
        // below would overrun if it still held.
        BattleManager.LimitTime = 1;
        using var game = GameDriver.Start(Account.New);
        game.FollowTutorial(() => BattleManager.IsInstanceExists && BattleManager.Instance.IsPlayingBattle);
        var battle = BattleManager.Instance;

        game.Advance(1.5f);
        Assert.Equal((true, BattleManager.NoTimeLimit), (battle.IsPlayingBattle, BattleManager.LimitTime));
    }

    /// <summary>
    /// In a staged wave the script decides when the fight is over, so a field without living
    /// enemies must not finish the battle by itself.
    /// </summary>
    [Fact]
    public void Felling_every_enemy_of_a_staged_wave_leaves_its_end_to_the_script()
    {
        using var game = GameDriver.Start(Account.New);
        game.FollowTutorial(() => BattleManager.IsInstanceExists && BattleManager.Instance.IsPlayingBattle);
        var battle = BattleManager.Instance;
        var enemies = battle.Actors.Where(actor => actor.Team == BattleActor.TeamType.Enemy).ToList();
        Assert.NotEmpty(enemies);
        // Read before the enemies fall, so that the last assertion shows a battle that was running
        // and still is, not one that had never begun.
        var playing = battle.IsPlayingBattle;

        enemies.ForEach(enemy => enemy.ChangeState(BattleActor.StateType.Dead));
        // Thirty steps give the battle time to notice the dead and end, if it were going to.
        game.Step(30);

        Assert.Equal((true, true), (playing, battle.IsPlayingBattle));
    }

    /// <summary>
    /// The fight that begins with the first wave goes on while the graphs load and stage the later ones: the play is
    /// stopped only by the end of the battle.
    /// </summary>
    [Fact]
    public void The_opening_led_by_its_graphs_keeps_playing_while_its_later_waves_load()
    {
        using var game = GameDriver.Start(Account.New);
        var manager = BattleManager.Instance;
        game.FollowTutorial(() => manager.IsPlayingBattle);
        var stopped = new HashSet<int>();
        // The condition is also the probe: each poll that finds the play stopped notes its wave,
        // so a failure names the waves where it happened.
        game.FollowTutorial(() =>
        {
            if (!manager.IsPlayingBattle)
                stopped.Add(manager.WaveIndex);
            return StateGraph.Find(OpeningTerraceGraph.Name)?.GetParameter<bool>(OpeningGraph.Loaded) == true;
        });
        Assert.Empty(stopped);
    }

    /// <summary>The staged opening's Court keeps panels of its own, so that its lesson runs from left to right.</summary>
    [Fact]
    public void The_staged_opening_gives_the_court_their_own_panels()
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        TutorialViews.StartStagedOpening(game);
        game.FollowTutorial(() => BattleManager.Instance.IsPlayingBattle);

        var panels = ScreenManager.Instance.Get<GameScreen>()!.Characters;
        // The Court fills the panels from the right, leaving the first two empty, where the form
        // led by graphs fills them from the left.
        Assert.Equal([null, null, 8, 7, 6], panels.Select(panel => panel.Actor?.UnitData.Base.id));
    }

    /// <summary>The keeper stuns and turns units to stone, and that must not swallow a taught tap.</summary>
    [Fact]
    public void Every_tap_that_the_first_two_fights_ask_for_fires_its_special()
    {
        using var game = GameDriver.Start(Account.New);
        var fired = new List<(int, bool)>();
        // Four lessons are taken in turn. Unit 2 is taught twice, then 4, then 3, and the expected
        // list fixes this order as well as the result.
        foreach (var _ in Enumerable.Range(0, 4))
        {
            game.FollowTutorial(() => game.All<GameScreenCharacter>().Exists(panel => panel.IsTalking));
            var panel = game.All<GameScreenCharacter>().First(panel => panel.IsTalking);
            game.Tap(panel.SkillButton);
            game.Step(2);
            // An empty gauge right after the tap is the sign that the special fired: a swallowed
            // tap would leave it filled.
            fired.Add((panel.Actor!.UnitData.Base.id, panel.Actor.SP == 0));
        }
        Assert.Equal([(2, true), (2, true), (4, true), (3, true)], fired);
    }

    /// <summary>A taught tap lifts what would seal the special, and leaves the unit's other buffs be.</summary>
    [Fact]
    public void A_taught_tap_lifts_a_stone_that_would_seal_the_special_and_keeps_a_blessing()
    {
        using var game = GameDriver.Start(Account.New);
        // Waits for the next panel that points at its special and returns it without tapping, so
        // the caller can look at the unit before the tap.
        GameScreenCharacter NextTaught()
        {
            game.FollowTutorial(() => game.All<GameScreenCharacter>().Exists(panel => panel.IsTalking));
            return game.All<GameScreenCharacter>().First(panel => panel.IsTalking);
        }
        // The first two lessons both belong to unit 2. They are played through so that the next
        // one is unit 4's, the pupil below.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            game.Tap(NextTaught().SkillButton);
            game.Step(2);
        }
        var pupil = BattleManager.Instance.Actors.First(actor => actor.UnitData.Base.id == 4);
        // One buff that must survive and one that would seal the special. Adding the type to 900
        // gives each its own EffectID, and asserting AddBuff makes sure that both were really on
        // the unit.
        foreach (
            var type in (BattleActor.BuffType[])
                [BattleActor.BuffType.PhysicalOffenseUp, BattleActor.BuffType.Petrifaction]
        )
            Assert.True(
                pupil.AddBuff(
                    new()
                    {
                        EffectID = 900 + (int)type,
                        Caster = pupil,
                        Type = type,
                        Rate = 0.5f,
                    }
                )
            );

        var panel = NextTaught();
        Assert.Equal(pupil, panel.Actor);
        // Looked at before the tap: the stone is already gone when the pointer comes. Passive
        // buffs are left out because the unit may carry some of its own.
        Assert.Equal(
            [BattleActor.BuffType.PhysicalOffenseUp],
            pupil.Buffs.Where(buff => !buff.IsPassive).Select(buff => buff.Type)
        );
        game.Tap(panel.SkillButton);
        game.Step(2);
        Assert.Equal(0, pupil.SP);
    }

    /// <summary>
    /// Units 25 and 26 are staged with the wave but do not fight: they are missing from Actors, yet
    /// remain children of the battle's object until Release.
    /// </summary>
    [Fact]
    public void The_first_fight_leaves_the_two_extras_standing_still_off_stage_until_the_battle_is_released()
    {
        using var game = GameDriver.Start(Account.New);
        game.FollowTutorial(() => BattleManager.Instance.IsPlayingBattle);
        var manager = BattleManager.Instance;
        Assert.Equal(
            [4, 3, 2],
            manager
                .Actors.Where(actor => actor.Team == BattleActor.TeamType.Player)
                .Select(actor => actor.UnitData.Base.id)
        );
        // Children without a BattleActor give null, which the pattern rejects. The list holds on
        // to the two objects so that their fate can still be checked after the release.
        var extras = manager
            .Object.Children.Where(child => child.Get<BattleActor>() is { UnitData.Base.id: 25 or 26 })
            .ToList();
        Assert.Equal(2, extras.Count);

        // The keeper of the gate looms: the graph zooms the battle's own camera.
        game.FollowTutorial(() => StateGraph.Find(OpeningGateGraph.Name)?.CurrentState?.Name == "talk");
        Assert.Equal(42, manager.CameraWorker!.LowerCamera.FieldOfView, 0.01f);

        // Looked at again in the second fight, because the extras must outlast the change of wave,
        // parked at x = 100 and paused.
        game.FollowTutorial(() => manager.WaveIndex == 1 && manager.IsPlayingBattle);
        Assert.All(
            extras,
            extra => Assert.Equal((new Vector3(100, 0, 0), true), (extra.Position, extra.Get<BattleActor>()!.Pause))
        );

        manager.Release();
        game.Step();
        Assert.All(extras, extra => Assert.True(extra.IsDestroyed));
    }

    /// <summary>
    /// A drag would move the view away while the lesson wants a tap, so the camera's drag control
    /// is off for as long as the pointer shows.
    /// </summary>
    [Fact]
    public void The_camera_cannot_be_dragged_while_the_second_fight_points_at_a_special()
    {
        using var game = GameDriver.Start(Account.New);
        var manager = BattleManager.Instance;
        game.FollowTutorial(() =>
            manager.WaveIndex == 1 && game.All<GameScreenCharacter>().Exists(panel => panel.IsTalking)
        );
        Assert.False(manager.CameraWorker!.Get<ControllableCamera>()!.Enabled);
    }

    [Fact]
    public void A_fight_of_the_opening_stands_down_with_the_panels_in_view_and_the_courts_specials_left_to_themselves()
    {
        using var game = GameDriver.Start(Account.New);
        var manager = BattleManager.Instance;
        // A function and not a list, because the battle's actors change from wave to wave and each
        // call must read those of the moment.
        var enemies = () => manager.Actors.Where(actor => actor.Team == BattleActor.TeamType.Enemy).ToList();

        // The Count check matters: All is true for an empty list, so without it the wait could end
        // before the wave's enemies have arrived.
        game.FollowTutorial(() =>
            manager.WaveIndex == 0
            && game.Story != null
            && enemies() is { Count: > 0 } wood
            && wood.All(enemy => enemy.State == BattleActor.StateType.TutorialDown)
        );
        Assert.True(game.All<GameScreenCharacter>().Exists(panel => panel.Object.IsActiveInHierarchy));

        game.FollowTutorial(() =>
            manager.WaveIndex == 2
            && game.Story != null
            && enemies().Exists(enemy => enemy.UnitData.Base.id == 6 && !enemy.Object.IsActive)
        );
        // Two values are expected, so both 7 and 8 must still be present, and both still set to
        // fire their specials by themselves after 6 has left the scene.
        Assert.Equal(
            [true, true],
            enemies().Where(enemy => enemy.UnitData.Base.id is 7 or 8).Select(enemy => enemy.UseMysterySkillAsAuto)
        );
    }

    /// <summary>Neither a story still open nor an enemy's special holds back the pointer at the first special it is due.</summary>
    [Fact]
    public void The_second_fight_points_at_the_first_special_when_it_is_due_over_a_story_and_an_enemys_special()
    {
        using var game = GameDriver.Start(Account.New);
        var manager = BattleManager.Instance;
        // The second fight has begun once its panels are back in view.
        game.FollowTutorial(() =>
            manager.WaveIndex == 1
            && game.Story != null
            && game.All<GameScreenCharacter>().Exists(panel => panel.Object.IsActiveInHierarchy)
        );

        // Stops short of the moment when the pointer is due. The story and the enemy's special
        // start here, and the 1.1 seconds that follow carry the fight past that moment with both
        // in the way.
        game.Advance(4.5f);
        manager.StartRoutine(UIPopup_Textbox.LoadFromFileAsync("tutorial_op_10", null, null));
        manager.Actors.First(actor => actor.Team == BattleActor.TeamType.Enemy).UseMysterySkill();
        game.Advance(1.1f);
        // Both hindrances must still be there at this point, or the pointer's appearance below
        // would prove nothing.
        Assert.True(game.Story != null && manager.IsMysterySkillRunning);
        Assert.Equal(
            [2],
            game.All<GameScreenCharacter>()
                .Where(panel => panel.IsTalking)
                .Select(panel => panel.Actor!.UnitData.Base.id)
        );
    }

    /// <summary>An enemy's special begun shortly before the fight stands down is cut short, and leaves nothing behind.</summary>
    [Fact]
    public void The_first_fight_stands_down_on_time_and_cuts_short_a_special_that_still_plays()
    {
        using var game = GameDriver.Start(Account.New);
        var manager = BattleManager.Instance;
        var enemies = () => manager.Actors.Where(actor => actor.Team == BattleActor.TeamType.Enemy).ToList();
        game.FollowTutorial(() => game.All<GameScreenCharacter>().Exists(panel => panel.IsTalking));
        game.Tap(game.All<GameScreenCharacter>().First(panel => panel.IsTalking).SkillButton);
        // Measured in real time, because the clock's scale changes during specials and lessons and
        // would distort the span.
        var tapped = Time.RealElapsed;
        game.WaitUntil(() => !manager.IsMysterySkillRunning);
        game.Advance(2.5f);

        // Begun late enough to be still playing when the fight is due to stand down.
        enemies()[0].UseMysterySkill();
        game.WaitUntil(() => enemies().All(enemy => enemy.State == BattleActor.StateType.TutorialDown));

        // The stand-down keeps its time from the tap, between 6.5 and 7 seconds, and does not wait
        // for the enemy's special to end.
        Assert.InRange(Time.RealElapsed - tapped, 6.5f, 7);
        // What a special cut short could leave behind: its running flag, a changed speed or time
        // scale, and a camera of its own above the battle's.
        Assert.Equal(
            (false, 1f, 1f, true),
            (manager.IsMysterySkillRunning, manager.SpeedMultiplier, Time.Scale, CameraWork.Top == manager.CameraWorker)
        );
        Assert.All(manager.Actors, actor => Assert.Equal(0, actor.SP));
    }

    /// <summary>
    /// Follows the second and third staged waves: where the flash hangs, what phase the tutorial is
    /// in once the sigil is lit, and whether the player's gauges are full by the first pointer of
    /// the last fight.
    /// </summary>
    [Fact]
    public void The_staged_opening_lights_the_sigil_before_it_reports_and_fills_the_courts_gauges_at_once()
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        TutorialViews.StartStagedOpening(game);
        var manager = BattleManager.Instance;
        (bool Reporting, string? FlashUnder)? gateLit = null;

        game.FollowTutorial(() =>
        {
            // Only the first poll that finds the sigil lit at the second enemy point is kept, so
            // the phase must already be opening_point2 then and the flash already hung.
            if (
                manager.WaveIndex == 1
                && Effect(OpeningSet.AppearPath(0)) is { IsActive: true, Parent.Name: "enemy_point_02" }
            )
                gateLit ??= (game.TutorialPhase == Phase.opening_point2, Effect(OpeningSet.FlashPath)?.Parent?.Name);
            return manager.WaveIndex == 2 && game.All<GameScreenCharacter>().Exists(panel => panel.IsTalking);
        });

        // The second wave hangs its flash before the camera that it cuts to, and the third leaves it where it hung.
        Assert.Equal((true, "Camera_02"), gateLit);
        Assert.Equal("Camera_01", Effect(OpeningSet.FlashPath)?.Parent?.Name);
        Assert.All(
            manager.Actors.Where(actor => actor.Team == BattleActor.TeamType.Player),
            actor => Assert.Equal(BattleActor.MaxSP, actor.SP)
        );

        // Looks in the last staging root, since each wave brings its own. With none in the scene
        // it gives null, so the polls above can call it at any time.
        SceneObject? Effect(string path) =>
            Scenes.Roots.LastOrDefault(child => child.Name == nameof(OpeningSet))?.Find(path);
    }

    [Fact]
    public void The_staged_last_wave_points_at_a_special_over_an_open_story_and_readies_the_closing_rigs_still_camera()
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        TutorialViews.StartStagedOpening(game);
        var manager = BattleManager.Instance;
        game.FollowTutorial(() => manager.WaveIndex == 2 && manager.IsPlayingBattle);
        // Fetched before the story opens, while the rig is still switched off. Find reaches it all
        // the same.
        var closing = Scenes.Roots.Last(child => child.Name == nameof(OpeningSet)).Find(OpeningSet.RigPath(4))!;

        // A story still open, unread, when the first special is due does not hold the pointer back.
        manager.StartRoutine(UIPopup_Textbox.LoadFromFileAsync("tutorial_op_10", null, null));
        game.Advance(8.5f);
        Assert.NotNull(game.Story);
        Assert.Contains(game.All<GameScreenCharacter>(), panel => panel.IsTalking);
        var (still, front) = (closing.Find("Camera_00")!, closing.Find("Camera_front_00")!);
        // IsActive is an object's own switch, so the still camera can be on inside a rig that is
        // off. Once the rig is shown, that camera is on at once but sees no layer, and the front
        // camera waits to be turned on.
        Assert.Equal(
            (false, true, 0, false),
            (closing.IsActive, still.IsActive, still.Require<Camera>().LayerMask, front.IsActive)
        );
    }

    /// <summary>The story player that a wave readies stays open, unseen, until that wave's first story plays in it.</summary>
    [Fact]
    public void The_staged_last_wave_keeps_its_readied_story_player_open_and_unseen_until_its_first_story()
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        TutorialViews.StartStagedOpening(game);
        var manager = BattleManager.Instance;
        // The player exists while the panels are hidden: this is the stretch between readying it
        // and its first story.
        game.FollowTutorial(() =>
            manager.WaveIndex == 2
            && UIPopup_Textbox.Current != null
            && game.All<GameScreenCharacter>().All(panel => !panel.Object.IsActiveInHierarchy)
        );
        // Current is already set here while Story is null, so an open player counts as a story
        // only once it shows one.
        Assert.Null(game.Story);
        Assert.False(game.Shows(SystemString.Get("btn_story_auto")));

        game.WaitUntil(() => game.Story != null);
    }

    /// <summary>
    /// Unlike the first fight led by graphs, which keeps its panels in view, the staged last fight
    /// hides them all by the time its enemies are down.
    /// </summary>
    [Fact]
    public void The_staged_last_fight_puts_the_panels_away_as_it_stands_down()
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        TutorialViews.StartStagedOpening(game);
        var manager = BattleManager.Instance;
        game.FollowTutorial(() =>
            manager.WaveIndex == 2
            && manager.Actors.Where(actor => actor.Team == BattleActor.TeamType.Enemy).ToList() is { Count: > 0 } court
            && court.All(enemy => enemy.State == BattleActor.StateType.TutorialDown)
        );
        Assert.DoesNotContain(game.All<GameScreenCharacter>(), panel => panel.Object.IsActiveInHierarchy);
    }

    [Fact]
    public void Each_staged_wave_builds_only_the_rigs_that_it_cuts_to()
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        TutorialViews.StartStagedOpening(game);
        var manager = BattleManager.Instance;
        // Keyed by the staging object itself, so each wave's own set gets one entry however often
        // it is polled.
        var built = new Dictionary<SceneObject, string>();

        game.FollowTutorial(() =>
        {
            foreach (var set in Scenes.Roots.Where(child => child.Name == nameof(OpeningSet)))
                built.TryAdd(
                    set,
                    $"{manager.WaveIndex}: {string.Join(' ', Enumerable.Range(0, 5).Where(rig => set.Find(OpeningSet.RigPath(rig)) != null))}"
                );
            return manager.WaveIndex == 2 && manager.IsPlayingBattle;
        });

        Assert.Equal(["0: 0 1 2", "1: 2 3", "2: 2 3 4"], built.Values);
    }

    /// <summary>
    /// With a fourth wave on the list the opening must not stage it or fail on it: the fight simply
    /// loads and can be played.
    /// </summary>
    [Fact]
    public void A_wave_past_the_third_of_the_staged_opening_is_left_as_it_loads_without_staging_or_script()
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        TutorialViews.StartStagedOpening(game);
        // Repeats the last wave's entry, so the fourth wave has the enemies 4, 3 and 2 again.
        BattleManager.EnemyWaveDatas!.Add(BattleManager.EnemyWaveDatas[^1]);
        var manager = BattleManager.Instance;
        game.FollowTutorial(() => manager.WaveIndex == 2 && manager.IsPlayingBattle);
        var staging = () => Scenes.Roots.LastOrDefault(child => child.Name == nameof(OpeningSet));
        var third = staging();

        manager.BattleFinish(isVictory: true, waitForReady: false, delay: 0);
        // The wave index may move on while the third wave's set is still in the scene, so the wait
        // also asks for a different set.
        game.FollowTutorial(() => manager.WaveIndex == 3 && staging() is { } next && next != third);
        // Leaves a moment in which a script, had one started, would have hidden the panels or
        // locked the camera.
        game.Advance(0.5f);

        var set = staging()!;
        Assert.True(game.All<GameScreenCharacter>().Exists(panel => panel.Object.IsActiveInHierarchy));
        Assert.True(manager.CameraWorker!.Get<ControllableCamera>()!.Enabled);
        var enemies = manager.Actors.Where(actor => actor.Team == BattleActor.TeamType.Enemy).ToList();
        Assert.Equal([4, 3, 2], enemies.Select(enemy => enemy.UnitData.Base.id));
        Assert.All(
            enemies,
            enemy => Assert.Equal((true, manager.Object), (enemy.Object.IsActive, enemy.Object.Parent))
        );
        // The set itself is still made and has its flash, but none of the five rigs is built in
        // it.
        Assert.All(Enumerable.Range(0, 5), rig => Assert.Null(set.Find(OpeningSet.RigPath(rig))));
        Assert.NotNull(set.Find(OpeningSet.FlashPath));
    }

    [Fact]
    public void Each_staged_fight_blinds_the_staging_camera_it_last_filmed_through()
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        TutorialViews.StartStagedOpening(game);
        var manager = BattleManager.Instance;
        var blinded = new Dictionary<int, int>();

        game.FollowTutorial(() =>
        {
            // The camera each fight was last filmed through before play began. The last arm only
            // completes the switch: the check below reads nothing from the third wave on.
            var (rig, camera) = manager.WaveIndex switch
            {
                0 => (1, "Camera_00"),
                1 => (2, "Camera_02"),
                _ => (3, ""),
            };
            if (manager.IsPlayingBattle && manager.WaveIndex < 2)
                blinded.TryAdd(
                    manager.WaveIndex,
                    Scenes
                        .Roots.Last(child => child.Name == nameof(OpeningSet))
                        .Find(OpeningSet.RigPath(rig))!
                        .Find(camera)!
                        .Require<Camera>()
                        .LayerMask
                );
            return manager.WaveIndex == 2;
        });

        // Two entries show that both fights were reached, and a mask of 0 means that the camera
        // draws no layer.
        Assert.Equal([0, 0], blinded.Values);
    }

    /// <summary>A leader backs away under the next rig, seen through the camera that the rig stands ready with.</summary>
    [Fact]
    public void A_staged_leader_leaves_in_the_wide_shot_of_the_next_rig()
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        TutorialViews.StartStagedOpening(game);
        var manager = BattleManager.Instance;
        var filming = new Dictionary<int, string>();

        game.FollowTutorial(() =>
        {
            // The leader who backs away is unit 3 in the first wave and unit 4 in the second.
            var leaderId = manager.WaveIndex == 0 ? 3 : 4;
            var leader = manager.Actors.Find(actor => actor.UnitData.Base.id == leaderId);
            if (manager.WaveIndex < 2 && leader?.State == BattleActor.StateType.TutorialDisappear)
                filming.TryAdd(
                    manager.WaveIndex,
                    string.Join(
                        ' ',
                        Scenes
                            .Roots.Last(child => child.Name == nameof(OpeningSet))
                            .GetAllInChildren<Camera>(includeInactive: true)
                            .Where(camera => camera.IsActiveAndEnabled && camera.LayerMask != 0)
                            .Select(camera => $"{camera.Object.Parent!.Name}/{camera.Object.Name}")
                    )
                );
            return manager.WaveIndex == 2;
        });

        // Wave 0 leaves under rig 2 and wave 1 under rig 3, each through Camera_00 alone: a second
        // seeing camera would add its name to the string.
        Assert.Equal(
            [$"{OpeningSet.RigPath(2)}/Camera_00", $"{OpeningSet.RigPath(3)}/Camera_00"],
            filming.OrderBy(shot => shot.Key).Select(shot => shot.Value)
        );
    }

    /// <summary>
    /// Only rigs 0 and 1 are checked. The wave also builds rig 2, but that one must keep its sight
    /// for the leader's exit after the fight.
    /// </summary>
    [Fact]
    public void The_first_staged_fight_leaves_no_camera_of_its_two_rigs_seeing_anything()
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        TutorialViews.StartStagedOpening(game);
        var manager = BattleManager.Instance;
        game.FollowTutorial(() => manager.WaveIndex == 0 && manager.IsPlayingBattle);

        var set = Scenes.Roots.Last(child => child.Name == nameof(OpeningSet));
        // Inactive cameras are included, so that one merely switched off does not hide a mask that
        // still sees.
        var masks = new[] { 0, 1 }
            .SelectMany(rig => set.Find(OpeningSet.RigPath(rig))!.GetAllInChildren<Camera>(includeInactive: true))
            .Select(camera => camera.LayerMask);
        Assert.All(masks, mask => Assert.Equal(0, mask));
    }

    /// <summary>
    /// Each staged fight is seen through the battle's own camera: a staging camera that sees nothing would still paint
    /// its sky over the whole screen, so the fight puts it out.
    /// </summary>
    [Fact]
    public void Each_staged_fight_is_seen_through_the_battle_camera()
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        TutorialViews.StartStagedOpening(game);
        var manager = BattleManager.Instance;
        var seen = new Dictionary<int, bool>();

        game.FollowTutorial(() =>
        {
            // Collects the frame's draw passes and asks whether the battle's lower camera is among
            // them, which tells what is really drawn and not just which camera is enabled.
            if (manager.IsPlayingBattle && manager.CameraWorker is { } rig)
                seen.TryAdd(
                    manager.WaveIndex,
                    new DrawList().Collect().Passes.ToArray().Any(pass => pass.Camera == rig.LowerCamera)
                );
            return seen.Count == 3;
        });

        Assert.Equal([true, true, true], seen.OrderBy(wave => wave.Key).Select(wave => wave.Value));
    }

    /// <summary>Which cameras of the staging are on, after each step that changes them, from the first wave to the movie.</summary>
    [Fact]
    public void The_staged_opening_shows_and_hides_its_rigs_and_their_cameras_step_by_step()
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        TutorialViews.StartStagedOpening(game);
        var shots = new List<string>();

        game.FollowTutorial(() =>
        {
            // Sorted, so that the order in which the cameras are found cannot pass for a change of
            // shot.
            var shot = string.Join(' ', StagingCameras().Order());
            // Only a difference from the last entry is added, so the list holds each change once,
            // however many polls a shot lasts. An empty string stands for no staging camera at
            // all.
            if (shots.Count == 0 || shots[^1] != shot)
                shots.Add(shot);
            return game.IsShowing<UIPopup_VideoPlayer>();
        });

        Assert.Equal(
            [
                "",
                "00/Camera_00",
                "00/Camera_00 01/Camera_00",
                "",
                "02/Camera_00",
                "",
                "02/Camera_00 02/Camera_01",
                "02/Camera_00 02/Camera_02",
                "",
                "03/Camera_00",
                "",
                "03/Camera_01",
                "03/Camera_02",
                "",
                "04/Camera_front_00",
            ],
            shots
        );

        // Cutting the two-digit number from rig 0's path leaves the prefix that the rigs share,
        // and the last two characters of a parent's name give its number back: rig 4's front
        // camera reads "04/Camera_front_00". Cameras without such a parent are not the staging's
        // and drop out.
        static IEnumerable<string> StagingCameras() =>
            Scenes
                .FindAll<Camera>()
                .Where(camera => camera.IsActiveAndEnabled)
                .Select(camera => camera.Object)
                .Where(mount => mount.Parent?.Name.StartsWith(OpeningSet.RigPath(0)[..^2]) == true)
                .Select(mount => $"{mount.Parent!.Name[^2..]}/{mount.Name}");
    }

    /// <summary>A wave's staging goes with its scene when the next wave loads, and nothing of it outlives the opening.</summary>
    [Fact]
    public void Each_staged_wave_has_its_own_staging_which_goes_with_its_scene()
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        TutorialViews.StartStagedOpening(game);
        var manager = BattleManager.Instance;
        var fights = new Dictionary<int, int>();

        game.FollowTutorial(() =>
        {
            if (manager.IsPlayingBattle)
                fights.TryAdd(manager.WaveIndex, Staging().Count());
            // Runs past the last fight until the account's own page is reached, so that leftovers
            // of the whole opening would show.
            return ScreenManager.Instance.GetLastkScreen() == ScreenState.MyPage;
        });
        game.Advance(1);

        Assert.Equal([1, 1, 1], fights.OrderBy(fight => fight.Key).Select(fight => fight.Value));
        Assert.Empty(Staging());

        // Searches the whole tree and not just the roots, so a set hung under another object is
        // counted too. It does not look inside a set that it has found.
        static IEnumerable<SceneObject> Staging() => Scenes.Roots.SelectMany(Sets);
        static IEnumerable<SceneObject> Sets(SceneObject each) =>
            each.Name == nameof(OpeningSet) ? [each] : each.Children.SelectMany(Sets);
    }

    /// <summary>
    /// A unit beyond the three of the Court stands in the first two waves' lists but not in the third's: its special
    /// stays free in the first fight, it walks on with the Court, and the last stand-down leaves it be.
    /// </summary>
    [Fact]
    public void A_fourth_player_unit_of_the_staged_opening_is_treated_as_its_wave_lists_say()
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        game.Go(ScreenState.BlackScreen);
        var enemy = BattleActor.TeamType.Enemy;
        // The decks are built by hand to slip unit 5 in beside the Court. The player's deck comes
        // first, then one enemy deck for each of the three waves.
        TutorialDataProcess.Tutorial_AddDeck(BattleActor.TeamType.Player, (5, 50), (6, 50), (8, 50), (7, 50));
        TutorialDataProcess.Tutorial_AddDeck(enemy, (3, 50), (25, 5), (26, 5), (23, 5), (24, 5));
        TutorialDataProcess.Tutorial_AddDeck(enemy, (4, 50), (5, 5), (22, 5), (9, 5), (11, 5));
        TutorialDataProcess.Tutorial_AddDeck(enemy, (2, 50), (3, 50), (4, 50));
        BattleManager.EnemyWaveDatas!.ForEach(wave => wave.SceneName = "115_1");
        // Opened only now, on the decks and scene names set above.
        TutorialViews.OpenStagedOpening(game);
        var manager = BattleManager.Instance;
        // The team must be part of the search, because the second wave's enemies include a unit 5
        // as well.
        BattleActor Fourth() =>
            manager.Actors.First(actor => actor is { Team: BattleActor.TeamType.Player, UnitData.Base.id: 5 });
        bool? skillFree = null;
        BattleActor.StateType? walking = null;

        game.FollowTutorial(() =>
        {
            // ??= keeps the first reading in the fight, when the Court's lessons have not yet come
            // round.
            if (manager.WaveIndex == 0 && manager.IsPlayingBattle)
                skillFree ??= game.All<GameScreenCharacter>().Single(panel => panel.Actor == Fourth()).IsSkillEnabled;
            if (manager.WaveIndex == 1)
                walking ??= Fourth().State;
            // Set anew on each poll of the last fight, one short of full, so that a stand-down
            // that emptied this unit's gauge would show as 0 in the final assertion.
            if (manager.WaveIndex == 2 && manager.IsPlayingBattle)
                Fourth().SP = BattleActor.MaxSP - 1;
            return manager.WaveIndex == 2
                && manager.Actors.Where(actor => actor.Team == BattleActor.TeamType.Enemy).ToList()
                    is { Count: > 0 } court
                && court.All(enemy => enemy.State == BattleActor.StateType.TutorialDown);
        });

        // Its special was free in the first fight, and its first state seen in the second wave is
        // Next, the walk that it shares with the Court.
        Assert.Equal((true, BattleActor.StateType.Next), (skillFree, walking));
        Assert.NotEqual(0, Fourth().SP);
    }
}
