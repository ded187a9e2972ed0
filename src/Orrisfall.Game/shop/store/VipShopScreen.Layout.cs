namespace Orrisfall.Game;

public sealed partial class VipShopScreen
{
    private Button btnBack = null!,
        btnShopBanner = null!,
        btnStuffShop = null!,
        btnCoolingOff = null!;
    private Label labelBannerTop = null!,
        labelBannerCenter = null!,
        labelBannerBottom = null!;
    private Picture textureBanner = null!,
        textureStuffShop = null!;
    private UIRecycleScrollView scrollviewMenu = null!;
    private UICont_SpecialShop content = null!;

    protected override Node Layout() =>
        ShopKit.Screen(
            Scenery.Terrace,
            out btnBack,
            Kit.SidewaysList(out scrollviewMenu, cellWidth: 148).Height(ShopTab.Height + 8).WithArrows(),
            ShopKit
                .Banner(
                    out textureBanner,
                    136,
                    Kit.Text(out labelBannerTop, TextStyle.Overlay),
                    Kit.Text(out labelBannerCenter, TextStyle.Title),
                    Kit.Text(out labelBannerBottom, TextStyle.Overlay)
                )
                .Tappable(out btnShopBanner),
            Kit.Part(out content).Grow(),
            ShopKit
                .Banner(out textureStuffShop, 104, Kit.Text("label_goto_item_shop", TextStyle.Title))
                .Tappable(out btnStuffShop),
            Kit.SmallButton(out btnCoolingOff, "title_cooling_off"),
            LegalNotices.ForShop()
        );
}
