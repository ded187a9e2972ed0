namespace Orrisfall.Game;

/// <summary>The limited quests, over the world map.</summary>
[Popup(PopupType.QuestLimitedList)]
public sealed partial class UIPopup_QuestLimitedList : UIPopup
{
    public void Set(int tabIndex) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
