/*
 * Builds the mission screen from top to bottom: a tab for each period, the scrolling list, and a
 * bar with the count and the claim button. Layout fills the fields through its out parameters, so
 * they hold nothing usable until it has run. Tabs, toggles and badges share one index, set by the
 * order of TabKeys.
 */
namespace Orrisfall.Game;

public sealed partial class MissionScreen
{
    /// <summary>
    /// The position of a key is its tab number, and Layout compares it with
    /// MissionPeriodType.persistently. Moving a key without regard to that enum would put the
    /// tutorial's flag on the wrong tab.
    /// </summary>
    private static readonly string[] TabKeys =
    [
        "label_daily",
        "label_wekle",
        "label_monthly",
        "word_quest_type_main",
        "word_vip_shop_event",
        "label_record",
    ];

    /// <summary>
    /// Both arrays take their length from TabKeys, so a new key brings its own toggle and badge.
    /// </summary>
    private readonly Toggle[] toggleMenu = new Toggle[TabKeys.Length];
    private readonly UIStateToggle[] toggleBadge = new UIStateToggle[TabKeys.Length];
    private Button btnBack = null!,
        btnGetAll = null!,
        btnSort = null!;
    private Label labelCount = null!;
    private UIRecycleScrollView scrollview = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Backdrop(Scenery.Hall, 0.5f),
            Kit.Page(
                Kit.Tabs(
                    TabKeys.Select(
                        (key, tab) =>
                            Kit.Tab(out toggleMenu[tab], key)
                                .Padding(6, 3)
                                .With(Kit.Lamp(out toggleBadge[tab]))
                                .Flag(tab == (int)MissionPeriodType.persistently ? TutorialFlag.MissionTab : null)
                    )
                ),
                Kit.Tray(Kit.List(out scrollview, UIScr_Mission.Height, "label_no_content_mission")),
                Kit.Bar(
                        Kit.Image(Icon.Mission, 56),
                        Kit.Column(
                                Kit.Text("word_all", TextStyle.Caption).Left(),
                                Kit.Row(
                                        Kit.Text("label_mission_count_text"),
                                        Kit.Text(out labelCount, TextStyle.Accent)
                                    )
                                    .Left()
                                    .Gap(8)
                            )
                            .Gap(0)
                            .Grow(),
                        Kit.IconButton(out btnSort, Icon.Filter).Hidden(),
                        Kit.PrimaryButton(out btnGetAll, "word_get_all").Flag(TutorialFlag.MissionClaim).Width(230)
                    )
                    .Height(92)
            ),
            Kit.BackButton(out btnBack)
        );
}
