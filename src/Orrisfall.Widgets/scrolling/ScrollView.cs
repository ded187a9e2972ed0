namespace Orrisfall.Widgets;

/// <summary>
/// Slides its own object, and so its content, behind a clipping panel, with momentum and springy ends. Content starts
/// at the top left of the view.
/// </summary>
public sealed class ScrollView : Component
{
    private const float Friction = 3.2f;
    private const float SpringStrength = 13;
    private const float OverdragShare = 0.4f;
    private const float WheelStep = 110;

    /// <summary>In units a second: slower than this is at rest.</summary>
    private const float RestingSpeed = 6;

    private float? springTarget;
    private float springStrength;
    private float speed;

    /// <summary>Set by <see cref="HoldAt"/>: the content stays where it was put, even beyond an end, until it is moved.</summary>
    private bool isHeld;

    public bool IsHorizontal { get; init; }

    /// <summary>The laid-out content, whose size is how far it scrolls unless <see cref="ContentLength"/> is set.</summary>
    public Widget? Content { get; set; }

    /// <summary>The length of content that is not all there, as in a recycling list.</summary>
    public float? ContentLength
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            LengthChanged?.Invoke();
        }
    }

    /// <summary>Runs whenever <see cref="ContentLength"/> changes.</summary>
    public Action? LengthChanged { get; set; }

    public ScrollBar? Bar
    {
        get;
        set
        {
            field = value;
            value?.View = this;
        }
    }

    /// <summary>When its bar shows; by default only when there is more than the view holds.</summary>
    public ShowCondition ShowScrollBars { get; set; } = ShowCondition.OnlyIfNeeded;

    /// <summary>Whether content that fits the view can be dragged all the same.</summary>
    public bool DragsWhenItFits { get; set; }

    public Action? DragStarted { get; set; }
    public Action? DragFinished { get; set; }

    /// <summary>Runs whenever <see cref="Distance"/> changes.</summary>
    public Action? Moved { get; set; }

    /// <summary>Runs after <see cref="ResetPositionToBottom"/>.</summary>
    public Action? WentToBottom { get; set; }

    public bool IsDragging { get; private set; }
    public bool IsMoving => IsDragging || speed != 0 || springTarget is not null;
    public Panel Panel => Object.Require<Panel>();

    /// <summary>In units a second, towards the end of the content.</summary>
    public float Momentum => speed;

    public float ViewLength => Along(Panel.Region.Size);

    /// <summary>The distance at which the end of the content is in view.</summary>
    public float MaxDistance => Math.Max(0, (ContentLength ?? Along(Content?.Size ?? Vector2.Zero)) - ViewLength);

    /// <summary>How far it has scrolled from the start. A distance beyond either end springs back.</summary>
    public float Distance
    {
        get => IsHorizontal ? -Object.LocalPosition.X : Object.LocalPosition.Y;
        set
        {
            if (value == Distance)
                return;
            Object.LocalPosition = IsHorizontal ? new(-value, 0, 0) : new(0, value, 0);
            Panel.ClipOffset = -Object.LocalPosition.XY();
            Moved?.Invoke();
        }
    }

    /// <summary>From 0 at the start to 1 at the end; 0 when everything fits.</summary>
    public float Progress
    {
        get => MaxDistance > 0 ? MathX.Clamp01(Distance / MaxDistance) : 0;
        set
        {
            Reflow.Now(Object);
            JumpTo(value * MaxDistance);
        }
    }

    /// <summary>Whether the content is to move: there is more than the view holds, or it drags all the same.</summary>
    public bool ShouldMove => DragsWhenItFits || MaxDistance > 0;

    internal bool CanDrag => Enabled && ShouldMove;

    public void ResetPosition() => JumpTo(0);

    /// <summary>Shows the end of the content, or its start when it all fits. A hidden view is left as it is.</summary>
    public void ResetPositionToBottom()
    {
        if (!Object.IsActiveInHierarchy)
            return;
        Progress = 1;
        WentToBottom?.Invoke();
    }

    /// <summary>Goes to a distance at once, but not beyond the ends.</summary>
    public void JumpTo(float distance)
    {
        Stop();
        isHeld = false;
        Reflow.Now(Object);
        Distance = Clamp(distance);
    }

    /// <summary>
    /// Goes to a distance at once, beyond an end too, and stays there rather than springing back: a drag, a jump or a
    /// glide moves it on from there.
    /// </summary>
    public void HoldAt(float distance)
    {
        Stop();
        isHeld = true;
        Reflow.Now(Object);
        Distance = distance;
    }

    /// <summary>Glides to a distance, but not beyond the ends.</summary>
    public void SpringTo(float distance, float strength = SpringStrength) =>
        (springTarget, springStrength, speed, isHeld) = (distance, strength, 0, false);

    /// <summary>The distance at which an object of the content is in the middle of the view.</summary>
    public float DistanceToCenter(SceneObject target)
    {
        Reflow.Now(Object);
        var local = Object.InverseTransformPoint(target.Position);
        return IsHorizontal ? local.X : -local.Y;
    }

    /// <summary>Ends any momentum and any spring.</summary>
    public void Stop() => (speed, springTarget) = (0, null);

    /// <summary>A finger on the content halts it, but leaves a spring to arrive.</summary>
    internal void Catch() => speed = 0;

    internal void BeginDrag()
    {
        Stop();
        isHeld = false;
        IsDragging = true;
        DragStarted?.Invoke();
    }

    internal void Drag(Vector2 pixels)
    {
        const float Smoothing = 0.5f;
        var step = (IsHorizontal ? -pixels.X : pixels.Y) * InterfaceRoot.UnitsPerPixel;
        if (Distance != Clamp(Distance))
            step *= OverdragShare;
        Distance += step;
        if (Time.UnscaledDelta > 0)
            speed = float.Lerp(speed, step / Time.UnscaledDelta, Smoothing);
    }

    internal void EndDrag()
    {
        IsDragging = false;
        DragFinished?.Invoke();
    }

    internal void Wheel(float notches)
    {
        DragStarted?.Invoke();
        SpringTo(Clamp((springTarget ?? Distance) - notches * WheelStep));
        DragFinished?.Invoke();
    }

    protected override void OnDisable()
    {
        Stop();
        IsDragging = false;
    }

    protected override void OnUpdate()
    {
        if (!IsDragging)
            Glide(Time.UnscaledDelta);
        Panel.ClipOffset = -Object.LocalPosition.XY();
    }

    private void Glide(float seconds)
    {
        var isOutside = !isHeld && Distance != Clamp(Distance);
        if (speed != 0)
        {
            Distance += speed * seconds;
            speed *= MathF.Exp(-(isOutside ? 2 * SpringStrength : Friction) * seconds);
            if (Math.Abs(speed) < RestingSpeed)
                speed = 0;
        }
        if (springTarget is null && !isOutside)
            return;
        var target = Clamp(springTarget ?? Distance);
        var rest = (target - Distance) * MathF.Exp(-(springTarget is null ? SpringStrength : springStrength) * seconds);
        if (Math.Abs(rest) < 0.5f)
            (rest, springTarget) = (0, null);
        Distance = target - rest;
    }

    private float Clamp(float distance) => Math.Clamp(distance, 0, MaxDistance);

    private float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;
}
