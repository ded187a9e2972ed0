namespace Orrisfall.Content;

/// <summary>Gathers ground, props and sky, and merges them into the few meshes of a scene.</summary>
public sealed partial class Landscape(int seed, Atmosphere atmosphere)
{
    /// <summary>Props are merged by squares of this size, so that a camera can leave out those behind it.</summary>
    private const float ChunkSize = 24;
    private const float PropOutline = 0.0007f;
    private const float ShadowHeight = 0.016f;

    private readonly SortedDictionary<(bool Outlined, int X, int Z), List<Shape>> chunks = [];
    private readonly List<Shape> floor = [];
    private readonly List<Shape> skyline = [];
    private readonly List<Shape> sky = [];
    private readonly List<Vector3> taken = [];
    private readonly List<(Vector3 At, float Size, Rgb Color)> glows = [];
    Rgb shadow = 0x404040;

    public Dice Dice { get; } = new(seed);

    /// <summary>Stands an outlined prop on the ground with a shadow, and keeps scattered props away from it.</summary>
    public Landscape Put(Shape prop, float x, float z, float turn = 0, bool outlined = true, bool shaded = true)
    {
        var (min, max) = prop.Bounds;
        var reach = MathF.Min(max.X - min.X, max.Z - min.Z) / 2;
        taken.Add(new Vector3(x, reach, z));
        if (shaded && max.Y > 0.6f)
            AddToChunk(Shape.Disc(reach * 1.05f, 9).At(-0.15f, ShadowHeight, 0).Paint(shadow), x, z, false);
        AddToChunk(prop.Turn(y: turn), x, z, outlined);
        return this;
    }

    /// <summary>Puts props, each turned and sized by chance, at free spots of a zone.</summary>
    public Landscape Scatter(Zone zone, int count, Func<Dice, Shape> make, bool outlined = true, bool shaded = true)
    {
        for (var tries = count * 6; tries > 0 && count > 0; tries--)
        {
            var at = zone(Dice);
            if (taken.Exists(other => Vector2.Distance(at, new(other.X, other.Z)) < other.Y + 0.7f))
                continue;
            Put(make(Dice).Scale(Dice.Between(0.8f, 1.2f)), at.X, at.Y, Dice.Between(0, 360), outlined, shaded);
            count--;
        }
        return this;
    }

    /// <summary>Strews small things, which get no shadow or outline and may overlap.</summary>
    public Landscape Strew(Zone zone, int count, Func<Dice, Shape> make)
    {
        for (var i = 0; i < count; i++)
        {
            var at = zone(Dice);
            AddToChunk(make(Dice).Scale(Dice.Between(0.75f, 1.3f)).Turn(y: Dice.Between(0, 360)), at.X, at.Y, false);
        }
        return this;
    }

    /// <summary>A ring of hills or mountains, which the haze only half hides.</summary>
    public Landscape Skyline(int count, float distance, Func<Dice, Shape> make)
    {
        skyline.Add(Encircle(count, distance, make));
        return this;
    }

    /// <summary>A ring of clouds or stars, untouched by haze.</summary>
    public Landscape Sky(int count, float distance, Func<Dice, Shape> make) => Sky(Encircle(count, distance, make));

    public Landscape Sky(Shape shape)
    {
        sky.Add(shape.Glowing());
        return this;
    }

    /// <summary>A halo of light, round a lamp or the moon.</summary>
    public Landscape Glow(Vector3 at, float size, Rgb color)
    {
        glows.Add((at, size, color));
        return this;
    }

    /// <summary>A template whose children are the roots of the scene.</summary>
    public SceneObject ToScene(string name)
    {
        var scene = SceneObject.Template(name);
        var scenery = scene.AddChild("Scenery");
        scenery.Add(atmosphere);
        scenery.AddShape("Ground", Shape.Merge(floor));
        scenery.AddShape("Skyline", Shape.Merge(skyline)).SharedMaterial!.Haze = 0.68f;
        scenery.AddShape("Sky", Shape.Merge(sky)).SharedMaterial!.Haze = 0;
        foreach (var ((outlined, x, z), props) in chunks)
            scenery.AddShape(
                $"{(outlined ? "Props" : "Details")} {x} {z}",
                Shape.Merge(props),
                outlined ? PropOutline : 0
            );
        foreach (var (at, size, color) in glows)
            scenery
                .AddChild("Glow", at)
                .Add(
                    new Billboard
                    {
                        Picture = SoftShape.Glow,
                        Size = new Vector2(size),
                        Color = color.ToColor(0.55f),
                        Additive = 1,
                    }
                );
        return scene;
    }

    Shape Encircle(int count, float distance, Func<Dice, Shape> make) =>
        Shape.Repeat(
            count,
            i =>
                make(Dice)
                    .At(0, 0, -distance * Dice.Between(0.9f, 1.1f))
                    .Turn(y: (i + Dice.Between(-0.3f, 0.3f)) * 360 / count)
        );

    void AddToChunk(Shape shape, float x, float z, bool outlined)
    {
        var key = (outlined, (int)MathF.Round(x / ChunkSize), (int)MathF.Round(z / ChunkSize));
        chunks.TryAdd(key, []);
        chunks[key].Add(shape.At(x, 0, z));
    }
}

/// <summary>Picks a spot on the ground, as x and z.</summary>
public delegate Vector2 Zone(Dice dice);
