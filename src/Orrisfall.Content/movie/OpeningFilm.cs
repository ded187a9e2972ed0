/*
 * Draws any moment of the film from the time alone, so frames can be made in any order. The
 * constructor renders the needed backdrops, the logo and the figures once, and Shoot only reads
 * them, with a bitmap and canvas of its own for each call, which lets threads share one film.
 * Shoot walks the shot list, hands each shot that is visible at that time to DrawShot, and encodes
 * the result. Positions and sizes are shares of the frame, measured from its centre.
 */
using Orrisfall.Game;
using SkiaSharp;

namespace Orrisfall.Content;

/// <summary>The opening movie's pictures: slow zooms on the game's places, with its figures sliding in.</summary>
internal sealed class OpeningFilm
{
    public const int Width = 432;
    public const int Height = 768;

    private const int Quality = 68;
    private const float DissolveSeconds = 0.35f;
    private const float EntranceSeconds = 0.7f;
    private const int PetalCount = 22;
    private const string Logo = "logo";

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private static readonly SKColor Spring = new(0xFFC9A6FF);
    private static readonly SKColor Dust = new(0xFFFFF0B8);

    /// <summary>
    /// The shots play in this order. The list must stay below Spring and Dust, because static
    /// fields are set in textual order and the shots copy those colours. A player id may appear
    /// only once in the whole list, since the figures are keyed by it.
    /// </summary>
    private static readonly Shot[] Shots =
    [
        new("meadow", 2, Spring),
        new("terrace", 2.6f, Dust, new Player(8, 0, 0, 1.15f)),
        new("forest", 1.3f, Dust, new Player(12, -0.04f, 0.04f, 1.1f)),
        new("shore", 1.3f, Dust, new Player(6, 0.04f, 0.04f, 1.1f)),
        new("canyon", 1.3f, Dust, new Player(7, -0.04f, 0.04f, 1.1f)),
        new("grounds", 3, Spring, new(3, -0.24f, -0.14f, 0.7f), new(4, 0.24f, -0.1f, 0.7f), new(2, 0, 0.17f, 0.9f)),
        new("meadow", 3.2f, Spring, new Player(1, 0, 0.2f, 0.8f)) { ShowsLogo = true },
    ];

    /// <summary>
    /// Backdrops are picked by name, so a place that two shots share, such as the meadow, is
    /// rendered once.
    /// </summary>
    private readonly Dictionary<string, SKImage> drawings = new ArtLibrary()
        .Pictures("builtin")
        .AsParallel()
        .Where(drawing => drawing.Name == Logo || Shots.Any(shot => shot.Backdrop == drawing.Name))
        .ToDictionary(drawing => drawing.Name, drawing => Freeze(drawing.Render(1)));

    private readonly Dictionary<int, SKImage> figures = Shots
        .SelectMany(shot => shot.Players)
        .AsParallel()
        .ToDictionary(player => player.Id, player => Freeze(new Likeness(player.Id).Illustration()));

    /// <summary>
    /// Dissolves add nothing, because each one overlaps the start of the next shot: the sum is 14.7
    /// seconds.
    /// </summary>
    public static float Length => Shots.Sum(shot => shot.Seconds);

    /// <summary>The frame at a moment, as a JPEG file.</summary>
    public byte[] Shoot(float time)
    {
        using var frame = Drawing.NewBitmap(Width, Height);
        using var canvas = new SKCanvas(frame);
        canvas.Clear(SKColors.Black);
        canvas.Translate(Width / 2f, Height / 2f);
        var start = 0f;
        foreach (var shot in Shots)
        {
            // A shot stays for the length of a dissolve after its end, while the next one fades in
            // on top. At 2.1 seconds the meadow is still drawn, and the terrace covers it with an
            // opacity of 0.1 / 0.35, about 0.29. The time left in the film caps the opacity too,
            // so the last shot fades to black.
            if (time >= start && time < start + shot.Seconds + DissolveSeconds)
                DrawShot(canvas, shot, time - start, Math.Min(time - start, Length - time) / DissolveSeconds);
            start += shot.Seconds;
        }
        using var file = frame.Encode(SKEncodedImageFormat.Jpeg, Quality);
        return file.ToArray();
    }

    private void DrawShot(SKCanvas canvas, Shot shot, float time, float opacity)
    {
        // The layer gathers the whole shot before the opacity applies. Fading each picture by
        // itself would let the backdrop show through the figures.
        using var layer = Translucent(opacity);
        canvas.SaveLayer(layer);
        // The zoom starts slightly wider than the frame and grows by 4% of the frame's width each
        // second.
        DrawPicture(canvas, drawings[shot.Backdrop], Vector2.Zero, 1.01f + 0.04f * time, 1);
        foreach (var (index, player) in shot.Players.Index())
        {
            // Figures enter one after another: the first starts at 0.15 seconds, and the third at
            // 0.75, settling at 1.45.
            var arrival = Arrival(time - 0.15f - 0.3f * index);
            // A centred figure rises from below, as y grows downwards; the others slide in from
            // their own side.
            var from = player.X == 0 ? new Vector2(0, 0.25f) : new Vector2(MathF.Sign(player.X) * 0.8f, 0);
            var bob = new Vector2(0, 0.008f * MathF.Sin(3 * time + index));
            DrawPicture(
                canvas,
                figures[player.Id],
                new Vector2(player.X, player.Y) + from * (1 - arrival) + bob,
                player.Size,
                arrival
            );
        }
        // The logo waits half a second, then shrinks from 1.3 to 0.92 of the frame's width as it
        // appears.
        if (shot.ShowsLogo)
            DrawPicture(
                canvas,
                drawings[Logo],
                new(0, -0.2f),
                1.3f - 0.38f * Arrival(time - 0.5f),
                Arrival(time - 0.5f)
            );
        DrawPetals(canvas, shot.Petals, time);
        canvas.Restore();
    }

    /// <summary>
    /// The clamp holds a picture at its start before its turn and at rest afterwards.
    /// </summary>
    private static float Arrival(float time) => Ease.OutQuartic(Math.Clamp(time / EntranceSeconds, 0, 1));

    /// <summary>The centre, from the frame's, and the width are shares of the frame.</summary>
    private static void DrawPicture(SKCanvas canvas, SKImage picture, Vector2 centre, float width, float opacity)
    {
        // Both sides scale with the frame's width, which keeps the picture's proportions.
        var size = new Vector2(1, (float)picture.Height / picture.Width) * width * Width;
        var corner = centre * new Vector2(Width, Height) - size / 2;
        using var paint = Translucent(opacity);
        canvas.DrawImage(picture, SKRect.Create(corner.X, corner.Y, size.X, size.Y), Smooth, paint);
    }

    private static void DrawPetals(SKCanvas canvas, SKColor colour, float time)
    {
        using var paint = new SKPaint { Color = colour.WithAlpha(220), IsAntialias = true };
        for (var petal = 0; petal < PetalCount; petal++)
        {
            // Multiples of irrational numbers spread evenly without a pattern.
            var (across, down) = (petal * 0.618f % 1, petal * 0.414f % 1);
            // The remainder sends a petal that leaves the bottom back to the top. The path is 1.05
            // frame heights long, so the jump happens about 19 pixels outside the frame, while a
            // petal reaches at most 10 from its centre.
            var fall = (down + time * (0.1f + 0.1f * across)) % 1;
            canvas.Save();
            canvas.Translate(
                (across - 0.5f) * Width + 22 * MathF.Sin(2 * time + petal),
                (fall - 0.5f) * Height * 1.05f
            );
            canvas.RotateDegrees(petal * 47 + time * 120);
            canvas.DrawOval(0, 0, 5 + 5 * down, 2 + 2.5f * MathF.Abs(MathF.Sin(3 * time + petal)), paint);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Only the alpha matters to the layers and pictures drawn with this. The clamp comes before
    /// the cast because callers pass values beyond 1, which would wrap round in a byte.
    /// </summary>
    private static SKPaint Translucent(float opacity) =>
        new() { Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(opacity, 0, 1))) };

    /// <summary>
    /// Takes over the bitmap and disposes it, so a caller must not use it afterwards.
    /// </summary>
    private static SKImage Freeze(SKBitmap bitmap)
    {
        using (bitmap)
            return SKImage.FromBitmap(bitmap);
    }

    private sealed record Player(int Id, float X, float Y, float Size);

    private sealed record Shot(string Place, float Seconds, SKColor Petals, params Player[] Players)
    {
        public bool ShowsLogo { get; init; }
        public string Backdrop => $"Backdrop/{Place}";
    }
}
