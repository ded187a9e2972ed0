namespace Orrisfall.Widgets;

/// <summary>The colour of a button. A view has one primary button; the rest are secondary.</summary>
public sealed record ButtonLook(string SpriteName, Color Outline)
{
    public static readonly ButtonLook Primary = new(Chrome.ButtonAmber, Color.Hex(0x7C4510));
    public static readonly ButtonLook Secondary = new(Chrome.ButtonBlue, Color.Hex(0x1B2656));
    public static readonly ButtonLook Danger = new(Chrome.ButtonRed, Color.Hex(0x5E1620));
    public static readonly ButtonLook Positive = new(Chrome.ButtonGreen, Color.Hex(0x1A4A22));

    /// <summary>The style of text on such a button.</summary>
    public TextStyle Text => TextStyle.Button with { OutlineColor = Outline };
}
