namespace Orrisfall.Game;

/// <summary>The currencies and the menu that frame every screen.</summary>
[Template("UI/Prefab/Panel_StaticHeader")]
public sealed partial class UIStaticHeader : MonoStaticUI<UIStaticHeader>
{
    public void Set(ScreenState state) => NotBuilt.Yet();

    public void SetVisible(bool visible) => NotBuilt.Yet();

    public void Refresh() => NotBuilt.Yet();

    public void ShowChat() => NotBuilt.Yet();
}
