using System.Reflection;
using System.Runtime.ExceptionServices;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Orrisfall.Server;

/// <summary>The local game and content server. It listens on loopback from its creation until it is disposed.</summary>
public sealed class GameServer : IDisposable
{
    private readonly Database database;
    private readonly SessionSweeper sweeper;
    private readonly LoopbackHost host;
    private readonly List<IServerService> services = [];

    public GameServer(ServerSettings settings)
    {
        Settings = settings;
        Tables = ServerTables.Load(settings);
        Vault = Vault.Of(settings);
        database = new Database(settings.DataDirectory, Faults, Migrate);
        var api = new ApiHandler(this);
        var files = new ContentHandler(this);
        host = new LoopbackHost(
            settings.Port,
            settings.FallBackToFreePorts,
            app => app.Run(http => HttpMethods.IsPost(http.Request.Method) ? api.Serve(http) : files.Serve(http))
        );
        ChatPort = settings.ChatPort;
        sweeper = new SessionSweeper(this);
        try
        {
            foreach (var type in Discovery.Implementing<IServerService>())
                services.Add((IServerService)Activator.CreateInstance(type, this)!);
        }
        catch (Exception failure)
        {
            Dispose();
            // The service's own failure, such as a port in use, and not the reflection that called it.
            ExceptionDispatchInfo.Throw(
                failure is TargetInvocationException { InnerException: { } inner } ? inner : failure
            );
        }
    }

    /// <summary>Raised with the path of each game request once it is answered, on the thread that served it.</summary>
    public event Action<string>? Served;

    /// <summary>As <see cref="Served"/>, with the fields that the request carried, decrypted.</summary>
    public event Action<string, IReadOnlyDictionary<string, string>>? ServedWithFields;

    public ServerSettings Settings { get; }
    public MasterData Tables { get; }
    public Faults Faults { get; } = new();

    /// <inheritdoc cref="Database.Steps"/>
    internal long StorageSteps => database.Steps;

    /// <summary>The base address, ending in a slash.</summary>
    public string Url => $"http://127.0.0.1:{host.Port}/";

    /// <summary>Where chat listens. The chat service sets it once it has its port.</summary>
    public int ChatPort { get; internal set; }

    public T Service<T>()
        where T : IServerService => services.OfType<T>().Single();

    /// <summary>Runs <paramref name="work"/> alone. All that it changed is saved if it returns, and nothing if it throws.</summary>
    public T Transact<T>(Func<Transaction, T> work) => Transact(work, durable: true);

    internal Vault Vault { get; }

    /// <param name="durable">False for work that may be lost with the power, such as opening a session.</param>
    internal T Transact<T>(Func<Transaction, T> work, bool durable)
    {
        var (result, transaction) = database.Transact(
            () =>
            {
                var transaction = new Transaction(this, database);
                var result = work(transaction);
                transaction.Save();
                return (result, transaction);
            },
            durable
        );
        transaction.NotifyCommitted();
        return result;
    }

    /// <inheritdoc cref="Database.WaitForCommitsSoFar"/>
    internal void WaitForCommitsSoFar() => database.WaitForCommitsSoFar();

    /// <summary>Runs the work and undoes it: for reading while the disk takes no writes.</summary>
    internal T TransactWithoutSaving<T>(Func<Transaction, T> work) =>
        database.Transact(
            () => work(new Transaction(this, database, savesNothing: true)),
            durable: false,
            commit: false
        );

    /// <summary>Reads or changes the player that an account last played as, from outside a request.</summary>
    public T WithPlayer<T>(int id, Func<Player, T> work) =>
        Transact(transaction =>
            work(Account.Find(transaction, id)?.LastPlayer ?? throw new ArgumentException($"No player {id}."))
        );

    public void WithPlayer(int id, Action<Player> work) =>
        WithPlayer(
            id,
            player =>
            {
                work(player);
                return true;
            }
        );

    /// <summary>Makes an account with a player on the first open server, without any client.</summary>
    public PreparedAccount CreateAccount(bool veteran) =>
        Transact(transaction => PreparedAccount.Create(transaction, veteran));

    public void Dispose()
    {
        services.ForEach(service => service.Dispose());
        host.Dispose();
        sweeper.Dispose();
        database.Dispose();
    }

    internal void NotifyServed(string path, IReadOnlyDictionary<string, string> fields)
    {
        Served?.Invoke(path);
        ServedWithFields?.Invoke(path, fields);
    }

    /// <summary>Tells of a failure, whose own failure to be told, such as on a full disk, must not stop the reply.</summary>
    internal void Report(Exception failure)
    {
        try
        {
            Settings.OnFailure(failure);
        }
        catch (Exception) { }
    }

    /// <summary>Brings a file of an older version up to date, once.</summary>
    private void Migrate(Database old)
    {
        Session.MoveFromDocuments(old, Vault);
        ContinueEndpoints.SealCodes(old, Vault);
    }
}
