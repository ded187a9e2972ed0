using System.Diagnostics;
using System.Globalization;
using Orrisfall.Desktop;

namespace Orrisfall.Dev;

/// <summary>What the player of the real window feels: its frames, its start, its idle cost and its memory.</summary>
internal static class WindowBench
{
    private const int Frames = 600;

    /// <summary>How long the home is left alone for the table's figure.</summary>
    internal const double IdleSeconds = 20;
    private const int MostGreetings = 20;
    private const double BattleSeconds = 240;

    /// <summary>Measures, printing each figure as it comes.</summary>
    /// <param name="idleSeconds">How long the home is left alone, at least.</param>
    /// <param name="idleOnly">Whether to stop after the home left alone, as a comparison of two builds needs.</param>
    public static void Measure(
        Action<string, double> print,
        double playMinutes,
        double idleSeconds = IdleSeconds,
        bool idleOnly = false
    )
    {
        using (var game = new WindowedGame())
        {
            var tapped = PassTitle(game);
            print(
                "start_to_window_s",
                (double.Parse(game.State("shown"), CultureInfo.InvariantCulture) - game.Launched) / 1000
            );
            print("start_to_tap_s", (tapped - game.Launched) / 1000);
            print("title_to_home_s", (SettledHome(game) - tapped) / 1000);
            CloseGreetings(game);
            print("resident_mb", game.ResidentMegabytes());
            Trace($"at home after start-up the game holds {game.Ask("memory")}");

            var (home, cores) = HomeFrames(game, idleSeconds);
            Print(print, "home", home);
            print("idle_home_cores", cores);
            if (idleOnly)
                return;
            Print(print, "battle", BattleFrames(game));
            Print(print, "map", ViewFrames(game, ScreenState.QuestAreaSelect));

            Play(game, TimeSpan.FromMinutes(playMinutes));
            print("play_minutes", playMinutes);
            Trace($"at the end the game holds {game.Ask("memory")}");
            Trace($"the driver holds {game.Ask("textures")}");
            print("play_resident_mb", game.ResidentMegabytes());
        }
        print("start_to_prompt_s", StartToPrompt());
    }

    /// <summary>A second start, by a player who waits: from launch until the title shows its prompt.</summary>
    private static double StartToPrompt()
    {
        using var game = new WindowedGame();
        game.WaitUntil(() => game.State("prompt") != "-1", "the title's prompt", seconds: 120);
        return (Moment(game, "prompt") - game.Launched) / 1000;
    }

    private static void Print(Action<string, double> print, string view, List<double> frames)
    {
        frames.Sort();
        print($"window_{view}_frame_ms", FrameMeter.Percentile(frames, 0.5));
        print($"window_{view}_p99_ms", FrameMeter.Percentile(frames, 0.99));
        print($"window_{view}_frames", frames.Count);
    }

    /// <summary>
    /// Taps as a player who does not wait: at the logos as soon as they can be tapped, which skips each, and at the
    /// title, until it takes a tap; then again to enter, unless a tap that was on its way did. Returns when the title
    /// took the first tap.
    /// </summary>
    internal static double PassTitle(WindowedGame game)
    {
        game.WaitUntil(
            () =>
            {
                if (game.State("taken") != "-1")
                    return true;
                var logo = new[] { "texLogo1", "texLogo2" }
                    .Select(name => game.Ask($"where {name}"))
                    .FirstOrDefault(at => at != "-");
                if ((logo ?? game.Ask("where btnTitle")) is var target and not "-")
                    game.ClickAt(target);
                return false;
            },
            "the title to take a tap",
            seconds: 120
        );
        game.WaitUntil(() => game.State("title") is "GameStartWait" or "GameStarted", "the title to log in");
        if (game.State("title") == "GameStartWait")
            game.Click("btnTitle");
        return Moment(game, "taken");
    }

    /// <summary>A moment that the agent noted, on the clock of <see cref="WindowAgent.Now"/>.</summary>
    internal static double Moment(WindowedGame game, string key) =>
        double.Parse(game.State(key), CultureInfo.InvariantCulture);

    internal static double SettledHome(WindowedGame game) =>
        double.Parse(
            game.WaitFor(() => game.State("settled") is var since and not "-1" ? since : null, "a settled home"),
            CultureInfo.InvariantCulture
        );

    /// <summary>Closes with the back key whatever the home greets with.</summary>
    private static void CloseGreetings(WindowedGame game)
    {
        for (var closed = 0; game.State("popups") != "0"; closed++)
        {
            if (closed == MostGreetings)
                throw new DriverException("A box keeps the home covered.");
            game.Press("Escape");
            Thread.Sleep(700);
            SettledHome(game);
        }
    }

    /// <summary>The home's frames, left alone, with the processor time that the whole program takes meanwhile.</summary>
    private static (List<double> Frames, double Cores) HomeFrames(WindowedGame game, double seconds)
    {
        Thread.Sleep(2000);
        game.Ask("record on");
        game.TakeFrames();
        var (clock, used) = (Stopwatch.StartNew(), game.ProcessorSeconds());
        var frames = new List<double>();
        while (frames.Count < Frames || clock.Elapsed.TotalSeconds < seconds)
        {
            Thread.Sleep(200);
            frames.AddRange(
                game.TakeFrames().Where(frame => frame.View == "MyPage").Select(frame => frame.Milliseconds)
            );
        }
        var cores = (game.ProcessorSeconds() - used) / clock.Elapsed.TotalSeconds;
        game.Ask("record off");
        return (frames, cores);
    }

    /// <summary>The frames of fights, from the first blow to the last, until there are enough.</summary>
    private static List<double> BattleFrames(WindowedGame game)
    {
        var frames = new List<double>();
        for (var seed = 1; frames.Count < Frames; seed++)
        {
            game.Ask("record on");
            Fight(game, seed);
            frames.AddRange(
                game.TakeFrames().Where(frame => frame.View == "battle").Select(frame => frame.Milliseconds)
            );
            game.Ask("record off");
        }
        return frames;
    }

    private static void Fight(WindowedGame game, int seed)
    {
        game.Ask($"battle {seed}");
        game.WaitUntil(() => game.State("view") == "battle", "a battle to begin", seconds: 120);
        game.WaitUntil(() => game.State("view") != "battle", "a battle to end", BattleSeconds);
        GoHome(game);
    }

    private static List<double> ViewFrames(WindowedGame game, ScreenState screen)
    {
        game.Ask($"go {screen}");
        game.WaitUntil(() => game.State("view") == screen.ToString(), $"the {screen} screen");
        Thread.Sleep(2000);
        game.Ask("record on");
        game.TakeFrames();
        var frames = new List<double>();
        while (frames.Count < Frames)
        {
            Thread.Sleep(200);
            frames.AddRange(
                game.TakeFrames().Where(frame => frame.View == screen.ToString()).Select(frame => frame.Milliseconds)
            );
        }
        game.Ask("record off");
        GoHome(game);
        return frames;
    }

    private static void GoHome(WindowedGame game)
    {
        while (game.State("popups") != "0")
        {
            game.Press("Escape");
            Thread.Sleep(500);
        }
        game.Ask($"go {ScreenState.MyPage}");
        SettledHome(game);
    }

    /// <summary>Goes round home, a battle, a summon and the unit screens until the time is up.</summary>
    private static void Play(WindowedGame game, TimeSpan length)
    {
        var clock = Stopwatch.StartNew();
        for (var round = 100; clock.Elapsed < length; round++)
        {
            Thread.Sleep(3000);
            Fight(game, round);
            Summon(game);
            Units(game);
            Trace($"after {clock.Elapsed.TotalMinutes:0.0} minutes the game holds {game.Ask("memory")}");
        }
    }

    private static void Trace(string line) => Console.Error.WriteLine(line);

    private static void Summon(WindowedGame game)
    {
        game.Ask($"go {ScreenState.Gacha}");
        game.WaitUntil(() => game.State("view") == nameof(ScreenState.Gacha), "the summoning screen");
        game.Click("btnGachaConsecution");
        game.Click("m_btnOk");
        Thread.Sleep(3000);
        var view = game.State("view");
        Trace($"summoning shows {view}");
        // Out of stones, a box says so instead.
        if (view != "GachaProgress")
        {
            GoHome(game);
            return;
        }
        if (game.Ask("where btnSkip") != "-")
            game.Click("btnSkip");
        game.Click("btnNext");
        Thread.Sleep(2000);
        GoHome(game);
    }

    private static void Units(WindowedGame game)
    {
        game.Ask($"go {ScreenState.CharacterUnitList}");
        game.WaitUntil(() => game.State("view") == nameof(ScreenState.CharacterUnitList), "the unit list");
        Thread.Sleep(1500);
        // The first unit is chosen already.
        game.Click("CharIcon 1");
        Thread.Sleep(1500);
        game.Click("btnDetail");
        Thread.Sleep(3000);
        Trace($"a unit shows {game.State("view")}");
        GoHome(game);
    }
}
