namespace Orrisfall.Game;

/// <summary>A line of small reward icons: what a quest may drop, or what a run did.</summary>
public class QuestDrops : View
{
    public const int Max_Item_Count = 5;

    private readonly SceneObject[] tsmRewardIcon = new SceneObject[Max_Item_Count];
    private readonly Label[] labelCounts = new Label[Max_Item_Count];
    private readonly PooledRows<RewardIcon> goRewardIconList = new(UIResPath.RewardIcon);

    /// <summary>Each item once, in the order of the waves, with the quest's gold after the first wave's.</summary>
    public static List<Reward> Of(master_questRow quest)
    {
        var gold = Reward.Item(Tables.GameCoinIndex, 1);
        var rewards = new List<Reward>();
        foreach (var wave in Tables.WavesOf(quest.id))
        {
            foreach (var drop in Tables.DropsOf(wave))
            {
                var reward = drop.item_id != 0 ? Reward.Item(drop.item_id, 1) : Reward.Accessory(drop.equipment_id);
                if (rewards.Count < Max_Item_Count && (drop.item_id == 0 || !rewards.Contains(reward)))
                    rewards.Add(reward);
            }
            if (quest.game_coin > 0 && !rewards.Contains(gold))
                rewards.Add(gold);
        }
        return rewards;
    }

    /// <summary>The first drop of the first wave that has any: an item once, or else an accessory.</summary>
    public static List<Reward> FirstOf(master_questRow quest)
    {
        foreach (var wave in Tables.WavesOf(quest.id))
        {
            if (Tables.DropsOf(wave).FirstOrDefault() is not { } drop)
                continue;
            if (drop.item_id != 0)
                return [Reward.Item(drop.item_id, 1)];
            return drop.equipment_id != 0 ? [Reward.Accessory(drop.equipment_id)] : [];
        }
        return [];
    }

    /// <summary>Shows as many as there are places.</summary>
    public void Set(IEnumerable<Reward> rewards, bool withCounts = false)
    {
        Release();
        foreach (var (reward, place, labelCount) in rewards.Zip(tsmRewardIcon, labelCounts))
            Show(reward, Take(place), labelCount, withCounts);
    }

    /// <summary>One icon in the first place with the quest's first drop, or left empty when the quest drops nothing.</summary>
    public void SetFirst(master_questRow quest)
    {
        Release();
        var icon = Take(tsmRewardIcon[0]);
        labelCounts[0].Text = "";
        if (FirstOf(quest) is [var reward])
            Show(reward, icon, labelCounts[0], withCounts: false);
    }

    private RewardIcon Take(SceneObject place)
    {
        place.Parent!.SetActive(true);
        var icon = goRewardIconList.Add(place);
        icon.InitLabel();
        icon.Release();
        return icon;
    }

    private void Show(Reward reward, RewardIcon icon, Label labelCount, bool withCounts)
    {
        reward.ShowOn(icon, opensDetail: true);
        icon.SetSize(IconScale);
        // The icon's own count would shrink with it.
        labelCount.Text = withCounts ? IconLook.CountText(reward.Count) : "";
        icon.SetDisableItemCount();
        icon.SetEquipCount(false, 0);
    }

    /// <summary>The icons' size against a full icon.</summary>
    protected virtual float IconScale => 0.65f;

    public void Release()
    {
        goRewardIconList.Clear();
        foreach (var place in tsmRewardIcon)
            place.Parent!.SetActive(false);
    }

    protected override Node Layout() =>
        Kit.Row(Kit.Repeat(Max_Item_Count, Place)).Gap(6).Left().Height(IconLook.Size * IconScale);

    private Node Place(int index) =>
        Kit.Stack(
                Kit.Slot(out tsmRewardIcon[index], IconLook.Size * IconScale).At(0, 0),
                Kit.Text(out labelCounts[index], TextStyle.Overlay with { Size = 18 })
                    .Right()
                    .Size(56, 24)
                    .Pin(Anchor.BottomRight, -2, 0)
            )
            .Size(IconLook.Size * IconScale);
}

/// <summary>What one sweep run brought, in icons small enough to stand beside the run's gains.</summary>
public sealed class RunDrops : QuestDrops
{
    protected override float IconScale => 0.54f;
}
