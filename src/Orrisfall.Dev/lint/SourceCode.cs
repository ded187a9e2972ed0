using System.Text.RegularExpressions;
using Orrisfall.Content;

namespace Orrisfall.Dev;

/// <summary>A C# file, searched for the names that it spells out.</summary>
internal sealed partial class SourceCode(string name, string source)
{
    private readonly string text = CommentLine().Replace(source, "");

    public static IReadOnlyList<SourceCode> Read(string folder) =>
        [
            .. Repository
                .FilesIn(folder, "*.cs")
                .Select(file => $"{folder}/{file}")
                .Select(file => new SourceCode(file, File.ReadAllText(Repository.PathOf(file)))),
        ];

    /// <summary>
    /// The whole string literals that match <paramref name="value"/> and follow <paramref name="before"/>, both regular
    /// expressions. A literal that is interpolated or joined to something is only part of a name, and is passed over.
    /// </summary>
    public IEnumerable<(string Value, string Where)> Literals(string value, string before = "") =>
        Regex
            .Matches(text, $"\"(?<={before}\\s*\")(?<![$+]\\s*\")(?<value>{value})\"(?!\\s*\\+)")
            .Select(match => match.Groups["value"])
            .Select(group => (group.Value, $"{name}:{text.AsSpan(0, group.Index).Count('\n') + 1}"));

    [GeneratedRegex(@"^[ \t]*//.*$", RegexOptions.Multiline)]
    private static partial Regex CommentLine();
}
