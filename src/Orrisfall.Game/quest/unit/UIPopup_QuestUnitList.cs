namespace Orrisfall.Game;

/// <summary>The quests of one unit.</summary>
[Popup(PopupType.QuestUnitList)]
public sealed partial class UIPopup_QuestUnitList : UIPopup
{
    public void Set(List<QuestBase>? list) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
