namespace Orrisfall.Shared;

public partial class MasterData
{
    /// <summary>By unit id.</summary>
    public Dictionary<int, List<master_unit_proposalRow>> unit_proposalDictionary { get; private set; } = [];

    /// <summary>By facility id: the first proposal of each unit for it.</summary>
    public Dictionary<int, List<master_unit_proposalRow>> unit_proposalFacility { get; private set; } = [];

    /// <summary>By facility id.</summary>
    public Dictionary<int, List<facility_variation_rscRow>> facility_variation_rscDictionary { get; private set; } = [];

    /// <summary>Content groups by name. A name keeps the first id that it was ever loaded with.</summary>
    public Dictionary<string, int> contentsTypeToId { get; } = [];

    /// <summary>The id of the content group with a name, or 0.</summary>
    public int ContentGroupID(string type) => contentsTypeToId.GetValueOrDefault(type);

    private void IndexHome()
    {
        var proposals = unit_proposalList.Rows;
        unit_proposalDictionary = Group(proposals, row => row.unit_id);
        unit_proposalFacility = Group(
            proposals.DistinctBy(row => (row.facility_id, row.unit_id)),
            row => row.facility_id
        );
        facility_variation_rscDictionary = Group(facility_variation_rscList.Rows, row => row.facility_id);
        foreach (var (_, row) in GCFreeDictionaryIterator.GCFreeIterator(master_content_groupList.Data))
            contentsTypeToId.TryAdd(row.name, row.id);
    }
}
