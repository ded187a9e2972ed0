/*
 * Checks that a battle is decided by its seed and its stats and not by how its frames fall. The
 * generator is pinned first, against the runtime's seeded Random and the host's tick count. The
 * main test then has Trace fight each battle once at an even 60 frames a second and again for each
 * entry of Patterns, and wants equal lists of hashes. Trace puts the seed and the replay flag into
 * PvPDataProcess.Instance before it opens the battle, and a probe in the update manager adds one
 * hash per step. A last test checks that a replay takes recorded stats over computed ones.
 */
using static Orrisfall.Dev.GameDriver;
using static Orrisfall.Game.BattleActor;

namespace Orrisfall.Tests;

public sealed class ReplayTests
{
    /// <summary>Frame lengths, the speed, and whether each frame is also gathered for drawing.</summary>
    private static readonly (float[] Frames, bool IsFast, bool IsDrawn)[] Patterns =
    [
        ([1 / 30f], true, false),
        ([0.004f, 0.3f, 0.021f, 0.05f, 0.0007f, 0.11f], false, false),
        ([1 / 3f], true, false),
        ([0.05f, 0.017f], false, true),
    ];

    /// <summary>
    /// The negative seeds matter because the runtime works from the absolute value, and
    /// int.MinValue has none, so it is treated as int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1000)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void The_generator_is_the_subtractive_one_that_the_runtime_also_has(int seed)
    {
        var (ours, reference) = (new BattleRandom(seed), new Random(seed));
        // Tuples are evaluated from left to right, so both generators get the same three kinds of
        // request in the same order. The 600 draws go round the algorithm's table of 55 numbers
        // more than ten times, which would show a mistake in how it is refilled.
        for (var draw = 0; draw < 200; draw++)
            Assert.Equal(
                (reference.Next(), reference.NextDouble(), reference.Next(3, 11)),
                (ours.Next(), ours.NextDouble(), ours.Next(3, 11))
            );
    }

    [Fact]
    public void A_generator_without_a_seed_takes_the_milliseconds_since_the_device_started()
    {
        static List<int> First(BattleRandom drawn) => Enumerable.Range(0, 8).Select(_ => drawn.Next()).ToList();

        // A host that runs on a device reads the system's count.
        var device = new DeviceHost { DataFolder = "", ContentFolder = "" };
        // The system's count is read before and after the host's, so the range holds however long
        // the call takes.
        var before = Environment.TickCount;
        var read = device.TickCount;
        Assert.InRange(read, before, Environment.TickCount);

        // The headless one counts from a fixed start with its own frames, so a test's battles repeat exactly.
        using var engine = new HeadlessEngine();
        var start = engine.Host.TickCount;
        Assert.Equal(First(new BattleRandom(start)), First(new BattleRandom()));
        // Six frames of 0.25 s are 1.5 s, hence the 1500 below. A quarter is exact in binary, so
        // no rounding can cost a millisecond.
        engine.FrameSeconds = 0.25f;
        engine.Step(6);
        Assert.Equal(start + 1500, engine.Host.TickCount);
        Assert.Equal(First(new BattleRandom(start + 1500)), First(new BattleRandom()));
    }

    [Fact]
    public void A_seed_gives_the_same_steps_at_any_frame_rate_and_speed_drawn_or_not()
    {
        using var game = new GameDriver();
        game.BootBare();
        var heroes = TableManager
            .Instance.unitList.Rows.Where(unit => unit.launching > 0)
            .Select(unit => unit.id)
            .ToArray();
        var outcomes = new HashSet<int>();
        for (var seed = 1; seed <= 12; seed++)
        {
            // The shuffle works in place on the order the previous seed left, so a line-up depends
            // on the seeds before it too. It still repeats from run to run, as the seeds go up
            // from 1 in a fixed order.
            new Random(seed).Shuffle(heroes);
            // Every third is a quest of two waves, whose HP and SP must carry over exactly too.
            List<UnitData>[] Waves() =>
                seed % 3 == 0
                    ? [Monsters(40, 6, 13, 15, 16, 20), Monsters(40, 6, 8, 19)]
                    : [Heroes(30, 6, heroes[5..10])];
            // Waves is a function and not a value, so each run asks for its units again instead of
            // reusing the lists an earlier battle was given.
            var expected = Trace(game, seed, Heroes(30, 6, heroes[..5]), Waves(), ([1 / 60f], false, false));
            foreach (var pattern in Patterns)
                Assert.Equal(expected, Trace(game, seed, Heroes(30, 6, heroes[..5]), Waves(), pattern));
            outcomes.Add(expected[^1]);
        }
        // Twelve different end states show that the equal traces above are not equal merely
        // because every battle ends alike.
        Assert.Equal(12, outcomes.Count);
    }

    [Fact]
    public void A_replay_uses_the_stats_that_the_live_side_fought_with()
    {
        using var game = new GameDriver();
        game.BootBare();
        var live = game.StartBattle(Heroes(30, 1, 2), Monsters(1, 1, 13)).Actors[^1].PlayerUnitState();
        // Only the recorded state gets the extra 77. Both sides of the replay field the same unit,
        // so the first actor must show the raised attack and the second, which has no record,
        // exactly 77 less.
        live.physical_attack += 77;
        game.Go(ScreenState.BlackScreen);

        PvPDataProcess.Instance.CurrentReplay = WireJson.Copy(new ZizireruReplay { player_battle_stats = [live] });
        var replay = game.StartBattle(Heroes(30, 1, 2), Heroes(30, 1, 2), seed: 1);
        Assert.Equal(
            [live.physical_attack, live.physical_attack - 77],
            replay.Actors.Select(actor => actor.PhysicalAttack)
        );
    }

    /// <summary>A hash of each step in which anybody is fighting, and of the state at the end.</summary>
    private static List<int> Trace(
        GameDriver game,
        int seed,
        List<UnitData> players,
        List<UnitData>[] waves,
        (float[] Frames, bool IsFast, bool IsDrawn) pattern
    )
    {
        var drawing = new DrawList();
        // The way into the battle runs at the same frame length in every run, whatever the last
        // pattern left behind. The pattern's own lengths apply only after WaitForFight.
        game.FrameSeconds = 0.1f;
        game.Go(ScreenState.BlackScreen);
        Prefs.SetInt(DeviceKeys.BattleFast, pattern.IsFast ? 1 : 0);
        BattleManager.BattleMode = BattleManager.BattleModeType.PvP;
        (PvPDataProcess.Instance.IsReplay, PvPDataProcess.Instance.BattleSeed) = (true, seed);
        var battle = BattleManager.Instance;
        var hashes = new List<int>();
        // The probe is registered before the battle opens, so it is there for the first step of
        // fighting. It is called per step and not per frame: a frame of 0.3 s holds many steps and
        // one of 0.0007 s may hold none, yet the lists must line up.
        var probe = new SceneObject("Probe") { IsPersistent = true }.Add<Probe>();
        CustomUpdateManager.Instance.Add(
            probe,
            () =>
            {
                // Idle steps add nothing, so a wait of another length before or between waves does
                // not shift the list.
                if (battle.Actors.Exists(actor => actor.IsActiveState))
                    hashes.Add(Hash(battle));
            }
        );

        game.OpenBattle(
            players,
            [.. waves.Select(units => new BattleManager.WaveData { UnitDatas = units, SceneName = "104" })],
            limitTime: 70
        );
        game.WaitForFight();
        // Both conditions are needed: with one wave dead and the next still to come, nobody lives
        // on the enemy side and IsDecided is already true. A missing camera gives null, which is
        // not false, so the loop goes on then as well.
        for (
            var frame = 0;
            battle.CameraWorker?.Get<ControllableCamera>()?.Enabled != false || !IsDecided(battle);
            frame++
        )
        {
            game.FrameSeconds = pattern.Frames[frame % pattern.Frames.Length];
            game.Step();
            // What is gathered is not looked at; the point is that gathering it leaves the
            // battle's hashes unchanged.
            if (pattern.IsDrawn)
                drawing.Collect();
        }
        // The probe is persistent, so it has to be removed by hand before the next run.
        probe.Object.DestroyNow();
        return [.. hashes, HashCode.Combine(battle.ElapsedTime, battle.Actors.Sum(actor => actor.HP))];
    }

    private static bool IsDecided(BattleManager battle) =>
        battle.ElapsedTime >= BattleManager.LimitTime
        || !battle.Living(TeamType.Player).Any()
        || !battle.Living(TeamType.Enemy).Any();

    /// <summary>
    /// Floats go in exactly, without tolerance, and actors and buffs in list order, so a change of
    /// order counts as a difference. The number of draws reveals an extra roll even before it has
    /// changed anything. HashCode is seeded anew in each process, so these values can be compared
    /// within one run but not stored.
    /// </summary>
    private static int Hash(BattleManager battle)
    {
        var hash = new HashCode();
        hash.Add((BattleManager.Randomizer.Draws, battle.ElapsedTime));
        foreach (var actor in battle.Actors)
        {
            hash.Add(
                (
                    actor.State,
                    actor.HP,
                    actor.SP,
                    actor.Pause,
                    actor.Object.Position,
                    actor.Object.Rotation,
                    actor.CurrentSkill?.ID
                )
            );
            actor.Buffs.ForEach(buff => hash.Add((buff.EffectID, buff.Type, buff.Time, buff.EffectedTime)));
        }
        return hash.ToHashCode();
    }

    private sealed class Probe : Component;

    /// <summary>A host that keeps every default, as the program on a device does.</summary>
    private sealed class DeviceHost : Host
    {
        /// <summary>
        /// TickCount is left alone here, which is how the test above gets to read the inherited
        /// one.
        /// </summary>
        public override DateTime UtcNow => DateTime.UtcNow;

        public override bool OpenUrl(string url) => false;
    }
}
