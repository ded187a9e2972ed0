namespace Orrisfall.Widgets;

/// <summary>The place of a scroll view in a layout. It stays still, sizes the view and its content, and passes drags on.</summary>
public sealed class ScrollArea : Widget, IDragHandler, IWheelHandler
{
    // What it asks for when it has no laid-out content to go by.
    private const float UsualListHeight = 480;
    private const float UsualRowHeight = 128;

    private Vector2 contentSize;

    public ScrollArea(ScrollView view)
    {
        View = view;
        Hittable = true;
        Arranged += FitView;
    }

    public ScrollView View { get; }

    /// <summary>
    /// Room kept clear at both ends along the direction of scrolling, for arrows and the like: laid-out content that
    /// does not fit is clipped short of it, so that nothing there covers a line. Content that fits whole keeps the full
    /// area, and a list that lays out its own rows keeps it too.
    /// </summary>
    public float EndRoom
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>Lets a change in the size of the content reach the layout around the area.</summary>
    public void Follow(Widget content)
    {
        View.Content = content;
        content.Pivot = Anchor.TopLeft.ToPoint();
        content.Arranged += () =>
        {
            if (content.Size != contentSize)
                Invalidate();
            contentSize = content.Size;
        };
    }

    bool IDragHandler.WantsDrag(Vector2 direction) =>
        View.CanDrag && (Math.Abs(direction.X) > Math.Abs(direction.Y) == View.IsHorizontal || !IsNested);

    void IDragHandler.OnDragStart() => View.BeginDrag();

    void IDragHandler.OnDrag(Vector2 delta) => View.Drag(delta);

    void IDragHandler.OnDragEnd() => View.EndDrag();

    bool IWheelHandler.OnWheel(float notches)
    {
        if (View.CanDrag)
            View.Wheel(notches);
        return View.CanDrag;
    }

    private bool IsNested => Object.Parent?.GetInParents<ScrollArea>() is not null;

    protected override Vector2 MeasureContent(float maxWidth) =>
        View.Content?.Size ?? new(0, View.IsHorizontal ? UsualRowHeight : UsualListHeight);

    private void FitView()
    {
        View.Panel.Region = LocalRect;
        if (View.Content is not { } content)
            return;
        if (View.IsHorizontal && content.Rules.Height != Height && (Rules.Height is not null || Rules.Grow > 0))
            content.Height = Height;
        else if (!View.IsHorizontal && content.Rules.Width != Width)
            content.Width = Width;
        Reflow.Subtree(content.Object);
        var fits = View.IsHorizontal ? content.Size.X <= Width : content.Size.Y <= Height;
        var region = View.Panel.Region = Inset(LocalRect, fits ? 0 : EndRoom);
        content.Object.LocalPosition = new(region.X, region.YMax, 0);
    }

    private Rect Inset(Rect rect, float room) =>
        View.IsHorizontal
            ? rect with
            {
                X = rect.X + room,
                Width = Math.Max(0, rect.Width - 2 * room),
            }
            : rect with
            {
                Y = rect.Y + room,
                Height = Math.Max(0, rect.Height - 2 * room),
            };
}
