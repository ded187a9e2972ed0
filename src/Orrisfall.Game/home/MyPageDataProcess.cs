namespace Orrisfall.Game;

/// <summary>The last "home/index" reply, and what the home derives from it.</summary>
public sealed partial class MyPageDataProcess : MonoSingleton<MyPageDataProcess>
{
    public List<Proposal> ProposalUnits = [];
    public List<PlayerUnit> InspectionUnits = [];

    /// <summary>The summed bonus of the facilities in percent, by the name of its stat.</summary>
    public readonly Dictionary<string, float> FacilityBuffStat = [];
    public ResponseDefault<Home_index>? responseData;

    /// <summary>The most units that walk about the home.</summary>
    public int MaxUnit { get; set; }

    public float GetFacilityBuffStat(Buff_Status_Type type) => FacilityBuffStat.GetValueOrDefault(type.ToString());

    public void SetResponseData(ResponseDefault<Home_index> reply) => responseData = reply;

    public bool AllowFacilityPos(int hexId) => NotBuilt.Yet(meanwhile: true);

    public void SetHomeIndexData() => NotBuilt.Yet();

    public bool UpdateFacilityByUnitProposal(ProposalData data) => NotBuilt.Yet(meanwhile: false);
}
