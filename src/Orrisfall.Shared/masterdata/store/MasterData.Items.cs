/*
 * Turns the loaded item table into lookups by effect, so that callers need no item ids of their
 * own. InitDictionaries runs IndexItems beside the other index builders, so it may write only the
 * properties here. It first groups the items by effect name, then derives the single ids, the
 * experience items and the fragment maps from that grouping through ItemsWith.
 */
namespace Orrisfall.Shared;

public partial class MasterData
{
    public int Dark_MatterItemIndex { get; private set; }
    public int GameCoinIndex { get; private set; }
    public int PlatformCoinIndex { get; private set; }
    public int SkillScrollItemIndex { get; private set; }
    public int RA_SkillScrollItemIndex { get; private set; }

    /// <summary>The ids of the items that give a unit experience.</summary>
    public List<int> ExpItemList { get; private set; } = [];

    /// <summary>The fragment of each unit id.</summary>
    public Dictionary<int, master_itemRow> unit_fragmentList { get; private set; } = [];

    /// <summary>The fragment that serves any unit of a grade.</summary>
    public Dictionary<int, master_itemRow> grade_fragmentList { get; private set; } = [];

    /// <summary>The fragment that serves any unit of a class.</summary>
    public Dictionary<int, master_itemRow> class_fragmentList { get; private set; } = [];

    /// <summary>By the name of their effect.</summary>
    public Dictionary<string, List<master_itemRow>> itemEffectTypeList { get; private set; } = [];

    /// <summary>
    /// The list found is the index's own, so a change to it would show up for later callers; an
    /// effect without items gives a new empty list.
    /// </summary>
    public List<master_itemRow> ItemsWith(Item_EffectType effect) =>
        itemEffectTypeList.GetValueOrDefault(effect.ToString()) ?? [];

    private void IndexItems()
    {
        // Must come first: each step below reads this index through ItemsWith and would otherwise
        // see the previous load's items.
        itemEffectTypeList = Group(itemList.Rows.Where(row => row.effect_type != ""), row => row.effect_type);

        // An effect that no item has yields null, which keeps the id from an earlier load, or 0 if
        // there was none.
        Dark_MatterItemIndex = LastItemId(Item_EffectType.dark_matter) ?? Dark_MatterItemIndex;
        GameCoinIndex = LastItemId(Item_EffectType.game_coin) ?? GameCoinIndex;
        PlatformCoinIndex = LastItemId(Item_EffectType.platform_coin) ?? PlatformCoinIndex;
        SkillScrollItemIndex = LastItemId(Item_EffectType.skill_level_up_material) ?? SkillScrollItemIndex;
        RA_SkillScrollItemIndex = LastItemId(Item_EffectType.ra_level_up_material) ?? RA_SkillScrollItemIndex;
        ExpItemList = ItemsWith(Item_EffectType.unit_exp_increase).ConvertAll(row => (int)row.id);

        // Where several items share an effect_value, the first in table order wins, unlike the ids
        // above, which take the last.
        unit_fragmentList = FirstBy(ItemsWith(Item_EffectType.unit_fragment), row => row.effect_value);
        grade_fragmentList = FirstBy(ItemsWith(Item_EffectType.same_grade_fragment), row => row.effect_value);
        class_fragmentList = FirstBy(ItemsWith(Item_EffectType.same_class_fragment), row => row.effect_value);
    }

    private int? LastItemId(Item_EffectType effect) => (int?)ItemsWith(effect).LastOrDefault()?.id;
}
