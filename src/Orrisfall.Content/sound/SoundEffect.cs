/*
 * Reads effects from text and synthesises one when Render is called. NotesOf turns each layer into
 * notes, which are played into one Mix; the room follows, and the clip is closed as a loop or a
 * one-shot.
 */
namespace Orrisfall.Content;

/// <summary>A sound effect in the notation of docs/art.md: a line of keys, then an indented line for each layer.</summary>
internal sealed class SoundEffect(string[] head, IReadOnlyList<string[]> layers)
{
    private const float Loudness = 0.24f;

    /// <summary>The sound ids that play it. The first also names its file.</summary>
    public string[] Keys { get; } = Plain(head);

    public bool Loops => LoopSeconds > 0;

    private float LoopSeconds => SoundText.Option(head, "loop", 0);

    /// <summary>
    /// A line that is not indented starts a new effect; its indented lines become the layers.
    /// </summary>
    public static IEnumerable<SoundEffect> Read(IEnumerable<string> lines) =>
        from block in string.Join('\n', lines).Replace("\n ", ";").Split('\n')
        let rows = block.Split(';').Select(SoundText.Words).ToArray()
        select new SoundEffect(rows[0], rows[1..]);

    public SoundClip Render()
    {
        var notes = layers.SelectMany(NotesOf).ToList();
        // A loop's length comes from its option, so later sound wraps round to the start. A
        // one-shot ends with its last note and needs at least one.
        var mix = new Mix(Loops ? LoopSeconds : notes.Max(each => each.Note.Start + each.Note.Length));
        foreach (var (instrument, note) in notes)
            instrument.Play(mix, note);
        mix.AddRoom(SoundText.Option(head, "room", 0.15f));
        var loudness = Loudness * SoundText.Option(head, "level", 1);
        return Loops ? mix.ToLoop(loudness) : mix.ToOneShot(loudness);
    }

    private static IEnumerable<(Instrument Instrument, Note Note)> NotesOf(string[] layer)
    {
        var instrument = Instruments.Named(layer[0]);
        var start = SoundText.Option(layer, "at", 0);
        var step = SoundText.Option(layer, "step", 0);
        var length = SoundText.Option(layer, "len", 0.15f);
        var gain = SoundText.Option(layer, "gain", 1);
        // With at=0.1 and step=0.05 the third note starts at 0.2. A word without ">" is both ends
        // of its glide, so its pitch is steady.
        return Plain(layer)
            .Skip(1)
            .Select(word => word.Split('>'))
            .Select(
                (glide, index) =>
                    (instrument, new Note(start + index * step, length, Pitch(glide[0]), Pitch(glide[^1]), gain))
            );
    }

    /// <summary>
    /// A leading digit means hertz, anything else a note name.
    /// </summary>
    private static float Pitch(string word) =>
        char.IsDigit(word[0]) ? SoundText.Number(word) : Note.Hertz(Note.Semitone(word));

    private static string[] Plain(string[] words) => [.. words.Where(word => !word.Contains('='))];
}
