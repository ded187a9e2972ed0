namespace Orrisfall.Game;

/// <summary>
/// The name of a skill, which floats up from the combatant that uses it. Neighbours often strike at once, so a name
/// that would cover one already rising stands above it instead.
/// </summary>
[Template(Path)]
public sealed class SkillNameObject() : FloatingPop(new(Lift: 16, RiseSpeed: 18, FadeStart: 0.7f, End: 1.1f))
{
    private const string Path = "UI/Prefab/SkillNameObject";
    private const float Gap = 4;

    /// <summary>The names on screen, oldest first.</summary>
    private static readonly List<SkillNameObject> rising = [];

    private Label nameLabel = null!;

    public static void Create(Vector3 worldPosition, string skillName) =>
        Pop<SkillNameObject>(Path, worldPosition)?.nameLabel.Text = skillName;

    /// <summary>Where it stands among its neighbours, unswollen.</summary>
    public Rect Area
    {
        get
        {
            var rect = Object.Require<Widget>().LocalRect;
            var at = Object.LocalPosition;
            return rect with { X = rect.X + at.X, Y = rect.Y + at.Y };
        }
    }

    protected override Node Layout() => Kit.Band(Kit.Text(out nameLabel, TextStyle.Small)).Padding(26, 2);

    protected override void OnEnable()
    {
        base.OnEnable();
        rising.Add(this);
    }

    protected override void OnDisable()
    {
        rising.Remove(this);
        base.OnDisable();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        StandClear();
    }

    /// <summary>Rises above every older name that it would cover. They all rise alike, so once clear it stays so.</summary>
    private void StandClear()
    {
        foreach (var older in rising)
        {
            if (older == this)
                return;
            var (mine, theirs) = (Area, older.Area);
            if (!mine.IsEmpty && mine.Overlaps(theirs))
                Object.LocalPosition += Vector3.UnitY * (theirs.YMax + Gap - mine.Y);
        }
    }
}
