namespace Orrisfall.Game;

/// <summary>A production facility's refill times, noted under its slot.</summary>
public sealed class FacilityChargingTimeData(
    string facilityID,
    string productID,
    int maxChargingTime,
    int currentChargingTime
)
{
    /// <summary>The slot's number.</summary>
    public string facilityID = facilityID;

    /// <summary>The id of the item that stands for its product.</summary>
    public string productID = productID;

    /// <summary>Seconds to fill an empty store.</summary>
    public int maxChargingTime = maxChargingTime;

    /// <summary>Seconds until the store is full, as last noted.</summary>
    public int currentChargingTime = currentChargingTime;

    public int GetCurrentChargingTime() => currentChargingTime;
}

/// <summary>Remembers, for screens far from the home, which facilities hold something and when each will be full.</summary>
public sealed class FacilityDataProcess : MonoSingleton<FacilityDataProcess>
{
    /// <summary>Master facility ids by product: "elixir", "game_coin", "platform_coin", "action_point" or an item id.</summary>
    private readonly Dictionary<string, List<string>> collectableFacility = [];

    /// <summary>Refill times, at most one entry a slot, in the order the slots were first noted.</summary>
    private readonly List<FacilityChargingTimeData> facilityChargingTimeDataList = [];

    /// <summary>The ids as a collection request wants them, or null when there is nothing to collect.</summary>
    public string? GetCollectableFacility(string facilityProductType) =>
        collectableFacility.GetValueOrDefault(facilityProductType) is { Count: > 0 } ids ? string.Join(',', ids) : null;

    public void AddCollectableFacility(string facilityProductType, int facilityID)
    {
        if (!collectableFacility.TryGetValue(facilityProductType, out var ids))
            collectableFacility[facilityProductType] = ids = [];
        if (!ids.Contains($"{facilityID}"))
            ids.Add($"{facilityID}");
    }

    /// <summary>The key under which a facility's product is listed: what it makes, or for an item the item's id.</summary>
    public static string ProductKey(master_facilityRow row) =>
        row.target_product == "item" ? $"{row.target_item_id}" : row.target_product;

    /// <summary>Strikes one facility off a product; the product stays listed, even with no facility left.</summary>
    public void RemoveCollectableFacility(string facilityProductType, int facilityID) =>
        collectableFacility.GetValueOrDefault(facilityProductType)?.Remove($"{facilityID}");

    /// <summary>Forgets a whole product, as a popup does once it has asked every facility of it for their stock.</summary>
    public void RemoveCollectableFacility(string facilityProductType) =>
        collectableFacility.Remove(facilityProductType);

    /// <summary>
    /// Notes a slot's refill times. Only a slot noted for the first time makes the shortest time be reckoned again.
    /// </summary>
    public void SetFacilityChargingTime(
        string facilityID,
        string productID,
        int maxChargingTime,
        int currentChargingTime
    )
    {
        if (facilityChargingTimeDataList.Find(each => each.facilityID == facilityID) is { } known)
        {
            (known.maxChargingTime, known.currentChargingTime) = (maxChargingTime, currentChargingTime);
            return;
        }
        facilityChargingTimeDataList.Add(new(facilityID, productID, maxChargingTime, currentChargingTime));
        GD.Instance.ShortestFacilityRechargingTime = GetShortestChargingTime();
    }

    /// <summary>A slot whose facility has been emptied starts filling again.</summary>
    public void ResetFacilityChargingTime(int facilityID)
    {
        if (facilityChargingTimeDataList.Find(each => each.facilityID == $"{facilityID}") is { } emptied)
            emptied.currentChargingTime = emptied.maxChargingTime;
        GD.Instance.ShortestFacilityRechargingTime = GetShortestChargingTime();
    }

    /// <summary>
    /// Restarts the refill times of a product's facilities, found by their slots on the home's records. Those who
    /// collect a whole product forget it first, so for them there is nothing left to restart.
    /// </summary>
    public void ResetFacilityChargingTime(string facilityProductType)
    {
        if (collectableFacility.GetValueOrDefault(facilityProductType) is not { } ids)
            return;
        foreach (var facility in MyPageDataProcess.Instance.Facilities.Where(each => ids.Contains($"{each.Base.id}")))
            if (facilityChargingTimeDataList.Find(each => each.facilityID == $"{facility.Data.hex_id}") is { } emptied)
                emptied.currentChargingTime = emptied.maxChargingTime;
        GD.Instance.ShortestFacilityRechargingTime = GetShortestChargingTime();
    }

    /// <summary>0 stands for "no time yet", so it gives way to the entry after it.</summary>
    public int GetShortestChargingTime() =>
        facilityChargingTimeDataList.Aggregate(
            0,
            (shortest, times) =>
                shortest == 0 || shortest > times.GetCurrentChargingTime() ? times.GetCurrentChargingTime() : shortest
        );
}
