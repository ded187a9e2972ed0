namespace Orrisfall.Game;

/// <summary>Looks slowly round the stands, behind the arena's first screen.</summary>
[Template(Path)]
public sealed class PvpTopCamera : Component
{
    public const string Path = "UI/PVP_TopCamera";
    private const float DegreesPerSecond = 0.7f;

    protected override void Assemble()
    {
        // Tilted down, so that the stands are in the part of the screen that the list leaves free.
        var lens = Object.AddChild("Camera", new Vector3(0, 3.2f, 9));
        lens.LocalEuler = new Vector3(13, 180, 0);
        lens.Add(new Camera { FieldOfView = 52 });
    }

    protected override void OnUpdate() => Object.LocalEuler += new Vector3(0, DegreesPerSecond * Time.Delta, 0);
}
