namespace Orrisfall.Game;

/// <summary>Lists what a summon gave, and offers the next step of a step-up.</summary>
[Popup(PopupType.GachaResult)]
public sealed partial class UIPopup_GachaResult : DialogPopup
{
    /// <summary>A unit of this class level or above is a good moment to ask for a review.</summary>
    private const int ReviewClassLevel = 3;

    private master_gachaRow? gachaRow;
    private Action? callback;
    private Action<int>? callbackClose;
    private bool bGetChar;
    private List<GachaResultItem> gachaResultItemList = [],
        gachaAddResultItemList = [];
    private int reviewFlag;

    /// <summary>Only a price in a known currency other than stones hides them.</summary>
    private bool IsPricedInStones =>
        gachaRow is null
        || Tables.itemList.GetRow(gachaRow.use_item_id)?.effect_type
            is null
                or nameof(Item_EffectType.paid_pf_coin)
                or nameof(Item_EffectType.platform_coin);

    /// <param name="cb">Runs on closing, if a unit was got.</param>
    /// <param name="cbClose">Runs on closing, with the review flag.</param>
    /// <param name="currentGachaID">The gacha summoned; for a step-up its next step, or 0.</param>
    public void Set(GachaResult result, Action? cb, Action<int>? cbClose, bool isStepUp, int currentGachaID)
    {
        (callback, callbackClose, gachaRow) = (cb, cbClose, Tables.gachaList.GetRow(currentGachaID));
        bGetChar = result.unit.Count > 0;
        reviewFlag = result.unit.Exists(IsWorthAReview) ? 1 : 0;

        var contents = GachaResultItem
            .AllOf(result)
            .OrderBy(content => content.unit is null)
            .ToLookup(content => content.IsBonus);
        (gachaResultItemList, gachaAddResultItemList) = ([.. contents[false]], [.. contents[true]]);
        m_labelChangeDesc.SetActive(false);
        // Bonus contents always have their row: judged by the gacha's table row, a gacha that the tables lack would
        // show none of what it gave.
        var hasBonusRow = isStepUp || gachaAddResultItemList.Count > 0;
        object_NormalGacha.SetActive(!hasBonusRow);
        object_StepupGacha.SetActive(hasBonusRow);
        object_StepupAddGacha.SetActive(hasBonusRow);
        if (hasBonusRow)
        {
            ShowList(scrollview_Stepup, gachaResultItemList.Count, EventListUpdate);
            ShowList(scrollView_AddReward, gachaAddResultItemList.Count, EventAddListUpdate);
        }
        else
            ShowList(scrollview_Normal, gachaResultItemList.Count, EventListUpdate);
        goStone.SetActive(!TutorialDataProcess.IsPending && IsPricedInStones);
        labelCashCount.Text = SB.Str(Account.Cash_All);
        ShowButtons(isStepUp ? gachaRow : null);

        if (bGetChar)
            Roster.RefreshPowers(sendAPI: true);
        if (TutorialDataProcess.IsPending)
            GlobalUtils.SendSingular("Tutorial_22_Summon_Touch");
    }

    public override void OnExit()
    {
        foreach (var list in (UIRecycleScrollView[])[scrollview_Normal, scrollview_Stepup, scrollView_AddReward])
            list.Destory();
    }

    /// <summary>
    /// The back key answers it as its OK buttons do: the summon screen beneath has nothing left to tap, and only the
    /// close step leads on to the gacha screen.
    /// </summary>
    public override void OnAndroidEscape() => EventClose();

    protected override void Bind()
    {
        button_NormalOK.Clicked = button_StepupOK.Clicked = EventClose;
        button_StepupNext.Clicked = EventNextSummon;
        btnShop.Clicked = ShopLinks.OpenStoneStore;
    }

    protected override void EventClose()
    {
        if (bGetChar)
            callback?.Invoke();
        callbackClose?.Invoke(reviewFlag);
        ClosePopup();
    }

    private static bool IsWorthAReview(GachaUnit unit) =>
        Tables.unitList.GetRow(unit.unit_id) is { } row
        && Tables.class_upList.GetRow(row.class_id)?.class_level >= ReviewClassLevel;

    private void ShowList(UIRecycleScrollView list, int count, Action<RewardIcon, int> fill)
    {
        list.Init(UIResPath.RewardIcon, count, fill);
        list.InitPosition();
        list.panel.Depth = Panel.Depth + 1;
    }

    /// <summary>The main list leaves empty a content marked as anything but plain.</summary>
    private void EventListUpdate(RewardIcon icon, int index)
    {
        var content = gachaResultItemList[index];
        if (content.IsPlain)
            Show(content, icon);
        else
        {
            icon.Release();
            icon.InitLabel();
        }
    }

    private void EventAddListUpdate(RewardIcon icon, int index) => Show(gachaAddResultItemList[index], icon);

    private void Show(GachaResultItem content, RewardIcon icon)
    {
        content.ShowOn(icon);
        if (content.IsConverted)
            m_labelChangeDesc.SetActive(true);
    }

    private static GachaPrice PriceOf(master_gachaRow step) =>
        new(
            step.use_item_id,
            GachaRules.Discounted(step.use_amount, step.step_up_continuous_count, step.continuous_discount_rate)
        );

    private void ShowButtons(master_gachaRow? nextStep)
    {
        button_NormalOK.SetActive(nextStep is null);
        button_StepupOK.SetActive(nextStep is not null);
        button_StepupNext.SetActive(nextStep is not null);
        if (nextStep is null)
            return;
        label_NextSummon.Text = nextStep.sales_point_text + Text("screen_gacha");
        // The server judges whether the stones suffice, after the confirmation.
        label_NextSummonCost.Text = $"{PriceOf(nextStep).Amount}";
    }

    private void EventNextSummon()
    {
        if (gachaRow is { } step)
            PriceOf(step)
                .Confirm(
                    step.step_up_continuous_count,
                    count => TransparentLoading.Process(true, Api.coGachaExecute(step.id, count))
                );
    }
}
