namespace Orrisfall.Desktop;

/// <summary>Writes the log into the data folder, beside that of the run before, and errors to the terminal too.</summary>
internal sealed class LogFile : IDisposable
{
    private const string Name = "log.txt";
    private const string PreviousName = "log.previous.txt";
    private const long MostBytes = 8 << 20;

    private readonly Lock gate = new();
    private readonly StreamWriter writer;
    private string lastLine = "";

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, Name);
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, PreviousName), overwrite: true);
        writer = new StreamWriter(path) { AutoFlush = true };
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        writer.Dispose();
    }

    private void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            // A fault that recurs in every frame must not fill the disk.
            if (line == lastLine || writer.BaseStream.Position > MostBytes)
                return;
            lastLine = line;
            if (level == LogLevel.Error)
                Console.Error.WriteLine(line);
            try
            {
                writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {line}");
            }
            catch (IOException)
            {
                // A full disk costs the log, not the game.
            }
        }
    }
}
