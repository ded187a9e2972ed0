using System.Globalization;

namespace Orrisfall.Game;

/// <summary>The last "home/index" reply, and what the home derives from it.</summary>
public sealed partial class MyPageDataProcess : MonoSingleton<MyPageDataProcess>
{
    private const int PinchInRow = 1010;
    private const int PinchOutRow = 1020;
    private const int MaxUnitRow = 1100;

    /// <summary>The slots that proposals may not use.</summary>
    private static readonly int[] FixedFacilityHexId = [51, 52, 53, 54, 55];

    /// <summary>The extent of the scenery in world x and z, which the camera's pans keep to.</summary>
    public Rect Bounds;

    public List<Proposal> ProposalUnits = [];
    public List<PlayerUnit> InspectionUnits = [];
    public readonly List<FacilityServerData> Facilities = [];

    /// <summary>The summed bonus of the facilities in percent, by the name of its stat.</summary>
    public readonly Dictionary<string, float> FacilityBuffStat = [];

    public RDHomeIndex? responseData;

    /// <summary>The camera's closest zoom rate.</summary>
    public float Pinch_In { get; private set; }

    /// <summary>The camera's widest zoom rate.</summary>
    public float Pinch_Out { get; private set; }

    /// <summary>The most units that walk about the home.</summary>
    public int MaxUnit { get; set; }

    public void Initialize()
    {
        Pinch_In = Tuning(PinchInRow);
        Pinch_Out = Tuning(PinchOutRow);
        MaxUnit = (int)Tuning(MaxUnitRow);

        static float Tuning(int id) => float.Parse(Tables.basicdataList[id].value, CultureInfo.InvariantCulture);
    }

    public void Release() => (responseData, Continent) = (null, null);

    public void SetResponseData(RDHomeIndex reply) => responseData = reply;

    /// <summary>Applies the kept reply to the home base.</summary>
    public void SetHomeIndexData()
    {
        if (TutorialDataProcess.IsPending || responseData?.body is not { } home)
            return;
        Account.SetAllMyPageData(home.player_manage_data, home.player_data);
        ProposalUnits = home.proposals;
        SetFacilityList(home.player_facilities);
        InspectionUnits = home.inspection_units;
        UIStaticHeader.Instance?.Refresh();
        Screens.Get<MyPageScreen>()?.ArrangeWorldActors();
    }

    /// <summary>Null changes nothing. A facility that the tables do not know is left out.</summary>
    public void SetFacilityList(List<PlayerFacility>? list)
    {
        if (list is null)
            return;
        Facilities.Clear();
        foreach (var record in list)
        {
            if (Tables.facilityList.GetRow(record.facility_id) is { } row)
                Facilities.Add(new FacilityServerData(record, row));
        }
        SetFacilityBuffStat();
    }

    public void SetFacilityBuffStat()
    {
        FacilityBuffStat.Clear();
        foreach (var facility in Facilities)
        {
            if (facility.Base.buff_status_type is { Length: > 0 } stat)
                FacilityBuffStat[stat] = GetFacilityBuffStat(stat) + facility.GetStat(-1);
        }
    }

    /// <summary>Takes over the level and stock that an accepted proposal gave. False when it is a new facility.</summary>
    public bool UpdateFacilityByUnitProposal(ProposalData data)
    {
        var upgraded = Facilities.FindAll(facility => facility.Data.facility_id == data.facility_id);
        foreach (var facility in upgraded)
        {
            facility.Data.facility_level = data.facility_level;
            facility.Data.production_volume = data.production_volume;
        }
        if (upgraded.Count == 0)
            return false;
        SetFacilityBuffStat();
        return true;
    }

    /// <summary>Credits a collected product to the account. Action points are refused at their cap, with a word why.</summary>
    public void RefreshGotFacilityItem(GotFacilityProductions data)
    {
        var count = data.item_count;
        switch (GD.ItemEffectType.toEnum(data.item_effect_type))
        {
            case Item_EffectType.action_point when GD.CheckAvailableAddAP(count):
                Account.AddActionPoint(count);
                break;
            case Item_EffectType.game_coin:
                Account.AddGameCoin(count);
                break;
            case Item_EffectType.platform_coin:
                Account.AddPlatformCoin(count);
                break;
            case Item_EffectType.elixir:
                Account.AddElixir(count);
                break;
        }
        UIStaticHeader.Instance?.Refresh();
    }

    public float GetFacilityBuffStat(string type) => FacilityBuffStat.GetValueOrDefault(type);

    public float GetFacilityBuffStat(Buff_Status_Type type) => GetFacilityBuffStat(type.ToString());

    public PlayerUnit? GetPlayerUnitFromProposal(int player_unit_id) =>
        ProposalUnits.Exists(proposal => proposal.player_unit_id == player_unit_id)
            ? Roster.GetUnitData(player_unit_id)?.Data
            : null;

    public PlayerUnit? GetPlayUnitFromInspection(int player_unit_id) =>
        InspectionUnits.Find(unit => unit.id == player_unit_id);

    public bool AllowFacilityPos(int hex_id) => !FixedFacilityHexId.Contains(hex_id);
}
