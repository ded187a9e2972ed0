namespace Orrisfall.Game;

[Popup(PopupType.ChatTop)]
public sealed class UIPopup_ChatTop : UIPopup
{
    public void Set() => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
