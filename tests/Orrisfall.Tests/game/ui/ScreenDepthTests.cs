/*
 * Checks how ScreenDepths.Stack renumbers a screen's panels, first for one screen stacked three
 * times, then for one laid over another. Screen builds a root panel, adds a child panel for each
 * further depth and enters the whole into the bench's world. Layers reads the resulting depths
 * back in tree order.
 */
namespace Orrisfall.Tests;

public sealed class ScreenDepthTests : IDisposable
{
    private readonly WidgetBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_screen_numbers_its_panels_from_above_the_active_ones_and_settles_on_reuse()
    {
        var screen = Screen(0, 1, 2);
        var hidden = screen.Object.AddChild("Hidden");
        var hiddenPanel = hidden.Add(new Panel { Depth = 40 });
        hidden.SetActive(false);
        var inline = screen.Object.AddChild("List").Add(new Panel { Clips = true, StaysInline = true });

        // The first pass starts from 0, 1, 2 and the hidden 40, the second from 6 to 9, so the
        // numbers may still move once. The third must repeat 7, or a reused screen would keep
        // climbing.
        foreach (var expected in new[] { 6, 7, 7 })
        {
            ScreenDepths.Stack(screen, [screen], baseDepth: 0);
            Assert.Equal(
                [expected, expected + 1, expected + 2, expected + 3],
                [.. Layers(screen).Select(panel => panel.Depth)]
            );
        }
        Assert.Equal(10, hiddenPanel.Depth);
        Assert.Equal(screen.Depth, inline.Depth);
    }

    [Fact]
    public void A_screen_laid_over_another_lies_above_all_of_its_panels()
    {
        var below = Screen(10, 30, 31);
        var over = Screen(0);
        ScreenDepths.Stack(over, [below, over], baseDepth: 5);
        // The panels below lift the count from 1 to 4 and bound it at 4 + 3; the new one's own panel adds 1.
        Assert.Equal(5 + 8, over.Depth);
    }

    /// <summary>
    /// Inline panels share the screen's own depth and would break the consecutive run.
    /// </summary>
    private static IEnumerable<Panel> Layers(Panel screen) =>
        screen.Object.GetAllInChildren<Panel>(includeInactive: true).Where(panel => !panel.StaysInline);

    private Panel Screen(params int[] depths)
    {
        var root = new SceneObject("Screen");
        var panel = root.Add(new Panel { Depth = depths[0] });
        foreach (var depth in depths.Skip(1))
            root.AddChild("Layer" + depth).Add(new Panel { Depth = depth });
        root.EnterWorld(bench.Root);
        return panel;
    }
}
