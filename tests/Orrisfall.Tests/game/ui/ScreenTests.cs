/*
 * Drives a running game through its screen changes and checks the history, the stash of screens,
 * the panel layout and the header with its tutorial block. xUnit builds the class anew for each
 * test, so a fresh driver starts the game and Dispose ends it. Tests either act as a player would,
 * through taps and the back key, or call the ScreenManager singleton directly and then let the
 * game settle before they look. Several write straight into the history list to begin from a path
 * that would be long to walk.
 */
using static Orrisfall.Game.ScreenState;

namespace Orrisfall.Tests;

public sealed class ScreenTests : IDisposable
{
    /// <summary>
    /// The started game already stands at home with MyPage in its history; the first test counts on
    /// that entry without going there.
    /// </summary>
    private readonly GameDriver game = GameDriver.Start();

    private static ScreenManager Screens => ScreenManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_back_key_walks_the_history_also_past_the_open_sub_menu_which_the_change_closes()
    {
        game.Go(Alchemy);
        // Going to the screen already shown must not add a second Alchemy, or the back key would
        // first lead to the same screen.
        game.Go(Alchemy);
        Assert.Equal([MyPage, Alchemy], Screens.History);

        // With the sub menu open, one press has to do both: step back to the home and close the
        // menu, not spend itself on the menu alone.
        game.Tap("btnMenu");
        game.Back();

        Assert.Equal((MyPage, false), (game.Screen, UIStaticHeader.Instance!.isSubMenuOpen));
        Assert.Equal([MyPage], Screens.History);
    }

    [Fact]
    public void The_history_holds_a_screen_once_in_a_row_leaves_out_the_battle_and_starts_over_at_the_home()
    {
        game.Go(MyPage);
        game.Go(Shop);
        game.Go(Shop);
        Assert.Equal([MyPage, Shop], Screens.History);

        // The battle shows its screen but adds no entry, so going back later cannot lead into a
        // finished fight.
        game.StartBattle(GameDriver.Heroes(30, 1, 2), GameDriver.Monsters(1, 1, 12));
        Assert.True(game.IsShowing<GameScreen>());
        Assert.Equal([MyPage, Shop], Screens.History);

        game.Go(MyPage);
        Assert.Equal([MyPage], Screens.History);
    }

    [Fact]
    public void With_nothing_to_go_back_to_the_screen_stays()
    {
        game.Go(MyPage);
        // Asking uses up the mark that a step back leaves, so this call clears one that may remain
        // from before. Below, the same call gives its argument 3 once and then 0.
        Screens.backMoveMenu(0);

        Screens.backScreen(true);
        // Nothing was pushed, so this Pop has no set to bring back and must leave the home
        // standing.
        Screens.Pop();
        game.Settle();

        Assert.True(game.IsShowing<MyPageScreen>());
        Assert.Equal([MyPage], Screens.History);
        // The press still counts as going back, once, for the menu that the unit screen reopens.
        Assert.Equal((3, 0), (Screens.backMoveMenu(3), Screens.backMoveMenu(3)));
    }

    [Fact]
    public void Going_back_skips_a_grade_up_and_opens_the_screens_behind_the_other_presentations()
    {
        (ScreenState[] From, bool Move, ScreenState Shown, ScreenState[] After)[] cases =
        [
            ([MyPage, Character, GradeUpProgress, Character], true, MyPage, [MyPage]),
            ([MyPage, Gacha, GachaProgress, ItemList], true, Gacha, [MyPage, Gacha]),
            ([MyPage, UnitUnlockProgress, ItemList], true, CharacterUnitList, [MyPage, CharacterUnitList]),
            ([MyPage, QuestAreaSelect, QuestAreaInfo], false, MyPage, [MyPage, QuestAreaSelect]),
        ];
        // The cast works only while History hands out the manager's own List; writing to a copy
        // would leave the manager on its old path.
        var history = (List<ScreenState>)Screens.History;
        foreach (var (from, move, shown, after) in cases)
        {
            // Each case starts from the home on show. In the last one, where move is false, the
            // history loses QuestAreaInfo while the home stays, which shows that no screen was
            // opened.
            game.Go(MyPage);
            history.Clear();
            history.AddRange(from);

            Screens.backScreen(move);
            game.Settle();

            // A grade up drops out together with the Character before it, leaving MyPage. A gacha
            // presentation leads to Gacha, and a unit unlock to CharacterUnitList, which was not
            // in the history at all.
            Assert.NotNull(Screens.Get(shown));
            Assert.Equal(after, history);
        }
    }

    [Fact]
    public void Skipping_a_presentation_past_the_start_of_the_history_empties_it_and_stays()
    {
        var history = (List<ScreenState>)Screens.History;
        history.Clear();
        // Going back drops ItemList, then skips the grade up and whatever lies before it. Here
        // nothing does, so the list runs empty and the step must end without a target.
        history.AddRange([GradeUpProgress, ItemList]);

        Screens.backScreen(true);
        game.Settle();

        Assert.Empty(Screens.History);
        Assert.True(game.IsShowing<MyPageScreen>());
    }

    [Fact]
    public void The_chat_asked_for_in_the_menu_slot_waits_out_the_battle_and_opens_once_after_it()
    {
        var popups = UIPopupManager.Instance;
        Screens.objMenuSend = PopupType.ChatTop;
        game.StartBattle(GameDriver.Heroes(30, 1, 2), GameDriver.Monsters(1, 1, 13));
        Assert.Equal((PopupType.ChatTop, false), (Screens.objMenuSend, popups.IsShow(PopupType.ChatTop)));

        // Leaving the battle opens the chat and clears the slot. The later change to ItemList
        // finds the slot empty, so the popup that was hidden in between stays away.
        game.Go(MyPage);
        Assert.Equal((null, true), (Screens.objMenuSend, popups.IsShow(PopupType.ChatTop)));
        popups.HideAll();
        game.Go(ItemList);
        Assert.False(popups.IsShow(PopupType.ChatTop));
    }

    [Fact]
    public void An_empty_history_has_no_current_screen_and_none_before_it()
    {
        ((List<ScreenState>)Screens.History).Clear();
        // Total serves as the answer for no screen, so callers have to compare with it and not
        // expect null.
        Assert.Equal((Total, Total), (Screens.GetLastBackScreen(), Screens.GetLastkScreen()));
    }

    [Fact]
    public void A_change_takes_the_place_of_one_that_is_still_loading()
    {
        // Set is not waited for: the wait below ends as soon as the Alchemy screen appears, while
        // the change is still going on, and the second change cuts in at that point.
        Screens.Set(Alchemy);
        game.WaitUntil(game.IsShowing<AlchemyScreen>);
        Assert.True(Screens.IsChanging);

        game.Run(Screens.SetAsync(BlackScreen));
        game.Settle();

        Assert.IsType<DummyScreen>(Assert.Single(game.All<ScreenBase>()));
        // The replaced change must also give up its hold on the loading overlay, or the overlay
        // would stay busy after the new screen is up.
        Assert.False(LoadingOverlay.IsAnyBusy);
    }

    [Fact]
    public void A_screen_laid_over_another_gives_way_to_it_again()
    {
        game.Go(Alchemy);
        // Push stashes the Alchemy set, which hides it. Pop later removes the black screen and
        // brings that set back, so exactly one screen is left.
        Screens.Push();
        Screens.Add(BlackScreen, isInit: true);
        Assert.False(game.IsShowing<AlchemyScreen>());

        Screens.Pop();
        game.Settle();

        Assert.IsType<AlchemyScreen>(Assert.Single(game.All<ScreenBase>()));
    }

    /// <summary>
    /// A change of screen lets every screen go, stashed ones too, but leaves the stashed sets for their Pops: a screen
    /// that the change let go does not come back, even when the pool has handed its object out again meanwhile.
    /// </summary>
    [Fact]
    public void A_change_keeps_the_stashed_sets_whose_screens_it_lets_go()
    {
        game.Go(Alchemy);
        var alchemy = Screens.Get(Alchemy)!;
        Screens.Push();
        game.Go(Shop);
        game.Go(Alchemy);
        // The pool has to return the very same object here. Otherwise the stashed set would point
        // at an idle screen and the test would not cover one that is in use again.
        Assert.Same(alchemy, Screens.Get(Alchemy));

        Screens.Pop();
        game.Settle();

        Assert.Empty(game.All<ScreenBase>());
        Assert.Null(Screens.Get(Alchemy));
    }

    [Fact]
    public void A_screen_numbers_its_inner_panels_after_its_own_above_the_screens_shown()
    {
        game.Go(ScreenState.PlayerProfile);
        var profile = Screens.Get(ScreenState.PlayerProfile)!;
        var layers = profile.Object.GetAllInChildren<Panel>(includeInactive: true).Where(panel => panel.Owner == panel);
        // The screen's own panel has to hold the lowest number, so it is put first and the others
        // follow in tree order. The expected run is consecutive from there.
        Assert.Equal(
            Enumerable.Range(profile.Panel.Depth, layers.Count()),
            [.. new[] { profile.Panel }.Concat(layers.Where(panel => panel != profile.Panel)).Select(p => p.Depth)]
        );

        var black = Screens.Add(BlackScreen, isInit: false)!;
        Assert.True(black.Panel.Depth > layers.Max(panel => panel.Depth));
        Assert.True(black.Panel.Depth < UIMainRoot.HeaderDepth);
    }

    [Fact]
    public void Screens_and_added_panels_lay_out_inside_the_paddings_raised_to_the_safe_area()
    {
        // The safe area begins 80 from the left and ends at 80 + 2320 = 2400, the full width, so
        // the left padding alone is raised.
        Assert.Equal(
            (80f, 0f, 0f, 0f),
            UIMainRoot.RaisePaddings((0, 0, 0, 0), new Rect(80, 0, 2320, 1080), new(2400, 1080), 1)
        );
        // Taking 80 off the left leaves 2400 - 80 = 2320 and moves the centre right by half of it,
        // 40.
        Assert.Equal(
            Rect.Around(new(40, 0), new(2320, 1080)),
            UIMainRoot.PaddedRegion(80, 0, 0, 0, new(2400, 1080), 1)
        );
        // The safe area is inset by 8 on both sides, less than the paddings 30 and 20, so the
        // larger paddings stand.
        Assert.Equal(
            (30f, 20f, 10f, 5f),
            UIMainRoot.RaisePaddings((30, 20, 10, 5), new Rect(8, 0, 2384, 1080), new(2400, 1080), 1)
        );

        var root = UIMainRoot.Instance!;
        root.paddingLeft = 24;
        root.paddingTop = 10;
        game.Go(Shop);
        var expected = UIMainRoot.PaddedRegion(24, 0, 10, 0, Display.Size, UIMainRoot.PixelSizeAdjustment);
        // Half of the left 24 moves the centre right by 12, and half of the top 10 moves it down
        // by 5.
        Assert.Equal((12, -5), (expected.Center.X, expected.Center.Y));
        Assert.Equal(expected, Screens.Get(Shop)!.Panel.Region);
        var added = root.AddChild(UIRootType.Loading, "UI/Prefab/Panel_BlackScreen");
        Assert.Equal(expected, added!.Require<Panel>().Region);
    }

    [Fact]
    public void The_event_quest_button_stashes_the_screens_first_and_help_writes_its_article_down()
    {
        var home = Screens.Get(MyPage)!;
        game.Tap("btnEventQuest");
        // The home must be hidden directly after the tap, before the event screen has arrived.
        Assert.False(home.Object.IsActive);
        game.WaitFor<EventQuestScreen>();

        game.Go(Shop);
        UIStaticHeader.Instance!.HelpArticle = 31;
        game.Tap("btnHelp");
        // The last word of a log line is compared, so the article number has to end its line.
        Assert.Contains("31", game.Log.Lines.Select(line => line.Split(' ')[^1]));
    }

    [Fact]
    public void The_event_quest_button_shows_wherever_the_currency_bar_does_with_the_sub_menu_closed()
    {
        foreach (var state in new[] { ItemList, MyPage, Shop })
        {
            game.Go(state);
            Assert.True(game.CanTap("btnEventQuest"), $"{state}");
        }

        var shop = Screens.Get(Shop)!;
        game.Tap("btnEventQuest");
        Assert.False(shop.Object.IsActive);
        game.WaitFor<EventQuestScreen>();
        Assert.True(game.CanTap("btnEventQuest"));

        // SetUI changes the header alone; the screen stays, and the button still has to go.
        UIStaticHeader.Instance!.SetUI(Union);
        Assert.False(game.CanTap("btnEventQuest"));
    }

    [Fact]
    public void The_header_asks_for_badges_at_most_every_ten_seconds()
    {
        var requests = 0;
        // This lets a wait begun at the start run out, so the first opening is due. The openings
        // then fall at 0, 3 and 14 seconds: the first and third ask, the second comes too early.
        game.Advance(11);
        game.Server.Served += path => requests += path == "home/badge" ? 1 : 0;

        foreach (var pause in new[] { 3, 11, 0 })
        {
            game.Tap("btnMenu");
            game.Tap("btnSubMenuClose");
            game.Advance(pause);
        }

        // A due opening asks twice, itself and in setting up the alchemy badges, before either reply ends the wait.
        Assert.Equal(2 * 2, requests);
    }

    [Fact]
    public void A_tutorial_block_leaves_only_its_target_tappable()
    {
        var header = UIStaticHeader.Instance!;
        header[MenuIndex.shop].Button.Object.Add(new TutorialFlag { key = "shop" });
        var anyPoint = header[MenuIndex.gacha].Button.Object;
        anyPoint.Add(new TutorialFlag());
        header[MenuIndex.mission].Button.Object.Add(new TutorialFlag { key = "mission" });

        // A flag without a key answers to every step, so shop and gacha are both lifted and the
        // later one is returned. Mission carries another key and stays beneath the block.
        Assert.Same(anyPoint, header.SetBlockTutorialBG(true, pointkey: "shop"));
        Assert.Equal(
            (true, true, false, false),
            (
                game.CanTap("btnMainShop"),
                game.CanTap("btnMainGacha"),
                game.CanTap("btnMainMission"),
                game.CanTap("btnMenu")
            )
        );

        header.SetBlockTutorialBG(false);
        Assert.True(game.CanTap("btnMenu"));
    }

    [Fact]
    public void A_tutorial_block_without_a_target_opens_its_window_where_asked_and_one_with_two_on_the_later()
    {
        var header = UIStaticHeader.Instance!;
        var pos = header[MenuIndex.shop].Object.Position;
        // No control answers to this key, so the result is null and the window falls back to the
        // position passed in.
        Assert.Null(header.SetBlockTutorialBG(true, pos, 300, 300, "nowhere"));
        Assert.False(game.CanTap("btnMenu"));
        Assert.Equal(pos.XY(), header.TutorialWindow!.Value.Center);

        var first = header[MenuIndex.pvp].Button.Object;
        var later = header[MenuIndex.present].Button.Object;
        first.Add(new TutorialFlag { key = "both" });
        later.Add(new TutorialFlag());
        // The position passed here is the default, yet the window centres on the later control: a
        // target that is found outweighs it.
        Assert.Same(later, header.SetBlockTutorialBG(true, default, 300, 300, "both"));
        Assert.Equal(later.Position.XY(), header.TutorialWindow!.Value.Center);
        Assert.True(game.CanTap("btnMainPvP") && game.CanTap("btnMainPresent"));

        // The block of a next step lifts only what answers to that step: the control lifted before sinks beneath it.
        header[MenuIndex.shop].Button.Object.Add(new TutorialFlag { key = "next" });
        header.SetBlockTutorialBG(true, default, 300, 300, "next");
        // Present stays tappable because its flag has no key and so answers to this step too.
        Assert.True(game.CanTap("btnMainShop") && game.CanTap("btnMainPresent"));
        Assert.False(game.CanTap("btnMainPvP"));

        // A control drawn in a panel of its own keeps it when the block goes, or it would lose its depth for good.
        var own = header[MenuIndex.shop].Button.Object.AddChild("Own");
        own.Add(new TutorialFlag { key = "elsewhere" });
        var ownPanel = own.Add(new Panel { Depth = 3 });
        header.SetBlockTutorialBG(false);
        Assert.Same(ownPanel, own.Get<Panel>());
        // The panel that lifted this control was added by the block, so it has to go with it,
        // unlike the control's own panel above.
        Assert.Null(first.Get<Panel>());
        Assert.Null(header.TutorialWindow);
    }
}
