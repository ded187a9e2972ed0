namespace Orrisfall.Game;

/// <summary>Reveals what a summon gave.</summary>
[Template(Path)]
public sealed class GachaResultProcess : Component
{
    public const string Path = "UI/Etc/GachaUI3D";

    public void SetOpenUnitCallback(Action<int>? cb) => NotBuilt.Yet();

    public void SetBGCallback(Action? cb) => NotBuilt.Yet();

    public IEnumerator coLoadingProgressForUnit() => NotBuilt.Yet(Array.Empty<int>().GetEnumerator());

    public IEnumerator coShowUnitDetail(ItemIconEffect itemIcon) => NotBuilt.Yet(Array.Empty<int>().GetEnumerator());

    public void PlayUnitAni() => NotBuilt.Yet();

    public void Release() => NotBuilt.Yet();

    public sealed class ItemIconEffect
    {
        public GachaUnit? unitData;
    }
}
