/*
 * Builds the ordinary monsters and holds the helpers that the bosses share. The usual path starts
 * with a Creature face and a Squat rig, both adjusted by with, then makes shapes in the figure's
 * own space, ties each to a bone with On or OnBoth, and lets Assemble merge them. Snaggle and
 * Rattle are shaped like people and use a Tailor chain instead. A shape's place and its joint are
 * separate values, so parts that do not read the rig must be moved along with it.
 */
using static Orrisfall.Content.Paints;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>The looks of the monsters. Most share the heroes' rig with its joints moved.</summary>
static partial class Monsters
{
    public static Figure Dewdrop()
    {
        var face = Creature(0x2C58B8, 0x62CCF5, 0.72f, new(0.9f, 0.72f, 0.85f)) with { Lips = Lips.Cat };
        // The tube starts inside the head, with thickness 0.76 at y 1.05 where the head is about
        // 0.8 wide from its centre, so no gap shows. It then narrows and leans to a closed point.
        var tip = Tube(12, (0, 1.05f, 0, 0.76f), (0, 1.48f, 0, 0.34f), (-0.08f, 1.75f, 0, 0.1f), (-0.26f, 1.88f, 0, 0));
        // Head and tip are merged before Paint, so one blend runs over both and hides the join.
        var water = (face.Head(16) + tip).Paint(0x3FA8F0, 0xA8F0FF).Glossy();
        // Leaf needs its class name here, because the static import of Shape brings in a Leaf as
        // well.
        var sprout = Hats.Feather(Paints.Leaf, 0.6f).Turn(z: -60).At(0.12f, 1.5f, 0.1f);
        return Assemble(face, Squat(0.1f), Stance.Blob, 0x58C888, (water + sprout).On(Bone.Head));
    }

    public static Figure Capling()
    {
        var face = Creature(0x7A4028, 0xFFEFD2, 0.75f, new(0.58f, 0.62f, 0.55f)) with
        {
            Lips = Lips.Level,
            Lid = 0.6f,
            Slant = 0.35f,
        };
        // The flat spots are laid on a sphere of radius 1, alternately 22 and 52 degrees up and 45
        // degrees apart, then scaled by the dome's own 1.05 and 0.75. That keeps them on its
        // surface, so change both sets of numbers together.
        var spots = Repeat(8, i => Ball(0.17f, 0.17f, 0.05f, 6).At(0, 0, 1).Turn(i % 2 == 0 ? -22 : -52, i * 45 + 20))
            .Scale(1.05f, 0.75f, 1.05f);
        // The dome is open below; the lathe closes it with a shallow cone from the rim down to
        // -0.12 at the middle.
        var cap =
            Dome(1.05f, 0.75f, 12).Paint(0xD83840, 0xFF6A58).Glossy()
            + Lathe(12, (0, -0.12f), (1.05f, 0)).Paint(0xE8C8A0)
            + spots.Paint(Cream).WithoutOutline();
        var rig = Squat(0.3f) with { Shoulder = new(0.5f, 0.72f, 0), Hand = new(0.5f, 0.4f, 0) };
        // The cap is tilted before it is lifted, so it turns about its own middle. The -12 degrees
        // raise the front rim by about 0.22 and keep the face in view.
        return Assemble(
            face,
            rig,
            Stance.Blob,
            0xE8B858,
            (face.Head().Glowing(0.45f) + cap.Turn(x: -12).At(0, 1.22f, -0.05f)).On(Bone.Head),
            Stubs(rig, 0.12f, face.Skin),
            Feet(rig, 0.2f, Wood)
        );
    }

    public static Figure Snaggle()
    {
        var t = new Tailor(ascended: false);
        // Wear and the later calls read t.Skin, which comes from the face given to Head, so Head
        // has to stay ahead of them in the chain.
        return t.Colors(main: 0x9A6A40, second: 0xD8503C, trim: 0x6F4630, finery: 0, theme: 0xC89858)
            .Head(
                new(0xF0C020)
                {
                    Skin = 0x92CC58,
                    Lid = 0.6f,
                    Slant = 0.35f,
                    Lips = Lips.Fang,
                    Blush = false,
                }
            )
            .Wear(
                Hats.PointedEars(t.Skin, 1),
                Hair.Spikes(0.3f).Scale(0.5f, 0.85f, 0.7f).Paint(t.Second),
                Ball(0.1f, 0.08f, 0.14f, 5).At(0, -0.24f, 0.64f).Paint(0x78B048)
            )
            .Top(t.Skin)
            .Skirt(t.Main, 0.5f, 0.42f)
            .Belt(Charcoal)
            .Collar(t.Second)
            .Arms(t.Skin)
            .Legs(t.Skin, Leather)
            .Right(Weapons.Club())
            .Finish(Stance.Heavy, 0.82f);
    }

    public static Figure Flitter()
    {
        var face = Creature(0xF5C030, 0x8062C0, 0.9f, new(0.62f, 0.56f, 0.56f)) with
        {
            Beady = false,
            Lips = Lips.Fang,
            Slant = 0.25f,
            Lid = 0.75f,
        };
        var rig = Squat(0.4f) with { Wing = new(0.45f, 0.9f, -0.1f) };
        // The gem's centre is at z 0.02, the front face of a box 0.04 deep, so half of the seal
        // stands out.
        var letter = Box(0.5f, 0.34f, 0.04f).Paint(Cream) + Gem(0.07f, 0.14f).At(0, 0, 0.02f).Paint(0xD83840);
        var head = face.Head() + Hats.Ears(face.Skin, Blossom, 0.55f, 0.85f, 24).Scale(0.85f).At(0, 0.85f, 0);
        // The letter hangs from the pelvis rather than the head, so it does not turn with the
        // face.
        return Assemble(
            face,
            rig,
            Stance.Flyer,
            0x5868B0,
            head.On(Bone.Head),
            BatWing(0x5A4098).At(rig.Wing).OnBoth(Bone.WingR),
            letter.Turn(z: 10).At(0, 0.2f, 0.22f).On(Bone.Pelvis)
        );
    }

    public static Figure Pinchback()
    {
        var face = Creature(0x50283C, 0xF5704C, 0.72f, new(0.85f, 0.52f, 0.68f)) with
        {
            EyeSize = new(0.15f, 0.27f),
            Lid = 0.6f,
            Slant = 0.3f,
        };
        var rig = Squat(0.4f) with { Shoulder = new(0.75f, 0.75f, 0.15f), Hand = new(0.75f, 0.25f, 0.15f) };
        // Two tubes, closed at both ends by a thickness of 0, bend to opposite sides and leave the
        // gap of the pincer. They are built around the wrist at the origin and moved to rig.Hand
        // only at the end.
        var claw =
            Tube(6, (0, -0.15f, 0, 0), (0.08f, 0.1f, 0, 0.28f), (0.16f, 0.42f, 0, 0.2f), (0, 0.78f, 0, 0))
            + Tube(5, (-0.05f, 0.1f, 0, 0.15f), (-0.26f, 0.34f, 0, 0.11f), (-0.18f, 0.62f, 0, 0));
        // The legs are turned to -8, 18 and 44 degrees, and OnBoth makes six of three. The last
        // point is at y 0, so the feet touch the ground.
        var legs = Repeat(
            3,
            i => Tube(4, (0.55f, 0.5f, 0, 0.09f), (0.95f, 0.42f, 0, 0.08f), (1.08f, 0, 0, 0)).Turn(y: i * 26 - 8)
        );
        // Tiers shrink as they rise: radius 0.68, 0.48 and 0.28 at heights 0, 0.3 and 0.6. Each is
        // over 0.2 in half height, so neighbours overlap and the stack has no gaps.
        var shell =
            Repeat(
                3,
                i =>
                    Ball(0.68f - i * 0.2f, 0.32f - i * 0.04f, 0.68f - i * 0.2f)
                        .At(0, i * 0.3f, 0)
                        .Paint(i == 1 ? 0x7CD0D0 : Cream)
            ) + Cone(0.15f, 0.35f, 5).At(0, 0.76f, 0).Paint(0x7CD0D0);
        return Assemble(
            face,
            rig,
            Stance.Claws,
            0x58C0E0,
            (face.Head().Glossy() + shell.Turn(-22, 0, 8).At(0, 1.14f, -0.25f)).On(Bone.Head),
            Stubs(rig, 0.1f, face.Skin),
            claw.Paint(0xE85038, 0xFFB088).At(rig.Hand).OnBoth(Bone.HandR),
            legs.Paint(0xD85038).OnBoth(Bone.LegR)
        );
    }

    public static Figure Prickle()
    {
        var face = Creature(0x284830, 0x62B858, 1.08f, new(0.62f, 0.85f, 0.58f)) with
        {
            EyeAt = new(0.38f, 0.08f),
            EyeSize = new(0.17f, 0.15f),
            MouthY = -0.14f,
            Lips = Lips.Grin,
        };
        var rig = Squat(0.4f) with { Shoulder = new(0.52f, 1.05f, 0), Hand = new(0.52f, 0.6f, 0) };
        // The turn about y runs from 62 to 62 + 17 * 14 = 300 degrees, which leaves the front free
        // for the face. The roots start at 0.92 of a unit sphere, just under the skin. The scale
        // repeats the face's radii and must come before At, or it would also shrink the height of
        // the centre.
        var needles = Repeat(18, i => Cone(0.03f, 0.32f, 3).At(0, 0.92f, 0).Turn(35 + i % 3 * 28, 62 + i * 14))
            .Scale(0.62f, 0.85f, 0.58f)
            .At(face.Centre)
            .Paint(Cream);
        // The profile is radius and height, from the axis along the base, up the wall, out to the
        // rim and back to the axis at 0.6, so the pot is closed. The body reaches down to 1.08 -
        // 0.85 = 0.23 and ends hidden inside it.
        var pot = Lathe(
                9,
                (0, 0),
                (0.45f, 0),
                (0.45f, 0),
                (0.58f, 0.42f),
                (0.58f, 0.42f),
                (0.66f, 0.42f),
                (0.66f, 0.6f),
                (0.66f, 0.6f),
                (0, 0.6f)
            )
            .Paint(0xC8643C, 0xE88C58);
        var bloom = Hats.Flower(0xFF6CA0, 0.42f).Turn(-50, 20).At(0.18f, 1.92f, 0.12f);
        // The hand shapes are raised by 0.16 from the joint, so they reach 0.18 below it and 0.5
        // above, like forearms held up.
        return Assemble(
            face,
            rig,
            Stance.Claws,
            0xF0B060,
            (face.Head() + needles + bloom).On(Bone.Head),
            pot.On(Bone.Pelvis),
            Stubs(rig, 0.17f, face.Skin),
            Ball(0.19f, 0.34f, 0.19f, 6).Paint(face.Skin).At(rig.Hand + new Vector3(0, 0.16f, 0)).OnBoth(Bone.HandR)
        );
    }

    public static Figure Rattle()
    {
        Rgb bone = 0xF2ECDA;
        var t = new Tailor(ascended: false);
        // The half-step offset centres four teeth on the face, at -28.5, -9.5, 9.5 and 28.5
        // degrees. Turning after At bends the row round the jaw.
        var teeth = Repeat(4, i => Box(0.12f, 0.18f, 0.1f).At(0, -0.52f, 0.42f).Turn(y: i * 19 - 28.5f)).Paint(bone);
        // Bone colour is passed to the skin, ribs, arms and legs one by one. The ribs go in
        // through Add as three rings at heights 0.98, 1.10 and 1.22, over a dark top that makes
        // them stand out.
        return t.Colors(main: 0x584878, second: 0xA87850, trim: 0x383050, finery: 0, theme: 0x786898)
            .Build(0.85f)
            .Head(
                new(0x48C8D8)
                {
                    Skin = bone,
                    Beady = true,
                    EyeSize = new(0.28f, 0.25f),
                    Slant = 0.25f,
                    Lid = 0.8f,
                    Blush = false,
                    Lips = Lips.None,
                }
            )
            .Wear(
                teeth,
                Hats.Helm(t.Second, Iron).Scale(0.9f).Turn(z: 12),
                Hats.Feather(0xC84050, 0.7f).Turn(z: 25).At(-0.15f, 0.68f, 0)
            )
            .Top(Charcoal)
            .Add(Repeat(3, i => Ring(0.24f, 0.04f, 7, 3).At(0, 0.98f + i * 0.12f, 0)).Paint(bone))
            .Skirt(t.Main, 0.52f, 0.42f)
            .Cape(t.Main, t.Trim, 0.55f)
            .Arms(bone, cuff: 0.05f)
            .Legs(bone, Iron)
            .Right(Weapons.Sword(Iron, 1.1f))
            .Left(Weapons.RoundShield(Wood, Iron))
            .Finish(Stance.Sword, 0.92f);
    }

    public static Figure Flurry()
    {
        var face = Creature(0x304070, 0xFAFDFF, 1.5f, new(0.58f, 0.52f, 0.55f)) with
        {
            Lid = 0.55f,
            Slant = 0.4f,
            Lips = Lips.Level,
        };
        // Squat would put the head joint at 0.75, inside the body. This face is centred at 1.5, so
        // the joint is raised to 1.15, near the scarf, and the head tips from the neck.
        var rig = Squat(0.5f) with
        {
            Head = new(0, 1.15f, 0),
            Shoulder = new(0.5f, 0.95f, 0),
            Hand = new(0.5f, 0.42f, 0),
        };
        // The order is lift, tilt, then move to the face's centre. Tilting while the head's centre
        // is still the origin slides the bucket over the skull instead of off it.
        var bucket = Cylinder(0.42f, 0.48f, 8, 0.3f)
            .Paint(0x4C88D0)
            .Glossy()
            .At(0, 0.36f, 0)
            .Turn(-8, 0, 16)
            .At(face.Centre);
        var carrot = Cone(0.08f, 0.42f, 5).Turn(x: 90).At(0, 1.38f, 0.5f).Paint(0xFF8A30);
        // The leaf is flipped on y and z to hang down. Two flips amount to a half turn, so the
        // surface is not turned inside out as it would be by one.
        var scarf =
            Ring(0.42f, 0.12f, 9).At(0, 1.08f, 0)
            + Leaf(0.3f, 0.65f, 0.8f).Turn(-28, 0, 0).Scale(1, -1, -1).At(-0.28f, 1.1f, 0.42f);
        var body =
            Ball(0.72f, 0.6f, 0.68f, 10).At(0, 0.56f, 0).Paint(0xC8DCF5, face.Skin)
            + scarf.Paint(0xE04850)
            + Repeat(2, i => Ball(0.07f, 4).At(0.05f, 0.5f + i * 0.24f, 0.67f - i * 0.02f)).Paint(Charcoal);
        return Assemble(
            face,
            rig,
            Stance.Throw,
            0x78A8E0,
            (face.Head().Glowing(0.3f) + bucket + carrot).On(Bone.Head),
            body.On(Bone.Spine),
            Stubs(rig, 0.06f, Wood),
            Ball(0.16f, 6).Paint(0xE04850).At(rig.Hand).OnBoth(Bone.HandR)
        );
    }

    /// <summary>
    /// The outline is listed in order round the edge, with the root at x 0. The wing is made for
    /// the +x side; callers move it to rig.Wing after any scale or turn of their own, so that it
    /// still hinges at the root.
    /// </summary>
    public static Shape BatWing(Rgb skin) =>
        Blade(
                0.08f,
                (0, 0.1f),
                (0.55f, 0.6f),
                (1.25f, 0.3f),
                (0.95f, 0.08f),
                (0.92f, -0.25f),
                (0.6f, -0.08f),
                (0.42f, -0.38f),
                (0, -0.15f)
            )
            .Paint(skin.Lighter(0.25f), skin)
            .Turn(y: 18);

    /// <summary>
    /// Starting values for callers to change by with. Height is that of the head's centre, not its
    /// top. A Lid of 1.1 lies above the top of the eye at 1, so without a slant the eye is fully
    /// open.
    /// </summary>
    private static Face Creature(Rgb iris, Rgb skin, float height, Vector3 radii) =>
        new(iris)
        {
            Skin = skin,
            Centre = new Vector3(0, height, 0),
            Radii = radii,
            Beady = true,
            EyeAt = new(0.36f, 0),
            EyeSize = new(0.17f, 0.22f),
            MouthY = -0.3f,
            Lid = 1.1f,
        };

    /// <summary>The rig of a creature that is mostly head.</summary>
    private static Rig Squat(float hip) =>
        new()
        {
            Hip = new(0.26f, hip, 0),
            Spine = new(0, hip + 0.1f, 0),
            Head = new(0, hip + 0.25f, 0),
            Shoulder = new(0.6f, 0.9f, 0),
            Hand = new(0.6f, 0.5f, 0),
        };

    /// <summary>
    /// The ball's half length is 0.62 of the drop from shoulder to hand. Anything over 0.5 covers
    /// both joints: with Squat's 0.9 and 0.5 it is 0.248 and spans 0.452 to 0.948. Only the heights
    /// count, so the shoulder must be above the hand, and the two should share x and z.
    /// </summary>
    private static Shape Stubs(Rig rig, float thickness, Rgb color) =>
        Ball(thickness, (rig.Shoulder.Y - rig.Hand.Y) * 0.62f, thickness, 6)
            .At((rig.Shoulder + rig.Hand) / 2)
            .Paint(color)
            .OnBoth(Bone.ArmR);

    /// <summary>
    /// The centre is at 0.6 of size and the half height is 0.7, so the sole dips slightly below the
    /// ground: size 0.2 gives 0.12 - 0.14 = -0.02. Only the hip's x is used.
    /// </summary>
    private static Shape Feet(Rig rig, float size, Rgb color) =>
        Ball(size, size * 0.7f, size * 1.3f, 6).At(rig.Hip.X, size * 0.6f, size * 0.4f).Paint(color).OnBoth(Bone.LegR);

    /// <summary>
    /// Eyes is taken from the face and replaces any value in the rig, so pass the face with its
    /// changes already made. Parts need their bones before this call, as Merge makes them one
    /// shape.
    /// </summary>
    private static Figure Assemble(Face face, Rig rig, Stance stance, Rgb theme, params Shape[] parts) =>
        new(Merge(parts), face, rig with { Eyes = face.EyeLine }, stance, theme);
}
