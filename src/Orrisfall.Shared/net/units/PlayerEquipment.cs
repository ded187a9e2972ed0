namespace Orrisfall.Shared;

/// <summary>An accessory stack: all copies of one accessory with one rolled effect value.</summary>
public class PlayerEquipment
{
    public int id;
    public int player_id;
    public int equipment_id;
    public int item_count;

    /// <summary>Copies now worn; below the item count, the stack has a free copy.</summary>
    public int equip_count;

    /// <summary>The bonus in percent on the stat that the accessory's effect type names.</summary>
    public float effect_value;
    public string created = "";
    public string modified = "";
}

/// <summary>The link between a unit and a stack. It outlives the wearing, and so keeps the proficiency.</summary>
public class PlayerUnitEquipment
{
    public int id;
    public int player_unit_id;
    public int player_equipment_id;
    public int proficiency;
    public int is_equip;

    /// <summary>1 once mastered: the bonus then counts whether the accessory is worn or not.</summary>
    public int is_master;
    public string created = "";
    public string modified = "";

    public PlayerUnitEquipment Copy() => (PlayerUnitEquipment)MemberwiseClone();
}
