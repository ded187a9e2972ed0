/*
 * Holds one unit's master row as flat public fields without logic; numbers start at 0 and strings
 * as "".
 */
namespace Orrisfall.Shared;

/// <summary>The server's copy of a unit's master row. The client reads its own tables instead.</summary>
public class MasterUnit
{
    public long id;
    public int class_id;
    public int initial_grade;
    public string position = "";
    public int position_order;
    public int mystery_skill_id;
    /// <summary>
    /// Eight stats, from health to evade, come as a base and growth pair, so a new one of this kind
    /// needs both fields.
    /// </summary>
    public int base_health;
    public int growth_health;
    public int base_strength;
    public int growth_strength;
    public int base_intelligence;
    public int growth_intelligence;
    public int base_agility;
    public int growth_agility;
    public int base_critical_hit_rate;
    public int growth_critical_hit_rate;
    public int base_critical_damage_rate;
    public int growth_critical_damage_rate;
    public int base_hit;
    public int growth_hit;
    public int base_evade;
    public int growth_evade;
    /// <summary>
    /// The four attack and defence values have a base but no growth field.
    /// </summary>
    public int base_physical_attack;
    public int base_physical_defence;
    public int base_magical_attack;
    public int base_magical_defence;
    public string normal_attack_attribute = "";
    public int unit_role_type_id;
    public int release_quest_id;
    public string created = "";
    public string modified = "";
}
