namespace Orrisfall.Game;

// The objects that carry the camera: pivot, tilt, boom and lens.
public sealed partial class WorldMapCameraProcess
{
    /// <summary>How steeply the boom looks down before any tilt, in degrees.</summary>
    private const float BoomPitch = 41.5f;

    private const float FlashSeconds = 1;
    private const float FlashDistance = 10;

    /// <summary>The lens's height over the boom, by the y of the zoom scale. At 0 it takes in the castle from beyond it.</summary>
    private static readonly Curve Lift = Curve.Linear((0, -44), (0.2f, 2), (1, 10));

    private SceneObject dummyObject = null!;
    private Billboard flash = null!;
    private Routine? flashing;

    /// <summary>How far beyond the pivot, towards −z, the middle of the usual free view meets the ground.</summary>
    public static float GroundLead => GroundLeadAt(1);

    public Camera MainCamera { get; private set; } = null!;

    public SceneObject WhiteInObject => flash.Object;

    /// <summary>Puts a view over a point of the world, shifted by so many interface units.</summary>
    public static void PlaceOver(SceneObject view, Vector3 point, Vector3 shift)
    {
        if (!instance.IsAlive() || UIMainRoot.Instance is not { } root)
            return;
        view.Position = GlobalUtils.WorldPositionToUI(point, instance.MainCamera, root.UICamera);
        view.LocalPosition += shift;
    }

    public void SetClearFlags(CameraClear clear) => MainCamera.Clear = clear;

    public void SetCameraCullMask(int mask) => MainCamera.LayerMask = mask;

    /// <summary>Shows a white flash, which fades by itself.</summary>
    public void SetWhiteIn(bool visible)
    {
        flashing?.Stop();
        WhiteInObject.SetActive(visible);
        if (visible)
            flashing = StartRoutine(FadeFlash());
    }

    public void EndCameraEff() => WhiteInObject.SetActive(false);

    protected override void Assemble()
    {
        dummyObject = Object.AddChild(nameof(dummyObject));
        var zoomRoot = dummyObject.AddChild("zoomRoot");
        zoomRoot.LocalEuler = new(BoomPitch, 180, 0);
        var lens = zoomRoot.AddChild(nameof(MainCamera));
        lens.Tag = Camera.MainTag;
        MainCamera = lens.Add(
            new Camera
            {
                FieldOfView = 20,
                Near = 8,
                Far = 1600,
                Clear = CameraClear.Sky,
            }
        );
        lens.Add(new PointerCamera { EventMask = ~Layers.Mask(Layers.EvadingCamera) });
        flash = lens.AddChild(nameof(WhiteInObject), new(0, 0, FlashDistance))
            .Add(
                new Billboard
                {
                    Texture = Texture.White,
                    Size = new(FlashDistance),
                    Order = 1,
                }
            );
        flash.SetActive(false);
    }

    /// <summary>The lens's distance from the pivot. It grows ever faster, so that each notch of the wheel feels alike.</summary>
    private static float BoomLength(float zoom) => 30 + 60 * zoom + 40 * zoom * zoom;

    private static float GroundLeadAt(float scaleY)
    {
        var (sin, cos) = MathF.SinCos((BoomPitch - FreePitch) * MathX.DegToRad);
        return (Lift.Evaluate(scaleY) - FloorDepth * cos) / sin;
    }

    /// <summary>Stands the lens where the zoom scale puts it: the free one, or on its way to the focus preset.</summary>
    private void PlaceRig(float eased)
    {
        var scale = focusDelta <= 0 ? targetScale : MathX.Lerp(targetScale, focusScale, eased);
        MainCamera.Object.LocalPosition = new(0, Lift.Evaluate(scale.Y), -BoomLength(scale.Z));
    }

    private IEnumerator FadeFlash()
    {
        yield return GlobalUtils.ProcessDelta(
            FlashSeconds,
            done => flash.Color = Color.White.WithAlpha(1 - done * done)
        );
        EndCameraEff();
    }
}
