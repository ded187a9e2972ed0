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
        var names = IsPvP ? ReadColosseumLimit() : ReadQuestRules();
        labelLimit.Text = string.Join(',', names);
        goLimit.SetActive(names.Count > 0);
    }

    /// <summary>Returns the limit's name, if the colosseum has one.</summary>
    private List<string> ReadColosseumLimit()
    {
        if (LimitedID <= 0 || Tables.zizireru_limitedList.GetRow(LimitedID) is not { } colosseum)
            return [];
        AllowOnlyTag(colosseum.unit_tag_id);
        return [colosseum.name];
    }

    /// <summary>Returns the rules' names, each once; a rule without a name still counts as one.</summary>
    private List<string> ReadQuestRules()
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
        return [.. rules.Select(rule => rule.rule_name).Distinct()];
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
    /// When a unit that must join is missing, the i-th of them takes the i-th weakest place, whoever stands there, and
    /// the deck is kept in order of power. One already in moves there from its own place, so that it is never in twice.
    /// Those that the player does not own are left out, and then no longer counted, so that the check ends.
    /// </summary>
    private void CheckForceJoinUnit()
    {
        if (Deck is not { } deck)
            return;
        var forcedIds = partyRuleTypes.Keys.Where(IsForced).ToList();
        var owned = forcedIds.ConvertAll(unitId => sortedCharacterList.Find(unit => unit.Data.unit_id == unitId));
        var units = DeckUnits();
        if (units.Count(unit => forcedIds.Contains(unit.unit_id)) >= owned.Count(unit => unit != null))
            return;

        var places = units.OrderBy(unit => unit.total_power).Cast<PlayerUnit?>().ToList();
        while (places.Count < MaxCharCount)
            places.Add(null);
        foreach (var (place, forced) in owned.Index().Take(MaxCharCount))
        {
            if (forced == null)
                continue;
            var present = places.FindIndex(unit => unit?.id == forced.Data.id);
            if (present >= 0)
                (places[present], places[place]) = (places[place], places[present]);
            else
                places[place] = forced.Data;
        }
        // When nothing moved, the deck is as near to its rules as five places allow.
        var placed = places.OfType<PlayerUnit>().ToList();
        if (!placed.Select(unit => unit.id).SequenceEqual(units.Select(unit => unit.id)))
            setDeckUnitChange(deck, placed);
    }
}
