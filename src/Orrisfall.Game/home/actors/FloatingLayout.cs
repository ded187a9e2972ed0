namespace Orrisfall.Game;

/// <summary>
/// Keeps the bubbles that float over the home's buildings clear of each other, of the home's controls and of what floats
/// over the units. A unit's icon always stands where the unit puts it, in sight, and is never moved: the buildings'
/// bubbles make way. Each of those stands over its building; where that place is taken, it moves a little aside, and
/// where no place near is free, it waits out of sight until one is. What a pick-up gave comes first, and may cover a
/// unit's icon for its moment. It runs every frame, so it allocates nothing.
/// </summary>
public sealed class FloatingLayout : Component
{
    /// <summary>After every bubble has placed itself over its owner, before the interface is laid out.</summary>
    private const int AfterTheBubbles = 100;

    /// <summary>Frames between two looks at where the controls are, which move only when a menu opens or folds.</summary>
    private const int ControlsEvery = 30;

    /// <summary>The turn of what a pick-up gave, which comes first.</summary>
    public const int GainRank = 0;

    /// <summary>Interface units of air kept between two bubbles.</summary>
    private const float Gap = 10;

    /// <summary>The places tried, nearest first: over the owner, then a step up or to either side.</summary>
    private static readonly Vector2[] Steps =
    [
        new(0, 0),
        new(0, 30),
        new(-44, 0),
        new(44, 0),
        new(-44, 30),
        new(44, 30),
        new(0, 60),
        new(-88, 0),
        new(88, 0),
    ];

    private static readonly List<Widget> drawn = [];

    private readonly Dictionary<Component, Vector2> chosen = [];
    private readonly List<Component> gone = [];
    private readonly List<Rect> controls = [];
    private readonly List<Rect> taken = [];
    private readonly List<Bubble> bubbles = [];
    private readonly List<WorldFloatingIcon> units = [];
    private readonly List<FacilityFloatingIcon> facilities = [];
    private readonly List<Widget> widgets = [];
    private SceneObject[] keepClearOf = [];
    private Rect? screen;
    private int frames;

    protected override int UpdateOrder => AfterTheBubbles;

    /// <summary>
    /// Names the parts of the screen that take no taps but must not be covered, such as a speech balloon; what each
    /// draws is kept clear, not the room that it may fill.
    /// </summary>
    public void KeepClearOf(params SceneObject[] parts) => keepClearOf = parts;

    /// <summary>Where the drawn parts under <paramref name="part"/> lie, or null when none shows.</summary>
    public static Rect? DrawnArea(SceneObject part)
    {
        if (!part.IsActiveInHierarchy)
            return null;
        drawn.Clear();
        part.Collect(drawn);
        Rect? area = null;
        foreach (var widget in drawn)
            if (widget is Sprite or Label or Picture && widget.Size.X > 0 && widget.Size.Y > 0)
                area = area is { } known ? known.Union(widget.WorldRect) : widget.WorldRect;
        return area;
    }

    /// <summary>
    /// Where a part will lie once it has popped in: its own frame at full size, so that a bubble that is still growing
    /// is given the room that it is about to take.
    /// </summary>
    public static Rect? SettledArea(SceneObject part)
    {
        if (!part.IsActiveInHierarchy || part.Get<Widget>() is not { } widget)
            return null;
        var (at, frame) = (part.Position, widget.LocalRect);
        return new Rect(at.X + frame.X, at.Y + frame.Y, frame.Width, frame.Height);
    }

    /// <summary>
    /// How far to move an area so that it lies inside a region. One too wide for it keeps its left edge in, and one too
    /// tall its top, where a text begins.
    /// </summary>
    public static Vector2 ShiftInside(Rect area, Rect region) =>
        new(
            Along(area.X, area.XMax, region.X, region.XMax, true),
            Along(area.Y, area.YMax, region.Y, region.YMax, false)
        );

    private static float Along(float low, float high, float min, float max, bool keepsLow) =>
        high - low > max - min ? (keepsLow ? min - low : max - high)
        : low < min ? min - low
        : high > max ? max - high
        : 0;

    /// <summary>How far, added over its four edges, an area runs past a region.</summary>
    private static float Overhang(Rect area, Rect region) =>
        Math.Max(0, region.X - area.X)
        + Math.Max(0, area.XMax - region.XMax)
        + Math.Max(0, region.Y - area.Y)
        + Math.Max(0, area.YMax - region.YMax);

    protected override void OnLateUpdate()
    {
        FindBubbles();
        foreach (var icon in units)
            Show(icon, true);
        if (TutorialDataProcess.IsPending)
        {
            // The lessons point at bubbles where their owners stand.
            foreach (var bubble in bubbles)
                Show(bubble.Owner, true);
            return;
        }
        if (frames++ % ControlsEvery == 0)
        {
            FindControls();
            Forget();
        }
        screen = UIMainRoot.Instance?.SafeRegion;
        taken.Clear();
        taken.AddRange(controls);
        foreach (var part in keepClearOf)
            if (DrawnArea(part) is { } area)
                taken.Add(area);
        SortByTurn();
        var unitsPlaced = false;
        foreach (var bubble in bubbles)
        {
            // What a pick-up gave is up for a moment only: it is placed before the units' icons, which it may cover,
            // so that a pay-out is not kept out of sight for them.
            if (!unitsPlaced && bubble.Rank > GainRank)
                unitsPlaced = TakeUnitsRoom();
            Place(bubble);
        }
    }

    /// <summary>
    /// What floats over the units, their portraits, speech and rising fealty labels, stands where the units put it; the
    /// buildings' bubbles are placed around it. Icons of units standing together may cover each other.
    /// </summary>
    private bool TakeUnitsRoom()
    {
        foreach (var icon in units)
        {
            if (icon.Footprint() is { } area)
                taken.Add(area.Inflate(Gap / 2));
            if (icon.FealtyRoom() is { } room)
                taken.Add(room.Inflate(Gap / 2));
        }
        return true;
    }

    /// <summary>A stable insertion sort: the bubbles are few, and a sort by a delegate would allocate.</summary>
    private void SortByTurn()
    {
        for (var next = 1; next < bubbles.Count; next++)
        {
            var moving = bubbles[next];
            var at = next;
            for (; at > 0 && Bubble.Order.Compare(bubbles[at - 1], moving) > 0; at--)
                bubbles[at] = bubbles[at - 1];
            bubbles[at] = moving;
        }
    }

    private void Place(Bubble bubble)
    {
        if (chosen.TryGetValue(bubble.Owner, out var last) && TryPlace(bubble, last))
            return;
        foreach (var step in Steps)
            if (TryPlace(bubble, step))
                return;
        chosen.Remove(bubble.Owner);
        Show(bubble.Owner, false);
    }

    private bool TryPlace(Bubble bubble, Vector2 step)
    {
        var area = new Rect(bubble.Area.X + step.X, bubble.Area.Y + step.Y, bubble.Area.Width, bubble.Area.Height);
        // A step aside never takes a bubble further off the screen than its owner has it, as speech kept whole would be cut.
        if (screen is { } region && Overhang(area, region) > Overhang(bubble.Area, region) + Gap / 2)
            return false;
        area = area.Inflate(Gap / 2);
        foreach (var other in taken)
            if (area.Overlaps(other))
                return false;
        chosen[bubble.Owner] = step;
        bubble.Owner.Object.Position += new Vector3(step, 0);
        Show(bubble.Owner, true);
        taken.Add(area);
        return true;
    }

    private static void Show(Component owner, bool visible) => owner.Object.Require<Widget>().Alpha = visible ? 1 : 0;

    private void FindBubbles()
    {
        bubbles.Clear();
        units.Clear();
        facilities.Clear();
        Object.Collect(units);
        Object.Collect(facilities);
        foreach (var icon in facilities)
            if (icon.Footprint() is { } area)
                bubbles.Add(new(icon, area, icon.Rank, chosen.ContainsKey(icon)));
    }

    private void FindControls()
    {
        controls.Clear();
        widgets.Clear();
        UIMainRoot.Instance?.Object.Collect(widgets);
        var screen = InterfaceRoot.DesignSize.X * InterfaceRoot.DesignSize.Y;
        foreach (var widget in widgets)
        {
            if (!widget.Hittable || widget.Object.IsUnder(Object))
                continue;
            var area = widget.WorldRect;
            // Full-screen catchers take taps everywhere and cover nothing.
            if (area.Width * area.Height < screen / 3)
                controls.Add(area);
        }
    }

    /// <summary>Drops the places of bubbles that have gone back to the pool.</summary>
    private void Forget()
    {
        gone.Clear();
        foreach (var owner in chosen.Keys)
            if (!owner.IsAlive() || !owner.Object.IsActiveInHierarchy)
                gone.Add(owner);
        foreach (var owner in gone)
            chosen.Remove(owner);
    }

    private readonly record struct Bubble(Component Owner, Rect Area, int Rank, bool WasPlaced)
    {
        /// <summary>By rank; within one, a bubble already on show keeps its place before a newcomer.</summary>
        public static readonly Comparer<Bubble> Order = Comparer<Bubble>.Create(
            (a, b) => a.Rank != b.Rank ? a.Rank.CompareTo(b.Rank) : b.WasPlaced.CompareTo(a.WasPlaced)
        );
    }
}
