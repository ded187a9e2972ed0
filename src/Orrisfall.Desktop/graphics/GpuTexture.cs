using System.Buffers;
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Orrisfall.Engine.Texture;

namespace Orrisfall.Desktop;

/// <summary>A texture in the driver, with its colours multiplied by alpha so that edges filter without fringes.</summary>
internal sealed class GpuTexture(GL gl) : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    // Leans towards the larger mipmap: a little shimmer is better than blurred icons.
    private const float MipmapBias = -0.4f;

    private static readonly TextureParameterName[] Swizzles =
    [
        TextureParameterName.TextureSwizzleR,
        TextureParameterName.TextureSwizzleG,
        TextureParameterName.TextureSwizzleB,
        TextureParameterName.TextureSwizzleA,
    ];

    private readonly uint handle = gl.GenTexture();
    private (int Width, int Height) size;
    private Surface? surface;
    private bool isDrawnInto;
    private int idleSweeps;

    /// <summary>The textures that the driver holds, of all windows.</summary>
    public static HashSet<GpuTexture> Live { get; } = [];

    public string Name { get; private set; } = "";

    /// <summary>The driver's bytes for the pixels and mipmaps, buffers of the surface that draws into it left out.</summary>
    public long Bytes { get; private set; }

    /// <summary>When the texture was last bound, in milliseconds of <see cref="Environment.TickCount64"/>.</summary>
    public long LastBound { get; private set; }

    /// <summary>Binds the texture, brought up to date.</summary>
    public void Bind(Texture texture)
    {
        gl.BindTexture(Target, handle);
        LastBound = Environment.TickCount64;
        var (top, rows) = texture.TakeChanges();
        if (size != (texture.Width, texture.Height))
        {
            Allocate(texture);
            (top, rows) = (0, texture.Height);
        }
        if (rows == 0 || texture.IsTarget)
            return;
        if (texture.Encoded.Length > 0)
            UploadEncoded(texture);
        else
            UploadRows(texture, top, Math.Min(rows, texture.Height - top));
        if (texture.Mipmaps)
            gl.GenerateMipmap(Target);
    }

    /// <summary>Whether a copy made afresh would hold the same picture: a camera's target holds only what it drew.</summary>
    public static bool CanRemake(Texture texture) => !texture.IsTarget;

    /// <summary>The surface that draws into a target texture.</summary>
    public Surface SurfaceOf(Texture texture)
    {
        Bind(texture);
        isDrawnInto = true;
        return surface ??= new Surface(gl, handle, texture.Width, texture.Height);
    }

    /// <summary>
    /// Called now and then: frees the surface's buffers once nothing has drawn into it for that many calls, or nothing
    /// has drawn through its multisampled buffers, as into the screen while the world is drawn smaller. A view in
    /// which nothing changed, so that nothing was drawn, leaves the count as it was. What was drawn stays in the texture.
    /// </summary>
    public void FreeIdleSurface(int calls)
    {
        if (surface is null)
            return;
        var (drawn, smoothed) = surface.TakeUse();
        if (smoothed)
            idleSweeps = 0;
        else if (!isDrawnInto || drawn && surface.Bytes > 0)
            idleSweeps++;
        isDrawnInto = false;
        if (idleSweeps < calls)
            return;
        surface.Dispose();
        (surface, idleSweeps) = (null, 0);
    }

    public void Dispose()
    {
        surface?.Dispose();
        gl.DeleteTexture(handle);
        Live.Remove(this);
    }

    private unsafe void Allocate(Texture texture)
    {
        surface?.Dispose();
        (surface, size) = (null, (texture.Width, texture.Height));
        Live.Add(this);
        Name = $"{texture.Name} {texture.Width}x{texture.Height}";
        Bytes = (long)texture.Width * texture.Height * texture.PixelSize * (texture.Mipmaps ? 4 : 3) / 3;
        var (width, height) = ((uint)size.Width, (uint)size.Height);
        var (stored, given) = FormatsOf(texture);
        gl.TexImage2D(Target, 0, stored, width, height, 0, given, PixelType.UnsignedByte, null);
        if (texture.IsCoverage)
        {
            // Coverage is white multiplied by alpha, so each channel reads the one byte that is kept.
            foreach (var channel in Swizzles)
                gl.TexParameter(Target, channel, (int)GLEnum.Red);
        }
        var wrap = (int)(texture.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        var shrinking = texture is { Mipmaps: true, IsTarget: false } ? GLEnum.LinearMipmapNearest : GLEnum.Linear;
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, wrap);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)shrinking);
        gl.TexParameter(Target, TextureParameterName.TextureLodBias, MipmapBias);
    }

    private static (InternalFormat Stored, PixelFormat Given) FormatsOf(Texture texture) =>
        texture.IsCoverage ? (InternalFormat.R8, PixelFormat.Red) : (InternalFormat.Rgba8, PixelFormat.Rgba);

    private void UploadEncoded(Texture texture)
    {
        using var data = SKData.CreateCopy(texture.Encoded);
        using var codec = SKCodec.Create(data);
        var wanted = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = codec is null ? null : SKBitmap.Decode(codec, wanted);
        if (bitmap is null)
            Log.Error($"The picture \"{texture.Name}\" is not a {texture.Width}x{texture.Height} PNG or JPEG file.");
        else
            Upload(0, texture.Height, bitmap.GetPixelSpan());
    }

    private void UploadRows(Texture texture, int top, int rows)
    {
        var stride = texture.Width * texture.PixelSize;
        var source = texture.Pixels.AsSpan(top * stride, rows * stride);
        if (texture.IsCoverage)
        {
            Upload(top, rows, source, PixelFormat.Red);
            return;
        }
        var scratch = ArrayPool<byte>.Shared.Rent(source.Length);
        for (var i = 0; i < source.Length; i += Texture.BytesPerPixel)
        {
            var alpha = scratch[i + 3] = source[i + 3];
            for (var channel = i; channel < i + 3; channel++)
                scratch[channel] = (byte)((source[channel] * alpha + byte.MaxValue / 2) / byte.MaxValue);
        }
        Upload(top, rows, scratch);
        ArrayPool<byte>.Shared.Return(scratch);
    }

    private void Upload(int top, int rows, ReadOnlySpan<byte> pixels, PixelFormat format = PixelFormat.Rgba)
    {
        // Rows of single bytes need not start at a multiple of four.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.TexSubImage2D(Target, 0, 0, top, (uint)size.Width, (uint)rows, format, PixelType.UnsignedByte, pixels);
    }
}
