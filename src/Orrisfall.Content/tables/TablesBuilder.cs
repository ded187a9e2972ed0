namespace Orrisfall.Content;

/// <summary>Packs the tables: the game's into their bundle, all of them for the server, and the built-in texts.</summary>
internal sealed class TablesBuilder : ContentBuilder
{
    public override string[] Inputs => [CompiledTables.TablesFolder, CompiledTables.TextsFolder, SoundText.Folder];

    public override void Build(ContentOutput output)
    {
        var tables = CompiledTables.FromRepository();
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
