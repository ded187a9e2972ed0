using System.CommandLine;
using System.Diagnostics;
using Orrisfall.Content;
using Orrisfall.Desktop;

namespace Orrisfall.Dev;

/// <summary>Measures the game and prints one <c>name value</c> a line.</summary>
internal sealed class BenchCommand : IDevCommand
{
    private const int Frames = 600;
    private const int WholeFight = 20_000;
    private const double PlayMinutes = 10;
    private const string TitleShown = "Title: TouchWait";

    /// <summary>The screens that open without a parameter.</summary>
    private static readonly ScreenState[] screens =
    [
        ScreenState.CharacterUnitList,
        ScreenState.QuestAreaSelect,
        ScreenState.EventQuest,
        ScreenState.Gacha,
        ScreenState.Shop,
        ScreenState.VipShop,
        ScreenState.Vip,
        ScreenState.Mission,
        ScreenState.Present,
        ScreenState.ItemList,
        ScreenState.Ranking,
        ScreenState.Alchemy,
        ScreenState.Union,
        ScreenState.PlayerProfile,
        ScreenState.InsideCastle,
        ScreenState.MyPage,
    ];

    public Command Create()
    {
        var minutes = new Option<double>("--play-minutes")
        {
            Description = "How long the scripted session before the last memory figure lasts; the table's is ten.",
            DefaultValueFactory = _ => PlayMinutes,
        };
        var windowOnly = new Option<bool>("--window-only") { Description = "Measures only the real window." };
        var idleOnly = new Option<bool>("--idle-only")
        {
            Description = "Measures only the real window, up to the home left alone, to compare builds or settings.",
        };
        var idleSeconds = new Option<double>("--idle-seconds")
        {
            Description = "How long the home is left alone; the table's figure is over 20 s.",
            DefaultValueFactory = _ => WindowBench.IdleSeconds,
        };
        var command = new Command("bench", "Measures start-up, frames, screen changes and memory.")
        {
            minutes,
            windowOnly,
            idleOnly,
            idleSeconds,
        };
        command.SetAction(given =>
        {
            Print("load_at_start", LoadAverage());
            Packer.Pack();
            Print("raster_trial_ms", RasterTrial.Milliseconds());
            WindowBench.Measure(Print, given.GetValue(minutes), given.GetValue(idleSeconds), given.GetValue(idleOnly));
            if (!given.GetValue(windowOnly) && !given.GetValue(idleOnly))
            {
                Print("start_to_title_ms", StartToTitle());
                MeasureTables();
                MeasurePlay();
                MeasureLongList();
            }
            Print("raster_trial_ms", RasterTrial.Milliseconds());
            Print("load_at_end", LoadAverage());
        });
        return command;
    }

    /// <summary>The system's load average over the last minute.</summary>
    private static double LoadAverage() =>
        double.Parse(
            File.ReadAllText("/proc/loadavg").Split(' ')[0],
            System.Globalization.CultureInfo.InvariantCulture
        );

    private static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.###}");

    /// <summary>
    /// The program's second start, so with a warm cache, to the title that waits for a tap, by the log of the agent
    /// that the window bench plays with.
    /// </summary>
    private static double StartToTitle()
    {
        using var data = new TempFolder();
        var log = data.PathOf("log.txt");
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(BenchCommand).Assembly.Location, BenchWindowCommand.Name, data.Path]
        )
        {
            RedirectStandardInput = true,
        };
        start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        bool ShowsTitle()
        {
            using var reader = new StreamReader(
                new FileStream(log, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite)
            );
            return reader.ReadToEnd().Contains(TitleShown);
        }

        double Once()
        {
            File.Delete(log);
            var clock = Stopwatch.StartNew();
            using var game = Process.Start(start)!;
            while (!ShowsTitle())
                if (game.WaitForExit(milliseconds: 10))
                    throw new DriverException("The game ended before its title.");
            clock.Stop();
            game.Kill();
            game.WaitForExit();
            return clock.ElapsedMilliseconds;
        }

        Once();
        return Once();
    }

    private static void MeasurePlay()
    {
        using var game = GameDriver.Start();
        game.Advance(30);
        var home = new FrameCosts().Measure(game, Frames, render: true);
        PrintFrames("home", home);

        var views = new FrameCosts();
        Print("screen_change_ms", SlowestScreenChange(game, views));

        Fight(game, seed: 1);
        BeginFight(game, seed: 2);
        var battle = new FrameCosts().Measure(
            game,
            WholeFight,
            () => BattleManager.Instance.IsPlayingBattle,
            render: true
        );
        PrintFrames("battle", battle);
        Print("battle_logic_p99_ms", battle.LogicP99Ms);
        Print("battle_draw_calls", battle.DrawCalls);
        Print("battle_triangles", battle.Triangles);
        Print("draw_calls", new[] { home, views, battle }.Max(costs => costs.DrawCalls));
        Print("triangles", new[] { home, views, battle }.Max(costs => costs.Triangles));
        Print("headless_battle_ratio", Fight(game, seed: 3));
        Print("heap_growth_ratio", 1 / HeapAfter(game, battles: 5) * HeapAfter(game, battles: 45));
    }

    private static void PrintFrames(string view, FrameCosts costs)
    {
        Print($"{view}_logic_ms", costs.LogicMs);
        Print($"offscreen_{view}_frame_ms", costs.FrameMs);
        Print($"{view}_alloc_bytes", costs.AllocatedBytes);
    }

    /// <summary>Each screen is timed on its second visit, when its code has been compiled.</summary>
    private static double SlowestScreenChange(GameDriver game, FrameCosts views)
    {
        double Visit(ScreenState screen)
        {
            var time = FrameCosts.Milliseconds(() => game.Run(ScreenManager.Instance.SetAsync(screen)));
            game.Advance(2);
            views.Measure(game, frames: 10);
            return time;
        }

        foreach (var screen in screens)
            Visit(screen);
        return screens.Max(Visit);
    }

    private static void BeginFight(GameDriver game, int seed)
    {
        game.Go(ScreenState.MyPage);
        game.StartBattle(
            GameDriver.Heroes(30, 5, 2, 3, 4, 25, 26),
            GameDriver.Heroes(30, 5, 1, 5, 27, 28, 31),
            seed,
            "104"
        );
    }

    /// <summary>Returns the time taken over the game time that passed.</summary>
    private static double Fight(GameDriver game, int seed)
    {
        BeginFight(game, seed);
        var begun = Time.RealElapsed;
        return FrameCosts.Milliseconds(() => game.FightWave()) / 1000 / (Time.RealElapsed - begun);
    }

    private static double HeapAfter(GameDriver game, int battles)
    {
        for (var seed = 0; seed < battles; seed++)
            Fight(game, seed);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>The game's own loading of its tables, a second time: reading, parsing and indexing.</summary>
    private static void MeasureTables()
    {
        using var game = new GameDriver();
        game.BootBare();
        Print("tables_load_ms", FrameCosts.Milliseconds(() => game.Run(TableManager.Instance.Initialize())));
    }

    /// <summary>The accessory list scrolled to and fro, with many accessories over with few.</summary>
    private static void MeasureLongList()
    {
        const int Rounds = 5;
        double Scrolling(int stacks)
        {
            const float UnitsPerFrame = 30;
            using var game = GameDriver.Start(prepare: player =>
            {
                // Each value of a kind is a stack, and so a row of its own.
                var kind = player.Tables.equipmentList.Rows.First().id;
                for (var stack = 1; stack <= stacks; stack++)
                    player.Accessories.Add(kind, effectValue: stack / 10f);
            });
            game.OpenAccessories(CharacterDataProcess.Instance.CharList.Values.First());
            var list = game.WaitFor<EquipmentScreen>().Object.GetInChildren<UIRecycleScrollView>()!;
            if (list.MaxItemCount < stacks)
                throw new DriverException($"The accessory list shows {list.MaxItemCount} of {stacks} stacks.");
            var view = list.scrollview;
            var travelled = 0f;
            bool Scroll()
            {
                view.JumpTo(MathX.PingPong(travelled += UnitsPerFrame, 900));
                return true;
            }
            return new FrameCosts().Measure(game, 4 * Frames, Scroll, onProcessor: true).LogicMs;
        }

        // The few and the many in turn, each many weighed against the few on both sides of it, so that a load which
        // rises or falls meanwhile weighs on both, and the median of the rounds, so that a round that something else
        // slowed does not move it. A frame is timed in its thread's processor time, which other programs taking the
        // processor do not lengthen. The first run only compiles.
        Scrolling(20);
        var few = Scrolling(20);
        var ratios = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            var many = Scrolling(10_000);
            var next = Scrolling(20);
            ratios.Add(many / ((few + next) / 2));
            Console.Error.WriteLine(
                $"Long list, round {round + 1}: {many:F3} ms of processor time a frame with 10,000 stacks, "
                    + $"{few:F3} and {next:F3} with 20 before and after"
            );
            few = next;
        }
        Print("long_list_ratio", ratios.Order().ElementAt(Rounds / 2));
    }
}
