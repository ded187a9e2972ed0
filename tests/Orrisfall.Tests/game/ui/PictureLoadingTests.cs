namespace Orrisfall.Tests;

/// <summary>Pictures of the interface loaded from a content server whose answers can be held back.</summary>
public sealed class PictureLoadingTests : IDisposable
{
    private const string Slow = "Banner/pvp/ui_banner_pvp_bg_02.png";
    private const string Quick = "Banner/pvp/ui_banner_pvp_bg_03.png";
    private static readonly Texture SlowTexture = new(1, 2, [255, 0, 0, 255, 255, 0, 0, 255]);
    private static readonly Texture QuickTexture = new(3, 1, [0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255]);

    private readonly ContentFixture content = new(output =>
    {
        output.Remote("slowbanners").Add(Slow, SlowTexture);
        output.Remote("quickbanners").Add(Quick, QuickTexture);
    });

    /// <summary>
    /// A held answer keeps its download in flight, and each frame would wait the engine's whole patience for it, while
    /// the download gives up after half a minute without a byte.
    /// </summary>
    public PictureLoadingTests() => content.Engine.Patience = TimeSpan.FromMilliseconds(100);

    public void Dispose() => content.Dispose();

    /// <summary>
    /// A reused card is asked for its new colosseum's banner while its last one's is still on its way: the one that
    /// comes late would put the other colosseum's banner on it.
    /// </summary>
    [Fact]
    public void Of_two_loads_into_one_picture_the_one_asked_for_last_stays_whichever_ends_last()
    {
        content.Stalled = "slowbanners.bundle";
        var picture = new SceneObject("Banner").Add<Picture>();
        picture.Load(Slow);
        content.Engine.WaitUntil(() => content.Requests.Contains("slowbanners.bundle"), seconds: 5);
        picture.Load(Quick);
        content.Engine.WaitUntil(() => picture.Texture != null, seconds: 5);
        Assert.Equal((3, 1), Size(picture));

        // The late one has come once a load asked after it has.
        var (slowCame, _) = (false, content.Release.TrySetResult());
        ResourceManager.Instance.LoadAssetCallback<Texture>(Slow, _ => slowCame = true);
        content.Engine.WaitUntil(() => slowCame, seconds: 5);
        Assert.Equal((3, 1), Size(picture));
    }

    private static (int Width, int Height) Size(Picture picture) => (picture.Texture!.Width, picture.Texture.Height);
}
