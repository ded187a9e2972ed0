namespace Orrisfall.Game;

// The objects that carry the camera: pivot, tilt, boom and lens.
public sealed partial class WorldMapCameraProcess
{
    /// <summary>How steeply the boom looks down before any tilt, in degrees.</summary>
    private const float BoomPitch = 41.5f;

    private const float FlashSeconds = 1;
    private const float FlashDistance = 10;

    /// <summary>Where the lens sits on the boom at a zoom scale of one: the scale stretches it, axis by axis.</summary>
    private static readonly Vector3 LensOffset = new(0, 10, -134);

    private SceneObject dummyObject = null!;
    private SceneObject zoomRoot = null!;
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
        zoomRoot = dummyObject.AddChild(nameof(zoomRoot));
        zoomRoot.LocalEuler = new(BoomPitch, 180, 0);
        var lens = zoomRoot.AddChild(nameof(MainCamera), LensOffset);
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
        // The flash hangs outside the stretched boom, so that it keeps its size and distance at every zoom.
        flash = dummyObject
            .AddChild(nameof(WhiteInObject))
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

    private static float GroundLeadAt(float scaleY)
    {
        var (sin, cos) = MathF.SinCos((BoomPitch - FreePitch) * MathX.DegToRad);
        return (LensOffset.Y * scaleY - FloorDepth * cos) / sin;
    }

    /// <summary>Scales the boom by the zoom scale: the free one, or on its way to the focus preset.</summary>
    private void PlaceRig(float eased)
    {
        zoomRoot.LocalScale = focusDelta <= 0 ? targetScale : MathX.Lerp(targetScale, focusScale, eased);
        KeepCullingBoxSize();
        var lens = MainCamera.Object;
        flash.Object.Position = lens.Position + lens.Forward * FlashDistance;
        flash.Object.Rotation = lens.Rotation;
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
