namespace Orrisfall.Game;

/// <summary>A shot on a rig of its own, which lasts until the timeline stops or a later shot covers it.</summary>
public sealed class CameraAnimationAction : CameraAction
{
    public Clip? Clip;
    public ClippingType Clipping;
    public PositionType Position;

    /// <summary>Fixed to the cameras.</summary>
    public SceneObject? Effect;

    [TimelineCasterObject]
    public string? AttachObject;

    private CameraWork? cameraObject;
    private SceneObject? effectObject;

    /// <summary>The effect ends by its own length, after which the pool may lend it to another.</summary>
    private int effectLoan;
    private List<SceneObject> attachObjects = [];

    /// <summary>A shot without a clip stands still where its rig was made.</summary>
    private bool isPlaying;

    public enum ClippingType
    {
        /// <summary>The caster and the targets, with the rest dimmed.</summary>
        All,
        CasterOnly,
    }

    public enum PositionType
    {
        /// <summary>On the caster, and turned as it faces.</summary>
        Caster,
        CenterOfTarget,
    }

    /// <summary>Before the gauges are placed.</summary>
    protected override int UpdateOrder => -10;

    public override void OnCleanup()
    {
        base.OnCleanup();
        isPlaying = false;
        if (effectObject?.Get<EffectManagerManaged>()?.Loan == effectLoan)
            EffectManager.Instance.Return(effectObject);
        cameraObject?.Return();
        (cameraObject, effectObject) = (null, null);
    }

    protected override void Begin()
    {
        var targets = timeline.Targets.Objects();
        var isOnCaster = Position == PositionType.Caster;
        List<SceneObject> followed = isOnCaster ? [Caster] : targets;
        attachObjects = followed.ConvertAll(each => AttachPoint(each, AttachObject));

        cameraObject = CameraWork.Take();
        cameraObject.Object.Position = Vector3.Zero;
        cameraObject.Object.Euler = isOnCaster ? Caster.Euler with { X = 0 } : Vector3.Zero;
        var isExclusive = Clipping == ClippingType.CasterOnly;
        cameraObject.Highlight(isExclusive ? [Caster] : [Caster, .. targets], isExclusive);
        if (Clip != null)
        {
            cameraObject.Play(Clip);
            isPlaying = true;
        }
        Follow();

        effectObject = Place(Effect, default);
        if (effectObject == null)
            return;
        effectLoan = effectObject.Require<EffectManagerManaged>().Loan;
        GlobalUtils.SetParent(effectObject, cameraObject.LowerCamera.Object.Parent);
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (cameraObject == null || !isPlaying)
            return;
        var box = new BoundingBox();
        foreach (var point in attachObjects)
            box.Add(point.Position);
        cameraObject.Object.Position = box.Center;
    }
}
