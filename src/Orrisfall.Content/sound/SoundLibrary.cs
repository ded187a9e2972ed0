/*
 * Gathers a recipe for each sound from the text files of scores, effects and voices. All reads and
 * parses the text, but synthesis waits until a recipe's Render is called, so SoundTables can list
 * keys cheaply and SoundBuilder can render in parallel. Render makes a new clip at each call and
 * leaves its name to the caller.
 */
namespace Orrisfall.Content;

/// <summary>The values of the sound table's <c>type</c> column.</summary>
public enum SoundKind
{
    /// <summary>
    /// SoundTables writes these numbers into the table, so renumbering them changes its data.
    /// </summary>
    Effect = 1,
    Music = 2,
    Voice = 3,
}

/// <summary>One clip, the sound ids that play it, and how to synthesise it.</summary>
public sealed record SoundRecipe(SoundKind Kind, string Name, string[] Keys, bool Loops, Func<SoundClip> Render)
{
    public string FileName => Name + ".wav";

    public string Path =>
        Kind switch
        {
            SoundKind.Music => "Sound_bgm/",
            SoundKind.Voice => "Sound_voice/",
            _ => "Sound/",
        } + FileName;
}

/// <summary>Every sound written down in <c>content/sound</c>.</summary>
public static class SoundLibrary
{
    /// <summary>
    /// This is the level of a whole loop, whereas the jingle figure is that of the loudest 0.05
    /// seconds, so the two do not compare directly.
    /// </summary>
    private const float MusicLoudness = 0.2f;
    private const float JingleLoudness = 0.26f;

    public static List<SoundRecipe> All() => [.. Music(), .. Jingles(), .. Effects(), .. Voices()];

    /// <summary>The clip of a sound id, for content that holds its own clips, such as skill timelines.</summary>
    public static SoundClip Clip(string key)
    {
        // The text is read again for each lookup, and if two recipes share a key, the first in the
        // order of All wins.
        var recipe =
            All().Find(each => each.Keys.Contains(key))
            ?? throw new KeyNotFoundException($"No sound is called '{key}'.");
        var clip = recipe.Render();
        clip.Name = recipe.Name;
        return clip;
    }

    private static IEnumerable<SoundRecipe> Music() =>
        Scores(
            "music",
            (name, score) => new(SoundKind.Music, name, [name], true, () => score.Perform().ToLoop(MusicLoudness))
        );

    /// <summary>
    /// Jingles count as effects, so they go to the "Sound/" folder and the local bundle although
    /// they are written as scores.
    /// </summary>
    private static IEnumerable<SoundRecipe> Jingles() =>
        Scores(
            "jingles",
            (name, score) => new(SoundKind.Effect, name, [name], false, () => score.Perform().ToOneShot(JingleLoudness))
        );

    private static IEnumerable<SoundRecipe> Scores(string folder, Func<string, Score, SoundRecipe> describe) =>
        Repository
            .FilesIn($"{SoundText.Folder}/{folder}", "*.txt")
            .Select(file =>
                describe(Path.GetFileNameWithoutExtension(file), new Score(SoundText.Lines($"{folder}/{file}")))
            );

    private static IEnumerable<SoundRecipe> Effects() =>
        from file in Repository.FilesIn($"{SoundText.Folder}/effects", "*.txt")
        from effect in SoundEffect.Read(SoundText.Lines($"effects/{file}"))
        select new SoundRecipe(SoundKind.Effect, effect.Keys[0], effect.Keys, effect.Loops, effect.Render);

    /// <summary>Units that share a voice share its clips.</summary>
    private static IEnumerable<SoundRecipe> Voices()
    {
        var lines = SoundText.Lines("lines.txt").Select(SoundText.Words).ToList();
        // Each pair of voice and line gives one clip with a key for every unit and name: units 3
        // and 11 with the names "a,b" give four, from A00003_a to A00011_b. The second word ends
        // the clip's name, and the rest go to Say.
        return from voice in SoundText.Lines("voices.txt").Select(SoundText.Words).Select(Voice.Read)
            from line in lines
            let keys = voice.Units.SelectMany(unit => line[0].Split(',').Select(name => $"A{unit:00000}_{name}"))
            select new SoundRecipe(
                SoundKind.Voice,
                $"{voice.Name}_{line[1]}",
                [.. keys],
                false,
                () => voice.Say(line[2..])
            );
    }
}
