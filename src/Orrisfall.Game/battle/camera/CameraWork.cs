namespace Orrisfall.Game;

/// <summary>
/// A camera rig: two cameras on a chain of pivots that a clip can move. The rig's forward points away from its subject,
/// and the cameras look back along it. The upper camera draws the highlighted objects over all that the lower one sees.
/// </summary>
[Template(Path)]
public sealed partial class CameraWork : Component
{
    public const string Path = "CameraWorks/CameraWork";
    public const float RestFOV = 60;

    // The pivots, outermost first, as clips name them.
    public const string VSpinName = "vSpin";
    public const string VMoveName = "vMove";
    public const string HSpinName = "hSpin";
    public const string ZMoveName = "zMove";

    /// <summary>The cameras' own look within the rig, which the shots hold still while they play.</summary>
    public const string AimName = "Aim";

    /// <summary>
    /// The cameras swing further round the point that the rig looks at, toward the player's end of the line, so that
    /// the line runs aslant across the narrow window: the two sides stand at the edges from the first frame, and once
    /// they have met, the fight is seen from near the player's shoulder, its figures large and the foe's faces turned
    /// to us.
    /// </summary>
    private const float AimTurn = 16;

    /// <summary>They slide a little along the line too, to share the room between the nearer side and the farther.</summary>
    private const float AimSlide = 1.5f;

    /// <summary>They also swing up, to look down more steeply, so that a nearer lane does not hide the one behind.</summary>
    private const float AimTilt = 16;

    /// <summary>How far the rig stands from the point that it looks at, from the usual height.</summary>
    private const float LookDistance = 11.5f;

    /// <summary>How far the cameras stand back along their view, for the long battle line to fit the narrow window.</summary>
    private const float PullBack = 30;

    private const float defaultFOV = 50;
    private const float ZoomStartFOV = 100;
    private const string ShotName = "Clip";

    private SceneObject vSpinObject = null!;
    private SceneObject vMoveObject = null!;
    private SceneObject hSpinObject = null!;
    private SceneObject zMoveObject = null!;
    private SceneObject cameraParentObject = null!;
    private SceneObject aimObject = null!;

    public Camera LowerCamera { get; private set; } = null!;
    public Camera UpperCamera { get; private set; } = null!;

    public float FieldOfView
    {
        get => LowerCamera.FieldOfView;
        set
        {
            if (LowerCamera.FieldOfView != value || UpperCamera.FieldOfView != value)
                LowerCamera.FieldOfView = UpperCamera.FieldOfView = value;
        }
    }

    /// <summary>How far the cameras stand behind the rig's own position.</summary>
    public float ZMove
    {
        get => zMoveObject.LocalPosition.Z;
        set
        {
            if (zMoveObject.LocalPosition.Z != value)
                zMoveObject.LocalPosition = zMoveObject.LocalPosition with { Z = value };
        }
    }

    /// <summary>The cameras' pitch, in degrees.</summary>
    public float HSpin
    {
        get => hSpinObject.LocalEuler.X;
        set
        {
            if (hSpinObject.LocalEuler is var euler && euler.X != value)
                hSpinObject.LocalEuler = euler with { X = value };
        }
    }

    /// <summary>The cameras' turn about the vertical, in degrees.</summary>
    public float VSpin
    {
        get => vSpinObject.LocalEuler.Y;
        set
        {
            if (vSpinObject.LocalEuler is var euler && euler.Y != value)
                vSpinObject.LocalEuler = euler with { Y = value };
        }
    }

    public float VMove
    {
        get => vMoveObject.LocalPosition.Y;
        set
        {
            if (vMoveObject.LocalPosition.Y != value)
                vMoveObject.LocalPosition = vMoveObject.LocalPosition with { Y = value };
        }
    }

    public bool IsEnabled
    {
        get => cameraParentObject.IsActive;
        set => cameraParentObject.SetActive(value);
    }

    /// <summary>A rig from the pool. It renders until another is taken.</summary>
    public static CameraWork Take() => InstanceManager.Instance.GetFromResources(Path)!.Require<CameraWork>();

    /// <summary>Goes back to the pool, at rest.</summary>
    public void Return()
    {
        Stop();
        ResetPositions();
        if (InstanceManager.IsInstanceExists)
            InstanceManager.Instance.Return(Object);
    }

    public void Play(Clip clip)
    {
        var player = Object.GetOrAdd<ClipPlayer>();
        player.Add(clip, ShotName);
        player.Play(ShotName);
    }

    public void Stop() => Get<ClipPlayer>()?.Stop();

    public void ResetPositions()
    {
        vMoveObject.LocalPosition = zMoveObject.LocalPosition = Vector3.Zero;
        cameraParentObject.LocalRotation = hSpinObject.LocalRotation = vSpinObject.LocalRotation = Quaternion.Identity;
        FieldOfView = RestFOV;
        Aim();
    }

    public void SyncWith(CameraWork source)
    {
        vMoveObject.LocalPosition = source.vMoveObject.LocalPosition;
        zMoveObject.LocalPosition = source.zMoveObject.LocalPosition;
        vSpinObject.LocalRotation = source.vSpinObject.LocalRotation;
        hSpinObject.LocalRotation = source.hSpinObject.LocalRotation;
        FieldOfView = source.FieldOfView;
        (Object.Position, Object.Rotation) = (source.Object.Position, source.Object.Rotation);
    }

    /// <summary>A sudden, streaked zoom, in real time.</summary>
    public void SetMotionBlur(float duration) => StartRoutine(Zoom(duration));

    protected override void Assemble()
    {
        vSpinObject = Object.AddChild(VSpinName);
        vMoveObject = vSpinObject.AddChild(VMoveName);
        hSpinObject = vMoveObject.AddChild(HSpinName);
        zMoveObject = hSpinObject.AddChild(ZMoveName);
        cameraParentObject = zMoveObject.AddChild("Cameras");

        aimObject = cameraParentObject.AddChild(AimName);
        Aim();
        var mount = aimObject.AddChild("Mount");
        mount.LocalEuler = new(0, 180, 0);
        LowerCamera = mount.AddChild("Lower").Add(new Camera { Depth = -2, LayerMask = StageMask });
        UpperCamera = mount
            .AddChild("Upper")
            .Add(
                new Camera
                {
                    Depth = -1,
                    LayerMask = HighlightMask,
                    Clear = CameraClear.Depth,
                }
            );
        LowerCamera.Object.Tag = Camera.MainTag;
        AddBackdrops(mount);
    }

    /// <summary>Swings the cameras round the point that the rig looks at, and draws them back from it.</summary>
    private void Aim()
    {
        aimObject.LocalEuler = new(-AimTilt, AimTurn, 0);
        var away = Vector3.Transform(Vector3.UnitZ * (LookDistance + PullBack), aimObject.LocalRotation);
        aimObject.LocalPosition =
            away - Vector3.UnitZ * LookDistance + Vector3.Transform(Vector3.UnitX * AimSlide, aimObject.LocalRotation);
    }

    private IEnumerator Zoom(float duration)
    {
        LowerCamera.MotionBlur = true;
        for (var start = Time.RealElapsed; Time.RealElapsed - start < duration; )
        {
            FieldOfView = MathX.Lerp(ZoomStartFOV, defaultFOV, (Time.RealElapsed - start) / duration);
            yield return null;
        }
        FieldOfView = defaultFOV;
        LowerCamera.MotionBlur = false;
    }
}
