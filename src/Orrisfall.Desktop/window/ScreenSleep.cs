using static SDL.SDL3;

namespace Orrisfall.Desktop;

/// <summary>
/// Asks the desktop not to blank the screen while the game wants it lit, and lets it do so otherwise. The desktop
/// has no time-out of its own for one program, so any other setting is left to the desktop.
/// </summary>
public sealed class ScreenSleep
{
    private bool? keptAwake;

    /// <summary>Passes a change of <see cref="Display.SleepTimeout"/> on to the desktop. Cheap to call every frame.</summary>
    public void Follow()
    {
        var awake = Display.SleepTimeout == Display.NeverSleep;
        if (keptAwake == awake)
            return;
        keptAwake = awake;
        if (awake)
            SDL_DisableScreenSaver();
        else
            SDL_EnableScreenSaver();
    }
}
