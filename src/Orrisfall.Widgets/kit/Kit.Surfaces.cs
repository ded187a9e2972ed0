namespace Orrisfall.Widgets;

// Dialogs, pages and the surfaces inside them. Each is a column, and colours the text on it to suit.
public static partial class Kit
{
    private const float PlateHeight = 66;
    private const float CloseSize = 56;

    /// <summary>A parchment window with a title plate and a close button, over a dimmed screen that takes no touches.</summary>
    public static Node Dialog(out Label title, out Button close, params IEnumerable<Node> children) =>
        Modal(Window(children).With(TitlePlate(out title), CloseButton(out close)));

    public static Node Dialog(string titleKey, out Button close, params IEnumerable<Node> children) =>
        Keyed(Dialog(out var title, out close, children), title, titleKey);

    /// <summary>A dialog that only its own buttons close.</summary>
    public static Node Dialog(out Label title, params IEnumerable<Node> children) =>
        Modal(Window(children).With(TitlePlate(out title)));

    public static Node Dialog(string titleKey, params IEnumerable<Node> children) =>
        Keyed(Dialog(out var title, children), title, titleKey);

    /// <summary>Dims and blocks the screen behind its children.</summary>
    public static Node Modal(params IEnumerable<Node> children) =>
        new Node(new Sprite { SpriteName = Chrome.White }, nameof(Modal))
            .Tint(Theme.Dim)
            .Blocking()
            .Fill()
            .With(children);

    /// <summary>The parchment of a dialog alone, in the middle of its parent and as high as its children need.</summary>
    public static Node Window(params IEnumerable<Node> children) =>
        Frame(Chrome.Dialog, children)
            .Named(nameof(Window))
            .Width(Theme.DialogWidth)
            .MaxHeight(InterfaceRoot.DesignSize.Y - 2 * PlateHeight)
            .Padding(26, 54, 26, 28)
            .Gap(16)
            .At(0, -PlateHeight / 6)
            .Blocking();

    /// <summary>The navy plate that sits on the top edge of a window.</summary>
    public static Node TitlePlate(out Label title) =>
        Arranged(
                new Sprite { SpriteName = Chrome.Plate },
                NewRow(),
                [Lozenge(), Text(out title, TextStyle.Title).Grow(), Lozenge()]
            )
            .Padding(18, 4)
            .Gap(6)
            .Size(430, PlateHeight)
            .Pin(Anchor.Top, 0, PlateHeight / 2 - 3)
            .On(Surface.Dark);

    /// <summary>The button on the top right corner of a window.</summary>
    public static Node CloseButton(out Button close) =>
        IconButton(out close, Icon.Close, CloseSize).Pin(Anchor.TopRight, 10, 20);

    /// <summary>A whole page under the header, which shows its title: a backdrop, a column and the back button.</summary>
    public static Node Screen(out Button back, params IEnumerable<Node> children) =>
        Overlay(Backdrop(), Page(children), BackButton(out back));

    /// <summary>A screen's back button, in the place that the header leaves for it.</summary>
    public static Node BackButton(out Button back) => IconButton(out back, Icon.Back).Pin(Anchor.TopLeft, 14, -76);

    /// <summary>The column under the header, with nothing behind it.</summary>
    public static Node Page(params IEnumerable<Node> children) =>
        Column(children).Fill().Padding(16, Theme.HeaderHeight + 8, 16, Theme.MenuHeight);

    /// <summary>The night-blue ground of a page. It fills its parent and takes its touches.</summary>
    public static Node Backdrop() =>
        Frame(Chrome.Backdrop)
            .Fill()
            .Blocking()
            .With(Image(Chrome.Rays, 1300).Tint(Theme.Blue.WithAlpha(0.07f)).At(0, 340))
            .Clipped();

    /// <summary>For a page that covers the header: a back button and a title, then anything else at the right end.</summary>
    public static Node TitleBar(out Label title, out Button back, params IEnumerable<Node> trailing) =>
        Row([IconButton(out back, Icon.Back), Text(out title, TextStyle.Title).Left().Grow(), .. trailing])
            .Gap(14)
            .Padding(0, 0, 0, 10)
            .With(Frame(Chrome.Band).Tint(Theme.Gold).Height(2).FillWidth().Pin(Anchor.Bottom))
            .On(Surface.Dark);

    /// <summary>A painted ground for a page, darkened by <paramref name="shade"/> so that what lies on it stands out.</summary>
    public static Node Backdrop(Scenery scenery, float shade = 0.35f) =>
        new Node(
            new Picture
            {
                Texture = Resources.Load<Texture>($"Backdrop/{scenery.ToString().ToLowerInvariant()}"),
                Fit = PictureFit.Cover,
            }
        )
            .Fill()
            .Blocking()
            .Tint(Color.White.Darker(shade));

    /// <summary>A large sheet of parchment on a page.</summary>
    public static Node Sheet(params IEnumerable<Node> children) =>
        Frame(Chrome.Dialog, children).Top().Padding(24).Blocking();

    /// <summary>A raised parchment card.</summary>
    public static Node Card(params IEnumerable<Node> children) => Frame(Chrome.Card, children).Padding(16, 12).Gap(8);

    public static Node DarkCard(params IEnumerable<Node> children) =>
        Frame(Chrome.DarkCard, children).Padding(16, 12).Gap(8);

    /// <summary>A navy bar with gold trim, holding a row: for a HUD.</summary>
    public static Node Bar(params IEnumerable<Node> children) =>
        Arranged(new Sprite { SpriteName = Chrome.Bar }, NewRow(), children)
            .Padding(16, 10)
            .Blocking()
            .On(Surface.Dark);

    /// <summary>A hollow in the parchment.</summary>
    public static Node Well(params IEnumerable<Node> children) => Frame(Chrome.Well, children).Padding(16, 12).Gap(8);

    public static Node DarkWell(params IEnumerable<Node> children) =>
        Frame(Chrome.DarkWell, children).Padding(16, 12).Gap(8);

    /// <summary>A well with a heading.</summary>
    public static Node Section(out Label heading, params IEnumerable<Node> children) =>
        Well([Row(Lozenge(), Text(out heading).Left().Grow()).Gap(6), .. children]).Top();

    public static Node Section(string key, params IEnumerable<Node> children) =>
        Keyed(Section(out var heading, children), heading, key);

    /// <summary>A parchment card holding a row: one entry of a list.</summary>
    public static Node ListRow(params IEnumerable<Node> children) =>
        Arranged(new Sprite { SpriteName = Chrome.Card }, NewRow(), children).Padding(14, 8).On(Surface.Light);

    /// <summary>The navy square behind an item's picture.</summary>
    public static Node Tile(float size, params IEnumerable<Node> children) => Frame(Chrome.Tile, children).Size(size);

    /// <summary>A speech bubble or a tool tip.</summary>
    public static Node Bubble(params IEnumerable<Node> children) =>
        Frame(Chrome.Bubble, children).Padding(18, 12).Gap(6);

    /// <summary>A dark band that fades at both ends, for an announcement across the screen.</summary>
    public static Node Band(params IEnumerable<Node> children) =>
        Frame(Chrome.Band, children).Tint(Theme.Night.WithAlpha(0.85f)).Padding(48, 12).On(Surface.Dark);

    /// <summary>A golden glow around its parent, hidden until code shows it.</summary>
    public static Node Selection(out SceneObject mark) => Frame(Chrome.Selection).Fill().Hidden().Out(out mark);

    /// <summary>Darkens its parent, with children on top ("Sold out", a lock); hidden until code shows it.</summary>
    public static Node Cover(out SceneObject cover, params IEnumerable<Node> children) =>
        Frame(Chrome.Rounded, children)
            .Tint(Theme.Dim)
            .Fill()
            .Add(new Cover())
            .Hidden()
            .On(Surface.Dark)
            .Out(out cover);
}
