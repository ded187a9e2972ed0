namespace Orrisfall.Game;

/// <summary>A dialog that lists what the player has just received.</summary>
public abstract class RewardListPopup : ConfirmPopup
{
    private const float MostRows = 6.5f;

    private UIRecycleScrollView scrollview = null!;
    private Widget listFrame = null!;

    public IReadOnlyList<Reward> Rewards { get; private set; } = [];

    public override void OnExit()
    {
        base.OnExit();
        scrollview.Destory();
        Rewards = [];
    }

    protected void ShowRewards(string rowPath, IEnumerable<Reward> rewards)
    {
        Rewards = [.. rewards];
        scrollview.Init<RewardRow>(
            rowPath,
            Rewards.Count,
            (row, index) =>
            {
                if (Fills(Rewards[index]))
                    row.Set(Rewards[index], index);
            }
        );
        scrollview.FitRows(listFrame, MostRows);
    }

    /// <summary>Whether a row that comes to show this reward is filled with it, or left as it was.</summary>
    protected virtual bool Fills(Reward reward) => true;

    protected override Node Layout() =>
        Kit.Dialog(
            "word_get_item",
            out btnClose,
            Kit.Row(Kit.Image(Icon.ChestOpen, 72).PopIn(), Kit.Text("msg_get_item")).Center(),
            Kit.List(out scrollview, RewardRow.Height).Height(RewardRow.Height).Out(out listFrame),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
        );
}
