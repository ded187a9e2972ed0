/*
 * Builds the arena's top screen: the ranker showcase, the player's own standing, the list of
 * opponents, the menu bar and a panel for one opponent's deck. Layout puts together what the
 * helper methods return, and each helper hands its labels, buttons and groups to the fields
 * through out arguments. The fields are null until Layout has run, so nothing may touch them
 * earlier.
 */
namespace Orrisfall.Game;

public sealed partial class PvPTopScreen
{
    /// <summary>
    /// Used for the list's rows and for its height alike, so that a change keeps whole rows in
    /// view. Three opponents, for example, would need 3 * 92 + 16 = 292.
    /// </summary>
    private const float RowHeight = 92;
    /// <summary>
    /// Shared by the seven menu buttons, so a small change adds up: 7 * 84 and six gaps of 1 come
    /// to 594 before the bar's padding.
    /// </summary>
    private const float MenuSize = 84;

    private RankerShowcase showcase = null!;
    private OpposingDeck enemyDeck = null!;
    private UIRecycleScrollView scrollview = null!;
    private Sprite spriteRefreshStone = null!;
    /// <summary>
    /// Whole groups, held so that each can be shown or hidden together with everything in it.
    /// </summary>
    private SceneObject goLimited = null!,
        goMatchPoints = null!,
        goNotEnough = null!,
        goEnemyDeck = null!;
    private Label labelLimitedTitle = null!,
        labelMyRank = null!,
        labelMyPower = null!,
        labelMatchPoints = null!,
        labelNoPoints = null!,
        labelRecoveryCost = null!,
        labelRefreshCost = null!,
        labelEnemyName = null!;
    private Button btnBack = null!,
        btnLimitedUnits = null!,
        btnBuyMatch = null!,
        btnRefresh = null!,
        btnEnemyClose = null!,
        btnEnemyProfile = null!,
        btnBattle = null!,
        btnMenuRanking = null!,
        btnMenuReward = null!,
        btnMenuShop = null!,
        btnMenuMission = null!,
        btnMenuHistory = null!,
        btnMenuHelp = null!,
        btnMenuDeck = null!;

    /// <summary>
    /// Later children of the overlay lie over earlier ones, so the deck panel comes last to cover
    /// both the page and the back button. It starts hidden. In the page, the showcase grows into
    /// the height that the fixed parts leave.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Page(
                    Kit.Stack(Kit.Part(out showcase).At(0, 0), LimitedTitle()).Grow(),
                    OwnStanding(),
                    Kit.DarkCard(
                            OpponentHeading(),
                            Kit.List(out scrollview, RowHeight, "msg_no_record").Height(maxEnemyCount * RowHeight + 16)
                        )
                        .Padding(8, 8, 8, 2)
                        .Gap(0),
                    Menus()
                )
                .Gap(8),
            Kit.BackButton(out btnBack),
            EnemyDeckPanel().Hidden().Out(out goEnemyDeck)
        );

    /// <summary>
    /// Takes the value as a ready node, so the caller keeps its label through its own out argument.
    /// The caption is looked up here and passed as literal text because of the added colon, which
    /// is not part of the key's text.
    /// </summary>
    private static Node Stat(Icon icon, string key, Node value) =>
        Kit.Row(
                Kit.Image(icon, 40),
                Kit.Column(Kit.Literal(SystemString.Get(key) + ":", TextStyle.Caption), value)
                    .Gap(0)
                    .Middle()
                    .Left()
                    .Grow()
            )
            .Gap(6);

    /// <summary>
    /// Fills the same stack as the showcase and comes after it, so the title and the button are
    /// pinned to that area's right corners and lie over the rankers.
    /// </summary>
    private Node LimitedTitle() =>
        Kit.Column(
                Kit.Band(Kit.Text(out labelLimitedTitle, TextStyle.Accent))
                    .Padding(30, 6)
                    .Width(300)
                    .Pin(Anchor.TopRight),
                Kit.SmallButton(out btnLimitedUnits, "label_available_unit").Pin(Anchor.BottomRight, -4, 0)
            )
            .Fill()
            .Out(out goLimited);

    /// <summary>
    /// Rank and power have fixed widths, and the points take what is left. The groups goMatchPoints
    /// and goNotEnough both grow, so either fills that space while the other is hidden; shown
    /// together, they would have to share it.
    /// </summary>
    private Node OwnStanding() =>
        Kit.Bar(
                Stat(Icon.Ranking, "screen_ranking", Kit.Text(out labelMyRank, TextStyle.Heading)).Width(138),
                Stat(Icon.Power, "word_total_power", Kit.Text(out labelMyPower, TextStyle.Heading)).Width(160),
                Stat(Icon.ArenaPoint, "label_challenge_count", Kit.Text(out labelMatchPoints, TextStyle.Heading))
                    .Grow()
                    .Out(out goMatchPoints),
                Kit.Column(
                        Kit.Figure(
                            "label_challenge_count",
                            out labelNoPoints,
                            TextStyle.Label with
                            {
                                Tone = Theme.Bad,
                            }
                        ),
                        Kit.Text(out labelRecoveryCost, TextStyle.Small)
                    )
                    .Gap(0)
                    .Middle()
                    .Left()
                    .Grow()
                    .Out(out goNotEnough),
                Kit.Button(
                        out btnBuyMatch,
                        ButtonLook.Secondary,
                        Kit.Image(Icon.Plus, 24),
                        Kit.Text("label_update", ButtonLook.Secondary.Text).FontSize(18)
                    )
                    .MinWidth(0)
                    .Padding(10, 2, 12, 5)
                    .Height(Theme.SmallButtonHeight)
            )
            .Gap(8)
            .Height(78);

    /// <summary>
    /// The stone and the price inside the refresh button have fields of their own, so they can
    /// change without building the button again. The growing caption pushes the button to the right
    /// edge.
    /// </summary>
    private Node OpponentHeading() =>
        Kit.Row(
                Kit.Text("label_opponent", TextStyle.Heading),
                Kit.Text("label_opponent_select", TextStyle.Caption).Left().Grow(),
                Kit.Button(
                        out btnRefresh,
                        ButtonLook.Secondary,
                        Kit.Text("label_update", ButtonLook.Secondary.Text).FontSize(20),
                        Kit.Image(out spriteRefreshStone, Icon.Stone, 26),
                        Kit.Text(out labelRefreshCost, TextStyle.Accent).FontSize(20)
                    )
                    .Padding(14, 2, 14, 5)
                    .Height(Theme.SmallButtonHeight)
            )
            .Padding(10, 0, 4, 0);

    /// <summary>
    /// The order of these calls is the order on screen; the order of the button fields has no
    /// effect on it.
    /// </summary>
    private Node Menus() =>
        Kit.Bar(
                Kit.MenuButton(out btnMenuDeck, Icon.Deck, "label_arrange_deck", MenuSize),
                Kit.MenuButton(out btnMenuHistory, Icon.Replay, "label_pvp_history", MenuSize),
                Kit.MenuButton(out btnMenuRanking, Icon.Ranking, "screen_ranking", MenuSize),
                Kit.MenuButton(out btnMenuReward, Icon.Chest, "word_reward", MenuSize),
                Kit.MenuButton(out btnMenuShop, Icon.Shop, "screen_shop", MenuSize),
                Kit.MenuButton(out btnMenuMission, Icon.Mission, "screen_mission", MenuSize),
                Kit.MenuButton(out btnMenuHelp, Icon.Help, "word_help", MenuSize)
            )
            .Gap(1)
            .Padding(6, 8)
            .Center();

    /// <summary>
    /// The dialog's title is itself the label for the opponent's name, so it is handed out to be
    /// filled and has no fixed key. The panel has its own close button, apart from the screen's
    /// back button.
    /// </summary>
    private Node EnemyDeckPanel() =>
        Kit.Dialog(
            out labelEnemyName,
            out btnEnemyClose,
            Kit.Part(out enemyDeck),
            Kit.Buttons(
                Kit.SecondaryButton(out btnEnemyProfile, "title_profile"),
                Kit.PrimaryButton(out btnBattle, "screen_pvp_battleready")
            )
        );
}
