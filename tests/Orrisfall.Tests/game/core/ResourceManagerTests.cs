/*
 * Tests how ResourceManager finds, downloads, caches and loads bundles, against a content server
 * played by ContentFixture. Fill publishes the content, Tamper changes an answer or withholds it
 * by returning null, and Requests lists what the game asked for since its last launch. Many tests
 * load once to fill the cache, alter the server or the files on the device, call Relaunch and then
 * compare both the loaded text and the requests. The catalogue arrives as android.list and is kept
 * as catalog.dat, and android.hash decides whether the kept copy still serves.
 */
using System.Text;
using Orrisfall.Content;

namespace Orrisfall.Tests;

public sealed class ResourceManagerTests : IDisposable
{
    private readonly ContentFixture content = new(output => Fill(output, "old"));

    private HeadlessEngine Engine => content.Engine;
    /// <summary>
    /// Looked up at every use, so that after a Relaunch the tests talk to the current manager and
    /// not to one they held from before.
    /// </summary>
    private static ResourceManager Manager => ResourceManager.Instance;
    /// <summary>
    /// A lazy filter over the request list: each use sees the requests made up to that moment.
    /// </summary>
    private IEnumerable<string> Downloads => content.Requests.Where(name => name.EndsWith(".bundle"));

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_bundle_is_downloaded_once_and_a_second_start_needs_neither_it_nor_the_catalogue()
    {
        var answers = new List<string?>();
        Manager.LoadAssetCallback<TextAsset>("Story/one.txt", asset => answers.Add(asset?.Text));
        // Both paths lie in the same bundle, and this one differs from the published path in case
        // and slash. Neither may cause a second download.
        Manager.LoadAssetCallback<TextAsset>(@"story\TWO.txt", asset => answers.Add(asset?.Text));
        Engine.WaitUntil(() => answers.Count == 2);
        // Sorted, because the order in which the two callbacks arrive is not part of the promise.
        Assert.Equal(["old", "two"], answers.Order());
        Assert.Equal("shipped", content.LoadText("Title/shipped.txt"));
        Assert.Null(content.LoadText("Story/none.txt"));
        Assert.Equal(["story.bundle"], Downloads);

        content.Relaunch();
        Assert.Equal("old", content.LoadText("Story/one.txt"));
        // With an equal hash the catalogue itself is not fetched, and the bundle comes from the
        // cache. The file named android is asked for at every launch.
        Assert.Equal(["android.hash", "android"], content.Requests);
    }

    [Fact]
    public void Changed_content_replaces_the_cached_copy()
    {
        // Puts the old bundle into the cache, so that the new content has something to replace.
        content.LoadText("Story/one.txt");
        content.Publish(output => Fill(output, "new"));
        content.Relaunch();

        Assert.Equal("new", content.LoadText("Story/one.txt"));
        // The outdated file must be gone, not left beside its successor.
        Assert.Single(CachedBundles());
    }

    /// <summary>
    /// The hash of the cached catalogue is put in place of {0}. White space around the number is
    /// accepted; an empty text, either sign and 4294967296, one more than 32 bits can hold, are
    /// not.
    /// </summary>
    [Theory]
    [InlineData(" {0}\n", true)]
    [InlineData("", false)]
    [InlineData("-{0}", false)]
    [InlineData("+{0}", false)]
    [InlineData("4294967296", false)]
    public void The_cached_catalogue_is_kept_only_while_the_server_hash_is_a_number_equal_to_its_own(
        string hashText,
        bool isReused
    )
    {
        content.LoadText("Story/one.txt");
        // Read before the relaunch, while the manager still has the hash of the catalogue it
        // downloaded.
        var hash = Manager.latestHash;
        content.Tamper = (name, bytes) =>
            name == "android.hash" ? Encoding.ASCII.GetBytes(string.Format(hashText, hash)) : bytes;
        content.Relaunch();

        Assert.Equal("old", content.LoadText("Story/one.txt"));
        Assert.Equal(!isReused, content.Requests.Contains("android.list"));
        // With an unusable hash text the content still loads from a downloaded catalogue, but
        // latestHash stays 0.
        Assert.Equal(isReused ? hash : 0, Manager.latestHash);
    }

    [Fact]
    public void A_shipped_catalogue_cut_short_keeps_what_it_listed_before_the_cut()
    {
        var file = Path.Combine(Resources.PackageFolder, Catalog.LocalFileName);
        var shipped = new List<CatalogEntry>();
        Catalog.ReadLocal(File.ReadAllBytes(file), shipped.Add);
        // Cut inside the second path of the last entry: the entry itself and its first path were read whole.
        CatalogEntry cut = new("cut.bundle", 5, 3, ["Assets/Bundles/a.txt", "Assets/Bundles/lost.txt"]);
        // The extra entry is written last and two bytes are dropped from the end, so the damage
        // falls on that entry alone.
        File.WriteAllBytes(file, Catalog.WriteLocal([.. shipped, cut])[..^2]);
        Engine.Log.Expect("Local catalog load failed");
        content.Relaunch();

        Assert.Equal("shipped", content.LoadText("Title/shipped.txt"));
        Assert.True(Manager.IsAssetExists("a.txt"));
        Assert.False(Manager.IsAssetExists("lost.txt"));
        var bundle = Manager.GetOrCreateBundleData("cut.bundle");
        // Size and version stand before the paths in the file, so they survive the cut: 5 and 3,
        // as written above.
        Assert.Equal((false, 3, 5u), (bundle.IsRemote, bundle.Version, bundle.Size));
    }

    [Fact]
    public void A_manager_started_before_the_version_check_asks_at_once_and_loads_its_catalogue_when_asked_again()
    {
        Engine.Log.Expect("Catalog hash request failed");
        AccountManager.Instance.PatchVersion = "";
        Assert.NotNull(ResourceManager.Instance);
        // Three seconds bring no second request: a failed start is not repeated until somebody
        // calls for a refresh.
        Engine.Advance(3);
        Assert.Equal(["android.hash"], content.Requests);
        Assert.False(Manager.IsCatalogLoaded);

        AccountManager.Instance.PatchVersion = Packer.PatchVersion;
        Engine.Run(Manager.RefreshMainBundleAsync(Packer.PatchVersion));
        Assert.True(Manager.IsCatalogLoaded);
        // The first hash request is the failed one. The other three belong to the refresh.
        Assert.Equal(["android.hash", "android.hash", "android.list", "android"], content.Requests);
    }

    [Fact]
    public void A_shipped_entry_takes_its_bundle_over_whatever_its_version()
    {
        content.LoadText("Story/one.txt");
        // The name differs only in case and must lead to the same record. The record is kept to
        // show below that the refresh changes it in place.
        var story = Manager.GetOrCreateBundleData("STORY.bundle");
        Assert.True(story is { IsRemote: true, Version: > 0 });
        // Version 0 is lower than the remote one checked above, yet the shipped entry must win.
        File.WriteAllBytes(
            ResourceManager.GetStreamingAssetsUrl(Catalog.LocalFileName),
            Catalog.WriteLocal([new("story.bundle", 7, 0, ["Assets/Bundles/Story/Shipped.txt"])])
        );

        Engine.Run(Manager.RefreshLocalBundleAsync());

        Assert.Equal((false, 0, 7u), (story.IsRemote, story.Version, story.Size));
        Assert.True(Manager.IsAssetExists("story/shipped.TXT"));
    }

    [Fact]
    public void A_remote_entry_takes_over_a_bundle_only_with_a_higher_version()
    {
        var shipped = new List<CatalogEntry>();
        Catalog.ReadLocal(File.ReadAllBytes(Path.Combine(Resources.PackageFolder, Catalog.LocalFileName)), shipped.Add);
        // Fill publishes just one local bundle. Single fails here if that changes.
        var title = shipped.Single();
        // Adds two entries that must be refused: the shipped bundle at its own version with
        // another path, and an unknown bundle at version 0. A bundle that no catalogue has listed
        // starts at 0, so 0 is not higher.
        content.Tamper = (name, bytes) =>
            name == "android.list" && Catalog.ReadRemote(bytes) is var (hash, entries)
                ? Catalog.WriteRemote(
                    hash,
                    [
                        .. entries,
                        title with
                        {
                            Paths = ["Assets/Bundles/Title/taken.txt"],
                        },
                        new("unlisted.bundle", 1, 0, ["Assets/Bundles/unlisted.txt"]),
                    ]
                )
                : bytes;
        // The hash is unchanged, so a cached catalogue would be used again and the altered list
        // never requested.
        ResourceManager.DeleteCachedCatalog();
        content.Relaunch();

        Assert.Equal("shipped", content.LoadText("Title/shipped.txt"));
        Assert.Equal(
            (false, false, false),
            (
                Manager.IsAssetExists("Title/taken.txt"),
                Manager.IsAssetExists("unlisted.txt"),
                Manager.GetOrCreateBundleData(title.Name).IsRemote
            )
        );
    }

    [Fact]
    public void A_downloaded_catalogue_cut_short_is_still_cached_and_keeps_the_bundles_it_listed_before_the_cut()
    {
        byte[]? sent = null;
        // Keeps the bytes that were sent, so that the cached file can be compared with them. The
        // extra entry comes last, where the cut hits it.
        content.Tamper = (name, bytes) =>
            name == "android.list" && Catalog.ReadRemote(bytes) is var (hash, entries)
                ? sent = CutShort(
                    Catalog.WriteRemote(hash, [.. entries, new("lost.bundle", 1, 9, ["Assets/Bundles/x"])])
                )
                : bytes;
        ResourceManager.DeleteCachedCatalog();
        Engine.Log.Expect("Catalog load failed");
        content.Relaunch();
        Engine.WaitUntil(() => Manager.URL != "" && content.Requests.Contains("android.list"));
        // The wait above ends when the list has been requested. This leaves time for the answer to
        // arrive and be dealt with.
        Engine.Advance(10);

        Assert.False(Manager.IsCatalogLoaded);
        Assert.Equal(sent, File.ReadAllBytes(Path.Combine(Engine.Host.DataFolder, "catalog.dat")));
        Assert.True(Manager.GetOrCreateBundleData("story.bundle").Version > 0);
        // The cut entry leaves no trace: version 0, as for a bundle never listed, and not the 9 it
        // was written with.
        Assert.Equal(0, Manager.GetOrCreateBundleData("lost.bundle").Version);
    }

    /// <summary>The same deflated catalogue, ending four bytes early.</summary>
    private static byte[] CutShort(byte[] deflated)
    {
        // Inflates, drops the end and deflates again. The result is a whole deflate stream with
        // too little in it; cutting the deflated bytes would damage the stream instead.
        var plain = new MemoryStream();
        new System.IO.Compression.DeflateStream(
            new MemoryStream(deflated),
            System.IO.Compression.CompressionMode.Decompress
        ).CopyTo(plain);
        var output = new MemoryStream();
        using (
            var deflate = new System.IO.Compression.DeflateStream(
                output,
                System.IO.Compression.CompressionLevel.Optimal
            )
        )
            deflate.Write(plain.ToArray().AsSpan()[..^4]);
        // Read only after the using has closed the deflate stream, which writes its last bytes
        // when it is disposed.
        return output.ToArray();
    }

    [Fact]
    public void A_catalogue_that_cannot_be_kept_on_the_device_is_still_used()
    {
        ResourceManager.DeleteCachedCatalog();
        // A folder of that name stands where the file should go, so writing the catalogue fails.
        Directory.CreateDirectory(Path.Combine(Engine.Host.DataFolder, "catalog.dat"));
        content.Relaunch();

        Assert.Equal("old", content.LoadText("Story/one.txt"));
        Assert.Contains("android.list", content.Requests);
    }

    [Theory]
    [InlineData("short")]
    [InlineData("other kind")]
    public void A_cached_copy_that_is_no_catalogue_is_left_for_the_download_to_replace(string kind)
    {
        var cached = Path.Combine(Engine.Host.DataFolder, "catalog.dat");
        // The first copy is three raw bytes. The second is properly deflated, so it can be
        // inflated and has to be refused for what it contains.
        var copy = kind == "short" ? [1, 2, 3] : Deflated([0x11, 0x22, 0x33, 0x44, 0, 0, 0, 0, 0, 0, 0, 0]);
        File.WriteAllBytes(cached, copy);
        // Withholding the list leaves the cached copy as the only possible source, so a loaded
        // catalogue would mean that the bad copy had been accepted.
        content.Tamper = (name, bytes) => name == "android.list" ? null : bytes;
        Engine.Log.Expect("Catalog request failed");
        content.Relaunch();
        Engine.WaitUntil(() => Manager.URL != "" && content.Requests.Contains("android.list"));
        Engine.Advance(10);

        Assert.False(Manager.IsCatalogLoaded);
        Assert.Equal(copy, File.ReadAllBytes(cached));
    }

    private static byte[] Deflated(byte[] plain)
    {
        var output = new MemoryStream();
        using (
            var deflate = new System.IO.Compression.DeflateStream(
                output,
                System.IO.Compression.CompressionLevel.Optimal
            )
        )
            deflate.Write(plain);
        return output.ToArray();
    }

    [Fact]
    public void A_damaged_cache_heals()
    {
        content.LoadText("Story/one.txt");
        // Shortens every cached bundle and the catalogue by 12 bytes, so both kinds of damage have
        // to be noticed in one launch.
        foreach (var file in CachedBundles().Append(Path.Combine(Engine.Host.DataFolder, "catalog.dat")))
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..^12]);
        content.Relaunch();

        Assert.Equal("old", content.LoadText("Story/one.txt"));
        // The full set of a first launch: nothing damaged was used, and the bundle is fetched
        // once.
        Assert.Equal(["android.hash", "android.list", "android", "story.bundle"], content.Requests);
    }

    [Fact]
    public void A_bundle_that_the_catalogue_moves_to_a_new_version_is_fetched_from_there_though_its_bytes_are_the_same()
    {
        content.LoadText("Story/one.txt");
        var remote = Path.Combine(Engine.Host.ContentFolder, Packer.ContentServerFolderName, Catalog.Platform);
        Directory.CreateDirectory(Path.Combine(remote, "2"));
        // The server keeps bundles in a folder per version. The same bytes now lie under 1 and 2,
        // so only the version tells them apart.
        File.Copy(Path.Combine(remote, "1", "story.bundle"), Path.Combine(remote, "2", "story.bundle"));
        content.Tamper = (name, bytes) =>
            name == "android.list" && Catalog.ReadRemote(bytes) is var (hash, entries)
                ? Catalog.WriteRemote(
                    hash + 1,
                    [.. entries.Select(entry => entry.Name == "story.bundle" ? entry with { Version = 2 } : entry)]
                )
                : bytes;
        ResourceManager.DeleteCachedCatalog();
        content.Relaunch();

        Assert.Equal("old", content.LoadText("Story/one.txt"));
        // Equal bytes in the cache do not count: a copy belongs to the version it was fetched for.
        Assert.Equal(["story.bundle"], Downloads);
        Assert.Equal(2, Manager.GetOrCreateBundleData("story.bundle").Version);
    }

    [Fact]
    public void A_download_that_does_not_match_its_hash_is_not_kept_and_the_next_load_tries_again()
    {
        // One byte too many is enough to miss the hash. The load answers null and leaves no file.
        content.Tamper = (name, bytes) => name == "story.bundle" ? [.. bytes, 0] : bytes;
        Assert.Null(content.LoadText("Story/one.txt"));
        Assert.Empty(CachedBundles());

        content.Tamper = (_, bytes) => bytes;
        // No relaunch in between: the failure is not remembered, and the same manager downloads
        // again.
        Assert.Equal("old", content.LoadText("Story/one.txt"));
    }

    [Fact]
    public void Bundles_that_depend_on_each_other_load_even_when_asked_for_together()
    {
        // Starts hen, which needs egg, and does not wait. Asking for egg, which needs hen, then
        // meets a load under way; if each waited for the other to finish, neither would.
        Manager.LoadAssetCallback<TextAsset>("hen.txt", null);

        Assert.Equal("egg", content.LoadText("egg.txt"));
        Assert.NotNull(Manager.LoadAsset<TextAsset>("hen.txt"));
        Assert.Equal(["egg.bundle", "hen.bundle"], Downloads.Order());
    }

    [Fact]
    public void The_bulk_download_counts_a_failed_bundle_as_done_and_a_second_one_fetches_only_that_one()
    {
        (uint Done, uint Total) progress = default;
        void DownloadAll() => Engine.Run(Manager.LoadUncachedBundleAsync((done, total) => progress = (done, total)));

        content.Tamper = (name, bytes) => name == "hen.bundle" ? null : bytes;
        DownloadAll();
        Assert.Equal(progress.Total, progress.Done);
        Assert.DoesNotContain(Engine.Log.Lines, line => line.Contains("Bundle load failed"));
        // What is still missing is exactly the bundle that was withheld, though the progress had
        // reached its total.
        Assert.Equal(Manager.GetOrCreateBundleData("hen.bundle").Size, Manager.GetUncachedBundleSize());

        content.Tamper = (_, bytes) => bytes;
        // Forgets the first run's requests, so that the last check sees the second run alone.
        content.Requests.Clear();
        DownloadAll();
        Assert.Equal((progress.Total, 0), (progress.Done, Manager.GetUncachedBundleSize()));
        Assert.Equal(["hen.bundle"], Downloads);
    }

    [Fact]
    public void The_bulk_download_asks_for_every_remote_bundle_it_lacks_even_one_known_only_by_name()
    {
        // Asking by name creates a record, although no catalogue lists the bundle.
        Assert.Null(Manager.GetBundle("lost.bundle"));
        // The size is 0 although nothing has been downloaded yet, so a size of 0 does not prove
        // that nothing is missing.
        Assert.Equal(0, Manager.GetUncachedBundleSize());

        Engine.Run(Manager.LoadUncachedBundleAsync(null));

        Assert.Contains("lost.bundle", Downloads);
        Assert.Equal(0, Manager.GetUncachedBundleSize());
    }

    [Fact]
    public void The_bulk_download_reports_the_bytes_received_also_from_a_server_that_gives_no_length()
    {
        content.Tamper = (name, bytes) => name == "story.bundle" ? null : bytes;
        // Fetches everything except story, which makes its size the whole total of the second run.
        Engine.Run(Manager.LoadUncachedBundleAsync(null));
        content.Tamper = (_, bytes) => bytes;
        content.Stalled = "story.bundle";
        var size = Manager.GetOrCreateBundleData("story.bundle").Size;
        (uint Done, uint Total) progress = default;

        var download = Routine.Start(Manager.LoadUncachedBundleAsync((done, total) => progress = (done, total)));
        // The stalled server has sent half of the bundle, so the progress must show size / 2 out
        // of size before the rest is released.
        Engine.WaitUntil(() => progress == (size / 2, size), seconds: 5);
        content.Release.SetResult();
        Engine.WaitUntil(() => download.Completed);

        Assert.Equal((size, size), progress);
    }

    [Fact]
    public void The_bulk_download_fetches_every_bundle_it_found_missing_even_one_that_a_load_is_fetching()
    {
        content.Stalled = "story.bundle";
        string? answer = null;
        Manager.LoadAssetCallback<TextAsset>("Story/one.txt", asset => answer = asset?.Text);
        Engine.WaitUntil(() => Downloads.Contains("story.bundle"));

        // The download starts at once, while the load's bytes still wait on the server.
        var download = Routine.Start(Manager.LoadUncachedBundleAsync(null));
        content.Release.SetResult();
        Engine.WaitUntil(() => download.Completed && answer != null);

        Assert.Equal("old", answer);
        // One request from the load and one from the bulk download, which does not join a load
        // already under way.
        Assert.Equal(2, Downloads.Count(name => name == "story.bundle"));
        Assert.Equal(0, Manager.GetUncachedBundleSize());
    }

    [Fact]
    public void An_asset_of_the_bundle_being_bulk_downloaded_still_loads()
    {
        Routine.Start(Manager.LoadUncachedBundleAsync(null));
        // The reverse of the test above: here the bulk download comes first, and the load that
        // follows shares its single request.
        Engine.WaitUntil(() => Manager.GetOrCreateBundleData("story.bundle").IsLoading);

        Assert.Equal("old", content.LoadText("Story/one.txt"));
        Assert.Single(Downloads, "story.bundle");
    }

    [Theory]
    [InlineData("android.hash")]
    [InlineData("android")]
    [InlineData("places.bundle")]
    public void A_scene_that_cannot_be_fetched_offers_a_retry(string failing)
    {
        // A failed hash or manifest request writes this line to the log, while a failed bundle
        // does not. A withheld answer reaches the game as status 503.
        if (failing.StartsWith("android"))
            Engine.Log.Expect("request failed (message=503");
        content.Tamper = (name, bytes) => name == failing ? null : bytes;
        var load = Routine.Start(Manager.LoadSceneAsync("Scenes/field"));
        Engine.WaitUntil(() => UIPopupManager.Instance.IsShow(PopupType.MsgBox));
        Engine.Advance(1);
        // The load neither gives up nor ends while the message box is open.
        Assert.True(load.IsRunning);

        content.Tamper = (_, bytes) => bytes;
        // Closing the box sets off the retry, so the server has to be answering again before this
        // call.
        UIPopupManager.Instance.HideAll();
        Engine.WaitUntil(() => load.Completed);

        // The scene was published as field with tree below it. Loading puts the tree at the
        // scene's root.
        Assert.Null(Scenes.Find("tree")!.Parent);
    }

    private const string BuiltInScene = "Quarry";

    /// <summary>
    /// Not called from here: the attribute ties it to the scene name, and registering this assembly
    /// makes it known.
    /// </summary>
    [Scene(BuiltInScene)]
    private static void FillQuarry() => _ = new SceneObject("rock");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_built_in_scene_opens_in_the_mode_asked_for(bool additive)
    {
        Registry.Add(typeof(ResourceManagerTests).Assembly);
        // Opens a first scene, so that there is a tree to keep or to lose.
        Engine.Run(Manager.LoadSceneAsync("Scenes/field"));

        Engine.Run(Manager.LoadSceneAsync(BuiltInScene, additive));

        Assert.NotNull(Scenes.Find("rock"));
        Assert.Equal(additive, Scenes.Find("tree") != null);
    }

    /// <summary>
    /// The var pattern only names the path inside the expression. A missing folder counts as empty,
    /// where GetFiles would throw.
    /// </summary>
    private string[] CachedBundles() =>
        Path.Combine(Engine.Host.DataFolder, BundleCache.FolderName) is var cache && Directory.Exists(cache)
            ? Directory.GetFiles(cache)
            : [];

    /// <summary>
    /// One shipped bundle and four remote ones. Only the text of one.txt varies, so publishing
    /// again with another text changes the story bundle alone. Hen and egg depend on each other on
    /// purpose.
    /// </summary>
    private static void Fill(ContentOutput output, string story)
    {
        output.Local("title").AddText("Title/shipped.txt", "shipped");
        output.Remote("story").AddText("Story/one.txt", story);
        output.Remote("story").AddText("Story/two.txt", "two");
        output.Remote("hen").DependsOn("egg").AddText("hen.txt", "hen");
        output.Remote("egg").DependsOn("hen").AddText("egg.txt", "egg");
        output.Remote("places").AddScene("Scenes/field", SceneObject.Template("field").AddChild("tree").Root);
    }
}
