using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;

namespace Orrisfall.Tests;

/// <summary>An X server in memory, on which a test starts one of our programs, works the mouse and keys, and looks.</summary>
public sealed class VirtualDesktop : IDisposable
{
    public const int Width = 900;
    public const int Height = 800;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly TempFolder folder = new();
    private readonly List<Process> processes = [];
    private readonly ConcurrentQueue<string> output = [];
    private readonly string display = "";

    public VirtualDesktop()
    {
        Start("Xvfb", "-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.Path);
        WaitUntil(() => Output.Any(line => int.TryParse(line, out _)));
        display = ":" + Output.First(line => int.TryParse(line, out _));
    }

    /// <summary>Every line that the programs have printed.</summary>
    public IEnumerable<string> Output => output;

    public string DataFolder => folder.PathOf("data");

    /// <summary>What the game has logged so far.</summary>
    public string GameLog
    {
        get
        {
            var path = Path.Combine(DataFolder, "log.txt");
            if (!File.Exists(path))
                return "";
            using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    public Process StartProgram(string project, params string[] arguments) =>
        Start("dotnet", [Content.Repository.PathOf($"artifacts/bin/{project}/app/{project}.dll"), .. arguments]);

    /// <summary>Runs xdotool to its end.</summary>
    public void Do(string commands)
    {
        var tool = Start("xdotool", commands.Split(' '));
        WaitUntil(() => tool.HasExited);
    }

    /// <summary>Runs xdotool again and again until the game logs a text, so that input which comes too early does no harm.</summary>
    public void RepeatUntilLogged(string commands, string text) =>
        WaitUntil(
            () =>
            {
                if (GameLog.Contains(text))
                    return true;
                Do(commands);
                return false;
            },
            $"\"{text}\" in the log"
        );

    /// <summary>The number of different colours on the screen.</summary>
    public int CountColors()
    {
        // The server keeps its screen in a window dump: a header, a colour map and then four bytes to a pixel.
        const int ColorMapLengthAt = 76;
        const int ColorMapEntrySize = 12;
        var dump = File.ReadAllBytes(folder.PathOf("Xvfb_screen0"));
        var start =
            BinaryPrimitives.ReadInt32BigEndian(dump)
            + BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(ColorMapLengthAt)) * ColorMapEntrySize;
        return Enumerable
            .Range(0, Width * Height)
            .Select(pixel => BitConverter.ToInt32(dump, start + 4 * pixel) & 0xFFFFFF)
            .Distinct()
            .Count();
    }

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
            if (clock.Elapsed > Patience)
                Assert.Fail($"Waited in vain for {what}. Output:\n{string.Join('\n', output)}\n{GameLog}");
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(processes))
        {
            // Asked rather than killed, so that the X server removes its socket.
            if (!process.HasExited)
                AskToQuit(process);
            if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
                process.Kill();
            process.Dispose();
        }
        folder.Dispose();
    }

    public static void AskToQuit(Process process) => Process.Start("sh", ["-c", $"kill {process.Id}"]).WaitForExit();

    private Process Start(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            Environment =
            {
                ["DISPLAY"] = display,
                ["LC_ALL"] = "C.UTF-8",
                ["XMODIFIERS"] = "@im=none",
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        };
        var process = Process.Start(info)!;
        processes.Add(process);
        process.OutputDataReceived += Record;
        process.ErrorDataReceived += Record;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private void Record(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
            output.Enqueue(line.Data);
    }
}
