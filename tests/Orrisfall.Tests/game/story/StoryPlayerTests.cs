/*
 * Plays short story scripts, and the stored scenes, in a running game and checks what the text
 * box, the stage and the movie popup show. Most tests hand a script to Play, which starts it as a
 * routine and returns the open text box; they then tap, step or advance the game and read labels,
 * characters and scene objects. Time passes only while the driver runs frames, so the order of
 * taps and waits decides what a check sees. Tests of stored scenes and of loading ahead call the
 * static loaders instead.
 */
using Orrisfall.Content;

namespace Orrisfall.Tests;

public sealed class StoryPlayerTests : IDisposable
{
    /// <summary>
    /// Shows a at place 2 and b at place 6. It ends in a line break, so text added to it starts a
    /// script line of its own.
    /// </summary>
    private const string Cast =
        "[CHR_REGISTER,a,ch002,Ann]\n[CHR_REGISTER,b,ch003,Bo]\n[CHR_SHOW,a,2,01]\n[CHR_SHOW,b,6,02]\n";

    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts its own game and Dispose
    /// ends it.
    /// </summary>
    private readonly GameDriver game = GameDriver.Start(Account.Veteran);

    /// <summary>
    /// Markup is taken out because a line still being typed carries an alpha tag that would spoil
    /// an exact comparison.
    /// </summary>
    private string Page => Markup.Strip(game.TextOf("TextLabel"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tap_completes_the_typing_and_the_next_turns_the_page()
    {
        // A doubled backslash reaches the script as two characters: \n breaks the line inside a
        // page and \f ends the page. A single \n ends the script line, so the first page here
        // spans two script lines.
        var story = Play("A long first line that takes its time\\n\nand goes on.\\fSecond\\f");
        game.Step();
        Assert.Contains(Markup.Alpha(0), game.TextOf("TextLabel"));

        // After both taps the first page must still stand. Its text is compared with markup
        // included, so an alpha tag left from the typing would fail the check.
        game.Tap("BackgroundEventTrigger", times: 2);
        Assert.True(story.autoWaiting);
        Assert.Equal("A long first line that takes its time\nand goes on.", game.TextOf("TextLabel"));

        // Full screen takes the skip button out of reach. The tap on the trigger brings the text
        // box back before the rest is read.
        game.Tap("FullScreenButton");
        Assert.False(game.CanTap("SkipButton"));
        game.Tap("FullscreenEventTrigger");
        Assert.Equal("Second", game.ReadStory()[^1]);
        Assert.Null(UIPopup_Textbox.Current);
    }

    /// <summary>Two scripts told at once would write over each other in the one text box.</summary>
    [Fact]
    public void A_script_played_over_a_running_one_takes_its_place()
    {
        Play("Old one\\fOld two\\fOld three\\f");
        // The running story can already satisfy the wait inside Play, so the returned box is not
        // used. Reading to the end must give the new pages and none of the old.
        Play("New one\\fNew two\\f");

        Assert.Equal(["New one", "New two"], game.ReadStory());
    }

    [Fact]
    public void The_log_and_setting_buttons_only_note_that_they_do_nothing_yet()
    {
        Play("First\\fSecond\\f");
        game.Tap("BackgroundEventTrigger");

        game.Tap("LogButton");
        game.Tap("SettingButton");

        Assert.Contains(game.Log.Lines, line => line.Contains("OnClickLogButton(): Not implemented"));
        Assert.Contains(game.Log.Lines, line => line.Contains("OnClickSettingButton(): Not implemented"));
        Assert.Equal("First", Page);
        Assert.NotNull(UIPopup_Textbox.Current);
    }

    [Fact]
    public void Auto_gets_through_short_pages_trailing_markup_and_waits_while_time_stands_still()
    {
        // With game time stopped, the typing, the page waits and the fades can only move on if
        // they count real time.
        Time.Scale = 0;
        Play("a\\f\\f[ff0000]red[-]\\f\n[SCR_FADE_OUT,1,000]\n[WAIT]\n[SCR_FADE_IN,1,000]");
        game.Tap("AutoToggle");

        // Auto holds a finished page for three seconds, so after 2.5 the one-letter page must
        // still be there.
        game.Advance(2.5f);
        Assert.Equal("a", Page);
        game.WaitUntil(() => game.Story == null, seconds: 10);
    }

    [Fact]
    public void Auto_waits_for_the_voice_to_end_and_then_three_seconds_of_real_time()
    {
        // Doubled game time tells the two clocks apart: three seconds of game time would pass in
        // 1.5 real seconds.
        Time.Scale = 2;
        var story = Play("[VOICE,00002,102]\nFirst\\f\nSecond\\f");
        game.Tap("AutoToggle");
        // The count starts once the page is fully typed, and it adds unscaled time.
        game.WaitUntil(() => story.autoWaiting);
        var waited = 0f;
        // The empty rest of the line after the stop takes its frame before the next line comes.
        for (; Page is "First" or "" && waited < 10; waited += Time.UnscaledDelta)
            game.Step();

        // The line lasts about half a second.
        Assert.Equal("Second", Page);
        // Half a second of voice and three seconds of waiting give at most about 3.5. A wait that
        // ignored the voice would end near 3.0, and one on game time sooner still, both under the
        // lower bound.
        Assert.InRange(waited, 3.2f, 4);
    }

    [Fact]
    public void The_players_name_is_only_ever_text()
    {
        // The name holds what a script would read as a markup tag, a page stop and a line break.
        // One page with the name unchanged shows that none of them took effect.
        const string name = @"[00]\f¥n";
        game.Player.name = name;
        Play("%(user_name)!\\f");
        game.WaitForStory();

        Assert.Equal([name + "!"], game.ReadStory());
    }

    [Fact]
    public void The_players_name_stands_in_command_arguments_too_but_never_as_a_command()
    {
        // If the name were put in before a line is recognised as a command, [%(user_name)] would
        // turn into [WAIT]. The three spellings of the marker also show that its case does not
        // matter.
        game.Player.name = "WAIT";
        var story = Play(
            "[CHR_REGISTER,me,ch002,%(USER_NAME)]\n[CHR_SHOW,me,2,01]\n[%(user_name)]\n[NAME,%(User_Name)]\n1\\f"
        );
        game.WaitForStory();

        Assert.Equal("WAIT", story.GetCharacterData("me")!.Name);
        // Lit as the speaker, not dimmed.
        Assert.Equal((1f, "WAIT"), (story.GetCharacterData("me")!.Image.Color.R, game.TextOf("NameLabel")));
    }

    [Fact]
    public void The_speaker_is_lit_and_in_front_unless_the_order_is_fixed()
    {
        // The first NAME finds its speaker by the shown name, in another case. The second shows
        // "Both" and names b by key, after CHR_ORDER has fixed a in front.
        var story = Play(Cast + "[WAIT]\n[NAME,ann]\n1\\f\n[CHR_ORDER,a]\n[NAME,Both,b]\n2\\f");
        game.WaitForStory();
        var (ann, bo) = (story.GetCharacterData("A")!, story.GetCharacterData("b")!);
        Assert.Equal(
            (Color.White, 10, CharacterData.Dimmed, 9),
            (ann.Image.Color, ann.Image.Depth, bo.Image.Color, bo.Image.Depth)
        );
        // The two pictures cover both kinds, one of a single layer and one of several.
        Assert.Equal((1, 2), (ann.Image.Layers.Count, bo.Image.Layers.Count));

        game.Tap("BackgroundEventTrigger");
        // Bo is lit as the speaker but keeps depth 9, because the fixed order outranks speaking.
        Assert.Equal((Color.White, 9, "Both"), (bo.Image.Color, bo.Image.Depth, game.TextOf("NameLabel")));
    }

    /// <summary>A single picture has its one layer from the start of its load, and a missing one is still sized to the screen.</summary>
    [Fact]
    public void A_single_picture_has_its_one_layer_before_its_texture_comes_and_even_when_none_does()
    {
        // A cast member whose pictures no one has opened yet, drawn as one picture.
        var path = StoryAssets.CharacterPath("ch020", StoryAssets.FirstImage);
        // These two checks hold the premise: the picture is not loaded yet and has no text file
        // beside it. Without them the layer count below would prove little.
        Assert.True(ResourceManager.Instance.IsAssetShouldLoad(path + ".png"));
        Assert.False(ResourceManager.Instance.IsAssetExists(path + ".txt"));
        var early = new SceneObject("Early").Add<CharacterImage>();
        Routine.Start(early.Load(path));
        // The picture may already be at hand when the load starts, so only its layer is sure to be there at once.
        Assert.Single(early.Layers);
        game.Settle();
        Assert.NotNull(Assert.Single(early.Layers).Texture);

        var story = Play("[CHR_REGISTER,a,ch002,Ann]\n[CHR_REGISTER,x,nobody_drawn,Ex]\n[WAIT]\n1\\f");
        game.WaitForStory();
        var (ann, missing) = (story.GetCharacterData("a")!.Image, story.GetCharacterData("x")!.Image);
        Assert.Null(Assert.Single(missing.Layers).Texture);
        Assert.Equal(ann.Object.LocalScale, missing.Object.LocalScale);
        // Equal scales would also result if neither picture had been sized, so the scale must
        // differ from the default of 1.
        Assert.NotEqual(1, missing.Object.LocalScale.X, 0.001f);
    }

    [Fact]
    public void The_newest_stands_in_front_and_lifting_the_fixed_order_leaves_the_depths_as_they_are()
    {
        var story = Play(
            "[CHR_REGISTER,a,ch002,Ann]\n[CHR_REGISTER,b,ch003,Bo]\n[CHR_REGISTER,c,ch002,Cy]\n[WAIT]\n1\\f\n"
                + "[CHR_DELETE,b]\n[CHR_ORDER]\n2\\f"
        );
        game.WaitForStory();
        int[] Depths() => [.. story.Characters.Select(character => character.Image.Depth)];
        Assert.Equal([10, 9, 8], Depths());

        game.Tap("BackgroundEventTrigger");
        // Deleting b leaves a gap at 9. Numbering the depths afresh when the order is lifted would
        // give 10 and 9 instead.
        Assert.Equal([10, 8], Depths());
    }

    [Fact]
    public void Character_steps_move_hop_scale_fade_and_wait_in_the_order_of_their_groups()
    {
        // Ann moves 100 twice, from -300 to -100 in two seconds. Bo's hop ends at 0.5 and his
        // second group waits one second, so he jumps to y 10 at 1.5. Cy scales until 0.5, then
        // fades for 0.5 and is removed at 1.0. Groups of one character run in turn, while the
        // characters run side by side.
        var story = Play(
            "[CHR_REGISTER,a,ch002,Ann]\n[CHR_REGISTER,b,ch003,Bo]\n[CHR_REGISTER,c,ch002,Cy]\n"
                + "[CHR_SHOW,a,1,01]\n[CHR_SHOW,b,7,01]\n[CHR_SHOW,c,4,01]\n"
                + "[CHR_ACTION,a,{moveX:100,time:1,repeat:2}]\n"
                + "[CHR_ACTION,b,{jump:50,time:0.5},{moveY:10,delay:1,time:0}]\n"
                + "[CHR_ACTION,c,{scale:1.5,time:0.25,repeat:2},{fadeOut:1,time:0.5}]\n"
                + "[NAME,Nobody]\n1\\f\n[CHR_ACTION,c,{moveX:50}]\n2\\f"
        );
        var (a, b) = (story.GetCharacterData("a")!, story.GetCharacterData("b")!);
        var c = story.GetCharacterData("c")!;
        Assert.Equal([-300f, 300f, 0f], new[] { a, b, c }.Select(each => each.Image.Object.LocalPosition.X));
        // No character is called Nobody, so everyone is dimmed while the label still shows the
        // name.
        Assert.All(story.Characters, each => Assert.Equal(CharacterData.Dimmed.R, each.BaseColor.R));
        Assert.Equal("Nobody", game.TextOf("NameLabel"));
        // (seconds from the start, Ann's x, Bo's y, Cy's scale or -1 once removed)
        (float At, float X, float Y, float Scale)[] timeline =
        [
            (0.3f, -282, 47.6f, 1.5f),
            (0.75f, -212.5f, 0, 1.5f),
            (1.1f, -198, 0, -1),
            (1.4f, -168, 0, -1),
            (1.6f, -132, 10, -1),
            (2.5f, -100, 10, -1),
        ];
        // Each move eases in and out: 0.3 s into a one-second move it has covered 2 × 0.3² = 0.18
        // of 100, so x is -282; at 0.75 it has covered 1 - 2 × 0.25² = 0.875, so x is -212.5. The
        // hop follows a half sine: 50 × sin(0.6π) is 47.6. The scale is a target, not a factor, so
        // the repeat leaves it at 1.5.
        var now = 0f;
        foreach (var (at, x, y, scale) in timeline)
        {
            game.Advance(at - now);
            now = at;
            Assert.Equal(x, a.Image.Object.LocalPosition.X, 6f);
            Assert.Equal(y, b.Image.Object.LocalPosition.Y, 6f);
            if (scale < 0)
                Assert.Null(story.GetCharacterData("c"));
            else
                Assert.Equal(scale, c.Image.Object.LocalScale.X, 0.001f);
        }

        // The second page orders a step for c, who is already gone. The story must pass over it
        // and still reach the page.
        game.Tap("BackgroundEventTrigger");
        game.WaitUntil(() => Page == "2");
        Assert.Equal(2, story.Characters.Count);
    }

    [Fact]
    public void Skipping_leaves_the_stage_as_the_lines_would_and_ends_where_the_script_says()
    {
        var story = Play(
            Cast
                + "1\\f\n[CHR_ACTION,a,{moveX:100,jump:50,scale:2,time:9,repeat:2}]\n[CHR_ACTION,b,{fadeOut:1,time:9}]\n"
                + "[WAIT]\n[CANCEL_SKIP]\n2\\f"
        );
        game.WaitForStory();
        game.Tap("SkipButton");
        // The steps would take 18 seconds when played, so one second is enough only if skipping
        // jumps to their results. CANCEL_SKIP then stops the skipping at page 2.
        game.WaitForStory(seconds: 1);

        var ann = Assert.Single(story.Characters).Image.Object;
        // Place 2 lies at x -200 and two moves of 100 lead to 0, while the hop comes back to y 0.
        // Bo has faded out and is no longer among the characters.
        Assert.Equal((Vector3.Zero, "2"), (ann.LocalPosition, Page));
        Assert.Equal(2, ann.LocalScale.X, 0.001f);
        game.SkipStory();
    }

    [Fact]
    public void Skipping_leaves_a_backgrounds_fade_out_and_an_effect_lies_flat_where_its_place_says()
    {
        var story = Play(
            "[BG,terrace]\n1\\f\n[BG,terrace,{fade:2}]\n[WAIT]\n[CANCEL_SKIP]\n"
                + "[EFFECT,6,{pos:4,moveX:10,moveY:20,scale:2}]\n2\\f"
        );
        game.WaitForStory();
        game.Tap("SkipButton");
        game.WaitForStory(seconds: 1);

        // The plain background cleared the backdrop, and the fade that was skipped leaves it so.
        Assert.Equal(0, story.Object.Find("BlackBackgroundSprite")!.Require<Sprite>().Alpha);
        Assert.False(story.Object.Find("PreviousBackgroundTexture")!.IsActive);
        var effect = Assert.Single(story.Object.Find("EffectStage")!.Children);
        // Place 4 is the middle, so only the moves remain in the position. The scale's z is 0,
        // which makes the effect flat.
        Assert.Equal((new Vector3(10, 20, 0), new Vector3(2, 2, 0)), (effect.LocalPosition, effect.LocalScale));
        game.SkipStory();
    }

    [Fact]
    public void An_effect_without_a_place_of_its_own_stands_where_its_template_does_also_when_taken_again_from_the_pool()
    {
        // Places lie 100 apart around place 4, so place 0 is at x -400. No character answers to 9,
        // so the second effect has no place and its moveX of 10 is ignored too.
        var story = Play("[EFFECT,6,{pos:0}]\n1\\f\n[EFFECT,6,{char:9,moveX:10}]\n2\\f");
        game.WaitForStory();
        var stage = story.Object.Find("EffectStage")!;
        var effect = Assert.Single(stage.Children);
        Assert.Equal(new Vector3(-400, 0, 0), effect.LocalPosition);
        // The template is moved only after the first effect was made. The position 30, 40 can
        // therefore come only from reading the template again, not from what the pooled object
        // kept.
        ResourceManager.Instance.LoadAsset<SceneObject>(StoryAssets.EffectPath(6))!.LocalPosition = new(30, 40, 0);
        game.WaitUntil(() => stage.Children.Count == 0, seconds: 20);

        game.Tap("BackgroundEventTrigger");
        game.WaitUntil(() => stage.Children.Count == 1);

        Assert.Same(effect, stage.Children[0]);
        Assert.Equal(new Vector3(30, 40, 0), effect.LocalPosition);
        game.SkipStory();
    }

    [Fact]
    public void A_background_taken_away_with_a_fade_uncovers_the_scene_behind_the_story_in_full()
    {
        // An empty name in BG takes the background away, here over one second.
        var story = Play("[BG,terrace]\n[WAIT]\n[BG,,{fade:1}]\n[WAIT]\n1\\f");
        game.WaitForStory(seconds: 3);

        // Only the pictures and the backdrop that follows them may hide what lies behind the stage.
        var covering = story
            .Object.Find("BackgroundRoot")!
            .GetAllInChildren<Widget>()
            .Where(widget => widget.Object.IsActiveInHierarchy)
            .Where(widget =>
                widget is Picture picture ? picture.Texture != null : widget is Sprite { Alpha: > 0, Color.A: > 0 }
            )
            .Select(widget => widget.Object.Name);
        Assert.Empty(covering);
        game.SkipStory();
    }

    [Fact]
    public void In_the_opening_skipping_asks_first()
    {
        Play("1\\f");
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.playername;
        game.Tap("SkipButton");
        // Back has to close the question alone; where no question is open, it ends the story
        // itself.
        game.Back();
        Assert.NotNull(game.Story);

        game.SkipStory();
        Assert.Null(game.Message);
    }

    [Fact]
    public void Skipping_the_whole_opening_still_works_when_the_story_ran_out_while_the_question_was_open()
    {
        Play("1\\f");
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.playername;
        // Auto lets the story run out behind the open question: the short page is typed and held
        // for three seconds, within the five advanced below.
        game.Tap("AutoToggle");
        game.Tap("SkipButton");
        game.Advance(5);
        Assert.Null(UIPopup_Textbox.Current);

        game.TapText(SystemString.Get("btn_skip_all_op"));
        game.Settle();
        Assert.True(TutorialDataProcess.Instance.isAllSkip);
    }

    [Fact]
    public void The_end_callback_runs_once_however_the_story_ends_and_never_for_a_story_that_is_not_there()
    {
        Action[] endings = [() => game.ReadStory(), game.SkipStory, game.Back, UIPopup_Textbox.Terminate];
        foreach (var end in endings)
        {
            // Each callback adds one bracket, so "()" demands that both ran once and in this
            // order. Settling first gives a late second call time to show.
            var calls = "";
            game.Run(UIPopup_Textbox.PreloadFromFileAsync("chapter_1_start"));
            Routine.Start(UIPopup_Textbox.LoadFromFileAsync("chapter_1_start", () => calls += "(", () => calls += ")"));
            game.WaitForStory();
            end();
            game.Settle();
            Assert.Equal("()", calls);
        }

        // Neither callback may run for a name without a story, nor for an empty one, and no text
        // box may stay open.
        foreach (var name in new[] { "no such story", "" })
            game.Run(UIPopup_Textbox.LoadFromFileAsync(name, () => Assert.Fail(), () => Assert.Fail()));
        Assert.Null(UIPopup_Textbox.Current);
    }

    [Fact]
    public void In_full_screen_the_next_line_waits_to_be_typed_until_the_text_box_is_back()
    {
        var story = Play("First\\f\nSecond\\f");
        game.WaitUntil(() => story.autoWaiting);
        game.Tap("AutoToggle");
        game.Tap("FullScreenButton");

        // Eight seconds would be enough for auto to hold both pages and close the story. That it
        // is still open and not waiting shows the second line has not been typed.
        game.Advance(8);
        Assert.Same(story, UIPopup_Textbox.Current);
        Assert.False(story.autoWaiting);

        game.Tap("FullscreenEventTrigger");
        game.WaitUntil(() => UIPopup_Textbox.Current == null, seconds: 10);
    }

    [Fact]
    public void A_fade_colour_is_written_without_its_hash_and_one_that_does_not_read_keeps_the_last()
    {
        // Only the first colour reads, so the fade stays red. Color.TryParse does accept a leading
        // hash, so the refusal belongs to the command. A time of 0 covers the screen at once.
        var story = Play("[SCR_FADE_OUT,0,ff0000]\n[SCR_FADE_OUT,0,#00ff00]\n[SCR_FADE_OUT,0,blue]\n1\\f");
        game.WaitForStory();

        var fade = story.Object.Find("FadeSprite")!.Require<Sprite>();
        Assert.Equal(("FF0000", 1f), (fade.Color.ToHex(), fade.Alpha));
        game.SkipStory();
    }

    [Fact]
    public void A_malformed_command_is_reported_and_passed_over()
    {
        // The message is announced before Play because the commands ahead of the first page run as
        // soon as the script starts.
        game.Log.Expect("was skipped");
        Play("[]\n[SCR_SHAKE,often]\n[EFFECT,16,{pos:1}]\n[NOTHING]\nStill here\\f");

        game.WaitForStory();
        Assert.Equal(["Still here"], game.ReadStory());
    }

    [Fact]
    public void Every_scene_plays_to_its_end()
    {
        // Longer frames mean fewer steps for the many scenes. Of those whose name starts with
        // "proposal", only the ones ending in "001" are played.
        game.FrameSeconds = 0.25f;
        foreach (
            var (name, _) in StorySource
                .CompileAll()
                .Where(scene => !scene.Name.StartsWith("proposal") || scene.Name.EndsWith("001"))
        )
        {
            var hasBegun = false;
            var play = Routine.Start(UIPopup_Textbox.LoadFromFileAsync(name, () => hasBegun = true));
            game.ReadStory();
            // hasBegun is needed as well, since a load that found no scene would also complete.
            Assert.True(hasBegun && play.Completed, name);
        }
    }

    [Fact]
    public void The_movie_stops_waiting_on_its_button_but_plays_on_when_the_back_key_closes_it()
    {
        var popup = UIPopup_VideoPlayer.Create()!;
        Assert.True(popup.IsWaiting);
        game.Tap("CloseButton");
        Assert.False(popup.IsWaiting);
        popup.Close();
        Assert.False(game.IsShowing<UIPopup_VideoPlayer>());

        popup = UIPopup_VideoPlayer.Create()!;
        game.Back();
        Assert.False(game.IsShowing<UIPopup_VideoPlayer>());
        // Back hides the popup without ending the wait; only Close does that. Code waiting on
        // IsWaiting therefore goes on waiting until then.
        Assert.True(popup.IsWaiting);
        popup.Close();
        Assert.False(popup.IsWaiting);
    }

    [Fact]
    public void The_movie_skip_button_plays_no_click_sound()
    {
        UIPopup_VideoPlayer.Create();
        game.Tap("CloseButton");
        // Checked straight after the tap, while a click sound would still be playing.
        Assert.DoesNotContain(
            Scenes.FindAll<SoundSource>(),
            source => source.IsPlaying && source.Clip?.Name == "click_ok"
        );
    }

    [Fact]
    public void A_player_left_open_after_loading_ahead_leaves_the_screen_under_it_to_be_touched()
    {
        game.WaitFor<MyPageScreen>();
        Routine.Start(UIPopup_Textbox.PreloadFromFileAsync("tutorial_op_03_1"));
        // The loading overlay swallows taps, so the wait covers it too; otherwise the tap below
        // could fail for another reason.
        game.WaitUntil(() => UIPopup_Textbox.Current != null && !LoadingOverlay.IsInputBlocked);

        game.Tap("btnMainQuest");
        game.WaitFor<QuestAreaSelectScreen>();
    }

    /// <summary>
    /// Takes script text, not a scene name. It returns once a story exists, which may be before its
    /// first page is typed, so callers step or wait before they read the text.
    /// </summary>
    private UIPopup_Textbox Play(string script)
    {
        Routine.Start(UIPopup_Textbox.PlayAsync(script));
        game.WaitUntil(() => game.Story != null);
        return game.Story!;
    }
}
