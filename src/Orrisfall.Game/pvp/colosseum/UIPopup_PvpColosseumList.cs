namespace Orrisfall.Game;

[Popup(PopupType.PvPColosseumList)]
public sealed class UIPopup_PvpColosseumList : UIPopup
{
    public void Set(PvPGateway response) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
