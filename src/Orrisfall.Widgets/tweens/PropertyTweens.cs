namespace Orrisfall.Widgets;

/// <summary>Fades its object's panel, or else its widget, with all under it.</summary>
public sealed class AlphaTween() : Tween<float>(1)
{
    protected override void Apply(float amount)
    {
        var alpha = MathX.Lerp(From, To, amount);
        if (Get<Panel>() is { } panel)
            panel.Alpha = alpha;
        else
            Get<Widget>()?.Alpha = alpha;
    }
}

/// <summary>Tints its object's widget.</summary>
public sealed class ColorTween() : Tween<Color>(Color.White)
{
    protected override void Apply(float amount) => Get<Widget>()?.Color = Color.Lerp(From, To, amount);
}

/// <summary>Sets its object's local position. In a row or a column, use an <see cref="OffsetTween"/>.</summary>
public sealed class PositionTween() : Tween<Vector3>(Vector3.Zero)
{
    protected override void Apply(float amount) => Object.LocalPosition = Vector3.Lerp(From, To, amount);
}

/// <summary>Draws its object's widget, with all under it, away from the place that the layout gave it.</summary>
public sealed class OffsetTween() : Tween<Vector2>(Vector2.Zero)
{
    /// <summary>
    /// Whether the offset moves in whole pixels of the screen, so that a slow sway changes the picture only in the
    /// frames in which it reaches the next pixel, and is drawn as sharply at every step.
    /// </summary>
    public bool InWholePixels;

    protected override void Apply(float amount)
    {
        var offset = Vector2.Lerp(From, To, amount);
        if (InWholePixels)
            offset = Vector2.Round(offset * Display.Scale) / Display.Scale;
        Get<Widget>()?.Offset = offset;
    }
}

/// <summary>Sets its object's local scale.</summary>
public sealed class ScaleTween() : Tween<Vector3>(Vector3.One)
{
    protected override void Apply(float amount) => Object.LocalScale = Vector3.Lerp(From, To, amount);
}

/// <summary>Turns its object in the plane of the screen, in degrees anticlockwise.</summary>
public sealed class RotationTween() : Tween<float>(0)
{
    protected override void Apply(float amount) =>
        Object.LocalRotation = MathX.Euler(0, 0, float.Lerp(From, To, amount));
}
