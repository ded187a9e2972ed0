/*
 * Assembles the floating continent as one template. Build lowers a "Land" object to the floor
 * depth, and the rest is placed under it with the ground at height 0. Still scenery is merged into
 * a few large shapes, while things that move or carry a component, such as the fountain, sails and
 * town trees, get objects of their own. Districts and Heavens then add their parts to the same
 * land. Planting is random but seeded, and draws from one set of dice in a fixed order.
 */
using Orrisfall.Game;
using static Orrisfall.Content.Shape;
using static Orrisfall.Content.TownPlan;

namespace Orrisfall.Content;

/// <summary>The floating land on which the castle and its town stand.</summary>
static class Homeland
{
    public const float Outline = 0.0007f;

    static readonly Rgb Stone = 0xE4DCD0;
    /// <summary>
    /// The first green is listed twice, which doubles its chance in a random pick. The pink at the
    /// end is for random picks too: town trees index the first three entries.
    /// </summary>
    static readonly Rgb[] Greens = [0x58B850, 0x7CC848, 0x48A860, 0x58B850, 0xF5A8C0];
    static readonly Rgb[] Petals = [0xFFE040, 0xFFFFFF, 0xFFA8C8, 0xB89CFF];

    /// <summary>Where the castle stands in the world, the home being laid at the world's origin.</summary>
    public static Vector3 CastleSite => new Vector3(0, WorldMapCameraProcess.FloorDepth, 0) + CastleGround;

    /// <summary>
    /// Relative to the land, with the terrace's height included. CastleSite adds the floor depth to
    /// get the same spot in the world.
    /// </summary>
    static Vector3 CastleGround => TownPlan.Castle.Ground(TerraceHeight);

    public static SceneObject Build(float floor)
    {
        var root = SceneObject.Template("MyPage");
        var land = root.AddChild("Land", new(0, floor, 0));
        // The brook and the spray both take this point, so the water leaves the land where the
        // particles start.
        var lip = Coast(-26);
        Terrain.AddLawn(land);

        land.AddShape(
            "Ground",
            Terrain.Cliffs()
                + LampPosts()
                + Terrain.Roads()
                + Terrain.Waters(lip)
                + Merge(TownSlots.Select(slot => Terrain.Plot(slot.At)))
        );
        land.AddChild("Falls", lip.Ground() + Vector3.UnitZ * 2).Add<ParticleEmitter>().Settings = Spray(
            14,
            (0.5f, 1.5f),
            2.2f,
            1.1f
        );
        AddCastleGrounds(land);
        AddFountain(land);
        AddWindmill(land);
        AddTownTrees(land);
        AddPlants(land);
        Districts.AddTo(land);
        Heavens.AddTo(land);
        return root;
    }

    static Shape LampPosts() => Merge(Lamps.Select(at => Structures.LampPost(Paints.Charcoal).At(at.Ground(-0.1f))));

    static void AddCastleGrounds(SceneObject land)
    {
        // The block is 0.3 taller than the terrace and sunk by as much, so its top is at the
        // terrace height and its foot is buried. Faces above 1 are painted as grass. The three
        // steps go down by 0.4 each and widen from 7 to 9 as they come forward.
        var terrace =
            Block(31, TerraceHeight + 0.3f, 26)
                .At(0, -0.3f, 0)
                .PaintFaces(p => p.Y > 1 ? 0xCFE49C : Stone.Darker(0.12f))
            + Repeat(3, i => Block(7 + i, TerraceHeight - i * 0.4f + 0.35f, 1).At(0, -0.3f, 13.4f + i).Paint(Stone))
            + Structures.Pennant(0x8C6CE0, 5.5f).At(-5.6f, 0, 14.6f).Paired()
            + Repeat(3, i => Nature.Bush(0x58B850).Scale(1.3f).At(8 + i * 3, -0.2f, 14.2f)).Paired();
        land.AddShape("Terrace", terrace.At(TownPlan.Castle.Ground()), Outline);

        land.AddChild("CastleRoot", CastleGround);
        // The box is centred 14 up and is 28 high, so it reaches from the ground to well above the
        // keep's walls.
        var keepOut = land.AddChild("Camera Obstacle", TownPlan.Castle.Ground(14));
        keepOut.Layer = Layers.EvadingCamera;
        keepOut.Add(new BoxCollider { Size = new(30, 28, 26) });
    }

    static void AddFountain(SceneObject land)
    {
        // The water discs are 0.05 wider than the inner edges of basin and bowl, so no gap shows
        // round them. They lie just under the rims, at 0.55 below 0.8 and at 2.28 below 2.3.
        var basin =
            Lathe(12, (3.2f, -0.1f), (3.3f, 0.8f), (3.3f, 0.8f), (2.8f, 0.8f), (2.8f, 0.8f), (2.8f, 0.4f)).Paint(Stone)
            + Lathe(8, (0.6f, 0.4f), (0.35f, 1.6f), (1.5f, 2.3f), (1.5f, 2.3f), (1.3f, 2.3f)).Paint(Stone)
            + (Disc(2.85f).At(0, 0.55f, 0) + Disc(1.35f, 8).At(0, 2.28f, 0))
                .Paint(Terrain.Water)
                .Glowing(0.5f)
                .WithoutOutline()
            + Gem(0.5f, 1.6f, 5).At(0, 3, 0).Paint(0xA888F0).Glowing(0.4f);
        var fountain = land.AddShape("Fountain", basin, Outline).Object;
        fountain.LocalPosition = Plaza.Ground();
        fountain.Add<Town>();
        fountain.AddChild("Jet", new(0, 3.5f, 0)).Add<ParticleEmitter>().Settings = Spray(26, (4, 5), 1.15f, 0.32f);
    }

    /// <summary>
    /// Rate times life gives the drops in flight, about 30 for the jet and 31 for the falls. Size
    /// also sets the width of the mouth they leave from.
    /// </summary>
    static ParticleSettings Spray(float rate, Between speed, float life, float size) =>
        new()
        {
            Loop = true,
            Rate = rate,
            Shape = EmitterShape.Cone,
            Radius = size / 2,
            Spread = 24,
            Speed = speed,
            Gravity = 11,
            Life = life,
            Size = (size * 0.6f, size),
            Picture = SoftShape.Disc,
            Colors = [Color.White, Color.Hex(0xBCEBFF)],
            Additive = 0.1f,
        };

    static void AddWindmill(SceneObject land)
    {
        var mill = land.AddShape("Windmill", Structures.Tower(2.3f, 7, 0xF5E4C4, 0xD05840)).Object;
        mill.LocalPosition = Mill.Ground(Terrain.LawnLevel);
        mill.LocalEuler = new(0, 18, 0);
        // The spar starts at the origin and the cloth is set to one side of it, so the four
        // quarter turns meet at the hub, which is also the point the object spins about.
        var sail =
            Block(0.25f, 5.8f, 0.2f).Paint(Paints.Leather)
            + Block(1.5f, 4.3f, 0.1f).At(0.85f, 1.4f, 0).Paint(Paints.Cream);
        var sails = mill.AddShape("Sails", Repeat(4, i => sail.Turn(z: i * 90))).Object;
        sails.LocalPosition = new(0, 7, 3.6f);
        Heavens.Spin(sails, Vector3.UnitZ, 9);
    }

    static void AddTownTrees(SceneObject land)
    {
        foreach (var (index, at) in TownTrees.Index())
        {
            // The first two trees are pink; the rest go through the three greens, the third tree
            // taking entry 2 and the fourth entry 0.
            var leaves = index < 2 ? 0xF7B0C8 : Greens[index % 3];
            var tree = land.AddShape("Tree", Nature.Tree(leaves, 2.2f).Scale(0.9f)).Object;
            tree.LocalPosition = at.Ground(Terrain.LawnLevel);
            tree.LocalEuler = new(0, index * 50, 0);
            tree.Add<Tree>();
        }
    }

    /// <summary>One mesh: most of it is always in view, and draw calls cost more than its few triangles.</summary>
    static void AddPlants(SceneObject land)
    {
        // The same dice pick the spots for trees, shrubs and beds, then the look of the plants in
        // that order. A change to one number of tries therefore alters what comes later.
        var dice = new Dice(9);
        var outskirts = Promenade.Inflate(2);
        // Trees keep 2 units off the promenade, and beyond its YMax they stand only where X is
        // more than 27 from the centre line. The list is fixed here because the shrubs, beds and
        // shade all read it again.
        var woods = Spots(dice, 700, 1.6f, 4.6f)
            .Where(at => !outskirts.Contains(at) && (at.Y < Promenade.YMax || MathF.Abs(at.X) > 27))
            .ToList();
        var shrubs = Spots(dice, 130, 1, 5)
            .Where(at => !Promenade.Contains(at) && woods.All(tree => Vector2.Distance(tree, at) > 2.5f));
        // Unlike the shrubs, flower beds may lie on the promenade. They are kept from trees but
        // not checked against shrubs.
        var beds = Spots(dice, 240, 0.9f, 4.2f).Where(at => woods.All(tree => Vector2.Distance(tree, at) > 3));

        Shape Planted(IEnumerable<Vector2> spots, Func<Vector2, Shape> plant) =>
            Merge(spots.Select(at => plant(at).At(at.Ground(Terrain.LawnLevel))));
        // Town trees are objects of their own, yet their shade is drawn here with that of the
        // woods. Layer 1 puts it above the lawn and under the roads.
        var shade = Merge(woods.Concat(TownTrees).Select(at => Disc(2, 8).At(at.Ground()))).At(-0.4f, 0, 0);
        land.AddShape(
            "Plants",
            Planted(woods, at => WoodTree(dice, at))
                + Planted(shrubs, _ => Shrub(dice))
                + Planted(beds, _ => FlowerBed(dice))
                + shade.Paint(Terrain.Shadow).Layer(1)
        );
    }

    /// <summary>
    /// One in four is a rock, with a random seed for its form.
    /// </summary>
    static Shape Shrub(Dice dice) =>
        dice.Below(4) == 0 ? Nature.Rock(0xC4C4CC, dice.Below(99)) : Nature.Bush(dice.OneOf(Greens));

    /// <summary>
    /// Where Y is below -20, two trees in three are firs. Elsewhere that die is not rolled at all,
    /// so moving a tree across the line shifts the later draws.
    /// </summary>
    static Shape WoodTree(Dice dice, Vector2 at) =>
        (at.Y < -20 && dice.Below(3) > 0 ? Nature.Fir(0x2F8860, 0x68BC68) : Nature.FarTree(dice.OneOf(Greens))).Scale(
            dice.Between(0.85f, 1.25f)
        );

    static Shape FlowerBed(Dice dice)
    {
        // The colour is drawn once for the bed, so its three blooms match.
        var bloom = Disc(0.3f, 5).Turn(x: 20).Paint(dice.OneOf(Petals)).Glowing(0.6f);
        return Nature.Tuft(0x58A848).Scale(1.7f)
            + Repeat(3, _ => bloom.At(dice.Between(-1, 1), 0.3f, dice.Between(-1, 1)));
    }

    /// <summary>Clear spots all over the land that keep their distance from each other.</summary>
    static List<Vector2> Spots(Dice dice, int tries, float room, float apart)
    {
        var spots = new List<Vector2>();
        // This counts attempts, not results: a spot that is not clear or is too near an earlier
        // one is dropped and not retried. More room or distance thus means fewer plants. The first
        // clear spot is taken, there being none to compare with.
        for (var i = 0; i < tries; i++)
        {
            var at = Middle + new Vector2(dice.Between(-1, 1), dice.Between(-1, 1)) * HalfSize;
            if (IsClear(at, room) && spots.All(other => Vector2.Distance(other, at) > apart))
                spots.Add(at);
        }
        return spots;
    }
}
