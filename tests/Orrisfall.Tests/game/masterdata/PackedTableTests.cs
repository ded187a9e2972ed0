/*
 * Starts an engine in Korean over a test server's content and checks that a built-in text can be
 * read at once, while other rows come with the refreshed bundle and the table load.
 */
using Orrisfall.Desktop;

namespace Orrisfall.Tests;

public class PackedTableTests
{
    [Fact]
    public void Built_in_texts_work_at_once_and_the_rest_arrive_from_the_content_server()
    {
        using var server = new TestServer();
        using var engine = new HeadlessEngine(
            typeof(GD).Assembly,
            server.Settings.ContentDirectory,
            DeviceLanguage.Korean
        );
        Launch.UseServer(server.Server);
        // A key without a text is shown as the key and a question mark, which proves that
        // word_elixir has not arrived yet.
        Assert.Equal(("취소", "word_elixir?"), (SystemString.Get("word_cancel"), SystemString.Get("word_elixir")));
        ResourceManager.Instance.URL = Setting.Live_CDN;
        engine.Run(ResourceManager.Instance.RefreshMainBundleAsync(Content.Packer.PatchVersion));
        var (loaded, firstFrame) = (false, Time.Frame);

        engine.Run(TableManager.Instance.Initialize(result => loaded = result));

        Assert.True(loaded);
        Assert.Equal(("엘릭서", "골드"), (SystemString.Get("word_elixir"), TableManager.Instance.itemList[2].name));
        // The load spends at least one frame on each table.
        Assert.InRange(Time.Frame - firstFrame, TableManager.Instance.Tables.Count, int.MaxValue);
    }
}
