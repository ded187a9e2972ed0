/*
 * Turns the text of one packet into a checked record, and the parts of a packet back into text.
 * Parse drives a Reader whose methods share one cursor, so they must run in the order in which the
 * parts stand in the text. IsValid then tests the payload against the type, and text that fails at
 * any step ends in a ParseError. Write puts the same parts out in the same order, without checking
 * them.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Orrisfall.Server;

/// <summary>
/// One socket.io 5 packet: its type, then for a binary one the count of attachments and "-", then a namespace other
/// than "/" and ",", then an acknowledgement id, then the JSON payload.
/// </summary>
internal sealed record SocketPacket(
    SocketPacketType Type,
    string Namespace,
    int? AckId,
    JsonElement? Payload,
    int Attachments = 0
)
{
    public const string MainNamespace = "/";

    /// <summary>More would let one client hold a great deal of memory while a packet is put together.</summary>
    private const int MostAttachments = 16;

    public bool IsBinary => Type is SocketPacketType.BinaryEvent or SocketPacketType.BinaryAck;

    /// <summary>Throws <see cref="ParseError"/> for anything that is no packet.</summary>
    public static SocketPacket Parse(string text)
    {
        // The text 2/chat,7["hi"] gives an Event in /chat with id 7 and a payload of one string.
        var reader = new Reader(text);
        var type = reader.Type();
        var attachments = type is SocketPacketType.BinaryEvent or SocketPacketType.BinaryAck ? reader.Attachments() : 0;
        // The arguments are evaluated from left to right, and each call moves the cursor on for
        // the next, so they can't be reordered.
        var packet = new SocketPacket(type, reader.Namespace(), reader.Number(), reader.Payload(), attachments);
        return packet.IsValid ? packet : throw new ParseError("invalid payload");
    }

    public static string Write(SocketPacketType type, string space, int? ackId, string? json, int attachments = 0)
    {
        // The cast makes it append the digit; the enum itself would be written as its name.
        var text = new StringBuilder().Append((int)type);
        if (attachments > 0)
            text.Append(attachments).Append('-');
        if (space != MainNamespace)
            text.Append(space).Append(',');
        // A null id or payload appends nothing.
        return text.Append(ackId).Append(json).ToString();
    }

    /// <summary>
    /// The last arm covers both kinds of acknowledgement, which need an id and an array. An event's
    /// length is tested before its first item is read.
    /// </summary>
    private bool IsValid =>
        Type switch
        {
            SocketPacketType.Connect => Payload is null or { ValueKind: JsonValueKind.Object },
            SocketPacketType.Disconnect => Payload is null,
            SocketPacketType.ConnectError => Payload is { ValueKind: JsonValueKind.Object or JsonValueKind.String },
            SocketPacketType.Event or SocketPacketType.BinaryEvent => Payload
                is { ValueKind: JsonValueKind.Array } items
                && items.GetArrayLength() > 0
                && items[0].ValueKind == JsonValueKind.String,
            _ => AckId is not null && Payload is { ValueKind: JsonValueKind.Array },
        };

    private ref struct Reader(string text)
    {
        private int at;

        public SocketPacketType Type()
        {
            // Empty text gives -1, which is no defined type and is refused like an unknown digit.
            var type = text.Length > 0 ? text[0] - '0' : -1;
            at = 1;
            return Enum.IsDefined((SocketPacketType)type)
                ? (SocketPacketType)type
                : throw new ParseError("unknown type");
        }

        public int Attachments()
        {
            var count = Number();
            // A missing count is null and fails the pattern. The last test also steps over the
            // dash, so 51- leaves the cursor on the payload or namespace.
            if (count is not (>= 0 and <= MostAttachments) || at >= text.Length || text[at++] != '-')
                throw new ParseError("illegal attachments");
            return count.Value;
        }

        public string Namespace()
        {
            if (at >= text.Length || text[at] != '/')
                return MainNamespace;
            // Without a comma the namespace runs to the end of the text, as in 0/chat.
            var end = text.IndexOf(',', at);
            var space = end < 0 ? text[at..] : text[at..end];
            at = end < 0 ? text.Length : end + 1;
            return space;
        }

        public int? Number()
        {
            var start = at;
            while (at < text.Length && char.IsAsciiDigit(text[at]))
                at++;
            // No digits means no number, and the cursor stays where it was for the next part.
            if (at == start)
                return null;
            return int.TryParse(text.AsSpan(start, at - start), CultureInfo.InvariantCulture, out var number)
                ? number
                : throw new ParseError("number out of range");
        }

        public JsonElement? Payload()
        {
            // Nothing left is a null payload, unlike the JSON word null, which gives an element
            // and so makes a Disconnect invalid.
            if (at >= text.Length)
                return null;
            try
            {
                using var json = JsonDocument.Parse(text.AsMemory(at));
                // The clone outlives the document, which is disposed on return.
                return json.RootElement.Clone();
            }
            catch (JsonException)
            {
                throw new ParseError("invalid payload");
            }
        }
    }
}

internal enum SocketPacketType
{
    Connect = 0,
    Disconnect = 1,
    Event = 2,
    Ack = 3,
    ConnectError = 4,
    BinaryEvent = 5,
    BinaryAck = 6,
}
