namespace Orrisfall.Game;

/// <summary>The two crystal mines: bought as packs, then emptied one at a time or together.</summary>
public sealed class UICont_AlchemyDaily : AlchemyPane
{
    private static readonly (int Facility, int Pack)[] mines = [(4, 27), (5, 28)];

    private readonly CrystalMineCard[] cards = new CrystalMineCard[mines.Length];

    /// <summary>Read once, when the pane is made.</summary>
    private readonly string[] prices = new string[mines.Length];
    private Button btnGetAll = null!;

    public override ContentType Content => ContentType.mining;

    public override SeenMark SeenIn(int scheduleId) => SeenMark.Mines;

    protected override int HelpArticle => 6;
    protected override bool HiddenUntilDrawn => true;

    public override bool IsFlaggedIn(Home_Badge.Data badges) => badges.magicStoneFundMinigBadge;

    protected override IEnumerator coFetch() => Api.coMagicStoneFundMiningCampTop();

    protected override Node Body() =>
        Kit.Column(
            Headline(Kit.Text("msg_alchemy_cash_subtitle", TextStyle.Body)),
            Kit.Column(Kit.Repeat(mines.Length, index => Kit.Part(out cards[index]).Grow())).Grow(),
            Kit.Buttons(Kit.PrimaryButton(out btnGetAll, "word_get_all"))
        );

    protected override void OnCreate()
    {
        foreach (var (index, mine) in mines.Index())
        {
            cards[index].Wire(() => EventPayment(mine.Pack), () => EventGetCash(index + 1, mine.Facility));
            prices[index] = PriceOf(mine.Pack);
        }
        btnGetAll.SetEventOnClick(EventGetAll);
        base.OnCreate();
    }

    protected override bool Draw()
    {
        // The server lists the mines in the order of the slots.
        var listed = Data.getMiningData().facility ?? [];
        foreach (var index in Enumerable.Range(0, mines.Length))
            cards[index].Set(index + 1, listed.ElementAtOrDefault(index), prices[index]);
        // Until the mines are read there is nothing true to show of them.
        return listed.Count > 0;
    }

    private void EventPayment(int packId)
    {
        if (Pack(packId) is { } pack)
            Popups.ShowPopup<UIPopup_ShopDetailsBuy>(PopupType.ShopDetailsBuy)?.Set(pack, CoEventBuy);
    }

    /// <summary>Opens the store on its stone packs.</summary>
    public void EventBuyStoneShop() => ShopLinks.OpenStoneStore();

    /// <summary>Both mines, in the order that the server listed them.</summary>
    private static void EventGetAll() =>
        Collect(
            UIPopup_AlchemyDailyGet.BothMines,
            [.. (Data.getMiningData().facility ?? []).Where(mine => mine.production_volume >= 1)]
        );

    private static void EventGetCash(int mineNumber, int facilityId)
    {
        if (Data.getMiningFacility(facilityId) is { production_volume: >= 1 } mine)
            Collect(mineNumber, [mine]);
    }

    private static void Collect(int mineNumber, List<PlayerFacility> stocked)
    {
        if (stocked.Count > 0)
            TransparentLoading.Process(true, coFacilityCash(mineNumber, stocked));
    }

    /// <summary>
    /// Sounds as the first mine's product does once the server has answered, yes or no; only stones that came are told.
    /// </summary>
    private static IEnumerator coFacilityCash(int mineNumber, List<PlayerFacility> stocked)
    {
        int? collected = null;
        yield return Api.coFacilityGetFacilityProductions(
            string.Join(",", stocked.Select(mine => mine.facility_id)),
            onCollected: stones => collected = stones
        );
        // Collecting both takes a frame more before it tells of it.
        if (mineNumber == UIPopup_AlchemyDailyGet.BothMines)
            yield return null;
        FacilityProcess.PlayProductionSound(Tables.facilityList.GetRow(stocked[0].facility_id)?.target_product ?? "");
        // The count is the server's, which the mines have added to since the tab last read them.
        if (collected is { } count)
            Popups.ShowPopup<UIPopup_AlchemyDailyGet>(PopupType.AlchemyDailyGet)?.Set(mineNumber, count);
    }
}
