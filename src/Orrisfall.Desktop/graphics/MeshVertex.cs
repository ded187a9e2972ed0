/*
 * Turns a mesh's separate arrays into one interleaved vertex buffer for the shader. Upload
 * describes the layout and sends what Interleave builds, which works out normals where the mesh
 * has none and then welds them into hull directions. Positions set the number of vertices;
 * normals, if given, must cover them all, while the other arrays may be short or empty.
 */
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using static Silk.NET.OpenGL.VertexAttribPointerType;

namespace Orrisfall.Desktop;

/// <summary>A mesh's vertex as the shader reads it. The hull is the way that its outline grows, and how far.</summary>
internal readonly record struct MeshVertex(
    Vector3 Position,
    Vector3 Normal,
    Vector3 Hull,
    Vector2 Uv,
    Rgba Color,
    byte Bone,
    byte Glow
)
{
    // Corners closer than a ten-thousandth of a unit count as one.
    private const float WeldGrid = 10_000;

    public static VertexArray Upload(GL gl, Mesh mesh)
    {
        // These attributes must follow the record's fields in order and size; Bone and Glow share
        // the last. The stride comes from SizeOf because it includes padding.
        var array = new VertexArray(
            gl,
            Unsafe.SizeOf<MeshVertex>(),
            (3, Float),
            (3, Float),
            (3, Float),
            (2, Float),
            (4, UnsignedByte),
            (2, UnsignedByte)
        );
        array.SetVertices<MeshVertex>(Interleave(mesh), BufferUsageARB.StaticDraw);
        array.SetIndices(mesh.Indices);
        return array;
    }

    private static MeshVertex[] Interleave(Mesh mesh)
    {
        var normals = mesh.Normals.Length > 0 ? mesh.Normals : NormalsFromFaces(mesh);
        var hull = Welded(mesh, normals);
        var vertices = new MeshVertex[mesh.Positions.Length];
        // Ink scales the hull: 255, or no value, gives the full outline, 51 a fifth, and 0 none.
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new MeshVertex(
                mesh.Positions[i],
                normals[i],
                hull[i] * At(mesh.Ink, i, byte.MaxValue) / byte.MaxValue,
                At(mesh.Uvs, i),
                At(mesh.Colors, i, Rgba.White),
                At(mesh.BoneIndices, i),
                At(mesh.Glow, i)
            );
        return vertices;
    }

    private static Vector3[] NormalsFromFaces(Mesh mesh)
    {
        var (points, sums) = (mesh.Positions, new Vector3[mesh.Positions.Length]);
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            var face = mesh.Indices.AsSpan(i, 3);
            // The cross product is as long as twice the triangle's area, so larger faces weigh
            // more in the sum.
            var normal = Vector3.Cross(points[face[1]] - points[face[0]], points[face[2]] - points[face[0]]);
            foreach (var corner in face)
                sums[corner] += normal;
        }
        // A vertex in no triangle, or only in flat ones, sums to zero, which would normalize to
        // NaN.
        return Array.ConvertAll(sums, sum => sum == default ? Vector3.UnitY : Vector3.Normalize(sum));
    }

    /// <summary>One normal for all the vertices at a place, so that the outline does not crack along a sharp edge.</summary>
    private static Vector3[] Welded(Mesh mesh, Vector3[] normals)
    {
        // Rounding makes exact dictionary keys: x = 1.00002 and x = 1.00004 both become 10000.
        var places = Array.ConvertAll(mesh.Positions, position => Vector3.Round(position * WeldGrid));
        var sums = new Dictionary<Vector3, Vector3>(places.Length);
        for (var i = 0; i < places.Length; i++)
            sums[places[i]] = sums.GetValueOrDefault(places[i]) + normals[i];
        return Array.ConvertAll(places, place => sums[place].Normalized());
    }

    private static T At<T>(T[] values, int index, T fallback = default)
        where T : struct => index < values.Length ? values[index] : fallback;
}
