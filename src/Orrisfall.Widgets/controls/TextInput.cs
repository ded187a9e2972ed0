/*
 * Keeps the typed string, a caret index and one static reference to the focused field. A press
 * places the caret and takes the focus; from then on each update inserts typed text, mirrors the
 * input method's composition and handles the keys. Edits, whether typed, pasted or set by code, go
 * through Replace, which filters and trims them and has Show rebuild the label and caret before
 * Changed runs. Losing the focus drops the composition but keeps the text.
 */
using System.Globalization;

namespace Orrisfall.Widgets;

/// <summary>A text field with a caret, paste and input-method composition. What is typed is never read as markup.</summary>
public sealed class TextInput : Control
{
    private const float BlinksPerSecond = 1.1f;

    /// <summary>Ahead of the back key's listeners, from which a focused field takes Escape.</summary>
    private const int BeforeGameCode = -9_000;

    private string text = "";
    /// <summary>
    /// A UTF-16 index into the text, from 0 to its length; the composition is not counted.
    /// </summary>
    private int caret;

    /// <summary>The first character shown; a single line slides along to keep the caret in view.</summary>
    private int firstShown;
    private string composition = "";
    private float editedAt;

    public TextInput() => PressedScale = 1;

    public static TextInput? Focused { get; private set; }

    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public required Label Placeholder { get; init; }
    public required Widget Caret { get; init; }
    public bool IsMultiline { get; init; }

    /// <summary>The most characters that it holds; 0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Decides which characters are let in.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>Shows dots instead of the text.</summary>
    public bool IsSecret { get; set; }

    public Action<string>? Changed { get; set; }

    /// <summary>Runs when Enter is pressed in a single-line field.</summary>
    public Action? Submitted { get; set; }

    public string Value
    {
        get => text;
        // Passes the same filter and limit as typing, so the stored text can be shorter than the
        // value given. The caret lands at its end.
        set => Replace(0, text.Length, value ?? "");
    }

    public bool IsFocused
    {
        get => Focused == this;
        set
        {
            if (value == IsFocused || (value && !IsActiveAndEnabled))
                return;
            // The old field must let go while Focused still names it, or its setter would return
            // early and leave its caret showing.
            if (value)
                Focused?.IsFocused = false;
            (Focused, composition, editedAt) = (value ? this : null, "", Time.RealElapsed);
            if (Runtime.IsRunning)
                Runtime.Host.SetTextInput(value ? ScreenArea() : null);
            Show();
        }
    }

    protected override int UpdateOrder => BeforeGameCode;

    public override void OnPress(bool isDown)
    {
        if (!isDown || Pointer.Current is not { } touch)
            return;
        var point = Label.Object.InverseTransformPoint(touch.WorldPosition).XY();
        // Only the starts of text elements and the end are candidates, so a press cannot put the
        // caret inside a combined character.
        caret = StringInfo
            .ParseCombiningCharacters(text)
            .Append(text.Length)
            .Where(index => index >= firstShown)
            .MinBy(index => Vector2.Distance(Label.PositionOf(index - firstShown), point));
        IsFocused = true;
        // The setter returns early when the field already has the focus, so the moved caret is
        // shown here.
        Show();
    }

    protected override void OnDisable() => IsFocused = false;

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;
        if (Input.TypedText != "")
            Replace(caret, caret, Input.TypedText);
        if (composition != Input.Composition)
        {
            composition = Input.Composition;
            Show();
        }
        // While the input method is composing, the keys are its own.
        foreach (var key in Input.Keys.ToArray())
            if (Input.Consume(key) && composition == "")
                Handle(key);
        // At 1.1 blinks a second a cycle lasts about 0.91 s, and the caret is lit for the first
        // 0.55 s.
        Caret.Alpha = (Time.RealElapsed - editedAt) * BlinksPerSecond % 1 < 0.6f ? 1 : 0;
    }

    private void Handle(Key key)
    {
        // Falls back to 0 at the start, so Backspace there replaces nothing. With "e" and a
        // combining accent before caret 2, this is 0 and both go.
        var before = StringInfo.ParseCombiningCharacters(text).LastOrDefault(index => index < caret);
        var after = caret + StringInfo.GetNextTextElementLength(text, caret);
        switch (key)
        {
            case Key.Backspace:
                Replace(before, caret, "");
                break;
            case Key.Delete:
                Replace(caret, after, "");
                break;
            case Key.Paste:
                Replace(caret, caret, Runtime.Host.Clipboard);
                break;
            case Key.Copy when !IsSecret:
                Runtime.Host.Clipboard = text;
                break;
            case Key.Enter when IsMultiline:
                Replace(caret, caret, "\n");
                break;
            case Key.Enter:
                // The focus goes first, so that a listener can hand it to this or another field
                // and have it stay there.
                IsFocused = false;
                Submitted?.Invoke();
                break;
            case Key.Escape:
                IsFocused = false;
                break;
            case Key.Left or Key.Right or Key.Home or Key.End:
                caret = key switch
                {
                    Key.Left => before,
                    Key.Right => after,
                    Key.Home => 0,
                    _ => text.Length,
                };
                Show();
                break;
        }
    }

    private void Replace(int start, int end, string typed)
    {
        typed = string.Concat(
            typed.Where(c => (!char.IsControl(c) || (c == '\n' && IsMultiline)) && (Accepts?.Invoke(c) ?? true))
        );
        // With a limit of 5, "abcd" kept and "xyz" typed, room is 1 and only "x" goes in. A cut
        // that would split a surrogate pair moves one back.
        var room = Math.Max(0, CharacterLimit - (text.Length - (end - start)));
        if (CharacterLimit > 0 && typed.Length > room)
            typed = typed[..(char.IsLowSurrogate(typed[room]) ? Math.Max(0, room - 1) : room)];

        var previous = text;
        (text, caret) = (text[..start] + typed + text[end..], start + typed.Length);
        Show();
        // An edit that leaves the same text, such as a rejected character, redraws but tells
        // nobody.
        if (text != previous)
            Changed?.Invoke(text);
    }

    private void Show()
    {
        // One dot for each char keeps the caret index valid in the masked text. The composition
        // enters only this copy.
        var shown = (IsSecret ? new string('•', text.Length) : text).Insert(caret, composition);
        var end = caret + composition.Length;
        // Walks back from the caret while the text fits, with one font size to spare. At width
        // 100, font size 20 and 10 units a character, 8 fit, so a caret at 12 gives 4.
        firstShown = IsFocused && !IsMultiline ? FirstThatFits(shown, end) : 0;

        Label.Text = shown[firstShown..];
        Placeholder.SetActive(shown == "");
        Caret.SetActive(IsFocused);
        editedAt = Time.RealElapsed;
        if (IsFocused)
            Caret.Object.LocalPosition = Label.PositionOf(end - firstShown).WithZ();
    }

    /// <summary>The earliest character from which the text up to <paramref name="end"/> fits the field.</summary>
    private int FirstThatFits(string shown, int end) =>
        StringInfo
            .ParseCombiningCharacters(shown[..end])
            .AsEnumerable()
            .Reverse()
            .TakeWhile(start => Label.MeasureText(shown[start..end]).X <= Label.Width - Label.FontSize)
            .LastOrDefault(end);

    /// <summary>
    /// In screen pixels, around the middle of the display when the widget has no screen point.
    /// </summary>
    private Rect ScreenArea() =>
        Rect.Around(Pointer.ScreenPointOf(Widget) ?? Display.Size / 2, Widget.Size * Display.Scale);

    [ShutdownHook]
    private static void Reset() => Focused = null;
}
