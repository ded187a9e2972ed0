/*
 * Shows up to two conditions of a unit quest, a quest to clear and a fealty to reach, and hides
 * the section of one that does not apply. Set checks the unit first, then fills both sections from
 * the quest's row and the unit's proposal rows, and stores the callback. The invasion button later
 * depends on what Set left behind, the kind of the required quest and that callback; either button
 * closes the popup after leading away.
 */
namespace Orrisfall.Game;

/// <summary>Tells what opens a unit quest, and leads to where each condition is met.</summary>
[Popup(PopupType.QuestUnitUnlock)]
public sealed class UIPopup_QuestUnitUnlock : DialogPopup
{
    private Label labelTitle = null!;
    private Label labelQuestName = null!;
    private Label labelLockQuest = null!;
    private Label labelOpenFealty = null!;
    private Label labelCurFealty = null!;
    private SceneObject goInvasionCondition = null!;
    private SceneObject goFealtyCondition = null!;
    private SceneObject goCheckList01 = null!;
    private SceneObject goCheckList02 = null!;
    private Button btnInvasion = null!;
    private Button btnTouch = null!;
    private QuestType destQuestType;
    private Action<int>? cb;

    /// <param name="callback">Leads to the unit's own quests.</param>
    public void Set(master_questRow quest, int index, Action<int>? callback)
    {
        // Without a row for the unit nothing more is filled in: the reason is logged and the popup
        // closes.
        if (Tables.unitList.GetRow(quest.unit_id) == null)
        {
            Abandon($"UIPopup_QuestUnitUnlock:{quest.unit_id}");
            return;
        }
        labelTitle.Text = SystemString.Format("title_unitquest_open", index);
        ShowRequiredQuest(quest.unit_id, Tables.questList.GetRow(quest.required_quest_id));
        var proposals = Tables.unit_proposalDictionary.GetValueOrDefault(quest.unit_id);
        // Missing proposals are logged and close the popup, yet the method runs on: the threshold
        // becomes 0, which hides the fealty section. A unit whose proposals do not name this quest
        // gets the same 0, but without an error.
        if (proposals == null)
            Abandon($"UIPopup_QuestUnitUnlock Fealty:{quest.unit_id}");
        ShowFealty(quest.unit_id, proposals?.Find(row => row.quest_id == quest.id)?.fealty_point_threshold ?? 0);
        cb = callback;
    }

    protected override Node Layout() =>
        Kit.Dialog(
            out labelTitle,
            out btnClose,
            Kit.Section(
                    "word_invasion",
                    Condition(
                        Icon.Quest,
                        out goCheckList01,
                        Kit.Text(out labelQuestName),
                        Kit.Text(out labelLockQuest, "word_lock_quest", TextStyle.Caption),
                        Kit.SmallButton(out btnInvasion, "btn_invasion")
                    )
                )
                .Out(out goInvasionCondition),
            Kit.Section(
                    "word_touch",
                    Condition(
                        Icon.Heart,
                        out goCheckList02,
                        Kit.Text(out labelOpenFealty),
                        Kit.Text(out labelCurFealty, TextStyle.Small),
                        Kit.SmallButton(out btnTouch, "btn_touch")
                    )
                )
                .Out(out goFealtyCondition)
        );

    protected override void Bind()
    {
        btnInvasion.Clicked = EventInvasion;
        btnTouch.Clicked = EventTouch;
    }

    private static Node Condition(Icon icon, out SceneObject check, Node goal, Node state, Node button) =>
        Kit.Row(
            Kit.Tile(
                72,
                Kit.Image(icon, 54),
                Kit.Image(Chrome.Tick, 44).Pin(Anchor.BottomRight, 12, -10).Out(out check)
            ),
            Kit.Column(goal, state).Gap(2).Left().Middle().Grow(),
            button.Width(130)
        );

    private void Abandon(string reason)
    {
        Log.Error(reason);
        ClosePopup();
    }

    private void ShowRequiredQuest(int unitId, master_questRow? required)
    {
        // Hiding the section hides its button too, so a destQuestType left from an earlier quest
        // is out of a press's reach when nothing is required.
        goInvasionCondition.SetActive(required != null);
        if (required == null)
        {
            labelQuestName.Text = "";
            return;
        }
        destQuestType = required.Kind;
        var isMain = destQuestType == QuestType.main;
        labelQuestName.Text = isMain ? $"{QuestKit.NumberOf(required, '_')} {required.name}" : required.name;
        // As the quest opens: a main quest cleared on the map, or any other among the unit's own quests.
        var record = isMain
            ? Quests.GetClearMainQuestList(required.id, onlyClear: true)
            : Quests.GetClearUnitQuestList(unitId, required.id, onlyClear: true);
        // Both lookups ask for cleared quests, so finding a record is the whole test; the tick and
        // the lock text are opposites of each other.
        var isCleared = record != null;
        goCheckList01.SetActive(isCleared);
        labelLockQuest.SetActive(!isCleared);
    }

    private void ShowFealty(int unitId, int threshold)
    {
        var fealty = Roster.GetFealtyByItemIndex(unitId);
        // Reaching the threshold exactly is enough: with 50 required, 49 is red without a tick,
        // and 50 is white with one. The closing [-] below ends the colour.
        var colour = fealty < threshold ? "[ff0000]" : "[ffffff]";
        labelOpenFealty.Text = SystemString.Format("label_open_quest_fealty", threshold);
        labelCurFealty.Text = $"{colour}{SystemString.Format("label_open_quest_cur_fealty", fealty)}[-]";
        goCheckList02.SetActive(fealty >= threshold);
        goFealtyCondition.SetActive(threshold != 0);
    }

    private void EventInvasion()
    {
        // A main quest is found on the map, so the area screen moves there if it exists. Any other
        // kind goes through the callback; a caller that gave none, as the list of a unit's quests
        // does, simply has this popup closed over it.
        if (destQuestType == QuestType.main)
            Screens.Get<QuestAreaSelectScreen>()?.MoveToCurrentQuestArea();
        else
            cb?.Invoke(0);
        ClosePopup();
    }

    private void EventTouch()
    {
        Screens.Set(ScreenState.MyPage);
        ClosePopup();
    }
}
