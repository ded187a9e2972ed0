namespace Orrisfall.Game;

/// <summary>What a sweep earned.</summary>
[Popup(PopupType.QuestSweepResult)]
public sealed partial class UIPopup_QuestSweepResult : UIPopup
{
    public void Set(List<QuestSweepResult> list, int quest_id, int deck_type, Action<int>? callback) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
