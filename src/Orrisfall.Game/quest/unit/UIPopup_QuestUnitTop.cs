namespace Orrisfall.Game;

/// <summary>The units that have quests.</summary>
[Popup(PopupType.QuestUnitTop)]
public sealed partial class UIPopup_QuestUnitTop : UIPopup
{
    public void Set(int unit_id) => NotBuilt.Yet();

    public IEnumerator coPopupUnitSweep()
    {
        NotBuilt.Yet();
        yield break;
    }

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
