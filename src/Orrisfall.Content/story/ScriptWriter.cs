/*
 * Collects a scene's commands in one list of three-language lines. Add must be called in
 * screenplay order, because it sorts each line into raw command, speech or direction, and the
 * latter two read or change who is standing where. Finish closes the script and joins the list
 * once per language. Lines that make no sense raise a FormatException, to which StorySource adds
 * the scene and the line.
 */
using System.Text.RegularExpressions;

namespace Orrisfall.Content;

/// <summary>Turns one scene's screenplay, line by line, into a script for the story player in each language.</summary>
internal sealed partial class ScriptWriter(Dictionary<string, StoryRole> roles)
{
    private const string Calm = "calm";

    /// <summary>Each mood's picture, and the little movement that goes with it.</summary>
    private static readonly Dictionary<string, (string Image, string? Gesture)> Moods = new()
    {
        [Calm] = ("01", null),
        ["happy"] = ("02", "{jump:14,time:0.25}"),
        ["angry"] = ("03", "{swing:7,time:0.12,repeat:2}"),
        ["sad"] = ("04", "{jump:-10,time:0.6}"),
        ["surprised"] = ("05", "{jump:36,time:0.25}"),
    };

    /// <summary>Two figures at full size would overlap and be cut by the screen's edges.</summary>
    private static readonly Dictionary<string, string> SideFraming = new()
    {
        ["2"] = "{scale:0.84,moveX:45,moveY:-60}",
        ["6"] = "{scale:0.84,moveX:-45,moveY:-60}",
    };

    // The bare BG clears the black backdrop that an earlier scene may have left.
    private readonly List<Words> script = [Words.Of("[START]"), Words.Of("[BG]")];
    /// <summary>
    /// Who stands at which position. Only enter and exit directions update it; raw commands in
    /// brackets are written without touching it.
    /// </summary>
    private readonly Dictionary<string, StoryRole> standingAt = [];

    public void Add(string line)
    {
        // The bracket is tested first, so a raw command may contain bars. In it, $name becomes
        // that role's id. Speech needs exactly four fields: cue, English, Japanese and Korean.
        if (line.StartsWith('['))
            Write(RoleMention().Replace(line, mention => $"{RoleOf(mention.Groups[1].Value).Id}"));
        else if (line.Split('|', StringSplitOptions.TrimEntries) is [var cue, var en, var ja, var ko])
            Say(WordsIn(cue), new(en, ja, ko));
        else
            Direct(WordsIn(line));
    }

    /// <summary>
    /// Appends the end mark to the list, so it is to be called once, after the last line.
    /// </summary>
    public Words Finish()
    {
        Write("[END]");
        return new(Join(line => line.En), Join(line => line.Ja), Join(line => line.Ko));

        string Join(Func<Words, string> language) => string.Join('\n', script.Select(language));
    }

    private void Direct(string[] direction)
    {
        switch (direction)
        {
            case ["scene", var place]:
                Write($"[BG,{place},{{fade:0.4}}]");
                break;
            // Names and positions come in pairs, so one direction can bring in several figures. An
            // odd count falls through to the exception.
            case ["enter", .. var entrances] when entrances.Length % 2 == 0:
                foreach (var entrance in entrances.Chunk(2))
                    Enter(RoleOf(entrance[0]), entrance[1]);
                break;
            case ["exit", var name]:
                Exit(RoleOf(name));
                break;
            default:
                throw new FormatException("this is no direction, and no speech in three languages");
        }
    }

    /// <summary>A newcomer takes the place of whoever stands there.</summary>
    private void Enter(StoryRole role, string position)
    {
        if (standingAt.TryGetValue(position, out var replaced))
            Write($"[CHR_DELETE,{replaced.Id}]");
        standingAt[position] = role;
        var command = Cast.IsHero(role.Id) ? "CHR_REGISTER" : "NPC_REGISTER";
        // The doubled braces leave a literal {0} in the command, which With then fills with the
        // name in each language.
        script.Add(Words.Of($"[{command},{role.Id},{Cast.KeyOf(role.Id)},{{0}}]").With(role.Name));
        Write($"[CHR_SHOW,{role.Id},{position},{Moods[Calm].Image}]");
        if (SideFraming.TryGetValue(position, out var framing))
            Write($"[CHR_ACTION,{role.Id},{framing}]");
    }

    private void Exit(StoryRole role)
    {
        // The matches are copied first, since the loop removes from the dictionary that the query
        // reads.
        foreach (var (position, _) in standingAt.Where(place => place.Value == role).ToList())
            standingAt.Remove(position);
        Write($"[CHR_ACTION,{role.Id},{{fadeOut:1,time:0.4}}]");
        Write("[WAIT]");
    }

    /// <summary>With a number of seconds in its cue, a line goes by itself instead of waiting for a tap.</summary>
    private void Say(string[] cue, Words text)
    {
        // A cue of one word means a calm speaker. An empty cue is narration: the name stays blank
        // and the ids of all who stand there follow, as in [NAME,,3,7].
        if (cue is [var name, ..])
            Cue(RoleOf(name), cue.ElementAtOrDefault(1) ?? Calm);
        else
            Write($"[NAME,,{string.Join(',', standingAt.Values.Select(role => role.Id))}]");
        // StorySource adds this role when it compiles a scene once per hero; the text's {0} then
        // becomes that hero's name.
        if (roles.TryGetValue("hero", out var hero))
            text = text.With(hero.Name);

        // Three words, such as "name happy 1.5", make a timed line. The mood cannot be left out
        // here, as the seconds are recognised by being third. The text goes without the \f that
        // other lines end in.
        if (cue is [var speaker, _, var seconds])
        {
            script.Add(text);
            Write($"[CHR_ACTION,{RoleOf(speaker).Id},{{delay:{seconds}}}]");
        }
        else
            script.Add(Words.Of(@"{0}\f").With(text));
    }

    private void Cue(StoryRole speaker, string mood)
    {
        if (!Moods.TryGetValue(mood, out var look))
            throw new FormatException($"there is no mood \"{mood}\"");
        script.Add(Words.Of("[NAME,{0}]").With(speaker.Name));
        // Someone who is not on stage is named but has no figure to change. The mood was checked
        // before this, so a misspelt one fails either way.
        if (!standingAt.ContainsValue(speaker))
            return;
        Write($"[CHR_FACE,{speaker.Id},{look.Image}]");
        if (look.Gesture != null)
            Write($"[CHR_ACTION,{speaker.Id},{look.Gesture}]");
    }

    private StoryRole RoleOf(string name) =>
        roles.GetValueOrDefault(name) ?? throw new FormatException($"nobody is called \"{name}\"");

    private void Write(string command) => script.Add(Words.Of(command));

    private static string[] WordsIn(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [GeneratedRegex(@"\$(\w+)")]
    private static partial Regex RoleMention();
}
