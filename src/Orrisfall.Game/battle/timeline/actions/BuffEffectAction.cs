namespace Orrisfall.Game;

/// <summary>Gives each target its buff, with an aura that lasts as long.</summary>
public sealed class BuffEffectAction : HitBaseAction
{
    /// <summary>Without it nothing is delivered.</summary>
    public SceneObject? Prefab;

    [TimelineCasterObject]
    public string? AttachObject;

    public override IEnumerator? OnBeginAction(float time)
    {
        foreach (var hit in HitData?.Targets ?? [])
        {
            var point = AttachPoint(hit.Target.Object, AttachObject);
            if (Place(Prefab, point.Position) is { } aura && !Deliver(hit, DamageFactor, aura, point))
                EffectManager.Instance.Return(aura);
        }
        return null;
    }
}
