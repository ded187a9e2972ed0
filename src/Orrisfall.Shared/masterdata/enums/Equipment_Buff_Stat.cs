namespace Orrisfall.Shared;

/// <summary>The stat that an accessory raises.</summary>
public enum Equipment_Buff_Stat
{
    health,
    strength,
    intelligence,
    agility,
    critical_hit_rate,
    critical_damage_rate,
    critical_hit_reduction_rate,
    critical_damage_reduction_rate,
    hit,
    evade,
}
