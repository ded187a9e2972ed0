/*
 * Derives the grid object's local position from its cell size and the panel's region and softness,
 * on creation and again whenever the list refits its view.
 */
namespace Orrisfall.Game;

/// <summary>Puts the first cell of the grid on its object against a corner or an edge of the parent's panel.</summary>
public sealed class UIRecycleGridAnchor : Component
{
    public Anchor anchor = Anchor.TopLeft;

    public void Apply()
    {
        if (Get<UIRecycleGrid>() is not { } grid || Object.Parent?.Get<Panel>() is not { } panel)
            return;
        var (view, soft, point) = (panel.Region, panel.Softness, anchor.ToPoint());
        // The centre of a cell flush with the left edge: cell 200, view 800 and no softness give
        // -300.
        var left = grid.cellWidth * 0.5f + soft.X - view.Width * 0.5f;
        // Steps back half the distance between the outer cell centres: three cells of 200 give
        // -200.
        var centred =
            grid.arrangement == UIRecycleGrid.Arrangement.Horizontal
                ? -grid.cellWidth * Math.Max(0, grid.maxPerLine - 1) * 0.5f
                : 0;
        var x = point.X switch
        {
            0 => left,
            1 => -left,
            _ => centred,
        };
        var y = point.Y switch
        {
            1 => view.YMax - grid.cellHeight * 0.5f - soft.Y,
            0 => grid.cellHeight + soft.Y - view.Height * 0.5f,
            _ => 0,
        };
        Object.LocalPosition = new(x, y, 0);
    }

    protected override void OnCreate() => Apply();
}
