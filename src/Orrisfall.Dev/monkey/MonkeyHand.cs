/*
 * Act draws one action, performs it through queued input or the driver, lets the game run for a
 * while and returns a short name for the trail of recent actions. Control taps go through
 * Reachable, which finds what a pointer could hit now, and a weighted draw that uses the counts in
 * tried. The caller owns that dictionary and may share it between hands, so the preference for
 * untried controls can outlast one game.
 */
namespace Orrisfall.Dev;

/// <summary>Chooses and performs one random action. It prefers controls that it has seldom tried, to get everywhere.</summary>
internal sealed class MonkeyHand(GameDriver game, Random random, Dictionary<string, int> tried)
{
    private static readonly string[] texts =
    [
        "",
        "Mika",
        "모험가",
        "たびびと",
        "[ff0000]x[-]",
        "{0}%s\\n,'\"",
        "😀",
        "0",
        "-1",
        "99999999999",
        new('W', 300),
    ];

    /// <summary>Returns what it did.</summary>
    public string Act()
    {
        // Arms are tested in order. While a text field has focus, rolls 0 to 49 type and the rest
        // tap a control. Otherwise 4 in 100 press back, 3 drag, 2 turn the wheel, 4 tap blindly
        // and 87 tap a control.
        var action = random.Next(100) switch
        {
            < 50 when TextInput.Focused != null => Type(),
            < 4 => Do("back", () => Input.QueueKey(Key.Escape)),
            < 7 => Do("drag", () => game.Drag(AnyPoint(), AnyPoint(), 0.2f, random.Next(2) * 0.7f)),
            < 9 => Do("wheel", () => game.Wheel(random.Next(-5, 6), AnyPoint())),
            < 13 => TapAnywhere(),
            _ => TapControl() ?? TapAnywhere(),
        };
        // A quick player does not wait for the last tap to take effect.
        if (random.Next(5) == 0)
            game.Step(2);
        else
            game.Settle();
        // One time in ten the game runs on for two seconds, so that slower changes also get to
        // happen between actions.
        game.Advance(random.Next(10) == 0 ? 2 : 0.1f);
        return action;
    }

    private static string Do(string name, Action action)
    {
        action();
        return name;
    }

    private string Type()
    {
        Input.QueueText(texts[random.Next(texts.Length)]);
        if (random.Next(2) == 0)
            Input.QueueKey(Key.Enter);
        return "type";
    }

    /// <summary>
    /// Measured from the centre in design units: a draw of 0.75 lies a quarter of the design size
    /// from the middle.
    /// </summary>
    private Vector2 AnyPoint() =>
        (new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * InterfaceRoot.DesignSize;

    private string TapAnywhere()
    {
        Touch(Display.Size / 2 + AnyPoint() * Display.Scale);
        return "somewhere";
    }

    /// <summary>
    /// Returns null when nothing can be hit, and Act then taps anywhere.
    /// </summary>
    private string? TapControl()
    {
        var targets = Reachable().ToList();
        if (targets.Count == 0)
            return null;
        // An untried control weighs 1, one tried once 1/2 and one tried nine times 1/10, so none
        // is ever ruled out.
        var (name, point) = random.PickWeighted(targets, target => 1.0 / (1 + tried.GetValueOrDefault(target.Name)));
        tried[name] = tried.GetValueOrDefault(name) + 1;
        Touch(point);
        return name;
    }

    private void Touch(Vector2 pixel)
    {
        Input.QueuePress(pixel);
        // One touch in fifteen is held for a second before its release, to reach what answers to a
        // long press.
        game.Advance(random.Next(15) == 0 ? 1 : 0);
        Input.QueueRelease(pixel);
    }

    /// <summary>
    /// Widgets are aimed at through their screen point, other objects one unit above their position
    /// through the main camera; without a camera they are skipped. The hit test then drops whatever
    /// is covered by something else. Objects with the same name in the same type of view share one
    /// count.
    /// </summary>
    private static IEnumerable<(string Name, Vector2 Point)> Reachable() =>
        from target in Scenes
            .FindAll<Component>()
            .Where(each => each is IClickHandler or IPressHandler or Collider)
            .Select(each => each.Object)
            .Distinct()
        let point = target.Get<Widget>() is { } widget
            ? Pointer.ScreenPointOf(widget)
            : Camera.Main?.WorldToScreenPoint(target.Position + Vector3.UnitY).XY()
        where point != null && Pointer.HitTest(point.Value) == target
        select ($"{target.GetInParents<View>()?.GetType().Name}.{target.Name}", point!.Value);
}
