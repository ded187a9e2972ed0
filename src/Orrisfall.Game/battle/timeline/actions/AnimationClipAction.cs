namespace Orrisfall.Game;

/// <summary>Plays a clip of the caster's model, and lasts as long as it. A clip that the model lacks is skipped.</summary>
public sealed class AnimationClipAction : TimelineAction
{
    public string ClipName = "";

    public override IEnumerator OnBeginAction()
    {
        if (Caster.GetInChildren<ClipPlayer>()?[ClipName] is not { } clip)
            yield break;
        timeline.Caster.Actor?.Play(ClipName);
        for (var left = clip.Length; left > 0; left -= CustomUpdateManager.FrameSecond * timeline.Speed)
            yield return null;
    }
}
