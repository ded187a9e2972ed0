/*
 * Rebuilds the numbered sheets in the gallery's folder from the pictures saved there. The outer
 * Write clears the old sheets and deals out the names ten at a time; the inner one draws and saves
 * a single sheet. Each sheet has its own bitmap and its own file, which lets them be made in
 * parallel.
 */
using SkiaSharp;

namespace Orrisfall.Dev;

/// <summary>Lays the gallery's pictures side by side, to look through many at once.</summary>
internal static class ContactSheets
{
    private const int Columns = 5;
    private const int Rows = 2;
    private const int Width = 384;
    private const int Height = 683;
    private const int Caption = 26;
    private const int Gap = 6;

    public static void Write(string folder, IEnumerable<string> names)
    {
        // A run with fewer pictures makes fewer sheets, and the higher numbers of an earlier run
        // would otherwise stay.
        foreach (var old in Directory.GetFiles(folder, "sheet-*.png"))
            File.Delete(old);
        // GalleryView.Take also reports a view that failed before its picture was saved, so a name
        // may have no file.
        var pictures = names.Select(name => Path.Combine(folder, $"{name}.png")).Where(File.Exists);
        Parallel.ForEach(
            pictures.Chunk(Columns * Rows).Index(),
            sheet => Write(Path.Combine(folder, $"sheet-{sheet.Index + 1:00}.png"), sheet.Item)
        );
    }

    private static void Write(string path, string[] pictures)
    {
        // Rounds the rows up and trims a short sheet: 7 pictures take 5 columns and (7 + 4) / 5 =
        // 2 rows, 3 take 3 columns and 1 row.
        var (columns, rows) = (Math.Min(pictures.Length, Columns), (pictures.Length + Columns - 1) / Columns);
        using var sheet = new SKBitmap(columns * (Width + Gap), rows * (Height + Caption));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 17);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(SKColors.Black);
        foreach (var (index, picture) in pictures.Index())
        {
            // Fills row by row: index 7 is column 2 of row 1, at x = 780 and y = 709.
            var (x, y) = (index % Columns * (Width + Gap), index / Columns * (Height + Caption));
            using var image = SKImage.FromEncodedData(picture);
            canvas.DrawText(Path.GetFileNameWithoutExtension(picture), x + 4, y + 19, SKTextAlign.Left, font, ink);
            canvas.DrawImage(
                image,
                SKRect.Create(x, y + Caption, Width, Height),
                new SKSamplingOptions(SKCubicResampler.Mitchell)
            );
        }
        using var file = File.Create(path);
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
