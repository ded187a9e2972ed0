/*
 * Fills the air round the continent and builds the map of far lands beneath it. AddTo hangs
 * islets, shards, clouds, birds and petals on named children of the land, while LandsBelow makes a
 * template of its own. What bobs or turns gets a looping clip from Loop; the players of islets and
 * shards are also handed to a component on their parent, as the cloud objects are. Scatter comes
 * from dice with fixed seeds, so the order of the draws is part of the layout.
 */
using Orrisfall.Game;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>What is in the air about the continent: islets, clouds, birds and petals, and the lands far below.</summary>
static class Heavens
{
    public static void AddTo(SceneObject land)
    {
        AddIslets(land.AddChild("Islets"));
        AddShards(land.AddChild("Shards"));
        AddClouds(land.AddChild("Clouds"));
        AddBirds(land.AddChild("Birds", TownPlan.Castle.Ground(19)));
        // Five petals a second, each living nine seconds, keep about 45 in the air. Alpha starts
        // and ends at 0, so they neither pop in nor vanish at once.
        land.AddChild("Petals", TownPlan.Plaza.Ground(14)).Add<ParticleEmitter>().Settings = new()
        {
            Loop = true,
            Rate = 5,
            Shape = EmitterShape.Box,
            BoxSize = new(60, 10, 90),
            Drift = new(1.4f, -1.3f, 0),
            Flutter = 0.8f,
            Life = 9,
            Size = (0.45f, 0.7f),
            Rotation = (0, 360),
            Spin = (-120, 120),
            Picture = SoftShape.Leaf,
            Colors = [Color.Hex(0xFFD0E0), Color.Hex(0xD8C4FF)],
            AlphaOverLife = [0, 1, 1, 1, 0],
            Additive = 0,
        };
    }

    /// <summary>The chapters' lands, small with distance.</summary>
    public static SceneObject LandsBelow(float floor)
    {
        (Rgb Land, Rgb Peak, float X, float Z)[] chapters =
        [
            (0x78C058, 0x4C9C58, 70, -330),
            (0xF0DC9C, 0x78C058, -75, -290),
            (0xD88858, 0xB86040, -130, -130),
            (0xE8F0FC, 0xA8A0E0, 135, -150),
        ];
        // The position of a chapter in the table gives both its object's number, from 1, and the
        // seed of its coast, so reordering the rows changes names and outlines.
        var map = SceneObject.Template("Questmap_World_Mypage");
        foreach (var (index, (land, peak, x, z)) in chapters.Index())
        {
            // The paler blot is wider by 4 and lies 1 lower, so it shows as a rim of shallows.
            // Each mountain is moved out before it is turned, which swings it round the centre: 0,
            // 6 and 12 units out at 0, 170 and 340 degrees, each smaller than the last.
            var shape =
                Nature.Blot(25, 0xC8F0FC, index).At(0, -1, 0)
                + Nature.Blot(21, land, index)
                + Repeat(
                    3,
                    i =>
                        Nature
                            .Mountain(10 - i * 2, 12 - i * 3, peak, land.Lighter(0.5f), i)
                            .At(i * 6, 2, 0)
                            .Turn(y: i * 170)
                );
            map.AddShape($"Chapter{index + 1}", shape).Object.LocalPosition = new(x, floor - 150, z);
        }
        return map;
    }

    /// <summary>Keeps an object turning about one of its own axes.</summary>
    public static void Spin(SceneObject target, Vector3 axis, float seconds) =>
        Loop(
            target,
            "spin",
            seconds,
            new() { Linear = true, Rotation = [new(0, Vector3.Zero), new(seconds, axis * 360)] }
        );

    /// <summary>
    /// Puts one looping track on the object. Keys are relative because callers write them from
    /// zero, while the objects rest at places of their own. A track must end in the pose it began
    /// with, or the loop jumps: Spin ends on a full turn, and the bobbing clips return to 0.
    /// </summary>
    static ClipPlayer Loop(SceneObject target, string name, float seconds, Track track) =>
        target.Add(
            new ClipPlayer
            {
                DefaultClip = new()
                {
                    Name = name,
                    Length = seconds,
                    Loop = true,
                    Relative = true,
                    Tracks = [track],
                },
            }
        );

    /// <summary>
    /// Islets that float about the continent, each with a few stones astray around it. An islet and its stones are
    /// one mesh, each stone on an object of its own that bobs apart from the islet, so that they cost one draw together.
    /// </summary>
    static void AddIslets(SceneObject parent)
    {
        (float Radius, Vector3 At, Shape Load, int Stones)[] islets =
        [
            (7, new(25, -9, -86), Orris(), 4),
            (5, new(-27, -4, -80), Nature.Tree(0xF7B0C8) + Nature.Bush(0x58B850).At(2.4f, 0, 1.5f), 4),
            (3, new(-15, -12, -104), Nature.Crystals(0xB090F8).Scale(2.2f), 3),
            (4.5f, new(60, -8, 52), Nature.Fir(0x2F8860, 0x68BC68), 4),
            (4, new(-56, -10, 66), Structures.Column(0xE4DCD0, 3, broken: true), 3),
        ];
        // One set of dice serves the islets in turn, so adding a stone or a draw to one islet
        // moves the stones of those after it.
        var dice = new Dice(23);
        var players = new List<ClipPlayer>();
        foreach (var (radius, at, load, stones) in islets)
        {
            // The squash to 0.6 applies to the crag alone: a radius of 7 asks for a depth of 18.1
            // and gets 10.86. The turf disc has the same ten points as the crag, so their edges
            // meet.
            var shape =
                Terrain.Crag(10, Coast(radius), radius * 1.3f + 9, coarse: true).Scale(1, 0.6f, 1)
                + Disc(radius, 10).Paint(0x94D462)
                + load;
            // The renderer is made now because its object is the first bone; its mesh is replaced
            // below, once the stones have been added to the shape.
            var model = parent.AddShape("Islet", shape);
            model.Object.LocalPosition = at;
            // A vertex's bone number is an index into this list. The islet must stay first, as its
            // own vertices are given no number here.
            var bones = new List<SceneObject> { model.Object };
            players.Add(Bob(model.Object, 1.2f));
            var start = dice.Between(0, 360);
            // Four stones start 90 degrees apart, and a shift of up to 25 either way leaves
            // neighbours at least 40 apart; three stones keep at least 70.
            for (var i = 0; i < stones; i++)
            {
                // Spread about the islet and mostly beside it, so that the mesh still takes little of the screen.
                var heading = start + i * 360f / stones + dice.Between(-25, 25);
                var size = dice.Between(0.9f, 1.6f);
                var reach = radius + dice.Between(2, 4.5f);
                var offset = new Vector3(
                    float.SinPi(heading / 180) * reach,
                    dice.Between(-4, 2),
                    float.CosPi(heading / 180) * reach
                );
                // The stone is a sibling of the islet, not its child, so that it does not inherit
                // the islet's bobbing; hence the islet's position is added in.
                var stone = parent.AddChild("IsletStone", at + offset);
                // The count has to be read before the stone joins the list: the first stone gets
                // 1, which is then its index. Its vertices stay about the origin, since the bone
                // carries them to their place.
                shape += Stone(size).Map(v => v with { Bone = bones.Count });
                bones.Add(stone);
                players.Add(Bob(stone, dice.Between(0.6f, 1)));
            }
            model.Mesh = shape.ToMesh("Islet");
            model.Bones = [.. bones];
        }
        parent.Add(new MyPage02Move { updowns = [.. players] });

        // Rises to the given height at 1.5 seconds and is back at 0 by 3. The name comes from the
        // component that receives the players.
        static ClipPlayer Bob(SceneObject target, float height) =>
            Loop(
                target,
                MyPage02Move.ClipName,
                3,
                new() { Position = [new(0, 0, 0, 0), new(1.5f, 0, height, 0), new(3, 0, 0, 0)] }
            );
    }

    /// <summary>A rock with a cap of turf, so small on the screen that two bands of faces make it.</summary>
    static Shape Stone(float radius)
    {
        var depth = radius * 1.7f + 1.5f;
        (float Width, float Y)[] strata = [(0, -depth), (0.8f, -depth * 0.45f), (1, 0)];
        var coast = Coast(radius);
        // Rows run from the tip at v = 0 to the rim at v = 1, and rounding picks the exact stratum
        // in spite of float error. Taking u % 1 sends the last column back to heading 0, which
        // closes the seam.
        return Surface(
                    5,
                    strata.Length - 1,
                    (u, v) =>
                    {
                        var (width, y) = strata[(int)MathF.Round(v * (strata.Length - 1))];
                        return (coast(u % 1 * 360) * width).Ground(y);
                    }
                )
                .Faceted()
                .PaintFaces(p => ((Rgb)0xC99C6C).Mix(0x7C6C9C, -p.Y / depth * 1.7f + Noise(p) * 0.1f))
            + Disc(radius, 5).Paint(0x94D462);
    }

    /// <summary>
    /// A plain circle as a function of heading in degrees: 0 points along positive Z and 90 along
    /// positive X.
    /// </summary>
    static Func<float, Vector2> Coast(float radius) =>
        heading => new Vector2(float.SinPi(heading / 180), float.CosPi(heading / 180)) * radius;

    /// <summary>Rocks that hang off the cliffs under the continent, near enough to its face to have risen with it.</summary>
    static void AddShards(SceneObject parent)
    {
        const int shards = 25;
        // Must match the depth that Terrain.Cliffs gives the continent, or the rocks leave the
        // cliff face.
        const float cliffDepth = 46;
        var dice = new Dice(11);
        // The query is lazy, and its body adds objects to the scene. It runs when the players are
        // collected below, and running through it a second time would add the shards again.
        var players = Enumerable
            .Range(0, shards)
            .Select(i =>
            {
                var radius = dice.Between(1, 2.6f);
                // A fraction of the cliff's depth, so the shards hang from about 20 to 44 units
                // down.
                var depth = dice.Between(0.43f, 0.96f);
                var heading = i * 360f / shards + dice.Between(-5, 5);
                // Taken from the middle of the land, since the cliff narrows towards that point
                // and the shard is placed along the same line.
                var rim = TownPlan.Coast(heading) - TownPlan.Middle;
                // The cliffs narrow as they go down; each rock keeps a little way off their face.
                var face = (1 - MathF.Pow(depth, 1.5f)) * rim.Length() + radius + dice.Between(0.8f, 4);
                var seed = i;
                // Noise roughens the circle, with the shard's number giving each its own outline.
                // It differs between headings 0 and 360, but Crag wraps the heading, so the
                // outline still closes.
                var shape = Terrain.Crag(
                    5,
                    h =>
                        new Vector2(float.SinPi(h / 180), float.CosPi(h / 180))
                        * radius
                        * (1 + 0.2f * Noise(new(h, seed, 0))),
                    radius * 1.7f + 1.5f,
                    coarse: true
                );
                var model = parent.AddShape("Shard", shape).Object;
                model.LocalPosition = (TownPlan.Middle + Vector2.Normalize(rim) * face).Ground(-cliffDepth * depth);
                model.LocalEuler = new(0, dice.Between(0, 360), 0);
                return Loop(
                    model,
                    MyPage_Phase01_Move.ClipName,
                    3,
                    new() { Position = [new(0, 0, 0, 0), new(1.5f, 0, 0.9f, 0), new(3, 0, 0, 0)] }
                );
            });
        parent.Add(new MyPage_Phase01_Move { updowns = [.. players] });
    }

    /// <summary>A cutting of the great iris.</summary>
    static Shape Orris()
    {
        // The ribbon rises a little, arches outward and droops to a point; the fourth number of
        // each entry is its width.
        var fall = Ribbon(
            6,
            0.2f,
            _ => Vector3.UnitY,
            new(0, 0, 0, 0.3f),
            new(0, 0.9f, 2.2f, 1.5f),
            new(0, -0.4f, 4.4f, 1.9f),
            new(0, -3, 5.2f, 0)
        );
        // Three falls alternate with three upright leaves. Those are tilted and moved outward
        // before the 60 degree turn, which swings them into the gaps. The gold balls lie along the
        // falls.
        var bloom =
            fall.Paint(0x7858D8, 0xB094F8).Around(3)
            + Leaf(3, 6).Turn(x: 16).At(0, 0, 0.6f).Turn(y: 60).Paint(0xA888F0, 0xE4D8FF).Around(3)
            + Ball(0.5f, 0.3f, 1.1f, 5).At(0, 1.2f, 2.2f).Paint(Paints.Gold).Around(3);
        return Cylinder(0.45f, 9, 5).Paint(0x58A850)
            + Leaf(1.6f, 8).Turn(x: 24).Paint(0x48A050, 0x88D060).Around(5)
            + bloom.At(0, 9, 0);
    }

    static void AddClouds(SceneObject parent)
    {
        var dice = new Dice(6);
        var puff = Nature.Cloud(0xFFFFFF, 0xD4E8FA);
        // Three puffs of different sizes make one bank, and the four clouds share its mesh and
        // material.
        var mesh = (puff + puff.Scale(0.7f).At(14, 2, -16) + puff.Scale(0.85f).At(-20, -2, 12)).ToMesh("Cloud");
        var material = new Material { Haze = 0.4f };
        var clouds = Enumerable
            .Range(0, 4)
            .Select(i =>
            {
                // The first three lie ever farther back, at Z -115, -155 and -195, and the fourth
                // at 0. The draws go X, height, then scale.
                var cloud = parent.AddChild(
                    "continent_cloud",
                    new(dice.Between(0, 120), dice.Between(-62, -50), i < 3 ? -115 - i * 40 : 0)
                );
                cloud.LocalScale = new(dice.Between(1.1f, 2));
                return cloud.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material }).Object;
            });
        parent.Add(new MyPageCloudMove { Obj = [.. clouds] });
    }

    static void AddBirds(SceneObject flock)
    {
        // The quarter turn points the bird along its circle instead of outward, since it is placed
        // on the Z axis before being swung round.
        var bird = Blade(0.25f, (0, 0), (0.7f, 0.5f), (1.5f, 0.35f), (0.6f, 0.2f))
            .Scale(1, 1, 3)
            .Paired()
            .Turn(y: 90)
            .Glowing(0.7f);
        // Birds follow each other 13 degrees apart, 16 to 18 units from the centre, in one mesh.
        // Turning the object carries the whole flock round the castle in 22 seconds.
        flock.AddShape("Flock", Repeat(4, i => bird.At(0, i % 2 * 1.5f, 16 + i % 3).Turn(y: i * 13)));
        Spin(flock, Vector3.UnitY, 22);
    }
}
