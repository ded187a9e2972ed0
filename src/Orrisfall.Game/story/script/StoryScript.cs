using System.Text;

namespace Orrisfall.Game;

/// <summary>A run of text, after which the reader may have to tap.</summary>
public readonly record struct TextData(string Text, bool IsStop);

/// <summary>The syntax of story scripts: comments, bracketed commands and text. See docs/story.md.</summary>
public static class StoryScript
{
    public const string UserNameMarker = "%(USER_NAME)";

    public static string PathOf(string scriptName) => $"{GD.scriptPath}{scriptName}.txt";

    /// <summary>The trimmed lines that are not empty, with the yen sign read as a backslash.</summary>
    public static IEnumerable<string> ScriptToLines(string content) =>
        (content.StartsWith('\uFEFF') ? content[1..] : content)
            .Replace('¥', '\\')
            .Split(['\r', '\n'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    public static bool IsComment(string line) => line[0] == '#';

    /// <summary>Null when the line is no command.</summary>
    public static StoryCommand? CommandOf(string line) =>
        line is ['[', .. var inner, ']'] ? new(ParseCommand(inner)) : null;

    public static IEnumerable<StoryCommand> Commands(string content) =>
        ScriptToLines(content).Select(CommandOf).OfType<StoryCommand>();

    /// <summary>Cuts at the commas outside braces; a group loses its outermost pair.</summary>
    public static string[] ParseCommand(string content)
    {
        var items = new List<string>();
        var item = new StringBuilder();
        var depth = 0;
        foreach (var character in content)
        {
            if (character == ',' && depth == 0)
            {
                items.Add(item.ToString());
                item.Clear();
                continue;
            }
            var isOuterBrace = character switch
            {
                '{' => depth++ == 0,
                '}' => depth-- == 1,
                _ => false,
            };
            if (!isOuterBrace)
                item.Append(character);
        }
        if (item.Length > 0)
            items.Add(item.ToString());
        return [.. items];
    }

    /// <summary>Resolves a text line's escapes and cuts it at its page stops. The last segment never stops.</summary>
    public static IEnumerable<TextData> Segments(string line)
    {
        var text = new StringBuilder();
        for (var index = 0; index < line.Length; index++)
        {
            if (line[index] != '\\' || index == line.Length - 1)
            {
                text.Append(line[index]);
                continue;
            }
            switch (line[++index])
            {
                case '\\':
                    text.Append('\\');
                    break;
                case 'n':
                    text.Append('\n');
                    break;
                case 'f':
                    yield return new(text.ToString(), IsStop: true);
                    text.Clear();
                    break;
            }
        }
        yield return new(text.ToString(), IsStop: false);
    }

    /// <summary>A script writes a colour in hexadecimal digits only, without the hash that other notations put first.</summary>
    public static bool TryParseColour(string written, out Color colour)
    {
        colour = Color.White;
        return !written.StartsWith('#') && Color.TryParse(written, out colour);
    }

    /// <summary>Puts the player's name into parsed text, where it can no longer become a command, escape or colour.</summary>
    public static string WithUserName(string text, string userName) =>
        ReplaceIgnoreCase(text, UserNameMarker, Markup.Literal(userName));

    /// <summary>Every <paramref name="find"/> in any case, looked for again only after each text put in.</summary>
    public static string ReplaceIgnoreCase(string source, string find, string replace) =>
        source.Replace(find, replace, StringComparison.OrdinalIgnoreCase);
}
