namespace Orrisfall.Game;

/// <summary>Makes a separately animated part follow the clips of another model.</summary>
public sealed class SyncAnimationClip : Component
{
    public ClipPlayer? SourceAnimation;
    public AnimationPair[] Pairs = [];

    protected override void OnFirstFrame()
    {
        foreach (var pair in Pairs)
            pair.HasJustStarted(SourceAnimation);
    }

    protected override void OnUpdate()
    {
        foreach (var pair in Pairs)
            if (pair.HasJustStarted(SourceAnimation))
                Get<ClipPlayer>()?.CrossFade(pair.TargetName, GlobalUtils.DefaultFadeTime);
    }

    /// <summary>A clip of the source, and the clip of this object that goes with it.</summary>
    public sealed class AnimationPair
    {
        public string SourceName = "";
        public string TargetName = "";

        private bool isPlaying;

        internal bool HasJustStarted(ClipPlayer? source)
        {
            var wasPlaying = isPlaying;
            isPlaying = source?[SourceName]?.IsPlaying == true;
            return isPlaying && !wasPlaying;
        }
    }
}
