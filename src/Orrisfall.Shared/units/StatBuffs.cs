/*
 * Fills the ten percentages of a stat buff by asking a caller's function for each stat, handing it
 * both the facility's and the accessory's name for that stat.
 */
using Accessory = Orrisfall.Shared.Equipment_Buff_Stat;
using Facility = Orrisfall.Shared.Buff_Status_Type;

namespace Orrisfall.Shared;

/// <summary>Builds a <see cref="PlayerStatBuff"/>, pairing the facilities' name for each stat with the accessories'.</summary>
public static class StatBuffs
{
    /// <summary>
    /// The function may ignore either name, as UnitModel.AccessoryBonuses does with the facility's.
    /// The pairs critical_brock_rate with hit reduction and critical_resist_rate with damage
    /// reduction match those in GetBuffedStats. player_unit_id stays 0 until the caller sets it.
    /// </summary>
    public static PlayerStatBuff From(Func<Facility, Accessory, float> percent) =>
        new()
        {
            health = percent(Facility.health, Accessory.health),
            strength = percent(Facility.strength, Accessory.strength),
            intelligence = percent(Facility.intelligence, Accessory.intelligence),
            agility = percent(Facility.agility, Accessory.agility),
            critical_hit_rate = percent(Facility.critical_hit_rate, Accessory.critical_hit_rate),
            critical_damage_rate = percent(Facility.critical_damage_rate, Accessory.critical_damage_rate),
            critical_hit_reduction_rate = percent(Facility.critical_brock_rate, Accessory.critical_hit_reduction_rate),
            critical_damage_reduction_rate = percent(
                Facility.critical_resist_rate,
                Accessory.critical_damage_reduction_rate
            ),
            hit = percent(Facility.hit, Accessory.hit),
            evade = percent(Facility.evade, Accessory.evade),
        };
}
