namespace Orrisfall.Tests;

/// <summary>Story pictures loaded from a content server whose answers can be held back.</summary>
public sealed class CharacterPictureTests : IDisposable
{
    private const string Slow = "CharaImage/ann/ann_img01";
    private const string Quick = "CharaImage/ann/ann_img02";
    private static readonly Texture SlowTexture = new(1, 2, [255, 0, 0, 255, 255, 0, 0, 255]);
    private static readonly Texture QuickTexture = new(3, 1, [0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255]);

    private readonly ContentFixture content = new(output =>
    {
        output.Remote("slowpictures").Add(Slow + ".png", SlowTexture);
        output.Remote("quickpictures").Add(Quick + ".png", QuickTexture);
    });

    public void Dispose() => content.Dispose();

    /// <summary>Nothing is cancelled: a load begun earlier that ends later still puts its picture up.</summary>
    [Fact]
    public void Of_two_loads_that_overlap_the_one_that_ends_last_decides()
    {
        content.Stalled = "slowpictures.bundle";
        var image = new SceneObject("Ann").Add<CharacterImage>();
        var slow = Routine.Start(image.Load(Slow));
        content.Engine.WaitUntil(() => content.Requests.Contains("slowpictures.bundle"), seconds: 5);
        var quick = Routine.Start(image.Load(Quick));
        content.Engine.WaitUntil(() => quick.Completed, seconds: 5);
        Assert.Equal((3f, 1f), Size(image));
        Assert.True(slow.IsRunning);

        content.Release.SetResult();
        content.Engine.WaitUntil(() => slow.Completed);
        Assert.Equal((1f, 2f), Size(image));
    }

    private static (float Width, float Height) Size(CharacterImage image) =>
        Assert.Single(image.Layers) is { Texture: not null } layer
            ? (layer.LocalRect.Width, layer.LocalRect.Height)
            : default;
}
