namespace Orrisfall.Shared;

/// <summary>The request of "unit/getPlayerUnitEquipList".</summary>
public class RQUnitGetPlayerUnitEquipList : RQBase
{
    public string playerUnitIdArray = "";

    /// <summary>0 asks for every link of the units, 1 for what they wear now.</summary>
    public int type;
}

/// <summary>The reply body of "unit/getPlayerUnitEquipList".</summary>
public class Unit_GetPlayerUnitEquipList
{
    public PlayerUnitEquipList data = new();
}

/// <summary>The accessory links of some units.</summary>
public class PlayerUnitEquipList
{
    public List<PlayerUnitEquipment> playerUnitEquipment = [];
}

/// <summary>The request of "unit/setEquipment".</summary>
public class RQUnitSetEquipment : RQBase
{
    public int player_unit_id;
    public int player_equipment_id;
}

/// <summary>The reply body of "unit/setEquipment".</summary>
public class Unit_SetEquipment
{
    public PlayerSetEquipment data = new();
}

/// <summary>The request of "unit/setEquipments".</summary>
public class RQUnitSetEquipments : RQBase
{
    public int player_unit_id;
    public string player_equipment_ids = "";
}

/// <summary>The reply body of "unit/setEquipments".</summary>
public class UnitSetEquipments
{
    public List<PlayerSetEquipment> data = [];
}

/// <summary>The outcome of attaching one accessory. A stack with id 0 means that it was not attached.</summary>
public class PlayerSetEquipment
{
    public PlayerUnitEquipment playerUnitEquipment = new();
    public PlayerEquipment playerEquipment = new();
    public PlayerUnit playerUnit = new();
}

/// <summary>The request of "unit/detachEquipment".</summary>
public class RQUnitDetachEquipment : RQBase
{
    public int player_unit_id;
    public int player_equipment_id;
}

/// <summary>The reply body of "unit/detachEquipment".</summary>
public class Unit_DetachEquipment
{
    public PlayerDetachEquipment data = new();
}

/// <summary>The request of "unit/detachEquipments".</summary>
public class RQUnitDetachEquipments : RQBase
{
    public int player_unit_id;
    public string player_equipment_ids = "";
}

/// <summary>The reply body of "unit/detachEquipments".</summary>
public class UnitDetachEquipments
{
    public List<PlayerDetachEquipment> data = [];
}

/// <summary>The link and the stack after an accessory was taken off.</summary>
public class PlayerDetachEquipment
{
    public PlayerUnitEquipment playerUnitEquipment = new();
    public PlayerEquipment playerEquipment = new();
}
