/*
 * Builds the throne hall scene from simple shapes and adds it to the remote castle bundle. Build
 * joins floor and wall into the room and keeps the furniture apart, because that gets a fine
 * outline. Both are modelled at figure scale and enlarged by 2.5, and the characters' places are
 * multiplied to match. The camera poses are given in enlarged units already, so a change of
 * Enlargement does not move them.
 */
using Orrisfall.Game;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>Packs the throne hall. It is built to the figures' own measure and then enlarged as they are.</summary>
internal sealed class ThroneHallBuilder : ContentBuilder
{
    private const float Enlargement = 2.5f;
    private const float BackWall = -9;
    private const int TileSize = 2;

    private static readonly Rgb Stone = 0xF2E6D2;
    private static readonly Rgb Velvet = 0xC8404E;
    private static readonly Rgb Cloth = 0x6C5CDC;

    /// <summary>
    /// Their order is that of characterPosition. One place lies on the middle axis and the others
    /// form two pairs, to its right and left.
    /// </summary>
    private static readonly Vector2[] Places =
    [
        new(0, 5.4f),
        new(2.15f, 3.2f),
        new(-2.15f, 3.2f),
        new(1.3f, -1.9f),
        new(-1.3f, -1.9f),
    ];

    public override void Build(ContentOutput output)
    {
        var scene = SceneObject.Template("198");
        var hall = scene.AddChild("Inside_of_Palace_Throne");
        hall.Add(new Atmosphere { HazeStart = 400, HazeEnd = 900 });
        // The wall is moved before the scaling, so the back wall ends up at -22.5.
        hall.AddShape("Room", (Floor() + Wall().At(0, 0, BackWall)).Scale(Enlargement));
        hall.AddShape("Furniture", Furniture().Scale(Enlargement), ShapeAssets.FineOutline);

        var start = Pose(hall, "Camera Start", new(0, 16, -26), tilt: 24);
        start.LocalScale = new(1, 0.2f, 1);
        hall.Add(
            new CastleScene
            {
                cameraTranform = start,
                cameraStartPosition = start,
                followCamTransform = Pose(hall, "Camera Rig", start.LocalPosition, tilt: 24),
                cameraEndPosition = Pose(hall, "Camera End", new(0, 4.5f, 4), tilt: 17),
                characterPosition =
                [
                    .. Places.Select((at, i) => hall.AddChild($"Place {i + 1}", at.Ground(0.05f) * Enlargement)),
                ],
            }
        );
        output.Remote("castle").AddScene("Scenes/198/198", scene);
    }

    /// <summary>
    /// The pivot is relative to the hall and is not enlarged here.
    /// </summary>
    private static SceneObject Pose(SceneObject hall, string name, Vector3 pivot, float tilt)
    {
        var pose = hall.AddChild(name, pivot);
        pose.LocalEuler = new(tilt, 0, 0);
        return pose;
    }

    private static Shape Floor()
    {
        const int Across = 10;
        const int Along = 17;
        // Column i % 10 and row i / 10: tile 13 is in column 3 of row 1, at x = -3 and z = -7.
        // Colour goes by column plus row, since with an even number of columns i % 2 would give
        // stripes.
        var tiles = Repeat(
            Across * Along,
            i =>
                Box(TileSize, 0.1f, TileSize)
                    .At((i % Across - (Across - 1) / 2f) * TileSize, -0.05f, BackWall + i / Across * TileSize)
                    .Paint((i % Across + i / Across) % 2 == 0 ? 0xEADFCB : 0xB9B4D6)
        );
        // The velvet is higher than the gold and 0.4 narrower, which leaves a gold border of 0.2
        // on either side.
        return tiles
            + Block(3.3f, 0.02f, 30).At(0, 0, 10).Paint(Paints.Gold)
            + Block(2.9f, 0.04f, 30).At(0, 0, 10).Paint(Velvet);
    }

    /// <summary>
    /// Modelled around z = 0 and moved into place by Build. Windows and hanging get growing z
    /// offsets so that they stand out from the wall instead of sinking into it.
    /// </summary>
    private static Shape Wall() =>
        Block(22, 18, 0.4f).Paint(Stone.Darker(0.2f), Stone)
        + Block(22, 1.6f, 0.6f).Paint(0x8C84B8)
        + Box(22, 0.15f, 0.7f).At(0, 1.6f, 0).Paint(Paints.Gold)
        + (Lancet(1.05f, 4.1f).Paint(Paints.Gold) + Pane().At(0, 0.15f, 0.08f)).At(4.3f, 2.4f, 0.25f).Paired()
        + Hanging().At(0, 2.2f, 0.3f);

    /// <summary>
    /// A pointed arch whose origin is the middle of its foot. For 1.05 and 4.1 the straight sides
    /// end at 2.735, the shoulders are at 3.63 and the tip at 4.1. The height must exceed 1.3 times
    /// the half width, or the sides would fold below the foot.
    /// </summary>
    private static Shape Lancet(float half, float height) =>
        Slab(
            0.1f,
            (-half, 0),
            (half, 0),
            (half, height - half * 1.3f),
            (half * 0.6f, height - half * 0.45f),
            (0, height),
            (-half * 0.6f, height - half * 0.45f),
            (-half, height - half * 1.3f)
        );

    /// <summary>
    /// Its half width of 0.88 inside the frame's 1.05 leaves 0.17 of gold showing at each side. The
    /// crossbars sit at 1.2 and 2.4.
    /// </summary>
    private static Shape Pane() =>
        Lancet(0.88f, 3.75f).Paint(0xDDF4FF, 0x58A8F4).Glowing()
        + (Block(0.08f, 3.7f, 0.2f) + Repeat(2, i => Box(1.76f, 0.08f, 0.2f).At(0, 1.2f * (i + 1), 0))).Paint(Stone);

    private static Shape Hanging() =>
        Block(3.7f, 9, 0.1f).Paint(Paints.Gold)
        + Block(3.4f, 9, 0.2f).Paint(Cloth.Darker(0.25f), Cloth)
        + Star(0.9f, 6).At(0, 3.6f, 0.25f).Paint(Paints.Gold);

    /// <summary>
    /// The throne's 0.9 is the height of the dais, three steps of 0.3, and must follow any change
    /// to them.
    /// </summary>
    private static Shape Furniture() =>
        Dais().At(0, 0, BackWall + 2.2f)
        + Throne().At(0, 0.9f, BackWall + 1.7f)
        + Structures.Column(Stone, 11).Scale(0.7f, 1, 0.7f).At(2.55f, 0, BackWall + 0.7f).Paired()
        + Candelabrum().At(4.4f, 0, BackWall + 3).Paired()
        + Urn().At(4.2f, 0, -1.5f).Paired();

    /// <summary>
    /// Each step is 1 narrower and shallower than the one below, so 0.5 of tread shows in front.
    /// The velvet is 0.03 higher and 0.06 deeper than its step, which keeps it visible on both
    /// tread and riser.
    /// </summary>
    private static Shape Dais() =>
        Repeat(
            3,
            step =>
                Block(6.4f - step, 0.3f, 5.4f - step).At(0, step * 0.3f, 0).Paint(Stone.Darker(0.15f), Stone)
                + Block(2.9f, 0.33f, 5.46f - step).At(0, step * 0.3f, 0).Paint(Velvet.Darker(0.25f), Velvet)
        );

    private static Shape Throne() =>
        (
            Block(1.9f, 0.7f, 1.4f)
            + Lancet(1.05f, 3.4f).Scale(1, 1, 3).At(0, 0, -0.6f)
            + (Block(0.3f, 1.3f, 1.4f) + Ball(0.24f).At(0, 1.4f, 0.55f)).At(1.05f, 0, 0).Paired()
        ).Paint(Paints.Gold.Darker(0.15f), Paints.Gold)
        + (Block(1.7f, 0.25f, 1.3f).At(0, 0.7f, 0.1f) + Lancet(0.75f, 2.1f).At(0, 0.9f, -0.4f)).Paint(Velvet)
        + Gem(0.25f, 0.5f).At(0, 3.55f, -0.5f).Paint(0x6CE0F8);

    /// <summary>
    /// The middle candle stands on the stem's top at 2.3, the side ones on the bar, whose upper
    /// face is at 2.1 + 0.05 = 2.15.
    /// </summary>
    private static Shape Candelabrum()
    {
        var candle =
            Cylinder(0.09f, 0.45f).Paint(Paints.Cream) + Leaf(0.2f, 0.38f).At(0, 0.45f, 0).Paint(0xFFB030).Glowing();
        return (Cone(0.45f, 0.4f) + Cylinder(0.07f, 2.3f) + Box(1.1f, 0.1f, 0.16f).At(0, 2.1f, 0)).Paint(Paints.Gold)
            + candle.At(0, 2.3f, 0)
            + candle.At(0.48f, 2.15f, 0).Paired();
    }

    /// <summary>
    /// The profile runs from foot to rim as pairs of radius and height. The foliage is wider than
    /// the rim and reaches down to 0.73, below the rim's 0.95, so it hides the opening.
    /// </summary>
    private static Shape Urn() =>
        Lathe(8, (0.35f, 0), (0.22f, 0.2f), (0.55f, 0.7f), (0.5f, 0.95f)).Paint(Cloth, Cloth.Lighter(0.3f))
        + Ball(0.62f, 0.42f, 0.62f).At(0, 1.15f, 0).Paint(Paints.Leaf)
        + (Ball(0.17f, 6).At(0.42f, 1.4f, 0).Around(6) + Ball(0.19f, 6).At(0, 1.58f, 0)).Paint(Paints.Blossom);
}
