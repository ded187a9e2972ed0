namespace Orrisfall.Game;

/// <summary>The welcome bonus: a new player's first days, each claimed by hand.</summary>
[Popup(PopupType.LoginBonusTop)]
public sealed class UIPopup_LoginBonusTop : ConfirmPopup
{
    /// <summary>Three and a half days in view, so that the next one shows there is more.</summary>
    private const float ListHeight = 3.5f * UIScr_LoginBonus.Height;

    private UIRecycleScrollView scrollview = null!;
    private int scrollPosition;
    private int lastClaimableDay;
    private bool hasClaimed;

    /// <summary>The mission of each day.</summary>
    public static List<int> DayIds => MissionDataProcess.ParseIds(SystemString.Get("id_loginbonus"), ';');

    public void Set(Action? cb)
    {
        cbClose = cb;
        var ids = DayIds;
        var statuses = ids.ConvertAll(MissionDataProcess.Instance.StatusOf);
        lastClaimableDay = Math.Max(0, statuses.LastIndexOf(MissionStatus.Cleared)) + 1;
        // Each claimable day takes the scroll while it is still at the top, so a claimable first day never holds it.
        foreach (var (day, status) in statuses.Index())
            if (status == MissionStatus.Cleared && scrollPosition == 0)
                scrollPosition = day;

        scrollview.Init<UIScr_LoginBonus>(
            UIScr_LoginBonus.Path,
            ids.Count,
            (row, day) => row.Set(ids[day], statuses[day], day, AfterClaim)
        );
        Reflow.Now(Object);
        scrollview.MoveByItem(scrollPosition, UIScr_LoginBonus.Height);
    }

    public override void OnExit()
    {
        base.OnExit();
        scrollview.Destory();
        // A claim made through the popup is remembered by it for its later openings too.
        scrollPosition = 0;
    }

    /// <summary>The back key only closes the list: the opener hears nothing, and the lesson reports nothing.</summary>
    protected override Button? BackButton => null;

    public override void OnAndroidEscape() => ClosePopup();

    /// <summary>The opener hears of the close first; the lesson's report follows, then the popup goes.</summary>
    protected override void EventClose()
    {
        (var callback, cbClose) = (cbClose, null);
        callback?.Invoke();
        if (!hasClaimed && Tutorial.isCompulsory)
            GlobalUtils.SendSingular("Tutorial_31_Welcome_Close");
        ClosePopup();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "title_welcome_bonus",
            out btnClose,
            Kit.Part<BonusBanner>(out var banner).Set<BonusBanner>(_ => banner.Caption.Key = "label_loginbonus_desc"),
            Kit.List(out scrollview, UIScr_LoginBonus.Height).Height(ListHeight),
            Kit.Text("label_loginbonus_limit", TextStyle.Note),
            Kit.Buttons(Kit.SecondaryButton(out btnOK, "label_popup_close"))
        );

    private void AfterClaim()
    {
        if (Tutorial.isCompulsory)
            GlobalUtils.SendSingular("Tutorial_31_Welcome_Claim");
        hasClaimed = true;
        GlobalUtils.SendSingular($"Event_7dayz_{lastClaimableDay}");
        Set(cbClose);
    }
}
