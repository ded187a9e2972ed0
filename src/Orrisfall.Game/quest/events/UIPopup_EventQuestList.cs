namespace Orrisfall.Game;

/// <summary>The quests of one daily or event group, over the event screen.</summary>
[Popup(PopupType.EventQuestList)]
public sealed class UIPopup_EventQuestList : SweepingGroupPopup
{
    private QuestType eQuestType;
    private Action? cbRefresh;

    protected override float FreeHeight => 0;

    /// <param name="mCBRefresh">Runs when the player closes the list, in which plays may have been used or bought.</param>
    public void Set(List<QuestBase> mQuestBaseList, Action? mCBRefresh)
    {
        (eQuestType, cbRefresh) = (mQuestBaseList[0].Base.Kind, mCBRefresh);
        RefreshList(mQuestBaseList);
        LowerUnderHeader();
    }

    public override void SelectQuest(int questid, string mQuestType)
    {
        BattleManager.StoryType =
            eQuestType == QuestType.event_quest
                ? QuestAreaSelectScreen.Menu.event_quest
                : QuestAreaSelectScreen.Menu.limit;
        base.SelectQuest(questid, mQuestType);
    }

    protected override void EventClose()
    {
        ClosePopup();
        cbRefresh?.Invoke();
    }

    protected override IEnumerator coRefreshList()
    {
        if (questList is not [{ Base.limited_type: var group }, ..])
            yield break;
        yield return Api.coQuestGetQuestList(eQuestType);
        var groups = eQuestType == QuestType.limited ? Quests.LimitedQuestList : Quests.EventQuestList;
        if (Object.IsActive)
            RefreshList(groups.GetValueOrDefault(group) ?? []);
    }

    private void RefreshList(List<QuestBase> group)
    {
        var first = ShowGroup(group);
        ShowAutoClear(first);
        labelTitle.Text = Text(eQuestType == QuestType.limited ? "word_mission_limit" : "word_event_quest");
        // A group without end shows no time, and leaves the map's menu as it was.
        if (first?.IsEndless == true)
            return;
        if (first != null)
            banner.ShowEventEnd(first);
        QuestKit.RememberInMenu(0);
    }
}
