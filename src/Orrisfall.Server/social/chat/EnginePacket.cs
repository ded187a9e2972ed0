namespace Orrisfall.Server;

/// <summary>
/// One Engine.IO 4 packet. A text packet is its type digit and its data; a binary one is always a message, and goes
/// over a WebSocket as a bare binary frame, or inside a polling payload as "b" and its base64.
/// </summary>
internal readonly record struct EnginePacket(EnginePacketType Type, string Text = "", byte[]? Binary = null)
{
    public const char PayloadSeparator = '\x1e';
    private const char BinaryMark = 'b';

    public static EnginePacket Message(string text) => new(EnginePacketType.Message, text);

    public static EnginePacket Message(byte[] binary) => new(EnginePacketType.Message, Binary: binary);

    public bool IsBinary => Binary is not null;

    /// <summary>A text WebSocket frame, or one packet of a polling payload. Null for anything malformed.</summary>
    public static EnginePacket? Parse(string text, bool isPolling)
    {
        if (text.Length == 0)
            return null;
        if (isPolling && text[0] == BinaryMark)
            return FromBase64(text[1..]);
        var type = text[0] - '0';
        return Enum.IsDefined((EnginePacketType)type) ? new((EnginePacketType)type, text[1..]) : null;
    }

    /// <summary>Null for a payload that holds any malformed packet, since a client never sends one in part.</summary>
    public static List<EnginePacket>? ParsePayload(string payload)
    {
        List<EnginePacket> packets = [];
        foreach (var each in payload.Split(PayloadSeparator))
        {
            if (Parse(each, isPolling: true) is not { } packet)
                return null;
            packets.Add(packet);
        }
        return packets;
    }

    public static string JoinPayload(IEnumerable<EnginePacket> packets) =>
        string.Join(PayloadSeparator, packets.Select(packet => packet.ForPolling()));

    /// <summary>The text of a WebSocket frame; binary packets go as they stand.</summary>
    public string ForWebSocket() => $"{(int)Type}{Text}";

    private string ForPolling() => Binary is { } binary ? BinaryMark + Convert.ToBase64String(binary) : ForWebSocket();

    private static EnginePacket? FromBase64(string text)
    {
        var bytes = new byte[text.Length * 3 / 4];
        return Convert.TryFromBase64String(text, bytes, out var length) ? Message(bytes[..length]) : null;
    }
}

internal enum EnginePacketType
{
    Open = 0,
    Close = 1,
    Ping = 2,
    Pong = 3,
    Message = 4,
    Upgrade = 5,
    Noop = 6,
}
