/*
 * Makes six heroes, each as one chain of calls on the Tailor it is given, from the colours to a
 * stance that closes the figure. Colors has to come first, because later arguments read t.Main,
 * t.Second and t.Trim, and C# works these out only when the chain reaches them. Where Build is
 * called, it follows Colors directly, ahead of the head and clothes. Shape is not imported
 * statically here, so Leaf means the paint.
 */
using static Orrisfall.Content.Hair;
using static Orrisfall.Content.Paints;

namespace Orrisfall.Content;

static partial class Heroes
{
    /// <summary>
    /// Hair takes one colour or two before its pieces; a single one is given here, and Fenn has
    /// both. With no Build call, the proportions stay at the Tailor's default.
    /// </summary>
    public static Figure Rowan(Tailor t) =>
        t.Colors(main: 0x3B78D8, second: 0xE8443C, trim: Cream, finery: 0x2E3566, theme: 0xF59A4A)
            .Head(new(0x35B070) { Slant = 0.1f, Lips = Lips.Grin })
            .Hair(0xF2702E, Fringe(7), Crop(), Spikes())
            .Top(t.Main)
            .Skirt(t.Main, 0.54f, 0.4f)
            .Belt(Leather)
            .Scarf(t.Second)
            .Arms(Cream, Leather)
            .Legs(Cream, Leather)
            .Right(Weapons.Sword(Gold, 1.4f, 0.15f))
            .Finish(Stance.Sword);

    /// <summary>
    /// The feather is turned before it is moved, so it tilts about its own foot; the other way
    /// round, the turn would also swing it across the head. A positive z leans it outward on the
    /// negative x side, and Hob's, at positive x, needs a negative one.
    /// </summary>
    public static Figure Fenn(Tailor t) =>
        t.Colors(main: 0x3F9E58, second: 0x2B6E4C, trim: 0xE6D28C, finery: 0xF4F1E0, theme: 0x6CCB7E)
            .Build(0.92f)
            .Head(new(0x2FB5B0) { Lid = 0.6f, Slant = 0.08f })
            .Hair(0xEFE596, 0xB8D47A, Parted(), Sides(0.4f), Crop(), Plait(), Cowlick())
            .Wear(Hats.PointedEars(t.Skin, 0.75f), Hats.Feather(Leaf, 0.6f).Turn(z: 40).At(-0.55f, 0.42f, 0.36f))
            .Top(t.Main)
            .Skirt(t.Main, 0.5f, 0.42f)
            .Belt(Leather)
            .Mantle(t.Second)
            .Quiver(Cream)
            .Arms(Cream)
            .Legs(t.Second, Wood)
            .Left(Weapons.Bow(0xD9A55A).Scale(1.1f))
            .Finish(Stance.Bow, 1.04f);

    /// <summary>
    /// Hair, ears and tail repeat 0x3D4268 as a literal, so change all three together. The two
    /// blades are separate shapes, one for each hand, and 0.75 long against Rowan's 1.4.
    /// </summary>
    public static Figure Sable(Tailor t) =>
        t.Colors(main: 0x4A3F78, second: 0xF2C040, trim: 0xB48CF0, finery: 0xB02E50, theme: 0xE0607C)
            .Build(0.92f)
            .Head(
                new(0xF5B820)
                {
                    Lashes = true,
                    Slant = 0.22f,
                    Lid = 0.72f,
                    Lips = Lips.Cat,
                }
            )
            .Hair(0x3D4268, Fringe(), Sides(0.4f, 0.12f), Back(0.36f, 0.16f))
            .Wear(Hats.Ears(0x3D4268, Blossom, 0.55f, 0.66f, 26))
            .Top(t.Main)
            .Skirt(t.Main, 0.6f, 0.39f)
            .Belt(t.Second)
            .Collar(t.Second)
            .Tail(0x3D4268, Cream, 0.085f)
            .Arms(t.Skin, Charcoal)
            .Legs(Charcoal, t.Main)
            .Right(Weapons.Sword(t.Trim, 0.75f, 0.09f))
            .Left(Weapons.Sword(t.Trim, 0.75f, 0.09f))
            .Finish(Stance.Daggers);

    /// <summary>
    /// The hat and the collar both take t.Trim, so a new trim recolours the two at once.
    /// </summary>
    public static Figure Hob(Tailor t) =>
        t.Colors(main: 0x4F86B8, second: 0xF5E6C0, trim: 0xD8503C, finery: 0x3F8A4C, theme: 0xA8D060)
            .Head(
                new(0x7A9A3C)
                {
                    Skin = Tan,
                    Lid = 1,
                    Slant = -0.08f,
                }
            )
            .Hair(0xA8602E, Fringe(-9), Crop())
            .Wear(Hats.Straw(t.Trim), Hats.Feather(Leaf, 0.55f).Turn(z: -30).At(0.62f, 0.55f, 0.15f))
            .Top(t.Second)
            .Front(t.Main)
            .Skirt(t.Main, 0.56f, 0.35f)
            .Collar(t.Trim, 0.07f)
            .Arms(t.Second)
            .Legs(t.Main, Leather)
            .Right(Weapons.Pitchfork())
            .Finish(Stance.Spear, 0.95f);

    /// <summary>
    /// The cuff is named so that the second colour of Arms, which others fill with Leather or
    /// Charcoal, keeps its default. The star is painted and turned at the origin and only then
    /// moved to the hair.
    /// </summary>
    public static Figure Kaede(Tailor t) =>
        t.Colors(main: 0xD84438, second: 0x34365C, trim: Cream, finery: 0xFFF6E4, theme: 0xF07A50)
            .Head(
                new(0xD8443C)
                {
                    Lashes = true,
                    Slant = 0.2f,
                    Lid = 0.6f,
                    Lips = Lips.Level,
                }
            )
            .Hair(0x40304A, 0x9A3048, Fringe(12), Sides(0.75f, -0.04f), Crop(), Ponytail(1.9f))
            .Wear(
                Shape.Star(0.26f, 5, 0.42f).Paint(0xF0503C).Turn(-15, -35).At(-0.56f, 0.46f, 0.5f),
                Hats.Bow(Cream, 1.1f).At(0, 0.76f, -0.42f)
            )
            .Top(t.Main)
            .Front(Cream)
            .Skirt(t.Second, 0.16f, 0.5f)
            .Belt(Gold, 0.16f)
            .Arms(t.Main, cuff: 0.22f)
            .Legs(Cream, Charcoal)
            .Right(Weapons.LongBlade(t.Second))
            .Finish(Stance.Duel, 1.03f);

    /// <summary>
    /// The ears read t.Skin, so they must come after Head, where this hero's own skin is given. The
    /// wings are borrowed from the monsters, and a change to BatWing shows here too. Wings and
    /// scythe are each scaled to 0.85 about their own origin before being attached.
    /// </summary>
    public static Figure Vesk(Tailor t) =>
        t.Colors(main: 0x403458, second: 0xD83C78, trim: 0xD83C78, finery: 0x8A1F48, theme: 0xA050D0)
            .Build(0.92f)
            .Head(
                new(0xF0386C)
                {
                    Skin = 0xF4DCEC,
                    Slant = 0.28f,
                    Lid = 0.62f,
                    Lips = Lips.Fang,
                }
            )
            .Hair(0xEDEAF8, 0xB09CE0, Fringe(-12), Crop(), Spikes(0.24f))
            .Wear(Hats.Horns(0x8A2458), Hats.PointedEars(t.Skin, 0.5f))
            .Top(t.Main)
            .Front(t.Second)
            .Skirt(t.Main, 0.42f, 0.46f)
            .Tail(t.Main, t.Second, 0.06f)
            .Arms(t.Main)
            .Legs(Charcoal, t.Second)
            .Wings(Monsters.BatWing(0x6A3080).Scale(0.85f))
            .Right(Weapons.Scythe(t.Second).Scale(0.85f))
            .Finish(Stance.Heavy);
}
