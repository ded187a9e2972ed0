/*
 * Stacks the flow downwards from the top edge, where y is greatest, taking each child's wanted
 * height at the column's width and letting the inherited Divide fit those heights to the area.
 */
namespace Orrisfall.Widgets;

/// <summary>Places children from top to bottom, each at its own height unless it grows, and as wide as it may be.</summary>
public sealed class ColumnArrangement : LineArrangement
{
    protected override Vector2 MeasureFlow(float maxWidth)
    {
        var size = new Vector2(0, Gaps);
        foreach (var child in Flow)
        {
            var wanted = Wanted(child, maxWidth);
            size = new(Math.Max(size.X, wanted.X), size.Y + wanted.Y);
        }
        return size;
    }

    protected override void ArrangeFlow(Rect area)
    {
        Span<float> heights = stackalloc float[Flow.Count];
        for (var index = 0; index < heights.Length; index++)
            heights[index] = Wanted(Flow[index], area.Width).Y;
        Divide(heights, area.Height, static child => child.Rules.MinHeight, GivesWay);
        var spare = area.Height - Total(heights);
        Overflow = Math.Max(0, -spare);
        // Start begins at the top edge. On overflow spare is negative, so Center runs over both
        // ends equally.
        var y = area.YMax - spare * Vertical.ToShare();
        for (var index = 0; index < heights.Length; index++)
        {
            Place(Flow[index], new(area.X, y - heights[index], area.Width, heights[index]));
            y -= heights[index] + Gap;
        }
    }

    /// <summary>
    /// The null height is required of labels and scroll areas alike, so a fixed height is not cut.
    /// </summary>
    private static bool GivesWay(Widget child) => child is Label or ScrollArea && child.Rules.Height is null;
}
