using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Orrisfall.Content;
using Orrisfall.Server;

namespace Orrisfall.Tests;

/// <summary>
/// The real window, centred on a virtual screen and worked from outside. The game plays under the window bench's agent,
/// whose log names each state that the title passes through.
/// </summary>
public sealed class WindowTests
{
    private const int Middle = VirtualDesktop.Width / 2;
    private const int ButtonY = 160;
    private const int FieldY = 280;
    private const int ListY = 650;
    private const int ColorsOfAPicture = 100;

    // Where the game's picture lies in its window, the height of the menu at the foot of home, and a box's close button.
    private const int GameLeft = 247;
    private const int GameRight = 652;
    private const int GameTop = 40;
    private const int GameBottom = 760;
    private const int MenuY = 720;
    private const int CloseX = 625;
    private const int CloseY = 145;

    // A height at which the title, the terms and a story have no button, and the two controls that accept the terms.
    private const int OpenY = 322;
    private const int AgreeX = 300;
    private const int AgreeY = 441;
    private const int ConfirmY = 495;

    [LinuxFact]
    public void The_window_draws_and_takes_quick_clicks_drags_the_wheel_and_Korean_and_accented_text()
    {
        using var desktop = new VirtualDesktop();
        var probe = desktop.StartProgram("Orrisfall.Dev", "probe");
        desktop.WaitUntil(() => desktop.CountColors() > ColorsOfAPicture);

        desktop.Do($"mousemove {Middle} {ButtonY} click --repeat 20 --delay 2 1");
        desktop.Do($"mousemove {Middle} {ListY} click 5");
        desktop.WaitUntil(() => Scrolled() > 0);
        Assert.Equal("20", Last("tap"));

        desktop.Do($"mousedown 1 mousemove {Middle} {ListY - 50} sleep 0.2 mousemove {Middle} {ListY - 350} mouseup 1");
        desktop.WaitUntil(() => Scrolled() > 400);

        // Wider than the view, so that the field is only hit if the bars are allowed for.
        desktop.Do($"search --name Orrisfall windowsize --sync {VirtualDesktop.Width} 720 windowmove 0 40 windowfocus");
        desktop.Do($"mousemove {Middle + 100} {FieldY} click 1");
        desktop.WaitUntil(() => Last("field") == "focused");
        // Slowly, because each syllable is put on a spare key only for as long as that key is held.
        desktop.Do("type --delay 2000 a한글ñë");
        desktop.Do("key Home Delete");
        desktop.WaitUntil(() => Last("text") == "한글ñë");
        AssertEndsCleanly(desktop, probe);

        string? Last(string kind) =>
            desktop.Output.LastOrDefault(line => line.StartsWith(kind + " "))?[(kind.Length + 1)..];
        int Scrolled() => int.Parse(Last("list") ?? "0");
    }

    [LinuxFact]
    public void A_newcomer_clicks_from_the_title_into_a_battle_and_the_data_stays_where_it_is_told()
    {
        using var desktop = new VirtualDesktop();
        var game = desktop.StartProgram("Orrisfall.Dev", "bench-window", desktop.DataFolder);
        desktop.WaitUntil(() => desktop.GameLog.Contains("Title: TouchWait"));
        desktop.WaitUntil(() => desktop.CountColors() > ColorsOfAPicture);

        desktop.RepeatUntilLogged(ClickAt(Middle, OpenY), "Title: Agreement");
        desktop.RepeatUntilLogged($"{ClickAt(AgreeX, AgreeY)} {ClickAt(Middle, ConfirmY)}", "Title: ReadyToStart");
        desktop.RepeatUntilLogged(ClickAt(Middle, OpenY), "Tutorial Phase:opening");
        desktop.RepeatUntilLogged(ClickAt(Middle, OpenY), "Battle: wave 1 begins");
        desktop.WaitUntil(() => desktop.CountColors() > ColorsOfAPicture);

        AssertEndsCleanly(desktop, game);
        Assert.DoesNotContain(" Error: ", desktop.GameLog);
    }

    [LinuxFact]
    public void A_game_killed_at_any_moment_of_play_starts_again_at_its_title_with_all_that_it_was_told()
    {
        using var desktop = new VirtualDesktop();
        var account = 0;
        for (var run = 0; run <= SturdinessTests.Kills; run++)
        {
            // The game sets its last log aside as it starts, which must not be mistaken for this start's.
            Directory.CreateDirectory(desktop.DataFolder);
            File.Delete(Path.Combine(desktop.DataFolder, "log.txt"));
            var game = desktop.StartProgram("Orrisfall.Dev", "bench-window", desktop.DataFolder);
            desktop.WaitUntil(() => desktop.GameLog.Contains("Title: TouchWait"));
            if (run == 0)
            {
                desktop.RepeatUntilLogged(ClickAt(Middle, OpenY), "Title: Agreement");
                desktop.RepeatUntilLogged(
                    $"{ClickAt(AgreeX, AgreeY)} {ClickAt(Middle, ConfirmY)}",
                    "Title: ReadyToStart"
                );
            }
            desktop.RepeatUntilLogged(ClickAt(Middle, OpenY), "Title: GameStartWait");
            var leftTitle = desktop.GameLog.IndexOf("Title: GameStartWait");
            desktop.WaitUntil(() => desktop.GameLog[leftTitle..].Contains("Scene loaded:") || Tapped(desktop));
            var log = desktop.GameLog;
            Assert.DoesNotContain(" Error: ", log);
            var player = int.Parse(Regex.Match(log, @"result id:(\d+)").Groups[1].Value);
            if (run > 0)
            {
                // The terms were accepted once, and the device still plays the account that the server made for it.
                Assert.DoesNotContain("Title: Agreement", log);
                Assert.Equal(account, player);
            }
            account = player;
            if (run == SturdinessTests.Kills)
            {
                AssertEndsCleanly(desktop, game);
                return;
            }

            // Taps anywhere, on the menu at the foot of home and on the close button of the news that it opens with, so
            // that the kill falls in a screen, a popup, a request or a save.
            var clock = Stopwatch.StartNew();
            var playing = TimeSpan.FromMilliseconds(Random.Shared.Next(10_000));
            while (clock.Elapsed < playing && !game.HasExited)
                desktop.Do(
                    Random.Shared.Next(3) switch
                    {
                        0 => ClickAt(Random.Shared.Next(GameLeft, GameRight), Random.Shared.Next(GameTop, GameBottom)),
                        1 => ClickAt(Random.Shared.Next(GameLeft, GameRight), MenuY),
                        _ => ClickAt(CloseX, CloseY),
                    }
                );
            Assert.False(game.HasExited, $"The game ended in play: {desktop.GameLog}");
            Assert.DoesNotContain(" Error: ", desktop.GameLog);
            game.Kill();
            game.WaitForExit();
            // Once the opening has been cut off, the rest is played at home.
            if (run == 0)
                FinishTutorial(desktop.DataFolder, account);
        }
    }

    [LinuxFact]
    public void The_window_bench_clicks_through_the_title_to_a_settled_home_and_times_its_frames_at_the_swap()
    {
        using var game = new WindowedGame();
        var tapped = WindowBench.PassTitle(game);
        var settled = WindowBench.SettledHome(game);
        var (shown, prompt) = (WindowBench.Moment(game, "shown"), WindowBench.Moment(game, "prompt"));
        Assert.InRange(shown, game.Launched, prompt);
        Assert.InRange(prompt, shown, tapped);
        Assert.InRange(tapped, game.Launched, settled);
        Assert.Equal("-", game.Ask("where noSuchControl"));
        var memory = game.Ask("memory")
            .Split(' ')
            .Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => double.Parse(pair[1], CultureInfo.InvariantCulture));
        Assert.All(memory.Values, value => Assert.True(value > 0));
        Assert.InRange(memory["anonymous"], memory["managed"], memory["resident"]);
        Assert.InRange(memory["c_heap_large"], 1, memory["c_heap"]);

        game.Ask("record on");
        game.WaitUntil(() => game.State("view") == "MyPage", "the home");
        Thread.Sleep(1000);
        var frames = game.TakeFrames();
        Assert.NotEmpty(frames);
        Assert.All(frames, frame => Assert.InRange(frame.Milliseconds, 1, 10_000));
        Assert.Contains(frames, frame => frame.View == "MyPage");
    }

    private static void FinishTutorial(string dataFolder, int player)
    {
        using var server = new GameServer(
            new ServerSettings
            {
                DataDirectory = Path.Combine(dataFolder, "server"),
                ContentDirectory = Packer.Pack(),
                FallBackToFreePorts = true,
            }
        );
        server.WithPlayer(player, saved => saved.PlayTutorialUpTo(MainTutorial.Finished));
    }

    /// <returns>False, so that a wait taps until its condition holds.</returns>
    private static bool Tapped(VirtualDesktop desktop)
    {
        desktop.Do(ClickAt(Middle, OpenY));
        return false;
    }

    private static string ClickAt(int x, int y) => $"mousemove {x} {y} click 1 sleep 0.3";

    private static void AssertEndsCleanly(VirtualDesktop desktop, Process program)
    {
        VirtualDesktop.AskToQuit(program);
        desktop.WaitUntil(() => program.HasExited);
        Assert.Equal(0, program.ExitCode);
        Assert.DoesNotContain(desktop.Output, line => line.Contains("Error"));
    }

    /// <summary>A test that needs a virtual X server.</summary>
    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
    }
}
