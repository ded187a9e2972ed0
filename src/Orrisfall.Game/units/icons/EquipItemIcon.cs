namespace Orrisfall.Game;

/// <summary>Shows an accessory.</summary>
public sealed partial class EquipItemIcon : Component
{
    public void setEquip(bool value) => NotBuilt.Yet();
}
