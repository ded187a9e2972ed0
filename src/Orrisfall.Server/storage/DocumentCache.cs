using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Orrisfall.Server;

/// <summary>The documents that one transaction has touched. It writes back those that changed.</summary>
internal sealed class DocumentCache(Database database)
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedMembers } },
    };

    private readonly Dictionary<DocumentId, Entry> entries = [];

    public static string KindOf<T>() => typeof(T).FullName![(typeof(T).Namespace!.Length + 1)..];

    public T? Find<T>(DocumentId id)
        where T : class => (T?)Load<T>(id).Value;

    public T Get<T>(DocumentId id)
        where T : class, new()
    {
        var entry = Load<T>(id);
        if (entry.Value is null)
        {
            entry.Value = new T();
            entry.Unchanged ??= JsonOf(entry);
        }
        return (T)entry.Value;
    }

    public void Delete<T>(DocumentId id) => Load<T>(id).Value = null;

    /// <summary>The documents of a kind in a world, with this transaction's changes, in a steady order.</summary>
    public List<DocumentId> List(int world, string kind) =>
        [
            .. database
                .List(world, kind)
                .Union(entries.Keys.Where(id => id.World == world && id.Kind == kind))
                .Where(id => !entries.TryGetValue(id, out var entry) || entry.Value is not null)
                .OrderBy(id => id.Owner)
                .ThenBy(id => id.Key.Length)
                .ThenBy(id => id.Key, StringComparer.Ordinal),
        ];

    /// <summary>
    /// Tells, when asked, whether any document has changed since this call. One that was only made with its defaults,
    /// as reading one that is not there yet does, has not.
    /// </summary>
    public Func<bool> WatchForChanges()
    {
        var before = entries.ToDictionary(each => each.Key, each => JsonOf(each.Value));
        return () =>
            entries.Any(each =>
                JsonOf(each.Value) is var now
                && now != (before.TryGetValue(each.Key, out var json) ? json : each.Value.Stored)
                && now != each.Value.Unchanged
            );
    }

    public void Save()
    {
        foreach (var (id, entry) in entries)
        {
            var json = JsonOf(entry);
            if (json == entry.Stored)
                continue;
            if (json is null)
                database.Delete(id);
            else
                database.Write(id, json);
        }
    }

    private static string? JsonOf(Entry entry) =>
        entry.Value is { } value ? JsonSerializer.Serialize(value, value.GetType(), Json) : null;

    private Entry Load<T>(DocumentId id)
    {
        if (entries.TryGetValue(id, out var entry))
            return entry;
        var json = database.Read(id);
        return entries[id] = new Entry(json)
        {
            Value = json is null ? null : JsonSerializer.Deserialize<T>(json, Json),
        };
    }

    /// <summary>Computed properties are not state. Read-only state would be written but never read back, so it is an error.</summary>
    private static void DropComputedMembers(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member.Set is null && member.Get is not null).ToList())
        {
            var backingField = $"<{member.Name}>k__BackingField";
            if (
                member.AttributeProvider is FieldInfo
                || type.Type.GetField(backingField, BindingFlags.Instance | BindingFlags.NonPublic) is not null
            )
                throw new InvalidOperationException(
                    $"{type.Type.Name}.{member.Name} needs a public setter to be stored."
                );
            type.Properties.Remove(member);
        }
    }

    private sealed class Entry(string? stored)
    {
        public string? Stored { get; } = stored;

        /// <summary>The document as it was found, or as it was made with its defaults when there was none.</summary>
        public string? Unchanged { get; set; } = stored;
        public object? Value { get; set; }
    }
}
