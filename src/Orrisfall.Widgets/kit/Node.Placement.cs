namespace Orrisfall.Widgets;

public sealed partial class Node
{
    public Node Size(float width, float height) => Width(width).Height(height);

    public Node Size(float side) => Size(side, side);

    public Node Width(float width) => Set<Widget>(widget => widget.Width = width);

    public Node Height(float height) => Set<Widget>(widget => widget.Height = height);

    public Node MinWidth(float width) => Rule(rules => rules.MinWidth = width);

    public Node MinHeight(float height) => Rule(rules => rules.MinHeight = height);

    public Node MaxWidth(float width) => Rule(rules => rules.MaxWidth = width);

    public Node MaxHeight(float height) => Rule(rules => rules.MaxHeight = height);

    /// <summary>Takes a share of the length that the other children of its row or column leave.</summary>
    public Node Grow(float share = 1) => Rule(rules => rules.Grow = share);

    public Node Margin(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        Rule(rules => rules.Margin = new(left, top, right, bottom));

    public Node Padding(float all) => Padding(all, all);

    public Node Padding(float horizontal, float vertical) => Padding(horizontal, vertical, horizontal, vertical);

    public Node Padding(float left, float top, float right, float bottom) =>
        Arrange(arrangement => arrangement.Padding = new(left, top, right, bottom));

    public Node Gap(float gap) => Arrange(arrangement => arrangement.Gap = gap);

    /// <summary>Keeps a grid as high as that many lines, and centres fewer lines down the middle.</summary>
    public Node MinLines(int lines) => Arrange(arrangement => ((GridArrangement)arrangement).MinLines = lines);

    /// <summary>Aligns its text or children to the left. A column passes this on to the texts and rows in it.</summary>
    public Node Left() => Aligned(Align.Start);

    public Node Center() => Aligned(Align.Center);

    public Node Right() => Aligned(Align.End);

    /// <summary>Aligns its text or children to the top.</summary>
    public Node Top() => AlignedVertically(Align.Start);

    public Node Middle() => AlignedVertically(Align.Center);

    public Node Bottom() => AlignedVertically(Align.End);

    /// <summary>Leaves the flow for a position from the middle of its parent, y up. Code may move it afterwards.</summary>
    public Node At(float x, float y) => Pin(Anchor.Center, x, y).Rule(rules => rules.AnchorsPivot = true);

    /// <summary>Leaves the flow for a corner or an edge inside its parent, shifted right by x and up by y.</summary>
    public Node Pin(Anchor anchor, float x = 0, float y = 0)
    {
        Object.LocalPosition = new(x, y, 0);
        return Rule(rules => rules.Anchor = anchor);
    }

    /// <summary>Leaves the flow and covers its parent, less <paramref name="inset"/> on every side.</summary>
    public Node Fill(float inset = 0) =>
        FillWidth().Rule(rules => rules.FillsHeight = true).Margin(inset, inset, inset, inset);

    /// <summary>Leaves the flow and spans its parent's width; <see cref="Pin"/> it to the top or the bottom.</summary>
    public Node FillWidth() => Rule(rules => (rules.Anchor, rules.FillsWidth) = (rules.Anchor ?? Anchor.Center, true));

    /// <summary>Chooses the point that its position refers to, and that it scales and turns about.</summary>
    public Node Pivot(Anchor pivot) => Set<Widget>(widget => widget.Pivot = pivot.ToPoint());

    public Node Scale(float scale) => Set<Widget>(_ => Object.LocalScale = new(scale, scale, 1));

    public Node Rotate(float degrees) => Set<Widget>(_ => Object.LocalRotation = MathX.Euler(0, 0, degrees));

    public Node Rule(Action<LayoutRules> change)
    {
        change(Widget.Rules);
        return this;
    }

    /// <summary>The spacing and alignment of a scroll area are those of its content.</summary>
    private Node Arrange(Action<Arrangement> change)
    {
        change((Widget as ScrollArea)?.View.Content?.Arrangement ?? Arrangement);
        return this;
    }

    private Node Aligned(Align align)
    {
        isAligned = true;
        if (Widget is Label label)
            label.Horizontal = align;
        else
            Arrange(arrangement => arrangement.Horizontal = align);
        if (Widget.Arrangement is ColumnArrangement)
            foreach (var child in children.Where(child => child.FollowsAlignment))
                child.Aligned(align);
        return this;
    }

    /// <summary>Texts and bare containers do; buttons, cards and the like keep their own.</summary>
    private bool FollowsAlignment => !isAligned && (Widget is Label || Widget.GetType() == typeof(Widget));

    private Node AlignedVertically(Align align) =>
        Widget is Label
            ? Set<Label>(label => label.Vertical = align)
            : Arrange(arrangement => arrangement.Vertical = align);
}
