using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orrisfall.Dev;

/// <summary>
/// Runs the engine without a window on a virtual clock, which stands still while a request is in flight. Any error
/// in the log throws at the end of its frame, unless <see cref="LogWatch.Expect"/> allowed it.
/// </summary>
public class HeadlessEngine : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Assembly? game;

    /// <summary>
    /// An empty world may still run the game's code, as a test of its tables does, and a shutdown clears only the
    /// static state of the assemblies that the engine knows. Known from the first world on, the game's state goes
    /// with each engine, instead of passing to the next world in the process: a banned word left empty there would
    /// refuse every name.
    /// </summary>
    static HeadlessEngine() => Registry.Add(typeof(GD).Assembly);

    /// <summary>
    /// Starts an empty world, with the start-up hooks of <paramref name="game"/> if one is given. The game's shutdown
    /// hooks run either way.
    /// </summary>
    public HeadlessEngine(
        Assembly? game = null,
        string contentFolder = "",
        DeviceLanguage language = DeviceLanguage.English
    )
    {
        this.game = game;
        Host = new HeadlessHost
        {
            DataFolder = Directory.CreateDirectory(folder.PathOf("game")).FullName,
            ContentFolder = contentFolder,
            Language = language,
        };
        RestartEngine();
    }

    public HeadlessHost Host { get; }

    public LogWatch Log { get; } = new();

    /// <summary>The virtual length of a frame.</summary>
    public float FrameSeconds { get; set; } = 1f / 60;

    /// <summary>How long, in real time, a frame waits for work in flight. Shorten it to let a request time out.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(20);

    protected TempFolder Folder => folder;

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Jobs.WaitForAll(Patience);
            Host.Now += TimeSpan.FromSeconds(FrameSeconds);
            Host.Uptime += TimeSpan.FromSeconds(FrameSeconds);
            Runtime.Step(FrameSeconds);
            Log.ThrowOnError();
        }
    }

    /// <summary>Lets <paramref name="seconds"/> of virtual time pass.</summary>
    public void Advance(float seconds) => Step(Math.Max(1, MathX.RoundToInt(seconds / FrameSeconds)));

    /// <summary>Runs frames until the condition holds, and throws when <paramref name="seconds"/> pass first.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryWaitUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for {what}.");
    }

    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (var left = seconds; !condition(); left -= FrameSeconds)
        {
            if (left <= 0)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Runs a routine to its end.</summary>
    public void Run(IEnumerator body, float seconds = 30)
    {
        var routine = Routine.Start(body);
        WaitUntil(() => routine.IsOver, seconds, "a routine to end");
        Log.ThrowOnError();
    }

    /// <summary>Shuts the engine down and starts it again on the same data folder, as a relaunch would.</summary>
    public void RestartEngine()
    {
        Runtime.Shutdown();
        Rand.Seed(1);
        Runtime.Start(Host, game);
    }

    public virtual void Dispose()
    {
        Runtime.Shutdown();
        Log.Dispose();
        folder.Dispose();
        Log.ThrowOnError();
    }

    protected virtual DriverException Failure(string message) => new($"{message}\n{Log.RecentTrouble()}");
}
