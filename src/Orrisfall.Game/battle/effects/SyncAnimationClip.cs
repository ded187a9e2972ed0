namespace Orrisfall.Game;

/// <summary>Makes a separately animated part follow the clips of another model.</summary>
public sealed class SyncAnimationClip : Component
{
    public ClipPlayer? SourceAnimation;
    public AnimationPair[] Pairs = [];

    private ClipPlayer? thisAnimation;

    protected override void OnFirstFrame()
    {
        thisAnimation = Get<ClipPlayer>();
        if (!IsReady())
            return;
        foreach (var pair in Pairs)
            pair.IsPlaying = IsSourcePlaying(pair);
    }

    /// <summary>While either side is missing it neither follows nor takes note of what the source plays.</summary>
    protected override void OnUpdate()
    {
        if (!IsReady())
            return;
        foreach (var pair in Pairs)
        {
            var isPlaying = IsSourcePlaying(pair);
            if (isPlaying && !pair.IsPlaying)
                thisAnimation!.CrossFade(pair.TargetName, GlobalUtils.DefaultFadeTime);
            pair.IsPlaying = isPlaying;
        }
    }

    private bool IsReady() => thisAnimation.IsAlive() && SourceAnimation.IsAlive();

    private bool IsSourcePlaying(AnimationPair pair) => SourceAnimation![pair.SourceName]?.IsPlaying == true;

    /// <summary>A clip of the source, and the clip of this object that goes with it.</summary>
    public sealed class AnimationPair
    {
        public string SourceName = "";
        public string TargetName = "";

        /// <summary>Whether the source clip played at the last look.</summary>
        public bool IsPlaying;
    }
}
