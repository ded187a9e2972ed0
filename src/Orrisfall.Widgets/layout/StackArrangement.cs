namespace Orrisfall.Widgets;

/// <summary>Lays children over one another. What code hangs under it later keeps its own position and size.</summary>
public sealed class StackArrangement : Arrangement
{
    internal override bool Manages(Widget child) => child.Rules.IsComposed;

    protected override Vector2 MeasureFlow(float maxWidth) =>
        Flow.Aggregate(Vector2.Zero, (size, child) => Vector2.Max(size, Wanted(child, maxWidth)));

    protected override void ArrangeFlow(Rect area)
    {
        foreach (var child in Flow)
            Place(child, area);
    }
}
