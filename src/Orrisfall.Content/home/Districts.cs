/*
 * Lays out each district twice, as a thicket that is showing and as building plots that are
 * hidden, and builds the effect that plays when one opens. The game can find the parts by name,
 * since each name ends in the district's level, counted from 1 in the order of the town plan. The
 * thicket is generated anew for the land and for the effect, from the same seed, so that the two
 * look alike.
 */
using Orrisfall.Game;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>The grounds beside the town: asleep under brambles until they open.</summary>
static class Districts
{
    const int Pillars = 5;

    /// <summary>The view that ends an opening looks at the district from here.</summary>
    static Vector3 Stand => new(0, -WorldMapCameraProcess.FloorDepth, WorldMapCameraProcess.GroundLead - 15);

    public static void AddTo(SceneObject land)
    {
        // Both meshes are built once about the origin and shared by the districts; only the
        // objects' positions differ.
        var (thicket, plots) = (Thicket().ToMesh("Thicket"), Plots().ToMesh("Plots"));
        foreach (var (index, at) in TownPlan.Districts.Index())
        {
            Place(land, $"continent_remove_level{index + 1}", thicket, at.Ground());
            Place(land, $"continent_add_level{index + 1}", plots, at.Ground()).SetActive(false);
            // Land itself lies at the floor depth, so the negated depth in Stand brings the
            // viewpoint back to world height 0.
            land.AddChild($"camera_level{index + 1}", at.Ground() + Stand);
        }
    }

    /// <summary>A ring of crystals and light about a stand-in for the brambles. It goes where the brambles were.</summary>
    public static SceneObject OpeningEffect()
    {
        var effect = SceneObject.Template("ef_ground_open");
        var rite = new EffectLibrary()["Facility/ef_continent_island"];
        rite.LocalScale = new(2);
        rite.SetParent(effect);
        var thicket = Thicket().ToMesh("Thicket");
        // These stand at the effect's own origin, hidden, so the effect has to be put at the
        // district and the one level switched on.
        for (var level = 1; level <= TownPlan.Districts.Length; level++)
            Place(effect, $"continent_remove_level{level}", thicket, default).SetActive(false);
        var crystals = Nature.Crystals(0x70C8F8).Scale(4).ToMesh("Crystals");
        // Five pillars stand 72 degrees apart, at 108, 180, 252, 324 and 396 degrees.
        for (var i = 1; i <= Pillars; i++)
            Place(
                effect,
                $"rock_pillar_level{i}",
                crystals,
                OnSphere(36 + i * 360 / Pillars, 0) * TownPlan.DistrictRadius
            );
        return effect;
    }

    static SceneObject Place(SceneObject parent, string name, Mesh mesh, Vector3 at) =>
        parent.AddChild(name, at).Add(new MeshRenderer { Mesh = mesh, SharedMaterial = new() }).Object;

    static Shape Plots() =>
        Merge(TownPlan.DistrictSlots.Select(Terrain.Plot)) + Nature.Tree(0xF7B0C8).At(0, Terrain.LawnLevel, 0);

    static Shape Thicket()
    {
        var dice = new Dice(3);
        var bramble = Tube(4, (0, 0, 0, 0.5f), (0.6f, 3, 0, 0.4f), (2.6f, 4.2f, 0, 0.3f), (3.8f, 2.4f, 0, 0))
            .Paint(0x4C3C74, 0x8468B0);
        // Dice are drawn for a dome's height before the turn below, so changing the cases
        // reshuffles the growths that follow. The last spot, 25, lies 2.55 * 5 = 12.75 from the
        // centre.
        Shape Growth(int i) =>
            (i % 4) switch
            {
                0 => Nature.Fir(0x4C4888, 0x9484CC),
                1 => bramble + Nature.Toadstool(0xC888E8).Scale(2).At(1.6f, 0, 1),
                _ => Dome(2.5f, dice.Between(2, 3.4f), 7).Paint(0x544888, 0x9C84D0),
            };

        // A sunflower's spiral spreads them evenly.
        return Repeat(
                26,
                i => Growth(i).Turn(y: dice.Between(0, 360)).At(OnSphere(i * 137.5f, 0) * 2.55f * MathF.Sqrt(i))
            )
            .At(0, Terrain.LawnLevel, 0);
    }
}
