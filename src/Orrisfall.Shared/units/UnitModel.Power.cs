/*
 * Adds facility and accessory bonuses to the unit's own stats and condenses the result into one
 * power number. GetBuffedStats feeds both ComputePower and GetBattleStats, so a change to it
 * alters fights as well as the displayed power. Accessories count only after SumWornBonuses and
 * SumMasteredBonuses have run; until then they add 0.
 */
using Accessory = Orrisfall.Shared.Equipment_Buff_Stat;
using Facility = Orrisfall.Shared.Buff_Status_Type;

namespace Orrisfall.Shared;

public partial class UnitModel
{
    private const int PowerPerSpecialSkillLevel = 150;
    private const int PowerPerSkillLevel = 100;
    private const int HitPointsPerPower = 7;
    private const int CriticalWeightPerLevel = 30;
    /// <summary>
    /// Keeps a weight on criticals apart from level: at level 10 the weight is 30 * 10 + 50 = 350,
    /// so criticals totalling 0.5 give 175 power.
    /// </summary>
    private const int CriticalWeightBase = 50;

    public BuffedStats GetBuffedStats()
    {
        // Rounded first because the derived formulas take whole numbers. A strength bonus
        // therefore also raises HP, physical attack and physical defense.
        var strength = Round(Buffed(Strength, Facility.strength, Accessory.strength));
        var intelligence = Round(Buffed(Intelligence, Facility.intelligence, Accessory.intelligence));
        var health = Round(Buffed(Health, Facility.health, Accessory.health));
        // The arguments are positional and many are ints, so swapping two still compiles. Critical
        // rates stay unrounded, being fractions.
        return new BuffedStats(
            strength,
            intelligence,
            health,
            Round(Buffed(Agility, Facility.agility, Accessory.agility)),
            GetCalcMaxHP(strength, intelligence, health),
            WithFacilities(GetCalcPhysicalAttack(strength), Facility.pysical_offence),
            WithFacilities(GetCalcMagicalAttack(intelligence), Facility.magical_offence),
            WithFacilities(GetCalcPhysicalDefense(strength), Facility.pysical_defence),
            WithFacilities(GetCalcMagicalDefense(intelligence), Facility.magical_defence),
            Buffed(CriticalHitRate, Facility.critical_hit_rate, Accessory.critical_hit_rate),
            Buffed(CriticalDamageRate, Facility.critical_damage_rate, Accessory.critical_damage_rate),
            Buffed(CriticalHitReduceRate, Facility.critical_brock_rate, Accessory.critical_hit_reduction_rate),
            Buffed(CriticalDamageReduceRate, Facility.critical_resist_rate, Accessory.critical_damage_reduction_rate)
        );
    }

    /// <summary>What the skill levels add to the unit's power.</summary>
    public int GetCalcSkill() =>
        PowerPerSpecialSkillLevel * Data.level_0
        + PowerPerSkillLevel * (Data.level_1 + Data.level_2 + Data.level_3 + Data.level_4 + Data.level_5);

    /// <summary>The unit's power. It changes nothing, so it is safe on a preview or a snapshot.</summary>
    public int ComputePower()
    {
        var stats = GetBuffedStats();
        var criticals =
            stats.CriticalHitRate
            + stats.CriticalDamageRate
            + stats.CriticalHitReduceRate
            + stats.CriticalDamageReduceRate;
        // HP is divided as whole numbers, so 1000 HP gives 142, and the cast drops the fraction of
        // the critical part.
        return stats.Agility
            + stats.MaxHP / HitPointsPerPower
            + stats.PhysicalAttack
            + stats.MagicalAttack
            + stats.PhysicalDefense
            + stats.MagicalDefense
            + GetCalcSkill()
            + (int)(criticals * (CriticalWeightPerLevel * Data.level + CriticalWeightBase));
    }

    /// <summary>
    /// A stat of 200 with 10 % from facilities and 5 % from accessories becomes 20 + 10 + 200 =
    /// 230.
    /// </summary>
    private float Buffed(float stat, Facility facility, Accessory accessory) =>
        GetAllBuffStatRate(stat, facility, accessory) + stat;

    /// <summary>
    /// Only the bonus is rounded: 123 with 10 % gives 12.3, hence 12, and 135 in all.
    /// </summary>
    private int WithFacilities(int value, Facility facility) => value + Round(facilityBonus(facility) * 0.01f * value);
}
