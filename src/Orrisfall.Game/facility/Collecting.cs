namespace Orrisfall.Game;

/// <summary>What the popups share that offer to collect a currency from the facilities.</summary>
public static class Collecting
{
    /// <summary>
    /// Asks the facilities of a product for their stock. Once the server has answered, yes or no, the register forgets
    /// the product: the popup has done with it.
    /// </summary>
    /// <param name="facilityIds">From <see cref="FacilityDataProcess.GetCollectableFacility"/>; null sends nothing.</param>
    public static void Request(string? facilityIds, string productKey)
    {
        if (facilityIds != null)
            TransparentLoading.Process(
                true,
                Api.coFacilityGetFacilityProductions(
                    facilityIds,
                    _ =>
                    {
                        FacilityDataProcess.Instance.RemoveCollectableFacility(productKey);
                        FacilityDataProcess.Instance.ResetFacilityChargingTime(productKey);
                    }
                )
            );
    }

    public static void Announce(string currencyKey, int count) =>
        Popups.ShowMsgBox($"{SystemString.Get(currencyKey)} [FFDA8F]{count} [-]{SystemString.Get("msg_get")}");
}
