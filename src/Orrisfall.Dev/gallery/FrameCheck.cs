using SkiaSharp;

namespace Orrisfall.Dev;

/// <summary>Finds a picture that shows next to nothing: a frame that is mostly one flat colour.</summary>
public static class FrameCheck
{
    /// <summary>Of the frame; a sky or a dimmed screen behind a popup still varies more than this.</summary>
    private const float MostOfTheFrame = 0.6f;

    /// <summary>Colours nearer than this, per channel, count as one.</summary>
    private const int Shade = 12;

    private const int Step = 4;

    public static IEnumerable<string> Problems(string picture)
    {
        using var bitmap = SKBitmap.Decode(picture);
        if (bitmap == null)
            yield break;
        var counts = new Dictionary<int, int>();
        var total = 0;
        for (var y = 0; y < bitmap.Height; y += Step)
        for (var x = 0; x < bitmap.Width; x += Step)
        {
            var pixel = bitmap.GetPixel(x, y);
            var key = pixel.Red / Shade << 16 | pixel.Green / Shade << 8 | pixel.Blue / Shade;
            counts[key] = counts.GetValueOrDefault(key) + 1;
            total++;
        }
        var (colour, count) = counts.MaxBy(entry => entry.Value);
        var share = (float)count / total;
        if (share < MostOfTheFrame)
            yield break;
        var (red, green, blue) = ((colour >> 16) * Shade, (colour >> 8 & 0xFF) * Shade, (colour & 0xFF) * Shade);
        var name = red + green + blue < 3 * Shade ? "black" : $"#{red:X2}{green:X2}{blue:X2}";
        yield return $"its frame is {share:P0} flat {name}";
    }
}
