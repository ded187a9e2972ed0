namespace Orrisfall.Widgets;

public partial class Widget
{
    private Vector2 size;
    private Vector2? naturalSize;
    private (float Width, Vector2 Size)? constrainedSize;
    private Vector2? place;

    /// <summary>Raised after a re-flow has sized it and placed its children.</summary>
    public event Action? Arranged;

    /// <summary>How its parent sizes and places it. Call <see cref="Invalidate"/> after a change.</summary>
    public LayoutRules Rules { get; } = new();

    /// <summary>How it places its children; none leaves them where they are.</summary>
    public Arrangement? Arrangement { get; set; }

    /// <summary>Moves it away from its place in a way that survives a re-flow.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            Object.LocalPosition += (value - field).WithZ();
            field = value;
        }
    }

    internal bool IsDirty { get; private set; } = true;

    /// <summary>The widget that places this one.</summary>
    internal Widget? Container =>
        Object?.Parent?.Get<Widget>() is { Arrangement: { } arrangement } parent && arrangement.Manages(this)
            ? parent
            : null;

    /// <summary>Asks for a re-flow of it and of the containers around it.</summary>
    public void Invalidate()
    {
        (IsDirty, naturalSize, constrainedSize) = (true, null, null);
        Container?.Invalidate();
    }

    /// <summary>The size that it would like, given at most <paramref name="maxWidth"/>.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        var natural = naturalSize ??= MeasureWithin(float.PositiveInfinity);
        if (natural.X <= maxWidth)
            return natural;
        if (constrainedSize?.Width != maxWidth)
            constrainedSize = (maxWidth, MeasureWithin(maxWidth));
        return constrainedSize.Value.Size;
    }

    /// <summary>The size of what it draws itself.</summary>
    protected virtual Vector2 MeasureContent(float maxWidth) => Vector2.Zero;

    /// <summary>Takes <paramref name="area"/> of its container's space.</summary>
    internal void Occupy(Rect area)
    {
        Resize(area.Size);
        var target = area.Min + Pivot * area.Size;
        if (target == place)
            return;
        // Code may have moved a freely placed widget: keep that, and follow only its anchor.
        var position = Rules.IsFree ? Object.LocalPosition.XY() + target - (place ?? Vector2.Zero) : target + Offset;
        Object.LocalPosition = new(position, Object.LocalPosition.Z);
        place = target;
    }

    internal void Resize(Vector2 newSize)
    {
        if (!IsDirty && newSize == size)
            return;
        (size, IsDirty) = (newSize, false);
        Arrangement?.Arrange(LocalRect);
        Arranged?.Invoke();
    }

    /// <summary>Has its container place it again, after code has moved it.</summary>
    public void Rejoin()
    {
        ForgetPlace();
        Container?.Invalidate();
    }

    /// <summary>A pooled object may come back anywhere, so its place is written again.</summary>
    internal void ForgetPlace()
    {
        if (!Rules.IsFree)
            place = null;
    }

    private Vector2 MeasureWithin(float maxWidth)
    {
        var width = Rules.Width ?? Math.Min(maxWidth, Rules.MaxWidth);
        var wanted = Arrangement is { HasFlow: true } ? Arrangement.Measure(width) : MeasureContent(width);
        return new(
            Rules.Width ?? Math.Min(Math.Max(wanted.X, Rules.MinWidth), width),
            Rules.Height ?? Math.Min(Math.Max(wanted.Y, Rules.MinHeight), Rules.MaxHeight)
        );
    }
}
