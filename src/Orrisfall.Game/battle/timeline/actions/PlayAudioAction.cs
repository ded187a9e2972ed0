/*
 * Starts its sound and hands back no routine, so the action counts as done at once.
 */
namespace Orrisfall.Game;

/// <summary>Plays a sound effect.</summary>
public sealed class PlayAudioAction : TimelineAction
{
    public SoundClip? Clip;

    public override IEnumerator? OnBeginAction(float time)
    {
        PlaySound(Clip);
        return null;
    }
}
