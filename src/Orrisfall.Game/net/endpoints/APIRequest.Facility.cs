namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    /// <summary>When several are open, only the first hears of a collection.</summary>
    private static readonly PopupType[] CollectingPopups =
    [
        PopupType.Exchange,
        PopupType.PvPBuyRefreshCount,
        PopupType.Elixir,
        PopupType.ShopDetailsBuy,
    ];

    public IEnumerator coFacilityGetFacilities(string facility_ids) =>
        Call<apiFacilityGetFacilities, RDFacilityGetFacilities, Facility_GetFacilities>("facility/getFacilities")
            .With(new RQFacilityGetFacilities { facility_ids = facility_ids });

    /// <summary>Empties facilities, named by master id. The goods reach the account with the home index.</summary>
    /// <param name="cb">Given the same ids back, after a refusal too.</param>
    /// <param name="onCollected">Given the total, after a success only: what the server counted, not what was last read.</param>
    public IEnumerator coFacilityGetFacilityProductions(
        string facility_ids,
        Action<string>? cb = null,
        Action<int>? onCollected = null
    )
    {
        return Call<
            apiFacilityGetFacilityProductions,
            RDFacilityGetFacilityProductions,
            Facility_GetFacilityProductions
        >("facility/getFacilityProductions")
            .With(new RQFacilityGetFacilityProductions { facility_ids = facility_ids })
            .Then(body => Apply(body.data.got_facility_productions))
            .OnRefused(_ => cb?.Invoke(facility_ids));

        IEnumerator Apply(List<GotFacilityProductions> collected)
        {
            yield return coHomeIndex(true);
            Loaded<MyPageScreen>()?.GetFacilityProductionProcess(facility_ids, collected);
            Loaded<AlchemyScreen>()?.RefreshScreen();
            cb?.Invoke(facility_ids);

            var total = collected.Sum(got => got.item_count);
            onCollected?.Invoke(total);
            CollectingPopups
                .Select(type => Popups.GetPopup(type))
                .OfType<ICollectingPopup>()
                .FirstOrDefault()
                ?.FinishCollect(total);
        }
    }
}
