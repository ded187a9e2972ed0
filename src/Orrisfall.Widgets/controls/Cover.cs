namespace Orrisfall.Widgets;

/// <summary>
/// The shade over something sold out or locked. A lock, which takes the taps or shows the lock's icon, hides the texts
/// of what it covers while it shows, so that only its own are read.
/// </summary>
public sealed class Cover : Component
{
    private readonly List<(Label Label, float Alpha)> hidden = [];

    /// <summary>True when it stands for a lock, rather than for a mark such as "Sold out".</summary>
    public bool IsLock =>
        Object.Get<Widget>() is { Hittable: true }
        || Object.GetAllInChildren<Sprite>().Any(sprite => sprite.SpriteName == Icon.Lock.SpriteName);

    /// <summary>The texts of what it lies on, its own left out.</summary>
    public IEnumerable<Label> CoveredTexts() =>
        Object.Parent?.GetAllInChildren<Label>(includeInactive: true).Where(label => !label.Object.IsUnder(Object))
        ?? [];

    protected override void OnEnable()
    {
        if (!IsLock)
            return;
        foreach (var label in CoveredTexts().Where(label => label.Alpha > 0))
        {
            hidden.Add((label, label.Alpha));
            label.Alpha = 0;
        }
    }

    protected override void OnDisable()
    {
        foreach (var (label, alpha) in hidden)
            if (label.IsAlive())
                label.Alpha = alpha;
        hidden.Clear();
    }
}
