/*
 * Shows one entry of a sweep's result in a row that the scroll list reuses. Set first gives back
 * what the previous entry left, then shows a run, the totals or, for an empty entry, nothing.
 * Drops and party icons are held only while shown, and OnReleaseUIResources returns them. Merge
 * keeps no state and serves ShowRun.
 */
namespace Orrisfall.Game;

/// <summary>One run of a sweep, or the totals, which reach down over the empty rows after them.</summary>
[Template(Path)]
public sealed partial class UIScr_QuestSweepResult : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_QuestSweepResult";
    /// <summary>
    /// Also the row height the result popup gives its list, and the unit in which the height of the
    /// totals is reckoned.
    /// </summary>
    public const float Pitch = 120;

    /// <summary>How many rows the totals cover.</summary>
    public const int TotalsSpan = 4;

    /// <summary>
    /// A party longer than this loses its tail, since ShowTotals stops at the last place.
    /// </summary>
    private const int Max_Char_Count = 5;
    private const float CharScale = 0.86f;

    private readonly PooledRows<CharIcon_BattleResult> goCharIcon = new(UIResPath.CharIcon_BattleResult);

    public enum SweepResultType
    {
        empty,
        sweep,
        result,
    }

    /// <summary>Sums a run's drops by kind: items first and then accessories, each by id.</summary>
    public static List<Reward> Merge(List<DropItem> drops)
    {
        // Drops of item 7 twice, item 3 once and item 7 once more become item 3 with 1 and item 7
        // with 3. Each pass skips ids of 0 or less, so a drop without an item id adds nothing to
        // the items.
        return [.. Summed(drop => drop.item_id, Reward.Item), .. Summed(drop => drop.equipment_id, Reward.Accessory)];

        IEnumerable<Reward> Summed(Func<DropItem, int> idOf, Func<int, int, Reward> reward) =>
            drops
                .GroupBy(idOf)
                .Where(same => same.Key > 0)
                .OrderBy(same => same.Key)
                .Select(same => reward(same.Key, same.Sum(drop => drop.count)));
    }

    public void Set(QuestSweepResultData data, Action cbOk)
    {
        // Must come before anything is shown, or a reused row would keep the icons of its last
        // entry.
        OnReleaseUIResources();
        btnOK.Clicked = cbOk;
        goSweep.SetActive(data.ResultType == SweepResultType.sweep);
        goResult.SetActive(data.ResultType == SweepResultType.result);
        if (goSweep.IsActive)
            ShowRun(data.Data);
        else if (goResult.IsActive)
            ShowTotals(data.Data, data.Party);
    }

    protected override void OnCreate()
    {
        btnOK.SoundOK();
        labelPlayerExpTitle.Text = SystemString.Get("label_get_player") + " EXP";
        labelGoldTitle.Text = SystemString.Get("msg_get_count") + " GOLD";
    }

    /// <summary>
    /// Icons go back at full size, because ShowTotals shrinks them. The loop has to run before
    /// Clear, which empties the collection it walks.
    /// </summary>
    protected override void OnReleaseUIResources()
    {
        drops.Release();
        foreach (var icon in goCharIcon)
        {
            icon.Release();
            icon.Object.LocalScale = Vector3.One;
        }
        goCharIcon.Clear();
    }

    private static string Gain(int amount) => "+" + SB.NumberStr(amount);

    private void ShowRun(QuestSweepResult run)
    {
        var rewards = Merge(run.drop);
        labelSweepNum.Text = SystemString.Format("label_sweep_try_count", run.sweep_num);
        labelPlayerExp.Text = Gain(run.exp);
        labelGold.Text = Gain(run.gold);
        labelRewardCount.Text = SystemString.Format("label_sweep_result_reward_count", rewards.Count);
        drops.Set(rewards, withCounts: true);
    }

    /// <summary>Each unit of the party stands in the place of its own slot.</summary>
    private void ShowTotals(QuestSweepResult total, IReadOnlyList<UnitData?> party)
    {
        var player = Account.MyPageData;
        var nextLevel = Tables.player_expList.GetRow(player.level + 1);
        labelPlayerLv.Text = $"Lv {player.level}";
        labelTotalPlayerExp.Text = Gain(total.exp);
        // The subtraction binds tighter than the fallback: a threshold of 1500 and 1200 held give
        // 300, while a player with no next level in the table gets 0.
        labelTotalPlayerExpNext.Text = SB.NumberStr(nextLevel?.threshold_exp - player.exp ?? 0);
        labelTotalGold.Text = Gain(total.gold);
        labelTotalUnitExp.Text = Gain(total.unit_exp);
        labelEquipmentExp.Text = Gain(total.equipment_exp);
        // Pairs by position, so a party of A, an empty slot and B fills the first and third places
        // and leaves a gap between.
        foreach (var (unit, place) in party.Zip(tsmCharIcon))
        {
            if (unit is null)
                continue;
            var icon = goCharIcon.Add(place);
            icon.Object.LocalScale = new(CharScale, CharScale, 1);
            // Every unit is given the whole sum, not a share of it.
            icon.Set(unit.Data, total.unit_exp, isMvp: false);
            icon.setEquip(unit.EquipmentList, total.equipment_exp);
        }
    }
}
