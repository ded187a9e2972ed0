/*
 * Builds two scenes and hands each to the output under its scene name, the title as local content
 * and the passage as remote. The title starts from the castle road, to which figures are added
 * from a table of places and clips, then drifting petals, then a rig that carries the camera. Both
 * scenes get their camera from the same helper, so its tag, half turn and field of view are
 * shared.
 */
namespace Orrisfall.Content;

/// <summary>The scene behind the title, where the company poses before the castle, and the opening screen's.</summary>
internal sealed class TitleSceneBuilder : ContentBuilder
{
    /// <summary>
    /// At is in the scene's space and Turn is a yaw in degrees. A height other than 0 also costs
    /// the figure its shadow.
    /// </summary>
    private static readonly (int Unit, Vector3 At, float Turn, string Clip)[] Company =
    [
        (2, new(0.1f, 0, 0.8f), -6, "combat_idle"),
        (4, new(-2.5f, 0, -0.6f), 16, "union_idle"),
        (3, new(2.7f, 0, -0.8f), -18, "combat_idle"),
        (5, new(-1.6f, 0, -6.5f), 8, "union_idle"),
        (9, new(2.1f, 0, -7), -10, "union_idle"),
        (1, new(-3.6f, 3.2f, -3.5f), 24, "union_idle"),
    ];

    public override void Build(ContentOutput output)
    {
        output.Local("title").AddScene(StartSceneScript.TitleScene, Title());

        var passage = Places.Passage().ToScene("Passage");
        AddCamera(passage, new(0, 4, 16), pitch: 0);
        output.Remote("passage").AddScene(OpeningScreen.Scene, passage);
    }

    private static SceneObject Title()
    {
        var scene = Places.CastleRoad().ToScene("Title");
        foreach (var (unit, at, turn, clip) in Company)
        {
            // Single throws unless exactly one of the unit's clips has this name, so a wrong entry
            // in the table stops the build.
            var idle = FigureModel.ClipsOf(Cast.Build(unit)).Single(each => each.Name == clip);
            var figure = FigureModel.Template(unit, ascended: false, [idle]);
            figure.SetParent(scene);
            (figure.LocalPosition, figure.LocalEuler) = (at, new(0, turn, 0));
            // Only unit 1, at height 3.2, loses its shadow here; the others stand at 0.
            figure.Find(FigureModel.ShadowName)!.SetActive(at.Y == 0);
        }
        scene.AddChild("Petals", new(0, 9, -4)).Add(new ParticleEmitter { Settings = Petals() });

        // The movement components sit on the camera's parent, so the camera keeps its own offset
        // and pitch beneath them.
        var rig = scene.AddChild(TitleCameraMovement.GraphName);
        AddCamera(rig, new(0, 4.6f, 18), pitch: 5.5f);
        rig.Add<TitleCameraSway>();
        rig.Add<TitleCameraMovement>();
        return scene;
    }

    private static void AddCamera(SceneObject parent, Vector3 at, float pitch)
    {
        var camera = parent.AddChild("Camera", at);
        camera.Tag = Camera.MainTag;
        camera.LocalEuler = new(pitch, 180, 0);
        camera.Add(new Camera { FieldOfView = 45 });
    }

    /// <summary>
    /// A rate of 7 over a life of 8 keeps about 56 petals in the air, and the alpha starts and ends
    /// at 0 so that none pops in or out.
    /// </summary>
    private static ParticleSettings Petals() =>
        new()
        {
            Loop = true,
            Prewarm = true,
            Duration = 8,
            Rate = 7,
            Life = 8,
            Shape = EmitterShape.Box,
            BoxSize = new(20, 8, 22),
            Drift = new(0.6f, -1, 0),
            Flutter = 0.6f,
            Size = new(0.25f, 0.45f),
            Rotation = new(0, 360),
            Spin = new(-120, 120),
            Picture = SoftShape.Leaf,
            Colors = [Color.Hex(0xB98CFF), Color.Hex(0xE2C8FF), Color.Hex(0xFFC0DC)],
            AlphaOverLife = [0, 1, 1, 1, 1, 0],
            Additive = 0,
        };
}
