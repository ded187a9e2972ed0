namespace Orrisfall.Tests;

public sealed class CameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Points_rays_and_the_drawn_picture_agree(bool orthographic)
    {
        using var engine = new HeadlessEngine();
        var rig = new SceneObject("rig") { LocalScale = new Vector3(1, 1, 2) };
        var camera = rig.AddChild("camera", new Vector3(3, 6, -5)).Add<Camera>();
        (camera.Orthographic, camera.Viewport) = (orthographic, new Rect(0, 0.1f, 1, 0.8f));
        camera.Object.LocalEuler = new Vector3(25, -15, 0);
        var point = new Vector3(1, 0, 2);

        var onScreen = camera.WorldToScreenPoint(point);
        Assert.Equal(0, Vector3.Distance(point, camera.ScreenToWorldPoint(onScreen)), 0.001);
        Assert.Equal(0, Vector3.Distance(point, camera.ScreenPointToRay(onScreen.XY()).OnGround()!.Value), 0.01);
        var clip = Vector4.Transform(point, camera.ViewProjection);
        var drawnAt = new Vector2(clip.X, clip.Y) / clip.W / 2 + new Vector2(0.5f);
        Assert.Equal(0, Vector2.Distance(drawnAt, camera.ScreenToViewportPoint(onScreen).XY()), 0.001);
    }

    /// <summary>
    /// A camera is left out when one that draws after it clears its whole picture: of greater depth, or of the same
    /// depth and switched on later. One that clears only depth, or a part of the screen, leaves it in.
    /// </summary>
    [Theory]
    [InlineData(1, CameraClear.Sky, 1, "top")]
    [InlineData(0, CameraClear.Color, 1, "top")]
    [InlineData(-1, CameraClear.Sky, 1, "under")]
    [InlineData(0, CameraClear.Depth, 1, "under top")]
    [InlineData(0, CameraClear.Sky, 0.5f, "under top")]
    public void A_camera_whose_whole_picture_a_later_one_clears_is_not_drawn(
        float topDepth,
        CameraClear topClear,
        float topWidth,
        string drawn
    )
    {
        using var engine = new HeadlessEngine();
        new SceneObject("under").Add<Camera>();
        var top = new SceneObject("top").Add<Camera>();
        (top.Depth, top.Clear, top.Viewport) = (topDepth, topClear, new Rect(0, 0, topWidth, 1));
        engine.Advance(0.1f);

        var list = new DrawList().Collect();
        Assert.Equal(drawn, string.Join(' ', list.Passes.ToArray().Select(pass => pass.Camera.Object.Name)));
    }

    /// <summary>A camera covers only what is drawn on its own target, the screen or a texture.</summary>
    [Fact]
    public void A_camera_covers_only_the_pictures_of_its_own_target()
    {
        using var engine = new HeadlessEngine();
        var target = Texture.Target(8, 8);
        new SceneObject("screen").Add<Camera>();
        foreach (var name in (string[])["first", "second"])
            new SceneObject(name).Add<Camera>().Target = target;
        new SceneObject("deep").Add(new Camera { Target = Texture.Target(8, 8), Depth = 5 });
        engine.Advance(0.1f);

        var list = new DrawList().Collect();
        Assert.Equal(
            "second deep screen",
            string.Join(' ', list.Passes.ToArray().Select(pass => pass.Camera.Object.Name))
        );
    }
}
