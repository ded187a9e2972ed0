/*
 * Draws one unit's series as a card in the unit grid, with its portrait, fragment count, numbered
 * marks and either a select button or the reason for the lock. Set takes the group, decides from
 * its lowest quest whether the series is open, and hands the parts to ShowUnit and ShowMarks. Rows
 * are recycled, so a Set with quests must write each state both ways, open and locked. The select
 * button passes the group to the caller, and a mark opens the unlock popup, which can lead back to
 * that same selection.
 */
namespace Orrisfall.Game;

/// <summary>One unit's series: its fragments, how far it has come, and what opens it.</summary>
[Template(Path)]
public sealed class UIScr_UnitQuest : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_UnitQuest";
    /// <summary>
    /// The unit grid is laid out with this pitch, so a change to the card's height has to be
    /// matched here.
    /// </summary>
    public const float Pitch = 238;

    /// <summary>
    /// Each scale is used twice, for the space reserved in Layout and for the icon itself in
    /// ShowUnit; the two must agree or the icon no longer fits its place.
    /// </summary>
    private const float PortraitScale = 0.85f;
    private const float FragmentScale = 0.4f;

    private readonly UnitQuestMark[] marks = new UnitQuestMark[UnitSeries.Max_Quest_Count];
    private CharIcon charIcon = null!;
    private ItemIcon fragmentIcon = null!;
    private Label labelUnitName = null!;
    private Label labelFragmentCount = null!;
    private Label labelLockText = null!;
    private Label labelQuestProgress = null!;
    private Button btnSelect = null!;
    private SceneObject goLock = null!;

    /// <summary>
    /// Set stores the quest with the lowest id here before it calls LockText and ShowMarks, which
    /// both read it.
    /// </summary>
    public master_questRow baseData { get; private set; } = null!;

    /// <param name="dataList">The unit's group; an empty one leaves the row as it stands.</param>
    public void Set(List<QuestBase>? dataList, Action<List<QuestBase>> cb)
    {
        if (dataList is not [_, ..])
            return;
        // The group's order cannot be relied on: the popup with a unit's quests sorts its list in
        // place, the last quest first. The lowest id finds the first quest either way.
        var first = dataList.MinBy(quest => quest.Base.id)!;
        baseData = first.Base;
        labelQuestProgress.Text = SystemString.Get("label_progress_state");
        // Open takes both a player record for the first quest and a cleared required quest; a
        // group made up for an owned unit has no record and so stays locked.
        var isOpen =
            first.PlayerQuest != null
            && Quests.GetClearMainQuestList(baseData.required_quest_id, onlyClear: true) != null;
        btnSelect.Clicked = isOpen ? () => cb(dataList) : null;
        btnSelect.SetActive(isOpen);
        goLock.SetActive(!isOpen);
        labelLockText.Text = isOpen ? "" : LockText();
        ShowUnit(baseData.unit_id);
        // Only an open series shows its fragment beside the count.
        fragmentIcon.Object.SetActive(isOpen);
        ShowMarks(isOpen ? dataList : []);
    }

    protected override void OnCreate() => GlobalUtils.SetUISound(Object);

    protected override Node Layout() =>
        Kit.Card(
                Kit.Row(
                        Kit.Stack(Kit.Part(out charIcon).At(0, 0)).Size(IconLook.Size * PortraitScale),
                        Kit.Column(
                                Kit.Text(out labelUnitName, TextStyle.Heading),
                                Kit.Row(
                                        Kit.Stack(Kit.Part(out fragmentIcon).At(0, 0))
                                            .Size(IconLook.Size * FragmentScale),
                                        Kit.Text(out labelFragmentCount, TextStyle.Small).Left().Grow()
                                    )
                                    .Gap(4)
                            )
                            .Gap(4)
                            .Left()
                            .Grow()
                    )
                    .Gap(10),
                Kit.Row(
                        Kit.Text(out labelQuestProgress, TextStyle.Caption),
                        Kit.Row(Kit.Repeat(marks.Length, i => Kit.Part(out marks[i]))).Gap(6)
                    )
                    .Gap(10)
                    .Left()
                    .Margin(top: 6),
                Kit.Row(Kit.SmallButton(out btnSelect, "label_select").Width(200)),
                Kit.DarkWell(Kit.Row(Kit.Image(Icon.Lock, 28), Kit.Text(out labelLockText, TextStyle.Small)).Gap(6))
                    .Padding(8, 0)
                    .Height(Theme.SmallButtonHeight)
                    .Out(out goLock)
            )
            .Padding(12, 10);

    private static string FragmentText(int unitId, UnitData? owned)
    {
        if (!Tables.unit_fragmentList.ContainsKey(unitId))
            return SystemString.Format("label_unitquest_fragment_count1", 0, 0);
        var held = ItemDataProcess.Instance.CountOf(Tables.FragmentItemOf(unitId));
        var isAtTop = owned != null && Tables.NextGradeOf(owned.Data) == null;
        // A unit not owned, or one at its top grade, is measured against the initial grade's
        // total, any other against its next grade. With 12 held and 30 needed the first text gets
        // 12 and 30; from 30 on the second text is used, with MAX at the top grade. Without a
        // grade row needed is null, the comparison is false, and the second text is used as well.
        var needed =
            owned == null || isAtTop
                ? Tables.InitialGradeOf(unitId)?.total_fragment_count
                : Tables.GradeOf(owned.Data)?.next_fragment_count;
        return held < needed
            ? SystemString.Format("label_unitquest_fragment_count1", held, needed)
            : SystemString.Format("label_unitquest_fragment_count2", held, isAtTop ? "MAX" : $"{needed}");
    }

    private void ShowUnit(int unitId)
    {
        var owned = Roster.GetUnitDataByItemIndex(unitId);
        labelUnitName.Text = QuestKit.UnitName(unitId);
        labelFragmentCount.Text = FragmentText(unitId, owned);
        charIcon.Set(Tables.unitList.GetRow(unitId));
        charIcon.SetGrayScale(owned == null);
        charIcon.SetSize(PortraitScale);
        charIcon.SetColliderEnable(false);
        fragmentIcon.SetDisplay(Tables.FragmentItemOf(unitId));
        fragmentIcon.SetActiveFrame(false);
        fragmentIcon.SetActiveCount(false);
        fragmentIcon.SetSize(FragmentScale);
        fragmentIcon.SetColliderEnable(false);
    }

    private void ShowMarks(List<QuestBase> reached)
    {
        var baseQuestList = UnitSeries.QuestsOf(baseData.unit_id);
        // The parent is switched rather than the mark itself, so an unused place is hidden along
        // with what holds it. A series of three shows the first three of the five marks.
        foreach (var (index, mark) in marks.Index())
            mark.Object.Parent!.SetActive(index < baseQuestList.Count);
        foreach (var (index, quest) in baseQuestList.Index())
        {
            // A quest that was not reached finds no record, and its mark is drawn as locked. A
            // locked series passes an empty list, which locks all its marks.
            var record = reached.Find(each => each.Base == quest)?.PlayerQuest;
            marks[index].Set(quest, index + 1, record, () => EventMark(quest, index + 1));
        }
    }

    private void EventMark(master_questRow quest, int number)
    {
        // The action is taken at the press, so the popup keeps leading to this unit even if the
        // row is reused meanwhile. It is null for a locked series, and the callback then does
        // nothing.
        var moveToUnitList = btnSelect.Clicked;
        Popups
            .ShowPopup<UIPopup_QuestUnitUnlock>(PopupType.QuestUnitUnlock)
            ?.Set(quest, number, _ => moveToUnitList?.Invoke());
    }

    /// <summary>
    /// A required quest missing from the table gives the error text, a main quest is named by its
    /// number, and any other kind by its name.
    /// </summary>
    private string LockText() =>
        Tables.questList.GetRow(baseData.required_quest_id) switch
        {
            null => SystemString.Get("label_unitquest_release_error"),
            { Kind: QuestType.main } main => SystemString.Format(
                "label_unitquest_release_main",
                QuestKit.NumberOf(main, '-')
            ),
            var other => SystemString.Format("label_unitquest_release_clear", other.name),
        };
}
