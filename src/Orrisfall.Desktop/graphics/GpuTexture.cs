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

    // With the bias above the driver takes the whole picture only where a screen pixel spans fewer than 2^0.9 of its
    // pixels, but it judges that roughly: at exactly half the size, it surely takes the smaller picture.
    private const float SmallerPictureFrom = 0.5f * 1.01f;

    private static readonly TextureParameterName[] Swizzles =
    [
        TextureParameterName.TextureSwizzleR,
        TextureParameterName.TextureSwizzleG,
        TextureParameterName.TextureSwizzleB,
        TextureParameterName.TextureSwizzleA,
    ];

    private uint handle = gl.GenTexture();
    private (int Width, int Height) size;
    private int halvings;
    private float shownHere;
    private string name = "";
    private int pixelSize;
    private bool mipmaps;
    private bool canHalve;
    private bool isRepeated;
    private GLEnum shrinking;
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
        shownHere = Math.Max(shownHere, texture.TakeMostScreenPixels());
        var isNew = size != (texture.Width, texture.Height);
        if (isNew || halvings > 0 && shownHere > SmallerPictureFrom)
        {
            // A halved copy drawn larger is made whole again; it is halved again only at another place.
            Allocate(texture, isNew && CanHalve(texture) && shownHere is > 0 and <= SmallerPictureFrom ? 1 : 0);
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

    /// <summary>
    /// Whether the driver's copy of a picture may be halved where the interface draws it only at half its size or
    /// smaller, as icons made for a window twice the size of the interface's own: then the driver takes the first
    /// smaller picture of its mipmaps, and the whole picture, three quarters of the copy, is never looked at. Only an
    /// encoded picture with mipmaps, as wide and as tall as an even number of pixels, is halved, so that the half is
    /// made of the very pixels that the mipmaps would hold.
    /// </summary>
    private static bool CanHalve(Texture texture) =>
        texture is { Mipmaps: true, Encoded.Length: > 0, Width: > 1, Height: > 1 }
        && texture.Width % 2 == 0
        && texture.Height % 2 == 0;

    /// <summary>The game has moved to another place: what the copy needs is judged afresh by what is drawn there.</summary>
    public void BeginPlace() => shownHere = 0;

    /// <summary>
    /// The game has settled in the place that it moved to: a whole copy that it has drawn only at half its size or
    /// smaller since is halved, from its own first smaller picture, so without decoding it again.
    /// </summary>
    /// <returns>Whether it was halved.</returns>
    public unsafe bool Settle()
    {
        if (!canHalve || halvings > 0 || shownHere is <= 0 or > SmallerPictureFrom)
            return false;
        var (width, height) = (size.Width / 2, size.Height / 2);
        var half = ArrayPool<byte>.Shared.Rent(width * height * Texture.BytesPerPixel);
        gl.BindTexture(Target, handle);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        gl.GetTexImage(Target, 1, PixelFormat.Rgba, PixelType.UnsignedByte, half.AsSpan());
        halvings = 1;
        Describe();
        Renew();
        gl.TexImage2D(
            Target,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        SetSampling(isRepeated, shrinking);
        Upload(0, height, half);
        ArrayPool<byte>.Shared.Return(half);
        gl.GenerateMipmap(Target);
        return true;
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
    /// <returns>Whether the buffers were freed.</returns>
    public bool FreeIdleSurface(int calls)
    {
        if (surface is null)
            return false;
        var (drawn, smoothed) = surface.TakeUse();
        if (smoothed)
            idleSweeps = 0;
        else if (!isDrawnInto || drawn && surface.Bytes > 0)
            idleSweeps++;
        isDrawnInto = false;
        if (idleSweeps < calls)
            return false;
        surface.Dispose();
        (surface, idleSweeps) = (null, 0);
        return true;
    }

    public void Dispose()
    {
        surface?.Dispose();
        gl.DeleteTexture(handle);
        Live.Remove(this);
    }

    private unsafe void Allocate(Texture texture, int halvings)
    {
        surface?.Dispose();
        if (size != default)
            Renew();
        (surface, size, this.halvings) = (null, (texture.Width, texture.Height), halvings);
        (name, pixelSize, mipmaps, canHalve) = (texture.Name, texture.PixelSize, texture.Mipmaps, CanHalve(texture));
        Live.Add(this);
        Describe();
        var (width, height) = ((uint)texture.Width >> halvings, (uint)texture.Height >> halvings);
        var (stored, given) = FormatsOf(texture);
        gl.TexImage2D(Target, 0, stored, width, height, 0, given, PixelType.UnsignedByte, null);
        if (texture.IsCoverage)
        {
            // Coverage is white multiplied by alpha, so each channel reads the one byte that is kept.
            foreach (var channel in Swizzles)
                gl.TexParameter(Target, channel, (int)GLEnum.Red);
        }
        SetSampling(
            texture.Repeat,
            texture is { Mipmaps: true, IsTarget: false } ? GLEnum.LinearMipmapNearest : GLEnum.Linear
        );
    }

    private void SetSampling(bool repeats, GLEnum shrinking)
    {
        (isRepeated, this.shrinking) = (repeats, shrinking);
        var wrap = (int)(repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, wrap);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)shrinking);
        gl.TexParameter(Target, TextureParameterName.TextureLodBias, MipmapBias);
    }

    /// <summary>
    /// Swaps the driver's texture for a new one, bound. Given a new size, a texture was seen to keep its old storage as
    /// well, so a copy that changes its size starts afresh.
    /// </summary>
    private void Renew()
    {
        gl.DeleteTexture(handle);
        handle = gl.GenTexture();
        gl.BindTexture(Target, handle);
    }

    private void Describe()
    {
        var (width, height) = (size.Width >> halvings, size.Height >> halvings);
        Name = $"{name} {width}x{height}";
        Bytes = (long)width * height * pixelSize * (mipmaps ? 4 : 3) / 3;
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
        else if (halvings == 0)
            Upload(0, texture.Height, bitmap.GetPixelSpan());
        else
        {
            var half = ArrayPool<byte>.Shared.Rent(bitmap.ByteCount / 4);
            Halve(bitmap.GetPixelSpan(), texture.Width, texture.Height, half);
            Upload(0, texture.Height / 2, half);
            ArrayPool<byte>.Shared.Return(half);
        }
    }

    /// <summary>
    /// Averages each square of four pixels, whose colours are multiplied by alpha already, into one, rounding to the
    /// nearest: the first smaller picture of a texture's mipmaps.
    /// </summary>
    internal static void Halve(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> half)
    {
        var (stride, halfStride) = (width * Texture.BytesPerPixel, width / 2 * Texture.BytesPerPixel);
        for (var row = 0; row < height / 2; row++)
        {
            var upper = pixels.Slice(2 * row * stride, stride);
            var lower = pixels.Slice((2 * row + 1) * stride, stride);
            var target = half.Slice(row * halfStride, halfStride);
            for (var i = 0; i < halfStride; i++)
            {
                var left = i / Texture.BytesPerPixel * 2 * Texture.BytesPerPixel + i % Texture.BytesPerPixel;
                var right = left + Texture.BytesPerPixel;
                target[i] = (byte)((upper[left] + upper[right] + lower[left] + lower[right] + 2) / 4);
            }
        }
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
        var width = (uint)size.Width >> halvings;
        gl.TexSubImage2D(Target, 0, 0, top, width, (uint)rows, format, PixelType.UnsignedByte, pixels);
    }
}
