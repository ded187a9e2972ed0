/*
 * Writes the VIP levels, each with its privileges and one pack for the special shop. The number of
 * thresholds decides how many levels there are, and Build takes them in order from 1. Privileges
 * build on the stone exchange rows, so those must be in the tables first; the packs are worked out
 * from the level alone.
 */
namespace Orrisfall.Content;

/// <summary>The VIP levels, each with the limits that the server gives it and a special set sold for stones.</summary>
internal sealed class VipTables : TableFormula
{
    private const int FirstPackId = 100;
    private const int CaptainsDraught = 23;
    private const int FragmentCasket = 63;

    private static readonly int[] Thresholds = [300, 1500, 4000, 8000, 14000, 22000, 32000, 50000];
    /// <summary>
    /// Only the levels listed get a sweep privilege row; the others have none.
    /// </summary>
    private static readonly Dictionary<int, int> SweepRuns = new() { [3] = 30, [6] = 50 };
    private static readonly Words SetName = new("VIP{0} Special Set", "VIP{0}特別セット", "VIP{0} 특별 세트");
    private static readonly Words SetText = new(
        "Kept under the counter for customers of VIP{0} and above.",
        "VIP{0}以上のお客さまだけの、とっておきです。",
        "VIP{0} 이상 손님만을 위해 아껴 둔 물건입니다."
    );

    /// <summary>
    /// The numbers go into the tables as privilege group ids. They count up from 1, so a new entry
    /// belongs at the end, or those after it would change their id.
    /// </summary>
    private enum Privilege
    {
        ActionPoints = 1,
        Gold,
        Refreshes,
        Sweeps,
    }

    public override void Build(TableSet tables)
    {
        for (var level = 1; level <= Thresholds.Length; level++)
        {
            tables.Add(
                new master_vipRow
                {
                    id = level,
                    total_pf_coin_1 = Thresholds[level - 1],
                    banner_img = $"Shop/banner_vip_{level}.png",
                }
            );
            AddPrivileges(tables, level);
            AddSpecialSet(tables, level);
        }
    }

    private static void AddPrivileges(TableSet tables, int level)
    {
        Add(Privilege.ActionPoints, Exchanges("ap"));
        Add(Privilege.Gold, Exchanges("gold"));
        Add(Privilege.Refreshes, ShopRules.RefreshesPerDay(level));
        if (SweepRuns.TryGetValue(level, out var runs))
            Add(Privilege.Sweeps, runs);

        // Takes the highest purchase limit of this exchange type and adds the level: a limit of 10
        // becomes 13 at level 3. Max throws on an empty sequence, so both types need at least one
        // row.
        int Exchanges(string type) =>
            tables.Rows<stone_exchangeRow>().Where(row => row.type == type).Max(row => row.up_to_purchase) + level;

        void Add(Privilege group, int times) =>
            tables.Add(
                new master_vip_privilegeRow
                {
                    vip_id = level,
                    vip_privilege_group_id = (int)group,
                    privilege_times = times,
                }
            );
    }

    /// <summary>
    /// Price and contents all grow in step with the level, so every set has the same value per
    /// stone. Level 3 costs 600 and holds 3 tickets, 3 caskets, 15 draughts and 60000 gold. The
    /// order number runs backwards, from 7 for level 1 to 0 for level 8.
    /// </summary>
    private static void AddSpecialSet(TableSet tables, int level)
    {
        var id = FirstPackId + level;
        tables.Add(
            new master_special_shop_item_packRow
            {
                id = id,
                name = SetName.With(level),
                descirption = SetText.With(level),
                special_shop_id = ShopRules.VipShop,
                buyable_vip_id = level,
                buyable_number = 1,
                selling_token_item_id = ItemIds.FreeStones,
                selling_token_count = 200 * level,
                order_num = Thresholds.Length - level,
                icon = $"Shop/vip_{level}.png",
            }
        );
        (int Item, int Count)[] contents =
        [
            (ItemIds.SummonTicket, level),
            (FragmentCasket, level),
            (CaptainsDraught, 5 * level),
            (ItemIds.Gold, 20000 * level),
        ];
        foreach (var (item, count) in contents)
            tables.Add(
                new master_special_shop_itemRow
                {
                    special_shop_item_pack_id = id,
                    item_id = item,
                    item_count = count,
                }
            );
    }
}
