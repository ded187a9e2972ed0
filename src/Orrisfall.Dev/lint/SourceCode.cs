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
            .Select(group => (group.Value, PlaceOf(group)));

    /// <summary>The values of an enumeration that the file names.</summary>
    public IEnumerable<(T Value, string Where)> MembersOf<T>()
        where T : struct, Enum =>
        Regex
            .Matches(text, $@"\b{typeof(T).Name}\.(\w+)")
            .Select(match => match.Groups[1])
            .Where(group => Enum.IsDefined(typeof(T), group.Value))
            .Select(group => (Enum.Parse<T>(group.Value), PlaceOf(group)));

    private string PlaceOf(Group group) => $"{name}:{text.AsSpan(0, group.Index).Count('\n') + 1}";

    [GeneratedRegex(@"^[ \t]*//.*$", RegexOptions.Multiline)]
    private static partial Regex CommentLine();
}
