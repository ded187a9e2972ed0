namespace Orrisfall.Game;

// Which units a quest or a colosseum bars, and which it insists on.
public sealed partial class DeckArrangeScreen
{
    /// <summary>By master unit id, in the order in which the rules were read.</summary>
    private readonly OrderedDictionary<int, PartyRuleType> partyRuleTypes = [];

    public enum PartyRuleType
    {
        None,
        NotAllow,

        /// <summary>Must be in the deck, and its slot ignores taps.</summary>
        ForceJoin,

        /// <summary>Must be in the deck, but is not marked.</summary>
        AutoJoin,
    }

    public static bool IsPartyRuleJoinable(PartyRuleType rule) => rule != PartyRuleType.NotAllow;

    public static void SetCharIconByPartyRule(CharIcon icon, PartyRuleType rule)
    {
        icon.SetForceJoin(rule == PartyRuleType.ForceJoin);
        icon.SetNotAllow(rule == PartyRuleType.NotAllow);
    }

    public PartyRuleType GetPartyRuleOfUnit(int unitId) => partyRuleTypes.GetValueOrDefault(unitId);

    private void ReadPartyRules()
    {
        partyRuleTypes.Clear();
        labelLimit.Text = IsPvP ? ReadColosseumLimit() : ReadQuestRules();
        goLimit.SetActive(labelLimit.Text != "");
    }

    /// <summary>Returns the limit's name.</summary>
    private string ReadColosseumLimit()
    {
        if (LimitedID <= 0 || Tables.zizireru_limitedList.GetRow(LimitedID) is not { } colosseum)
            return "";
        AllowOnlyTag(colosseum.unit_tag_id);
        return colosseum.name;
    }

    /// <summary>Returns the rules' names.</summary>
    private string ReadQuestRules()
    {
        var rules = Tables.party_ruleDictionary.GetValueOrDefault(QuestIndex) ?? [];
        foreach (var rule in rules)
        {
            if (rule.type == "usable")
                AllowOnlyTag(rule.tag_id);
            else if (rule.type == "force_join")
                partyRuleTypes[rule.unit_id] = PartyRuleType.ForceJoin;
            else if (rule.type == "auto_join")
                partyRuleTypes[rule.unit_id] = PartyRuleType.AutoJoin;
        }
        return string.Join(',', rules.Select(rule => rule.rule_name).Where(name => name != "").Distinct());
    }

    private void AllowOnlyTag(int tagId)
    {
        if (Tables.unit_tagDictionary.GetValueOrDefault(tagId) is not { Count: > 0 } tagged)
            return;
        foreach (
            var unitId in sortedCharacterList
                .Select(unit => unit.Data.unit_id)
                .Except(tagged.Select(row => row.unit_id))
        )
            partyRuleTypes[unitId] = PartyRuleType.NotAllow;
    }

    private bool IsForced(int unitId) =>
        GetPartyRuleOfUnit(unitId) is PartyRuleType.ForceJoin or PartyRuleType.AutoJoin;

    /// <summary>
    /// Missing forced units take the places of the weakest of the others, and an empty slot only when no other is left.
    /// One that the player does not own stays out.
    /// </summary>
    private void CheckForceJoinUnit()
    {
        if (Deck is not { } deck)
            return;
        var units = DeckUnits().OrderBy(unit => unit.total_power).ToList();
        var changed = false;
        foreach (var unitId in partyRuleTypes.Keys.Where(IsForced).Except(units.ConvertAll(unit => unit.unit_id)))
        {
            if (sortedCharacterList.Find(unit => unit.Data.unit_id == unitId) is not { } forced)
                continue;
            var weakest = units.FindIndex(unit => !IsForced(unit.unit_id));
            if (weakest >= 0)
                units[weakest] = forced.Data;
            else if (units.Count < MaxCharCount)
                units.Add(forced.Data);
            else
                break;
            changed = true;
        }
        if (changed)
            setDeckUnitChange(deck, units);
    }
}
