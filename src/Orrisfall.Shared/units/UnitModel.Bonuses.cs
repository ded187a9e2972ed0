namespace Orrisfall.Shared;

public partial class UnitModel
{
    private readonly Dictionary<Equipment_Buff_Stat, float> equipmentBuffList = [];
    private readonly Dictionary<Equipment_Buff_Stat, float> masterBuffList = [];

    /// <summary>The percentage from worn accessories that the unit has not mastered.</summary>
    public float GetAllEquipmentBuffStat(Equipment_Buff_Stat buffType) => equipmentBuffList.GetValueOrDefault(buffType);

    /// <summary>The percentage from mastered accessories, worn or not.</summary>
    public float GetAllMasterBuffStat(Equipment_Buff_Stat buffType) => masterBuffList.GetValueOrDefault(buffType);

    /// <summary>The percentage from facilities and accessories together.</summary>
    public float GetAllBuffStat(Buff_Status_Type buff_status_type, Equipment_Buff_Stat equip_buff_stat) =>
        facilityBonus(buff_status_type)
        + GetAllEquipmentBuffStat(equip_buff_stat)
        + GetAllMasterBuffStat(equip_buff_stat);

    /// <summary>The amount that facilities and accessories add to a stat. The caller does the adding.</summary>
    public float GetAllBuffStatRate(
        float fStat,
        Buff_Status_Type buff_status_type,
        Equipment_Buff_Stat equip_buff_stat
    ) =>
        facilityBonus(buff_status_type) * 0.01f * fStat
        + GetAllEquipmentBuffStat(equip_buff_stat) * fStat * 0.01f
        + GetAllMasterBuffStat(equip_buff_stat) * fStat * 0.01f;

    /// <summary>Sums the bonuses of the stacks that the unit wears without having mastered them.</summary>
    public void SumWornBonuses(IEnumerable<PlayerEquipment> stacks) => Sum(stacks, equipmentBuffList);

    public void SumMasteredBonuses(IEnumerable<PlayerEquipment> stacks) => Sum(stacks, masterBuffList);

    /// <summary>The accessory bonuses as they travel with an arena deck.</summary>
    public PlayerStatBuff AccessoryBonuses()
    {
        var bonuses = StatBuffs.From((_, stat) => GetAllEquipmentBuffStat(stat) + GetAllMasterBuffStat(stat));
        bonuses.player_unit_id = Data.id;
        return bonuses;
    }

    private void Sum(IEnumerable<PlayerEquipment> stacks, Dictionary<Equipment_Buff_Stat, float> sums)
    {
        sums.Clear();
        foreach (var stack in stacks)
        {
            if (
                Enum.TryParse(
                    tables.equipmentList.GetRow(stack.equipment_id)?.effect_type_en,
                    out Equipment_Buff_Stat stat
                )
            )
                sums[stat] = sums.GetValueOrDefault(stat) + stack.effect_value;
        }
    }
}
