using Orrisfall.Shared;

namespace Orrisfall.Content;

/// <summary>Gives each proposal the scene in which its unit puts it to the player.</summary>
internal sealed class ProposalScriptTables : TableFormula
{
    /// <summary>After every formula that adds proposals.</summary>
    public override int Order => 100;

    public override void Build(TableSet tables)
    {
        foreach (var proposal in tables.Rows<master_unit_proposalRow>().Where(row => row.character_introduction == ""))
            proposal.character_introduction =
                $"proposal_{(proposal.type == "quest" ? "quest" : "facility")}_{proposal.unit_id:000}";
    }
}
