using RowType = Orrisfall.Game.UIScr_QuestSweepResult.SweepResultType;

namespace Orrisfall.Game;

/// <summary>What each run of a sweep earned, and then the totals.</summary>
[Popup(PopupType.QuestSweepResult)]
public sealed class UIPopup_QuestSweepResult : DialogPopup
{
    private const float RowsInView = 7.2f;

    private Label labelTitle = null!;
    private UIRecycleScrollView scrollview = null!;
    private Action<int>? callback;
    private int current_quest_id;
    private QuestType eQuestType;

    public void Set(List<QuestSweepResult> list, int quest_id, int deck_type, Action<int>? callback)
    {
        var quest = Tables.questList.GetRow(quest_id);
        (current_quest_id, eQuestType, this.callback) = (quest_id, quest?.Kind ?? QuestType.main, callback);
        labelTitle.Text = quest?.name ?? "";

        List<QuestSweepResultData> resultList =
        [
            .. list.Select(run => new QuestSweepResultData(RowType.sweep, run, [])),
            new(RowType.result, TotalOf(list), PartyOf(deck_type)),
            .. Enumerable.Repeat(
                new QuestSweepResultData(RowType.empty, new(), []),
                UIScr_QuestSweepResult.TotalsSpan - 1
            ),
        ];
        scrollview.Init<UIScr_QuestSweepResult>(
            UIScr_QuestSweepResult.Path,
            resultList.Count,
            (row, index) => row.Set(resultList[index], EventClose)
        );
        Roster.RefreshPowers(sendAPI: true);
    }

    public override void OnExit() => scrollview.Destory();

    protected override Node Layout() =>
        Kit.Dialog(
            out labelTitle,
            out btnClose,
            Kit.List(out scrollview, UIScr_QuestSweepResult.Pitch).Height(UIScr_QuestSweepResult.Pitch * RowsInView)
        );

    /// <summary>
    /// The back key presses the close button too, so it also asks for the sweep list again and closes the count popup.
    /// Were it only to close this popup, the count popup beneath would still offer the plays just spent, and its sweep
    /// would be refused by the server.
    /// </summary>
    protected override void EventClose() => TransparentLoading.Process(true, onExitProcess());

    private static QuestSweepResult TotalOf(List<QuestSweepResult> runs) =>
        new()
        {
            gold = runs.Sum(run => run.gold),
            exp = runs.Sum(run => run.exp),
            unit_exp = runs.Sum(run => run.unit_exp),
            equipment_exp = runs.Sum(run => run.equipment_exp),
        };

    /// <summary>Taken before the roster is read again, so that the bars fill from where the units stood.</summary>
    private static List<UnitData?> PartyOf(int deckType) =>
        [.. (Account.GetDeck(deckType)?.UnitIds() ?? []).Select(id => id > 0 ? Roster.GetUnitData(id) : null)];

    private IEnumerator onExitProcess()
    {
        yield return Api.coQuestGetSweepList(eQuestType.ToString(), 0);
        callback?.Invoke(current_quest_id);
        ClosePopup();
    }
}
