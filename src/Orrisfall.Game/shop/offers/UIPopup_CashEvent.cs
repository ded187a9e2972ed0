namespace Orrisfall.Game;

[Popup(PopupType.CashEvent)]
public sealed class UIPopup_CashEvent : UIPopup
{
    public void Set() => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
