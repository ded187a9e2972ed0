namespace Orrisfall.Game;

/// <summary>At the root of an effect that plays on the home's scenery: fits the effect to what it plays on.</summary>
public sealed class TestFacilityEffect : Component
{
    private const int GroundLevels = 5;
    private const int Islands = 4;
    private const string CameraStand = "camera_pos";

    /// <summary>What the effect was last set up for.</summary>
    public SceneObject? Obj { get; private set; }

    /// <summary>
    /// Lets the first two particle emitters of the effect show the target's meshes, at the target's scale; one without
    /// a mesh of its own is switched off. Every other emitter is switched on.
    /// </summary>
    public void SetFacility(SceneObject target)
    {
        const int MeshEmitters = 2;
        Obj = target;
        var meshes = MeshesOf(target);
        var emitters = Object.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        foreach (var (index, emitter) in emitters.Index())
        {
            if (index < MeshEmitters)
            {
                if (index >= meshes.Count)
                {
                    emitter.Object.SetActive(false);
                    continue;
                }
                emitter.Mesh = meshes[index];
                emitter.Object.LocalScale = target.LocalScale;
            }
            emitter.Object.SetActive(true);
        }
    }

    /// <summary>Gives the effect's stand-in for the castle the castle's first mesh.</summary>
    public void SetCastle(SceneObject target)
    {
        Obj = target;
        var meshes = MeshesOf(target);
        if (meshes.Count == 0)
            return;
        if (Part("Demon_Castle_dummy_obj")?.Get<MeshRenderer>() is { } dummy)
            dummy.Mesh = meshes[0];
    }

    /// <summary>Shows the target, and the effect's stand-in for the named cover. Returns the effect's camera stand, if any.</summary>
    public SceneObject? SetGround(SceneObject target, string name)
    {
        Obj = target;
        target.SetActive(true);
        Part(name)?.SetActive(true);
        return Part(CameraStand);
    }

    public void ResetGround() => ShowNumbered("continent_remove_level", GroundLevels, false);

    public void SetEffectDummyObject(bool active) => ShowNumbered("rock_pillar_level", GroundLevels, active);

    /// <summary>Shows the effect's stand-in in place of an island. Returns the camera stand for its side, if any.</summary>
    public SceneObject? SetIsland(SceneObject target)
    {
        Obj = target;
        target.SetActive(false);
        Part(target.Name)?.SetActive(true);
        var camera =
            target.Name is "island_01" or "island_02" ? Part("continent_tree_camera_move 1")
            : isCastleBack() ? Part("continent_tree_camera_move 2")
            : null;
        camera?.SetActive(true);
        return camera?.Find(CameraStand, StringComparison.OrdinalIgnoreCase);
    }

    public void ResetIsland()
    {
        Obj?.SetActive(true);
        ShowNumbered("island_0", Islands, false);
    }

    public bool isCastleBack() => Obj?.Name is "island_03" or "island_04";

    /// <summary>
    /// The meshes under each renderer of the target, the target's own included, in the order of the scenery: one that
    /// lies under two renderers comes twice.
    /// </summary>
    private static List<Mesh> MeshesOf(SceneObject target) =>
        [
            .. target
                .GetAllInChildren<Renderer>()
                .SelectMany(renderer => renderer.Object.GetAllInChildren<MeshRenderer>())
                .Select(filter => filter.Mesh)
                .OfType<Mesh>(),
        ];

    /// <summary>The effect's parts are named as the scenery names them, whatever the case.</summary>
    private SceneObject? Part(string name) => Object.Find(name, StringComparison.OrdinalIgnoreCase);

    private void ShowNumbered(string prefix, int count, bool active)
    {
        for (var number = 1; number <= count; number++)
            Part(prefix + number)?.SetActive(active);
    }
}
