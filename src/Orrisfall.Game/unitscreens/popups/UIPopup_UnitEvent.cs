namespace Orrisfall.Game;

/// <summary>Introduces a new unit.</summary>
[Popup(PopupType.UnitEvent)]
public sealed class UIPopup_UnitEvent : UIPopup
{
    public void Set(int unitId, string imagePath, string url) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
