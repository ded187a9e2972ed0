namespace Orrisfall.Game;

[Popup(PopupType.VipRankUp)]
public sealed class UIPopup_VipRankUp : UIPopup
{
    public void Set(int level, long coin, long gainedCoin, bool isLevelUp, Action? cbClose) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
