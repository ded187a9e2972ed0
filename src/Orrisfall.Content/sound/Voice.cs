/*
 * Synthesises cartoon speech from text. Read turns the words of one line into a voice; Say lays
 * its syllables end to end in a mix, and Sing renders each into its own slice by summing overtones
 * of the pitch and passing them through two resonances that move from one vowel to the next. Room
 * and loudness are applied once, to the finished line.
 */
namespace Orrisfall.Content;

/// <summary>A cartoon voice that says lines of sung vowels.</summary>
/// <param name="Pitch">Its speaking pitch in hertz.</param>
/// <param name="Mouth">A factor on the vowels' resonances: small mouths ring higher.</param>
/// <param name="Growl">How rough it is, from 0 to 1.</param>
internal sealed record Voice(string Name, float Pitch, float Mouth, float Pace, float Growl, int[] Units)
{
    private const float Loudness = 0.2f;
    private const float Gap = 0.015f;
    private const float GrowlRate = 38;

    private static readonly Dictionary<char, (float Low, float High)> Vowels = new()
    {
        ['a'] = (800, 1300),
        ['e'] = (520, 1950),
        ['i'] = (340, 2400),
        ['o'] = (500, 900),
        ['u'] = (360, 800),
    };

    /// <summary>
    /// The name comes first and the options may stand in any order. Words that begin with a digit
    /// become the units, so a name that begins with one would be parsed as a number too.
    /// </summary>
    public static Voice Read(string[] words) =>
        new(
            words[0],
            SoundText.Option(words, "pitch", 300),
            SoundText.Option(words, "mouth", 1),
            SoundText.Option(words, "pace", 1),
            SoundText.Option(words, "growl", 0),
            [.. words.Where(word => char.IsDigit(word[0])).Select(SoundText.Integer)]
        );

    /// <summary>Says syllables such as <c>ia:0&gt;5:.2</c>: the vowels it moves through, its semitones, its seconds.</summary>
    public SoundClip Say(IEnumerable<string> syllables)
    {
        var fields = syllables.Select(syllable => syllable.Split(':')).ToList();
        // The mix needs its full length up front. At pace 2, a syllable of .2 seconds takes 0.1,
        // plus the gap of 0.015.
        var mix = new Mix(fields.Sum(each => SoundText.Number(each[2]) / Pace + Gap));
        var start = 0f;
        foreach (var field in fields)
        {
            var length = SoundText.Number(field[2]) / Pace;
            // Without a ">", first and last are the same number and the pitch holds still.
            var glide = field[1].Split('>').Select(SoundText.Number).ToArray();
            Sing(mix.Slice(start, length), Vowels[field[0][0]], Vowels[field[0][^1]], glide[0], glide[^1]);
            start += length + Gap;
        }
        mix.AddRoom(0.1f);
        return mix.ToOneShot(Loudness);
    }

    private void Sing(
        Span<float> output,
        (float Low, float High) from,
        (float Low, float High) to,
        float first,
        float last
    )
    {
        const int overtones = 12;
        var (low, high) = (new BandPass(4), new BandPass(6));
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var progress = (float)i / output.Length;
            var pitch = Pitch * MathF.Pow(2, float.Lerp(first, last, progress) / Note.Octave);
            // Adding up the phase keeps the wave unbroken while the pitch glides. Wrapping at a
            // full turn is inaudible because overtones are whole multiples.
            phase = (phase + MathF.Tau * pitch / Mix.SampleRate) % MathF.Tau;
            var throat = 0f;
            // Overtones at or above half the sample rate would fold back as false tones.
            for (var overtone = 1; overtone <= overtones && overtone * pitch < Mix.SampleRate / 2f; overtone++)
                throat += MathF.Sin(phase * overtone) / overtone;
            var vowel =
                low.Next(throat, float.Lerp(from.Low, to.Low, progress) * Mouth)
                + high.Next(throat, float.Lerp(from.High, to.High, progress) * Mouth);
            // Rises over the first eighth and falls over the last third, so syllables start and
            // end without a click.
            var envelope = MathF.Min(progress * 8, 1) * MathF.Min((1 - progress) * 3, 1);
            var roughness = 1 + Growl * MathF.Sin(MathF.Tau * GrowlRate * i / Mix.SampleRate);
            output[i] += (vowel + 0.3f * MathF.Sin(phase)) * envelope * roughness;
        }
    }
}
