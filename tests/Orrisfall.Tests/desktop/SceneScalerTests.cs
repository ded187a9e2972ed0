using Orrisfall.Desktop;

namespace Orrisfall.Tests;

public sealed class SceneScalerTests
{
    [Theory]
    // Slow frames step down once a second's frames have been judged, one step at a time.
    [InlineData(null, new double[] { 45 }, 0.85f)]
    [InlineData(null, new double[] { 45, 45 }, 0.7f)]
    [InlineData(null, new double[] { 45, 45, 45 }, 0.7f)]
    // Fast frames do not take it above full size.
    [InlineData(null, new double[] { 10 }, 1f)]
    // Back up only where the larger picture would fit with room to spare: 25 ms at 0.7 would be about 37 at 0.85.
    [InlineData(null, new double[] { 45, 45, 25 }, 0.7f)]
    [InlineData(null, new double[] { 45, 45, 15, 15 }, 1f)]
    [InlineData(null, new double[] { 45, 20 }, 0.85f)]
    // Asked for, it holds its size whatever the frames take.
    [InlineData("full", new double[] { 45, 45 }, 1f)]
    [InlineData("0.75", new double[] { 10, 90 }, 0.75f)]
    public void The_world_is_drawn_smaller_only_while_frames_run_over_the_budget(
        string? asked,
        double[] seconds,
        float expected
    )
    {
        var scaler = new SceneScaler(asked);
        foreach (var milliseconds in seconds)
            for (var frame = 0; frame < 30; frame++)
                scaler.Measured(milliseconds);
        Assert.Equal(expected, scaler.Scale);
    }

    [Theory]
    // Frames drawn only where they changed, the same slow frames that would step down when drawn whole.
    [InlineData(null, new double[] { 45, 45 }, new[] { true, true }, 1f)]
    // Drawn smaller by whole frames, it goes back to full size after three seconds in a row of frames drawn in areas
    // that fit with room to spare, as they would at full size: 25 ms at 0.7, which whole frames would not trust.
    [InlineData(null, new double[] { 45, 45, 25, 25 }, new[] { false, false, true, true }, 0.7f)]
    [InlineData(null, new double[] { 45, 45, 25, 25, 25 }, new[] { false, false, true, true, true }, 1f)]
    [InlineData(null, new double[] { 45, 20, 20, 20 }, new[] { false, true, true, true }, 1f)]
    [InlineData(null, new double[] { 45, 45, 40, 40, 40 }, new[] { false, false, true, true, true }, 0.7f)]
    // Where they do not fit at the smaller size, a few more such seconds try full size, as below.
    [InlineData(
        null,
        new double[] { 45, 45, 40, 40, 40, 40, 40 },
        new[] { false, false, true, true, true, true, true },
        1f
    )]
    // A view that mixes both kinds keeps the size that its whole frames call for.
    [InlineData(null, new double[] { 45, 25, 25, 45, 25, 25 }, new[] { false, true, true, false, true, true }, 0.7f)]
    // And drawn whole again, slow frames step down as before.
    [InlineData(null, new double[] { 45, 45, 45 }, new[] { true, false, false }, 0.7f)]
    // Asked for, it holds its size.
    [InlineData("0.75", new double[] { 45 }, new[] { true }, 0.75f)]
    public void Frames_drawn_only_where_they_changed_keep_the_world_at_full_size(
        string? asked,
        double[] seconds,
        bool[] inAreas,
        float expected
    )
    {
        var scaler = new SceneScaler(asked);
        for (var second = 0; second < seconds.Length; second++)
        for (var frame = 0; frame < 30; frame++)
            scaler.Measured(seconds[second], drawnInAreas: inAreas[second] && frame % 5 != 0);
        Assert.Equal(expected, scaler.Scale);
    }

    [Fact]
    public void A_few_slow_frames_among_many_quick_ones_keep_the_full_size()
    {
        var scaler = new SceneScaler();
        for (var frame = 0; frame < 300; frame++)
            scaler.Measured(frame % 3 == 0 ? 80 : 20);
        Assert.Equal(1f, scaler.Scale);
    }

    [Theory]
    // Sent smaller by a slow way in, a view drawn in areas whose frames cost less at full size, but not less than the
    // room to go up asks for at the smaller size, goes back to full size within a few seconds and stays there.
    [InlineData(20, 30, 0, 1f, 110, 120)]
    // Where its frames cost more at full size, it keeps the smaller size but for a few tries, ever further apart.
    [InlineData(40, 30, 0, 0.7f, 1, 6)]
    // And it tries again later, so that once the machine is quieter it goes back to full size.
    [InlineData(40, 30, 60, 1f, 40, 120)]
    public void A_view_drawn_in_areas_keeps_whichever_size_costs_it_less(
        double atFull,
        double smaller,
        int quieterAfter,
        float expected,
        int fewestSecondsAtFull,
        int mostSecondsAtFull
    )
    {
        var scaler = new SceneScaler();
        for (var second = 0; second < 2; second++)
            Second(scaler, 45, inAreas: false);
        Assert.Equal(0.7f, scaler.Scale);
        var secondsAtFull = 0;
        for (var second = 0; second < 120; second++)
        {
            var full = quieterAfter > 0 && second >= quieterAfter ? 20 : atFull;
            secondsAtFull += scaler.Scale == 1 ? 1 : 0;
            Second(scaler, scaler.Scale == 1 ? full : smaller, inAreas: true);
        }
        Assert.Equal(expected, scaler.Scale);
        Assert.InRange(secondsAtFull, fewestSecondsAtFull, mostSecondsAtFull);
    }

    [Fact]
    public void A_battle_whose_camera_moves_now_and_then_is_seldom_tried_at_full_size()
    {
        // Drawn whole while its camera moves, it needs the smallest size; drawn in areas between, full size would cost
        // less, but trying it sends the next moves' frames over the budget.
        var scaler = new SceneScaler();
        var (slowSeconds, wholeSeconds) = (0, 0);
        for (var second = 0; second < 240; second++)
        {
            var moving = second % 8 < 2;
            if (moving)
            {
                // Counted at the size that the second is drawn at.
                slowSeconds += scaler.Scale > 0.7f ? 1 : 0;
                wholeSeconds++;
                Second(
                    scaler,
                    scaler.Scale == 1 ? 45
                        : scaler.Scale > 0.7f ? 35
                        : 25,
                    inAreas: false
                );
            }
            else
                Second(scaler, scaler.Scale == 1 ? 20 : 30, inAreas: true);
        }
        // The first move steps down from full size over two seconds, as it always has; after that a try costs one, and
        // they come two minutes apart.
        Assert.Equal(60, wholeSeconds);
        Assert.InRange(slowSeconds, 0, 4);
    }

    [Theory]
    // The home left alone: drawn in areas at full size, then a long follow of a walking unit drawn whole, which sends
    // the world smaller, then drawn in areas again, where full size costs less than the smaller one. The follow may
    // begin while a try at full size is still watched.
    [InlineData(30)]
    [InlineData(4)]
    public void A_view_drawn_in_areas_again_after_a_long_spell_drawn_whole_goes_back_to_full_size(int followAfter)
    {
        var scaler = new SceneScaler();
        for (var second = 0; second < 2; second++)
            Second(scaler, 45, inAreas: false);
        for (var second = 0; second < 8 && scaler.Scale < 1; second++)
            Second(scaler, 30, inAreas: true);
        Assert.Equal(1f, scaler.Scale);
        for (var second = 0; second < followAfter; second++)
            Second(scaler, 20, inAreas: true);
        for (var second = 0; second < 60; second++)
            Second(
                scaler,
                scaler.Scale == 1 ? 40
                    : scaler.Scale > 0.7f ? 32
                    : 25,
                inAreas: false
            );
        Assert.True(scaler.Scale < 1);
        var secondsSmaller = 0;
        for (var second = 0; second < 30; second++)
        {
            secondsSmaller += scaler.Scale < 1 ? 1 : 0;
            Second(scaler, scaler.Scale == 1 ? 20 : 30, inAreas: true);
        }
        Assert.Equal(1f, scaler.Scale);
        Assert.InRange(secondsSmaller, 0, 6);
    }

    private static void Second(SceneScaler scaler, double milliseconds, bool inAreas)
    {
        for (var frame = 0; frame < 30; frame++)
            scaler.Measured(milliseconds, drawnInAreas: inAreas && frame % 5 != 0);
    }
}
