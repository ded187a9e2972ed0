namespace Orrisfall.Game;

/// <summary>An accessory stack with its master row.</summary>
public sealed class EquipmentBase
{
    public PlayerEquipment Data;
    public master_equipmentRow Base;

    /// <summary>A unit's link to the stack. The store's own stacks never carry one.</summary>
    public PlayerUnitEquipment? UnitEquipment;

    public EquipmentBase(PlayerEquipment data)
    {
        Data = data;
        Base = Tables.equipmentList.GetRow(data.equipment_id) ?? new master_equipmentRow { id = data.equipment_id };
    }

    /// <summary>An accessory that the player does not own: the player's stack with id 0 and no copies.</summary>
    public EquipmentBase(master_equipmentRow row)
    {
        Data = new PlayerEquipment { player_id = Account.UserID, equipment_id = row.id };
        Base = row;
    }

    public string Name => Base.name;

    public bool HasFreeCopy => Data.equip_count < Data.item_count;
}
