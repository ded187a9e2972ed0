namespace Orrisfall.Game;

/// <summary>The home base.</summary>
[Screen(ScreenState.MyPage)]
public sealed partial class MyPageScreen : ScreenBase
{
    public void UnitFealtyUpProcess(List<FealtyUp> data) => NotBuilt.Yet();

    public void FacilityProcessFlow(PlayerFacility facility) => NotBuilt.Yet();

    public void ArrangeWorldActors() => CharacterDataProcess.Instance.ArrangeForWorldInfo();

    public IEnumerator RefreshScreen()
    {
        NotBuilt.Yet();
        yield break;
    }

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
