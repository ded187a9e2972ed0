/*
 * Holds one ready-made Instrument for each name and hands it out through Named to Score and
 * SoundEffect, which then call Play on it. Renders that run in parallel share these objects, which
 * works because their properties are set only at creation and Play keeps its working arrays in
 * locals. Harmonics, Falling and Glide are shorthand for the table's partials, contours and drum
 * strokes.
 */
namespace Orrisfall.Content;

/// <summary>The band that scores and sound effects can name.</summary>
internal static class Instruments
{
    /// <summary>
    /// A partial's decay of 0 leaves its fading to the envelope, while 3.5 brings it down to about
    /// 3% after a second. The strings' ratios 0.997 and 1.003 beat against each other, some 2.6
    /// times a second at 440 Hz. The zeros in buzz silence the even harmonics, yet must stay,
    /// because a gain's position sets its ratio. The snare's stroke starts at 2400 Hz for the
    /// noise, so its partial of 0.085 sounds at 204 Hz.
    /// </summary>
    private static readonly Dictionary<string, Instrument> ByName = new()
    {
        ["flute"] = new()
        {
            Partials = Harmonics(0.3f, 1, 0.3f, 0.12f, 0.04f),
            Noise = 0.05f,
            Resonance = 4,
            Attack = 0.035f,
            Vibrato = 0.005f,
        },
        ["reed"] = new()
        {
            Partials = Harmonics(0.3f, 0.9f, 0.08f, 0.42f, 0.06f, 0.2f, 0.03f, 0.08f),
            Attack = 0.02f,
            Vibrato = 0.003f,
        },
        ["brass"] = new()
        {
            Partials = Harmonics(0.5f, 0.7f, 0.55f, 0.4f, 0.27f, 0.17f, 0.1f, 0.06f),
            Attack = 0.022f,
            Vibrato = 0.004f,
        },
        ["strings"] = new()
        {
            Partials =
            [
                (0.997f, 0.4f, 0),
                (1.003f, 0.3f, 0),
                (2.004f, 0.28f, 0),
                (2.99f, 0.17f, 0),
                (4.01f, 0.1f, 0),
                (5, 0.06f, 0),
            ],
            Attack = 0.14f,
            Release = 0.35f,
            Vibrato = 0.003f,
        },
        ["harp"] = new() { Partials = Harmonics(3, 1, 0.4f, 0.18f, 0.08f), Release = 0.7f },
        ["lute"] = new() { Partials = Harmonics(4.5f, 0.8f, 0.6f, 0.42f, 0.25f, 0.16f, 0.08f), Release = 0.14f },
        ["bass"] = new() { Partials = Harmonics(1.8f, 1, 0.6f, 0.3f, 0.14f), Attack = 0.008f },
        ["bell"] = new()
        {
            Partials = [(1, 1, 3.5f), (2, 0.3f, 5), (4.07f, 0.16f, 10), (5.4f, 0.08f, 16)],
            Release = 0.8f,
        },
        ["marimba"] = new() { Partials = [(1, 1, 8), (3.98f, 0.3f, 26), (9.2f, 0.08f, 60)], Release = 0.25f },
        ["metal"] = new()
        {
            Partials = [(1, 0.7f, 12), (1.51f, 0.6f, 14), (2.37f, 0.5f, 18), (3.11f, 0.4f, 24)],
            Attack = 0.001f,
            Release = 0.2f,
        },
        ["blip"] = new()
        {
            Partials = [(1, 1, 0), (2, 0.15f, 0)],
            Attack = 0.002f,
            Contour = Falling,
        },
        ["buzz"] = new() { Partials = Harmonics(0, 0.7f, 0, 0.4f, 0, 0.25f, 0, 0.15f), Release = 0.02f },
        ["swell"] = new()
        {
            Partials = [(1, 0.6f, 0), (1.007f, 0.4f, 0), (1.5f, 0.3f, 0), (2.01f, 0.2f, 0)],
            Contour = progress => progress * progress,
            Release = 0.15f,
        },
        ["whoosh"] = new()
        {
            Noise = 1.6f,
            Resonance = 2.5f,
            Contour = progress => 1 - MathF.Abs(2 * progress - 1),
        },
        ["crack"] = new()
        {
            Noise = 2,
            Resonance = 0.9f,
            Attack = 0.001f,
            Contour = Falling,
        },
        ["kick"] = new()
        {
            Partials = [(1, 1.4f, 0)],
            Attack = 0.002f,
            Contour = Falling,
            Stroke = Glide(150, 42, 0.2f),
        },
        ["tom"] = new()
        {
            Partials = [(1, 1, 0), (1.6f, 0.3f, 9)],
            Noise = 0.3f,
            Contour = Falling,
            Stroke = Glide(150, 90, 0.35f),
        },
        ["snare"] = new()
        {
            Partials = [(0.085f, 0.5f, 20)],
            Noise = 2,
            Resonance = 0.6f,
            Attack = 0.001f,
            Contour = Falling,
            Stroke = Glide(2400, 1800, 0.17f),
        },
        ["shaker"] = new()
        {
            Noise = 2,
            Contour = Falling,
            Stroke = Glide(7500, 7000, 0.07f),
        },
        ["cymbal"] = new()
        {
            Noise = 2,
            Resonance = 0.7f,
            Contour = Falling,
            Stroke = Glide(7000, 5000, 1.4f),
        },
    };

    /// <summary>
    /// Names are matched with their case. An unknown one throws when the sound is rendered, not
    /// when its text is read, since that is when the callers look it up.
    /// </summary>
    public static Instrument Named(string name) =>
        ByName.GetValueOrDefault(name) ?? throw new FormatException($"No instrument is called '{name}'.");

    /// <summary>Whole multiples of the pitch; the higher ones die sooner, as on a real string.</summary>
    private static (float, float, float)[] Harmonics(float decay, params float[] gains) =>
        [.. gains.Select((gain, index) => (index + 1f, gain, decay * (1 + index * 0.6f)))];

    /// <summary>
    /// Gives 1 at the start, 0.25 halfway and 0 at the end. Progress stays at 1 after the note's
    /// length, so an instrument with this contour is silent throughout its release.
    /// </summary>
    private static float Falling(float progress) => (1 - progress) * (1 - progress);

    /// <summary>
    /// Start 0 and gain 1 are replaced by Score for each stroke; length and pitches stay. The glide
    /// is geometric, so the kick passes 79 Hz halfway from 150 to 42, not 96.
    /// </summary>
    private static Note Glide(float from, float to, float length) => new(0, length, from, to, 1);
}
