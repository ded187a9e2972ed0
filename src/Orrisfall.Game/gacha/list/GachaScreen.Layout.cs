/*
 * Builds the node tree of the gacha screen and, through the out arguments of the Kit calls, fills
 * the fields that the rest of the class works with. Those fields are null until Layout has run, so
 * OnCreate, which wires the buttons and panes, depends on it. The tab list stands first, then a
 * showcase of poster and panes, then the pulls. No gacha is read here: SetMenu and its helpers
 * later write the texts, prices and locks and switch whole groups on or off through the
 * SceneObject fields.
 */
namespace Orrisfall.Game;

public sealed partial class GachaScreen
{
    /// <summary>
    /// SetPickUpUnits walks these places and not the ids, so ids past the fifth are not shown. With
    /// the ids "7,0,9" the first and third places get an icon and the other three are switched off.
    /// </summary>
    private const int Max_Unit_Count = 5;
    /// <summary>
    /// SinglePull flags its button with this key, and GuideTutorial points at the button by the
    /// same key.
    /// </summary>
    private const string SummonButtonKey = "gacha_summon";
    /// <summary>
    /// Sizes the slot and, divided by IconLook.Size, also scales the icon put in it, so the two
    /// change together.
    /// </summary>
    private const float PickUpIconSize = 84;

    private readonly PooledRows<RewardIcon> rewardPickUpUnit = new(UIResPath.RewardIcon);
    private readonly SceneObject[] goPickUpUnit = new SceneObject[Max_Unit_Count];
    private readonly SceneObject[] tsmPickUpUnit = new SceneObject[Max_Unit_Count];
    /// <summary>
    /// goHalves[i] is the object that holds halves[i]. Two suffice, as SetFeaturedClassup gathers
    /// at most the chosen gacha and one partner; with a single row only index 0 stays active.
    /// </summary>
    private readonly SceneObject[] goHalves = new SceneObject[2];
    private readonly UICont_GachaHalf[] halves = new UICont_GachaHalf[2];
    private UIRecycleScrollView scrollview = null!;
    private GachaPoster poster = null!;
    private UICont_GachaAuction auctionPane = null!,
        fragmentRewardPane = null!;
    private Button btnBack = null!,
        btnGacha = null!,
        btnGachaConsecution = null!,
        btnDetailType1 = null!,
        btnDetailType2 = null!,
        btnDetailType3 = null!,
        btnDetailType4 = null!,
        btnFragmentLeft = null!,
        btnFragmentRight = null!,
        btnClassUpRanking = null!;
    private UIStateToggle toggleGachaSingle = null!,
        toggleGachaCon = null!,
        toggleGachaBadgeSingle = null!;
    private Label labelEmpty = null!,
        label_Calendar = null!,
        label_remainText = null!,
        label_GachaConsecution = null!,
        labelGachaSingleValue = null!,
        labelGachaConValue = null!,
        labelBtnGachaDesc = null!,
        labelBtnGachaConDesc = null!,
        labelLockTextSingle = null!,
        labelLockTextCon = null!;
    private SceneObject goBackground = null!,
        goLegalNotices = null!,
        goContent = null!,
        goPickUp = null!,
        goFeatured = null!,
        goFragmentUnitRoot = null!,
        goFragmentSwitch = null!,
        object_Calendar = null!,
        object_AddRewardInfo = null!,
        goGachaSingle = null!,
        goTooltip_Free = null!,
        goTooltip_Con = null!,
        goLockSingle = null!,
        goLockCon = null!,
        goTutorialLock = null!,
        goTutorialTouch = null!,
        sprite_RemainBG = null!;

    /// <summary>
    /// The empty notice stands outside goContent because OnLoading shows one or the other. The
    /// backdrop comes first, and SetBackgroundLayer returns it to sibling index 0 after its time
    /// under the bottom root. The first tutorial blocker leaves a strip 104 high at the foot, and
    /// the second closes the right 320 of that strip, which is wider than the 292 of the multi
    /// pull; a change to the size or order of the pulls must be carried over to both.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Backdrop(Scenery.Sanctum, 0.55f).Out(out goBackground),
            Kit.Page(
                    Kit.SidewaysList(out scrollview, 226).Height(104).WithArrows(),
                    Showcase().Grow(),
                    Kit.Row(
                            Kit.SmallButton(out btnDetailType2, "word_goods_law").Grow(),
                            Kit.SmallButton(out btnDetailType3, "word_bill_payment_law").Grow(),
                            Kit.SmallButton(out btnDetailType4, "word_warnning").Grow()
                        )
                        .Out(out goLegalNotices),
                    Kit.Row(SinglePull(), MultiPull()).Gap(16)
                )
                .Gap(8)
                .Out(out goContent),
            Kit.EmptyNotice(out labelEmpty, "msg_gacha_none"),
            // In the tutorial only the single pull is left uncovered.
            Kit.Overlay(
                    Kit.Stack().Fill().Margin(bottom: 104).Blocking(),
                    Kit.Stack().Size(320, 104).Pin(Anchor.BottomRight).Blocking()
                )
                .Hidden()
                .Out(out goTutorialLock),
            Kit.BackButton(out btnBack)
        );

    /// <summary>
    /// The poster and the fade are inset by 3 to stay within the gold outline, and the column with
    /// the texts and panes comes last to lie over them. The pick-up, auction and featured panes
    /// share one place: BuildPane activates at most one of them by menuState, and none for a kind
    /// without a pane.
    /// </summary>
    private Node Showcase() =>
        Kit.Stack(
            Kit.Part(out poster).Fill(3),
            Kit.Frame(Chrome.FadeDown)
                .Tint(Theme.Night.WithAlpha(0.85f))
                .Height(170)
                .FillWidth()
                .Pin(Anchor.Top, 0, -3)
                .Margin(3, 0, 3),
            Kit.Frame(Chrome.Outline).Tint(Theme.Gold).Fill(),
            Kit.Column(
                    Kit.Row(
                            Kit.Row(
                                    Kit.Image(Icon.Calendar, 24),
                                    Kit.Text(out label_Calendar, TextStyle.Overlay with { Size = 16 })
                                )
                                .Gap(6)
                                .Out(out object_Calendar),
                            Kit.Spacer(),
                            Kit.SmallButton(out btnDetailType1, "word_offer_ratio")
                        )
                        .Top(),
                    Kit.Spacer(),
                    Kit.Row(RemainNote()).Out(out object_AddRewardInfo),
                    PickUpPane(),
                    Kit.Part(out auctionPane),
                    FeaturedPane()
                )
                .Gap(6)
                .Padding(14)
                .Fill()
        );

    /// <summary>The summons left to the added reward, on a pill 25 wider than the text on each side.</summary>
    private Node RemainNote()
    {
        // The outline colour is derived from the pill's tint, so a change of the tint carries over
        // to the text.
        var tint = Theme.Red.Darker(0.12f);
        var style = TextStyle.Overlay with { Size = 16, Outline = 2, OutlineColor = tint.Darker(0.55f) };
        return Kit.Frame(Chrome.Pill, Kit.Text(out label_remainText, style))
            .Tint(tint)
            .Padding(25, 0)
            .Height(28)
            .Out(out sprite_RemainBG);
    }

    /// <summary>
    /// SetPickUpUnits switches the inner slot, while the outer stack keeps its 84 by 92 in the row.
    /// Switching the outer one instead would let later icons move up.
    /// </summary>
    private Node PickUpPane() =>
        Kit.DarkCard(
                Kit.Row([
                    Kit.Text("label_gacha_featured", TextStyle.Accent),
                    .. Kit.Repeat(
                        Max_Unit_Count,
                        // Each icon keeps its own place, so that an entry left out leaves a gap.
                        index =>
                            Kit.Stack(Kit.Slot(out goPickUpUnit[index], PickUpIconSize).At(0, 0))
                                .Size(PickUpIconSize, 92)
                                .Out(out tsmPickUpUnit[index])
                    ),
                ])
            )
            .Out(out goPickUp);

    /// <summary>
    /// SetFragmentInfo shows either the halves or the box pane, never both. The switch row shows
    /// for an auction of fragments alone, and the ranking button in it goes with it. Both arrows
    /// share one handler, since with two views next and previous are the same.
    /// </summary>
    private Node FeaturedPane() =>
        Kit.Column(
                Kit.Row(
                        Kit.IconButton(out btnFragmentLeft, Icon.ArrowLeft, 48),
                        Kit.Spacer(),
                        Kit.SmallButton(out btnClassUpRanking, "screen_ranking"),
                        Kit.IconButton(out btnFragmentRight, Icon.ArrowRight, 48)
                    )
                    .Out(out goFragmentSwitch),
                Kit.Row(Kit.Repeat(halves.Length, index => Kit.Part(out halves[index]).Grow().Out(out goHalves[index])))
                    .Gap(8)
                    .Out(out goFragmentUnitRoot),
                Kit.Part(out fragmentRewardPane)
            )
            .Gap(6)
            .Out(out goFeatured);

    private Node SinglePull()
    {
        // The caption stays a local because its text is set once, here; the multi pull's is a
        // field, since SetPrices writes the number of pulls into it.
        var button = Kit.CostButton(
            out btnGacha,
            out var caption,
            Price(out toggleGachaSingle, out labelGachaSingleValue),
            ButtonLook.Secondary
        );
        caption.Text = SystemString.Get("screen_gacha");
        button.Flag(SummonButtonKey).With(Kit.Lamp(out toggleGachaBadgeSingle));
        // goGachaSingle holds the balloon, the button and its cover together, so a gacha with
        // is_continuous_only of 1 loses all of them at once.
        return Pull(
                Balloon(out labelBtnGachaDesc).Out(out goTooltip_Free),
                button,
                out goLockSingle,
                out labelLockTextSingle
            )
            .With(
                Kit.Text("label_tab", TextStyle.Heading)
                    .Pin(Anchor.Top, 100, -24)
                    .Bob()
                    .Hidden()
                    .Out(out goTutorialTouch)
            )
            .Out(out goGachaSingle);
    }

    private Node MultiPull() =>
        Pull(
            Balloon(out labelBtnGachaConDesc).Out(out goTooltip_Con),
            Kit.CostButton(
                out btnGachaConsecution,
                out label_GachaConsecution,
                Price(out toggleGachaCon, out labelGachaConValue)
            ),
            out goLockCon,
            out labelLockTextCon
        );

    /// <summary>
    /// The cover lies over the button alone and leaves the balloon readable. The pull handlers do
    /// not ask about locks, so this blocking cover is what keeps a locked summon from being tapped.
    /// The fixed size with the content at the bottom holds the button in place when the balloon is
    /// hidden.
    /// </summary>
    private static Node Pull(Node balloon, Node button, out SceneObject cover, out Label reason) =>
        Kit.Column(
                Kit.Row(balloon),
                Kit.Stack(
                    button,
                    Kit.Cover(
                            out cover,
                            Kit.Row(Kit.Image(Icon.Lock, 40), Kit.Text(out reason, TextStyle.Body).MaxWidth(210))
                        )
                        .Blocking()
                )
            )
            .Gap(8)
            .Bottom()
            .Size(292, 152);

    /// <summary>A balloon over a pull button, 15 wider than its text on each side.</summary>
    private static Node Balloon(out Label text) =>
        Kit.Bubble(Kit.Text(out text, TextStyle.Small with { Wraps = true })).Padding(15, 5);

    /// <summary>
    /// SetPrices picks the icon by GachaPrice.CurrencyIndex, so that index must follow the order of
    /// CurrencyIcons.
    /// </summary>
    private static Node Price(out UIStateToggle currency, out Label amount) =>
        Kit.Row(
                Kit.States(out currency, 28, GachaPrice.CurrencyIcons),
                Kit.Text(out amount, TextStyle.Overlay with { Size = 20 })
            )
            .Gap(6);
}
