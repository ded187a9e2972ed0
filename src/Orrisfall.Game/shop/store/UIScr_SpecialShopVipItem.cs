namespace Orrisfall.Game;

/// <summary>The special set of a VIP level, which is sold for stones.</summary>
[Template(Path)]
public sealed class UIScr_SpecialShopVipItem : PackRow
{
    public const string Path = "UI/Prefab/Scr_SpecialShopVipItem";

    private Label labelVip = null!,
        labelLock = null!;
    private SceneObject goLock = null!;

    protected override bool HasDetails => true;

    protected override bool Fill(master_special_shop_item_packRow pack, SpecialShop_GetShopObjects.ShopData? state)
    {
        labelVip.Text = $"VIP{pack.buyable_vip_id}";
        labelName.Text = SystemString.Get("word_special_set");
        labelPrice.Text = $"{pack.selling_token_count}";
        var isLocked = Account.MyPageData.vip < pack.buyable_vip_id;
        goLock.SetActive(isLocked);
        labelLock.Text = isLocked ? SystemString.Format("msg_buy_vip_limit", pack.buyable_vip_id) : "";
        // A set bought as often as it may be cannot be opened at all. One above the player's level opens as any
        // other, and the server refuses to sell it.
        if (isLocked || pack.buyable_number == 0 || ShowStock(pack, state))
            return true;
        btnSelect.IsEnabled = btnPrice.IsEnabled = false;
        return false;
    }

    protected override Node Texts() =>
        Kit.Column(
            Kit.Text(out labelVip, TextStyle.Accent),
            Kit.Text(out labelName, TextStyle.Label),
            Kit.Row(Kit.Image(Icon.Lock, 28), Kit.Text(out labelLock, TextStyle.Caption)).Gap(4).Out(out goLock)
        );
}
