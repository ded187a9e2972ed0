namespace Orrisfall.Game;

/// <summary>The event quests, over the world map.</summary>
[Popup(PopupType.QuestEventList)]
public sealed partial class UIPopup_QuestEventList : UIPopup
{
    public void Set(int tabIndex, QuestAreaSelectScreen.Menu menu) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
