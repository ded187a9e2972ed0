/*
 * Takes a birth year and month as typed text and passes a plausible pair on to
 * UIPopup_AgeVerification02, which confirms and sends it. Layout creates the inputs, so Set can
 * prefill them only once it has run.
 */
namespace Orrisfall.Game;

/// <summary>Asks for the year and month of the player's birth.</summary>
[Popup(PopupType.AgeVerification01)]
public sealed class UIPopup_AgeVerification01 : DialogPopup
{
    private TextInput inputYear = null!,
        inputMonth = null!;
    private Button btnOK = null!,
        btnCancel = null!;

    public void Set() => (inputYear.Value, inputMonth.Value) = ("1990", "10");

    protected override Node Layout() =>
        Kit.Dialog(
            "title_age_verification",
            out btnClose,
            Kit.Text("msg_age_verification", TextStyle.Body),
            Kit.Well(
                Kit.KeyValue("label_birth_year", Kit.Input(out inputYear, characterLimit: 4).Width(180)),
                Kit.KeyValue("label_birth_month", Kit.Input(out inputMonth, characterLimit: 2).Width(180))
            ),
            Kit.Buttons(Kit.SecondaryButton(out btnCancel, "word_cancel"), Kit.PrimaryButton(out btnOK, "word_ok"))
        );

    protected override void Bind()
    {
        BindCancel(btnCancel);
        btnOK.Clicked = EventOk;
    }

    private void EventOk()
    {
        // Text that is not a whole number, an empty box included, leaves the popup open and shows
        // no message.
        if (!int.TryParse(inputYear.Value, out var year) || !int.TryParse(inputMonth.Value, out var month))
            return;
        // The server's own year is refused: in 2024, 2023 passes and 2024 does not. The lower
        // bound and the month range keep the DateTime built by the next popup from throwing.
        if (year >= 1 && year < GlobalGameDataProcess.Instance.ServerTime.Year && month is >= 1 and <= 12)
            Popups.ShowPopup<UIPopup_AgeVerification02>(PopupType.AgeVerification02)?.Set(year, month);
        else
            Popups.ShowMsgBox(Text("msg_failed_birthday"));
        ClosePopup();
    }
}
