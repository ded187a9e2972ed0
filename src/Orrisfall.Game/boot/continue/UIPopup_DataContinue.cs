/*
 * Leads from the continue menu to one of two popups. Showing the code needs an answer from the
 * server, so this menu closes only when the code has arrived; entering a code needs none, so the
 * menu closes at once.
 */
namespace Orrisfall.Game;

/// <summary>The continue menu: show this account's code, or enter another's.</summary>
[Popup(PopupType.DataContinue)]
public sealed class UIPopup_DataContinue : DialogPopup
{
    private Button btnInputCode = null!;
    private Button btnShowCode = null!;
    private Button btnCancel = null!;

    protected override void Bind()
    {
        BindCancel(btnCancel);
        // With backToMenu true, closing the code popup by its buttons opens this menu again.
        btnShowCode.Clicked = () => UIPopup_ShowContinueCode.Replace(this, backToMenu: true);
        btnInputCode.Clicked = () =>
        {
            Popups.ShowPopup(PopupType.ContinueInput);
            ClosePopup();
        };
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_data_continue_title",
            out btnClose,
            Kit.Image(Icon.Swap, 96),
            Kit.Text("label_data_continue_desc", TextStyle.Body),
            Kit.Buttons(
                Kit.SecondaryButton(out btnShowCode, "label_show_code"),
                Kit.PrimaryButton(out btnInputCode, "label_input_code")
            ),
            Kit.Row(Kit.SmallButton(out btnCancel, "word_cancel"))
        );
}
