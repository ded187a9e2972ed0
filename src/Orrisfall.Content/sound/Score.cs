/*
 * Parses a tune when constructed and synthesises it in Perform, which changes no field and so can
 * be called again. The first statement holds the settings, the second the chords, and each later
 * one a part. PlayPart lays a part out with Steps, turns its tokens into pitches through Semitones
 * and ChordTone, and plays them into a shared Mix. Times are counted in bars until they are
 * multiplied by barSeconds.
 */
namespace Orrisfall.Content;

/// <summary>A tune in the notation of docs/art.md: settings, a line of chords, and a line for each instrument.</summary>
internal sealed class Score
{
    /// <summary>
    /// A note sounds for 94% of its steps, which leaves a small gap before the next.
    /// </summary>
    private const float Legato = 0.94f;
    private const float OffBeat = 0.85f;
    private const float Ghost = 0.5f;

    private static readonly Dictionary<string, int[]> ChordShapes = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
    };

    private readonly string[][] chords;
    private readonly (string[] Head, string[][] Bars)[] parts;
    private readonly float barSeconds;
    /// <summary>
    /// In semitones, added to chord tones and named notes alike, but not to drum strokes.
    /// </summary>
    private readonly float transposition;
    private readonly float room;

    public Score(IEnumerable<string> lines)
    {
        // An indented line carries on the one before.
        var statements = string.Join('\n', lines).Replace("\n ", " ").Split('\n');
        var settings = SoundText.Words(statements[0]);
        // With the defaults, 4 beats at 120 a minute make a bar of 2 seconds.
        barSeconds = SoundText.Option(settings, "beats", 4) * 60 / SoundText.Option(settings, "tempo", 120);
        transposition = SoundText.Option(settings, "transpose", 0);
        room = SoundText.Option(settings, "room", 0.5f);
        chords = ReadLine(statements[1]).Bars;
        parts = [.. statements.Skip(2).Select(ReadLine)];
    }

    public Mix Perform()
    {
        var mix = new Mix(chords.Length * barSeconds);
        foreach (var (head, bars) in parts)
            PlayPart(mix, head, bars);
        // The room echoes what is in the mix at this moment, so it has to follow the last part.
        mix.AddRoom(room);
        return mix;
    }

    private static (string[] Head, string[][] Bars) ReadLine(string line)
    {
        var cells = line.Split('|').Select(SoundText.Words).ToArray();
        // Empty cells are dropped, so a closing bar line adds no bar; a silent bar needs a "." in
        // it.
        return (cells[0], [.. cells.Skip(1).Where(bar => bar.Length > 0)]);
    }

    private void PlayPart(Mix mix, string[] head, string[][] bars)
    {
        var instrument = Instruments.Named(head[0]);
        var gain = SoundText.Option(head, "gain", 1);
        var octave = (int)SoundText.Option(head, "octave", 4);
        // Bars are written from 1 and "to" is included: from=3 to=4 gives 2 and 4 here, which
        // plays indexes 2 and 3.
        var firstBar = (int)SoundText.Option(head, "from", 1) - 1;
        var lastBar = (int)SoundText.Option(head, "to", chords.Length);
        var steps = Steps(bars, firstBar, lastBar).ToList();
        for (var i = 0; i < steps.Count; i++)
        {
            var (token, start, length) = steps[i];
            // The steps form one flat list, so a note can be held across a bar line.
            for (var held = i + 1; held < steps.Count && steps[held].Token == "-"; held++)
                length += steps[held].Length;
            // Full stress falls on the start and the middle of a bar: of four even steps, the
            // second and fourth get 0.85.
            var stress = gain * (start % 0.5f == 0 ? 1 : OffBeat);
            // A stroke keeps its instrument's own length and pitches, so holds and the octave do
            // not touch it.
            if (token is "x" or "o")
                instrument.Play(
                    mix,
                    instrument.Stroke with
                    {
                        Start = start * barSeconds,
                        Gain = token == "x" ? stress : stress * Ghost,
                    }
                );
            else
                foreach (
                    var pitch in Semitones(token, start, octave)
                        .Select(semitone => Note.Hertz(semitone + transposition))
                )
                    instrument.Play(
                        mix,
                        new Note(start * barSeconds, length * barSeconds * Legato, pitch, pitch, stress)
                    );
        }
    }

    /// <summary>A bar's tokens share it evenly, and a part repeats until its last bar. Times are in bars.</summary>
    private static IEnumerable<(string Token, float Start, float Length)> Steps(
        string[][] bars,
        int firstBar,
        int lastBar
    ) =>
        from bar in Enumerable.Range(firstBar, lastBar - firstBar)
        let tokens = bars[(bar - firstBar) % bars.Length]
        from step in Enumerable.Range(0, tokens.Length)
        select (tokens[step], bar + (float)step / tokens.Length, 1f / tokens.Length);

    /// <summary>
    /// For a G chord "*" folds 7, 11 and 14 into 7, 11 and 2. A named note such as c4 brings its
    /// own octave and ignores the part's.
    /// </summary>
    private IEnumerable<int> Semitones(string token, float start, int octave) =>
        token switch
        {
            "." or "-" => [],
            // Folded into one octave, so that the voices move little from chord to chord.
            "*" => Enumerable.Range(0, 3).Select(tone => ChordTone(start, tone) % Note.Octave + octave * Note.Octave),
            [>= '1' and <= '9' and var digit] => [ChordTone(start, digit - '1') + octave * Note.Octave],
            _ => [Note.Semitone(token)],
        };

    /// <summary>
    /// Tones past the end of the shape climb an octave: on a C chord the digit 5 arrives as tone 4
    /// and gives 0 + 4 + 12 = 16.
    /// </summary>
    private int ChordTone(float start, int tone)
    {
        var bar = chords[(int)start];
        // Chords share their bar evenly, so with two of them a start of 3.75 picks the second in
        // bar index 3.
        var root = Note.PitchClass(bar[(int)(start % 1 * bar.Length)], out var quality);
        var shape =
            ChordShapes.GetValueOrDefault(quality) ?? throw new FormatException($"'{quality}' is no kind of chord.");
        return root + shape[tone % shape.Length] + tone / shape.Length * Note.Octave;
    }
}
