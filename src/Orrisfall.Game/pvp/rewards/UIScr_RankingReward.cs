/*
 * Draws one RewardItem as a list row: the rank or range, up to two rewards, and marks for the
 * player's own range and for earned rewards. Layout builds the nodes, calling Slot once for each
 * reward to fill the arrays. Set then writes the row's whole state, both on and off, because a
 * recycled row may have shown another item before.
 */
namespace Orrisfall.Game;

/// <summary>A range of ranks with up to two of its rewards.</summary>
[Template(Path)]
public sealed class UIScr_RankingReward : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_RankingReward";
    /// <summary>
    /// Set pairs each slot with an entry of its two-item rewards array, so a higher number here
    /// would index past that array's end.
    /// </summary>
    private const int Slots = 2;
    private const float EarnedAlpha = 0.5f;

    /// <summary>The words of an earned reward, over those of the player's own range.</summary>
    private static readonly Color Earned = new(0.5f, 0.5f, 0.5f);

    /// <summary>The words of the player's own range. On parchment they darken until they read, as white does.</summary>
    private static readonly Color OwnRange = new(1, 0.92156863f, 0.015686275f);

    private readonly SceneObject[] goReward = new SceneObject[Slots];
    private readonly RewardIcon[] icons = new RewardIcon[Slots];
    private readonly Label[] labelName = new Label[Slots],
        labelCount = new Label[Slots];
    private SceneObject goBG = null!,
        goPlayerIcon = null!,
        goComplete = null!;
    private Label labelRank = null!;

    public void Set(UIPopup_PvPRankReward.RewardItem item)
    {
        goBG.SetActive(item.bgType);
        goPlayerIcon.SetActive(item.myRank);
        goComplete.SetActive(item.isComplete);
        var tone =
            item.isComplete ? Earned
            : item.myRank ? OwnRange
            : Color.White;
        foreach (var label in labelName.Concat(labelCount).Append(labelRank))
            label.Color = tone;
        // A range with upper 11 and lower 50 reads from 11 to 50, the better rank first. Later
        // rows of the same range stay blank, so its rows read as one group.
        labelRank.Text =
            !item.isFirst ? ""
            : item.lower == item.upper ? RankText(item.lower)
            : $"{RankText(item.upper)}~{RankText(item.lower)}";

        ItemAmount[] rewards = [new(item.item_id1, item.amount1), new(item.item_id2, item.amount2)];
        foreach (var (slot, root) in goReward.Index())
        {
            var reward = rewards[slot];
            root.SetActive(reward.ItemId >= 1);
            // A hidden slot keeps its old icon and words unseen until a later item fills it.
            if (!root.IsActive)
                continue;
            // When SetItem gives back nothing, the name is left blank, but the count below is
            // still written.
            labelName[slot].Text = icons[slot].SetItem(reward.ItemId, reward.Count)?.name ?? "";
            labelCount[slot].Text = $"×{reward.Count}";
            // The count stands in labelCount, so the icon's own is turned off, after SetItem has
            // been handed the number.
            icons[slot].SetDisableItemCount();
            // Set back to 1 as well, or a row that once showed an earned reward would stay faded.
            icons[slot].Object.Require<Widget>().Alpha = item.isComplete ? EarnedAlpha : 1;
        }
    }

    protected override Node Layout() =>
        Kit.ListRow([
                Kit.Frame(Chrome.Rounded).Tint(Theme.Gold.WithAlpha(0.12f)).Fill(3).Out(out goBG),
                Kit.Frame(Chrome.CardSelected).Fill().Out(out goPlayerIcon),
                Kit.Text(out labelRank, TextStyle.Label with { Size = 20 }).Wrap().Width(104),
                .. Kit.Repeat(Slots, Slot),
                Kit.Image(Chrome.Tick, 48).Pin(Anchor.Right, -20).Out(out goComplete),
            ])
            .Padding(14, 4)
            .Gap(6)
            .Left();

    private static string RankText(int rank) => SystemString.Format("text_rank", rank);

    private Node Slot(int slot) =>
        Kit.Row(
                Kit.Reward(out icons[slot], 60),
                Kit.Column(Kit.Text(out labelName[slot], TextStyle.Caption), Kit.Text(out labelCount[slot]))
                    .Gap(0)
                    .Middle()
                    .Left()
                    .Grow()
            )
            .Gap(6)
            .Width(184)
            .Out(out goReward[slot]);
}
