namespace Orrisfall.Game;

/// <summary>The quests of one daily or event group, over the event screen.</summary>
[Popup(PopupType.EventQuestList)]
public sealed class UIPopup_EventQuestList : SweepingGroupPopup
{
    private QuestType eQuestType;
    private Action? cbRefresh;
    private Button btnEventQuest = null!;

    protected override float FreeHeight => 0;

    /// <param name="mCBRefresh">Runs when the player closes the list, in which plays may have been used or bought.</param>
    public void Set(List<QuestBase> mQuestBaseList, Action? mCBRefresh)
    {
        questList = [.. mQuestBaseList.OrderByDescending(quest => quest.Base.id)];
        (eQuestType, cbRefresh) = (questList[0].Base.Kind, mCBRefresh);
        RefreshScreen();
        LowerBelowItsPlace();
    }

    public override void SelectQuest(int questid, string mQuestType)
    {
        BattleManager.StoryType = questList is [{ Base.Kind: QuestType.event_quest }, ..]
            ? QuestAreaSelectScreen.Menu.event_quest
            : QuestAreaSelectScreen.Menu.limit;
        Quests.CurQuestType = mQuestType;
        OpenDetail(questid);
    }

    /// <param name="cbComplete">None when the list is opened again by the closing of a sweep's result.</param>
    public override void Popup_EventQuestSweep(Action<int>? cbComplete) =>
        Popups
            .ShowPopup<UIPopup_QuestEventSweep>(PopupType.QuestEventSweep)
            ?.Set(onQuestInvasion, quest => onQuestSweep(quest, onRefreshList), questList, cbComplete);

    /// <summary>Reads both lists of the event screen, then opens that screen anew, keeping the screens shown aside.</summary>
    public void EventPopupEventQuest()
    {
        if (!TutorialDataProcess.IsPending)
            Api.StartRoutine(coOpenEventQuest());
    }

    /// <summary>The list has one group and no tabs to choose between.</summary>
    public void EventMenu(object _) { }

    protected override IEnumerable<Node> Footer() =>
        [
            Kit.Row(
                Kit.Button(
                        out btnEventQuest,
                        ButtonLook.Secondary,
                        Kit.Image(Icon.Event, 34),
                        Kit.Text("word_quest_type_event", ButtonLook.Secondary.Text)
                    )
                    .Width(260)
            ),
        ];

    protected override void Bind()
    {
        base.Bind();
        btnEventQuest.Clicked = EventPopupEventQuest;
    }

    private static IEnumerator coOpenEventQuest()
    {
        yield return Api.coQuestGetQuestList(QuestType.limited);
        yield return Api.coQuestGetQuestList(QuestType.event_quest);
        Screens.Push();
        Screens.Set(ScreenState.EventQuest);
    }

    protected override void EventAutoClear()
    {
        if (eQuestType == QuestType.event_quest)
            TransparentLoading.Process(true, Api.coQuestGetSweepList(nameof(QuestType.event_quest), 0, onRefreshList));
    }

    protected override void EventClose()
    {
        ClosePopup();
        cbRefresh?.Invoke();
    }

    protected override IEnumerator coRefreshList()
    {
        if (questList is not [{ Base: var first }, ..])
            yield break;
        var (group, kind) = (first.limited_type, first.Kind);
        questList = [];
        var groups = kind switch
        {
            QuestType.event_quest => Quests.EventQuestList,
            QuestType.limited => Quests.LimitedQuestList,
            _ => null,
        };
        if (groups != null)
        {
            yield return Api.coQuestGetQuestList(kind);
            questList = [.. groups.GetValueOrDefault(group) ?? []];
        }
        if (Object.IsActive)
            RefreshScreen();
    }

    private void onQuestInvasion(QuestBase quest)
    {
        Log.Info($"onQuestInvasion id:{quest.Base.id}");
        SelectQuest(quest.Base.id, quest.Base.limited_type);
    }

    private void RefreshScreen()
    {
        var first = ShowGroup(questList);
        ShowAutoClear(first is { daily_limit_count: not 0 } && eQuestType == QuestType.event_quest);
        if (first == null)
        {
            QuestKit.RememberInMenu(0);
            return;
        }
        labelTitle.Text = Text(first.Kind == QuestType.limited ? "word_mission_limit" : "word_event_quest");
        // A group without end shows no time, and leaves the map's menu as it was.
        if (first.IsEndless)
            return;
        banner.ShowEventEnd(first);
        QuestKit.RememberInMenu(0);
    }
}
