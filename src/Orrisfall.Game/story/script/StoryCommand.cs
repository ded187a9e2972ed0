using System.Globalization;

namespace Orrisfall.Game;

/// <summary>A command line's name and arguments. Reading one that is absent or malformed throws a <see cref="FormatException"/>.</summary>
public sealed class StoryCommand(string[] items)
{
    public string Name => items.FirstOrDefault() ?? "";

    public string[] Arguments { get; } = [.. items.Skip(1)];

    /// <summary>Arguments count from 1.</summary>
    public string this[int argument] =>
        Has(argument) ? items[argument] : throw new FormatException($"Argument {argument} is missing.");

    public bool Has(int argument) => argument < items.Length;

    public int Whole(int argument) =>
        int.TryParse(this[argument], CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{this[argument]}\" is no whole number.");

    public float Number(int argument) => ParseNumber(this[argument]);

    /// <summary>The pairs of a group such as <c>{moveX:-100,time:0.3}</c>. Keys ignore case.</summary>
    public Dictionary<string, float> Options(int argument)
    {
        var options = new Dictionary<string, float>(StringComparer.OrdinalIgnoreCase);
        foreach (var pair in this[argument].Split(','))
        {
            if (pair.Split(':') is not [var key, var value])
                throw new FormatException($"\"{pair}\" is no option.");
            options[key] = ParseNumber(value);
        }
        return options;
    }

    /// <summary>
    /// The same command with the player's name in its arguments. The name is put in after the line was cut into
    /// items, and never into the command's own name, so that it can neither become a command nor split an argument.
    /// </summary>
    public StoryCommand WithUserName(string userName) =>
        new([Name, .. Arguments.Select(argument => StoryScript.WithUserName(argument, userName))]);

    public override string ToString() => $"[{string.Join(',', items)}]";

    private static float ParseNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"\"{text}\" is no number.");
}
