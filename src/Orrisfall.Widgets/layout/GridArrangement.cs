namespace Orrisfall.Widgets;

/// <summary>Places children in lines of equally wide cells. Each line is as high as its highest child.</summary>
public sealed class GridArrangement(int columns) : Arrangement
{
    /// <summary>Centres a last line that is not full.</summary>
    public bool CentersLastLine { get; set; }

    /// <summary>
    /// Keeps the height of this many lines, a missing line as high as the first, and centres fewer lines down the
    /// middle of it.
    /// </summary>
    public int MinLines { get; set; }

    protected override Vector2 MeasureFlow(float maxWidth)
    {
        var cell = Math.Min(CellWidth(maxWidth), Flow.Max(child => Wanted(child, float.PositiveInfinity).X));
        var lines = Flow.Chunk(columns).Sum(line => HeightOf(line, cell) + Gap) - Gap;
        return new((cell + Gap) * columns - Gap, lines + MissingHeight(cell));
    }

    protected override void ArrangeFlow(Rect area)
    {
        var cell = CellWidth(area.Width);
        var missing = MissingHeight(cell);
        var y = area.YMax - missing / 2;
        foreach (var line in Flow.Chunk(columns))
        {
            var height = HeightOf(line, cell);
            var x = area.X + (CentersLastLine ? (columns - line.Length) * (cell + Gap) / 2 : 0);
            for (var index = 0; index < line.Length; index++)
                Place(line[index], new(x + index * (cell + Gap), y - height, cell, height));
            y -= height + Gap;
        }
        Overflow = Math.Max(0, area.Y - (y - missing / 2) - Gap);
    }

    /// <summary>The height of the lines short of <see cref="MinLines"/>, with their gaps.</summary>
    private float MissingHeight(float cell)
    {
        var lines = (Flow.Count + columns - 1) / columns;
        return lines is 0 || lines >= MinLines
            ? 0
            : (MinLines - lines) * (HeightOf([.. Flow.Take(columns)], cell) + Gap);
    }

    private float CellWidth(float width) => (width + Gap) / columns - Gap;

    private static float HeightOf(Widget[] line, float cell) => line.Max(child => Wanted(child, cell).Y);
}
