using Accessory = Orrisfall.Shared.Equipment_Buff_Stat;
using Facility = Orrisfall.Shared.Buff_Status_Type;

namespace Orrisfall.Shared;

public partial class UnitModel
{
    /// <summary>
    /// The stats with which the unit fights for its owner: every bonus of the owner's facilities and of the unit's
    /// accessories, mastered ones included. The server works them out the same way when it opens an arena bout, so that
    /// the bout's replay fights with what the live side had.
    /// </summary>
    public BattleStats GetBattleStats()
    {
        var stats = GetBuffedStats();
        return new()
        {
            player_unit_id = Data.id,
            strength = stats.Strength,
            intelligence = stats.Intelligence,
            health = stats.Health,
            agility = stats.Agility,
            max_hp = stats.MaxHP,
            physical_attack = stats.PhysicalAttack,
            physical_defense = stats.PhysicalDefense,
            magical_attack = stats.MagicalAttack,
            magical_defense = stats.MagicalDefense,
            critical_hit_rate = stats.CriticalHitRate,
            critical_damage_rate = stats.CriticalDamageRate,
            critical_hit_reduction_rate = stats.CriticalHitReduceRate,
            critical_damage_reduction_rate = stats.CriticalDamageReduceRate,
            hit = Raised(Hit, Facility.hit, Accessory.hit),
            evade = Raised(Evade, Facility.evade, Accessory.evade),
        };
    }

    private int Raised(int value, Facility facility, Accessory accessory) =>
        Round(GetAllBuffStat(facility, accessory) * value * 0.01f) + value;
}
