namespace Orrisfall.Widgets;

/// <summary>A value from 0 to 1 shown as a filled bar. With a widget that takes touches it can be dragged; without, it is a gauge.</summary>
public class Slider : Control, IDragHandler
{
    private float grabOffset;

    public Slider() => PressedScale = 1;

    /// <summary>Runs once for each change of <see cref="Value"/>, whether by a touch or by code.</summary>
    public Action<float>? Changed { get; set; }

    /// <summary>Runs when the player lets go.</summary>
    public Action? DragFinished { get; set; }

    public float Value
    {
        get;
        set
        {
            value = float.IsNaN(value) ? 0 : MathX.Clamp01(value);
            if (Steps > 1)
                value = MathF.Round(value * (Steps - 1)) / (Steps - 1);
            if (field == value)
                return;
            field = value;
            Show();
            Changed?.Invoke(value);
        }
    }

    /// <summary>The number of values that it can take; below 2, any.</summary>
    public int Steps { get; set; }

    public bool IsVertical { get; set; }

    /// <summary>Runs from the right, or from the top.</summary>
    public bool IsInverted { get; set; }

    /// <summary>The bar, whose full length is the range of the value.</summary>
    public Sprite? Foreground
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public Widget? Thumb { get; set; }

    /// <summary>The share of the bar at each end that the value does not reach.</summary>
    protected virtual float EndShare => 0;

    protected float BarLength => IsVertical ? Bar.Height : Bar.Width;

    private Widget Bar => Foreground ?? Widget;
    private float ShownAmount => EndShare + (1 - 2 * EndShare) * Value;

    public override void OnPress(bool isDown)
    {
        if (!IsEnabled || Pointer.Current is not { } touch)
            return;
        if (!isDown)
        {
            DragFinished?.Invoke();
            return;
        }
        var isOnThumb = Thumb?.WorldRect.Contains(touch.WorldPosition.XY()) ?? false;
        grabOffset = isOnThumb ? ShownAmount - AmountAt(touch) : 0;
        if (!isOnThumb)
            Follow(touch);
    }

    bool IDragHandler.WantsDrag(Vector2 direction) => IsEnabled && Pointer.Current?.Pressed == Object;

    void IDragHandler.OnDragStart() { }

    void IDragHandler.OnDrag(Vector2 delta)
    {
        if (delta != Vector2.Zero && Pointer.Current is { } touch)
            Follow(touch);
    }

    void IDragHandler.OnDragEnd() { }

    protected override void OnCreate() => Widget.Arranged += Show;

    // Unlike other controls, it leaves to its builder whether it takes touches.
    protected override void OnEnable() => Show();

    protected virtual void Show()
    {
        if (Object is null)
            return;
        if (Foreground is { } bar)
        {
            bar.FillDirection = IsVertical ? FillDirection.Vertical : FillDirection.Horizontal;
            (bar.FillAmount, bar.InvertFill) = (ShownAmount, IsInverted);
        }
        if (Thumb is null)
            return;
        var along = IsInverted ? 1 - ShownAmount : ShownAmount;
        var local = Bar.LocalRect.Min + Bar.Size * (IsVertical ? new Vector2(0.5f, along) : new Vector2(along, 0.5f));
        for (var step = Bar.Object; step is not null && step != Thumb.Object.Parent; step = step.Parent)
            local += step.LocalPosition.XY();
        Thumb.Object.LocalPosition = local.WithZ();
    }

    private void Follow(PointerTouch touch) =>
        Value = MathX.InverseLerp(EndShare, 1 - EndShare, AmountAt(touch) + grabOffset);

    private float AmountAt(PointerTouch touch)
    {
        var share = (Bar.Object.InverseTransformPoint(touch.WorldPosition).XY() - Bar.LocalRect.Min) / Bar.Size;
        var along = IsVertical ? share.Y : share.X;
        return IsInverted ? 1 - along : along;
    }
}
