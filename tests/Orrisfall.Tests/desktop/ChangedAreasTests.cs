using Orrisfall.Desktop;

namespace Orrisfall.Tests;

public sealed class ChangedAreasTests
{
    [Fact]
    public void Scattered_changes_are_covered_by_whole_cells_without_filling_the_room_between_them()
    {
        var cases = new (PixelBox[] Boxes, PixelBox[] Areas)[]
        {
            // A box inside one cell takes the whole cell.
            ([new(3, 3, 5, 5)], [new(0, 0, 16, 16)]),
            // Two far apart stay apart, where joining them would draw all between.
            ([new(1, 1, 4, 4), new(50, 40, 52, 45)], [new(0, 0, 16, 16), new(48, 32, 64, 48)]),
            // Runs of the same cells stack into one area; a wider run above starts one of its own.
            ([new(0, 0, 40, 10), new(0, 10, 10, 40)], [new(0, 0, 48, 16), new(0, 16, 16, 48)]),
            // Overlapping boxes give no overlapping areas.
            ([new(0, 0, 20, 20), new(10, 10, 30, 30)], [new(0, 0, 32, 32)]),
            // Cells past the surface's edge are cut off there; an empty box covers nothing.
            ([new(60, 40, 70, 50), new(5, 5, 5, 9)], [new(48, 32, 70, 50)]),
        };
        foreach (var (boxes, areas) in cases)
            Assert.Equal(areas, ChangedAreas.Cover([.. boxes], new PixelBox(0, 0, 70, 50), cell: 16));
    }
}
