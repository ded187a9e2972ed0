namespace Orrisfall.Game;

/// <summary>
/// Taps, drags and pinches for the 3D views; widgets handle their own input. It reads the fingers of a touch screen,
/// the first two for gestures.
/// </summary>
/// <remarks>
/// A host without a touch screen has only its pointer and its wheel, and the 3D views must still be dragged and zoomed
/// there: so while no finger is down the pointer is read as touch 0, and each notch of the wheel is a pinch.
/// </remarks>
public sealed partial class InputManager : MonoSingletonDontDestroyed<InputManager>
{
    private const float LongestClick = 0.25f;

    /// <summary>How far a click may wander, as a share of the screen's height.</summary>
    private const float ClickSlack = 0.008f;
    private const float PinchPerNotch = 0.1f;

    /// <summary>The ground is a thin slab this wide, kept under the camera, and is looked for no farther than this.</summary>
    private static readonly Vector3 FloorSize = new(2000, 1, 2000);
    private const float FloorReach = 10000;

    /// <summary>The world height of the ground that <see cref="OnFloorPanning"/> measures on.</summary>
    public float FloorDepth;

    private readonly Vector3[] latestPositions = new Vector3[2];
    private readonly Vector3[] current = new Vector3[2];
    private int latestTouchCount;
    private float baseDistance;
    private float? latestDistance;
    private bool shouldIgnore;
    private bool isClick;
    private float clickCheckTime;

    /// <summary>Whether a touch screen is in use; a press of the pointer with no finger down turns back to it.</summary>
    private bool readsFingers;

    /// <summary>
    /// The ground that drags are measured on, once the game has started. It is only ever cast at by this manager, so
    /// it takes part in no other picking and never takes a touch.
    /// </summary>
    private BoxCollider? floorCollider;

    /// <summary>Raised at each press, before anything else.</summary>
    public event Action<PreInputArguments>? OnPreEvent;

    /// <summary>The previous minus the current position, in pixels.</summary>
    public event Action<Vector2>? OnPanning;

    /// <summary>
    /// The narrowing of two fingers since the previous frame, as a share of their distance when they met: positive to
    /// zoom out, negative to zoom in. The wheel is not raised over the interface, except what floats in the world.
    /// </summary>
    public event Action<float>? OnPinching;

    /// <summary>The previous minus the current point on the ground, as x and z.</summary>
    public event Action<Vector2>? OnFloorPanning;

    /// <summary>A turn on the ground, by an angle about a ground point. Offered to subscribers; nothing raises it yet.</summary>
    public event Action<float, Vector3>? OnFloorRotating
    {
        add => floorRotating += value;
        remove => floorRotating -= value;
    }

    private Action<float, Vector3>? floorRotating;

    /// <summary>Before whatever asks <see cref="IsClicked"/> in its own update.</summary>
    protected override int UpdateOrder => -50;

    /// <summary>Lays the ground out and takes one frame, after which input is being read.</summary>
    public IEnumerator Initialize()
    {
        var floor = Object.AddChild("floor");
        floor.Layer = Layers.UIBottom;
        floorCollider = new BoxCollider
        {
            Center = new(0, -0.5f, 0),
            Size = FloorSize,
            Enabled = false,
        };
        floor.Add(floorCollider);
        yield return null;
    }

    public int Count() =>
        readsFingers ? Input.Touches.Count
        : Input.PointerHeld || Input.PointerReleased ? 1
        : 0;

    public bool IsPressed(int index = 0) => PhaseOf(index) == TouchPhase.Began;

    public bool IsReleased(int index = 0) => PhaseOf(index) is TouchPhase.Ended or TouchPhase.Canceled;

    public bool IsChanged(int index = 0) =>
        PhaseOf(index) is TouchPhase.Began or TouchPhase.Ended or TouchPhase.Canceled;

    public bool IsHolded(int index = 0) =>
        PhaseOf(index) is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    /// <summary>Released in this frame after a short press that hardly moved.</summary>
    public bool IsClicked() => IsReleased() && isClick;

    public Vector2 IsPressedPos(int index = 0) => IsPressed(index) ? Position(index).XY() : default;

    public Vector3 Position(int index = 0) =>
        index < 0 || index >= Count() ? default
        : readsFingers ? new Vector3(Input.Touches[index].Position, 0)
        : new Vector3(Input.PointerPosition, 0);

    /// <summary>Ignores the rest of the current gesture, its click too, so that nothing under it is tapped.</summary>
    public void Cancel() => (shouldIgnore, isClick) = (true, false);

    protected override void OnUpdate()
    {
        ChooseSource();
        UpdateResponseWindow();
        if (Input.Wheel != 0)
            Zoom();
        if (IsPressed())
            BeginGesture();
        if (!shouldIgnore)
            FollowGesture();
    }

    private void ChooseSource()
    {
        if (Input.Touches.Count > 0)
            readsFingers = true;
        else if (Input.PointerPressed)
            readsFingers = false;
    }

    private TouchPhase? PhaseOf(int index)
    {
        if (index < 0 || index >= Count())
            return null;
        if (readsFingers)
            return Input.Touches[index].Phase;
        return Input.PointerPressed ? TouchPhase.Began
            : Input.PointerReleased ? TouchPhase.Ended
            : Input.PointerDelta == Vector2.Zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
    }

    // Where the wheel stands in for a pinch, a turn of it is the player at the device, as a press is.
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
        shouldIgnore = arguments.Cancel;
        if (IsHolded(1))
            return;
        (isClick, clickCheckTime) = (!shouldIgnore, 0);
        NoteActivity();
    }

    private void FollowGesture()
    {
        var count = Count();
        (current[0], current[1]) = (Position(0), Position(1));
        ResetReferences(count);

        // Both ground points are taken before a handler can move the camera. A point off the ground gives no pan:
        // measured from the origin, it would throw the camera across the world.
        var floorPan =
            (OnFloorPanning is not null || floorRotating is not null) && Camera.Main is { } camera
                ? OnFloor(camera, latestPositions[0]) - OnFloor(camera, current[0])
                : null;
        if (!IsClickOver(count, current[0]))
            return;
        if (count == 2 && OnPinching != null)
            Pinch(Vector3.Distance(current[0], current[1]));
        else if (count == 1)
            Pan(latestPositions[0] - current[0], floorPan);
        current.CopyTo(latestPositions, 0);
    }

    /// <summary>Measures from here again when a finger landed or lifted, or their number changed.</summary>
    private void ResetReferences(int count)
    {
        for (var index = 0; index < count; index++)
        {
            if (count == latestTouchCount && !IsChanged(index))
                continue;
            current.CopyTo(latestPositions, 0);
            latestDistance = null;
            break;
        }
        latestTouchCount = count;
    }

    /// <summary>
    /// Nothing moves while the press may still be a click, so the references stay at the press and the first drag
    /// after it carries the whole way since.
    /// </summary>
    private bool IsClickOver(int count, Vector3 position)
    {
        if (!isClick)
            return true;
        isClick =
            count <= 1
            && clickCheckTime < LongestClick
            && Vector3.Distance(latestPositions[0], position) < ClickSlack * Display.Height;
        if (isClick)
            clickCheckTime += Time.UnscaledDelta;
        return !isClick;
    }

    private void Pinch(float distance)
    {
        if (latestDistance is { } latest && baseDistance != 0)
        {
            var pinch = (latest - distance) / baseDistance;
            if (pinch != 0)
                OnPinching?.Invoke(pinch);
        }
        if (latestDistance is null)
            baseDistance = distance;
        latestDistance = distance;
    }

    private void Pan(Vector3 pan, Vector3? floorPan)
    {
        if (pan.X != 0 || pan.Y != 0)
            OnPanning?.Invoke(pan.XY());
        if (floorPan is { } ground && (ground.X != 0 || ground.Z != 0))
            OnFloorPanning?.Invoke(new Vector2(ground.X, ground.Z));
    }

    /// <summary>The ground point under a screen position, with the ground moved under the camera first.</summary>
    private Vector3? OnFloor(Camera camera, Vector3 position)
    {
        if (floorCollider is null)
            return null;
        var camera3 = camera.Object.Position;
        floorCollider.Object.Position = new(camera3.X, FloorDepth, camera3.Z);
        var ray = camera.ScreenPointToRay(position.XY());
        return floorCollider.Raycast(ray) is { } distance && distance <= FloorReach ? ray.At(distance) : null;
    }
}
