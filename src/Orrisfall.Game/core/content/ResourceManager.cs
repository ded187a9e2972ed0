namespace Orrisfall.Game;

/// <summary>Loads assets and scenes by path, from the bundles that ship with the game or from the content server.</summary>
public sealed partial class ResourceManager : MonoSingletonDontDestroyed<ResourceManager>
{
    private readonly Dictionary<string, BundleData> assetCatalog = new(4096, StringComparer.OrdinalIgnoreCase);
    private readonly OrderedDictionary<string, BundleData> bundleCatalog = new(32, StringComparer.OrdinalIgnoreCase);

    /// <summary>Calls back once, with null if there is no such asset. Takes no frame when its bundle is at hand.</summary>
    public IEnumerator LoadAssetAsync<T>(string? path, Action<T?>? callback)
        where T : class
    {
        yield return Wait.Until(() => IsCatalogLoaded);
        if (BundleOf(path) is { AssetBundle: null } bundle)
            yield return StartRoutine(LoadBundleInternal(bundle, []));
        var asset = LoadAsset<T>(path);
        callback?.Invoke(asset);
    }

    /// <summary>Starts <see cref="LoadAssetAsync"/> as the manager's own routine. The caller may be gone by the answer.</summary>
    public void LoadAssetCallback<T>(string? path, Action<T?>? callback)
        where T : class => StartRoutine(LoadAssetAsync(path, callback));

    /// <summary>The asset if its bundle is already loaded. Never starts a load.</summary>
    public T? LoadAsset<T>(string? path)
        where T : class => BundleOf(path)?.AssetBundle?.Load<T>(FullPath(path));

    /// <summary>
    /// Opens a scene of a bundle, or else the built-in one of that path; the extension may be left out. The game can't
    /// go on without its scene, so a failed download asks the player to try again.
    /// </summary>
    public IEnumerator LoadSceneAsync(string path, bool additive = false)
    {
        yield return WaitForCatalogOfferingRetry();
        var scenePath = Catalog.ScenePath(path);
        if (BundleOf(scenePath) is { } bundle)
        {
            yield return StartRoutine(LoadBundleInternal(bundle, []));
            // A scene whose bundle did not come would leave the game with no scene at all, so the player is asked.
            while (bundle is { AssetBundle: null, IsRemote: true })
            {
                yield return AskToRetry();
                yield return StartRoutine(LoadBundleInternal(bundle, []));
            }
        }

        var name = scenePath.Replace('\\', '/')[..^AssetBundle.SceneExtension.Length];
        if (LoadAsset<SceneObject>(scenePath) is { } template)
            Scenes.Load(name, template, additive);
        else if (Scenes.IsBuiltIn(name))
            Scenes.Load(name, additive);
        else
            Log.Error($"ResourceManager: Scene load failed (path={name})");
        yield return null;
    }

    /// <summary>Loads a bundle and those it depends on. Does nothing for an unknown name.</summary>
    public IEnumerator LoadBundleAsync(string name)
    {
        if (bundleCatalog.TryGetValue(name, out var bundle))
            yield return StartRoutine(LoadBundleInternal(bundle, []));
    }

    public AssetBundle? GetBundle(string name) => GetOrCreateBundleData(name).AssetBundle;

    public bool IsAssetExists(string? path) => IsCatalogLoaded && BundleOf(path) != null;

    /// <summary>Whether loading the asset would have to wait for the catalogue or for its bundle.</summary>
    public bool IsAssetShouldLoad(string? path) => !IsCatalogLoaded || BundleOf(path) is { AssetBundle: null };

    /// <summary>Lets go of every bundle and forgets the catalogue. Nothing loads again until the game restarts.</summary>
    public void UnloadAll()
    {
        foreach (var bundle in bundleCatalog.Values)
            bundle.Unload();
        assetCatalog.Clear();
        bundleCatalog.Clear();
    }

    protected override void OnFirstFrame()
    {
        URL = Setting.instance.isCheckVersion ? Setting.Check_CDN : Setting.Live_CDN;
        StartRoutine(RefreshLocalBundleAsync());
        StartRoutine(RefreshMainBundleAsync(Account.PatchVersion));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnloadAll();
    }

    private static string FullPath(string? path) => Catalog.PathPrefix + path?.Replace('\\', '/');

    private BundleData? BundleOf(string? path) => assetCatalog.GetValueOrDefault(FullPath(path));

    private IEnumerator WaitForCatalogOfferingRetry()
    {
        while (true)
        {
            yield return Wait.Until(() => IsCatalogLoaded || hasCatalogFailed);
            if (IsCatalogLoaded)
                yield break;
            yield return AskToRetry();
            yield return StartRoutine(RefreshMainBundleAsync(Account.PatchVersion));
        }
    }

    /// <summary>Asks above everything else, also when the box has to wait for another to close.</summary>
    private static IEnumerator AskToRetry() =>
        Popups.ShowMsgBoxAsync(
            SystemString.Get("msg_catalog_error"),
            SystemString.Get("word_error"),
            SystemString.Get("word_retry"),
            onYes: () => { },
            fatal: true
        );
}
