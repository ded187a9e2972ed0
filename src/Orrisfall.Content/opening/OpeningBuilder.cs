/*
 * Builds the scene templates for the opening and adds them to the built-in bundle. Build lists
 * five rigs and five effects, and each is filed under its own name. Rig gives a template the same
 * marks for players and enemies whatever its index, and then the cameras passed in, so rigs differ
 * only in their path and their cameras. The paths come from OpeningSet, and the marks' rotations
 * from BattleManager.
 */
using Orrisfall.Game;
using static Orrisfall.Content.EffectSet;

namespace Orrisfall.Content;

/// <summary>The rigs and effects of the staged opening. The players stand at +x, and the cameras on the +z side.</summary>
internal sealed class OpeningBuilder : ContentBuilder
{
    private static readonly Color Light = Color.Hex(0xFFD23C);
    private static readonly Color Glow = Color.Hex(0x8FE6FF);

    /// <summary>
    /// The order sets the names: the first mark becomes point_01, and it stands closest to the
    /// enemies.
    /// </summary>
    private static readonly Vector3[] PlayerMarks = [new(6, 0, 0), new(8.5f, 0, 2.6f), new(8.5f, 0, -2.6f)];

    private static readonly Vector3[] EnemyMarks =
    [
        new(-6, 0, 0),
        new(-6.5f, 0, 2.3f),
        new(-6.5f, 0, -2.3f),
        new(-9, 0, 1.3f),
        new(-9, 0, -1.3f),
    ];

    /// <summary>
    /// Each shot is a camera's position, then the point it looks at. This one stands behind the
    /// front enemy and looks along (15.5, -3.3, -3), towards the players.
    /// </summary>
    private static readonly Shot OnPlayers = new(new(-8, 4.5f, 3), new(7.5f, 1.2f, 0));
    private static readonly Shot OnEnemies = new(new(4, 4.5f, 8), new(-6.5f, 0.6f, 0));
    private static readonly Shot CloseOnEnemies = new(new(4, 3, 1), new(-6.5f, 0.6f, 0));
    private static readonly Shot Wide = new(new(10, 10, 24), new(-5, 0, 0));

    public override void Build(ContentOutput output)
    {
        // Rigs 2 and 3 hold the same cameras but are separate templates, so a change meant for
        // both has to be made twice.
        SceneObject[] templates =
        [
            Rig(0, ("Camera_00", OnPlayers)),
            Rig(1, ("Camera_00", CloseOnEnemies)),
            Rig(2, ("Camera_00", Wide), ("Camera_01", OnEnemies), ("Camera_02", CloseOnEnemies)),
            Rig(3, ("Camera_00", Wide), ("Camera_01", OnEnemies), ("Camera_02", CloseOnEnemies)),
            Rig(4, ("Camera_00", Wide), ("Camera_front_00", new(new(-16, 5, 5), new(0, 1.5f, 0)))),
            Effect(OpeningSet.FlashPath, Fx.Pop(SoftShape.Glow, Glow.WithAlpha(0.4f), 4, 0.6f).At(0, z: 2)),
            Effect(OpeningSet.AppearPath(0), Fx.Sigil(Glow, 3, 3.6f)),
            Effect(OpeningSet.AppearPath(1), Fx.Gather(Light, 2.4f, 1.4f).At(1)),
            Effect(
                OpeningSet.AppearPath(2),
                Fx.Pillar(Light, 2.4f, 7, 1.1f),
                Fx.Shock(Light, 6),
                Fx.Sparks(Light, 18, 3).At(1)
            ),
            Effect(OpeningSet.DisappearPath, Fx.Sigil(Glow, 3, 1.6f), Fx.Pillar(Glow, 2.4f, 7, 0.9f).After(0.6f)),
        ];
        foreach (var template in templates)
            output.BuiltIn.Add(template.Name, template);
    }

    private static SceneObject Rig(int index, params (string Name, Shot Shot)[] cameras)
    {
        var rig = SceneObject.Template(OpeningSet.RigPath(index));
        foreach (var (number, place) in PlayerMarks.Index())
            rig.AddChild($"point_{number + 1:00}", place).LocalEuler = BattleManager.actorRotationLeft;
        // Enemies take the opposite rotation constant to the players. Five marks give
        // enemy_point_01 to enemy_point_05.
        foreach (var (number, place) in EnemyMarks.Index())
            rig.AddChild($"enemy_point_{number + 1:00}", place).LocalEuler = BattleManager.actorRotationRight;
        // The order of the cameras counts, since the first starts active. Names must differ within
        // a rig, because the active camera is found by comparing names.
        foreach (var (name, shot) in cameras)
        {
            var mount = rig.AddChild(name, shot.From);
            mount.LocalRotation = MathX.LookRotation(shot.At - shot.From);
            mount.Add(new Camera { LayerMask = Layers.WorldMask, FieldOfView = CameraWork.RestFOV });
            // A rig that is shown looks through its first camera until another is chosen.
            mount.SetActive(name == cameras[0].Name);
        }
        return rig;
    }

    /// <summary>
    /// Both points are in the rig's own space. They must differ, as the view direction is At minus
    /// From.
    /// </summary>
    private sealed record Shot(Vector3 From, Vector3 At);
}
