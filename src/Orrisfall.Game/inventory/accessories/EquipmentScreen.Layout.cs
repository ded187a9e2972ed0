/*
 * Builds the accessory screen's node tree: the unit's icon beside the tabs and the count and sort
 * bar, an icon grid in the middle, and a sheet below for the selected accessory. The nested calls
 * fill the fields through their out arguments, so nothing may use a field before Layout has run.
 * OnCreate then attaches the click handlers, RefreshScreen and ShowList fill the count and the
 * grid, and ShowDetail writes the texts of the sheet.
 */
namespace Orrisfall.Game;

public sealed partial class EquipmentScreen
{
    /// <summary>
    /// Indexed by TabType, 0 for Own and 1 for NoOwn. OnCreate casts the index back to a TabType,
    /// so the order of the two Kit.Tab calls must match the enum.
    /// </summary>
    private readonly Toggle[] toggleTabs = new Toggle[2];
    private UIRecycleScrollView scrollview = null!;
    private EquipItemIcon infoIcon = null!;
    private CharIcon unitIcon = null!;
    /// <summary>
    /// Takes a fraction, not points: a proficiency of 30 out of 120 sets 0.25, and a maximum of 0
    /// sets 0.
    /// </summary>
    private Slider sliderProficiency = null!;
    private Button btnBack = null!,
        btnSort = null!,
        btnSearch = null!,
        btnEquip = null!,
        btnRelease = null!,
        btnGainMethod = null!;
    private Label labelCount = null!,
        labelSort = null!,
        labelName = null!,
        labelEffect = null!,
        labelOwnCount = null!,
        labelFreeCount = null!,
        labelProficiency = null!;
    /// <summary>
    /// goInfo and goNoSelection share the sheet, and ShowDetail activates exactly one of them,
    /// depending on whether an entry is selected.
    /// </summary>
    private SceneObject goInfo = null!,
        goNoSelection = null!,
        goMaster = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Backdrop(Scenery.Hall, shade: 0.55f),
            Kit.Page(
                Kit.Row(
                    Kit.Part(out unitIcon).Size(IconLook.Size),
                    Kit.Column(
                            Kit.Tabs(
                                Kit.Tab(out toggleTabs[0], "word_possession"),
                                Kit.Tab(out toggleTabs[1], "word_dont_possession")
                            ),
                            Kit.Row(
                                    Kit.Literal(
                                        $"{SystemString.Get("word_master_count")} / {SystemString.Get("word_complete_count")}",
                                        TextStyle.Caption
                                    ),
                                    ListTools.Bar(out labelCount, out btnSort, out labelSort, out btnSearch).Grow()
                                )
                                .Gap(12)
                        )
                        .Gap(8)
                        .Grow()
                ),
                // An empty list says so through the detail's own message below it, and through nothing of its own.
                IconGrid.Dark(out scrollview, emptyKey: null).Grow(),
                Kit.Sheet(Kit.Text("msg_select_equipment", TextStyle.Body).Out(out goNoSelection), Detail())
                    .Middle()
                    .Height(330)
            ),
            Kit.BackButton(out btnBack)
        );

    /// <summary>
    /// Called while Layout's arguments are evaluated, so its fields are filled in the same pass. Of
    /// equip and release, ShowDetail shows at most one: release for an accessory being worn, equip
    /// for an owned one that is not, and neither on the NoOwn tab.
    /// </summary>
    private Node Detail() =>
        Kit.Column(
                Kit.Row(
                        Kit.Tile(IconLook.Size, Kit.Part(out infoIcon).Size(IconLook.Size)),
                        Kit.Column(
                                Kit.Text(out labelName, TextStyle.Heading).Left(),
                                Kit.Row(
                                    Kit.Column(
                                            Kit.Text("word_equipment_effect", TextStyle.Caption).Left(),
                                            Kit.Text(out labelEffect, TextStyle.Body).Left()
                                        )
                                        .Gap(2)
                                        .Grow(),
                                    Kit.Column(
                                            Counted("word_possession_count", out labelOwnCount),
                                            Counted("word_dont_equip_count", out labelFreeCount)
                                        )
                                        .Gap(0)
                                        .Width(120)
                                )
                            )
                            .Gap(4)
                            .Grow()
                    )
                    .Gap(16),
                Kit.Row(
                        Kit.Text("word_proficiency", TextStyle.Caption),
                        Kit.Gauge(out sliderProficiency, out labelProficiency).Grow(),
                        Kit.Tag("word_master_count", Theme.Amber).Out(out goMaster)
                    )
                    .Height(32),
                Kit.Buttons(
                    Kit.SecondaryButton(out btnGainMethod, "word_get_method"),
                    Kit.DangerButton(out btnRelease, "word_separation"),
                    Kit.PrimaryButton(out btnEquip, "word_equip")
                )
            )
            .Gap(16)
            .Out(out goInfo);

    /// <summary>A count under its caption, which is followed by a colon.</summary>
    private static Node Counted(string key, out Label count)
    {
        // The caption's text is set afterwards because the colon is joined to the looked-up
        // string. The count stays with the caller's field for ShowDetail to fill: a stack of 5
        // with 2 worn shows 5 and 3.
        var node = Kit.KeyValue(out var caption, Kit.Text(out count).Right());
        caption.Text = SystemString.Get(key) + " :";
        return node;
    }
}
