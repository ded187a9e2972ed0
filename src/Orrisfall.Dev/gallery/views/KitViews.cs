/*
 * Puts the kit's parts together into whole pages and shows them as the base child of the UI root.
 * A page is written as one nested expression whose out arguments hand back the parts that need
 * more work; Show attaches the page, and only then are values, states and list rows set through
 * those handles. The list pages share one row template, registered by Fill and found by its path.
 * ShowList and Fill are public, so a list can also be shown and filled from elsewhere. Prize, Says
 * and Show are the helpers that the pages have in common.
 */
namespace Orrisfall.Dev;

/// <summary>The kit's own pages in the gallery: every part in every state, and text in three scripts.</summary>
internal static class KitViews
{
    /// <summary>
    /// Both the template attribute on Row and the Init calls use this constant, so the path
    /// registered and the path asked for cannot drift apart.
    /// </summary>
    private const string RowPath = "Dev/KitRow";
    /// <summary>
    /// Holds a colour tag, from [ff7633] to [-], around a single word, so that markup is tried
    /// along with line breaking. The lists page joins two copies to get a text long enough to
    /// scroll.
    /// </summary>
    private const string Sentence =
        "The lantern road runs [ff7633]north[-] past the mill. 灯りの道は、水車小屋を過ぎて北へと続いている。 등불 길은 방앗간을 지나 북쪽으로 이어진다.";

    /// <summary>Also as "Kit-controls-pressed", with a button held down; the field at the end is composing a syllable.</summary>
    [Gallery("Kit-controls", From = Opening.Bare, After = 0.1f)]
    private static void Controls(GameDriver game)
    {
        // The out arguments are assigned while this expression is evaluated, so every handle is
        // ready once Show returns. Parts taken with a discard keep the state the kit gives them.
        Show(
            Kit.Screen(
                out _,
                Kit.Tabs(
                    Kit.Tab(out var tab, out _).Says("Units"),
                    Kit.Tab(out _, out _).Says("アイテム").With(Kit.Badge(out _)),
                    Kit.Tab(out var locked, out _).Says("장신구")
                ),
                Kit.Sheet(
                    Kit.Buttons(
                        Kit.SecondaryButton(out _, out _).Says("Retry"),
                        Kit.DangerButton(out _, out _).Says("撤退する"),
                        Kit.PrimaryButton(out var next, out _).Says("다음")
                    ),
                    Kit.Buttons(
                        Kit.CostButton(out _, out _, Icon.Stone, out var cost).Says("Summon ×10"),
                        Kit.PrimaryButton(out var disabled, out _).Says("A long caption on a disabled button")
                    ),
                    Kit.Row(
                        Kit.SmallButton(out _, out _).Says("Details"),
                        Kit.SmallButton(out _, out _, ButtonLook.Positive)
                            .Says("Claim")
                            .With(Kit.Badge(out _, out _).Says("12")),
                        Kit.IconButton(out _, Icon.Search),
                        Kit.IconButton(out _, Icon.Plus, 44, ButtonLook.Primary),
                        Kit.MenuButton(out _, Icon.Shop, out _).Says("Shop")
                    ),
                    Kit.Heading(out _).Says("Choices"),
                    Kit.Grid(
                        4,
                        Kit.CheckBox(out var ticked, out _).Says("On"),
                        Kit.CheckBox(out _, out _).Says("Off"),
                        Kit.Radio(out var chosen, out _).Says("Yes"),
                        Kit.Radio(out _, out _).Says("No")
                    ),
                    Kit.Stepper(out _, out UIPaddingSlider slider, out _),
                    Kit.Row(Kit.Input(out _, "word_search").Grow(), Kit.Input(out var typed).Grow()),
                    Kit.Row(
                        Kit.Gauge(out var gauge, out _).Says("120 / 300").Grow(),
                        Kit.WarningGauge(out var low, Theme.Green).Grow()
                    )
                ),
                Kit.Bar(
                    Kit.Counter(Icon.Gold, out _).Says("128,400"),
                    Kit.Spacer(),
                    Kit.Tag(out _).Says("NEW"),
                    Kit.Tag(out _, Theme.Blue).Says("Event"),
                    Kit.Stars(out var stars)
                ),
                Kit.Row(
                    Kit.DarkCard(
                            Kit.KeyValue(out _, Kit.Literal("4,210")).Says("Power"),
                            Kit.Divider(),
                            Kit.Literal("Small print on navy", TextStyle.Note)
                        )
                        .Grow(),
                    Kit.DarkWell(
                            Kit.Row(
                                Kit.Image(out var grey, Icon.Chest, 64),
                                Kit.Image(out var radial, Chrome.Ring, 56).Tint(Theme.Amber),
                                Kit.Image(Icon.Hand, 64).Set<Sprite>(sprite => sprite.FlipX = true)
                            )
                        )
                        .Grow()
                )
            )
        );
        // Turns on four different parts in one chain. Their neighbours "Off" and "No" have no
        // handle and stay as built, which puts both states side by side.
        tab.Value = ticked.Value = chosen.Value = grey.Grayscale = true;
        // A tab and a button are disabled here. The field further down gets text that starts with
        // a colour tag, which shows how an input treats markup in what a player types.
        locked.IsEnabled = disabled.IsEnabled = false;
        (slider.Value, gauge.Value, low.Value) = (0.35f, 0.4f, 0.2f);
        (radial.FillDirection, radial.FillAmount) = (FillDirection.Radial, 0.7f);
        (cost.Text, typed.Value) = ("2,700", "[ff0000]모험가");
        stars.Set(3, 5);
        // Lets the page come to rest before the button is pressed.
        game.Advance(0.6f);
        // The callback takes its picture while the button is held. Focus and composition come
        // after it, so the pressed picture shows neither.
        game.Hold(next, 0.3f, () => game.Picture("controls-pressed"));
        // Composed text goes to the field that has the focus, so this has to come before the
        // composition is queued.
        typed.IsFocused = true;
        Input.QueueComposition("한");
    }

    [Gallery("Kit-dialog", From = Opening.Bare)]
    private static void Dialog(GameDriver game)
    {
        // Each icon becomes one tile through Prize, so the length of this array is the number of
        // rewards in the row.
        Icon[] prizes = [Icon.Gold, Icon.Stone, Icon.ActionPoint, Icon.Ticket];
        Show(
            Kit.Overlay(
                Kit.Backdrop(),
                Kit.Dialog(
                    out var title,
                    out _,
                    Kit.Stack(Kit.Rays(260).At(0, 0), Kit.Stars(out var stars, 3, 96)),
                    Kit.Literal("Victory!", TextStyle.Banner),
                    Kit.Section(out _, Kit.Row(prizes.Select(Prize))).Says("Rewards"),
                    Kit.Literal(Sentence, TextStyle.Body),
                    Kit.Card(
                        Kit.KeyValue(out _, Kit.Change(out var before, out var after)).Says("Level"),
                        Kit.Divider(),
                        Kit.KeyValue(out _, Kit.Amount(Icon.Gold, out _).Says("3,200")).Says("Cost")
                    ),
                    Kit.Literal("This cannot be undone.", TextStyle.Warning),
                    Kit.Buttons(
                        Kit.SecondaryButton(out _, out _).Says("Retry"),
                        Kit.PrimaryButton(out _, out _).Says("Next")
                    )
                )
            )
        );
        (title.Text, before.Text, after.Text) = ("Quest Cleared", "18", "19");
        stars.Set(2, 3);
    }

    /// <summary>
    /// Shows a page with nothing but a list and returns the list still empty; the caller decides on
    /// the number of rows and passes it to Fill.
    /// </summary>
    public static UIRecycleScrollView ShowList()
    {
        Show(Kit.Screen(out _, Kit.List(out var list, 104).Grow()));
        return list;
    }

    public static void Fill(UIRecycleScrollView list, int rows)
    {
        // Registers the templates of this assembly, Row among them, and so must come before Init
        // asks for RowPath.
        Registry.Add(typeof(KitViews).Assembly);
        // Writes to the first label found in the row, which relies on the Kit.Text in Row coming
        // before the caption. The N0 format groups digits by culture, so index 5000 can read
        // "Entry 5,000".
        list.Init(RowPath, rows, (row, index) => row.GetInChildren<Label>()!.Text = $"Entry {index:N0}");
    }

    [Gallery("Kit-lists", From = Opening.Bare)]
    private static void Lists(GameDriver game)
    {
        Show(
            Kit.Screen(
                out _,
                Kit.List(out var list, 104).WithArrows().Grow(),
                Kit.DarkWell(Kit.ScrollSideways(out _, Kit.Repeat(9, Marked))).Padding(4),
                Kit.Row(
                        Kit.Well(Kit.Scroll(out _, Kit.Literal(Sentence + Sentence, TextStyle.Body).Left()).Grow())
                            .Grow(),
                        Kit.DarkWell(Kit.List(out var empty, 104, "msg_no_record").Grow()).Grow()
                    )
                    .Height(200),
                Kit.Row(
                    Kit.Bubble(Kit.Literal("Over here!")),
                    Kit.Band(Kit.Literal("Wave 3 / 3", TextStyle.Heading)).Grow()
                )
            )
        );
        Fill(list, 10_000);
        // Jumps to the middle of the 10,000 rows, so the page shows the list away from both ends.
        // It needs the rows that Fill has just set up.
        list.MoveByItem(5_000);
        // With zero rows there is none to fill, so the callback can be null, and the list is left
        // with the "msg_no_record" text it was built with.
        empty.Init(RowPath, 0, null);

        // Switches one of two overlays per tile. Index 1 turns the selection mark on and index 3
        // turns the lock cover on; every other index turns the cover off. The overlay not chosen
        // keeps the state the kit gave it.
        static Node Marked(int index) =>
            Prize(Icon.Chest)
                .With(Kit.Selection(out var mark), Kit.Cover(out var cover, Kit.Image(Icon.Lock)))
                .Set<Widget>(_ => (index == 1 ? mark : cover).SetActive(index is 1 or 3));
    }

    [Gallery("Kit-stage", From = Opening.Bare)]
    private static void Stage(GameDriver game)
    {
        // The stage's scale, which turns model lengths into UI units: a figure 1.7 metres tall
        // takes up 221 units.
        const float UnitsPerMetre = 130;
        // The order matters for what hides what: the sheet comes before the stage, and the bar
        // gets a panel of its own at depth 1 so that it lies over the figure.
        Show(
            Kit.Overlay(
                Kit.Backdrop(),
                Kit.Sheet(Kit.Literal("Behind the figure", TextStyle.Title)).Size(520, 620).At(0, 60),
                Kit.Stage(out var stage, 0).At(0, -170),
                Kit.Bar(Kit.Literal("In front of it", TextStyle.Heading))
                    .Size(420, 90)
                    .At(0, -170)
                    .WithPanel(out _, depth: 1)
            )
        );
        // Both models are hung under the stage as they load, so the scale and turn set on the
        // stage afterwards apply to figure and effect alike.
        foreach (var path in new[] { "Units/ch002@base.prefab", "Effect/common/sparkle.prefab" })
            game.Run(InstanceManager.Instance.GetFromAssetBundleAsync(path, model => model!.SetParent(stage)));
        (stage.LocalScale, stage.LocalEuler) = (new(UnitsPerMetre), new(0, 160, 0));
        // One second of play gets the animation and the effect under way before the view is taken.
        game.Advance(1);
    }

    /// <summary>
    /// The template behind every row of the filled lists. Its first text is left blank for Fill to
    /// write; the caption and button stay the same in each row.
    /// </summary>
    [Template(RowPath)]
    private static SceneObject Row() =>
        Kit.ListRow(
                Kit.Tile(76, Kit.Image(Icon.Present, 56)),
                Kit.Column(Kit.Text(out _), Kit.Literal("A second line, in small print", TextStyle.Caption))
                    .Gap(2)
                    .Left()
                    .Middle()
                    .Grow(),
                Kit.SmallButton(out _, out _, ButtonLook.Primary).Says("Take")
            )
            .ToTemplate("KitRow");

    /// <summary>
    /// The amount is always "250"; only the icon differs. The negative horizontal offset draws the
    /// text in from the tile's right edge.
    /// </summary>
    private static Node Prize(Icon icon) =>
        Kit.Tile(
            104,
            Kit.Image(icon, 72),
            Kit.Literal("250", TextStyle.Overlay with { Size = 22 }).Pin(Anchor.BottomRight, -8, 3)
        );

    /// <summary>
    /// Returns the node it was given the text for, so it can stand anywhere in a chain of kit
    /// calls.
    /// </summary>
    private static Node Says(this Node node, string text) => node.Set<Label>(label => label.Text = text);

    /// <summary>
    /// Needs a live UI root. The page takes the base slot, the same one for each page here.
    /// </summary>
    private static void Show(Node page) => UIMainRoot.Instance!.SetChild(UIRootType.Base, page.ToTemplate("Kit"));
}
