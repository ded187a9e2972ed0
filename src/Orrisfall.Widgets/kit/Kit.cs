namespace Orrisfall.Widgets;

/// <summary>
/// The parts that every layout is composed of. An <c>out</c> parameter hands a widget to a field; a <c>key</c> is the
/// key of a text that never changes. This file holds the containers.
/// </summary>
public static partial class Kit
{
    /// <summary>Children side by side, centred.</summary>
    public static Node Row(params IEnumerable<Node> children) =>
        Arranged(new Widget(), NewRow(), children).Named(nameof(Row));

    /// <summary>Children from the top down, each as wide as the column unless it has a width.</summary>
    public static Node Column(params IEnumerable<Node> children) =>
        Arranged(new Widget(), NewColumn(), children).Named(nameof(Column));

    /// <summary>Children over one another, such as the panes of a set of tabs or things placed freely.</summary>
    public static Node Stack(params IEnumerable<Node> children) => new Node(new Widget(), nameof(Stack)).With(children);

    /// <summary>Children in lines of equal cells.</summary>
    public static Node Grid(int columns, params IEnumerable<Node> children) =>
        Arranged(new Widget(), new GridArrangement(columns) { Gap = Theme.Gap }, children).Named(nameof(Grid));

    /// <summary>A grid whose last line is centred, as rewards are shown.</summary>
    public static Node CenteredGrid(int columns, params IEnumerable<Node> children) =>
        Arranged(new Widget(), new GridArrangement(columns) { Gap = Theme.Gap, CentersLastLine = true }, children)
            .Named(nameof(Grid));

    /// <summary>The whole screen, with nothing drawn and nothing blocked: the root of a HUD or a map.</summary>
    public static Node Overlay(params IEnumerable<Node> children) => Stack(children).Fill();

    /// <summary>Takes up the spare length of a row or column.</summary>
    public static Node Spacer() => Stack().Grow();

    public static Node Space(float length) => Stack().Size(length);

    /// <summary>A place of fixed size for code to hang something in, such as a pooled icon.</summary>
    public static Node Slot(out SceneObject slot, float width, float? height = null) =>
        new Node(new Widget(), nameof(Slot)).Size(width, height ?? width).Out(out slot);

    /// <summary>Like <see cref="Slot"/>, for models and particles, which are drawn at this place among the widgets.</summary>
    public static Node Stage(out SceneObject stage, float width, float? height = null) =>
        new Node(new ModelStage()).Size(width, height ?? width).Out(out stage);

    /// <summary>Builds a template in place and hands out its component.</summary>
    public static Node Part<T>(out T component)
        where T : Component, new()
    {
        var part = (component = Templates.Build(new T())).Object;
        var holder = Stack();
        part.Require<Widget>().Rules.IsComposed = true;
        part.SetParent(holder.Object);
        return holder;
    }

    /// <summary>One node for each index, to pass as children.</summary>
    public static Node[] Repeat(int count, Func<int, Node> build) => [.. Enumerable.Range(0, count).Select(build)];

    /// <summary>A column that scrolls. Give it a height, a greatest height, or <c>Grow</c>.</summary>
    public static Node Scroll(out ScrollView view, params IEnumerable<Node> children) =>
        ScrollFrame(view = new(), Column(children).Padding(6, 8));

    /// <summary>A row that scrolls.</summary>
    public static Node ScrollSideways(out ScrollView view, params IEnumerable<Node> children) =>
        ScrollFrame(view = new() { IsHorizontal = true }, Row(children).Padding(8, 8).Left());

    /// <summary>The clipping area and the bar around a new scroll view, with laid-out content or none yet.</summary>
    public static Node ScrollFrame(ScrollView view, Node? content)
    {
        const float SoftEdge = 8;
        const float BarWidth = 14;
        var area = new ScrollArea(view);
        var frame = new Node(area);
        var moving = frame.Object.AddChild(nameof(ScrollView));
        moving.Add(
            new Panel
            {
                Clips = true,
                StaysInline = true,
                Softness = view.IsHorizontal ? new(SoftEdge, 0) : new(0, SoftEdge),
            }
        );
        moving.Add(view);
        if (content is not null)
        {
            content.Object.SetParent(moving);
            area.Follow(content.Widget);
        }
        if (view.IsHorizontal)
            return frame;

        var thumb = new Sprite
        {
            SpriteName = Chrome.Pill,
            Tone = Theme.Line,
            Enabled = false,
        };
        var bar = new Node(view.Bar = new() { Thumb = thumb }).Width(BarWidth).Pin(Anchor.Right, BarWidth / 2 + 1);
        new Node(thumb).Object.SetParent(bar.Object);
        return frame.With(bar.Rule(rules => rules.FillsHeight = true).Margin(top: SoftEdge, bottom: SoftEdge));
    }

    private static RowArrangement NewRow() => new() { Gap = Theme.Gap };

    private static ColumnArrangement NewColumn() => new() { Gap = Theme.Gap, Vertical = Align.Start };

    private static Node Arranged(Widget widget, Arrangement arrangement, IEnumerable<Node> children)
    {
        widget.Arrangement = arrangement;
        return new Node(widget).With(children);
    }
}
