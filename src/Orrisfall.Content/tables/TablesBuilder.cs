namespace Orrisfall.Content;

/// <summary>Packs the tables: the game's into their bundle, all of them for the server, and the built-in texts.</summary>
/// <param name="rows">Rows by table, in the sources' form, that take the place of the rows of the same keys.</param>
internal sealed class TablesBuilder(IReadOnlyList<(string Table, string Source)> rows) : ContentBuilder
{
    public TablesBuilder()
        : this([]) { }

    public override string[] Inputs => [CompiledTables.TablesFolder, CompiledTables.TextsFolder, SoundText.Folder];

    internal override bool Cached => rows.Count == 0;

    public override void Build(ContentOutput output)
    {
        var tables = CompiledTables.FromRepository(rows);
        output.BuiltIn.AddText(SystemString.BuiltInTable, tables.BuiltInTextsCsv);
        foreach (var schema in TableSet.Schemas)
        {
            var csv = tables.Csv(schema);
            output.AddServerFile(schema.Path, csv);
            if (!schema.RowType.IsDefined(typeof(ServerTableAttribute), inherit: false))
                output.Remote("tables").AddText(schema.Path, csv);
        }
    }
}
