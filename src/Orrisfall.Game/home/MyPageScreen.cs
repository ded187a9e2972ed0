namespace Orrisfall.Game;

/// <summary>The home base.</summary>
public abstract partial class MyPageScreen : ScreenBase
{
    public void UnitFealtyUpProcess(List<FealtyUp> data) => NotBuilt.Yet();
}
