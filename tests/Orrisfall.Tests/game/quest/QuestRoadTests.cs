/*
 * Runs the quest map end to end through a simulated game: taps, drags and back-key presses go in,
 * and screens, popups, camera positions, server data and draw lists are checked. Each test gets
 * its own GameDriver, directly or through BackOnTheMapFromChapterThree, and disposes it with
 * using. The beginner account meets the presentation of the first chapter, while the veteran
 * account lands on a map with progress, which a prepare callback may trim first. The game's state
 * sits in singletons such as QuestMapManager.Instance and Quests, so a test reads them only after
 * the driver has started and the wanted screen has been waited for.
 */
using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class QuestRoadTests
{
    /// <summary>
    /// Quest used where a test needs a detail screen apart from the main road, and where plays are
    /// counted as well as cost.
    /// </summary>
    private const int GoldQuest = 2001;

    /// <summary>
    /// Looked up again at each use, so after Relaunch a test reads the progress of the running game
    /// and not an instance kept from before it.
    /// </summary>
    private static QuestDataProcess Quests => QuestDataProcess.Instance;

    /// <summary>
    /// Follows the road as a new player does. The presentation must end before btnChapter can be
    /// tapped, and the quest must be won before btnNextStage leads on to 1-2.
    /// </summary>
    [Fact]
    public void The_main_road_leads_from_the_title_through_a_battle_to_the_next_quest()
    {
        using var game = GameDriver.Start(Account.Beginner);
        game.Tap("btnMainQuest");
        game.WaitFor<UIPopup_QuestAreaRelease>();
        game.WaitUntil(() => game.CanTap("btnChapter"));
        game.Tap("btnChapter");
        game.WaitForMap();
        // The second quest is not yet reached, so tapping its point must open no detail. The first
        // point is tapped only after that is checked.
        game.Tap("AreaPoint2");
        Assert.False(game.IsShowing<QuestAreaInfoScreen>());

        game.Tap("AreaPoint1");
        game.Tap("StartButton");
        game.FinishQuest();
        Assert.Equal("1-1  Out of the Gate", BattleManager.StageName);
        game.Tap("btnNextStage");

        game.WaitFor<QuestAreaInfoScreen>();
        Assert.Equal("1-2", game.TextOf("labelQuestNumber"));
        // Relaunching makes the progress come from what was stored rather than from the running
        // game's memory.
        game.Relaunch();
        game.Tap("btnMainQuest");
        game.WaitForMap();
        // Two records are expected in order: 3 for the quest just won and 0 for the next one,
        // which is open but unplayed.
        Assert.Equal([3, 0], Quests.getMainQuestList()!.Select(record => record.clear_result));
    }

    [Fact]
    public void A_chapter_that_opens_is_presented_by_its_title_and_summary_alone()
    {
        using var game = GameDriver.Start(Account.Beginner);
        game.Tap("btnMainQuest");
        var popup = game.WaitFor<UIPopup_QuestAreaRelease>();

        // The table holds line breaks as a backslash followed by n, so both texts are converted
        // before they are compared with the labels.
        var chapter = TableManager.Instance.chapterList.GetRow(1)!;
        // Inactive labels are included, so a leftover label hidden in the popup would make the
        // list longer than the two expected texts and fail the test.
        Assert.Equal(
            [chapter.title.Replace("\\n", "\n"), chapter.summary.Replace("\\n", "\n")],
            popup.Object.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text)
        );

        // A chapter that the tables lack leaves the title and summary as they were.
        popup.Set(chapter_id: int.MaxValue, cb: null);
        Assert.Equal(
            [chapter.title.Replace("\\n", "\n"), chapter.summary.Replace("\\n", "\n")],
            popup.Object.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text)
        );
    }

    /// <summary>Only the end of the presentation marks the chapter as seen, so the back key may not cut it short.</summary>
    [Fact]
    public void The_back_key_leaves_a_chapter_s_presentation_to_end_by_itself_and_give_the_map_back()
    {
        using var game = GameDriver.Start(Account.Beginner);
        game.Tap("btnMainQuest");
        game.WaitFor<UIPopup_QuestAreaRelease>();

        // The key is pressed while the presentation is up. The test then waits for the popup to go
        // and for the map to accept taps again.
        game.Back();
        game.WaitUntil(() => !game.IsShowing<UIPopup_QuestAreaRelease>());
        game.WaitUntil(() => game.CanTap("btnChapter"));
        // Chapter 1 counts as seen only if the presentation ran to its end, so this tells a full
        // run from one cut short by the key.
        Assert.True(GD.LoadChapterEvent(1));
    }

    [Fact]
    public void The_cloud_bank_is_stretched_across_the_camera_and_clear_at_both_ends_of_a_dive()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Tap("btnMainQuest");
        game.WaitForMap();
        var map = QuestMapManager.Instance;
        var cloud = map.Object.GetInChildren<QuestMapCloud>(includeInactive: true)!.Object;
        // The local scale and rotation place the bank relative to its parent, so these values hold
        // wherever the map's camera has moved.
        Assert.Equal((new Vector3(2.4f, 1.2f, 1), Quaternion.Identity), (cloud.LocalScale, cloud.LocalRotation));

        // The four pairs fit 1 - delta * delta: 0.5 gives 0.75, 0 gives full cover, and both -1
        // and 1 give 0. Having both signs shows that the cover fades the same way on either side
        // of the middle.
        foreach (var (delta, alpha) in new[] { (0.5f, 0.75f), (0f, 1f), (-1f, 0f), (1f, 0f) })
        {
            map.CloudDelta = delta;
            // At zero alpha the whole object must be switched off, not merely drawn transparent.
            // The order of the pairs also makes it come back to an end after having been hidden.
            Assert.Equal(alpha > 0, cloud.IsActive);
            Assert.All(cloud.GetAllInChildren<Billboard>(), puff => Assert.Equal(alpha, puff.Color.A, 3));
        }
    }

    [Fact]
    public void While_the_newest_chapter_is_unplayed_the_map_asked_for_an_older_one_stays_on_its_chapter()
    {
        // Clearing quests up to 20 and none after leaves the newest chapter open with nothing
        // played in it, which the assertion below confirms before the cases run.
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Quests.ClearOnlyUpTo(20));
        game.Tap("btnMainQuest");
        game.WaitForMap();
        var newest = Quests.MaxChapterNo;
        Assert.True(newest > 2 && Quests.IsBeginChapterOfMainQuest(), $"{newest} {Quests.IsBeginChapterOfMainQuest()}");

        // Asking for 1 while on chapter 2 stays on 2, asking for the newest goes there, and asking
        // for 0, which names no chapter, also ends on the newest.
        foreach (var (asked, expected) in new[] { (1, 2), (newest, newest), (0, newest) })
        {
            // Leaving for another screen makes the next Go enter the map anew, so that the request
            // is read. The current chapter is set back to 2 each time because the case before may
            // have changed it.
            game.Go(ScreenState.MyPage);
            Quests.CurChapterIndex = 2;
            GD.SetQuestMenuString(0, asked, 0, 0);
            game.Go(ScreenState.QuestAreaSelect);
            game.WaitForMap();
            Assert.Equal(expected, Quests.CurChapterIndex);
        }
    }

    [Fact]
    public void A_jump_into_a_chapter_starts_its_picture_afresh()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Tap("btnMainQuest");
        var map = game.WaitForMap();
        // A component added to the panel's object is enabled together with it, so the probe counts
        // how often the picture is switched on.
        var picture = game.All<QuestAreaScreen>().Single().AreaPanel.Object.Add(new Probe());
        // The count is taken after the probe is added, so an enabling caused by the adding itself
        // does not matter. Only the difference is checked.
        var (before, camera) = (picture.Enablings, QuestMapManager.Instance.Object.LocalPosition);

        map.MoveToCurrentQuestArea();
        game.Settle();
        // Exactly one more enabling means the picture was switched off and on once. No change
        // would mean it was left running, and two would mean it was restarted twice.
        Assert.Equal(before + 1, picture.Enablings);
        // The jump leads to the chapter already shown, so the camera must end where it stood.
        Assert.Equal(camera, QuestMapManager.Instance.Object.LocalPosition);
    }

    private sealed class Probe : Component
    {
        public int Enablings { get; private set; }

        /// <summary>
        /// Runs each time the object becomes active, which is what makes a restart visible to the
        /// test.
        /// </summary>
        protected override void OnEnable() => Enablings++;
    }

    /// <summary>A title passes under the header and off the edges with its chapter, as a list's rows do.</summary>
    [Fact]
    public void A_chapter_title_shows_its_title_where_its_chapter_is_seen_wherever_that_is_on_the_screen()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Tap("btnMainQuest");
        game.Tap("WorldMapButton");
        game.WaitForMap();
        // The help button's rectangle stands for the header's row. Its lower edge, row.Y, is the
        // line that no visible part of a title may cross.
        var row = UIStaticHeader
            .Instance!.Object.Tree()
            .Single(each => each.Name == "btnHelp")
            .Require<Widget>()
            .WorldRect;
        // Counts titles whose full rectangle reaches into the header's row. Without at least one,
        // the check on clipping would pass with nothing to clip.
        var underRow = 0;

        // As it rests, far to the side, and lifted towards the header.
        foreach (
            var (from, to, drags) in new (Vector2, Vector2, int)[]
            {
                (default, default, 0),
                (new(-250, 300), new(250, 300), 4),
                (new(0, -300), new(0, 300), 2),
            }
        )
        {
            // The drags add up over the three cases, since the map is not put back between them:
            // the last case starts from the far side reached by the second.
            for (var drag = 0; drag < drags; drag++)
                game.Drag(from, to);
            game.Step();
            var map = QuestMapManager.Instance;
            foreach (var title in game.All<ChapterTitle>().Where(title => title.Object.IsActiveInHierarchy))
            {
                // The header's row has gaps, so what reaches into it is cut off rather than drawn through them.
                var rect = title.Button.Object.Require<Widget>().WorldRect;
                // The search starts at the title's parent and takes the nearest panel above it. A
                // panel without a clip gives null, and then the whole rectangle counts as shown.
                var clip = title.Object.Parent!.GetInParents<Panel>()!.Owner.WorldClip;
                var shown = clip is { } area ? rect.Intersect(area) : rect;
                if (rect.Y < row.YMax && rect.YMax > row.Y)
                    underRow++;
                // Y grows upwards here, so the top of what is left after clipping must not lie
                // above the row's lower edge. A title clipped away entirely is empty and passes.
                Assert.False(shown.YMax > row.Y && !shown.IsEmpty, $"{title.Object.Name} {shown} {row}");
                // The number in the object's name counts from zero and the table's rows from one:
                // ChapterTitle1 gives index 1 and is compared with row 2.
                var index = int.Parse(title.Object.Name["ChapterTitle".Length..]);
                var written = title.Object.GetAllInChildren<Label>().Select(label => label.Text);
                Assert.Equal([TableManager.Instance.chapterList.GetRow(index + 1)!.title], written);
                var root = map.WorldMapManager!.GetChapterRoot(index)!;
                // The chapter's place in the world is projected through the map's camera into the
                // space of the UI camera. The title must sit exactly there after each drag,
                // without lagging a frame behind.
                var seen = GlobalUtils.WorldPositionToUI(root.Position, map.Camera, UIMainRoot.Instance!.UICamera);
                Assert.Equal((seen.X, seen.Y), (title.Object.Position.X, title.Object.Position.Y));
                // Full alpha shows that a title near the header or an edge is cut off by the clip
                // and not faded out.
                Assert.Equal(1, title.Object.Require<Widget>().Alpha);
            }
        }
        Assert.True(underRow > 0);
    }

    [Fact]
    public void The_map_is_dragged_within_its_limits_and_a_new_chapter_is_presented_once()
    {
        // With 19 quests cleared, the one behind AreaPoint10 of the second chapter is left, and
        // winning it opens the chapter presented further down.
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Quests.ClearOnlyUpTo(19));
        game.Tap("btnMainQuest");
        game.Tap("WorldMapButton");
        game.WaitForMap();
        Assert.Contains(game.Log.Lines, line => line.EndsWith("WorldMapLoadComplete : Questmap_World"));
        var camera = QuestMapManager.Instance.Object;
        var rest = camera.Position;
        // Four drags are enough to reach the limit, so a fifth must leave X unchanged. The
        // comparison with the resting place rules out a map that did not move at all.
        DragRight(game, times: 4);
        var limit = camera.Position;
        DragRight(game, times: 1);
        Assert.True(limit.X > rest.X + 1);
        Assert.Equal(limit.X, camera.Position.X);

        // Dragging back the other way moves the view off its limit before the second chapter's
        // title, ChapterTitle1, is tapped.
        game.Drag(new(250, 300), new(-250, 300));
        game.Tap(game.All<ChapterTitle>().Single(title => title.Object.Name == "ChapterTitle1").Button);
        game.WaitForMap();
        Assert.Equal(new Vector3(0, 4, 2), camera.LocalPosition);
        game.Tap("AreaPoint10");
        game.Tap("StartButton");
        game.FinishQuest(atOnce: true);
        game.Tap("btnNextStage");
        // The condition also acts: it skips a story whenever one is up. The presentation comes
        // only after the stories, so merely waiting for it would stall on the first of them.
        game.WaitUntil(
            () =>
            {
                if (game.Story != null)
                    game.SkipStory();
                return game.IsShowing<UIPopup_QuestAreaRelease>();
            },
            60
        );
        Assert.True(game.Shows("Kettle Canyon"));
        game.WaitUntil(() => !game.IsShowing<UIPopup_QuestAreaRelease>());

        // Entering the map a second time must show the whole map without the popup, because the
        // presentation that ran to its end has marked the chapter as seen.
        game.Back();
        game.Tap("btnMainQuest");
        Assert.Equal(QuestAreaSelectScreen.State.worldmap, game.WaitForMap().mapState);
        Assert.False(game.IsShowing<UIPopup_QuestAreaRelease>());
    }

    /// <summary>
    /// The limits come from where the corners of the view meet the map's ground, whose top is level with the land: after
    /// the opening flight, and after a jump straight into a chapter, which hides the world map's scene before the limits
    /// are worked out. Corners that meet no ground count as the origin, which leaves the whole half-width open.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_limits_come_from_where_the_corners_of_the_view_meet_the_map_s_ground(bool jump, bool groundMissing)
    {
        using var game = GameDriver.Start(jump ? Account.Veteran : Account.Beginner);
        game.Tap("btnMainQuest");
        if (jump)
        {
            game.WaitForMap();
            game.Tap("WorldMapButton");
            game.WaitForMap();
        }
        else
        {
            // The ground must be switched off after it has been loaded but before the opening
            // flight ends, since the limits are worked out in between. The popup marks the end of
            // that flight.
            game.WaitUntil(() => Ground != null);
            if (groundMissing)
                Ground!.Enabled = false;
            game.WaitFor<UIPopup_QuestAreaRelease>();
        }

        var map = QuestMapManager.Instance;
        // Distance between the two top corners at the level of the land. It is measured without
        // the collider, so it can be taken even when the ground is disabled, though the expected
        // limit then counts it as 0.
        var width = MathF.Abs(CornerOnLand(map.Camera, 0) - CornerOnLand(map.Camera, 1));
        // X is put far beyond any limit so that the correction has to pull it back, and the place
        // where it stops is the limit itself.
        map.Object.Position = map.Object.Position with { X = 100 };
        map.MovePositionToCorrectBounds();
        const float MapWidth = 7.2f;
        // The limit is half of what the view leaves free of the map's width, less 0.3. A view 4
        // wide would give (7.2 - 4) / 2 - 0.3 = 1.3, and with the ground missing it is 3.6 - 0.3 =
        // 3.3.
        Assert.Equal((MapWidth - (groundMissing ? 0 : width)) / 2 - 0.3f, map.Object.Position.X, 0.001f);
    }

    /// <summary>
    /// The world map stands apart from its scene: a chapter's close-up hides the scene and leaves the map's ground to be
    /// met. The map is drawn only while nothing covers it, neither the chapter's picture nor a quest's detail.
    /// </summary>
    [Fact]
    public void The_world_map_keeps_its_ground_under_a_chapter_and_is_drawn_only_while_in_view()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Tap("btnMainQuest");
        Assert.Equal(QuestAreaSelectScreen.State.areamap, game.WaitForMap().mapState);
        var camera = QuestMapManager.Instance.Camera;
        Assert.Equal((Color.Black, 0.1f, false), (camera.Background, camera.Near, camera.Multisample));
        // A ray through the middle of the view must still hit the ground's collider while a
        // chapter covers the map, although the map itself is not drawn then.
        var centre = camera.ScreenPointToRay(camera.ViewportToScreenPoint(new(0.5f, 0.5f, 0)).XY());
        Assert.Equal("Ground", Picking.Raycast(centre)?.Collider.Object.Name);
        Assert.Equal(0, DrawnByMapCamera());

        game.Tap("AreaPoint1");
        game.WaitFor<QuestAreaInfoScreen>();
        Assert.Equal(0, DrawnByMapCamera());
        game.Back();
        game.WaitForMap();
        // Coming back from the detail leads to the chapter's picture, which still covers the map,
        // so the map must not start to be drawn again.
        Assert.Equal(0, DrawnByMapCamera());

        game.Tap("WorldMapButton");
        game.WaitForMap();
        Assert.NotEqual(0, DrawnByMapCamera());
        // As a quest list opens a detail over the whole map.
        ScreenManager.Instance.OpenQuestDetail(GoldQuest);
        game.WaitFor<QuestAreaInfoScreen>();
        Assert.Equal(0, DrawnByMapCamera());
        game.Back();
        game.WaitForMap();
        // This time the detail lay over the whole map, so closing it must bring the drawing back.
        Assert.NotEqual(0, DrawnByMapCamera());
    }

    [Fact]
    public void Going_to_the_newest_chapter_from_an_older_one_shows_its_own_quests()
    {
        using var game = BackOnTheMapFromChapterThree(out var map);
        Assert.True(game.CanTap("LatestQuestButton"));

        map.MoveToCurrentQuestArea();
        game.Settle();

        Assert.Equal(3, Quests.CurChapterIndex);
        // Checking the points as well as the index catches a map that has changed its chapter
        // number but still shows the quests of the old one.
        Assert.All(game.All<AreaPoint>(), point => Assert.Equal(3, point.OriginData.chapter_id));
        Assert.False(game.CanTap("LatestQuestButton"));
    }

    [Fact]
    public void The_titles_of_the_whole_map_and_the_points_of_a_chapter_are_never_out_together()
    {
        using var game = BackOnTheMapFromChapterThree(out var map);
        var point = game.All<AreaPoint>().First().Object;
        // Inactive objects have to be included, because the titles are hidden while a chapter is
        // open and would otherwise not be found.
        var title = map.Object.GetAllInChildren<ChapterTitle>(includeInactive: true).First().Object;
        Assert.Equal((true, false), (point.IsActiveInHierarchy, title.IsActiveInHierarchy));

        game.Tap("WorldMapButton");
        // On the way out, the chapter's points are gone at once, and the titles come only at the end of the flight.
        game.Step();
        Assert.Equal((false, false), (point.IsActiveInHierarchy, title.IsActiveInHierarchy));
        game.WaitForMap();
        Assert.Equal((false, true), (point.IsActiveInHierarchy, title.IsActiveInHierarchy));
    }

    [Fact]
    public void A_main_quest_chosen_on_the_map_after_another_menu_s_list_was_closed_brings_that_list_back_no_more()
    {
        using var game = BackOnTheMapFromChapterThree(out _);
        // Opening and closing the list leaves another menu as the last one chosen, which is the
        // state that could bring the list back later.
        OpenAndCloseList<UIPopup_QuestEventList>(game, QuestAreaSelectScreen.Menu.beginner);

        game.Tap("AreaPoint1");
        game.WaitFor<QuestAreaInfoScreen>();
        // Choosing a quest on the map must set the story type back to story. The return from the
        // detail goes by it, as the last check shows.
        Assert.Equal(QuestAreaSelectScreen.Menu.story, BattleManager.StoryType);
        game.Back();
        game.WaitForMap();
        game.Settle();
        Assert.False(game.IsShowing<UIPopup_QuestEventList>());
    }

    [Fact]
    public void A_chapter_that_starts_tomorrow_tells_its_number_and_leaves_the_world_map_as_it_was()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Tap("btnMainQuest");
        game.Tap("WorldMapButton");
        var map = game.WaitForMap();
        game.Settle();
        // Takes a title that can really be tapped at rest, so that the refusal comes from the
        // start time and not from a title out of reach.
        var title = game.All<ChapterTitle>().First(title => game.CanTap(title, "btnChapter"));
        var chapter = TableManager.Instance.chapterList[int.Parse(title.Object.Name["ChapterTitle".Length..]) + 1];
        // Changes the loaded row itself, counted from the server's clock, so the chapter lies one
        // day ahead whatever the time of the run.
        chapter.start_at = $"{GlobalGameDataProcess.Instance.ServerTime.AddDays(1):yyyy/M/d H:mm:ss}";
        var camera = QuestMapManager.Instance.Object.Position;

        game.Tap(title.Button);
        game.Settle();

        Assert.Equal(SystemString.Format("msg_chapter_next_update", chapter.id), game.Message);
        // An unchanged camera together with isFlying being false shows that the flight was refused
        // before it began, not started and then undone.
        Assert.Equal(camera, QuestMapManager.Instance.Object.Position);
        Assert.False(map.isFlying);
    }

    [Fact]
    public void A_quest_chosen_while_the_map_is_still_landing_gives_back_a_map_at_rest()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Tap("btnMainQuest");
        game.Tap("WorldMapButton");
        var map = game.WaitForMap();
        game.Tap(game.All<ChapterTitle>().First(title => game.CanTap(title, "btnChapter")).Button);
        game.WaitUntil(() => game.CanTap("AreaPoint1"));
        // Points accept taps before the flight has ended. This check makes sure the quest is
        // chosen within that span, without which the test would prove nothing.
        Assert.True(map.isFlying);

        game.Tap("AreaPoint1");
        game.WaitFor<QuestAreaInfoScreen>();
        game.Back();
        game.WaitForMap();
        // The interrupted landing must not leave the map locked: the button works only if the map
        // came back at rest.
        Assert.True(game.CanTap("WorldMapButton"));
    }

    [Fact]
    public void The_story_menu_frees_the_map_and_the_menu_in_use_is_not_chosen_again()
    {
        using var game = BackOnTheMapFromChapterThree(out _);

        OpenAndCloseList<UIPopup_QuestUnitTop>(game, QuestAreaSelectScreen.Menu.character);
        // The character menu is still the one in use after its list was closed, so a second tap on
        // its row must not open the list again.
        game.Tap(MenuRow(game, QuestAreaSelectScreen.Menu.character));
        game.Settle();
        Assert.False(game.IsShowing<UIPopup_QuestUnitTop>());

        game.Tap(MenuRow(game, QuestAreaSelectScreen.Menu.story));
        game.Settle();
        // Choosing the story menu hands control back to the map, which the character menu had
        // taken away.
        Assert.True(QuestMapManager.Instance.IsEnabled);
    }

    [Fact]
    public void The_flight_back_to_the_whole_map_frees_it_though_another_menu_s_list_was_last_chosen()
    {
        using var game = BackOnTheMapFromChapterThree(out _);
        OpenAndCloseList<UIPopup_QuestUnitTop>(game, QuestAreaSelectScreen.Menu.character);
        // Confirms the starting point: with the character menu last chosen the map is disabled, so
        // the later drag works only if the flight has enabled it.
        Assert.False(QuestMapManager.Instance.IsEnabled);

        game.Tap("WorldMapButton");
        game.WaitForMap();
        var camera = QuestMapManager.Instance.Object;
        var rest = camera.Position;
        DragRight(game, times: 1);

        Assert.True(QuestMapManager.Instance.IsEnabled);
        Assert.True(camera.Position.X > rest.X, "The whole map does not follow a drag.");
    }

    [Fact]
    public void Wherever_a_chapter_has_been_played_to_no_quest_point_reaches_another()
    {
        // The arrow over the quest to play bobs by this much, and the same is kept clear around every part.
        const float margin = 8;
        using var game = BackOnTheMapFromChapterThree(out _);
        var area = game.WaitFor<QuestAreaScreen>();
        var overlaps = new List<string>();
        foreach (var chapter in TableManager.Instance.mainQuestDictionary.Keys)
        {
            Quests.CurChapterIndex = chapter;
            area.RefreshScreen(chapter);
            // Sorted by area number, so a point's index plus one is its number within the chapter,
            // as used in the messages below.
            var points = game.All<AreaPoint>().OrderBy(point => point.OriginData.area_no).ToList();
            // Brings the margin to the size on screen, taking a point 88 wide as scale 1. A point
            // measured at 132 gives 1.5 and so a margin of 12.
            var scale = points[0].Object.Require<Widget>().WorldRect.Width / 88;
            // Lets each point in turn be the quest to play, since the arrow and symbol it then
            // carries take up room that the others do not.
            for (var next = 0; next < points.Count; next++)
            {
                // Those before the next are cleared with three stars, and those after it not reached.
                foreach (var (point, i) in points.Select((point, i) => (point, i)))
                {
                    // Resets what the round before left on the point. Points after the next one
                    // stay in this plain state.
                    point.Set(point.OriginData, _ => { });
                    if (i > next)
                        continue;
                    point.SetProgressData(
                        new()
                        {
                            quest_id = point.OriginData.id,
                            clear_count = i < next ? 1 : 0,
                            total_count = i < next ? 1 : 0,
                            clear_result = i < next ? 3 : 0,
                        }
                    );
                    point.SetState((int)AreaPoint.State.playing);
                    if (i == next)
                        point.SetSymbol(1);
                    point.EnableSymbol(i == next);
                    point.EnableArrow(i == next);
                    point.EnableSelect(i == next);
                }
                // Forces the layout now, because the rectangles read below would otherwise still
                // be those from before the states were changed.
                Reflow.Now(UIMainRoot.Instance!.Object);
                // The glow behind the quest to play may lie under its neighbours.
                var parts = points.ConvertAll(point =>
                    point
                        .Object.Find("btnStart")!
                        .Children.Where(part => part.IsActiveInHierarchy && part.Name != "goSelect")
                        .Select(part => part.Require<Widget>().WorldRect.Inflate(margin * scale))
                        .ToList()
                );
                // Starting b after a compares each pair once and no point with itself. A pair
                // clashes as soon as any part of one overlaps any part of the other.
                for (var a = 0; a < points.Count; a++)
                for (var b = a + 1; b < points.Count; b++)
                    if (parts[a].Exists(one => parts[b].Exists(one.Overlaps)))
                        overlaps.Add($"{chapter}-{a + 1} and {chapter}-{b + 1} with {chapter}-{next + 1} to play");
            }
        }
        Assert.Empty(overlaps.Distinct());
    }

    [Fact]
    public void A_start_whose_reply_is_lost_is_refunded_on_the_next_visit()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuest(GoldQuest);
        var before = (game.Player.elixir, Quests.GetQuestProgress(GoldQuest)!.PlaysLeft);

        // The server handles the request and takes the cost, but the client gets no answer and can
        // only show a message.
        game.Server.Faults.DropReply("quest/questStart");
        game.Tap("StartButton");
        game.WaitUntil(() => game.Message != null);
        Assert.True(game.FromServer(player => player.Data.elixir) < before.elixir);
        game.Relaunch();
        game.OpenQuest(GoldQuest);

        // Both the elixir and the plays left must be back to their old values, so a refund of the
        // cost alone would not be enough.
        Assert.Equal(before, (game.Player.elixir, Quests.GetQuestProgress(GoldQuest)!.PlaysLeft));
    }

    [Fact]
    public void Starting_while_short_of_points_level_or_plays_shows_the_right_box()
    {
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Data.action_point_now = 1);
        game.OpenQuest(25);
        game.Tap("StartButton");
        game.WaitFor<UIPopup_Exchange>();

        // Sweeping the quest three times through the server uses up its plays for the day without
        // fighting, which the count of 0 below confirms.
        game.Run(
            APIRequest.Instance.RequestAsync<Quest_SweepResult>(
                "quest/sweepResult",
                ["quest_id", GoldQuest, "deck_type", 1, "sweep_count", 3],
                null
            )
        );
        game.OpenQuest(GoldQuest);
        Assert.Equal("0", game.TextOf("labelRemainCount"));
        game.Tap("StartButton");
        game.WaitFor<UIPopup_PvPBuyRefreshCount>();

        // Level 5 lies below the 16 that the message names for quest 25. It is set on the server,
        // and the quest is opened again afterwards.
        game.OnServer(player => player.Experience.SetLevel(5));
        game.OpenQuest(25);
        game.Tap("StartButton");
        Assert.Equal(SystemString.Format("label_require_plv_quest", 16), game.Message);
    }

    [Fact]
    public void Nothing_is_started_or_charged_when_the_deck_is_empty_or_could_not_be_saved()
    {
        const int TourneyFinal = 3013;
        // Marking the quest before the final, 3012, as cleared opens the way to 3013 itself.
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player => player.Quests.MarkCleared(TourneyFinal - 1)
        );
        var points = game.Player.action_point_now;

        game.OpenQuest(TourneyFinal);
        game.Tap("StartButton");
        Assert.Equal(SystemString.Get("msg_quest_empty_deck"), game.Message);

        game.OpenQuest(25);
        // The server refuses to save the deck, so the start has to stop there. After the message
        // is closed the button must work again, and the points held by the server must be
        // untouched.
        game.Server.Faults.Refuse("deck/updatePlayerDeck", Errors.BadDeck);
        game.Tap("StartButton");
        Assert.NotNull(game.Message);
        game.Back();
        game.Advance(2);
        Assert.True(game.CanTap("StartButton"));
        Assert.Equal(points, game.FromServer(player => player.Data.action_point_now));
    }

    /// <summary>The detail screen goes in the switch; the loading it put up must not go with it.</summary>
    [Fact]
    public void The_loading_bar_stays_up_and_never_runs_back_while_a_quest_turns_into_its_battle()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuest(GoldQuest);
        // Gives null while no progress label is on screen, which serves both as the sign that
        // loading has not begun and as the end of the loop below.
        string? Bar() => game.All<Label>().FirstOrDefault(label => label.Object.Name == "progressLabel")?.Text;
        Assert.Null(Bar());

        game.TapAndAdvance("StartButton", 0);
        game.WaitUntil(() => Bar() != null);
        var shown = new List<string>();
        // Takes one sample a frame until the label goes, so even a single frame on which the bar
        // ran back is recorded.
        while (Bar() is { } text)
        {
            shown.Add(text);
            game.Step();
        }

        Assert.NotEmpty(BattleManager.Instance.Living(BattleActor.TeamType.Enemy));
        var percents = shown
            .Select(text => float.Parse(text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture))
            .ToList();
        // Comparing with a sorted copy allows repeats but no drop: 10, 10, 40 passes, while 10,
        // 40, 30 fails.
        Assert.Equal(percents.Order(), percents);
    }

    [Fact]
    public void A_unit_quest_opened_by_fealty_is_played_with_its_unit_and_drops_its_fragments()
    {
        const int Rowan = 2;
        const int RowansProposal = 1022;
        using var game = GameDriver.Start(Account.Veteran);
        var fragment = TableManager.Instance.FragmentItemOf(Rowan);
        var held = game.Held(fragment);

        game.OpenQuest(RowansProposal);
        Assert.True(Quests.IsUnlockUnitQuest(RowansProposal));
        // The next quest must still be locked, which shows that fealty opens quests up to a point
        // and not the unit's whole set.
        Assert.False(Quests.IsUnlockUnitQuest(RowansProposal + 1));
        game.Tap("StartButton");
        game.FinishQuest(atOnce: true);

        Assert.Contains(BattleManager.PlayerUnitDatas!, unit => unit.Base.id == Rowan);
        Assert.True(game.Held(fragment) > held);
    }

    /// <summary>The skip question answers "no" when a change of screen takes it away; that starts nothing.</summary>
    [Fact]
    public void A_story_question_taken_away_by_a_change_of_screen_starts_nothing()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuest(11);
        game.Tap("StartButton");
        Assert.Equal(SystemString.Get("msg_skip_scenario"), game.Message);

        // The screen is changed directly while the question is open, without an answer being
        // tapped.
        ScreenManager.Instance.Set(ScreenState.MyPage);
        game.WaitFor<MyPageScreen>();
        game.Settle();

        // The absence of a start request shows that nothing was charged, and the line below that
        // neither story nor battle has come up.
        Assert.Empty(game.Requests.FieldsOf("quest/questStart"));
        Assert.Equal((null, null, false), (game.Message, game.Story, game.IsShowing<GameScreen>()));
    }

    [Theory]
    [InlineData("btnYes", false)]
    [InlineData("btnNo", true)]
    [InlineData("btnClose", null)]
    public void A_story_seen_before_can_be_skipped_or_the_start_backed_out_of(string answer, bool? isTold)
    {
        // Yes skips the story and goes straight to the battle, no tells the story first, and
        // closing, given as null, must leave the player where he was.
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuest(11);
        game.Tap("StartButton");
        Assert.Equal(SystemString.Get("msg_skip_scenario"), game.Message);

        game.Tap(answer);
        if (isTold == null)
        {
            game.Settle();
            Assert.Equal((null, null, false), (game.Message, game.Story, game.IsShowing<GameScreen>()));
            return;
        }
        // Waits for whichever of the two comes first, so a wrong outcome fails at the comparison
        // below instead of running out of time.
        game.WaitUntil(() => game.Story != null || game.IsShowing<GameScreen>());

        Assert.Equal(isTold, game.Story != null);
    }

    /// <summary>
    /// Null until the map's scene has been loaded, which the limits test waits on. More than one
    /// collider of that name would throw.
    /// </summary>
    private static Collider? Ground => Collider.All.SingleOrDefault(collider => collider.Object.Name == "Ground");

    /// <summary>Where the ray through a top corner of the view meets the level of the land, across the map.</summary>
    private static float CornerOnLand(Camera camera, float x) =>
        camera.ScreenPointToRay(camera.ViewportToScreenPoint(new(x, 1, 0)).XY()).OnGround()!.Value.X;

    /// <summary>What the map's camera puts in this frame's draw list.</summary>
    private static int DrawnByMapCamera()
    {
        // The list is collected afresh at each call and adds up the items over the passes of the
        // map's camera. Zero therefore means that the camera puts nothing on screen, even if it
        // still has a pass.
        var drawn = 0;
        foreach (var pass in new DrawList().Collect().Passes)
            if (pass.Camera == QuestMapManager.Instance.Camera)
                drawn += pass.Items.Length;
        return drawn;
    }

    private static void DragRight(GameDriver game, int times)
    {
        // Each drag covers 500 units to the right at the same height, and its effect adds to the
        // one before.
        for (var drag = 0; drag < times; drag++)
            game.Drag(new(-250, 300), new(250, 300));
    }

    /// <summary>A veteran who has opened a quest of the third chapter and come back to the quest map.</summary>
    private static GameDriver BackOnTheMapFromChapterThree(out QuestAreaSelectScreen map)
    {
        // The running game is handed over undisposed, so the caller has to take it with using.
        var game = GameDriver.Start(Account.Veteran);
        game.OpenQuest(3);
        game.Back();
        map = game.WaitForMap();
        return game;
    }

    private static UIScr_QuestMenu MenuRow(GameDriver game, QuestAreaSelectScreen.Menu menu) =>
        game.All<UIScr_QuestMenu>().Single(row => row.Menu == menu);

    /// <summary>Opens a menu's list from the quest map and closes it with the back key.</summary>
    private static void OpenAndCloseList<T>(GameDriver game, QuestAreaSelectScreen.Menu menu)
        where T : Component
    {
        // The type argument must be the popup that this menu opens, or the wait fails. Settling at
        // the end lets the closing finish, so that the callers' checks see the map at rest.
        game.Tap(MenuRow(game, menu));
        game.WaitFor<T>();
        game.Back();
        game.Settle();
    }
}
