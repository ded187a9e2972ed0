namespace Orrisfall.Game;

/// <summary>Drifts a bank of clouds along x, each cloud at a pace of its own, on and on.</summary>
public sealed class MyPageCloudMove : Component
{
    /// <summary>A bank is this wide, and two lie side by side.</summary>
    public const float BankWidth = 120;

    public SceneObject[] Obj = [];

    private float[] speedObj = [];

    protected override void OnFirstFrame() => speedObj = Array.ConvertAll(Obj, _ => Rand.Range(5f, 11f));

    protected override void OnUpdate()
    {
        for (var i = 0; i < speedObj.Length; i++)
            Obj[i].Position += new Vector3(Time.Delta * speedObj[i], 0, 0);
    }
}
