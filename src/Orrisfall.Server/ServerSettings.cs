namespace Orrisfall.Server;

/// <summary>How a server starts and what it announces. The settable ones may be changed while it runs.</summary>
public sealed class ServerSettings
{
    public const int DefaultPort = 8460;
    public const int DefaultChatPort = 6001;

    /// <summary>The folder of the database.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The packer's output, with the tables in <c>server/</c> and the downloads in <c>cdn/</c>.</summary>
    public required string ContentDirectory { get; init; }

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }
    public int ChatPort { get; init; }

    /// <summary>Takes a free port when the wanted one is in use, instead of failing.</summary>
    public bool FallBackToFreePorts { get; init; }

    /// <summary>Encrypts the key exchange of a client that brings no keys of its own.</summary>
    public string ClientKey { get; init; } = Protocol.DefaultClientKey;

    /// <summary>
    /// 64 hexadecimal digits that seal what the server must read back from its file, such as session keys and continue
    /// codes. Empty uses a key of its own, made on the first start in <c>server.key</c> beside the database.
    /// </summary>
    public string StorageKey { get; init; } = "";

    /// <summary>Takes requests in plain form fields after the key exchange too, as a client in development may send them.</summary>
    public bool PlainRequests { get; set; }

    /// <summary>The source of UTC time. Rules read <see cref="Transaction.Now"/>, which adds the offset.</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.UtcNow;
    public TimeSpan ClockOffset { get; set; }

    /// <summary>The source of every random draw of the game's rules. Secrets never come from it.</summary>
    public Random Random { get; set; } = new();

    /// <summary>While set, no endpoint runs and every reply announces the window.</summary>
    public Mainternance? Maintenance { get; set; }

    /// <summary>The application version that clients must have; empty admits any.</summary>
    public string RequiredVersion { get; set; } = "";

    /// <summary>The application version under store review.</summary>
    public string JudgeVersion { get; set; } = "0.0.0";
    public string PatchVersion { get; set; } = "1";
    public bool DebugEndpoints { get; set; }

    /// <summary>Hears of every exception that escaped an endpoint, on the thread that served it.</summary>
    public Action<Exception> OnFailure { get; set; } = Console.Error.WriteLine;
}
