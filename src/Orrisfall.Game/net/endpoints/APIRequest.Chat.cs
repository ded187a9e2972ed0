/*
 * Reads a chat room and posts messages to it. coChatIndex fills ChatDataProcess from the reply and
 * then joins the room's live channel, through which later messages arrive, including those sent
 * with coChatWrite.
 */
namespace Orrisfall.Game;

public partial class APIRequest
{
    /// <summary>
    /// The messages are filed under the requested room_id, while the current room and the room list
    /// come from the reply.
    /// </summary>
    public IEnumerator coChatIndex(int room_id, int target_player_id) =>
        Call<apiChatIndex, RDChatIndex, Chat_Index>("chat/index")
            .With(new RQChatIndex { room_id = room_id, target_player_id = target_player_id })
            .Then(body =>
            {
                // The stores are filled before the channel is joined, so live messages find the
                // history and the room already in place.
                var chat = ChatDataProcess.Instance;
                chat.SetMessageList(room_id, body.messageList);
                chat.SetCurrentChatRoom(body.masterChatRoom);
                chat.SetChatRoomList(body.masterChatRoomList);
                GlobalGameDataProcess.Instance.JoinChannel(body.channel_name);
            });

    /// <summary>Stores nothing: the message comes back over the chat connection. Opens the chat if it is closed.</summary>
    public IEnumerator coChatWrite(int room_id, int target_player_id, string message) =>
        Call<apiChatWrite, RDChatWrite, Chat_Write>("chat/write")
            .With(
                new RQChatWrite
                {
                    room_id = room_id,
                    target_player_id = target_player_id,
                    message = message,
                }
            )
            .Then(body =>
            {
                // The server can accept the request and still not write the message. The typed
                // text then stays in the input box.
                if (!body.write)
                    return;
                // An open chat popup only has its input cleared, as the message has now been sent.
                if (Popups.GetPopup<UIPopup_ChatTop>(PopupType.ChatTop) is { } popup)
                    popup.ResetInputText();
                else
                    UIStaticHeader.Instance?.ShowChat();
            });
}
