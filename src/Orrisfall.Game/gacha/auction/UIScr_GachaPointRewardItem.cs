namespace Orrisfall.Game;

/// <summary>What an auction pays for so many points, or for a range of ranks.</summary>
[Template(Path)]
public sealed class UIScr_GachaPointRewardItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_GachaPointRewardItem";
    public const int Slots = 3;

    private readonly SceneObject[] itemInfoObject = new SceneObject[Slots];
    private readonly RewardIcon[] icons = new RewardIcon[Slots];
    private readonly Label[] m_labelItemName = new Label[Slots];
    private Label m_labelPoint = null!;

    public void Set(string goal, Reward[] rewards)
    {
        m_labelPoint.Text = goal;
        foreach (var (slot, root) in itemInfoObject.Index())
            root.SetActive(slot < rewards.Length);
        foreach (var (slot, reward) in rewards.Index())
        {
            reward.ShowOn(icons[slot], opensDetail: true);
            m_labelItemName[slot].Text = reward.Name ?? "";
        }
    }

    protected override Node Layout() =>
        Kit.ListRow(
            Kit.Text(out m_labelPoint, TextStyle.Heading).Width(120),
            Kit.Row(Kit.Repeat(Slots, Slot)).Gap(4).Top().Left().Grow()
        );

    protected override void OnReleaseUIResources() => Array.ForEach(icons, icon => icon.Release());

    private Node Slot(int slot) =>
        Kit.Column(
                Kit.Row(Kit.Reward(out icons[slot], 76)),
                Kit.Text(out m_labelItemName[slot], TextStyle.Note with { Size = 16 }).Height(44)
            )
            .Gap(2)
            .Width(122)
            .Out(out itemInfoObject[slot]);
}
