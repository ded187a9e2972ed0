namespace Orrisfall.Content;

/// <summary>One sound of an instrument. Times are in seconds; the pitch, in hertz, glides from one to the other.</summary>
internal readonly record struct Note(float Start, float Length, float Pitch, float EndPitch, float Gain)
{
    public const int Octave = 12;

    private const int ConcertA = 57;
    private const float ConcertPitch = 440;
    private const string Letters = "c d ef g a b";

    public static float Hertz(float semitone) => ConcertPitch * MathF.Pow(2, (semitone - ConcertA) / Octave);

    /// <summary>Semitones above the lowest C of a name such as <c>c4</c>, <c>f#5</c> or <c>bb3</c>.</summary>
    public static int Semitone(string name) => PitchClass(name, out var rest) + Octave * SoundText.Integer(rest);

    /// <summary>Reads the letter and any sharp or flat that start a note or a chord.</summary>
    public static int PitchClass(string name, out string rest)
    {
        var letter = Letters.IndexOf(char.ToLowerInvariant(name[0]));
        if (letter < 0)
            throw new FormatException($"'{name}' is not a note.");
        var accidental = name.ElementAtOrDefault(1) switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        rest = name[(1 + Math.Abs(accidental))..];
        return letter + accidental;
    }
}
