namespace Orrisfall.Game;

public sealed class AlchemyDataProcess : MonoSingleton<AlchemyDataProcess>
{
    public int getDarkMatterCoin() => NotBuilt.Yet(0);

    public bool IsOpenDateCheck_Darkmatter(out int darkmatter_id) => NotBuilt.Yet(darkmatter_id = 0) != 0;

    public bool IsOpenDateCheck_Super(out int super_id) => NotBuilt.Yet(super_id = 0) != 0;
}
