namespace Orrisfall.Widgets;

/// <summary>Routes the pointer to one object at a time, among the widgets and colliders of every <see cref="PointerCamera"/>.</summary>
public static class Pointer
{
    /// <summary>In interface units: how far a press moves before it is a drag.</summary>
    private const float DragThreshold = 10;

    /// <summary>In interface units: how far a press that nothing dragged may wander and still click a collider.</summary>
    private const float ClickTolerance = 40;

    private static (int Frame, Vector2 At, SceneObject? Object)? hovered;

    /// <summary>The layers that take touches through any camera.</summary>
    public static int EventMask { get; set; } = Layers.AllMask;

    /// <summary>The press in progress, if it hit anything.</summary>
    public static PointerTouch? Current { get; private set; }

    /// <summary>The object under the pointer.</summary>
    public static SceneObject? Hovered
    {
        get
        {
            if (hovered?.Frame != Time.Frame || hovered?.At != Input.PointerPosition)
                hovered = (Time.Frame, Input.PointerPosition, HitTest(Input.PointerPosition));
            return hovered.Value.Object;
        }
    }

    /// <summary>Whether the pointer is on a widget, so that the world behind should ignore it.</summary>
    public static bool IsOverWidget => Hovered?.Get<Widget>() is not null;

    /// <summary>The object that a touch at a screen point would reach.</summary>
    public static SceneObject? HitTest(Vector2 screen) => Hit(screen)?.Object;

    /// <summary>The middle of the unclipped part of a widget, in screen pixels. Null while it cannot be seen.</summary>
    public static Vector2? ScreenPointOf(Widget widget)
    {
        if (!widget.Object.IsActiveInHierarchy || widget.Panel?.Owner is not { } panel)
            return null;
        Reflow.Now(widget.Object);
        var look = InheritedLook.Above(widget.Object);
        look.Enter(widget.Get<Panel>(), widget);
        var camera = Camera.All.FirstOrDefault(each => each.Orthographic && each.Sees(panel.Object));
        var area = widget.WorldRect.Intersect(look.Clip ?? widget.WorldRect);
        if (camera is null || look.IsInvisible || area.IsEmpty)
            return null;
        Vector2 OnScreen(Vector2 world) => camera.WorldToScreenPoint(new(world, 0)).XY();
        var visible = Rect.FromCorners(OnScreen(area.Min), OnScreen(area.Max)).Intersect(camera.PixelRect);
        return visible.IsEmpty ? null : visible.Center;
    }

    /// <summary>Runs an object's click handlers, as a tap on it would.</summary>
    public static void Click(SceneObject target)
    {
        if (IsResponsive(target))
            Tell<IClickHandler>(target, handler => handler.OnClick());
    }

    internal static void Route()
    {
        if (Input.PointerPressed)
            Press();
        else if (Current is { } touch)
            Follow(touch);
        if (!Input.PointerHeld)
            Release();
        if (Input.Wheel != 0)
            _ = HandlersAbove<IWheelHandler>(Hovered).Any(handler => handler.OnWheel(Input.Wheel));
    }

    private static (SceneObject Object, Camera Camera)? Hit(Vector2 screen)
    {
        foreach (var camera in Camera.All.OrderBy(camera => camera.Depth).Reverse())
            if (
                camera.Get<PointerCamera>() is { Enabled: true } touchable
                && touchable.ObjectAt(camera, screen) is { } hit
            )
                return (hit, camera);
        return null;
    }

    private static void Press()
    {
        if (Current is { } unfinished)
        {
            unfinished.CanClick = false;
            Release();
        }
        var hit = Hit(Input.PointerPosition);
        hovered = (Time.Frame, Input.PointerPosition, hit?.Object);
        if (TextInput.Focused is { } input && input.Object != hit?.Object)
            input.IsFocused = false;
        if (hit is not var (target, camera))
            return;
        target.GetInParents<ScrollArea>()?.View.Catch();
        Current = new(target, camera, Input.PointerPosition) { IsHeard = IsResponsive(target) };
        if (Current.IsHeard)
            Tell<IPressHandler>(target, handler => handler.OnPress(true));
    }

    private static void Follow(PointerTouch touch)
    {
        touch.Over = Hovered;
        var travel = Input.PointerPosition - touch.Start;
        var distance = travel.Length() * InterfaceRoot.UnitsPerPixel;
        if (distance > ClickTolerance && touch.Pressed.Get<Widget>() is null)
            touch.CanClick = false;
        if (touch.HasMoved)
            touch.Dragging?.OnDrag(Input.PointerDelta);
        else if (distance > DragThreshold)
            BeginDrag(touch, travel);
    }

    private static void BeginDrag(PointerTouch touch, Vector2 travel)
    {
        touch.HasMoved = true;
        touch.Dragging = HandlersAbove<IDragHandler>(touch.Pressed)
            .FirstOrDefault(handler => handler.WantsDrag(travel));
        if (touch.Dragging is null)
            return;
        touch.CanClick = false;
        touch.Dragging.OnDragStart();
        touch.Dragging.OnDrag(travel);
    }

    private static void Release()
    {
        if (Current is not { } touch)
            return;
        if (touch.Dragging is Component { IsDestroyed: false })
            Runtime.Guard(touch.Dragging.OnDragEnd);
        if (touch.IsHeard)
            Tell<IPressHandler>(touch.Pressed, handler => handler.OnPress(false));
        if (touch.IsHeard && touch.CanClick && touch.Over == touch.Pressed)
            Click(touch.Pressed);
        Current = null;
    }

    private static bool IsResponsive(SceneObject target) =>
        target.IsActiveInHierarchy && target.Get<Control>() is not { IsEnabled: false };

    /// <summary>Every handler hears, even if an earlier one hides the object or throws.</summary>
    private static void Tell<T>(SceneObject target, Action<T> tell)
    {
        foreach (var component in target.Components.ToArray())
            if (component is T handler && component is { Enabled: true, IsDestroyed: false })
                Runtime.Guard(() => tell(handler));
    }

    private static IEnumerable<T> HandlersAbove<T>(SceneObject? target)
    {
        for (; target is not null; target = target.Parent)
            foreach (var handler in target.Components.Where(component => component.IsActiveAndEnabled).OfType<T>())
                yield return handler;
    }

    [ShutdownHook]
    private static void Reset() => (Current, hovered, EventMask) = (null, null, Layers.AllMask);
}
