namespace Orrisfall.Game;

/// <summary>One series of a sweep list: its name over a slot for each quest.</summary>
public abstract class SweepSeriesRow : UIRecycleScrollItem
{
    private const float HeadingHeight = 66;

    private readonly PooledRows<UIPopup_QuestEventSweepSlot> slots = new(UIPopup_QuestEventSweepSlot.Path);
    private Label labelSeriesName = null!;
    private SceneObject grid = null!;

    public static float PitchFor(int quests) => HeadingHeight + quests * UIPopup_QuestEventSweepSlot.Height;

    public abstract void Set(List<QuestBase> dataList, SweepActions actions);

    /// <param name="isEvent">
    /// An event's slots each show their own drop; a unit's show only one, that of its first quest, on the first slot.
    /// </param>
    /// <param name="listed">The quests of the series that its group lists; all of them when null.</param>
    protected void Show(
        string name,
        List<master_questRow> quests,
        SweepActions actions,
        bool isEvent,
        IReadOnlyCollection<int>? listed = null
    )
    {
        labelSeriesName.Text = name;
        slots.Clear();
        foreach (var (quest, at) in quests.Select((quest, at) => (quest, at)))
            slots
                .Add(grid)
                .Set(quest, actions, isEvent || at == 0 ? quest : null, isEvent, listed?.Contains(quest.id) ?? true);
    }

    protected override void OnReleaseUIResources() => slots.Clear();

    protected override Node Layout() =>
        Kit.Card(Kit.Heading(out labelSeriesName), Kit.Column().Gap(0).Out(out grid)).Padding(14, 8).Gap(2).Top();
}
