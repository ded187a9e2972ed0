/*
 * Set builds the same unit at its old and its new level and shows each figure's new value beside
 * the difference. It may also announce a new equipment slot, then hands over to Cheer, which shows
 * the unit, plays the sound and controls when the popup can be closed. The base class lays out the
 * frame around the cards made here.
 */
namespace Orrisfall.Game;

/// <summary>Shows what a unit of its kind gains with its new level.</summary>
[Popup(PopupType.UnitLevelUp)]
public sealed class UIPopup_UnitLevelUp : UnitCheerPopup
{
    private static readonly SummaryStat[] Stats =
    [
        SummaryStat.MaxHP,
        .. SummaryStat.AttackAndDefence,
        SummaryStat.Power,
    ];

    /// <summary>
    /// Both arrays follow the order of Stats, as StatLine and Set use one index for all three.
    /// </summary>
    private readonly Label[] labelValues = new Label[Stats.Length];
    private readonly Label[] labelIncreases = new Label[Stats.Length];
    private Label labelNewLevel = null!;
    private SceneObject goSlotNotice = null!;

    public void Set(int unitID, int previousLevel, int currentLevel, bool isPlayerLevelUp, Action? callback)
    {
        // Both units are built from id and level alone, so the gain is that of the level. With 500
        // HP before and 540 after, the line reads 540 and 40.
        var (before, after) = (new UnitData(unitID, previousLevel), new UnitData(unitID, currentLevel));
        labelNewLevel.Text = $"{currentLevel}";
        foreach (var (index, stat) in Stats.Index())
        {
            labelValues[index].Text = $"{stat.Of(after)}";
            labelIncreases[index].Text = $"{stat.Of(after) - stat.Of(before)}";
        }
        goSlotNotice.SetActive(isPlayerLevelUp && CheckEquipmentSlotOpen());
        Cheer(after.Base, callback);
    }

    protected override Node Layout() =>
        LayoutAround(
            "title_unit_level_up",
            460,
            Kit.DarkCard([
                Kit.Row(Kit.Text("level", TextStyle.Heading), Kit.Text(out labelNewLevel, TextStyle.Banner)),
                Kit.Divider(),
                .. Kit.Repeat(Stats.Length, StatLine),
            ]),
            Kit.DarkCard(
                    Kit.Row(
                        Kit.Image(Icon.Accessory, 48),
                        Kit.Text("label_unlock_equipment", TextStyle.Accent).Left().Grow()
                    )
                )
                .Out(out goSlotNotice)
        );

    /// <summary>
    /// The level must match exactly, so the notice appears at the level that opens a slot and not
    /// at later ones. It is the account's level that counts, so that must already be the new one
    /// when Set is called. Slot 1 is looked up as "unit.equipment01".
    /// </summary>
    private static bool CheckEquipmentSlotOpen() =>
        Tables.master_contentList.Rows.Any(content =>
            content.required_user_level == Account.MyPageData.level
            && Enumerable.Range(1, UnitData.MaxEquipSlot).Any(slot => content.scene_name == $"unit.equipment{slot:00}")
        );

    private Node StatLine(int index) =>
        Stats[index]
            .Line(
                TextStyle.Label,
                Kit.Text(out labelValues[index]).Right().Margin(right: 16),
                Kit.Image(Icon.ArrowUp, 22).Tint(Theme.Green),
                Kit.Text(out labelIncreases[index], TextStyle.Good).Left().Width(70)
            );
}
