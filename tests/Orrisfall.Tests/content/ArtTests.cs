/*
 * Checks that drawn art exists under the names the game uses, that coloured variants differ, and
 * that packing sprites into an atlas keeps their pixels. The first two tests read one ArtLibrary;
 * xUnit makes a new instance of the class, and so a new library, for each test. The packing test
 * uses no library: it paints flat swatches, packs them and looks for their colours in the decoded
 * page.
 */
using Orrisfall.Content;
using Orrisfall.Widgets;
using SkiaSharp;

namespace Orrisfall.Tests;

public class ArtTests
{
    private readonly ArtLibrary library = new();

    [Fact]
    public void Every_named_icon_and_scenery_is_drawn()
    {
        var sprites = library.Sprites("Ico_Common_Atlas").Select(drawing => drawing.Name);
        // GetValue(null) reads static fields only, so a public instance field on Icon would throw
        // here.
        var icons = typeof(Icon).GetFields().Select(field => ((Icon)field.GetValue(null)!).SpriteName);
        Assert.Empty(icons.Where(name => name.StartsWith("icon_")).Except(sprites));

        var pictures = library.Pictures("builtin").Select(drawing => drawing.Name);
        Assert.Empty(Enum.GetNames<Scenery>().Select(name => $"Backdrop/{name.ToLowerInvariant()}").Except(pictures));
    }

    [Fact]
    public void Variants_of_one_shape_take_their_own_colours()
    {
        var accessories = library.Sprites("Ico_Equip01_Atlas");
        SKColor Centre(string name)
        {
            using var bitmap = accessories.Single(drawing => drawing.Name == name).Render(1);
            return bitmap.GetPixel(bitmap.Width * 2 / 5, bitmap.Height / 2);
        }

        var (red, blue) = (Centre("acc_orb_red"), Centre("acc_orb_blue"));
        Assert.True(red.Red > 2 * red.Blue && blue.Blue > 2 * blue.Red, $"{red} and {blue}");
    }

    [Fact]
    public void Packed_sprites_keep_their_pixels_across_shelves()
    {
        var pictures = Enumerable.Range(1, 12).Select(index => (Name: $"{index}", Bitmap: Swatch(index))).ToList();

        var atlas = AtlasPacker.Pack("test", pictures);

        using var page = SKBitmap.Decode(atlas.Texture.Encoded);
        foreach (var (name, bitmap) in pictures)
        {
            // A swatch is one flat colour, so its first and last pixels are enough to show where
            // it lies and that it was not cut short.
            var sprite = atlas.Find(name)!;
            Assert.Equal(bitmap.GetPixel(0, 0), page.GetPixel(sprite.X, sprite.Y));
            Assert.Equal(
                bitmap.GetPixel(0, 0),
                page.GetPixel(sprite.X + bitmap.Width - 1, sprite.Y + bitmap.Height - 1)
            );
        }
        Assert.Throws<InvalidDataException>(() => AtlasPacker.Pack("twins", [pictures[0], pictures[0]]));
    }

    /// <summary>
    /// Index 3 gives 303 by 10 + 21 % 20 = 11 pixels in red 60. Red stays within a byte up to index
    /// 12.
    /// </summary>
    private static SKBitmap Swatch(int index)
    {
        var bitmap = Drawing.NewBitmap(300 + index, 10 + index * 7 % 20);
        bitmap.Erase(new SKColor((byte)(index * 20), 0, 0));
        return bitmap;
    }
}
