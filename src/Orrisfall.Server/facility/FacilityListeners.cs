/*
 * Connects the facilities to the rest of the game through events. A new player gets the keep, and
 * a veteran also gets a ready estate with a running mine and two proposals waiting. Accepted
 * proposals of the facility type come back here to be built through Estate.Raise. The other
 * listeners only read the estate, for the home page, the stat bonuses and the profile.
 */
namespace Orrisfall.Server;

/// <summary>What the facilities give to the rest of the game, and what they start from.</summary>
internal static class FacilityListeners
{
    private const int Keep = 1;
    private const int KeepSlot = 51;
    private const int FacilityCountType = 1;

    /// <summary>In slot order. The stock is a share of the store.</summary>
    private static readonly (int Facility, int Level, float Stock)[] VeteranEstate =
    [
        (2, 5, 0.6f),
        (6, 3, 0.5f),
        (8, 4, 0),
        (3, 4, 0.5f),
        (9, 3, 0),
        (7, 2, 0.4f),
        (14, 2, 0),
        (10, 1, 0),
        (11, 3, 0),
        (15, 2, 0),
        (13, 1, 0),
    ];

    [On]
    private static void FoundKeep(Player player, PlayerCreated _) => player.Estate.Found(Keep, KeepSlot);

    [On]
    private static void BuildEstate(Player player, MakeVeteran _)
    {
        foreach (var (index, (id, level, stock)) in VeteranEstate.Index())
        {
            // Slots start at 1, so the first entry stands on slot 1 and the eleventh on slot 11.
            // Found, unlike Raise, publishes no FacilityRaised.
            var facility = player.Estate.Found(id, index + 1, level);
            // The share is of the facility's own store, without what storage facilities add, and
            // is cut to a whole number: 25 at 0.5 gives 12.
            facility.production_volume = (int)(player.Tables.facilityList[id].product_store_amount * stock);
        }
        CrystalMines.Extend(player, CrystalMines.Small).production_volume = 30;
        // Must come after the building above, because it sorts the units by whether their facility
        // already stands.
        LeaveTwoProposals(player);
    }

    /// <summary>Every proposal counts as accepted, except one upgrade and one new building.</summary>
    private static void LeaveTwoProposals(Player player)
    {
        var proposals = player.Tables.unit_proposalDictionary;
        // The key is true for units whose first proposal concerns a facility that stands. Both
        // groups need at least one unit, or First and Last below throw.
        var units = player.Roster.All.ToLookup(unit =>
            player.Estate.Find(proposals[unit.unit_id][0].facility_id) != null
        );
        foreach (var unit in player.Roster.All)
            unit.proposed_threshold = unit.fealty;
        var improver = units[true].First();
        // Steps back to just below the highest threshold reached. With thresholds 10, 20 and 30
        // and a fealty of 25, it becomes 19, so only the proposal at 20 is open again. The rows
        // must be in rising order for this.
        improver.proposed_threshold =
            proposals[improver.unit_id]
                .Last(row => row.fealty_point_threshold <= improver.fealty)
                .fealty_point_threshold - 1;
        // Fealty is set to exactly the first threshold and nothing counts as proposed, which
        // leaves that unit's first proposal waiting.
        var founder = units[false].Last();
        (founder.fealty, founder.proposed_threshold) = (proposals[founder.unit_id][0].fealty_point_threshold, 0);
    }

    [On]
    private static void List(Player player, HomeRead home) => home.Facilities.AddRange(player.Estate.All);

    [On]
    private static void CarryOut(Player player, ProposalAccepted accepted)
    {
        var (row, outcome) = (accepted.Proposal, accepted.Outcome);
        if (row.type != "facility")
            return;
        // The chosen slot matters only for a new building, and a taken one is replaced by the
        // first free slot, so the outcome reports the slot actually used.
        var facility = player.Estate.Raise(row.facility_id, accepted.HexId, row.facility_add_level);
        outcome.id = facility.id;
        outcome.hex_id = facility.hex_id;
        outcome.facility_level = facility.facility_level;
        outcome.production_volume = facility.production_volume;
        outcome.valid_term = facility.valid_term;
        outcome.last_visit_time = facility.last_visit_time;
    }

    [On]
    private static void AddBonuses(Player player, FacilityBonuses bonuses)
    {
        foreach (var (row, level) in player.Estate.Levels)
        {
            // A facility gives either a stat or action points, not both. Stats add up across
            // facilities, while each action point value is cut to a whole number before it is
            // added.
            if (Enum.TryParse(row.buff_status_type, out Buff_Status_Type stat))
                bonuses.Stats[stat] = bonuses.Of(stat) + row.ValueAt(level);
            else if (row.max_up_param == "ap")
                bonuses.ActionPointMax += (int)row.ValueAt(level);
        }
    }

    [On]
    private static void Describe(Player player, ProfileRead read)
    {
        // The count covers each facility that stands, keep and mines included. The elixir figure
        // is the full rate per minute, even when the store has no room left.
        var levels = player.Estate.Levels.ToList();
        read.Profile.facility_info = [new() { type = FacilityCountType, storage = levels.Count }];
        read.Profile.elixir_info.elixir_amount_per_minute = levels
            .Where(each => each.Row.IsProduction && each.Row.target_product == nameof(Item_EffectType.elixir))
            .Sum(each => each.Row.ValueAt(each.Level));
    }
}
