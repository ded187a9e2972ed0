using System.Text.Json.Nodes;

namespace Orrisfall.Shared;

/// <summary>The outer form of an encrypted reply.</summary>
public class EncryptedData
{
    public string result = "";
    public int encrypted;
}

/// <summary>Wraps a reply's JSON for the wire and unwraps it again.</summary>
public static class Envelope
{
    /// <summary>Encrypts the reply with <paramref name="keys"/>, or nests it in the clear without them.</summary>
    public static string Seal(string replyJson, KeyPair? keys) =>
        keys is { } pair
            ? WireJson.Write(new EncryptedData { result = pair.Encrypt(replyJson), encrypted = 1 })
            : $$"""{"result":{{replyJson}},"encrypted":0}""";

    /// <summary>The reply's JSON. Throws what <see cref="WireJson.IsUndecodable"/> accepts when there is none.</summary>
    public static string Open(string text, KeyPair? keys)
    {
        var envelope = JsonNode.Parse(text) as JsonObject ?? throw new FormatException("The reply is not an object.");
        if (keys is { } pair && envelope[nameof(EncryptedData.encrypted)]?.ToString() == "1")
            return pair.Decrypt(WireJson.Read<EncryptedData>(text).result);
        return (envelope[nameof(EncryptedData.result)] as JsonObject)?.ToJsonString()
            ?? throw new FormatException("The reply has no result.");
    }
}
