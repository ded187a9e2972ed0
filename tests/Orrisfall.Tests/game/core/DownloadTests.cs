/*
 * Drives a whole game from an empty cache against a content server whose downloads can be made to
 * fail. One test starts the same game three times over one data folder, and the order matters: the
 * first start fills the cache, the second must live on it while bundle downloads fail, and the
 * third must repair files that were cut short. The other test fails the catalog request first,
 * then recovers through the dialog's button.
 */
using System.Text.RegularExpressions;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

/// <summary>The game's own content, from the real content server into an empty cache.</summary>
public sealed class DownloadTests : IDisposable
{
    private readonly GameDriver game = new(coldCache: true);

    private string[] CachedBundles => Directory.GetFiles(Path.Combine(game.Host.DataFolder, BundleCache.FolderName));

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_start_shows_its_downloads_a_second_downloads_nothing_and_a_damaged_cache_heals()
    {
        var statuses = new HashSet<string>();
        var watch = Routine.Start(WatchStatusLine(statuses));
        game.LogIn(Account.Veteran);
        watch.Stop();
        // One text such as "ch3... 40%" is enough.
        Assert.Contains(statuses, status => Regex.IsMatch(status, @"^ch\d+\.\.\. \d+%$"));
        var sizes = CachedBundles.ToDictionary(file => file, file => new FileInfo(file).Length);

        // With bundle requests failing, a start that still reaches the page can only have read the
        // cache.
        game.Server.Faults.FailDownload(".bundle");
        game.Relaunch();
        Assert.Equal(ScreenState.MyPage, game.Screen);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("Bundle load failed"));

        game.Server.Faults.Clear();
        // Cutting 40 bytes off the end leaves each file in place, so a check for mere existence
        // would miss the damage.
        foreach (var file in CachedBundles.Append(Path.Combine(game.Host.DataFolder, "catalog.dat")))
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..^40]);
        game.Relaunch();
        Assert.Equal(ScreenState.MyPage, game.Screen);
        Assert.All(sizes, bundle => Assert.Equal(bundle.Value, new FileInfo(bundle.Key).Length));
    }

    [Fact]
    public void Without_its_content_server_the_start_offers_a_retry()
    {
        game.Log.Expect("Catalog hash request failed");
        game.Server.Faults.FailDownload(Catalog.Platform);
        game.Boot();
        game.WaitUntil(() => game.Message == SystemString.Get("msg_catalog_error"), 60);

        game.Server.Faults.Clear();
        game.Tap("btnOK");
        game.WaitForTitle();
    }

    /// <summary>Notes each text that the status line shows, frame by frame.</summary>
    private static IEnumerator WatchStatusLine(HashSet<string> seen)
    {
        // The loop has no end of its own; the caller's Stop ends it.
        while (true)
        {
            foreach (var label in Scenes.FindAll<Label>())
                if (label.Object.Name == "StatusTextLabel" && label.Object.IsActive && label.Text != "")
                    seen.Add(label.Text);
            yield return null;
        }
    }
}
