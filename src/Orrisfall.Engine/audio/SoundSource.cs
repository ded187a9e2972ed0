namespace Orrisfall.Engine;

/// <summary>
/// Plays one sound at a time. It runs on the unscaled clock, so it ends at the same moment whether or not a sound
/// device is listening; the <see cref="Mixer"/> follows it.
/// </summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip;
    public bool Loop;

    /// <summary>From 0 to 1; a change is heard at once.</summary>
    public float Volume = 1;

    private SoundClip? started;
    private bool paused;

    /// <summary>True also while it waits out a delay. Giving it another clip stops it.</summary>
    public bool IsPlaying => started is not null && started == Clip && !paused;

    /// <summary>Seconds into the clip; negative while it waits out a delay.</summary>
    public float Position { get; private set; }

    /// <summary>The mixer's own place in the clip, in frames; negative during a delay.</summary>
    internal double Cursor { get; set; }

    /// <summary>The gain that the mixer last applied, from which it glides to the next.</summary>
    internal float? Gain { get; set; }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        if (Clip is null)
            return;
        (started, Position, Cursor, Gain) = (Clip, -delay, -delay * Clip.SampleRate, null);
    }

    public void Stop() => (started, paused, Position) = (null, false, 0);

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    protected override void OnEnable() => Mixer.Sources.Add(this);

    protected override void OnDisable()
    {
        Mixer.Sources.Remove(this);
        Stop();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || Clip is null || (Position += Time.UnscaledDelta) < Clip.Length)
            return;
        if (Loop && Clip.Length > 0)
            Position %= Clip.Length;
        else
            Stop();
    }
}
