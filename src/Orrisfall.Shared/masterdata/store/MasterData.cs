using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Orrisfall.Shared;

/// <summary>Every game table and the indexes derived from them. Readers leave all of it unchanged.</summary>
public partial class MasterData
{
    private static readonly FieldInfo[] ListFields =
    [
        .. typeof(MasterData)
            .GetFields()
            .Where(field => field.FieldType.IsAssignableTo(typeof(BaseTableList)))
            .OrderBy(field => field.MetadataToken),
    ];

    private readonly Dictionary<Type, BaseTableList> byRowType;

    /// <param name="interfaceTexts">A list that already holds built-in texts, to load the others into.</param>
    public MasterData(systemstringList? interfaceTexts = null)
    {
        systemstringList = interfaceTexts ?? new();
        Tables = [.. ListFields.Select(field => (BaseTableList)field.GetValue(this)!)];
        byRowType = Tables.ToDictionary(table => table.Schema.RowType);
    }

    /// <summary>The tables that the game loads, in order.</summary>
    public IReadOnlyList<BaseTableList> Tables { get; }

    /// <summary>The tables that are loaded here, with the server's own if there are any.</summary>
    public IEnumerable<BaseTableList> AllTables => byRowType.Values;

    public static IEnumerable<TableSchema> ServerSchemas =>
        typeof(MasterData)
            .Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(ServerTableAttribute)))
            .Select(TableSchema.Of)
            .OrderBy(schema => schema.Name, StringComparer.Ordinal);

    /// <summary>Loads all tables, the server's too, from the folder in which the packer put <c>Tables/</c>.</summary>
    public static MasterData Load(string directory, DateTime now) =>
        Load(schema => File.ReadAllText(Path.Combine(directory, schema.Path)), now);

    /// <summary>Loads all tables, the server's too, from their CSV texts. Content texts are left in Japanese.</summary>
    public static MasterData Load(Func<TableSchema, string> textOf, DateTime now)
    {
        var data = new MasterData();
        foreach (var schema in ServerSchemas)
        {
            var listType = typeof(TableList<,>).MakeGenericType(schema.Key.ValueType, schema.RowType);
            data.byRowType[schema.RowType] = (BaseTableList)Activator.CreateInstance(listType)!;
        }
        foreach (var table in data.AllTables)
            table.SetRow(textOf(table.Schema));
        data.InitDictionaries(now);
        return data;
    }

    public BaseTableList TableOf(Type rowType) => byRowType[rowType];

    /// <summary>A table of the server's own, whose key is an int.</summary>
    public TableList<int, TRow> ServerTable<TRow>()
        where TRow : BaseTableRow, new() => (TableList<int, TRow>)TableOf(typeof(TRow));

    /// <summary>Builds every index anew. <paramref name="now"/> selects the current 28-day login missions.</summary>
    public void InitDictionaries(DateTime now)
    {
        // Each of these reads only the tables and fills indexes of its own. Most of their cost at the first load is
        // compiling them, which goes faster side by side.
        try
        {
            Parallel.Invoke(IndexUnits, IndexItems, IndexQuests, () => IndexRewards(now), IndexHome);
        }
        catch (AggregateException faults)
        {
            ExceptionDispatchInfo.Throw(faults.InnerExceptions[0]);
        }
        InitializeHowToGetItem();
    }

    /// <summary>Rows by key, each list in the order given. A key without rows has no entry.</summary>
    private static Dictionary<TKey, List<TRow>> Group<TKey, TRow>(IEnumerable<TRow> rows, Func<TRow, TKey> key)
        where TKey : notnull => rows.GroupBy(key).ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>Rows by key, each list ascending, with ties in the order given.</summary>
    private static Dictionary<int, List<TRow>> Group<TRow>(
        IEnumerable<TRow> rows,
        Func<TRow, int> key,
        Func<TRow, int> order
    ) => rows.GroupBy(key).ToDictionary(group => group.Key, group => group.OrderBy(order).ToList());

    private static Dictionary<int, TRow> FirstBy<TRow>(IEnumerable<TRow> rows, Func<TRow, int> key) =>
        rows.DistinctBy(key).ToDictionary(key);
}
