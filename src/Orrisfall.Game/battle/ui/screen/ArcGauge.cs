namespace Orrisfall.Game;

/// <summary>A gauge that runs along a ring. Angles are in half turns, anticlockwise from three o'clock.</summary>
/// <param name="sweep">The angle that a value of 1 would cover; negative runs clockwise.</param>
public sealed class ArcGauge(float start, float sweep) : Slider
{
    /// <summary>The point at which the bar ends, on a ring of that radius.</summary>
    public Vector2 EndAt(float radius)
    {
        var (sin, cos) = MathF.SinCos((start + Value * sweep) * MathF.PI);
        return new Vector2(cos, sin) * radius;
    }

    /// <summary>A ring that is cut to this gauge's arc at <paramref name="value"/>: its bar, or the groove under it.</summary>
    public Node Arc(out Sprite ring, float diameter, Color color, float value)
    {
        var node = Kit.Image(out ring, Chrome.Ring, diameter).Tint(color).At(0, 0).Rotate(start * 180 - 90);
        (ring.FillDirection, ring.InvertFill, ring.FillAmount) = (FillDirection.Radial, sweep > 0, FillOf(value));
        return node;
    }

    protected override void Show() => Foreground?.FillAmount = FillOf(Value);

    private float FillOf(float value) => value * Math.Abs(sweep) / 2;
}
