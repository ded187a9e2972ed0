/*
 * Stages the mission, present, login bonus and purchase result views. Full screens are reached by
 * Go and their menus by Tap, while most popups are shown directly and filled through Set with
 * table rows or made-up results. The two login bonus views instead let the game bring up its own
 * popup: ComeBackTomorrow moves the server's clock and starts the bonus routine, and the caller
 * waits for the popup it expects.
 */
namespace Orrisfall.Dev;

internal static class RewardViews
{
    private const int FirstDailyMission = 1001;

    [Gallery(ScreenState.Mission)]
    private static void Missions(GameDriver game)
    {
        game.Go(ScreenState.Mission);
        game.Picture("daily");
        game.Tap("toggleMenu[4]");
        game.Picture("event");
        game.Tap("toggleMenu[5]");
        game.Picture("records");
        // The menus are visited out of order so that the one at index 3 is left on display as the
        // final state.
        game.Tap("toggleMenu[3]");
    }

    [Gallery(PopupType.MissionGetAll)]
    private static void MissionGetAll(GameDriver game)
    {
        game.Go(ScreenState.Mission);
        game.Tap("btnGetAll");
    }

    /// <summary>
    /// Opens the filter with two search types passed in and no callback, so it can be shown without
    /// the mission screen behind it.
    /// </summary>
    [Gallery(PopupType.MissionList)]
    private static void MissionFilter(GameDriver game) =>
        game.Show<UIPopup_MissionList>(PopupType.MissionList)
            .Set([MissionScreen.SearchType.Unit, MissionScreen.SearchType.Player], null);

    [Gallery(PopupType.MissionDetail)]
    private static void MissionDetail(GameDriver game) =>
        game.Show<UIPopup_MissionDetail>(PopupType.MissionDetail).Set(FirstDailyMission);

    [Gallery(PopupType.MissionReward)]
    private static void MissionReward(GameDriver game)
    {
        // Uses the first reward of the mission, so the mission must have at least one.
        var reward = TableManager.Instance.RewardsOfMission(FirstDailyMission)[0];
        game.Show<UIPopup_MissionReward>(PopupType.MissionReward)
            .Set(
                new()
                {
                    mission_id = reward.id,
                    description = TableManager.Instance.missionList[FirstDailyMission].description,
                }
            );
    }

    [Gallery(PopupType.MissionTip)]
    private static void MissionTip(GameDriver game) => game.Show<UIPopup_MissionTip>(PopupType.MissionTip).Set(1);

    [Gallery(PopupType.LoginBonus28day)]
    private static void Calendar(GameDriver game)
    {
        // The flag is all that differs from Welcome: true leads to the 28-day calendar, false to
        // the welcome popup.
        ComeBackTomorrow(game, first: true);
        game.WaitFor<UIPopup_LoginBonus28day>();
    }

    [Gallery(PopupType.LoginBonusTop)]
    private static void Welcome(GameDriver game)
    {
        ComeBackTomorrow(game, first: false);
        game.WaitFor<UIPopup_LoginBonusTop>();
    }

    [Gallery(PopupType.LoginBonusReceipt)]
    private static void WelcomeReceipt(GameDriver game) =>
        game.Show<UIPopup_LoginBonusReceipt>(PopupType.LoginBonusReceipt)
            .Set($"{UIPopup_LoginBonusTop.DayIds[0]}", null);

    [Gallery(ScreenState.Present)]
    private static void Presents(GameDriver game)
    {
        game.Go(ScreenState.Present);
        game.Picture("waiting");
        // The empty menu is pictured second and the one at index 1 comes last, so the view does
        // not end on an empty list.
        game.Tap("toggleMenu[2]");
        game.Picture("empty");
        game.Tap("toggleMenu[1]");
    }

    [Gallery(PopupType.ItemGetAll)]
    private static void ItemGetAll(GameDriver game)
    {
        game.Go(ScreenState.Present);
        game.Tap("btnGetAll");
    }

    [Gallery(PopupType.PresentSort)]
    private static void Sort(GameDriver game) =>
        game.Show<UIPopup_PresentSort>(PopupType.PresentSort).Set(SortMenu.PresentScreen, 0, null);

    [Gallery(PopupType.PresentSearch)]
    private static void Search(GameDriver game) =>
        game.Show<UIPopup_PresentSearch>(PopupType.PresentSearch)
            .Set([PresentScreen.SearchType.Gold, PresentScreen.SearchType.Equip], null);

    /// <summary>
    /// Makes six items whose counts fall as the ids rise: id 20 comes with 6, id 25 with 1. No two
    /// icons therefore show the same number.
    /// </summary>
    [Gallery(PopupType.ItemGet)]
    private static void ItemGet(GameDriver game) =>
        game.Show<UIPopup_ItemGet>(PopupType.ItemGet)
            .Set(
                new()
                {
                    data =
                    [
                        .. Enumerable.Range(20, 6).Select(id => new UseItem { item_id = id, item_count = 26 - id }),
                    ],
                }
            );

    [Gallery(PopupType.ShopBuyComplete)]
    private static void BuyComplete(GameDriver game)
    {
        // One popup is refilled three times: with a unit, with nothing, then with an item. Each of
        // the first two gets 0.6 seconds to play before its picture; the last is left for the
        // final view.
        var popup = game.Show<UIPopup_ShopBuyComplete>(PopupType.ShopBuyComplete);
        popup.SetUnit(new() { unit_id = 4, grade = 2 }, UIPopup_ShopBuyComplete.Purchased, null);
        game.Advance(0.6f);
        game.Picture("unit");
        popup.SetNothing(UIPopup_ShopBuyComplete.Obtained);
        game.Advance(0.6f);
        game.Picture("nothing");
        popup.Set(1, 300, UIPopup_ShopBuyComplete.Obtained, null);
    }

    /// <summary>
    /// The clock has to move before the routine starts, so that the bonus is asked for on a new
    /// day. The routine is only started here, not waited for, which is why each caller waits for
    /// its popup. The static header must already exist.
    /// </summary>
    private static void ComeBackTomorrow(GameDriver game, bool first)
    {
        game.AdvanceServerClock(TimeSpan.FromDays(1));
        var header = UIStaticHeader.Instance!;
        header.StartRoutine(header.ProcessLoginBonus(first, null));
    }
}
