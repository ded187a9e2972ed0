using Silk.NET.OpenGL;

namespace Orrisfall.Desktop;

/// <summary>
/// Finds out whether the window's framebuffer keeps its picture through a swap, which the window system does not say.
/// Before a frame is drawn, rows of what the window holds are read back and compared with the picture last copied into
/// it whole. A window that differs does not keep it; one that matches does only when that picture differs from the one
/// before, as a window that swaps between two buffers would otherwise match as well.
/// </summary>
internal sealed class KeptWindowCheck(GL gl)
{
    private const int MatchesNeeded = 3;
    private const int MostChecks = 120;
    private const int RowsCompared = 32;

    private byte[] before = [];
    private int checks;
    private int matches;

    /// <summary>Whether the window keeps its picture, once known.</summary>
    public bool? IsKept { get; private set; }

    /// <summary>
    /// Compares the window with the surface that was copied into it whole in the frame before, filling all of it, or
    /// learns nothing when there is none.
    /// </summary>
    public void Check(Surface? copied)
    {
        if (IsKept is not null)
            return;
        if (copied is null)
        {
            before = [];
            return;
        }
        // Rows spread over the picture: reading all of it in each of these frames would hold up the start.
        var (width, height) = (copied.Width, copied.Height);
        var (row, rows) = (width * 4, Math.Min(height, RowsCompared));
        var (picture, window) = (new byte[rows * row], new byte[rows * row]);
        for (var i = 0; i < rows; i++)
        {
            var y = (2 * i + 1) * height / (2 * rows);
            // Reading the surface's row binds its own framebuffer, so the window's is bound again for each row.
            copied.ReadRow(y, picture.AsSpan(i * row, row));
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
            var shown = window.AsSpan((rows - 1 - i) * row, row);
            gl.ReadPixels(0, height - 1 - y, (uint)width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, shown);
        }
        IsKept = Judge(window, picture, before, width, ref matches);
        if (IsKept is null && ++checks >= MostChecks)
            IsKept = false;
        before = IsKept is null ? picture : [];
    }

    /// <summary>
    /// Judges one read-back: the window's rows, from the bottom up, against the same rows of the picture copied into it
    /// and of the one copied in the frame before that (empty if none), from the top down; colour only.
    /// </summary>
    internal static bool? Judge(
        ReadOnlySpan<byte> window,
        ReadOnlySpan<byte> picture,
        ReadOnlySpan<byte> before,
        int width,
        ref int matches
    )
    {
        var row = width * 4;
        var height = picture.Length / row;
        for (var y = 0; y < height; y++)
            if (!SameColour(window.Slice((height - 1 - y) * row, row), picture.Slice(y * row, row)))
                return false;
        if (before.Length == picture.Length && !SameColour(before, picture))
            matches++;
        return matches >= MatchesNeeded ? true : null;
    }

    private static bool SameColour(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        for (var i = 0; i < a.Length; i += 4)
            if (!a.Slice(i, 3).SequenceEqual(b.Slice(i, 3)))
                return false;
        return true;
    }
}
