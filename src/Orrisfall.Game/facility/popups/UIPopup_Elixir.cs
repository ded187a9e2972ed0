namespace Orrisfall.Game;

[Popup(PopupType.Elixir)]
public sealed class UIPopup_Elixir : UIPopup
{
    public void Set() => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
