namespace Orrisfall.Widgets;

/// <summary>A small picture painted from shapes. Colours are 0xRRGGBB; coordinates are units from the top left.</summary>
sealed class Swatch(string name, int width, int height, int border = 0, int bleed = 0)
{
    public const int PixelsPerUnit = 2;

    private readonly List<Func<Vector2, Vector4>> coats = [];

    public int PixelWidth => (width + 2 * bleed) * PixelsPerUnit;
    public int PixelHeight => (height + 2 * bleed) * PixelsPerUnit;

    /// <summary>The whole swatch with rounded corners.</summary>
    public Shape Body(float radius) => Shapes.Box(0, 0, width, height, radius);

    public Swatch Fill(Shape shape, int color, float alpha = 1) => Fill(shape, color, color, alpha);

    /// <summary>Fills with a gradient from the swatch's top to its bottom.</summary>
    public Swatch Fill(Shape shape, int top, int bottom, float alpha = 1) =>
        Coat(point =>
        {
            var color = Vector3.Lerp(Rgb(top), Rgb(bottom), Math.Clamp(point.Y / height, 0, 1));
            return new(color, alpha * Math.Clamp(0.5f - shape(point) * PixelsPerUnit, 0, 1));
        });

    /// <summary>Fills with an edge that fades over <paramref name="blur"/> units each way.</summary>
    public Swatch Haze(Shape shape, float blur, int color, float alpha) =>
        Wash(color, point => alpha * Smooth(0.5f - shape(point) / (2 * blur)));

    public Swatch Shadow(Shape shape, float blur, float alpha = 0.35f) =>
        Haze(shape.Moved(0, blur * 0.6f), blur, 0x0A0818, alpha);

    /// <summary>Darkens the inside of a shape along its top, as if it were sunk in.</summary>
    public Swatch Sunken(Shape shape, int color, float alpha) =>
        Wash(color, point => shape(point) > 0 ? 0 : alpha * Smooth(1 + shape(point - new Vector2(0, 2)) / 5));

    public Swatch Wash(int color, Func<Vector2, float> alpha) => Coat(point => new(Rgb(color), alpha(point)));

    public static float Smooth(float value)
    {
        value = Math.Clamp(value, 0, 1);
        return value * value * (3 - 2 * value);
    }

    public AtlasSprite SpriteAt(int x, int y)
    {
        int Edge(int length) => border == 0 ? 0 : (Math.Min(border, length / 2) + bleed) * PixelsPerUnit;
        var (side, cap) = (Edge(width), Edge(height));
        return new(name, x, y, PixelWidth, PixelHeight, side, cap, side, cap, bleed * PixelsPerUnit);
    }

    /// <summary>Paints into a sheet, repeating the edge pixels one further out so that filtering finds no seam.</summary>
    public void Paint(byte[] sheet, int sheetWidth, int left, int top)
    {
        for (var y = -1; y <= PixelHeight; y++)
        for (var x = -1; x <= PixelWidth; x++)
        {
            var pixel = new Vector2(Math.Clamp(x, 0, PixelWidth - 1), Math.Clamp(y, 0, PixelHeight - 1));
            var color = ColorAt((pixel + new Vector2(0.5f)) / PixelsPerUnit - new Vector2(bleed));
            var at = ((top + y) * sheetWidth + left + x) * 4;
            for (var channel = 0; channel < 4; channel++)
                sheet[at + channel] = (byte)MathF.Round(color[channel] * 255);
        }
    }

    private Vector4 ColorAt(Vector2 point)
    {
        var below = coats[0](point);
        for (var index = 1; index < coats.Count; index++)
        {
            var coat = coats[index](point);
            var alpha = coat.W + below.W * (1 - coat.W);
            if (alpha > 0)
                below = Vector4.Lerp(below, coat, coat.W / alpha) with { W = alpha };
        }
        return below;
    }

    private Swatch Coat(Func<Vector2, Vector4> coat)
    {
        coats.Add(coat);
        return this;
    }

    private static Vector3 Rgb(int color) => new Vector3(color >> 16, (color >> 8) & 0xFF, color & 0xFF) / 255;
}
