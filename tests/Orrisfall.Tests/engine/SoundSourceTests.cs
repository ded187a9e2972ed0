/*
 * Tests a sound's course by two separate clocks: the engine's frames, which decide when a source
 * stops playing, and the mixer, which moves on by the samples asked of it. All cases share one
 * source with a clip made up in the constructor.
 */
namespace Orrisfall.Tests;

public sealed class SoundSourceTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    private readonly SoundSource source = new SceneObject("sound").Add<SoundSource>();

    /// <summary>
    /// The clip lasts 1 s and holds one constant value, half of full level, so a mixed sample shows
    /// the volume directly.
    /// </summary>
    public SoundSourceTests() =>
        source.Clip = new SoundClip
        {
            SampleRate = 1000,
            Samples = [.. Enumerable.Repeat((short)(short.MaxValue / 2), 1000)],
        };

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_sound_ends_by_the_unscaled_clock_after_its_delay_and_pauses()
    {
        Time.Scale = 0;
        source.Play(delay: 0.5f);
        engine.Advance(1);
        source.Pause();
        engine.Advance(5);
        source.Resume();
        engine.Advance(0.4f);
        // Delay and clip take 1.5 s together. The 5 s of pause do not count, so this is 1.4 s and
        // the next check 1.6 s.
        Assert.True(source.IsPlaying);
        engine.Advance(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0.1f)]
    public void The_mixer_honours_delay_live_volume_and_looping(bool loop, float afterTheEnd)
    {
        source.Loop = loop;
        source.Play(delay: 0.2f);
        Assert.Equal(0, LevelAfter(0.15f));
        // The clip sounds from 0.2 s to 1.2 s, and the four readings fall at 0.15, 0.3, 1.1 and
        // 1.3 s. The last is past the end, so it is silent unless the clip loops.
        Assert.Equal(0.5f, LevelAfter(0.15f), 0.01);
        source.Volume = 0.2f;
        Assert.Equal(0.1f, LevelAfter(0.8f), 0.01);
        Assert.Equal(afterTheEnd, LevelAfter(0.2f), 0.01);
    }

    private static float LevelAfter(float seconds)
    {
        // Channels are interleaved, so the buffer needs a sample for each; the last one gives the
        // level at the end of the span.
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Mix(samples);
        return samples[^1];
    }
}
