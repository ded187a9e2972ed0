using Orrisfall.Content;

namespace Orrisfall.Tests;

/// <summary>Small sets of tables written in place, in the format of the sources.</summary>
internal static class TableFixture
{
    public static readonly DateTime Now = new(2026, 6, 1);

    public static CompiledTables Compile(params (string Table, string Source)[] sources)
    {
        var tables = new TableSet();
        foreach (var (table, source) in sources)
            SourceReader.ReadTable(tables, table + ".psv", source);
        return new CompiledTables(tables, []);
    }

    public static MasterData Load(params (string Table, string Source)[] sources) => Compile(sources).Load(Now);
}
