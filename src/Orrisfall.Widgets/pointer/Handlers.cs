namespace Orrisfall.Widgets;

/// <summary>Hears when the pointer goes down on its object, and when that press ends, wherever it does.</summary>
public interface IPressHandler
{
    void OnPress(bool isDown);
}

/// <summary>Hears when a press ends on its object without having become a drag.</summary>
public interface IClickHandler
{
    void OnClick();
}

/// <summary>Takes drags that begin on its object or on any under it. The nearest handler that wants a drag gets it.</summary>
public interface IDragHandler
{
    bool WantsDrag(Vector2 direction);

    void OnDragStart();

    /// <summary>Runs every frame of the drag; <paramref name="delta"/> is in screen pixels, and may be zero.</summary>
    void OnDrag(Vector2 delta);

    void OnDragEnd();
}

/// <summary>Takes turns of the wheel over its object or over any under it.</summary>
public interface IWheelHandler
{
    /// <summary>False passes the turn on to the next handler above.</summary>
    bool OnWheel(float notches);
}
