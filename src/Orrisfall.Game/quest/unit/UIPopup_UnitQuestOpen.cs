namespace Orrisfall.Game;

/// <summary>Announces a unit quest.</summary>
[Popup(PopupType.UnitQuestOpen)]
public sealed partial class UIPopup_UnitQuestOpen : UIPopup
{
    public void Set(Action<int>? callback, int unit_id, int step) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
