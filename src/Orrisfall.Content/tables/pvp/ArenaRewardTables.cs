/*
 * Turns one list of rank bands into the daily rewards of the regular arena and of each limited
 * colosseum. Build writes a group row per band for both, with the same id and ranks, and the two
 * Add methods attach the reward details to that id. Both pass their amounts through Paid, which
 * drops the empty ones. The limited rewards depend on the colosseum rows already being in the
 * tables.
 */
namespace Orrisfall.Content;

/// <summary>What each band of ranks pays a day. A limited colosseum pays half, with a prize of its own for the champion.</summary>
internal sealed class ArenaRewardTables : TableFormula
{
    /// <summary>
    /// Ordered from best to worst, each band starting where the one before ends, so the entry with
    /// 10 covers ranks 4 to 10. Only the champion's has prizes.
    /// </summary>
    private static readonly Band[] Bands =
    [
        new(1, 200, 600, 3),
        new(2, 160, 520, 0),
        new(3, 130, 460, 0),
        new(10, 100, 400, 0),
        new(30, 70, 300, 0),
        new(60, 50, 220, 0),
        new(100, 30, 160, 0),
        new(9999, 10, 100, 0),
    ];

    public override void Build(TableSet tables)
    {
        // The first rank of the current band. It goes 1, 2, 3, 4, 11, 31 and so on.
        var best = 1;
        foreach (var (index, band) in Bands.Index())
        {
            // Ids follow the position, so inserting a band renumbers the ones after it.
            var id = index + 1;
            tables.Add(
                new master_zizireru_ranking_reward_groupRow
                {
                    id = id,
                    upper_limit_rank = best,
                    lower_limit_rank = band.Worst,
                }
            );
            tables.Add(
                new master_zizireru_limited_ranking_reward_groupRow
                {
                    id = id,
                    upper_limit_rank = best,
                    lower_limit_rank = band.Worst,
                }
            );
            // Moves on only after both group rows have used the current value.
            best = band.Worst + 1;
            AddRewards(tables, id, band);
            AddLimitedRewards(tables, id, band);
        }
    }

    private static void AddRewards(TableSet tables, int id, Band band)
    {
        foreach (
            var (item, amount) in Paid(
                (ItemIds.FreeStones, band.Stones),
                (ItemIds.ArenaCoin, band.Coins),
                (ItemIds.SummonTicket, band.Prizes)
            )
        )
            tables.Add(
                new master_zizireru_ranking_reward_detailRow
                {
                    reward_group_id = id,
                    reward_item_id = item,
                    reward_item_amount = amount,
                }
            );
    }

    /// <summary>
    /// Stones and coins are halved as whole numbers, so 200 and 600 become 100 and 300, and an odd
    /// amount rounds down. Prizes are not halved.
    /// </summary>
    private static void AddLimitedRewards(TableSet tables, int id, Band band)
    {
        // Each colosseum gets its own details for every band, with coins replaced by its own
        // reward item. Without colosseums nothing is added.
        foreach (var colosseum in tables.Rows<master_zizireru_limitedRow>())
        foreach (
            var (item, amount) in Paid(
                (ItemIds.FreeStones, band.Stones / 2),
                (colosseum.reward_item_id, band.Coins / 2),
                (ItemIds.FragmentBox, band.Prizes)
            )
        )
            tables.Add(
                new master_zizireru_limited_ranking_reward_detailRow
                {
                    master_zizireru_limited_id = colosseum.id,
                    reward_group_id = id,
                    reward_item_id = item,
                    reward_item_amount = amount,
                }
            );
    }

    /// <summary>
    /// Keeps rewards of amount 0 out of the tables, so bands below the champion have no ticket or
    /// box row.
    /// </summary>
    private static IEnumerable<(int Item, int Amount)> Paid(params (int Item, int Amount)[] rewards) =>
        rewards.Where(reward => reward.Amount > 0);

    /// <summary>
    /// Worst is the last rank that still belongs to the band.
    /// </summary>
    private readonly record struct Band(int Worst, int Stones, int Coins, int Prizes);
}
