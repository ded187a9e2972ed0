/*
 * Stages the quest menus outside the main story: sweeps, unit quests, daily and event lists, and
 * the castle. Views build on one another by calling each other as plain methods, so EventSweep
 * runs EventList, which runs Events, and a change to an early step carries through to the later
 * views. Server progress is set before a menu is opened, and Settle comes between a finished view
 * and further taps on it.
 */
using Menu = Orrisfall.Game.QuestAreaSelectScreen.Menu;

namespace Orrisfall.Dev;

internal static class SideQuestViews
{
    private const int Rowan = 2;
    private const int RowansFirstQuest = 1021;
    private const int RowansProposal = 1022;
    private const int Tourney = 3011;

    [Gallery(PopupType.QuestSweep)]
    private static void SweepCount(GameDriver game)
    {
        game.OpenQuest(20);
        game.Tap("SweepButton");
        game.Tap("btnPlus", times: 2);
    }

    [Gallery(PopupType.QuestSweepResult)]
    private static void SweepResult(GameDriver game)
    {
        SweepCount(game);
        game.Tap("btnSweep");
        game.WaitFor<UIPopup_QuestSweepResult>();
        // Six seconds let the sweep's results play out before the view is taken.
        game.Advance(6);
    }

    [Gallery("QuestsUsedUp")]
    private static void QuestsUsedUp(GameDriver game)
    {
        EventSweep(game);
        // Uses up what the sweep allows, then goes back to see the list behind it in that state
        // before moving on to the unit menu.
        game.Tap("btnSweepAllow");
        game.Advance(6);
        game.Tap("btnOK");
        game.Picture("sweep");
        game.Back();
        game.Settle();
        game.Picture("list");
        game.OpenQuestMenu(Menu.character);
        game.Wheel(-60);
        game.Advance(1);
    }

    [Gallery(PopupType.QuestUnitTop)]
    private static void Units(GameDriver game)
    {
        game.OnServer(player => player.Quests.MarkCleared(RowansFirstQuest));
        game.OpenQuestMenu(Menu.character);
    }

    /// <summary>Before the sweep is open: its lock says when it opens, and its own words give way.</summary>
    [Gallery(PopupType.QuestUnitTop, "locked")]
    private static void LockedSweep(GameDriver game)
    {
        game.OnServer(player =>
        {
            player.Quests.MarkCleared(RowansFirstQuest);
            player.Experience.SetLevel(5);
        });
        // Level and progress were changed on the server only; starting the game again makes the
        // client read them before the menu opens.
        game.Relaunch();
        game.OpenQuestMenu(Menu.character);
    }

    [Gallery(PopupType.QuestUnitList)]
    private static void UnitQuests(GameDriver game)
    {
        game.OnServer(player => player.Quests.MarkCleared(RowansFirstQuest));
        // The second argument picks the unit, which opens its quests directly without a tap in the
        // unit list.
        game.OpenQuestMenu(Menu.character, Rowan);
    }

    /// <summary>Opened from the unit list, over which it comes to lie at the header's own depth.</summary>
    [Gallery(PopupType.QuestUnitList, "from-units")]
    private static void UnitQuestsFromUnits(GameDriver game)
    {
        Units(game);
        game.Settle();
        // Takes the first row whose select button is active, passing over rows that cannot be
        // chosen. Each row looked at must have a child of that name.
        game.Tap(game.All<UIScr_UnitQuest>().First(row => row.Object.Find("btnSelect")!.IsActive), "btnSelect");
    }

    [Gallery(PopupType.QuestUnitSweep)]
    private static void UnitSweep(GameDriver game)
    {
        Units(game);
        game.Tap("btnAutoClear");
    }

    /// <summary>The first unit's row as it stands when its first quest drops nothing: one reward place, empty.</summary>
    [Gallery(PopupType.QuestUnitSweep, "no-drop")]
    private static void UnitSweepWithoutDrop(GameDriver game)
    {
        UnitSweep(game);
        game.Settle();
        // The smallest negated height is the greatest height: rows at 100 and -20 give -100 and
        // 20, so the row at 100, the topmost, is taken.
        var row = game.All<UIScr_QuestUnitSweep>().MinBy(each => -each.Object.Position.Y)!;
        // Only the display is changed. A blank quest row stands in for one without drops, and only
        // the row's first drop area receives it.
        row.Object.GetAllInChildren<QuestDrops>().First().SetFirst(new master_questRow());
    }

    [Gallery(PopupType.QuestUnitUnlock)]
    private static void UnitUnlock(GameDriver game)
    {
        Units(game);
        game.Show<UIPopup_QuestUnitUnlock>(PopupType.QuestUnitUnlock)
            .Set(TableManager.Instance.questList[RowansProposal], 2, null);
    }

    [Gallery(PopupType.UnitQuestOpen)]
    private static void UnitQuestOpened(GameDriver game)
    {
        game.OpenQuestMenu(Menu.story);
        game.Show<UIPopup_UnitQuestOpen>(PopupType.UnitQuestOpen).Set(null, Rowan, 1);
        game.Advance(1.2f);
    }

    [Gallery(PopupType.QuestLimitedList)]
    private static void Dailies(GameDriver game) => game.OpenQuestMenu(Menu.limit, 2);

    [Gallery(PopupType.QuestEventList)]
    private static void Drill(GameDriver game) => game.OpenQuestMenu(Menu.beginner);

    [Gallery(ScreenState.EventQuest)]
    private static void Events(GameDriver game) => game.Go(ScreenState.EventQuest);

    [Gallery(PopupType.EventQuestList)]
    private static void EventList(GameDriver game)
    {
        // Must come before the event screen opens, so that the list is read with this quest
        // already cleared.
        game.OnServer(player => player.Quests.MarkCleared(Tourney));
        Events(game);
        game.Tap("btnEvent");
    }

    /// <summary>The list of an event whose season ended while it was open, read again after a recovery.</summary>
    [Gallery(PopupType.EventQuestList, "ended")]
    private static void EndedEventList(GameDriver game)
    {
        Events(game);
        game.Settle();
        // Picks an event that shows its remaining time, since only an event with an end can run
        // out. The label counts as shown only if its parents are active too.
        game.Tap(
            game.All<UIScr_EventQuest>().First(row => row.Object.Find("labelRemainTime")!.IsActiveInHierarchy),
            "btnEvent"
        );
        game.WaitFor<UIPopup_EventQuestList>();
        game.Settle();
        // Moves the server past the season's end while the list is open; the refresh below then
        // reads the list again under the new date.
        game.AdvanceServerClock(TimeSpan.FromDays(120));
        game.WaitFor<UIPopup_EventQuestList>().onRefreshList(0);
    }

    [Gallery(PopupType.QuestEventSweep)]
    private static void EventSweep(GameDriver game)
    {
        EventList(game);
        game.Tap("btnAutoClear");
    }

    [Gallery(ScreenState.InsideCastle)]
    private static void ThroneHall(GameDriver game)
    {
        game.TapCastle();
        game.Picture("entrance");
        game.Tap("btnTouch");
        // The castle is entered by a touch after its entrance has been pictured, and the view is
        // ready only once this wait is over.
        game.WaitForCastle();
    }
}
