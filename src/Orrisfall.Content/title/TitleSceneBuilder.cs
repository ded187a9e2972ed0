namespace Orrisfall.Content;

/// <summary>The scene behind the title.</summary>
internal sealed class TitleSceneBuilder : ContentBuilder
{
    public override void Build(ContentOutput output)
    {
        var scene = SceneObject.Template("Title");
        scene.AddChild("Camera").Add<Camera>().Object.Add<TitleCameraMovement>();
        output.Local("title").AddScene(StartSceneScript.TitleScene, scene);
    }
}
