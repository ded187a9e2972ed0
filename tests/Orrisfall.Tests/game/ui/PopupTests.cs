/*
 * Exercises popups, message boxes, drop-down menus, loading overlays, touch bursts and the object
 * pool through a running game driven frame by frame. A test usually opens something through its
 * manager, lets frames pass with Step, Advance or Settle, then acts by taps, keys or direct calls
 * and checks what is left. The order matters, because queued input and fades take effect as frames
 * run, not at the call that asks for them. Message boxes opened by Ask write their outcome into a
 * shared list, so a test can check both which answer came and that it came once.
 */
namespace Orrisfall.Tests;

/// <summary>
/// xUnit makes a new instance of the class for each test case, so the game and the list of answers
/// start fresh and no test sees popups or answers collected by another.
/// </summary>
public sealed class PopupTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly List<string> answers = [];

    /// <summary>
    /// Boots before the test body runs, since the tests reach straight for the popup manager and
    /// the interface root.
    /// </summary>
    public PopupTests() => game.BootBare();

    /// <summary>
    /// Looked up at each use and not stored, so a test gets whichever manager is current at that
    /// moment.
    /// </summary>
    private static UIPopupManager Popups => UIPopupManager.Instance;

    /// <summary>
    /// xUnit calls this after each test case, failed ones included, so the game is shut down even
    /// when an assertion throws.
    /// </summary>
    public void Dispose() => game.Dispose();

    /// <summary>
    /// Depths rise in steps of five above a floor of 100: the first popup gets 105, the second 110.
    /// The count goes on rising while a popup is open and starts over once the last one is gone.
    /// </summary>
    [Fact]
    public void Popups_stack_by_depth_and_the_back_key_closes_one_at_a_time()
    {
        var tip = Popups.ShowPopup(PopupType.Tip)!;
        Ask();
        Assert.Equal((105, 110), (tip.popupDepth, Popups.Top!.popupDepth));

        game.Back();
        Assert.Same(tip, Popups.Top);
        Ask();
        // The box that had 110 is closed, but the tip is still open, so the new box takes 115 and
        // does not reuse 110.
        Assert.Equal(115, Popups.Top!.popupDepth);

        game.Back();
        game.Back();
        Assert.Equal(0, Popups.PopupCount);
        // With no popup left the count has gone back to the floor, so the next one gets 105 again
        // and not 120.
        Assert.Equal(105, Popups.ShowPopup(PopupType.Tip)!.popupDepth);
    }

    /// <summary>
    /// The manager hands back the same box object, which its fade-out left transparent. Shown
    /// immediately, it has no fade-in to bring it back, so the alpha must be set to 1 outright.
    /// </summary>
    [Fact]
    public void A_box_faded_out_and_shown_again_at_once_comes_up_fully_visible()
    {
        var box = Popups.ShowPopup(PopupType.MsgBox)!;
        game.Settle();
        Popups.HidePopup(PopupType.MsgBox);
        game.Settle();

        Assert.Same(box, Popups.ShowPopup<UIPopup>(PopupType.MsgBox, showimmediate: true));
        Assert.Equal(1, box.popupAlpha);
    }

    [Fact]
    public void The_pool_builds_what_it_lacks_and_gives_back_the_first_returned_first()
    {
        var (pool, parent) = (UIPool.Instance, UIMainRoot.Instance!.GetRoot(UIRootType.Popup));
        var first = pool.GetSceneObject(UIResPath.CharIcon, parent);
        var second = pool.GetSceneObject(UIResPath.CharIcon, parent);
        Assert.NotSame(first, second);

        pool.Return(UIResPath.CharIcon, first);
        pool.Return(UIResPath.CharIcon, second);
        // A second return of an object already in the pool must be ignored. Were it queued twice,
        // the pool would hold first, second, first, and the third request below would hand out an
        // object that is already in use.
        pool.Return(UIResPath.CharIcon, first);
        Assert.False(first.IsActive);

        Assert.Same(first, pool.GetSceneObject(UIResPath.CharIcon, parent));
        Assert.Same(second, pool.GetSceneObject(UIResPath.CharIcon, parent));
        Assert.NotSame(first, pool.GetSceneObject(UIResPath.CharIcon, parent));
        // Taking an object out undoes what the return did: it is active again and hangs under the
        // parent asked for.
        Assert.True(first.IsActive && first.Parent == parent);

        // A portrait draws in a panel of its own, which only the camera of its own layer draws and touches: taken
        // from the bottom layer to a popup, it takes the popup's layer with it.
        var root = UIMainRoot.Instance!;
        var portrait = pool.GetSceneObject(UIResPath.CharMypageIcon, root.GetRoot(UIRootType.Bottom));
        Assert.True(root.UIBottomCamera.Sees(portrait.GetInChildren<Panel>()!.Object));
        pool.Return(UIResPath.CharMypageIcon, portrait);
        Assert.Same(portrait, pool.GetSceneObject(UIResPath.CharMypageIcon, parent));
        Assert.True(root.UICamera.Sees(portrait.GetInChildren<Panel>()!.Object));
    }

    [Fact]
    public void A_drop_down_reports_the_row_tapped_wherever_it_is_scrolled_and_only_a_tap_beside_it_says_it_was_closed()
    {
        // Both callbacks are recorded: the index of each row picked, and how often the menu
        // reported being closed.
        var (chosen, closings) = (new List<int>(), 0);
        List<string> texts = [.. Enumerable.Range(0, 40).Select(index => $"Entry {index}")];
        DropDownMenu Open()
        {
            var menu = game.Show<DropDownMenu>(PopupType.DropDownMenu);
            menu.MoveTo(new(-300, 250));
            menu.Set(texts, new Rect(120, 40, 140, 300), chosen.Add, () => closings++);
            game.Advance(0.2f);
            return menu;
        }

        Open();
        // Scrolls far down first, so that the tapped row must report its index in the whole list,
        // 31, and not its place among the rows on view.
        game.All<UIRecycleScrollView>().Single().MoveByItem(30);
        game.Advance(0.2f);
        game.Tap(game.All<UIScr_DropDownItem>().Single(row => row.scrollitem_Index == 31));
        Assert.Equal([31], chosen);
        // Only the contact form logs what is picked in its menus.
        Assert.DoesNotContain(game.Log.Lines, line => line.StartsWith("Select:"));
        // Picking a row leaves the menu open, so the back key below is what closes it.
        Assert.True(game.IsShowing<DropDownMenu>());

        game.Back();
        // The back key closes the menu without calling the closing callback, hence no popups and
        // still no closings.
        Assert.Equal((0, 0), (Popups.PopupCount, closings));

        Open();
        game.Tap("widgetBlockBg");
        // The count is shared by both openings, so the 1 comes from this tap alone.
        Assert.Equal((0, 1), (Popups.PopupCount, closings));
    }

    [Fact]
    public void A_drop_down_opened_low_on_the_screen_is_lifted_so_that_each_of_its_rows_can_be_tapped()
    {
        // Three rows fill less than the menu, so the list does not scroll: rows past the screen's edge would be out of
        // reach for good.
        var chosen = new List<int>();
        var menu = game.Show<DropDownMenu>(PopupType.DropDownMenu);
        // With y measured from the middle of the screen, this is 40 units above the lower edge,
        // far too little for a menu 300 high unless it is lifted.
        menu.MoveTo(new(-300, 40 - InterfaceRoot.DesignSize.Y / 2));
        menu.Set(["Mail", "Account", "Other"], new Rect(120, 40, 140, 300), chosen.Add);
        game.Advance(0.2f);

        // Tapped in index order, so the list below proves both that each row was reachable and
        // that each reported its own index.
        foreach (var row in game.All<UIScr_DropDownItem>().OrderBy(row => row.scrollitem_Index))
            game.Tap(row);

        Assert.Equal([0, 1, 2], chosen);
    }

    [Fact]
    public void A_drop_down_heeds_a_tap_beside_it_from_its_first_frame_on()
    {
        var closings = 0;
        var menu = game.Show<DropDownMenu>(PopupType.DropDownMenu);
        menu.Set(["Only"], new Rect(120, 40, 140, 300), _ => { }, () => closings++);
        var beside = menu.Object.Find("widgetBlockBg")!;

        // No frame has run since the menu was filled, so this click must do nothing: the popup
        // stays and no closing is reported. One step later the same click closes it.
        Pointer.Click(beside);
        Assert.Equal((1, 0), (Popups.PopupCount, closings));

        game.Step();
        Pointer.Click(beside);
        Assert.Equal((0, 1), (Popups.PopupCount, closings));
    }

    [Fact]
    public void A_drop_down_left_past_its_end_as_it_is_filled_goes_back_at_once_after_the_frame()
    {
        var menu = game.Show<DropDownMenu>(PopupType.DropDownMenu);
        menu.Set([.. Enumerable.Range(0, 40).Select(index => $"Entry {index}")], new Rect(120, 40, 140, 300), _ => { });
        var list = game.All<UIRecycleScrollView>().Single().scrollview;
        // Puts the list 500 past its end. One short advance must bring it exactly to the end,
        // where a gradual spring back would still be on its way.
        list.Distance = list.MaxDistance + 500;

        game.Advance(0.02f);

        Assert.Equal(list.MaxDistance, list.Distance);
    }

    [Fact]
    public void A_raised_popup_takes_the_next_depth_and_a_lone_one_falls_back_to_the_floor()
    {
        var tip = Popups.ShowPopup(PopupType.Tip)!;
        Assert.Same(tip, Popups.ShowPopup(PopupType.Tip));
        // Shown again while alone, the tip drops from 105 to the floor of 100. That is why the box
        // asked for next gets 105 and the tip, raised over it, 110.
        Assert.Equal(100, tip.popupDepth);

        Ask();
        Popups.ShowPopup(PopupType.Tip);
        Assert.Equal((110, 105), (tip.popupDepth, Popups.GetPopup(PopupType.MsgBox)!.popupDepth));

        Popups.HidePopup(PopupType.MsgBox, forcequit: true);
        // The tip still holds 110 after the box is gone, so the box comes back above it at 115.
        Assert.Equal(115, Popups.ShowPopup(PopupType.MsgBox)!.popupDepth);
    }

    [Fact]
    public void Closing_the_lower_of_two_popups_leaves_the_count_and_a_popup_shown_while_closing_comes_back_after()
    {
        var tip = Popups.ShowPopup(PopupType.Tip)!;
        Ask();
        Popups.HidePopup(PopupType.Tip, forcequit: true);
        // The tip had 105 and the box 110. Closing the tip leaves the box open, so the count does
        // not start over and the tip returns at 115.
        Assert.Equal(115, Popups.ShowPopup(PopupType.Tip)!.popupDepth);
        Popups.HidePopup(PopupType.Tip, forcequit: true);
        game.Settle();

        var box = Popups.GetPopup(PopupType.MsgBox)!;
        // Without forcequit the box begins to fade, and it is asked for again before a frame has
        // run. The end of that fade must not take the box away: once settled, it is still
        // registered, active and fully visible.
        Popups.HidePopup(PopupType.MsgBox);
        Assert.Same(box, Popups.ShowPopup(PopupType.MsgBox));
        game.Step();
        Assert.True(Popups.IsAnimating);
        game.Settle();
        Assert.Same(box, Popups.GetPopup(PopupType.MsgBox));
        Assert.True(box.Object.IsActive && box.popupAlpha == 1);
        Assert.Same(tip, Popups.ShowPopup(PopupType.Tip));
    }

    /// <summary>
    /// The null row taps nothing, so HideAll is what closes the box and must count as a no. In the
    /// other rows HideAll comes after the tap and must not add a second answer.
    /// </summary>
    [Theory]
    [InlineData("btnYes", "yes")]
    [InlineData("btnNo", "no")]
    [InlineData("btnClose", "no")]
    [InlineData(null, "no")]
    public void A_box_gives_one_answer_however_it_closes(string? button, string answer)
    {
        Ask();
        if (button != null)
            game.Tap(button);
        Popups.HideAll();

        Assert.Equal([answer], answers);
    }

    /// <summary>
    /// A box with a single callback runs it for its button, for the close button and for HideAll
    /// alike, and still just once when HideAll follows a tap.
    /// </summary>
    [Theory]
    [InlineData("btnApply")]
    [InlineData("btnClose")]
    [InlineData(null)]
    public void A_one_button_box_gives_its_answer_once_however_it_closes(string? button)
    {
        Popups.ShowMsgBox(null, "Done.", () => answers.Add("ok"), true);
        game.Settle();
        if (button != null)
            game.Tap(button);
        Popups.HideAll();
        game.Settle();

        Assert.Equal(["ok"], answers);
    }

    [Fact]
    public void A_no_or_a_close_while_a_yes_fades_out_runs_nothing_more()
    {
        Popups.ShowMsgBox(
            null,
            "Sure?",
            () => answers.Add("yes"),
            () => answers.Add("no"),
            () => answers.Add("close"),
            true
        );
        game.Settle();
        var box = Popups.GetPopup<UIMsgBox>(PopupType.MsgBox)!;

        // The handlers are called directly with no frame between them, so the box is still fading
        // when the no and the close arrive. The first answer wins and the other two are dropped.
        box.EventYes(null);
        box.EventNo(null);
        box.EventClose(null);
        game.Settle();

        Assert.Equal(["yes"], answers);
        Assert.False(Popups.IsShow(PopupType.MsgBox));
    }

    /// <summary>
    /// A null name falls back to the localised word for a yes-no box but not for an ok-cancel box,
    /// while a given name is shown as it is for both.
    /// </summary>
    [Theory]
    [InlineData(MsgBoxButtonType.YesNo, null, null, "word_yes", "word_no")]
    [InlineData(MsgBoxButtonType.YesNo, "Go", "Stay", "Go", "Stay")]
    [InlineData(MsgBoxButtonType.OkCancel, null, null, "", "")]
    [InlineData(MsgBoxButtonType.OkCancel, "Go", "Stay", "Go", "Stay")]
    public void Only_a_yes_no_box_labels_its_unnamed_buttons_yes_and_no(
        MsgBoxButtonType buttons,
        string? yes,
        string? no,
        string shownYes,
        string shownNo
    )
    {
        Popups.ShowMsgBox(
            new MsgBoxInfo
            {
                buttonType = buttons,
                m_msg = "Sure?",
                m_btn1 = yes,
                m_btn2 = no,
            }
        );
        game.Settle();

        Assert.Equal((Shown(shownYes), Shown(shownNo)), (Label("labelYes"), Label("labelNo")));

        // Attribute arguments must be constants, so the rows carry text keys, looked up here once
        // the game is running.
        static string Shown(string text) => text.StartsWith("word_") ? SystemString.Get(text) : text;
        string Label(string name) => game.All<Label>().Single(label => label.Object.Name == name).Text;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_asked_for_by_an_answer_follows_the_closing_one(bool isForced)
    {
        // Given for both answers, so the second box is asked for whether the first is answered by
        // the tap or closed by force. HideAll must not sweep away the box that an answer opens
        // while it runs.
        void Second() => Popups.ShowMsgBox("second");
        Popups.ShowMsgBox("first", Second, Second, false);

        if (isForced)
            Popups.HideAll();
        else
            game.Tap("btnYes");
        game.Settle();

        Assert.Equal("second", game.Message);
    }

    [Fact]
    public void Replacing_a_box_frees_its_waiter_without_an_answer()
    {
        // The routine waits on the first box. When the second takes its place, the wait must end,
        // or the routine would hang for good, yet the yes callback must not run for an answer
        // nobody gave.
        var waiter = Routine.Start(Popups.ShowMsgBoxAsync("first", onYes: () => answers.Add("first")));

        Popups.ShowMsgBox("second");
        game.Tap("btnApply");

        Assert.True(waiter.Completed);
        Assert.Empty(answers);
    }

    [Fact]
    public void An_overlay_blocks_touches_and_the_back_key_but_not_its_own_question()
    {
        Popups.ShowPopup(PopupType.Tip);
        TransparentLoading.Process(true, WaitThenAsk());
        game.Step();
        Assert.False(game.CanTap("btnClose"));
        // Escape is queued while the overlay is up and the question has not come yet. Had it got
        // through, the tip would be closed and its close button could not be tapped at the end.
        Input.QueueKey(Key.Escape);

        game.Tap("btnApply");

        Assert.True(game.CanTap("btnClose"));

        static IEnumerator WaitThenAsk()
        {
            yield return Wait.Seconds(1);
            yield return Popups.ShowMsgBoxAsync("question");
        }
    }

    [Fact]
    public void An_overlay_lets_go_when_its_routine_throws_or_loses_its_owner()
    {
        game.Log.Expect("broken");
        var tip = Popups.ShowPopup(PopupType.Tip)!;
        // This work never ends by itself; its overlay can be released only because the popup that
        // owns the routine is closed below.
        tip.StartRoutine(WhiteOutLoading.ProcessAsync(Until(() => false)));
        // The condition throws when it is polled inside two nested overlays, so both must let go
        // on the way out. The error was announced to the log beforehand.
        FadeLoading.Process(TransparentLoading.ProcessAsync(true, Until(() => throw new IOException("broken"))));
        game.Advance(1);

        tip.ClosePopup();
        game.Advance(1);

        Assert.False(LoadingOverlay.IsAnyBusy);
    }

    [Fact]
    public void The_cover_without_a_fade_lets_its_work_start_at_the_end_of_the_frame_that_asked_for_it()
    {
        var (asked, began) = (-1, -1);
        Routine.Start(AskInAFrame());
        game.Step();
        game.Step();
        game.Step();

        Assert.Equal(asked, began);

        IEnumerator AskInAFrame()
        {
            // Waits a frame first, so that the request is made from within a running routine and
            // not from the test's own call. Matching frame numbers then mean that the work began
            // in the frame that asked for it.
            yield return null;
            asked = Time.Frame;
            ImmediatelyLoading.Process(Begin());
        }

        IEnumerator Begin()
        {
            began = Time.Frame;
            yield break;
        }
    }

    [Fact]
    public void The_progress_bar_stays_put_when_a_worker_joins()
    {
        ProgressLoading.Process(Until(() => false));
        var first = new ProgressLoading.Worker { Percent = 0.4f };
        game.Advance(0.5f);

        // A plain average would now drop to (0.4 + 0) / 2 = 20 %, but the bar must not run
        // backwards.
        var second = new ProgressLoading.Worker();
        game.Step();
        Assert.Equal("40.00%", game.TextOf("progressLabel"));

        first.Percent = second.Percent = 1;
        game.Step();
        Assert.Equal("100.00%", game.TextOf("progressLabel"));
    }

    [Fact]
    public void A_worker_not_yet_finished_still_counts_when_the_bar_comes_back()
    {
        // The worker is never handed to an overlay: making it is enough to have it counted. The
        // first overlay ends at once, and the half-done worker must still show as 50 % under the
        // next.
        var unfinished = new ProgressLoading.Worker { Percent = 0.5f };
        ProgressLoading.Process(Until(() => true));
        game.Advance(1);

        ProgressLoading.Process(Until(() => false));
        game.Advance(0.5f);
        Assert.Equal("50.00%", game.TextOf("progressLabel"));

        unfinished.Finish();
        game.Step();
        Assert.Equal("100.00%", game.TextOf("progressLabel"));
    }

    [Fact]
    public void A_worker_never_finished_counts_on_under_the_overlay_of_a_new_interface_root()
    {
        // The worker is made under the old root and the bar is shown under the new one, so the
        // count must outlive the interface it was first shown in.
        _ = new ProgressLoading.Worker { Percent = 0.5f };
        UIMainRoot.Instance!.Object.DestroyNow();
        UIMainRoot.Create();

        ProgressLoading.Process(Until(() => false));
        game.Advance(0.5f);
        Assert.Equal("50.00%", game.TextOf("progressLabel"));
    }

    [Fact]
    public void A_worker_finished_while_there_is_no_interface_root_only_stops_counting()
    {
        var worker = new ProgressLoading.Worker { Percent = 0.5f };
        UIMainRoot.Instance!.Object.DestroyNow();

        // There is no bar to update here, and the call must still go through. The worker then no
        // longer counts, so the new bar starts at 0 % and not at 50 %.
        worker.Finish();

        UIMainRoot.Create();
        ProgressLoading.Process(Until(() => false));
        game.Advance(0.5f);
        Assert.Equal("0.00%", game.TextOf("progressLabel"));
    }

    [Fact]
    public void Every_finger_that_lands_has_its_burst_which_plays_out_in_real_time_even_while_the_game_stands_still()
    {
        var effects = UIMainRoot.Instance!.goTouchEffect!;
        // Takes just the emitters whose object hangs directly under the effect root, so a burst
        // with further emitters nested inside it counts once.
        SceneObject[] Playing() =>
            [
                .. effects
                    .GetAllInChildren<ParticleEmitter>()
                    .Select(emitter => emitter.Object)
                    .Where(burst => burst.Parent == effects && burst.IsActive),
            ];
        game.Step();
        var (first, second) = (new Vector2(100, 200), new Vector2(400, 700));
        // A mouse has its burst too, as long as no finger has been seen.
        Input.QueuePress(first);
        Input.QueueRelease(first);
        game.Step(2);
        Assert.Single(Playing());
        game.Advance(1);

        // The window gives the first finger as the pointer's press too, the frame before the finger itself.
        Input.QueuePress(second);
        Input.QueueFingerDown(1, second);
        game.Step(2);
        Assert.Single(Playing());
        Input.QueueRelease(second);
        Input.QueueFingerUp(1, second);
        game.Advance(1);

        // Stops game time, so bursts that appear and end from here on can only be running on real
        // time.
        Time.Scale = 0;
        try
        {
            Input.QueuePress(first);
            Input.QueueFingerDown(2, first);
            Input.QueueFingerDown(3, second);
            game.Step(2);
            var bursts = Playing();
            // Three presses were queued, but the pointer's is the first finger's own, so two
            // bursts are right.
            Assert.Equal(2, bursts.Length);
            var camera = effects.Find("Camera")!.Require<Camera>();
            // Projects each burst back to the screen to show that it sits under its finger.
            // Rounding takes out the small error of the conversion.
            Assert.Equal(
                [first, second],
                bursts.Select(burst => Vector2.Round(camera.WorldToScreenPoint(burst.Position).XY()))
            );

            Input.QueueRelease(first);
            Input.QueueFingerUp(2, first);
            Input.QueueFingerUp(3, second);
            game.Advance(1);
            Assert.Empty(Playing());
        }
        finally
        {
            // The scale is static, so it is put back even when an assertion fails; otherwise game
            // time would stay stopped for whatever runs next.
            Time.Scale = 1;
        }
    }

    [Fact]
    public void The_black_screen_fades_from_the_frame_after_it_is_asked_and_counts_a_stray_unblock()
    {
        var black = UIBlackScreen.Instance;
        var sprite = Assert.Single(black.Object.GetAllInChildren<Sprite>(includeInactive: true));
        var finished = false;
        black.BeginFadein(true, () => finished = true);
        // Right after the call the screen is still clear, yet input is already blocked, so no
        // touch slips in before the fade begins.
        Assert.Equal(0, sprite.Color.A);
        Assert.True(LoadingOverlay.IsInputBlocked);

        game.Advance(0.5f);
        Assert.True(finished);
        Assert.Equal(1, sprite.Color.A);
        Assert.False(LoadingOverlay.IsInputBlocked);

        // Blocks are counted and the count may go below zero: the stray release takes it from 0 to
        // -1, and the next block brings it to 0, which blocks nothing.
        black.SetBlock(false);
        black.SetBlock(true);
        Assert.False(LoadingOverlay.IsInputBlocked);
    }

    [Fact]
    public void The_status_line_starts_empty_each_time_the_overlay_comes_back()
    {
        // Set before the overlay is shown, this text must be cleared when it comes up. Text set
        // while it is up is displayed.
        TransparentLoading.SetStatusText("left over");
        TransparentLoading.Process(false, Until(() => false));
        game.Step();
        Assert.False(game.Shows("left over"));

        TransparentLoading.SetStatusText("12 / 40");
        Assert.True(game.Shows("12 / 40"));
    }

    [Fact]
    public void The_folded_download_bar_unfolds_for_more_work()
    {
        var downloading = SystemString.Get("label_downloading_game_data");
        BackgroundLoading.Process(Until(() => false));
        game.Advance(0.5f);
        Assert.True(game.Shows(downloading));

        game.Tap("btnOpenToggle");
        Assert.False(game.Shows(downloading));
        // The first work never ends, so the bar is merely folded, not gone; a second request must
        // open it again.
        BackgroundLoading.Process(Until(() => false));
        game.Advance(0.5f);
        Assert.True(game.Shows(downloading));
    }

    /// <summary>
    /// The condition is polled as the routine runs, not when it is made. So () =&gt; false stands
    /// for work without end, () =&gt; true for work done at once, and one that throws fails inside
    /// the routine.
    /// </summary>
    private static IEnumerator Until(Func<bool> condition)
    {
        yield return Wait.Until(condition);
    }

    /// <summary>
    /// Gives no callback of its own for closing, so a box closed without a choice is recorded as a
    /// no.
    /// </summary>
    private void Ask() => Popups.ShowMsgBox("Sure?", () => answers.Add("yes"), () => answers.Add("no"), true);
}
