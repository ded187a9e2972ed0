using System.Globalization;

namespace Orrisfall.Shared;

/// <summary>The rows of one table by key, in the order in which the keys first occurred.</summary>
public class TableList<TKey, TRow> : BaseTableList
    where TKey : notnull
    where TRow : BaseTableRow, new()
{
    // Nothing is ever removed, which is what keeps a dictionary in insertion order.
    public Dictionary<TKey, TRow> Data { get; } = [];

    public Dictionary<TKey, TRow>.ValueCollection Rows => Data.Values;

    public override TableSchema Schema { get; } = TableSchema.Of(typeof(TRow));

    public override IEnumerable<BaseTableRow> AllRows => Data.Values;

    /// <summary>The row with a key that is known to exist, such as one that another table names.</summary>
    public TRow this[TKey key] =>
        GetRow(key) ?? throw new KeyNotFoundException($"Table {Schema.Name} has no row {key}.");

    public TRow? GetRow(TKey key) => Data.TryGetValue(key, out var row) ? row : null;

    public override BaseTableRow? Find(object key) =>
        GetRow((TKey)Convert.ChangeType(key, typeof(TKey), CultureInfo.InvariantCulture));

    public override void SetRow(string source)
    {
        var number = 0;
        foreach (var record in CSVParser.Parse(source))
        {
            var row = new TRow();
            Schema.Fill(row, record, ++number);
            Data[(TKey)Schema.Key.Get(row)] = row;
        }
    }
}
