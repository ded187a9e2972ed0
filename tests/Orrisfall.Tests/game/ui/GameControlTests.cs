/*
 * Checks single interface controls on a WidgetBench, without starting a game. A test builds its
 * controls with Kit or as bare scene objects, queues pointer input or calls the control, lets the
 * bench step or advance time, and reads back what the control shows. Handlers made by Hear write a
 * word into the list heard, so a test can compare which notices came and in what order. The test
 * framework makes a new instance for each case, so bench and list start fresh, and Dispose takes
 * the bench down.
 */
namespace Orrisfall.Tests;

public sealed class GameControlTests : IDisposable
{
    private readonly WidgetBench bench = new();
    private readonly List<string> heard = [];

    public void Dispose() => bench.Dispose();

    /// <summary>
    /// The two kinds of button turn a press into a hold at different times, and the cases lie
    /// around both. At 0.4 seconds the icon still reports a click while the skill already reports a
    /// hold, and at 0.7 both report a hold. A hold is followed by its release and by no click.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "icon click,skill click")]
    [InlineData(0.4f, "icon click,skill hold,skill release")]
    [InlineData(0.7f, "icon hold,icon release,skill hold,skill release")]
    public void A_press_is_a_click_or_a_hold_but_never_both(float seconds, string expected)
    {
        bench.Show(
            Kit.Row(Kit.Tile(90).Add(out UIButton_Custom icon), Kit.Tile(90).Tappable(out UIButtonExtended skill))
        );
        (icon.m_ActionClick, icon.m_ActionPressDown, icon.m_ActionPressUp) = (
            Hear("icon click"),
            Hear("icon hold"),
            Hear("icon release")
        );
        (skill.Clicked, skill.onHoldPress, skill.onHoldRelease) = (
            Hear("skill click"),
            Hear("skill hold"),
            Hear("skill release")
        );

        // The presses run one after the other, so the icon's words come before the skill's in the
        // joined string.
        bench.Hold(WidgetBench.PointOf(icon), seconds);
        bench.Hold(WidgetBench.PointOf(skill), seconds);
        Assert.Equal(expected, string.Join(',', heard));
    }

    [Fact]
    public void A_press_released_off_an_icon_lends_no_time_to_the_next_press()
    {
        bench.Show(Kit.Tile(90).Add(out UIButton_Custom icon));
        (icon.m_ActionClick, icon.m_ActionPressDown) = (Hear("click"), Hear("hold"));
        // The second point lies 300 units from the middle of a 90 unit tile, well clear of it.
        var (on, off) = (WidgetBench.PointOf(icon), WidgetBench.PointOf(icon) + new Vector2(0, 300));

        // Let go elsewhere before the first check, then press again at once and hold for less than half a second.
        Input.QueuePress(on);
        bench.Advance(0.05f);
        Input.QueueMove(off);
        bench.Step();
        Input.QueueRelease(off);
        bench.Step();
        // If the first press lent its 0.05 seconds to this one, 0.05 + 0.45 would make the full
        // half second and a hold would be heard. Counted from its own start, this press stays a
        // click.
        bench.Hold(on, 0.45f);

        Assert.Equal("click", string.Join(',', heard));
    }

    /// <summary>
    /// The figures work out on a bar 200 long: a padding of 20 takes a tenth off each end. A touch
    /// at 95 lies at 95 / 200 + 0.5 = 0.975, so the bar is drawn to 0.9 and the value is 1. A
    /// padding of 100 or 150 would leave nothing between the ends, so a touch at 60 gives 0.8 for
    /// both.
    /// </summary>
    [Theory]
    [InlineData(-80, 0, 0.1f)]
    [InlineData(0, 0.5f, 0.5f)]
    [InlineData(95, 1, 0.9f)]
    // Padding that leaves no bar between its ends is dropped, so the value neither runs backwards nor stands still.
    [InlineData(60, 0.8f, 0.8f, 100)]
    [InlineData(60, 0.8f, 0.8f, 150)]
    public void A_padded_slider_keeps_off_the_ends_of_its_bar(
        float touchX,
        float value,
        float drawn,
        float padding = 20
    )
    {
        bench.Show(Kit.Slider(out UIPaddingSlider slider).Width(240));
        (slider.Padding, slider.Value) = (padding, 0.25f);

        // The touch is counted from the middle of the display. The value starts at 0.25, which no
        // case expects, so a touch that is not taken fails the test.
        bench.Hold(Display.Size / 2 + new Vector2(touchX, 0), 0);
        Assert.Equal(value, slider.Value, 0.001);
        Assert.Equal(drawn, slider.Foreground!.FillAmount, 0.001);
    }

    [Fact]
    public void A_button_has_one_sound_at_most()
    {
        bench.Show(Kit.PrimaryButton(out var button, out _));
        // The order matters: the general sound is given first and the cancel sound second, and the
        // click must then hold a single handler, the later one. Handlers that added up would sound
        // together on one tap.
        GlobalUtils.SetUISound(bench.Root);
        button.SoundCancel();
        Assert.Equal(
            nameof(WidgetExtensions.PlaySoundCancel),
            Assert.Single(button.Get<Touchable>()!.Clicked!.GetInvocationList()).Method.Name
        );
    }

    [Fact]
    public void A_disabled_button_greys_its_own_sprite_and_a_missing_target_is_ignored()
    {
        // The second button is only a tappable space, so just its enabled state is read, while the
        // first must also turn its background grey and back.
        bench.Show(Kit.Row(Kit.PrimaryButton(out var button, out _), Kit.Space(90).Tappable(out Button bare)));
        button.SetEnable(false);
        bare.SetEnable(false);
        Assert.Equal((false, true, false), (button.IsEnabled, button.Background!.Grayscale, bare.IsEnabled));
        button.SetEnable(true);
        Assert.Equal((true, false), (button.IsEnabled, button.Background!.Grayscale));

        // The extension is called by its class name, so it receives the null itself and must
        // return without throwing.
        Button? gone = null;
        WidgetExtensions.SetActive(gone, false);
        WidgetExtensions.SetActive(button, false);
        Assert.False(button.Object.IsActive);
    }

    [Fact]
    public void A_label_takes_the_interface_font_on_its_first_frame_with_its_characters_drawn_at_its_size()
    {
        var (host, font) = (Fonts.Current, new CountingFont(Fonts.Current));
        Fonts.Current = font;
        // Fonts.Current is static and outlives the test, so the host's font is put back even when
        // an assertion fails.
        try
        {
            Assert.Same(font, GD.font);
            // One label names a font of its own and the other leaves it null. Only the first is to
            // be switched by ChangeFont; the second must still have null after the frame.
            var other = new Label
            {
                Text = "Orris",
                FontSize = 30,
                Font = host,
            };
            var already = new Label { Text = "Fall", FontSize = 20 };
            new SceneObject("other").Add(other).Object.Add<ChangeFont>();
            new SceneObject("already").Add(already).Object.Add<ChangeFont>();
            // Adding the components draws nothing yet: the glyphs are first asked for in the step
            // below.
            Assert.Empty(font.Drawn);

            bench.Step();
            Assert.Equal((font, null), (other.Font, already.Font));
            Assert.Equal("Orris", other.Text);
            var sizes = font.Drawn.Select(drawn => drawn.Size).Distinct();
            Assert.InRange(Assert.Single(sizes), 30 * Display.Scale, 60 * Display.Scale);
            // "Orris" has five letters but four different glyphs, as the r comes twice. The glyphs
            // of "Fall" would raise the count, and its size of 20 would add a second size to the
            // one expected above.
            Assert.Equal(4, font.Drawn.Select(drawn => drawn.Glyph).Distinct().Count());
        }
        finally
        {
            Fonts.Current = host;
        }
    }

    /// <summary>
    /// Passes every call on to the wrapped font, so text is shaped and drawn as before, and keeps a
    /// record of the glyphs asked for.
    /// </summary>
    private sealed class CountingFont(IFont inner) : IFont
    {
        public List<(int Glyph, int Size)> Drawn { get; } = [];

        public int Generation => inner.Generation;

        public ShapedGlyph[] Shape(string line) => inner.Shape(line);

        public GlyphImage? Rasterize(int glyphId, int pixelSize, float outlinePixels)
        {
            // Recorded before the inner font answers, so a glyph for which it returns null is
            // counted too.
            Drawn.Add((glyphId, pixelSize));
            return inner.Rasterize(glyphId, pixelSize, outlinePixels);
        }
    }

    [Fact]
    public void A_state_toggle_wraps_and_an_animation_that_plays_once_stops_on_the_last_state()
    {
        var animation = new UIStateToggleAnimation
        {
            frameTime = 0.1f,
            type = UIStateToggleAnimation.eANIMATION_TYPE.ONCE,
        };
        bench.Show(Kit.States(out var toggle, 40, "a", "b", "c").Add(animation));
        // With three states, 4 wraps to 4 - 3 = 1, which is "b". The unknown name then leaves that
        // sprite in place but sets the state number to -1.
        toggle.SetToggleState(4);
        toggle.SetToggleState("unknown");
        Assert.Equal(("b", -1), (toggle.SpriteName, toggle.StateNum));

        // One second is time for about ten changes at 0.1 seconds each, so an animation that went
        // round would not be bound to rest on "c".
        bench.Advance(1);
        Assert.Equal("c", toggle.SpriteName);
    }

    [Fact]
    public void A_state_toggle_shows_its_default_state_when_it_is_first_shown_even_after_a_choice_by_name()
    {
        bench.Show(Kit.States(out var toggle, 40, "a", "b", "c").Hidden());
        toggle.SetToggleState(2);
        toggle.SetToggleState("a");
        Assert.Equal(("a", 0), (toggle.SpriteName, toggle.StateNum));

        // The choice by number, made while hidden, is the one that the first showing returns to.
        // The later choice by name changed the sprite and the number only until then.
        toggle.SetActive(true);
        Assert.Equal(("c", 2), (toggle.SpriteName, toggle.StateNum));
    }

    [Fact]
    public void An_empty_state_shows_the_first_sprite_of_the_atlas_and_only_a_blank_one_shows_nothing()
    {
        bench.Show(Kit.Row(Kit.States(out var toggle, 40, "", Chrome.Badge), Kit.Lamp(out var lamp)));
        Assert.Equal(Chrome.Atlas.Sprites[0].Name, toggle.SpriteName);
        Assert.Equal(0, toggle.StateNum);
        // An empty name given later is treated like the empty state: it too ends on the first
        // sprite of the atlas.
        toggle.SetToggleState("");
        Assert.Equal(Chrome.Atlas.Sprites[0].Name, toggle.SpriteName);

        // A lamp that is off draws nothing, and the gallery does not count its blank state as a missing sprite.
        lamp.SetToggleState(0);
        Assert.Equal((UIStateToggle.Blank, false, Vector2.Zero), (lamp.SpriteName, lamp.IsMissing, lamp.NativeSize));
        lamp.SetToggleState(1);
        Assert.Equal((Chrome.Badge, false), (lamp.SpriteName, lamp.NativeSize == Vector2.Zero));
    }

    [Fact]
    public void A_fly_text_rises_and_is_gone_even_while_the_game_stands_still()
    {
        Registry.Add(typeof(FlyText).Assembly);
        Time.Scale = 0;
        var text = FlyText.Create(FlyText.Type.AbilityUp, new(0, 50, 0), true, "+3", bench.Root, fDelay: 0.25f);
        // The text starts at 50 and must have risen by 95 to 100 after 1.2 seconds, though the
        // game's time scale is 0, so its movement and its removal go by unscaled time.
        bench.Advance(1.2f);
        Assert.InRange(text.Object.LocalPosition.Y, 145, 150);
        bench.Advance(0.1f);
        Assert.False(text.IsAlive());
    }

    [Fact]
    public void A_fly_text_without_a_label_or_a_rise_still_plays_its_tweens_and_is_never_removed()
    {
        var fade = new AlphaTween { From = 0, Duration = 0.5f };
        var text = new SceneObject("bare", bench.Root).Add(fade).Object.Add<FlyText>();
        // Stopped by hand, so that only Set can be what starts it again.
        fade.IsPlaying = false;
        // The fourth argument becomes the tween's delay, and the fifth is added to its duration:
        // 0.5 + 0.25 = 0.75.
        text.Set(new(5, 6, 0), true, "+1", 0.1f, 0.25f);
        Assert.Equal(
            (new Vector3(5, 6, 0), true, 0.75f, 0.1f),
            (text.Object.LocalPosition, fade.IsPlaying, fade.Duration, fade.Delay)
        );
        // Well past the tween's end at 0.1 + 0.75 = 0.85 seconds, the text must still be alive.
        bench.Advance(1.5f);
        Assert.True(text.IsAlive());
    }

    [Fact]
    public void A_ring_of_connectors_closes_over_one_that_leaves()
    {
        var ring = Enumerable
            .Range(0, 3)
            .Select(x =>
                bench
                    .Root.AddChild("Link", new(x, 0, 0))
                    .Add(new ObjectConnect { Type = ObjectConnect.ConnectorType.Next, ConnectObject = new("End") })
            )
            .ToList();
        // With the middle link inactive, the first one's end must move to the third at x = 2, and
        // the third one's end back round to the first at x = 0.
        ring[1].SetActive(false);
        bench.Step();
        Assert.Equal((2, 0), (ring[0].ConnectObject!.Position.X, ring[2].ConnectObject!.Position.X));
    }

    [Fact]
    public void A_carousel_settles_on_a_page_only_after_it_is_let_go_and_takes_over_its_views_drag_notices()
    {
        bench.Show(Kit.ScrollSideways(out var view, Kit.Repeat(5, _ => Kit.Tile(200))).Padding(0).Gap(0).Size(200));
        (view.DragStarted, view.DragFinished) = (Hear("drag started"), Hear("drag finished"));
        // Added after the view's two handlers were set, because it is to take their place: the
        // drag below must leave heard empty.
        view.Content!.Object.Add<LmUICenterOnChild>();
        Input.QueuePress(Display.Size / 2);
        Input.QueueMove(Display.Size / 2 - new Vector2(130, 0));
        // A whole second passes with the pointer still down, and the view must stay where the drag
        // put it.
        bench.Advance(1);
        Assert.Equal(130, view.Distance);

        Input.QueueRelease(Input.PointerPosition);
        bench.Advance(2);
        // Pages are 200 wide without gaps, so they begin at 0, 200, 400 and so on. From 130 the
        // nearer one is 200.
        Assert.Equal(200, view.Distance, 0.01);
        Assert.Empty(heard);
    }

    /// <summary>
    /// A shape of 20:9 counts as wide whichever way up it stands, and 16:9 does not. Only the tall
    /// wide screen gets bands: a camera height of 0.8002 leaves (1 - 0.8002) / 2 = 0.0999 below and
    /// above.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, true, 1)]
    [InlineData(1920, 1080, false, 1)]
    [InlineData(1080, 2400, true, 0.8002f)]
    [InlineData(1080, 1920, false, 1)]
    public void Wide_and_narrow_screens_move_what_is_anchored_and_letterbox_the_camera(
        int width,
        int height,
        bool isWide,
        float band
    )
    {
        // The size is set before the components are added, since no frame is stepped afterwards
        // and they must have taken it in by the time they are checked.
        Display.Resize(width, height);
        var anchored = bench
            .Root.AddChild("Anchored", new(1, 2, 0))
            .Add(new UIAnchorX { xPosition = new(30, 40, 0), xScale = 0.5f });
        var camera = bench.Root.AddChild("Camera").Add(new Camera());
        camera.Object.Add<LmScreenAdjustment>();

        Assert.Equal(isWide, UIAnchorX.isWide);
        Assert.Equal(
            isWide ? (new Vector3(30, 40, 0), new Vector3(0.5f, 0.5f, 1)) : (new Vector3(1, 2, 0), Vector3.One),
            (anchored.Object.LocalPosition, anchored.Object.LocalScale)
        );
        Assert.Equal(0, camera.Viewport.X);
        Assert.Equal((1 - band) / 2, camera.Viewport.Y, 0.0001);
        Assert.Equal((1, band), (camera.Viewport.Width, MathF.Round(camera.Viewport.Height, 4)));
    }

    [Fact]
    public void A_spinner_ticks_a_sixth_of_a_turn_a_tenth_of_a_second_and_one_of_no_steps_stands_still()
    {
        var spinner = bench.Root.AddChild("Spinner").Add<LmUIRotateOffset>();
        var still = bench.Root.AddChild("Still").Add(new LmUIRotateOffset { m_frame = 0 });
        float Angle(Component of) => MathF.Round(MathX.ToEuler(of.Object.LocalRotation).Z);

        // The checks fall midway between ticks. After 0.15 seconds there was one tick of 60
        // degrees, 360 - 60 = 300, and after 0.25 there were two, giving 240. A step count of 0 is
        // raised to 1.
        bench.Advance(0.15f);
        Assert.Equal((300, 0), (Angle(spinner), Angle(still)));
        bench.Advance(0.1f);
        Assert.Equal((240, 0), (Angle(spinner), Angle(still)));
        Assert.Equal(1, still.m_frame);
    }

    /// <summary>
    /// Makes a handler that records its word when it is called, not when it is made.
    /// </summary>
    Action Hear(string what) => () => heard.Add(what);
}
