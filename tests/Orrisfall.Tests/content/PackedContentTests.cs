/*
 * Packs the game's content, starts a headless engine on the result and loads each path of each
 * bundle found there.
 */
using Orrisfall.Content;

namespace Orrisfall.Tests;

public sealed class PackedContentTests
{
    [Fact]
    public void Every_asset_of_the_game_can_be_read_back()
    {
        using var engine = new HeadlessEngine(contentFolder: Packer.Pack());
        var files = Directory.GetFiles(engine.Host.ContentFolder, "*.bundle", SearchOption.AllDirectories);

        // Without this, an empty folder would pass the loop unchecked.
        Assert.NotEmpty(files);
        foreach (var bundle in files.Select(file => AssetBundle.FromFile(file)!))
            Assert.All(bundle.Paths, path => Assert.NotNull(bundle.Load<object>(path)));
    }
}
