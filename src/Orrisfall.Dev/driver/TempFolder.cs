namespace Orrisfall.Dev;

/// <summary>A new, empty folder that goes when this is disposed.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("orrisfall-").FullName;

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // An abandoned download may still be writing; the system clears its temporary folder in time.
        }
    }
}
