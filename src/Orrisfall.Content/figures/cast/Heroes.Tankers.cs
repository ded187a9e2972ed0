/*
 * Turns a Tailor into a finished Figure, one method to a hero, by a single chain of calls. Colors
 * comes first because later arguments read t.Main, t.Second and t.Trim, and C# evaluates those
 * only after the calls to their left have run. Head, hair, clothes and weapons follow, and Finish
 * ends the chain with a stance and an optional size. Extra pieces are Shapes made around the
 * origin and then placed with At, with +z towards the front. The methods do not call each other.
 */
using static Orrisfall.Content.Hair;
using static Orrisfall.Content.Paints;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>The looks of the company, a file to a role. These are the tankers.</summary>
static partial class Heroes
{
    /// <summary>
    /// The face's Skin and the colours of Arms and Legs are given separately, so bare limbs match
    /// the face only while both name the same colour, as in Odo and Bruna.
    /// </summary>
    private static readonly Rgb Tan = 0xEFC19A;
    private static readonly Rgb Umber = 0xC68B5E;

    /// <summary>
    /// The bow and the shield repeat the main colour 0x3F6FD8 as a literal instead of reading
    /// t.Main, so a new main colour has to be changed there as well. The star and the bow have
    /// fixed offsets, in front of and behind the head, and do not follow the headband.
    /// </summary>
    public static Figure Berrin(Tailor t) =>
        t.Colors(main: 0x3F6FD8, second: Steel, trim: Cream, finery: 0xF4F1FF, theme: 0x5C8FEA)
            .Head(
                new(0x3E9BE8)
                {
                    Lashes = true,
                    Slant = 0.14f,
                    Lid = 0.8f,
                }
            )
            .Hair(0xF7D36B, 0xE8A64A, Fringe(8), Sides(0.5f), Crop(), Ponytail(1.5f, -0.32f))
            .Wear(
                Hats.Headband(Steel).Glossy(),
                Star(0.2f, 4).Paint(Gold).At(0, 0.47f, 0.74f),
                Hats.Bow(0x3F6FD8, 1.3f).At(0, 0.72f, -0.42f)
            )
            .Top(t.Second)
            .Front(t.Main)
            .Skirt(t.Main, 0.42f, 0.5f)
            .Belt(Leather)
            .Pauldrons(t.Second)
            .Arms(t.Main, Steel)
            .Legs(Charcoal, Steel)
            .Cape(t.Main, 0xD8475A)
            .Right(Weapons.Sword(Gold))
            .Left(Weapons.KiteShield(0x3F6FD8, Gold))
            .Finish(Stance.Sword);

    /// <summary>
    /// Lips.None leaves the mouth off the bearded face. The small ball goes through Wear because it
    /// is an extra piece on the face, and its z of 0.66 is set by hand to stand out at the front.
    /// </summary>
    public static Figure Odo(Tailor t) =>
        t.Colors(main: 0x3F8A72, second: Leather, trim: 0xD9B27C, finery: 0xA83038, theme: 0xE8923E)
            .Build(1.45f)
            .Head(
                new(0x5A8A3C)
                {
                    Skin = Tan,
                    EyeSize = new(0.16f, 0.17f),
                    EyeAt = new(0.38f, -0.12f),
                    Lid = 0.7f,
                    Slant = 0.2f,
                    Lips = Lips.None,
                }
            )
            .Hair(0xD9622B, Crop(), Beard(0.6f))
            .Wear(
                Hats.Helm(Iron.Lighter(0.25f), t.Trim),
                Hats.Horns(0xF0DDB4),
                Ball(0.12f, 5).Paint(0xF0A080).At(0, -0.22f, 0.66f)
            )
            .Top(t.Main)
            .Skirt(t.Second, 0.42f, 0.38f)
            .Belt(Charcoal, 0.16f)
            .Pauldrons(Iron)
            .Arms(Tan, Leather, 0.14f, 0.15f)
            .Legs(Charcoal, Leather)
            .Right(Weapons.Hammer(Iron.Lighter(0.3f), Gold))
            .Finish(Stance.Heavy, 0.92f);

    /// <summary>
    /// The low Lid gives half-shut eyes: at x = 0.5 of the eye the lid line lies at 0.2 - 0.06 -
    /// 0.03 = 0.11, where 1 is the top of an open eye. The negative Slant makes the lid fall
    /// towards the outer corner.
    /// </summary>
    public static Figure Garrick(Tailor t) =>
        t.Colors(main: 0xC9484A, second: Iron, trim: Cream, finery: 0x34407C, theme: 0x8FA3C0)
            .Build(1.15f)
            .Head(
                new(0x8A6A42)
                {
                    Lid = 0.2f,
                    Slant = -0.12f,
                    Lips = Lips.Level,
                    Blush = false,
                }
            )
            .Hair(0x7A563C, Fringe(-5), Crop())
            .Wear(Hats.Kettle())
            .Top(t.Main)
            .Front(Cream, 0.5f, 0.42f)
            .Skirt(t.Main, 0.48f, 0.41f)
            .Belt(Leather)
            .Collar(Iron)
            .Arms(t.Second, Leather)
            .Legs(Iron, Leather)
            .Right(Weapons.Spear(t.Main))
            .Left(Weapons.RoundShield(t.Main, Steel))
            .Finish(Stance.Spear);

    public static Figure Bruna(Tailor t)
    {
        // Shared by the ears, the second colour, the hood and the limbs, so the whole pelt changes
        // with this one value.
        Rgb fur = 0xA5703F;
        // The disc lies at z 0.135, just beyond the ball's depth of 0.13, so the cream inner ear
        // is not swallowed by the fur. Keep it in front if the ball gets deeper.
        var ear = Ball(0.25f, 0.25f, 0.13f, 6).Paint(fur) + Disc(0.14f, 6).Turn(x: 90).At(0, 0, 0.135f).Paint(Cream);
        // Each cone is moved out by 0.2 before it is turned, so the three swing about the wrist
        // and fan out at -28, 0 and 28 degrees. Turning first would leave them side by side
        // without the spread.
        var claws = Repeat(3, i => Cone(0.05f, 0.2f, 3).At(0, 0.2f, 0).Turn(z: i * 28 - 28)).Paint(Cream);
        return t.Colors(main: 0xF0A63C, second: fur, trim: Cream, finery: 0xF4F1FF, theme: 0x9CC85A)
            .Build(1.2f)
            .Head(
                new(0xE89A2C)
                {
                    Skin = Tan,
                    Lashes = true,
                    Lips = Lips.Fang,
                }
            )
            .Hair(0x4A3040, Fringe(), Sides(0.35f))
            .Wear(Hats.Hood(fur, Cream), ear.At(0.6f, 0.76f, 0.05f).Paired())
            .Top(t.Main)
            .Skirt(t.Main, 0.52f, 0.41f)
            .Belt(Leather)
            .Collar(Cream, 0.11f)
            .Arms(Tan, fur, hand: 0.25f)
            .Legs(Tan, fur)
            .Right(claws)
            .Left(claws)
            .Finish(Stance.Fists);
    }

    /// <summary>
    /// Front and Skirt are given the same pair, 0.45 and 0.38. Change both together, or the apron
    /// no longer matches the cloth behind it.
    /// </summary>
    public static Figure Biscuit(Tailor t) =>
        t.Colors(main: Cream, second: 0xE8574C, trim: 0xE8574C, finery: 0x4A4468, theme: 0xF5B942)
            .Build(1.5f)
            .Head(
                new(0x9A5B2E)
                {
                    EyeSize = new(0.18f, 0.21f),
                    Slant = -0.1f,
                    Lips = Lips.Grin,
                }
            )
            .Hair(0xC98F4E, Parted(), Crop())
            .Wear(Hats.Toque())
            .Top(t.Main)
            .Front(0xF5C46B, 0.45f, 0.38f)
            .Skirt(t.Main, 0.45f, 0.38f)
            .Collar(t.Second)
            .Arms(t.Main, cuff: 0.13f)
            .Legs(Charcoal, Leather)
            .Right(Weapons.Pan())
            .Left(Weapons.RoundShield(0xE0925A, Steel))
            .Finish(Stance.Heavy);

    public static Figure Aurel(Tailor t)
    {
        // Three feathers get shorter as they turn further down: lengths 0.8, 0.66 and 0.52 at -18,
        // -46 and -74 degrees. The fan is made once around its root, then moved to the +x side of
        // the helm and Paired.
        var wing = Repeat(3, i => Hats.Feather(0xFFFFFF, 0.8f - i * 0.14f).Turn(z: -18 - i * 28));
        return t.Colors(main: 0xFFFDF4, second: Gold, trim: 0xF08A3C, finery: 0xE8603C, theme: 0xFFC95C)
            .Head(new(0xF0A020) { Lashes = true, Lips = Lips.Grin })
            .Hair(0xFFB58A, 0xFF7F8A, Fringe(-6), Sides(0.6f), Back(1, 0.14f))
            .Wear(Hats.Helm(0xFFFDF4, Gold), wing.At(0.78f, 0.22f, 0).Paired())
            .Top(t.Second)
            .Skirt(t.Main, 0.3f, 0.54f)
            .Pauldrons(Gold)
            .Arms(t.Main, Gold)
            .Legs(Cream, Gold)
            .Right(Weapons.Lance(Gold))
            .Left(Weapons.KiteShield(0xF08A3C, Cream))
            .Finish(Stance.Spear, 1.04f);
    }
}
