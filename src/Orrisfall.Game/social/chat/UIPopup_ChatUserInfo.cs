/*
 * Shows the writer of a chat message and can start a whisper to them. Set keeps the id and
 * callback, blanks the window and sends a request, and ShowPlayer fills it in when the answer
 * arrives. The name, level and last login come from the server, while the unit, grades and power
 * level are those the opener passed in. EventTalk hands the id and name to the callback.
 */
namespace Orrisfall.Game;

/// <summary>Who wrote a message, with an offer to whisper to them.</summary>
[Popup(PopupType.ChatUserInfo)]
public sealed class UIPopup_ChatUserInfo : DialogPopup
{
    private CharIcon charIcon = null!;
    private Label labelName = null!;
    private Label labelLevel = null!;
    private Label labelLastLogin = null!;
    private Button btnProfile = null!;
    private Button btnMute = null!;
    private Button btnTalk = null!;
    private int playerId;
    private string playerName = "";
    private Action<int, string>? onTalk;

    public void Set(
        int player_id,
        int unit_id,
        int grade,
        int sub_grade,
        int power_level,
        Action<int, string>? callback
    )
    {
        (playerId, onTalk) = (player_id, callback);
        // Cleared before the request goes out, so that while the answer is on its way the window
        // does not show the player from an earlier Set.
        playerName = labelName.Text = labelLevel.Text = labelLastLogin.Text = "";
        charIcon.SetActive(false);
        TransparentLoading.Process(
            true,
            Api.coPlayerGetPlayerObjects(
                $"{player_id}",
                players => ShowPlayer(players, unit_id, grade, sub_grade, power_level)
            )
        );
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "title_chat_user",
            out btnClose,
            Kit.Well(
                Kit.Row(
                        Kit.Part(out charIcon),
                        Kit.Column(
                                Kit.Text(out labelName, TextStyle.Heading).Left().Height(36),
                                Kit.KeyValue("label_chat_level", out labelLevel),
                                Kit.KeyValue("label_chat_last_login", out labelLastLogin)
                            )
                            .Gap(4)
                            .Grow()
                    )
                    .Gap(20)
                    .Padding(6)
            ),
            Kit.Buttons(
                Kit.SecondaryButton(out btnMute, "word_chat_mute"),
                Kit.SecondaryButton(out btnProfile, "title_profile"),
                Kit.PrimaryButton(out btnTalk, "word_chat_private")
            )
        );

    // The profile and mute buttons have nothing attached to them.
    protected override void Bind() => btnTalk.SetEventOnClick(EventTalk);

    /// <summary>Shows the player that the server read, with the unit that the message named.</summary>
    private void ShowPlayer(List<PlayerData> players, int unit_id, int grade, int sub_grade, int power_level)
    {
        // The first player of the answer is used; a null or empty list fails the pattern and
        // closes the popup.
        if (players is not [var player, ..])
        {
            ClosePopup();
            return;
        }
        // The name is kept raw for the callback, and only the label gets the literal form.
        // UIPopup_ChatTop.onSelectTell, for one, applies Markup.Literal itself, so a name already
        // wrapped would be wrapped twice.
        playerName = player.name;
        labelName.Text = Markup.Literal(player.name);
        labelLevel.Text = $"{player.level}";
        // The time since the last login is measured against the server's time, and a date that
        // does not parse shows as a dash.
        labelLastLogin.Text = ServerDate.Parse(player.last_play_time) is { } lastPlay
            ? PlayerProfileScreen.LastLoginText(GlobalGameDataProcess.Instance.ServerTime - lastPlay)
            : "-";
        charIcon.SetActive(true);
        // The grade and power level are the unit's: a unit that the tables lack leaves the icon wholly empty.
        if (Tables.unitList.GetRow(unit_id) is { } unit)
            charIcon.Set(unit, grade, sub_grade, power_level);
        else
            charIcon.Set(null, 0, 0, 0);
    }

    private void EventTalk()
    {
        // Whispering to oneself only brings up a message, and the callback is not run; the popup
        // closes either way.
        if (playerId == Account.UserID)
            Popups.ShowMsgBox(Text("error_chat_myself"));
        else
            onTalk?.Invoke(playerId, playerName);
        ClosePopup();
    }
}
