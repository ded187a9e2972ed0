namespace Orrisfall.Game;

/// <summary>
/// Taps, drags and zooming for the 3D views; widgets handle their own input. The pointer is touch 0, there is no
/// other, and the wheel stands in for a pinch.
/// </summary>
public sealed partial class InputManager : MonoSingletonDontDestroyed<InputManager>
{
    private const float LongestClick = 0.25f;

    /// <summary>How far a click may wander, as a share of the screen's height.</summary>
    private const float ClickSlack = 0.008f;
    private const float PinchPerNotch = 0.1f;

    /// <summary>The world height of the ground that <see cref="OnFloorPanning"/> measures on.</summary>
    public float FloorDepth;

    private Vector2 latestPosition;
    private bool shouldIgnore;
    private bool isClick;
    private float clickCheckTime;

    /// <summary>Raised at each press, before anything else.</summary>
    public event Action<PreInputArguments>? OnPreEvent;

    /// <summary>The previous minus the current position, in pixels.</summary>
    public event Action<Vector2>? OnPanning;

    /// <summary>Positive to zoom out, negative to zoom in. Not raised over the interface, except what floats in the world.</summary>
    public event Action<float>? OnPinching;

    /// <summary>The previous minus the current point on the ground, as x and z.</summary>
    public event Action<Vector2>? OnFloorPanning;

    /// <summary>Before whatever asks <see cref="IsClicked"/> in its own update.</summary>
    protected override int UpdateOrder => -50;

    /// <summary>Takes one frame, after which input is being read.</summary>
    public IEnumerator Initialize()
    {
        yield return null;
    }

    public int Count() => Input.PointerHeld || Input.PointerReleased ? 1 : 0;

    public bool IsPressed(int index = 0) => index == 0 && Input.PointerPressed;

    public bool IsReleased(int index = 0) => index == 0 && Input.PointerReleased;

    public bool IsChanged(int index = 0) => IsPressed(index) || IsReleased(index);

    public bool IsHolded(int index = 0) => index == 0 && Input.PointerHeld;

    /// <summary>Released in this frame after a short press that hardly moved.</summary>
    public bool IsClicked() => IsReleased() && isClick;

    public Vector2 IsPressedPos(int index = 0) => IsPressed(index) ? Input.PointerPosition : default;

    public Vector3 Position(int index = 0) =>
        index >= 0 && index < Count() ? new Vector3(Input.PointerPosition, 0) : default;

    /// <summary>Ignores the rest of the current gesture.</summary>
    public void Cancel() => (shouldIgnore, isClick) = (true, false);

    protected override void OnUpdate()
    {
        UpdateResponseWindow();
        if (Input.Wheel != 0)
            Zoom();
        if (IsPressed())
            BeginGesture();
        if (!shouldIgnore && Count() > 0)
            FollowGesture(Input.PointerPosition);
    }

    private void Zoom()
    {
        NoteActivity();
        if (!Pointer.IsOverWidget || Pointer.Hovered?.GetInParents<IFollowsWorld>() != null)
            OnPinching?.Invoke(-Input.Wheel * PinchPerNotch);
    }

    private void BeginGesture()
    {
        var arguments = new PreInputArguments();
        OnPreEvent?.Invoke(arguments);
        (shouldIgnore, isClick, clickCheckTime) = (arguments.Cancel, !arguments.Cancel, 0);
        latestPosition = Input.PointerPosition;
        NoteActivity();
    }

    /// <summary>Nothing pans while the press may still be a click, so the first pan carries the whole way since the press.</summary>
    private void FollowGesture(Vector2 position)
    {
        isClick &=
            clickCheckTime < LongestClick && Vector2.Distance(latestPosition, position) < ClickSlack * Display.Height;
        if (isClick)
        {
            clickCheckTime += Time.UnscaledDelta;
            return;
        }
        var previous = latestPosition;
        latestPosition = position;
        if (IsReleased() || previous == position)
            return;

        // Both ground points are taken before a handler can move the camera.
        var floorPan = ToFloorPosition(previous) - ToFloorPosition(position);
        OnPanning?.Invoke(previous - position);
        if (floorPan is { } pan && pan != Vector3.Zero)
            OnFloorPanning?.Invoke(new Vector2(pan.X, pan.Z));
    }

    private Vector3? ToFloorPosition(Vector2 position) => Camera.Main?.ScreenPointToRay(position).OnGround(FloorDepth);
}
