/*
 * Turns the year and month from the first popup into a date and an age to check by eye. Set keeps
 * the date as text in birthday, and the OK button sends that text, so Set must run before the
 * press.
 */
namespace Orrisfall.Game;

/// <summary>Has the player confirm a date of birth, and sends it.</summary>
[Popup(PopupType.AgeVerification02)]
public sealed class UIPopup_AgeVerification02 : DialogPopup
{
    private Label labelBirth = null!;
    private Button btnOK = null!,
        btnCancel = null!;
    private string birthday = "";

    public void Set(int year, int month)
    {
        var birth = new DateTime(year, month, 1);
        // Adds the time lived to 1 January of year 1, hence the minus one: born 2000-10-01 and
        // seen on 2020-10-01 gives year 21, so age 20. A birth later than the server's time would
        // throw.
        var age = (DateTime.MinValue + (GlobalGameDataProcess.Instance.ServerTime - birth)).Year - 1;
        labelBirth.Text = SystemString.Format("msg_year_month_age", year, month, age);
        birthday = SB.FormatStr("{0:yyyy-MM-dd HH:mm:ss}", birth);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "title_age_verification",
            out btnClose,
            Kit.Well(Kit.Row(Kit.Image(Icon.Calendar, 56), Kit.Text(out labelBirth, TextStyle.Heading))),
            Kit.Text("msg_question_mistake", TextStyle.Body),
            Kit.Buttons(Kit.SecondaryButton(out btnCancel, "word_cancel"), Kit.PrimaryButton(out btnOK, "word_ok"))
        );

    protected override void Bind()
    {
        BindCancel(btnCancel);
        btnOK.Clicked = () =>
        {
            TransparentLoading.Process(true, Api.coPlayerUpdateBirthday(birthday));
            ClosePopup();
        };
    }
}
