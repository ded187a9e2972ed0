/*
 * Turns a room number into a channel name for a given player and keeps a ChatLog per channel in
 * the world's documents. Post adds to the logs and hands the message to ChatServer for connected
 * listeners, while History reads a log back. MayRead and WantsToSee hold the rules on who sees
 * what, and ChatServer.Broadcast applies both to each listener.
 */
namespace Orrisfall.Server;

/// <summary>Which channel a room means for a player, and what is kept of it.</summary>
public static class ChatRooms
{
    private const int MessagesKept = 50;

    /// <summary>Empty for the union room of a player who has no union.</summary>
    public static string ChannelOf(Player player, int room) =>
        room switch
        {
            ChatRules.PrivateRoom => $"private.{player.World.Id}.{player.Id}",
            ChatRules.UnionRoom => player.Data.union_id is > 0 and var union ? $"union.{player.World.Id}.{union}" : "",
            _ => $"room.{player.World.Id}.{room}",
        };

    /// <summary>
    /// A channel is readable if one of the player's own rooms leads to it: player 7 of world 1 may
    /// read private.1.7 but not private.1.8. The first test keeps a player without a union from
    /// matching on the empty name.
    /// </summary>
    public static bool MayRead(Player player, string channel) =>
        channel != "" && player.Tables.chat_roomList.Rows.Any(room => ChannelOf(player, room.room_type) == channel);

    public static bool WantsToSee(Player reader, MessageList message) =>
        reader.FindDoc<MutedPlayers>()?.Ids.Contains(message.player_id) != true;

    /// <summary>Oldest first.</summary>
    public static List<MessageList> History(Player reader, int room) =>
        reader.World.FindDoc<ChatLog>(ChannelOf(reader, room))?.Messages.FindAll(each => WantsToSee(reader, each))
        ?? [];

    /// <summary>Stores and pushes a message. A private one goes to the channels of its two parties.</summary>
    public static void Post(Player sender, int room, string text, Player? recipient = null)
    {
        var message = Compose(sender, room, text);
        var chat = sender.Transaction.Server.Service<ChatServer>();
        // Distinct matters when both names agree, as in a public room or without a recipient; the
        // message would otherwise be logged and pushed twice.
        foreach (var channel in new[] { ChannelOf(sender, room), ChannelOf(recipient ?? sender, room) }.Distinct())
        {
            var log = sender.World.Doc<ChatLog>(channel);
            // Messages from muted senders take up places too, since muting is applied on reading.
            log.Messages = [.. log.Messages.Append(message).TakeLast(MessagesKept)];
            chat.Broadcast(sender.World, channel, message);
        }
    }

    private static MessageList Compose(Player sender, int room, string text)
    {
        // Name and captain are copied at the time of sending, so later changes to them do not
        // alter the history.
        var captain = sender.Roster.Captain;
        return new()
        {
            id = sender.NextId<MessageList>(),
            room_id = room,
            player_id = sender.Id,
            player_server_id = sender.World.Id,
            name = sender.Data.name,
            message = text,
            created = sender.NowText,
            modified = sender.NowText,
            unit_id = captain.unit_id,
            recommend_player_unit_id = captain.id,
            recommend_unit_id = captain.unit_id,
            grade = captain.grade,
            sub_grade = captain.sub_grade,
            power_level = captain.power_level,
        };
    }

    private sealed class ChatLog
    {
        public List<MessageList> Messages { get; set; } = [];
    }
}
