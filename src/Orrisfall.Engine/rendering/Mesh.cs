namespace Orrisfall.Engine;

/// <summary>
/// Indexed triangles, fixed once drawn. A triangle (a, b, c) faces the way of Cross(b - a, c - a), which is clockwise
/// as its viewer sees it. Every array but the positions and indices may be left empty.
/// </summary>
public sealed class Mesh : Asset
{
    public const int MaxBones = 64;

    public Vector3[] Positions = [];
    public int[] Indices = [];
    public Vector3[] Normals = [];
    public Vector2[] Uvs = [];
    public Rgba[] Colors = [];

    /// <summary>Per vertex, the entry of <see cref="MeshRenderer.Bones"/> that carries it.</summary>
    public byte[] BoneIndices = [];

    /// <summary>Per bone, from the mesh's space into the bone's at rest. Empty: vertices are in their bone's space.</summary>
    public Matrix4x4[] BindPoses = [];

    /// <summary>Per vertex, its share of the outline's width, from 0 (eyes, decals) to 255 (the default).</summary>
    public byte[] Ink = [];

    /// <summary>Per vertex, how far it ignores shading, from 0 (the default) to 255 (eyes, gems, flames).</summary>
    public byte[] Glow = [];

    private (Vector3 Min, Vector3 Max)? extent;

    /// <summary>The corners of the box around the positions.</summary>
    public (Vector3 Min, Vector3 Max) Extent =>
        extent ??=
            Positions.Length == 0 ? default : (Positions.Aggregate(Vector3.Min), Positions.Aggregate(Vector3.Max));
}
