namespace Orrisfall.Widgets;

/// <summary>One press of the pointer, from going down to coming up. Positions are screen pixels.</summary>
public sealed class PointerTouch(SceneObject pressed, Camera camera, Vector2 start)
{
    public SceneObject Pressed { get; } = pressed;

    /// <summary>The camera through which <see cref="Pressed"/> was hit.</summary>
    public Camera Camera => camera;

    public Vector2 Start => start;
    public float StartTime { get; } = Time.RealElapsed;

    /// <summary>The object under it now.</summary>
    public SceneObject? Over { get; internal set; } = pressed;

    /// <summary>Clear it to keep the release from clicking.</summary>
    public bool CanClick { get; set; } = true;

    /// <summary>Where it is, in the world of its camera.</summary>
    public Vector3 WorldPosition => camera.ScreenToWorldPoint(new(Input.PointerPosition, 0));

    /// <summary>False when it went down on a disabled control.</summary>
    internal bool IsHeard { get; init; }
    internal IDragHandler? Dragging { get; set; }
    internal bool HasMoved { get; set; }
}
