namespace Orrisfall.Server;

/// <summary>Inspecting units at home raises their fealty, and at each threshold a unit has a proposal to make.</summary>
public readonly struct Fealty(Player player)
{
    /// <summary>The units that are waiting for an inspection.</summary>
    public List<PlayerUnit> InspectionUnits => [.. player.Roster.All.Where(IsDue)];

    /// <summary>The proposals that wait to be accepted, at most one for each unit.</summary>
    public List<Proposal> Proposals
    {
        get
        {
            var proposals = new List<Proposal>();
            foreach (var unit in player.Roster.All)
            {
                if (PendingProposalOf(unit) is { } row)
                    proposals.Add(new Proposal { player_unit_id = unit.id, master_unit_proposal_id = row.id });
            }
            return proposals;
        }
    }

    public static void Add(PlayerUnit unit, int points) =>
        unit.fealty = (int)Math.Clamp((long)unit.fealty + points, 0, GrowthRules.MaxFealty);

    public master_unit_proposalRow? PendingProposalOf(PlayerUnit unit) =>
        player
            .Tables.unit_proposalDictionary.GetValueOrDefault(unit.unit_id)
            ?.Find(row =>
                row.fealty_point_threshold > unit.proposed_threshold && row.fealty_point_threshold <= unit.fealty
            );

    /// <summary>Accepts the unit's pending proposal. A new facility goes on the given slot.</summary>
    public Unit_AcceptProposalData Accept(PlayerUnit unit, int hexId)
    {
        var row = PendingProposalOf(unit).OrRefuse(Errors.NotReady);
        unit.proposed_threshold = row.fealty_point_threshold;
        var outcome = new ProposalData
        {
            player_id = player.Id,
            type = row.type,
            quest_id = row.quest_id,
            facility_id = row.facility_id,
        };
        player.Publish(new ProposalAccepted(row, hexId, outcome));
        return new()
        {
            id = row.id,
            player_unit_id = unit.id,
            type = row.type,
            proposal = outcome,
        };
    }

    /// <summary>A unit that is not due, because a second tap or a sweep got there first, keeps its fealty.</summary>
    public FealtyUp Inspect(PlayerUnit unit)
    {
        if (IsDue(unit))
        {
            Add(unit, player.Rules.fealty_per_inspection);
            unit.last_fealty_up_time = player.NowText;
            player.Publish(new UnitInspected(unit));
        }
        return new() { id = unit.id, fealty = unit.fealty };
    }

    [Endpoint("unit/fealtyUp")]
    private static Unit_FealtyUp InspectUnits(Player player, int[] playerUnitIdArray) =>
        new() { data = [.. playerUnitIdArray.Distinct().Select(player.Roster.Get).Select(player.Fealty.Inspect)] };

    [Endpoint("unit/acceptProposal")]
    private static Unit_AcceptProposal AcceptProposal(Player player, int playerUnitId, int pos = 0) =>
        new() { data = player.Fealty.Accept(player.Roster.Get(playerUnitId), pos) };

    private bool IsDue(PlayerUnit unit) =>
        unit.fealty < GrowthRules.MaxFealty
        && (
            ServerDate.Parse(unit.last_fealty_up_time) is not { } last
            || last.AddMinutes(player.Rules.inspection_minutes) <= player.Now
        );
}
