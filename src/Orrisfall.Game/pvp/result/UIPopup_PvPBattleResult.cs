namespace Orrisfall.Game;

/// <summary>Ends an arena battle.</summary>
[Popup(PopupType.PvPBattleResult)]
public sealed class UIPopup_PvPBattleResult : UIPopup
{
    public void Set(Action? cb, bool isVictory) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
