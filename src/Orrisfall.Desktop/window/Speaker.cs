using SDL;
using static SDL.SDL3;

namespace Orrisfall.Desktop;

/// <summary>The sound device, topped up from the <see cref="Mixer"/> once a frame.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    // Seconds of sound kept ready: short enough to answer a tap, and longer while frames are slow.
    private const float ShortestLead = 0.07f;
    private const float LongestLead = 0.3f;
    private const float FramesOfLead = 3;

    private readonly SDL_AudioStream* stream;
    private readonly float[] buffer = new float[(int)(LongestLead * Mixer.SampleRate + 1) * Mixer.Channels];

    private Speaker(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Null when there is no device; the game then runs silently.</summary>
    public static Speaker? Open()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream == null)
        {
            Log.Info($"No sound device was found ({SDL_GetError()}).");
            return null;
        }
        SDL_ResumeAudioStreamDevice(stream);
        return new Speaker(stream);
    }

    public void Feed()
    {
        var lead = Math.Clamp(Time.UnscaledDelta * FramesOfLead, ShortestLead, LongestLead);
        var queued = Math.Max(0, SDL_GetAudioStreamQueued(stream)) / sizeof(float);
        var missing = (int)(lead * Mixer.SampleRate) * Mixer.Channels - queued;
        if (missing <= 0)
            return;
        Mixer.Mix(buffer.AsSpan(0, missing));
        fixed (float* samples = buffer)
            SDL_PutAudioStreamData(stream, (nint)samples, missing * sizeof(float));
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);
}
