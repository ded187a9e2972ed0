using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orrisfall.Desktop;

/// <summary>The portrait window and its frame loop. The view keeps its shape, with bars where the window does not.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    public const string Title = "Orrisfall";

    // Leaves room for the title bar and a little air.
    private const float ShareOfDisplay = 0.9f;
    private const int SmallestHeight = 400;
    private const float UsualRefreshRate = 60;
    private const int MinimisedWaitMilliseconds = 500;

    // Left alone, the game draws as often as a film is shown, which keeps its figures moving smoothly and spares the
    // processor, which also does the drawing where there is no graphics card.
    private const float LeftAloneRate = 30;
    private const double LeftAloneAfterSeconds = 2;

    private readonly GlWindow window;
    private readonly GlRenderer renderer;
    private readonly KeptWindowCheck keptCheck;

    // The picture copied whole into the window in the frame before, if any.
    private Surface? copied;
    private readonly DrawList list = new();
    private readonly FrameMeter frames = new(Environment.GetEnvironmentVariable(FrameMeter.Variable));
    private readonly SceneScaler sceneScale = new(Environment.GetEnvironmentVariable(SceneScaler.Variable));
    private readonly HeapCompaction compaction = new();
    private readonly ScreenSleep screenSleep = new();
    private readonly HurriedFrames hurried = new();

    /// <summary>Where the game is within its scene: a change is a moment to give memory back.</summary>
    public Func<int> Place
    {
        set => compaction.Place = value;
    }

    /// <summary>The bottom left of the view, in the window's pixels.</summary>
    private (int Left, int Bottom) corner;
    private int pixelWidth;
    private int pixelHeight;

    public GameWindow()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // With this extension, a very short click arrives twice under a window manager that focuses on click.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        window = new GlWindow(
            Title,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        // Without a display the library falls back on a window that nobody can see, which only a benchmark asks for.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) == null)
            throw new StartFailure("No display was found.");
        renderer = new GlRenderer(window.Gl) { DrawsChangesOnly = true, SkipsUnseenTargets = true };
        compaction.Moved = renderer.Moved;
        keptCheck = new KeptWindowCheck(window.Gl);
        SDL_GL_SetSwapInterval(1);
        FitDisplay();
        FitView();
    }

    /// <summary>Whether the window shows bars beside or above and below the view, which the view does not paint.</summary>
    private bool HasBars => (Display.Width, Display.Height) != (pixelWidth, pixelHeight);

    private float PixelDensity => SDL_GetWindowPixelDensity(window.Handle);

    /// <summary>Shows the window and runs the started engine until it quits or the window is closed.</summary>
    public void Run()
    {
        using var speaker = Speaker.Open();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        SetIcon();
        SDL_ShowWindow(window.Handle);
        frames.Start();
        var lastFrame = Stopwatch.GetTimestamp();
        hurried.Drew(lastFrame);
        while (!Runtime.IsQuitRequested)
        {
            ReadEvents();
            if (Runtime.IsPaused)
            {
                SDL_WaitEventTimeout(null, MinimisedWaitMilliseconds);
                continue;
            }
            var now = Stopwatch.GetTimestamp();
            Runtime.Step((float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
            screenSleep.Follow();
            speaker?.Feed();
            lastFrame = now;
            if (Runtime.IsNextFrameHurried && hurried.Skips(now, FrameLength()))
                continue;
            Present();
            sceneScale.Measured(Stopwatch.GetElapsedTime(now).TotalMilliseconds, renderer.DrewInAreas);
            compaction.AfterFrame();
            hurried.Drew(Stopwatch.GetTimestamp());
            if (!Runtime.IsNextFrameHurried)
                RestUntilNextFrame(now);
        }
    }

    public void Dispose() => window.Dispose();

    /// <summary>Starts typing at an area of the view, beside which the input method shows its candidates, or stops.</summary>
    internal void SetTextInput(Rect? area)
    {
        if (area is not { } field)
        {
            SDL_StopTextInput(window.Handle);
            isComposing = false;
            return;
        }
        var density = PixelDensity;
        var place = new SDL_Rect
        {
            x = (int)((corner.Left + field.X) / density),
            y = (int)((pixelHeight - corner.Bottom - field.YMax) / density),
            w = (int)(field.Width / density),
            h = (int)(field.Height / density),
        };
        SDL_SetTextInputArea(window.Handle, &place, 0);
        SDL_StartTextInput(window.Handle);
    }

    // A second signal is left to end the process, in case the game hangs.
    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = !Runtime.IsQuitRequested;
        Runtime.Quit();
    }

    private void SetIcon()
    {
        if (Resources.Load<Engine.Texture>("window_icon") is not { Encoded.Length: > 0 } icon)
            return;
        var layout = new SKImageInfo(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(icon.Encoded, layout);
        var surface = SDL_CreateSurfaceFrom(
            icon.Width,
            icon.Height,
            SDL_PIXELFORMAT_RGBA32,
            bitmap.GetPixels(),
            bitmap.RowBytes
        );
        SDL_SetWindowIcon(window.Handle, surface);
        SDL_DestroySurface(surface);
    }

    private void FitDisplay()
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room))
            return;
        var natural = Display.DesignHeight * MathF.Max(1, SDL_GetDisplayContentScale(display));
        var height = (int)MathF.Min(natural, ShareOfDisplay * MathF.Min(room.h, HeightFor(room.w)));
        SDL_SetWindowMinimumSize(window.Handle, WidthFor(SmallestHeight), SmallestHeight);
        SDL_SetWindowSize(window.Handle, WidthFor(height), height);
        SDL_SetWindowPosition(window.Handle, room.x + (room.w - WidthFor(height)) / 2, room.y + (room.h - height) / 2);
    }

    private void FitView()
    {
        // Its buffers are new, and what they hold is not known.
        copied = null;
        renderer.LoseWindow();
        int width,
            height;
        SDL_GetWindowSizeInPixels(window.Handle, &width, &height);
        if (WidthFor(height) <= width)
            Display.Resize(WidthFor(height), height);
        else
            Display.Resize(width, HeightFor(width));
        (corner, pixelWidth, pixelHeight) = (
            ((width - Display.Width) / 2, (height - Display.Height) / 2),
            width,
            height
        );
    }

    private void Present()
    {
        var gl = window.Gl;
        renderer.SceneScale = sceneScale.Scale;
        keptCheck.Check(HasBars ? null : copied);
        renderer.DrawsIntoWindow = keptCheck.IsKept == true && !HasBars;
        var frame = renderer.Draw(list.Collect());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        copied = null;
        if (!renderer.DrewIntoWindow)
        {
            if (HasBars)
            {
                gl.ClearColor(0, 0, 0, 1);
                gl.Clear(ClearBufferMask.ColorBufferBit);
            }
            frame.CopyToWindow(corner.Left, corner.Bottom);
            copied = frame;
        }
        SDL_GL_SwapWindow(window.Handle);
        frames.Swapped();
    }

    // Not every driver waits for the display when it swaps, and the loop would then spin.
    private void RestUntilNextFrame(long frameStart)
    {
        var rest = FrameLength() - Stopwatch.GetElapsedTime(frameStart);
        if (rest > TimeSpan.Zero)
            SDL_DelayNS((ulong)rest.TotalNanoseconds);
    }

    /// <summary>How long a frame lasts at the display's rate, or at the slower rate of a window left alone.</summary>
    private TimeSpan FrameLength()
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window.Handle));
        var rate = mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        if (Stopwatch.GetElapsedTime(lastEvent).TotalSeconds > LeftAloneAfterSeconds)
            rate = MathF.Min(rate, LeftAloneRate);
        return TimeSpan.FromSeconds(1 / (rate + 1));
    }

    // Rounded so that the view is never narrower than the design, which would cut off its sides.
    private static int WidthFor(int height) =>
        (height * Display.DesignWidth + Display.DesignHeight - 1) / Display.DesignHeight;

    private static int HeightFor(int width) => width * Display.DesignHeight / Display.DesignWidth;
}
