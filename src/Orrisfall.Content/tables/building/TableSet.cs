namespace Orrisfall.Content;

/// <summary>The rows of all tables while they are being built.</summary>
internal sealed class TableSet
{
    private readonly Dictionary<Type, List<BaseTableRow>> rows = Schemas.ToDictionary(
        schema => schema.RowType,
        _ => new List<BaseTableRow>()
    );
    private readonly Dictionary<BaseTableRow, string> origins = [];

    /// <summary>The game's tables, then the server's own.</summary>
    public static IReadOnlyList<TableSchema> Schemas { get; } =
    [.. new MasterData().Tables.Select(table => table.Schema), .. MasterData.ServerSchemas];

    /// <summary>The source line or formula that is adding rows, for messages.</summary>
    public string Author { get; set; } = "";

    public void Add(params IEnumerable<BaseTableRow> added)
    {
        foreach (var row in added)
        {
            rows[row.GetType()].Add(row);
            origins[row] = Author;
        }
    }

    /// <summary>The rows so far. A formula may fill in columns that their source left out.</summary>
    public List<TRow> Rows<TRow>()
        where TRow : BaseTableRow => [.. rows[typeof(TRow)].Cast<TRow>()];

    public TRow Row<TRow>(int key)
        where TRow : BaseTableRow
    {
        var schema = TableSchema.Of(typeof(TRow));
        return Rows<TRow>().Find(row => schema.Key.GetText(row) == key.ToString())
            ?? throw new TableException($"{Author}: table {schema.Name} has no row {key}.");
    }

    public List<BaseTableRow> RowsOf(TableSchema schema) => rows[schema.RowType];

    public string OriginOf(BaseTableRow row) => origins[row];
}
