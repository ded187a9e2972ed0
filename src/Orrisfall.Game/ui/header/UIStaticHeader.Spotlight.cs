namespace Orrisfall.Game;

// The tutorials' tools: a dimmed screen with one clear window, and a block of every touch but one.
public sealed partial class UIStaticHeader
{
    private const float UsualWindow = 300;
    private const int BlockDepth = UIMainRoot.HeaderDepth + 10;
    private const int LiftedDepth = BlockDepth + 10;
    private const int SpotlightDepth = LiftedDepth + 10;

    private readonly List<Panel> liftingPanels = [];
    private Widget PanelTutorialBG = null!;
    private Widget spotlightFrame = null!;
    private SceneObject BlockBG = null!;

    /// <summary>
    /// The clear window of the dimmed screen, in interface units; none while the screen is not dimmed, or while a
    /// presentation has put the interface away.
    /// </summary>
    public Rect? TutorialWindow => Pointer.ScreenPointOf(PanelTutorialBG) != null ? PanelTutorialBG.WorldRect : null;

    /// <summary>The frame drawn about the window, as far as it is on the screen.</summary>
    public Rect? TutorialFrame => TutorialWindow is null ? null : spotlightFrame.WorldRect;

    /// <summary>
    /// Dims all but a window around <paramref name="pos"/>, in interface units. It takes no touches. The frame of a
    /// window that reaches past the screen's edge is drawn around the part that is on the screen, so it is seen whole.
    /// </summary>
    public void SetTutorialBG(bool value, Vector3 pos = default, float width = UsualWindow, float height = UsualWindow)
    {
        PanelTutorialBG.SetActive(value);
        if (!value)
            return;
        PanelTutorialBG.Size = new(width, height);
        PanelTutorialBG.Object.LocalPosition = pos with { Z = 0 };
        var window = Rect.Around(PanelTutorialBG.Object.Position.XY(), new(width, height));
        var shown = window.Intersect(VisibleScreen()) is { IsEmpty: false } part ? part : window;
        spotlightFrame.Size = shown.Size;
        spotlightFrame.Object.LocalPosition = new(shown.Center - window.Center, 0);
    }

    /// <summary>The interface's visible area in world units, centred on its root.</summary>
    private static Rect VisibleScreen()
    {
        var centre = UIMainRoot.Instance?.Object.Position.XY() ?? Vector2.Zero;
        return Rect.Around(centre, new(Display.Width * InterfaceRoot.UnitsPerPixel, InterfaceRoot.DesignSize.Y));
    }

    public void SetTutorialBG_WorldDimension(
        bool value,
        Vector3 pos = default,
        float width = UsualWindow,
        float height = UsualWindow
    ) => SetTutorialBG(value, Object.InverseTransformPoint(pos), width, height);

    /// <summary>Blocks every touch but those on the control of <paramref name="pointkey"/>, and returns that.</summary>
    public SceneObject? SetBlockTutorialBG(
        bool value,
        Vector3 pos = default,
        float width = UsualWindow,
        float height = UsualWindow,
        string pointkey = ""
    )
    {
        // Every control that answers is lifted; the window opens on the last one found, where it is laid out now.
        if (value && UIMainRoot.Instance is { } root)
            Reflow.Now(root.Object);
        var targets = value ? TutorialFlag.FindAll(pointkey) : [];
        var target = targets.LastOrDefault();
        Lift(targets);
        BlockBG.SetActive(value);
        SetTutorialBG_WorldDimension(value, target?.Position ?? pos, width, height);
        return target;
    }

    private void Lift(IReadOnlyList<SceneObject> targets)
    {
        // A popup's own control lies above the block with its popup already; a panel of its own would sink it below.
        var lifted = targets.Where(target => target.GetInParents<UIPopup>() == null).ToList();
        if (lifted.SequenceEqual(liftingPanels.Select(panel => panel.Object)))
            return;
        // What an earlier step lifted goes back beneath the block: left above it, it could be tapped through. Only the
        // panels that the block gave go, also when it goes itself: a control may have a panel of its own, which sets
        // its depth and its clipping in its view, and without it the control would be drawn wrongly from then on.
        foreach (var panel in liftingPanels)
            panel.RemoveNow();
        liftingPanels.Clear();
        foreach (var target in lifted)
            liftingPanels.Add(
                target.Add(new Panel { Depth = LiftedDepth, Region = target.Require<Widget>().LocalRect })
            );
    }

    private Node TutorialBlock() => Kit.Overlay().Blocking().WithPanel(out _, BlockDepth).Hidden().Out(out BlockBG);

    /// <summary>The window itself, with a shade that reaches past the screen hung outside each of its edges.</summary>
    private Node Spotlight()
    {
        const float Far = 2 * Display.DesignHeight;
        static Node Shade() => Kit.Solid(Theme.Dim.WithAlpha(0.6f));
        return Kit.Stack(
                Shade().Size(2 * Far, Far).Pin(Anchor.Top, 0, Far),
                Shade().Size(2 * Far, Far).Pin(Anchor.Bottom, 0, -Far),
                Shade().Width(Far).Pin(Anchor.Left, -Far).Rule(rules => rules.FillsHeight = true),
                Shade().Width(Far).Pin(Anchor.Right, Far).Rule(rules => rules.FillsHeight = true),
                Kit.Frame(Chrome.Selection).Size(UsualWindow).At(0, 0).Out(out spotlightFrame)
            )
            .Size(UsualWindow)
            .At(0, 0)
            .WithPanel(out _, SpotlightDepth)
            .Hidden()
            .Out(out PanelTutorialBG);
    }
}
