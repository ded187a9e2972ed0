namespace Orrisfall.Shared;

/// <summary>
/// The stats with which a unit entered a fight. The server stores an arena fight with those of the attacking side,
/// worked out as the fight opens, because its stored deck does not carry every bonus that counted.
/// </summary>
public class BattleStats
{
    public int player_unit_id;
    public int strength;
    public int intelligence;
    public int health;
    public int agility;
    public int max_hp;
    public int physical_attack;
    public int physical_defense;
    public int magical_attack;
    public int magical_defense;
    public float critical_hit_rate;
    public float critical_damage_rate;
    public float critical_hit_reduction_rate;
    public float critical_damage_reduction_rate;
    public float hit;
    public float evade;
}
