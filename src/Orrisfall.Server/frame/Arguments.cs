using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orrisfall.Server;

/// <summary>The fields of a request. Numbers may be numbers or texts, and lists arrays or texts joined by commas.</summary>
internal sealed class Arguments(JsonObject fields)
{
    /// <summary>The plain form fields of a request that comes before the key exchange.</summary>
    public static Arguments Plain(Dictionary<string, string> form) => Checked(() => new Arguments(FieldsOf(form)));

    /// <summary>
    /// The encrypted field of a session's request. Without it, or with it empty, the request has no fields; plain ones
    /// are refused unless <paramref name="plainTaken"/>, since a cookie alone must not be enough to act.
    /// </summary>
    public static Arguments Sealed(Dictionary<string, string> form, KeyPair keys, bool plainTaken)
    {
        var data = form.GetValueOrDefault(Protocol.DataField) ?? "";
        var plain = form.Keys.Any(name => name != Protocol.DataField);
        if (plainTaken && data.Length == 0)
            return Plain(form);
        Refuse.If(plain, Errors.NotEncrypted);
        return Checked(() => new Arguments(data.Length == 0 ? [] : WireJson.Read<JsonObject>(keys.Decrypt(data))));
    }

    /// <summary>Each field as its text, or as its JSON when it is a list or a record.</summary>
    public IReadOnlyDictionary<string, string> Texts() =>
        fields.ToDictionary(
            field => field.Key,
            field => field.Value is JsonValue value ? value.ToString() : field.Value?.ToJsonString() ?? ""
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

    private static JsonObject FieldsOf(Dictionary<string, string> form) =>
        new(form.Select(field => KeyValuePair.Create(field.Key, (JsonNode?)field.Value)));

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
