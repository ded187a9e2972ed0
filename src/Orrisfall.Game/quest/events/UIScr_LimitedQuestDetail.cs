namespace Orrisfall.Game;

/// <summary>One daily or event quest.</summary>
[Template(Path)]
public sealed class UIScr_LimitedQuestDetail : QuestDetailRow
{
    public const string Path = "UI/Prefab/Scr_LimitedQuestDetail";

    private Action<int, string>? callback;
    private Action<int>? callbackRefresh;

    protected override string RemainText =>
        HasDailyLimit ? SystemString.Format("label_today_remain_count", RemainCount) : "";

    /// <summary>A quest without a daily limit has no plays to buy.</summary>
    protected override bool OffersPlays => HasDailyLimit && base.OffersPlays;

    protected override string SelectCaption => "label_need_material_elixir";

    private bool HasDailyLimit => Record?.max_daily_limit_count > 0;

    /// <param name="cb">Given the quest's id and its group.</param>
    public void Set(QuestBase data, Action<int, string> cb, Action<int> cbRefresh)
    {
        (callback, callbackRefresh) = (cb, cbRefresh);
        Show(data);
    }

    protected override void EventSelect()
    {
        if (!QuestKit.CanAfford(Data.Base.id, 1))
            return;
        if (RemainCount > 0 || !HasDailyLimit)
            callback?.Invoke(Data.Base.id, Data.Base.limited_type);
        else
            ExtraPlays.Offer(Record, ShowPlaysBought);
    }

    /// <summary>The button shows only where plays can be bought, so it asks at once.</summary>
    protected override void EventRefreshCount()
    {
        if (Record is { } record)
            ExtraPlays.Ask(record, () => callbackRefresh?.Invoke(Data.Base.id));
    }
}
