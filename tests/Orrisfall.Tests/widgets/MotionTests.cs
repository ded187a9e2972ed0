/*
 * Runs a bobbing widget for 72 frames at two display scales and samples its vertical offset in
 * screen pixels, to check that it lands on whole pixels and covers its full travel.
 */
namespace Orrisfall.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly WidgetBench bench = new();

    public void Dispose()
    {
        // Display is static, so a size set by one case would carry over into later tests.
        Display.Resize(Display.DesignWidth, Display.DesignHeight);
        bench.Dispose();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_bob_moves_in_whole_pixels_and_leaves_the_picture_as_it_was_between_them(float scale)
    {
        Display.Resize(MathX.RoundToInt(Display.DesignWidth * scale), MathX.RoundToInt(Display.DesignHeight * scale));
        bench.Show(Kit.Slot(out var slot, 40).Bob(y: 5, duration: 0.6f));
        var widget = slot.Require<Widget>();
        var seen = new List<float>();
        for (var frame = 0; frame < 72; frame++)
        {
            bench.Step();
            seen.Add(widget.Offset.Y * Display.Scale);
        }

        Assert.All(seen, pixels => Assert.Equal(MathF.Round(pixels), pixels, 0.001f));
        Assert.Equal(0, seen.Min(), 0.001f);
        Assert.Equal(5 * Display.Scale, seen.Max(), 0.5f);
        // Over a second and a fifth at sixty frames a second, a sway of a few pixels holds still in most frames.
        var moves = seen.Zip(seen.Skip(1)).Count(pair => pair.First != pair.Second);
        // Each pixel of travel is one move, and 72 frames cover two 0.6 second passes. At a
        // Display.Scale of 1.5 the travel is 7.5 pixels, so 12 to 18 moves pass.
        Assert.InRange(moves, 2 * MathF.Floor(5 * Display.Scale) - 2, 2 * MathF.Ceiling(5 * Display.Scale) + 2);
        Assert.Equal(0, widget.Offset.X);
    }
}
