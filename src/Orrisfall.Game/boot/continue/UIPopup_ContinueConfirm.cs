/*
 * Lets the player check the account found for a continue code before this device is moved to it.
 * Set must follow the opening of the popup: it fills the labels and the leader icon and gives the
 * OK button its request. Leaving the popup clears the icon again.
 */
namespace Orrisfall.Game;

/// <summary>Shows the account that a continue code belongs to, and moves this device to it.</summary>
[Popup(PopupType.ContinueComplete)]
public sealed class UIPopup_ContinueConfirm : DialogPopup
{
    private const int MostDaysShown = 10;

    private LeaderIcon leaderIcon = null!;
    private Label labelName = null!;
    private Label labelLevel = null!;
    private Label labelLastPlay = null!;
    private Button btnCancel = null!;
    private Button btnOK = null!;

    /// <summary>
    /// The largest whole unit wins and the rest is dropped: 3 days 5 hours reads as 3 days, 59
    /// minutes takes the last text. From 10 days on the text names 10. A negative span also takes
    /// the last text.
    /// </summary>
    public static string LastPlayText(TimeSpan since) =>
        since switch
        {
            { Days: >= MostDaysShown } => SystemString.Format("msg_login_day_ago02", MostDaysShown),
            { Days: > 0 } => SystemString.Format("msg_login_day_ago01", since.Days),
            { Hours: > 0 } => SystemString.Format("msg_login_hour_ago", since.Hours),
            _ => Text("msg_login_ing"),
        };

    public void Set(ConnectionPlayerData data, string code)
    {
        var now = GlobalGameDataProcess.Instance.ServerTime;
        labelName.Text = data.name;
        labelLevel.Text = $"{data.level}";
        // When the last play time yields no date, now stands in for it, and the zero span takes
        // the last text.
        labelLastPlay.Text = LastPlayText(now - (ServerDate.Parse(data.last_play_time) ?? now));
        leaderIcon.ShowKind(data.recommend_unit_id);
        // Bound here and not in Bind, because the request needs the code and account id of this
        // call.
        btnOK.Clicked = () => TransparentLoading.Process(true, Api.coDataConnect(code, data.id));
    }

    public override void OnExit() => leaderIcon.Clear();

    protected override void Bind() => BindCancel(btnCancel);

    protected override Node Layout() =>
        Kit.Dialog(
            "label_continue_confirm",
            out btnClose,
            Kit.ListRow(
                LeaderIcon.Slot(out leaderIcon, 96),
                Kit.Column(
                        Kit.Text(out labelName, TextStyle.Heading).Set<Label>(label => label.ReadsMarkup = false),
                        Kit.Row(Kit.Literal("Lv", TextStyle.Caption), Kit.Text(out labelLevel, TextStyle.Accent))
                            .Gap(6),
                        Kit.Text(out labelLastPlay, TextStyle.Caption)
                    )
                    .Gap(0)
                    .Middle()
                    .Left()
                    .Grow()
            ),
            Kit.Text("label_continue_desc", TextStyle.Body),
            Kit.Buttons(Kit.SecondaryButton(out btnCancel, "word_cancel"), Kit.PrimaryButton(out btnOK, "word_ok"))
        );
}
