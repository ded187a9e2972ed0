namespace Orrisfall.Game;

/// <summary>The reached quests of one event in the sweep list.</summary>
[Template(Path)]
public sealed class UIScr_QuestEventSweep : SweepSeriesRow
{
    public const string Path = "UI/Prefab/Scr_QuestEventSweep";

    /// <summary>The quests in the order they open; the row takes its name from the first of them.</summary>
    public override void Set(List<QuestBase> dataList, SweepActions actions)
    {
        // Ordered in a list of its own: the group given may be the list that the event's own popup shows, the hardest
        // first, and sorting it here would make that popup fill its rows again out of order, some twice, once scrolled.
        List<master_questRow> quests =
        [
            .. dataList.Select(quest => quest.Base).OrderBy(quest => quest.required_quest_id),
        ];
        Show(quests[0].limited_type_name, quests, actions, isEvent: true);
    }
}
