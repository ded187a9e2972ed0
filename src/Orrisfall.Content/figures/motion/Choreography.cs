/*
 * Turns one stance into the full list of motions, each a function from seconds to a pose. Looped
 * motions compute the pose from a phase that runs from 0 to 1 over the clip, while keyed ones
 * blend a key list that is built once, when Motions is called. Both kinds pass through Airborne
 * last, which adds hovering and wing beats. In the loops, phase is multiplied only by whole
 * numbers inside Sine, so that the end of a clip meets its start; added offsets do no harm.
 */
using static Orrisfall.Content.FigureClips;

namespace Orrisfall.Content;

/// <summary>Makes all of a figure's motions from its stance. This part has the loops.</summary>
public sealed partial class Choreography(Stance stance)
{
    /// <summary>
    /// In seconds, both the span over which Keyed measures movement and how far that span's middle
    /// lies before the pose shown.
    /// </summary>
    private const float HairLag = 0.12f;

    private readonly Pose guard = stance.Guard;

    public IReadOnlyList<Motion> Motions() =>
        [
            Looped(Idle, Bounce),
            Looped(Walk, phase => Stride(phase, 0.55f)),
            Looped(Run, phase => Stride(phase, 1)),
            Keyed(Damage, Flinch()),
            Keyed(Dead, Collapse()),
            Keyed(Attack, Blow()),
            Keyed(Flurry, Blows()),
            Keyed(Skill, SpinningBlow()),
            Keyed(Spell, Conjure()),
            Keyed(Special, Finisher()),
            Looped(Dazed, Sway),
            Looped(Victory, Rejoice),
            Keyed(KeyMotion, Twirl()),
            Keyed(Entrance, Flourish()),
            Looped(AtEase, LookAround),
            Keyed(Laugh, Giggle()),
            Keyed(Wave, Greet()),
            Keyed(Curtsy, Bow()),
        ];

    private static float Sine(float turns) => float.SinPi(turns * 2);

    /// <summary>
    /// Fully shut within 0.01 of phase 0.7 and open again 0.03 away, so a blink in the 3.2 seconds
    /// of Idle takes about 0.19.
    /// </summary>
    private static float Blink(float phase) => Math.Clamp(1.5f - MathF.Abs(phase - 0.7f) * 50, 0, 1);

    /// <summary>
    /// Beats three times a clip. Chest and arms lag the body by 0.15 of a beat, the head by 0.25
    /// and the grip by 0.3, so that the movement spreads outwards.
    /// </summary>
    Pose Bounce(float phase)
    {
        float beat = Sine(phase * 3),
            late = Sine(phase * 3 - 0.15f);
        return guard with
        {
            Stretch = beat * 0.022f * stance.Springiness,
            Chest = guard.Chest + new Vector3(-late * 1.5f, Sine(phase) * 3, 0),
            Head = guard.Head + new Vector3(-Sine(phase * 3 - 0.25f) * 2, 0, Sine(phase) * 2.5f),
            ArmR = guard.ArmR with { Lift = guard.ArmR.Lift + late * 4 },
            ArmL = guard.ArmL with { Lift = guard.ArmL.Lift + late * 5 },
            GripR = guard.GripR with { Lift = guard.GripR.Lift - Sine(phase * 3 - 0.3f) * 2.5f },
            Trail = 4 - late * 4,
            Blink = Blink(phase),
        };
    }

    /// <summary>
    /// Clamping the head's 22 degrees to 14 makes it rest at each side, for about 1.1 of the 4
    /// seconds, before it turns back.
    /// </summary>
    Pose LookAround(float phase) =>
        stance.Relaxed with
        {
            Stretch = Sine(phase * 2) * 0.013f * stance.Springiness,
            Chest = new(0, Sine(phase) * 4, Sine(phase + 0.25f) * 2),
            Head = new(Sine(phase * 2 - 0.2f) * 2, Math.Clamp(Sine(phase) * 22, -14, 14), Sine(phase + 0.15f) * 4),
            Trail = 3 + Sine(phase * 2 - 0.3f) * 3,
            Blink = Blink(phase),
        };

    /// <param name="effort">1 for a run, less for a walk.</param>
    Pose Stride(float phase, float effort)
    {
        var step = Sine(phase);
        // Peaks twice a cycle, once for each leg; a hovering figure doesn't hop.
        var hop = stance.Hover > 0 ? 0 : MathF.Abs(step);
        // Effort is squared for the lean, so a walk at 0.55 leans 3.3 degrees against a run's 11.
        // A growing Heading is backwards, so each arm swings against the leg on its side.
        return guard with
        {
            Move = new(0, hop * 0.15f * effort * stance.Springiness, 0),
            Turn = new(11 * effort * effort, 0, step * 2.5f),
            Chest = new(0, step * 12 * effort, 0),
            Head = new(-8 * effort * effort, -step * 9 * effort, 0),
            ArmR = guard.ArmR with { Heading = guard.ArmR.Heading + 12 + step * 28 * effort },
            ArmL = guard.ArmL with { Heading = guard.ArmL.Heading + 12 - step * 45 * effort },
            Stride = stance.Hover > 0 ? step * 12 : step * 48 * effort,
            Straddle = 2,
            Stretch = (hop - 0.6f) * 0.07f * effort * stance.Springiness,
            Trail = (26 + Sine(phase * 2) * 9) * effort,
        };
    }

    /// <summary>
    /// The lean runs a quarter cycle ahead of the tilt, so the body circles instead of rocking
    /// along one line.
    /// </summary>
    Pose Sway(float phase) =>
        Slumped with
        {
            Turn = new(Sine(phase + 0.25f) * 4, 0, Sine(phase) * 6),
            Head = new(10 + Sine(phase + 0.1f) * 7, 0, Sine(phase - 0.15f) * 11),
        };

    Pose Rejoice(float phase)
    {
        var hop = MathF.Abs(Sine(phase));
        // The blend stays between 0.7 and 1, above the 0.4 at which Pose.Lerp switches Mood, so
        // the face is Cheer's throughout.
        return Pose.Lerp(guard, stance.Cheer, 0.7f + hop * 0.3f).Moved(hop * 0.35f) with
        {
            Turn = new(0, 0, Sine(phase) * 6),
            Stretch = (hop - 0.5f) * 0.12f,
        };
    }

    Motion Looped(ClipTiming timing, Func<float, Pose> atPhase) =>
        new(timing, time => Airborne(timing, time, atPhase(time / timing.Length)));

    /// <summary>Hair and capes stream behind in proportion to how fast the body has just moved.</summary>
    Motion Keyed(ClipTiming timing, KeyPoses keys) =>
        new(
            timing,
            time =>
            {
                var pose = keys.At(time);
                // Before time 0 At gives the first pose, so a clip opens without movement. Going
                // forwards or down lifts the hair: 0.4 forwards within the span adds 4 + 0.4 * 55
                // = 26 degrees.
                var moved = keys.At(time - HairLag / 2).Move - keys.At(time - HairLag * 1.5f).Move;
                return Airborne(
                    timing,
                    time,
                    pose with
                    {
                        Trail = pose.Trail + Math.Clamp(4 + (moved.Z - moved.Y) * 55, -8, 50),
                    }
                );
            }
        );

    /// <summary>Adds wing beats and hovering, a whole number of each to a clip so that clips join.</summary>
    Pose Airborne(ClipTiming timing, float time, Pose pose)
    {
        // In death, hovering and flapping fade out by 0.5 seconds, just before Collapse reaches
        // the ground at 0.55.
        var life = timing == Dead ? Math.Clamp(1 - time * 2, 0, 1) : 1;
        var flies = stance.Hover > 0;
        var flap = Cycles(flies ? 0.5f : 1.1f) * (flies ? 22 : 7);
        return pose.Moved((stance.Hover + (flies ? Cycles(1.6f) * 0.06f : 0)) * life) with
        {
            Wings = pose.Wings + flap * life,
        };

        // Rounds to whole cycles, at least one: Idle at 3.2 / 0.5 = 6.4 gets 6 beats, and Run at
        // 0.5 / 1.1 still gets 1.
        float Cycles(float period) => Sine(time / timing.Length * MathF.Max(1, MathF.Round(timing.Length / period)));
    }
}
