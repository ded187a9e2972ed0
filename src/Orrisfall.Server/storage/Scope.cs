namespace Orrisfall.Server;

/// <summary>
/// Something that owns documents: a player, a world or an account. A document is any class with public fields, filed
/// under its class name and an optional key. Change it in place; it is saved when the transaction commits.
/// </summary>
public class Scope
{
    private readonly int world;
    private readonly int owner;

    internal Scope(Transaction transaction, int world, int owner)
    {
        Transaction = transaction;
        this.world = world;
        this.owner = owner;
    }

    public Transaction Transaction { get; }
    public MasterData Tables => Transaction.Tables;

    /// <inheritdoc cref="Transaction.Now"/>
    public DateTime Now => Transaction.Now;

    /// <summary><see cref="Now"/> as the wire writes dates.</summary>
    public string NowText => ServerDate.Format(Now);
    public Random Random => Transaction.Settings.Random;

    /// <summary>The document, which is created with its defaults on first use.</summary>
    public T Doc<T>(object? key = null)
        where T : class, new() => Transaction.Documents.Get<T>(IdOf<T>(key));

    /// <summary>The document, or null while there is none.</summary>
    public T? FindDoc<T>(object? key = null)
        where T : class => Transaction.Documents.Find<T>(IdOf<T>(key));

    public void DeleteDoc<T>(object? key = null) => Transaction.Documents.Delete<T>(IdOf<T>(key));

    /// <summary>This owner's documents of one class, in the order of their keys.</summary>
    public IEnumerable<T> AllDocs<T>()
        where T : class =>
        ListDocs<T>().Where(id => id.Owner == owner).Select(Transaction.Documents.Find<T>).OfType<T>();

    /// <summary>The next number, from 1, of a sequence named after a class. No number is given out twice.</summary>
    public int NextId<T>() => ++Transaction.Shared.Doc<Sequence>(DocumentCache.KindOf<T>()).Last;

    private protected List<DocumentId> ListDocs<T>() => Transaction.Documents.List(world, DocumentCache.KindOf<T>());

    private DocumentId IdOf<T>(object? key) => new(world, DocumentCache.KindOf<T>(), owner, key?.ToString() ?? "");

    private sealed class Sequence
    {
        public int Last { get; set; }
    }
}
