/*
 * Tests coroutines: when they resume, how they end and how they wait for jobs on other threads.
 * Routines start from an Owner component, or from Routine.Start without an owner, and the engine's
 * steps carry them on. Work is the usual body; it writes its beginning and its end to the shared
 * events list, whose order the tests then compare. The list and the owner belong to one test case,
 * as does the engine.
 */
namespace Orrisfall.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    private readonly List<string> events = [];
    private readonly Owner owner = new SceneObject("owner").Add<Owner>();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void At_time_scale_zero_only_scaled_waits_stand_still()
    {
        Time.Scale = 0;
        var scaled = owner.StartRoutine(Work("scaled", Wait.Seconds(0.1f)));
        var real = owner.StartRoutine(Work("real", Wait.RealSeconds(0.1f)));
        // Both have begun before any step, since starting a routine runs it up to its first yield.
        Assert.Equal(["scaled begun", "real begun"], events);

        engine.Advance(0.2f);

        Assert.True(real.Completed);
        Assert.True(scaled.IsRunning);
    }

    [Fact]
    public void Losing_its_owner_unwinds_a_routine_and_frees_whoever_awaits_it()
    {
        // The outer body yields another enumerator, which runs as part of the same routine,
        // whereas the waiter yields the routine itself and has no owner to lose.
        var nested = owner.StartRoutine(Work("outer", Work("inner", Wait.Seconds(9))));
        var waiter = Routine.Start(Work("waiter", nested));
        events.Clear();

        owner.SetActive(false);
        engine.Step();

        // The innermost finally block runs first. The waiter is then resumed and reaches its own
        // end, which is why it counts as completed and the routine it awaited does not.
        Assert.Equal(["inner ended", "outer ended", "waiter ended"], events);
        Assert.False(nested.Completed);
        Assert.True(waiter.Completed);
    }

    [Fact]
    public void A_routine_goes_on_in_the_frame_in_which_the_routine_it_awaits_ends()
    {
        // Like an exchange whose reply lands in the next frame.
        static IEnumerator Exchange()
        {
            yield return null;
        }
        IEnumerator Requests()
        {
            // Each exchange after the first starts once the chain is queued, so it is resumed after the chain.
            for (var index = 0; index < 3; index++)
                yield return owner.StartRoutine(Exchange());
        }
        var chain = owner.StartRoutine(Requests());

        // Three exchanges of one frame each fit into three steps only if the chain goes on in the
        // very frame in which an exchange ends.
        engine.Step(3);

        Assert.True(chain.Completed);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ends_alone()
    {
        engine.Log.Expect("broken");
        // The condition throws while it is being checked, not while the routine is being started.
        var failing = owner.StartRoutine(Work("failing", Wait.Until(() => throw new IOException("broken"))));
        var other = owner.StartRoutine(Work("other", null));
        engine.Step();

        Assert.Contains("failing ended", events);
        Assert.Contains(engine.Log.Lines, line => line.Contains("broken"));
        // IsOver tells that a routine has ended in whatever way; Completed is kept for one that
        // ran to its end.
        Assert.Equal((true, false, true), (failing.IsOver, failing.Completed, other.Completed));
    }

    [Fact]
    public void The_virtual_clock_waits_for_work_on_other_threads()
    {
        // The job takes 50 ms of real time, so to have its result after a single step the engine
        // must hold the virtual clock meanwhile.
        var job = Jobs.Run(async _ => await Task.Delay(50).ContinueWith(_ => 7));

        engine.Step();

        Assert.Equal(7, job.Result);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(30_000, true)]
    public void A_frame_that_may_wait_for_work_goes_on_through_a_chain_of_quick_jobs(
        int budgetMilliseconds,
        bool endsInOneFrame
    )
    {
        // With no budget the second job, which begins once the first has landed, is left for a
        // later frame; 30 s is ample for both. The budget is static, so the finally block puts it
        // back for other tests.
        Runtime.LandingBudget = TimeSpan.FromMilliseconds(budgetMilliseconds);
        try
        {
            var chain = Routine.Start(TwoJobs());

            engine.Step();

            Assert.Equal(endsInOneFrame, chain.Completed);
        }
        finally
        {
            Runtime.LandingBudget = TimeSpan.Zero;
        }
    }

    private static IEnumerator TwoJobs()
    {
        yield return Jobs.Run(() => 1);
        yield return Jobs.Run(() => 2);
    }

    /// <summary>
    /// The finally block also runs when the iterator is disposed or the wait throws, so an end is
    /// noted however the routine stops.
    /// </summary>
    private IEnumerator Work(string name, object? wait)
    {
        try
        {
            events.Add($"{name} begun");
            yield return wait;
        }
        finally
        {
            events.Add($"{name} ended");
        }
    }

    private sealed class Owner : Component;
}
