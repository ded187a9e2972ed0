namespace Orrisfall.Shared;

/// <summary>A unit stat as facility buffs name it. Tables hold these exact spellings.</summary>
public enum Buff_Status_Type
{
    HP,
    health,
    strength,
    intelligence,
    agility,
    critical_hit_rate,
    critical_damage_rate,
    critical_brock_rate,
    critical_resist_rate,
    hit,
    evade,
    pysical_defence,
    magical_defence,
    pysical_offence,
    magical_offence,
}
