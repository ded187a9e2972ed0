namespace Orrisfall.Game;

/// <summary>One quest of a sweep list, with a button that sweeps it, leads to its fight or buys another play.</summary>
[Template(Path)]
public sealed class UIPopup_QuestEventSweepSlot : View
{
    public const string Path = "UI/Prefab/Scr_QuestEventSweepSlot";
    public const float Height = 72;

    private const float ButtonWidth = 160;

    private QuestDrops drops = null!;
    private Label labelQuestName = null!;
    private Label labelState = null!;
    private Label labelBtnSweep = null!;
    private Label labelBtnSweepAllow = null!;
    private Button btnSweep = null!;
    private Button btnSweepAllow = null!;
    private SceneObject goLock = null!;
    private SweepActions actions = null!;
    private bool isEvent;
    private bool isListed;

    public enum BtnSweepState
    {
        sweep,
        invasion,
        disable,
        refresh,
    }

    public master_questRow baseData { get; private set; } = null!;

    public BtnSweepState sweepBtnState =>
        Record switch
        {
            // An event's quest is never locked here: without a record it is one still to be fought.
            null => isEvent ? BtnSweepState.invasion : BtnSweepState.disable,
            { clear_count: 0 } or { clear_result: < QuestRules.BestGrade } => BtnSweepState.invasion,
            // Only an event's quest without a daily limit is swept whatever its plays; a unit's needs plays left.
            { PlaysLeft: 0 } record when !isEvent || record.max_daily_limit_count > 0 => BtnSweepState.refresh,
            _ => BtnSweepState.sweep,
        };

    private PlayerQuest? Record => Quests.GetQuestProgress(baseData.id);

    /// <param name="drop">The quest whose first drop the slot shows, if any.</param>
    /// <param name="eventQuest">An event's quest, which shows no lock; else a unit's.</param>
    /// <param name="listed">Whether the group of its series lists it; a unit's quest after those is greyed out.</param>
    public void Set(master_questRow quest, SweepActions onPress, master_questRow? drop, bool eventQuest, bool listed)
    {
        (baseData, actions, isEvent, isListed) = (quest, onPress, eventQuest, listed);
        labelQuestName.Text = quest.name;
        if (drop == null)
            drops.Release();
        else
            drops.SetFirst(drop);
        RefreshRemainCount();
    }

    public void RefreshRemainCount()
    {
        var state = sweepBtnState;
        var limit = Quests.GetMaxDailyLimitCount(baseData.id);
        var plays = Record?.PlaysLeft ?? limit;
        var (stateKey, buttonKey) = state switch
        {
            BtnSweepState.disable => ("label_unlock_yet", "label_remain_sweep"),
            BtnSweepState.invasion => ("label_clear_yet", "word_invasion"),
            BtnSweepState.refresh => ("label_today_remain_count", "label_refresh_quest_count"),
            _ when limit == 0 => ("label_none_limited", "word_run_invasion"),
            _ => ("label_today_remain_count", "label_remain_sweep"),
        };
        labelState.Text = SystemString.Format(stateKey, plays);
        labelBtnSweep.Text = labelBtnSweepAllow.Text = SystemString.Format(buttonKey, plays);
        btnSweepAllow.SetActive(state == BtnSweepState.sweep);
        btnSweep.SetActive(state != BtnSweepState.sweep);
        // A listed quest that has not been reached keeps its button live, though a press does nothing.
        btnSweep.SetEnable(state != BtnSweepState.disable || isListed);
        goLock.SetActive(!isEvent && state == BtnSweepState.disable);
    }

    protected override Node Layout() =>
        Kit.Row(
                Kit.Part(out drops),
                Kit.Column(Kit.Text(out labelQuestName, TextStyle.Small), Kit.Text(out labelState, TextStyle.Caption))
                    .Gap(0)
                    .Left()
                    .Middle()
                    .Grow(),
                Kit.Image(Icon.Lock, 30).Out(out goLock),
                Kit.SmallButton(out btnSweep, out labelBtnSweep).Width(ButtonWidth),
                Kit.SmallButton(out btnSweepAllow, out labelBtnSweepAllow, ButtonLook.Primary).Width(ButtonWidth)
            )
            .Gap(8)
            .Height(Height)
            .On(Surface.Light);

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnSweep.Clicked = btnSweepAllow.Clicked = EventSweep;
    }

    private void EventSweep()
    {
        switch (sweepBtnState)
        {
            case BtnSweepState.sweep:
                actions.Sweep(new(baseData, Record));
                break;
            case BtnSweepState.invasion:
                actions.Invasion(new(baseData, Record));
                break;
            case BtnSweepState.refresh:
                ExtraPlays.Ask(Record!, OnPlayBought);
                break;
        }
    }

    private void OnPlayBought()
    {
        RefreshRemainCount();
        actions.Refresh?.Invoke(baseData.id);
    }
}
