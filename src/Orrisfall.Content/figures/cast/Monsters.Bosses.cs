/*
 * Builds the boss figures, which are drawn in the same units as other monsters and enlarged at the
 * end by BossSize. Mossback, Inkwell and Cinderwick take a Creature face, adjust it after
 * Scowling, set up a Rig, hang shapes on its bones and pass everything to Assemble. Vesper has a
 * human build, so it goes through a Tailor chain instead. Shapes for Assemble are placed in the
 * figure's own space, and many offsets are literals, so a moved joint usually means moving its
 * shapes too.
 */
using static Orrisfall.Content.Paints;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

static partial class Monsters
{
    /// <summary>
    /// Applied last, either as Size on the assembled figure or through Finish, so it must not be
    /// worked into the coordinates of single parts.
    /// </summary>
    private const float BossSize = 1.4f;

    public static Figure Mossback()
    {
        Rgb stone = 0xA8AEBC,
            moss = 0x68AC48;
        // The with block runs after Scowling and wins over it. Beady has to be false here, since
        // Eyebrow draws nothing for beady eyes and the moss brow would vanish. Centre is restated
        // to push the head forward by 0.42 at the same height.
        var face = Creature(0xFFD040, stone, 2.12f, new(0.52f, 0.44f, 0.48f)).Scowling() with
        {
            Centre = new(0, 2.12f, 0.42f),
            Beady = false,
            Brow = moss,
            Blush = false,
            MouthY = -0.42f,
        };
        // Only the right-hand joints are given, at positive x; OnBoth serves the other side.
        // Joints not named keep the defaults of Rig.
        var rig = new Rig
        {
            Hip = new(0.42f, 0.7f, 0),
            Spine = new(0, 1.2f, 0),
            Head = new(0, 1.9f, 0.3f),
            Shoulder = new(0.95f, 1.8f, 0),
            Hand = new(0.95f, 0.85f, 0),
        };
        // Set at z 0.7, close to the trunk's front radius of 0.72. A thicker trunk would bury the
        // rune, a thinner one would leave it floating.
        var rune = Star(0.3f, 4, 0.45f).Paint(0xFFB030).Glowing().At(0, 1.3f, 0.7f);
        // The brackets join the three balls of foliage before Paint, which would otherwise colour
        // the last ball alone.
        var sapling =
            Cylinder(0.07f, 0.5f, 4).Paint(Wood)
            + (
                Ball(0.28f, 6).At(0.14f, 0.6f, 0.05f)
                + Ball(0.24f, 6).At(-0.2f, 0.56f, 0)
                + Ball(0.25f, 6).At(-0.02f, 0.84f, 0)
            ).Paint(moss, 0xA8DC60);
        var toadstool = Cylinder(0.06f, 0.2f, 4).Paint(Cream) + Dome(0.2f, 0.15f, 6).At(0, 0.17f, 0).Paint(0xE84848);
        var trunk =
            Boulder(new(0.95f, 0.9f, 0.72f), 9).At(0, 1.42f, 0)
            + Dome(0.85f, 0.6f, 9).Turn(x: -25).At(0, 1.92f, -0.14f).Paint(moss)
            + rune
            + sapling.At(-0.42f, 2.3f, -0.3f)
            + toadstool.At(0.55f, 2.28f, -0.05f);
        // The shoulder pieces follow rig.Shoulder, but the lower boulder has a fixed height of
        // 1.3, near the middle of shoulder 1.8 and hand 0.85. Move it by hand if those joints
        // change.
        var arm =
            Boulder(new(0.44f), 6).At(rig.Shoulder)
            + Dome(0.42f, 0.3f, 6).Paint(moss).Turn(z: -25).At(rig.Shoulder + new Vector3(0.08f, 0.2f, 0))
            + Boulder(new(0.28f, 0.45f, 0.28f), 5).At(0.95f, 1.3f, 0);
        return Assemble(
            face,
            rig,
            Stance.Brute,
            0x58A070,
            (face.Head(10) + Dome(0.5f, 0.26f).At(0, 2.38f, 0.38f).Paint(moss)).On(Bone.Head),
            trunk.On(Bone.Spine),
            arm.OnBoth(Bone.ArmR),
            Boulder(new(0.48f), 7).At(rig.Hand).OnBoth(Bone.HandR),
            Boulder(new(0.38f, 0.45f, 0.42f), 6).At(0.45f, 0.38f, 0.05f).OnBoth(Bone.LegR)
        ) with
        {
            Size = BossSize,
        };

        // The ball is made inside the lambda so that it is built under detail 1, before it is
        // roughened and faceted. A radius given as new(0.44f) fills all three axes.
        Shape Boulder(Vector3 radii, int sides) =>
            WithDetail(1, () => Ball(radii.X, radii.Y, radii.Z, sides))
                .Roughened(0.06f)
                .Faceted()
                .Paint(stone.Darker(0.2f), stone.Lighter(0.15f));
    }

    public static Figure Inkwell()
    {
        // Patch makes Eyes leave out the eye on the +x side, and Lips.None clears the space that
        // the moustache covers.
        var face = Creature(0xF0B830, 0xC860B0, 1.45f, new(0.92f, 0.88f, 0.85f)).Scowling() with
        {
            Beady = false,
            EyeAt = new(0.38f, -0.1f),
            Patch = true,
            Lips = Lips.None,
        };
        var rig = Squat(0.55f) with { Shoulder = new(0.75f, 0.95f, 0.1f), Hand = new(0.75f, 0.2f, 0.1f) };
        // Each point is x, y, z and thickness. The arm leaves the body along +x, dips to y 0.16
        // and curls back up, and the final thickness of 0 closes the tip.
        var tentacle = Tube(
                5,
                (0.3f, 0.75f, 0, 0.3f),
                (0.7f, 0.25f, 0, 0.24f),
                (1.15f, 0.16f, 0, 0.16f),
                (1.42f, 0.42f, 0, 0.1f),
                (1.26f, 0.62f, 0, 0)
            )
            .Paint(0xF5A8D0, 0xB850A8);
        var moustache = Tube(
                5,
                (0, 1.08f, 0.8f, 0.05f),
                (0.22f, 0.98f, 0.78f, 0.13f),
                (0.5f, 1, 0.7f, 0.08f),
                (0.66f, 1.18f, 0.66f, 0)
            )
            .Paired()
            .Paint(Cream);
        // Depths are stacked by small steps: the slab is 0.62 deep, so its front is at 0.31; the
        // gold band is 0.68 deep and shows beyond it, and the anchor badge at 0.33 clears the
        // cloth.
        var hat =
            Slab(
                    0.62f,
                    (-1.3f, 0),
                    (1.3f, 0),
                    (0.75f, 0.3f),
                    (0.42f, 0.78f),
                    (0, 0.9f),
                    (-0.42f, 0.78f),
                    (-0.75f, 0.3f)
                )
                .Paint(0x2E3868)
            + Box(2.5f, 0.1f, 0.68f).At(0, 0.04f, 0).Paint(Gold)
            + Weapons.Anchor().Turn(z: 180).Scale(0.32f).Paint(Gold).At(0, 0.62f, 0.33f)
            + Hats.Feather(0xE84850).Turn(z: -30).At(0.4f, 0.55f, 0);
        // Three copies of the tentacle are turned to -62, -2 and 58 degrees, and OnBoth doubles
        // them to six, three to a leg bone. The large anchor uses On, so the right hand alone
        // holds it.
        return Assemble(
            face,
            rig,
            Stance.Heavy,
            0x3890C0,
            (face.Head(14).Glossy() + moustache + hat.Turn(-8, 0, 6).At(0, 2.1f, 0.3f)).On(Bone.Head),
            Repeat(3, i => tentacle.Turn(y: i * 60 - 62)).OnBoth(Bone.LegR),
            Stubs(rig, 0.18f, face.Skin),
            Ball(0.19f, 6).Paint(face.Skin).At(rig.Hand).OnBoth(Bone.HandR),
            Weapons.Anchor().Scale(1.15f).At(rig.Hand).On(Bone.HandR)
        ) with
        {
            Size = BossSize,
        };
    }

    public static Figure Cinderwick()
    {
        Rgb scales = 0xE8503C,
            belly = 0xFFD890;
        var face = Creature(0xFFC830, scales, 2.05f, new(0.72f, 0.6f, 0.64f)).Scowling() with
        {
            Centre = new(0, 2.05f, 0.15f),
            Beady = false,
            EyeAt = new(0.45f, 0.1f),
            EyeSize = new(0.2f, 0.24f),
            Blush = false,
            Lips = Lips.None,
        };
        var rig = new Rig
        {
            Hip = new(0.45f, 0.55f, 0),
            Shoulder = new(0.55f, 1.3f, 0.2f),
            Hand = new(0.55f, 0.85f, 0.2f),
            Trail = new(0, 0.6f, -0.4f),
            Wing = new(0.3f, 1.45f, -0.4f),
        };
        // Built around its own origin, then set 0.28 below and 0.48 in front of the face's centre
        // together with the crest and horns, so all of them follow Centre.
        var snout =
            Ball(0.46f, 0.27f, 0.42f).Paint(belly, scales)
            + Ball(0.045f, 4).At(0.15f, 0.15f, 0.33f).Paired().Paint(Charcoal)
            + Cone(0.055f, 0.17f, 4).Turn(x: 180).At(0.26f, -0.12f, 0.3f).Paired().Paint(0xFFFFFF);
        // Moving each cone up before turning it lays the three along the skull from front to back,
        // at 12, -26 and -64 degrees.
        var crest = Repeat(3, i => Cone(0.14f, 0.34f, 4).At(0, 0.55f, 0).Turn(x: 12 - i * 38)).Paint(Gold);
        // The first point repeats rig.Trail as a literal. Keep the two equal, or the tail swings
        // about a point away from its root.
        var tail = Tube(
                6,
                (0, 0.6f, -0.4f, 0.42f),
                (-0.4f, 0.32f, -1, 0.28f),
                (-1, 0.45f, -1.15f, 0.16f),
                (-1.3f, 0.95f, -1, 0.06f)
            )
            .Paint(scales);
        // Placed at the tail's last point but 0.07 lower, so that it wraps the tip. It shares the
        // Trail bone with the tail and so stays attached when that moves.
        var flame = Leaf(0.5f, 0.72f, 0.35f, 1).Paint(0xFFF080, 0xFF7020).Glowing().At(-1.3f, 0.88f, -1);
        // The four belly bands are widest near the middle because the width falls with distance
        // from 1.4: 0.402, 0.472, 0.458 and 0.388. Each is moved forward first and then turned,
        // which wraps it round the body.
        return Assemble(
            face,
            rig,
            Stance.Breath,
            0xF09040,
            (
                face.Head()
                + (snout.At(0, -0.28f, 0.48f) + crest + Hats.Horns(0xF0D8A0).Scale(0.8f).Turn(x: -22)).At(face.Centre)
            ).On(Bone.Head),
            (
                Ball(0.75f, 0.8f, 0.68f, 10).Paint(scales)
                + Repeat(
                    4,
                    i =>
                        Ball(0.5f - MathF.Abs(i - 1.4f) * 0.07f, 0.2f, 0.3f)
                            .At(0, 0, 0.45f)
                            .Turn(x: 32 - i * 19)
                            .Paint(0xF5B868, belly)
                )
            )
                .At(0, 0.92f, 0)
                .On(Bone.Spine),
            (tail + flame).On(Bone.Trail),
            BatWing(0xA03048).Scale(1.35f).Turn(z: 14).At(rig.Wing).OnBoth(Bone.WingR),
            Stubs(rig, 0.16f, scales),
            Feet(rig, 0.34f, scales.Darker(0.15f))
        ) with
        {
            Size = BossSize,
        };
    }

    public static Figure Vesper()
    {
        var t = new Tailor(ascended: false);
        var feeler = Hats.Feather(0xFFE8A8, 0.85f).Turn(z: -32).At(0.3f, 0.6f, 0.3f).Paired();
        // The two wing leaves are turned apart first, then swept and set back as one shape. The
        // size given to Finish is 1.4 * 0.92 = 1.288, as this route does not use the with block of
        // the other bosses.
        return t.Colors(main: 0x443888, second: 0xFFF4F0, trim: Gold, finery: 0, theme: 0x5848A8)
            .Head(
                new(0xC868F0)
                {
                    Skin = 0xFAE8F0,
                    Lashes = true,
                    Lid = 0.15f,
                    Slant = -0.1f,
                    Lips = Lips.Level,
                }
            )
            .Hair(0xF0E4FF, 0x9C78E0, Hair.Fringe(), Hair.Sides(0.85f, 0.08f), Hair.Back(1.2f, 0.25f))
            .Wear(feeler, Hats.Crown(Gold, 5, 0.27f).At(0, 0.68f, 0).Turn(z: 8))
            .Top(t.Main)
            .Skirt(t.Main, 0.04f, 0.75f)
            .Collar(t.Second, 0.16f)
            .Arms(t.Main, cuff: 0.22f)
            .Wings((MothWing(1.9f).Turn(z: -52) + MothWing(1.35f).Turn(z: -112)).Turn(y: 16).At(0, 0, -0.3f))
            .Right(Weapons.Staff(Charcoal, Weapons.Crescent(0.38f).Glowing(0.7f)))
            .Finish(Stance.Staff.Hovering(0.25f), BossSize * 0.92f);

        // Leaf and glowing spot are laid out for length 1 and scaled together, so the spot stays
        // in proportion: for length 1.9 it lands at 0.72 * 1.9 = 1.368.
        static Shape MothWing(float length) =>
            (
                Leaf(0.62f, 1, 0.85f, 0.08f).Paint(0x4838A0, 0xD8A0F0)
                + Ball(0.14f, 0.14f, 0.035f, 6).At(0, 0.72f, 0).Paint(0xFFE090).Glowing().WithoutOutline()
            ).Scale(length);
    }

    /// <summary>
    /// Returns a changed copy. Fields set by a caller's later with block replace these, as Lips
    /// does in Inkwell and Cinderwick. The positive slant lowers the inner end of the lid and
    /// raises the outer one.
    /// </summary>
    private static Face Scowling(this Face face) => face with { Lid = 0.5f, Slant = 0.3f, Lips = Lips.Level };
}
