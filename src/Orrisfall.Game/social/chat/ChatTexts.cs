namespace Orrisfall.Game;

/// <summary>The captions that the chat's views share. They are safe to show as markup.</summary>
internal static class ChatTexts
{
    /// <summary>A room or a stamp is named by a text key; a name that is none is shown as it stands.</summary>
    public static string Name(string name) => SystemString.Name(name);

    public static string Title(MessageList message) =>
        SystemString.Format(
            "label_chat_title",
            Markup.Literal(message.name),
            Tables.chat_roomList.GetRow(message.room_id) is { } room ? Name(room.name) : $"NotFound:{message.room_id}",
            Markup.Literal(message.modified)
        );
}
