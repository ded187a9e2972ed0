/*
 * Lays out the fixed controls over the quest map: two faded panels, two map buttons, the bottom
 * menu and the back button. The flights drive the opacity of both panels, and the menu code fills
 * the sideways list. The measures are tied to the header's height and to the strip that the quest
 * lists leave free.
 */
namespace Orrisfall.Game;

public sealed partial class QuestAreaSelectScreen
{
    /// <summary>The strip at the bottom that the quest lists leave free for the menu.</summary>
    public const float MenuHeight = 116;

    private const float MenuCellWidth = 206;
    /// <summary>
    /// Negative because it runs downward from the top edge: the buttons start 8 below the header.
    /// </summary>
    private const float ButtonsTop = -Theme.HeaderHeight - 8;

    /// <summary>
    /// Fills EffectPanel, which is fully opaque at the end of a dive, so that PushCameraAsync
    /// changes the map behind it.
    /// </summary>
    private static readonly Color Mist = Color.Hex(0xEEF5FF);

    private Button btnBack = null!;
    private Button WorldMapButton = null!;
    private Button LatestQuestButton = null!;
    private Panel EffectPanel = null!;
    private Panel WorldPanel = null!;
    private UIRecycleScrollView scrollview = null!;

    /// <summary>
    /// The list is 20 lower than the bar to leave room for the padding of 10 above and below: 96 +
    /// 20 = 116.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            // The titles slip out of sight under the header's buttons, whose row is not solid across.
            Kit.Overlay().Margin(top: Theme.HeaderHeight).WithPanel(out WorldPanel),
            Kit.Overlay(Kit.Solid(Mist).Fill()).WithPanel(out EffectPanel),
            MapButton(out WorldMapButton, Icon.Quest, "label_world_map").Pin(Anchor.TopLeft, 14, ButtonsTop),
            MapButton(out LatestQuestButton, Icon.Battle, "label_latest_quest").Pin(Anchor.TopRight, -14, ButtonsTop),
            Kit.Bar(Kit.SidewaysList(out scrollview, MenuCellWidth).Grow().Height(MenuHeight - 20))
                .Padding(10)
                .Height(MenuHeight)
                .FillWidth()
                .Pin(Anchor.Bottom)
                .Blocking(),
            Kit.BackButton(out btnBack)
        );

    private static Node MapButton(out Button button, Icon icon, string key) =>
        Kit.Button(
                out button,
                ButtonLook.Secondary,
                Kit.Row(Kit.Image(icon, 36), Kit.Text(key, ButtonLook.Secondary.Text).FontSize(20))
                    .Gap(8)
                    .Center()
                    .Grow()
            )
            .Size(200, 54);
}
