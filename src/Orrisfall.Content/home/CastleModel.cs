/*
 * Builds the castle for one repair stage, 0 to 4, as a single merged shape inside a template that
 * also holds an entrance point and a touch collider. Build makes a model whose colours are fixed
 * by the stage, then Whole joins walls, gate, hall and towers, which test the same stage to choose
 * broken or mended forms. A castle does not change once built: another stage means another
 * template.
 */
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>Castle Orrisfall at one stage of its repair, from a mossy ruin to white and gold.</summary>
sealed class CastleModel(int stage)
{
    public const int Stages = 5;

    private static readonly Rgb Banner = 0x8C6CE0;

    /// <summary>
    /// The mix weight reaches 1 at stage 3 for the walls but already at stage 2 for the roof, so
    /// the roofs regain their colour first.
    /// </summary>
    private readonly Rgb wall = ((Rgb)0xB0B2B0).Mix(0xFFF8EA, stage / 3f);
    private readonly Rgb roof = ((Rgb)0x7C7C98).Mix(0x6C5CDC, stage / 2f);

    Rgb Trim => stage == Stages - 1 ? Paints.Gold : wall.Darker(0.14f);

    public static SceneObject Build(int stage)
    {
        var castle = SceneObject.Template($"Castle_{stage}");
        castle.AddShape("Model", new CastleModel(stage).Whole(), Homeland.Outline);
        castle.AddChild("Entrance", new Vector3(0, 3, 11));
        // The touch is held round the hall, halfway up the keep; the game gives it its size.
        castle.Add(new CapsuleCollider { Center = new(0, 5, 0) });
        return castle;
    }

    /// <summary>
    /// The front towers mend at stage 1, the rear ones and the keep at 2, and a slim inner pair
    /// joins at 3. The keep's 17 becomes a stump of 13.6 below stage 2; after that 14 + stage * 0.6
    /// gives 15.2, 15.8 and 16.4.
    /// </summary>
    Shape Whole() =>
        Walls()
        + Gate().At(0, 0, 9)
        + Hall().At(0, 0, -1)
        + Tower(2.3f, 7.5f, mendedAt: 1).At(11.5f, 0, 8.5f).Paired()
        + Tower(2.3f, 10, mendedAt: 2).At(11.5f, 0, -8).Paired()
        + Tower(3.1f, stage < 2 ? 17 : 14 + stage * 0.6f, mendedAt: 2).At(0, 0, -5)
        + (stage >= 3 ? Tower(1.6f, 12, mendedAt: 3).At(6.2f, 0, 2.2f).Paired() : Shape.Empty)
        + (stage < 2 ? Rubble() : Shape.Empty);

    Shape Walls()
    {
        var front = Structures.Rampart(4, 4.2f, wall).At(6.4f, 0, 8.8f);
        // Two lower lengths take the place of one whole rampart, so at stage 0 one side of the
        // front is broken while the other stands.
        var breached =
            Structures.Rampart(2, 2, wall).At(8.2f, 0, 8.8f) + Structures.Rampart(1, 3.4f, wall).At(4.4f, 0, 8.8f);
        var hangings = Slab(0.1f, (-0.8f, 0), (0, -0.6f), (0.8f, 0), (0.8f, 2.4f), (-0.8f, 2.4f))
            .At(6.6f, 1.5f, 9.5f)
            .Paint(Banner);
        return front.Flipped()
            + (stage == 0 ? breached : front)
            + Structures.Rampart(7, 4.2f, wall).Turn(y: 90).At(11.5f, 0, 0).Paired()
            + Block(22, 4.2f, 1.2f).At(0, 0, -8).Paint(wall)
            + (stage >= 2 ? hangings.Paired() : Shape.Empty);
    }

    Shape Gate()
    {
        static Shape Arch(float half) =>
            Slab(
                0.2f,
                (-half, 0),
                (half, 0),
                (half, 2.8f),
                (half * 0.6f, 2.6f + half * 0.7f),
                (0, 2.7f + half),
                (-half * 0.6f, 2.6f + half * 0.7f),
                (-half, 2.8f)
            );

        // The larger arch sits 0.12 behind the smaller, so its trim shows as a border half a unit
        // wide beside the door.
        return Structures.Rampart(3, 6, wall).Scale(1, 1, 2.4f)
            + Arch(2).At(0, 0, 1.5f).Paint(Trim)
            + Arch(1.5f).At(0, 0, 1.62f).Paint(Paints.Leather, Paints.Wood)
            + (stage >= 1 ? Star(0.7f, 6).At(0, 5.3f, 1.6f).Paint(Paints.Gold) : Shape.Empty);
    }

    Shape Hall()
    {
        // The 40 degree tilt lays the planks on the roof: a rise of 3.8 over half of 9.2 is a
        // slope of 39.6 degrees.
        var planks = Repeat(
                3,
                i => Box(0.9f, 0.15f, 2.6f).Turn(y: i * 9 - 8).Turn(x: 40).At(i * 1.1f + 1.4f, 10, 2.75f)
            )
            .Paint(Paints.Wood);
        var dormer =
            Slab(2, (-2.2f, 0), (2.2f, 0), (2.2f, 9), (0, 11.4f), (-2.2f, 9)).Paint(wall.Darker(0.08f), wall)
            + Slab(4, (-2.8f, 8.5f), (0, 11.4f), (2.8f, 8.5f), (2.8f, 9.1f), (0, 12.1f), (-2.8f, 9.1f))
                .At(0, 0, -0.7f)
                .Paint(roof)
            + Structures.Window(0.75f).At(0, 7.2f, 1.05f);
        return Block(13, 8.4f, 8).Paint(wall.Darker(0.15f), wall)
            + Box(13.4f, 0.4f, 8.4f).At(0, 8.2f, 0).Paint(Trim)
            + Gable(9.2f, 3.8f, 14).Turn(y: 90).At(0, 8.4f, 0).Paint(roof, roof.Lighter(0.2f))
            + Structures.Window(0.5f).At(3.6f, 5.6f, 4.05f).Paired()
            + (stage == 0 ? planks : dormer.At(0, 0, 3.8f));
    }

    Shape Tower(float radius, float height, int mendedAt)
    {
        if (stage < mendedAt)
            return Stump(radius, height * 0.8f);
        // The pennant is planted 0.4 below this height, so its foot is sunk in the roof tip.
        var spire = height + radius * 2.7f;
        return Structures.Tower(radius, height, wall, roof)
            + Lathe(8, (radius, -0.9f), (radius * 1.2f, -0.5f), (radius * 1.2f, 0)).At(0, height, 0).Paint(Trim)
            + (stage >= 3 ? Structures.Pennant(stage == 3 ? Banner : 0xFF8CA8, 2).At(0, spire - 0.4f, 0) : Shape.Empty);
    }

    /// <summary>
    /// The profile dips 1.5 at its centre to leave a hollow top. The warp spares points at or below
    /// 1, so the foot stays level while the rim turns ragged and leans up towards positive X.
    /// </summary>
    Shape Stump(float radius, float height) =>
        Lathe(8, (radius * 1.08f, 0), (radius, height), (radius * 0.7f, height), (0, height - 1.5f))
            .Warp(p => p.Y > 1 ? p with { Y = p.Y + Noise(p) * 0.9f + p.X * 0.3f } : p)
            .Faceted()
            .Paint(wall.Mix(0x68A050, 0.45f), wall)
        + Structures.Window(radius * 0.2f).At(0, height * 0.6f, radius * 1.05f).Paint(Paints.Charcoal);

    /// <summary>
    /// Gives five rocks at stage 0 and two at stage 1. From stage 2 the count would be negative, so
    /// Whole must not call it there.
    /// </summary>
    Shape Rubble() =>
        Repeat(5 - stage * 3, i => Nature.Rock(wall, i).Scale(1.5f - i * 0.15f).At(5 + i * 1.9f, 0, 11.6f - i % 2))
        + Nature.Bush(0x58A850).Scale(1.6f).At(-7, 0, 10.4f);
}
