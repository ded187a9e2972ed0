/*
 * Shows a mask on the picture of its own object and darkens it at random places. A stamp keeps the
 * darker of mask and brush in each colour channel, so the mask never gets lighter and white parts
 * of the brush leave no trace.
 */
namespace Orrisfall.Game;

/// <summary>Tests changing a texture while it is shown: each release of the pointer stamps a brush into a white mask.</summary>
public sealed class MaskingTestScript : Component
{
    private const int Side = 64;
    private const int ColorChannels = 3;

    public Texture Brush = Texture.White;

    public Texture Mask { get; } =
        new(Side, Side, [.. Enumerable.Repeat(byte.MaxValue, Side * Side * Texture.BytesPerPixel)]);

    protected override void OnFirstFrame() => Get<Picture>()?.Texture = Mask;

    protected override void OnUpdate()
    {
        // The place is random, not that of the pointer. Taking off half the brush centres it
        // there, so left and top can be negative.
        if (Input.PointerReleased)
            Stamp(Rand.Range(0, Side) - Brush.Width / 2, Rand.Range(0, Side) - Brush.Height / 2);
    }

    private static Span<byte> PixelOf(Texture texture, int x, int y) =>
        texture.Pixels.AsSpan((y * texture.Width + x) * Texture.BytesPerPixel, ColorChannels);

    private void Stamp(int left, int top)
    {
        // Clips the brush to the mask: with left at -10 and a brush 32 wide, x runs from 0 to 21
        // and reads brush columns 10 to 31.
        for (var y = Math.Max(top, 0); y < Math.Min(top + Brush.Height, Side); y++)
        for (var x = Math.Max(left, 0); x < Math.Min(left + Brush.Width, Side); x++)
        {
            var mask = PixelOf(Mask, x, y);
            var brush = PixelOf(Brush, x - left, y - top);
            for (var channel = 0; channel < ColorChannels; channel++)
                mask[channel] = Math.Min(mask[channel], brush[channel]);
        }
        Mask.MarkChanged();
    }
}
