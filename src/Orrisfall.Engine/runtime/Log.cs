namespace Orrisfall.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The diagnostic log. The host decides where lines go; under test, an unexpected error fails the test. Once switched
/// off, it writes nothing more until the engine starts again.
/// </summary>
public static class Log
{
    private static volatile bool isOn = true;

    public static event Action<LogLevel, string>? Written;

    /// <summary>Whether lines still reach <see cref="Written"/>.</summary>
    public static bool IsOn => isOn;

    /// <summary>Stops every further line, from any thread, for the rest of the run.</summary>
    public static void SwitchOff() => isOn = false;

    public static void Info(string line) => Write(LogLevel.Info, line);

    public static void Warning(string line) => Write(LogLevel.Warning, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    public static void Error(Exception exception) => Error(exception.ToString());

    /// <summary>A new run of the engine begins with the log on.</summary>
    internal static void SwitchOn() => isOn = true;

    private static void Write(LogLevel level, string line)
    {
        if (isOn)
            Written?.Invoke(level, line);
    }
}
