/*
 * Shows one unit, item or accessory with its name and chance. Each Set overload fills the icon for
 * its kind, then hands name and ratio to SetTexts, which writes all the labels together so that
 * nothing from an earlier entry remains on a pooled row.
 */
namespace Orrisfall.Game;

/// <summary>One thing that a gacha can give, and its chance.</summary>
[Template(Path)]
public sealed class UIScr_GachaProbabilityItem : View
{
    public const string Path = "UI/Prefab/Scr_GachaProbabilityItem";

    private RewardIcon icon = null!;
    private Label m_labelName = null!,
        m_labelRatio = null!,
        m_labelEquipStatus = null!;

    public static void ShowUnitDetail(GachaUnit unit) =>
        Popups.ShowPopup<UIPopup_UnitDetail>(PopupType.UnitDetail)?.Set(unit, Tables.MaxPlayerLevel);

    public void Set(GachaUnit unit)
    {
        icon.SetUnit(
            unit,
            tapped =>
            {
                Log.Info($"unit_id:{tapped.unit_id}");
                ShowUnitDetail(tapped);
            }
        );
        SetTexts(Reward.Unit(unit.unit_id).Name, unit.provision);
    }

    /// <summary>
    /// The name comes from what SetItem returns; when that is null the label is left blank.
    /// </summary>
    public void Set(GachaItem item) =>
        SetTexts(icon.SetItem(item.item_id, item.count, GlobalUtils.cbTabItemDetail)?.name, item.provision);

    public void Set(GachaEquipment accessory)
    {
        // The row is needed for the name and effect range, so the popup skips accessories without
        // one before calling this.
        var row = Tables.equipmentList[accessory.equipment_id];
        icon.SetEquipment(row.id, 1, GlobalUtils.cbTabEquipmentDetail);
        var range = Percent(row.effect_value_min) + SystemString.Get("word_wave") + Percent(row.effect_value_max);
        SetTexts(row.name, accessory.provision, $"{SystemString.Get("word_" + accessory.effect_type)}\n{range}");
    }

    protected override Node Layout() =>
        Kit.Column(
                Kit.Row(Kit.Reward(out icon, 88)).Margin(bottom: 6),
                Kit.Text(out m_labelRatio, TextStyle.Accent with { Size = 20 }),
                Kit.Text(out m_labelName, TextStyle.Body with { Size = 16 }),
                Kit.Text(out m_labelEquipStatus, TextStyle.Note with { Size = 16 })
            )
            .Gap(0)
            .Top()
            .Padding(3)
            .On(Surface.Light);

    /// <summary>
    /// The value is taken as a percentage already and is not multiplied: 2.5 gives 2.5%.
    /// </summary>
    private static string Percent(float value) => SB.FormatStr("{0:G7}%", value);

    private void SetTexts(string? name, float ratio, string effect = "")
    {
        (m_labelName.Text, m_labelRatio.Text, m_labelEquipStatus.Text) = (name ?? "", Percent(ratio), effect);
        // Units and items pass no effect, so their third line is hidden; an accessory shows its
        // effect type above its range.
        m_labelEquipStatus.SetActive(effect != "");
    }
}
