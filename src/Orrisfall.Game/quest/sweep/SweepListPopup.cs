namespace Orrisfall.Game;

/// <summary>Lists series of quests to sweep. It hands the pressed quest to its opener, and reopens where it was left.</summary>
public abstract class SweepListPopup : DialogPopup
{
    private const float TallestList = 820;
    private const float ReturnStrength = 8;

    private UIRecycleScrollView scrollview = null!;
    private Widget listFrame = null!;
    private float lastScrollViewPosition;

    public override void OnExit() => scrollview.Destory();

    protected override Node Layout() =>
        Kit.Dialog(
            "label_auto_clear",
            out btnClose,
            Kit.List(out scrollview, 1, "msg_no_quest_open").Out(out listFrame)
        );

    /// <param name="longestSeries">Every row is as tall as a series of so many quests.</param>
    protected void Show(string rowPath, List<List<QuestBase>> groups, int longestSeries, SweepActions opener)
    {
        var actions = opener with
        {
            Invasion = quest => Press(quest, opener.Invasion),
            Sweep = quest => Press(quest, opener.Sweep),
        };
        var pitch = scrollview.grid.cellHeight = SweepSeriesRow.PitchFor(longestSeries);
        listFrame.Height = Math.Min(TallestList, pitch * Math.Max(1, groups.Count) + 16);
        Reflow.Now(Object);
        scrollview.Init<SweepSeriesRow>(rowPath, groups.Count, (row, index) => row.Set(groups[index], actions));
        if (lastScrollViewPosition != 0)
            scrollview.scrollview.SpringTo(lastScrollViewPosition, ReturnStrength);
        lastScrollViewPosition = 0;
    }

    /// <summary>Passes the quest on if one run of it can be paid for; the server has the last word on a sweep of more.</summary>
    private void Press(QuestBase quest, Action<QuestBase> callback)
    {
        if (!QuestKit.CanAfford(quest.Base.id, 1))
            return;
        callback(quest);
        lastScrollViewPosition = scrollview.scrollview.Distance;
        ClosePopup();
    }
}
