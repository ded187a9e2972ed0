namespace Orrisfall.Engine;

/// <summary>A colour in four bytes with straight alpha, as vertices and texels store it.</summary>
public struct Rgba(byte r, byte g, byte b, byte a)
{
    public byte R = r;
    public byte G = g;
    public byte B = b;
    public byte A = a;

    public static Rgba White => new(255, 255, 255, 255);

    public static implicit operator Rgba(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
