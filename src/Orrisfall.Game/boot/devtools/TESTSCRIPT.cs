namespace Orrisfall.Game;

/// <summary>A test bench for a unit model: turntables, buttons that play its faces and motions, and a camera move.</summary>
public sealed class TESTSCRIPT : View
{
    private const float DegreesPerSecond = 36;
    private const float CameraSeconds = 2;

    private static readonly string[] Faces = ["face_idle", "face_angry", "face_smile"];
    private static readonly string[] Motions = ["combat_idle", "key_motion", "attack01", "skill01"];

    public ClipPlayer? PlayAnimation;
    public SceneObject? CharObj1;
    public SceneObject? CharObj2;
    public SceneObject? LightObj;
    public SceneObject? CameraObj;
    public bool bRotate;
    public bool bLightRotate;
    public TweenType m_twSelX;
    public TweenType m_twSelY;
    public TweenType m_twSelZ;

    /// <summary>Gives all vertices at one position the plain average of their normals.</summary>
    public static void MeshNormalAverage(Mesh mesh)
    {
        foreach (var shared in Enumerable.Range(0, mesh.Normals.Length).GroupBy(vertex => mesh.Positions[vertex]))
        {
            var average = shared.Aggregate(Vector3.Zero, (sum, vertex) => sum + mesh.Normals[vertex]) / shared.Count();
            foreach (var vertex in shared)
                mesh.Normals[vertex] = average;
        }
    }

    public IEnumerator coCameraEventProcess()
    {
        var start = Time.RealElapsed;
        for (var time = 0f; time < CameraSeconds; )
        {
            yield return null;
            time = Time.RealElapsed - start;
            CameraObj?.LocalPosition = CustomTween(time, new(-0.31f, 1.58f, 3.47f), new(-3.31f, 4.94f, 8.5f));
            CameraObj?.LocalEuler = CustomTween(time, new(5.38f, 175, 0), new(22.89f, 158.88f, 0));
        }
    }

    protected override Node Layout() => Kit.Column(ClipButtons(Faces, first: 1), ClipButtons(Motions, first: 5)).Left();

    protected override void OnUpdate()
    {
        Turn(CharObj1, bRotate);
        Turn(CharObj2, bRotate);
        Turn(LightObj, bLightRotate);
    }

    private static void Turn(SceneObject? target, bool turns)
    {
        if (turns)
            target?.LocalRotation *= MathX.Euler(0, DegreesPerSecond * Time.Delta, 0);
    }

    private Node ClipButtons(string[] clips, int first) =>
        Kit.Row(
            clips.Select(
                (clip, index) =>
                    DevelopmentKit
                        .Button(out _, $"{first + index}")
                        .Set<Button>(button => button.Clicked = () => PlayAnimation?.CrossFade(clip))
            )
        );

    private Vector3 CustomTween(float time, Vector3 from, Vector3 to) =>
        new(
            m_twSelX.CalcTweenValue(time, CameraSeconds, from.X, to.X - from.X),
            m_twSelY.CalcTweenValue(time, CameraSeconds, from.Y, to.Y - from.Y),
            m_twSelZ.CalcTweenValue(time, CameraSeconds, from.Z, to.Z - from.Z)
        );
}
