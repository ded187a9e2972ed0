namespace Orrisfall.Game;

/// <summary>Describes one item or accessory, and says how many the player has.</summary>
[Popup(PopupType.ItemDetail)]
public sealed class UIPopup_ItemDetail : DialogPopup
{
    private ItemIcon itemIcon = null!;
    private EquipItemIcon equipIcon = null!;
    private Label labelName = null!,
        labelCount = null!,
        labelDesc = null!;

    public enum ItemType : byte
    {
        Item,
        Equip,
    }

    /// <summary>How many of an item the player has, also when it is a currency.</summary>
    public static long OwnedCount(master_itemRow item)
    {
        return new ItemBase(item).EffectType switch
        {
            Item_EffectType.platform_coin => Account.Cash_All,
            // Paid stones and arena coins are held in the wallet, not as items: the item store would count them 0.
            Item_EffectType.paid_pf_coin => Account.Cash_Paid,
            Item_EffectType.game_coin => Account.Gold,
            Item_EffectType.elixir => Account.MyPageData.elixir,
            Item_EffectType.zizireru_coin => Account.Zizireru_Coin,
            _ => ItemDataProcess.Instance.CountOf((int)item.id),
        };
    }

    public void Set(ItemType _eType, int _nItemIndex)
    {
        itemIcon.SetActive(false);
        equipIcon.SetActive(false);
        // An id the tables lack leaves the texts blank, not those of the item this popup described before.
        labelName.Text = labelCount.Text = labelDesc.Text = "";
        if (_eType == ItemType.Item && Tables.itemList.GetRow(_nItemIndex) is { } item)
            ShowItem(item);
        else if (_eType == ItemType.Equip && Tables.equipmentList.GetRow(_nItemIndex) is { } accessory)
            ShowAccessory(accessory);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            out labelName,
            out btnClose,
            Kit.Row(
                    Kit.Stack(Kit.Glow(190).At(0, 0), Kit.Part(out itemIcon), Kit.Part(out equipIcon))
                        .Size(IconLook.Size),
                    Kit.Column(
                            Kit.Text("word_possession_count", TextStyle.Caption).Left(),
                            Kit.Text(out labelCount, TextStyle.Number).Left()
                        )
                        .Gap(0)
                        .Middle()
                        .MinWidth(110)
                )
                .Gap(24)
                .Margin(top: 6),
            Kit.Section("word_product_info", Kit.Text(out labelDesc, TextStyle.Body).Left().Top().MinHeight(64))
        );

    private void ShowItem(master_itemRow item)
    {
        itemIcon.SetActive(true);
        itemIcon.SetDisplay((int)item.id);
        (labelName.Text, labelDesc.Text) = (item.name, item.description);
        labelCount.Text = SB.NumberStr(OwnedCount(item));
    }

    private void ShowAccessory(master_equipmentRow accessory)
    {
        var stack = EquipmentDataProcess.Instance.GetEquipmentTableID(accessory.id);
        equipIcon.SetActive(true);
        equipIcon.Set(accessory, null);
        equipIcon.setPlay(EquipItemIcon.ShowType.Reward);
        equipIcon.SetSpecificBase(stack);
        equipIcon.SetCrown(true, 0);
        labelName.Text = accessory.name;
        labelCount.Text = $"{stack?.Data.item_count ?? 0}";
        labelDesc.Text = GlobalUtils.getItemEffectContent(accessory, stack);
    }
}
