using Silk.NET.OpenGL;

namespace Orrisfall.Desktop;

/// <summary>Shorthands for driver state.</summary>
internal static class GlExtensions
{
    public static void Switch(this GL gl, EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    /// <summary>The state for flat things: blended, seen from both sides, leaving the depth buffer as it is.</summary>
    public static void PaintFlat(this GL gl, bool blend, bool hiddenByMeshes = false)
    {
        gl.Switch(EnableCap.Blend, blend);
        gl.Switch(EnableCap.DepthTest, hiddenByMeshes);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
    }
}
