namespace Orrisfall.Content;

/// <summary>The scene in which a family stands.</summary>
internal sealed class UnionSceneBuilder : ContentBuilder
{
    public override void Build(ContentOutput output)
    {
        var scene = Places.Courtyard().ToScene("Union");
        var camera = scene.AddChild("Camera", new(-0.2f, 14.5f, 25));
        camera.Tag = Camera.MainTag;
        camera.LocalEuler = new(26, 180, 0);
        camera.Add(new Camera { FieldOfView = 45 });
        output.Remote("union").AddScene(UnionScreen.Scene, scene);
    }
}
