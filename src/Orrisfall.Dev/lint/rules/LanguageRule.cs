/*
 * Compares the three language columns of every text and reports the first fault of each row's
 * text. Check finds an English column by its name, derives the Japanese and Korean names from it
 * and passes the three cells to FaultOf. That method runs its tests in a fixed order, from missing
 * text to mixed-up columns, untranslated text and differing placeholders, and the later ones build
 * on the earlier. The patterns at the end define what counts as a script, a sentence or a
 * placeholder.
 */
using System.Text.RegularExpressions;

namespace Orrisfall.Dev;

/// <summary>Every text is written in all three languages, with the same placeholders.</summary>
internal sealed partial class LanguageRule : ILintRule
{
    public void Check(Lint lint)
    {
        foreach (var table in lint.Tables.AllTables)
        foreach (
            var english in table.Schema.Columns.Where(column =>
                column.Name.StartsWith("str_") && column.Name.Contains("_en")
            )
        )
        {
            // Swaps the language part of the name, so "str_a_en" leads to "str_a_ja", or to
            // "str_a_jp" if there is no such column. A Korean column is taken for granted.
            TableColumn? Sibling(string language) => table.Schema.Column(english.Name.Replace("_en", language));
            var (japanese, korean) = (Sibling("_ja") ?? Sibling("_jp")!, Sibling("_kr")!);
            foreach (var row in table.AllRows)
                if (FaultOf(english.GetText(row), japanese.GetText(row), korean.GetText(row)) is { } fault)
                    lint.Report(fault, Lint.Where(row));
        }
    }

    private static string? FaultOf(string english, string japanese, string korean)
    {
        string[] texts = [english, japanese, korean];
        // Three empty cells are no fault; they leave at the next test, being equal and without a
        // space.
        if (texts.Contains("") && texts.Any(text => text != ""))
            return "a language is missing";
        // One word that is the same in every column is a name, such as a language's own.
        if (texts.Distinct().Count() == 1 && !english.Contains(' '))
            return null;
        // Only kana give Japanese away here, so Chinese characters in the English or Korean column
        // are not reported.
        if (Kana().IsMatch(english + korean) || Hangul().IsMatch(english + japanese))
            return "a text is in another language's column";
        if (texts.Distinct().Count() == 1 && Sentence().IsMatch(english))
            return "the text is not translated";
        // English left in one column while the other is translated.
        if (Sentence().IsMatch(Bare(japanese)) && !Japanese().IsMatch(japanese))
            return "the Japanese is in English";
        // Placeholders and colour marks go first, as the letters inside them are not English text.
        // A Korean text may hold English phrases as long as it has some Hangul.
        if (Sentence().IsMatch(Bare(korean)) && !Hangul().IsMatch(korean))
            return "the Korean is in English";
        return texts.Select(Placeholders).Distinct().Count() > 1 ? "the languages have different placeholders" : null;
    }

    /// <summary>
    /// Lists the placeholder names once each and sorted, so order, repetition and format do not
    /// count: "{1} {0:N0} {0}" gives "0 1".
    /// </summary>
    private static string Placeholders(string text) =>
        string.Join(' ', Placeholder().Matches(text).Select(match => match.Groups[1].Value).Distinct().Order());

    /// <summary>The text without its placeholders and colour marks.</summary>
    private static string Bare(string text) => Markup().Replace(text, " ");

    [GeneratedRegex(@"\{[^}]*\}|\[[^\]]*\]")]
    private static partial Regex Markup();

    [GeneratedRegex("[ぁ-んァ-ン一-龯]")]
    private static partial Regex Japanese();

    [GeneratedRegex(@"\{([\w.]+)[^}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("[ぁ-んァ-ン]")]
    private static partial Regex Kana();

    [GeneratedRegex("[가-힣]")]
    private static partial Regex Hangul();

    /// <summary>
    /// Two small letters, a space and two more letters: "Tap here" matches, while "OK 10" does not.
    /// </summary>
    [GeneratedRegex("[a-z]{2} [A-Za-z]{2}")]
    private static partial Regex Sentence();
}
