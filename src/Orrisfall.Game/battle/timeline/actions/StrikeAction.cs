/*
 * Lands a group's hit in HitCount parts, each worth DamageFactor / HitCount, through one shared
 * routine that the timeline advances. The subclasses supply only the strike: one delivers to each
 * target with its own effect, the other shows a single effect and processes the group as a whole.
 * Without HitData both answer null and no time is spent.
 */
namespace Orrisfall.Game;

/// <summary>Strikes a group one or more times, splitting its share evenly.</summary>
public abstract class StrikeAction : HitBaseAction
{
    public SceneObject? Prefab;

    [TimelineCasterObject]
    public string? TargetObject;

    /// <summary>Seconds after each strike, the last included.</summary>
    public float HitDelay = 0.1f;
    public int HitCount = 1;
    public SoundClip? HitAudioClip;

    protected IEnumerator Repeat(Action<float> strike)
    {
        // Neither clock is reset between strikes, so a frame's overshoot shortens the next wait.
        // With frames of 0.03 s and a delay of 0.1 s, the first wait takes 4 frames and the second
        // 3.
        var (currentTime, nextTime) = (0f, 0f);
        for (var i = 0; i < HitCount; i++)
        {
            strike(DamageFactor / HitCount);
            PlaySound(HitAudioClip);
            for (nextTime += HitDelay; currentTime < nextTime; currentTime += CustomUpdateManager.FrameSecond)
                yield return null;
        }
    }
}

/// <summary>Shows its effect on each target.</summary>
public sealed class HitEffectAction : StrikeAction
{
    public override IEnumerator? OnBeginAction(float time) =>
        HitData is { } group ? Repeat(share => group.Targets.ForEach(hit => Strike(hit, share))) : null;

    private void Strike(BattleActor.HitData.TargetHitData hit, float share)
    {
        // Looked up anew at each strike, so later effects appear where the part has moved to.
        var point = AttachPoint(hit.Target.Object, TargetObject);
        Deliver(hit, share, Place(Prefab, point.Position), point);
    }
}

/// <summary>Shows its effect once, in the midst of the targets.</summary>
public sealed class CenterHitEffectAction : StrikeAction
{
    public override IEnumerator? OnBeginAction(float time)
    {
        if (HitData is not { } group)
            return null;
        // Measured once, before the first strike, so repeated effects stay in one place even if
        // the targets move.
        var center = GlobalUtils.CenterPosition(
            group.Targets.Select(hit => AttachPoint(hit.Target.Object, TargetObject).Position)
        );
        return Repeat(share =>
        {
            Place(Prefab, center);
            group.Process(share);
        });
    }
}
