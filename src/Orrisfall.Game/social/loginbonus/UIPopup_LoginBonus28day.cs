namespace Orrisfall.Game;

[Popup(PopupType.LoginBonus28day)]
public sealed class UIPopup_LoginBonus28day : UIPopup
{
    public void Set(Action? cb, string clearMissionID) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
