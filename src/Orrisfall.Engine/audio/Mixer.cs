/*
 * Adds each playing source into a cleared buffer, then clamps the sum. Add resamples the clip from
 * the source's cursor and stores the cursor and gain back in the source, so that the next call to
 * Mix carries on where this one ended. Sources join and leave the list as they are enabled and
 * disabled, and their own clock, not the mixer, stops them.
 */
namespace Orrisfall.Engine;

/// <summary>Sums the playing sources for a host that has a sound device. Like the rest, it runs on the main thread.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    public static float MasterVolume { get; set; } = 1;

    internal static List<SoundSource> Sources { get; } = [];

    /// <summary>Fills the buffer with the next interleaved stereo samples, from -1 to 1.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        foreach (var source in Sources)
            if (source is { IsPlaying: true, Clip: { Frames: > 0 } clip })
                Add(source, clip, output);
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    private static void Add(SoundSource source, SoundClip clip, Span<float> output)
    {
        var (frames, cursor) = (clip.Frames, source.Cursor);
        // Clip frames per output frame: a clip at 22050 gives 0.5, so every second output frame is
        // interpolated.
        var step = (double)clip.SampleRate / SampleRate;
        var wanted = Math.Clamp(source.Volume, 0, 1) * MasterVolume / short.MaxValue;
        var gain = source.Gain ?? wanted;
        // Spreads a change of volume over the buffer's frames, which avoids a click. After Play
        // there is no earlier gain, and this is 0.
        var glide = (wanted - gain) * Channels / output.Length;
        for (var i = 0; i < output.Length; i += Channels, cursor += step, gain += glide)
        {
            if (cursor >= frames && source.Loop)
                cursor %= frames;
            // Silent, but the cursor still moves on, which is how a delay runs out.
            if (cursor < 0 || cursor >= frames)
                continue;
            var frame = (int)cursor;
            var next =
                frame + 1 < frames ? frame + 1
                : source.Loop ? 0
                : frame;
            for (var side = 0; side < Channels; side++)
            {
                var channel = Math.Min(side, clip.Channels - 1);
                var (from, to) = (
                    clip.Samples[frame * clip.Channels + channel],
                    clip.Samples[next * clip.Channels + channel]
                );
                output[i + side] += float.Lerp(from, to, (float)(cursor - frame)) * gain;
            }
        }
        (source.Cursor, source.Gain) = (cursor, wanted);
    }

    [ShutdownHook]
    private static void Reset() => MasterVolume = 1;
}
