/*
 * Draws one day of the welcome bonus, with its rewards and a button to claim it.
 * UIPopup_LoginBonusTop binds each row through Set with a mission, its status and a zero-based
 * day. A tap sends the claim, and the callback given to the request lets the popup draw the list
 * again with new statuses.
 */
namespace Orrisfall.Game;

/// <summary>One day of the welcome bonus.</summary>
[Template(Path)]
public sealed class UIScr_LoginBonus : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_LoginBonus";
    public const float Height = 150;

    /// <summary>
    /// Sized by the receipt popup's constant, so both show up to three rewards for a day.
    /// </summary>
    private readonly RewardIcon[] rewardIcons = new RewardIcon[UIPopup_LoginBonusReceipt.RewardsToADay];
    private Label labelDay = null!,
        labelReceive = null!;
    private Button btnReceive = null!;
    private SceneObject goLock = null!;
    private int missionId;
    private Action? cbClaimed;

    public void Set(int mission_id, int status, int index, Action? cb)
    {
        (missionId, cbClaimed) = (mission_id, cb);
        // The index counts from 0 and the label from 1, so index 0 reads as day 1.
        labelDay.Text = (index + 1).ToString();
        // An open day and a claimable one carry the same word; the lock alone tells them apart.
        labelReceive.Text = SystemString.Get(
            status == MissionStatus.Received ? "word_reception_complete" : "word_reception"
        );
        // Only a day that can be claimed now is open; the lock lies over the button of the others and takes their taps.
        goLock.SetActive(status != MissionStatus.Cleared);
        rewardIcons.ShowItems(Reward.OfMission(mission_id), opensDetail: true);
        foreach (var icon in rewardIcons)
            icon.SetClearItem(status == MissionStatus.Received);
    }

    protected override void OnCreate()
    {
        // The mission and callback are read at the moment of the tap, so one handler serves
        // whichever day the row was last bound to.
        btnReceive.SetEventOnClick(() =>
            TransparentLoading.Process(true, Api.coMissionGetIncentive(missionId.ToString(), cbClaimed))
        );
        GlobalUtils.SetUISound(Object);
    }

    protected override void OnReleaseUIResources() => Array.ForEach(rewardIcons, icon => icon.Release());

    protected override Node Layout() =>
        Kit.ListRow(
            Kit.Column(
                    Kit.Text("label_loginbonus_count", TextStyle.Caption),
                    Kit.Text(out labelDay, TextStyle.Accent).FontSize(40)
                )
                .Gap(-4)
                .Width(64),
            Kit.Row(Kit.Repeat(rewardIcons.Length, slot => Kit.Reward(out rewardIcons[slot], 88))).Gap(6).Left().Grow(),
            Kit.Stack(
                Kit.SmallButton(out btnReceive, out labelReceive, ButtonLook.Primary).Size(122, 56),
                Kit.Frame(Chrome.Rounded, Kit.Image(Icon.Lock, 32).Pin(Anchor.TopRight, 4, 4))
                    .Tint(Theme.Night.WithAlpha(0.35f))
                    .Fill()
                    .Blocking()
                    .Out(out goLock)
            )
        );
}
