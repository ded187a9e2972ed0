/*
 * Turns an animation type or clip name into a cross-fade on the loaded model, and chains queued
 * clips behind the one playing. Types become names through the model's animation row, and plays by
 * type or by name end in the string form of PlayInternal, which starts the clip. OnUpdate watches
 * the current clip and takes the next name from the queue as it nears its end. Without a model,
 * plays start nothing and the queue waits.
 */
namespace Orrisfall.Game;

public sealed partial class Actor
{
    private const float Fade = GlobalUtils.DefaultFadeTime;

    private readonly Queue<string> queuedAnimations = new();
    private ClipPlayer? modelAnimation;
    private animationRow? animationTable;

    /// <summary>The seconds for which something has been queued since the last play.</summary>
    private float queueMargin;

    public enum AnimationType
    {
        None,
        BattleIdle,
        Walk,
        Run,
        Damage,
        Dead,
        Key_Motion,
        Union_Key,
        Union_Idle,
        Union_Emo01,
    }

    /// <summary>The last type asked for. Playing a clip by name leaves it.</summary>
    public AnimationType Current { get; private set; }

    public bool IsPlaying => modelAnimation?.IsPlaying ?? false;

    /// <summary>Reaches the clips only when it changes: every play starts at speed 1.</summary>
    public float Speed
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ApplySpeed();
        }
    } = 1;

    /// <inheritdoc cref="Speed"/>
    public bool Pause
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ApplySpeed();
        }
    }

    /// <summary>The name of the clip with the greatest weight, the first among equals; an empty text without clips.</summary>
    public static string GetCurrentAnimation(ClipPlayer animation) => animation.Current?.Name ?? "";

    public void Play(AnimationType type) => PlayInternal(type, isReversed: false, resetQueue: true);

    public void Play(string name) => PlayInternal(name, isReversed: false, resetQueue: true);

    public void PlayReversed(AnimationType type) => PlayInternal(type, isReversed: true, resetQueue: true);

    /// <summary>
    /// The name is looked up now, not when its turn comes, so a type queued before the row is
    /// loaded goes in as an empty text and is dropped later. Current stays as it was.
    /// </summary>
    public void PlayQueued(AnimationType type) => PlayQueued(AnimationTypeToString(type));

    /// <summary>The clip fades in as the one before it ends.</summary>
    public void PlayQueued(string name) => queuedAnimations.Enqueue(name);

    /// <summary>
    /// Current is set before the lookup, so it changes even when no clip starts.
    /// </summary>
    public void PlayInternal(AnimationType type, bool isReversed, bool resetQueue) =>
        PlayInternal(AnimationTypeToString(Current = type), isReversed, resetQueue);

    /// <summary>
    /// A reversed clip starts at its end and runs at speed -1, so one of 2 seconds goes from 2 to
    /// 0. A name that starts no clip leaves the queue and the margin untouched.
    /// </summary>
    public void PlayInternal(string name, bool isReversed, bool resetQueue)
    {
        if (name == "" || modelAnimation?.CrossFade(name, Fade) is not { } state)
            return;
        (state.Speed, state.Time) = isReversed ? (-1, state.Length) : (1, 0);
        if (resetQueue)
            queuedAnimations.Clear();
        queueMargin = 0;
    }

    /// <summary>
    /// A model without the walk clip runs instead. An empty text means there is nothing to play.
    /// </summary>
    public string AnimationTypeToString(AnimationType type) =>
        animationTable is not { } clips
            ? ""
            : type switch
            {
                AnimationType.BattleIdle => clips.Battle_Idle,
                AnimationType.Walk => modelAnimation?[clips.Walk] != null ? clips.Walk : clips.Run,
                AnimationType.Run => clips.Run,
                AnimationType.Damage => clips.Damage,
                AnimationType.Dead => clips.Dead,
                AnimationType.Key_Motion => clips.Key_Motion,
                AnimationType.Union_Key => clips.Union_Key,
                AnimationType.Union_Idle => clips.Union_Idle,
                AnimationType.Union_Emo01 => clips.Union_emo01,
                _ => "",
            };

    protected override void OnUpdate()
    {
        if (queuedAnimations.Count == 0 || modelAnimation == null)
            return;
        // Early in a cross-fade the outgoing clip, already near its end, can still weigh the most;
        // without the margin it would set off the next entry at once. With a fade of 0.3, a clip
        // of 2 seconds hands over from 1.7.
        if (
            queueMargin >= Fade
            && modelAnimation[GetCurrentAnimation(modelAnimation)] is { } state
            && state.Time >= state.Length - Fade
        )
            PlayInternal(queuedAnimations.Dequeue(), isReversed: false, resetQueue: false);
        queueMargin += Time.Delta;
    }

    private void ApplySpeed()
    {
        foreach (var state in modelAnimation?.States ?? [])
            state.Speed = Pause ? 0 : Speed;
    }
}
