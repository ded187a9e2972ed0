/*
 * Fills the popup from the tables: Set draws the mission's first reward and its description, and
 * OnExit releases the icon.
 */
namespace Orrisfall.Game;

/// <summary>Shows a mission's goal beside its first reward.</summary>
[Popup(PopupType.MissionDetail)]
public sealed class UIPopup_MissionDetail : ConfirmPopup
{
    private RewardIcon rewardIcon = null!;
    private Label labelContents = null!;

    public void Set(int mission_id)
    {
        var rewards = Reward.OfMission(mission_id);
        rewards.FirstOrDefault().ShowOnMission(rewardIcon);
        // The text is empty when the mission has no rewards, even if its row has a description,
        // and also when the row is missing.
        labelContents.Text = rewards.Count > 0 ? Tables.missionList.GetRow(mission_id)?.description ?? "" : "";
    }

    public override void OnExit() => rewardIcon.Release();

    protected override Node Layout() =>
        Kit.Dialog(
            "screen_mission",
            out btnClose,
            Kit.Well(
                Kit.Row(Kit.Reward(out rewardIcon), Kit.Text(out labelContents, TextStyle.Body).Left().Grow()).Gap(18)
            ),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
        );
}
