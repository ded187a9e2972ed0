/*
 * Plays the events that the home and the quest map put before the player: castle repair, new
 * ground, content openings, the end of the tutorial, greetings and offers. A typical test starts a
 * game, changes what makes an event due (the level, the facilities, a HomeMark or the tutorial
 * phase), enters the screen anew and waits for the popups in their order. Much of the state lives
 * in singletons, such as the list of pending openings in Contents, and an event that has played
 * must leave its mark there so as not to come again. The tests on a bare boot ask the data or a
 * single popup directly.
 */
using System.Reflection;
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class HomeEventTests
{
    private static ContentsDataProcess Contents => ContentsDataProcess.Instance;

    /// <summary>
    /// Looked up at each use, since a test may enter the home several times. It serves only tests
    /// that have a home.
    /// </summary>
    private static MyPageScreen Home => ScreenManager.Instance.Get<MyPageScreen>()!;

    [Fact]
    public void Levelling_up_repairs_the_castle_and_opens_menus_each_with_its_event_once()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        // Kept to tell the repaired castle from the ruin by the name of its model.
        var ruin = Home.CastleObj!.Name;
        Assert.Equal(2, Contents.CheckLockContent(ContentType.mission));
        Assert.Equal(0, Contents.CheckLockContent(ContentType.sweep, "elsewhere"));
        Assert.Equal([6, 8, 28, 0], new[] { 0, 1, 5, 6 }.Select(Contents.GetEquipmentLimitedLevel));
        // Only the contents that open by level have a help article; the others are not contents of these rules.
        Assert.Equal(0, Contents.GetHelpPostId(nameof(ContentType.support)));
        Assert.NotEqual(0, Contents.GetHelpPostId(nameof(ContentType.zizireru)));

        Assert.Contains("Missions unlocked!\n", LevelUp(game, 5));
        // The text is given out once: LevelUp has just read it, so a second read is empty.
        Assert.Equal("", Contents.GetContentUnlockString());
        // Frames of a tenth of a second take the events through in a sixth of the frames that the
        // usual 1/60 would need.
        game.FrameSeconds = 0.1f;
        // Entering the home again is what starts the events that the new level has made due.
        ScreenManager.Instance.Set(ScreenState.MyPage);

        game.WaitFor<UIPopup_RepairCastle>();
        // The castle is in the free view: the camera stays where the home put it until the flash. Only the menus are
        // put away meanwhile; the view still takes the player's pans and the units their taps.
        Assert.Equal(new Vector3(0, 0, 100), WorldMapCameraProcess.Instance.targetPosition);
        Assert.True(WorldMapCameraProcess.Instance.IsEnabled);
        Assert.Null(GD.goExclusiveInputObject);
        Assert.True(game.Shows("Stage 1"));
        Assert.False(game.CanTap("btnMainQuest"));
        // The banner of the new content follows the repair and does not share the screen with it.
        game.WaitFor<UIPopup_ContentRelease>();
        Assert.EndsWith("Missions", game.TextOf("labelContent"));
        game.WaitForQuietHome();
        // A home counts as quiet with the news still up, so this popup is no sign of an unfinished
        // entry.
        Assert.True(game.IsShowing<UIPopup_WebViewer>());
        Assert.NotEqual(ruin, Home.CastleObj!.Name);
        Assert.True(Contents.IsOpen(ContentType.mission));
        // Missions left the list when their banner showed; the others stay pending, sweeps for the
        // quest map among them.
        Assert.Equal(["unit_power", "unit_skill", "shop", "sweep"], Contents.UnLockContent.Keys);

        game.Go(ScreenState.MyPage);
        // With nothing left to play, the second entry is over as soon as the home is there.
        Assert.False(Home.IsEntering);
        // Back to the usual frame length for the tap and the change of screen.
        game.FrameSeconds = 1f / 60;
        game.Tap("btnMainMission");
        game.WaitUntil(() => game.Screen == ScreenState.Mission, 10);
    }

    [Fact]
    public void The_arena_s_story_on_opening_leaves_the_music_as_the_story_left_it()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        // Level 8 opens the arena, whose story plays before its banner.
        LevelUp(game, 8);
        game.FrameSeconds = 0.1f;
        ScreenManager.Instance.Set(ScreenState.MyPage);

        game.WaitForStory(90);
        // As a story of its own music would, this one ends in silence.
        SoundManager.Instance.StopBGM();
        game.ReadStory();
        game.WaitFor<UIPopup_ContentRelease>();

        // An empty key means that the home has not started its own music again after the story.
        Assert.Equal("", SoundManager.Instance.BgmKey);
        game.WaitForQuietHome();
        // The opening is off the list once its story and banner have played.
        Assert.False(Contents.UnLockContent.ContainsKey(nameof(ContentType.zizireru)));
    }

    [Fact]
    public void The_castle_is_repaired_on_the_home_also_while_the_first_run_tutorial_is_under_way()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.WaitForQuietHome();
        var reached = HomeMark.Castle.Shown;
        // Without a castle beyond the first, setting the mark back to 1 would change nothing and
        // no repair would be due.
        Assert.True(reached > 1);
        // The mark holds the castle last shown to the player; putting it back makes the repair due
        // again on the next entry.
        HomeMark.Castle.Shown = 1;
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.notice;

        ScreenManager.Instance.Set(ScreenState.MyPage);
        game.WaitFor<UIPopup_RepairCastle>();
        // The rite is made where the castle stands, and its glowing copy stands on the castle.
        var copy = game.All<TestFacilityEffect>()
            .Select(effect => effect.Object.Find("Demon_Castle_dummy_obj"))
            .Single(found => found is not null)!;
        Assert.True(
            Vector3.Distance(Home.CastleObj!.Position, copy.Position) < 0.01f,
            $"the copy is at {copy.Position}"
        );
        // The event writes the mark itself, so its return to the old value shows that the repair
        // has played to its end.
        game.WaitUntil(() => HomeMark.Castle.Shown == reached, 15);
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.complete;
    }

    [Fact]
    public void The_way_to_the_quests_that_a_tutorial_home_put_away_is_back_on_the_next_home()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.WaitForQuietHome();
        // Any home entered at this phase hides the button, which gives the next home something to
        // bring back.
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.notice;
        ScreenManager.Instance.Set(ScreenState.MyPage);
        game.WaitForQuietHome();
        Assert.False(game.CanTap("btnBeginner"));

        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.complete;
        ScreenManager.Instance.Set(ScreenState.MyPage);
        game.WaitForQuietHome();
        Assert.True(game.CanTap("btnBeginner"));
    }

    [Fact]
    public void The_tutorial_s_farewell_leads_to_a_home_loaded_afresh_behind_the_fade()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.SecondQuestWon);
        // Stops at the home of the last scene, so the observer below is in place before the final
        // change of screen.
        game.FollowTutorial(() =>
            game.TutorialPhase == TutorialDataProcess.Phase.end_scenario && game.IsShowing<MyPageScreen>()
        );
        // Once the last report is in, the only change of screen is the one to the home loaded afresh.
        var faded = false;
        var fade = FadeLoading.instance;
        // Looks at each update for a panel that is all but opaque. Fades before the phase is
        // complete do not count, as the tutorial has others of its own.
        UpdateObserver.Set(
            fade,
            () =>
                faded |=
                    game.TutorialPhase == TutorialDataProcess.Phase.complete
                    && fade.Object.GetAllInChildren<Panel>().Exists(panel => panel.Alpha > 0.99f)
        );

        game.FollowTutorial(() => game.TutorialPhase == TutorialDataProcess.Phase.complete);
        // Loaded as on a first visit, it greets the player.
        game.WaitUntil(
            () => !ScreenManager.Instance.IsChanging && UIPopupManager.Instance.Top is UIPopup_WebViewer,
            20
        );

        Assert.True(faded);
    }

    [Fact]
    public void A_home_entered_before_the_tutorial_s_last_report_makes_it_and_opens_the_menus()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.SecondQuestWon);
        game.FollowTutorial(() =>
            game.TutorialPhase == TutorialDataProcess.Phase.end_scenario && game.IsShowing<MyPageScreen>()
        );
        var tutorial = TutorialDataProcess.Instance;
        // Set by hand to make the home find the tutorial over but its last report still to be
        // sent.
        tutorial.NEXT_TutorialPhase = TutorialDataProcess.Phase.tutorial_end;
        // Counted before the entry, so that the check below can ask for exactly one more report.
        var reports = game.Requests.FieldsOf("tutorial/setData").Count;

        ScreenManager.Instance.Set(ScreenState.MyPage);
        game.WaitUntil(() => tutorial.NEXT_TutorialPhase == TutorialDataProcess.Phase.complete, 20);
        // The home is loaded afresh, as on a first visit, and greets the player.
        game.WaitUntil(
            () => !ScreenManager.Instance.IsChanging && UIPopupManager.Instance.Top is UIPopup_WebViewer,
            20
        );

        Assert.Equal(reports + 1, game.Requests.FieldsOf("tutorial/setData").Count);
        // Read from the server's own record, so it proves that the report arrived and not just
        // that the client moved on.
        Assert.Equal(MainTutorial.Finished, game.FromServer(player => player.Data.tutorial_status));
        Assert.All(
            [MenuIndex.unit, MenuIndex.gacha, MenuIndex.quest],
            menu => Assert.False(UIStaticHeader.Instance![menu].IsLocked, $"{menu} stays locked.")
        );
    }

    [Theory]
    [InlineData(TutorialDataProcess.Phase.notice)]
    [InlineData(TutorialDataProcess.Phase.download_phase)]
    public void A_home_entered_at_a_phase_it_does_not_play_starts_no_tutorial_event(TutorialDataProcess.Phase phase)
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.WaitForQuietHome();
        // Takes additions from several threads, in case the server reports a path from another
        // thread than the test's.
        var served = new System.Collections.Concurrent.ConcurrentBag<string>();
        game.Server.Served += served.Add;
        var tutorial = TutorialDataProcess.Instance;
        tutorial.NEXT_TutorialPhase = phase;

        ScreenManager.Instance.Set(ScreenState.MyPage);
        // Time enough for an event to send something; there is no popup to wait for, as nothing is
        // meant to happen.
        game.Advance(5);

        Assert.DoesNotContain(served, path => path.StartsWith("tutorial/"));
        // Nor does the home get ready to load afresh, as it does at the tutorial's end.
        Assert.True(GlobalGameDataProcess.Instance.IsFirst());
        // The menus stay as far open as the player's level opens them.
        Assert.False(UIStaticHeader.Instance![MenuIndex.gacha].IsLocked);
        // The home must also leave the phase as it found it.
        Assert.Equal(phase, tutorial.NEXT_TutorialPhase);
        tutorial.NEXT_TutorialPhase = TutorialDataProcess.Phase.complete;
    }

    [Fact]
    public void A_home_on_the_way_back_to_the_second_quest_shows_the_first_companion_and_asks_once_for_a_refused_summon_list()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.WaitForQuietHome();
        var tutorial = TutorialDataProcess.Instance;
        // An empty list makes the home ask the server for it, and the refusal has to be in place
        // before that entry.
        tutorial.SetTutorialGachaUnit([]);
        game.Server.Faults.Refuse("tutorial/index", Errors.NotReady);
        tutorial.NEXT_TutorialPhase = TutorialDataProcess.Phase.quest_second_victory;
        // Counts over the whole request log, so only the difference from the count before the
        // entry matters.
        int Reads() => game.Requests.Paths.Count(path => path == "tutorial/index");
        var before = Reads();

        ScreenManager.Instance.Set(ScreenState.MyPage);
        // The refusal comes up as a message, and the home goes on to the quests once it is
        // answered.
        game.WaitUntil(() => game.Message != null, 20);
        game.TapText(SystemString.Get("word_ok"));
        game.WaitUntil(game.IsShowing<QuestAreaSelectScreen>, 20);

        // The refused read is not sent again: the quests open without the summoned.
        Assert.Equal(before + 1, Reads());
        Assert.Empty(tutorial.TutorialGachaUnit);
        // Single also proves that no second figure walks the world. The companion is made without
        // the server's list: id 1, kind 2, level 1.
        var companion = WorldCharManager.Instance.WorldCharList.Single().CharData!.Data;
        Assert.Equal((1, 2, 1), (companion.id, companion.unit_id, companion.level));
        tutorial.NEXT_TutorialPhase = TutorialDataProcess.Phase.complete;
    }

    [Fact]
    public void One_more_facility_opens_new_ground_with_its_event_once()
    {
        using var game = GameDriver.Start();
        Assert.True(IsOvergrown());
        // The count of facilities must pass the next ground's share before the entry, where the
        // opening is decided.
        game.BuildAnotherFacility();
        game.FrameSeconds = 0.1f;

        ScreenManager.Instance.Set(ScreenState.MyPage);
        game.WaitFor<UIPopup_ExtendGround>();
        // The opening plays over the brambles that it clears.
        var brambles = Home.MyPageObj!.Find("continent_remove_level3")!.Position;
        // Guards the next check, which two objects left at the origin would pass as well.
        Assert.NotEqual(Vector3.Zero, brambles);
        Assert.Equal(brambles, Scenes.Find<TestFacilityEffect>()!.Object.Position);
        // The camera goes to the new ground's stand under the flash at the end, not before.
        var start = WorldMapCameraProcess.Instance.targetPosition;
        // 25 frames at this length, still ahead of the flash that hides the camera's move.
        game.Advance(2.5f);
        Assert.Equal(start, WorldMapCameraProcess.Instance.targetPosition);
        game.WaitForQuietHome();

        Assert.NotEqual(start, WorldMapCameraProcess.Instance.targetPosition);
        Assert.False(IsOvergrown());
        Assert.True(game.CanTap("btnMainQuest"));
        // A second entry finds the ground marked as shown: no event plays and the brambles stay
        // away.
        game.Go(ScreenState.MyPage);
        Assert.False(Home.IsEntering);
        Assert.False(IsOvergrown());

        // Looks the cover up afresh each time, since the home's scene may have been loaded anew in
        // between.
        static bool IsOvergrown() => Home.MyPageObj!.Find("continent_remove_level3")!.IsActive;
    }

    [Fact]
    public void Ground_whose_opening_does_not_arrive_still_opens_and_is_marked_as_shown()
    {
        // The effect's path leads to no prefab, so the opening has to go on without its animation.
        using var game = OpenNewGround("continent_remove_level3", "camera_level3", "Effect/Facility/ef_none.prefab");
        Assert.Null(Scenes.Find<TestFacilityEffect>());
        game.WaitForQuietHome();

        // The mark takes the id of the row in the continent table, here 20.
        Assert.Equal(20, HomeMark.Ground.Shown);
        Assert.False(Home.MyPageObj!.Find("continent_remove_level3")!.IsActive);
        // Even with no effect to wait for, the camera still ends on the new ground's stand.
        Assert.Equal(Home.MyPageObj.Find("camera_level3")!.Position, WorldMapCameraProcess.Instance.targetPosition);
    }

    /// <summary>A home whose next ground (row 20) names the given cover and camera stand, its extension popup up.</summary>
    private static GameDriver OpenNewGround(
        string cover,
        string stand,
        string effect = "Effect/Facility/ef_ground_open.prefab"
    )
    {
        // The names of the cover, the stand and the effect go into the row unchecked, so a test
        // can name an object that the scene lacks.
        var game = GameDriver.Start(
            tables:
            [
                (
                    "continent",
                    $"""
                    id | castle_name | facility_count | next_rankup_step | remove_object_name | add_object_name | camera_position | shader_texture_name | scene_name | area_open_effect
                    20 | MyPageObject/Castle_3.prefab | 16 | 85 | {cover} | continent_add_level3 | {stand} | MyPageObject/Terrain_3.png | Scenes/home/home | {effect}
                    """
                ),
            ]
        );
        // Built before the home is entered, as the entry decides whether the ground opens.
        game.BuildAnotherFacility();
        game.FrameSeconds = 0.1f;
        ScreenManager.Instance.Set(ScreenState.MyPage);
        game.WaitFor<UIPopup_ExtendGround>();
        // The popup is still up here, so the caller can look at the effect before the event ends;
        // it also has the driver to dispose of.
        return game;
    }

    [Fact]
    public void Ground_whose_cover_is_gone_still_sets_its_effect_up_on_the_camera_stand()
    {
        using var game = OpenNewGround(cover: "continent_remove_level9", stand: "camera_level3");
        var stand = Home.MyPageObj!.Find("camera_level3")!;
        // Makes sure that the name really finds nothing, or the test would say nothing about a
        // missing cover.
        Assert.Null(Home.MyPageObj.Find("continent_remove_level9"));
        // With no cover to play over, the effect is attached to the camera stand.
        Assert.Same(stand, Scenes.Find<TestFacilityEffect>()!.Obj);
        // The stand has to be active for the effect on it to play.
        Assert.True(stand.IsActive);
        game.WaitForQuietHome();

        Assert.Equal(stand.Position, WorldMapCameraProcess.Instance.targetPosition);
        Assert.True(game.CanTap("btnMainQuest"));
    }

    [Fact]
    public void Ground_without_a_camera_stand_leaves_the_camera_where_it_is_and_is_still_marked_as_shown()
    {
        // The reverse case: the cover is there and carries the effect, but the stand that the
        // camera would go to is not.
        using var game = OpenNewGround(cover: "continent_remove_level3", stand: "camera_level9");
        var cover = Home.MyPageObj!.Find("continent_remove_level3")!;
        Assert.Same(cover, Scenes.Find<TestFacilityEffect>()!.Obj);
        var start = WorldMapCameraProcess.Instance.targetPosition;
        game.WaitForQuietHome();

        // With no stand to go to, the camera keeps its target, while the mark and the cover are
        // dealt with as usual.
        Assert.Equal(start, WorldMapCameraProcess.Instance.targetPosition);
        Assert.Equal(20, HomeMark.Ground.Shown);
        Assert.False(cover.IsActive);
    }

    [Fact]
    public void Ground_opens_past_its_share_of_facilities_and_before_the_slots_run_out()
    {
        using var game = new GameDriver();
        game.BootBare();
        var home = MyPageDataProcess.Instance;
        // The index is the number of facilities and the value the id of the ground that opens at
        // it, or 0 for none.
        var opening = Enumerable.Range(0, 25).Select(count => home.CheckExtendGround(count, out _)).ToList();

        // IndexOf finds the first count at which each ground opens: ground 5 with 8 facilities,
        // ground 10 with 11, ground 20 with 14 and ground 30 with 17.
        Assert.Equal([8, 11, 14, 17], new[] { 5, 10, 20, 30 }.Select(id => opening.IndexOf(id)));
        // The first ground is there from the start, so no count opens it.
        Assert.DoesNotContain(1, opening);
        Assert.Equal(0, opening[20]);
    }

    [Fact]
    public void An_opening_banner_breaks_its_line_where_the_content_name_asks()
    {
        using var game = new GameDriver();
        game.BootBare();
        // The verbatim string holds a backslash and an n, as two characters; the popup has to turn
        // them into the line break expected below.
        UIPopupManager.Instance.ShowPopup<UIPopup_ContentRelease>(PopupType.ContentRelease)!.Set(@"Arena\nRanked");
        game.Step();

        Assert.EndsWith("Arena\nRanked", game.TextOf("labelContent"));
    }

    /// <summary>
    /// The list takes its text as it comes, last line break and all, and a new text leaves the view where the player
    /// left it. Its arrows show only when the text runs past the view, and then follow it from start to end.
    /// </summary>
    [Fact]
    public void The_list_of_opened_contents_keeps_its_text_and_place_and_shows_arrows_only_past_its_view()
    {
        using var game = new GameDriver();
        game.BootBare();
        var popup = UIPopupManager.Instance.ShowPopup<UIPopup_UnlockContents>(PopupType.UnlockContents)!;
        // Reads a private field of the popup by its name. A name that no longer matches makes
        // GetField return null and the call throw, so renaming a field there means changing it
        // here.
        T Field<T>(string name) =>
            (T)
                typeof(UIPopup_UnlockContents)
                    .GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!
                    .GetValue(popup)!;
        var view = Field<ScrollView>("scrollView");
        var arrows = Field<UIRecycleScrollArrow>("arrows");

        popup.Set("Arena opens\n");
        // The text is laid out over the next frames, so the arrows are read only after two of
        // them.
        game.Step(2);
        Assert.Equal("Arena opens\n", Field<Label>("labelContents").Text);
        Assert.Equal(UIRecycleScrollArrow.TYPE.None, arrows.m_eType);

        // Thirty lines are more than the view can hold, unlike the single line before.
        var list = string.Concat(Enumerable.Range(1, 30).Select(line => $"Content {line} opens\n"));
        popup.Set(list);
        game.Step(2);
        // With no way to scroll, the three places below would be one and the same.
        Assert.True(view.MaxDistance > 0);
        // Runs only when the list is made below: each place is jumped to, given a frame and read
        // before the next. Going through the query a second time would scroll again.
        var states = new[] { 0, view.MaxDistance / 2, view.MaxDistance }.Select(distance =>
        {
            view.JumpTo(distance);
            game.Step();
            return arrows.m_eType;
        });
        Assert.Equal(
            [UIRecycleScrollArrow.TYPE.Begin, UIRecycleScrollArrow.TYPE.Center, UIRecycleScrollArrow.TYPE.End],
            states.ToList()
        );

        // The middle is the telling place: a view put back to the start or the end by the new text
        // would not be there any more.
        view.JumpTo(view.MaxDistance / 2);
        popup.Set(list);
        game.Step(2);
        Assert.Equal(view.MaxDistance / 2, view.Distance, 0.01f);
    }

    [Fact]
    public void Leaving_the_quest_map_during_an_announcement_neither_breaks_nor_repeats_it()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        LevelUp(game, 6);
        game.FrameSeconds = 0.1f;

        Contents.RunUnlockEvent();
        // Five frames, which is enough to have the first banner up but not to finish the
        // announcement.
        game.Advance(0.5f);
        Assert.EndsWith("Sweeps", game.TextOf("labelContent"));
        // Stands for leaving the map: it takes the openings of the quest map off the list while
        // their banner still shows.
        Contents.ClearUnlockList();
        Assert.DoesNotContain("sweep", Contents.UnLockContent.Keys);

        // The announcement must run to its end, which the news marks, though its entries are gone
        // from the list.
        game.WaitFor<UIPopup_WebViewer>();
        Assert.DoesNotContain("limited_quest", Contents.UnLockContent.Keys);
        // Missions are announced on the home, so clearing the quest map's openings must leave them
        // pending.
        Assert.Contains("mission", Contents.UnLockContent.Keys);
    }

    [Fact]
    public void An_opening_under_a_name_the_game_does_not_know_is_passed_over_and_stays_pending()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        LevelUp(game, 6);
        // A real row of the quest map is lent to the unknown name, so the name is the only thing
        // wrong with the entry.
        var questRow = Contents.UnLockContent.Values.First(row => row.scene_id == (int)AnnouncingScene.Quest);
        // Put first, so the announcement has to get past it to reach the sweeps.
        Contents.UnLockContent.Insert(0, "tomorrows_content", questRow);
        game.FrameSeconds = 0.1f;

        Contents.RunUnlockEvent();
        game.WaitFor<UIPopup_WebViewer>();

        Assert.DoesNotContain("sweep", Contents.UnLockContent.Keys);
        // It stays on the list because no banner was shown for it.
        Assert.Contains("tomorrows_content", Contents.UnLockContent.Keys);
    }

    [Fact]
    public void Asked_again_while_the_quest_map_announces_its_openings_it_shows_each_banner_once()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        LevelUp(game, 6);
        // The pending rows of the quest map in their order, which is the order in which the
        // banners must come.
        var names = Contents
            .UnLockContent.Values.Where(row => row.scene_id == (int)AnnouncingScene.Quest)
            .Select(row => row.content_unlock_desc)
            .ToList();
        game.FrameSeconds = 0.1f;

        var shown = new List<string>();
        Contents.RunUnlockEvent();
        // 200 frames of a tenth of a second make 20 seconds of play.
        for (var frame = 0; frame < 200; frame++)
        {
            // Asks again 7.5 seconds in, while the first run is still showing its banners.
            if (frame == 75)
                Contents.RunUnlockEvent();
            game.Step();
            // The longest name is tried first, so a name contained in another is not taken for it.
            // A banner is noted only when it differs from the last one noted: one that stays for
            // many frames counts once, one that comes back later counts again.
            if (
                UIPopupManager.Instance.IsShow(PopupType.ContentRelease)
                && names.OrderByDescending(name => name.Length).FirstOrDefault(game.Shows) is { } name
                && shown.LastOrDefault() != name
            )
                shown.Add(name);
        }

        Assert.Equal(names, shown);
    }

    [Fact]
    public void The_quest_map_announces_its_openings_while_the_main_tutorial_runs()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        LevelUp(game, 6);
        // A phase in the middle of the tutorial, which must not hold back the quest map's
        // announcements as it does other events.
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.quest_second_victory;
        game.FrameSeconds = 0.1f;

        Contents.RunUnlockEvent();
        game.Advance(0.5f);

        Assert.EndsWith("Sweeps", game.TextOf("labelContent"));
    }

    [Fact]
    public void The_tip_after_the_first_mission_quest_opens_on_the_map_even_as_unit_quests_are_announced()
    {
        using var game = GameDriver.Start(Dev.Account.Beginner);
        LevelUp(game, 7);
        // Set as the first victory in a mission quest would set it; the map reads it on opening.
        QuestDataProcess.Instance.FirstClear_Mission01 = true;

        // The newest chapter has been presented, so the map opens at once.
        foreach (var chapter in TableManager.Instance.chapterList.Rows)
            GD.SaveChapterEvent(chapter.id);
        ScreenManager.Instance.Set(ScreenState.QuestAreaSelect);
        game.WaitUntil(() => Contents.IsAnnouncingQuests && game.IsShowing<QuestAreaSelectScreen>());
        // Given only a second, so that a tip that waited for all the banners to pass would come
        // too late.
        game.WaitUntil(() => UIPopupManager.Instance.GetPopup<UIPopup>(PopupType.MissionTip) != null, 1);
        Assert.True(Contents.IsAnnouncingQuests);
        // Showing the tip uses the flag up, so it comes only once.
        Assert.False(QuestDataProcess.Instance.FirstClear_Mission01);
    }

    [Fact]
    public void The_first_home_greets_with_the_news_and_introduces_a_unit_once_on_a_device()
    {
        // The driver otherwise passes over the greetings, so this has to be set before the login
        // that leads to the home.
        using var game = new GameDriver { SkipsGreetings = false };
        // Entries that are empty, no number or of another id must not make introduction 1 count as
        // seen.
        Prefs.SetString(HomeGreetings.SkipIdsKey, ",x,77");
        game.LogIn(Dev.Account.Beginner);

        game.WaitFor<UIPopup_WebViewer>();
        game.Advance(2);
        // The news stands alone even after two seconds: the introduction waits until it is closed.
        Assert.Equal(1, UIPopupManager.Instance.PopupCount);
        game.Back();
        // The introduction is its picture and its buttons alone.
        var introduction = game.WaitFor<UIPopup_UnitEvent>().Object;
        Assert.Empty(introduction.GetAllInChildren<UnitIllustration>(includeInactive: true));
        Assert.DoesNotContain(
            introduction.GetAllInChildren<Label>(),
            label =>
                label.Text == TableManager.Instance.unitList[TableManager.Instance.introductionList[1].unitid].name_ja
        );
        game.Back();
        // Closing the introduction stores its id, and the unusable entries are gone from the list
        // that is written.
        game.WaitUntil(() => Prefs.GetString(HomeGreetings.SkipIdsKey) == "1", 5);

        var (offer, clock) = (HomeMark.DoubleStone, GlobalGameDataProcess.Instance);
        offer.Stamp();
        // Offers fall due a day after their stamp: one minute short of 24 hours this one is not
        // due, and with the minute added below it is.
        clock.SetServerTime(clock.realServerTimeStamp + 24 * 3600 - 60);
        Assert.False(offer.IsDue);
        clock.SetServerTime(clock.realServerTimeStamp + 60);
        Assert.True(offer.IsDue);
    }

    [Fact]
    public void An_offer_is_judged_due_by_the_time_at_which_its_turn_comes()
    {
        using var game = new GameDriver { SkipsGreetings = false };
        game.LogIn(Dev.Account.Beginner);
        var clock = GlobalGameDataProcess.Instance;
        game.WaitFor<UIPopup_WebViewer>();
        // Shown half an hour short of a day before the home began its entry, and the player lingers an hour over the news.
        HomeMark.DoubleStone.Stamp(clock.ServerTime.AddHours(-23.5));
        // 23.5 hours at the entry have now become 24.5. An offer judged at the entry would be left
        // out, one judged at its turn is shown.
        clock.SetServerTime(clock.realServerTimeStamp + 3600);

        var offered = false;
        // Closes whatever stands before the offer, one popup at a time and ten at most. It gives
        // up at the serial purchase offer, which comes after this one, so reaching that first
        // fails the test.
        for (var closed = 0; closed < 10 && !offered && !game.IsShowing<UIPopup_SerialPurchaseEvent>(); closed++)
        {
            game.WaitUntil(() => UIPopupManager.Instance.PopupCount > 0, 5);
            offered = game.IsShowing<UIPopup_CashEvent>();
            if (!offered && !game.IsShowing<UIPopup_SerialPurchaseEvent>())
                game.Back();
            game.Advance(1);
        }
        Assert.True(offered);
    }

    [Fact]
    public void Both_offers_are_stamped_with_the_time_at_which_the_home_began_its_entry()
    {
        using var game = new GameDriver { SkipsGreetings = false };
        game.LogIn(Dev.Account.Beginner);
        var clock = GlobalGameDataProcess.Instance;
        game.WaitFor<UIPopup_WebViewer>();
        // The news is the first popup of the entry, so the time at which it shows is close to the
        // time at which the entry began.
        var entered = clock.ServerTime;

        // The player lingers an hour over the news, before either offer shows, and an hour over the second offer.
        clock.SetServerTime(clock.realServerTimeStamp + 3600);
        // Closes the popups before the second offer, the first offer among them, and leaves the
        // second one open.
        for (var closed = 0; closed < 10 && !game.IsShowing<UIPopup_SerialPurchaseEvent>(); closed++)
        {
            game.WaitUntil(() => UIPopupManager.Instance.PopupCount > 0, 5);
            if (!game.IsShowing<UIPopup_SerialPurchaseEvent>())
                game.Back();
            game.Advance(1);
        }
        // A second hour passes with the last offer open, so a stamp taken as it closes would lie
        // two hours after the entry.
        clock.SetServerTime(clock.realServerTimeStamp + 3600);
        game.Back();
        game.WaitUntil(() => !game.IsShowing<UIPopup_SerialPurchaseEvent>(), 5);
        game.Advance(1);

        // Reads a stamp from the local data, where it is kept under the user id followed by the
        // offer's name. A stamp that is missing or unreadable fails the test here.
        DateTime Stamp(string name)
        {
            Assert.True(
                GlobalUtils.TryParseDateTime(
                    GlobalUtils.GetLocalData($"{AccountManager.Instance.UserID}{name}"),
                    out var time
                )
            );
            return time;
        }
        // A minute either way allows for the time that the entry itself takes, yet is far less
        // than the hour that a stamp made on showing would be off.
        Assert.InRange((Stamp("special_ad_double_stone") - entered).TotalSeconds, -60, 60);
        Assert.InRange((Stamp("special_ad_continuous_purchase") - entered).TotalSeconds, -60, 60);
    }

    [Fact]
    public void A_first_home_with_every_introduction_already_seen_leaves_the_stored_list_as_it_was()
    {
        using var game = new GameDriver { SkipsGreetings = false };
        // Introduction 1 counts as seen despite the unusable entries beside it.
        Prefs.SetString(HomeGreetings.SkipIdsKey, "1,,x");
        game.LogIn(Dev.Account.Beginner);

        game.WaitFor<UIPopup_WebViewer>();
        game.Back();
        // Gives an introduction the time to appear, since its absence cannot be waited for.
        game.Advance(2);
        Assert.False(game.IsShowing<UIPopup_UnitEvent>());
        // With nothing new to add, the list is not written, so even its unusable entries remain.
        Assert.Equal("1,,x", Prefs.GetString(HomeGreetings.SkipIdsKey));
    }

    [Fact]
    public void The_castle_follows_the_level_and_the_ground_opens_past_its_share_counted_in_single_precision()
    {
        // Row 1 asks for 50 percent of 10, so 4 facilities open nothing and 6 open ground 1. From
        // 10 on row 2 applies, with 60 percent of 20. The scene names below are cut after the 12
        // characters of their common path.
        using var game = new GameDriver(
            tables:
            [
                (
                    "continent",
                    """
                    id | castle_name | facility_count | next_rankup_step | scene_name
                    1 | MyPageObject/Castle_0.prefab | 10 | 50 | Scenes/home/first
                    5 | MyPageObject/Castle_1.prefab | 20 | 60 | Scenes/home/second
                    """
                ),
            ]
        );
        game.BootBare();
        var home = MyPageDataProcess.Instance;

        // Castles go by level against the row ids: level 4 still has the castle of row 1, level 5
        // reaches row 5.
        var player = new PlayerData { level = 4 };
        AccountManager.Instance.SetAllMyPageData(new(), player);
        Assert.Equal("MyPageObject/Castle_0.prefab", home.GetCurrentCastleName());
        Assert.Equal([1], home.ClearContinentByLevel.Select(row => row.id));
        // Drops what the home data holds before the level changes, so that the castle and the
        // cleared grounds are worked out for the new level.
        home.Release();
        player.level = 5;
        Assert.Equal("MyPageObject/Castle_1.prefab", home.GetCurrentCastleName());
        Assert.Equal([1, 5], home.ClearContinentByLevel.Select(row => row.id));

        // A sixtieth of twenty comes to a hair under twelve, so ten facilities are not yet past it and twelve are.
        Assert.Equal(
            [(0, "first"), (1, "first"), (0, "second"), (5, "second")],
            new[] { 4, 6, 10, 12 }.Select(count => (home.CheckExtendGround(count, out var scene), scene[12..]))
        );
    }

    [Fact]
    public void Facilities_of_one_stat_add_their_bonuses_at_their_levels()
    {
        using var game = new GameDriver(
            tables:
            [
                (
                    "master_facility",
                    """
                    id | resource_name | effect_type | buff_status_type | buff_status_value | growth_value | buff_status_scope
                    8 | forge | unit_status_buff | strength | 2 | 0.5 | all
                    98 | forge | unit_status_buff | strength | 2 | 0.5 | all
                    """
                ),
            ]
        );
        game.BootBare();
        var home = MyPageDataProcess.Instance;

        home.SetFacilityList([
            new()
            {
                id = 1,
                facility_id = 8,
                facility_level = 1,
            },
            new()
            {
                id = 2,
                facility_id = 98,
                facility_level = 3,
            },
        ]);
        // A null list leaves the facilities as they are; the bonus below still counts both.
        home.SetFacilityList(null);

        // Level 1 gives the base of 2, and level 3 adds two steps of 0.5 for 3, which together
        // make 5.
        Assert.Equal(5, home.GetFacilityBuffStat(Buff_Status_Type.strength));
        Assert.Equal(0, home.GetFacilityBuffStat(Buff_Status_Type.intelligence));
        // Positions 51 and 55 are refused, while their neighbours 50 and 56 are allowed.
        Assert.Equal([false, false, true, true], new[] { 51, 55, 50, 56 }.Select(home.AllowFacilityPos));
    }

    /// <summary>Returns the text of the level-up popup.</summary>
    private static string LevelUp(GameDriver game, int level)
    {
        // The level is raised on the server alone; the client learns of it, and of what it opens,
        // from the home request that follows.
        game.OnServer(player => player.Experience.SetLevel(level, announce: true));
        game.Run(APIRequest.Instance.coHomeIndex(false));
        // This read uses the text up, so a caller that needs it has to keep the returned value.
        return Contents.GetContentUnlockString();
    }
}
