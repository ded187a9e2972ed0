/*
 * Plays queued taps, drags and wheel turns against widgets laid out on a WidgetBench, and checks
 * what reaches them. Each test shows its layout first, because a touch point can be found only for
 * a widget that is on screen. Handlers count or list their calls, so a repeated report fails a
 * test as surely as a missing one.
 */
namespace Orrisfall.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly WidgetBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_button_clicks_unless_it_is_disabled_covered_masked_or_left()
    {
        bench.Show(Kit.PrimaryButton(out var button, out _));
        var (clicks, point) = (0, WidgetBench.PointOf(button));
        button.SetEventOnClick(() => clicks++);

        button.SetEnable(false);
        bench.Tap(button);
        button.SetEnable(true);
        // The press lands on the button but the release comes 200 higher, off it, so no click may
        // follow.
        bench.Drag(point, new(0, 200));
        Pointer.EventMask = 0;
        bench.Tap(button);
        // The mask is static and must be back before the cover is tried, or the mask would go on
        // stopping the taps.
        Pointer.EventMask = Layers.AllMask;
        var cover = bench.Show(Kit.Modal(), depth: 5);
        bench.Tap(button);
        Assert.Equal(0, clicks);

        // A panel with no alpha no longer blocks, so the same tap now reaches the button beneath
        // it.
        cover.Alpha = 0;
        bench.Tap(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_collider_is_touched_only_where_no_widget_is()
    {
        bench.Show(Kit.IconButton(out var button, Icon.Plus));
        new SceneObject("World").Add<PointerCamera>().Object.Add<Camera>();
        var wall = new SceneObject("Wall") { LocalPosition = new(0, 0, 10) }
            .Add(new BoxCollider { Size = new(50, 50, 1) })
            .Object;

        Assert.Equal(button.Object, Pointer.HitTest(Display.Size / 2));
        // A third of the way across the display is clear of the centred button, yet still in front
        // of the 50 by 50 wall.
        Assert.Equal(wall, Pointer.HitTest(Display.Size / 3));
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_clicking_and_it_comes_to_rest_inside_its_ends()
    {
        var buttons = new Button[20];
        bench.Show(
            Kit.Scroll(out var view, Kit.Repeat(20, index => Kit.PrimaryButton(out buttons[index], out _)))
                .Size(400, 400)
        );
        buttons[2].Clicked = () => Assert.Fail("A drag clicked.");
        // A button scrolled out of view has no screen point, so PointOf would throw for it.
        Assert.Null(Pointer.ScreenPointOf(buttons[10].Widget));

        bench.Drag(WidgetBench.PointOf(buttons[2]), new(0, 100));
        bench.WaitUntil(() => !view.IsMoving);
        // The lower bound exceeds the 100 that the pointer travelled, so the list has to run on
        // after the release.
        Assert.InRange(view.Distance, 150, view.MaxDistance);

        bench.Drag(Display.Size / 2, new(0, -500));
        bench.Advance(1);
        Assert.Equal(0, view.Distance);

        // The pointer is placed over the list first, so that the wheel turn goes to it.
        Input.QueueMove(Display.Size / 2);
        Input.QueueWheel(-100);
        bench.Advance(1);
        Assert.Equal(1, view.Progress);
    }

    [Fact]
    public void Tabs_report_each_change_once_and_one_stays_on()
    {
        bench.Show(Kit.Tabs(Kit.Tab(out var first, out _), Kit.Tab(out var second, out _)).Size(400, 60));
        var changes = new List<string>();
        first.Changed = on => changes.Add($"first {on}");
        second.Changed = on => changes.Add($"second {on}");

        first.Value = true;
        first.Value = true;
        bench.Tap(second);
        bench.Tap(second);
        // Tapping the second tab turns the first off before the second reports; setting or tapping
        // a tab that is already on adds nothing.
        Assert.Equal(["first True", "first False", "second True"], changes);
    }

    [Fact]
    public void A_slider_reports_each_change_once_within_its_range_and_steps()
    {
        bench.Show(Kit.Slider(out Slider slider).Size(400, 44));
        var changes = new List<float>();
        (slider.Steps, slider.Changed) = (5, changes.Add);

        (slider.Value, slider.Value, slider.Value) = (0.3f, 0.26f, 2);
        bench.Tap(slider);
        bench.Tap(slider);
        // Five steps lie 0.25 apart: 0.3 snaps to 0.25, 0.26 snaps there too and is not reported,
        // 2 is held to 1, and the first tap, at the middle, gives 0.5.
        Assert.Equal([0.25f, 1, 0.5f], changes);
    }

    [Fact]
    public void A_model_is_drawn_between_the_widgets_around_its_stage()
    {
        var panel = bench.Show(
            Kit.Stack(Kit.Image(out var behind), Kit.Stage(out var stage, 100), Kit.Image(out var inFront)),
            depth: 3
        );
        var model = stage.AddChild("Model").Add<ParticleEmitter>();
        bench.Step();
        // InRange includes both ends, so the model may share the order of the image behind but
        // must stay below the one in front.
        Assert.InRange(model.Order, panel.OrderOf(behind)!.Value, panel.OrderOf(inFront)!.Value - 1);
    }
}
