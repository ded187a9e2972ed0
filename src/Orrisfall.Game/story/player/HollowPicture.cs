/*
 * Draws a picture as four strips around a rectangle given in its own local coordinates, leaving
 * that rectangle bare; without a rectangle or a texture it draws as its base does.
 */
namespace Orrisfall.Game;

/// <summary>A picture with a rectangle left undrawn, for another to fill.</summary>
internal sealed class HollowPicture : Picture
{
    public Rect? Hole { get; set; }

    protected override void Draw(in Painter painter)
    {
        if (Hole is not { } hole || Texture is not { } texture)
        {
            base.Draw(painter);
            return;
        }
        var whole = LocalRect;
        ReadOnlySpan<Rect> around =
        [
            Rect.FromCorners(whole.Min, new(whole.XMax, hole.Y)),
            Rect.FromCorners(new(whole.X, hole.YMax), whole.Max),
            Rect.FromCorners(new(whole.X, hole.Y), new(hole.X, hole.YMax)),
            Rect.FromCorners(new(hole.XMax, hole.Y), new(whole.XMax, hole.YMax)),
        ];
        foreach (var part in around)
        {
            // Texture coordinates count down from whole.YMax, so the strip touching that edge
            // starts at 0.
            var corner = new Vector2(part.X - whole.X, whole.YMax - part.YMax) / Size;
            painter.Quad(texture, part, Rect.FromCorners(corner, corner + part.Size / Size), Color);
        }
    }
}
