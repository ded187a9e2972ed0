/*
 * Checks how widget trees are measured, arranged, scrolled and named. A test builds a tree with
 * Kit, shows it on a WidgetBench, changes a text or hides an object, and usually calls Step so
 * that the layout catches up before sizes are read. Some tests leave Step out on purpose and so
 * require the answer to be current at once. xUnit makes an instance for each test and disposes it
 * afterwards, so no bench is shared.
 */
namespace Orrisfall.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly WidgetBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_dialog_follows_its_text_and_its_hidden_children()
    {
        bench.Show(
            Kit.Modal(
                Kit.Window(Kit.Text(out var text, TextStyle.Body), Kit.Slot(out var slot, 100)).Out(out Sprite window)
            )
        );
        // Measured with an empty text and the slot showing, which makes it the base for both later
        // comparisons.
        var height = window.Height;

        text.Text = string.Join(' ', Enumerable.Repeat("lantern", 30));
        bench.Step();
        Assert.True(window.Height > height + 50);
        // The window grew to hold the wrapped lines, so the font did not have to shrink.
        Assert.Equal(text.FontSize, text.FittedFontSize);

        text.Text = "";
        slot.SetActive(false);
        bench.Step();
        // With the text empty again the hidden slot makes the whole difference: its own 100 and 16
        // more.
        Assert.Equal(height - 116, window.Height);
    }

    [Fact]
    public void A_lock_hides_the_words_of_what_it_covers_while_it_shows_and_a_sold_out_mark_does_not()
    {
        bench.Show(
            Kit.Column(
                Kit.Button(out _, ButtonLook.Primary, Kit.Literal("Auto Sweep").Out(out Label locked))
                    .With(Kit.Cover(out var lockCover, Kit.Literal("Opens at Lv 10")).Blocking()),
                Kit.Button(out _, ButtonLook.Primary, Kit.Literal("Gold").Out(out Label sold))
                    .With(Kit.Cover(out var soldOut, Kit.Literal("Sold Out")))
            )
        );

        lockCover.SetActive(true);
        soldOut.SetActive(true);
        bench.Step();
        // Both covers show, but just the one marked Blocking takes the words beneath it to alpha
        // 0.
        Assert.Equal((0f, 1f), (locked.Alpha, sold.Alpha));

        lockCover.SetActive(false);
        bench.Step();
        Assert.Equal(1f, locked.Alpha);
    }

    [Fact]
    public void A_full_row_takes_the_room_from_its_longest_text()
    {
        var row = Kit.Row(Kit.Literal("Lv").Out(out Label brief), Kit.Text(out var name), Kit.Slot(out _, 60))
            .Size(300, 30);
        bench.Show(row);
        name.Text = "Marrowind of the Seven Gates";
        bench.Step();

        Assert.Equal(brief.FontSize, brief.FittedFontSize);
        // The short text keeps its size and the slot its 60, so the name has to shrink to fit the
        // 300, though not below 12.
        Assert.InRange(name.FittedFontSize, 12, name.FontSize - 1);
        Assert.False(name.Overflows);
        Assert.Equal(0, row.Widget.Arrangement!.Overflow, 0.01);

        // This makes the name four times as long, too much even for the smallest size. No Step
        // follows, so Overflows has to answer for the new text right away.
        name.Text += name.Text + name.Text + name.Text;
        Assert.True(name.Overflows);
    }

    [Fact]
    public void What_code_has_moved_stays_moved_through_a_reflow()
    {
        bench.Show(Kit.Overlay(Kit.Text(out var label).At(10, 20)));
        // The new text forces a reflow, which must not bring the label back to the 10, 20 of its
        // layout.
        label.Object.LocalPosition = new(-50, 70, 0);
        label.Text = "Now wider";
        bench.Step();
        Assert.Equal(new(-50, 70, 0), label.Object.LocalPosition);
    }

    [Fact]
    public void Scrolled_content_that_grows_can_be_scrolled_to_its_end()
    {
        bench.Show(Kit.Window(Kit.Scroll(out var view, Kit.Text(out var text, TextStyle.Body)).MaxHeight(300)));
        Assert.Equal(0, view.MaxDistance);

        text.Text = string.Join('\n', Enumerable.Range(0, 40));
        // No Step runs after the text has grown to 40 lines, so this call has to work with the new
        // content height.
        view.ResetPositionToBottom();
        Assert.Equal(300, view.ViewLength);
        Assert.Equal(view.Content!.Height - 300, view.Distance);

        // A hidden view stays where it is.
        view.ResetPosition();
        // ResetPosition has put the view at 0, so any scrolling while hidden would show in the
        // distance.
        view.SetActive(false);
        view.ResetPositionToBottom();
        Assert.Equal(0, view.Distance);
    }

    [Fact]
    public void Objects_are_named_after_the_fields_that_hold_them() =>
        Assert.Equal(
            ["btnOk", "toggleTabs[0]", "toggleTabs[1]"],
            Templates.Build(new Named()).Object.GetAllInChildren<Control>().Select(control => control.Object.Name)
        );

    sealed class Named : View
    {
        /// <summary>
        /// The array has to exist before Layout runs, because Kit.Tab writes its toggles into the
        /// elements.
        /// </summary>
        readonly Toggle[] toggleTabs = new Toggle[2];
        Button btnOk = null!;
        /// <summary>
        /// Filled from the same button node as btnOk; the test expects the object to carry the name
        /// btnOk.
        /// </summary>
        SceneObject goOk = null!;

        protected override Node Layout() =>
            Kit.Column(
                Kit.PrimaryButton(out btnOk, out _).Out(out goOk),
                Kit.Tabs(Kit.Repeat(2, tab => Kit.Tab(out toggleTabs[tab], out _)))
            );
    }
}
