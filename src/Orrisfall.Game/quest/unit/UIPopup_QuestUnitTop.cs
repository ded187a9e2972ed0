/*
 * Lists the units that have quests in a grid and leads on to one unit's quests or to the sweep
 * list. Set fills the rows from UnitSeries.Sorted and scrolls to the unit asked for. A selected
 * row and an invasion from the sweep popup both go through SelectUnitQuest, which opens the unit's
 * own list and closes this popup. The rows and the sweep popup read the same sortedQuestList,
 * which SetSortedQuestList rebuilds together with the grid.
 */
namespace Orrisfall.Game;

/// <summary>The units that have quests.</summary>
[Popup(PopupType.QuestUnitTop)]
public sealed class UIPopup_QuestUnitTop : QuestListPopup
{
    private const int Columns = 2;

    private Button btnAutoClear = null!;
    private SceneObject goLockSweep = null!;
    private Label labelLockSweep = null!;
    private List<List<QuestBase>> sortedQuestList = [];

    /// <param name="unit_id">The unit to scroll to; 0 for the top.</param>
    public void Set(int unit_id)
    {
        labelTitle.Text = Text("word_mission_unit");
        SetSortedQuestList();
        // The search must follow the rebuild, since the index counts in the new list; a unit
        // without a group gives -1.
        StartRoutine(coScrollTo(sortedQuestList.FindIndex(group => group[0].Base.unit_id == unit_id)));
        LowerBelowItsPlace();
        QuestKit.ShowLock(goLockSweep, labelLockSweep, ContentType.sweep_unit, "quest.unit");
    }

    /// <summary>Waits a frame, in which a closing sweep result has the groups rebuilt.</summary>
    public IEnumerator coPopupUnitSweep()
    {
        yield return null;
        Popups
            .ShowPopup<UIPopup_QuestUnitSweep>(PopupType.QuestUnitSweep)
            ?.Set(onQuestInvasion, onQuestSweep, sortedQuestList);
    }

    protected override Node Layout() =>
        Page(
            Kit.Heading("word_unit_select"),
            Kit.GridList(out questListScrollview, Columns, UIScr_UnitQuest.Pitch, "msg_no_quest_open").Grow(),
            Kit.Row(QuestKit.AutoClear(out btnAutoClear, out goLockSweep, out labelLockSweep))
        );

    protected override void Bind() => btnAutoClear.Clicked = EventAutoClear;

    private static void EventAutoClear() =>
        TransparentLoading.Process(true, Api.coQuestGetSweepList(nameof(QuestType.unit), 0));

    private void SetSortedQuestList()
    {
        sortedQuestList = UnitSeries.Sorted();
        questListScrollview.Init<UIScr_UnitQuest>(
            UIScr_UnitQuest.Path,
            sortedQuestList.Count,
            (row, index) => row.Set(sortedQuestList[index], SelectUnitQuest)
        );
    }

    private IEnumerator coScrollTo(int position)
    {
        yield return Wait.Seconds(0.05f);
        // The position becomes a grid row: 5 gives 5 / 2 = 2, and the -1 of a unit not found
        // becomes 0, the top.
        questListScrollview.MoveByItem(Math.Max(0, position) / Columns);
    }

    private void SelectUnitQuest(List<QuestBase>? list)
    {
        // An invasion looks its list up and may find none; the popup then stays open.
        if (list == null)
            return;
        Popups.ShowPopup<UIPopup_QuestUnitList>(PopupType.QuestUnitList)?.Set(list);
        ClosePopup();
    }

    private void onQuestInvasion(QuestBase quest) => SelectUnitQuest(Quests.GetUnitQuestList(quest.Base.unit_id));

    private void onQuestSweep(QuestBase quest) => QuestKit.SweepRest(quest, _ => SetSortedQuestList());
}
