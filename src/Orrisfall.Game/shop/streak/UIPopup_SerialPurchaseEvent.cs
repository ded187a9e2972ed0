namespace Orrisfall.Game;

/// <summary>The event that rewards buying stones on several days.</summary>
[Popup(PopupType.SerialPurchaseEvent)]
public sealed class UIPopup_SerialPurchaseEvent : DialogPopup
{
    private const int Columns = 6;

    private readonly PurchaseDaySlot[] slots = new PurchaseDaySlot[2 * Columns];
    private readonly Label[] currentCountLabels = new Label[2];
    private readonly Label[] rewardCountLabels = new Label[2];
    private Picture textureBG = null!;
    private Label labelDate = null!,
        labelEventText = null!;
    private Button btnMainClose = null!,
        btnDetail = null!,
        btnGotoShop = null!;
    private int gLinkArticleId;

    public void Set(PurchaseContinuityInfo response)
    {
        var data = response.data;
        textureBG.Load("Banner/cash_event/ui_banner_cash_event_02.png");
        var days = data.mission_ids.Length;
        foreach (var (index, slot) in slots.Index())
        {
            // A single line is centred in the place of two; a second line starts under the first, keeping the places
            // of the days it lacks.
            slot.Object.Parent!.SetActive(index < days || days > Columns);
            slot.SetActive(index < days);
            SetMissionToIndex(
                index,
                index < days ? Array.Find(data.mission_list, each => each.mission_id == data.mission_ids[index]) : null
            );
        }
        ShowEvent(Tables.continuity_stoneList.GetRow(data.continuity_stone_id));
        var bought = SystemString.Format("label_serial_purchase_event_count_1", data.purchase_quantity);
        var bonus = SystemString.Format(
            "label_serial_purchase_event_count_2",
            data.need_days - data.purchase_days,
            data.bonus_quantity
        );
        GlobalUtils.SetLabelTextsAsSeperated(bought, '|', currentCountLabels);
        GlobalUtils.SetLabelTextsAsSeperated(bonus, '|', rewardCountLabels);
    }

    public override void OnExit() => Array.ForEach(slots, slot => slot.Release());

    protected override Node Layout() =>
        Kit.Dialog(
            "label_continue_purchase",
            out btnClose,
            ShopKit.Banner(
                out textureBG,
                140,
                Kit.Text(out labelEventText, TextStyle.Overlay).Wrap(),
                Kit.Text(out labelDate, TextStyle.Small)
            ),
            Kit.Row(
                Kit.Text("label_continue_text", TextStyle.Note).Left().Grow(),
                Kit.SmallButton(out btnDetail, "label_btn_detail")
            ),
            Kit.CenteredGrid(Columns, Kit.Repeat(slots.Length, i => Kit.Part(out slots[i]))).Gap(4).MinLines(2),
            Kit.Well(Tally(currentCountLabels, Icon.StonePaid), Tally(rewardCountLabels, Icon.Stone)),
            Kit.Buttons(
                Kit.SecondaryButton(out btnMainClose, "label_popup_close"),
                Kit.PrimaryButton(out btnGotoShop, "label_goto_shop")
            )
        );

    protected override void Bind()
    {
        btnMainClose.Clicked = EventClose;
        btnDetail.Clicked = () => Phone.Community.OpenArticle(gLinkArticleId);
        btnGotoShop.Clicked = () =>
        {
            ShopLinks.OpenStoneStore();
            ClosePopup();
        };
    }

    private static Node Tally(Label[] labels, Icon currency) =>
        Kit.KeyValue(out labels[0], Kit.Amount(currency, out labels[1]));

    private void ShowEvent(master_continuity_stoneRow? row)
    {
        gLinkArticleId = row?.post ?? 0;
        labelEventText.Text = row is null
            ? ""
            : SystemString.Format("label_serial_purchase_event_text", row.success_count);
        labelDate.Text = row is null
            ? ""
            : SystemString.Format("label_serial_purchase_event_date", DateOf(row.start_at), DateOf(row.end_at));
    }

    /// <summary>A text in neither form of a server date is the earliest date.</summary>
    private static DateTime DateOf(string text)
    {
        GlobalUtils.TryParseDateTime(text, out var date);
        return date;
    }

    /// <summary>Fills one day; a day the server did not describe is locked. An index past the days is ignored.</summary>
    public void SetMissionToIndex(int index, PurchaseContinuityInfo.Mission? mission)
    {
        if (index >= 0 && index < slots.Length)
            slots[index].Set(index, mission, () => OnClickReceiveButton(index, mission));
    }

    /// <summary>Claims a day whose reward is ready; any other day does nothing.</summary>
    public void OnClickReceiveButton(int index, PurchaseContinuityInfo.Mission? mission)
    {
        if (mission?.status != MissionStatus.Cleared)
            return;
        StartRoutine(
            Api.RequestAsync<Mission_GetIncentive>(
                "mission/getIncentive",
                ["mission_ids", mission.mission_id],
                reply =>
                    TransparentLoading.Process(
                        true,
                        ProcessMissionGetIncentive(
                            reply,
                            () =>
                            {
                                mission.status = MissionStatus.Received;
                                SetMissionToIndex(index, mission);
                            }
                        )
                    )
            )
        );
    }

    /// <summary>Brings the home and the header up to date with a claim, and then runs the callback.</summary>
    public IEnumerator ProcessMissionGetIncentive(Mission_GetIncentive reply, Action? callback)
    {
        var level = Account.MyPageData.level;
        yield return Api.coHomeIndex(true);
        // The reward is items, which the other screens count from the item store.
        yield return Api.coPlayerGetItemList();
        UIStaticHeader.Instance?.Refresh();
        APIRequest.ShowLevelUpSince(level);
        callback?.Invoke();
    }
}
