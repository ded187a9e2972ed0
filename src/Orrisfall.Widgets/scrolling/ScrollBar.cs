namespace Orrisfall.Widgets;

/// <summary>When a scroll view's bar is shown.</summary>
public enum ShowCondition
{
    Always,
    OnlyIfNeeded,
    WhenDragging,
}

/// <summary>
/// A thumb that shows which part of a scroll view's content is in view, and can be dragged. Whether it shows while all
/// fits is the view's <see cref="ScrollView.ShowScrollBars"/>.
/// </summary>
public sealed class ScrollBar : Widget, IDragHandler
{
    private const float Thickness = 5;
    private const float ShortestThumb = 36;

    public ScrollView View { get; internal set; } = null!;
    public required Sprite Thumb { get; init; }

    private float Length => View.IsHorizontal ? Width : Height;
    private float ThumbLength =>
        View.MaxDistance > 0
            ? Math.Max(ShortestThumb, Length * View.ViewLength / (View.ViewLength + View.MaxDistance))
            : Length;
    private float Travel => Math.Max(1, Length - ThumbLength);

    bool IDragHandler.WantsDrag(Vector2 direction) => true;

    void IDragHandler.OnDragStart() { }

    void IDragHandler.OnDrag(Vector2 delta) =>
        View.Progress += (View.IsHorizontal ? delta.X : -delta.Y) * InterfaceRoot.UnitsPerPixel / Travel;

    void IDragHandler.OnDragEnd() { }

    protected override void OnLateUpdate()
    {
        Hittable = View.ShouldMove;
        // Short of always, the bar shows exactly when the content is to move, dragged or not.
        Thumb.Enabled = View.ShowScrollBars == ShowCondition.Always || Hittable;
        if (!Thumb.Enabled)
            return;
        var size = View.IsHorizontal ? new Vector2(ThumbLength, Thickness) : new Vector2(Thickness, ThumbLength);
        if (Thumb.Size != size)
            Thumb.Size = size;
        var along = (View.Progress - 0.5f) * Travel;
        Thumb.Object.LocalPosition = View.IsHorizontal ? new(along, 0, 0) : new(0, -along, 0);
    }
}
