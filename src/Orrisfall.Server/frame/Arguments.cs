using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orrisfall.Server;

/// <summary>The fields of a request. Numbers may be numbers or texts, and lists arrays or texts joined by commas.</summary>
internal sealed class Arguments(JsonObject fields)
{
    /// <summary>Takes the encrypted field when it holds anything, and the plain form fields otherwise.</summary>
    public static Arguments Read(Dictionary<string, string> form, KeyPair? keys) =>
        Checked(() =>
            new Arguments(
                keys is { } pair && form.GetValueOrDefault(Protocol.DataField) is { Length: > 0 } data
                    ? WireJson.Read<JsonObject>(pair.Decrypt(data))
                    : new JsonObject(form.Select(field => KeyValuePair.Create(field.Key, (JsonNode?)field.Value)))
            )
        );

    /// <summary>The field as a value of the type, or null when the request lacks it.</summary>
    public object? Find(string name, Type type) =>
        Checked(() => fields[name] is { } field ? Convert(field, Nullable.GetUnderlyingType(type) ?? type) : null);

    public object ToRecord(Type type)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields())
            if (Find(field.Name, field.FieldType) is { } value)
                field.SetValue(record, value);
        return record;
    }

    private static object? Convert(JsonNode field, Type type)
    {
        if (field is not JsonValue)
            return field.Deserialize(type, WireJson.Options);

        var text = field.ToString();
        if (type == typeof(string))
            return text;
        if (type == typeof(bool))
            return text == "1" || (text != "0" && bool.Parse(text));
        if (type.IsEnum)
            return Enum.Parse(type, text) is var value && Enum.IsDefined(type, value)
                ? value
                : throw new FormatException();
        if (type.IsPrimitive)
            return System.Convert.ChangeType(text, type, CultureInfo.InvariantCulture);

        var items = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return JsonSerializer.SerializeToNode(items).Deserialize(type, WireJson.Options);
    }

    private static T Checked<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception)
            when (WireJson.IsUndecodable(exception) || exception is OverflowException or InvalidOperationException)
        {
            throw new Refusal(Errors.BadRequest);
        }
    }
}
