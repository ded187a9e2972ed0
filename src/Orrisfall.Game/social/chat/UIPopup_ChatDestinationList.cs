/*
 * Reduces the chat's rows to one for each other sender, then hands the chosen player's id and name
 * to the caller's callback and closes.
 */
using static Orrisfall.Game.UIPopup_ChatTop;

namespace Orrisfall.Game;

/// <summary>Offers the other players who wrote in the room on show, to choose one to whisper to.</summary>
[Popup(PopupType.ChatDestinationList)]
public sealed class UIPopup_ChatDestinationList : DialogPopup
{
    private UIRecycleScrollView scrollview = null!;
    private Action<int, string>? onSelect;

    public void Set(IEnumerable<ChatTalkData> rows, Action<int, string> callback)
    {
        onSelect = callback;
        // Relies on the rows being in order of arrival: Last is then the newest message. Groups
        // stand in order of first appearance, so senders 7, 9, 7 give 7 with the third row, then
        // 9.
        var latest = rows.Where(row => row.TalkType != TalkType.empty)
            .Where(row => row.Data.player_id != Account.UserID)
            .GroupBy(row => row.Data.player_id, (_, written) => written.Last())
            .ToList();
        scrollview.Init<UIScr_UserTalkList>(
            UIScr_UserTalkList.Path,
            latest.Count,
            (row, index) => row.Set(latest[index], Select)
        );
    }

    public override void OnExit() => scrollview.Destory();

    protected override Node Layout() =>
        Kit.Dialog(
            "label_target_select",
            out btnClose,
            Kit.List(out scrollview, UIScr_UserTalkList.Height, "msg_chat_no_destination").Height(520)
        );

    private void Select(int player_id, string name)
    {
        onSelect?.Invoke(player_id, name);
        ClosePopup();
    }
}
