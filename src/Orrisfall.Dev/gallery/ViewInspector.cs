using System.Text.RegularExpressions;

namespace Orrisfall.Dev;

/// <summary>Finds what a player would see as broken in the current frame.</summary>
public static partial class ViewInspector
{
    /// <summary>In interface units: less than this is rounding, or a shadow.</summary>
    private const float Tolerance = 3;

    public static List<string> Problems()
    {
        var visible = Scenes.FindAll<Widget>().Where(widget => Pointer.ScreenPointOf(widget) != null).ToList();
        var controls = Scenes.FindAll<Control>().Where(control => control.Widget.Hittable).ToList();
        return
        [
            .. visible
                .SelectMany(widget => ProblemsOf(widget).Select(problem => $"{Describe(widget)} {problem}"))
                .Concat(controls.Where(IsOffScreen).Select(control => $"{Describe(control)} is off screen"))
                .Concat(
                    visible.Where(RunsPastTheEdge).Select(widget => $"{Describe(widget)} runs past the screen's edge")
                )
                .Concat(Overlaps([.. controls.Where(IsInPlainView)]))
                .Concat(FloatingOverlaps([.. controls.Where(IsInPlainView)]))
                .Concat(ShowingThroughLocks())
                .Distinct(),
        ];
    }

    private static IEnumerable<string> ProblemsOf(Widget widget)
    {
        if (widget is Sprite { IsMissing: true } sprite)
            yield return $"lacks the sprite \"{sprite.SpriteName}\"";
        if (widget.Arrangement is { Overflow: > Tolerance } arrangement)
            yield return $"is {arrangement.Overflow:F0} units too small for its children";
        if (widget is not Label label)
            yield break;
        if (label.Overflows)
            yield return $"cuts its text \"{label.Text}\"";
        if (label.MissingGlyphs != "")
            yield return $"has no glyphs for \"{label.MissingGlyphs}\"";
        if (MissingKey().Match(label.Text) is { Success: true } key)
            yield return $"lacks the text \"{key.Value}\"";
        if (IsFixture(label))
            yield return $"shows the stand-in text \"{label.Text}\"";
    }

    /// <summary>Text that a view's set-up left where a player expects words: prose without a letter, or a stand-in.</summary>
    private static bool IsFixture(Label label) =>
        (label.Wraps && label.Text.Length > 0 && !label.Text.Any(char.IsLetter)) || StandIn().IsMatch(label.Text);

    /// <summary>
    /// The floating bubbles over the home's units and buildings, and the titles over a map, each as the area that it
    /// draws. The battle's numbers and bars pass each other by design, and are left out.
    /// </summary>
    private static List<(Component Bubble, Rect Area)> Bubbles() =>
        [
            .. Scenes
                .FindAll<View>()
                .Where(view => view is IFollowsWorld and not FloatingView && view.Object.IsActiveInHierarchy)
                .Select(view => (Bubble: (Component)view, Area: DrawnArea(view.Object)))
                .Where(bubble =>
                    bubble.Area is { IsEmpty: false } && IsUncovered(bubble.Bubble.Object, bubble.Area.Value)
                )
                .Select(bubble => (bubble.Bubble, bubble.Area!.Value)),
        ];

    private static Rect? DrawnArea(SceneObject root) =>
        DrawnParts(root)
            .Where(part => !IsSoftLight(part) && part is not Label { Text.Length: 0 })
            .Select(part => (Rect?)(part is Label label ? label.TextWorldRect : part.WorldRect))
            .Aggregate((Rect?)null, (area, rect) => area is { } known ? known.Union(rect!.Value) : rect);

    /// <summary>The pictures and texts under a root that are drawn on the screen now.</summary>
    private static IEnumerable<Widget> DrawnParts(SceneObject root) =>
        root.GetAllInChildren<Widget>()
            .Where(widget => widget is Sprite or Label or Picture && Pointer.ScreenPointOf(widget) != null);

    /// <summary>
    /// The rays or glow behind a prize or a portrait fade to nothing well inside their frame, and let what lies under
    /// them show through, so they crowd nothing.
    /// </summary>
    private static bool IsSoftLight(Widget widget) => widget is Sprite { SpriteName: Chrome.Rays or Chrome.Glow };

    /// <summary>A bubble that lies wholly under something else is not seen, so that it crowds nothing.</summary>
    private static bool IsUncovered(SceneObject bubble, Rect area)
    {
        var widget = bubble.Require<Widget>();
        if (widget.Panel?.Owner is not { } panel)
            return false;
        var camera = Camera.All.FirstOrDefault(each => each.Orthographic && each.Sees(panel.Object));
        if (camera is null)
            return false;
        var inner = area.Inflate(-2 * Tolerance);
        Vector2[] samples = [inner.Center, inner.Min, inner.Max, new(inner.X, inner.YMax), new(inner.XMax, inner.Y)];
        return samples
            .Select(point => camera.WorldToScreenPoint(new(point, 0)).XY())
            .Where(camera.PixelRect.Contains)
            .Any(point => Pointer.HitTest(point) is not { } hit || hit.IsUnder(bubble) || hit.Get<Widget>() == null);
    }

    private static IEnumerable<string> FloatingOverlaps(List<Control> controls)
    {
        var bubbles = Bubbles();
        foreach (var (first, index) in bubbles.Select((bubble, index) => (bubble, index)))
        {
            var area = first.Area.Inflate(-Tolerance);
            foreach (
                var second in bubbles
                    .Skip(index + 1)
                    .Where(other => other.Area.Inflate(-Tolerance).Overlaps(area) && !AreBothUnits(first, other))
            )
                yield return $"{Where(first)} overlaps the floating {Where(second)}";
            foreach (
                var control in controls.Where(control =>
                    control.Widget.WorldRect.Inflate(-Tolerance).Overlaps(area) && !IsDrawnOver(control, first.Bubble)
                )
            )
                yield return $"{Where(first)} floats over {Describe(control)}";
        }
    }

    /// <summary>
    /// A unit's icon stands over its own unit's head and is never moved aside, so the icons of units standing together
    /// cover each other as the units themselves do, until they walk apart. Only those two are let pass each other.
    /// </summary>
    private static bool AreBothUnits((Component Bubble, Rect Area) first, (Component Bubble, Rect Area) second) =>
        first.Bubble is WorldFloatingIcon && second.Bubble is WorldFloatingIcon;

    /// <summary>
    /// Whether a control is drawn after every part of a bubble that shows, as the header's buttons are after the map's
    /// titles: the bubble then passes under it, as a list's rows pass under what frames the list. Only what draws is
    /// weighed: a bubble's own frame may sit in the control's panel while its pictures are drawn in a panel beneath it.
    /// </summary>
    private static bool IsDrawnOver(Control control, Component bubble) =>
        control.Widget.Panel?.Owner is { } above
        && DrawnParts(bubble.Object)
            .All(part => part.Panel?.Owner is { } below && below != above && below.Depth < above.Depth);

    private static string Where((Component Bubble, Rect Area) bubble) =>
        $"{bubble.Bubble.GetType().Name} at ({bubble.Area.Center.X:F0}, {bubble.Area.Center.Y:F0})";

    /// <summary>The texts of a locked control that can still be read under, or over, its lock.</summary>
    private static IEnumerable<string> ShowingThroughLocks() =>
        from cover in Scenes.FindAll<Cover>()
        where cover.IsLock && cover.Get<Widget>() is { } shade && Pointer.ScreenPointOf(shade) != null
        let area = cover.Get<Widget>()!.WorldRect.Inflate(-Tolerance)
        from label in cover.CoveredTexts()
        where label.Text.Length > 0 && Pointer.ScreenPointOf(label) != null && label.WorldRect.Overlaps(area)
        select $"{Describe(label)} shows \"{label.Text}\" through the lock {Describe(cover)}";

    private static bool IsOffScreen(Control control)
    {
        var area = control.Widget.WorldRect;
        return !Moves(control)
            && Pointer.ScreenPointOf(control.Widget) != null
            && !(Screen.Contains(area.Min) && Screen.Contains(area.Max));
    }

    /// <summary>
    /// A text or a speech bubble of which the screen shows only a part, so that the player loses the end of it. What a
    /// list or a clipped panel cuts off is judged by the part that it lets show.
    /// </summary>
    private static bool RunsPastTheEdge(Widget widget)
    {
        if (widget is not (Label { Text.Length: > 0 } or Sprite { SpriteName: Chrome.Bubble }))
            return false;
        var look = InheritedLook.Above(widget.Object);
        look.Enter(widget.Get<Panel>(), widget);
        var area = look.Clip is { } clip ? widget.WorldRect.Intersect(clip) : widget.WorldRect;
        return !area.IsEmpty && !(Screen.Contains(area.Min) && Screen.Contains(area.Max));
    }

    private static Rect Screen => Rect.Around(Vector2.Zero, InterfaceRoot.DesignSize).Inflate(Tolerance);

    /// <summary>Rows of a list and marks that follow the world pass the edge, and each other, by design.</summary>
    private static bool Moves(Control control) =>
        control.Object.GetInParents<ScrollView>() != null || control.Object.GetInParents<IFollowsWorld>() != null;

    private static bool IsInPlainView(Control control) =>
        !Moves(control)
        && Pointer.ScreenPointOf(control.Widget) is { } point
        && Pointer.HitTest(point) == control.Object;

    private static IEnumerable<string> Overlaps(List<Control> controls) =>
        from first in controls.Index()
        from second in controls.Skip(first.Index + 1)
        let a = first.Item.Widget.WorldRect.Inflate(-Tolerance)
        let b = second.Widget.WorldRect.Inflate(-Tolerance)
        where a.Overlaps(b) && !Encloses(a, b) && !Encloses(b, a)
        where !first.Item.Object.IsUnder(second.Object) && !second.Object.IsUnder(first.Item.Object)
        select $"{Describe(first.Item)} overlaps {Describe(second)}";

    private static bool Encloses(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    private static string Describe(Component component) =>
        $"{component.Object.GetInParents<View>()?.GetType().Name ?? component.Object.Parent?.Name}.{component.Object.Name}";

    /// <summary>A key that no table has is shown as itself with a question mark.</summary>
    [GeneratedRegex(@"\b[a-z0-9]+(_[A-Za-z0-9]+)+(?=\?)")]
    private static partial Regex MissingKey();

    [GeneratedRegex(@"\b(lorem|ipsum|placeholder|dummy|fixme|todo|sample text|test text)\b", RegexOptions.IgnoreCase)]
    private static partial Regex StandIn();
}
