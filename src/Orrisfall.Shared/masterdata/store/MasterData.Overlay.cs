namespace Orrisfall.Shared;

public partial class MasterData
{
    /// <summary>Replaces the Japanese content texts in the rows. A row without a translation keeps its text.</summary>
    public void Translate(Translation language)
    {
        var korean = language == Translation.Korean;
        foreach (var table in AllTables)
        foreach (var column in table.Schema.Columns.Where(each => each.IsText))
        {
            if (column.Mark<TranslatedAttribute>() is { } other)
                Overlay(table, column, TableOf(other.Table.RowType), korean ? other.Korean : other.English);
            else if (column.Mark<SelfTranslatedAttribute>() is { } own)
                Overlay(table, column, table, table.Schema.Column(korean ? own.Korean : own.English)!);
        }
    }

    private static void Overlay(BaseTableList table, TableColumn target, BaseTableList texts, TableColumn source)
    {
        foreach (var row in table.AllRows)
        {
            // Translations go by the first column, even where it is not the key, and by an item id's low 32 bits.
            var id = table.Schema.Columns[0].Get(row);
            if (texts.Find(id is long wide ? (int)wide : id) is { } translation)
                target.Set(row, source.Get(translation));
        }
    }
}
