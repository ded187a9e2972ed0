/*
 * Wins the main quests in order, with a round of growth after each setback in TravelTo. Win opens
 * a quest, fights it and asks the server whether it counted; PressOnWithoutGrowing and TravelTo
 * differ only in what they do after a defeat. Progress is not stored here: Cleared is counted from
 * the server's records each time it is read.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

// The main quests.
internal sealed partial class Traveller
{
    private const int MostSetbacks = 15;
    private const int MostDrags = 8;
    private const int SweepsAtOnce = 5;

    private static readonly TimeSpan Break = TimeSpan.FromMinutes(10);

    /// <summary>How many main quests have been won.</summary>
    public int Cleared => Records.Count(record => record.clear_count > 0);

    private List<PlayerQuest> Records => game.FromServer(player => player.Quests.ListOf(nameof(QuestType.main)));

    /// <summary>
    /// Rows are looked up by id, so this holds while ids run from 1 without gaps and quests are won
    /// in order: after 12 wins it gives quest 13.
    /// </summary>
    private master_questRow NextQuest => TableManager.Instance.questList[Cleared + 1];

    /// <summary>Fights on with what the tutorial left and the experience of the road.</summary>
    public void PressOnWithoutGrowing(int mostDefeats)
    {
        // Only defeats count, so the loop goes on through any number of wins.
        for (var defeats = 0; defeats < mostDefeats; )
            if (!Win(NextQuest))
                defeats++;
    }

    /// <summary>Plays on until a quest is cleared. Where growing alone does not open the road, they train first.</summary>
    public void TravelTo(int questId)
    {
        while (Cleared < questId)
        {
            var quest = NextQuest;
            // A level that is too low counts as a setback without a fight. The first setback
            // brings only a round of growth, later ones training as well, and the sixteenth fails
            // the test.
            for (var setbacks = 1; game.Player.level < quest.required_player_level || !Win(quest); setbacks++)
            {
                Assert.True(setbacks <= MostSetbacks, $"The journey is stuck at quest {quest.id}.");
                game.AdvanceServerClock(Break);
                if (setbacks > 1)
                    Train();
                LookAfterCompany();
            }
        }
    }

    private bool Win(master_questRow quest)
    {
        Open(quest);
        PickBestDeck();
        game.Tap("StartButton");
        TapThrough(() => game.IsShowing<GameScreen>() && BattleManager.Instance.IsPlayingBattle);
        // Tapped only while the stored setting is 0, so later battles leave the buttons alone once
        // it has changed.
        if (Prefs.GetInt(DeviceKeys.BattleAuto) == 0)
        {
            game.Tap("autoButton");
            game.Tap("fastButton");
        }
        // The back key turns the pages of a result, and leaves a defeat.
        var seconds = 0;
        TapThrough(() =>
        {
            // The condition also samples the clock, because the battle manager may be gone when
            // the wait ends. The last value read is kept for the note.
            if (BattleManager.IsInstanceExists)
                seconds = BattleManager.Instance.ElapsedTime;
            return game.CanTap("btnNextStage") || !game.IsShowing<GameScreen>();
        });
        var stars = QuestDataProcess.Instance.CurrentQuestResult?.playerQuest?.clear_result ?? 0;
        TapIfOffered("btnNextStage");
        ClosePopups();

        // The server's count decides: winning quest 7 raises Cleared from 6 to 7, while a defeat
        // leaves it at 6.
        var isWon = Cleared == quest.id;
        Note($"{(isWon ? "won" : "lost")} quest {quest.id} in {seconds} s, {stars} stars");
        return isWon;
    }

    /// <summary>Sweeps the latest odd and even quests with three stars, which between them drop every material.</summary>
    private void Train()
    {
        var perfect = Records.Where(record => record.clear_result == QuestRules.BestGrade);
        // With perfect quests 1, 2, 3, 5 and 6, reversing gives 6, 5, 3, 2, 1, and the first of
        // each parity leaves 6 and 5. This needs the records in ascending order; with no perfect
        // quest nothing is swept.
        foreach (var id in perfect.Select(record => record.quest_id).Reverse().DistinctBy(id => id % 2))
        {
            Open(TableManager.Instance.questList[id]);
            game.Tap("SweepButton");
            game.Tap("btnPlus", times: SweepsAtOnce - 1);
            game.Tap("btnSweep");
            game.WaitFor<UIPopup_QuestSweepResult>();
            ClosePopups();
            Note($"swept quest {id}");
        }
    }

    private void Open(master_questRow quest)
    {
        // The quest may already be open, and then the way over the map is skipped.
        if (game.IsShowing<QuestAreaInfoScreen>() && QuestDataProcess.Instance.CurQuestIndex == quest.id)
            return;
        var map = Visit<QuestAreaSelectScreen>("btnMainQuest");
        TapThrough(() => IsUncovered && !map.isFlying);
        ClosePopups();
        if (QuestDataProcess.Instance.CurChapterIndex != quest.chapter_id)
            TapIfOffered("WorldMapButton");
        // Checked whether or not the button was tapped, since the map can also open on the world
        // view.
        if (game.WaitForMap().mapState == QuestAreaSelectScreen.State.worldmap)
            EnterChapter(quest.chapter_id);
        ClosePopups();
        game.Tap($"AreaPoint{quest.area_no}");
        game.WaitFor<DeckArrangeScreen>();
    }

    private void EnterChapter(int chapter)
    {
        const float Pull = 100;
        // Titles count from 0, so chapter 1 is ChapterTitle0.
        var title = Scenes.Find($"ChapterTitle{chapter - 1}")!;
        for (var drags = 0; drags < MostDrags && title.LocalPosition.Length() > 2 * Pull; drags++)
        {
            // Drags from the title's side of the centre to the opposite side, 200 units in all. If
            // the map follows the pointer, a title at (600, 0) moves to 400 and then 200, where
            // the loop stops.
            var towards = Vector2.Normalize(title.LocalPosition.XY()) * Pull;
            game.Drag(towards, -towards);
        }
        game.Tap(title, "btnChapter");
        game.WaitForMap();
    }

    private void PickBestDeck()
    {
        game.Tap("btnRecommend");
        ClosePopups();
    }
}
