namespace Orrisfall.Engine;

/// <summary>The keys that the game and its text fields react to. Shortcuts arrive as their meaning.</summary>
public enum Key
{
    /// <summary>Also the back key.</summary>
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
    Copy,
    Keypad0,
}

/// <summary>
/// This frame's pointer, fingers, keys and typed text. The host queues events as they come, and each frame takes them
/// up to the next press or release, so that a press and a release inside one frame are still seen as a tap. A finger
/// that lands or lifts waits for the next frame only when the same finger has already landed or lifted in this one.
/// </summary>
public static class Input
{
    private static readonly Queue<Event> queue = new();
    private static readonly List<Key> keys = [];
    private static readonly List<Key> releasedKeys = [];
    private static readonly List<Touch> touches = [];

    private enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        Key,
        KeyUp,
        Text,
        Composition,
        FingerDown,
        FingerMove,
        FingerUp,
        FingerCancel,
    }

    /// <summary>In view pixels, from the bottom left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static Vector2 PointerDelta { get; private set; }

    /// <summary>True from the frame of the press to the frame before the release.</summary>
    public static bool PointerHeld { get; private set; }

    public static bool PointerPressed { get; private set; }
    public static bool PointerReleased { get; private set; }

    /// <summary>The fingers on a touch screen, in the order they landed, with those lifted in this frame.</summary>
    public static IReadOnlyList<Touch> Touches => touches;

    /// <summary>Notches turned this frame; positive is away from the user.</summary>
    public static float Wheel { get; private set; }

    /// <summary>Keys that went down or repeated this frame. They come after <see cref="TypedText"/>.</summary>
    public static IReadOnlyList<Key> Keys => keys;

    /// <summary>Keys that came up this frame.</summary>
    public static IReadOnlyList<Key> ReleasedKeys => releasedKeys;

    public static string TypedText { get; private set; } = "";

    /// <summary>What the input method is still composing.</summary>
    public static string Composition { get; private set; } = "";

    public static bool HasQueuedEvents => queue.Count > 0;

    public static bool WasPressed(Key key) => keys.Contains(key);

    public static bool WasReleased(Key key) => releasedKeys.Contains(key);

    /// <summary>Takes this frame's press of <paramref name="key"/>, so that only one listener acts on it.</summary>
    public static bool Consume(Key key) => keys.Remove(key);

    public static void QueueMove(Vector2 position) => queue.Enqueue(new(Kind.Move, position));

    public static void QueuePress(Vector2 position) => queue.Enqueue(new(Kind.Press, position));

    public static void QueueRelease(Vector2 position) => queue.Enqueue(new(Kind.Release, position));

    public static void QueueWheel(float notches) => queue.Enqueue(new(Kind.Wheel, new(0, notches)));

    public static void QueueFingerDown(long finger, Vector2 position) =>
        queue.Enqueue(new(Kind.FingerDown, position, Finger: finger));

    public static void QueueFingerMove(long finger, Vector2 position) =>
        queue.Enqueue(new(Kind.FingerMove, position, Finger: finger));

    /// <param name="canceled">The system took the finger away, instead of the player lifting it.</param>
    public static void QueueFingerUp(long finger, Vector2 position, bool canceled = false) =>
        queue.Enqueue(new(canceled ? Kind.FingerCancel : Kind.FingerUp, position, Finger: finger));

    public static void QueueKey(Key key) => queue.Enqueue(new(Kind.Key, Key: key));

    public static void QueueKeyRelease(Key key) => queue.Enqueue(new(Kind.KeyUp, Key: key));

    public static void QueueText(string text) => queue.Enqueue(new(Kind.Text, Text: text));

    public static void QueueComposition(string text) => queue.Enqueue(new(Kind.Composition, Text: text));

    internal static void BeginFrame()
    {
        var before = PointerPosition;
        PointerPressed = PointerReleased = false;
        Wheel = 0;
        TypedText = "";
        keys.Clear();
        releasedKeys.Clear();
        touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary };
        while (queue.TryPeek(out var next) && !ChangedThisFrame(next))
        {
            queue.Dequeue();
            if (!Apply(next))
                break;
        }
        PointerDelta = PointerPressed ? Vector2.Zero : PointerPosition - before;
    }

    /// <summary>False when the frame must see this event before any later one.</summary>
    private static bool Apply(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Move:
                PointerPosition = next.Position;
                return true;
            case Kind.Press:
                PointerPosition = next.Position;
                PointerPressed = PointerHeld = true;
                return false;
            case Kind.Release:
                PointerPosition = next.Position;
                (PointerReleased, PointerHeld) = (PointerHeld, false);
                return false;
            case Kind.Wheel:
                Wheel += next.Position.Y;
                return true;
            case Kind.Key:
                keys.Add(next.Key);
                return false;
            case Kind.KeyUp:
                releasedKeys.Add(next.Key);
                return true;
            case Kind.FingerDown:
                touches.RemoveAll(touch => touch.FingerId == next.Finger);
                touches.Add(new(next.Finger, next.Position, TouchPhase.Began));
                return true;
            case Kind.FingerMove or Kind.FingerUp or Kind.FingerCancel:
                MoveFinger(next);
                return true;
            case Kind.Text:
                TypedText += next.Text;
                Composition = "";
                return true;
            default:
                Composition = next.Text;
                return true;
        }
    }

    /// <summary>Whether the event would land or lift a finger that has already done so in this frame.</summary>
    private static bool ChangedThisFrame(Event next) =>
        next.Kind is Kind.FingerDown or Kind.FingerUp or Kind.FingerCancel
        && touches.Exists(touch =>
            touch.FingerId == next.Finger && touch.Phase is not (TouchPhase.Moved or TouchPhase.Stationary)
        );

    private static void MoveFinger(Event next)
    {
        var at = touches.FindIndex(touch => touch.FingerId == next.Finger);
        if (at < 0)
            return;
        var phase = next.Kind switch
        {
            Kind.FingerUp => TouchPhase.Ended,
            Kind.FingerCancel => TouchPhase.Canceled,
            _ => touches[at].Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved,
        };
        touches[at] = touches[at] with { Position = next.Position, Phase = phase };
    }

    [ShutdownHook]
    private static void Reset()
    {
        queue.Clear();
        touches.Clear();
        PointerHeld = false;
        PointerPosition = Vector2.Zero;
        Composition = "";
        BeginFrame();
    }

    private readonly record struct Event(
        Kind Kind,
        Vector2 Position = default,
        Key Key = default,
        string Text = "",
        long Finger = 0
    );
}
