namespace Orrisfall.Game;

/// <summary>An action that delivers a share of one of the skill's hit groups.</summary>
[HideTimelineAction]
public abstract class HitBaseAction : TimelineAction
{
    public int GroupIndex = 1;

    /// <summary>Its weight among the actions of its group.</summary>
    public float DamageFactor = 1;

    /// <summary>Handed to it before each play.</summary>
    public BattleActor.HitData? HitData { get; set; }

    /// <summary>If the share adds a buff, the effect stays on <paramref name="holder"/> for as long as the buff.</summary>
    /// <returns>Whether it added one.</returns>
    protected static bool Deliver(
        BattleActor.HitData.TargetHitData hit,
        float share,
        SceneObject? effect,
        SceneObject holder
    )
    {
        if (hit.Process(share) is not { } buff)
            return false;
        if (effect != null)
        {
            Hold(effect);
            GlobalUtils.SetParent(effect, holder);
            effect.SetLayerRecursively(holder.Layer);
            buff.EffectObject = effect;
        }
        return true;
    }
}
