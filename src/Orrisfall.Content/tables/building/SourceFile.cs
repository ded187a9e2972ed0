using System.Text.RegularExpressions;

namespace Orrisfall.Content;

/// <summary>One row of a source: its cells by column name, and the file and line that it came from.</summary>
internal sealed record SourceRow(string Origin, Dictionary<string, string> Cells);

/// <summary>
/// Reads pipe-separated sources: a header row, then one row a line. A line starting with <c>#</c> is a comment, and
/// <c>@ a = 1 | b = 2</c> sets columns for the rows below it. In a cell, <c>\|</c> is a pipe, <c>\s</c> a space
/// and <c>\,</c> a thin space.
/// </summary>
internal static partial class SourceFile
{
    public const string Pattern = "*.psv";

    public static IEnumerable<SourceRow> Parse(string fileName, string text)
    {
        string[]? header = null;
        var shared = new Dictionary<string, string>();
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            var origin = $"{fileName}:{index + 1}";
            if (line == "" || line.StartsWith('#'))
                continue;
            if (line.StartsWith('@'))
                ReadSharedCells(origin, line[1..], shared);
            else if (header == null)
                header = ReadHeader(origin, line);
            else
                yield return ReadRow(origin, line, header, shared);
        }
    }

    private static string[] ReadHeader(string origin, string line)
    {
        var header = Split(line);
        return header.Distinct().Count() == header.Length
            ? header
            : throw new TableException($"{origin}: the header names a column twice.");
    }

    private static void ReadSharedCells(string origin, string line, Dictionary<string, string> shared)
    {
        foreach (var cell in Split(line))
        {
            if (cell.Split('=', 2, StringSplitOptions.TrimEntries) is not [var column, var value])
                throw new TableException($"{origin}: expected \"column = value\", not \"{cell}\".");
            shared[column] = value;
        }
    }

    private static SourceRow ReadRow(string origin, string line, string[] header, Dictionary<string, string> shared)
    {
        var values = Split(line);
        if (values.Length != header.Length)
            throw new TableException($"{origin}: {values.Length} cells, but the header has {header.Length}.");
        var cells = new Dictionary<string, string>(shared);
        foreach (var (column, value) in header.Zip(values))
            if (value != "" || !cells.ContainsKey(column))
                cells[column] = value;
        return new SourceRow(origin, cells);
    }

    private static string[] Split(string line) =>
        Array.ConvertAll(
            Separator().Split(line),
            cell => cell.Trim(' ', '\t').Replace(@"\|", "|").Replace(@"\s", " ").Replace(@"\,", "\u2009")
        );

    [GeneratedRegex(@"(?<!\\)\|")]
    private static partial Regex Separator();
}
