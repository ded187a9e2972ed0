namespace Orrisfall.Content;

/// <summary>A timbre: sine partials and filtered noise under one envelope. Times are in seconds.</summary>
internal sealed class Instrument
{
    private const int SineSteps = 4096;
    private const float VibratoRate = 5.2f;
    private const float VibratoOnset = 0.35f;
    private const float HighestPartial = Mix.SampleRate * 0.45f;

    private static readonly float[] Sine =
    [
        .. Enumerable.Range(0, SineSteps).Select(step => MathF.Sin(step * MathF.Tau / SineSteps)),
    ];

    /// <summary>Each is a multiple of the pitch, its strength, and how fast it dies away.</summary>
    public (float Ratio, float Gain, float Decay)[] Partials { get; init; } = [];

    /// <summary>The strength of noise in a band around the pitch.</summary>
    public float Noise { get; init; }
    public float Resonance { get; init; } = 1;
    public float Attack { get; init; } = 0.004f;
    public float Release { get; init; } = 0.08f;
    public float Vibrato { get; init; }

    /// <summary>The loudness over the note's own length, from 0 to 1; steady if not given.</summary>
    public Func<float, float>? Contour { get; init; }

    /// <summary>What an <c>x</c> in a score plays on a drum.</summary>
    public Note Stroke { get; init; }

    public void Play(Mix mix, Note note)
    {
        var output = mix.Slice(note.Start, note.Length + Release);
        var levels = new float[output.Length];
        var pitches = new float[output.Length];
        for (var i = 0; i < output.Length; i++)
            (levels[i], pitches[i]) = At(note, (float)i / Mix.SampleRate);

        foreach (var partial in Partials.Where(partial => partial.Ratio * note.Pitch < HighestPartial))
        {
            var (phase, gain, fade) = (0f, partial.Gain, MathF.Exp(-partial.Decay / Mix.SampleRate));
            for (var i = 0; i < output.Length && gain > 1e-4f; i++, gain *= fade)
            {
                output[i] += Sine[(int)(phase * SineSteps) % SineSteps] * gain * levels[i];
                phase += pitches[i] * partial.Ratio / Mix.SampleRate;
                phase -= (int)phase;
            }
        }
        if (Noise > 0)
            AddNoise(output, levels, pitches, seed: Mix.Frames(note.Start));
    }

    private (float Level, float Pitch) At(Note note, float time)
    {
        var progress = MathF.Min(time / note.Length, 1);
        var released = MathF.Max(1 - MathF.Max(time - note.Length, 0) / Release, 0);
        var level = note.Gain * MathF.Min(time / Attack, 1) * released * released * (Contour?.Invoke(progress) ?? 1);
        var pitch =
            note.Pitch == note.EndPitch ? note.Pitch : note.Pitch * MathF.Pow(note.EndPitch / note.Pitch, progress);
        var wobble = Sine[(int)(time * VibratoRate * SineSteps) % SineSteps] * MathF.Min(time / VibratoOnset, 1);
        return (level, pitch * (1 + Vibrato * wobble));
    }

    private void AddNoise(Span<float> output, float[] levels, float[] pitches, int seed)
    {
        const float referencePitch = 3000;
        var random = new Random(seed);
        var filter = new BandPass(Resonance);
        for (var i = 0; i < output.Length; i++)
        {
            // A low or narrow band lets less through, which this makes up for.
            var makeUp = MathF.Sqrt(referencePitch * Resonance / pitches[i]);
            output[i] += filter.Next(random.NextSingle() * 2 - 1, pitches[i]) * makeUp * Noise * levels[i];
        }
    }
}
