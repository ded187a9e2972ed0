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

    [Fact]
    public void A_few_slow_frames_among_many_quick_ones_keep_the_full_size()
    {
        var scaler = new SceneScaler();
        for (var frame = 0; frame < 300; frame++)
            scaler.Measured(frame % 3 == 0 ? 80 : 20);
        Assert.Equal(1f, scaler.Scale);
    }
}
