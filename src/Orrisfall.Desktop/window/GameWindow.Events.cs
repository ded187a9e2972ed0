/*
 * Drains the SDL event queue once per pass of the frame loop and passes what it finds to the
 * engine as input, pauses, a new view size or a request to quit. Positions are converted from the
 * window's top left to the view's bottom left, using the corner and sizes that FitView keeps. Two
 * fields carry state onwards: isComposing holds back keys while an input method is at work, and
 * lastEvent lets FrameLength slow the loop when nothing happens.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Orrisfall.Desktop;

public sealed unsafe partial class GameWindow
{
    /// <summary>
    /// True while the input method shows unfinished text. SetTextInput also clears it when typing
    /// stops, or keys would stay blocked.
    /// </summary>
    private bool isComposing;
    private long lastEvent = Stopwatch.GetTimestamp();

    private void ReadEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
            // Any event counts, even one that Handle ignores, so moving the mouse is enough to
            // keep the full frame rate.
            lastEvent = Stopwatch.GetTimestamp();
        }
    }

    private void Handle(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Runtime.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                // While paused, the loop only waits for events, so the restoring event must still
                // be read here to start it again.
                Runtime.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                Runtime.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Done at once, so that positions later in the queue are converted with the new
                // size.
                FitView();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.QueueMove(ToView(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // A press outside the safe area is dropped, but a release is passed on wherever it
                // happens, so a drag that leaves the area still ends.
                if (ToView(next.button.x, next.button.y) is var point && Display.SafeArea.Contains(point))
                    Input.QueuePress(point);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.QueueRelease(ToView(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Input.QueueFingerDown((long)next.tfinger.fingerID, FingerToView(next.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Input.QueueFingerMove((long)next.tfinger.fingerID, FingerToView(next.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                var canceled = next.Type == SDL_EventType.SDL_EVENT_FINGER_CANCELED;
                Input.QueueFingerUp((long)next.tfinger.fingerID, FingerToView(next.tfinger), canceled);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.QueueWheel(next.wheel.y);
                break;
            // During composition, Enter or Backspace belongs to the input method and must not also
            // act on the game.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !isComposing && Meaning(next.key) is { } key:
                Input.QueueKey(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when !isComposing && Meaning(next.key) is { } key:
                Input.QueueKeyRelease(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // Finished text ends the composition, so keys count again from the next event.
                isComposing = false;
                Input.QueueText(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                var composition = next.edit.GetText() ?? "";
                // An empty composition means that it was cancelled or completed.
                isComposing = composition != "";
                Input.QueueComposition(composition);
                break;
        }
    }

    /// <summary>
    /// With a density of 2, a pixel height of 1600 and a corner at (100, 0), the point (150, 200)
    /// becomes (200, 1200). Points over the bars fall outside the view and may be negative.
    /// </summary>
    private Vector2 ToView(float x, float y) =>
        new(x * PixelDensity - corner.Left, pixelHeight - y * PixelDensity - corner.Bottom);

    /// <summary>A finger comes as a share of the window's width and height, from the top left.</summary>
    private Vector2 FingerToView(SDL_TouchFingerEvent finger) =>
        new(finger.x * pixelWidth - corner.Left, pixelHeight - finger.y * pixelHeight - corner.Bottom);

    /// <summary>
    /// Null for a key without a meaning here, which then matches no case in Handle. Plain V and C
    /// are among them, and reach the game as text instead.
    /// </summary>
    private static Key? Meaning(SDL_KeyboardEvent press)
    {
        // Either Control or the GUI key, which is Command on a Mac, makes a shortcut.
        var isShortcut = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        return press.key switch
        {
            // Holding the back key must not close one screen after another.
            SDL_Keycode.SDLK_ESCAPE when !press.repeat => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_KP_0 => Key.Keypad0,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_V when isShortcut => Key.Paste,
            SDL_Keycode.SDLK_C when isShortcut => Key.Copy,
            _ => null,
        };
    }
}
