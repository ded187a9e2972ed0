/*
 * Shows one day of the streak as a label, a reward icon and at most one button, all derived from
 * the status of its mission. The popup calls Set on each slot when it opens and again on a slot
 * whose reward was claimed, then Release when it exits. The slot makes no request itself: a tap
 * runs the onReceive it was given.
 */
namespace Orrisfall.Game;

/// <summary>One day of the purchase streak, with its reward.</summary>
public sealed class PurchaseDaySlot : View
{
    private Label labelDay = null!;
    private RewardIcon rewardIcon = null!;
    private Button btnReceive = null!,
        btnUnqualified = null!;
    private SceneObject goLock = null!,
        goStamp = null!;

    /// <param name="mission">Null locks the day, and the claim does nothing.</param>
    public void Set(int index, PurchaseContinuityInfo.Mission? mission, Action onReceive)
    {
        // The index counts from 0, so index 0 reads as day 1. Without a mission the label keeps
        // the text it had.
        if (mission is not null)
            labelDay.Text = SystemString.Format("label_continue_day", index + 1);
        // One icon stands for the day: the first item reward with a positive id. With no mission
        // or no such reward, Find yields the default value, and ShowOn is still called with it.
        var rewards = mission is null ? [] : Reward.OfMission(mission.mission_id);
        rewards
            .Find(reward => reward is { Type: MissionContentsType.item, Id: > 0 })
            .ShowOn(rewardIcon, opensDetail: true);
        // A received day is covered as well as stamped, so the lock alone does not mean that the
        // mission is missing.
        goLock.SetActive(mission is null || mission.status == MissionStatus.Received);
        goStamp.SetActive(mission?.status == MissionStatus.Received);
        btnUnqualified.SetActive(mission?.status == MissionStatus.Open);
        // The pattern fails on null, so a day without a mission shows neither button; a plain
        // "status != Open" would show this one. A received day keeps the button, disabled by the
        // next line.
        btnReceive.SetActive(mission is { status: not MissionStatus.Open });
        btnReceive.SetEnable(mission?.status == MissionStatus.Cleared);
        // Assigned on each call, so a slot filled again drops the handler that held its earlier
        // mission.
        btnReceive.Clicked = mission is null ? null : onReceive;
    }

    public void Release() => rewardIcon.Release();

    protected override Node Layout() =>
        Kit.Column(
                Kit.Text(out labelDay, TextStyle.Small),
                Kit.Reward(out rewardIcon, 80)
                    .With(
                        // In a corner, clear of the stamp of a received day.
                        Kit.Cover(out goLock, Kit.Image(Icon.Lock, 32).Pin(Anchor.TopRight, 4, 4)),
                        Kit.Cover(out goStamp, Kit.Image(Icon.Check, 56))
                    ),
                Kit.Stack(
                        // Only says that the day is still to come.
                        Kit.SmallButton(out btnUnqualified, "label_continue_notyet", ButtonLook.Secondary)
                            .MinWidth(0)
                            .Padding(6, 0),
                        Kit.SmallButton(out btnReceive, "label_continue_claim", ButtonLook.Positive)
                            .MinWidth(0)
                            .Padding(6, 0)
                    )
                    .Height(48)
            )
            .Gap(2)
            .Padding(0, 4)
            .On(Surface.Light);
}
