using System.Text.Json;

namespace Orrisfall.Server;

/// <summary>The arguments of an event or an acknowledgement, with the binary attachments that placeholders stand for.</summary>
public sealed class SocketArguments
{
    private const string PlaceholderMark = "_placeholder";
    private const string PlaceholderNumber = "num";

    internal SocketArguments(IEnumerable<JsonElement> values, IReadOnlyList<byte[]> attachments)
    {
        Values = [.. values];
        Attachments = attachments;
        if (!Values.All(IsWhole))
            throw new ParseError("placeholder without attachment");
    }

    public IReadOnlyList<JsonElement> Values { get; }
    public IReadOnlyList<byte[]> Attachments { get; }

    /// <summary>The attachment that a value stands for, or null when it is no placeholder.</summary>
    public byte[]? BytesOf(JsonElement value) => NumberOf(value) is { } number ? Attachments[number] : null;

    private static int? NumberOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.Object
        && value.TryGetProperty(PlaceholderMark, out var mark)
        && mark.ValueKind == JsonValueKind.True
        && value.TryGetProperty(PlaceholderNumber, out var number)
        && number.TryGetInt32(out var index)
            ? index
            : null;

    /// <summary>False when a placeholder, however deep, names an attachment that is not there.</summary>
    private bool IsWhole(JsonElement value) =>
        NumberOf(value) is { } number
            ? number >= 0 && number < Attachments.Count
            : value.ValueKind switch
            {
                JsonValueKind.Array => value.EnumerateArray().All(IsWhole),
                JsonValueKind.Object => value.EnumerateObject().All(member => IsWhole(member.Value)),
                _ => true,
            };
}
