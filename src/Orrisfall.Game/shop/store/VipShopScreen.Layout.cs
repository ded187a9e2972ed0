/*
 * Builds the node tree of the stone store and assigns the widget fields that the rest of the class
 * uses. The out arguments in Layout fill those fields, so OnCreate, the loading routine and the
 * refreshes can touch them only once Layout has run. BannerLines runs twice inside Layout and
 * leaves both caption sets in bannerLayouts, where ShowBanner later picks one.
 */
namespace Orrisfall.Game;

public sealed partial class VipShopScreen
{
    private Button btnBack = null!,
        btnShopBanner = null!,
        btnStuffShop = null!,
        btnCoolingOff = null!;
    /// <summary>
    /// The index is the type of a sales row: 0 or 1 shows that layout, and any other value hides
    /// both. A longer array needs another BannerLines call in Layout, or ShowBanner meets an entry
    /// whose Root is null.
    /// </summary>
    private readonly BannerLayout[] bannerLayouts = new BannerLayout[2];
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
                .Banner(out textureBanner, 136, BannerLines(0, TextStyle.Title), BannerLines(1, TextStyle.Title))
                .Tappable(out btnShopBanner),
            Kit.Part(out content).Grow(),
            ShopKit
                .Banner(out textureStuffShop, 104, Kit.Text("label_goto_item_shop", TextStyle.Title))
                .Tappable(out btnStuffShop),
            Kit.SmallButton(out btnCoolingOff, "title_cooling_off"),
            LegalNotices.ForShop()
        );

    /// <summary>The three lines of one banner layout; only the one that the shop's lines ask for is shown.</summary>
    private readonly record struct BannerLayout(SceneObject Root, Label Top, Label Center, Label Bottom);

    private Node BannerLines(int number, TextStyle center)
    {
        var node = Kit.Column(
                Kit.Text(out var top, TextStyle.Overlay).Named("labelBannerTop"),
                Kit.Text(out var middle, center).Named("labelBannerCenter"),
                Kit.Text(out var bottom, TextStyle.Overlay).Named("labelBannerBottom")
            )
            .Left()
            .Gap(2)
            .Named($"goBannerLayout{number}")
            .Out(out SceneObject root);
        // Stored only here because the record is read-only and needs all four parts, which the out
        // arguments above have produced by now.
        bannerLayouts[number] = new BannerLayout(root, top, middle, bottom);
        return node;
    }
}
