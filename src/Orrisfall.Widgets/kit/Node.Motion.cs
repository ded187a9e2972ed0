/*
 * Each public method creates a tween with only its start or end value set, and Play fills in the
 * timing and adds it to the node's object. Looping back-and-forth motions go through Sway first.
 */
namespace Orrisfall.Widgets;

// Ready-made tweens, which start over each time the object is shown. Reach one with Out<Tween>.
public sealed partial class Node
{
    public Node FadeIn(float delay = 0, float duration = 0.25f) =>
        Play(new AlphaTween { From = 0 }, duration, delay, Easing.Linear);

    /// <summary>
    /// The z scale stays at 1, so only width and height grow from nothing.
    /// </summary>
    public Node PopIn(float delay = 0, float duration = 0.35f) =>
        Play(new ScaleTween { From = new(0, 0, 1) }, duration, delay, Easing.Overshoot);

    /// <summary>Glides to its place from an offset.</summary>
    public Node SlideIn(float fromX, float fromY, float delay = 0, float duration = 0.35f) =>
        Play(new OffsetTween { From = new(fromX, fromY) }, duration, delay, Easing.Out);

    public Node Pulse(float scale = 1.1f, float duration = 0.6f) =>
        Sway(new ScaleTween { To = new(scale, scale, 1) }, duration);

    public Node Blink(float duration = 0.7f) => Sway(new AlphaTween { To = 0.3f }, duration);

    public Node Bob(float x = 0, float y = 8, float duration = 0.6f) =>
        Sway(new OffsetTween { To = new(x, y), InWholePixels = true }, duration);

    /// <summary>Turns clockwise for ever.</summary>
    public Node Spin(float secondsPerTurn = 8) =>
        Play(new RotationTween { To = -360, Repeat = TweenRepeat.Loop }, secondsPerTurn, 0, Easing.Linear);

    private Node Sway(Tween tween, float duration)
    {
        // Play leaves Repeat alone, so the mode set here survives, as does the Loop that Spin
        // sets.
        tween.Repeat = TweenRepeat.PingPong;
        return Play(tween, duration, 0, Easing.InOut);
    }

    private Node Play(Tween tween, float duration, float delay, Easing easing)
    {
        (tween.Duration, tween.Delay, tween.Easing, tween.ReplaysOnEnable) = (duration, delay, easing, true);
        // Every call adds another component, so chained motions run side by side and Out<Tween>
        // hands out only the first.
        return Add(tween);
    }
}
