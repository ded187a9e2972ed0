namespace Orrisfall.Engine;

/// <summary>A sound as 16-bit samples, mono or interleaved stereo.</summary>
public sealed class SoundClip : Asset
{
    public int SampleRate = 22050;
    public int Channels = 1;
    public short[] Samples = [];

    /// <summary>The number of samples in each channel.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;
}
