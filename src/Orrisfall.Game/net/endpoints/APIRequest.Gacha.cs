namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    /// <summary>Hands the open gachas to the gacha screen. The tutorial's summon reads its own list.</summary>
    public IEnumerator coGachaGetGachaObjects(int gacha_id, string type)
    {
        if (GachaScreen.IsTutorialSummon)
        {
            yield return coTutorialGetData_GachaScenario();
            yield break;
        }
        yield return Call<apiGachaGetGachaObjects, RDGachaGetGachaObjects, Gacha_GetGachaObjects>(
                "gacha/getGachaObjects"
            )
            .UnlessTutorial()
            .With(new RQGachaGetGachaObjects { gacha_id = gacha_id, type = type })
            .Then(body => Loaded<GachaScreen>()?.SetGachaMenu(body.data));
    }

    public IEnumerator coGachaGetProvision(int gacha_id) =>
        Call<apiGachaGetProvision, RDGachaGetProvision, Gacha_GetProvision>("gacha/getProvision")
            .UnlessTutorial()
            .With(new RQGachaGetProvision { gacha_id = gacha_id })
            .Then(body => GachaDataProcess.Instance.setData(gacha_id, body.data));

    /// <summary>Summons, reads again what that changed, and opens the presentation.</summary>
    public IEnumerator coGachaExecute(int gacha_id, int count) =>
        Call<apiGachaExecute, RDGachaExecute, Gacha_Execute>("gacha/execute")
            .InTutorialRun(coTutorialSetData_GachaExecute)
            .WithFields("gacha_id", gacha_id, "count", count)
            .Then(body => coFollowSummon(gacha_id, count, body.data));

    public IEnumerator coGachaReceiveReward(int gacha_id, int mission_id) =>
        Call<apiGachaReceiveReward, RDGachaReceiveReward, Gacha_ReceiveReward>("gacha/receiveReward")
            .With(new RQGachaReceiveReward { gacha_id = gacha_id, mission_id = mission_id })
            .Then(body => coFollowBoxClaim(gacha_id, body.data));

    /// <summary>Opens an auction's ranking, unless the player has left the gacha screen meanwhile.</summary>
    public IEnumerator coRankGetList(int nType, int nTargetID) =>
        Call<apiRankGetList, RDRankGetList, Rank_GetList>("ranking/getList")
            .With(new RQRankGetList { type = nType, target_id = nTargetID })
            .Then(body =>
            {
                if (Loaded<GachaScreen>() is not null)
                    Popups.ShowPopup<UIPopup_AuctionRanking>(PopupType.AuctionRanking)?.Set(body.data, nTargetID);
            });

    private IEnumerator coFollowSummon(int gachaId, int count, GachaResult result)
    {
        yield return coRereadGachas(gachaId);
        if (result.item.Count > 0)
            yield return coPlayerGetItemList();
        if (result.unit.Count > 0)
            yield return coUnitGetPlayerUnitObjects("");
        foreach (var unit in result.unit)
            GlobalUtils.SendSingular($"Unit_Get_{unit.unit_id}");
        if (result.equipment.Count > 0)
            yield return coPlayerGetEquipmentList();

        var isStepUp = Tables.gachaList.GetRow(gachaId) is { } row && GD.getGachaMenu(row) == GachaMenu.stepup;
        GachaProgressScreen.Open(result, isStepUp ? GD.GetNextStepupGachaID(gachaId) : gachaId, isStepUp);
        GlobalUtils.SendSingular($"Summon_{gachaId}_{count}");
    }

    /// <summary>
    /// Besides the new list of gachas, a claim reads again the balances and, when it paid items, the items held,
    /// before the screen is redrawn. The reply carries only what the box gave, and nothing after it on the gacha
    /// screen reads the balances again until the next summon or the next screen: the header would go on showing the
    /// stones from before the box, the pulls that the won stones pay for would stay disabled, and the fragment counts
    /// would lag behind.
    /// </summary>
    private IEnumerator coFollowBoxClaim(int gachaId, GachaRankingRewardList paid)
    {
        yield return coRereadGachas(gachaId);
        if (paid.item.Count > 0)
            yield return coPlayerGetItemList();
        Loaded<GachaScreen>()?.RefreshScreen();

        if (paid.item.Count + paid.unit.Count > 1)
            Popups
                .ShowPopup<UIPopup_ItemGetAll>(PopupType.ItemGetAll)
                ?.Set(GetItemType.Gacha, paid.item, paid.unit, onRefreshCharList);
        else if (paid.item is [var item])
            Receipt()?.Set(item.item_id, item.count, UIPopup_ShopBuyComplete.Obtained, onRefreshCharList);
        else if (paid.unit is [var unit])
            Receipt()?.SetUnit(unit, UIPopup_ShopBuyComplete.Obtained, onRefreshCharList);
        else
            Receipt()?.SetNothing(UIPopup_ShopBuyComplete.Obtained);

        UIPopup_ShopBuyComplete? Receipt() => Popups.ShowPopup<UIPopup_ShopBuyComplete>(PopupType.ShopBuyComplete);
    }

    /// <summary>Reads the balances and the list of gachas.</summary>
    private IEnumerator coRereadGachas(int gachaId)
    {
        yield return coHomeIndex(true);
        if (Tables.gachaList.GetRow(gachaId) is { } row)
            yield return coGachaGetGachaObjects(gachaId, row.gacha_type);
    }
}
