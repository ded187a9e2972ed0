namespace Orrisfall.Widgets;

/// <summary>A place along one axis, in reading order: left or top, middle, right or bottom.</summary>
public enum Align
{
    Start,
    Center,
    End,
}

/// <summary>A corner, an edge or the middle of a rectangle.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Space on the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public Rect Shrink(Rect area) =>
        new(area.X + Left, area.Y + Bottom, Math.Max(0, area.Width - Size.X), Math.Max(0, area.Height - Size.Y));
}

/// <summary>What a widget asks of the container that places it.</summary>
public sealed class LayoutRules
{
    public float? Width { get; set; }
    public float? Height { get; set; }
    public float MinWidth { get; set; }
    public float MinHeight { get; set; }
    public float MaxWidth { get; set; } = float.PositiveInfinity;
    public float MaxHeight { get; set; } = float.PositiveInfinity;

    /// <summary>Its share of the spare length of a row or column.</summary>
    public float Grow { get; set; }

    public Insets Margin { get; set; }

    /// <summary>Takes it out of the flow, and holds it against this part of the container.</summary>
    public Anchor? Anchor { get; set; }

    /// <summary>Out of the flow: whether it spans the container.</summary>
    public bool FillsWidth { get; set; }
    public bool FillsHeight { get; set; }

    /// <summary>Out of the flow, with its pivot rather than its edge on the anchor.</summary>
    public bool AnchorsPivot { get; set; }

    /// <summary>Whether it is part of its parent's layout, and not something that code hung there later.</summary>
    public bool IsComposed { get; set; }

    public bool IsFree => Anchor is not null;
}

public static class Alignments
{
    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 ToPoint(this Anchor anchor) => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);

    public static float ToShare(this Align align) => (int)align / 2f;
}
