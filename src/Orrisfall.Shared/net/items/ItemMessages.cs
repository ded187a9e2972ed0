namespace Orrisfall.Shared;

/// <summary>The request of "player/getItemList". An empty text stands for all.</summary>
public class RQPlayerGetItemList : RQBase
{
    public string category = "";
    public string effect_type = "";
}

/// <summary>The reply body of "player/getItemList".</summary>
public class Player_GetItemList
{
    public List<PlayerItem> data = [];
}

/// <summary>The reply body of "player/getEquipmentList".</summary>
public class Player_EquipmentList
{
    public List<PlayerEquipment> data = [];
}

/// <summary>The request of "player/useItem".</summary>
public class RQPlayerUseItem : RQBase
{
    public int item_id;
    public int use_count;
}

/// <summary>The reply body of "player/useItem": what the use gave.</summary>
public class Player_UseItem
{
    public List<UseItem> data = [];
}

/// <summary>The reply body of "player/useItem" for an action-point item.</summary>
public class Player_UseItemAP
{
    public bool data;
}

/// <summary>The request of "player/useItemBox".</summary>
public class RQPlayerUseItemBox : RQBase
{
    public int box_item_id;
    public int use_count;
    public int add_item_id;
}

/// <summary>The reply body of "player/useItemBox".</summary>
public class Player_UseItemBox
{
    public bool data;
}

/// <summary>The reply body of "player/addActionPoint".</summary>
public class Vip_AddActionPoint
{
    public PlayerData data = new();
}

/// <summary>The reply body of "player/addGameCoin".</summary>
public class Player_AddGameCoin
{
    public PlayerData data = new();
}

/// <summary>The reply body of "player/getPurchaseInfo".</summary>
public class Player_GetPurchaseInfo
{
    public Data data = new();

    /// <summary>The next purchase of gold or action points: it adds <c>add_num</c> for <c>use_num</c> stones.</summary>
    public class Data
    {
        public int max_add_count;
        public int added_count;
        public int add_num;
        public int use_num;
    }
}
