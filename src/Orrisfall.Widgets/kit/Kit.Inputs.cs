/*
 * Builds the kit's input controls as node trees and hands their toggles, sliders, buttons and text
 * inputs back through out parameters. Tabs, check boxes and radios each contain a hidden mark that
 * the toggle receives as OnMark; check boxes and radios share Choice for this. Overloads that take
 * a key build the label version and pass its label to Keyed. Slider and Input create their visible
 * parts first, because the component they add last holds references to them.
 */
namespace Orrisfall.Widgets;

// Toggles, sliders and text fields.
public static partial class Kit
{
    private const float KnobSize = 40;
    private const float TouchHeight = 48;

    /// <summary>A row of equally wide tabs, of which one is on.</summary>
    public static Node Tabs(params IEnumerable<Node> tabs) => Row(tabs.Select(tab => tab.Grow())).Gap(6).Exclusive();

    public static Node Tab(out Toggle toggle, out Label label) =>
        Tab(out toggle, Text(out label, TextStyle.Button with { Size = 21 }));

    /// <summary>
    /// Arguments are evaluated left to right, so the inner call has assigned label before Keyed
    /// receives it. The other keyed overloads rely on the same order.
    /// </summary>
    public static Node Tab(out Toggle toggle, string key) => Keyed(Tab(out toggle, out var label), label, key);

    /// <summary>A tab, or a filter that is on or off, showing anything.</summary>
    public static Node Tab(out Toggle toggle, Node content) =>
        Frame(Chrome.TabOff, Frame(Chrome.TabOn).Fill().Hidden().Out(out SceneObject lit), content)
            .Padding(10, 3)
            .MinHeight(54)
            .Blocking()
            .Add(toggle = new() { OnMark = lit })
            .On(Surface.Dark);

    public static Node CheckBox(out Toggle toggle, out Label label) =>
        Choice(out toggle, out label, Chrome.Field, Image(Chrome.Tick).At(3, 3));

    public static Node CheckBox(out Toggle toggle, string key) =>
        Keyed(CheckBox(out toggle, out var label), label, key);

    /// <summary>A round check box; make the container of several <see cref="Node.Exclusive"/>.</summary>
    public static Node Radio(out Toggle toggle, out Label label) =>
        Choice(out toggle, out label, Chrome.Radio, Image(Chrome.Knob, 24).At(0, 0));

    public static Node Radio(out Toggle toggle, string key) => Keyed(Radio(out toggle, out var label), label, key);

    /// <summary>A slider, or one of a derived kind.</summary>
    public static Node Slider<T>(out T slider)
        where T : Slider, new()
    {
        // Insets the track by 40 / 2 - 3 = 17 at each end, 3 less than half the knob.
        var track = Track(out var bar, Theme.Amber).Margin(left: KnobSize / 2 - 3, right: KnobSize / 2 - 3);
        var node = Stack(track).Height(TouchHeight).MinWidth(160).Blocking();
        var knob = Image(out var thumb, Chrome.Knob, KnobSize);
        // Parented directly instead of through With, so the knob is neither marked IsComposed nor
        // listed among the node's children. The slider reaches it as Thumb.
        knob.Object.SetParent(node.Object);
        return node.Add(slider = new() { Thumb = thumb, Foreground = bar });
    }

    /// <summary>A slider between a minus and a plus button.</summary>
    public static Node Stepper<T>(out Button minus, out T slider, out Button plus)
        where T : Slider, new() =>
        Row(IconButton(out minus, Icon.Minus), Slider(out slider).Grow(), IconButton(out plus, Icon.Plus)).Gap(8);

    /// <summary>A text field. With more than one line, Enter starts a new line instead of submitting.</summary>
    public static Node Input(out TextInput input, string? placeholderKey = null, int characterLimit = 0, int lines = 1)
    {
        // The test lines > 1 also decides shrinking, vertical alignment and IsMultiline, so these
        // must change together.
        var style = TextStyle.Label with { Wraps = lines > 1 };
        var vertical = lines > 1 ? Align.Start : Align.Center;
        var typed = new Label
        {
            Style = style,
            Shrinks = lines > 1,
            ReadsMarkup = false,
            Horizontal = Align.Start,
            Vertical = vertical,
        };
        var hint = new Label
        {
            Style = style,
            Key = placeholderKey,
            Alpha = 0.45f,
            Horizontal = Align.Start,
            Vertical = vertical,
        };
        var caret = Solid(Theme.Ink).Size(2, style.Size * 1.2f).Hidden();
        Node[] texts = [new(hint), new(typed)];
        // A label gets its object from the Node constructor, so this must come after texts is
        // built.
        caret.Object.SetParent(typed.Object);
        input = new()
        {
            Label = typed,
            Placeholder = hint,
            Caret = caret.Widget,
            CharacterLimit = characterLimit,
            IsMultiline = lines > 1,
        };
        // Margin has to follow Fill, which sets all four margins to its own inset of 0. The height
        // is 56 for one line and 116 for three.
        return Frame(Chrome.Field, texts.Select(text => text.Fill().Margin(14, 10, 14, 10)))
            .Height(26 + lines * 30)
            .MinWidth(160)
            .Blocking()
            .Add(input)
            .On(Surface.Light);
    }

    /// <summary>
    /// The toggle and the blocking go on the row, not on the 36-unit box, so the label belongs to
    /// the touch area too.
    /// </summary>
    private static Node Choice(out Toggle toggle, out Label label, string box, Node mark) =>
        Row(Frame(box, mark.Hidden()).Size(36), Text(out label).Left())
            .Gap(10)
            .Left()
            .MinHeight(TouchHeight)
            .Blocking()
            .Add(toggle = new() { OnMark = mark.Object, PressedScale = 0.98f });
}
