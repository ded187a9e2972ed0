namespace Orrisfall.Shared;

/// <summary>The request of "unit/fealtyUp".</summary>
public class RQUnitFealtyUp : RQBase
{
    public string playerUnitIdArray = "";
}

/// <summary>The reply body of "unit/fealtyUp".</summary>
public class Unit_FealtyUp
{
    public List<FealtyUp> data = [];
}

/// <summary>The new fealty of one owned unit.</summary>
public class FealtyUp
{
    public int id;
    public int fealty;
}

/// <summary>The request of "unit/acceptProposal".</summary>
public class RQUnitAcceptProposal : RQBase
{
    public int playerUnitId;
    public int pos;
}

/// <summary>The reply body of "unit/acceptProposal".</summary>
public class Unit_AcceptProposal
{
    public Unit_AcceptProposalData data = new();
}

/// <summary>An accepted proposal; its type is "facility" when it builds or upgrades one.</summary>
public class Unit_AcceptProposalData
{
    public int id;
    public int player_unit_id;
    public string type = "";
    public ProposalData proposal = new();
}

/// <summary>What a proposal brought: a quest, or a facility as it now stands.</summary>
public class ProposalData
{
    public int id;
    public int player_id;
    public int quest_id;
    public string type = "";
    public int clear_count;
    public int total_count;
    public int hex_id;
    public int facility_id;
    public int facility_level;
    public int production_volume;
    public string valid_term = "";
    public string last_visit_time = "";
}

/// <summary>A proposal that a unit is waiting to make.</summary>
public class Proposal
{
    public int player_unit_id;
    public int master_unit_proposal_id;
}
