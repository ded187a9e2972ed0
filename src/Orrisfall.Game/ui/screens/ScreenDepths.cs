namespace Orrisfall.Game;

/// <summary>
/// Orders a new screen's panels above those of the screens still shown. Only panels with a depth of their own count:
/// one without is drawn as part of the panel above it.
/// </summary>
public static class ScreenDepths
{
    /// <summary>Numbers the panels of <paramref name="screen"/>, hidden ones included, in tree order.</summary>
    /// <param name="active">The root panels of every shown screen, the new one included.</param>
    /// <param name="baseDepth">The depth of the layer that the screens hang under.</param>
    public static void Stack(Panel screen, IEnumerable<Panel> active, int baseDepth)
    {
        var first = Offset(active) + baseDepth;
        var layers = Layers(screen, includeHidden: true);
        for (var i = 0; i < layers.Count; i++)
            layers[i].Depth = first + i;
    }

    private static int Offset(IEnumerable<Panel> active)
    {
        var offset = 1;
        foreach (var screen in active)
        {
            var layers = Layers(screen, includeHidden: false);
            var bound = offset;
            foreach (var layer in layers)
                if (layer.Depth >= bound)
                    bound++;
            offset = Math.Max(offset, bound + layers.Count);
        }
        return offset;
    }

    /// <summary>The screen's own panel first, then those below it that are ordered by their depth.</summary>
    private static List<Panel> Layers(Panel screen, bool includeHidden) =>
        [
            .. screen
                .Object.GetAllInChildren<Panel>(includeHidden)
                .Where(panel => panel == screen || (panel.Owner == panel && (includeHidden || panel.Enabled))),
        ];
}
