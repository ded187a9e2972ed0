using Microsoft.Data.Sqlite;

namespace Orrisfall.Server;

/// <summary>The server's SQLite file: JSON documents and recent replies. All of its SQL is here.</summary>
internal sealed class Database : IDisposable
{
    private const int RepliesKept = 2000;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS documents (
            world INTEGER, kind TEXT, owner INTEGER, key TEXT, json TEXT NOT NULL,
            PRIMARY KEY (world, kind, owner, key)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS replies (sequence INTEGER PRIMARY KEY, id TEXT UNIQUE, reply TEXT NOT NULL);
        """;

    private readonly SqliteConnection connection;
    private readonly Lock gate = new();

    public Database(string directory)
    {
        var path = Path.Combine(Directory.CreateDirectory(directory).FullName, "server.db");
        OwnerOnlyFile.Open(path, FileMode.OpenOrCreate).Dispose();
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            // Before anything is written, so that a damaged save is left as it was found.
            if (Execute("PRAGMA quick_check(1)") is not "ok")
                throw new InvalidDataException("It is damaged.");
            Execute(Schema);
        }
        catch (Exception failure) when (failure is SqliteException or InvalidDataException)
        {
            connection.Dispose();
            throw new IOException($"{path} cannot be opened and was left untouched. {failure.Message}", failure);
        }
    }

    /// <summary>Runs the work inside one SQLite transaction. Transactions run one at a time.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public string? Read(DocumentId id) =>
        Execute(
            "SELECT json FROM documents WHERE world = $0 AND kind = $1 AND owner = $2 AND key = $3",
            id.World,
            id.Kind,
            id.Owner,
            id.Key
        ) as string;

    public void Write(DocumentId id, string json) =>
        Execute("REPLACE INTO documents VALUES ($0, $1, $2, $3, $4)", id.World, id.Kind, id.Owner, id.Key, json);

    public void Delete(DocumentId id) =>
        Execute(
            "DELETE FROM documents WHERE world = $0 AND kind = $1 AND owner = $2 AND key = $3",
            id.World,
            id.Kind,
            id.Owner,
            id.Key
        );

    public List<DocumentId> List(int world, string kind)
    {
        using var command = Command("SELECT owner, key FROM documents WHERE world = $0 AND kind = $1", [world, kind]);
        using var rows = command.ExecuteReader();
        List<DocumentId> ids = [];
        while (rows.Read())
            ids.Add(new(world, kind, rows.GetInt32(0), rows.GetString(1)));
        return ids;
    }

    public string? ReadReply(string id) => Execute("SELECT reply FROM replies WHERE id = $0", id) as string;

    public void WriteReply(string id, string reply)
    {
        Execute("INSERT OR IGNORE INTO replies (id, reply) VALUES ($0, $1)", id, reply);
        Execute("DELETE FROM replies WHERE sequence <= (SELECT MAX(sequence) FROM replies) - $0", RepliesKept);
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private object? Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    private SqliteCommand Command(string sql, object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i}", values[i]);
        return command;
    }
}

/// <summary>Where a document is filed. World 0 is shared by all game servers, and owner 0 by all players.</summary>
internal readonly record struct DocumentId(int World, string Kind, int Owner, string Key);
