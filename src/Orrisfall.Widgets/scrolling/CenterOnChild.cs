namespace Orrisfall.Widgets;

/// <summary>On the content of a scroll view: brings the nearest of its children to the middle, as pages of a carousel.</summary>
public sealed class CenterOnChild : Component
{
    /// <summary>How far ahead a flick is followed to choose the child, in seconds of its momentum.</summary>
    private const float FlickSeconds = 0.2f;

    public float SpringStrength { get; set; } = 9;

    /// <summary>Off leaves it to other code to call <see cref="Recenter"/> after a drag.</summary>
    public bool CentersAfterDrag { get; set; } = true;

    public SceneObject? Centered { get; private set; }

    /// <summary>Runs when a child has been chosen, before the view has arrived.</summary>
    public Action<SceneObject>? Chosen { get; set; }

    private ScrollView View => Object.GetInParents<ScrollView>()!;

    public void Recenter()
    {
        var heading = View.Distance + View.Momentum * FlickSeconds;
        var shown = Object.Children.Where(child => child.IsActive);
        if (shown.MinBy(child => Math.Abs(View.DistanceToCenter(child) - heading)) is { } nearest)
            CenterOn(nearest);
    }

    public void CenterOn(SceneObject child)
    {
        Centered = child;
        View.SpringTo(View.DistanceToCenter(child), SpringStrength);
        Chosen?.Invoke(child);
    }

    protected override void OnCreate() =>
        View.DragFinished += () =>
        {
            if (CentersAfterDrag && Enabled)
                Recenter();
        };
}
