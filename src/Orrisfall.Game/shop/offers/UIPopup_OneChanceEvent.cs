/*
 * Presents one fixed pack as a large unit picture with its supplies below. OfferPopup drives it:
 * each refresh releases the icons, asks the server for stock, runs coShowContents, updates the
 * button and then calls ShowPurchasable. The unit found while drawing stays in packRewardUnitRow
 * for the detail button.
 */
namespace Orrisfall.Game;

/// <summary>Offers a unit and supplies, once, to a player who has just finished the tutorial.</summary>
[Popup(PopupType.OneChanceEvent)]
public sealed class UIPopup_OneChanceEvent : OfferPopup
{
    /// <summary>
    /// Sizes both arrays and the grid, which Layout and coShowContents index together.
    /// </summary>
    private const int Slots = 3;

    private readonly RewardIcon[] icons = new RewardIcon[Slots];
    private readonly Label[] labelShopItem = new Label[Slots];
    private Picture textureUnit = null!;
    private SceneObject spriteLock = null!;
    private Label labelUnitName = null!;
    private Button btnDetail = null!;
    private OfferButton offer = null!;
    private master_unitRow? packRewardUnitRow;

    protected override IEnumerable<OfferButton> Offers => [offer];
    protected override IEnumerable<RewardIcon> ItemIcons => icons;

    protected override Node Layout() =>
        Kit.Dialog(
            "title_one_chance",
            out btnClose,
            Kit.Showcase(
                    Kit.Picture(out textureUnit).Size(340).With(Kit.Cover(out spriteLock, Kit.Image(Icon.Lock, 64))),
                    360
                )
                .With(
                    Kit.Text(out labelUnitName, TextStyle.Title).Pin(Anchor.BottomLeft, 20, 16),
                    Kit.SmallButton(out btnDetail, "screen_gacha_detail").Pin(Anchor.BottomRight, -14, 14)
                ),
            Kit.Text("msg_one_chance", TextStyle.Body),
            Kit.Well(
                Kit.Grid(
                    Slots,
                    Kit.Repeat(
                        Slots,
                        i =>
                            Kit.Column(Kit.Reward(out icons[i], 84), Kit.Text(out labelShopItem[i], TextStyle.Note))
                                .Gap(4)
                    )
                )
            ),
            Kit.Part(out offer)
        );

    protected override void Bind()
    {
        btnDetail.Clicked = EventDetail;
        offer.HidePurchasesLeft();
        offer.Set(Tables.special_shop_item_packList[MasterData.BM_Shop_OneChange]);
    }

    protected override IEnumerator coShowContents()
    {
        // Items without a name are dropped first, because the lookups below index the item table
        // directly. The rest split into soul fragments, which stand for the unit, and supplies.
        var isFragment = ShopKit
            .ContentsOf(MasterData.BM_Shop_OneChange)
            .Where(item => item.Name is not null)
            .ToLookup(item => Tables.itemList[item.Id].category == nameof(Item_Category.soul_fragment));
        // A fragment's effect_value serves as the unit's id. With several fragments the last one
        // wins; with none the row is null, so picture and name are cleared.
        packRewardUnitRow = isFragment[true]
            .Select(item => Tables.unitList.GetRow((int)Tables.itemList[item.Id].effect_value))
            .LastOrDefault();
        textureUnit.Load(packRewardUnitRow?.character_img ?? "");
        labelUnitName.Text = packRewardUnitRow?.name_ja ?? "";

        var supplies = isFragment[false].ToList();
        icons.ShowItems(supplies, opensDetail: true);
        // Walks the slots rather than the supplies, so leftovers from an earlier drawing are
        // blanked: with two supplies, the third label becomes empty. A fourth supply would get no
        // label.
        foreach (var (i, label) in labelShopItem.Index())
        {
            icons[i].SetDisableItemCount();
            label.Text = i < supplies.Count ? $"[ffdd67]{supplies[i].Name}[-]\nx{supplies[i].Count}" : "";
        }
        yield break;
    }

    /// <summary>
    /// Runs after the button's ShowStock, so availablePurchase already reflects the latest stock.
    /// </summary>
    protected override void ShowPurchasable() => spriteLock.SetActive(!offer.availablePurchase);

    /// <summary>
    /// Hides the lock while a new answer is awaited, although Suspend has just set
    /// availablePurchase to false.
    /// </summary>
    protected override void OnRelease() => spriteLock.SetActive(false);

    private void EventDetail()
    {
        if (packRewardUnitRow is not null)
            Popups.ShowPopup<UIPopup_UnitDetail>(PopupType.UnitDetail)?.Set(packRewardUnitRow.id, 0);
    }
}
