/*
 * Converts the vertices of a Shape into the parallel arrays of an engine Mesh, where one index
 * picks the same corner in each filled array. AddShape builds on ToMesh, and ToMesh on ToColor.
 * Nothing is cached, so each AddShape call makes its own mesh and material.
 */
namespace Orrisfall.Content;

/// <summary>Turns shapes into what the engine draws.</summary>
public static class ShapeAssets
{
    public const float FineOutline = 0.001f;

    public static Color ToColor(this Rgb color, float alpha = 1) =>
        new(color.Value.X, color.Value.Y, color.Value.Z, alpha);

    /// <summary>
    /// A zero normal becomes straight up, and ink shrinks to a flag of 0 or 255. Glow belongs in 0
    /// to 1 and is cut to a whole byte, so 0.5 gives 127. Bone indices stay empty unless some
    /// vertex leaves bone 0.
    /// </summary>
    public static Mesh ToMesh(this Shape shape, string name)
    {
        var vertices = shape.Vertices;
        return new Mesh
        {
            Name = name,
            Indices = shape.Indices,
            Positions = Array.ConvertAll(vertices, v => v.Position),
            Normals = Array.ConvertAll(vertices, v => v.Normal == Vector3.Zero ? Vector3.UnitY : v.Normal),
            Colors = Array.ConvertAll(vertices, v => (Rgba)v.Color.ToColor()),
            Ink = Array.ConvertAll(vertices, v => v.Ink == Vector3.Zero ? byte.MinValue : byte.MaxValue),
            Glow = Array.ConvertAll(vertices, v => (byte)(v.Glow * byte.MaxValue)),
            BoneIndices = vertices.Any(v => v.Bone != 0) ? Array.ConvertAll(vertices, v => (byte)v.Bone) : [],
        };
    }

    /// <summary>Adds a child that draws the shape as one mesh. An outline draws every triangle a second time.</summary>
    public static MeshRenderer AddShape(this SceneObject parent, string name, Shape shape, float outline = 0) =>
        parent
            .AddChild(name)
            .Add(
                new MeshRenderer
                {
                    Mesh = shape.ToMesh(name),
                    SharedMaterial = new Material { Name = name, Outline = outline },
                }
            );
}
