/*
 * Drives the pacing of hurried frames with made-up clock values in Stopwatch ticks, so no test
 * waits and no result hangs on the machine's speed.
 */
using System.Diagnostics;
using Orrisfall.Desktop;

namespace Orrisfall.Tests;

public sealed class HurriedFramesTests
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1 / 61.0);

    [Fact]
    public void Work_that_hurries_its_frames_runs_between_draws_that_each_take_longer_than_a_frame()
    {
        // As the window runs them: a step of 1 ms a frame, and each frame that is drawn takes 40 ms more.
        var (pacing, clock, drawn) = (new HurriedFrames(), 0L, 0);
        pacing.Drew(clock);
        const int Frames = 127;
        for (var frame = 0; frame < Frames; frame++)
        {
            clock += Ticks(1);
            if (pacing.Skips(clock, FrameLength))
                continue;
            clock += Ticks(40);
            pacing.Drew(clock);
            drawn++;
        }

        // With a frame of about 16.4 ms, 16 steps after a draw are skipped and the 17th is drawn,
        // so 127 frames give 7 draws and end at 127 + 7 * 40 = 407 ms.
        Assert.InRange(drawn, 2, Frames / 10);
        Assert.InRange(clock, Ticks(Frames), Ticks(Frames * 5));
    }

    [Fact]
    public void A_hurried_frame_is_drawn_once_a_frame_has_passed_since_the_last_draw_ended()
    {
        var pacing = new HurriedFrames();
        pacing.Drew(Ticks(100));

        Assert.True(pacing.Skips(Ticks(110), FrameLength));
        Assert.False(pacing.Skips(Ticks(117), FrameLength));
    }

    private static long Ticks(double milliseconds) => (long)(milliseconds * Stopwatch.Frequency / 1000);
}
