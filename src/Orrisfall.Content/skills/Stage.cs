/*
 * Builds the timeline prefab of one skill from its plan and staging. Build starts the unit's clip,
 * lets the staging add its own actions through the public methods, then adds the other effects
 * and, for a special, the camera work. All of them put actions in one list at absolute times,
 * which Build finally sorts and turns into delays. Landed is the state they share: the staging may
 * move it, and what follows the blow is timed by it. A Stage serves for one Build, as the list is
 * never emptied.
 */
using Orrisfall.Game;

namespace Orrisfall.Content;

/// <summary>Lays out one skill's timeline. Actions are added at their times from the start, in any order.</summary>
internal sealed class Stage(SkillPlan plan, Staging staging, bool isBoss, Props props)
{
    private const float CutToTargets = 1.15f;
    private const float ImpactScale = 0.25f;
    private const float ImpactSeconds = 0.07f;
    private const float Afterglow = 0.75f;

    private readonly List<(float Time, TimelineAction Action)> actions = [];

    /// <summary>When the blow falls or the spell leaves the hand.</summary>
    public float Moment => Clip.Hit;

    /// <summary>When the first effect has arrived, and the others can follow.</summary>
    public float Landed { get; set; }

    /// <summary>
    /// A special has its own clip, so the flurry's gap applies only when the clip in use is the
    /// flurry.
    /// </summary>
    public float GapBetweenHits => Clip == FigureClips.Flurry ? FigureClips.FlurryGap : 0.14f;

    /// <summary>How far from its target a melee attacker stops.</summary>
    public float Reach => isBoss ? 3 : 2.4f;
    /// <summary>
    /// Counts the first effect's targets only, as the staging shows no other. For a drawn number
    /// this is the upper end.
    /// </summary>
    public int MostTargets => plan.AimOf(plan.Effects[0]).Most;

    private bool IsSpecial => plan.Use == SkillUse.Special;
    /// <summary>
    /// A special replaces the staging's clip, and Moment moves with it.
    /// </summary>
    private ClipTiming Clip => IsSpecial ? FigureClips.Special : staging.Clip;

    public SceneObject Build(string name)
    {
        // Set before the staging runs, which may push it later, as Strike does. The effects and
        // Film read it afterwards, so they have to stay below Arrange.
        Landed = Moment;
        Add(0, new AnimationClipAction { ClipName = Clip.Name });
        staging.Arrange(this);
        // Numbers the effects before the attacks are left out, so that each keeps its place in the
        // plan: after one attack, the next effect is group 2, as in its row.
        foreach (var (index, effect) in plan.Effects.Index().Where(each => !each.Item.IsAttack))
            Bestow(effect, group: index + 1);
        if (IsSpecial)
            Film();

        var root = SceneObject.Template(name);
        var timeline = root.Add<Timeline>();
        var previous = 0f;
        // Each delay counts from the action before it: times 0, 0.5 and 0.5 give delays 0, 0.5 and
        // 0. The sort is stable, so actions at the same time stay in the order they were added.
        foreach (var (time, action) in actions.OrderBy(each => each.Time))
        {
            (action.Delay, previous) = (time - previous, time);
            timeline.Keyframes.Add(root.Add(action));
        }
        return root;
    }

    public SceneObject Effect(string name) => props.Effects[name];

    /// <summary>
    /// Looks that share a sound are listed. Any other look must itself be the key of a sound.
    /// </summary>
    public SoundClip SoundOf(string look) =>
        props.Sound(
            look switch
            {
                "slash" or "cross" or "claw" or "critical" => "hit_slash",
                "blunt" or "earth" => "hit_blunt",
                "pierce" => "hit_pierce",
                "bomb" => "explosion",
                "wind" => "gust",
                "star" => "hit_magic",
                "poison" => "water",
                _ => look,
            }
        );

    public void Add(float time, TimelineAction action) => actions.Add((time, action));

    public void Sound(float time, string key) => Add(time, new PlayAudioAction { Clip = props.Sound(key) });

    public void Flourish(float time, string effect, string attachPoint, bool follows = true) =>
        Add(
            time,
            new CasterHitEffectAction
            {
                Effect = Effect(effect),
                AttachObject = attachPoint,
                IsAttach = follows,
            }
        );

    public void Cast(string school)
    {
        // Counts back from the moment of release, so the casting show keeps its lead when a
        // special's clip releases later than the spell clip. With the spell clip itself it starts
        // at 0.
        var start = Moment - FigureClips.Spell.Hit;
        Flourish(start, "Cast/" + school, AttachPoints.Ground);
        Sound(start, "cast");
    }

    public void Strike(string look, int hits, float gap)
    {
        Add(
            Moment,
            new HitEffectAction
            {
                Prefab = Effect("Hit/" + look),
                TargetObject = AttachPoints.Centre,
                HitCount = hits,
                HitDelay = gap,
                HitAudioClip = SoundOf(look),
            }
        );
        // One gap for every hit, so three hits 0.14s apart put the other effects 0.42s after
        // Moment.
        Landed = Moment + hits * gap;
    }

    /// <summary>A special has a greater shake of its own.</summary>
    public void Shake(float power)
    {
        if (!IsSpecial)
            Add(Moment, new CameraShakeAction { ShakePower = power, ShakeTime = 0.25f });
    }

    private void Bestow(SkillEffect effect, int group)
    {
        // A buff's look is an aura for the buff action, and any other look is shown as a hit at
        // the target's feet.
        HitBaseAction action = effect.IsBuff
            ? new BuffEffectAction { Prefab = Effect(effect.Look), AttachObject = AttachPoints.Ground }
            : new HitEffectAction { Prefab = Effect(effect.Look), TargetObject = AttachPoints.Ground };
        action.GroupIndex = group;
        Add(Landed, action);
        // The effects all land together, so only the first that is not an attack brings its sound.
        // First always finds one, because this effect is not an attack either.
        if (effect == plan.Effects.First(each => !each.IsAttack))
            Sound(Landed, effect.Sound);
    }

    /// <summary>A close-up of the wind-up, a cut to the targets, and a moment of slow motion as it strikes.</summary>
    private void Film()
    {
        Flourish(0, "common/special", AttachPoints.Ground);
        Add(
            0,
            new CameraAnimationAction
            {
                Clip = isBoss ? Shots.BossWindUp : Shots.WindUp,
                Clipping = CameraAnimationAction.ClippingType.CasterOnly,
                Effect = Effect(SpotlightEffects.NameFor(staging.Look)),
            }
        );
        // Effects with the same aim count once. An attack on the front enemy with a slow that
        // follows it makes 1, but with a buff on the user it makes 2 and gets the wide shot.
        var isOneTarget = plan.Effects.Select(plan.AimOf).Distinct().Sum(aim => aim.Most) == 1;
        Add(
            CutToTargets,
            new CameraAnimationAction
            {
                Clip = isOneTarget ? Shots.OneTarget : Shots.ManyTargets,
                Position = CameraAnimationAction.PositionType.CenterOfTarget,
            }
        );
        // Only a special that opens with an attack gets the shake and slow motion. The second time
        // action, left at its defaults, ends the slowing after 0.07s.
        if (plan.Effects[0].IsAttack)
        {
            Add(Moment, new CameraShakeAction { ShakePower = 0.3f, ShakeTime = 0.5f });
            Add(Moment, new TimeScaleAction { Scale = ImpactScale });
            Add(Moment + ImpactSeconds, new TimeScaleAction());
        }
        // Does nothing itself, but holds the timeline open for 0.75s after the landing.
        Add(Landed + Afterglow, new EmptyAction());
    }
}
