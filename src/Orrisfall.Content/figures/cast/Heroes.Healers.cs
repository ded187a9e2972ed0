/*
 * Makes six heroes by chaining calls on a Tailor, from Colors to Finish. Four of them first build
 * a part of their own in a local: a wing, a clover, a crook or a pack. Such a part is made before
 * Colors runs, so it can use fixed paints but not the hero's t.Main or t.Second. Shape is imported
 * statically for these parts, which gives Leaf a second meaning beside the paint.
 */
using static Orrisfall.Content.Hair;
using static Orrisfall.Content.Paints;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

static partial class Heroes
{
    public static Figure Pim(Tailor t)
    {
        // Two leaves from one root, 50 degrees apart, the lower one smaller. Paint is left for the
        // chain below.
        var wing = Leaf(0.55f, 1.15f, 0.8f).Turn(z: -62) + Leaf(0.4f, 0.8f, 0.8f).Turn(z: -112);
        // Places given to Wear are measured from the head, such as 0.55 up for the flower, while
        // Add measures from the ground, so the bow at 1.23 is at shoulder height. The wings blend
        // towards blue as x grows; they are painted before the turn about y, so the blend follows
        // the flat wing. The cast to Rgb is needed because Mix is called on the number itself.
        return t.Colors(main: 0x8A6CE8, second: Cream, trim: Cream, finery: 0xFF8FB8, theme: 0x6CD8C0)
            .Build(0.88f)
            .Head(
                new(0x9058E8)
                {
                    Lashes = true,
                    Lid = 1,
                    Lips = Lips.Grin,
                }
            )
            .Hair(0x8CEBCB, 0x48BFC0, Fringe(), Sides(0.42f), Back(0.42f, 0.12f), Cowlick())
            .Wear(Hats.Flower(0x9A6CF5, 0.42f).Turn(-25, -38).At(-0.52f, 0.55f, 0.42f), Hats.PointedEars(t.Skin, 0.5f))
            .Top(t.Main)
            .Front(t.Second)
            .Skirt(t.Main, 0.48f, 0.54f)
            .Add(Hats.Bow(Gold, 0.55f).At(0, 1.23f, 0.28f))
            .Arms(t.Second)
            .Legs(t.Second, t.Main)
            .Wings(wing.Paint(p => ((Rgb)0xF0FFFF).Mix(0x8CDCFF, p.X)).Glowing(0.6f).Turn(y: 20))
            .Right(Weapons.Staff(Cream, Weapons.Bell(), 0.6f))
            .Finish(Stance.Staff.Hovering(0.25f), 0.88f);
    }

    public static Figure Clover(Tailor t)
    {
        // The leaves stand at 45, 135, 225 and 315 degrees about the origin, and the whole is
        // lifted by 0.2 afterwards. Lifting each leaf before its turn would spread them around a
        // circle instead.
        var clover = Repeat(4, i => Leaf(0.3f, 0.33f, 0.85f, 0.4f).Turn(z: 45 + i * 90)).Paint(0x58C860).At(0, 0.2f, 0);
        return t.Colors(main: 0xFFFDF4, second: 0xF0607C, trim: 0xF0607C, finery: 0x9CE0B0, theme: 0x7CC8F0)
            .Build(0.92f)
            .Head(
                new(0x38A0E0)
                {
                    Lashes = true,
                    Lid = 1,
                    Slant = -0.08f,
                }
            )
            .Hair(0xFFA8C8, 0xF578A8, Fringe(), Sides(0.4f), TwinTails(1.35f))
            .Wear(Hats.Bow(Cream, 0.8f).Turn(0, 25, -45).At(0.68f, 0.48f, 0.05f).Paired())
            .Top(t.Main)
            .Front(t.Second, 0.26f, 0.52f)
            .Skirt(t.Main, 0.24f, 0.52f)
            .Mantle(t.Main)
            .Arms(t.Main, cuff: 0.18f)
            .Legs(Cream, Wood)
            .Right(Weapons.Staff(Gold, clover))
            .Finish(Stance.Staff, 0.96f);
    }

    /// <summary>
    /// The hair mixes loose pieces in a single colour, and the sides are short at 0.3 to leave the
    /// buns clear. Arms gets all four arguments here, so none of its sizes is left at the default.
    /// </summary>
    public static Figure Tansy(Tailor t) =>
        t.Colors(main: 0xF5C83C, second: 0x3C8C84, trim: Cream, finery: 0xF4F1FF, theme: 0x58C8A8)
            .Head(
                new(0x48B848)
                {
                    Lashes = true,
                    Lid = 1,
                    Lips = Lips.Grin,
                }
            )
            .Hair(0xB86A3C, Fringe(-8), Sides(0.3f, 0.1f), Crop(), Buns())
            .Wear(Hats.Goggles())
            .Top(t.Main)
            .Front(t.Second, 0.44f, 0.46f)
            .Skirt(t.Main, 0.42f, 0.46f)
            .Belt(Leather)
            .Arms(t.Main, Leather, 0.14f, 0.135f)
            .Legs(t.Second, Leather)
            .Right(Weapons.Flask(0x60E070))
            .Finish(Stance.Throw, 0.95f);

    /// <summary>
    /// Beret, top, cape and shoes all follow t.Main, and the skirt and the cape's other colour
    /// follow t.Second, so the outfit is recoloured in Colors alone. The feather is a literal and
    /// stays red.
    /// </summary>
    public static Figure Wren(Tailor t) =>
        t.Colors(main: 0x30A8A0, second: 0xF5D070, trim: 0xF5D070, finery: 0x9A3470, theme: 0xF0C878)
            .Build(0.92f)
            .Head(new(0x5C84E0) { Lid = 0.85f, Slant = -0.12f })
            .Hair(0xD8AC78, Fringe(4), Sides(0.36f), Back(0.38f, -0.16f))
            .Wear(Hats.Beret(t.Main), Hats.Feather(0xF0605C, 1.05f).Turn(z: -35).At(0.3f, 0.72f, 0.25f))
            .Top(t.Main)
            .Skirt(t.Second, 0.56f, 0.41f)
            .Belt(Leather)
            .Collar(Cream)
            .Cape(t.Main, t.Second, 0.7f)
            .Arms(Cream, cuff: 0.14f)
            .Legs(Cream, t.Main)
            .Right(Weapons.Harp())
            .Finish(Stance.Charm, 0.93f);

    public static Figure Alder(Tailor t)
    {
        // The path leaves the origin, swings out to x 0.2, climbs to 0.5 and comes back to x -0.2.
        // That leaves the space in which the orb hangs at height 0.28, so move the two together.
        var crook = Tube(4, (0, 0, 0, 0.06f), (0.2f, 0.2f, 0, 0.07f), (0.1f, 0.5f, 0, 0.06f), (-0.2f, 0.42f, 0, 0))
            .Paint(Wood);
        // The paint is written Paints.Leaf because the bare name would clash with Shape's Leaf
        // method. No Legs call is made; the skirt is given 0.08, the smallest such number among
        // these heroes.
        return t.Colors(main: 0x4C8048, second: 0x8A6242, trim: 0xC8DC78, finery: 0xEDE8D4, theme: 0x4CA878)
            .Build(1.12f)
            .Head(
                new(0x58A868)
                {
                    Skin = Tan,
                    EyeSize = new(0.17f, 0.17f),
                    EyeAt = new(0.38f, -0.13f),
                    Lid = 0.4f,
                    Slant = -0.22f,
                    Lips = Lips.None,
                }
            )
            .Hair(0xF2F0EA, 0xC4CCC8, Parted(), Back(0.7f, 0.08f), Beard(0.85f))
            .Wear(Hats.Antlers(), Hats.Feather(Paints.Leaf, 0.45f).Turn(z: -70).At(0.35f, 0.62f, 0.35f).Paired())
            .Top(t.Main)
            .Skirt(t.Main, 0.08f, 0.5f)
            .Mantle(t.Second)
            .Arms(t.Main, cuff: 0.2f)
            .Right(Weapons.Staff(Wood, crook + Weapons.Orb(0xB0F060, 0.12f).At(0, 0.28f, 0)))
            .Finish(Stance.Staff, 1.03f);
    }

    public static Figure Penny(Tailor t)
    {
        // The roll is 1.2 long and starts at the origin, so it is first moved back by half, 0.6,
        // to centre it. Only then is it laid on its side and lifted, or it would stick out to one
        // side. Each Paint covers just its own shape, as the calls bind tighter than the plus.
        var pack =
            Ball(0.5f, 0.48f, 0.34f, 6).Paint(Wood)
            + Cylinder(0.16f, 1.2f, 5).At(0, -0.6f, 0).Turn(z: 90).At(0, 0.36f, -0.22f).Paint(0x58A878);
        // The pack is moved as a whole, so the roll ends at height 0.95 + 0.36 = 1.31 and depth
        // -0.52 - 0.22 = -0.74, behind the back of a figure that faces +z. The ears repeat the
        // hair's 0xFFF0DC and should change with it.
        return t.Colors(main: 0xF08A48, second: Cream, trim: Cream, finery: 0x48A0D8, theme: 0xFFA8B8)
            .Head(
                new(0xE8486C)
                {
                    Lashes = true,
                    Lid = 1,
                    Lips = Lips.Cat,
                }
            )
            .Hair(0xFFF0DC, 0xF5C8B0, Fringe(6), Sides(0.45f), Back(0.45f))
            .Wear(
                Hats.Ears(0xFFF0DC, Blossom, 0.42f, 1.25f, 11, 0.7f),
                Hats.Bow(t.Main, 0.8f).Turn(z: 20).At(-0.4f, 0.6f, 0.45f)
            )
            .Top(t.Main)
            .Front(t.Second, 0.48f, 0.48f)
            .Skirt(t.Main, 0.46f, 0.48f)
            .Add(pack.At(0, 0.95f, -0.52f))
            .Arms(t.Second)
            .Legs(Cream, Leather)
            .Right(Weapons.Hammer(0xF0C890, 0xE8486C).Scale(0.85f))
            .Finish(Stance.Heavy, 0.93f);
    }
}
