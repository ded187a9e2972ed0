/*
 * Holds the stances of figures with weapons, each as guard, wind-up and strike. Most vary the
 * three private poses Ready, Coiled and Lunge, and whatever a stance doesn't override comes from
 * the one it starts with. Static fields are initialised in textual order, so the private poses
 * must stay above the stances, and Sword above Spear. A grip is relative to the chest and not to
 * the arm, so an arm can be changed without turning the weapon.
 */
namespace Orrisfall.Content;

public sealed partial record Stance
{
    /// <summary>
    /// A Pose is a struct, so a stance placed above this field would quietly start from all zeros
    /// instead of failing.
    /// </summary>
    private static readonly Pose Ready = new()
    {
        ArmR = new(58, 62),
        ArmL = new(36, 75),
        GripR = new(32, 68),
        Stride = 6,
        Straddle = 7,
    };

    /// <summary>
    /// The chest turns 38 to the right and the head 28 back, which keeps the face near the front.
    /// The negative Stride puts the right leg behind, ready to step through in Lunge.
    /// </summary>
    private static readonly Pose Coiled = Ready with
    {
        Move = new(0, 0, -0.2f),
        Chest = new(-10, 38, 0),
        Head = new(4, -28, 0),
        Stride = -14,
        Stretch = -0.07f,
    };
    /// <summary>
    /// Reverses Coiled: the chest goes from 38 to -34, a swing of 72 degrees, and the right leg
    /// from 14 behind to 34 ahead. The left arm is thrown back, so a stance that strikes with both
    /// hands must override ArmL.
    /// </summary>
    private static readonly Pose Lunge = Ready with
    {
        Move = new(0, -0.05f, 0.65f),
        Chest = new(16, -34, 0),
        Head = new(-12, 28, 0),
        Stride = 34,
        ArmL = new(55, 130),
    };

    /// <summary>
    /// The blade tips from 55 behind upright to 108 in front, 163 degrees in all. Both ends have a
    /// Twist of -90, so the edge is turned during the wind-up and leads through the whole blow.
    /// </summary>
    public static readonly Stance Sword = new(
        Ready with
        {
            ArmL = new(55, 45),
            GripL = new(0, 0, 22),
        },
        Coiled with
        {
            ArmR = new(135, 100),
            GripR = new(-55, -35, -90),
            ArmL = new(70, 20),
        },
        Lunge with
        {
            ArmR = new(75, 15),
            GripR = new(108, -5, -90),
            GripL = new(0, 0, 70),
        }
    );

    /// <summary>
    /// A backhand: the chest winds to the left and the arm crosses the body at Heading -45, then
    /// both open to the right. Chest and Head therefore replace the turns of Coiled and Lunge with
    /// opposite ones.
    /// </summary>
    public static readonly Stance Duel = new(
        Ready with
        {
            ArmR = new(48, 60),
            GripR = new(52, 70),
            Straddle = 10,
        },
        Coiled with
        {
            Chest = new(14, -50, 0),
            Head = new(-8, 44, 0),
            ArmR = new(65, -45),
            GripR = new(100, -120),
            Stretch = -0.12f,
        },
        Lunge with
        {
            Move = new(0, -0.08f, 1),
            Chest = new(14, 34, 0),
            Head = new(-10, -28, 0),
            ArmR = new(92, 45),
            GripR = new(88, 30),
        }
    );

    /// <summary>
    /// Rises to strike downwards: the wind-up lifts the body by 0.3 and stretches it, replacing
    /// Coiled's squash, and the strike squashes it by 0.13.
    /// </summary>
    public static readonly Stance Heavy = new(
        Ready with
        {
            ArmR = new(64, 68),
            GripR = new(28, 75),
            ArmL = new(48, 55),
            GripL = new(0, 0, 22),
            Straddle = 10,
        },
        Coiled with
        {
            Move = new(0, 0.3f, -0.15f),
            Chest = new(-22, 20, 0),
            ArmR = new(150, 80),
            GripR = new(-62, -30, -90),
            Stretch = 0.08f,
        },
        Lunge with
        {
            Chest = new(28, -22, 0),
            ArmR = new(85, 15),
            GripR = new(80, 5, -90),
            Stretch = -0.13f,
        }
    );

    /// <summary>
    /// A thrust, not a swing. The grip's Lift stays near 90, which is level, while the arm comes
    /// from Heading 135 behind to 35 and Move carries the body 0.85 forwards. The left arm and grip
    /// at guard are Sword's.
    /// </summary>
    public static readonly Stance Spear = new(
        Sword.Guard with
        {
            ArmR = new(62, 72),
            GripR = new(16, 70),
        },
        Coiled with
        {
            ArmR = new(55, 135),
            GripR = new(92, -35),
            ArmL = new(70, 10),
        },
        Lunge with
        {
            Move = new(0, -0.05f, 0.85f),
            ArmR = new(92, 35),
            GripR = new(76, 32),
            GripL = new(0, 0, 70),
        }
    );

    /// <summary>
    /// Both arms cross inwards at Heading -25 and slash out to 85. As the two sides mirror each
    /// other, Chest and Head drop the turns of Coiled and Lunge.
    /// </summary>
    public static readonly Stance Daggers = new(
        Ready with
        {
            Chest = new(8, 0, 0),
            Head = new(-6, 0, 0),
            ArmL = new(58, 62),
            GripR = new(60, 65),
            GripL = new(60, 65),
            Straddle = 12,
        },
        Coiled with
        {
            Chest = new(22, 0, 0),
            Head = new(-18, 0, 0),
            ArmR = new(85, -25),
            ArmL = new(75, -25),
            GripR = new(70, -70),
            GripL = new(80, -70),
            Stretch = -0.14f,
        },
        Lunge with
        {
            Move = new(0, 0.1f, 1),
            Chest = new(14, 0, 0),
            Head = new(-12, 0, 0),
            ArmR = new(88, 85),
            ArmL = new(88, 85),
            GripR = new(95, 95),
            GripL = new(95, 95),
        }
    );

    /// <summary>
    /// The arm's Heading of 45 to the right offsets the chest's 48 to the left, so the punch lands
    /// almost straight ahead.
    /// </summary>
    public static readonly Stance Fists = new(
        Ready with
        {
            ArmR = new(70, 45),
            ArmL = new(70, 45),
            GripR = new(35, 20),
            GripL = new(35, 20),
            Straddle = 12,
        },
        Coiled with
        {
            ArmR = new(70, 140),
            ArmL = new(85, 0),
            GripR = new(70),
        },
        Lunge with
        {
            Chest = new(14, -48, 0),
            Head = new(-10, 40, 0),
            ArmR = new(100, 45),
            GripR = new(80, 45),
        }
    );

    /// <summary>
    /// Stands sideways, so all three poses start from Ready and none steps through. In the wind-up
    /// the body turns 55 right and the left arm points 55 left, which aims straight ahead, and the
    /// head turns 45 back to look there. At the strike the right arm flies back from Heading -10 to
    /// 115.
    /// </summary>
    public static readonly Stance Bow = new(
        Ready with
        {
            ArmR = new(34, 75),
            ArmL = new(60, 58),
            GripL = new(22, 70),
        },
        Ready with
        {
            Turn = new(0, 55, 0),
            Head = new(0, -45, 0),
            Chest = new(-6, 0, 0),
            ArmL = new(92, 55),
            GripL = new(0, 0, -35),
            ArmR = new(92, -10),
            Straddle = 14,
        },
        Ready with
        {
            Move = new(0, 0, -0.18f),
            Turn = new(0, 62, 0),
            Head = new(-4, -50, 0),
            ArmL = new(98, 60),
            GripL = new(12, 60, -30),
            ArmR = new(100, 115),
            Straddle = 14,
        }
    );

    /// <summary>
    /// In the wind-up arm and grip point 35 right of a chest turned 35 left, so the gun aims dead
    /// ahead. The strike is the recoil: the body goes back 0.35 and the grip's Lift falls from 88
    /// to 66, which raises the muzzle.
    /// </summary>
    public static readonly Stance Gun = new(
        Ready with
        {
            GripR = new(40, 70),
        },
        Ready with
        {
            Chest = new(4, -35, 0),
            Head = new(0, 30, 0),
            ArmR = new(88, 35),
            GripR = new(88, 35),
            Stride = 18,
        },
        Ready with
        {
            Move = new(0, 0.06f, -0.35f),
            Chest = new(-16, -30, 0),
            Head = new(4, 26, 0),
            ArmR = new(105, 45),
            GripR = new(66, 40),
            ArmL = new(75, 100),
            Stride = 26,
        }
    );

    /// <summary>
    /// Steps only 0.25 forwards, with a shorter stride than Lunge's. The grip ends at Lift 55,
    /// short of level, so the tip still points upwards.
    /// </summary>
    public static readonly Stance Staff = new(
        Ready with
        {
            ArmR = new(64, 68),
            GripR = new(20, 68),
            Straddle = 4,
        },
        Coiled with
        {
            ArmR = new(115, 90),
            GripR = new(-26, -60),
            ArmL = new(75, 10),
            Stretch = 0.05f,
        },
        Lunge with
        {
            Move = new(0, 0, 0.25f),
            Chest = new(10, -26, 0),
            ArmR = new(92, 38),
            GripR = new(55, 28),
            Stride = 20,
        }
    );

    /// <summary>
    /// Turns the opposite way to Sword, left and then right. The strike starts from Ready, not
    /// Lunge, and rises 0.22 with both arms lifted instead of driving forwards.
    /// </summary>
    public static readonly Stance Charm = new(
        Ready with
        {
            ArmR = new(68, 55),
            GripR = new(30, 80),
            Straddle = 3,
        },
        Coiled with
        {
            Chest = new(6, -30, 0),
            Head = new(6, 22, 6),
            ArmR = new(72, -10),
            GripR = new(45, -20),
            ArmL = new(60, 110),
        },
        Ready with
        {
            Move = new(0, 0.22f, 0.2f),
            Chest = new(-8, 18, 0),
            Head = new(-4, -14, -6),
            ArmR = new(115, 60),
            GripR = new(45, 70),
            ArmL = new(95, 50),
            Stride = 18,
        }
    );

    /// <summary>
    /// The right arm comes from Heading 125 behind to 25 in front while the left goes from 5 back
    /// to Lunge's 130, as a counterweight. Move replaces Lunge's 0.65 with a small hop 0.3
    /// forwards.
    /// </summary>
    public static readonly Stance Throw = new(
        Ready with
        {
            ArmR = new(68, 62),
            GripR = new(22, 80),
        },
        Coiled with
        {
            ArmR = new(120, 125),
            GripR = new(-50, -40),
            ArmL = new(85, 5),
        },
        Lunge with
        {
            Move = new(0, 0.1f, 0.3f),
            ArmR = new(100, 25),
            GripR = new(70, 20),
        }
    );
}
