/*
 * Draws one mission row and sends its claim. Set stores the record, then derives the texts,
 * progress, rewards, end time and button state from it and the tables; OnUpdate afterwards only
 * refreshes the countdown. The button handlers are wired once in OnCreate and read Data when
 * pressed, so a row that is given another mission acts on the new one.
 */
namespace Orrisfall.Game;

/// <summary>One mission: its goal, progress, rewards and remaining time.</summary>
[Template(Path)]
public sealed class UIScr_Mission : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_Mission";
    public const float Height = 132;

    private RewardIcon rewardIcon = null!;
    private Label labelDesc = null!,
        labelReward = null!,
        labelTime = null!,
        labelProgress = null!,
        labelReceive = null!;
    private Slider sliderProgress = null!;
    private Button btnReceive = null!,
        btnChallenge = null!;
    private SceneObject goTime = null!;
    private Action<int>? cbClaim;
    /// <summary>
    /// Null when the mission has no table row or its finished_at does not parse; the clock is then
    /// hidden and the countdown stands still.
    /// </summary>
    private DateTime? finishTime;

    public PlayerMissionData Data { get; private set; } = new();

    /// <summary>
    /// Uses the server's time, so the device clock does not shift the countdown.
    /// </summary>
    private static DateTime Now => GlobalGameDataProcess.Instance.ServerTime;

    /// <summary>Hours, minutes and seconds, each negative once the time has passed.</summary>
    public static string RemainingText(TimeSpan left) => $"{(int)left.TotalHours}:{left.Minutes}:{left.Seconds}";

    /// <param name="cb">Given the record's id just before it is claimed.</param>
    public void Set(PlayerMissionData data, Action<int>? cb)
    {
        (Data, cbClaim) = (data, cb);
        var row = Tables.missionList.GetRow(data.mission_id);
        var isReceived = data.status == MissionStatus.Received;
        // The record's own text stands in when the tables lack the mission.
        labelDesc.Text = row?.description ?? data.description;
        ShowProgress(row);
        ShowRewards(Reward.OfMission(data.mission_id));

        finishTime = row is not null && TableDate.TryParse(row.finished_at, out var end) ? end : null;
        goTime.SetActive(finishTime is not null);
        ShowRemainingTime();

        // Open hides the button, Cleared shows it ready to press, and Received shows it disabled
        // with the other label.
        btnReceive.SetActive(data.status != MissionStatus.Open);
        btnReceive.SetEnable(!isReceived);
        labelReceive.Text = SystemString.Get(isReceived ? "word_receipt_complete" : "word_reception");
    }

    protected override void OnCreate()
    {
        btnReceive.SetEventOnClick(EventReceive);
        btnChallenge.SetEventOnClick(() =>
            Popups.ShowPopup<UIPopup_MissionDetail>(PopupType.MissionDetail)?.Set(Data.mission_id)
        );
        GlobalUtils.SetUISound(Object);
    }

    protected override void OnUpdate() => ShowRemainingTime();

    protected override void OnReleaseUIResources() => rewardIcon.Release();

    protected override Node Layout() =>
        Kit.ListRow(
            Kit.Reward(out rewardIcon, 96),
            Kit.Column(
                    Kit.Text(out labelDesc).Left(),
                    Kit.Text(out labelReward, TextStyle.Caption).Left(),
                    Kit.Gauge(out sliderProgress, out labelProgress, Theme.Green)
                )
                .Gap(5)
                .Middle()
                .Grow(),
            Kit.Column(
                    Kit.Row(Kit.Image(Icon.Clock, 24), Kit.Text(out labelTime, TextStyle.Caption).Left().Width(84))
                        .Gap(4)
                        .Out(out goTime),
                    Kit.SmallButton(out btnReceive, out labelReceive, ButtonLook.Positive),
                    Kit.SmallButton(out btnChallenge, "word_go").Hidden()
                )
                .Gap(6)
                .Middle()
                .Width(116)
        );

    /// <summary>
    /// Runs from Set and on every update. With 26 hours, 5 minutes and 9 seconds left it shows
    /// "26:5:9": days are folded into the hours and nothing is padded.
    /// </summary>
    private void ShowRemainingTime()
    {
        if (finishTime is { } finish)
            labelTime.Text = RemainingText(finish - Now);
    }

    private void ShowProgress(master_missionRow? row)
    {
        // Also false when row is null, because the property pattern fails on null; that is why row
        // can be used below without a check.
        var isCounted =
            row is
            {
                Group: not (
                    MissionGroup.ArenaRank
                    or MissionGroup.QuestPassed
                    or MissionGroup.QuestStars
                    or MissionGroup.FacilityLevel
                )
            };
        sliderProgress.SetActive(isCounted);
        if (!isCounted)
            return;
        labelProgress.Text = SystemString.Format("text_mission_progress", Data.progress, row!.threshold_number);
        // The cast keeps the fraction, so 3 of 10 gives 0.3 instead of 0. Max avoids a division by
        // zero when the threshold is 0.
        sliderProgress.Value = (float)Data.progress / Math.Max(1, row.threshold_number);
    }

    private void ShowRewards(List<Reward> rewards)
    {
        rewards.FirstOrDefault().ShowOnMission(rewardIcon, opensDetail: true);
        // Marks the icon only while the reward waits to be claimed, not after it is received.
        rewardIcon.SetClear(Data.status == MissionStatus.Cleared);
        // An accessory is worded no more than it is pictured.
        labelReward.Text = string.Concat(
            rewards
                .Where(reward => reward.Type != MissionContentsType.equipment && reward.Name is not null)
                .Select(reward => reward.Name + reward.CountText + "  ")
        );
    }

    private void EventReceive()
    {
        // Must come before the request: the screen finds the row's position by this id while the
        // mission is still in its list. The callback takes the record's id, the request takes
        // mission_id.
        cbClaim?.Invoke(Data.id);
        TransparentLoading.Process(true, Api.coMissionGetIncentive(Data.mission_id.ToString()));
    }
}
