/*
 * Looks up one reward by the mission's id and shows it twice, as a large icon and as a one-row
 * list. Layout fills the fields, so it must run before Set; OnExit releases the icon and the list.
 */
namespace Orrisfall.Game;

/// <summary>Shows the single reward that shares its id with a mission.</summary>
[Popup(PopupType.MissionReward)]
public sealed class UIPopup_MissionReward : ConfirmPopup
{
    private RewardIcon rewardIcon = null!;
    private Label labelDesc = null!;
    private UIRecycleScrollView scrollview = null!;

    public void Set(PlayerMissionData mission)
    {
        // The mission's id is itself the key of the reward row. Without such a row the popup
        // closes before any field is filled.
        if (Tables.mission_rewardList.GetRow(mission.mission_id) is not { } row)
        {
            ClosePopup();
            return;
        }
        var reward = Reward.Of(row);
        reward.ShowOn(rewardIcon);
        labelDesc.Text = mission.description;
        scrollview.Init<UIScr_MissionReward>(UIScr_MissionReward.Path, 1, (item, index) => item.Set(reward, index));
    }

    public override void OnExit()
    {
        rewardIcon.Release();
        scrollview.Destory();
    }

    /// <summary>
    /// The list is one row high plus 20, because Set gives it exactly one entry.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
            "word_get_item",
            out btnClose,
            Kit.Showcase(Kit.Reward(out rewardIcon, 128)),
            Kit.Text(out labelDesc, TextStyle.Body),
            Kit.List(out scrollview, RewardRow.Height).Height(RewardRow.Height + 20),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
        );
}

[Template(Path)]
public sealed class UIScr_MissionReward : RewardRow
{
    public const string Path = "UI/Prefab/Scr_MissionReward";

    /// <summary>Only units and items are named here; the icon and the count say what any other reward is.</summary>
    protected override string NameOf(Reward reward) =>
        reward.Type is MissionContentsType.unit or MissionContentsType.item ? base.NameOf(reward) : "";
}
