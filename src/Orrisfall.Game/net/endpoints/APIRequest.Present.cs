/*
 * Lists and receives presents, and reads item and equipment stores again after a gain. Receiving
 * reads the account first, then hands the received data to the present screen before redrawing it.
 */
namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    /// <summary>
    /// The filter goes out as its number, while the reply is stored under the enum value, so each
    /// list stays tied to the filter it was read with.
    /// </summary>
    public IEnumerator coPresentGetPresentList(PresentType nFilter) =>
        Call<apiPresentGetPresentList, RDPresentGetPresentList, Present_GetPresentList>("present/getPresentList")
            .With(new RQPresentGetPresentList { filter = (int)nFilter })
            .UnlessTutorial()
            .Then(body => PresentDataProcess.Instance.setData(nFilter, body.data));

    /// <param name="strPresentIds">One id, or several joined by commas.</param>
    public IEnumerator coPresentReceive(string strPresentIds) =>
        Call<apiPresentReceive, RDPresentReceive, Present_Receive>("present/receive")
            .With(new RQPresentReceive { present_id_array = strPresentIds })
            .Then(() => coHomeIndex(true))
            .Then(body => Loaded<PresentScreen>()?.SetReceiveData(body.data))
            .Then(() => Loaded<PresentScreen>()?.RefreshScreen());

    /// <summary>Reads again the stores that something was just added to.</summary>
    public IEnumerator coRereadStock(IEnumerable<string> itemCategories, bool accessories)
    {
        // Repeated names cost one request: "a", "b", "a" reads two lists, one after the other.
        foreach (var category in itemCategories.Distinct())
            yield return coPlayerGetItemList(category);
        if (accessories)
            yield return coPlayerGetEquipmentList();
    }
}
