/*
 * Sets the static sleep timeout to three values in turn, has one ScreenSleep follow each, and asks
 * SDL whether the screen saver may run.
 */
using Orrisfall.Desktop;
using static SDL.SDL3;

namespace Orrisfall.Tests;

public sealed class ScreenSleepTests
{
    [Fact]
    public void The_desktop_keeps_the_screen_lit_only_while_the_game_asks_it_never_to_sleep()
    {
        // The shared renderer is what starts the video system here, as the window does in a game.
        _ = OffscreenRenderer.Shared;
        var sleep = new ScreenSleep();
        try
        {
            // The 30 comes after NeverSleep, so the last pass shows the screen saver being allowed
            // again.
            foreach (
                var (timeout, allowed) in new[]
                {
                    (Display.SystemSetting, true),
                    (Display.NeverSleep, false),
                    (30, true),
                }
            )
            {
                Display.SleepTimeout = timeout;
                sleep.Follow();
                Assert.Equal(allowed, (bool)SDL_ScreenSaverEnabled());
            }
        }
        finally
        {
            // The timeout is static and outlives this test, even when an assertion fails.
            Display.SleepTimeout = Display.SystemSetting;
        }
    }
}
