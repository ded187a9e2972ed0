namespace Orrisfall.Widgets;

/// <summary>Places children in lines of equally wide cells. Each line is as high as its highest child.</summary>
public sealed class GridArrangement(int columns) : Arrangement
{
    /// <summary>Centres a last line that is not full.</summary>
    public bool CentersLastLine { get; set; }

    protected override Vector2 MeasureFlow(float maxWidth)
    {
        var cell = Math.Min(CellWidth(maxWidth), Flow.Max(child => Wanted(child, float.PositiveInfinity).X));
        return new((cell + Gap) * columns - Gap, Flow.Chunk(columns).Sum(line => HeightOf(line, cell) + Gap) - Gap);
    }

    protected override void ArrangeFlow(Rect area)
    {
        var (cell, y) = (CellWidth(area.Width), area.YMax);
        foreach (var line in Flow.Chunk(columns))
        {
            var height = HeightOf(line, cell);
            var x = area.X + (CentersLastLine ? (columns - line.Length) * (cell + Gap) / 2 : 0);
            for (var index = 0; index < line.Length; index++)
                Place(line[index], new(x + index * (cell + Gap), y - height, cell, height));
            y -= height + Gap;
        }
        Overflow = Math.Max(0, area.Y - y - Gap);
    }

    private float CellWidth(float width) => (width + Gap) / columns - Gap;

    private static float HeightOf(Widget[] line, float cell) => line.Max(child => Wanted(child, cell).Y);
}
