/*
 * Works out how many runs of a quest may be swept, shows what the picked number costs and sends
 * the sweep. Set stores the quest, derives the limit and resets the picker, whose Changed callback
 * redraws the cost. The button starts a coroutine that checks the cost, saves the deck if its
 * screen is open and only then requests the sweep.
 */
namespace Orrisfall.Game;

/// <summary>Chooses how often to sweep a quest. It stays open under the result.</summary>
[Popup(PopupType.QuestSweep)]
public sealed class UIPopup_QuestSweep : DialogPopup
{
    private Label labelCount = null!;
    private Label labelRemainAP = null!;
    private Button btnSweep = null!;
    private CountPicker picker = null!;
    private PlayerQuestSweep Data = null!;
    private master_questRow questData = null!;
    private Action<int>? callback;
    private int Max_Try_Count;

    /// <summary>
    /// Limited quests are paid for in elixir, every other kind in action points; this picks both
    /// the balance and its label.
    /// </summary>
    private bool CostsElixir => questData.Kind == QuestType.limited;

    public void Set(PlayerQuestSweep data, Action<int>? callback)
    {
        (Data, this.callback) = (data, callback);
        questData = Tables.questList[data.quest_id];
        // Sorted downwards so that the first entry is the largest, and the sorted list is written
        // back into the caller's data. Counts of 1, 5 and 3 give a limit of 5; an empty list gives
        // 1.
        var unlocked = data.sweep_list.unlock_count = [.. data.sweep_list.unlock_count.OrderDescending()];
        Max_Try_Count = unlocked.Count > 0 ? unlocked[0] : 1;
        // Within a daily limit the plays left today decide, even above the unlocked count.
        var dailyLimit = Quests.GetMaxDailyLimitCount(data.quest_id);
        // A limit of 0 leaves the unlocked count standing. With a limit of 3, 2 plays used and 1
        // bought back, 3 - 2 + 1 = 2 runs remain.
        if (dailyLimit > 0)
            Max_Try_Count = dailyLimit - data.total_count + data.recovery_count;
        // Leaves before the reset, so the picker is not handed a maximum below 1.
        if (Max_Try_Count < 1)
        {
            Popups.ShowMsgBox(Text("msg_notenough_queststart"));
            ClosePopup();
            return;
        }
        picker.Reset(Max_Try_Count);
    }

    /// <summary>Starts afresh, after the balance has changed.</summary>
    public void RefreshScreen() => Set(Data, callback);

    protected override Node Layout() =>
        Kit.Dialog(
            "label_sweep_title",
            out btnClose,
            Kit.Text(out labelCount),
            Kit.Part(out picker),
            Kit.Text(out labelRemainAP),
            Kit.Buttons(Kit.PrimaryButton(out btnSweep, "word_invasion"))
        );

    protected override void Bind()
    {
        // The count line above the picker already tells the count and the most.
        picker.ShowsFigures = false;
        picker.Changed = ShowCost;
        btnSweep.Clicked = EventSweep;
    }

    private void ShowCost(int count)
    {
        var player = Account.MyPageData;
        long balance = CostsElixir ? player.elixir : player.action_point_now;
        // necessary_elixir is the price of one run in either currency. At 12 a run, 5 runs cost
        // 60; a balance of 50 then shows 0 left and 10 missing.
        var cost = questData.necessary_elixir * count;
        labelCount.Text = SystemString.Format("label_sweep_count", count, Max_Try_Count);
        labelRemainAP.Text =
            Text(CostsElixir ? "label_sweep_remain_elixir" : "label_sweep_remain_ap")
            + SystemString.Format("label_sweep_remain_ap_count", balance, Math.Max(0, balance - cost))
            + (cost > balance ? SystemString.Format("label_not_enough", cost - balance) : "");
    }

    private void EventSweep() => TransparentLoading.Process(true, coSaveDeckMove(picker.Count));

    private IEnumerator coSaveDeckMove(int selectSweepCount)
    {
        if (!QuestKit.CanAfford(questData.id, selectSweepCount))
            yield break;
        // The sweep request names the deck only by its type, so changes on an open deck screen
        // must be sent before it.
        if (Screens.Get<DeckArrangeScreen>() is { } deck)
            yield return deck.coDeckSendAPI();
        yield return Api.coQuestSweepResult(questData.id, questData.deck_type, selectSweepCount, onCheckQuest);
    }

    /// <summary>Leaves the quest's detail, if it is open, along with this popup.</summary>
    public void onBack()
    {
        Screens.Get<QuestAreaInfoScreen>()?.OnBack();
        ClosePopup();
    }

    /// <summary>
    /// Passes 0 and not the quest's id, so the opener cannot tell from the argument which quest was
    /// swept.
    /// </summary>
    private void onCheckQuest(int quest_id)
    {
        callback?.Invoke(0);
        ClosePopup();
    }
}
