using Silk.NET.OpenGL;

namespace Orrisfall.Desktop;

/// <summary>
/// Draws into a texture, top row first: either directly, or through a multisampled buffer that smooths the edges of
/// meshes and is then resolved into it.
/// </summary>
internal sealed class Surface : IDisposable
{
    private const uint SampleCount = 4;

    private readonly GL gl;
    private readonly uint plain;
    private readonly List<uint> storage = [];
    private uint smoothed;
    private uint smoothedDepth;
    private uint still;
    private uint stillDepth;
    private uint masked;
    private uint stencil;
    private bool drawn;
    private bool smoothedUse;
    private byte mark;
    private byte windowMark;
    private bool marksWindow;
    private uint layerTarget;
    private uint layerStencil;
    private byte layerMark;

    public Surface(GL gl, uint texture, int width, int height)
    {
        (this.gl, Texture, Width, Height) = (gl, texture, width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, plain = gl.GenFramebuffer());
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, texture, 0);
    }

    /// <summary>The surfaces that hold buffers of their own, of all windows.</summary>
    public static HashSet<Surface> Live { get; } = [];

    /// <summary>How many pixels of all surfaces have had their samples averaged into their textures, for tests.</summary>
    internal static long PixelsAveraged { get; private set; }

    /// <summary>Counts pixels whose samples were averaged into the texture.</summary>
    internal void Averaged(long pixels) => PixelsAveraged += pixels;

    /// <summary>The driver's bytes for the multisampled buffers, four a sample.</summary>
    public long Bytes =>
        (storage.Count + (Samples == 0 ? 0 : 1) + (smoothedDepth == 0 ? 0 : 1) + (stillDepth == 0 ? 0 : 1))
            * SampleCount
            * 4L
            * Width
            * Height
        + (Layer == 0 ? 0 : 5L * Width * Height);

    /// <summary>
    /// The texture that holds the interface's own picture, with its colours multiplied by alpha, once there is one: it
    /// is laid over the world's, which the surface's texture then holds.
    /// </summary>
    public uint Layer { get; private set; }

    /// <summary>The texture that holds the smoothed picture's samples, once there is one.</summary>
    public uint Samples { get; private set; }

    public uint Texture { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>What stands still in the view that this surface begins with.</summary>
    public StillScenery Scenery { get; } = new();

    /// <summary>Whether it has been drawn into since last asked, and whether it used its multisampled buffers then.</summary>
    public (bool Drawn, bool Smoothed) TakeUse()
    {
        var use = (drawn, smoothedUse);
        (drawn, smoothedUse) = (false, false);
        return use;
    }

    /// <summary>
    /// Draws straight into the texture, without a depth buffer unless asked: the meshes of a camera that does not
    /// smooth its edges are drawn here and need one.
    /// </summary>
    public void BindPlain(bool withDepth = false)
    {
        drawn = true;
        if (withDepth)
            BindMaskedTarget();
        else
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, plain);
    }

    /// <summary>
    /// Draws straight into the texture, but only inside the areas: until the stencil test is switched off, drawing
    /// reaches no pixel outside them, though clearing does, as ever, reach all of the scissor's box.
    /// </summary>
    public void BindPlainWithin(IReadOnlyList<PixelBox> areas, PixelBox bounds, bool intoWindow = false)
    {
        BindMasked(intoWindow);
        gl.Enable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.ClearStencil(Mark);
        foreach (var area in areas)
        {
            Scissor(area);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.StencilBufferBit);
        }
        Scissor(bounds);
        DrawOnlyMarked();
    }

    /// <summary>
    /// Draws straight into the texture, and marks every pixel drawn, until <see cref="DrawOnlyMarked"/>; from then on,
    /// until the stencil test is switched off, drawing reaches only those.
    /// </summary>
    /// <param name="intoWindow">Whether to draw into the window instead, whose rows run the other way.</param>
    public void BindPlainMarking(bool intoWindow = false)
    {
        BindMasked(intoWindow);
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(StencilFunction.Always, Mark, 0xFF);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
    }

    /// <summary>Limits drawing to what was marked since the texture was last bound to draw within areas.</summary>
    public void DrawOnlyMarked()
    {
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(StencilFunction.Equal, Mark, 0xFF);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
    }

    /// <summary>
    /// Binds the texture with its stencil, or the window with its own, and takes a new mark: what earlier marks left in
    /// that stencil needs no clearing, until the marks come round again.
    /// </summary>
    private void BindMasked(bool intoWindow)
    {
        drawn = true;
        marksWindow = intoWindow;
        gl.StencilMask(0xFF);
        if (intoWindow)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            windowMark = NextMark(windowMark, isNew: false);
            return;
        }
        mark = NextMark(mark, BindMaskedTarget());
    }

    /// <summary>
    /// Binds the texture with its depth and stencil, made at the first call, which returns true. Every run of meshes
    /// clears the depth before it, and flat things test it only after a mesh of their own view, so what another frame
    /// or view left there is never seen.
    /// </summary>
    private bool BindMaskedTarget()
    {
        var isNew = masked == 0;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, isNew ? masked = gl.GenFramebuffer() : masked);
        if (isNew)
        {
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Texture, 0);
            stencil = AttachRenderbuffer(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
            gl.DepthMask(true);
            gl.ClearDepth(1);
        }
        return isNew;
    }

    /// <summary>The mark after the last, clearing the bound stencil (and a new depth buffer) when the marks begin.</summary>
    private byte NextMark(byte last, bool isNew)
    {
        if (isNew || last is 0 or byte.MaxValue)
        {
            gl.Disable(EnableCap.ScissorTest);
            gl.ClearStencil(0);
            gl.Clear(ClearBufferMask.StencilBufferBit | (isNew ? ClearBufferMask.DepthBufferBit : 0));
            last = 0;
        }
        return (byte)(last + 1);
    }

    private byte Mark => marksWindow ? windowMark : mark;

    /// <summary>Draws into the interface's own picture, all of it cleared to nothing.</summary>
    public void BindClearedLayer()
    {
        BindLayer();
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>
    /// Draws into the interface's own picture, cleared to nothing inside the areas, and only there until the stencil
    /// test is switched off; the scissor is left at their box.
    /// </summary>
    public void BindLayerWithin(IReadOnlyList<PixelBox> areas, PixelBox bounds)
    {
        BindLayer();
        gl.StencilMask(0xFF);
        layerMark = NextMark(layerMark, isNew: false);
        gl.Enable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.ClearColor(0, 0, 0, 0);
        gl.ClearStencil(layerMark);
        foreach (var area in areas)
        {
            gl.Scissor(area.X0, area.Y0, (uint)area.Width, (uint)area.Height);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.StencilBufferBit);
        }
        gl.Scissor(bounds.X0, bounds.Y0, (uint)bounds.Width, (uint)bounds.Height);
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(StencilFunction.Equal, layerMark, 0xFF);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
    }

    // The interface's picture needs no depth, and its stencil only marks the areas, so a byte a pixel serves.
    private void BindLayer()
    {
        drawn = true;
        if (layerTarget != 0)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, layerTarget);
            return;
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, layerTarget = gl.GenFramebuffer());
        gl.BindTexture(TextureTarget.Texture2D, Layer = gl.GenTexture());
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)Width,
            (uint)Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            ReadOnlySpan<byte>.Empty
        );
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Layer, 0);
        layerStencil = AttachRenderbuffer(InternalFormat.StencilIndex8, FramebufferAttachment.StencilAttachment);
        Live.Add(this);
    }

    /// <summary>Gives the bound framebuffer a new renderbuffer of this surface's size, and returns it.</summary>
    private uint AttachRenderbuffer(InternalFormat format, FramebufferAttachment attachment)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }

    /// <summary>Lets the window's stencil be cleared before its next mark, as after the window lost its buffers.</summary>
    public void ForgetWindowMarks() => windowMark = 0;

    private void Scissor(PixelBox area) =>
        gl.Scissor(area.X0, marksWindow ? Height - area.Y1 : area.Y0, (uint)area.Width, (uint)area.Height);

    public void BindSmoothed()
    {
        (drawn, smoothedUse) = (true, true);
        var isNew = smoothed == 0;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, isNew ? smoothed = gl.GenFramebuffer() : smoothed);
        if (!isNew)
            return;
        // A texture, so that a shader can take the mean of its samples.
        const TextureTarget Target = TextureTarget.Texture2DMultisample;
        gl.BindTexture(Target, Samples = gl.GenTexture());
        gl.TexImage2DMultisample(Target, SampleCount, InternalFormat.Rgba8, (uint)Width, (uint)Height, true);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            Target,
            Samples,
            0
        );
        Live.Add(this);
        smoothedDepth = AttachDepthSamples();
    }

    /// <summary>
    /// The texture that holds the samples of the kept still scenery's depth, once it is kept. The smoothed picture's
    /// depth is a texture of the same kind, so that copies between the two stay plain copies.
    /// </summary>
    public uint StillDepth => stillDepth;

    /// <summary>Keeps a copy of an area of the smoothed picture and its depth, and goes on drawing there.</summary>
    public void KeepStill(int x, int y, int width, int height)
    {
        if (still == 0)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, still = gl.GenFramebuffer());
            Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            stillDepth = AttachDepthSamples();
        }
        CopyArea(smoothed, still, x, y, width, height);
        BindSmoothed();
    }

    /// <summary>Puts back what <see cref="KeepStill"/> kept, and goes on drawing in the smoothed picture.</summary>
    public void BringBackStill(int x, int y, int width, int height)
    {
        CopyArea(still, smoothed, x, y, width, height);
        BindSmoothed();
    }

    /// <summary>Moves the smoothed picture, or an area of it, into the texture, and goes on drawing there.</summary>
    public void Resolve(PixelBox? area = null)
    {
        if (area is { } part)
            CopyArea(smoothed, plain, part.X0, part.Y0, part.Width, part.Height, ClearBufferMask.ColorBufferBit);
        else
            Copy(smoothed, plain, 0, 0, Width, Height);
        Averaged(area?.Area ?? (long)Width * Height);
        BindPlain();
    }

    /// <summary>
    /// Stretches the picture over the whole of a larger surface, smoothly, or over only an area of it, and goes on
    /// drawing there.
    /// </summary>
    public void StretchInto(Surface larger, PixelBox? area = null)
    {
        // Cut to the area, the stretch blends the same pixels as over the whole.
        if (area is { } part)
        {
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(part.X0, part.Y0, (uint)part.Width, (uint)part.Height);
        }
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, plain);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, larger.plain);
        gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            0,
            0,
            larger.Width,
            larger.Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Linear
        );
        gl.Disable(EnableCap.ScissorTest);
        larger.BindPlain();
    }

    /// <summary>Reads a row of the texture's pixels, four bytes each, counting rows from the top.</summary>
    public void ReadRow(int y, Span<byte> rgba)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, plain);
        gl.ReadPixels(0, y, (uint)Width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, rgba);
    }

    /// <summary>Copies the picture into the window, whose rows run the other way.</summary>
    public void CopyToWindow(int left, int bottom) => Copy(plain, 0, left, bottom + Height, left + Width, bottom);

    public void Dispose()
    {
        gl.DeleteFramebuffers([plain, smoothed, still, masked, layerTarget]);
        storage.ForEach(gl.DeleteRenderbuffer);
        gl.DeleteRenderbuffer(stencil);
        gl.DeleteRenderbuffer(layerStencil);
        gl.DeleteTexture(Layer);
        gl.DeleteTexture(Samples);
        gl.DeleteTexture(smoothedDepth);
        gl.DeleteTexture(stillDepth);
        Live.Remove(this);
    }

    private void Copy(uint from, uint to, int x0, int y0, int x1, int y1)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            x0,
            y0,
            x1,
            y1,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }

    private void CopyArea(
        uint from,
        uint to,
        int x,
        int y,
        int width,
        int height,
        ClearBufferMask what = ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit
    )
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(
            x,
            y,
            x + width,
            y + height,
            x,
            y,
            x + width,
            y + height,
            what,
            BlitFramebufferFilter.Nearest
        );
    }

    private uint AttachDepthSamples()
    {
        const TextureTarget Target = TextureTarget.Texture2DMultisample;
        var texture = gl.GenTexture();
        gl.BindTexture(Target, texture);
        gl.TexImage2DMultisample(Target, SampleCount, InternalFormat.DepthComponent24, (uint)Width, (uint)Height, true);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            Target,
            texture,
            0
        );
        return texture;
    }

    private void Attach(InternalFormat format, FramebufferAttachment attachment)
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        storage.Add(gl.GenRenderbuffer());
        Live.Add(this);
        gl.BindRenderbuffer(Target, storage[^1]);
        gl.RenderbufferStorageMultisample(Target, SampleCount, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, Target, storage[^1]);
    }
}
