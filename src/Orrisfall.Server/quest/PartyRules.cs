/*
 * Holds a party against the rules listed under the quest's id and refuses at the first one broken;
 * a quest without rules takes any party.
 */
namespace Orrisfall.Server;

/// <summary>The rules that some quests set on the deck.</summary>
internal static class PartyRules
{
    public static void Check(MasterData tables, master_questRow quest, List<PlayerUnit> party)
    {
        foreach (var rule in tables.party_ruleDictionary.GetValueOrDefault(quest.id) ?? [])
        {
            // Rules of other types, and usable rules whose tag has no entry, are passed over.
            if (rule.type == "force_join")
                Refuse.Unless(party.Exists(unit => unit.unit_id == rule.unit_id), Errors.UnitMustJoin);
            else if (rule.type == "usable" && tables.unit_tagDictionary.TryGetValue(rule.tag_id, out var tagged))
                Refuse.Unless(
                    party.TrueForAll(unit => tagged.Exists(tag => tag.unit_id == unit.unit_id)),
                    Errors.UnitNotAllowed
                );
        }
    }
}
