/*
 * Names the sprites and packs them into one atlas. The first read of Atlas runs Pack, which
 * gathers the swatches, gives each a place in rows on a sheet of fixed width, paints them into one
 * byte array and makes a texture of it; later reads share the result. A new name needs a swatch in
 * one of the iterators, and an entry in SurfaceOf if text is to lie on it.
 */
namespace Orrisfall.Widgets;

/// <summary>
/// The sprites that the kit is made of. They are painted at start-up rather than loaded, so that an error box can be
/// shown before any content exists. Those described as white are meant to be tinted.
/// </summary>
public static partial class Chrome
{
    // Frames, all sliced.
    public const string Dialog = "ui_dialog";
    public const string Plate = "ui_plate";
    public const string Bar = "ui_bar";
    public const string Card = "ui_card";
    public const string CardSelected = "ui_card_selected";
    public const string DarkCard = "ui_card_dark";
    public const string Well = "ui_well";
    public const string DarkWell = "ui_well_dark";
    public const string Tile = "ui_tile";
    public const string Field = "ui_field";
    public const string Bubble = "ui_bubble";
    public const string Selection = "ui_selection";

    // Controls.
    public const string ButtonAmber = "ui_button_amber";
    public const string ButtonBlue = "ui_button_blue";
    public const string ButtonRed = "ui_button_red";
    public const string ButtonGreen = "ui_button_green";
    public const string TabOff = "ui_tab_off";
    public const string TabOn = "ui_tab_on";
    public const string Radio = "ui_radio";
    public const string Knob = "ui_knob";
    public const string Track = "ui_track";
    public const string Badge = "ui_badge";

    // White.
    public const string White = "ui_white";
    public const string Rounded = "ui_rounded";
    public const string Outline = "ui_outline";
    public const string Pill = "ui_pill";
    public const string GlossyPill = "ui_pill_glossy";
    public const string Disc = "ui_disc";
    public const string Ring = "ui_ring";
    public const string Glow = "ui_glow";
    public const string Rays = "ui_rays";
    public const string Sparkle = "ui_sparkle";
    public const string Band = "ui_band";
    public const string FadeDown = "ui_fade_down";
    public const string Lozenge = "ui_lozenge";

    // Pictures.
    public const string Backdrop = "ui_backdrop";
    public const string Star = "ui_star";
    public const string StarEmpty = "ui_star_empty";
    public const string Tick = "ui_tick";

    private const int SheetWidth = 1024;
    /// <summary>
    /// Paint writes one pixel beyond each side of a swatch, so neighbours need at least 2 pixels
    /// between them, and the first in a row or column needs 1 before it.
    /// </summary>
    private const int Gutter = 4;

    /// <summary>
    /// Lazy runs Pack once even when threads race for it. If Pack throws, later reads throw the
    /// same exception.
    /// </summary>
    private static readonly Lazy<Atlas> atlas = new(Pack);

    public static Atlas Atlas => atlas.Value;

    /// <summary>What text on a frame lies on; null for a sprite that is tinted or is no frame.</summary>
    public static Surface? SurfaceOf(string spriteName) =>
        spriteName switch
        {
            Dialog or Card or CardSelected or Well or Field or Bubble => Surface.Light,
            Plate or Bar or DarkCard or DarkWell or Tile or Track or Badge or TabOff or TabOn => Surface.Dark,
            ButtonAmber or ButtonBlue or ButtonRed or ButtonGreen => Surface.Dark,
            _ => null,
        };

    private static Atlas Pack()
    {
        var placed = new List<(Swatch Swatch, int X, int Y)>();
        int x = Gutter,
            y = Gutter,
            bottom = 0;
        Swatch[] swatches = [.. Frames(), .. Controls(), .. Tintables(), .. Pictures(), .. Symbols()];
        // Tallest first, so that a row wastes little height.
        foreach (var swatch in swatches.OrderByDescending(swatch => swatch.PixelHeight))
        {
            // A full row gives way to one below the lowest swatch so far. No swatch may be wider
            // than 1016 pixels, 508 units with its bleed, as even an empty row could not hold it.
            if (x + swatch.PixelWidth + Gutter > SheetWidth)
                (x, y) = (Gutter, bottom);
            placed.Add((swatch, x, y));
            x += swatch.PixelWidth + Gutter;
            // Dialog, 392 pixels high and placed at 4, sets this to 400. The gutter is included,
            // so the sheet's last row has room for its repeated edge pixels.
            bottom = Math.Max(bottom, y + swatch.PixelHeight + Gutter);
        }

        var pixels = new byte[SheetWidth * bottom * 4];
        // The places do not overlap, repeated edge pixels included, so the swatches can share the
        // array without a lock.
        Parallel.ForEach(placed, entry => entry.Swatch.Paint(pixels, SheetWidth, entry.X, entry.Y));
        var sprites = placed.Select(entry => entry.Swatch.SpriteAt(entry.X, entry.Y));
        return new("chrome", new Texture(SheetWidth, bottom, pixels), [.. sprites], 1f / Swatch.PixelsPerUnit);
    }
}
