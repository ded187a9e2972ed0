namespace Orrisfall.Game;

/// <summary>The packs of one special shop, under the player's VIP progress where that matters.</summary>
public sealed class UICont_SpecialShop : UIContent
{
    private VipProgress vipProgress = null!;
    private Button btnPrivilege = null!;
    private UIRecycleScrollView scrollview = null!;
    private VipShopMenu m_eMenuType;
    private Routine? purchase;
    private bool progressRead;
    private List<master_special_shop_item_packRow> m_listItemRow = [];
    private List<SpecialShop_GetShopObjects.ShopData> states = [];

    /// <param name="kind">
    /// The kind of the shop shown, since it picks the row and the purchase road: the VIP sets cost stones and have no
    /// store product, and the server sells no pack for money in stones. With one kind for every shop, one of the two
    /// would show in the wrong row and could not be bought.
    /// </param>
    /// <param name="states">Kept here, because an offer popup replaces the current ones with another shop's.</param>
    public void Show(
        VipShopMenu kind,
        IEnumerable<master_special_shop_item_packRow> packs,
        List<SpecialShop_GetShopObjects.ShopData> states
    )
    {
        setEnable();
        (m_eMenuType, this.states) = (kind, states);
        m_listItemRow =
        [
            .. packs.OrderByDescending(pack => pack.order_num).Where(pack => !ShopRules.IsAlchemyPack(pack.id)),
        ];
        RefreshContent();
    }

    /// <summary>Lays the rows out a frame after the panel is shown.</summary>
    public override IEnumerator coRefreshContent()
    {
        yield return null;
        setVipInfo(m_eMenuType != VipShopMenu.special);
        Reflow.Now(Object);
        var listed = m_listItemRow;
        scrollview.Init<PackRow>(
            m_eMenuType switch
            {
                VipShopMenu.special => UIScr_SpecialShopSpItem.Path,
                VipShopMenu.vip => UIScr_SpecialShopVipItem.Path,
                _ => UIScr_SpecialShopStoneItem.Path,
            },
            listed.Count,
            (row, index) => row.Set(listed[index], states.Find(state => state.id == listed[index].id), cbItemSelect)
        );
    }

    public override void setDisable()
    {
        base.setDisable();
        m_listItemRow = [];
        scrollview.Destory();
    }

    protected override Node Layout() =>
        Kit.Column(
            Kit.Bar(
                Kit.Part(out vipProgress).Grow(),
                Kit.SmallButton(out btnPrivilege, "screen_vip_privilege").Width(130)
            ),
            Kit.Tray(Kit.List(out scrollview, PackRow.Height, "msg_shop_empty"))
        );

    protected override void OnCreate() => btnPrivilege.Clicked = ShopLinks.OpenVip;

    /// <summary>
    /// The progress and the way to the privileges stay on every shop; a limited shop leaves the progress as it stood.
    /// It is read once in any case, so that a store opened on a limited shop shows no empty labels.
    /// </summary>
    private void setVipInfo(bool show)
    {
        if (!show && progressRead)
            return;
        vipProgress.Refresh();
        progressRead = true;
    }

    private void cbItemSelect(bool isClick, master_special_shop_item_packRow pack) =>
        Popups.ShowPopup<UIPopup_ItemPackDetail>(PopupType.ItemPackDetail)?.Set(pack, isClick ? cbItemBuy : null);

    private void cbItemBuy(master_special_shop_item_packRow pack)
    {
        // One wait at a time: a second tap after a failed birthday must not leave two checkouts to open.
        purchase?.Stop();
        purchase = StartRoutine(coItemBuy(pack));
    }

    /// <summary>A purchase for money waits until the server holds a birthday, or until the panel is put away.</summary>
    private IEnumerator coItemBuy(master_special_shop_item_packRow pack)
    {
        if (m_eMenuType == VipShopMenu.vip)
        {
            TransparentLoading.Process(false, Api.coSpecialShopBuyShopItem(pack.id));
            yield break;
        }
        yield return IAPManager.coStartPurchase(pack);
    }
}
