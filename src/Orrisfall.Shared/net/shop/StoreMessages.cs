namespace Orrisfall.Shared;

/// <summary>The reply body of "specialShop/getShopListObjects".</summary>
public class SpecialShop_GetShopListObjects
{
    public List<MasterShopType> data = [];
}

/// <summary>The reply body of "specialShop/getShopObjects".</summary>
public class SpecialShop_GetShopObjects
{
    public List<ShopData> data = [];

    /// <summary>How often one pack may be bought in all, and how many of those purchases are left.</summary>
    public class ShopData
    {
        public int id;
        public int buyable_number;
        public int buy_count = 1;
    }
}

/// <summary>The reply body of "specialShop/buyShopItem".</summary>
public class SpecialShop_BuyShopItem
{
    public PurchaseList data = new();
}

/// <summary>What a pack gave.</summary>
public class PurchaseList
{
    public List<AddItem> get_item = [];
}

/// <summary>The reply body of "purchase/ageLimit": the text "true" allows the purchase.</summary>
public class Purchase_AgeLimit
{
    public string data = "";
}

/// <summary>The reply body of a completed store purchase.</summary>
public class Purchase_GoogleComplete
{
    public PurchaseList getItemList = new();
    public bool firstPurchase;
}

/// <summary>The reply body of "player/getPurchaseContinuityInfo".</summary>
public class PurchaseContinuityInfo
{
    public Data data = new();

    /// <summary>The player's progress in the consecutive-purchase event.</summary>
    public class Data
    {
        public int continuity_stone_id;
        public int purchase_quantity;
        public int bonus_quantity;
        public int purchase_days;
        public int need_days;
        public string last_purchase_date = "";
        public int[] mission_ids = [];
        public Mission[] mission_list = [];
    }

    /// <summary>One day of the event.</summary>
    public class Mission
    {
        public int id;
        public int mission_id;
        public int progress;
        public int status;
    }
}
