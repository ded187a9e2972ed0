namespace Orrisfall.Game;

/// <summary>At the root of an effect that plays on the home's scenery: fits the effect to what it plays on.</summary>
public sealed class TestFacilityEffect : Component
{
    private const int GroundLevels = 5;
    private const int Islands = 4;
    private const string CameraStand = "camera_pos";

    /// <summary>What the effect was last set up for.</summary>
    public SceneObject? Obj { get; private set; }

    public void SetFacility(SceneObject target)
    {
        const float PlotScale = 1.7f;
        Obj = target;
        Object.LocalScale = target.LocalScale * PlotScale;
    }

    /// <summary>Stands the effect on the castle, as wide as the castle is.</summary>
    public void SetCastle(SceneObject target)
    {
        const float EffectWidth = 12;
        Obj = target;
        if (target.GetInChildren<MeshRenderer>() is not { } model)
            return;
        var (min, max) = model.WorldExtent;
        Object.Position = target.Position;
        Object.LocalScale = new((max.X - min.X) / EffectWidth);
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

    /// <summary>The effect's parts are named as the scenery names them, whatever the case.</summary>
    private SceneObject? Part(string name) => Object.Find(name, StringComparison.OrdinalIgnoreCase);

    private void ShowNumbered(string prefix, int count, bool active)
    {
        for (var number = 1; number <= count; number++)
            Part(prefix + number)?.SetActive(active);
    }
}
