namespace Orrisfall.Widgets;

/// <summary>The place of a scroll view in a layout. It stays still, sizes the view and its content, and passes drags on.</summary>
public sealed class ScrollArea : Widget, IDragHandler, IWheelHandler
{
    // What it asks for when it has no laid-out content to go by.
    private const float UsualListHeight = 480;
    private const float UsualRowHeight = 128;

    /// <summary>Cells sized to share a view out among them may come to a rounding more than it.</summary>
    private const float Rounding = 0.01f;

    private Vector2 contentSize;

    public ScrollArea(ScrollView view)
    {
        View = view;
        Hittable = true;
        Arranged += FitView;
        // A list that lays out its own rows is clipped anew as soon as it is given another length.
        view.LengthChanged += () =>
        {
            if (View.Content is null)
                FitRegion(ListFits);
        };
    }

    public ScrollView View { get; }

    /// <summary>
    /// Room kept clear at both ends along the direction of scrolling, for arrows and the like: content that does not
    /// fit is clipped short of it, so that nothing there covers a line or a cell. Content that fits whole keeps the full
    /// area. A list that lays out its own rows goes by the length that it gives its view.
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
        {
            FitRegion(ListFits);
            return;
        }
        if (View.IsHorizontal && content.Rules.Height != Height && (Rules.Height is not null || Rules.Grow > 0))
            content.Height = Height;
        else if (!View.IsHorizontal && content.Rules.Width != Width)
            content.Width = Width;
        Reflow.Subtree(content.Object);
        var region = FitRegion(fits: Along(content.Size) <= Along(Size));
        content.Object.LocalPosition = new(region.X, region.YMax, 0);
    }

    private bool ListFits => (View.ContentLength ?? 0) <= Along(Size) + Rounding;

    private Rect FitRegion(bool fits) => View.Panel.Region = Inset(LocalRect, fits ? 0 : EndRoom);

    private float Along(Vector2 size) => View.IsHorizontal ? size.X : size.Y;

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
