/*
 * Builds the box's controls and hands them to the fields that the other half of the class binds
 * and fills. Both button rows are always built, and ResetData shows the one that suits the button
 * type.
 */
namespace Orrisfall.Game;

public sealed partial class UIMsgBox
{
    private SceneObject window = null!;

    /// <summary>
    /// Only the window grows on opening; the modal layer around it keeps its size.
    /// </summary>
    protected override IEnumerable<SceneObject> tsmScaleList => [window];

    // The back key is a request to close even when the box shows no close button.
    protected override Button? BackButton => null;

    protected override Node Layout() =>
        Kit.Modal(
            Kit.Window(
                    Kit.Text(out labelContents, TextStyle.Body with { Size = 24 }).MinHeight(110).MaxHeight(640),
                    Kit.Buttons(
                            Kit.SecondaryButton(out btnNo, out labelNo),
                            Kit.PrimaryButton(out btnYes, out labelYes)
                        )
                        .Out(out goBtnYesno),
                    Kit.Buttons(
                            Kit.PrimaryButton(out btnOK, out labelOK),
                            Kit.PrimaryButton(out btnApply, out labelApply)
                        )
                        .Out(out goBtnSingle)
                )
                .With(Kit.TitlePlate(out labelTitle).Out(out goTitle), Kit.CloseButton(out btnClose))
                .Out(out window)
        );
}
