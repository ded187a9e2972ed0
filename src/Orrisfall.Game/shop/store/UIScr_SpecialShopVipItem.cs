namespace Orrisfall.Game;

/// <summary>The special set of a VIP level, which is sold for stones.</summary>
[Template(Path)]
public sealed class UIScr_SpecialShopVipItem : PackRow
{
    public const string Path = "UI/Prefab/Scr_SpecialShopVipItem";

    protected override bool Fill(master_special_shop_item_packRow pack, SpecialShop_GetShopObjects.ShopData? state)
    {
        labelName.Text = $"VIP{pack.buyable_vip_id} {SystemString.Get("word_special_set")}";
        if (Account.MyPageData.vip >= pack.buyable_vip_id)
            return pack.buyable_number == 0 || ShowStock(pack, state);
        goLock.SetActive(true);
        labelLock.Text = SystemString.Format("msg_buy_vip_limit", pack.buyable_vip_id);
        return false;
    }
}
