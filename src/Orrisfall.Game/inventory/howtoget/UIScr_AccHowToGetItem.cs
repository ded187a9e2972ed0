namespace Orrisfall.Game;

/// <summary>One place where something can be had: a shop, a summon, or a quest, which it can also sweep.</summary>
[Template(Path)]
public sealed partial class UIScr_AccHowToGetItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_AccHowToGetItem";
    public const float Height = 124;

    private master_questRow? m_cQuestData;
    private Action<int, master_questRow?>? callback;
    private Action? cbCharUnitListScrRefresh;
    private bool m_bIsRunInvasion = true;

    public HowToGetData Data { get; private set; } = null!;

    /// <param name="cb">Given the source's <see cref="HowToGetData.Type"/>, and its quest if it is one.</param>
    /// <param name="cbListRefresh">Runs after a sweep.</param>
    public void Set(HowToGetData data, Action<int, master_questRow?>? cb, Action? cbListRefresh = null)
    {
        (Data, callback, cbCharUnitListScrRefresh) = (data, cb, cbListRefresh);
        (m_cQuestData, m_bIsRunInvasion) = (null, true);
        if (data.type == HowToGetData.Type.shop)
            ShowPlace(Icon.Shop, "screen_shop", Tables.shopList.GetRow(data.id)?.name);
        else if (data.type == HowToGetData.Type.gacha)
            ShowPlace(Icon.Summon, "screen_gacha", Tables.gachaList.GetRow(data.id)?.title);
        else if ((m_cQuestData = Tables.questList.GetRow(data.id)) is { } quest)
            ShowQuest(quest);
        else
            // A quest the tables lack still blanks the row: a reused row would show the quest of its last source.
            ShowPlace(Icon.Quest, "word_invasion", "");
    }

    /// <summary>Makes the button enter the quest even if it could be swept. Call it after <see cref="Set"/>.</summary>
    public void setQuestInvasionState()
    {
        m_bIsRunInvasion = false;
        labelAction.Text = SystemString.Get("word_invasion");
    }

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnAction.Clicked = EventInvasion;
        btnRecharge.Clicked = EventRefreshCount;
    }

    private void ShowPlace(Icon icon, string titleKey, string? name)
    {
        sprKind.SpriteName = icon;
        labelTitle.Text = labelAction.Text = SystemString.Get(titleKey);
        (labelStageNumber.Text, labelStageName.Text) = ("", name ?? "");
        labelRemainCount.Text = "";
        goQuestFacts.SetActive(false);
        goLock.SetActive(false);
        ShowRechargeButton(false);
    }

    private void EventInvasion()
    {
        if (m_cQuestData is { } quest && m_bIsRunInvasion && SweepsOnTap(quest))
            StartRoutine(coSweepRequest());
        else
            callback?.Invoke((int)Data.type, m_cQuestData);
    }

    /// <summary>Runs on the row, and ends with it.</summary>
    private IEnumerator coSweepRequest()
    {
        if (Tables.questList.GetRow(Data.id) is not { } quest)
            yield break;
        yield return Api.coQuestGetSweepList(quest.type, quest.id, _ => onSweepResult());
    }

    private void onSweepResult()
    {
        Screens.Get<CharInfoScreen>()?.GetItemData();
        cbCharUnitListScrRefresh?.Invoke();
        RefreshQuestProgress();
    }

    /// <summary>Offers another play at the record's price; the server says whether one can still be had today.</summary>
    private void EventRefreshCount()
    {
        if (Quests.GetQuestProgress(Data.id) is { } record)
            ExtraPlays.Ask(record, OnPlayBought);
    }

    private void OnPlayBought()
    {
        ShowRechargeButton(Quests.GetQuestProgress(Data.id)?.canRecovery == true);
        if (m_cQuestData is { } quest)
            ShowPlaysLeft(quest);
    }
}
