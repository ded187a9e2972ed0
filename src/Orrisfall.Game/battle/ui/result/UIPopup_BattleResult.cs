/*
 * Runs the plainer quest result from opening to leaving. Set stores the outcome, resets every
 * section and starts either the victory routine or the refund text. A victory first shows the
 * summary with the units; EventNext then releases the units and lists the drops. OK and retry,
 * like the back key on the last step, all leave through QuestExit. Buttons are wired once in
 * OnCreate, so Set only has to restore what an earlier step switched.
 */
namespace Orrisfall.Game;

/// <summary>A plainer quest result, which shows a victory all at once and then lists the drops.</summary>
[Popup(PopupType.BattleResult)]
public sealed partial class UIPopup_BattleResult : QuestResultPopup
{
    private const float PowerRefreshDelay = 1.5f;

    /// <summary>The callback is kept for whoever opens the popup; leaving goes by the battle's own way.</summary>
    private Action? m_cb;

    public void Set(Action? cb, bool isVictory, QuestResultData data)
    {
        m_cb = cb;
        // Everything below reads Outcome, so it is assigned first. Its constructor also picks the
        // best damage dealer from the battle's actors, so they must still be there at this point.
        Outcome = new(isVictory, data);
        goVictory.SetActive(isVictory);
        goDefeat.SetActive(!isVictory);
        goWinContents.SetActive(false);
        goItem.SetActive(false);
        goExpWindow.SetActive(false);
        goItemNextButton.SetActive(false);
        btnWin_Next.Object.SetActive(true);
        itemScrollView.panel.Depth = winMaskEffectPanel.Depth = Panel.Depth + 1;
        goResultTxt.SetActive(isVictory);
        if (isVictory)
            StartRoutine(coVictory());
        else
            (_, labelLose_Desc.Text, labelLose_ApReturn.Text) = Outcome.Refund();

        // Checked after a defeat as well as a victory. One fragment among the drops is enough to
        // request the player's fragment list.
        if (Outcome.Drops.Exists(IsFragment))
            TransparentLoading.Process(false, Api.coPlayerGetItemList(Item_Category.soul_fragment));
    }

    public override void OnExit()
    {
        // Routines stop before the icons are released, so coVictory cannot go on working on a
        // popup that is being taken down.
        StopAllRoutines();
        ReleaseUnits();
        itemScrollView.Destory();
    }

    /// <summary>Closing would strand the player in the finished battle, so the back key leads on instead.</summary>
    public override void OnAndroidEscape()
    {
        // After a defeat this button sits inside the hidden goVictory.
        if (btnWin_Next.IsActiveAndEnabled)
            EventNext();
        else
            EventOk();
    }

    protected override void OnCreate()
    {
        btnWin_Next.SetEventOnClick(EventNext);
        btnWin_Analysis.SetEventOnClick(UIPopup_BattleAnalysis.Open);
        btnItemOK.SetEventOnClick(EventOk);
        btnLose_Exit.SetEventOnClick(EventOk);
        btnItemRetry.SetEventOnClick(EventRetry);
        btnLose_Retry.SetEventOnClick(EventRetry);
        GlobalUtils.SetUISound(Object);
        SetTexts();
    }

    /// <summary>
    /// An id without a row gives null, which equals no effect type, so such a drop counts as no
    /// fragment.
    /// </summary>
    private static bool IsFragment(DropItem drop) =>
        Tables.itemList.GetRow(drop.item_id)?.effect_type == nameof(Item_EffectType.unit_fragment);

    private IEnumerator coVictory()
    {
        goWinContents.SetActive(true);
        SetWinData();
        // The figures are on screen during this wait. The star sounds need no delay of their own,
        // but they come only after the power refresh has finished.
        yield return Wait.Seconds(PowerRefreshDelay);
        yield return Roster.coRefreshAllUnitPower(0, true);
        yield return coPlaySEStar(0);
    }

    private void SetWinData()
    {
        var data = Outcome.Data;
        (labelGetPlayerExp.Text, labelGetGameCoin.Text) = ($"{data.exp}", $"{data.gold}");
        (labelGetUnitExp.Text, labelGetEquipExp.Text) = ($"{data.unit_exp}", $"{data.equipment_exp}");
        SetPlayerExpUp();
        LightStars(Outcome.Stars);

        ReleaseUnits();
        unitSlots.SetActive(true);
        foreach (var (slot, icon) in charIcons.Index())
        {
            // An empty slot, or a unit missing from the roster, keeps the blank icon that
            // ReleaseUnits left.
            if (Account.GetCurrentDeckUnit(slot) is not { } owned || Roster.GetUnitData(owned.id) is not { } unit)
                continue;
            icon.Set(unit.Data, data.unit_exp, unit.Base.id == Outcome.MvpUnitId);
            icon.setMvpPanel(Panel);
            icon.setEquip(unit.EquipmentList, data.equipment_exp);
        }
    }

    /// <summary>At the top level nothing is counted: the experience stays as it was until the server's record comes.</summary>
    private void SetPlayerExpUp()
    {
        var player = Account.MyPageData;
        var reached = PlayerExpGain.Of(player, Outcome.Data.exp);
        // Level and remaining text are written before the top-level check, so the early return
        // still leaves both labels filled.
        labelNextPlayerExp.Text = reached.RemainingText;
        labelPlayerLv.Text = $"{player.level}";
        if (reached.Remaining == null)
            return;
        var gain = PlayerExpGain.Apply(Outcome.Data.exp);
        labelPlayerLv.Text = $"{gain.Level}";
        if (gain.IsLevelUp)
            Popups
                .ShowPopup<UIPopup_PlayerLvup>(PopupType.PlayerLvup)
                ?.Set(gain.PreviousLevel, gain.Level, Outcome.Data.playerData.action_point_max);
    }

    /// <summary>
    /// Also hides the row, so SetWinData has to switch it on again after calling this.
    /// </summary>
    private void ReleaseUnits()
    {
        foreach (var icon in charIcons)
        {
            icon.Release();
            icon.Set(null, 0, false);
        }
        unitSlots.SetActive(false);
    }

    private void EventNext()
    {
        goExpWindow.SetActive(true);
        goItem.SetActive(true);
        goItemNextButton.SetActive(true);
        btnWin_Next.Object.SetActive(false);
        // Hiding the unit row makes room for the drops; the gains above it stay.
        ReleaseUnits();
        SetRewardData();
        if (Tutorial.NEXT_TutorialPhase == TutorialDataProcess.Phase.fragment_scenario)
            StartRoutine(UIPopup_Textbox.LoadFromFileAsync("tutorial_start_12", null, null));
    }

    private void SetRewardData()
    {
        // The old list is cleared even when there are no drops, as Init is then skipped and only
        // the notice shows.
        itemScrollView.Destory();
        if (Outcome.Drops.Count > 0)
        {
            itemScrollView.Init<RewardIcon>(UIResPath.RewardIcon, Outcome.Drops.Count, EventListUpdate);
            itemScrollView.InitPosition();
        }
        noItemLabel.Object.SetActive(Outcome.Drops.Count == 0);
    }

    private void EventListUpdate(RewardIcon icon, int index)
    {
        var drop = Outcome.Drops[index];
        // Drops keeps only entries with an item or an equipment id, so without an item there is
        // equipment to show. An entry with both shows the item.
        if (drop.item_id != 0)
            icon.SetItem(drop.item_id, drop.count, GlobalUtils.cbTabItemDetail);
        else
            icon.SetEquipment(drop.equipment_id, drop.count, GlobalUtils.cbTabEquipmentDetail);
    }

    /// <summary>
    /// A clear count of 1 leads back to the quest's list; with a higher count the exit can return
    /// to the detail.
    /// </summary>
    private void EventOk() => Leave(new QuestExit(Outcome, Outcome.IsLatestQuestClear));

    /// <summary>
    /// Starts no battle itself: for a quest cleared before, it asks the exit to go back to the
    /// detail.
    /// </summary>
    private void EventRetry() => Leave(new QuestExit(Outcome, isExit: false));
}
