namespace Orrisfall.Game;

/// <summary>The measures, colours and small parts that the icons share.</summary>
public static class IconLook
{
    /// <summary>The side of an icon at scale 1.</summary>
    public const float Size = 104;

    public static readonly TextStyle CountStyle = TextStyle.Overlay with { Size = 20 };
    public static readonly TextStyle SmallStyle = TextStyle.Overlay with { Size = 16 };

    /// <summary>White, green, blue, purple, orange, red, gold and black.</summary>
    private static readonly Color[] GradeColors =
    [
        Color.Hex(0xC9D3F2),
        Color.Hex(0x6FDC6A),
        Color.Hex(0x58B8FF),
        Color.Hex(0xC08CFF),
        Color.Hex(0xFF9F45),
        Color.Hex(0xFF6262),
        Color.Hex(0xFFD84A),
        Color.Hex(0x6A6488),
    ];

    /// <summary>The colour of an index from <see cref="GD.GetGradeColorIndex"/>.</summary>
    public static Color GradeColor(int index) => GradeColors[Math.Clamp(index, 0, GradeColors.Length - 1)];

    /// <summary>Rarities 1 to 4 are white, green, blue and purple, and any above is gold.</summary>
    public static Color RarityColor(int rarity) => GradeColor(rarity > 4 ? GD.GetGradeColorIndex("gold") : rarity - 1);

    public static Icon PositionIcon(BattleActor.PositionType position) =>
        position switch
        {
            BattleActor.PositionType.Dealer => Icon.Dealer,
            BattleActor.PositionType.Nuker => Icon.Nuker,
            BattleActor.PositionType.Healer => Icon.Healer,
            _ => Icon.Tanker,
        };

    public static string CountText(int count) => SystemString.word_x + count;

    /// <summary>The square of an icon. What is in it scales through <paramref name="root"/>.</summary>
    internal static Node Square(out SceneObject root, params IEnumerable<Node> children) =>
        Kit.Stack(Kit.Stack(children).Size(Size).At(0, 0).Out(out root)).Size(Size).On(Surface.Dark);

    /// <summary>An invisible square that tells taps from long presses.</summary>
    internal static Node TouchArea(out UIButton_Custom button) => Kit.Stack().Fill().Blocking().Add(out button);

    internal static Node Count(out Label label) =>
        Kit.Text(out label, CountStyle).Right().Width(Size - 14).Pin(Anchor.BottomRight, -8, 4);

    /// <summary>The flash of a reward coming out of its box. It plays whenever it is shown.</summary>
    internal static Node RevealFlash(out SceneObject flash) =>
        Kit.Stack(
                Kit.Glow(Size * 1.9f, Color.Hex(0xFFF1B8))
                    .At(0, 0)
                    .PopIn()
                    .Add(
                        new AlphaTween
                        {
                            From = 1,
                            To = 0,
                            Duration = 0.6f,
                        }
                    ),
                Kit.Image(Chrome.Sparkle, 30).At(-38, 38).PopIn(0.15f).Blink()
            )
            .Fill()
            .WithPanel(out _)
            .Hidden()
            .Out(out flash);

    /// <summary>Shows or hides a flash, above the panel of that depth unless it is -1.</summary>
    internal static void ShowFlash(SceneObject flash, bool show, int panelDepth)
    {
        if (panelDepth != -1)
            flash.Require<Panel>().Depth = panelDepth + 1;
        flash.SetActive(show);
    }

    internal static void Scale(SceneObject target, float scale) => target.LocalScale = new Vector3(scale);
}
