/*
 * Makes six heroes in the same way as the other recipes: Colors fills the Tailor, the calls after
 * it add head, hair, clothes and weapon, and Finish returns the figure with its stance. Arguments
 * such as t.Main are read as the chain runs, so they need Colors before them. Ornaments are shaped
 * at the origin, then scaled or turned, and moved into place last. Cast calls these functions by
 * id, and each call makes the figure afresh.
 */
using static Orrisfall.Content.Hair;
using static Orrisfall.Content.Paints;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

static partial class Heroes
{
    /// <summary>
    /// At belongs to the orb alone, since it binds before the plus; the crescent stays at the
    /// staff's tip and the orb sits 0.3 above that origin. Hat ribbon and bow both take t.Trim.
    /// </summary>
    public static Figure Lilac(Tailor t) =>
        t.Colors(main: 0x6244B8, second: 0x3A2C70, trim: 0xFFC85C, finery: 0x2C2A58, theme: 0xA884F0)
            .Build(0.92f)
            .Head(new(0xE0488C) { Lashes = true, Lid = 0.75f })
            .Hair(0xC9AEFA, Fringe(), Sides(0.55f), Back(0.55f))
            .Wear(Hats.Witch(t.Main, t.Trim))
            .Top(t.Main)
            .Skirt(t.Main, 0.34f, 0.54f)
            .Mantle(t.Second)
            .Add(Hats.Bow(t.Trim, 0.55f).At(0, 1.22f, 0.32f))
            .Arms(t.Main, cuff: 0.17f)
            .Legs(Cream, t.Second)
            .Right(Weapons.Staff(Wood, Weapons.Crescent(0.28f) + Weapons.Orb(0x50D8F0, 0.15f).At(0, 0.3f, 0), 0.95f))
            .Finish(Stance.Staff, 0.96f);

    /// <summary>
    /// The feather leans outward: it is on the negative x side, where a positive turn about z tips
    /// it away from the head. Pauldrons are given Gold directly, so a new trim would recolour the
    /// hat but not them.
    /// </summary>
    public static Figure Marlo(Tailor t) =>
        t.Colors(main: 0xC8323E, second: 0x30365A, trim: Gold, finery: 0x1F7F8C, theme: 0x3CBFD0)
            .Head(
                new(0x30B8D0)
                {
                    Skin = Tan,
                    Lashes = true,
                    Slant = 0.15f,
                    Lid = 0.75f,
                    Patch = true,
                    Lips = Lips.Fang,
                }
            )
            .Hair(0x2F8F8A, Fringe(10), Sides(0.6f, 0.1f), Back(0.8f, 0.22f))
            .Wear(Hats.Tricorne(t.Second, t.Trim), Hats.Feather(Cream).Turn(z: 38).At(-0.5f, 0.7f, 0.1f))
            .Top(t.Main)
            .Front(Cream)
            .Skirt(t.Main, 0.42f, 0.48f)
            .Belt(Charcoal)
            .Pauldrons(Gold)
            .Arms(t.Main, cuff: 0.15f)
            .Legs(Cream, Charcoal)
            .Right(Weapons.Blunderbuss())
            .Finish(Stance.Gun);

    /// <summary>
    /// The cone is the hood's peak: it is tipped back by 30 degrees at the origin, then set on the
    /// head, and shares t.Main with the hood so that they look like one piece. The cape's second
    /// colour is derived from t.Main and follows it. The bow goes in the left hand, while the
    /// weapon attach point is on the right for every figure.
    /// </summary>
    public static Figure Nettle(Tailor t) =>
        t.Colors(main: 0x5E7F3A, second: 0x8A6242, trim: 0xD9C98C, finery: 0xB83240, theme: 0xD0B050)
            .Build(0.92f)
            .Head(
                new(0x9060D0)
                {
                    Lashes = true,
                    Lid = 0.35f,
                    Slant = 0.1f,
                    Lips = Lips.Level,
                }
            )
            .Hair(0xD8D4DC, Fringe(14), Sides(0.6f))
            .Wear(Hats.Hood(t.Main, t.Trim, 0.5f), Cone(0.3f, 0.5f, 5).Turn(x: -30).At(0, 0.7f, -0.1f).Paint(t.Main))
            .Top(t.Second)
            .Skirt(t.Second, 0.54f, 0.4f)
            .Belt(Charcoal)
            .Mantle(t.Main)
            .Cape(t.Main, t.Main.Darker(0.4f), 0.5f)
            .Arms(t.Second, Leather)
            .Legs(Charcoal, Leather)
            .Left(Weapons.Bow(Leather))
            .Finish(Stance.Bow, 0.94f);

    /// <summary>
    /// The bell that tops Pim's staff serves as an ornament here. It is halved before it is moved;
    /// scaling afterwards would halve its place as well, from x 0.66 to 0.33. Ears and tail share
    /// 0xF5B550, which differs from the hair's colour.
    /// </summary>
    public static Figure Suzuna(Tailor t) =>
        t.Colors(main: 0xE8443C, second: 0xFFFDF4, trim: Cream, finery: 0x6A3CB0, theme: 0xFF8F8F)
            .Head(
                new(0xE85A30)
                {
                    Lashes = true,
                    Lid = 0.55f,
                    Slant = 0.22f,
                    Lips = Lips.Cat,
                }
            )
            .Hair(0xFAC868, 0xFFF0D0, Fringe(), Sides(0.7f, -0.03f), Back(0.95f, 0))
            .Wear(Hats.Ears(0xF5B550, Cream, 0.56f, 0.92f, 20), Weapons.Bell().Scale(0.5f).At(0.66f, 0.1f, 0.42f))
            .Top(t.Second)
            .Skirt(t.Main, 0.14f, 0.52f)
            .Belt(t.Main, 0.2f)
            .Tail(0xF5B550, Cream, 0.34f)
            .Arms(t.Second, cuff: 0.25f)
            .Legs(Cream, t.Main)
            .Right(Weapons.Fan(t.Main))
            .Finish(Stance.Charm);

    public static Figure Eira(Tailor t)
    {
        // The brackets make the star and the gem glow and rise together; without them, both calls
        // would reach only the gem.
        var flake = (Star(0.38f, 6, 0.35f).Paint(0xBFF0FF) + Gem(0.12f, 0.26f).Paint(0x50A8F0))
            .Glowing(0.6f)
            .At(0, 0.25f, 0);
        // The one recipe here with no Legs call, and the skirt gets the lowest first number, 0.06.
        // The crown is tilted by -6 degrees before it is set on the head, so it leans back in
        // place.
        return t.Colors(main: 0x8CC8F5, second: 0xFFFFFF, trim: 0xFFFFFF, finery: 0x3A4CA8, theme: 0x6CB8F0)
            .Build(0.92f)
            .Head(
                new(0x3C8CE8)
                {
                    Skin = 0xFFEDE6,
                    Lashes = true,
                    Lid = 0.55f,
                    Slant = -0.06f,
                    Lips = Lips.Level,
                }
            )
            .Hair(0xE4F4FF, 0x84B4F5, Parted(), Sides(0.85f), Back(1.25f, 0.16f))
            .Wear(Hats.Crown(0x9CE4FF, 5, 0.34f).Turn(x: -6).At(0, 0.66f, 0.05f))
            .Top(t.Main)
            .Skirt(t.Main, 0.06f, 0.72f)
            .Belt(0x4A78D0)
            .Collar(t.Second, 0.12f)
            .Arms(t.Main, t.Second, 0.16f)
            .Right(Weapons.Staff(Steel, flake))
            .Finish(Stance.Staff);
    }

    /// <summary>
    /// The turban's second colour and the belt are the same literal, 0xE0406C, and not part of
    /// Colors, so change them as a pair. Blush is switched off in the face's initialiser; the other
    /// heroes here leave it at its default.
    /// </summary>
    public static Figure Zahir(Tailor t) =>
        t.Colors(main: 0x2A8C9C, second: Cream, trim: Gold, finery: 0x40308C, theme: 0x5060C8)
            .Head(
                new(0xF0B030)
                {
                    Skin = Umber,
                    Lid = 0.5f,
                    Slant = 0.05f,
                    Blush = false,
                }
            )
            .Hair(0x34304C, Parted(), Crop())
            .Wear(Hats.Turban(t.Second, 0xE0406C))
            .Top(t.Main)
            .Front(t.Second, 0.22f, 0.46f)
            .Skirt(t.Main, 0.2f, 0.46f)
            .Belt(0xE0406C, 0.16f)
            .Cape(0x343070, Gold)
            .Arms(t.Second, cuff: 0.18f)
            .Legs(t.Second, Gold)
            .Right(Weapons.Tome(0x5A3CA8))
            .Finish(Stance.Charm, 1.02f);
}
