namespace Orrisfall.Engine;

/// <summary>Draws a mesh at its object, or with each vertex following one of its bones.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The share of the view's height from which <see cref="CloseUpMesh"/> is drawn.</summary>
    private const float CloseUpShare = 0.3f;

    /// <summary>The share of the view's height under which a mesh no taller or wider is drawn as its far one.</summary>
    private const float FarShare = 0.05f;

    public Mesh? Mesh;

    /// <summary>A finer mesh on the same bones, drawn instead while it is large in the view.</summary>
    public Mesh? CloseUpMesh;

    /// <summary>
    /// A coarser mesh on the same bones, drawn instead while it is small in the view, where its fewer triangles give
    /// the same picture for less work: the outline draws every triangle a second time.
    /// </summary>
    public Mesh? FarMesh;

    /// <summary>The material as loaded, which other renderers use too: change <see cref="Material"/> instead.</summary>
    public Material? SharedMaterial;

    /// <summary>What <see cref="Mesh.BoneIndices"/> refers to. The vertices of an inactive bone are hidden.</summary>
    public SceneObject[] Bones = [];

    private Material? ownMaterial;

    /// <summary>This renderer's own copy of the material, made on first use.</summary>
    public Material Material
    {
        get => ownMaterial ??= SharedMaterial?.Copy() ?? new Material();
        set => ownMaterial = value;
    }

    /// <summary>The corners of the world box around the mesh at rest.</summary>
    public (Vector3 Min, Vector3 Max) WorldExtent
    {
        get
        {
            var (min, max) = Mesh?.Extent ?? default;
            var world = Object.LocalToWorld;
            var half = (max - min) / 2;
            var centre = Vector3.Transform(min + half, world);
            var reach =
                Vector3.Abs(world.X.AsVector3()) * half.X
                + Vector3.Abs(world.Y.AsVector3()) * half.Y
                + Vector3.Abs(world.Z.AsVector3()) * half.Z;
            return (centre - reach, centre + reach);
        }
    }

    public override void Draw(CameraPass pass)
    {
        if (Mesh is null || Mesh.Indices.Length == 0 || (ownMaterial ?? SharedMaterial) is not { } material)
            return;
        var (min, max) = WorldExtent;
        if (Bones.Length == 0)
        {
            if (pass.Sees((min + max) / 2, Vector3.Distance(min, max) / 2))
                pass.AddMesh(Order, Mesh, material, [Object.LocalToWorld]);
        }
        else if (SeesAnyBone(pass, Mesh, Vector3.Distance(min, max)))
            DrawOnBones(pass, MeshFor(pass), material);
    }

    /// <summary>
    /// A clip may carry the bones far from the rest pose, but no vertex is further from its bone than the mesh is large;
    /// one whose vertices are kept in their bones' own space is no further from its bone than the furthest of them, at
    /// the bone's scale.
    /// </summary>
    private bool SeesAnyBone(CameraPass pass, Mesh mesh, float size)
    {
        var reaches = mesh.BindPoses.Length > 0 ? null : ReachesOf(mesh);
        for (var i = 0; i < Bones.Length; i++)
        {
            var world = Bones[i].LocalToWorld;
            var radius = reaches is null ? size : reaches.ElementAtOrDefault(i) * LargestScale(world);
            if (pass.Sees(world.Translation, radius))
                return true;
        }
        return false;
    }

    private (Mesh Mesh, float[] Reaches)? reaches;

    /// <summary>Per bone, how far its furthest vertex lies from it.</summary>
    private float[] ReachesOf(Mesh mesh)
    {
        if (reaches is { } known && known.Mesh == mesh)
            return known.Reaches;
        var each = new float[Math.Max(Bones.Length, 1)];
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var bone = i < mesh.BoneIndices.Length ? mesh.BoneIndices[i] : 0;
            if (bone < each.Length)
                each[bone] = Math.Max(each[bone], mesh.Positions[i].Length());
        }
        reaches = (mesh, each);
        return each;
    }

    private static float LargestScale(Matrix4x4 world) =>
        Math.Max(world.X.AsVector3().Length(), Math.Max(world.Y.AsVector3().Length(), world.Z.AsVector3().Length()));

    private Mesh MeshFor(CameraPass pass)
    {
        if (CloseUpMesh is null && FarMesh is null)
            return Mesh!;
        var (min, max) = WorldExtent;
        var (centre, height) = ((min + max) / 2, max.Y - min.Y);
        var viewHeight = 2 * pass.Camera.HalfSizeAt(Vector3.Distance(centre, pass.Camera.Object.Position)).Y;
        if (CloseUpMesh is not null && pass.Camera.DrawsCloseUps)
            if (height > viewHeight * CloseUpShare && pass.Sees(centre, height / 3))
                return CloseUpMesh;
        var size = MathF.Max(height, MathF.Max(max.X - min.X, max.Z - min.Z));
        return FarMesh is not null && size < viewHeight * FarShare ? FarMesh : Mesh!;
    }

    private void DrawOnBones(CameraPass pass, Mesh mesh, Material material)
    {
        Span<Matrix4x4> world = stackalloc Matrix4x4[Math.Min(Bones.Length, Mesh.MaxBones)];
        for (var i = 0; i < world.Length; i++)
        {
            var bone = Bones[i].LocalToWorld;
            world[i] =
                !Bones[i].IsActiveInHierarchy ? Matrix4x4.CreateScale(0) * bone
                : i < mesh.BindPoses.Length ? mesh.BindPoses[i] * bone
                : bone;
        }
        pass.AddMesh(Order, mesh, material, world);
    }
}
