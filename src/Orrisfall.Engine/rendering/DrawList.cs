using System.Runtime.InteropServices;

namespace Orrisfall.Engine;

/// <summary>Everything that one frame shows, camera by camera. A renderer only draws it. Reuse one for every frame.</summary>
public sealed class DrawList
{
    private readonly List<CameraPass> passes = [];
    private int passCount;

    internal List<Vertex> VertexBuffer { get; } = [];
    internal List<Matrix4x4> MatrixBuffer { get; } = [];

    /// <summary>Cameras with a target texture first, then those of the screen, each by rising depth.</summary>
    public ReadOnlySpan<CameraPass> Passes => CollectionsMarshal.AsSpan(passes)[..passCount];

    /// <summary>Four corners to a quad, in world space.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(VertexBuffer);
    public ReadOnlySpan<Matrix4x4> Matrices => CollectionsMarshal.AsSpan(MatrixBuffer);

    /// <summary>Asks every enabled drawer what each enabled camera sees of it now.</summary>
    public DrawList Collect()
    {
        passCount = 0;
        VertexBuffer.Clear();
        MatrixBuffer.Clear();
        foreach (var camera in Camera.InDrawingOrder())
        {
            if (camera.IsPaintedOver())
                continue;
            if (passCount == passes.Count)
                passes.Add(new CameraPass(this));
            passes[passCount++].Collect(camera);
        }
        return this;
    }
}
