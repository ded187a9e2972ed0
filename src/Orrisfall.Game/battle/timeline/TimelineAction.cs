namespace Orrisfall.Game;

/// <summary>One keyframe of a <see cref="Timeline"/>.</summary>
public abstract class TimelineAction : Component
{
    /// <summary>Seconds from the start of the keyframe before it.</summary>
    public float Delay;

    protected Timeline timeline => Object.Require<Timeline>();
    protected SceneObject Caster => timeline.Caster.Object;

    /// <summary>Answers a routine for the timeline to advance once a step, or null if the action is already done.</summary>
    /// <param name="time">When the keyframe was due on the timeline's clock.</param>
    public abstract IEnumerator? OnBeginAction(float time);

    /// <summary>Runs as the next keyframe begins.</summary>
    public virtual void OnEndAction() { }

    /// <summary>Runs whenever the timeline stops, whether or not the action began.</summary>
    public virtual void OnCleanup() { }

    /// <summary>The part of that name, or else the owner itself.</summary>
    protected static SceneObject AttachPoint(SceneObject owner, string? name) =>
        owner.FindByNameRecursively(name) ?? owner;

    protected static void PlaySound(SoundClip? clip) =>
        SoundManager.Instance.Play(clip, SoundManager.SoundType.SE, loop: false, delay: 0);

    /// <summary>Makes an effect stay until somebody returns it.</summary>
    protected static void Hold(SceneObject? effect) => effect?.Require<EffectManagerManaged>().IsLoop = true;

    /// <summary>Shows an effect on the caster's layer, so that a highlight shows the two together.</summary>
    protected SceneObject? Place(SceneObject? template, Vector3 position, Quaternion? rotation = null)
    {
        if (template == null)
            return null;
        var effect = EffectManager.Instance.GetFromSource(template);
        (effect.Position, effect.Rotation, effect.LocalScale) = (position, rotation ?? Caster.Rotation, Vector3.One);
        effect.SetLayerRecursively(Caster.Layer);
        return effect;
    }
}

/// <summary>Only spends its delay, as a pause at the end of a skill.</summary>
public sealed class EmptyAction : TimelineAction
{
    public override IEnumerator? OnBeginAction(float time) => null;
}
