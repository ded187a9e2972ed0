namespace Orrisfall.Game;

/// <summary>The offer that is made once, at the end of a guided tutorial.</summary>
[Popup(PopupType.OneChanceEvent)]
public sealed class UIPopup_OneChanceEvent : UIPopup
{
    public void Set() => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
