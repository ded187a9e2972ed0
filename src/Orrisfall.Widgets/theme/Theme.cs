namespace Orrisfall.Widgets;

/// <summary>What lies behind a widget: parchment, or the navy chrome and the world.</summary>
public enum Surface
{
    Dark,
    Light,
}

/// <summary>A colour with one form for each <see cref="Surface"/>.</summary>
public readonly record struct Tone(Color OnDark, Color OnLight)
{
    public Color On(Surface surface) => surface == Surface.Light ? OnLight : OnDark;
}

/// <summary>The interface's colours and measures.</summary>
public static class Theme
{
    public const float Gap = 12;
    public const float ButtonHeight = 68;
    public const float SmallButtonHeight = 48;
    public const float DialogWidth = 592;

    /// <summary>The room that a screen leaves for the header above it, and at its foot.</summary>
    public const float HeaderHeight = 140;
    public const float MenuHeight = 16;

    public static readonly Color Navy = Color.Hex(0x2B3160);
    public static readonly Color Night = Color.Hex(0x191C3C);
    public static readonly Color Gold = Color.Hex(0xC9A24E);
    public static readonly Color Parchment = Color.Hex(0xFBF3DF);
    public static readonly Color Ink = Color.Hex(0x4A3826);
    public static readonly Color Amber = Color.Hex(0xFFC53F);
    public static readonly Color Blue = Color.Hex(0x58B8FF);
    public static readonly Color Green = Color.Hex(0x74E05A);
    public static readonly Color Red = Color.Hex(0xFF5E57);
    public static readonly Color Purple = Color.Hex(0xB98CFF);

    /// <summary>What a dialog lays over the screen behind it.</summary>
    public static readonly Color Dim = Color.Hex(0x0B0C1E, 0.68f);

    public static readonly Tone Text = new(Color.White, Ink);
    public static readonly Tone Muted = new(Color.Hex(0xB9C2E8), Color.Hex(0x7D684A));
    public static readonly Tone Accent = new(Color.Hex(0xFFD468), Color.Hex(0xA85A0A));
    public static readonly Tone Good = new(Color.Hex(0x93EC7C), Color.Hex(0x25802F));
    public static readonly Tone Bad = new(Color.Hex(0xFF8078), Color.Hex(0xC42B34));
    public static readonly Tone Line = new(Color.Hex(0x8E9AD8, 0.45f), Color.Hex(0xB4924E, 0.6f));

    /// <summary>Darkens a colour that was chosen for a dark background until it reads on parchment. White becomes ink.</summary>
    public static Color LegibleOnLight(Color color)
    {
        const float Brightest = 0.44f;
        const float NearlyWhite = 0.82f;
        if (Math.Min(color.R, Math.Min(color.G, color.B)) > NearlyWhite)
            return Ink.WithAlpha(color.A);
        var brightness = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        return brightness > Brightest ? color.Darker(1 - Brightest / brightness) : color;
    }
}
