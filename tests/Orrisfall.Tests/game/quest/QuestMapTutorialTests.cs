/*
 * Follows the first-run tutorial across the world map, the quest detail and the deck, and checks
 * where its window and hand stand at each stop. StartTutorialAt places the game at a step, and
 * FollowTutorial plays on until the given condition holds, so the stops in a test must be named in
 * the order in which the tutorial reaches them. AssertLit then covers the stops with a window
 * alone and AssertPointed those with a hand as well, both reading the live scene through the
 * properties here.
 */
using Orrisfall.Server;
using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Tests;

/// <summary>How the first-run tutorial leads through the world map to the two quests: windows alone on the map, a hand on the start.</summary>
public sealed class QuestMapTutorialTests
{
    private static QuestDataProcess Quests => QuestDataProcess.Instance;

    /// <summary>
    /// Null when there is no header as well as when the header has no window, so a wait on it works
    /// before the header exists.
    /// </summary>
    private static Rect? Window => UIStaticHeader.Instance?.TutorialWindow;

    private static bool IsHandShown => Scenes.Find<TutorialHand>() != null;

    [Fact]
    public void The_first_quest_is_lit_by_windows_on_the_map_and_the_start_and_home_buttons_are_pointed_at_after_it()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Built);
        game.FollowTutorial(() =>
            game.TutorialPhase == Phase.quest_first_victory && game.IsShowing<QuestAreaSelectScreen>()
        );
        var map = game.WaitFor<QuestAreaSelectScreen>();
        // A first clear of the missions' quest waits through the chapter's presentation while the tutorial runs.
        Quests.FirstClear_Mission01 = true;

        game.FollowTutorial(() => Window != null);
        Assert.False(game.IsShowing<UIPopup_MissionTip>(), "The mission tip opened during the tutorial.");
        Assert.True(Quests.FirstClear_Mission01);
        // The flag is put down again by hand, so that the mission tip it calls for does not enter
        // the rest of the walk.
        Quests.FirstClear_Mission01 = false;
        AssertLit(game, (0, 92), 300, "btnChapter");

        // The map must have stopped flying, because the quest point's place on screen is only then
        // final enough to compare.
        game.FollowTutorial(() => map.mapState == QuestAreaSelectScreen.State.areamap && !map.isFlying);
        AssertLit(game, (-250, 198), 200, "AreaPoint1");

        game.FollowTutorial(() => game.IsShowing<QuestAreaInfoScreen>() && IsHandShown);
        AssertPointed(TutorialFlag.QuestStart, -120, (-150, 80));

        game.FollowTutorial(() =>
            game.TutorialPhase == Phase.gacha_scenario && game.IsShowing<QuestAreaSelectScreen>() && IsHandShown
        );
        AssertPointed(TutorialFlag.Home, 30, (80, -120));
    }

    [Fact]
    public void The_second_quest_is_lit_by_a_window_alone_once_the_map_has_come_down_into_the_chapter()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Summoned);
        game.FollowTutorial(game.IsShowing<QuestAreaSelectScreen>);
        var map = game.WaitFor<QuestAreaSelectScreen>();

        game.FollowTutorial(() => map.mapState == QuestAreaSelectScreen.State.areamap && !map.isFlying);
        // A range is accepted because the tutorial may already have moved on from the scenario by
        // the time the map has landed.
        Assert.InRange(game.TutorialPhase, Phase.quest_second_scenario, Phase.quest_second_victory);
        AssertLit(game, (-273, 50), 200, "AreaPoint2");

        game.FollowTutorial(() => game.TutorialPhase == Phase.quest_second_victory && IsHandShown);
        AssertPointed(TutorialFlag.QuestStart, -120, (-150, 80));
    }

    /// <summary>The first quest's chapter, its detail and the story told over the detail each fit a frame's triangles.</summary>
    [Fact]
    public void The_first_chapter_and_the_detail_and_story_over_it_draw_within_a_frame_s_triangles()
    {
        const int MostTriangles = 60_000;
        using var game = GameDriver.StartTutorialAt(MainTutorial.Built);
        game.FollowTutorial(() => game.IsShowing<QuestAreaSelectScreen>());
        var map = game.WaitFor<QuestAreaSelectScreen>();
        // The conditions stand in the order of the tutorial. It only runs forward, so a view
        // listed too early would carry it past the others.
        var views = new Func<bool>[]
        {
            () => map.mapState == QuestAreaSelectScreen.State.areamap && !map.isFlying && Window != null,
            () => game.IsShowing<QuestAreaInfoScreen>() && IsHandShown,
            () => game.IsShowing<QuestAreaInfoScreen>() && game.Story != null,
        };
        // Select is lazy, so ToList plays the tutorial to one view, settles and counts its
        // triangles before going on to the next.
        var triangles = views
            .Select(view =>
            {
                game.FollowTutorial(view);
                game.Settle();
                return FrameCosts.TrianglesNow();
            })
            .ToList();
        // The lower bound of 1 refuses a frame in which nothing was drawn, which would otherwise
        // pass as cheap.
        Assert.All(triangles, count => Assert.InRange(count, 1, MostTriangles));
    }

    [Fact]
    public void The_deck_s_arrange_and_recommend_buttons_are_pointed_at_from_the_upper_right_in_small_windows()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Summoned);
        // Several controls are pointed at in turn here, so the wait names the control instead of
        // asking for any hand.
        game.FollowTutorial(() => IsPointingAt("deck_arrange"));
        Assert.Equal(Phase.quest_second_arrange, game.TutorialPhase);
        AssertPointed("deck_arrange", 120, (100, 80), 300);
        AssertNotCut("labelEquipLock");
        // The hand alone points: the tap hints stay as the screen was made, hidden.
        Assert.Equal([false, false], Hints(game));

        game.FollowTutorial(() => IsPointingAt("deck_recommend"));
        AssertPointed("deck_recommend", 120, (140, 80), 300);
        AssertNotCut("labelEquipLock");
        Assert.Equal([false, false], Hints(game));

        game.FollowTutorial(() => IsPointingAt(TutorialFlag.QuestStart));
        AssertPointed(TutorialFlag.QuestStart, -120, (-150, 80));
        AssertNotCut("labelEquipLock");
        Assert.Equal([false, false], Hints(game));

        // Reads whether the arrange hint and the unit hint are active, in that order, afresh at
        // each call.
        static bool[] Hints(GameDriver game) =>
            [
                .. new[] { "goTutorialArrange", "goTutorialUnit" }.Select(hint =>
                    game.WaitFor<DeckArrangeScreen>().Object.Find(hint)!.IsActive
                ),
            ];
    }

    /// <summary>A text beside the window lies wholly inside it or wholly in the dimmed screen, never across its edge.</summary>
    private static void AssertNotCut(string label)
    {
        var window = Assert.NotNull(Window);
        var text = Scenes.ActiveObjects().First(each => each.Name == label).Require<Widget>().WorldRect;
        // The shared area is empty if the text is outside and equals the text if it is inside. A
        // text 100 wide with only 40 in the window shares 40, matches neither and fails.
        var lit = window.Intersect(text);
        Assert.True(lit.IsEmpty || lit == text, $"The window's edge at {window} cuts {label} at {text}.");
    }

    /// <summary>
    /// False while there is no hand or the flagged control is not found, so it can be polled from
    /// the start. The hand's target must equal the control's position exactly.
    /// </summary>
    private static bool IsPointingAt(string key) =>
        Scenes.Find<TutorialHand>() is { } hand
        && TutorialFlag.Find(key) is { } control
        && hand.Target == control.Position;

    /// <summary>A window of the size at the place, over the control to tap, and no hand.</summary>
    private static void AssertLit(GameDriver game, (float X, float Y) centre, float size, string control)
    {
        game.Settle();
        var window = Assert.NotNull(Window);
        Assert.Equal((centre.X, centre.Y, size, size), Rounded(window));
        Assert.False(IsHandShown, "A hand points where only a window should show.");
        var target = Scenes.ActiveObjects().First(each => each.Name == control).Require<Widget>().WorldRect;
        // Only the window's centre has to fall on the control, since the window may be larger than
        // what it lights.
        Assert.True(target.Contains(window.Center), $"The window at {window} is not over {control} at {target}.");
    }

    /// <summary>A square window around the control, and the hand turned and set off from it as given.</summary>
    private static void AssertPointed(string key, float turn, (float X, float Y) offset, float size = 400)
    {
        var button = TutorialFlag.Find(key)!.Position;
        var window = Assert.NotNull(Window);
        Assert.Equal((MathF.Round(button.X), MathF.Round(button.Y), size, size), Rounded(window));
        var hand = Scenes.Find<TutorialHand>()!;
        var shift = hand.Object.Position - button;
        // Brings the difference of angles into 0 to 360, so that -120 and 240 count as the same
        // turn. A hand at 239.8 gives 359.8, which is why values close to 360 are accepted below
        // along with those close to 0.
        var turned = ((hand.Object.Euler.Z - turn) % 360 + 360) % 360;
        Assert.Equal((button, offset.X, offset.Y), (hand.Target, MathF.Round(shift.X), MathF.Round(shift.Y)));
        Assert.True(turned < 0.5f || turned > 359.5f, $"The hand is turned {hand.Object.Euler.Z}, not {turn}.");
        var radians = turn * MathF.PI / 180;
        // An unturned fingertip points straight up, and a positive turn swings it to the left. At
        // -120 the direction is about (0.87, -0.5), down and to the right, which leads from an
        // offset of (-150, 80) back towards the control.
        var tip =
            hand.Object.Position.XY() + new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * TutorialHand.TipReach;
        var target = TutorialFlag.Find(key)!.Require<Widget>().WorldRect;
        Assert.True(target.Contains(tip), $"The fingertip at {tip} misses {key} at {target}.");
    }

    /// <summary>
    /// Gives centre and size in whole units, so tiny fractions from the layout do not fail an exact
    /// comparison of tuples.
    /// </summary>
    private static (float, float, float, float) Rounded(Rect rect) =>
        (MathF.Round(rect.Center.X), MathF.Round(rect.Center.Y), MathF.Round(rect.Width), MathF.Round(rect.Height));
}
