namespace Orrisfall.Widgets;

/// <summary>Places the shown children of a widget: those in the flow as its kind sees fit, the rest at their anchors.</summary>
public abstract class Arrangement
{
    private readonly List<Widget> shown = [];

    public Insets Padding { get; set; }
    public float Gap { get; set; }

    /// <summary>Where content that is narrower than the container goes.</summary>
    public Align Horizontal { get; set; } = Align.Center;

    /// <summary>Where content that is lower than the container goes.</summary>
    public Align Vertical { get; set; } = Align.Center;

    /// <summary>How far the flow ran over the container at the last re-flow.</summary>
    public float Overflow { get; protected set; }

    internal bool HasFlow => Flow.Count > 0;

    protected List<Widget> Flow { get; } = [];

    /// <summary>Takes note of children shown, hidden, added or removed. True when there were any.</summary>
    internal bool Sync(SceneObject owner)
    {
        var (count, changed) = (0, false);
        for (var index = 0; index < owner.Children.Count; index++)
        {
            if (
                !owner.Children[index].IsActive
                || owner.Children[index].Get<Widget>() is not { } child
                || !Manages(child)
            )
                continue;
            if (count >= shown.Count || shown[count] != child)
            {
                shown.RemoveRange(count, shown.Count - count);
                shown.Add(child);
                child.ForgetPlace();
                changed = true;
            }
            count++;
        }
        if (!changed && count == shown.Count)
            return false;
        shown.RemoveRange(count, shown.Count - count);
        Flow.Clear();
        Flow.AddRange(shown.Where(child => !child.Rules.IsFree));
        return true;
    }

    internal virtual bool Manages(Widget child) => true;

    internal Vector2 Measure(float maxWidth) => MeasureFlow(Math.Max(0, maxWidth - Padding.Size.X)) + Padding.Size;

    internal void Arrange(Rect area)
    {
        Overflow = 0;
        if (HasFlow)
            ArrangeFlow(Padding.Shrink(area));
        foreach (var child in shown)
            if (child.Rules.Anchor is { } anchor)
                child.Occupy(Anchored(child, anchor.ToPoint(), child.Rules.Margin.Shrink(area)));
    }

    protected abstract Vector2 MeasureFlow(float maxWidth);

    protected abstract void ArrangeFlow(Rect area);

    /// <summary>The room that a child wants, with its margins.</summary>
    protected static Vector2 Wanted(Widget child, float maxWidth) =>
        child.Measure(Math.Max(0, maxWidth - child.Rules.Margin.Size.X)) + child.Rules.Margin.Size;

    /// <summary>Stretches a child over a cell as far as its rules allow, and aligns what does not stretch.</summary>
    protected void Place(Widget child, Rect cell, bool stretchHeight = true)
    {
        var rules = child.Rules;
        cell = rules.Margin.Shrink(cell);
        var width = rules.Width ?? Math.Min(cell.Width, rules.MaxWidth);
        var height = rules.Height ?? Math.Min(cell.Height, stretchHeight ? rules.MaxHeight : child.Measure(width).Y);
        var spare = cell.Size - new Vector2(width, height);
        child.Occupy(
            new(cell.X + spare.X * Horizontal.ToShare(), cell.Y + spare.Y * (1 - Vertical.ToShare()), width, height)
        );
    }

    private static Rect Anchored(Widget child, Vector2 anchor, Rect area)
    {
        var rules = child.Rules;
        // A label held against an edge keeps inside its container; anything else may hang over.
        var limit = rules.FillsWidth || (child is Label && !rules.AnchorsPivot) ? area.Width : float.PositiveInfinity;
        var size = rules.FillsWidth && rules.FillsHeight ? area.Size : child.Measure(limit);
        size = new(rules.FillsWidth ? area.Width : size.X, rules.FillsHeight ? area.Height : size.Y);
        var corner = area.Min + anchor * area.Size - (rules.AnchorsPivot ? child.Pivot : anchor) * size;
        return new(corner.X, corner.Y, size.X, size.Y);
    }
}
