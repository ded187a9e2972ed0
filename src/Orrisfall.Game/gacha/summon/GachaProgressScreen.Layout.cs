namespace Orrisfall.Game;

public sealed partial class GachaProgressScreen
{
    private Button btnTouch = null!,
        btnSkip = null!,
        btnNext = null!;
    private SceneObject goBG = null!,
        goLabelUnit = null!;
    private Label labelUnitName = null!,
        labelUnitClass = null!;

    /// <summary>Lies over the reveal, which lies over the screen.</summary>
    private Panel controls = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Overlay(Kit.Solid(Theme.Night).Fill()).WithPanel(out _, depth: 0).Out(out goBG),
            Kit.Overlay(
                    // It asks for a tap, which goes on from every state that it shows in.
                    Kit.Band(Kit.Text("label_gacha_continue", TextStyle.Heading).Blink())
                        .Width(560)
                        .At(0, 0)
                        .Tappable(out btnTouch),
                    NamePlate(),
                    Kit.SmallButton(out btnSkip, "label_gacha_skip").MinWidth(140).Pin(Anchor.TopRight, -20, -24),
                    Kit.PrimaryButton(out btnNext, "label_gacha_next").Width(260).Pin(Anchor.Bottom, 0, 32)
                )
                .WithPanel(out controls, depth: 0)
        );

    private Node NamePlate() =>
        Kit.Band(
                Kit.Text(out labelUnitName, TextStyle.Banner),
                Kit.Text(out labelUnitClass, TextStyle.Heading).FadeIn(2)
            )
            .Width(640)
            .At(0, -372)
            .FadeIn(1.1f)
            .Hidden()
            .Out(out goLabelUnit);
}
