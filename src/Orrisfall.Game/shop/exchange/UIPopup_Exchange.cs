/*
 * Runs the popup that trades stones for gold or action points. Set prepares the title and buttons
 * and asks the server for an offer; ShowOffer keeps that offer in m_Data and reveals the content,
 * and EventOk sends the purchase from it. Collecting from facilities and using a potion are the
 * other ways to gain. The caller's package callback waits in cbPackage, and both closing by a
 * button and finishing a collection run it through OfferPackage.
 */
namespace Orrisfall.Game;

/// <summary>Sells gold or action points for stones, beside the free ways to get them.</summary>
[Popup(PopupType.Exchange)]
public sealed partial class UIPopup_Exchange : DialogPopup, ICollectingPopup
{
    private ExchangeType m_eType;
    /// <summary>
    /// Null until the server has answered; EventOk does nothing while it is.
    /// </summary>
    private Player_GetPurchaseInfo.Data? m_Data;
    /// <summary>
    /// Action points held when Set ran. FinishCollect measures the gain from it: 30 then and 45 now
    /// gives 15.
    /// </summary>
    private int previousAP;
    private Action? cbPackage;
    private Routine? recovery;
    /// <summary>
    /// Null when no facility has anything to collect, which disables the collect button.
    /// </summary>
    private string? collectableFacilityIDs;
    private string collectableFacilityKey = "";

    private bool IsGold => m_eType == ExchangeType.Gold;
    private static PlayerData Player => Account.MyPageData;

    /// <param name="cbPackagePopup">Runs once if the player leaves without buying, or collects instead.</param>
    public IEnumerator Set(ExchangeType type, Action? cbPackagePopup)
    {
        (m_eType, cbPackage, m_Data, previousAP) = (type, cbPackagePopup, null, Player.action_point_now);
        // Stops the countdown of an earlier offer, so that two routines do not write to the same
        // label.
        recovery?.Stop();
        m_goRoot.SetActive(false);
        m_labelTitle.Text = Text(IsGold ? "word_buy_gold" : "word_buy_ap");
        ShowServerEvent();
        btnUseItemAP.SetActive(!IsGold);
        collectableFacilityKey = IsGold ? "game_coin" : "action_point";
        collectableFacilityIDs = FacilityDataProcess.Instance.GetCollectableFacility(collectableFacilityKey);
        btnCollectFacilityGold.SetActive(IsGold);
        btnCollectFacilityAP.SetActive(!IsGold);
        // Gold needs only something to collect, while action points must also be below their cap.
        if (IsGold)
            btnCollectFacilityGold.SetEnable(collectableFacilityIDs is not null);
        else
            btnCollectFacilityAP.SetEnable(collectableFacilityIDs is not null && previousAP < GD.ActionPointCap);

        // AP_Lack asks for the same offer as AP; in this popup the two differ only in the event
        // line.
        yield return Api.RequestAsync<Player_GetPurchaseInfo>(
            "player/getPurchaseInfo",
            [
                "type",
                m_eType switch
                {
                    ExchangeType.Gold => "gold",
                    ExchangeType.AP or ExchangeType.AP_Lack => "ap",
                    _ => "",
                },
            ],
            body => ShowOffer(body.data)
        );
    }

    /// <summary>
    /// Gold is announced with collectCount, even when that is 0. Action points are announced with
    /// their rise since Set, and not at all if they did not change.
    /// </summary>
    public void FinishCollect(int collectCount)
    {
        OfferPackage();
        var isAP = collectableFacilityKey == "action_point";
        var gained = isAP ? Player.action_point_now - previousAP : collectCount;
        if (!isAP || gained != 0)
            Collecting.Announce(isAP ? "word_ap" : "word_gamecoin", gained);
        ClosePopup();
    }

    protected override void Bind()
    {
        BindCancel(m_btnCancel);
        m_btnOk.Clicked = EventOk;
        btnUseItemAP.Clicked = EventUseItem;
        btnCollectFacilityGold.Clicked = btnCollectFacilityAP.Clicked = EventCollectFacility;
    }

    /// <summary>The back key only closes it: the package offer follows its buttons alone.</summary>
    protected override Button? BackButton => null;

    public override void OnAndroidEscape() => ClosePopup();

    protected override void EventClose()
    {
        OfferPackage();
        ClosePopup();
    }

    /// <summary>
    /// The field is emptied before the callback runs, so a second call, even one made from inside
    /// the callback, finds nothing to run.
    /// </summary>
    private void OfferPackage()
    {
        (var offer, cbPackage) = (cbPackage, null);
        offer?.Invoke();
    }

    private void ShowOffer(Player_GetPurchaseInfo.Data offer)
    {
        // The popup may have been closed while the request was under way; a late answer is then
        // dropped.
        if (!Popups.IsShow(PopupType.Exchange))
            return;
        m_Data = offer;
        m_goRoot.SetActive(true);
        m_goType[GoldGroup].SetActive(IsGold);
        m_goType[APGroup].SetActive(!IsGold);
        var price = SystemString.Format("msg_cash_consumption", $"[ff0000]{SB.NumberStr(offer.use_num)}[-]");
        if (IsGold)
        {
            m_labelDescGold.Text = price;
            m_labelDesc[GoldGroup].Text = SystemString.Format("msg_buy_gold", SB.NumberStr(offer.add_num));
            // The holding line is a preview worked out here: 1200 held and 500 offered reads 1200
            // and 1700.
            m_labelCash.Text = $"{Player.game_coin_1}";
            m_labelGold.Text = $"{Player.game_coin_1 + offer.add_num}";
            return;
        }
        m_labelDescAP.Text = price;
        m_labelDesc[APGroup].Text = "+" + SystemString.Format("msg_buy_ap", SB.NumberStr(offer.add_num));
        m_labelCash.Text = SB.NumberStr(Player.action_point_now);
        m_labelGold.Text = SB.NumberStr(Player.action_point_now + offer.add_num);
        recovery = StartRoutine(coRecoveryTime());
    }

    /// <summary>
    /// Asks for the remaining time anew each second instead of counting down itself, so a change in
    /// the points shows on the next pass. It ends, and hides the line, once no time remains.
    /// </summary>
    private IEnumerator coRecoveryTime()
    {
        while (GD.GetAPRecoveryTime() is > 0 and var seconds)
        {
            var full = TimeSpan.FromSeconds(seconds);
            var clock = SB.Clock(full);
            m_label_Recovery_Time.Text = SystemString.Format("label_recovery_all_ap_time", clock);
            m_label_Recovery_Time.SetActive(true);
            yield return Wait.Seconds(1);
        }
        m_label_Recovery_Time.SetActive(false);
    }

    private void ShowServerEvent()
    {
        var kind = m_eType switch
        {
            ExchangeType.Gold => "gold_exchange",
            ExchangeType.AP => "ap_exchange",
            _ => "ap_recover_time",
        };
        // The first event of the kind, whatever its period: the exchange itself never applies it.
        var listed = Tables.serverEventList.Rows.FirstOrDefault(row => row.type == kind && row.num > 1);
        m_label_ServerEvent.SetActive(listed is not null);
        if (listed is null)
            return;
        // The recovery event's number becomes a percentage of the player's recovery interval, so a
        // number equal to the interval gives 100. Exchange events show their number as it stands.
        var value =
            m_eType == ExchangeType.AP_Lack ? listed.num / Player.action_point_recovery_interval * 100 : listed.num;
        m_label_ServerEvent.Text = SystemString.Format(kind, SB.FormatStr("{0:0.##}", value));
    }

    private void EventOk()
    {
        if (m_Data is not { } offer)
            return;
        SoundManager.Instance.Play(IsGold ? "get_gold" : "get_item");
        if (IsGold)
            TransparentLoading.Process(true, Api.coPlayerAddGameCoin(offer.add_num));
        else if (Account.Cash_All < offer.use_num)
            OfferStore();
        else if (GD.CheckAvailableAddAP(offer.add_num))
            TransparentLoading.Process(true, Api.coPlayerAddActionPoint(offer.add_num));
        else
            return;
        // Reached after a purchase request or the store offer. If the action points cannot be
        // added, the method has already returned and the popup stays open.
        ClosePopup();
    }

    /// <summary>
    /// Confirming leads to the stone page of the store; cancelling has no action of its own.
    /// </summary>
    private static void OfferStore() =>
        Popups.ShowMsgBox(
            Text("word_not_enough_cash"),
            Text("msg_not_enough_cash"),
            Text("word_paid_pf_coin_buy"),
            Text("word_cancel"),
            ShopLinks.OpenStoneStore,
            null,
            useCloseBtn: true
        );

    /// <summary>
    /// Uses the facilities found when Set ran; the button is disabled when there were none.
    /// </summary>
    private void EventCollectFacility() => Collecting.Request(collectableFacilityIDs, collectableFacilityKey);

    /// <summary>
    /// Hands over to the potion popup, listing only items whose effect is action points, and closes
    /// this one.
    /// </summary>
    private void EventUseItem()
    {
        var potions = ItemDataProcess.Instance.getItemList(Item_EffectType.action_point);
        Popups.ShowPopup<UIPopup_UseAPPotion>(PopupType.UseAPPotion)?.Set(potions);
        ClosePopup();
    }
}
