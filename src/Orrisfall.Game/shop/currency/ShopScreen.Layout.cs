/*
 * Builds the currency shop's screen and assigns, through out parameters, the controls that the
 * rest of the class fills and binds. From top to bottom it holds the strip of shop tabs, the bar
 * with countdown, refresh button and holding, the grid of goods, the banner to the stone store and
 * the legal notices.
 */
namespace Orrisfall.Game;

public sealed partial class ShopScreen
{
    /// <summary>
    /// ShowHolding shows btnUpdate only for a shop without a price item; otherwise goCost takes its
    /// place in the bar.
    /// </summary>
    private Button btnBack = null!,
        btnUpdate = null!,
        btnSpecialShop = null!;
    private Label labelUpdateLabelCash = null!,
        labelRemainTime = null!,
        m_labelOwnCoin = null!;
    private Picture textureSpecialShop = null!;
    /// <summary>
    /// The first list holds the shop tabs and the second the goods of the shop shown.
    /// </summary>
    private UIRecycleScrollView scrollview = null!,
        scrollview_item = null!;
    private SceneObject goCost = null!,
        goRemainTime = null!;
    private Sprite costIcon = null!;

    /// <summary>
    /// The countdown, refresh button and holding start hidden, because RefreshShopItemList decides
    /// which of them the shop needs. The tab strip is 100 + 8 = 108 high.
    /// </summary>
    protected override Node Layout() =>
        ShopKit.Screen(
            Scenery.Market,
            out btnBack,
            Kit.SidewaysList(out scrollview, cellWidth: 134).Height(ShopTab.Height + 8).WithArrows(),
            Kit.Bar(
                    Kit.Row(
                            Kit.Image(Icon.Clock),
                            Kit.Column(
                                    Kit.Text("label_item_update_remain", TextStyle.Caption),
                                    Kit.Text(out labelRemainTime)
                                )
                                .Left()
                                .Middle()
                                .Gap(0)
                        )
                        .Out(out goRemainTime)
                        .Hidden(),
                    Kit.Spacer(),
                    Kit.CostButton(out btnUpdate, "label_update", Icon.Stone, out labelUpdateLabelCash)
                        .Width(190)
                        .Hidden(),
                    Kit.Row(
                            Kit.Text("word_possession", TextStyle.Caption),
                            Kit.Amount(out costIcon, out m_labelOwnCoin)
                        )
                        .Out(out goCost)
                        .Hidden()
                )
                .Height(100),
            Kit.Tray(Kit.GridList(out scrollview_item, columns: 3, cellHeight: 236, "msg_shop_empty")),
            ShopKit
                .Banner(
                    out textureSpecialShop,
                    116,
                    Kit.Text("label_goto_shop", TextStyle.Title),
                    Kit.Text("label_store_teaser", TextStyle.Overlay)
                )
                .Tappable(out btnSpecialShop),
            LegalNotices.ForShop()
        );
}
