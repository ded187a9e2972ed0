namespace Orrisfall.Game;

/// <summary>The quests of one daily or event group.</summary>
[Popup(PopupType.EventQuestList)]
public sealed partial class UIPopup_EventQuestList : UIPopup
{
    public void Popup_EventQuestSweep(Action<int>? cbComplete) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
