/*
 * Lists one possible whisper target with a one-line summary of their last message. Set stores the
 * message and callback, and a tap anywhere on the row reports that player's id and raw name.
 * UIPopup_ChatTop.onSelectTell takes the same pair.
 */
using static Orrisfall.Game.UIPopup_ChatTop;

namespace Orrisfall.Game;

/// <summary>A player who can be whispered to, with the last thing that they said.</summary>
[Template(Path)]
public sealed class UIScr_UserTalkList : ChatSenderRow
{
    public const string Path = "UI/Prefab/Scr_UserTalkList";
    public const float Height = 124;

    private Label labelMessage = null!;
    private Button btnSelect = null!;
    private MessageList message = null!;
    private Action<int, string>? onSelect;

    public void Set(ChatTalkData data, Action<int, string> callback)
    {
        (message, onSelect) = (data.Data, callback);
        labelMessage.Text = Summary(data);
        // The sender gets no tap handler of its own here, because the whole row is the button.
        ShowSender(message, withGrade: false, null);
    }

    protected override Node Layout() =>
        Kit.ListRow(
                SenderIcon(),
                Kit.Column(SenderTitle(), UIScr_ChatList.MessageText(out labelMessage)).Gap(2).Left().Middle().Grow()
            )
            .Tappable(out btnSelect);

    protected override void OnCreate()
    {
        btnSelect.SetEventOnClick(() => onSelect?.Invoke(message.player_id, message.name));
        GlobalUtils.SetUISound(Object);
    }

    /// <summary>
    /// A stamp found in the tables reads as its name in brackets; one that the tables lack falls
    /// through to the message text.
    /// </summary>
    private static string Summary(ChatTalkData data) =>
        data.TalkType switch
        {
            TalkType.stamp when Tables.stampList.GetRow(data.StampID) is { } stamp => $"({ChatTexts.Name(stamp.name)})",
            // A replay row carries no text of its own.
            _ => data.Message,
        };
}
