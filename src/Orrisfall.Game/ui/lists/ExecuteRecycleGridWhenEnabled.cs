namespace Orrisfall.Game;

/// <summary>Lays out the grid on its object again each time the object is shown.</summary>
public sealed class ExecuteRecycleGridWhenEnabled : Component
{
    private UIRecycleGrid? recycleGrid;

    protected override void OnFirstFrame() => recycleGrid = Get<UIRecycleGrid>();

    protected override void OnEnable() => recycleGrid?.Reposition();
}
