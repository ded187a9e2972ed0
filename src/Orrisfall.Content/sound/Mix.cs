namespace Orrisfall.Content;

/// <summary>A mono recording that instruments add to, and the steps that finish it.</summary>
/// <param name="seconds">Where the last note ends. What rings on beyond is kept, or wrapped to the start of a loop.</param>
internal sealed class Mix(float seconds)
{
    public const int SampleRate = 22050;

    private const float TailSeconds = 2.5f;
    private const float Ceiling = 0.95f;
    private const float Silence = 0.002f;
    private const float RoomFeedback = 0.76f;
    private const float RoomDamping = 0.35f;

    /// <summary>Echo lengths in samples, with no common factor so that the room has no pitch.</summary>
    private static readonly int[] RoomEchoes = [557, 683, 811, 953, 1109, 1277];

    private readonly int bodyLength = Frames(seconds);

    public float[] Samples { get; } = new float[Frames(seconds + TailSeconds)];

    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>The part of the recording from a time on, at most so long.</summary>
    public Span<float> Slice(float start, float length) =>
        Samples.AsSpan(Frames(start), Math.Min(Frames(length), Samples.Length - Frames(start)));

    public void AddRoom(float amount)
    {
        var dry = (float[])Samples.Clone();
        foreach (var length in RoomEchoes)
        {
            var line = new float[length];
            var damped = 0f;
            for (var i = 0; i < dry.Length; i++)
            {
                var echo = line[i % length];
                damped = float.Lerp(echo, damped, RoomDamping);
                line[i % length] = dry[i] + damped * RoomFeedback;
                Samples[i] += echo * amount / RoomEchoes.Length;
            }
        }
    }

    /// <summary>A seamless loop whose root mean square is the given loudness.</summary>
    public SoundClip ToLoop(float loudness)
    {
        var loop = Samples[..bodyLength];
        for (var i = bodyLength; i < Samples.Length; i++)
            loop[i % bodyLength] += Samples[i];
        return ToClip(loop, loudness / RootMeanSquare(loop));
    }

    /// <summary>A clip that ends in silence, whose loudest moment has the given loudness.</summary>
    public SoundClip ToOneShot(float loudness)
    {
        const float moment = 0.05f;
        const float fade = 0.02f;
        var loudest = Samples.Chunk(Frames(moment)).Max(chunk => RootMeanSquare(chunk));
        var gain = loudness / loudest;
        var shot = Samples[..(Array.FindLastIndex(Samples, sample => MathF.Abs(sample * gain) > Silence) + 1)];
        for (var i = 0; i < Math.Min(Frames(fade), shot.Length); i++)
            shot[^(i + 1)] *= (float)i / Frames(fade);
        return ToClip(shot, gain);
    }

    private static float RootMeanSquare(float[] samples) =>
        (float)Math.Sqrt(samples.Average(sample => (double)sample * sample));

    /// <summary>Peaks are bent under the ceiling rather than cut off.</summary>
    private static SoundClip ToClip(float[] samples, float gain) =>
        new()
        {
            SampleRate = SampleRate,
            Samples = Array.ConvertAll(
                samples,
                sample => (short)(MathF.Tanh(sample * gain) * Ceiling * short.MaxValue)
            ),
        };
}
