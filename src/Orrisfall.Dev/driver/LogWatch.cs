namespace Orrisfall.Dev;

/// <summary>Records the log, so that an error nobody expected can fail a test.</summary>
public sealed class LogWatch : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> lines = [];
    private readonly List<string> errors = [];
    private readonly List<string> expected = [];

    public LogWatch() => Log.Written += Record;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
                return [.. lines.Select(line => line.Text)];
        }
    }

    /// <summary>Lets errors that contain <paramref name="text"/> pass from now on.</summary>
    public void Expect(string text) => expected.Add(text);

    /// <summary>The unexpected errors since the last call.</summary>
    public string[] TakeErrors()
    {
        lock (lines)
        {
            string[] taken = [.. errors.Where(error => !expected.Any(error.Contains))];
            errors.Clear();
            return taken;
        }
    }

    public void ThrowOnError()
    {
        if (errors.Count > 0 && TakeErrors() is { Length: > 0 } found)
            throw new DriverException($"An error was logged:\n{string.Join("\n", found.Distinct().Take(3))}");
    }

    /// <summary>The last warnings and errors, to explain a failure.</summary>
    public string RecentTrouble()
    {
        lock (lines)
            return string.Join(
                "\n",
                lines.Where(line => line.Level > LogLevel.Info).Select(line => "  " + line.Text).Distinct().TakeLast(8)
            );
    }

    public void Dispose() => Log.Written -= Record;

    private void Record(LogLevel level, string text)
    {
        lock (lines)
        {
            lines.Add((level, text));
            if (level == LogLevel.Error)
                errors.Add(text);
        }
    }
}
