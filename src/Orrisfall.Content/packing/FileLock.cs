/*
 * Opens the lock file without sharing, so that another Take on the same path fails and retries
 * until the first caller disposes the returned stream.
 */
namespace Orrisfall.Content;

/// <summary>A lock between processes, which the system releases if its holder dies.</summary>
internal static class FileLock
{
    private static readonly TimeSpan pause = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(15);

    public static IDisposable Take(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Only the pauses count as waiting. After 18,000 of them, 15 minutes, the filter no longer
        // matches and the IOException reaches the caller.
        for (var waited = TimeSpan.Zero; ; waited += pause)
        {
            try
            {
                return File.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited < patience)
            {
                Thread.Sleep(pause);
            }
        }
    }
}
