namespace Orrisfall.Game;

/// <summary>The camera that shows one unit between a screen's background and its widgets.</summary>
[Template(Path)]
public sealed class UIUnitCamera : Component
{
    private const string Path = "UI/Etc/UIUnitCamera";
    private const float TiltDegrees = 2.25f;
    private const float FieldOfView = 25;

    private Camera camera = null!;
    private SceneObject scaleRoot = null!;
    private SceneObject? modelObject;

    public static UIUnitCamera? Instance
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    /// <summary>Creates the camera unless it exists. Screens pair this with <see cref="Unload"/>.</summary>
    public static void Load() => Instance ??= Templates.Instantiate(Path)!.Require<UIUnitCamera>();

    /// <summary>Destroys the camera with everything that still hangs under it.</summary>
    public static void Unload()
    {
        Instance?.Object.Destroy();
        Instance = null;
    }

    /// <summary>Hangs a model before the camera. The one shown until now is detached, and stays its owner's to release.</summary>
    public static void Set(SceneObject? modelObject, float scale)
    {
        if (modelObject == null || Instance is not { } stand)
            return;
        if (stand.modelObject.IsAlive())
            stand.modelObject.SetParent(null);

        stand.modelObject = modelObject;
        modelObject.SetParent(stand.scaleRoot);
        (modelObject.LocalPosition, modelObject.LocalEuler) = (Vector3.Zero, new Vector3(TiltDegrees, 0, 0));
        modelObject.Layer = Layers.UIModel;
        stand.scaleRoot.LocalScale = new Vector3(scale);
        SetCameraFOV(FieldOfView);
    }

    public static void SetCameraFOV(float fov) => Instance?.camera.FieldOfView = fov;

    public static void SetCameraPosition(Vector3 position) => Instance?.camera.Object.Position = position;

    public static SceneObject? GetCameraTransform() => Instance?.camera.Object;

    protected override void Assemble()
    {
        // It looks straight ahead, so that screens can frame a unit by moving it up or down. Its viewport leaves out
        // the foot of the screen, which puts the unit in the upper half, clear of the panes.
        var eye = new Vector3(0, 1.6f, 19);
        camera = UnitStage.AddCamera(Object, eye, eye with { Z = 0 }, FieldOfView);
        camera.Viewport = new Rect(0, 0.28f, 1, 0.72f);
        scaleRoot = Object.AddChild("ScaleRoot");
    }

    protected override void OnCreate() => Object.IsPersistent = true;

    [ShutdownHook]
    private static void Reset() => Instance = null;
}
