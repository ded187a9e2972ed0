/*
 * Turns an effect's type into the name of its icon for SkillTables: some types are listed with
 * theirs, and the rest have it built from the type itself.
 */
namespace Orrisfall.Content;

/// <summary>The small picture beside a skill for each of its effects: where there is one, its mark in battle.</summary>
internal static class EffectIcons
{
    public static string Of(string effectType, bool isMagical)
    {
        // Only the offence and defence icons carry this word, and for types other than those and
        // attack the flag changes nothing.
        var attribute = isMagical ? "Magical" : "Physical";
        // The last case turns critical_hit_rate_up into buff_CriticalHitRateUp. It needs a
        // character after each underscore, since an empty word would throw at word[0]. The rule
        // would make buff_HpUp of hp_up, hence its own entry.
        return effectType switch
        {
            "attack" => isMagical ? "icon_magic_attack" : "icon_attack",
            "heal" => "icon_health",
            "buff_extension" => "icon_clock",
            "offence_up" => $"buff_{attribute}OffenseUp",
            "offence_down" => $"buff_{attribute}OffenseDown",
            "defence_up" => $"buff_{attribute}DefenseUp",
            "defence_down" => $"buff_{attribute}DefenseDown",
            "cancellation" => "icon_ban",
            "hp_up" => "buff_HPUp",
            "resuscitation" => "buff_Revive",
            "random_bad_status" => "buff_Confusion",
            "critical_resist_hit_rate_up" => "buff_CriticalHitReduceRateUp",
            "critical_resist_hit_rate_down" => "buff_CriticalHitReduceRateDown",
            "critical_resist_damage_rate_up" => "buff_CriticalDamageReduceRateUp",
            "critical_resist_damage_rate_down" => "buff_CriticalDamageReduceRateDown",
            _ => "buff_"
                + string.Concat(effectType.Split('_').Select(word => char.ToUpperInvariant(word[0]) + word[1..])),
        };
    }
}
