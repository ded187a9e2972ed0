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
                .Concat(Overlaps([.. controls.Where(IsInPlainView)]))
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
    }

    private static bool IsOffScreen(Control control)
    {
        var screen = Rect.Around(Vector2.Zero, InterfaceRoot.DesignSize).Inflate(Tolerance);
        var area = control.Widget.WorldRect;
        return !Moves(control)
            && Pointer.ScreenPointOf(control.Widget) != null
            && !(screen.Contains(area.Min) && screen.Contains(area.Max));
    }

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
}
