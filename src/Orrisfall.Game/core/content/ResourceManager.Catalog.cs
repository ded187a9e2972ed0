using System.Globalization;

namespace Orrisfall.Game;

public sealed partial class ResourceManager
{
    private const string CachedCatalogName = "catalog.dat";

    /// <summary>Digits only, with white space around them: a sign makes the text no hash.</summary>
    private const NumberStyles HashStyle = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;

    private string directoryUrl = "";
    private bool isCatalogLoading;
    private bool hasCatalogFailed;

    /// <summary>The content directory on the content server.</summary>
    public string URL
    {
        get => directoryUrl;
        set => directoryUrl = value.EndsWith('/') ? value[..^1] : value;
    }

    /// <summary>The remote catalogue and the manifest are applied. Every load waits for this.</summary>
    public bool IsCatalogLoaded { get; private set; }

    /// <summary>The catalogue hash that the server last gave; 0 if that was no number.</summary>
    public uint latestHash { get; private set; }

    private string BundleUrl => $"{directoryUrl}/{Catalog.Platform}";

    private static string CachedCatalogPath => Path.Combine(Runtime.Host.DataFolder, CachedCatalogName);

    /// <summary>Ends at once: asking for the instance is what sets the manager going.</summary>
    public IEnumerator Initialize()
    {
        yield break;
    }

    /// <summary>Makes the next refresh download the catalogue.</summary>
    public static void DeleteCachedCatalog() => TryFileAccess(() => File.Delete(CachedCatalogPath));

    /// <summary>Success shows as <see cref="IsCatalogLoaded"/>. Ends at once while another refresh is running.</summary>
    public IEnumerator RefreshMainBundleAsync(string bundleVersion)
    {
        if (isCatalogLoading)
            yield break;
        (isCatalogLoading, hasCatalogFailed) = (true, false);
        try
        {
            var catalogBase = $"{BundleUrl}/{bundleVersion}/{Catalog.Platform}";
            var isApplied = false;
            yield return FetchCatalog(catalogBase, () => isApplied = true);
            if (isApplied)
                yield return FetchManifest(catalogBase);
        }
        finally
        {
            (isCatalogLoading, hasCatalogFailed) = (false, !IsCatalogLoaded);
        }
    }

    public BundleData GetOrCreateBundleData(string bundleName) =>
        bundleCatalog.TryGetValue(bundleName, out var known)
            ? known
            : bundleCatalog[bundleName] = new BundleData(bundleName);

    /// <summary>Where a file that ships with the game lies.</summary>
    public static string GetStreamingAssetsUrl(string name) => Path.Combine(Resources.PackageFolder, name);

    public string GetRemoteBundleURL(BundleData bundle) => $"{BundleUrl}/{bundle.Version}/{bundle.Name}";

    /// <summary>
    /// Reads the catalogue that ships with the game, whose entries take their bundles over whatever their versions.
    /// Ends at once, since the file is at hand.
    /// </summary>
    public IEnumerator RefreshLocalBundleAsync()
    {
        if (ReadFile(GetStreamingAssetsUrl(Catalog.LocalFileName)) is not { } bytes)
        {
            Log.Warning("ResourceManager: Local bundle data not found, then skipped.");
            yield break;
        }
        try
        {
            Catalog.ReadLocal(bytes, entry => Apply(entry, isRemote: false));
        }
        catch (InvalidDataException exception)
        {
            Log.Error($"ResourceManager: Local catalog load failed (message={exception.Message})");
        }
    }

    private IEnumerator FetchCatalog(string catalogBase, Action onApplied)
    {
        var hashRequest = WebRequest.Get(catalogBase + Catalog.HashExtension);
        yield return hashRequest;
        if (HasFailed(hashRequest, "Catalog hash"))
            yield break;

        var isHashValid = uint.TryParse(hashRequest.Text, HashStyle, CultureInfo.InvariantCulture, out var serverHash);
        if (ReadCachedCatalog() is var (cachedHash, cachedEntries) && isHashValid && cachedHash == serverHash)
        {
            latestHash = serverHash;
            cachedEntries.ForEach(ApplyRemote);
            onApplied();
            yield break;
        }

        var request = WebRequest.Get(catalogBase + Catalog.RemoteExtension);
        yield return request;
        if (HasFailed(request, "Catalog"))
            yield break;
        // Applied from the bytes received: a copy that cannot be written must not leave the catalogue loaded but empty.
        TryFileAccess(() => AtomicFile.Write(CachedCatalogPath, request.Bytes));
        latestHash = serverHash;
        try
        {
            Catalog.ReadRemote(request.Bytes, ApplyRemote);
            onApplied();
        }
        catch (InvalidDataException exception)
        {
            Log.Error($"ResourceManager: Catalog load failed (message={exception.Message})");
        }
    }

    /// <summary>A remote entry takes a bundle over only with a higher version than the one known.</summary>
    private void ApplyRemote(CatalogEntry entry)
    {
        if (entry.Version > GetOrCreateBundleData(entry.Name).Version)
            Apply(entry, isRemote: true);
    }

    /// <summary>
    /// Reads the whole copy, not just its hash, so that one that is cut short is never trusted: its hash would match
    /// the server's on every retry, and the catalogue would never load. A copy too short or of another kind gives no
    /// hash and is left for the download to replace; one that cannot be read is deleted.
    /// </summary>
    private static (uint Hash, List<CatalogEntry> Entries)? ReadCachedCatalog()
    {
        if (!File.Exists(CachedCatalogPath))
            return null;
        if (ReadFile(CachedCatalogPath) is not { } bytes)
        {
            DeleteCachedCatalog();
            return null;
        }
        if (bytes.Length < Catalog.ShortestRemote)
            return null;
        try
        {
            return Catalog.IsRemote(bytes) ? Catalog.ReadRemote(bytes) : null;
        }
        catch (InvalidDataException)
        {
            DeleteCachedCatalog();
            return null;
        }
    }

    private IEnumerator FetchManifest(string catalogBase)
    {
        var request = WebRequest.Get(catalogBase);
        yield return request;
        if (HasFailed(request, "Main bundle"))
            yield break;
        if (AssetBundle.FromBytes(request.Bytes)?.Load<BundleManifest>(BundleManifest.AssetPath) is not { } manifest)
        {
            Log.Error("ResourceManager: Main bundle request failed (message=Inner data is corrupted)");
            yield break;
        }
        foreach (var entry in manifest.Bundles)
        {
            var bundle = GetOrCreateBundleData(entry.Name);
            bundle.Hash = entry.Hash;
            bundle.Dependencies = [.. entry.Dependencies.Select(GetOrCreateBundleData)];
        }
        IsCatalogLoaded = true;
    }

    private void Apply(CatalogEntry entry, bool isRemote)
    {
        var bundle = GetOrCreateBundleData(entry.Name);
        (bundle.Size, bundle.Version, bundle.IsRemote) = (entry.Size, entry.Version, isRemote);
        foreach (var path in entry.Paths)
            assetCatalog[path] = bundle;
    }

    private static bool HasFailed(WebRequest request, string what)
    {
        if (request.Error != null)
            Log.Error($"ResourceManager: {what} request failed (message={request.Error})");
        return request.Error != null;
    }

    /// <summary>Null for a file that is missing or cannot be read; its callers say what that means.</summary>
    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryFileAccess(Action access)
    {
        try
        {
            access();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"ResourceManager: {exception.Message}");
        }
    }
}
