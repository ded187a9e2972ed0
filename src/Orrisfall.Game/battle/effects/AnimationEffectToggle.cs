namespace Orrisfall.Game;

/// <summary>Shows effects on a model while it plays certain clips.</summary>
public sealed class AnimationEffectToggle : Component
{
    public List<AnimationData> TargetClips = [];

    /// <summary>The clip of the greatest weight, the first among equals; empty when there are none.</summary>
    public static string GetCurrentAnimation(ClipPlayer animation) => animation.Current?.Name ?? "";

    protected override void OnEnable() => Refresh();

    protected override void OnLateUpdate() => Refresh();

    protected override void OnDisable() => TargetClips.ForEach(entry => entry.Hide());

    private void Refresh()
    {
        if (Get<ClipPlayer>() is not { } player)
            return;
        foreach (var entry in TargetClips)
            entry.Refresh(Object, GetCurrentAnimation(player));
    }

    /// <summary>One effect and the clips that switch it on.</summary>
    public sealed class AnimationData
    {
        [AnimationClipListProperty]
        public List<string> ClipNames = [];

        /// <summary>It is on while none of the clips plays instead.</summary>
        public bool IsInverted;

        /// <summary>The effect's parent; the model if null.</summary>
        public SceneObject? TargetObject;
        public SceneObject? EffectPrefab;
        public Vector3 Position;
        public Vector3 Rotation;
        public bool IsLoop;
        public bool ActivateAtStart = true;

        /// <summary>Seconds after the switch-on at which the effect is hidden or shown again.</summary>
        public List<float> Delays = [];

        private EffectManagerManaged? effectInstance;
        private int loan;
        private float activatedTime;

        internal void Refresh(SceneObject model, string currentClip)
        {
            var isOn = Matches(currentClip) != IsInverted;
            activatedTime = isOn ? activatedTime + Time.Delta : 0;
            if (!isOn || !IsShownNow())
                Hide();
            else if (effectInstance == null && EffectPrefab != null)
                Show(EffectPrefab, model);
        }

        /// <summary>An effect that ended by itself may since have been lent to somebody else.</summary>
        internal void Hide()
        {
            if (effectInstance?.Loan == loan)
                EffectManager.Instance.Return(effectInstance.Object);
            effectInstance = null;
        }

        private bool Matches(string clip)
        {
            foreach (var name in ClipNames)
                if (name.Equals(clip, StringComparison.OrdinalIgnoreCase))
                    return true;
            return false;
        }

        private bool IsShownNow()
        {
            var isShown = ActivateAtStart;
            foreach (var delay in Delays)
                isShown ^= activatedTime >= delay;
            return isShown;
        }

        private void Show(SceneObject template, SceneObject model)
        {
            var effect = EffectManager.Instance.GetFromSource(template);
            effect.SetParent(TargetObject ?? model);
            (effect.LocalPosition, effect.LocalEuler) = (Position, Rotation);
            effect.SetLayerRecursively(model.Layer);
            effectInstance = effect.Require<EffectManagerManaged>();
            (effectInstance.IsLoop, loan) = (IsLoop, effectInstance.Loan);
        }
    }
}
