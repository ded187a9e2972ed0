namespace Orrisfall.Content;

/// <summary>What each band of ranks pays a day. A limited colosseum pays half, with a prize of its own for the champion.</summary>
internal sealed class ArenaRewardTables : TableFormula
{
    private const int StoneItem = 1;
    private const int ArenaCoinItem = 4;
    private const int TicketItem = 13;
    private const int FragmentBoxItem = 61;

    private static readonly (int Worst, int Stones, int Coins, int Prizes)[] Bands =
    [
        (1, 200, 600, 3),
        (2, 160, 520, 0),
        (3, 130, 460, 0),
        (10, 100, 400, 0),
        (30, 70, 300, 0),
        (60, 50, 220, 0),
        (100, 30, 160, 0),
        (9999, 10, 100, 0),
    ];

    public override void Build(TableSet tables)
    {
        var best = 1;
        foreach (var (index, band) in Bands.Index())
        {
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
            best = band.Worst + 1;

            foreach (
                var (item, amount) in Paid(
                    (StoneItem, band.Stones),
                    (ArenaCoinItem, band.Coins),
                    (TicketItem, band.Prizes)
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

            foreach (var colosseum in tables.Rows<master_zizireru_limitedRow>())
            foreach (
                var (item, amount) in Paid(
                    (StoneItem, band.Stones / 2),
                    (colosseum.reward_item_id, band.Coins / 2),
                    (FragmentBoxItem, band.Prizes)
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
    }

    private static IEnumerable<(int Item, int Amount)> Paid(params (int Item, int Amount)[] rewards) =>
        rewards.Where(reward => reward.Amount > 0);
}
