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

        var justClaimed = MissionDataProcess.ParseIds(clearMissionID);
        foreach (var (position, day) in Days)
            yield return slots[position]
                .Set(position + 1, Reward.OfMission(day.id), IsReceived(day), justClaimed.Contains(day.id));

        var daysReceived = Days.Values.Where(IsReceived).Select(day => day.threshold_number).DefaultIfEmpty().Max();
        if (clearMissionID != "" && daysReceived > 0)
            GlobalUtils.SendSingular($"Event_28dayz_{daysReceived}");
    }
}
