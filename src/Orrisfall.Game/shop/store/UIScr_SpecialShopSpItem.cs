namespace Orrisfall.Game;

/// <summary>A pack of a limited shop.</summary>
[Template(Path)]
public sealed class UIScr_SpecialShopSpItem : PackRow
{
    public const string Path = "UI/Prefab/Scr_SpecialShopSpItem";

    private Label labelPaid = null!,
        labelFree = null!,
        labelTerm = null!;

    protected override bool HasDetails => true;

    protected override bool Fill(master_special_shop_item_packRow pack, SpecialShop_GetShopObjects.ShopData? state)
    {
        var name = pack.name.Split('・') is [var first, var second, ..] ? $"{first}\n・{second}" : pack.name;
        labelName.Text = $"[FFC300]{name}[-]";
        (labelPaid.Text, labelFree.Text, labelTerm.Text) = ("", "", "");
        if (pack.special_shop_id == ShopRules.StoneShop)
            ShowStones(pack);
        if (EndOf(pack) is not null)
            labelTerm.Text = $"{pack.selling_start_datetime}~\n{pack.selling_end_datetime}";
        ShowIfWritten(labelPaid, labelFree, labelTerm);
        // Every limited pack listed is one that the server reports, and its row always offers the purchase.
        ShowStock(pack, state);
        return true;
    }

    protected override Node Texts() =>
        Kit.Column(
            Kit.Text(out labelName, TextStyle.Label),
            Kit.Row(Kit.Text(out labelPaid, TextStyle.Caption), Kit.Text(out labelFree, TextStyle.Caption)).Gap(8),
            Kit.Text(out labelTerm, TextStyle.Caption)
        );

    /// <summary>Only the paid stones, in front, and the free ones, behind, are counted; the rest of the pack is not.</summary>
    private void ShowStones(master_special_shop_item_packRow pack)
    {
        var stones = new List<Reward>();
        foreach (var item in ShopKit.ContentsOf(pack.id))
        {
            if (item.Id == ItemIds.PaidStones)
                stones.Insert(0, item);
            else if (item.Id == ItemIds.FreeStones)
                stones.Add(item);
        }
        if (stones.Count == 0)
            return;
        labelPaid.Text = SystemString.Format("label_paid_pf_coin", stones[0].Count);
        // A pack of one kind of stone has nothing to show as free.
        if (stones.Count > 1)
            labelFree.Text = SystemString.Format("label_free_pf_coin", stones[1].Count);
    }
}
