/*
 * Describes how each chrome sprite is painted. The iterators that Pack reads yield swatches, and
 * the chained calls on a swatch only record coats; Pack has them painted later. Coats lie in the
 * order of the calls, so a shadow or edge must come before the face and a highlight last. Sizes
 * are units of the swatch proper; its bleed lies outside them and must hold whatever spills over
 * the body, or that is cut off.
 */
using static Orrisfall.Widgets.Shapes;

namespace Orrisfall.Widgets;

public static partial class Chrome
{
    private const int Snow = 0xFFFFFF;
    private const int GoldLight = 0xF3D68A;
    private const int Gold = 0xC9A24E;
    private const int Night = 0x14162E;

    /// <summary>
    /// The numbers after a name are width, height, slice border and bleed. The border covers at
    /// least the corner radius, as 24 does for Plate's 22, so that stretching the middle leaves the
    /// corners round.
    /// </summary>
    private static IEnumerable<Swatch> Frames()
    {
        yield return PaintDialog();
        yield return Framed(new(Plate, 64, 64, 24, 8), 22, 3, (GoldLight, Gold), (0x46529E, 0x252A5C), 0.45f);
        yield return Framed(new(Bar, 56, 72, 20, 8), 16, 2, (0xE0BE6C, 0xB08A3C), (0x2F3668, 0x191C3C), 0.4f);
        yield return Framed(new(Card, 48, 72, 18, 6), 14, 1.5f, (0xDCC594, 0xC2A468), (0xFFFCF2, 0xF7ECD0), 0.24f);
        yield return Framed(new(CardSelected, 48, 72, 18, 6), 14, 3, (0xFFC445, 0xE8901C), (0xFFF8DA, 0xFFE6A6), 0.3f);
        yield return Framed(new(DarkCard, 48, 72, 18, 6), 14, 1.5f, (0x6672B8, 0x3E467F), (0x3B4482, 0x282E5E), 0.35f);
        yield return Framed(new(Tile, 48, 72, 18, 6), 14, 2.5f, (0xC9D3F2, 0x8F9CCB), (0x485394, 0x272C58), 0.3f);
        yield return Framed(new(Bubble, 48, 48, 20, 6), 18, 2, (0x6B5335, 0x4A3826), (Snow, 0xFBF3DF), 0.3f);
        yield return Sunk(new(Well, 48, 48, 18), 14, 0xCDB47E, 0xE7D8B2, 0x8A6A30, 0.2f);
        yield return Sunk(new(DarkWell, 48, 48, 18), 14, 0x3C447C, 0x171A38, 0x000000, 0.4f);
        yield return Sunk(new(Field, 40, 40, 14), 10, 0xB79A5E, 0xFFFDF7, 0x8A6A30, 0.18f);

        var selection = new Swatch(Selection, 56, 56, 24, 10);
        // The band runs from 1 unit outside the body to 3 inside, leaving the middle clear. Its
        // haze is grown by 2 and fades out 7 beyond that, so it ends at 1 + 2 + 7 = 10, exactly
        // the bleed.
        var rim = selection.Body(15).Grown(1).Rim(4);
        yield return selection.Haze(rim.Grown(2), 7, 0xFFC53A, 0.9f).Fill(rim, 0xFFF6C0, 0xFFD24E);
    }

    private static Swatch PaintDialog()
    {
        var dialog = new Swatch(Dialog, 96, 160, 40, 18);
        var body = dialog.Body(26);
        return dialog
            .Shadow(body, 11, 0.55f)
            .Fill(body, 0x7A5A22)
            .Fill(body.Grown(-1), GoldLight, Gold)
            .Fill(body.Grown(-5), 0xA9843A)
            .Fill(body.Grown(-6), 0xFEF8E8, 0xEDDFBA)
            .Fill(body.Grown(-11).Rim(1), Gold, 0.4f);
    }

    private static Swatch Framed(
        Swatch swatch,
        float radius,
        float trim,
        (int, int) edge,
        (int, int) face,
        float shadow
    )
    {
        var body = swatch.Body(radius);
        var inside = body.Grown(-trim);
        // The shadow drops 0.6 of its blur and fades one blur further, 2.1 + 3.5 = 5.6 units below
        // the body, hence a bleed of at least 6. The last coat is the face less itself moved down
        // 1.5: a light line along the top.
        return swatch
            .Shadow(body, 3.5f, shadow)
            .Fill(body, edge.Item1, edge.Item2)
            .Fill(inside, face.Item1, face.Item2)
            .Fill(inside.Minus(inside.Moved(0, 1.5f)), Snow, 0.22f);
    }

    private static Swatch Sunk(Swatch swatch, float radius, int edge, int face, int shade, float depth)
    {
        var body = swatch.Body(radius);
        return swatch.Fill(body, edge).Fill(body.Grown(-1.5f), face).Sunken(body.Grown(-1.5f), shade, depth);
    }

    private static IEnumerable<Swatch> Controls()
    {
        yield return Glossy(ButtonAmber, 0x7C4510, 0xFFD96A, 0xEE9220, 0xC46E12);
        yield return Glossy(ButtonBlue, 0x1B2656, 0x7C9BE2, 0x3C59A8, 0x2C4286);
        yield return Glossy(ButtonRed, 0x5E1620, 0xF58A80, 0xCB3A44, 0x9C2632);
        yield return Glossy(ButtonGreen, 0x1A4A22, 0x93DE74, 0x3C9E44, 0x2A7834);
        yield return Framed(new(TabOff, 44, 56, 16, 6), 13, 1.5f, (0x5A66A8, 0x363D74), (0x384078, 0x242955), 0.25f);
        yield return Framed(new(TabOn, 44, 56, 16, 6), 13, 2.5f, (0xFFEBA6, 0xDDAE48), (0x7392E4, 0x3D59B0), 0.35f);
        yield return Sunk(new(Radio, 36, 36), 18, 0xB79A5E, 0xFFFDF7, 0x8A6A30, 0.18f);
        yield return Sunk(new(Track, 28, 24, 12), 12, 0x0D0F24, 0x20244A, 0x000000, 0.45f);
        yield return Framed(new(Badge, 30, 26, 13, 6), 13, 2, (Snow, 0xFFE9E0), (0xFF6B5E, 0xD8222E), 0.35f);
        // Framed returns the same swatch, so the inner circle lies on top. Gradients span the
        // swatch's height, so this circle, from 12 to 28 of 40, shows only the middle 30 to 70
        // percent of its own.
        yield return Framed(new(Knob, 40, 40, 0, 6), 20, 2, (0x8E5616, 0x7C4510), (0xFFE48A, 0xEE9220), 0.4f)
            .Fill(Circle(20, 20, 8), 0xD9821A, 0xFFF0B8);
    }

    private static Swatch Glossy(string name, int edge, int top, int bottom, int lip)
    {
        var button = new Swatch(name, 44, 64, 18, 6);
        var body = button.Body(16);
        // Ends at 58.5 while the lip beneath ends at 62, which leaves 3.5 units of lip showing
        // below the face.
        var face = Box(2, 2, 40, 56.5f, 14);
        return button
            .Shadow(body, 3.5f, 0.4f)
            .Fill(body, edge)
            .Fill(body.Grown(-2), lip)
            .Fill(face, top, bottom)
            .Fill(Box(5, 4.5f, 34, 25, 11), Snow, 0.2f)
            .Fill(face.Minus(face.Moved(0, 1.5f)), Snow, 0.45f);
    }

    private static IEnumerable<Swatch> Tintables()
    {
        yield return new Swatch(White, 8, 8, 2).Wash(Snow, _ => 1);
        yield return new Swatch(Rounded, 32, 32, 14).Fill(Box(0, 0, 32, 32, 12), Snow);
        yield return new Swatch(Outline, 40, 40, 16).Fill(Box(0, 0, 40, 40, 14).Rim(3), Snow);
        yield return new Swatch(Pill, 52, 48, 24).Fill(Box(0, 0, 52, 48, 24), Snow);
        yield return new Swatch(GlossyPill, 32, 28, 14)
            .Fill(Box(0, 0, 32, 28, 14), 0xF4F4F4, 0xB4B4B4)
            .Fill(Box(5, 3, 22, 9, 4.5f), Snow, 0.9f);
        yield return new Swatch(Disc, 64, 64).Fill(Circle(32, 32, 31.5f), Snow);
        yield return new Swatch(Ring, 64, 64).Fill(Circle(32, 32, 31.5f).Rim(6), Snow);
        // Radius and blur add up to 15 + 17 = 32, half the swatch, so the glow has faded out just
        // where the swatch ends.
        yield return new Swatch(Glow, 64, 64).Haze(Circle(32, 32, 15), 17, Snow, 1);
        yield return new Swatch(Sparkle, 40, 40)
            .Haze(Circle(20, 20, 6), 9, Snow, 0.6f)
            .Fill(Shapes.Star(20, 20, 19, 4.5f, 4), Snow);
        yield return new Swatch(Lozenge, 16, 16).Fill(Shapes.Star(8, 8, 7.5f, 4.6f, 4), Snow);
        // Full from 16 to 48, fading to nothing at both ends.
        yield return new Swatch(Band, 64, 4).Wash(Snow, point => Swatch.Smooth((32 - Math.Abs(point.X - 32)) / 16));
        yield return new Swatch(FadeDown, 4, 64).Wash(Snow, point => Swatch.Smooth(1 - point.Y / 64));
        yield return new Swatch(Rays, 128, 128).Wash(Snow, point => RayAt(point - new Vector2(64)));
    }

    /// <summary>
    /// Twelve rays, one for each wave of the sine, fading out 64 units from the centre. The factor
    /// must be whole: the angle jumps from pi to minus pi on the left, and the sine matches there
    /// only then.
    /// </summary>
    private static float RayAt(Vector2 fromCentre) =>
        Swatch.Smooth(0.5f + MathF.Sin(MathF.Atan2(fromCentre.Y, fromCentre.X) * 12) * 1.2f)
        * Swatch.Smooth(1 - fromCentre.Length() / 64);

    private static IEnumerable<Swatch> Pictures()
    {
        // A constant distance of -1 counts as inside everywhere, so the gradient covers the whole
        // swatch.
        yield return new Swatch(Backdrop, 72, 128)
            .Fill(_ => -1, 0x323A74, 0x15172F)
            .Haze(Circle(36, 26, 22), 42, 0x5F78CC, 0.5f)
            .Haze(Circle(70, 118, 12), 40, 0x5B3C8C, 0.35f);
        yield return PaintStar(Star, 0x5E3410, 0xFFF3A0, 0xF7A21E);
        yield return PaintStar(StarEmpty, 0x4A3826, 0xA59C8C, 0x756C5E);
        var tick = Stroke(7, 8, 21, 17, 30, 33, 10);
        yield return new Swatch(Tick, 40, 40).Fill(tick.Grown(2.5f), 0x1A4A22).Fill(tick, 0xA5EC7E, 0x3FAE48);
    }

    private static Swatch PaintStar(string name, int edge, int top, int bottom)
    {
        // The tips reach 33 up but only 26.7 down, so the centre sits at 43 rather than 40. With
        // the edge's 6 added, about 4 units stay free above and below.
        var star = Shapes.Star(40, 43, 33, 16.5f, 5);
        return new Swatch(name, 80, 80)
            .Fill(star.Grown(6), edge)
            .Fill(star.Grown(1.5f), top, bottom)
            .Fill(star.Minus(star.Moved(1.5f, 3)), Snow, 0.5f);
    }

    private static IEnumerable<Swatch> Symbols()
    {
        yield return Symbol(Icon.Close, Stroke(6.5f, 11, 11, 29, 29).Plus(Stroke(6.5f, 29, 11, 11, 29)));
        yield return Symbol(Icon.Plus, Stroke(7, 9, 20, 31, 20).Plus(Stroke(7, 20, 9, 20, 31)));
        yield return Symbol(Icon.Minus, Stroke(7, 9, 20, 31, 20));
        yield return Symbol(Icon.Check, Stroke(6.5f, 9, 21, 17, 29, 31, 11));
        yield return Symbol(Icon.Back, Stroke(6.5f, 19, 9, 8, 20, 19, 31).Plus(Stroke(6.5f, 9, 20, 32, 20)));
        yield return Symbol(Icon.ArrowLeft, Stroke(7, 25, 8, 13, 20, 25, 32));
        yield return Symbol(Icon.ArrowRight, Stroke(7, 15, 8, 27, 20, 15, 32));
        yield return Symbol(Icon.ArrowUp, Stroke(7, 8, 25, 20, 13, 32, 25));
        yield return Symbol(Icon.ArrowDown, Stroke(7, 8, 15, 20, 27, 32, 15));
    }

    /// <summary>
    /// Strokes are joined by Plus before they get here, so one dark outline surrounds the symbol
    /// and none crosses it. There is no bleed, so a stroke with half its width and the outline's
    /// 2.2 must stay within 0 to 40.
    /// </summary>
    private static Swatch Symbol(Icon icon, Shape shape) =>
        new Swatch(icon, 40, 40).Fill(shape.Grown(2.2f), Night, 0.7f).Fill(shape, Snow, 0xE8ECFA);
}
