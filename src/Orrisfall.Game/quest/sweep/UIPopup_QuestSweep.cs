namespace Orrisfall.Game;

/// <summary>Chooses how often to sweep a quest.</summary>
[Popup(PopupType.QuestSweep)]
public sealed partial class UIPopup_QuestSweep : UIPopup
{
    public void Set(PlayerQuestSweep data, Action<int>? callback) => NotBuilt.Yet();

    public void RefreshScreen() => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
