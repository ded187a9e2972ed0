namespace Orrisfall.Engine;

/// <summary>A sequence of pictures with a sound track.</summary>
public sealed class Movie : Asset
{
    public int Width;
    public int Height;
    public float FrameRate = 15;

    /// <summary>One JPEG or PNG file for each frame.</summary>
    public byte[][] Frames = [];
    public SoundClip? Sound;

    /// <summary>In seconds.</summary>
    public float Length => Frames.Length / FrameRate;
}
