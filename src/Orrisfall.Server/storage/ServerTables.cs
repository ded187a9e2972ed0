using System.Collections.Concurrent;

namespace Orrisfall.Server;

/// <summary>Reads the tables of a content folder once per process, since tests start hundreds of servers.</summary>
internal static class ServerTables
{
    private static readonly ConcurrentDictionary<string, MasterData> Loaded = [];

    /// <exception cref="IOException">A table is missing or damaged.</exception>
    public static MasterData Load(ServerSettings settings) =>
        Loaded.GetOrAdd(Path.Combine(settings.ContentDirectory, "server"), Read, Transaction.ReadClock(settings));

    private static MasterData Read(string folder, DateTime now)
    {
        try
        {
            var tables = MasterData.Load(folder, now);
            // No request says which language the player reads, so the texts that replies carry, such as a
            // gacha's balloon, are in English for everyone.
            tables.Translate(Translation.English);
            return tables;
        }
        catch (Exception failure) when (failure is TableException or KeyNotFoundException or InvalidOperationException)
        {
            throw new IOException($"The tables in {folder} are damaged. {failure.Message}", failure);
        }
    }
}
