namespace Orrisfall.Widgets;

/// <summary>
/// Shows text with <see cref="Markup"/>. It asks its container for the room that the text needs, and shrinks the text
/// when it gets less.
/// </summary>
public partial class Label : Widget
{
    private const float LineHeight = 1.3f;
    private const float SmallestSize = 12;
    private const float SmallestShare = 0.55f;

    /// <summary>A one-line label that has shrunk to this share of its size may break into lines instead.</summary>
    private const float WrapShare = 0.8f;

    private string text = "";
    private TextBlock? block;
    private FittedText? fitted;
    private Surface? surface;

    public Label() => Style = TextStyle.Label;

    public string Text
    {
        get => text;
        set
        {
            Key = null;
            Show(value);
        }
    }

    /// <summary>The key of its text, looked up again whenever it is shown, until <see cref="Text"/> is set.</summary>
    public string? Key
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                Show(Texts.Lookup(value));
        }
    }

    /// <summary>Setting it replaces the size, colour, outline and wrapping.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            field = value;
            (FontSize, Wraps) = (value.Size, value.Wraps);
            ApplyTone();
        }
    }

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether it breaks into lines before it shrinks.</summary>
    public bool Wraps
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Off, a text that is too long keeps its size and ends in an ellipsis.</summary>
    public bool Shrinks
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>A font of its own, in place of the one that every label uses.</summary>
    public IFont? Font
    {
        get;
        set
        {
            block = null;
            Change(ref field, value);
        }
    }

    /// <summary>Off shows colour codes as they are written.</summary>
    public bool ReadsMarkup
    {
        get;
        set
        {
            block = null;
            Change(ref field, value);
        }
    } = true;

    public Align Horizontal { get; set; } = Align.Center;
    public Align Vertical { get; set; } = Align.Center;

    /// <summary>
    /// The colour at the feet of its letters, which fade down to it from <see cref="Widget.Color"/> at their tops; none
    /// takes the style's <see cref="TextStyle.Foot"/>. Characters that markup colours keep their own.
    /// </summary>
    public Color? FootColor { get; set; }

    /// <summary>In units at the full font size.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; }

    /// <summary>The text as it is laid out: with its codes, and a line feed wherever it was wrapped.</summary>
    public string ProcessedText => Block.WithBreaks(Settled.Lines);

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Settled.FontSize;

    /// <summary>True when the text is cut although it has shrunk as far as it may.</summary>
    public bool Overflows => Shrinks && Settled.IsCut;

    /// <summary>Where its shown lines lie, in world units: the part of its frame that its letters take.</summary>
    public Rect TextWorldRect
    {
        get
        {
            var layout = Settled;
            var width = 0f;
            for (var index = 0; index < layout.ShownLines; index++)
                width = MathF.Max(width, layout.Lines[index].Width * layout.FontSize);
            var height = layout.ShownLines * layout.FontSize * LineHeight;
            var top = LocalRect.YMax - (Height - height) * Vertical.ToShare();
            var left = LocalRect.X + (Width - width) * Horizontal.ToShare();
            return ToWorld(Object, new Rect(left, top - height, width, height));
        }
    }

    /// <summary>The characters that no font has.</summary>
    public string MissingGlyphs => Block.MissingCharacters;

    /// <summary>Its own font, or else the one that every label uses.</summary>
    public IFont ShownFont => Font ?? Fonts.Current;

    private bool ShowsOutline => surface != Surface.Light || Style.AlwaysOutlined;

    private TextBlock Block
    {
        get
        {
            if (block?.Font != ShownFont)
                (block, fitted) = (new(text, ReadsMarkup, ShownFont), null);
            return block;
        }
    }

    private FittedText Fitted => fitted?.Area == Size ? fitted : fitted = Fit();

    private FittedText Settled
    {
        get
        {
            if (IsDirty)
                Reflow.Now(Object);
            return Fitted;
        }
    }

    /// <summary>Breaks any text into the lines that would fit this label's width at its full size.</summary>
    public string Wrap(string other)
    {
        Reflow.Now(Object);
        var wrapped = new TextBlock(other, ReadsMarkup, ShownFont);
        return wrapped.WithBreaks(wrapped.Wrap(Width / FontSize));
    }

    /// <summary>The size that any text would have in this label's font, wrapped to <paramref name="maxWidth"/>.</summary>
    public Vector2 MeasureText(string other, float maxWidth = float.PositiveInfinity) =>
        SizeOf(new TextBlock(other, ReadsMarkup, ShownFont).Wrap(maxWidth / FontSize), FontSize);

    /// <summary>The local point just before a visible character, half way up its line.</summary>
    public Vector2 PositionOf(int character)
    {
        var layout = Settled;
        var index = Math.Max(0, layout.Lines.FindLastIndex(line => line.Start <= character));
        var before = Block.WidthOf(layout.Lines[index].Start, Math.Clamp(character, 0, Block.Plain.Length));
        return StartOfLine(layout, index) + new Vector2(before * layout.FontSize, 0);
    }

    protected internal override void LieOn(Surface under)
    {
        if (surface is not null)
            return;
        surface = under;
        if (Color == Style.Tone.OnDark)
            Color = Style.Tone.On(under);
        if (!ShowsOutline)
            OutlineWidth = 0;
    }

    protected override void OnEnable() => Key = Key;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var size = SizeOf(Block.Wrap(Wraps ? maxWidth / FontSize : float.PositiveInfinity), FontSize);
        return new(MathF.Ceiling(size.X), MathF.Ceiling(size.Y));
    }

    private static Vector2 SizeOf(List<TextLine> lines, float fontSize) =>
        new Vector2(lines.Max(line => line.Width), lines.Count * LineHeight) * fontSize;

    private void Show(string? value)
    {
        if (text == (value ??= ""))
            return;
        (text, block, fitted) = (value, null, null);
        Invalidate();
    }

    private void Change<T>(ref T setting, T value)
    {
        (setting, fitted) = (value, null);
        Invalidate();
    }

    private void ApplyTone()
    {
        Color = Style.Tone.On(surface ?? Surface.Dark);
        FootColor = null;
        OutlineColor = Style.OutlineColor;
        OutlineWidth = ShowsOutline ? Style.Outline : 0;
    }

    private FittedText Fit()
    {
        var smallest = Shrinks
            ? Math.Min(FontSize, Math.Max(SmallestSize, MathF.Floor(FontSize * SmallestShare)))
            : FontSize;
        for (var size = FontSize; size >= smallest; size--)
        {
            var lines = Block.Wrap(Wraps || size <= FontSize * WrapShare ? Width / size : float.PositiveInfinity);
            var fits = lines.Count <= LinesThatFit(size) && SizeOf(lines, size).X <= Width + 0.5f;
            if (fits && (Wraps || !lines.Exists(SplitsWord)))
                return new(Size, size, lines, lines.Count);
        }
        var wrapped = Block.Wrap(Width / smallest);
        return new(Size, smallest, wrapped, Math.Clamp(LinesThatFit(smallest), 1, wrapped.Count));
    }

    /// <summary>The space above the first line and below the last need not be inside the widget.</summary>
    private int LinesThatFit(float size) => (int)((Height / size + LineHeight - 1) / LineHeight + 0.01f);

    private bool SplitsWord(TextLine line) =>
        line.Start > 0 && Block.Plain[line.Start - 1] != '\n' && !LineBreaks.AllowedBefore(Block.Plain, line.Start);

    private Vector2 StartOfLine(FittedText layout, int index)
    {
        var pitch = layout.FontSize * LineHeight;
        var top = LocalRect.YMax - (Height - layout.ShownLines * pitch) * Vertical.ToShare();
        var left = LocalRect.X + (Width - layout.Lines[index].Width * layout.FontSize) * Horizontal.ToShare();
        return new(left, top - (index + 0.5f) * pitch);
    }

    private sealed record FittedText(Vector2 Area, float FontSize, List<TextLine> Lines, int ShownLines)
    {
        public bool IsCut => ShownLines < Lines.Count;
    }
}
