namespace Orrisfall.Game;

/// <summary>
/// Confirms the claim of a day of the welcome bonus. The back key answers it as its buttons do, since the claim is
/// made already: the welcome list must be drawn again, or it would offer the received day once more.
/// </summary>
[Popup(PopupType.LoginBonusReceipt)]
public sealed class UIPopup_LoginBonusReceipt : ConfirmPopup
{
    public const int RewardsToADay = 3;

    private readonly RewardIcon[] rewardIcons = new RewardIcon[RewardsToADay];

    public void Set(string mission_id, Action? cb)
    {
        cbClose = cb;
        rewardIcons.ShowItems(
            Reward.OfMission(MissionDataProcess.ParseIds(mission_id).FirstOrDefault()),
            opensDetail: false
        );
    }

    public override void OnExit()
    {
        base.OnExit();
        Array.ForEach(rewardIcons, icon => icon.Release());
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_get_loginbonus_title",
            out btnClose,
            Kit.Showcase(Kit.Row(Kit.Repeat(RewardsToADay, slot => Kit.Reward(out rewardIcons[slot], 124))).Gap(20)),
            Kit.Text("label_get_loginbonus_desc", TextStyle.Body),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
        );
}
