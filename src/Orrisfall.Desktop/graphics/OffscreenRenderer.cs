using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;
using Texture = Orrisfall.Engine.Texture;

namespace Orrisfall.Desktop;

/// <summary>Draws the running engine's frame into a picture, without a window or a display server.</summary>
public sealed class OffscreenRenderer
{
    private static OffscreenRenderer? shared;

    private readonly DrawList list = new();
    private readonly GlWindow window;
    private readonly GlRenderer renderer;

    private OffscreenRenderer()
    {
        // Other systems always have a desktop to give a hidden window its context.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        window = new GlWindow("Offscreen");
        renderer = new GlRenderer(window.Gl);
        window.Release();
    }

    /// <summary>The process's one renderer, which serves every start of the engine, on whichever thread it runs.</summary>
    public static OffscreenRenderer Shared => shared ??= new OffscreenRenderer();

    /// <summary>
    /// The share of each side at which the views of the world are drawn under the interface. Pictures are taken at
    /// full size unless this is lowered.
    /// </summary>
    public float SceneScale
    {
        get => renderer.SceneScale;
        set => renderer.SceneScale = value;
    }

    /// <summary>
    /// Whether a frame is drawn again only where it changed since the last, as in a window. Off unless asked, so that
    /// each capture is drawn whole.
    /// </summary>
    internal bool DrawsChangesOnly
    {
        get => renderer.DrawsChangesOnly;
        set => renderer.DrawsChangesOnly = value;
    }

    /// <summary>
    /// As a window whose framebuffer keeps its picture does, draws frames that change in places straight into the
    /// hidden window's framebuffer, and copies the others into it; a capture then reads what the frame drew into.
    /// </summary>
    internal bool DrawsIntoWindow
    {
        get => renderer.DrawsIntoWindow;
        set
        {
            renderer.DrawsIntoWindow = value;
            renderer.LoseWindow();
        }
    }

    internal int FramesDrawnInAreas => renderer.FramesDrawnInAreas;

    internal int FramesDrawnIntoWindow => renderer.FramesDrawnIntoWindow;

    internal long PixelsDrawnInAreas => renderer.PixelsDrawnInAreas;

    internal long WorldPixelsDrawnInAreas => renderer.WorldPixelsDrawnInAreas;

    /// <summary>How many pixels have had their samples averaged into a texture, for tests.</summary>
    internal long PixelsAveraged => Surface.PixelsAveraged;

    /// <inheritdoc cref="GlRenderer.Moved"/>
    internal void Moved() => renderer.Moved();

    /// <summary>As a window does, leaves a camera's texture undrawn in frames that show it nowhere.</summary>
    internal bool SkipsUnseenTargets
    {
        get => renderer.SkipsUnseenTargets;
        set => renderer.SkipsUnseenTargets = value;
    }

    /// <summary>Draws a frame and reads nothing back, as a window that only shows it does.</summary>
    internal void Draw()
    {
        window.Acquire();
        try
        {
            renderer.Draw(list.Collect());
        }
        finally
        {
            window.Release();
        }
    }

    /// <summary>Draws a frame and returns the screen, or else a camera's target texture with its transparency.</summary>
    public SKBitmap Capture(Texture? target = null)
    {
        window.Acquire();
        try
        {
            var screen = renderer.Draw(list.Collect());
            if (DrawsIntoWindow && !renderer.DrewIntoWindow)
            {
                window.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
                screen.CopyToWindow(0, 0);
            }
            if (target is null && renderer.DrewIntoWindow)
                return ReadWindow(screen.Width, screen.Height);
            return target is null
                ? Read(screen, SKAlphaType.Opaque)
                : Read(renderer.SurfaceOf(target), SKAlphaType.Premul);
        }
        finally
        {
            window.Release();
        }
    }

    public void SavePng(string path, Texture? target = null)
    {
        using var bitmap = Capture(target);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        AtomicFile.Write(path, png.AsSpan());
    }

    // The window's rows run from the bottom up, and it keeps no transparency.
    private SKBitmap ReadWindow(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = new byte[width * height * 4];
        window.Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        window.Gl.ReadPixels(
            0,
            0,
            (uint)width,
            (uint)height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels.AsSpan()
        );
        var row = width * 4;
        var into = bitmap.GetPixelSpan();
        for (var y = 0; y < height; y++)
            pixels.AsSpan((height - 1 - y) * row, row).CopyTo(into[(y * row)..]);
        return bitmap;
    }

    private unsafe SKBitmap Read(Surface surface, SKAlphaType alpha)
    {
        var bitmap = new SKBitmap(surface.Width, surface.Height, SKColorType.Rgba8888, alpha);
        surface.BindPlain();
        window.Gl.ReadPixels(
            0,
            0,
            (uint)surface.Width,
            (uint)surface.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)bitmap.GetPixels()
        );
        return bitmap;
    }
}
