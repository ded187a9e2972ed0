using System.Collections.Concurrent;

namespace Orrisfall.Dev;

/// <summary>The game requests that the server has answered, with the fields that each carried, in the order answered.</summary>
public sealed class RequestLog
{
    private readonly ConcurrentQueue<(string Path, IReadOnlyDictionary<string, string> Fields)> served = new();

    public IReadOnlyList<string> Paths => [.. served.Select(request => request.Path)];

    /// <summary>The fields of every answered request of that path, the earliest first.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>> FieldsOf(string path) =>
        [.. served.Where(request => request.Path == path).Select(request => request.Fields)];

    /// <summary>The fields of the latest answered request of that path.</summary>
    public IReadOnlyDictionary<string, string> Last(string path) =>
        FieldsOf(path) is [.., var last] ? last : throw new DriverException($"No {path} was answered.");

    public void Clear() => served.Clear();

    internal void Add(string path, IReadOnlyDictionary<string, string> fields) => served.Enqueue((path, fields));
}
