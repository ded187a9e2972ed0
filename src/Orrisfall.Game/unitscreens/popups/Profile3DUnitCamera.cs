/*
 * Assemble builds the whole set, a plinth, an actor and a camera that draws into its own square
 * texture, so it must have run before the other methods. Show is a routine that loads the model,
 * and the texture holds the finished unit once it has ended. The owner calls Release when done,
 * which frees the actor and destroys the stand.
 */
namespace Orrisfall.Game;

/// <summary>A stand, out of every other camera's sight, that draws one unit into a texture for a popup to show.</summary>
[Template(Path)]
public sealed class Profile3DUnitCamera : Component
{
    public const string Path = "UI/Etc/Profile3DUnitCamera";

    private const int Pixels = 640;

    private Camera lens = null!;
    private UnionActor m_scrActor = null!;

    public Texture? Picture => lens.Target;

    public IEnumerator Show(PlayerUnit unit)
    {
        m_scrActor.Object.Name = $"Char3D:{unit.unit_id}";
        yield return m_scrActor.Initialize(unit.unit_id, unit);
        m_scrActor.SetCharUIScreen(true);
        m_scrActor.VisibleLabel(false);
    }

    public void Release()
    {
        m_scrActor.Release();
        Object.Destroy();
    }

    protected override void Assemble()
    {
        Object.LocalPosition = new(18, 0, 0);
        // The transparent background lets the rays and the glow behind the popup's picture show
        // around the unit.
        lens = UnitStage.AddCamera(Object, new(0, 2.6f, 12), new(0, 1.45f, 0), 20);
        (lens.Depth, lens.Clear, lens.Background) = (-1, CameraClear.Color, Color.Clear);
        lens.Target = Texture.Target(Pixels, Pixels);
        UnitStage.AddPlinth(Object, 2.4f);
        m_scrActor = Object.AddChild("Unit").Add<UnionActor>();
    }
}
