namespace Orrisfall.Tests;

public sealed class RecyclingListTests : IDisposable
{
    private const string RowPath = "Tests/PlainRow";
    private const float ArrowRoom = 32;

    private readonly WidgetBench bench = new();
    private readonly List<int> filled = [];

    public RecyclingListTests() => Registry.Add(typeof(RecyclingListTests).Assembly);

    public void Dispose() => bench.Dispose();

    [Fact]
    public void Ten_rows_serve_a_thousand_entries_and_only_rebound_rows_are_filled()
    {
        var list = Show(1000);
        Assert.Equal(Enumerable.Range(0, 10), filled);
        var front = list.Rows[0];

        ScrollTo(list, 350);
        Assert.Equal([10], filled);
        Assert.Equal((front, "item0010", -1000f), (list.Rows[^1], front.Object.Name, front.Object.LocalPosition.Y));

        // A long jump walks the rows along line by line, filling each entry it passes.
        ScrollTo(list, 50_000);
        Assert.Equal(Enumerable.Range(11, 497), filled);
        Assert.Equal(Enumerable.Range(498, 10), list.Rows.Select(row => row.scrollitem_Index));
    }

    [Fact]
    public void A_grid_lays_its_rows_out_in_the_alphabetical_order_of_their_names()
    {
        var grid = new SceneObject("Grid").Add(new UIRecycleGrid { cellHeight = 10 });
        foreach (var name in new[] { "b", "A", "a", "C", "B" })
            grid.Object.AddChild(name);

        grid.Reposition();

        Assert.Equal(
            ["a", "A", "b", "B", "C"],
            grid.Object.Children.OrderByDescending(row => row.LocalPosition.Y).Select(row => row.Name)
        );
    }

    /// <summary>A grid that glides its rows places them at once the first time, and glides them from then on.</summary>
    [Fact]
    public void A_smooth_grid_places_its_rows_at_once_on_its_first_frame_and_glides_them_later()
    {
        var page = SceneObject.Template("Page");
        var grid = page.Add(new UIRecycleGrid { cellHeight = 100, animateSmoothly = true });
        foreach (var name in new[] { "c", "a", "b" })
            page.AddChild(name);
        page.EnterWorld(bench.Root);
        bench.Step();
        Assert.Equal([0f, -100f, -200f], page.Children.OrderBy(row => row.Name).Select(row => row.LocalPosition.Y));

        page.Children.First(row => row.Name == "a").Name = "d";
        grid.Reposition();
        bench.Step();
        var moved = page.Children.First(row => row.Name == "d").LocalPosition.Y;
        Assert.InRange(moved, -199f, -1f);
        bench.Step(120);
        Assert.Equal(-200f, page.Children.First(row => row.Name == "d").LocalPosition.Y);
    }

    [Fact]
    public void Going_back_fills_the_rows_from_the_nearest_entry_down_and_never_below_the_first()
    {
        var list = Show(1000);
        ScrollTo(list, 700);
        Assert.Equal(Enumerable.Range(10, 5), filled);

        ScrollTo(list, 0);
        Assert.Equal([4, 3, 2, 1, 0], filled);
        Assert.Equal(Enumerable.Range(0, 10), list.Rows.Select(row => row.scrollitem_Index));

        var few = Show(8);
        ScrollTo(few, 300);
        Assert.Equal((8, false), (few.Rows[^1].scrollitem_Index, few.Rows[^1].Object.IsActive));
        Assert.Empty(filled);
        ScrollTo(few, 0);
        Assert.Equal([0], filled);
        Assert.True(few.Rows[0].Object.IsActive);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(8, 1)]
    [InlineData(7, 2)]
    [InlineData(19, 2)]
    [InlineData(103, 5)]
    public void Every_entry_in_view_has_its_row_in_its_cell(int size, int columns)
    {
        var list = Show(size, columns);
        foreach (var distance in new[] { 130, 320, 9999, 410, 0 })
        {
            ScrollTo(list, distance);
            AssertCovered(list, columns);
        }
        ScrollTo(list, 9999);
        var rows = list.Count;
        list.Resize(size / 2);
        AssertCovered(list, columns);
        // The rows it no longer needs stay with it, hidden, until it lets them all go.
        Assert.Equal(rows, list.Count);
        Assert.Equal(size / 2 == 0, list.EmptyNotice!.Object.IsActive);
    }

    [Fact]
    public void A_list_set_up_again_after_scrolling_far_down_and_moved_at_once_shows_the_entries_it_moved_to()
    {
        var list = Show(100);
        ScrollTo(list, 5000);

        list.Init(RowPath, 100, (_, index) => filled.Add(index));
        list.MoveByItem(10);
        bench.Step();

        AssertCovered(list, 1);
    }

    [Fact]
    public void A_list_finds_an_entry_keeps_its_place_and_shows_where_there_is_more()
    {
        var list = Show(100);
        var arrows = list.Get<UIRecycleScrollArrow>()!;
        (bool, bool) Shown() => (arrows.goArrowPrev!.IsActive, arrows.goArrowNext!.IsActive);
        Assert.Equal((false, true), Shown());
        // Straight from the start to the end, there is content before.
        ScrollTo(list, 99_999);
        Assert.Equal((true, false), Shown());
        ScrollTo(list, 0);

        list.MoveByItem(25, 100);
        bench.Step();
        list.Init(RowPath, 100, null);
        list.InitPosition(keepPosition: true);
        bench.Step();
        Assert.Equal(2300, list.scrollview.Distance, 0.01);
        AssertCovered(list, 1);
        // Back where it stood, the list has not moved since its last frame, yet its arrows follow it.
        Assert.Equal((true, true), Shown());

        ScrollTo(list, 99_999);
        Assert.Equal((true, false), Shown());

        // A list that shrank keeps the end it was set up with: at its new end it still points on, until set up again.
        ScrollTo(list, 500);
        list.Resize(20);
        ScrollTo(list, 99_999);
        Assert.Equal((true, true), Shown());

        list.Init(RowPath, 2, null);
        bench.Step();
        Assert.Equal((false, false), Shown());
        Assert.Equal(0, list.VerticalScrollValue);
    }

    /// <summary>
    /// Only a list that recycles its rows and has a bar remembers where it was, and only such a list goes back there
    /// when it is set up again; any other goes to its start.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_list_set_up_again_goes_back_to_where_it_was_only_when_it_recycles_and_has_a_bar(
        bool isRecycle,
        bool sideways,
        bool goesBack
    )
    {
        UIRecycleScrollView list;
        if (sideways)
            bench.Show(Kit.SidewaysList(out list, 100).Size(500, 120));
        else
            bench.Show(Kit.GridList(out list, 1, 100).Size(500, 500));
        list.Init(RowPath, 100, null, isRecycle);
        bench.Step();
        Assert.Equal(!sideways, list.scrollview.Bar != null);
        ScrollTo(list, 2300);
        Assert.Equal(2300, list.scrollview.Distance, 0.01);

        list.Init(RowPath, 100, null, isRecycle);
        list.InitPosition(keepPosition: true);
        bench.Step();

        Assert.Equal(goesBack ? 2300 : 0, list.scrollview.Distance, 0.01);
    }

    [Fact]
    public void An_arrow_without_its_object_only_says_so_in_the_log()
    {
        var arrows = Show(100).Get<UIRecycleScrollArrow>()!;
        arrows.goArrowNext = null;
        var lines = new List<string>();
        void Written(LogLevel level, string line) => lines.Add($"{level} {line}");
        Log.Written += Written;
        try
        {
            arrows.SetScrollPos(UIRecycleScrollArrow.TYPE.Begin);
        }
        finally
        {
            Log.Written -= Written;
        }
        Assert.Equal(UIRecycleScrollArrow.TYPE.Begin, arrows.m_eType);
        Assert.Contains(lines, line => line.StartsWith("Info UIRecycleScrollArrow:") && line.EndsWith("no next arrow"));
    }

    [Fact]
    public void An_arrow_state_given_by_a_number_it_does_not_know_is_kept_and_leaves_both_arrows_as_they_were()
    {
        var arrows = Show(100).Get<UIRecycleScrollArrow>()!;
        arrows.SetScrollPos((int)UIRecycleScrollArrow.TYPE.Center);
        Assert.Equal((true, true), (arrows.goArrowPrev!.IsActive, arrows.goArrowNext!.IsActive));

        arrows.SetScrollPos(7);

        Assert.Equal(7, (int)arrows.m_eType);
        Assert.Equal((true, true), (arrows.goArrowPrev.IsActive, arrows.goArrowNext.IsActive));
    }

    [Fact]
    public void The_list_passes_on_only_a_change_of_its_arrow_state()
    {
        var list = Show(100);
        var arrows = list.Get<UIRecycleScrollArrow>()!;
        list.SetScrollPos(UIRecycleScrollArrow.TYPE.Center, isSkip: false);
        arrows.SetActivePrev(false);

        list.SetScrollPos(UIRecycleScrollArrow.TYPE.Center, isSkip: false);
        Assert.Equal((false, true), (arrows.goArrowPrev!.IsActive, arrows.goArrowNext!.IsActive));

        list.SetScrollPos(UIRecycleScrollArrow.TYPE.End, isSkip: false);
        Assert.Equal((true, false), (arrows.goArrowPrev.IsActive, arrows.goArrowNext.IsActive));
    }

    [Theory]
    [InlineData(100, 25, 2300)]
    [InlineData(100, 99, 9500)]
    // A list shorter than its view puts its last line at the view's bottom edge, and stays there: 4 lines in the whole
    // 564 of the area, since a list that fits keeps no room for its arrows.
    [InlineData(4, 3, 400 - 564)]
    // Only a list that recycles its rows moves to an entry; any other glides on.
    [InlineData(100, 25, 400, false)]
    public void Moving_to_an_entry_centres_its_line_and_stops_with_the_last_line_at_the_view_s_edge(
        int size,
        int entry,
        float distance,
        bool isRecycle = true
    )
    {
        var list = Show(size, isRecycle: isRecycle);
        // A glide under way does not carry the list off the entry.
        list.scrollview.SpringTo(400);
        list.MoveByItem(entry);
        bench.Step(120);
        Assert.Equal(distance, list.scrollview.Distance, 0.01);
    }

    [Theory]
    [InlineData(2, null, false, true, false)]
    [InlineData(0, null, false, true, false)]
    [InlineData(2, ShowCondition.OnlyIfNeeded, false, false, false)]
    [InlineData(100, ShowCondition.OnlyIfNeeded, false, true, true)]
    [InlineData(2, ShowCondition.WhenDragging, false, false, false)]
    [InlineData(100, ShowCondition.WhenDragging, false, true, true)]
    // A list that drags even when its entries fit is one that is to move, and so shows and takes its bar.
    [InlineData(2, ShowCondition.OnlyIfNeeded, true, true, true)]
    [InlineData(2, ShowCondition.WhenDragging, true, true, true)]
    public void A_list_shows_its_bar_even_when_everything_fits_unless_told_otherwise(
        int size,
        ShowCondition? condition,
        bool dragsWhenItFits,
        bool shown,
        bool takesDrags
    )
    {
        var list = Show(size);
        if (condition is { } value)
            list.showScrollBars = value;
        list.scrollview.DragsWhenItFits = dragsWhenItFits;
        bench.Step();
        var bar = list.scrollview.Bar!;
        Assert.Equal((shown, takesDrags), (bar.Thumb.Enabled, bar.Hittable));
    }

    /// <summary>
    /// A grid without a line limit lays every row out on one line, and the list is as long as that line: it does not
    /// scroll on into lines that hold nothing, nor stop short of the line when its view is lower than a cell.
    /// </summary>
    [Fact]
    public void A_grid_without_a_line_limit_is_one_line_long()
    {
        var list = Show(20, columns: 0);
        var arrows = list.Get<UIRecycleScrollArrow>()!;
        Assert.Equal(10, list.Count);
        Assert.All(list.Rows, row => Assert.Equal(new(200 * row.scrollitem_Index, 0, 0), row.Object.LocalPosition));
        Assert.Equal(0, list.scrollview.MaxDistance);
        ScrollTo(list, 9999);
        Assert.Empty(filled);
        Assert.Equal(
            (0, false, false),
            (list.grid.positionOffset, arrows.goArrowPrev!.IsActive, arrows.goArrowNext!.IsActive)
        );

        bench.Show(Kit.GridList(out var low, 0, 100).WithArrows().Size(500, 90));
        low.Init(RowPath, 20, null);
        bench.Step();
        var view = low.scrollview;
        Assert.True(view.ViewLength < 100);
        Assert.Equal(100 + 2 * low.panel.Softness.Y, view.ContentLength);
        Assert.True(view.MaxDistance >= 100 - view.ViewLength);
        arrows = low.Get<UIRecycleScrollArrow>()!;
        Assert.Equal((false, true), (arrows.goArrowPrev!.IsActive, arrows.goArrowNext!.IsActive));
        ScrollTo(low, 9999);
        Assert.Equal((true, false), (arrows.goArrowPrev.IsActive, arrows.goArrowNext.IsActive));
        Assert.Equal(0, low.grid.positionOffset);
    }

    [Fact]
    public void A_list_made_without_a_grid_says_so_as_it_is_made()
    {
        bench.Log.Expect("Need UIRecycleGrid !! ");
        var view = new SceneObject("List").Add<ScrollView>();

        view.Object.Add<UIRecycleScrollView>();

        Assert.Contains(bench.Log.Lines, line => line.Contains("Need UIRecycleGrid !! "));
    }

    [Template(RowPath)]
    private static SceneObject Row() => Kit.ListRow().ToTemplate("Row");

    private static void AssertCovered(UIRecycleScrollView list, int columns)
    {
        var shown = list.Rows.Where(row => row.Object.IsActive).ToDictionary(row => row.scrollitem_Index);
        Assert.All(shown.Keys, index => Assert.InRange(index, 0, list.MaxItemCount - 1));
        var firstLine = (int)(list.scrollview.Distance / 100);
        for (var index = firstLine * columns; index < Math.Min(list.MaxItemCount, (firstLine + 6) * columns); index++)
            Assert.Equal(
                new(index % columns * 500 / columns, index / columns * -100, 0),
                shown[index].Object.LocalPosition
            );
    }

    /// <summary>
    /// Arrows follow the state they are given, not the one before it: in the middle there is content both ways, and
    /// at the end content before, however the view got there.
    /// </summary>
    [Theory]
    [InlineData(UIRecycleScrollArrow.TYPE.None)]
    [InlineData(UIRecycleScrollArrow.TYPE.Begin)]
    [InlineData(UIRecycleScrollArrow.TYPE.BeginRevers)]
    [InlineData(UIRecycleScrollArrow.TYPE.End)]
    public void Arrows_show_what_lies_beyond_the_middle_and_the_end_whatever_came_before(
        UIRecycleScrollArrow.TYPE before
    )
    {
        bench.Show(Kit.Scroll(out var view, Kit.Text(out _, TextStyle.Body)).MaxHeight(300).WithArrows());
        var arrows = view.Object.Require<UIRecycleScrollArrow>();

        arrows.SetScrollPos(before);
        arrows.SetScrollPos(UIRecycleScrollArrow.TYPE.Center);
        Assert.Equal((true, true), (arrows.goArrowPrev!.IsActive, arrows.goArrowNext!.IsActive));

        arrows.SetScrollPos(before);
        arrows.SetScrollPos(UIRecycleScrollArrow.TYPE.End);
        Assert.Equal((true, false), (arrows.goArrowPrev.IsActive, arrows.goArrowNext.IsActive));
    }

    /// <summary>Text that runs past its view leaves room at both ends for the arrows; text that fits keeps it all.</summary>
    [Fact]
    public void Arrows_on_text_that_scrolls_sit_clear_of_its_lines()
    {
        bench.Show(
            Kit.Window(
                Kit.Scroll(out var view, Kit.Text(out var text, TextStyle.Body))
                    .MaxHeight(300)
                    .WithArrows()
                    .Out(out ScrollArea area)
            )
        );
        var arrows = view.Object.Require<UIRecycleScrollArrow>();
        text.Text = "One line";
        bench.Step();
        Assert.Equal((view.Content!.Height, 0f), (view.ViewLength, view.MaxDistance));

        text.Text = string.Join('\n', Enumerable.Range(0, 40));
        bench.Step();
        view.JumpTo(view.MaxDistance / 2);
        arrows.SetScrollPos(UIRecycleScrollArrow.TYPE.Center);
        bench.Step();

        var (frame, inside) = (area.WorldRect, area.LocalRect);
        var region = view.Panel.Region;
        var shown = new Rect(frame.X + region.X - inside.X, frame.Y + region.Y - inside.Y, region.Width, region.Height);
        Assert.Equal(300, frame.Height);
        Assert.True(view.ViewLength < 300 && view.MaxDistance == view.Content.Height - view.ViewLength);
        Assert.All(
            [arrows.goArrowPrev!, arrows.goArrowNext!],
            arrow =>
            {
                var rect = arrow.Require<Widget>().WorldRect;
                Assert.True(arrow.IsActive);
                Assert.True(frame.Contains(rect.Min) && frame.Contains(rect.Max), $"{rect} outside {frame}");
                Assert.False(shown.Overlaps(rect), $"{rect} over the lines in {shown}");
            }
        );
    }

    /// <summary>
    /// A list that runs past its view, up and down or across, leaves room at both ends for its arrows, clear of every
    /// cell however it is scrolled; set up again with entries that fit, it keeps the whole view.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Arrows_on_a_list_that_runs_past_its_view_sit_clear_of_its_cells(bool sideways)
    {
        UIRecycleScrollView list;
        bench.Show(
            Kit.Window(
                (sideways ? Kit.SidewaysList(out list, 150).Size(500, 100) : Kit.List(out list, 100).Size(300, 500))
                    .WithArrows()
                    .Out(out ScrollArea area)
            )
        );
        var arrows = list.Get<UIRecycleScrollArrow>()!;
        list.Init(RowPath, 40, null);
        bench.Step();
        var (frame, inside) = (area.WorldRect, area.LocalRect);
        Rect Shown()
        {
            var region = list.panel.Region;
            return new(frame.X + region.X - inside.X, frame.Y + region.Y - inside.Y, region.Width, region.Height);
        }

        foreach (var distance in new[] { 0, 75, 2222, 99_999 })
        {
            list.scrollview.JumpTo(distance);
            // Arrows that have just come into sight take their places at the next layout.
            bench.Step(2);
            var cells = list
                .Rows.Where(row => row.Object.IsActiveInHierarchy)
                .Select(row => row.Object.Require<Widget>());
            var seen = cells.Where(cell => cell.WorldRect.Overlaps(Shown())).ToList();
            Assert.NotEmpty(seen);
            Assert.All(
                new[] { arrows.goArrowPrev!, arrows.goArrowNext! }.Where(arrow => arrow.IsActive),
                arrow =>
                {
                    var rect = arrow.Require<Widget>().WorldRect;
                    Assert.True(frame.Contains(rect.Min) && frame.Contains(rect.Max), $"{rect} outside {frame}");
                    Assert.False(Shown().Overlaps(rect), $"{rect} over the cells in {Shown()}");
                }
            );
        }
        Assert.True(arrows.goArrowPrev!.IsActive);

        list.Init(RowPath, 2, null);
        bench.Step();
        Assert.Equal(frame, Shown());
        Assert.False(arrows.goArrowPrev.IsActive || arrows.goArrowNext!.IsActive);
    }

    /// <summary>A list whose view, less the room for its arrows, is 500 across and 500 high.</summary>
    UIRecycleScrollView Show(int size, int columns = 1, bool isRecycle = true)
    {
        bench.Show(Kit.GridList(out var list, columns, 100, "empty").WithArrows().Size(500, 500 + 2 * ArrowRoom));
        list.Init(RowPath, size, (_, index) => filled.Add(index), isRecycle);
        return list;
    }

    void ScrollTo(UIRecycleScrollView list, float distance)
    {
        filled.Clear();
        list.scrollview.JumpTo(distance);
        bench.Step();
    }
}
