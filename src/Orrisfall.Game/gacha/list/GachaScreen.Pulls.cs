/*
 * Prices the two pull buttons, runs the countdown to the next free pull and sends the summons.
 * SetPrices lays everything for the selected gacha and starts the timer if a free pull is still
 * cooling down; the timer then calls SetSinglePrice until the pull is free. A tap reads the
 * m_bIsFree left by that method: a free pull goes straight to the server, a paid one through the
 * price's Confirm with cbGachaSummon as its callback.
 */
namespace Orrisfall.Game;

public sealed partial class GachaScreen
{
    private const float FreeTimerInterval = 0.5f;

    /// <summary>
    /// Written by SetSinglePrice alone; it decides the path of EventGacha and ends the timer's
    /// loop.
    /// </summary>
    private bool m_bIsFree;
    private Routine? coFreeRaminTime;

    private bool CanSummon => !TutorialDataProcess.IsPending || IsTutorialSummon;

    /// <summary>The cost of so many pulls. A step-up costs its whole step, whatever the count.</summary>
    public static float getConGachaAmoutDiscount(GachaData gacha, int count) =>
        GD.getGachaMenu(gacha) == GachaMenu.stepup
            ? GachaRules.Discounted(gacha.use_amount, gacha.step_up_continuous_count, gacha.continuous_discount_rate)
        : count > 1 ? GachaRules.Discounted(gacha.use_amount, count, gacha.continuous_discount_rate)
        : gacha.use_amount;

    private static GachaPrice PriceOf(GachaData gacha, int count) =>
        new(gacha.use_item_id, getConGachaAmoutDiscount(gacha, count), count > 1 && gacha.continuous_discount_rate > 0);

    private void SetPrices(GachaData gacha)
    {
        // Both currency icons follow this price, since the single and the multi price carry the
        // same use_item_id.
        var multi = PriceOf(gacha, GachaRules.MultiPull);
        goGachaSingle.SetActive(gacha.is_continuous_only != 1);
        label_GachaConsecution.Text = SystemString.Format(
            "label_consecution_summon",
            menuState == GachaMenu.stepup ? gacha.step_up_continuous_count : GachaRules.MultiPull
        );
        toggleGachaSingle.SetToggleState(multi.CurrencyIndex);
        toggleGachaCon.SetToggleState(multi.CurrencyIndex);
        labelGachaConValue.Text = multi.Text;
        btnGachaConsecution.SetEnable(multi.IsAffordable);

        goTooltip_Con.SetActive(!string.IsNullOrEmpty(gacha.balloon_text_10));
        labelBtnGachaConDesc.Text = gacha.balloon_text_10;

        // The old timer holds the gacha it was started with and would go on writing that one's
        // price over the new selection.
        coFreeRaminTime?.Stop();
        goTooltip_Free.SetActive(gacha.free_num > 0 && !IsTutorialSummon);
        if (gacha.free_num > 0)
        {
            Log.Info($"Current:{GlobalGameDataProcess.Instance.ServerTime}");
            Log.Info($"Gacha Free Time:{gacha.free_cool_time}");
        }
        // This must come before the test below, which reads the m_bIsFree it sets.
        SetSinglePrice(gacha);
        if (gacha.free_num > 0 && !m_bIsFree)
            coFreeRaminTime = StartRoutine(coFreeRemainTime(gacha));
        // Only a refresh sets the badge; the end of the timer leaves it.
        toggleGachaBadgeSingle.SetToggleState(GachaDataProcess.IsFreeCheck(gacha) ? 1 : 0);
    }

    /// <summary>
    /// Writes the balloon's text afresh, which also drops the clock line that the timer has
    /// appended.
    /// </summary>
    private void SetSinglePrice(GachaData gacha)
    {
        var single = PriceOf(gacha, 1);
        m_bIsFree = gacha.free_num > 0 && GachaDataProcess.IsFreeCheck(gacha);
        labelGachaSingleValue.Text = m_bIsFree ? SystemString.Get("word_free") : single.Text;
        btnGacha.SetEnable(m_bIsFree || single.IsAffordable);
        labelBtnGachaDesc.Text = SystemString.Format(
            "label_free_gacha_tooltip",
            gacha.free_num,
            gacha.daily_free_count
        );
    }

    /// <summary>
    /// Each pass adds the clock to the balloon, waits half a second and lets SetSinglePrice rewrite
    /// the text; without that rewrite the clock lines would pile up. The same call turns the button
    /// free once IsFreeCheck agrees, and the loop ends.
    /// </summary>
    private IEnumerator coFreeRemainTime(GachaData gacha)
    {
        var freeAt = GlobalUtils.ParseDateTime(gacha.free_cool_time);
        while (!m_bIsFree)
        {
            var left = freeAt - GlobalGameDataProcess.Instance.ServerTime;
            var clock = SB.Clock(left);
            labelBtnGachaDesc.Text += "\n" + SystemString.Format("label_gacha_remain_time", clock);
            yield return Wait.Seconds(FreeTimerInterval);
            SetSinglePrice(gacha);
        }
    }

    private void EventGacha()
    {
        if (!CanSummon)
            return;
        if (IsTutorialSummon)
            GlobalUtils.SendSingular("Tutorial_20_Summon_Start");
        if (selectGachaData is not { } gacha)
            return;
        if (m_bIsFree)
            TransparentLoading.Process(true, Api.coGachaExecute(gacha.id, 1));
        else
            PriceOf(gacha, 1).Confirm(1, cbGachaSummon);
    }

    private void EventGachaConsecution()
    {
        if (CanSummon && selectGachaData is { } gacha)
            PriceOf(gacha, GachaRules.MultiPull).Confirm(GachaRules.MultiPull, cbGachaSummon);
    }

    private void cbGachaSummon(int count)
    {
        // SetFeaturedClassup reads this when the pane is next built, to stay on the class-up half;
        // SetMenu clears it afterwards.
        isExcuteGacha = menuState == GachaMenu.classup;
        TransparentLoading.Process(true, Api.coGachaExecute(selectGachaData!.id, count));
    }
}
