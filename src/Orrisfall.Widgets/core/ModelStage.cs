namespace Orrisfall.Widgets;

/// <summary>Draws the models and particles under it in front of the widgets before it and behind those after it.</summary>
public class ModelStage : Widget
{
    private readonly List<Renderer> found = [];

    public override bool HostsRenderers => true;

    protected override int UpdateOrder => Reflow.UpdateOrder;

    protected override void OnLateUpdate() => OrderRenderers();

    protected void OrderRenderers()
    {
        found.Clear();
        Object.Collect(found, includeInactive: true);
        if (found.Count == 0 || Panel is not { } panel || panel.OrderOf(this) is not { } order)
            return;
        foreach (var renderer in found)
            (renderer.Order, renderer.Object.Layer) = (order, panel.Owner.Object.Layer);
    }
}
