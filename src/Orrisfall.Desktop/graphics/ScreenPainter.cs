using Silk.NET.OpenGL;

namespace Orrisfall.Desktop;

/// <summary>Paints what covers a camera's whole viewport: its sky and its motion blur.</summary>
internal sealed class ScreenPainter(GL gl)
{
    private readonly ShaderProgram sky = new(gl, "screen.glsl", "SKY");
    private readonly ShaderProgram blur = new(gl, "screen.glsl", "BLUR");
    private readonly VertexArray noVertices = new(gl, stride: 0);

    /// <param name="behindMeshes">Whether to paint only where no mesh has been drawn yet.</param>
    public void DrawSky(CameraPass pass, Atmosphere atmosphere, bool behindMeshes)
    {
        var half = pass.Camera.HalfSizeAt(1);
        sky.Use();
        sky.Set("forward", pass.Forward * (pass.Camera.Orthographic ? 2 * half.Y : 1));
        sky.Set("right", pass.Right * half.X);
        sky.Set("up", pass.Up * half.Y);
        sky.Set("top", atmosphere.SkyTop);
        sky.Set("horizon", atmosphere.Horizon);
        Cover(behindMeshes);
    }

    public void Blur(Surface surface, Rect viewport)
    {
        surface.Resolve();
        surface.BindSmoothed();
        gl.BindTexture(TextureTarget.Texture2D, surface.Texture);
        blur.Use().Set("area", new Vector4(viewport.X, 1 - viewport.YMax, viewport.Width, viewport.Height));
        Cover();
    }

    private void Cover(bool hiddenByMeshes = false)
    {
        gl.PaintFlat(blend: false, hiddenByMeshes);
        noVertices.Bind();
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
