namespace Orrisfall.Shared;

/// <summary>The stat bonuses of one unit or of a whole account, in percent.</summary>
public class PlayerStatBuff
{
    public int player_unit_id;
    public float health;
    public float strength;
    public float intelligence;
    public float agility;
    public float critical_hit_rate;
    public float critical_damage_rate;
    public float critical_hit_reduction_rate;
    public float critical_damage_reduction_rate;
    public float hit;
    public float evade;
}
