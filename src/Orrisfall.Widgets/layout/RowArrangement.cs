namespace Orrisfall.Widgets;

/// <summary>Places children from left to right, each at its own width unless it grows.</summary>
public sealed class RowArrangement : LineArrangement
{
    /// <summary>What a growing child keeps even when its neighbours would take the whole row.</summary>
    private const float LeastGrownWidth = 100;

    protected override Vector2 MeasureFlow(float maxWidth)
    {
        Span<float> widths = stackalloc float[Flow.Count];
        var wanted = NaturalWidths(widths);
        if (float.IsFinite(maxWidth))
            Divide(widths, maxWidth);
        var height = 0f;
        for (var index = 0; index < widths.Length; index++)
            height = Math.Max(height, Wanted(Flow[index], widths[index]).Y);
        return new(Math.Min(wanted, maxWidth), height);
    }

    protected override void ArrangeFlow(Rect area)
    {
        Span<float> widths = stackalloc float[Flow.Count];
        NaturalWidths(widths);
        Divide(widths, area.Width);
        var spare = area.Width - Total(widths);
        Overflow = Math.Max(0, -spare);
        var x = area.X + spare * Horizontal.ToShare();
        for (var index = 0; index < widths.Length; index++)
        {
            var child = Flow[index];
            Place(child, new(x, area.Y, widths[index], area.Height), child is not Label || Vertical == Align.Center);
            x += widths[index] + Gap;
        }
    }

    /// <summary>Fills in each child's own width, and returns the width at which every child gets at least that.</summary>
    private float NaturalWidths(Span<float> widths)
    {
        var (steady, shares, perShare) = (Gaps, 0f, 0f);
        for (var index = 0; index < widths.Length; index++)
        {
            widths[index] = Wanted(Flow[index], float.PositiveInfinity).X;
            var grow = Flow[index].Rules.Grow;
            if (grow == 0)
                steady += widths[index];
            else
                (shares, perShare) = (shares + grow, Math.Max(perShare, widths[index] / grow));
        }
        return steady + shares * perShare;
    }

    private void Divide(Span<float> widths, float available) =>
        Divide(
            widths,
            available,
            static child => Math.Min(child.Measure().X, LeastGrownWidth),
            static child => child.Rules.Width is null
        );
}
