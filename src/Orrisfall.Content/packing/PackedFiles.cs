/*
 * Collects bundle parts and server files from one Add per builder, then Finish turns them into a
 * map from path to bytes for the packer to write. Add only merges: parts of a bundle are joined by
 * name, and a path that was already added fails the pack. Finish serialises the bundles, since
 * their sizes, hashes and dependencies are settled only after the last Add. It returns this
 * object's own dictionary, not a copy.
 */
using System.Text;

namespace Orrisfall.Content;

/// <summary>Merges the builders' outputs into the files of the content folder.</summary>
internal sealed class PackedFiles
{
    /// <summary>Every bundle has this version. Changed content reaches a client by its new hash in the manifest.</summary>
    private const int BundleVersion = 1;

    private const string RemoteFolder = $"{Packer.ContentServerFolderName}/{Catalog.Platform}";
    private const string CatalogBase = $"{RemoteFolder}/{Packer.PatchVersion}/{Catalog.Platform}";

    /// <summary>
    /// Sorted by name, so the order of the builders doesn't affect the order of catalogue and
    /// manifest entries.
    /// </summary>
    private readonly SortedDictionary<string, BundleContent> bundles = new(StringComparer.Ordinal);
    /// <summary>
    /// Asset paths of all bundles and the prefixed server paths share this map. Paths that differ
    /// only in case clash too.
    /// </summary>
    private readonly Dictionary<string, string> builderOfPath = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, byte[]> files = [];

    public void Add(string builder, ContentOutput output)
    {
        foreach (var part in output.Bundles)
            Merge(builder, part);
        foreach (var (path, bytes) in output.ServerFiles)
            files[Claim(builder, $"{Packer.ServerFolderName}/{path}")] = bytes;
    }

    /// <summary>Every file, by its path in the content folder.</summary>
    public Dictionary<string, byte[]> Finish()
    {
        List<CatalogEntry> local = [],
            remote = [];
        List<BundleManifest.Entry> manifest = [];
        foreach (var (name, bundle) in bundles)
        {
            var bytes = bundle.File.ToBytes();
            var isRemote = bundle.Delivery == Delivery.Remote;
            files[isRemote ? $"{RemoteFolder}/{BundleVersion}/{name}" : $"{Resources.PackageFolderName}/{name}"] =
                bytes;
            // A built-in bundle is written out but gets no catalogue or manifest entry, and its
            // dependencies are not looked up.
            if (bundle.Delivery == Delivery.BuiltIn)
                continue;
            (isRemote ? remote : local).Add(
                new CatalogEntry(
                    name,
                    (uint)bytes.Length,
                    BundleVersion,
                    [.. bundle.File.Paths.Keys.Order(StringComparer.Ordinal)]
                )
            );
            manifest.Add(new BundleManifest.Entry(name, Hash128.Of(bytes), AllDependenciesOf(bundle)));
        }

        // Taken over the remote entries in their local form, because WriteRemote needs the hash as
        // an input.
        var hash = (uint)Hash128.Of(Catalog.WriteLocal(remote)).Value;
        files[$"{Resources.PackageFolderName}/{Catalog.LocalFileName}"] = Catalog.WriteLocal(local);
        files[CatalogBase + Catalog.RemoteExtension] = Catalog.WriteRemote(hash, remote);
        files[CatalogBase + Catalog.HashExtension] = Encoding.ASCII.GetBytes(hash.ToString());
        files[CatalogBase] = ManifestBundle(manifest);
        return files;
    }

    private void Merge(string builder, BundleContent part)
    {
        // The first part sets the delivery. Merging goes into a new bundle, so the builder's
        // output, which the packer reads again later, stays unchanged.
        if (!bundles.TryGetValue(part.Name, out var bundle))
            bundles[part.Name] = bundle = new BundleContent(
                part.Name,
                part.Delivery,
                new BundleFile(),
                new AssetSchema()
            );
        if (bundle.Delivery != part.Delivery)
            throw new PackException(
                $"{builder} makes {part.Name} {part.Delivery}, but another builder makes it {bundle.Delivery}."
            );
        foreach (var (path, hash) in part.File.Paths)
            bundle.File.Paths[Claim(builder, path)] = hash;
        // Keyed by hash, so equal blobs from two builders share one entry and need no claim.
        foreach (var (hash, blob) in part.File.Blobs)
            bundle.File.Blobs[hash] = blob;
        bundle.Dependencies.UnionWith(part.Dependencies);
    }

    /// <summary>
    /// Also throws when one builder adds the same path twice.
    /// </summary>
    private string Claim(string builder, string path) =>
        builderOfPath.TryAdd(path, builder)
            ? path
            : throw new PackException($"Both {builderOfPath[path]} and {builder} add {path}.");

    private string[] AllDependenciesOf(BundleContent bundle)
    {
        // The list grows while the loop walks it. If A needs B and C, and B needs C, it becomes A,
        // B, C and the result is B, C. Except drops names already found, so a cycle ends too.
        List<string> found = [bundle.Name];
        for (var i = 0; i < found.Count; i++)
        {
            if (!bundles.TryGetValue(found[i], out var next))
                throw new PackException($"{bundle.Name} depends on {found[i]}, which no builder fills.");
            found.AddRange([.. next.Dependencies.Except(found)]);
        }
        return [.. found.Skip(1)];
    }

    private static byte[] ManifestBundle(List<BundleManifest.Entry> entries)
    {
        var file = new BundleFile();
        new AssetEncoder(file, new AssetSchema()).Add(
            BundleManifest.AssetPath,
            new BundleManifest { Bundles = [.. entries] }
        );
        return file.ToBytes();
    }
}
