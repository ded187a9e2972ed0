using SkiaSharp;

namespace Orrisfall.Content;

/// <summary>Turns bitmaps into compact texture assets.</summary>
public static class Textures
{
    private const int PhotoQuality = 92;
    private const int QuickCompression = 3;

    /// <summary>A JPEG if the bitmap is opaque, otherwise a PNG.</summary>
    public static Texture Encode(string name, SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var file = pixels.ComputeIsOpaque()
            ? pixels.Encode(SKEncodedImageFormat.Jpeg, PhotoQuality)!
            : pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression))!;
        var texture = Texture.FromEncoded(bitmap.Width, bitmap.Height, file.ToArray());
        texture.Name = name;
        texture.Mipmaps = true;
        return texture;
    }
}
