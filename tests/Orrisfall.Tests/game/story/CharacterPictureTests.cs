namespace Orrisfall.Tests;

/// <summary>Story pictures and plain pictures loaded from a content server whose answers can be held back.</summary>
public sealed class CharacterPictureTests : IDisposable
{
    private const string Slow = "CharaImage/ann/ann_img01";
    private const string Quick = "CharaImage/ann/ann_img02";
    private const string FaceOnly = "CharaImage/ann/ann_img03";
    private const string BodyOnly = "CharaImage/ann/ann_img04";
    private static readonly Texture SlowTexture = new(1, 2, [255, 0, 0, 255, 255, 0, 0, 255]);
    private static readonly Texture QuickTexture = new(3, 1, [0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255]);

    private readonly ContentFixture content = new(output =>
    {
        output.Remote("slowpictures").Add(Slow + ".png", SlowTexture);
        output.Remote("quickpictures").Add(Quick + ".png", QuickTexture);
        output.Remote("quickpictures").AddText(FaceOnly + ".txt", "lost_body,face,1,1,1,1");
        output.Remote("quickpictures").AddText(BodyOnly + ".txt", "body,lost_face,0,0,1,1");
        output.Remote("quickpictures").Add("CharaImage/ann/face.png", QuickTexture);
        output.Remote("quickpictures").Add("CharaImage/ann/body.png", SlowTexture);
    });

    /// <summary>
    /// A held answer keeps its download in flight, and each frame would wait the engine's whole patience for it, while
    /// the download gives up after half a minute without a byte.
    /// </summary>
    public CharacterPictureTests() => content.Engine.Patience = TimeSpan.FromMilliseconds(100);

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

    /// <summary>
    /// A picture asked for again shows the later request, even when the earlier one arrives after it: a skill's cut-in
    /// would otherwise show one caster's face under another's skill.
    /// </summary>
    [Fact]
    public void A_picture_asked_for_twice_shows_the_later_request_whichever_arrives_last()
    {
        content.Stalled = "slowpictures.bundle";
        var picture = new SceneObject("Face").Add<Picture>();
        picture.Load(Slow + ".png");
        content.Engine.WaitUntil(() => content.Requests.Contains("slowpictures.bundle"), seconds: 5);
        picture.Load(Quick + ".png");
        content.Engine.WaitUntil(() => picture.Texture != null, seconds: 5);
        var slowArrived = false;
        ResourceManager.Instance.LoadAssetCallback<Texture>(Slow + ".png", _ => slowArrived = true);

        content.Release.SetResult();
        content.Engine.WaitUntil(() => slowArrived);
        content.Engine.Step();

        Assert.Equal((3, 1), (picture.Texture!.Width, picture.Texture.Height));
    }

    /// <summary>
    /// A body or face that does not arrive leaves its layer as it was: the picture shown before keeps its middle, and a
    /// layer with nothing in it is not moved.
    /// </summary>
    [Fact]
    public void A_body_or_face_that_does_not_arrive_changes_nothing_of_its_layer()
    {
        var image = new SceneObject("Ann").Add<CharacterImage>();
        Load(image, Quick);
        Load(image, FaceOnly);
        Assert.Equal(2, image.Layers.Count);
        Assert.Equal((3f, 1f), (image.Layers[0].LocalRect.Width, image.Layers[0].LocalRect.Height));
        Assert.Null(((HollowPicture)image.Layers[0]).Hole);
        Assert.NotNull(image.Layers[1].Texture);

        var fresh = new SceneObject("Bea").Add<CharacterImage>();
        Load(fresh, BodyOnly);
        Assert.NotNull(((HollowPicture)fresh.Layers[0]).Hole);
        Assert.Null(fresh.Layers[1].Texture);
        Assert.Equal(Vector3.Zero, fresh.Layers[1].Object.LocalPosition);
    }

    private void Load(CharacterImage image, string path)
    {
        var load = Routine.Start(image.Load(path));
        content.Engine.WaitUntil(() => load.Completed, seconds: 5);
    }

    private static (float Width, float Height) Size(CharacterImage image) =>
        Assert.Single(image.Layers) is { Texture: not null } layer
            ? (layer.LocalRect.Width, layer.LocalRect.Height)
            : default;
}
