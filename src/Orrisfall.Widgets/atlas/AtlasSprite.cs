namespace Orrisfall.Widgets;

/// <summary>A named rectangle of an atlas, in pixels from its top left, with the borders that slicing keeps unstretched.</summary>
public sealed class AtlasSprite(
    string name,
    int x,
    int y,
    int width,
    int height,
    int borderLeft = 0,
    int borderBottom = 0,
    int borderRight = 0,
    int borderTop = 0,
    int bleed = 0
)
{
    public readonly string Name = name;
    public readonly int X = x;
    public readonly int Y = y;
    public readonly int Width = width;
    public readonly int Height = height;
    public readonly int BorderLeft = borderLeft;
    public readonly int BorderBottom = borderBottom;
    public readonly int BorderRight = borderRight;
    public readonly int BorderTop = borderTop;

    /// <summary>Pixels on every side that are drawn outside the widget: a shadow or a glow. Borders include them.</summary>
    public readonly int Bleed = bleed;

    public bool HasBorders => BorderLeft + BorderBottom + BorderRight + BorderTop > 0;
}
