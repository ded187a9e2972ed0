namespace Orrisfall.Game;

/// <summary>The calendar of the daily login bonus, which claims the days that it is handed as it opens.</summary>
[Popup(PopupType.LoginBonus28day)]
public sealed class UIPopup_LoginBonus28day : ConfirmPopup
{
    public const int MaxBonusDay = 28;
    private const int DaysToALine = 7;

    private readonly LoginBonus28DaySlot[] slots = new LoginBonus28DaySlot[MaxBonusDay];
    private SceneObject goFade = null!;

    private static Dictionary<int, master_missionRow> Days => Tables.mission_28days_Dictionary;

    /// <summary>The ids of the days that can be claimed, joined by commas.</summary>
    public static string CheckClearMission() =>
        string.Join(
            ",",
            Days.Values.Select(day => day.id)
                .Where(id => MissionDataProcess.Instance.StatusOf(id) == MissionStatus.Cleared)
        );

    public void Set(Action? cb, string? clearMissionID)
    {
        cbClose = cb;
        if (Days.Count == MaxBonusDay)
            StartRoutine(coSetSlots(clearMissionID ?? ""));
        else
            ClosePopup();
    }

    /// <summary>The back key only closes the calendar; its opener is not told.</summary>
    protected override Button? BackButton => null;

    public override void OnAndroidEscape() => ClosePopup();

    public override void OnExit()
    {
        base.OnExit();
        goFade.SetActive(true);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_login_bonus_28days",
            out btnClose,
            Kit.Part<BonusBanner>(out var banner)
                .Set<BonusBanner>(_ => banner.Caption.Key = "label_login_bonus_28days_desc"),
            Kit.Stack(
                Kit.Grid(DaysToALine, Kit.Repeat(MaxBonusDay, day => Kit.Part(out slots[day]))).Gap(4),
                Kit.Well(Kit.Image(Icon.Calendar, 120).Blink()).Fill().Blocking().Out(out goFade)
            ),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_okay"))
        );

    /// <summary>
    /// A day missing from the player's list counts as not received, and its mark is turned off: the popup is reused,
    /// so leaving the mark as it stands would show one from an earlier opening.
    /// </summary>
    private static bool IsReceived(master_missionRow day) =>
        MissionDataProcess.Instance.StatusOf(day.id) == MissionStatus.Received;

    private IEnumerator coSetSlots(string clearMissionID)
    {
        if (clearMissionID != "")
        {
            // The wait outlasts the request, because a failed claim may still succeed from its error box.
            var isClaimed = false;
            FadeLoading.Process(Api.coMissionGetIncentive(clearMissionID, () => isClaimed = true));
            yield return Wait.Until(() => isClaimed);
        }
        goFade.SetActive(false);
        if (Tutorial.isCompulsory)
            GlobalUtils.SendSingular("Tutorial_30_DailyReward");

        foreach (var (position, day) in Days)
            yield return slots[position].Set(Reward.OfMission(day.id), IsReceived(day));

        var daysReceived = Days.Values.Where(IsReceived).Select(day => day.threshold_number).DefaultIfEmpty().Max();
        if (clearMissionID != "" && daysReceived > 0)
            GlobalUtils.SendSingular($"Event_28dayz_{daysReceived}");
    }
}
