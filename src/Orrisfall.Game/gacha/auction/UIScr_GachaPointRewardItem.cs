namespace Orrisfall.Game;

/// <summary>What an auction's box pays for so many points.</summary>
[Template(Path)]
public sealed class UIScr_GachaPointRewardItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_GachaPointRewardItem";
    public const int Slots = 3;

    private readonly SceneObject[] itemInfoObject = new SceneObject[Slots];
    private readonly RewardIcon[] m_goIcon = new RewardIcon[Slots];
    private readonly Label[] m_labelItemName = new Label[Slots],
        m_labelCount = new Label[Slots];
    private Label m_labelPoint = null!;
    private SceneObject m_goBG = null!;

    public void Set(master_missionRow mission, int index)
    {
        m_goBG.SetActive(index % 2 == 0);
        var rewards = Reward.OfMission(mission.id);
        m_labelPoint.Text = $"{mission.threshold_number}Pt";
        foreach (var (slot, root) in itemInfoObject.Index())
        {
            root.SetActive(slot < rewards.Count);
            if (!root.IsActive)
                continue;
            var reward = rewards[slot];
            if (reward.Type == MissionContentsType.item && reward.Name is null)
            {
                // An item the tables do not know ends the row. The row is reused for other boxes, so what it
                // showed before goes from here on.
                ClearFrom(slot);
                return;
            }
            // Accessories and experience show too: a blank slot would hide a reward that the box does pay.
            reward.ShowOn(m_goIcon[slot], opensDetail: true);
            m_goIcon[slot].SetDisableItemCount();
            m_labelCount[slot].Text = SystemString.word_x + reward.Count;
            m_labelItemName[slot].Text = reward.Name ?? "";
        }
    }

    private void ClearFrom(int first)
    {
        for (var slot = first; slot < Slots; slot++)
        {
            m_goIcon[slot].Release();
            m_labelCount[slot].Text = "";
            m_labelItemName[slot].Text = "";
        }
    }

    protected override Node Layout() =>
        Kit.ListRow([
                Kit.Frame(Chrome.Rounded).Tint(Theme.Gold.WithAlpha(0.25f)).Fill(3).Out(out m_goBG),
                Kit.Text(out m_labelPoint, TextStyle.Heading).Width(120),
                Kit.Row(Kit.Repeat(Slots, Slot)).Gap(4).Top().Left().Grow(),
            ])
            .Padding(14, 4);

    protected override void OnReleaseUIResources() => Array.ForEach(m_goIcon, icon => icon.Release());

    private Node Slot(int slot) =>
        Kit.Column(
                Kit.Row(Kit.Reward(out m_goIcon[slot], 76)),
                Kit.Text(out m_labelCount[slot], TextStyle.Caption),
                Kit.Text(out m_labelItemName[slot], TextStyle.Note with { Size = 16 }).Height(44)
            )
            .Gap(0)
            .Width(122)
            .Out(out itemInfoObject[slot]);
}
