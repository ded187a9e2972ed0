/*
 * Answers the two chat calls, leaving it to ChatRooms to name channels, read logs and post. A
 * request's room_id is matched against room_type, not against the row's id, and a room absent from
 * the table is refused.
 */
namespace Orrisfall.Server;

/// <summary>Reading a room's history and writing to it.</summary>
internal static class ChatEndpoints
{
    [Endpoint("chat/index")]
    private static Chat_Index Index(Player player, int room_id) =>
        new()
        {
            masterChatRoom = Describe(RoomOf(player, room_id)),
            masterChatRoomList = [.. player.Tables.chat_roomList.Rows.Select(Describe)],
            channel_name = ChatRooms.ChannelOf(player, room_id),
            messageList = ChatRooms.History(player, room_id),
        };

    [Endpoint("chat/write")]
    private static Chat_Write Write(Player player, int room_id, string message, int target_player_id = 0)
    {
        player.RequireOpen(ContentType.chat);
        var room = RoomOf(player, room_id).room_type;
        Refuse.If(ChatRooms.ChannelOf(player, room) == "", Errors.NoUnion);
        // The target_player_id counts only in the private room. Elsewhere the recipient is null,
        // which never equals the sender's id, so the next check passes.
        var recipient = room == ChatRules.PrivateRoom ? player.World.GetPlayer(target_player_id) : null;
        Refuse.If(recipient?.Id == player.Id, Errors.NotOneself);

        // Posting comes after the checks, since Post both stores the message and pushes it.
        ChatRooms.Post(player, room, PublicFace.Checked(message, ChatRules.MessageLimit), recipient);
        player.Publish(new ChatWritten());
        return new() { write = true };
    }

    private static master_chat_roomRow RoomOf(Player player, int room) =>
        player.Tables.chat_roomList.Rows.FirstOrDefault(row => row.room_type == room).OrRefuse();

    private static MasterChatRoom Describe(master_chat_roomRow row) =>
        new()
        {
            id = row.id,
            room_type = row.room_type,
            name = row.name,
            caption = row.caption,
        };
}
