namespace Orrisfall.Game;

/// <summary>A group's list whose event quests can be cleared automatically.</summary>
public abstract class SweepingGroupPopup : QuestGroupPopup
{
    private Button btnAutoClear = null!;
    private SceneObject goAutoClear = null!;
    private SceneObject goLockSweep = null!;
    private Label labelLockSweep = null!;

    public void Popup_EventQuestSweep(Action<int>? cbComplete) =>
        Popups
            .ShowPopup<UIPopup_QuestEventSweep>(PopupType.QuestEventSweep)
            ?.Set(onQuestInvasion, onQuestSweep, questList, cbComplete ?? onRefreshList);

    protected override Node Layout() =>
        Page(
            Banner(),
            Rows(),
            Kit.Row(QuestKit.AutoClear(out btnAutoClear, out goLockSweep, out labelLockSweep)).Out(out goAutoClear)
        );

    protected override void Bind() => btnAutoClear.Clicked = EventAutoClear;

    protected void ShowAutoClear(master_questRow? first)
    {
        goAutoClear.SetActive(
            first
                is { Kind: QuestType.event_quest, daily_limit_count: not 0, limited_type: not QuestRules.BeginnerGroup }
        );
        QuestKit.ShowLock(goLockSweep, labelLockSweep, ContentType.event_quest, "quest");
    }

    private void EventAutoClear() =>
        TransparentLoading.Process(true, Api.coQuestGetSweepList(nameof(QuestType.event_quest), 0, onRefreshList));

    private void onQuestInvasion(QuestBase quest)
    {
        Log.Info($"onQuestInvasion id:{quest.Base.id}");
        SelectQuest(quest.Base.id, quest.Base.limited_type);
    }

    private void onQuestSweep(QuestBase quest)
    {
        Log.Info($"onQuestSweep id:{quest.Base.id}");
        if (quest.PlayerQuest?.max_daily_limit_count > 0)
            QuestKit.SweepRest(quest, onRefreshList);
        else
            TransparentLoading.Process(true, Api.coQuestGetSweepList(quest.Base.type, quest.Base.id));
    }
}
