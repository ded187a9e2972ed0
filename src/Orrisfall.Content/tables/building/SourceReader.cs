/*
 * Fills a TableSet with typed rows read from source text. SourceFile.Parse yields one set of cells
 * per line, and each becomes a row whose columns are looked up in the table's schema by header
 * name. ReadTable takes the table from the file name, while ReadTexts handles interface texts and
 * also returns what it added. Both set the set's Author for each row, and problems surface as a
 * TableException.
 */
namespace Orrisfall.Content;

/// <summary>Turns source rows into table rows.</summary>
internal static class SourceReader
{
    private static readonly string[] Languages = ["en", "ja", "ko"];

    /// <summary>Reads a source named after its table, such as <c>quests/master_wave.psv</c> or <c>sound.voices.psv</c>.</summary>
    public static void ReadTable(TableSet tables, string fileName, string text)
    {
        // Only the part before the first dot counts, so sound.voices.psv fills the table sound,
        // and several files can feed one table.
        var name = Path.GetFileName(fileName).Split('.')[0];
        var schema =
            TableSet.Schemas.FirstOrDefault(each => each.Name == name)
            ?? throw new TableException($"{fileName}: there is no table {name}.");
        foreach (var source in SourceFile.Parse(fileName, text))
        {
            // Set before Add, which records the current Author as the row's origin.
            tables.Author = source.Origin;
            tables.Add(ReadRow(schema, source));
        }
    }

    /// <summary>Reads a file of interface texts, with the columns key, en, ja and ko.</summary>
    public static List<systemstringRow> ReadTexts(TableSet tables, string fileName, string text)
    {
        var read = new List<systemstringRow>();
        foreach (var source in SourceFile.Parse(fileName, text))
        {
            var words = ReadWords(source, "");
            read.Add(
                new()
                {
                    id = Cell(source, "key"),
                    str_en = words.En,
                    str_ja = words.Ja,
                    str_kr = words.Ko,
                }
            );
            tables.Author = source.Origin;
            tables.Add(read[^1]);
        }
        return read;
    }

    private static BaseTableRow ReadRow(TableSchema schema, SourceRow source)
    {
        var row = (BaseTableRow)Activator.CreateInstance(schema.RowType)!;
        foreach (var (header, value) in source.Cells)
        {
            // A header such as name.en belongs to column name. Its value is then all three
            // languages joined, so name.en, name.ja and name.ko each write the same complete text.
            var name = header.Split('.')[0];
            var column =
                schema.Column(name)
                ?? throw new TableException($"{source.Origin}: table {schema.Name} has no column {name}.");
            if (!column.TryRead(row, name == header ? value : ReadWords(source, name + ".")))
                throw new TableException($"{source.Origin}: \"{value}\" is not a valid number for {name}.");
        }
        return row;
    }

    private static Words ReadWords(SourceRow source, string prefix)
    {
        var texts = Array.ConvertAll(Languages, language => Cell(source, prefix + language));
        return new Words(texts[0], texts[1], texts[2]);
    }

    /// <summary>
    /// A blank cell is an empty string and passes; only a missing column throws.
    /// </summary>
    private static string Cell(SourceRow source, string header) =>
        source.Cells.GetValueOrDefault(header)
        ?? throw new TableException($"{source.Origin}: the header lacks {header}.");
}
