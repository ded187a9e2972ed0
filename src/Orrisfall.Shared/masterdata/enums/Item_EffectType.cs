/*
 * Lists item effects under names that double as table text: unlocking a unit compares an item's
 * effect_type with the name unit_fragment, so renaming that member would break the match.
 */
namespace Orrisfall.Shared;

/// <summary>What an item does.</summary>
public enum Item_EffectType
{
    dark_matter,
    action_point,
    zizireru_coin,
    zizireru_point,
    game_coin,
    platform_coin,
    union_coin,
    cave_coin,
    elixir,
    unit_exp_increase,
    ability_common_material,
    ability_discrete_material,
    manna_material,
    unit_fragment,
    same_grade_fragment,
    same_class_fragment,
    all_around_fragment,
    random_box,
    select_box,
    suitable_box,
    skill_level_up_material,
    ra_level_up_material,
    paid_pf_coin,
    event_token,
    class_up_fragment,
    multi_random_box,
}
