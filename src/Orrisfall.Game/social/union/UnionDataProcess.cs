namespace Orrisfall.Game;

public sealed class UnionDataProcess : MonoSingleton<UnionDataProcess>
{
    public int MyUnionID => NotBuilt.Yet(0);

    public string? MyUnionName => NotBuilt.Yet(meanwhile: "");

    public UnionData? MyUnionData => NotBuilt.Yet<UnionData?>(null);
}
