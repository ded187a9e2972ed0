namespace Orrisfall.Shared;

/// <summary>One record of a table. The public fields of a row class are the table's columns, in order.</summary>
public abstract class BaseTableRow;

/// <summary>A table, for code that handles all tables alike.</summary>
public abstract class BaseTableList
{
    public abstract TableSchema Schema { get; }

    public abstract IEnumerable<BaseTableRow> AllRows { get; }

    /// <summary>Adds the rows of a CSV text. A row replaces the one with its key; no row is ever removed.</summary>
    /// <exception cref="TableException">A record is bad. The rows before it are kept.</exception>
    public abstract void SetRow(string source);

    /// <summary>The row whose key equals a number or text of any type, or null.</summary>
    public abstract BaseTableRow? Find(object key);
}
