/*
 * Wraps each content of a summon result in one record, so that the popup can sort, split and draw
 * items, units and accessories alike. AllOf builds the records with one of the three values set,
 * and the popup then splits them by IsBonus and draws them through ShowOn.
 */
namespace Orrisfall.Game;

public sealed partial class UIPopup_GachaResult
{
    /// <summary>One content of a summon: an item, a unit or an accessory.</summary>
    public sealed record GachaResultItem(
        GachaItem? item = null,
        GachaUnit? unit = null,
        GachaEquipment? equipment = null
    )
    {
        public bool IsBonus => BonusMark == 1;
        public bool IsPlain => BonusMark == 0;
        public bool IsGuaranteed => (item?.is_fixed_item ?? unit?.is_fixed_item ?? equipment?.is_fixed_item) == 1;

        /// <summary>
        /// Any mark other than 0 or 1 is neither bonus nor plain: such a content stays in the main
        /// list, where its cell is left empty.
        /// </summary>
        private int? BonusMark => item?.is_bonus_item ?? unit?.is_bonus_item ?? equipment?.is_bonus_item;

        /// <summary>A unit that the player already had, given as its fragments.</summary>
        public bool IsConverted => item is { unit_id: not 0 };

        /// <summary>Items, then units, then accessories.</summary>
        public static List<GachaResultItem> AllOf(GachaResult result) =>
            [
                .. result.item.Select(item => new GachaResultItem(item)),
                .. result.unit.Select(unit => new GachaResultItem(unit: unit)),
                .. result.equipment.Select(equipment => new GachaResultItem(equipment: equipment)),
            ];

        public void ShowOn(RewardIcon icon)
        {
            if (item is not null)
                icon.SetItem(item.item_id, item.count, GlobalUtils.cbTabItemDetail);
            else if (unit is not null)
            {
                icon.SetUnit(unit.unit_id, (_, unitId) => GlobalUtils.cbTabUnitDetail(unitId));
                icon.SetUnitGrade(unit.grade, unit.sub_grade);
                icon.SetAbilityPower(1);
            }
            else if (equipment is not null)
            {
                icon.SetEquipment(equipment.equipment_id, 1, GlobalUtils.cbTabEquipmentDetail);
                icon.SetCrownEquipment(true, equipment.effect_value);
            }
            // Set for every kind, after the icon is filled, because a list reuses its icons and an
            // earlier content's marks would otherwise remain.
            icon.SetChange(IsConverted);
            icon.SetConfirm(IsGuaranteed);
        }
    }
}
