namespace Orrisfall.Game;

/// <summary>On the home's scenery: doubles its bank of clouds, so that the sky is never empty.</summary>
public sealed class MyPageActionController : Component
{
    protected override void OnFirstFrame()
    {
        if (Object.GetInChildren<MyPageCloudMove>()?.Object is not { } bank)
            return;
        var copy = bank.Instantiate(bank.Parent);
        copy.LocalPosition = bank.LocalPosition - Vector3.UnitX * MyPageCloudMove.BankWidth;
        copy.LocalScale = Vector3.One;
    }
}
