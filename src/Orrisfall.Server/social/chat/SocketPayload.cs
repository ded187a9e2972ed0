using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orrisfall.Server;

/// <summary>Writes arguments as a JSON array, putting every byte array out as an attachment behind a placeholder.</summary>
internal static class SocketPayload
{
    public static string Write(IEnumerable<object?> items, List<byte[]> attachments) =>
        new JsonArray([.. items.Select(item => ToNode(item, attachments))]).ToJsonString(WireJson.Options);

    private static JsonNode? ToNode(object? item, List<byte[]> attachments) =>
        item switch
        {
            null => null,
            byte[] bytes => Placeholder(bytes, attachments),
            JsonNode node => Copy(node, attachments),
            _ => JsonSerializer.SerializeToNode(item, item.GetType(), WireJson.Options),
        };

    /// <summary>A copy, since a node belongs to one parent, with the byte arrays inside it taken out.</summary>
    private static JsonNode? Copy(JsonNode? node, List<byte[]> attachments) =>
        node switch
        {
            JsonObject members => new JsonObject(
                members.Select(member => KeyValuePair.Create(member.Key, Copy(member.Value, attachments)))
            ),
            JsonArray items => new JsonArray([.. items.Select(item => Copy(item, attachments))]),
            JsonValue value when value.TryGetValue<byte[]>(out var bytes) => Placeholder(bytes, attachments),
            _ => node?.DeepClone(),
        };

    private static JsonObject Placeholder(byte[] bytes, List<byte[]> attachments)
    {
        attachments.Add(bytes);
        return new() { ["_placeholder"] = true, ["num"] = attachments.Count - 1 };
    }
}
