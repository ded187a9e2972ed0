using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Orrisfall.Dev;

/// <summary>
/// The game in its window on an X server of its own, 640×1138, worked with real clicks and keys. Its agent answers
/// questions about it and reports the time of each frame.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    // Room for the whole window, which takes at most nine tenths of the screen's height.
    private const string ScreenSize = "800x1300x24";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new();
    private readonly Process server;
    private readonly Process game;
    private readonly BlockingCollection<string> answers = [];
    private readonly ConcurrentQueue<(double Milliseconds, string View)> frames = [];
    private readonly ConcurrentQueue<string> output = [];
    private readonly string display;
    private string window = "";

    public WindowedGame()
    {
        server = Process.Start(
            new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", ScreenSize])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        server.BeginErrorReadLine();
        display = ":" + (server.StandardOutput.ReadLine() ?? throw new DriverException("The X server did not start."));
        Prepare();
        Launched = WindowAgent.Now;
        game = Process.Start(GameStart())!;
        game.OutputDataReceived += (_, line) => Read(line.Data);
        game.ErrorDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    /// <summary>When the game was started, on the clock of <see cref="WindowAgent.Now"/>.</summary>
    public double Launched { get; }

    public int ProcessId => game.Id;

    /// <summary>The frames reported since the last call, with the view that each showed.</summary>
    public List<(double Milliseconds, string View)> TakeFrames()
    {
        var taken = new List<(double, string)>();
        while (frames.TryDequeue(out var frame))
            taken.Add(frame);
        return taken;
    }

    /// <summary>Asks the agent, and returns its answer without the first word.</summary>
    public string Ask(string question)
    {
        game.StandardInput.WriteLine(question);
        if (!answers.TryTake(out var answer, Patience))
            throw Failure($"No answer to \"{question}\".");
        if (answer.StartsWith("unknown "))
            throw Failure($"The agent could not answer: {answer}");
        return answer[(answer.IndexOf(' ') + 1)..];
    }

    /// <summary>One value of the agent's <c>state</c> answer.</summary>
    public string State(string key) =>
        Ask("state").Split(' ').Select(pair => pair.Split('=')).First(pair => pair[0] == key)[1];

    /// <summary>Clicks the control of that name as soon as it can be reached, and returns when the click was sent.</summary>
    public double Click(string name) =>
        ClickAt(WaitFor(() => Ask($"where {name}") is var answer and not "-" ? answer : null, $"\"{name}\""));

    /// <summary>Clicks at a point that the agent gave, and returns when the click was sent.</summary>
    public double ClickAt(string point)
    {
        Do($"mousemove --window {Window} {point} click 1");
        return WindowAgent.Now;
    }

    public void Press(string key) => Do($"key --window {Window} {key}");

    /// <summary>Runs xdotool to its end.</summary>
    public void Do(string commands)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", commands.Split(' ')) { Environment = { ["DISPLAY"] = display } }
        )!;
        tool.WaitForExit();
    }

    /// <summary>Polls until a value comes, and throws after a minute.</summary>
    public T WaitFor<T>(Func<T?> poll, string what, double seconds = 60)
        where T : class
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < seconds; Thread.Sleep(20))
            if (poll() is { } value)
                return value;
        throw Failure($"Waited in vain for {what}.");
    }

    public void WaitUntil(Func<bool> condition, string what, double seconds = 60) =>
        WaitFor(() => condition() ? "" : null, what, seconds);

    /// <summary>The processor seconds that the game has used, server included.</summary>
    public double ProcessorSeconds()
    {
        game.Refresh();
        return game.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>The game's resident memory, server included.</summary>
    public double ResidentMegabytes()
    {
        var line = File.ReadLines($"/proc/{game.Id}/status").First(line => line.StartsWith("VmRSS:"));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture)
            / 1000;
    }

    public void Dispose()
    {
        foreach (var process in new[] { game, server })
        {
            if (!process.HasExited)
                Process.Start("kill", [process.Id.ToString(CultureInfo.InvariantCulture)]).WaitForExit();
            if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
                process.Kill();
            process.Dispose();
        }
        answers.Dispose();
        folder.Dispose();
    }

    private string Window =>
        window.Length > 0
            ? window
            : window = WaitFor(() => FindWindow() is { Length: > 0 } found ? found : null, "the window");

    private string? FindWindow()
    {
        using var search = Process.Start(
            new ProcessStartInfo("xdotool", ["search", "--name", "^Orrisfall$"])
            {
                RedirectStandardOutput = true,
                Environment = { ["DISPLAY"] = display },
            }
        )!;
        var found = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        search.WaitForExit();
        return found.FirstOrDefault();
    }

    /// <summary>Makes the account in a launch of its own, which ends before its first frame.</summary>
    private void Prepare()
    {
        using var preparing = Process.Start(GameStart(BenchWindowCommand.PrepareOption))!;
        var said = preparing.StandardError.ReadToEndAsync();
        preparing.StandardOutput.ReadToEnd();
        if (!preparing.WaitForExit(Patience) || preparing.ExitCode != 0)
            throw new DriverException($"The account could not be made: {said.Result}");
    }

    private ProcessStartInfo GameStart(params string[] options)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(WindowedGame).Assembly.Location, BenchWindowCommand.Name, folder.PathOf("data"), .. options]
        )
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["LC_ALL"] = "C.UTF-8";
        start.Environment["XMODIFIERS"] = "@im=none";
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment.Remove(Desktop.FrameMeter.Variable);
        return start;
    }

    private void Read(string? line)
    {
        if (line is null)
            return;
        if (line.StartsWith("frame "))
        {
            var words = line.Split(' ');
            frames.Enqueue((double.Parse(words[1], CultureInfo.InvariantCulture), words[2]));
        }
        else if (line.Split(' ')[0] is "where" or "state" or "memory" or "textures" or "ok" or "unknown")
            answers.Add(line);
        else
            output.Enqueue(line);
    }

    private DriverException Failure(string message)
    {
        var ended = game.HasExited ? $"\nThe game ended with {game.ExitCode}." : "";
        var log = folder.PathOf("data/log.txt");
        var logged = "";
        if (File.Exists(log))
        {
            using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            logged = string.Join('\n', reader.ReadToEnd().Split('\n').TakeLast(30));
        }
        return new(
            $"{message}{ended}\nThe game printed:\n{string.Join('\n', output.TakeLast(40))}\nIt logged:\n{logged}"
        );
    }
}
