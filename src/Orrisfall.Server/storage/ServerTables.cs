using System.Collections.Concurrent;

namespace Orrisfall.Server;

/// <summary>Reads the tables of a content folder once per process, since tests start hundreds of servers.</summary>
internal static class ServerTables
{
    private static readonly ConcurrentDictionary<string, MasterData> Loaded = [];

    public static MasterData Load(ServerSettings settings) =>
        Loaded.GetOrAdd(
            Path.Combine(settings.ContentDirectory, "server"),
            folder =>
            {
                var tables = MasterData.Load(folder, Transaction.ReadClock(settings));
                tables.Translate(Translation.English);
                return tables;
            }
        );
}
