namespace Orrisfall.Game;

/// <summary>One facility on the home map, with an estimate of what it has made since the server last counted.</summary>
public sealed class FacilityData(FacilityServerData serverData)
{
    public FacilityServerData serverData = serverData;

    /// <summary>The holder on the slot, once the model has loaded.</summary>
    public SceneObject? go;
    public SceneObject? goRsc;

    /// <summary>During an upgrade, the model being replaced.</summary>
    public SceneObject? goPrevRsc;
    public Facility? FaclityProcess;

    private int addedVolume;

    public PlayerFacility Record => serverData.Data;
    public master_facilityRow Base => serverData.Base;

    public int CurrentProductionVolume => Record.production_volume + addedVolume;

    public bool HasStock => Base.IsProduction && CurrentProductionVolume > 0;

    /// <summary>
    /// Takes a record with the master row of its kind. A kind that the tables do not know changes nothing: every later
    /// read of the facility needs its row.
    /// </summary>
    public void Set(PlayerFacility data)
    {
        if (Tables.facilityList.GetRow(data.facility_id) is { } row)
            serverData = new(data, row);
    }

    /// <summary>Estimates at the base rate from the whole time since the last visit, so it never promises too much.</summary>
    public void AddProductionVolume(double seconds)
    {
        var room = Math.Max(0, Base.product_store_amount - Record.production_volume);
        addedVolume = (int)Math.Min(seconds / 60.0 * Base.producted_amount_per_minute, room);
    }

    /// <summary>Takes the server's newer record; the clock measures from its visit on.</summary>
    public void UpdatePlayerFacility(PlayerFacility data)
    {
        serverData.Data = data;
        FaclityProcess?.RefreshLastVisitTime();
    }

    public void ResetAddedVolume() => addedVolume = 0;

    /// <summary>Takes a count off the stock that the server last reported, and forgets the local estimate.</summary>
    /// <returns>Whether that left nothing.</returns>
    public bool LowerProductionVolume(int count)
    {
        Record.production_volume -= count;
        addedVolume = 0;
        if (Record.production_volume > 0)
            return false;
        Record.production_volume = 0;
        return true;
    }

    public int GetCurrentChargingTime() => SecondsToMake(Base.product_store_amount - CurrentProductionVolume);

    public int GetMaxChargingTime() => SecondsToMake(Base.product_store_amount);

    /// <summary>
    /// 0, which schedules no notification, for a facility that makes nothing. A rate that has fallen below 0 with the
    /// level gives a time below 0, as a store already past full does, and that schedules none either.
    /// </summary>
    private int SecondsToMake(int amount) =>
        Base.IsProduction && serverData.GetStat(-1) is not 0 and var rate ? (int)(amount / rate * 60) : 0;
}
