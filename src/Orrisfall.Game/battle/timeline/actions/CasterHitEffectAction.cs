namespace Orrisfall.Game;

/// <summary>Shows an effect at a part of the caster.</summary>
public sealed class CasterHitEffectAction : TimelineAction
{
    public SceneObject? Effect;

    [TimelineCasterObject]
    public string? AttachObject;

    /// <summary>Whether the effect moves with the part.</summary>
    public bool IsAttach = true;

    public override IEnumerator? OnBeginAction(float time)
    {
        var point = AttachPoint(Caster, AttachObject);
        if (Place(Effect, point.Position, Quaternion.Identity) is { } effect && IsAttach && point.IsActiveInHierarchy)
            GlobalUtils.SetParent(effect, point);
        return null;
    }
}
