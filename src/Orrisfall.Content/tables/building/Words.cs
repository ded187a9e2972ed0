using System.Globalization;

namespace Orrisfall.Content;

/// <summary>
/// A content text in its three languages. Assign it to a translated column, and the packer puts the Japanese there
/// and the rest in the column's translation table.
/// </summary>
internal readonly record struct Words(string En, string Ja, string Ko)
{
    private const char Separator = '\u001f';

    /// <summary>What a translated column holds while the tables are built. A plain text is the same in all three.</summary>
    public static Words Of(string column) =>
        column.Split(Separator) is [var en, var ja, var ko] ? new(en, ja, ko) : new(column, column, column);

    /// <summary>From "English|Japanese|Korean".</summary>
    public static Words Split(string texts) => Of(texts.Replace('|', Separator));

    public static bool AreIn(string column) => column.Contains(Separator);

    public static implicit operator string(Words words) => words.ToString();

    /// <summary>Fills the placeholders. An argument that is itself words, or a translated column, follows the language.</summary>
    public Words With(params object[] arguments)
    {
        string Fill(string format, Func<Words, string> language) =>
            string.Format(
                CultureInfo.InvariantCulture,
                format,
                Array.ConvertAll(arguments, each => each is Words or string ? language(Of(each.ToString()!)) : each)
            );

        return new(Fill(En, words => words.En), Fill(Ja, words => words.Ja), Fill(Ko, words => words.Ko));
    }

    public Words Replace(string token, Words words) =>
        new(En.Replace(token, words.En), Ja.Replace(token, words.Ja), Ko.Replace(token, words.Ko));

    public override string ToString() => string.Join(Separator, En, Ja, Ko);
}
