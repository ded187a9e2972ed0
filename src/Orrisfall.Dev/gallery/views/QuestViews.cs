/*
 * Stages the world map, the chapter maps and the quest details. Progress is set on the server
 * first, through OnServer or at log-in, and the screen is opened afterwards so that it is drawn
 * from that progress. Named pictures record the steps, and the last state is left on display.
 */
namespace Orrisfall.Dev;

internal static class QuestViews
{
    private const int RowansFirstQuest = 1021;
    private const int RowansProposal = 1022;
    private const int GoldQuest = 2001;

    [Gallery(ScreenState.QuestAreaSelect)]
    private static void WorldMap(GameDriver game)
    {
        game.Go(ScreenState.QuestAreaSelect);
        game.Tap("WorldMapButton");
        game.WaitForMap();
        game.Picture("newest");
        game.Drag(new(-100, -350), new(100, 150));
    }

    // The game never forgets the newest chapter it has seen, and while that chapter is unplayed the map stays on the
    // chapter last shown. So the player starts in the first chapter and gets further each time, as a player would.
    [Gallery(ScreenState.QuestArea, From = Opening.Off)]
    private static void Areas(GameDriver game)
    {
        game.LogIn(Account.Veteran, player => player.Quests.ClearOnlyUpTo(6));
        // Each pair is a chapter and the last quest cleared: (2, 16) opens chapter 2 with quests
        // up to 16 done. Chapter 4 follows outside the loop because, as the final state, it takes
        // no named picture.
        foreach (var (chapter, cleared) in new[] { (1, 6), (2, 16), (3, 24) })
        {
            Open(chapter, cleared);
            game.Picture($"chapter{chapter}");
        }
        Open(chapter: 4, cleared: 39);

        void Open(int chapter, int cleared)
        {
            game.OnServer(player => player.Quests.ClearOnlyUpTo(cleared));
            // Chooses the chapter before the map opens, since Go itself is told only the screen.
            GD.SetQuestMenuString(0, chapter, 0, 0);
            game.Go(ScreenState.QuestAreaSelect);
            game.WaitForMap();
        }
    }

    [Gallery(PopupType.QuestAreaRelease, From = Opening.Beginner)]
    private static void NewChapter(GameDriver game)
    {
        game.Go(ScreenState.QuestAreaSelect);
        game.Advance(1.2f);
        game.Picture("flight");
        game.WaitFor<UIPopup_QuestAreaRelease>();
        game.Advance(2);
        game.Picture("presented");
        game.Advance(3);
        game.Picture("map");
        game.Tap("btnChapter");
        game.Advance(0.6f);
    }

    [Gallery(ScreenState.QuestAreaInfo)]
    private static void Detail(GameDriver game)
    {
        game.OpenQuest(20);
        game.Picture("main");
        game.OpenQuest(RowansProposal);
        game.Picture("unit");
        game.OpenQuest(GoldQuest);
        game.Picture("daily");
        // Takes the last event quest in the server's list, so the list must not be empty.
        game.OpenQuest(game.FromServer(player => player.Quests.ListOf(nameof(QuestType.event_quest))[^1].quest_id));
    }

    [Gallery(PopupType.QuestStory)]
    private static void StorySoFar(GameDriver game)
    {
        // Cleared before the quest is opened, so that the story has something to sum up.
        game.OnServer(player => player.Quests.MarkCleared(RowansProposal));
        game.OpenQuest(RowansFirstQuest);
        game.Tap("questSummaryButton");
    }
}
