namespace Orrisfall.Dev;

// Real touches and keys. Each waits for the fades and requests that it sets off, as a player would.
public sealed partial class GameDriver
{
    /// <summary>How long a touch waits for its target to come within reach.</summary>
    private const float ReachSeconds = 8;

    /// <summary>
    /// Taps the widget of that name (a field's name, as a rule), scrolling to it if need be. It fails when the widget
    /// stays hidden, covered or blocked. <paramref name="index"/> counts among those that can be reached.
    /// </summary>
    public void Tap(string name, int times = 1, int index = 0)
    {
        for (var tap = 0; tap < times; tap++)
            TapScreen(Reach(() => Named(name), index, $"\"{name}\""));
    }

    /// <summary>Taps a widget, row or icon; or, with <paramref name="name"/>, the widget of that name inside it.</summary>
    public void Tap(Component target, string? name = null) => Tap(target.Object, name);

    public void Tap(SceneObject target, string? name = null) => TapScreen(Reach(target, name));

    /// <summary>Taps the control that shows a text.</summary>
    public void TapText(string text) =>
        TapScreen(
            Reach(
                () => VisibleLabels().Where(label => label.Text.Contains(text)).Select(label => label.Object),
                0,
                $"the text \"{text}\""
            )
        );

    /// <summary>Taps a point in interface units, from the centre.</summary>
    public void TapAt(float x, float y) => TapScreen(ToScreen(new(x, y)));

    /// <summary>Taps where the main camera shows a point of the world.</summary>
    public void TapWorld(Vector3 position) => TapScreen(Camera.Main!.WorldToScreenPoint(position).XY());

    public void TapScreen(Vector2 pixel) => HoldScreen(pixel, 0);

    /// <summary>Taps a widget twice a frame apart, as a quick finger does, before what the first tap began ends.</summary>
    public void DoubleTap(string name)
    {
        var pixel = Reach(() => Named(name), 0, $"\"{name}\"");
        Input.QueuePress(pixel);
        Input.QueueRelease(pixel);
        Advance(FrameSeconds);
        Input.QueuePress(pixel);
        Input.QueueRelease(pixel);
        Settle();
    }

    /// <summary>Taps a widget and runs frames for that long, without waiting for what the tap began.</summary>
    public void TapAndAdvance(string name, float seconds, int index = 0)
    {
        var pixel = Reach(() => Named(name), index, $"\"{name}\"");
        Input.QueuePress(pixel);
        Input.QueueRelease(pixel);
        Advance(seconds);
    }

    public void Hold(string name, float seconds, int index = 0, Action? meanwhile = null) =>
        HoldScreen(Reach(() => Named(name), index, $"\"{name}\""), seconds, meanwhile);

    /// <summary>Holds a widget down; <paramref name="meanwhile"/> runs just before the release.</summary>
    public void Hold(Component target, float seconds, Action? meanwhile = null) =>
        HoldScreen(Reach(target.Object, null), seconds, meanwhile);

    public void HoldScreen(Vector2 pixel, float seconds, Action? meanwhile = null)
    {
        Input.QueuePress(pixel);
        Advance(seconds);
        meanwhile?.Invoke();
        Input.QueueRelease(pixel);
        Settle();
    }

    /// <summary>Drags between two points in interface units, after holding still for <paramref name="holdSeconds"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f, float holdSeconds = 0)
    {
        var frames = Math.Max(2, MathX.RoundToInt(seconds / FrameSeconds));
        Input.QueuePress(ToScreen(from));
        Advance(holdSeconds);
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.QueueMove(ToScreen(Vector2.Lerp(from, to, frame / (float)frames)));
            Step();
        }
        Input.QueueRelease(ToScreen(to));
        Settle();
    }

    /// <summary>Turns the wheel over a point in interface units.</summary>
    public void Wheel(float notches, Vector2 at = default)
    {
        Input.QueueMove(ToScreen(at));
        Input.QueueWheel(notches);
        Advance(0.3f);
    }

    /// <summary>Taps a text field, clears it and types into it.</summary>
    public void Type(string field, string text)
    {
        Tap(field);
        Input.QueueKey(Key.End);
        foreach (var _ in TextInput.Focused?.Value ?? "")
            Input.QueueKey(Key.Backspace);
        Input.QueueText(text);
        Settle();
    }

    public void Back() => Press(Key.Escape);

    /// <summary>Presses a key and, once the game has taken the press, lets it go.</summary>
    public void Press(Key key)
    {
        Settle();
        Input.QueueKey(key);
        Settle();
        Input.QueueKeyRelease(key);
        Settle();
    }

    /// <summary>Holds a key down until <see cref="Release"/>.</summary>
    public void Hold(Key key)
    {
        Settle();
        Input.QueueKey(key);
        Settle();
    }

    public void Release(Key key)
    {
        Input.QueueKeyRelease(key);
        Settle();
    }

    /// <summary>Whether a touch on the widget of that name would reach it now.</summary>
    public bool CanTap(string name) => Named(name).Any(target => PointOn(target) != null);

    public bool CanTap(Component target, string name) =>
        target.Object.Tree().Any(each => each.Name == name && PointOn(each) != null);

    /// <summary>Runs frames until the input is used up and no overlay is busy, or a message box wants an answer.</summary>
    public void Settle()
    {
        const float LongestSeconds = 15;
        const int QuietFrames = 3;
        var quiet = 0;
        TryWaitUntil(() => (quiet = IsBusy ? 0 : quiet + 1) > QuietFrames, LongestSeconds);
    }

    private static bool IsBusy =>
        Input.HasQueuedEvents
        || UIPopupManager.IsInstanceExists && UIPopupManager.Instance.IsAnimating
        || LoadingOverlay.IsAnyBusy && !UIPopupManager.Instance.IsShow(PopupType.MsgBox);

    private static Vector2 ToScreen(Vector2 units) => Display.Size / 2 + units * Display.Scale;

    private static IEnumerable<SceneObject> Named(string name) =>
        Scenes.ActiveObjects().Where(each => each.Name == name);

    private Vector2 Reach(SceneObject target, string? name) =>
        Reach(
            () => name == null ? [target] : target.Tree().Where(each => each.Name == name),
            0,
            $"\"{name ?? target.Name}\""
        );

    private Vector2 Reach(Func<IEnumerable<SceneObject>> candidates, int index, string what)
    {
        Vector2? point = null;
        bool IsReached() =>
            (point = candidates().Select(PointOn).Where(each => each != null).ElementAtOrDefault(index)) != null;

        Settle();
        if (!IsReached() && candidates().LastOrDefault() is { } hidden)
            ScrollTo(hidden);
        if (TryWaitUntil(IsReached, ReachSeconds))
            return point!.Value;
        var cover = candidates().Select(Centre).OfType<Vector2>().Select(Pointer.HitTest).LastOrDefault();
        throw Failure(
            cover == null ? $"Cannot tap {what}: it is not shown." : $"Cannot tap {what}: {cover.Path} covers it."
        );
    }

    private void ScrollTo(SceneObject target)
    {
        if (target.GetInParents<ScrollView>() is not { } view)
            return;
        view.JumpTo(view.DistanceToCenter(target));
        Step();
    }

    private static Vector2? Centre(SceneObject target) =>
        target.GetInChildren<Widget>() is { } widget ? Pointer.ScreenPointOf(widget) : null;

    /// <summary>Where a touch reaches the object, something inside it, or the control that it is part of.</summary>
    private static Vector2? PointOn(SceneObject target) =>
        Centre(target) is { } point
        && Pointer.HitTest(point) is { } hit
        && (hit.IsUnder(target) || target.IsUnder(hit) && hit.Components.Any(component => component is IClickHandler))
            ? point
            : null;
}
