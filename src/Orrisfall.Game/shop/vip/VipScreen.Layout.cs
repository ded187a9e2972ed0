/*
 * Builds the VIP screen: the advisor, the player's progress, a sheet for one viewed level, and the
 * shop buttons. Layout fills the fields, OnCreate binds the buttons, and setPrivilege rewrites the
 * sheet each time another level is viewed. The progress bar shows the player's own level and does
 * not follow the arrows.
 */
namespace Orrisfall.Game;

public sealed partial class VipScreen
{
    /// <summary>
    /// The length sets how many reward slots SpecialSet builds and how many ShowSpecialSet fills. A
    /// set with six rewards shows its first four; one with two hides the last two slots.
    /// </summary>
    private readonly RewardIcon[] icons = new RewardIcon[4];
    private Button btnBack = null!,
        btnBuy = null!,
        btnToShop = null!,
        btnVipHelp = null!,
        btnPrev = null!,
        btnNext = null!;
    private Label labelViewedVip = null!,
        labelIntro = null!,
        labelThreshold = null!,
        labelCost = null!;
    private Picture textureAdvisor = null!,
        textureBanner = null!;
    private VipProgress vipProgress = null!;
    /// <summary>
    /// Set up again by ListPrivileges for each level viewed, and torn down in OnExit.
    /// </summary>
    private UIRecycleScrollView scrollview = null!;

    protected override Node Layout() =>
        ShopKit.Screen(
            Scenery.Hall,
            out btnBack,
            Kit.Row(
                Kit.Picture(out textureAdvisor).Size(120),
                Kit.Bubble(Kit.Text("msg_vip_buy", TextStyle.Body).Left()).Grow()
            ),
            Kit.Bar(Kit.Part(out vipProgress).Grow(), Kit.IconButton(out btnVipHelp, Icon.Info, 48)),
            Kit.Sheet(
                    Kit.Row(
                        Kit.IconButton(out btnPrev, Icon.ArrowLeft),
                        Kit.Column(
                                Kit.Row(
                                    Kit.Text(out labelViewedVip, TextStyle.Heading),
                                    Kit.Text("word_privilege", TextStyle.Heading)
                                ),
                                Kit.Row(
                                    Kit.Text("label_vip_privilege_info", TextStyle.Caption),
                                    Kit.Amount(Icon.StonePaid, out labelThreshold)
                                )
                            )
                            .Gap(0)
                            .Grow(),
                        Kit.IconButton(out btnNext, Icon.ArrowRight)
                    ),
                    SpecialSet(),
                    Kit.List(out scrollview, rowHeight: 66, "msg_vip_no_privilege").Grow()
                )
                .Grow(),
            Kit.Buttons(
                Kit.SecondaryButton(out btnToShop, "word_to_shop"),
                Kit.PrimaryButton(out btnBuy, "word_paid_pf_coin_buy")
            )
        );

    /// <summary>
    /// Layout places this above the privilege list. ShowSpecialSet hides an unused slot through the
    /// parent of its icon, so each icon needs a parent of its own, or hiding one would hide its
    /// neighbours. The cost is rewritten for each level and reads 0 when no pack belongs to it.
    /// </summary>
    private Node SpecialSet() =>
        ShopKit.Banner(
            out textureBanner,
            186,
            Kit.Row(Kit.Text(out labelIntro, TextStyle.Title), Kit.Text("word_special_set", TextStyle.Overlay)),
            Kit.Row(Kit.Repeat(icons.Length, i => Kit.Reward(out icons[i], 72))).Gap(4),
            Kit.Row(
                Kit.Literal(SystemString.Get("label_cost") + ":", TextStyle.Overlay),
                Kit.Amount(Icon.Stone, out labelCost)
            )
        );
}
