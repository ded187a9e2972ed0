namespace Orrisfall.Game;

/// <summary>The story so far of a unit's quests.</summary>
[Popup(PopupType.QuestStory)]
public sealed class UIPopup_QuestStory : UIPopup
{
    private Button btnClose = null!;
    private ScrollView scrollView = null!;
    private Label labelContext = null!;
    private Label labelNoRecord = null!;
    private UIRecycleScrollArrow arrows = null!;
    private float scrollViewStartPosition;

    public void Set(int currentQuestIndex)
    {
        var unitId = Tables.questList[currentQuestIndex].unit_id;
        // A unit without quests has no story to tell, and the labels keep what they showed.
        if (Tables.unitQuestDictionary.GetValueOrDefault(unitId) is { Count: > 0 } series)
        {
            var scenes = series
                .TakeWhile(quest => Quests.GetClearUnitQuestList(unitId, quest.id, onlyClear: true) != null)
                .Select(Scene)
                .ToList();
            labelContext.Text = string.Concat(scenes);
            labelContext.SetActive(scenes.Count > 0);
            labelNoRecord.SetActive(scenes.Count == 0);
        }
        scrollView.Panel.StaysInline = false;
        scrollView.Panel.Depth = Panel.Depth + 1;
        scrollView.JumpTo(0);
        arrows.SetScrollPos(UIRecycleScrollArrow.TYPE.Begin);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_previous_story",
            out btnClose,
            Kit.Well(
                Kit.Scroll(out scrollView, Kit.Text(out labelContext, TextStyle.Body).Center())
                    .Height(460)
                    .WithArrows(),
                Kit.EmptyNotice(out labelNoRecord, "msg_no_record")
            )
        );

    protected override void OnCreate()
    {
        SetCloseButtonEvent(btnClose);
        btnClose.SoundCancel();
        arrows = scrollView.Object.Require<UIRecycleScrollArrow>();
        scrollViewStartPosition = scrollView.Distance;
    }

    /// <summary>Once the story has been moved, the arrows point to what lies before and after the view.</summary>
    protected override void OnUpdate()
    {
        if (scrollView.Distance == scrollViewStartPosition)
            return;
        var offset = scrollView.Distance - scrollViewStartPosition;
        var textLength = scrollView.MaxDistance + scrollView.ViewLength;
        arrows.SetScrollPos(
            offset <= 0 ? UIRecycleScrollArrow.TYPE.Begin
            : scrollView.ViewLength - (textLength - offset) >= 0 ? UIRecycleScrollArrow.TYPE.End
            : UIRecycleScrollArrow.TYPE.Center
        );
    }

    /// <summary>A blank line, the scene's number, the quest's name and its summary, each on a line of its own.</summary>
    private static string Scene(master_questRow quest, int index)
    {
        var number = SystemString.Format("label_unit_quest_scene", SB.FormatStr("{0:00}", index + 1));
        var summary = quest.summary == "" ? "" : "\n" + quest.summary;
        return $"{(index == 0 ? "" : "\n")}\n{number}\n- {quest.name} -{summary}";
    }
}
