namespace Orrisfall.Game;

[Popup(PopupType.NotEnoughCash)]
public sealed class UIPopup_NotEnoughCash : UIPopup
{
    public void Set(long nCash, string paymentText) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
