/*
 * Fills the currency and facility pages. The Currencies table drives both the rows that Layout
 * builds and the values and icons that ShowCurrencies writes, matched by position. The facility
 * page groups the player's facilities by what they affect and lists one summed row for each kind.
 */
namespace Orrisfall.Game;

// The pages that only the player sees: currencies, and what the facilities add up to.
public sealed partial class PlayerProfileScreen
{
    private const int ElixirIcon = 3;

    /// <summary>Free and paid stones alike.</summary>
    private const int StoneIcon = ItemIds.PaidStones;

    /// <summary>Dark matter's item is known only once the tables are read.</summary>
    private const int DarkMatterIcon = -1;

    /// <summary>
    /// One entry is one row on the page, in this order. The elixir entry ignores the reply passed
    /// to it and reads the account data instead.
    /// </summary>
    private static readonly (
        int IconItem,
        string TitleKey,
        string? NoteKey,
        Func<CurrencyInfo, int> Amount
    )[] Currencies =
    [
        (ItemIds.Gold, "word_gamecoin", null, held => held.game_coin_1),
        (ElixirIcon, "word_elixir", null, _ => Account.MyPageData.elixir),
        (StoneIcon, "label_cash_free", null, held => held.pf_coin_1),
        (StoneIcon, "label_cash", "label_cash_use_caption", held => held.paid_pf_coin_1),
        (ItemIds.ArenaCoin, "word_zizireru_coin", null, held => held.zizireru_coin),
        (DarkMatterIcon, "word_darkmatter", "label_darkmatter_use_caption", held => held.dark_matter),
    ];

    private static FacilityDataDatailType DetailTypeOf(master_facilityRow facility)
    {
        // The first filled column wins: the buff, then the raised maximum, then the effect type of
        // the produced item. A missing item gives null, which fails to parse and so becomes None.
        var name =
            facility.buff_status_type != "" ? facility.buff_status_type
            : facility.max_up_param != "" ? facility.max_up_param
            : Tables.itemList.GetRow(facility.target_item_id)?.effect_type;
        return Enum.TryParse(name, out FacilityDataDatailType type) ? type : FacilityDataDatailType.None;
    }

    /// <summary>
    /// Two facilities of one type with stats of 10 and 15 become a single entry of 25, placed where
    /// the first of them was met.
    /// </summary>
    private static OrderedDictionary<FacilityDataDatailType, ProductSummaryInfo> SumFacilities()
    {
        OrderedDictionary<FacilityDataDatailType, ProductSummaryInfo> sums = [];
        foreach (var facility in MyPageDataProcess.Instance.Facilities)
        {
            // A facility with no table row has no type to be summed under.
            if (facility.Base is not { } row)
                continue;
            var type = DetailTypeOf(row);
            // One that neither makes nor raises anything, as the castle, would be a line with no name and no icon.
            if (type == FacilityDataDatailType.None)
                continue;
            // Adds nothing when the type is already present, so the item index stays that of the
            // first facility.
            sums.TryAdd(type, new() { buffType = $"{type}", itemIndex = row.target_item_id });
            sums[type].productAmount += facility.GetStat(-1);
            sums[type].productStore += row.product_store_amount;
        }
        return sums;
    }

    private IEnumerator ShowCurrencies(CurrencyInfo held)
    {
        // Amounts are written before the first yield, so they do not wait for icons that load one
        // after another.
        foreach (var (label, currency) in labelCurrencies.Zip(Currencies))
            label.Text = SB.NumberStr(currency.Amount(held));
        foreach (var (icon, currency) in sprCurrencies.Zip(Currencies))
        {
            var item = currency.IconItem == DarkMatterIcon ? Tables.Dark_MatterItemIndex : currency.IconItem;
            yield return ItemIconManager.SetItemIconAsync(icon, item);
        }
    }

    private void setFacilityInfo(PlayerProfile profile)
    {
        // Takes the last matching entry; with none, the count reads 0.
        var count = profile.facility_info.LastOrDefault(info => info.type == (int)FacilityDataDatailType.FacilityCount);
        labelFacilityCount.Text = SystemString.Format("label_facility_count", count?.storage ?? 0);
        var sums = SumFacilities();
        scrollViewFacilityInfo.Init<UIScr_FacilityInfo>(
            UIScr_FacilityInfo.Path,
            sums.Count,
            (row, index) => row.Set(sums.GetAt(index).Key, sums.GetAt(index).Value)
        );
    }
}
