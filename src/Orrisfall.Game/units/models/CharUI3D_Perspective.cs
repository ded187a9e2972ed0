namespace Orrisfall.Game;

/// <summary>A stand for a whole deck, with a camera of its own. The first slot is in front.</summary>
[Template(Path)]
public sealed class CharUI3D_Perspective : Component
{
    public const string Path = "UI/Etc/CharUI3D_CHAR_Perspective";

    private static readonly Vector3[] Places =
    [
        new(0, 0, 2.5f),
        new(2.3f, 0, 0),
        new(-2.3f, 0, 0),
        new(4.5f, 0, -2.5f),
        new(-4.5f, 0, -2.5f),
    ];

    public SceneObject[] goSlot { get; private set; } = [];

    protected override void Assemble()
    {
        UnitStage.AddCamera(Object, new Vector3(0, 9, 42), new Vector3(0, -2.2f, 0), 28);
        goSlot = Array.ConvertAll(Places, place => Object.AddChild("Slot", place));
        foreach (var slot in goSlot)
            UnitStage.AddPlinth(slot, 2.3f);
        Object.SetLayerRecursively(Layers.UIModel);
    }
}
