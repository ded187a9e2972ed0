/*
 * Turns CSV text into string arrays lazily, one record per step of the caller's loop. Parse lends
 * ReadRecord one list and one builder, and EndField moves each finished field from the builder to
 * the list. Both must be empty when a record starts.
 */
using System.Text;

namespace Orrisfall.Shared;

/// <summary>Splits comma-separated text into records. It accepts any text; blank lines give no record.</summary>
public static class CSVParser
{
    public const char delimiter = ',';
    public const char qualifier = '"';
    private const char ByteOrderMark = '\uFEFF';

    public static IEnumerable<string[]> Parse(string content)
    {
        var record = new List<string>();
        var field = new StringBuilder();
        var position = content.StartsWith(ByteOrderMark) ? 1 : 0;
        while (position < content.Length)
        {
            position = ReadRecord(content, position, record, field);
            // Copied to an array because the list is cleared and reused.
            if (record.Count > 0)
                yield return [.. record];
            record.Clear();
        }
    }

    /// <summary>Reads up to a line break outside quotes, and returns the position after it.</summary>
    private static int ReadRecord(string text, int position, List<string> record, StringBuilder field)
    {
        var quoted = false;
        while (position < text.Length)
        {
            var c = text[position++];
            var next = position < text.Length ? text[position] : '\0';
            // Inside quotes, commas and line breaks are plain text and a doubled quote stands for
            // one, so "a""b" reads as a"b. Outside them, white space before a field is dropped.
            if (quoted)
            {
                if (c != qualifier)
                    field.Append(c);
                else if (next == qualifier)
                    field.Append(text[position++]);
                else
                    quoted = false;
            }
            else if (c == '\n')
                break;
            else if (c == '\r' && next == '\n')
                continue;
            else if (c == delimiter)
                EndField(record, field);
            else if (c == qualifier && field.Length == 0)
                quoted = true;
            else if (field.Length > 0 || !char.IsWhiteSpace(c))
                field.Append(c);
        }
        // Ends the last field: "a," gives two fields, the second empty, while a blank line gives
        // none.
        if (record.Count > 0 || field.Length > 0)
            EndField(record, field);
        return position;
    }

    private static void EndField(List<string> record, StringBuilder field)
    {
        record.Add(field.ToString());
        field.Clear();
    }
}
