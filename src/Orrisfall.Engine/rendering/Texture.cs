namespace Orrisfall.Engine;

/// <summary>
/// A picture: raw pixels, an encoded image or a camera's target. Texture coordinate (0, 0) is its top left corner.
/// </summary>
public sealed class Texture : Asset
{
    public const int BytesPerPixel = 4;

    public int Width;
    public int Height;

    /// <summary>
    /// RGBA with straight alpha, or one byte of coverage if <see cref="IsCoverage"/>; top row first. Call
    /// <see cref="MarkChanged()"/> after writing to it.
    /// </summary>
    public byte[] Pixels = [];

    /// <summary>
    /// Each pixel is one byte, how much of it is covered, and the picture is white: a quarter of the memory for glyphs
    /// and shapes, which are tinted when drawn. Such textures are made by code, never loaded.
    /// </summary>
    [NonSerialized]
    public bool IsCoverage;

    /// <summary>A PNG or JPEG file that stands in for <see cref="Pixels"/>; it is decoded only when drawn.</summary>
    public byte[] Encoded = [];

    /// <summary>Tiles beyond the edges instead of stretching the border.</summary>
    public bool Repeat;

    /// <summary>Keeps the picture smooth when it is drawn far smaller than it is.</summary>
    public bool Mipmaps;

    /// <summary>
    /// Notes that one of its pixels covers so many screen pixels across where the interface draws it now. A picture that
    /// is drawn only at half its size or smaller needs less than all its detail in the driver.
    /// </summary>
    public void ShownAt(float screenPixels) => mostScreenPixels = Math.Max(mostScreenPixels, screenPixels);

    /// <summary>
    /// For the renderer: the most screen pixels across that one of its pixels has covered since it last asked, or 0 if
    /// nothing has said.
    /// </summary>
    public float TakeMostScreenPixels()
    {
        var most = mostScreenPixels;
        mostScreenPixels = 0;
        return most;
    }

    /// <summary>A camera draws into it (<see cref="Camera.Target"/>), so it has no pixels of its own.</summary>
    public bool IsTarget;

    private int changedTop = int.MaxValue;
    private int changedBottom;
    private float mostScreenPixels;

    public Texture() { }

    /// <summary>A texture of the given pixels, or a transparent one.</summary>
    public Texture(int width, int height, byte[]? pixels = null)
    {
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * BytesPerPixel];
    }

    /// <summary>A blank texture of one byte a pixel: see <see cref="IsCoverage"/>.</summary>
    public static Texture Coverage(int width, int height) =>
        new()
        {
            Width = width,
            Height = height,
            Pixels = new byte[width * height],
            IsCoverage = true,
        };

    /// <summary>The bytes of a pixel in <see cref="Pixels"/>.</summary>
    public int PixelSize => IsCoverage ? 1 : BytesPerPixel;

    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]) { Name = "White" };

    public static Texture FromEncoded(int width, int height, byte[] file) =>
        new()
        {
            Width = width,
            Height = height,
            Encoded = file,
        };

    public static Texture Target(int width, int height) =>
        new()
        {
            Width = width,
            Height = height,
            IsTarget = true,
        };

    /// <summary>Overwrites a rectangle with tightly packed rows, of RGBA or of coverage.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        var stride = width * PixelSize;
        for (var row = 0; row < height; row++)
            rgba.Slice(row * stride, stride).CopyTo(Pixels.AsSpan(((y + row) * Width + x) * PixelSize));
        MarkChanged(y, height);
    }

    public void MarkChanged() => MarkChanged(0, Height);

    /// <summary>Counts the changes, so that a copy made from the picture can tell that it is out of date.</summary>
    public int Version { get; private set; }

    public void MarkChanged(int top, int rows)
    {
        Version++;
        changedTop = Math.Min(changedTop, top);
        changedBottom = Math.Max(changedBottom, top + rows);
    }

    /// <summary>For the renderer: the rows changed since it last asked.</summary>
    public (int Top, int Rows) TakeChanges()
    {
        var changes = changedBottom > changedTop ? (changedTop, changedBottom - changedTop) : (0, 0);
        (changedTop, changedBottom) = (int.MaxValue, 0);
        return changes;
    }
}
