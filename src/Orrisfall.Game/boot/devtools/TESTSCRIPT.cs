/*
 * Drives a unit model with numbered buttons. Layout creates the buttons and collects them in a
 * list, which the first frame needs in order to size them; the same frame gives the faces their
 * layers. After that each update turns the objects whose flag is set. The two kinds of button
 * share the chosen face, which lets a change of motion keep it.
 */
namespace Orrisfall.Game;

/// <summary>
/// A test bench for a unit model: turntables, buttons that lay its faces over its motions, and a camera move. Each face
/// has a layer of its own above the motions and moves only what lies under <see cref="MixObj"/>.
/// </summary>
public sealed class TESTSCRIPT : View
{
    private const float DegreesPerSecond = 36;
    private const float CameraSeconds = 2;
    private const int GridsAcross = 10;
    private const float ButtonHeightInGrids = 1.5f;

    /// <summary>On layers 1, 2 and 3; the first loops and the others hold their last pose.</summary>
    private static readonly string[] Faces = ["face_idle", "face_angry", "face_smile"];
    private static readonly string[] Motions = ["combat_idle", "key_motion", "attack01", "skill01"];

    public ClipPlayer? PlayAnimation;
    public SceneObject? MixObj;
    public SceneObject? CharObj1;
    public SceneObject? CharObj2;
    public SceneObject? LightObj;
    public SceneObject? CameraObj;
    public bool bRotate;
    public bool bLightRotate;
    public TweenType m_twSelX;
    public TweenType m_twSelY;
    public TweenType m_twSelZ;

    private readonly List<Widget> buttons = [];
    /// <summary>
    /// Until a face is chosen this is null, and a motion button then stops all three faces.
    /// </summary>
    private string? chosenFace;

    /// <summary>Gives all vertices at one position the plain average of their normals.</summary>
    public static void MeshNormalAverage(Mesh mesh)
    {
        // Groups by equal position, so vertices that lie merely close together keep separate
        // normals.
        foreach (var shared in Enumerable.Range(0, mesh.Normals.Length).GroupBy(vertex => mesh.Positions[vertex]))
        {
            // Not scaled back to length one: (1, 0, 0) and (0, 1, 0) both become (0.5, 0.5, 0).
            var average = shared.Aggregate(Vector3.Zero, (sum, vertex) => sum + mesh.Normals[vertex]) / shared.Count();
            foreach (var vertex in shared)
                mesh.Normals[vertex] = average;
        }
    }

    public IEnumerator coCameraEventProcess()
    {
        var start = Time.RealElapsed;
        // The time is checked before the wait and used after it, so the last step falls at 2
        // seconds or a little later. The linear and sine easings hold the end position there; the
        // others follow their curve past it.
        for (var time = 0f; time < CameraSeconds; )
        {
            yield return null;
            time = Time.RealElapsed - start;
            CameraObj?.LocalPosition = CustomTween(time, new(-0.31f, 1.58f, 3.47f), new(-3.31f, 4.94f, 8.5f));
            CameraObj?.LocalEuler = CustomTween(time, new(5.38f, 175, 0), new(22.89f, 158.88f, 0));
        }
    }

    protected override Node Layout() =>
        Kit.Column(ClipButtons(Faces, first: 1, BlendFace), ClipButtons(Motions, first: 5, PlayMotion)).Left();

    protected override void OnFirstFrame()
    {
        // A tenth of the display each way, divided by its scale: 1000 by 2000 at scale 2 gives
        // cells of 50 by 100, and so buttons 50 wide and 150 high.
        var grid = Display.Size / GridsAcross / Display.Scale;
        foreach (var button in buttons)
            (button.Width, button.Height) = (grid.X, grid.Y * ButtonHeightInGrids);
        // Done once, so a player or a MixObj assigned later gets neither layers nor mask from
        // here. A face without a state in the player is passed over.
        foreach (var (layer, face) in Faces.Index())
            if (PlayAnimation?[face] is { } state)
                (state.Layer, state.Loop, state.Mask) = (layer + 1, layer == 0, MixObj);
    }

    protected override void OnUpdate()
    {
        Turn(CharObj1, bRotate);
        Turn(CharObj2, bRotate);
        Turn(LightObj, bLightRotate);
    }

    private static void Turn(SceneObject? target, bool turns)
    {
        // Scaled by the frame time, so a full turn takes 10 seconds at any frame rate.
        if (turns)
            target?.LocalRotation *= MathX.Euler(0, DegreesPerSecond * Time.Delta, 0);
    }

    /// <summary>
    /// The number is only a label and the clip is played by name. Faces show 1 to 3 and motions 5
    /// to 8.
    /// </summary>
    private Node ClipButtons(string[] clips, int first, Action<string> play) =>
        Kit.Row(
            clips.Select(
                (clip, index) =>
                    DevelopmentKit
                        .Button(out var button, $"{first + index}")
                        .MinWidth(0)
                        .Set<Widget>(widget =>
                        {
                            button.Clicked = () => play(clip);
                            buttons.Add(widget);
                        })
            )
        );

    /// <summary>Only the chosen face stays on, and all three start again.</summary>
    private void BlendFace(string face)
    {
        // Kept for PlayMotion, which plays this face again over the next motion.
        chosenFace = face;
        foreach (var other in Faces)
            PlayAnimation?.Stop(other);
        PlayAnimation?.CrossFade(face);
    }

    private void PlayMotion(string motion)
    {
        PlayAnimation?.Play(motion);
        foreach (var face in Faces)
            if (face == chosenFace)
                PlayAnimation?.Play(face);
            else
                PlayAnimation?.Stop(face);
    }

    /// <summary>
    /// Each axis has its own easing, so the path may curve. The easing takes the change and not the
    /// end: X from -0.31 to -3.31 passes -3, and linear gives -1.81 at half time.
    /// </summary>
    private Vector3 CustomTween(float time, Vector3 from, Vector3 to) =>
        new(
            m_twSelX.CalcTweenValue(time, CameraSeconds, from.X, to.X - from.X),
            m_twSelY.CalcTweenValue(time, CameraSeconds, from.Y, to.Y - from.Y),
            m_twSelZ.CalcTweenValue(time, CameraSeconds, from.Z, to.Z - from.Z)
        );
}
