namespace Orrisfall.Widgets;

/// <summary>Brings sizes and places up to date. It runs by itself every frame, and does work only where something changed.</summary>
public static class Reflow
{
    /// <summary>Its place among the late updates: after all ordinary code.</summary>
    public const int UpdateOrder = 10_000;

    /// <summary>Re-flows the layout that <paramref name="target"/> is part of at once, for code that is about to read a size.</summary>
    public static void Now(SceneObject target)
    {
        if (target.Parent?.Get<Widget>() is not null || target.Parent?.Get<ScrollView>() is not null)
            Now(target.Parent!);
        else
            Subtree(target);
        if (target.IsActive)
            return;
        // Its container leaves a hidden widget out, so it gets the nearest thing to the size that it will have.
        Subtree(target);
        if (target.Get<Widget>() is { IsDirty: true, Container: { } container } hidden)
            hidden.Resize(hidden.Measure(container.Width));
    }

    internal static void Subtree(SceneObject target)
    {
        for (var index = 0; index < target.Children.Count; index++)
            if (target.Children[index].IsActive)
                Subtree(target.Children[index]);

        if (target.Get<Widget>() is not { } widget)
            return;
        if (widget.Arrangement?.Sync(target) ?? false)
            widget.Invalidate();
        if (widget.IsDirty && widget.Container is null)
            widget.Resize(SizeOfRoot(widget));
    }

    private static Vector2 SizeOfRoot(Widget root) =>
        root.Rules is { Width: null, Height: null } && root.Get<Panel>() is { } panel
            ? panel.Region.Size
            : root.Measure();
}
