namespace Orrisfall.Game;

/// <summary>The reached quests of one event in the sweep list.</summary>
[Template(Path)]
public sealed class UIScr_QuestEventSweep : SweepSeriesRow
{
    public const string Path = "UI/Prefab/Scr_QuestEventSweep";

    public override void Set(List<QuestBase> dataList, SweepActions actions) =>
        Show(
            dataList[0].Base.limited_type_name,
            [.. dataList.Select(quest => quest.Base).OrderBy(quest => quest.required_quest_id)],
            actions,
            isEvent: true
        );
}
