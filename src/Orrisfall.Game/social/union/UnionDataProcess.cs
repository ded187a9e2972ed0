namespace Orrisfall.Game;

/// <summary>The player's union, family and pending requests, and every union record fetched so far.</summary>
public sealed class UnionDataProcess : MonoSingleton<UnionDataProcess>
{
    private readonly Dictionary<int, UnionData> UnionDataList = [];

    /// <summary>0 until it is known, and for a player without a union.</summary>
    public int MyUnionID { get; private set; }
    public string MyUnionName { get; private set; } = "";
    public UnionData? MyUnionData { get; private set; }
    public List<UnionServant> MyServantList { get; } = [];
    public List<OfficerRequestData> InstanceOfficerWaitList { get; private set; } = [];
    public List<ServantRequestData> InstanceServantWaitList { get; private set; } = [];

    /// <summary>The unit last tapped on the union screen.</summary>
    public UnionActor? SelectedUnionActor { get; set; }

    public void SetMyFamily(UnionFamily family)
    {
        if (family.officer is [.., var officer])
            (MyUnionID, MyUnionName) = (officer.union_id, officer.name);
        MyServantList.Clear();
        MyServantList.AddRange(family.servant);
    }

    public void SetUnionData(UnionData record)
    {
        if (record.id == MyUnionID)
            (MyUnionData, MyUnionName) = (record, record.name);
        UnionDataList[record.id] = record;
    }

    public UnionData? GetUnionData(int unionId) => UnionDataList.GetValueOrDefault(unionId);

    public void SetInstanceOfficerWaitList(List<OfficerRequestData> list) => InstanceOfficerWaitList = list;

    public void SetInstanceServantWaitList(List<ServantRequestData> list) => InstanceServantWaitList = list;
}
