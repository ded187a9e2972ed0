/*
 * Packs named bitmaps into a single texture with a table of where each one lies. Pack sorts them
 * by height, rejects duplicate names, lets Arrange assign the positions and then draws each bitmap
 * at its own. It needs at least one picture, and the bitmaps remain the caller's to dispose of.
 */
using Orrisfall.Widgets;
using SkiaSharp;

namespace Orrisfall.Content;

/// <summary>Lays bitmaps out on shelves of one texture.</summary>
public static class AtlasPacker
{
    /// <summary>Pixels to an interface unit, so that icons stay sharp in a large window.</summary>
    public const float Density = 2;

    private const int PageWidth = 2048;
    private const int Padding = 4;

    /// <summary>Where the game looks for the atlas of a name.</summary>
    public static string PathOf(string atlas) => $"Icon/{atlas}/Atlas.prefab";

    public static Atlas Pack(string name, IEnumerable<(string Name, SKBitmap Bitmap)> pictures)
    {
        var tallestFirst = pictures.OrderByDescending(picture => picture.Bitmap.Height).ToList();
        if (tallestFirst.CountBy(picture => picture.Name).FirstOrDefault(each => each.Value > 1).Key is { } twin)
            throw new InvalidDataException($"The atlas {name} has two sprites called {twin}.");

        // Arrange keeps the order of its input, so the Zip below pairs each position with its own
        // bitmap.
        var sprites = Arrange(tallestFirst).ToArray();
        using var page = Drawing.NewBitmap(
            sprites.Max(sprite => sprite.X + sprite.Width) + Padding,
            sprites.Max(sprite => sprite.Y + sprite.Height) + Padding
        );
        using var canvas = new SKCanvas(page);
        foreach (var (sprite, picture) in sprites.Zip(tallestFirst))
        {
            using var image = SKImage.FromBitmap(picture.Bitmap);
            canvas.DrawImage(image, sprite.X, sprite.Y, SKSamplingOptions.Default);
        }
        return new Atlas(name, Textures.Encode(name, page), sprites, 1 / Density);
    }

    private static IEnumerable<AtlasSprite> Arrange(List<(string Name, SKBitmap Bitmap)> pictures)
    {
        var (x, y, nextShelf) = (Padding, Padding, 0);
        foreach (var (name, bitmap) in pictures)
        {
            // After bitmaps of 1000 by 300 and 1000 by 200 at (4, 4) and (1008, 4), x is 2012. One
            // 100 wide no longer fits in 2048 and starts the next shelf at (4, 308).
            if (x + bitmap.Width + Padding > PageWidth)
                (x, y) = (Padding, nextShelf);
            yield return new AtlasSprite(name, x, y, bitmap.Width, bitmap.Height);
            x += bitmap.Width + Padding;
            nextShelf = Math.Max(nextShelf, y + bitmap.Height + Padding);
        }
    }
}
