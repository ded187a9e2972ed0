namespace Orrisfall.Shared;

/// <summary>What the game and the server both know about the shops.</summary>
public static class ShopRules
{
    /// <summary>The purchase limit that stands for none.</summary>
    public const int NoLimit = 999999;

    /// <summary>The <c>keep_empty</c> of a shop whose goods never come back.</summary>
    public const int NeverRestocked = 2;

    /// <summary>The category under which a purchase reports an accessory.</summary>
    public const string AccessoryCategory = "equipment";

    // The two special shops that are always open.
    public const int StoneShop = 1;
    public const int VipShop = 2;

    // The packs of the crystal mines, and the items that they hold.
    public const int Crystal_Mine1_ID = 27;
    public const int Crystal_Mine2_ID = 28;

    /// <summary>Whether a pack is sold by the offer popups rather than in a shop.</summary>
    public static bool IsOfferPack(int packId) =>
        packId is >= MasterData.BM_Shop_OneChange and <= MasterData.BM_Shop_Package_Gold;

    /// <summary>Whether a pack is sold on the alchemy screen rather than in a shop.</summary>
    public static bool IsAlchemyPack(int packId) =>
        packId is AlchemyRules.LevelFundId or Crystal_Mine1_ID or Crystal_Mine2_ID;

    /// <summary>How often in a day a player may have a shop restocked.</summary>
    public static int RefreshesPerDay(int vip) => 6 + 2 * vip;

    public static IEnumerable<master_special_shop_itemRow> ContentsOfPack(this MasterData tables, int packId) =>
        tables.special_shop_itemList.Rows.Where(row => row.special_shop_item_pack_id == packId);
}
