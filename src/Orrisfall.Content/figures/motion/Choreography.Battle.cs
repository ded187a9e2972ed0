/*
 * Builds the poses and key lists for fighting, being hurt and dying out of the stance and the
 * shared guard pose. Each blow lists its own approach and hands it to Land, which appends strike,
 * follow-through and recovery at the clip's times. Conjure, Flinch and Collapse write out their
 * own endings. Keys must be added in rising time, because KeyPoses.At takes the first key later
 * than the moment asked for.
 */
using static Orrisfall.Content.FigureClips;

namespace Orrisfall.Content;

public sealed partial class Choreography
{
    Pose Crouch =>
        guard with
        {
            Stretch = -0.11f - 0.05f * stance.Springiness,
            Chest = new(12, 0, 0),
            Head = new(6, 0, 0),
            Straddle = 14,
        };

    Pose Slumped =>
        guard with
        {
            Chest = new(10, 0, 0),
            ArmR = new(28, 75),
            ArmL = new(24, 75),
            GripR = new(80, 60),
            Stretch = -0.04f,
            Mood = Mood.Hurt,
        };

    Pose Reeling =>
        guard.Moved(0.08f, -0.35f) with
        {
            Chest = new(-20, 0, 5),
            Head = new(-14, 0, 8),
            ArmR = new(85, 70),
            ArmL = new(85, 70),
            Stride = 22,
            Stretch = -0.05f * stance.Springiness,
            Mood = Mood.Hurt,
        };

    Pose DrawnBack(float amount) => Pose.Lerp(guard, stance.WindUp, amount);

    /// <summary>
    /// Extrapolates a tenth past the strike, away from the wind-up: Sword's right arm goes from
    /// Lift 135 to 75, so here it reaches 69.
    /// </summary>
    Pose Overreached => Pose.Lerp(stance.WindUp, stance.Strike, 1.1f);

    KeyPoses Blow() => Land(new KeyPoses(guard).To(0.2f, DrawnBack(1)).To(0.3f, DrawnBack(1.1f)), Attack);

    KeyPoses Blows()
    {
        var keys = new KeyPoses(guard).To(0.28f, DrawnBack(1.05f));
        // Half the strike's Move keeps the figure forward between blows instead of sending it back
        // to the wind-up's place.
        var again = stance.WindUp with { Move = stance.Strike.Move * 0.5f };
        for (var i = 0; i < 2; i++)
        {
            var hit = Flurry.Hit + i * FlurryGap;
            keys.To(hit, stance.Strike, Arrive.Hard)
                .To(hit + 0.04f, Overreached, Arrive.Coasting)
                .To(hit + 0.2f, again.Moved(i * 0.25f));
        }
        // The loop's hits fall at 0.4 and 0.7; this shifted copy makes Land put the third at 1.0
        // and still end at Flurry's own Length.
        return Land(keys, Flurry with { Hit = Flurry.Hit + 2 * FlurryGap });
    }

    KeyPoses SpinningBlow()
    {
        var aloft = DrawnBack(1).Moved(0.85f) with { Stretch = 0.06f };
        // Turns are blended as plain degrees, so the cut drops the finished spin. Without it Bow,
        // at 55 - 360 = -305, would unwind 367 degrees to reach its strike at 62.
        return Land(
            new KeyPoses(guard).To(0.22f, Crouch.Spun(25)).To(0.66f, aloft.Spun(-360), Arrive.Coasting).Cut(aloft),
            Skill
        );
    }

    KeyPoses Finisher()
    {
        var aloft = DrawnBack(1.1f).Moved(1.5f) with { Stretch = 0.08f, Wings = 25 };
        var keys = new KeyPoses(guard)
            .To(0.15f, Crouch)
            .To(0.35f, Raised, Arrive.Coasting)
            .To(0.65f, Raised with { Trail = 30 })
            .To(0.82f, Crouch.Spun(25))
            .To(1.2f, aloft.Spun(-360), Arrive.Coasting)
            .Cut(aloft)
            .To(1.28f, aloft.Moved(0.04f));
        return Land(keys, Special);
    }

    /// <summary>The strike itself, the follow-through and the recovery.</summary>
    KeyPoses Land(KeyPoses keys, ClipTiming timing) =>
        keys.To(timing.Hit, stance.Strike, Arrive.Hard)
            .To(timing.Hit + 0.08f, Overreached, Arrive.Coasting)
            .To(timing.Length - 0.3f, stance.Strike)
            .To(timing.Length, guard);

    Pose Raised => stance.Cheer with { Mood = Mood.Calm, Stretch = 0.05f };

    KeyPoses Conjure()
    {
        var gathered = Crouch with
        {
            ArmR = new(68, 35),
            ArmL = new(68, 10),
            GripR = new(50, 45),
            Head = new(12, 0, 0),
            Blink = 1,
        };
        // Blink is set again on the overshoot, since 1.15 times a shut eye would make the eye
        // height in ScaleOf 1 - 1.15 * 0.9, which is below zero.
        return new KeyPoses(guard)
            .To(0.3f, gathered)
            .To(Spell.Hit - 0.14f, Pose.Lerp(guard, gathered, 1.15f) with { Trail = 20, Blink = 1 })
            .To(Spell.Hit, Raised.Moved(0.35f) with { Stretch = 0.1f, Trail = 35 }, Arrive.Coasting)
            .To(1, Raised.Moved(0.28f) with { Trail = 22 })
            .To(Spell.Length, guard);
    }

    KeyPoses Flinch() =>
        new KeyPoses(guard)
            .To(0.07f, Reeling, Arrive.Coasting)
            .To(0.3f, Slumped.Moved(0, -0.25f))
            .To(Damage.Length, guard);

    KeyPoses Collapse()
    {
        // Blob, with a springiness of 3, flattens where it stands; Claws, with 1.8, falls on its
        // back.
        var down = stance.Springiness > 2 ? Puddle : Sprawled;
        // The last key is at 0.85 of 1.1 seconds and KeyPoses.At holds it from there, so the body
        // lies still instead of returning to guard.
        return new KeyPoses(guard)
            .To(0.08f, Reeling, Arrive.Coasting)
            .To(0.3f, Pose.Lerp(Reeling, down, 0.4f).Moved(0.55f), Arrive.Coasting)
            .To(0.55f, down, Arrive.Hard)
            .To(0.7f, Pose.Lerp(Reeling, down, 0.9f).Moved(0.16f), Arrive.Coasting)
            .To(0.85f, down, Arrive.Hard);
    }

    Pose Puddle => Slumped.Moved(0, -0.4f) with { Stretch = -0.55f };

    Pose Sprawled =>
        Reeling with
        {
            Move = new(0, 0.25f, 0.2f),
            Turn = new(-80, 0, 0),
            Chest = default,
            Head = new(6, 18, 0),
            ArmR = new(80, 100),
            ArmL = new(70, 100),
            GripR = new(55, 98),
            Stride = 10,
            Straddle = 18,
        };
}
