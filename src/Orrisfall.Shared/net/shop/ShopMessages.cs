namespace Orrisfall.Shared;

/// <summary>The reply body of "shop/getShopListObjects".</summary>
public class Shop_GetShopListObjects
{
    public List<MasterShopType> data = [];
}

/// <summary>The request of "shop/getShopObjects".</summary>
public class RQShopGetShopObjects : RQBase
{
    public string type = "";
}

/// <summary>The reply body of "shop/getShopObjects".</summary>
public class Shop_GetShopObjects
{
    public MasterShopList data = new();
}

/// <summary>The request of "shop/buyShopItem".</summary>
public class RQShopBuyShopItem : RQBase
{
    public string type = "";

    /// <summary>The item's position in the list, from 0.</summary>
    public int shop_item_num;
}

/// <summary>The reply body of "shop/buyShopItem".</summary>
public class Shop_BuyShopItem
{
    public BuyShopItem data = new();
}

/// <summary>The request of "shop/updateList".</summary>
public class RQShopUpdateList : RQBase
{
    public string type = "";
}

/// <summary>The reply body of "shop/updateList".</summary>
public class Shop_UpdateList
{
    public MasterShopList data = new();
}

/// <summary>One shop of a shop list.</summary>
public class MasterShopType
{
    public int id;
    public string type = "";
}

/// <summary>The current offer of one currency shop.</summary>
public class MasterShopList
{
    public List<int> master_shop_item_list = [];

    /// <summary>For each offered item, how many more times it can be bought.</summary>
    public List<int> buy_master_shop_item_list = [];
    public int nextUsePfCoin;
    public int reset_second;
}

/// <summary>The item bought, and the shop's offer afterwards.</summary>
public class BuyShopItem
{
    public AddItem get_item = new();
    public List<int> master_shop_item_list = [];
    public List<int> buy_master_shop_item_list = [];
    public int nextUsePfCoin;
}
