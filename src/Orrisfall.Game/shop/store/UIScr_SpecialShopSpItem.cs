namespace Orrisfall.Game;

/// <summary>A pack of a limited shop.</summary>
[Template(Path)]
public sealed class UIScr_SpecialShopSpItem : PackRow
{
    public const string Path = "UI/Prefab/Scr_SpecialShopSpItem";

    protected override bool Fill(master_special_shop_item_packRow pack, SpecialShop_GetShopObjects.ShopData? state)
    {
        var name = pack.name.Split('・') is [var first, var second, ..] ? $"{first}\n・{second}" : pack.name;
        labelName.Text = $"[FFC300]{name}[-]";
        labelNote.Text = EndOf(pack) is null
            ? StonesOf(pack)
            : $"{pack.selling_start_datetime}~\n{pack.selling_end_datetime}";
        return ShowStock(pack, state);
    }
}
