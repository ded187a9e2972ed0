namespace Orrisfall.Game;

[Popup(PopupType.AP_GoldPackage)]
public sealed class UIPopup_AP_Gold_Package : UIPopup
{
    public void Set() => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
