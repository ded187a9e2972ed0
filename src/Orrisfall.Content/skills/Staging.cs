/*
 * Builds the timed show of a skill as data. Each public factory returns a record holding a clip, a
 * look, a hit count and a delegate; nothing reaches the stage until that delegate runs. Most
 * factories go through Melee, Ranged or Eruption, and some append further actions with And. Action
 * times are offsets in seconds from stage.Moment, so wind-ups subtract and follow-ups add.
 * Damaging looks either call stage.Strike or, like Dash and Ranged, put the hit effect and sound
 * into their own action and set stage.Landed themselves.
 */
using Orrisfall.Game;

namespace Orrisfall.Content;

/// <summary>How a skill looks: the caster's clip, and the actions that carry its first effect to the targets.</summary>
/// <remarks>A look is one of the <c>Hit/</c> effects: a kind of blow, or a school of magic.</remarks>
internal sealed record Staging(ClipTiming Clip, string Look, int Hits, Action<Stage> Arrange)
{
    private const float ProjectileSpeed = 26;
    /// <summary>
    /// A fixed allowance, not worked out from distance or from ProjectileSpeed. At 26 units a
    /// second, 0.55 seconds covers about 14.3 units, so a slower projectile needs a longer
    /// allowance here.
    /// </summary>
    private const float LongestFlight = 0.55f;
    /// <summary>
    /// Shared by Dash and Melee: it is both the length of the slide and the lead it starts with, so
    /// changing it keeps the arrival where it was.
    /// </summary>
    private const float DashSeconds = 0.14f;

    /// <summary>Darts in for one blow.</summary>
    public static Staging Blow(string look) => Melee(FigureClips.Attack, look, 1, "Swing/arc");

    /// <summary>
    /// Three hits in one clip. The count also sets the number of swings and lengthens the caster's
    /// stay at the target.
    /// </summary>
    public static Staging Combo(string look) => Melee(FigureClips.Flurry, look, 3, "Swing/arc");

    /// <summary>Leaps in for a blow that shakes the ground.</summary>
    public static Staging Smash(string look) =>
        Melee(FigureClips.Skill, look, 1, "Swing/heavy").And(stage => stage.Shake(0.15f));

    /// <summary>Vanishes, and turns up beside the target.</summary>
    public static Staging Ambush(string look) =>
        Melee(FigureClips.Skill, look, 2, "Swing/arc")
            .And(stage =>
            {
                const string Body = "Body";
                // Melee's slide runs from 0.18 to 0.04 seconds before the moment, so hiding the
                // body at 0.35 keeps the whole dart out of sight.
                var gone = stage.Moment - 0.35f;
                stage.Flourish(gone, "common/dust", AttachPoints.Ground, follows: false);
                // The toggle outlasts the absence, because it is what shows the body again if the skill is cut short.
                stage.Add(
                    gone,
                    new ChildToggleAction
                    {
                        ChildNames = [Body],
                        ActivateAtStart = true,
                        Time = 0.5f,
                    }
                );
                // Shows the body 0.01 seconds after the slide has arrived and 0.03 before the
                // blow. In a full run this comes well ahead of the toggle's own end, 0.15 seconds
                // after the moment.
                stage.Add(stage.Moment - 0.03f, new SetActiveAction { TargetObject = Body, Active = true });
            });

    /// <summary>Runs through every target in turn.</summary>
    public static Staging Dash(string look) =>
        new(
            FigureClips.Skill,
            look,
            1,
            stage =>
            {
                stage.Flourish(stage.Moment - DashSeconds, "Area/whirl", AttachPoints.Ground);
                // Starts one dash early so that the first target is reached exactly at the moment.
                // The slide itself carries the hit effect and sound, which is why no Strike
                // follows.
                stage.Add(
                    stage.Moment - DashSeconds,
                    new SlideMoveAction
                    {
                        FirstMoveTime = DashSeconds,
                        MoveTime = DashSeconds,
                        MoveOffset = 0.8f,
                        HitEffect = stage.Effect("Hit/" + look),
                        HitAudioClip = stage.SoundOf(look),
                        TargetObject = AttachPoints.Centre,
                        EndClipName = FigureClips.Run.Name,
                        EndMoveTime = 0.35f,
                        Return = SlideMoveAction.ReturnType.ReturnWithRotate,
                    }
                );
                // Allows one dash for each possible target: with three, Landed is 0.42 seconds
                // after the moment, while the third is reached at 0.28.
                stage.Landed = stage.Moment + stage.MostTargets * DashSeconds;
            }
        );

    /// <summary>
    /// Without a look the projectile's name serves for the hit as well: "fire" flies as
    /// Projectile/fire and lands as Hit/fire, while "arrow" with "pierce" lands as Hit/pierce.
    /// </summary>
    public static Staging Shot(string projectile, string? look = null) =>
        Ranged(FigureClips.Attack, projectile, look, 1);

    public static Staging Volley(string projectile, string? look = null) =>
        Ranged(FigureClips.Flurry, projectile, look, 3);

    /// <summary>A shot that leaves the hand empty for a moment.</summary>
    public static Staging Throw(string projectile, string? look = null) =>
        Shot(projectile, look)
            .And(stage =>
                stage.Add(
                    stage.Moment,
                    new ChildToggleAction
                    {
                        ChildNames = [Rig.NameOf(Bone.HandR)],
                        ActivateAtStart = true,
                        Time = 0.35f,
                    }
                )
            );

    public static Staging Ray(string school) =>
        new(
            FigureClips.Spell,
            school,
            3,
            stage =>
            {
                stage.Cast(school);
                stage.Sound(stage.Moment, "beam");
                stage.Add(
                    stage.Moment,
                    new LaserEffectAction
                    {
                        Laser = stage.Effect("Beam/" + school),
                        StartObject = AttachPoints.Muzzle,
                        TargetObject = AttachPoints.Centre,
                        GroupIndex = 1,
                    }
                );
                // The beam action has no hit effect of its own, so the three hits come from here,
                // at a fixed 0.2 seconds and not the stage's gap.
                stage.Strike(school, 3, 0.2f);
            }
        );

    /// <summary>A spell that erupts among the targets.</summary>
    public static Staging Burst(string school, string? area = null) =>
        Eruption(FigureClips.Spell, school, area ?? school).And(stage => stage.Cast(school));

    /// <summary>The same by force of arms.</summary>
    public static Staging Slam(string look, string area) =>
        Eruption(FigureClips.Skill, look, area)
            .And(stage => stage.Flourish(stage.Moment - 0.3f, "Area/whirl", AttachPoints.Ground));

    /// <summary>For skills that do no damage: each effect simply shows on its targets.</summary>
    public static Staging Rite(string school) => new(FigureClips.Spell, school, 1, stage => stage.Cast(school));

    private static Staging Melee(ClipTiming clip, string look, int hits, string swing) =>
        new(
            clip,
            look,
            hits,
            stage =>
            {
                var gap = stage.GapBetweenHits;
                // Moves the caster only: DamageFactor is 0 because Strike deals the hits.
                // MoveDelay grows by one gap for each extra hit, so with three hits and a gap of
                // 0.2 the caster stays 0.62 seconds and not 0.22.
                stage.Add(
                    stage.Moment - DashSeconds - 0.04f,
                    new SlideMoveAction
                    {
                        DamageFactor = 0,
                        FirstMoveTime = DashSeconds,
                        MoveOffset = -stage.Reach,
                        MoveDelay = (hits - 1) * gap + 0.22f,
                    }
                );
                for (var hit = 0; hit < hits; hit++)
                    stage.Flourish(stage.Moment + hit * gap - 0.06f, swing, AttachPoints.Muzzle);
                stage.Sound(stage.Moment - 0.1f, "swing");
                stage.Strike(look, hits, gap);
            }
        );

    private static Staging Ranged(ClipTiming clip, string projectile, string? look, int shots) =>
        new(
            clip,
            look ?? projectile,
            shots,
            stage =>
            {
                for (var shot = 0; shot < shots; shot++)
                {
                    // For ranged looks the moment is when the first projectile leaves, not when it
                    // arrives.
                    var time = stage.Moment + shot * stage.GapBetweenHits;
                    stage.Sound(
                        time,
                        projectile switch
                        {
                            "arrow" => "shoot_arrow",
                            "bullet" => "shoot_gun",
                            _ => "swing",
                        }
                    );
                    if (projectile == "bullet")
                        stage.Flourish(time, "Swing/muzzle", AttachPoints.Muzzle);
                    stage.Add(
                        time,
                        new ProjectileEffectAction
                        {
                            Projectile = stage.Effect("Projectile/" + projectile),
                            HitEffect = stage.Effect("Hit/" + (look ?? projectile)),
                            HitAudioClip = stage.SoundOf(look ?? projectile),
                            Speed = ProjectileSpeed,
                            AttachObject = AttachPoints.Muzzle,
                            TargetObject = AttachPoints.Centre,
                        }
                    );
                    // Each pass overwrites the last, so the final shot counts: three shots at a
                    // gap of 0.2 give 0.4 + 0.55, or 0.95 seconds after the moment.
                    stage.Landed = time + LongestFlight;
                }
            }
        );

    private static Staging Eruption(ClipTiming clip, string look, string area) =>
        new(
            clip,
            look,
            1,
            stage =>
            {
                // Seconds by which the area effect precedes the strike, so that it is already up
                // when the targets are hit.
                const float Rising = 0.15f;
                // The eruption only shows; the hits on the single targets deliver.
                stage.Add(
                    stage.Moment - Rising,
                    new CenterHitEffectAction
                    {
                        DamageFactor = 0,
                        Prefab = stage.Effect("Area/" + area),
                        TargetObject = AttachPoints.Ground,
                        HitAudioClip = stage.SoundOf("bomb"),
                    }
                );
                stage.Strike(look, 1, 0.1f);
                stage.Shake(0.12f);
            }
        );

    /// <summary>
    /// Leaves the receiver untouched and returns a copy whose delegate runs the old arrangement
    /// first, then the new one. Clip, Look and Hits stay as they were, so an addition that adds
    /// hits would not be counted.
    /// </summary>
    private Staging And(Action<Stage> more) => this with { Arrange = Arrange + more };
}
