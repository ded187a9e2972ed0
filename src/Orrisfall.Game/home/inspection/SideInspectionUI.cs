/*
 * Keeps up to three pooled speech cards: AddSlot takes one from the pool for a unit, and
 * ReleaseChar returns it when its time is up, when a newer one needs the room, or on Release.
 */
namespace Orrisfall.Game;

/// <summary>The column in which the units of a batch inspection have their say, the newest on top.</summary>
public sealed class SideInspectionUI : View
{
    private const int Slots = 3;

    private readonly List<InspectionChar> shown = [];
    private SceneObject goSlotRoot = null!;

    public void AddSlot(UnitData unitData)
    {
        // The list runs oldest first, opposite to the screen, so a fourth unit pushes out the
        // bottom card.
        if (shown.Count == Slots)
            ReleaseChar(shown[0]);
        var widget = UIPool.Instance.Get<InspectionChar>(InspectionChar.Path, goSlotRoot);
        widget.Object.SiblingIndex = 0;
        shown.Add(widget);
        var speech = WorldCharManager.Instance.GetWorldActor(unitData.Data.id)?.GetCurrentFealtyUpText(false);
        widget.Set(unitData.Data.unit_id, speech ?? "", ReleaseChar);
    }

    /// <summary>
    /// Walks a copy, because ReleaseChar removes from the list itself.
    /// </summary>
    public void Release() => shown.ToList().ForEach(ReleaseChar);

    protected override Node Layout() => Kit.Stack(Kit.Column().Gap(6).Top().Fill().Out(out goSlotRoot));

    private void ReleaseChar(InspectionChar widget)
    {
        shown.Remove(widget);
        UIPool.Instance.Return(InspectionChar.Path, widget.Object);
    }
}
