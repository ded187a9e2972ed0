using System.Collections.Concurrent;
using System.Reflection;

namespace Orrisfall.Shared;

/// <summary>A table's name and columns, as its row class declares them.</summary>
public sealed class TableSchema
{
    private const string RowSuffix = "Row";
    private static readonly ConcurrentDictionary<Type, TableSchema> Known = new();

    private readonly TableColumn[] columns;

    private TableSchema(Type rowType)
    {
        RowType = rowType;
        Name = rowType.Name[..^RowSuffix.Length];
        columns = [.. ColumnsOf(rowType)];
        Key = columns.FirstOrDefault(column => column.Has<KeyAttribute>()) ?? columns[0];
    }

    public Type RowType { get; }
    public string Name { get; }
    public TableColumn Key { get; }
    public IReadOnlyList<TableColumn> Columns => columns;

    public string FileName => Name + "File";

    /// <summary>Where the table's text lies, in the bundles and in the server's folder alike.</summary>
    public string Path => $"Tables/{FileName}.txt";

    public static TableSchema Of(Type rowType) => Known.GetOrAdd(rowType, type => new TableSchema(type));

    public TableColumn? Column(string name) => Array.Find(columns, column => column.Name == name);

    /// <summary>Sets each column from the field at its position. Extra fields are ignored.</summary>
    internal void Fill(BaseTableRow row, string[] record, int rowNumber)
    {
        for (var i = 0; i < columns.Length; i++)
        {
            if (i < record.Length && columns[i].TryRead(row, record[i]))
                continue;
            var fault = i < record.Length ? $"\"{record[i]}\" is not a valid number" : "the field is missing";
            throw new TableException($"Table {Name}, row {rowNumber}, column {columns[i].Name}: {fault}.");
        }
    }

    private static List<TableColumn> ColumnsOf(Type type)
    {
        if (type == typeof(BaseTableRow))
            return [];
        var found = ColumnsOf(type.BaseType!);
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        foreach (var field in fields.OrderBy(each => each.MetadataToken))
        {
            // Asking whether an attribute is there is cheaper than reading it, and few columns have one.
            var position = field.IsDefined(typeof(PositionAttribute))
                ? field.GetCustomAttribute<PositionAttribute>()!.Index
                : found.Count;
            found.Insert(position, new TableColumn(field));
        }
        return found;
    }
}
