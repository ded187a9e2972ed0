using System.Globalization;
using System.Reflection;

namespace Orrisfall.Engine;

/// <summary>Starts the engine, runs its frames and shuts it down. There is one engine, on one thread.</summary>
public static class Runtime
{
    private static Host? host;

    public static Host Host => host ?? throw new InvalidOperationException("The engine is not running.");

    public static bool IsRunning => host != null && !IsShuttingDown;

    /// <summary>True while <see cref="Shutdown"/> destroys everything; nothing new should be started.</summary>
    public static bool IsShuttingDown { get; private set; }

    public static bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host ends its loop.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>
    /// How long a frame may wait for a request or file work that a routine began in it, to go on in the same frame.
    /// None by default, so that each result lands at the start of the next frame.
    /// </summary>
    public static TimeSpan LandingBudget { get; set; }

    /// <summary>
    /// Whether the frame just run asked for the next one at once (see <see cref="HurryNextFrame"/>): the host may run
    /// it without resting and draw it only when a frame's length has passed since it last drew.
    /// </summary>
    public static bool IsNextFrameHurried { get; private set; }

    /// <summary>Asks for the next frame as soon as this one ends, for work that goes a frame at a time and shows nothing new.</summary>
    public static void HurryNextFrame() => IsNextFrameHurried = true;

    /// <summary>Starts an empty world and runs the start-up hooks of <paramref name="game"/>.</summary>
    public static void Start(Host newHost, Assembly? game = null)
    {
        if (host != null)
            throw new InvalidOperationException("The engine is already running.");
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        host = newHost;
        IsPaused = IsQuitRequested = false;
        Log.SwitchOn();
        Prefs.Load(newHost.DataFolder);
        if (game == null)
            return;
        Registry.Add(game);
        RunStartupHooks();
    }

    public static void RunStartupHooks()
    {
        foreach (var hook in Registry.MethodsWith<StartupHookAttribute>().OrderBy(hook => hook.Attribute.Order))
            Invoke(hook.Method);
    }

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the last. Drawing it is up to the host.</summary>
    public static void Step(float realSeconds)
    {
        IsNextFrameHurried = false;
        Time.Advance(realSeconds);
        Input.BeginFrame();
        Jobs.Drain();
        Updates.RunUpdate();
        RoutineScheduler.Resume(endOfFrame: false);
        RoutineScheduler.Land(LandingBudget);
        Updates.RunLateUpdate();
        RoutineScheduler.Resume(endOfFrame: true);
        Updates.DestroyPending();
        Prefs.SaveIfChanged();
    }

    /// <summary>Tells every live component that the application went to the background or came back.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        foreach (var component in Scenes.FindAll<Component>())
            component.Run(Component.Step.Pause);
    }

    public static void Quit() => IsQuitRequested = true;

    /// <summary>Destroys every object, abandons work in flight and clears static state, ready for another start.</summary>
    public static void Shutdown()
    {
        if (host == null)
            return;
        IsShuttingDown = true;
        RoutineScheduler.StopAll();
        Scenes.DestroyEverything();
        Prefs.SaveIfChanged();
        foreach (var hook in Registry.MethodsWith<ShutdownHookAttribute>())
            Invoke(hook.Method);
        host = null;
        IsShuttingDown = false;
        Log.SwitchOn();
    }

    /// <summary>Runs game code so that an exception is logged and ends only that code.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    private static void Invoke(MethodInfo hook) => Guard(hook.CreateDelegate<Action>());
}
