using Microsoft.Data.Sqlite;

namespace Orrisfall.Server;

/// <summary>The server's SQLite file: JSON documents, sessions and their recent replies. All of its SQL is here.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    /// <summary>A client re-sends only its latest requests; a session that sent this many more has given up on the rest.</summary>
    private const int RepliesPerSession = 100;

    private const int SqliteFull = 13;

    /// <summary>Sessions in a table of their own, their keys and the continue codes sealed, replies kept per session.</summary>
    private const int Version = 1;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA temp_store = MEMORY;
        CREATE TABLE IF NOT EXISTS documents (
            world INTEGER, kind TEXT, owner INTEGER, key TEXT, json TEXT NOT NULL,
            PRIMARY KEY (world, kind, owner, key)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS sessions (
            digest TEXT PRIMARY KEY, keys TEXT NOT NULL, account INTEGER NOT NULL, world INTEGER NOT NULL,
            last_seen INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS sessions_by_age ON sessions (last_seen);
        CREATE INDEX IF NOT EXISTS sessions_waiting ON sessions (last_seen) WHERE account = 0;
        CREATE TABLE IF NOT EXISTS session_replies (
            sequence INTEGER PRIMARY KEY, session TEXT NOT NULL, id TEXT NOT NULL UNIQUE, reply TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS session_replies_by_session ON session_replies (session, sequence);
        """;

    private readonly SqliteConnection connection;
    private readonly Lock gate = new();
    private readonly Faults faults;
    private long steps;
    private SQLitePCL.delegate_progress? countStep;
    private readonly Lock syncing = new();
    private readonly string? logPath;
    private FileStream? log;
    private long commits;
    private long commitsOnDisk;

    /// <exception cref="IOException">The file is damaged or empty; it is left as it was found.</exception>
    public Database(string directory, Faults faults, Action<Database> migrate)
    {
        this.faults = faults;
        var path = Path.Combine(Directory.CreateDirectory(directory).FullName, FileName);
        if (!File.Exists(path))
            Create(path);
        connection = Connect(path);
        try
        {
            // Before anything is written, so that a damaged save is left as it was found.
            if (new FileInfo(path).Length == 0)
                throw new InvalidDataException("It is empty.");
            connection.Open();
            if (Execute("PRAGMA quick_check(1)") is not "ok")
                throw new InvalidDataException("It is damaged.");
            Execute(Schema);
            // Where the file system cannot keep a write-ahead log, SQLite keeps a journal and waits at each commit.
            if (Execute("PRAGMA journal_mode") is "wal")
                logPath = path + "-wal";
            else
                Execute("PRAGMA synchronous = FULL");
            if ((long)Execute("PRAGMA user_version")! < Version)
                Migrate(migrate);
        }
        catch (Exception failure) when (failure is SqliteException or InvalidDataException)
        {
            connection.Dispose();
            throw new IOException($"{path} cannot be opened and was left untouched. {failure.Message}", failure);
        }
    }

    /// <summary>
    /// The steps that SQLite has taken on this file: the work of its queries, which no clock can blur. Counting begins
    /// with the first look, since it slows every query a little.
    /// </summary>
    public long Steps
    {
        get
        {
            lock (gate)
                if (countStep is null)
                {
                    countStep = _ => CountStep();
                    SQLitePCL.raw.sqlite3_progress_handler(connection.Handle, 1, countStep, null);
                }
            return Interlocked.Read(ref steps);
        }
    }

    /// <summary>True for the failures of a disk that is full, failing or read-only, on which reads may still work.</summary>
    public static bool IsWriteFailure(Exception failure) =>
        failure is SqliteException { SqliteErrorCode: SqliteFull or 10 or 8 };

    /// <summary>Runs the work inside one SQLite transaction. Transactions run one at a time.</summary>
    /// <param name="durable">Makes what the work wrote survive a loss of power before this returns.</param>
    /// <param name="commit">False undoes all that the work wrote.</param>
    public T Transact<T>(Func<T> work, bool durable, bool commit = true)
    {
        long written;
        T result;
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var changesBefore = TotalChanges();
            result = work();
            var wrote = TotalChanges() != changesBefore;
            if (!commit)
                return result;
            if (faults.DiskIsFull && wrote)
                throw new SqliteException("database or disk is full", SqliteFull);
            transaction.Commit();
            written = durable && wrote && logPath is not null ? Interlocked.Increment(ref commits) : 0;
        }
        if (written > 0)
            WaitForTheDisk(written);
        return result;
    }

    /// <summary>Returns once every commit so far that waits for the disk is on it, such as one whose reply is repeated.</summary>
    public void WaitForCommitsSoFar()
    {
        if (logPath is not null && Interlocked.Read(ref commits) is > 0 and var upTo)
            WaitForTheDisk(upTo);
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

    public List<DocumentId> List(int world, string kind) =>
        Rows(
            "SELECT owner, key FROM documents WHERE world = $0 AND kind = $1",
            [world, kind],
            row => new DocumentId(world, kind, row.GetInt32(0), row.GetString(1))
        );

    /// <summary>The documents of a kind in every world, for a change of their format.</summary>
    public List<(DocumentId Id, string Json)> ListWithJson(string kind) =>
        Rows(
            "SELECT world, owner, key, json FROM documents WHERE kind = $0",
            [kind],
            row => (new DocumentId(row.GetInt32(0), kind, row.GetInt32(1), row.GetString(2)), row.GetString(3))
        );

    public StoredSession? ReadSession(string digest) =>
        Rows<StoredSession?>(
                "SELECT keys, account, world, last_seen FROM sessions WHERE digest = $0",
                [digest],
                row => new StoredSession(digest, row.GetString(0), row.GetInt32(1), row.GetInt32(2), row.GetInt64(3))
            )
            .SingleOrDefault();

    public void WriteSession(StoredSession session) =>
        Execute(
            "REPLACE INTO sessions VALUES ($0, $1, $2, $3, $4)",
            session.Digest,
            session.Keys,
            session.Account,
            session.World,
            session.LastSeen
        );

    /// <summary>
    /// At most <paramref name="limit"/> sessions that are over: idle since before <paramref name="idleBefore"/>, or
    /// not logged in since before <paramref name="waitingBefore"/> or beyond the newest <paramref name="waitingKept"/>.
    /// </summary>
    public HashSet<string> StaleSessions(long idleBefore, long waitingBefore, int waitingKept, int limit)
    {
        HashSet<string> stale = [];
        void Add(string sql, params object[] values) =>
            stale.UnionWith(Rows(sql, [.. values, limit - stale.Count], row => row.GetString(0)));

        Add("SELECT digest FROM sessions WHERE last_seen < $0 LIMIT $1", idleBefore);
        if (stale.Count < limit)
            Add("SELECT digest FROM sessions WHERE account = 0 AND last_seen < $0 LIMIT $1", waitingBefore);
        if (stale.Count < limit)
            Add(
                "SELECT digest FROM sessions WHERE account = 0 ORDER BY last_seen DESC LIMIT $1 OFFSET $0",
                waitingKept
            );
        return stale;
    }

    /// <summary>Ends the sessions, and forgets their replies.</summary>
    public void DeleteSessions(IEnumerable<string> digests)
    {
        foreach (var digest in digests)
        {
            Execute("DELETE FROM session_replies WHERE session = $0", digest);
            Execute("DELETE FROM sessions WHERE digest = $0", digest);
        }
    }

    public string? ReadReply(string id) => Execute("SELECT reply FROM session_replies WHERE id = $0", id) as string;

    public void WriteReply(string session, string id, string reply)
    {
        Execute("INSERT OR IGNORE INTO session_replies (session, id, reply) VALUES ($0, $1, $2)", session, id, reply);
        Execute(
            """
            DELETE FROM session_replies WHERE session = $0 AND sequence <= (
                SELECT sequence FROM session_replies WHERE session = $0 ORDER BY sequence DESC LIMIT 1 OFFSET $1)
            """,
            session,
            RepliesPerSession
        );
    }

    public void Dispose()
    {
        lock (gate)
            lock (syncing)
            {
                log?.Dispose();
                connection.Dispose();
            }
    }

    /// <summary>
    /// Commits go to the write-ahead log without waiting for the disk, which this then does once for every commit that
    /// came meanwhile: as safe as waiting at each commit, and players who save at once share the wait.
    /// </summary>
    private void WaitForTheDisk(long commit)
    {
        lock (syncing)
        {
            if (commitsOnDisk >= commit)
                return;
            var written = Interlocked.Read(ref commits);
            faults.AwaitDisk();
            log ??= new FileStream(
                logPath!,
                FileMode.Open,
                FileAccess.ReadWrite,
                FileShare.ReadWrite | FileShare.Delete
            );
            log.Flush(flushToDisk: true);
            commitsOnDisk = written;
        }
    }

    /// <summary>Overwrites what it deletes, since older versions kept secrets in the clear.</summary>
    private void Migrate(Action<Database> migrate)
    {
        Execute("PRAGMA secure_delete = ON");
        Transact(
            () =>
            {
                migrate(this);
                Execute("DROP TABLE IF EXISTS replies");
                Execute($"PRAGMA user_version = {Version}");
                return true;
            },
            durable: true
        );
        Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        Execute("PRAGMA secure_delete = OFF");
    }

    private static SqliteConnection Connect(string path) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());

    /// <summary>
    /// Makes the file under another name and then gives it its own, so that a start cut off at any moment leaves either
    /// no file or a whole one, and an empty file is always damage.
    /// </summary>
    private static void Create(string path)
    {
        var draft = path + ".new";
        foreach (var leftover in new[] { draft + "-wal", draft + "-shm" })
            File.Delete(leftover);
        OwnerOnlyFile.Open(draft, FileMode.Create).Dispose();
        using (var connection = Connect(draft))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = Schema + $"PRAGMA user_version = {Version};";
            command.ExecuteNonQuery();
        }
        File.Move(draft, path);
    }

    private long TotalChanges() => (long)Execute("SELECT total_changes()")!;

    private int CountStep()
    {
        Interlocked.Increment(ref steps);
        return 0;
    }

    private List<T> Rows<T>(string sql, object[] values, Func<SqliteDataReader, T> read)
    {
        using var command = Command(sql, values);
        using var rows = command.ExecuteReader();
        List<T> found = [];
        while (rows.Read())
            found.Add(read(rows));
        return found;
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

/// <summary>A session as the file holds it: its keys sealed, its last request in Unix seconds.</summary>
internal readonly record struct StoredSession(string Digest, string Keys, int Account, int World, long LastSeen);
