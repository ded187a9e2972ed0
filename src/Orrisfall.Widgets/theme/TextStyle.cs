namespace Orrisfall.Widgets;

/// <summary>A named look for text. Its colour follows the surface under it; vary one with <c>with</c>.</summary>
public sealed record TextStyle(float Size, Tone Tone)
{
    private static readonly Tone White = new(Color.White, Color.White);

    /// <summary>Huge and golden: "Victory", "Level Up".</summary>
    public static readonly TextStyle Banner = new(56, new(Color.Hex(0xFFF4B8), Color.Hex(0xFFF4B8)))
    {
        Outline = 5,
        OutlineColor = Color.Hex(0x5E3410),
        AlwaysOutlined = true,
        Foot = Color.Hex(0xFFA530),
    };

    public static readonly TextStyle Title = new(31, Theme.Text) { Outline = 2.5f };
    public static readonly TextStyle Heading = new(25, Theme.Text) { Outline = 2 };

    /// <summary>One line: names, captions, values.</summary>
    public static readonly TextStyle Label = new(22, Theme.Text) { Outline = 1.5f };

    /// <summary>Sentences, wrapped.</summary>
    public static readonly TextStyle Body = Label with { Wraps = true };

    /// <summary>Small print, wrapped.</summary>
    public static readonly TextStyle Note = new(18, Theme.Muted) { Wraps = true };

    /// <summary>One small, quiet line.</summary>
    public static readonly TextStyle Caption = new(18, Theme.Muted);

    /// <summary>One small line at full strength.</summary>
    public static readonly TextStyle Small = Label with { Size = 18 };

    public static readonly TextStyle Number = new(32, Theme.Text) { Outline = 2.5f };
    public static readonly TextStyle Accent = Label with { Tone = Theme.Accent };
    public static readonly TextStyle Good = Label with { Tone = Theme.Good };
    public static readonly TextStyle Warning = new(20, Theme.Bad) { Wraps = true };

    /// <summary>White with a firm outline, for text over pictures, icons and gauges.</summary>
    public static readonly TextStyle Overlay = new(18, White) { Outline = 2.5f, AlwaysOutlined = true };

    public static readonly TextStyle Button = Overlay with { Size = 25 };

    public bool Wraps { get; init; }

    /// <summary>The width of the outline, which is drawn only on dark surfaces unless <see cref="AlwaysOutlined"/>.</summary>
    public float Outline { get; init; }
    public Color OutlineColor { get; init; } = Color.Hex(0x14162E);
    public bool AlwaysOutlined { get; init; }

    /// <summary>Multiplies the colour at the foot of each letter.</summary>
    public Color Foot { get; init; } = Color.White;
}
