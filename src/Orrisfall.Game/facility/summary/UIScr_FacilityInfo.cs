/*
 * Turns the sum for one facility type into a row with an icon, a title and a value. Set sorts the
 * type: if BonusIcon has an icon for it, ShowBonus writes a "+" amount under a title from the
 * skill strings; otherwise, if IsOutput accepts it, ShowOutput writes an item's hourly yield. The
 * icon and labels are assigned in Layout, so that has to run before Set.
 */
using static Orrisfall.Game.FacilityDataDatailType;

namespace Orrisfall.Game;

/// <summary>One line of the profile's facility summary: an hourly output, or a bonus.</summary>
[Template(Path)]
public sealed class UIScr_FacilityInfo : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_FacilityInfo";

    private const int MinutesPerHour = 60;

    private Sprite sprIcon = null!;
    private Label labelFacilityType = null!,
        labelFacilityValue = null!;

    public void Set(FacilityDataDatailType type, ProductSummaryInfo info)
    {
        // The comparison goes by the enum's numbers. From health (23) up, a bonus takes the buff
        // format, while ap (2), gold_quest_point (21) and exp_quest_point (22) take the param
        // format. action_point (33) is higher still but has no bonus icon, so it falls through to
        // the outputs.
        if (BonusIcon(type) is { } icon)
            ShowBonus(icon, type >= health ? "label_facility_buff_value" : "label_facility_param_value", info);
        else if (IsOutput(type))
            ShowOutput(info);
    }

    /// <summary>The kinds summed as an hourly output; a kind that is neither this nor a bonus leaves the row alone.</summary>
    private static bool IsOutput(FacilityDataDatailType type) =>
        type
            is elixir
                or game_coin
                or all_around_fragment
                or unit_exp_increase
                or suitable_box
                or ability_common_material
                or platform_coin
                or action_point;

    protected override Node Layout() =>
        Kit.ListRow(
            Kit.Image(out sprIcon, "", 52),
            Kit.Text(out labelFacilityType).Left().Grow(),
            Kit.Text(out labelFacilityValue, TextStyle.Good)
        );

    /// <summary>
    /// Null means "not a bonus". As Set asks this first, a type given an icon here is shown as a
    /// bonus even if IsOutput lists it too.
    /// </summary>
    private static Icon? BonusIcon(FacilityDataDatailType type) =>
        type switch
        {
            ap => Icon.ActionPoint,
            gold_quest_point => Icon.Gold,
            exp_quest_point => Icon.Exp,
            health => Icon.Health,
            strength => Icon.Strength,
            intelligence => Icon.Intelligence,
            agility => Icon.Agility,
            critical_hit_rate => Icon.Critical,
            critical_damage_rate => Icon.CriticalDamage,
            critical_brock_rate => Icon.CriticalGuard,
            critical_resist_rate => Icon.CriticalDamageGuard,
            hit => Icon.Hit,
            evade => Icon.Evade,
            _ => null,
        };

    // A bonus or an item that the tables lack leaves the line as it was.
    private void ShowBonus(Icon icon, string formatKey, ProductSummaryInfo info)
    {
        if (Tables.skillstringList.GetRow(info.buffType) is not { } bonus)
            return;
        sprIcon.SpriteName = icon;
        labelFacilityType.Text = bonus.str_jp;
        labelFacilityValue.Text = SystemString.Format(formatKey, SB.Str("+", info.productAmount));
    }

    private void ShowOutput(ProductSummaryInfo info)
    {
        if (Tables.itemList.GetRow(info.itemIndex) is not { } item)
            return;
        ItemIconManager.SetItemIcon(sprIcon, info.itemIndex);
        labelFacilityType.Text = SystemString.Format("label_facility_summay_production", item.name);
        // The amount counts as a yield per minute: 0.5 is shown as 30 an hour, with two decimals.
        labelFacilityValue.Text = SystemString.Format(
            "label_facility_production_value",
            SB.FormatStr("{0:F2}", info.productAmount * MinutesPerHour)
        );
    }
}
