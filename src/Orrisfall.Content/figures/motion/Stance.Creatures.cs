/*
 * Holds the stances of creatures, each given as guard, wind-up and strike, which Choreography
 * blends into its motions. Flyer and Claws read Blob's poses while the static fields are
 * initialised, which happens in textual order, so Blob must stay above them.
 */
namespace Orrisfall.Content;

public sealed partial record Stance
{
    public static readonly Stance Blob = new(
        new() { ArmR = new(45, 90), ArmL = new(45, 90) },
        new()
        {
            Move = new(0, 0, -0.3f),
            Turn = new(-12, 0, 0),
            Stretch = -0.32f,
            ArmR = new(60, 140),
            ArmL = new(60, 140),
        },
        new()
        {
            Move = new(0, 0.35f, 1.2f),
            Turn = new(32, 0, 0),
            Stretch = 0.22f,
            ArmR = new(120, 100),
            ArmL = new(120, 100),
        }
    )
    {
        // Scales the squash and the hop: a run rises 0.15 * 3 = 0.45, and Crouch squashes by 0.11
        // + 0.05 * 3 = 0.26.
        Springiness = 3,
    };

    /// <summary>
    /// Built anew from Blob's poses rather than with Blob itself, so Blob's Springiness doesn't
    /// carry over. The wings sweep from 45 to -35, and Overreached takes them on to -43.
    /// </summary>
    public static readonly Stance Flyer = new Stance(
        Blob.Guard,
        Blob.WindUp with
        {
            Stretch = -0.1f,
            Wings = 45,
        },
        Blob.Strike with
        {
            Move = new(0, -0.2f, 0.7f),
            Stretch = 0.1f,
            Wings = -35,
        }
    ).Hovering(0.75f);

    /// <summary>
    /// Headings are mirrored for the left side, so equal values bring both arms in from the sides,
    /// 95 to 5, while the grips tip from 25 backwards to 85 forwards.
    /// </summary>
    public static readonly Stance Claws = new(
        new()
        {
            ArmR = new(80, 70),
            ArmL = new(80, 70),
            GripR = new(15, 70),
            GripL = new(15, 70),
        },
        Blob.WindUp with
        {
            Stretch = -0.12f,
            ArmR = new(140, 95),
            ArmL = new(140, 95),
            GripR = new(-25),
            GripL = new(-25),
        },
        new()
        {
            Move = new(0, 0.1f, 0.8f),
            Turn = new(14, 0, 0),
            ArmR = new(90, 5),
            ArmL = new(90, 5),
            GripR = new(85, -25),
            GripL = new(85, -25),
        }
    )
    {
        // Stays under the 2 above which Collapse makes a puddle.
        Springiness = 1.8f,
    };

    /// <summary>
    /// Both arms go up to 165 and come down to 78 as the chest folds from -22 to 36; the head leans
    /// back against that fold.
    /// </summary>
    public static readonly Stance Brute = new(
        new()
        {
            Chest = new(5, 0, 0),
            ArmR = new(24, 65),
            ArmL = new(24, 65),
        },
        new()
        {
            Move = new(0, 0.1f, -0.2f),
            Chest = new(-22, 0, 0),
            ArmR = new(165, 25),
            ArmL = new(165, 25),
            Stretch = 0.07f,
        },
        new()
        {
            Move = new(0, 0, 0.5f),
            Chest = new(36, 0, 0),
            Head = new(-22, 0, 0),
            ArmR = new(78, -12),
            ArmL = new(78, -12),
            Stretch = -0.12f,
            Stride = 14,
        }
    );

    /// <summary>
    /// The chest rocks from -18 to 26 while the body advances only 0.35, and the arms swing
    /// backwards, so the strike comes from the head and chest.
    /// </summary>
    public static readonly Stance Breath = new(
        new() { ArmR = new(55, 40), ArmL = new(55, 40) },
        new()
        {
            Move = new(0, 0.15f, -0.25f),
            Chest = new(-18, 0, 0),
            Head = new(-24, 0, 0),
            ArmR = new(80, 100),
            ArmL = new(80, 100),
            Stretch = 0.1f,
            Wings = 35,
        },
        new()
        {
            Move = new(0, 0, 0.35f),
            Chest = new(26, 0, 0),
            Head = new(-14, 0, 0),
            ArmR = new(50, 140),
            ArmL = new(50, 140),
            Stretch = -0.08f,
            Wings = -25,
        }
    );
}
