namespace Orrisfall.Game;

/// <summary>Adds the game's own widgets to the <see cref="Kit"/>.</summary>
public static class GameKit
{
    private const float RowGap = 8;
    private const float ArrowSize = 32;

    extension(Kit)
    {
        /// <summary>
        /// A recycling list; give it a height or <c>Grow</c>. Each row is stretched to the list's width and to
        /// <paramref name="rowHeight"/>, less a small gap. The text of <paramref name="emptyKey"/> shows when it has no entries.
        /// </summary>
        public static Node List(out UIRecycleScrollView list, float rowHeight, string? emptyKey = null) =>
            Kit.GridList(out list, 1, rowHeight, emptyKey);

        /// <summary>A recycling list with several equally wide cells to a line.</summary>
        public static Node GridList(
            out UIRecycleScrollView list,
            int columns,
            float cellHeight,
            string? emptyKey = null
        ) => Recycling(out list, new() { maxPerLine = columns, cellHeight = cellHeight }, emptyKey);

        /// <summary>A recycling list that scrolls sideways; give it a height.</summary>
        public static Node SidewaysList(out UIRecycleScrollView list, float cellWidth, string? emptyKey = null) =>
            Recycling(
                out list,
                new() { arrangement = UIRecycleGrid.Arrangement.Vertical, cellWidth = cellWidth },
                emptyKey
            );

        /// <summary>A square picture with one sprite for each state.</summary>
        public static Node States(out UIStateToggle toggle, float size, params IEnumerable<string> sprites)
        {
            toggle = new() { StateNames = [.. sprites] };
            toggle.DefaultState();
            return Kit.Image(toggle, size);
        }

        /// <summary>A red dot on its parent's top right corner, which state 1 shows and state 0 hides.</summary>
        public static Node Lamp(out UIStateToggle lamp) =>
            Kit.States(out lamp, 22, UIStateToggle.Blank, Chrome.Badge).Pin(Anchor.TopRight, 5, 5);

        /// <summary>A gauge that turns red when it is low.</summary>
        public static Node WarningGauge(out Slider gauge, Color color, float height = 20)
        {
            var node = Kit.Gauge(out gauge, color, height);
            var normal = gauge.Foreground!;
            return node.With(
                    Kit.Frame(out var warning, normal.SpriteName).Tint(Theme.Red).Fill(normal.Rules.Margin.Left)
                )
                .Add(new WarningSlider { normalSlider = normal, warningSlider = warning });
        }
    }

    /// <summary>
    /// Adds arrows to a list or scroll view, which show that there is more before or after what is in view. They sit in
    /// room that the view leaves clear at its ends while its content runs past it, so that they never cover a line or a
    /// cell; content that fits keeps the whole view, and has no arrows to show.
    /// </summary>
    public static Node WithArrows(this Node list)
    {
        list.Out(out ScrollView view);
        if (list.Widget is ScrollArea area)
            area.EndRoom = ArrowSize;
        var (previous, next) = view.IsHorizontal
            ? (Arrow(Icon.ArrowLeft, Anchor.Left), Arrow(Icon.ArrowRight, Anchor.Right))
            : (Arrow(Icon.ArrowUp, Anchor.Top), Arrow(Icon.ArrowDown, Anchor.Bottom));
        view.Object.Add(new UIRecycleScrollArrow { goArrowPrev = previous.Object, goArrowNext = next.Object });
        return list.With(previous, next);
    }

    /// <summary>
    /// Adds the same arrows to a view that scrolls up and down, in room of their own above and below it, which they keep
    /// even while all of the content is in view: for a view whose owner sets its arrows and may show one when there is
    /// nothing more to see, so that it still covers nothing.
    /// </summary>
    public static Node WithArrowsBeyond(this Node list)
    {
        list.Out(out ScrollView view);
        var (up, down) = (Arrow(Icon.ArrowUp, Anchor.Top), Arrow(Icon.ArrowDown, Anchor.Bottom));
        view.Object.Add(new UIRecycleScrollArrow { goArrowPrev = up.Object, goArrowNext = down.Object });
        return Kit.Column(Kit.Stack(up).Height(ArrowSize), list, Kit.Stack(down).Height(ArrowSize)).Gap(0);
    }

    private static Node Arrow(Icon icon, Anchor edge) =>
        Kit.Image(icon, ArrowSize).Tint(Theme.Amber).Pin(edge).Blink().Hidden();

    private static Node Recycling(out UIRecycleScrollView list, UIRecycleGrid grid, string? emptyKey)
    {
        // A list shows its bar even when every entry fits.
        var view = new ScrollView
        {
            IsHorizontal = grid.arrangement == UIRecycleGrid.Arrangement.Vertical,
            ShowScrollBars = ShowCondition.Always,
        };
        var frame = Kit.ScrollFrame(view, content: null);
        grid.Gap = RowGap;
        view.Object.AddChild("Grid").Add(grid).Object.Add<UIRecycleGridAnchor>();
        list = view.Object.Add<UIRecycleScrollView>();
        if (emptyKey is null)
            return frame;
        frame.With(Kit.EmptyNotice(out var notice, emptyKey));
        list.EmptyNotice = notice;
        return frame;
    }
}
