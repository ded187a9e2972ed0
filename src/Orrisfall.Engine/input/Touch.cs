namespace Orrisfall.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on a touch screen in this frame, in view pixels from the bottom left.</summary>
public readonly record struct Touch(long FingerId, Vector2 Position, TouchPhase Phase)
{
    /// <summary>Lifted or lost in this frame; it is gone from the next.</summary>
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
