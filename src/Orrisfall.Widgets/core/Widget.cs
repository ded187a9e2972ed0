namespace Orrisfall.Widgets;

/// <summary>
/// A rectangle of the interface; an object carries at most one. A plain widget draws nothing, and serves to group,
/// arrange or catch touches.
/// </summary>
public partial class Widget : Component
{
    /// <summary>Tints what this widget itself draws. To fade it with all under it, use <see cref="Alpha"/>.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The opacity of this widget and of all under it. At 0 they take no touches either.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Lifts it, with all under it, over widgets of lower depth in its panel. Equals draw in tree order.</summary>
    public int Depth { get; set; }

    /// <summary>Draws what this widget itself draws in grey.</summary>
    public bool Grayscale { get; set; }

    /// <summary>Whether touches stop here instead of reaching what is behind.</summary>
    public bool Hittable { get; set; }

    /// <summary>How far beyond its edges it still takes touches.</summary>
    public float HitMargin { get; set; }

    /// <summary>Whether models and particles under it are drawn at its place in the panel's order.</summary>
    public virtual bool HostsRenderers => false;

    /// <summary>The point of the rectangle that lies at the object's position: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = new(0.5f);

    /// <summary>The size that the last re-flow gave it. Setting it fixes it.</summary>
    public Vector2 Size
    {
        get => size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => size.X;
        set
        {
            (size.X, Rules.Width) = (value, value);
            Invalidate();
        }
    }

    public float Height
    {
        get => size.Y;
        set
        {
            (size.Y, Rules.Height) = (value, value);
            Invalidate();
        }
    }

    public Rect LocalRect => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The upright rectangle around it, in the interface's units.</summary>
    public Rect WorldRect => ToWorld(Object, LocalRect);

    /// <summary>The panel that draws it.</summary>
    public Panel? Panel => Object.GetInParents<Panel>();

    /// <summary>How it and all under it look for the moment: pressed, or disabled.</summary>
    internal Emphasis Emphasis { get; set; } = Emphasis.None;

    /// <summary>Settles its colours for the kind of surface that it lies on.</summary>
    protected internal virtual void LieOn(Surface surface) { }

    protected internal virtual void Draw(in Painter painter) { }

    internal static Rect ToWorld(SceneObject owner, Rect local)
    {
        Vector2 Corner(float x, float y) => owner.TransformPoint(new(x, y, 0)).XY();
        return Rect.FromCorners(Corner(local.X, local.Y), Corner(local.XMax, local.YMax))
            .Union(Rect.FromCorners(Corner(local.X, local.YMax), Corner(local.XMax, local.Y)));
    }
}

/// <summary>A passing change of look that leaves transforms and colours alone.</summary>
readonly record struct Emphasis(float Scale, float Brightness, bool Grey)
{
    public static Emphasis None => new(1, 1, false);
}
