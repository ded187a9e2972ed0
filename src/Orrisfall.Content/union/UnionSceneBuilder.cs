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
        AddMainLight(scene, camera);
        output.Remote("union").AddScene(UnionScreen.Scene, scene);
    }

    /// <summary>The courtyard's sun, over the left shoulder of its camera, as light comes where a scene has none.</summary>
    private static void AddMainLight(SceneObject scene, SceneObject camera)
    {
        var rotation = camera.Rotation;
        var towards = DirectionalLight.TowardsShoulder(
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation)
        );
        var sun = scene.AddChild("Sun");
        sun.Tag = DirectionalLight.MainTag;
        sun.Rotation = MathX.LookRotation(-towards);
        sun.Add(new DirectionalLight { CullingMask = Layers.WorldMask });
    }
}
