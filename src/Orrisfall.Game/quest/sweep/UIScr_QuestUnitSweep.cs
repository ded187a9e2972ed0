namespace Orrisfall.Game;

/// <summary>All quests of one unit in the sweep list, the locked ones too.</summary>
[Template(Path)]
public sealed class UIScr_QuestUnitSweep : SweepSeriesRow
{
    public const string Path = "UI/Prefab/Scr_QuestUnitSweep";

    public override void Set(List<QuestBase> dataList, SweepActions actions)
    {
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
