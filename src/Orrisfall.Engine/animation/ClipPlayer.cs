namespace Orrisfall.Engine;

/// <summary>
/// Plays named clips on the objects under it, which rest as they stood when it first met them. Clips play on layer 0
/// unless their <see cref="ClipState.Layer"/> says otherwise; the default clip and the queue are of layer 0.
/// </summary>
public sealed class ClipPlayer : Component
{
    public const float DefaultFade = 0.2f;

    /// <summary>The clips that it starts with, each under its own name.</summary>
    public Clip[] Clips = [];

    /// <summary>Played from its start whenever the player is enabled and nothing else is playing.</summary>
    public Clip? DefaultClip;

    /// <summary>Keeps playing at time scale 0.</summary>
    public bool IgnoreTimeScale;

    private readonly List<ClipState> states = [];
    private readonly List<BonePose> bones = [];
    private readonly Queue<(string Name, float Fade)> queue = [];

    private readonly Layer baseLayer = new(0);

    /// <summary>Layer 0 and every other that a clip has played on, the highest first.</summary>
    private readonly List<Layer> layers;
    private Clip[]? boundClips;
    private Camera[]? cameras;
    private bool defaultIsDue;

    public ClipPlayer() => layers = [baseLayer];

    /// <summary>Multiplies the speed of every clip.</summary>
    public float Speed { get; set; } = 1;
    public bool Paused { get; set; }

    public IReadOnlyList<ClipState> States => Bound();

    public bool IsPlaying => Bound().Exists(static state => state.IsPlaying);

    /// <summary>The clip of the greatest weight, the first among equals; null only without clips.</summary>
    public ClipState? Current
    {
        get
        {
            ClipState? heaviest = null;
            foreach (var state in Bound())
                if (heaviest is null || state.Weight > heaviest.Weight)
                    heaviest = state;
            return heaviest;
        }
    }

    /// <summary>The state of a clip, or null if the player has none of that name.</summary>
    public ClipState? this[string name]
    {
        get
        {
            foreach (var state in Bound())
                if (state.Name == name)
                    return state;
            return null;
        }
    }

    /// <summary>Adds a clip, in place of any other of that name.</summary>
    public ClipState Add(Clip clip, string? name = null)
    {
        name ??= clip.Name;
        if (this[name] is { } existing)
        {
            if (existing.Clip == clip)
                return existing;
            states.Remove(existing);
        }
        var state = new ClipState(name, clip, Array.ConvertAll(clip.Tracks, track => BoneNamed(track.Bone)));
        states.Add(state);
        return state;
    }

    /// <summary>Cuts to the start of a clip. Returns null, and changes nothing, if there is none of that name.</summary>
    public ClipState? Play(string name)
    {
        this[name]?.Stop();
        return CrossFade(name, 0);
    }

    /// <summary>
    /// Fades over to a clip from the others of its layer. It starts afresh unless it is playing already. A clip of
    /// layer 0 also empties the queue.
    /// </summary>
    public ClipState? CrossFade(string name, float fade = DefaultFade)
    {
        if (this[name] is not { } state)
            return null;
        if (state.Layer == 0)
            queue.Clear();
        FadeTo(state, fade);
        return state;
    }

    /// <summary>Fades over to a clip as the one before it ends.</summary>
    public void Queue(string name, float fade = DefaultFade) => queue.Enqueue((name, fade));

    /// <summary>Stops and rewinds every clip, leaving the objects where they are.</summary>
    public void Stop()
    {
        defaultIsDue = false;
        foreach (var layer in layers)
            layer.Target = null;
        queue.Clear();
        foreach (var state in states)
            state.Stop();
    }

    /// <summary>Stops and rewinds one clip, which gives up its share of the pose at once.</summary>
    public void Stop(string name)
    {
        if (this[name] is not { } state)
            return;
        state.Stop();
        foreach (var layer in layers)
            if (layer.Target == state)
                layer.Target = null;
    }

    /// <summary>Poses the objects as a clip has them at a time, and holds them so.</summary>
    public void Sample(string name, float time)
    {
        if (Play(name) is not { } state)
            return;
        (state.Time, state.IsPlaying) = (time, false);
        Pose();
    }

    /// <summary>The attach point or bone of that name, or else the player's own object.</summary>
    public SceneObject AttachPoint(string name) => Object.Find(name) ?? Object;

    /// <summary>Moves the clips on. The player does this itself each frame.</summary>
    public void Advance(float seconds)
    {
        StartDefault();
        var wasMoving = IsPlaying || layers.Exists(static layer => layer.FadeLeft > 0);
        foreach (var state in states)
            state.Advance(seconds * Speed);
        Fade(seconds);
        if (wasMoving)
            Pose();
        StartQueued();
    }

    protected override void OnEnable() => defaultIsDue = !IsPlaying;

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        if (!Paused)
            Advance(IgnoreTimeScale ? Time.UnscaledDelta : Time.Delta);
    }

    // Clips are bound late, because code that builds a model adds the player first and fills it in afterwards.
    private List<ClipState> Bound()
    {
        if (boundClips != Clips)
        {
            boundClips = Clips;
            foreach (var clip in Clips)
                Add(clip);
        }
        return states;
    }

    private BonePose? BoneNamed(string name)
    {
        if ((name.Length == 0 ? Object : Object.Find(name)) is not { } bone)
            return null;
        var pose = bones.Find(known => known.Bone == bone);
        if (pose is null)
            bones.Add(pose = new BonePose(bone));
        return pose;
    }

    private void StartDefault()
    {
        if (defaultIsDue && DefaultClip is not null)
            FadeTo(Add(DefaultClip), 0);
        defaultIsDue = false;
    }

    private void StartQueued()
    {
        var (target, fadeLeft) = (baseLayer.Target, baseLayer.FadeLeft);
        if (
            !queue.TryPeek(out var next)
            || (target is { IsPlaying: true } && (fadeLeft > 0 || target.TimeLeft > next.Fade))
        )
            return;
        queue.Dequeue();
        if (this[next.Name] is not { } state)
            return;
        state.IsPlaying = false;
        FadeTo(state, next.Fade);
    }

    private Layer LayerOf(int number)
    {
        var index = 0;
        while (index < layers.Count && layers[index].Number > number)
            index++;
        if (index == layers.Count || layers[index].Number != number)
            layers.Insert(index, new Layer(number));
        return layers[index];
    }

    private void FadeTo(ClipState state, float fade)
    {
        if (!state.IsPlaying)
            state.Time = state.Speed * Speed < 0 ? state.Length : 0;
        state.IsPlaying = true;
        var layer = LayerOf(state.Layer);
        (layer.FadeLeft, layer.Target, defaultIsDue) = (layer.Target is null ? 0 : fade, state, false);
        if (layer.FadeLeft > 0)
            return;
        Fade(0);
        Pose();
    }

    private void Fade(float seconds)
    {
        foreach (var layer in layers)
        {
            layer.Progress = seconds >= layer.FadeLeft ? 1 : seconds / layer.FadeLeft;
            layer.FadeLeft = MathF.Max(0, layer.FadeLeft - seconds);
        }
        foreach (var state in states)
        {
            var layer = LayerOf(state.Layer);
            if (state == layer.Target)
                state.Weight = float.Lerp(state.Weight, 1, layer.Progress);
            else if ((state.Weight *= 1 - layer.Progress) == 0)
                state.Stop();
        }
    }

    private void Pose()
    {
        for (var i = 0; i < layers.Count; i++)
        {
            if (i > 0)
                foreach (var bone in bones)
                    bone.EndLayer();
            foreach (var state in states)
            {
                if (state.Weight == 0 || state.Layer != layers[i].Number)
                    continue;
                var (clip, time) = (state.Clip, state.PoseTime);
                for (var track = 0; track < clip.Tracks.Length; track++)
                    state.Bones[track]?.Add(clip.Tracks[track], clip.Relative, time, state.Weight);
            }
        }
        foreach (var bone in bones)
            bone.Apply();
        if (baseLayer.Target?.Clip.FieldOfView is { } zoom)
            foreach (var camera in cameras ??= [.. Object.GetAllInChildren<Camera>(includeInactive: true)])
                camera.FieldOfView = zoom.Evaluate(baseLayer.Target.PoseTime);
    }

    /// <summary>The clip that a layer fades over to, and how long that has left.</summary>
    private sealed class Layer(int number)
    {
        public int Number { get; } = number;
        public ClipState? Target { get; set; }
        public float FadeLeft { get; set; }

        /// <summary>How far this step takes the fade.</summary>
        public float Progress { get; set; }
    }
}
