/*
 * Reports duplicate keys found in the sources, then tests the cells of every table against their
 * column's attributes. FaultFinder turns a column into a function from a cell's text to a fault,
 * or null if the text is fine, and Check runs it over all rows.
 */
namespace Orrisfall.Dev;

/// <summary>No key is written twice, and each cell is what its column's attributes promise.</summary>
internal sealed class ColumnRule : ILintRule
{
    public void Check(Lint lint)
    {
        foreach (var (origin, problem) in lint.Sources.Duplicates)
            lint.Report(problem, origin);

        foreach (var table in lint.Tables.AllTables)
        foreach (var column in table.Schema.Columns)
        {
            // The finder is made once for each column, so the target table is not looked up again
            // for each cell; a column without a rule is skipped whole.
            if (FaultFinder(lint.Tables, column) is not { } faultOf)
                continue;
            // An empty cell is never a fault, whatever its column promises.
            foreach (var row in table.AllRows)
                if (column.GetText(row) is not "" and var text && faultOf(text) is { } fault)
                    lint.Report(fault, Lint.Where(row, column));
        }
    }

    private static Func<string, string?>? FaultFinder(MasterData tables, TableColumn column)
    {
        if (column.Mark<RefAttribute>() is { } reference)
        {
            var target = tables.TableOf(reference.RowType);
            // In a number column a key below 1 refers to nothing, so "0" passes while "7" must be
            // a row of the target. A text key must be found.
            return key =>
                (!column.IsText && long.Parse(key) < 1) || target.Find(key) != null
                    ? null
                    : $"{target.Schema.Name} has no row {key}";
        }
        if (column.Mark<OneOfAttribute>() is { Names: var names })
            return name => names.Contains(name) ? null : $"\"{name}\" is not one of {string.Join(", ", names)}";
        if (column.Has<DateAttribute>())
            return date => TableDate.TryParse(date, out _) ? null : $"\"{date}\" is not a date";
        return null;
    }
}
