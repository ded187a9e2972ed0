namespace Orrisfall.Game;

/// <summary>All quests of one unit in the sweep list, the locked ones too.</summary>
[Template(Path)]
public sealed class UIScr_QuestUnitSweep : SweepSeriesRow
{
    public const string Path = "UI/Prefab/Scr_QuestUnitSweep";

    /// <summary>A group with no quests names no unit, and leaves the row as it was.</summary>
    public override void Set(List<QuestBase> dataList, SweepActions actions)
    {
        if (dataList.Count == 0)
            return;
        var unitId = dataList[0].Base.unit_id;
        Show(
            QuestKit.UnitName(unitId),
            UnitSeries.QuestsOf(unitId),
            actions,
            isEvent: false,
            [.. dataList.Select(quest => quest.Base.id)]
        );
    }
}
