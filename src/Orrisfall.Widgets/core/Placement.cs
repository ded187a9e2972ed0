/*
 * Works out what a widget inherits from the objects above it, and whether a touch lands on it.
 * Above climbs to the root, then Enter folds in one object at a time on the way down. Placement
 * pairs a widget with such a look, whose clip limits its touches.
 */
namespace Orrisfall.Widgets;

/// <summary>What a widget takes over from the widgets and panels above it.</summary>
record struct InheritedLook(
    float Alpha,
    float Brightness,
    bool Grey,
    Matrix3x2 Squeeze,
    Rect? Clip,
    Vector2 Softness,
    int Depth
)
{
    public static InheritedLook Plain => new(1, 1, false, Matrix3x2.Identity, null, Vector2.Zero, 0);

    public readonly bool IsInvisible => Alpha < 0.002f;

    /// <summary>The look of all that is above <paramref name="target"/>.</summary>
    public static InheritedLook Above(SceneObject target)
    {
        if (target.Parent is not { } parent)
            return Plain;
        var look = Above(parent);
        look.Enter(parent.Get<Panel>(), parent.Get<Widget>());
        return look;
    }

    public void Enter(Panel? panel, Widget? widget)
    {
        if (panel is not null)
        {
            Alpha *= panel.Alpha;
            // Nested clips narrow to their overlap, but the softness is that of the innermost
            // panel that clips.
            if (panel.WorldClip is { } clip)
                (Clip, Softness) = (Clip?.Intersect(clip) ?? clip, panel.Softness);
        }
        if (widget is null)
            return;
        Alpha *= widget.Alpha;
        Depth += widget.Depth;
        Brightness *= widget.Emphasis.Brightness;
        Grey |= widget.Emphasis.Grey;
        // Multiplied from the left, so a point is scaled about this widget's centre first and by
        // the outer squeezes after.
        if (widget.Emphasis.Scale != 1)
            Squeeze = Matrix3x2.CreateScale(widget.Emphasis.Scale, widget.WorldRect.Center) * Squeeze;
    }
}

/// <summary>A visible widget in its panel's drawing order.</summary>
record struct Placement(Widget Widget, InheritedLook Look, int Sequence, int Order = 0)
{
    /// <summary>
    /// A widget scaled to 0 on one axis has no inverse transform, so the determinant is tested
    /// first.
    /// </summary>
    public readonly bool TakesTouchAt(Vector2 world) =>
        Widget.Hittable
        && (Look.Clip?.Contains(world) ?? true)
        && Widget.Object.LocalToWorld.GetDeterminant() != 0
        && Widget.LocalRect.Inflate(Widget.HitMargin).Contains(Widget.Object.InverseTransformPoint(new(world, 0)).XY());
}
