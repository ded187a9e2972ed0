/*
 * Picks a message for a bought pack from the list of items received, by a switch on the list's
 * length and first entry. Mines and the level fund get a text message and a refresh of the alchemy
 * screen; other contents get a popup for one item or for several, with the dark matter added if
 * paid stones are among them.
 */
namespace Orrisfall.Game;

/// <summary>Tells the player what a bought pack held.</summary>
internal static class PackResult
{
    public static void Show(List<AddItem> received)
    {
        // Order matters: mines and the fund are matched by their first entry before the
        // single-item case, which would otherwise take a list of one.
        switch (received)
        {
            case []:
                Popups.ShowMsgBox("didn't get item");
                break;
            case [{ item_id: ShopRules.Crystal_Mine1_ID or ShopRules.Crystal_Mine2_ID } mine, ..]:
                // The first mine's id gives 1; the second gives 2 as long as the two ids are
                // consecutive.
                var name = SystemString.Format(
                    "word_alchemy_cash_title",
                    mine.item_id - ShopRules.Crystal_Mine1_ID + 1
                );
                ShowThenRefresh(
                    $"{SystemString.Get("msg_upgrade_facility")}\n{name}",
                    alchemy => alchemy.CoRefreshCrystalMineMenu()
                );
                break;
            case [{ item_id: AlchemyRules.LevelFundId }, ..]:
                ShowThenRefresh(SystemString.Get("msg_buy_level_fund"), alchemy => alchemy.CoRefreshCrystalFundMenu());
                break;
            case [var only]:
                var single = Popups.ShowPopup<UIPopup_ShopBuyComplete>(PopupType.ShopBuyComplete);
                single?.Set(only.item_id, only.item_count, UIPopup_ShopBuyComplete.Purchased, null);
                if (HasPaidStones(received))
                    single?.SetMagicStoneFund(DarkMatterIn(received));
                break;
            default:
                var several = Popups.ShowPopup<UIPopup_ItemGetAll>(PopupType.ItemGetAll);
                several?.Set(GetItemType.Buy, received);
                if (HasPaidStones(received))
                    several?.SetMagicStoneFund(DarkMatterIn(received));
                break;
        }
    }

    /// <summary>Dark matter comes only with paid stones, so nothing else is told of it.</summary>
    private static bool HasPaidStones(List<AddItem> received) => received.Any(IsPaidStones);

    /// <summary>
    /// Two paid entries carrying 3 and 5 give 8; one with no dark matter adds nothing.
    /// </summary>
    private static int DarkMatterIn(List<AddItem> received) =>
        received
            .Where(item => IsPaidStones(item) && item.dark_matter?.item_id == Tables.Dark_MatterItemIndex)
            .Sum(item => item.dark_matter!.item_count);

    private static bool IsPaidStones(AddItem item) => item.item_effect_type == nameof(Item_EffectType.paid_pf_coin);

    /// <summary>
    /// The screen is looked up when the callback runs, so nothing is refreshed if it is not there
    /// by then.
    /// </summary>
    private static void ShowThenRefresh(string message, Func<AlchemyScreen, IEnumerator> refresh) =>
        Popups.ShowMsgBox(
            message,
            () =>
            {
                if (Screens.Get<AlchemyScreen>() is { } alchemy)
                    alchemy.StartRoutine(refresh(alchemy));
            },
            false
        );
}
