/*
 * Builds the key lists for gestures outside a fight: a twirl, an entrance, laughing, waving and
 * bowing. They vary the stance's Relaxed and Cheer poses and borrow Crouch, Raised and DrawnBack
 * from the battle motions. Giggle and Greet only supply two poses, which Repeated alternates and
 * fits to the clip's length.
 */
using static Orrisfall.Content.FigureClips;

namespace Orrisfall.Content;

public sealed partial class Choreography
{
    KeyPoses Twirl()
    {
        var aloft = stance.Cheer.Moved(0.6f) with { Stretch = 0.08f, Trail = 25 };
        // The crouch winds up 25 degrees against the spin. The cut then turns 360 into 0 in
        // mid-air, so that the landing doesn't spin the figure back.
        return new KeyPoses(guard)
            .To(0.22f, Crouch.Spun(-25))
            .To(0.65f, aloft.Spun(360), Arrive.Coasting)
            .Cut(aloft)
            .To(0.85f, Crouch with { Mood = Mood.Happy }, Arrive.Hard)
            .To(1.03f, Pose.Lerp(guard, stance.Cheer, 1.12f) with { Stretch = 0.06f }, Arrive.Coasting)
            .To(1.25f, stance.Cheer)
            .To(1.65f, stance.Cheer with { Head = new(-4, 4, 10) })
            .To(KeyMotion.Length, guard);
    }

    /// <summary>
    /// Starts crouched with shut eyes instead of at guard, and ends on Relaxed, the pose that
    /// LookAround moves about.
    /// </summary>
    KeyPoses Flourish() =>
        new KeyPoses(Crouch with { Blink = 1 })
            .To(0.5f, Crouch with { Head = new(16, 0, 0), Blink = 1 })
            .To(0.9f, DrawnBack(1))
            .To(1.05f, stance.Strike with { Move = stance.Strike.Move * 0.3f }, Arrive.Hard)
            .To(1.45f, Raised with { Trail = 25 })
            .To(1.95f, Raised)
            .To(Entrance.Length, stance.Relaxed);

    KeyPoses Giggle() =>
        Repeated(
            Laugh,
            stance.Relaxed with
            {
                Chest = new(8, 0, 0),
                ArmL = new(95, -5),
                Stretch = -0.05f,
                Mood = Mood.Happy,
            },
            stance.Relaxed.Moved(0.08f) with
            {
                Head = new(-10, 0, 5),
                ArmL = new(100, 0),
                Stretch = 0.04f,
                Mood = Mood.Happy,
            }
        );

    KeyPoses Greet()
    {
        var waving = stance.Relaxed with
        {
            Chest = new(0, 0, -7),
            Head = new(0, 0, -7),
            ArmL = new(122, 60),
            Mood = Mood.Happy,
        };
        return Repeated(Wave, waving, waving with { ArmL = new(88, 75), Chest = new(0, 0, -3) });
    }

    KeyPoses Bow()
    {
        var low = stance.Relaxed with
        {
            Chest = new(26, 0, 0),
            Head = new(10, 0, 0),
            ArmL = new(60, 110),
            Stride = 14,
            Stretch = -0.07f,
            Blink = 1,
        };
        // The low pose is given twice, which holds the bow from 0.55 to 0.9 seconds.
        return new KeyPoses(guard)
            .To(0.2f, stance.Relaxed with { Stretch = 0.04f, Chest = new(-5, 0, 0) })
            .To(0.55f, low)
            .To(0.9f, low)
            .To(1.15f, stance.Relaxed.Moved(0.12f) with { Head = new(-5, 0, 10), Mood = Mood.Happy })
            .To(1.45f, stance.Relaxed with { Head = new(0, 0, 10), Mood = Mood.Happy })
            .To(Curtsy.Length, guard);
    }

    /// <summary>Goes to and fro between two poses three times.</summary>
    KeyPoses Repeated(ClipTiming timing, Pose one, Pose other)
    {
        var keys = new KeyPoses(guard);
        // Keys fall from 2/9 to 7/9 of the clip, leaving two ninths to come out of guard and two
        // to go back. For Wave that is 0.4, 0.6 and so on to 1.4, then guard at 1.8.
        for (var i = 0; i < 6; i++)
            keys.To(timing.Length * (i + 2) / 9, i % 2 == 0 ? one : other);
        return keys.To(timing.Length, guard);
    }
}
