namespace Orrisfall.Content;

/// <summary>The named paints that every drawing shares.</summary>
internal sealed class Palette
{
    public const string Ink = "#2A1B38";

    private readonly Dictionary<string, string[]> tones = [];

    public Palette(IEnumerable<string> lines)
    {
        foreach (var line in lines.Where(line => line.Length > 0 && line[0] != '#'))
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            tones[words[0]] = words[1..];
        }
    }

    /// <summary>The light, middle and dark tone of a paint, or null if the value is not the name of one.</summary>
    public string[]? TonesOf(string? value) => value == null ? null : tones.GetValueOrDefault(value);
}
