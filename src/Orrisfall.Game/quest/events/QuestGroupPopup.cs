namespace Orrisfall.Game;

/// <summary>The quests of one daily or event group under its banner, the hardest first.</summary>
public abstract class QuestGroupPopup : QuestListPopup
{
    protected QuestBanner banner = null!;
    protected List<QuestBase> questList = [];

    public virtual void SelectQuest(int questid, string mQuestType)
    {
        Quests.CurQuestType = mQuestType == QuestRules.BeginnerGroup ? "" : mQuestType;
        OpenDetail(questid);
    }

    public void onRefreshList(int _) => TransparentLoading.Process(true, coRefreshList());

    /// <summary>Reads the quests from the server and shows them again.</summary>
    protected abstract IEnumerator coRefreshList();

    protected Node Banner() => Kit.Part(out banner).Height(170);

    protected Node Rows() => Kit.List(out questListScrollview, QuestDetailRow.Height + 8, "msg_no_quest_open").Grow();

    /// <summary>Lists a group, and answers its first row, which speaks for all of it.</summary>
    /// <param name="inPlace">Whether the list is the group itself, reordered, rather than a copy of it.</param>
    protected master_questRow? ShowGroup(IEnumerable<QuestBase> group, bool inPlace = false)
    {
        if (inPlace && group is List<QuestBase> own)
        {
            var ordered = own.OrderByDescending(quest => quest.Base.id).ToList();
            own.Clear();
            own.AddRange(ordered);
            questList = own;
        }
        else
            questList = [.. group.OrderByDescending(quest => quest.Base.id)];
        questListScrollview.Init<UIScr_LimitedQuestDetail>(
            UIScr_LimitedQuestDetail.Path,
            questList.Count,
            (row, index) => row.Set(questList[index], SelectQuest, onRefreshList)
        );
        // A group that has emptied keeps the picture and the name that it had, with no time.
        if (questList is not [{ Base: var first }, ..])
        {
            banner.ShowTimeLeft(DateTime.MinValue, "");
            return null;
        }
        banner.Set(first.banner_top, first.limited_type_name);
        return first;
    }
}
