namespace Orrisfall.Game;

[Popup(PopupType.LoginBonusTop)]
public sealed class UIPopup_LoginBonusTop : UIPopup
{
    public void Set(Action? cb) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
