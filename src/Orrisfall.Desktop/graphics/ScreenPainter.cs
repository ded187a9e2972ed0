using Silk.NET.OpenGL;

namespace Orrisfall.Desktop;

/// <summary>
/// Paints what covers a camera's whole viewport: its sky, its motion blur and its glow, and smoothed pictures' means.
/// </summary>
internal sealed class ScreenPainter(GL gl)
{
    private readonly ShaderProgram sky = new(gl, "screen.glsl", "SKY");
    private readonly ShaderProgram blur = new(gl, "screen.glsl", "BLUR");
    private readonly ShaderProgram resolve = new(gl, "screen.glsl", "RESOLVE");
    private readonly ShaderProgram farthest = new(gl, "screen.glsl", "FARTHEST");
    private readonly ShaderProgram compose = new ShaderProgram(gl, "screen.glsl", "COMPOSE").Use().SetUnit("layer", 1);
    private ShaderProgram? bloom;
    private readonly VertexArray noVertices = new(gl, stride: 0);

    /// <param name="behindMeshes">Whether to paint only where no mesh has been drawn yet.</param>
    /// <param name="upright">Whether the rows run from the bottom up, as in a window.</param>
    public void DrawSky(CameraPass pass, Atmosphere atmosphere, bool behindMeshes, bool upright = false)
    {
        var half = pass.Camera.HalfSizeAt(1);
        sky.Use();
        sky.Set("forward", pass.Forward * (pass.Camera.Orthographic ? 2 * half.Y : 1));
        sky.Set("right", pass.Right * half.X);
        sky.Set("up", pass.Up * (upright ? -half.Y : half.Y));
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

    /// <summary>
    /// Moves areas of a surface's smoothed picture into the framebuffer bound, which holds its texture. Unlike a copy
    /// for each, all of them are drawn as one piece of work.
    /// </summary>
    /// <param name="intoWindow">Whether the framebuffer bound is the window's, whose rows run the other way.</param>
    public void Resolve(Surface surface, IReadOnlyList<PixelBox> areas, bool intoWindow = false)
    {
        gl.Viewport(0, 0, (uint)surface.Width, (uint)surface.Height);
        gl.BindTexture(TextureTarget.Texture2DMultisample, surface.Samples);
        resolve.Use().Set("flipHeight", intoWindow ? surface.Height : 0);
        gl.Enable(EnableCap.ScissorTest);
        foreach (var area in areas)
        {
            var y = intoWindow ? surface.Height - area.Y1 : area.Y0;
            gl.Scissor(area.X0, y, (uint)area.Width, (uint)area.Height);
            Cover();
            if (!intoWindow)
                surface.Averaged(area.Area);
        }
    }

    /// <summary>
    /// Lays a surface's interface picture over the mean of its world's samples, into the window, whose rows run the
    /// other way: all of it, or only the areas.
    /// </summary>
    public void Compose(Surface surface, IReadOnlyList<PixelBox>? areas)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)surface.Width, (uint)surface.Height);
        gl.Disable(EnableCap.StencilTest);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, surface.Layer);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2DMultisample, surface.Samples);
        compose.Use().Set("flipHeight", surface.Height);
        if (areas is null)
        {
            gl.Disable(EnableCap.ScissorTest);
            Cover();
            return;
        }
        gl.Enable(EnableCap.ScissorTest);
        foreach (var area in areas)
        {
            gl.Scissor(area.X0, surface.Height - area.Y1, (uint)area.Width, (uint)area.Height);
            Cover();
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// Reads back how far the kept still scenery of a surface reaches, at its farthest, in each square of a grid:
    /// what lies behind that anywhere in a square is hidden there. This waits for the driver, so it is for the rare
    /// frames in which the still scenery is drawn afresh. It leaves no framebuffer bound.
    /// </summary>
    public StillDepths FarthestDepths(Surface surface, int cell)
    {
        var (width, height) = (surface.Width, surface.Height);
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.R32f,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Red,
            PixelType.Float,
            ReadOnlySpan<float>.Empty
        );
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, texture, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.BindTexture(TextureTarget.Texture2DMultisample, surface.StillDepth);
        farthest.Use();
        Cover();
        var depths = new float[width * height];
        gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Red, PixelType.Float, depths.AsSpan());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(texture);
        return StillDepths.Of(depths, width, height, cell);
    }

    /// <summary>Adds a glow around what is brightest in the viewport.</summary>
    public void Bloom(Surface surface, Rect viewport)
    {
        // Made on first use, as few views ever glow.
        bloom ??= new(gl, "screen.glsl", "BLOOM");
        surface.Resolve();
        surface.BindSmoothed();
        gl.BindTexture(TextureTarget.Texture2D, surface.Texture);
        bloom.Use().Set("area", new Vector4(viewport.X, 1 - viewport.YMax, viewport.Width, viewport.Height));
        bloom.Set("reach", new Vector2(1f / surface.Width, 1f / surface.Height) * (surface.Height * GlowShare));
        Cover(blend: true);
    }

    // How far a glow reaches, as a share of the picture's height.
    private const float GlowShare = 0.012f;

    private void Cover(bool hiddenByMeshes = false, bool blend = false)
    {
        gl.PaintFlat(blend, hiddenByMeshes);
        noVertices.Bind();
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
