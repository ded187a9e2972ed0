namespace Orrisfall.Game;

/// <summary>Shows a unit at a level, whether or not the player owns it.</summary>
public abstract partial class UIPopup_UnitDetail : UIPopup
{
    public void Set(int _nUnitBaseID, int _nLv) => NotBuilt.Yet();
}
