namespace Orrisfall.Game;

[Popup(PopupType.Exchange)]
public sealed class UIPopup_Exchange : UIPopup
{
    public IEnumerator Set(ExchangeType type, Action? cbPackagePopup)
    {
        NotBuilt.Yet();
        yield break;
    }

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
