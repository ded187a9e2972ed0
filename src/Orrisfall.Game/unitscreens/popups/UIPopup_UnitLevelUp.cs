namespace Orrisfall.Game;

/// <summary>Shows what a unit gained with its new level.</summary>
[Popup(PopupType.UnitLevelUp)]
public sealed class UIPopup_UnitLevelUp : UIPopup
{
    public void Set(int unitID, int previousLevel, int currentLevel, bool isPlayerLevelUp, Action? callback)
    {
        NotBuilt.Yet();
        ClosePopup();
    }

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
