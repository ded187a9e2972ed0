namespace Orrisfall.Game;

/// <summary>Dashes the caster from target to target, delivers the hit after the last, and comes back.</summary>
public sealed class SlideMoveAction : HitBaseAction
{
    private static readonly Curve Braking = new(new CurveKey(0, 0, OutTangent: 1), new CurveKey(1, 1));

    public float FirstMoveTime = 0.2f;

    /// <summary>Seconds that it stays at each target.</summary>
    public float MoveDelay;
    public float MoveTime = 0.1f;

    /// <summary>How far past its target a dash ends; negative is short of it.</summary>
    public float MoveOffset;
    public Curve MoveCurve = Braking;

    [TimelineCasterClip]
    public string? ClipName;
    public float EndMoveTime = 0.2f;
    public Curve EndMoveCurve = Braking;

    [TimelineCasterClip]
    public string? EndClipName;
    public SceneObject? HitEffect;
    public SoundClip? HitAudioClip;

    [TimelineCasterObject]
    public string? TargetObject;
    public ReturnType Return = ReturnType.Return;

    public enum ReturnType
    {
        None,

        /// <summary>Backwards, facing as it did at first.</summary>
        Return,
        ReturnWithRotate,
    }

    public override IEnumerator OnBeginAction(float time)
    {
        var (home, facing) = (Caster.Position, Caster.Rotation);
        // The dashes go to where the targets stood as the slide began, even if they move on meanwhile.
        var stops = timeline
            .Targets.GroupIndex(GroupIndex)
            .Objects()
            .ConvertAll(target => (At: target.Position, Hit: AttachPoint(target, TargetObject).Position));
        foreach (var (index, (at, hit)) in stops.Index())
        {
            var end = at + (at - Caster.Position).Normalized() * MoveOffset;
            Caster.LookAt(at);
            yield return Slide(end, index == 0 ? FirstMoveTime : MoveTime, MoveCurve, ClipName);
            Place(HitEffect, hit);
            PlaySound(HitAudioClip);
            yield return GlobalUtils.ProcessCustomDelta(MoveDelay, null);
        }
        HitData?.Process(DamageFactor);

        // A hit that ended the skill, by felling or stunning its own caster, leaves the caster to whatever ended it.
        if (Return == ReturnType.None || !timeline.IsPlaying)
            yield break;
        if (Return == ReturnType.Return)
            Caster.Rotation = facing;
        else
            Caster.LookAt(home);
        yield return Slide(home, EndMoveTime, EndMoveCurve, EndClipName);
    }

    private IEnumerator Slide(Vector3 to, float seconds, Curve curve, string? clipName)
    {
        if (!string.IsNullOrEmpty(clipName))
            Caster.GetInChildren<ClipPlayer>()?.Play(clipName);
        var from = Caster.Position;
        return GlobalUtils.ProcessCustomDelta(
            seconds,
            progress => Caster.Position = MathX.Lerp(from, to, progress),
            curve.Evaluate
        );
    }
}
