/*
 * Turns the input manager's gestures into changes of the free view. The handlers change only the
 * target position, the zoom scale and the pivot's rotation; OnUpdate then places the rig from them
 * each frame. They are subscribed on enable and removed on disable.
 */
namespace Orrisfall.Game;

public sealed partial class WorldMapCameraProcess
{
    private const float DrivenZoomSpeed = 40;

    private static MyPageDataProcess Home => MyPageDataProcess.Instance;

    private bool IsFree => IsEnabled && FocusObject is null && !TutorialDataProcess.IsPending;

    /// <summary>Adds to the zoom rate, within the home's limits.</summary>
    public void processOnPinching(float pinch)
    {
        // While evading, ProbeObstacle zooms out every frame, and a pinch would work against it.
        if (IsFree && !isEvading)
            Zoom(pinch, Home.Pinch_In, Home.Pinch_Out);
    }

    /// <summary>Zooms for one frame: out for a value below 1, in for one above.</summary>
    public void processOnPinching(float pinch, float min, float max)
    {
        // At 60 frames a second, a pinch of 0.5 adds 0.5 / 60 * 40, about 0.33, to the zoom rate.
        if (IsFree && !isEvading)
            Zoom((1 - pinch) * Time.Delta * DrivenZoomSpeed, min, max);
    }

    /// <summary>Turns the view about the world's up axis, by degrees; taken while in focus too.</summary>
    public void OnRotating(float angle, Vector3 origin)
    {
        // Multiplying from the left turns in world space, so the tilt is kept; the origin is not
        // used.
        if (IsEnabled && !TutorialDataProcess.IsPending)
            dummyObject.Rotation = MathX.Euler(0, angle, 0) * dummyObject.Rotation;
    }

    protected override void OnEnable()
    {
        var input = InputManager.Instance;
        input.OnPreEvent += OnPreEvent;
        input.OnFloorPanning += OnPanning;
        input.OnPinching += processOnPinching;
        input.OnFloorRotating += OnRotating;
        input.FloorDepth = FloorDepth;
        cullingBox = MainCamera.Object.GetOrAdd<BoxCollider>();
        cullingBox.IsTrigger = true;
        cullingBox.Enabled = false;
        isEvading = false;
    }

    protected override void OnDisable()
    {
        listCulling.Clear();
        if (!InputManager.IsInstanceExists)
            return;
        var input = InputManager.Instance;
        input.OnPreEvent -= OnPreEvent;
        input.OnFloorPanning -= OnPanning;
        input.OnPinching -= processOnPinching;
        input.OnFloorRotating -= OnRotating;
    }

    /// <summary>
    /// Or-ing keeps a cancellation that another handler has already made.
    /// </summary>
    private static void OnPreEvent(PreInputArguments arguments) => arguments.Cancel |= Pointer.IsOverWidget;

    private void OnPanning(Vector2 pan)
    {
        if (!IsFree)
            return;
        // The bounds are a flat rectangle whose y stands for world z.
        var (from, bounds) = (targetPosition, Home.Bounds);
        targetPosition = new(
            Math.Clamp(from.X + pan.X, bounds.X, bounds.XMax),
            from.Y,
            Math.Clamp(from.Z + pan.Y, bounds.Y, bounds.YMax)
        );
    }

    private void Zoom(float change, float min, float max)
    {
        targetScale.Z = MathF.Min(MathF.Max(targetScale.Z + change, min), max);
        // Measured against the home's own limit, so a caller's smaller max never sets it.
        isMaxPinchOut = targetScale.Z >= Home.Pinch_Out;
    }
}
