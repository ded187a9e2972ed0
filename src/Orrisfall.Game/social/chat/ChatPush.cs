using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orrisfall.Game;

/// <summary>Reads the message out of an event that the chat server pushed.</summary>
public sealed class ChatPush
{
    private readonly JsonElement members;
    private bool isMalformed;

    private ChatPush(JsonElement members) => this.members = members;

    /// <summary>Null unless the packet is [name, text, object] and the object has every member, readable as its kind.</summary>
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

    /// <summary>A packet as the log shows it: the whole, its arguments, and the first argument when that is a text.</summary>
    public sealed record Shown(string Packet, string Arguments, string? First);

    /// <summary>
    /// The text of a message that is not plainly in a public room is replaced by its length: a private message must
    /// never be written to the log in the clear, and one whose room cannot be told may be private.
    /// </summary>
    public static Shown ForLog(string packet)
    {
        try
        {
            if (JsonNode.Parse(packet) is not JsonArray items)
                return Unreadable(packet);
            foreach (var body in items.OfType<JsonObject>())
                if (body["message"] is JsonValue text && text.TryGetValue<string>(out var secret) && !IsPublic(body))
                    body["message"] = $"({secret.Length} characters)";
            var arguments = new JsonArray([.. items.Skip(1).Select(item => item?.DeepClone())]);
            var first =
                items.Count > 1 && items[1] is JsonValue value && value.TryGetValue<string>(out var name) ? name : null;
            return new(items.ToJsonString(), arguments.ToJsonString(), first);
        }
        catch (JsonException)
        {
            return Unreadable(packet);
        }
    }

    private static Shown Unreadable(string packet) => new($"({packet.Length} characters that are no packet)", "", null);

    private static bool IsPublic(JsonObject body) =>
        body["room_id"] is JsonValue room && room.TryGetValue<int>(out var number) && number != ChatRules.PrivateRoom;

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

    // A number may come as text and is read all the same. A value that no 32-bit integer holds (a word, a fraction,
    // one too large) cannot become one, and leaves the message unread as a missing member does.
    private int Number(string name) =>
        Member(name) switch
        {
            null => 0,
            { ValueKind: JsonValueKind.Number } number when number.TryGetInt32(out var value) => value,
            { ValueKind: JsonValueKind.String } text
                when int.TryParse(
                    text.GetString(),
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out var value
                ) => value,
            _ => Malformed(0),
        };

    // A number where a text is due is kept as its figures.
    private string Text(string name) =>
        Member(name) switch
        {
            null => "",
            { ValueKind: JsonValueKind.String } text => text.GetString()!,
            { ValueKind: JsonValueKind.Number } number => number.GetRawText(),
            _ => Malformed(""),
        };

    private T Malformed<T>(T value)
    {
        isMalformed = true;
        return value;
    }

    private JsonElement? Member(string name)
    {
        isMalformed |= !members.TryGetProperty(name, out var member);
        return member.ValueKind is JsonValueKind.Null or JsonValueKind.Undefined ? null : member;
    }
}
