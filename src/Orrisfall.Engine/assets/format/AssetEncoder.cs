/*
 * Stores each asset or template as a blob under the hash of its own bytes, so that equal blobs
 * share one entry, and maps paths to those hashes. Add encodes the subject first and then
 * registers its path, which must be new. A call from within another subject's encoding passes that
 * subject's writer as the outer one.
 */
using System.Collections.Concurrent;

namespace Orrisfall.Engine;

/// <summary>Adds assets and templates to a bundle file. Several threads may add at once.</summary>
public sealed class AssetEncoder(BundleFile file, AssetSchema schema)
{
    private readonly ConcurrentDictionary<object, Hash128> encoded = new(ReferenceEqualityComparer.Instance);

    internal AssetSchema Schema => schema;

    public void Add(string path, Asset asset) => AddPath(path, Encode(asset, null));

    public void Add(string path, SceneObject template) => AddPath(path, Encode(template, null));

    internal Hash128 Encode(object subject, AssetWriter? outer)
    {
        if (encoded.TryGetValue(subject, out var hash))
            return hash;
        // A subject enters the encoded map only once its blob is complete, so one still being
        // written is caught here instead of recursing without end.
        if (outer?.IsWriting(subject) == true)
            throw new NotSupportedException($"{subject} refers back to itself through another asset or template.");
        using var writer = new AssetWriter(this, subject, outer);
        var blob = writer.ToBlob();
        hash = Hash128.Of(blob);
        // The blob goes in before the hash is published, so a hash found in the encoded map has
        // its blob in the file.
        lock (file)
            file.Blobs[hash] = blob;
        return encoded[subject] = hash;
    }

    private void AddPath(string path, Hash128 hash)
    {
        lock (file)
            if (!file.Paths.TryAdd(path, hash))
                throw new ArgumentException($"{path} was added twice.");
    }
}
