namespace Orrisfall.Game;

/// <summary>Shows one thing that was bought, received or used.</summary>
[Popup(PopupType.ShopBuyComplete)]
public sealed class UIPopup_ShopBuyComplete : ConfirmPopup
{
    // The get types, which choose the texts.
    public const int Purchased = 0;
    public const int Obtained = 1;
    public const int Used = 2;

    private Label m_labelTitle = null!,
        labelItemName = null!,
        labelDesc = null!;
    private RewardIcon rewardIcon = null!;
    private SceneObject goShowcase = null!;
    private (int Vip, long Coin)? beforeVipPurchase;

    public void Set(int item_id, int item_count, int getType, Action? cbClose)
    {
        beforeVipPurchase = null;
        var isPotion = Tables.itemList.GetRow(item_id)?.effect_type == nameof(Item_EffectType.action_point);
        if (Show(Reward.Item(item_id, item_count), getType, cbClose) && getType == Used && isPotion)
            labelDesc.Text = SystemString.Get("msg_used");
    }

    public void SetEquipment(int equip_id, int item_count, int getType, Action? cbClose) =>
        Show(Reward.Accessory(equip_id, item_count), getType, cbClose);

    public void SetUnit(GachaUnit unit, int getType, Action? cbClose)
    {
        if (!Show(Reward.Unit(unit.unit_id), getType, cbClose))
            return;
        rewardIcon.SetUnitGrade(unit.grade, unit.sub_grade);
        rewardIcon.SetAbilityPower(1);
        labelDesc.Text = SystemString.Get("msg_purchased");
    }

    /// <summary>Tells that a claim went through that paid nothing shown here, such as experience.</summary>
    public void SetNothing(int getType)
    {
        beforeVipPurchase = null;
        rewardIcon.Release();
        goShowcase.SetActive(false);
        labelItemName.Text = "";
        cbClose = null;
        SetTexts(getType);
        labelDesc.Text = SystemString.Get("word_receipt_complete");
    }

    /// <summary>Has the VIP progress follow this popup, from the level and stones before the purchase.</summary>
    public void SetVip(int prevVip, long prevCoin) => beforeVipPurchase = (prevVip, prevCoin);

    public void SetMagicStoneFund(int darkMatterCount, List<PlayerFacility>? mines = null) =>
        PurchaseExtras.Announce(darkMatterCount, mines);

    public override void OnExit()
    {
        base.OnExit();
        beforeVipPurchase = null;
        rewardIcon.Release();
    }

    /// <summary>
    /// The back key runs this as the buttons do: a gacha's box hands in the reading of the roster as the close
    /// callback, and nothing else on the gacha screen reads it, so a unit that the box paid would be missing from the
    /// unit list until the next home.
    /// </summary>
    protected override void EventClose()
    {
        var vip = Account.MyPageData.vip;
        if (beforeVipPurchase is { } before && Tables.vipList.GetRow(vip + 1) is not null)
        {
            Popups
                .ShowPopup<UIPopup_VipRankUp>(PopupType.VipRankUp)
                ?.Set(
                    Math.Min(before.Vip, vip),
                    Account.Cash_All,
                    Account.Cash_All - before.Coin,
                    before.Vip < vip,
                    null
                );
        }
        base.EventClose();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            out m_labelTitle,
            out btnClose,
            Kit.Showcase(Kit.Reward(out rewardIcon, 140)).Out(out goShowcase),
            Kit.Column(Kit.Text(out labelItemName, TextStyle.Heading), Kit.Text(out labelDesc, TextStyle.Body)).Gap(4),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
        );

    /// <summary>False for something that the tables do not know, which shows nothing and keeps no callback.</summary>
    private bool Show(Reward reward, int getType, Action? onClose)
    {
        goShowcase.SetActive(true);
        reward.ShowOn(rewardIcon);
        labelItemName.Text = reward.Name ?? "";
        if (reward.Name is null)
        {
            cbClose = null;
            return false;
        }

        cbClose = onClose;
        SetTexts(getType);
        return true;
    }

    private void SetTexts(int getType)
    {
        // A get type of no known kind leaves the texts of the last showing.
        var texts = getType switch
        {
            Purchased => ("word_buy_complete", "msg_purchased"),
            Obtained => ("word_get_item", "msg_get"),
            Used => ("word_use_complete", "msg_get"),
            _ => default((string, string)?),
        };
        if (texts is var (title, desc))
            (m_labelTitle.Text, labelDesc.Text) = (SystemString.Get(title), SystemString.Get(desc));
    }
}
