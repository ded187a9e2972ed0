using System.Text.Json;

namespace Orrisfall.Game;

/// <summary>Reads the message out of an event that the chat server pushed.</summary>
public sealed class ChatPush
{
    private readonly JsonElement members;
    private bool isMalformed;

    private ChatPush(JsonElement members) => this.members = members;

    /// <summary>Null unless the packet is [name, text, object] and the object has every member, of the right kind.</summary>
    public static MessageList? Read(string packet)
    {
        try
        {
            return
                JsonSerializer.Deserialize<JsonElement[]>(packet)
                    is [_, { ValueKind: JsonValueKind.String } channel, { ValueKind: JsonValueKind.Object } body, ..]
                && channel.GetString() != ""
                ? new ChatPush(body).ToMessage()
                : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private MessageList? ToMessage()
    {
        var message = new MessageList
        {
            id = Number("id"),
            room_id = Number("room_id"),
            player_id = Number("player_id"),
            player_server_id = members.TryGetProperty("player_server_id", out _) ? Number("player_server_id") : 0,
            name = Text("name"),
            unit_id = Number("unit_id"),
            message = Text("message"),
            created = Text("modified"),
            modified = Text("modified"),
            recommend_player_unit_id = Number("recommend_player_unit_id"),
            recommend_unit_id = Number("recommend_unit_id"),
            grade = Number("grade"),
            power_level = Number("power_level"),
            sub_grade = Number("sub_grade"),
        };
        return isMalformed ? null : message;
    }

    private int Number(string name) => Member(name)?.GetInt32() ?? 0;

    private string Text(string name) => Member(name)?.GetString() ?? "";

    private JsonElement? Member(string name)
    {
        isMalformed |= !members.TryGetProperty(name, out var member);
        return member.ValueKind is JsonValueKind.Null or JsonValueKind.Undefined ? null : member;
    }
}
