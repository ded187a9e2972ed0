using System.Runtime.InteropServices;

namespace Orrisfall.Widgets;

/// <summary>
/// Draws the widgets under it, on its own object's layer, and can fade and clip them. A panel with a depth of its own
/// is ordered among all such panels; one without is drawn by the panel above it, at its place in the tree.
/// </summary>
public sealed class Panel : Drawer
{
    /// <summary>Drawing orders set aside for each step of depth, for the models drawn between a panel's widgets.</summary>
    private const int OrdersPerDepth = 1000;

    private static readonly List<Panel> enabledPanels = [];

    private readonly List<Placement> placements = [];
    private int? depth;

    public int Depth
    {
        get => HasOwnDepth ? depth ?? 0 : Outer!.Depth;
        set => depth = value;
    }

    /// <summary>Ignores any depth given to it: it keeps its place in the tree until this is turned off.</summary>
    public bool StaysInline { get; set; }

    public float Alpha { get; set; } = 1;

    /// <summary>Whether nothing is drawn or touched outside <see cref="Region"/>.</summary>
    public bool Clips { get; set; }

    /// <summary>Its area in its own units: what a layout on its object fills, and what it clips to.</summary>
    public Rect Region
    {
        get;
        set
        {
            field = value;
            if (Object?.Get<Widget>() is { Container: null } root)
                root.Invalidate();
        }
    } = Rect.Around(Vector2.Zero, InterfaceRoot.DesignSize);

    /// <summary>Shifts the clipped area, so that it can stay in place while the panel scrolls.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>The distance inside the clipped edges over which widgets fade out.</summary>
    public Vector2 Softness { get; set; }

    /// <summary>The <see cref="Renderer.Order"/> at which its widgets begin.</summary>
    public int BaseOrder => Depth * OrdersPerDepth;

    public Rect? WorldClip =>
        Clips ? Widget.ToWorld(Object, Rect.Around(Region.Center + ClipOffset, Region.Size)) : null;

    /// <summary>The panel that really draws this one's widgets.</summary>
    public Panel Owner => HasOwnDepth ? this : Outer!.Owner;

    protected override int UpdateOrder => Reflow.UpdateOrder;

    private Panel? Outer => Object.Parent?.GetInParents<Panel>();
    private bool HasOwnDepth => (depth is not null && !StaysInline) || Outer is null;

    /// <summary>The panels that draw, the last drawn first.</summary>
    internal static IEnumerable<Panel> FrontToBack =>
        enabledPanels.Where(panel => panel.HasOwnDepth).OrderBy(panel => panel.Depth).Reverse();

    /// <summary>Re-flows what is under it now, instead of at the end of the frame.</summary>
    public void Refresh() => Reflow.Now(Object);

    /// <summary>The order in which <paramref name="widget"/> is drawn; null while it is not.</summary>
    public int? OrderOf(Widget widget)
    {
        foreach (ref var placement in Owner.Gather())
            if (placement.Widget == widget)
                return placement.Order;
        return null;
    }

    public override void Draw(CameraPass pass)
    {
        if (!HasOwnDepth)
            return;
        Reflow.Subtree(Object);
        foreach (ref var placement in Gather())
            if (placement.Look.Clip?.Overlaps(placement.Widget.WorldRect.Inflate(Theme.Gap)) ?? true)
                placement.Widget.Draw(new(pass, placement));
    }

    internal Widget? WidgetAt(Vector2 world)
    {
        Reflow.Subtree(Object);
        var visible = Gather();
        for (var index = visible.Length - 1; index >= 0; index--)
            if (visible[index].TakesTouchAt(world))
                return visible[index].Widget;
        return null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        enabledPanels.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        enabledPanels.Remove(this);
    }

    protected override void OnLateUpdate()
    {
        if (Outer is null)
            Reflow.Subtree(Object);
    }

    private Span<Placement> Gather()
    {
        placements.Clear();
        Gather(Object, InheritedLook.Above(Object) with { Depth = 0 });
        var visible = CollectionsMarshal.AsSpan(placements);
        if (placements.Exists(static placement => placement.Look.Depth != 0))
            visible.Sort(static (a, b) => (a.Look.Depth, a.Sequence).CompareTo((b.Look.Depth, b.Sequence)));

        var order = BaseOrder;
        foreach (ref var placement in visible)
        {
            placement.Order = order;
            // Within one order models follow the widgets, so the widgets in front of them need the next.
            if (placement.Widget.HostsRenderers)
                order++;
        }
        return visible;
    }

    private void Gather(SceneObject current, InheritedLook look)
    {
        var (panel, widget) = (current.Get<Panel>(), current.Get<Widget>());
        if (panel is not null && panel != this && panel.HasOwnDepth)
            return;
        look.Enter(panel, widget);
        if (look.IsInvisible)
            return;
        if (widget is { Enabled: true })
            placements.Add(new(widget, look, placements.Count));
        for (var index = 0; index < current.Children.Count; index++)
            if (current.Children[index].IsActive)
                Gather(current.Children[index], look);
    }
}
