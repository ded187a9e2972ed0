namespace Orrisfall.Widgets;

// Texts, pictures and read-outs.
public static partial class Kit
{
    private const float IconSize = 40;

    /// <summary>A text that code sets. It is centred; see <see cref="Node.Left"/>.</summary>
    public static Node Text(out Label label, TextStyle? style = null) =>
        new(label = new() { Style = style ?? TextStyle.Label });

    public static Node Text(string key, TextStyle? style = null) => Text(out _, key, style);

    public static Node Text(out Label label, string key, TextStyle? style = null)
    {
        var node = Text(out label, style);
        label.Key = key;
        return node;
    }

    /// <summary>A text that is the same in every language, such as "/" or "VS".</summary>
    public static Node Literal(string text, TextStyle? style = null) =>
        Text(out _, style).Set<Label>(label => label.Text = text);

    /// <summary>A number that changes often. It takes no room, so place it with <c>At</c>.</summary>
    public static Node Numeral(out Numeral numeral, TextStyle? style = null) =>
        new(numeral = new() { Style = style ?? TextStyle.Overlay });

    /// <summary>A sprite that keeps its proportions inside a square.</summary>
    public static Node Image(string spriteName, float size = IconSize) => Image(out _, spriteName, size);

    public static Node Image(out Sprite sprite, string spriteName = "", float size = IconSize) =>
        Image(sprite = new() { SpriteName = spriteName }, size);

    public static Node Image(Sprite sprite, float size)
    {
        sprite.KeepsAspect = true;
        return new Node(sprite).Size(size);
    }

    /// <summary>A sprite stretched behind a column of children, or over whatever room it is given.</summary>
    public static Node Frame(string spriteName, params IEnumerable<Node> children) =>
        Frame(out _, spriteName, children);

    public static Node Frame(out Sprite sprite, string spriteName, params IEnumerable<Node> children)
    {
        var frame = Arranged(sprite = new() { SpriteName = spriteName }, NewColumn(), children).Middle();
        return Chrome.SurfaceOf(spriteName) is { } surface ? frame.On(surface) : frame;
    }

    /// <summary>A plain rectangle of colour.</summary>
    public static Node Solid(Color color) => Frame(Chrome.White).Tint(color);

    /// <summary>A texture that code sets.</summary>
    public static Node Picture(out Picture picture, PictureFit fit = PictureFit.Contain) =>
        new(picture = new() { Fit = fit });

    /// <summary>A soft light, to put behind something with <c>At</c>.</summary>
    public static Node Glow(float size, Color? color = null) => Image(Chrome.Glow, size).Tint(color ?? Theme.Amber);

    /// <summary>Slowly turning rays, to put behind a prize with <c>At</c>.</summary>
    public static Node Rays(float size, Color? color = null) =>
        Image(Chrome.Rays, size).Tint(color ?? Theme.Amber).Spin(24);

    public static Node Divider() => new Node(new Sprite { SpriteName = Chrome.Band, Tone = Theme.Line }).Height(2);

    /// <summary>A heading between two ornamental rules.</summary>
    public static Node Heading(out Label label) =>
        Row(Divider().Grow(), Lozenge(), Text(out label, TextStyle.Heading), Lozenge(), Divider().Grow()).Gap(8);

    public static Node Heading(string key) => Keyed(Heading(out var label), label, key);

    public static Node KeyValue(string key, out Label value) => KeyValue(key, Text(out value).Right());

    public static Node KeyValue(string key, Node value) => Keyed(KeyValue(out var caption, value), caption, key);

    public static Node KeyValue(out Label caption, Node value) =>
        Row(Text(out caption, TextStyle.Label with { Tone = Theme.Muted }).Left().Grow(), value).MinHeight(32);

    /// <summary>A value before and after a change.</summary>
    public static Node Change(out Label before, out Label after) =>
        Row(Text(out before), Image(Icon.ArrowRight, 22).Tint(Theme.Amber), Text(out after, TextStyle.Good)).Gap(8);

    /// <summary>A currency's icon and a number.</summary>
    public static Node Amount(Icon icon, out Label amount, TextStyle? style = null) =>
        Amount(out _, out amount, style).Set<Sprite>(sprite => sprite.SpriteName = icon);

    public static Node Amount(out Sprite icon, out Label amount, TextStyle? style = null) =>
        Row(Image(out icon, "", (style ?? TextStyle.Label).Size * 1.5f), Text(out amount, style)).Gap(6);

    /// <summary>An amount in a dark pill, as the player's holdings are shown.</summary>
    public static Node Counter(Icon icon, out Label amount) =>
        Arranged(
                new Sprite { SpriteName = Chrome.Track },
                NewRow(),
                [Image(icon).Margin(left: -10), Text(out amount).Right().Grow()]
            )
            .Gap(4)
            .Padding(0, 0, 14, 0)
            .Height(34)
            .MinWidth(150)
            .On(Surface.Dark);

    /// <summary>A bar that shows a value and takes no touches. Add a caption with <c>With</c>.</summary>
    public static Node Gauge(out Slider gauge, Color? color = null, float height = 20)
    {
        var track = Track(out var bar, color ?? Theme.Blue, height);
        return track.Add(gauge = new() { Foreground = bar });
    }

    /// <summary>A gauge with a text on it, such as "120 / 300".</summary>
    public static Node Gauge(out Slider gauge, out Label text, Color? color = null) =>
        Gauge(out gauge, color, 26).With(Text(out text, TextStyle.Overlay).Fill());

    /// <summary>A gauge that code drives through the bar's <see cref="Sprite.FillAmount"/>.</summary>
    public static Node Track(out Sprite bar, Color color, float height = 20) =>
        Frame(Chrome.Track, Frame(out bar, Chrome.GlossyPill).Tint(color).Fill(height < 16 ? 2 : 3))
            .Height(height)
            .MinWidth(80);

    /// <summary>A red dot on its parent's top right corner.</summary>
    public static Node Badge(out SceneObject badge) =>
        Frame(Chrome.Badge).Size(22).Pin(Anchor.TopRight, 5, 5).Out(out badge);

    /// <summary>A red count on its parent's top right corner.</summary>
    public static Node Badge(out SceneObject badge, out Label count) =>
        Frame(Chrome.Badge, Text(out count, TextStyle.Overlay with { Size = 16, Outline = 0 }))
            .Padding(8, 0)
            .Height(28)
            .MinWidth(28)
            .Pin(Anchor.TopRight, 7, 7)
            .Out(out badge);

    /// <summary>A short word on a coloured pill: "NEW", "Sold out".</summary>
    public static Node Tag(out Label label, Color? color = null)
    {
        var tint = (color ?? Theme.Red).Darker(0.12f);
        var style = TextStyle.Overlay with { Size = 16, Outline = 2, OutlineColor = tint.Darker(0.55f) };
        return Frame(Chrome.Pill, Text(out label, style)).Tint(tint).Padding(12, 0).Height(28);
    }

    public static Node Tag(string key, Color? color = null) => Keyed(Tag(out var label, color), label, key);

    public static Node Stars(out StarRow stars, int slots = 5, float size = 28) =>
        Row(Repeat(slots, _ => Image(Chrome.Star, size))).Gap(-size / 10).Add(out stars);

    /// <summary>What a list says when it is empty. It lies over its parent, hidden until code shows it.</summary>
    public static Node EmptyNotice(out Label label, string? key = null)
    {
        var notice = Text(out label, TextStyle.Body with { Tone = Theme.Muted }).Fill(24).Hidden();
        label.Key = key;
        return notice;
    }

    private static Node Lozenge() => Image(Chrome.Lozenge, 14).Tint(Theme.Gold);

    private static Node Keyed(Node node, Label label, string? key)
    {
        label.Key = key;
        return node;
    }
}
