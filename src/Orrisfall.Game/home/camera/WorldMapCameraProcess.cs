namespace Orrisfall.Game;

/// <summary>
/// The camera of the home and the castle. Its object is the pivot, which it looks at from +z and above. It pans, zooms,
/// and flies to a focus object and back.
/// </summary>
[Template(Path)]
public sealed partial class WorldMapCameraProcess : Component
{
    /// <summary>The world height of the home's ground.</summary>
    public const float FloorDepth = -48.195f;

    private const string Path = "UI/Etc/WorldMapCamera";
    private const float FreePitch = 10;
    private const float FocusPitch = 25;
    private const float FocusSpeed = 1.5f;

    private static readonly Vector3 defaultFocusScale = new(0.1f, 0.5f, 0.25f);
    private static readonly Vector3 farFocusScale = new(0.5f, 0.5f, 1);
    private static readonly Vector3 closeFocusScale = new(0.1f, 0.2f, 0.2f);
    private static readonly Vector3 followCamFocusScale = new(0.1f, 0.2f, 0.1f);

    private static WorldMapCameraProcess? instance;

    private Vector3 focusScale = Vector3.One;
    private Vector3 targetScale = Vector3.One;
    private Vector3 lastFocusPosition;
    private FocusActionType focusActionType;
    private float focusDelta;

    /// <summary>The camera of the current scene, made on first use.</summary>
    public static WorldMapCameraProcess Instance =>
        instance.IsAlive() ? instance : instance = Templates.Instantiate(Path)!.Require<WorldMapCameraProcess>();

    public static bool IsInstanceExists => instance.IsAlive();

    /// <summary>Whether pans and pinches are accepted.</summary>
    public bool IsEnabled { get; set; }

    public SceneObject? FocusObject { get; private set; }

    /// <summary>Where the pivot is while nothing is in focus.</summary>
    public Vector3 targetPosition { get; private set; }

    /// <summary>The free zoom; the larger, the further out.</summary>
    public float fZoomRate => targetScale.Z;

    public bool isMaxPinchOut { get; set; }

    public void InitializePosition()
    {
        SetTargetPosition(new(0, 0, 100));
        SetTargetRotate(new(FreePitch, 0, 0));
        SetTargetScale(new(1, 1, 1.25f));
    }

    public void SetTargetPosition(Vector3 position) => targetPosition = position;

    /// <summary>Sets the free zoom at once: z is the zoom rate, and y lifts the view above the pivot.</summary>
    public void SetTargetScale(Vector3 scale) => targetScale = scale;

    /// <summary>Tilts the camera at once. More pitch gives a lower view.</summary>
    public void SetTargetRotate(Vector3 angles) => dummyObject.LocalRotation = MathX.Euler(angles);

    public void SetFocusScale(FocusType type) =>
        focusScale = type switch
        {
            FocusType.normal => defaultFocusScale,
            FocusType.far => farFocusScale,
            FocusType.close => closeFocusScale,
            FocusType.followCam => followCamFocusScale,
            _ => focusScale,
        };

    public void SetFocusObject(SceneObject? target, FocusType type, FocusActionType action)
    {
        FocusObject = target;
        SetFocusScale(type);
        focusActionType = action;
        if (action is < FocusActionType.none or > FocusActionType.followcam2)
            return;
        SetTargetRotate(new(action is FocusActionType.none or FocusActionType.facility ? FreePitch : FocusPitch, 0, 0));
        if (action is FocusActionType.lookat or FocusActionType.castle)
            Object.Rotation = Quaternion.Identity;
        if (action is FocusActionType.none)
            SetCullingBox(false);
        else if (action is FocusActionType.lookat or FocusActionType.followcam1 or FocusActionType.followcam2)
            SetCullingBox(true);
    }

    public void ReleaseFocusObject()
    {
        SetFocusObject(null, FocusType.normal, FocusActionType.none);
        ShowCulled();
    }

    protected override void OnUpdate()
    {
        if (FocusObject is { IsDestroyed: true })
            ReleaseFocusObject();
        var step = FocusSpeed * Time.UnscaledDelta;
        focusDelta = MathX.Clamp01(focusDelta + (FocusObject is null ? -step : step));
        if (FocusObject is { } focus)
            Follow(focus);

        var eased = Ease.InOutQuartic(focusDelta);
        Object.Position = MathX.Lerp(targetPosition, lastFocusPosition, eased);
        PlaceRig(eased);
        CullScenery();
        ProbeObstacle();
    }

    [ShutdownHook]
    private static void Reset() => instance = null;

    private void Follow(SceneObject focus)
    {
        lastFocusPosition = focus.Position;
        if (focusActionType is FocusActionType.followcam1)
            SetTargetRotate(new(FocusPitch, focus.Euler.Y, 0));
        else if (focusActionType is FocusActionType.facility)
            lastFocusPosition.Y -= 2.5f;
        else if (focusActionType is FocusActionType.none)
            lastFocusPosition.Y += 2;
    }
}
