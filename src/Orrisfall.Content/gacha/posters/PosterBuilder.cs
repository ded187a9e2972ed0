/*
 * Turns the table of posters into textures, a tall poster and a small tab for each entry. Build
 * first has Likeness illustrate the units, then paints every poster and tab from those shared
 * images and disposes of them at the end. Add owns the bitmap and files the result under each
 * language, while the Paint methods only draw on the canvas they are given.
 */
using SkiaSharp;

namespace Orrisfall.Content;

/// <summary>Paints the gachas' posters and tabs from the illustrations of their units. The screen adds the words.</summary>
internal sealed class PosterBuilder : ContentBuilder
{
    private const int RayCount = 14;
    /// <summary>
    /// Each prefix goes straight into the path before "gacha/", so a new language must bring its
    /// own closing slash.
    /// </summary>
    private static readonly string[] Languages = ["", "English/", "Japanese/", "Korean/"];
    private static readonly SKSizeI PosterSize = new(1000, 1120);
    /// <summary>
    /// PaintPoster and PaintTab place things in fixed pixels that suit these two sizes, so change
    /// them together.
    /// </summary>
    private static readonly SKSizeI TabSize = new(440, 184);

    /// <summary>The first unit is the star, and any others stand at its sides.</summary>
    private static readonly (string Name, Rgb Color, int[] Units)[] Posters =
    [
        ("first", 0x58A8E8, [1, 3, 4]),
        ("welcome", 0xF0A030, [33, 10, 29]),
        ("company", 0x7860E0, [4, 3, 9]),
        ("company_2", 0x3890C0, [9, 30, 35]),
        ("pedlar", 0xC89038, [36]),
        ("foxfire", 0xE04858, [27]),
        ("frost", 0x48A0E8, [29, 30, 33]),
        ("frost_2", 0xD85848, [30, 33, 29]),
        ("frost_3", 0xE8A838, [33, 29, 30]),
        ("rooftops", 0x5058C0, [10]),
        ("imp", 0xA040C0, [34]),
        ("grove", 0x40A068, [35]),
    ];

    public override void Build(ContentOutput output)
    {
        // The table names 26 units but only 12 different ones. Distinct saves the repeated
        // painting, and ToDictionary would throw on a repeated id.
        var figures = Posters
            .SelectMany(poster => poster.Units)
            .Distinct()
            .AsParallel()
            .ToDictionary(id => id, Illustrate);
        var bundle = output.Remote("gacha_posters");
        foreach (var (name, color, units) in Posters)
        {
            Add(bundle, name, PosterSize, canvas => PaintPoster(canvas, color, [.. units.Select(id => figures[id])]));
            Add(bundle, name + "_tab", TabSize, canvas => PaintTab(canvas, color, figures[units[0]]));
        }
        // Only now is no image needed any more: unit 3, for one, stands on both "first" and
        // "company".
        foreach (var figure in figures.Values)
            figure.Dispose();
    }

    private static SKImage Illustrate(int unitId)
    {
        using var bitmap = new Likeness(unitId).Illustration();
        return SKImage.FromBitmap(bitmap);
    }

    private static void Add(BundleContent bundle, string name, SKSizeI size, Action<SKCanvas> paint)
    {
        // The bitmap is not cleared, because both painters begin with a sunburst that covers the
        // whole canvas.
        using var bitmap = new SKBitmap(size.Width, size.Height);
        using var canvas = new SKCanvas(bitmap);
        paint(canvas);
        var texture = Textures.Encode(name, bitmap);
        foreach (var language in Languages)
            bundle.Add($"Banner/{language}gacha/{name}.png", texture);
    }

    /// <summary>
    /// Exactly three units make a group, with the star drawn last to stand in front. Any other
    /// number shows the first unit alone, and larger.
    /// </summary>
    private static void PaintPoster(SKCanvas canvas, Rgb color, SKImage[] figures)
    {
        PaintSunburst(canvas, color, new(500, 540), 820);
        if (figures is [var star, var left, var right])
        {
            Draw(canvas, left, new(185, 470), 520);
            Draw(canvas, right, new(815, 470), 520);
            Draw(canvas, star, new(500, 610), 700);
        }
        else
            Draw(canvas, figures[0], new(500, 560), 900);
    }

    /// <summary>
    /// The figure spans y from -37 to 293 on a tab 184 high, so its lower part is cut off and the
    /// upper part fills the tab.
    /// </summary>
    private static void PaintTab(SKCanvas canvas, Rgb color, SKImage figure)
    {
        PaintSunburst(canvas, color, new(350, 90), 400);
        Draw(canvas, figure, new(360, 128), 330);
    }

    /// <summary>
    /// The radius should reach the farthest corner, since the rays end there: on a poster that
    /// corner is about 766 away and the radius is 820; on a tab, 362 and 400.
    /// </summary>
    private static void PaintSunburst(SKCanvas canvas, Rgb color, SKPoint centre, float radius)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = Radial(Of(color.Lighter(0.6f)), Of(color), Of(color.Darker(0.7f)));
        canvas.DrawPaint(paint);
        paint.Shader = Radial(SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0));
        var reach = SKRect.Create(centre.X - radius, centre.Y - radius, radius * 2, radius * 2);
        // Each ray sweeps 150 / 14 = 10.7 degrees out of a step of 25.7, leaving 15 degrees of
        // plain ground between rays.
        for (var ray = 0; ray < RayCount; ray++)
            canvas.DrawArc(reach, 360f * ray / RayCount, 150f / RayCount, useCenter: true, paint);

        SKShader Radial(params SKColor[] colors) =>
            SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp);
    }

    private static void Draw(SKCanvas canvas, SKImage figure, SKPoint centre, float size) =>
        canvas.DrawImage(
            figure,
            SKRect.Create(centre.X - size / 2, centre.Y - size / 2, size, size),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );

    private static SKColor Of(Rgb color) => (SKColor)new SKColorF(color.Value.X, color.Value.Y, color.Value.Z);
}
