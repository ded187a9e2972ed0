/*
 * Gathers table rows from source files, text files and formulas, tidies them and writes them out
 * as CSV. FromRepository reads the files, runs the formulas on the same table set, puts the
 * caller's own rows in place and hands the set to the constructor, which numbers, deduplicates,
 * dates and translates the rows. After that, Csv and Load only read. Each row carries an origin,
 * taken from the set's Author when it is added, so that problems can be traced to a file or
 * formula.
 */
using System.Text;

namespace Orrisfall.Content;

/// <summary>The CSV texts that the game and the server load, made from the sources and the formulas.</summary>
internal sealed class CompiledTables
{
    public const string TablesFolder = "content/tables";
    public const string TextsFolder = "content/texts";

    /// <summary>Text files named like this hold what must show before anything is downloaded.</summary>
    private const string BuiltInPrefix = "builtin";

    private readonly TableSet tables;
    private readonly List<systemstringRow> builtInTexts;

    /// <summary>
    /// Changes the given table set in place. Numbering comes before the search for duplicates:
    /// where the serial number is the key, all unnumbered rows would otherwise share the key 0 and
    /// all but one be dropped.
    /// </summary>
    public CompiledTables(TableSet tables, List<systemstringRow> builtInTexts)
    {
        this.tables = tables;
        this.builtInTexts = builtInTexts;
        foreach (var schema in TableSet.Schemas)
        {
            NumberRows(schema);
            DropDuplicates(schema);
            FillPeriods(schema);
            SplitTranslations(schema);
        }
    }

    /// <summary>Keys that were written twice. The first row counts, so that a clash stops nobody from playing.</summary>
    public List<(string Origin, string Problem)> Duplicates { get; } = [];

    /// <summary>
    /// Keeps only built-in texts that are still in the tables, so one that was dropped as a
    /// duplicate or replaced does not reappear here.
    /// </summary>
    public string BuiltInTextsCsv =>
        Csv(TableSchema.Of(typeof(systemstringRow)), builtInTexts.Intersect(tables.Rows<systemstringRow>()));

    /// <param name="ownRows">
    /// Rows by table, in the sources' form, that are taken as they stand, in place of any that the sources and the
    /// formulas make with the same keys.
    /// </param>
    public static CompiledTables FromRepository(IReadOnlyList<(string Table, string Source)>? ownRows = null)
    {
        var tables = new TableSet();
        foreach (var (name, text) in SourcesIn(TablesFolder))
            SourceReader.ReadTable(tables, name, text);

        var builtIn = new List<systemstringRow>();
        // False sorts before true, so the built-in files are read first. As the first row of a key
        // counts, a built-in text wins over the same key in another file.
        foreach (var (name, text) in SourcesIn(TextsFolder).OrderBy(source => !IsBuiltIn(source.Name)))
        {
            var texts = SourceReader.ReadTexts(tables, name, text);
            if (IsBuiltIn(name))
                builtIn.AddRange(texts);
        }

        // The formulas run after all sources are read, so they can build on those rows, and a
        // source's row wins over a formula's with the same key.
        foreach (var formula in Formulas())
        {
            tables.Author = formula.GetType().Name;
            formula.Build(tables);
        }
        // Must come before the constructor, whose rule that the first row counts would otherwise
        // discard the caller's rows as duplicates.
        PutInPlace(tables, ownRows ?? []);
        return new CompiledTables(tables, builtIn);
    }

    private static void PutInPlace(TableSet tables, IReadOnlyList<(string Table, string Source)> ownRows)
    {
        // The caller's rows are read into a set of their own, so their keys are known before
        // anything is removed from the main one.
        var own = new TableSet();
        foreach (var (table, source) in ownRows)
            SourceReader.ReadTable(own, table + ".psv", source);
        foreach (var schema in TableSet.Schemas)
        {
            var rows = own.RowsOf(schema);
            var keys = rows.Select(schema.Key.Get).ToHashSet();
            tables.RowsOf(schema).RemoveAll(row => keys.Contains(schema.Key.Get(row)));
            foreach (var row in rows)
            {
                // Carries the origin over; otherwise these rows would be credited to the formula
                // that ran last.
                tables.Author = own.OriginOf(row);
                tables.Add(row);
            }
        }
    }

    /// <summary>Rows with numbers as keys are written in ascending order, whichever source they came from.</summary>
    public string Csv(TableSchema schema)
    {
        var rows = tables.RowsOf(schema);
        // Keys are compared as numbers, so 9 comes before 10. Rows with text keys keep the order
        // in which they were added.
        return Csv(schema, schema.Key.IsText ? rows : rows.OrderBy(row => Convert.ToInt64(schema.Key.Get(row))));
    }

    /// <summary>Where each row of a table came from: a source's file and line, or the formula's name.</summary>
    public IEnumerable<string> OriginsOf(Type rowType) =>
        tables.RowsOf(TableSchema.Of(rowType)).Select(tables.OriginOf);

    public MasterData Load(DateTime now) => MasterData.Load(Csv, now);

    private static bool IsBuiltIn(string fileName) => Path.GetFileName(fileName).StartsWith(BuiltInPrefix);

    private static IEnumerable<(string Name, string Text)> SourcesIn(string folder) =>
        Repository
            .FilesIn(folder, SourceFile.Pattern)
            .Select(file => $"{folder}/{file}")
            .Select(name => (name, File.ReadAllText(Repository.PathOf(name))));

    /// <summary>
    /// Finds the formulas by reflection: a new concrete subclass with a public parameterless
    /// constructor takes part without being registered. Names break ties in Order, so the sequence
    /// is the same on each run.
    /// </summary>
    private static IEnumerable<TableFormula> Formulas() =>
        typeof(TableFormula)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(TableFormula)))
            .Select(type => (TableFormula)Activator.CreateInstance(type)!)
            .OrderBy(formula => formula.Order)
            .ThenBy(formula => formula.GetType().Name, StringComparer.Ordinal);

    private void NumberRows(TableSchema schema)
    {
        if (schema.Columns.FirstOrDefault(column => column.Has<SerialAttribute>()) is not { } serial)
            return;
        var rows = tables.RowsOf(schema);
        // The appended 0 lets Max work on an empty table. Rows numbered 0 count as unnumbered and
        // continue from the highest: 3, 0, 7, 0 becomes 3, 8, 7, 9.
        var last = rows.Select(row => (int)serial.Get(row)).Append(0).Max();
        foreach (var row in rows.Where(each => (int)serial.Get(each) == 0))
            serial.Set(row, ++last);
    }

    private void DropDuplicates(TableSchema schema)
    {
        var first = new Dictionary<object, BaseTableRow>();
        var rows = tables.RowsOf(schema);
        foreach (var row in rows)
        {
            var key = schema.Key.Get(row);
            if (!first.TryAdd(key, row))
                Duplicates.Add(
                    (tables.OriginOf(row), $"{schema.Name} {key} is already in {tables.OriginOf(first[key])}")
                );
        }
        // Refills the same list rather than replacing it, since the table set hands out this list
        // to the other steps.
        rows.Clear();
        rows.AddRange(first.Values);
    }

    /// <summary>A period that is left out is always on.</summary>
    private void FillPeriods(TableSchema schema)
    {
        foreach (var column in schema.Columns.Where(each => each.Has<DateAttribute>()))
        {
            // The column's name decides: "start" or "open" marks a beginning, and any other date
            // column is taken as an end.
            var isStart = column.Name.Contains("start") || column.Name.Contains("open");
            foreach (var row in tables.RowsOf(schema).Where(each => column.GetText(each) == ""))
                column.Set(row, isStart ? TableDate.Always : TableDate.Forever);
        }
    }

    private void SplitTranslations(TableSchema schema)
    {
        // Keyed by target table and id, so that several translated columns of one row fill a
        // single translation row.
        var translations = new Dictionary<(Type, int), BaseTableRow>();
        foreach (var column in schema.Columns.Where(each => each.IsText))
        foreach (var row in tables.RowsOf(schema))
        {
            var text = column.GetText(row);
            if (column.Mark<TranslatedAttribute>() is { } other)
            {
                // The id is read from the first column, which therefore has to hold the row's
                // number in tables with translated columns.
                var key = (other.Table.RowType, (int)Convert.ToInt64(schema.Columns[0].Get(row)));
                if (!translations.TryGetValue(key, out var translation))
                    translations[key] = translation = NewTranslation(other.Table, key.Item2, tables.OriginOf(row));
                // The row itself keeps only the Japanese; all three languages go to the
                // translation row.
                column.Set(row, Words.Of(text).Ja);
                Spread(Words.Of(text), translation, other.English, other.Japanese, other.Korean);
            }
            else if (Words.AreIn(text))
            {
                // Text in several languages is allowed only in a marked column. Here the column
                // itself holds the Japanese, and its neighbours in the same row take the English
                // and Korean.
                var own =
                    column.Mark<SelfTranslatedAttribute>()
                    ?? throw new TableException(
                        $"{tables.OriginOf(row)}: {schema.Name}.{column.Name} has no translations."
                    );
                Spread(Words.Of(text), row, schema.Column(own.English)!, column, schema.Column(own.Korean)!);
            }
        }
    }

    private BaseTableRow NewTranslation(TableSchema table, int id, string origin)
    {
        var row = (BaseTableRow)Activator.CreateInstance(table.RowType)!;
        table.Key.Set(row, id);
        // Credits the new row to the row it translates, so a clash points at the source that has
        // to change.
        tables.Author = origin;
        tables.Add(row);
        return row;
    }

    private static void Spread(
        Words words,
        BaseTableRow row,
        TableColumn english,
        TableColumn japanese,
        TableColumn korean
    )
    {
        english.Set(row, words.En);
        japanese.Set(row, words.Ja);
        korean.Set(row, words.Ko);
    }

    /// <summary>
    /// Writes no header, so readers depend on the order of the schema's columns. Lines end in \n on
    /// every platform.
    /// </summary>
    private static string Csv(TableSchema schema, IEnumerable<BaseTableRow> rows)
    {
        var csv = new StringBuilder();
        foreach (var row in rows)
            csv.AppendJoin(CSVParser.delimiter, schema.Columns.Select(column => Quote(column.GetText(row))))
                .Append('\n');
        return csv.ToString();
    }

    /// <summary>
    /// Quotes a field that holds a comma, quote or line break, or begins with white space, and
    /// doubles the quotes inside: a "b" becomes "a ""b""".
    /// </summary>
    private static string Quote(string field) =>
        field.AsSpan().ContainsAny(",\"\r\n") || field != field.TrimStart()
            ? $"\"{field.Replace("\"", "\"\"")}\""
            : field;
}
