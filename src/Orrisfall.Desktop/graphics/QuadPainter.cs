/*
 * Uploads a frame's quad vertices in one go, then draws slices of them, each with its own texture
 * and optional clipping. Load must come before the Draw calls that refer to its vertices, as Draw
 * only passes index ranges. Four vertices make a quad, drawn as two triangles through a shared
 * index pattern.
 */
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using static Silk.NET.OpenGL.VertexAttribPointerType;
using Texture = Orrisfall.Engine.Texture;

namespace Orrisfall.Desktop;

/// <summary>Draws runs of quads out of one buffer that is filled once a frame.</summary>
internal sealed class QuadPainter(GL gl, GpuCache<Texture, GpuTexture> textures)
{
    private const int Corners = 4;
    private const float HardEdge = 1e-6f;

    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly ShaderProgram plain = new(gl, "quads.glsl");
    private readonly ShaderProgram clipped = new(gl, "quads.glsl", "CLIPPED");
    private readonly VertexArray array = new(
        gl,
        Unsafe.SizeOf<Vertex>(),
        (3, Float),
        (2, Float),
        (4, UnsignedByte),
        (2, Float)
    );
    private int capacity;

    /// <summary>Whether the rows of what is drawn into run from the bottom up, as in a window.</summary>
    public bool Upright { get; set; }

    public void Load(ReadOnlySpan<Vertex> vertices)
    {
        array.SetVertices(vertices, BufferUsageARB.StreamDraw);
        // Indices depend only on the number of quads, so they are rebuilt only when it outgrows
        // them. Doubling makes this rare: 100 vertices are 25 quads, giving room for 50, or 300
        // indices.
        if (vertices.Length / Corners <= capacity)
            return;
        capacity = 2 * vertices.Length / Corners;
        array.SetIndices([
            .. Enumerable.Range(0, capacity).SelectMany(quad => QuadIndices.Select(corner => quad * Corners + corner)),
        ]);
    }

    public void Draw(CameraPass pass, in QuadStyle style, int firstVertex, int vertexCount)
    {
        gl.PaintFlat(blend: true, hiddenByMeshes: style.InWorld);
        var program = (style.Clip is null ? plain : clipped).Use();
        program.Set("viewProjection", GlRenderer.ClipSpace(pass, Upright));
        if (style.Clip is { } clip)
        {
            program.Set("clip", new Vector4(clip.X, clip.Y, clip.XMax, clip.YMax));
            // Keeps both components above zero, even for a clip without softness.
            program.Set("clipSoftness", Vector2.Max(style.ClipSoftness, new Vector2(HardEdge)));
        }
        textures[style.Texture].Bind(style.Texture);
        // Turns vertex positions into index positions: from vertex 8, 12 vertices become 18
        // indices from index 12. Both must be multiples of four, as division drops the rest.
        array.Draw(firstVertex / Corners * QuadIndices.Length, vertexCount / Corners * QuadIndices.Length);
    }
}
