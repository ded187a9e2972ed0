namespace Orrisfall.Game;

/// <summary>Drifts a bank of clouds along x. A cloud that has left comes round again.</summary>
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
        {
            var position = Obj[i].Position;
            position.X = MathX.Repeat(position.X + Time.Delta * speedObj[i] + BankWidth, 2 * BankWidth) - BankWidth;
            Obj[i].Position = position;
        }
    }
}
