/*
 * Draws one quest of a unit with what remains of its daily count; a press hands the quest's id to
 * the callback while some remain, and otherwise goes to EventRefreshCount.
 */
namespace Orrisfall.Game;

/// <summary>One quest of a unit.</summary>
[Template(Path)]
public sealed class UIScr_UnitQuestDetail : QuestDetailRow
{
    public const string Path = "UI/Prefab/Scr_UnitQuestDetail";

    private Action<int>? callback;

    /// <summary>
    /// The colour opens in the first argument and closes in the second, so the text must keep their
    /// order: 0 of 3 gives "[FF0000]0" and "3[-]".
    /// </summary>
    protected override string RemainText =>
        SystemString.Format(
            "label_today_quest_remain_count",
            (RemainCount == 0 ? "[FF0000]" : "[FFFFFF]") + RemainCount,
            $"{Quests.GetMaxDailyLimitCount(Data.Base.id)}[-]"
        );

    public void Set(QuestBase data, Action<int> cb)
    {
        callback = cb;
        Show(data);
    }

    protected override void EventSelect()
    {
        if (RemainCount > 0)
            callback?.Invoke(Data.Base.id);
        else
            EventRefreshCount();
    }
}
