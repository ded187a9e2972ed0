namespace Orrisfall.Game;

/// <summary>
/// Fades the caster's model over to one of its clips, and lasts as long as the clip. A clip already under way plays on
/// from where it is. A clip that the model lacks is skipped.
/// </summary>
public sealed class AnimationClipAction : TimelineAction
{
    [TimelineCasterClip]
    public string ClipName = "";

    public override IEnumerator OnBeginAction(float time)
    {
        if (Caster.GetInChildren<ClipPlayer>() is not { } casterAnimation || casterAnimation[ClipName] is not { } clip)
            yield break;
        casterAnimation.CrossFade(ClipName, GlobalUtils.DefaultFadeTime);
        for (var left = clip.Length; left > 0; left -= CustomUpdateManager.FrameSecond * timeline.Speed)
            yield return null;
    }
}
