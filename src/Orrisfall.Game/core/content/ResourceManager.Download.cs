namespace Orrisfall.Game;

public sealed partial class ResourceManager
{
    private static bool HasOverlays => UIMainRoot.Instance != null;

    private IEnumerable<BundleData> UncachedBundles => bundleCatalog.Values.Where(IsUncached);

    /// <summary>The bytes that <see cref="LoadUncachedBundleAsync"/> would download.</summary>
    public long GetUncachedBundleSize() => UncachedBundles.Sum(bundle => bundle.Size);

    /// <summary>
    /// Fills the cache with every remote bundle that it lacked when it began, reporting bytes done and bytes in all, one
    /// download after another, whatever else is fetching the same bundle meanwhile. Each bundle counts as done once its
    /// download has ended, whether or not it came: one that failed stays uncached, and its first real load fetches it.
    /// </summary>
    public IEnumerator LoadUncachedBundleAsync(Action<uint, uint>? progressCallback)
    {
        yield return Wait.Until(() => IsCatalogLoaded);
        var wanted = UncachedBundles.ToList();
        var total = (uint)wanted.Sum(bundle => bundle.Size);
        var done = 0u;
        foreach (var bundle in wanted)
        {
            yield return Download(
                bundle,
                keepLoaded: false,
                request => WatchBulkDownload(request, bundle, bytes => progressCallback?.Invoke(done + bytes, total))
            );
            done += bundle.Size;
            progressCallback?.Invoke(done, total);
        }
    }

    private bool IsUncached(BundleData bundle) =>
        bundle.IsRemote && !BundleCache.Holds(bundle.Name, GetRemoteBundleURL(bundle), bundle.Hash);

    /// <summary>A bundle counts as loading only while its own bytes arrive, so dependencies can't wait for each other.</summary>
    private IEnumerator LoadBundleInternal(BundleData bundle, HashSet<BundleData> loadingBundles)
    {
        yield return Wait.Until(() => IsCatalogLoaded);
        if (bundle.AssetBundle != null || !loadingBundles.Add(bundle))
            yield break;
        foreach (var dependency in bundle.Dependencies)
            yield return LoadBundleInternal(dependency, loadingBundles);

        if (!bundle.IsRemote)
        {
            bundle.AssetBundle ??= AssetBundle.FromFile(GetStreamingAssetsUrl(bundle.Name));
            yield break;
        }
        var isFetchedByAnother = bundle.IsLoading;
        yield return Wait.While(() => bundle.IsLoading);
        bundle.AssetBundle ??= BundleCache.Open(bundle.Name, GetRemoteBundleURL(bundle), bundle.Hash);
        if (bundle.AssetBundle == null && !isFetchedByAnother)
            yield return Download(
                bundle,
                keepLoaded: true,
                request =>
                    HasOverlays ? SendRequestWithProgress(request, bundle.ShortName, bundle.Size) : WaitFor(request)
            );
    }

    /// <summary>
    /// Fetches a bundle into the cache, and keeps it loaded if asked to. Only a load that keeps it says why one failed:
    /// filling the cache for later looks at no failure, since the first real load fetches the bundle again.
    /// </summary>
    private IEnumerator Download(BundleData bundle, bool keepLoaded, Func<WebRequest, IEnumerator> watch)
    {
        var address = GetRemoteBundleURL(bundle);
        var request = WebRequest.Get(address);
        bundle.IsLoading = true;
        try
        {
            yield return watch(request);
            var opened =
                request.Error == null ? BundleCache.Store(bundle.Name, address, bundle.Hash, request.Bytes) : null;
            if (opened == null && keepLoaded)
                Log.Info(
                    $"ResourceManager: Bundle load failed (error={request.Error ?? $"{bundle.Name} does not match its hash"})"
                );
            else if (keepLoaded)
                bundle.AssetBundle = opened;
        }
        finally
        {
            bundle.IsLoading = false;
            request.Abort();
        }
    }

    /// <summary>Shows the download's share under the overlay that leaves touches through, for as long as it runs.</summary>
    private static IEnumerator SendRequestWithProgress(WebRequest request, string requestName, ulong expectedByte)
    {
        TransparentLoading.Process(blockInput: false, WaitFor(request));
        while (!request.IsOver)
        {
            TransparentLoading.SetStatusText(StatusOf(request, requestName, expectedByte));
            yield return null;
        }
        TransparentLoading.SetStatusText("");
    }

    private static IEnumerator WatchBulkDownload(WebRequest request, BundleData bundle, Action<uint> reportBytes)
    {
        while (!request.IsOver)
        {
            reportBytes((uint)request.ReceivedBytes);
            ProgressLoading.SetDownloadStatusText(StatusOf(request, bundle.ShortName, bundle.Size));
            BackgroundLoading.SetDownloadStatusText(StatusOf(request, bundle.ShortName, bundle.Size));
            yield return null;
        }
    }

    private static IEnumerator WaitFor(WebRequest request)
    {
        yield return request;
    }

    /// <summary>The download's own share, by the bytes received against those expected, or else by its own measure.</summary>
    private static string StatusOf(WebRequest request, string name, ulong expectedByte) =>
        $"{name}... {(expectedByte > 0 ? (ulong)request.ReceivedBytes * 100 / expectedByte : (ulong)(request.Progress * 100))}%";
}
