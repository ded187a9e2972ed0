/*
 * Supplies the ten stats that the accessory filter offers, each paired with the key of its text;
 * the selecting itself is left to the base class.
 */
using static Orrisfall.Game.EquipmentScreen;

namespace Orrisfall.Game;

/// <summary>Picks the stats whose accessories are listed.</summary>
[Popup(PopupType.EquipSearch)]
public sealed class UIPopup_EquipSearch : KindFilterPopup<SearchType>
{
    /// <summary>
    /// Built once for each popup instance. A SearchType value without a pair here is not among the
    /// kinds this popup hands to its base.
    /// </summary>
    protected override (SearchType Kind, string Key)[] Kinds { get; } =
    [
        (SearchType.health, "word_health"),
        (SearchType.strength, "word_strength"),
        (SearchType.intelligence, "word_intelligence"),
        (SearchType.agility, "word_agility"),
        (SearchType.critical_hit_rate, "word_critical_hit_rate"),
        (SearchType.critical_damage_rate, "word_critical_damage_rate"),
        (SearchType.critical_hit_reduction_rate, "word_critical_hit_reduction_rate"),
        (SearchType.critical_damage_reduction_rate, "word_critical_damage_reduction_rate"),
        (SearchType.hit, "word_hit_rate"),
        (SearchType.evade, "word_evade_rate"),
    ];
}
