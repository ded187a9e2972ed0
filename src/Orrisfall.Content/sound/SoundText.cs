using System.Globalization;

namespace Orrisfall.Content;

/// <summary>What the text files of <c>content/sound</c> share: words, numbers and comments.</summary>
internal static class SoundText
{
    public const string Folder = "content/sound";

    /// <summary>The lines of a file that are neither empty nor comments.</summary>
    public static IEnumerable<string> Lines(string file) =>
        File.ReadLines(Repository.PathOf($"{Folder}/{file}"))
            .Select(line => line.TrimEnd())
            .Where(line => line.Length > 0 && line[0] != '#');

    public static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    public static int Integer(string word) => int.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>The value of a word such as <c>gain=0.5</c>.</summary>
    public static float Option(string[] words, string name, float otherwise) =>
        words.FirstOrDefault(word => word.StartsWith(name + "=", StringComparison.Ordinal)) is { } option
            ? Number(option[(name.Length + 1)..])
            : otherwise;
}
