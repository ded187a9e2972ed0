namespace Orrisfall.Game;

/// <summary>Shows a maintenance window in local time, before the game has started.</summary>
[Popup(PopupType.Maintenance)]
public sealed class UIPopup_Maintenance : DialogPopup
{
    private Label labelMaintenance_Schedule_Number = null!;
    private Button btnNotice = null!;
    private Button btnOK = null!;

    public void Set(Mainternance mt)
    {
        labelMaintenance_Schedule_Number.Text = SystemString.Format(
            "label_maintenance_schedule_number",
            LocalText(mt.startDate),
            LocalText(mt.endDate)
        );
        btnNotice.SetActive(mt.newsUrlPost != 0);
        btnNotice.Clicked = () =>
        {
            Phone.Community.ShowWidget();
            Phone.Community.OpenArticle(mt.newsUrlPost);
        };
    }

    /// <summary>Closing leaves the start held: the player goes on only by quitting or by a later return to the title.</summary>
    protected override void EventClose() => ClosePopup();

    protected override void Bind() => btnOK.Clicked = BootQuestions.AskToQuit;

    protected override Node Layout() =>
        Kit.Dialog(
            "label_maintenance_title",
            out btnClose,
            Kit.Image(Icon.Build, 96),
            Kit.Text("label_maintenance_schedule_title", TextStyle.Body),
            Kit.Well(
                Kit.Text(out labelMaintenance_Schedule_Number, TextStyle.Accent).Wrap(),
                Kit.Text("label_maintenance_schedule_notice", TextStyle.Note)
            ),
            Kit.Text("label_maintenance_schedule_bottom", TextStyle.Note),
            Kit.Buttons(
                Kit.SecondaryButton(out btnNotice, "label_notice"),
                Kit.PrimaryButton(out btnOK, "label_exit_game")
            )
        );

    /// <summary>
    /// Any readable date is shown. An empty text shows nothing, and so does one that is no date at all, which must not
    /// keep the popup from telling of the maintenance.
    /// </summary>
    private static string LocalText(string utc)
    {
        if (!GlobalUtils.CanParseDateTime(utc))
            return "";
        var time = GlobalUtils.GetLocalTimeFromUTC(utc);
        return SystemString.Format(
            "label_schedult_time",
            time.Year,
            $"{time:MM}",
            $"{time:dd}",
            $"{time:HH}",
            $"{time:mm}"
        );
    }
}
