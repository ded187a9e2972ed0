namespace Orrisfall.Widgets;

/// <summary>Lets other code listen to the touches on an object, be it a widget or a collider.</summary>
public sealed class Touchable : Component, IPressHandler, IClickHandler, IDragHandler
{
    private const float HoldSeconds = 0.5f;

    public Action<SceneObject>? Clicked { get; set; }
    public Action<SceneObject, bool>? Pressed { get; set; }

    /// <summary>Runs when a press has stayed on the object for half a second. That press does not click.</summary>
    public Action<SceneObject>? Held { get; set; }

    /// <summary>Gets each movement in screen pixels. While it is set, drags no longer reach a scroll view above.</summary>
    public Action<SceneObject, Vector2>? Dragged { get; set; }
    public Action<SceneObject>? DragEnded { get; set; }

    /// <summary>The object's listener, added if need be. From then on its widget takes touches.</summary>
    public static Touchable Of(SceneObject target)
    {
        target.Get<Widget>()?.Hittable = true;
        return target.GetOrAdd<Touchable>();
    }

    void IPressHandler.OnPress(bool isDown)
    {
        StopAllRoutines();
        if (isDown && Held is not null && Pointer.Current is { } touch)
            StartRoutine(AwaitHold(touch));
        Pressed?.Invoke(Object, isDown);
    }

    void IClickHandler.OnClick() => Clicked?.Invoke(Object);

    bool IDragHandler.WantsDrag(Vector2 direction) => Dragged is not null;

    void IDragHandler.OnDragStart() { }

    void IDragHandler.OnDrag(Vector2 delta)
    {
        if (delta != Vector2.Zero)
            Dragged?.Invoke(Object, delta);
    }

    void IDragHandler.OnDragEnd() => DragEnded?.Invoke(Object);

    private IEnumerator AwaitHold(PointerTouch touch)
    {
        yield return Wait.RealSeconds(HoldSeconds);
        if (!touch.CanClick || touch.Over != Object)
            yield break;
        touch.CanClick = false;
        Held?.Invoke(Object);
    }
}
