/*
 * Builds the node tree of the profile and binds the fields that the rest of the class fills and
 * switches. The tree starts hidden until setPlay activates goRoot. From then on setEnableUI shows
 * either goControls or goFullScreen, one against the other. The illustration sits outside both,
 * because setChangeChaDisplay switches it against the model.
 */
namespace Orrisfall.Game;

public sealed partial class UIProfile
{
    private SceneObject goRoot = null!,
        goControls = null!,
        goFullScreen = null!,
        goFragments = null!;
    private Button btnShowControls = null!,
        btnHideControls = null!,
        btnModelChange = null!,
        btnReturn = null!;
    private Label labelProfileName = null!,
        labelIntroduction = null!,
        labelModelChange = null!,
        labelReturn = null!;
    private UnitIllustration texIllustration = null!;
    private FragmentProgress fragments = null!;

    protected override Node Layout() =>
        Kit.Overlay(
                Kit.Illustration(out texIllustration).Size(520).At(-50, 170),
                Kit.Page(Kit.Spacer(), ViewButtons(), Story()).Out(out goControls),
                Kit.SecondaryButton(out btnShowControls, "label_full_screen")
                    .Pin(Anchor.Bottom, 0, 24)
                    .Out(out goFullScreen)
            )
            .Hidden()
            .Out(out goRoot);

    /// <summary>
    /// The first text of the model button has no key, as setChangeChaDisplay writes it: it names
    /// the view a tap leads to, so "2D" while the model shows.
    /// </summary>
    private Node ViewButtons() =>
        Kit.Buttons(
            Kit.Button(
                    out btnModelChange,
                    ButtonLook.Secondary,
                    Kit.Text(out labelModelChange, TextStyle.Banner with { Size = 26, Outline = 3 }),
                    Kit.Text("label_view_change", ButtonLook.Secondary.Text with { Size = 21 })
                )
                .Height(58),
            Kit.Button(
                    out btnHideControls,
                    ButtonLook.Secondary,
                    Kit.Image(Icon.Eye, 34),
                    Kit.Text("label_full_screen", ButtonLook.Secondary.Text with { Size = 21 })
                )
                .Height(58)
        );

    /// <summary>
    /// The fragment well has its own object so that ShowFragments can hide it for an owned unit.
    /// </summary>
    private Node Story() =>
        Kit.Sheet(
                Kit.Heading(out labelProfileName).FontSize(30),
                Kit.Text(out labelIntroduction, TextStyle.Body).Grow(),
                Kit.Well(Kit.Part(out fragments)).Out(out goFragments),
                Kit.Buttons(Kit.PrimaryButton(out btnReturn, out labelReturn))
            )
            .Gap(8)
            .Height(424);
}
