namespace Orrisfall.Game;

/// <summary>What a facility makes or raises, by the name that the tables give it.</summary>
public enum FacilityDataDatailType
{
    None = 0,
    FacilityCount = 1,
    ap = 2,
    elixir = 3,
    game_coin = 4,
    all_around_fragment = 8,
    unit_exp_increase = 9,
    suitable_box = 10,
    ability_common_material = 11,
    platform_coin = 20,
    gold_quest_point = 21,
    exp_quest_point = 22,
    health = 23,
    strength = 24,
    intelligence = 25,
    agility = 26,
    critical_hit_rate = 27,
    critical_damage_rate = 28,
    critical_brock_rate = 29,
    critical_resist_rate = 30,
    hit = 31,
    evade = 32,
    action_point = 33,
}
