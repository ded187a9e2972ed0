namespace Orrisfall.Game;

/// <summary>What the popups share that offer to collect a currency from the facilities.</summary>
public static class Collecting
{
    /// <param name="facilityIds">From <see cref="FacilityDataProcess.GetCollectableFacility"/>; null sends nothing.</param>
    public static void Request(string? facilityIds)
    {
        if (facilityIds != null)
            TransparentLoading.Process(true, Api.coFacilityGetFacilityProductions(facilityIds));
    }

    public static void Announce(string currencyKey, int count) =>
        Popups.ShowMsgBox($"{SystemString.Get(currencyKey)} [FFDA8F]{count} [-]{SystemString.Get("msg_get")}");
}
