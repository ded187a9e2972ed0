namespace Orrisfall.Game;

/// <summary>A group's list whose event quests can be cleared automatically.</summary>
public abstract class SweepingGroupPopup : QuestGroupPopup
{
    private Button btnAutoClear = null!;
    private SceneObject goAutoClear = null!;
    private SceneObject goLockSweep = null!;
    private Label labelLockSweep = null!;

    /// <summary>Called by the reply of the sweep list that the automatic clear asked for.</summary>
    public abstract void Popup_EventQuestSweep(Action<int>? cbComplete);

    protected override Node Layout() =>
        Page([
            Banner(),
            Rows(),
            Kit.Row(QuestKit.AutoClear(out btnAutoClear, out goLockSweep, out labelLockSweep)).Out(out goAutoClear),
            .. Footer(),
        ]);

    /// <summary>What lies under the automatic clear.</summary>
    protected virtual IEnumerable<Node> Footer() => [];

    protected override void Bind() => btnAutoClear.Clicked = EventAutoClear;

    /// <summary>A list put away forgets its quests, so that a refresh asked for afterwards reads nothing.</summary>
    public override void OnExit()
    {
        base.OnExit();
        questList = [];
    }

    protected abstract void EventAutoClear();

    protected void ShowAutoClear(bool isShown)
    {
        goAutoClear.SetActive(isShown);
        QuestKit.ShowLock(goLockSweep, labelLockSweep, ContentType.event_quest, "quest");
    }

    /// <param name="cbComplete">Given to a sweep of all plays left, to run once its result is closed.</param>
    protected void onQuestSweep(QuestBase quest, Action<int>? cbComplete)
    {
        Log.Info($"onQuestSweep id:{quest.Base.id}");
        if (quest.PlayerQuest is { max_daily_limit_count: not 0 })
            QuestKit.SweepRest(quest, cbComplete);
        else
            TransparentLoading.Process(true, coSweepByCount(quest.Base.id));
    }

    /// <summary>A quest without a daily limit is swept by a count chosen in the popup that its reply opens.</summary>
    private static IEnumerator coSweepByCount(int questId)
    {
        if (Tables.questList.GetRow(questId) is { } row)
            yield return Api.coQuestGetSweepList(row.type, questId);
    }
}
