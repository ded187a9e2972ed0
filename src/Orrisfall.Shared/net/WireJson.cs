using System.Reflection;
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orrisfall.Shared;

/// <summary>
/// JSON for plain records: public fields only, base class first. A member that is missing or null keeps the default
/// that its record declares, and a number may arrive as a string.
/// </summary>
public static class WireJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { MapFields } },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"No {typeof(T).Name} was given.");

    /// <summary>A deep copy of a record.</summary>
    public static T Copy<T>(T record)
        where T : notnull => Read<T>(Write(record));

    /// <summary>Null for a text that is not such a record.</summary>
    public static T? TryRead<T>(string json)
        where T : class
    {
        try
        {
            return Read<T>(json);
        }
        catch (Exception exception) when (IsUndecodable(exception))
        {
            return null;
        }
    }

    /// <summary>Whether an exception says that a text could not be decrypted or read.</summary>
    public static bool IsUndecodable(Exception exception) =>
        exception is JsonException or FormatException or CryptographicException or ArgumentException;

    private static void MapFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;

        foreach (var member in type.Properties.ToList())
        {
            if (member.AttributeProvider is not FieldInfo field)
            {
                type.Properties.Remove(member);
                continue;
            }

            member.Order = Depth(field.DeclaringType);
            if (member.Set is { } set)
                member.Set = (record, value) =>
                {
                    if (value is not null)
                        set(record, value);
                };
        }
    }

    private static int Depth(Type? type) => type is null ? 0 : 1 + Depth(type.BaseType);
}
