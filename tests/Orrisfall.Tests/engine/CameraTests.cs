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
}
