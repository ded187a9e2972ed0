using System.Runtime.InteropServices;

namespace Orrisfall.Engine;

/// <summary>
/// What one camera sees in one frame. Items are drawn by rising order, which meshes, particles and interface share.
/// Within one order, interface quads come first as they were added, then solid meshes, then the rest from far to near.
/// </summary>
public sealed class CameraPass
{
    private readonly DrawList list;
    private readonly QuadBatcher batcher;
    private readonly List<DrawItem> items = [];

    internal CameraPass(DrawList list) => (this.list, batcher) = (list, new(list.VertexBuffer));

    public Camera Camera { get; private set; } = null!;
    public Atmosphere? Atmosphere { get; private set; }
    public DirectionalLight? Light { get; private set; }
    public Color? Ambient { get; private set; }
    public Matrix4x4 ViewProjection { get; private set; }
    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }
    public Vector3 Forward { get; private set; }
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>Adds a mesh under one world matrix for each of its bones, or a single one.</summary>
    public void AddMesh(int order, Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> world)
    {
        var distance = DistanceTo(world[0].Translation);
        var item = new DrawItem
        {
            Mesh = mesh,
            Material = material,
            First = list.MatrixBuffer.Count,
            Count = world.Length,
        };
        list.MatrixBuffer.AddRange(world);
        // Solid meshes go near to far, so that what they hide is never shaded.
        if (material.IsOpaque)
            Add(item, order, DrawStage.Opaque, distance);
        else
            Add(item, order, DrawStage.Translucent, -distance);
    }

    /// <summary>
    /// Adds quads in world space: four corners each, going round either way. Repeat a corner to make a triangle.
    /// </summary>
    public void AddQuads(int order, in QuadStyle style, ReadOnlySpan<Vertex> corners) =>
        corners.CopyTo(ReserveQuads(order, style, corners.Length / 4));

    /// <summary>Adds quads whose corners the caller fills in at once. World quads are sorted by their centre.</summary>
    public Span<Vertex> ReserveQuads(int order, in QuadStyle style, int quads, Vector3 centre = default) =>
        style.InWorld
            ? Reserve(order, style, quads, DrawStage.Translucent, -DistanceTo(centre))
            : Reserve(order, style, quads, DrawStage.Interface, 0);

    /// <summary>Adds quads that lie on the ground, under everything translucent.</summary>
    internal Span<Vertex> ReserveGroundQuads(int order, in QuadStyle style, int quads) =>
        Reserve(order, style, quads, DrawStage.Ground, 0);

    /// <summary>Whether a sphere may reach into the view.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var m = ViewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return Inside(w + x) && Inside(w - x) && Inside(w + y) && Inside(w - y);

        bool Inside(Vector4 plane) =>
            Vector4.Dot(plane, new Vector4(centre, 1)) >= -radius * plane.AsVector3().Length();
    }

    internal void Collect(Camera camera)
    {
        Camera = camera;
        Atmosphere = Atmosphere.SeenBy(camera);
        Light = DirectionalLight.Lighting(camera);
        Ambient = Lighting.Ambient;
        ViewProjection = camera.ViewProjection;
        var rotation = camera.Object.Rotation;
        Eye = camera.Object.Position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        items.Clear();
        Drawer.DrawAll(this);
        CollectionsMarshal.AsSpan(items).Sort(DrawItem.Compare);
        batcher.Join(items, isFlat: camera.Orthographic && rotation.IsIdentity);
    }

    private Span<Vertex> Reserve(int order, in QuadStyle style, int quads, DrawStage stage, float distance)
    {
        if (quads == 0)
            return [];
        var (first, count) = (list.VertexBuffer.Count, quads * 4);
        CollectionsMarshal.SetCount(list.VertexBuffer, first + count);
        if (!TryExtendLast(order, style, stage, distance, count))
            Add(
                new DrawItem
                {
                    Style = style,
                    First = first,
                    Count = count,
                },
                order,
                stage,
                distance
            );
        return CollectionsMarshal.AsSpan(list.VertexBuffer)[first..];
    }

    private bool TryExtendLast(int order, in QuadStyle style, DrawStage stage, float distance, int count)
    {
        if (items.Count == 0)
            return false;
        ref var last = ref CollectionsMarshal.AsSpan(items)[^1];
        if (last.Order != order || last.Stage != stage || last.Distance != distance || last.Style != style)
            return false;
        last.Count += count;
        return true;
    }

    private void Add(DrawItem item, int order, DrawStage stage, float distance)
    {
        (item.Order, item.Stage, item.Distance, item.Sequence) = (order, stage, distance, items.Count);
        items.Add(item);
    }

    private float DistanceTo(Vector3 point) => Vector3.Dot(point - Eye, Forward);
}
