namespace Orrisfall.Game;

/// <summary>Remembers, for screens far from the home, which facilities hold something and when each will be full.</summary>
public sealed class FacilityDataProcess : MonoSingleton<FacilityDataProcess>
{
    /// <summary>Master facility ids by product: "elixir", "game_coin", "platform_coin", "action_point" or an item id.</summary>
    private readonly Dictionary<string, List<int>> collectableFacility = [];

    /// <summary>Seconds to fill an empty store and to fill this one, by slot.</summary>
    private readonly OrderedDictionary<int, (int Max, int Current)> facilityChargingTimeDataList = [];

    /// <summary>The ids as a collection request wants them, or null when there is nothing to collect.</summary>
    public string? GetCollectableFacility(string facilityProductType) =>
        collectableFacility.GetValueOrDefault(facilityProductType) is { Count: > 0 } ids ? string.Join(',', ids) : null;

    /// <summary>Notes a facility's stock and refill time as they are now.</summary>
    public void Register(FacilityData facility)
    {
        var (record, row) = (facility.Record, facility.Base);
        if (row.target_product == "")
            return;
        if (facility.CurrentProductionVolume > 0)
            AddCollectableFacility(ProductKey(row), row.id);
        if (record.hex_id is not (1 or 2) || record.valid_term != "")
            SetFacilityChargingTime(record.hex_id, facility.GetMaxChargingTime(), facility.GetCurrentChargingTime());
    }

    public void AddCollectableFacility(string facilityProductType, int facilityID)
    {
        if (!collectableFacility.TryGetValue(facilityProductType, out var ids))
            collectableFacility[facilityProductType] = ids = [];
        if (!ids.Contains(facilityID))
            ids.Add(facilityID);
    }

    /// <summary>The key under which a facility's product is listed: what it makes, or for an item the item's id.</summary>
    public static string ProductKey(master_facilityRow row) =>
        row.target_product == "item" ? $"{row.target_item_id}" : row.target_product;

    /// <summary>Strikes one facility off a product; the product stays listed, even with no facility left.</summary>
    public void RemoveCollectableFacility(string facilityProductType, int facilityID) =>
        collectableFacility.GetValueOrDefault(facilityProductType)?.Remove(facilityID);

    /// <summary>Forgets a whole product, as a popup does once it has asked every facility of it for their stock.</summary>
    public void RemoveCollectableFacility(string facilityProductType) =>
        collectableFacility.Remove(facilityProductType);

    public void SetFacilityChargingTime(int slot, int maxChargingTime, int currentChargingTime)
    {
        var isNew = !facilityChargingTimeDataList.ContainsKey(slot);
        facilityChargingTimeDataList[slot] = (maxChargingTime, currentChargingTime);
        if (isNew)
            GD.Instance.ShortestFacilityRechargingTime = GetShortestChargingTime();
    }

    public void ResetFacilityChargingTime(int slot)
    {
        if (facilityChargingTimeDataList.TryGetValue(slot, out var times))
            facilityChargingTimeDataList[slot] = (times.Max, times.Max);
        GD.Instance.ShortestFacilityRechargingTime = GetShortestChargingTime();
    }

    /// <summary>
    /// Restarts the refill times of a product's facilities. Those who collect a whole product forget it first, so for
    /// them there is nothing left to restart.
    /// </summary>
    public void ResetFacilityChargingTime(string facilityProductType)
    {
        if (collectableFacility.GetValueOrDefault(facilityProductType) is not { } ids)
            return;
        foreach (var facility in MyPageDataProcess.Instance.Facilities.Where(each => ids.Contains(each.Base.id)))
            if (facilityChargingTimeDataList.TryGetValue(facility.Data.hex_id, out var times))
                facilityChargingTimeDataList[facility.Data.hex_id] = (times.Max, times.Max);
        GD.Instance.ShortestFacilityRechargingTime = GetShortestChargingTime();
    }

    /// <summary>0 stands for "no time yet", so it gives way to the entry after it.</summary>
    public int GetShortestChargingTime() =>
        facilityChargingTimeDataList.Values.Aggregate(
            0,
            (shortest, times) => shortest == 0 ? times.Current : Math.Min(shortest, times.Current)
        );
}
