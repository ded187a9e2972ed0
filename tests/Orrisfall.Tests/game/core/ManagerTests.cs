/*
 * Drives the singleton bases, the clone pool and the fixed-step driver through a headless engine
 * whose frames are advanced by hand. A test sets up objects, calls Step or a scene load, then
 * reads the result through the static Instance properties. Reading Instance is itself an action,
 * since it can adopt a placed manager or create a new one, so a test that must not do so asks
 * IsInstanceExists first. xUnit builds a new instance of the class for each test case, which gives
 * the case its own engine.
 */
namespace Orrisfall.Tests;

/// <summary>The singleton bases, the object pool and the fixed-step driver.</summary>
public sealed class ManagerTests : IDisposable
{
    private readonly HeadlessEngine engine = new();

    /// <summary>
    /// The engine field is initialised before this body runs, so the registration happens with the
    /// engine already in place.
    /// </summary>
    public ManagerTests() => Registry.Add(typeof(GD).Assembly);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_placed_manager_is_adopted_and_survives_scene_loads_but_not_a_restart()
    {
        var placed = new SceneObject("placed").Add<Manager>();
        // Placing the component is not enough to make it known: the flag stays false until the
        // next line reads Instance, which adopts the placed one.
        Assert.False(Manager.IsInstanceExists);
        Assert.Same(placed, Manager.Instance);
        var plain = Plain.Instance;

        Scenes.Load("next", () => { });
        Assert.Same(placed, Manager.Instance);

        MonoSingletonGroup.DestroyImmediate();
        Assert.False(Manager.IsInstanceExists);
        // After the teardown this read brings up a new manager, while the plain singleton, which
        // does not live in the group, stays the same object.
        Assert.NotSame(placed, Manager.Instance);
        Assert.Same(plain, Plain.Instance);
    }

    [Fact]
    public void A_manager_called_up_while_the_group_is_torn_down_lives_under_a_new_group_and_is_updated()
    {
        // Leaving has to exist before the teardown, because its destruction step is what calls
        // Manager up halfway through.
        _ = Leaving.Instance;

        MonoSingletonGroup.DestroyImmediate();

        // Hung under the group being destroyed, it would be cut off from the scene and never updated again.
        Assert.True(Manager.IsInstanceExists);
        var group = Manager.Instance.Object.Parent;
        Assert.Same(MonoSingletonGroup.Object, group);
        Assert.False(group!.IsDestroyed);
        Assert.True(Manager.Instance.Object.IsActiveInHierarchy);
    }

    [Fact]
    public void A_stray_second_manager_going_away_leaves_the_adopted_one_known()
    {
        var adopted = new SceneObject("first").Add<Manager>();
        var stray = new SceneObject("second").Add<Manager>();
        var another = new SceneObject("third").Add<Manager>();
        // This read settles which of the three is adopted, and must come before the stray is
        // destroyed.
        Assert.Same(adopted, Manager.Instance);

        stray.Object.DestroyNow();

        // A disable step that asks first must still find the live one, or it would leave its registration behind;
        // and a fresh search would adopt the other stray, which lies ahead of the group, in the adopted one's place.
        Assert.True(Manager.IsInstanceExists);
        Assert.Same(adopted, Manager.Instance);
        // Adoption moves the manager's object under the group, so one child there and a parentless
        // third object show that nothing else was adopted.
        Assert.Single(MonoSingletonGroup.Object.Children);
        Assert.Null(another.Object.Parent);
    }

    [Fact]
    public void The_newest_placed_singleton_replaces_the_older()
    {
        var older = new SceneObject("older").Add<Placed>();
        var newer = new SceneObject("newer").Add<Placed>();
        engine.Step();

        Assert.True(older.IsDestroyed);
        Assert.Same(newer, Placed.Instance);
    }

    [Fact]
    public void The_pool_reuses_its_newest_idle_clone_and_takes_inner_clones_back_separately()
    {
        var pool = InstanceManager.Instance;
        var (screenTemplate, iconTemplate) = (SceneObject.Template("screen"), SceneObject.Template("icon"));
        var screen = pool.GetFromSource(screenTemplate);
        // ToList runs the query at once. Left lazy, it would take fresh clones from the pool at
        // every later use of the icons.
        var icons = Enumerable.Range(0, 3).Select(_ => Under(screen, pool.GetFromSource(iconTemplate))).ToList();

        // Returning the screen also frees the three icons under it, each to its own template's
        // idle clones, so the screen comes back without children.
        pool.Return(screen);
        Assert.Empty(screen.Children);
        Assert.False(screen.IsActiveInHierarchy);

        // Destroys the newest idle icon behind the pool's back. The pool has to pass over it and
        // hand out the next newest, icons[1].
        icons[2].DestroyNow();
        Assert.Same(icons[1], pool.GetFromSource(iconTemplate));
        Assert.True(icons[1].IsActiveInHierarchy);
        // Handed out at the scene's root, for the caller to put in its place.
        Assert.Null(icons[1].Parent);
        Assert.Null(pool.GetFromResources("No/Such"));
    }

    [Fact]
    public void Clones_left_in_an_unloaded_scene_go_back_to_the_pool()
    {
        var template = SceneObject.Template("effect");
        var left = Under(new SceneObject("stage"), InstanceManager.Instance.GetFromSource(template));
        // The group's object outlives a scene load, so this clone stays in use while the one under
        // the stage is taken back.
        var kept = Under(MonoSingletonGroup.Object, InstanceManager.Instance.GetFromSource(template));

        Scenes.Load("next", () => { });

        Assert.True(kept.IsActiveInHierarchy);
        Assert.Same(left, InstanceManager.Instance.GetFromSource(template));
    }

    /// <summary>
    /// The rows fit a step of 1/60 second: a frame of 1/30 holds two, and one of 1/120 fills a step
    /// only every second frame. In the last row 1/4 second at scale 4 makes one second, or 60
    /// steps, of which a frame runs no more than 24.
    /// </summary>
    [Theory]
    [InlineData(1 / 30f, 1, new[] { 2, 2, 2, 2 })]
    [InlineData(1 / 60f, 1, new[] { 1, 1, 1, 1 })]
    [InlineData(1 / 120f, 1, new[] { 0, 1, 0, 1 })]
    [InlineData(1 / 60f, 0, new[] { 0, 0 })]
    [InlineData(1 / 4f, 4, new[] { 24, 24 })]
    public void Frames_become_whole_steps(float frameSeconds, float timeScale, int[] stepsPerFrame)
    {
        (engine.FrameSeconds, Time.Scale) = (frameSeconds, timeScale);
        var steps = 0;
        CustomUpdateManager.Instance.Add(Manager.Instance, () => steps++);

        foreach (var expected in stepsPerFrame)
        {
            // Counting restarts for each frame, so a surplus in one cannot hide a lack in another.
            steps = 0;
            engine.Step();
            Assert.Equal(expected, steps);
        }
    }

    [Fact]
    public void A_long_frame_is_worked_off_in_later_frames_even_while_time_stands_still()
    {
        (engine.FrameSeconds, Time.Scale) = (1 / 4f, 4);
        var steps = 0;
        CustomUpdateManager.Instance.Add(Manager.Instance, () => steps++);

        var stepsPerFrame = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            steps = 0;
            engine.Step();
            stepsPerFrame.Add(steps);
            // Only the first frame adds time, one second or 60 steps. The later frames work off
            // what is left: 24, 24, 12, then nothing.
            Time.Scale = 0;
        }

        Assert.Equal([24, 24, 12, 0], stepsPerFrame);
        // CurrentFrame counts fixed steps, not rendered frames: 60 after four frames.
        Assert.Equal(60, CustomUpdateManager.Instance.CurrentFrame);
    }

    [Fact]
    public void Nested_enumerators_advance_once_a_step_and_the_idle_driver_goes_away()
    {
        var seen = new List<(int Step, float Progress)>();
        IEnumerator Twice()
        {
            for (var i = 0; i < 2; i++)
                yield return GlobalUtils.ProcessCustomDelta(
                    1 / 30f,
                    value => seen.Add((CustomUpdateManager.Instance.CurrentFrame, value))
                );
        }

        CustomUpdateManager.Instance.StartEnumerator(Twice());
        engine.Step(5);

        // Each inner run lasts two steps and reports 0, 0.5 and 1. The outer enumerator goes on in
        // the very step in which the inner one ends, so step 1 holds both the 1 of the first run
        // and the 0 of the second.
        Assert.Equal([(0, 0), (0, 0.5f), (1, 1), (1, 0), (2, 0.5f), (3, 1)], seen);
        Assert.False(CustomUpdateManager.IsInstanceExists);
    }

    [Fact]
    public void An_enumerator_stopped_by_another_in_a_step_still_takes_that_step_and_none_after()
    {
        var driver = CustomUpdateManager.Instance;
        var seen = new List<string>();
        IEnumerator Later()
        {
            while (true)
            {
                seen.Add("later");
                yield return null;
            }
        }
        var later = Later();
        IEnumerator Stopper()
        {
            yield return null;
            seen.Add($"stopped {driver.StopEnumerator(later)}");
            yield return null;
        }

        // The stopper is started first, so it comes before its victim in the walk. The other way
        // round, the victim would have had its turn before the stop and the test would show
        // nothing.
        driver.StartEnumerator(Stopper());
        driver.StartEnumerator(later);
        engine.Step(3);

        // Each step walks the enumerators that were there when it began.
        Assert.Equal(["later", "stopped True", "later"], seen);
        Assert.False(driver.StopEnumerator(later));
    }

    [Fact]
    public void A_destroyed_registration_is_no_longer_called_but_keeps_the_driver_and_its_count_until_removed()
    {
        var target = new SceneObject("actor").Add<Placed>();
        var calls = 0;
        CustomUpdateManager.Instance.Add(target, () => calls++);
        engine.Step(2);
        target.Object.DestroyNow();
        engine.Step(2);

        Assert.Equal(2, calls);
        Assert.True(CustomUpdateManager.IsInstanceExists);
        // The dead registration still counts as work: the driver stays and has counted all four
        // steps, though the action ran only in the first two.
        Assert.Equal(4, CustomUpdateManager.Instance.CurrentFrame);

        CustomUpdateManager.Instance.Remove(target);
        // The driver goes away in a step, not inside Remove, so one more frame is needed.
        engine.Step();
        Assert.False(CustomUpdateManager.IsInstanceExists);
    }

    [Fact]
    public void A_registration_made_later_in_the_frame_in_which_the_idle_driver_went_away_still_runs()
    {
        _ = CustomUpdateManager.Instance;
        var steps = 0;
        var late = new SceneObject("late").Add<Once>();
        // The action runs in the object's first update, in the same frame in which the driver,
        // created above with nothing to do, goes away.
        late.Action = () => CustomUpdateManager.Instance.Add(late, () => steps++);

        engine.Step(3);

        Assert.True(steps > 0);
    }

    [Fact]
    public void An_observer_cleared_and_given_a_new_action_in_one_frame_keeps_calling_the_new_one()
    {
        var target = new SceneObject("castle");
        UpdateObserver.Set(target, null);
        // Clearing an object that has no observer must not add one.
        Assert.Null(target.Get<UpdateObserver>());

        var calls = new List<string>();
        UpdateObserver.Set(target, () => calls.Add("old"));
        engine.Step();
        UpdateObserver.Set(target, null);
        UpdateObserver.Set(target, () => calls.Add("new"));
        engine.Step(2);

        // One frame of the old action, then two of the new. A clearing that took effect late would
        // remove the new action as well.
        Assert.Equal(["old", "new", "new"], calls);
    }

    private sealed class Manager : MonoSingleton<Manager>;

    /// <summary>Calls another manager up from its destruction step.</summary>
    private sealed class Leaving : MonoSingleton<Leaving>
    {
        protected override void OnDestroy()
        {
            // The base step runs first, so Manager is called up while this singleton is already on
            // its way out.
            base.OnDestroy();
            _ = Manager.Instance;
        }
    }

    /// <summary>Runs its action in its first per-frame update only.</summary>
    private sealed class Once : Component
    {
        public Action? Action;

        protected override void OnUpdate()
        {
            Action?.Invoke();
            // Cleared after the call, so an action that sets a new one from within itself would
            // lose it.
            Action = null;
        }
    }

    private sealed class Placed : MonoStaticUI<Placed>;

    private sealed class Plain : Singleton<Plain>;

    /// <summary>
    /// Returns the clone, so that taking it from the pool and hanging it up fit in one expression.
    /// </summary>
    private static SceneObject Under(SceneObject parent, SceneObject clone)
    {
        clone.SetParent(parent);
        return clone;
    }
}
