/*
 * Lets the player trade stones for a random, usually tiered, number of free stones a limited
 * number of times in each period. The rows of the alchemy table are the attempts in order, and the
 * stored Attempts count says how many are used up. The top page, the badge and the attempt itself
 * all derive the next tier from that count through TiersLeft.
 */
namespace Orrisfall.Server;

/// <summary>The attempts made in one period.</summary>
internal sealed class SuperAlchemyProgress
{
    public int Attempts { get; set; }
}

internal static class SuperAlchemyEndpoints
{
    /// <summary>
    /// The period must be tested first, because TiersLeft refuses outside one and would make
    /// reading the badges fail.
    /// </summary>
    [On]
    private static void RaiseBadge(Player player, BadgesRead read) =>
        read.Badges.alchemyBadge =
            player.Tables.SuperAlchemyPeriod(player.Now) != null
            && TiersLeft(player) is [var next, ..]
            && Shortage(player, next) == 0;

    [Endpoint("magicStoneFund/alchemyTop")]
    private static MagicStoneFund_AlchemyTop Top(Player player)
    {
        var (period, left) = (OpenPeriod(player), TiersLeft(player));
        // With no attempt left, the last one stays on show.
        var tier = left.FirstOrDefault() ?? player.Tables.magic_stone_fund_alchemyList.Rows.Last();
        var shortage = left.Count > 0 ? Shortage(player, tier) : 0;
        return new()
        {
            data = new()
            {
                is_shortage = shortage > 0,
                shortage_coin_count = shortage,
                rest_make_count = left.Count,
                require_coin_count = tier.required_platform_coin,
                lower_count = tier.lower_reward,
                upper_lower_count = tier.upper_reward,
                started_at = ServerDate.Format(TableDate.Parse(period.open_date)),
                finished_at = ServerDate.Format(TableDate.Parse(period.close_date)),
            },
        };
    }

    [Endpoint("magicStoneFund/alchemyMake")]
    private static MagicStoneFund_AlchemyMake Attempt(Player player)
    {
        player.RequireOpen(ContentType.alchemy);
        // Chosen before the count goes up, since the count decides the tier: raising it first
        // would skip one.
        var tier = TiersLeft(player).FirstOrDefault().OrRefuse(Errors.LimitReached);
        player.Wallet.SpendStones(tier.required_platform_coin);
        Progress(player).Attempts++;
        // The upper bound of Next is exclusive, hence the 1: rewards from 10 to 12 call Next(10,
        // 13) and can give 10, 11 or 12.
        return new() { data = AlchemyPayout.Pay(player, player.Random.Next(tier.lower_reward, tier.upper_reward + 1)) };
    }

    private static master_magic_stone_fund_alchemy_scheduleRow OpenPeriod(Player player) =>
        player.Tables.SuperAlchemyPeriod(player.Now).OrRefuse(Errors.OutOfPeriod);

    private static SuperAlchemyProgress Progress(Player player) =>
        player.Doc<SuperAlchemyProgress>(OpenPeriod(player).id);

    /// <summary>
    /// After two attempts the first two rows are skipped and the third is next; once the rows are
    /// used up the list is empty.
    /// </summary>
    private static List<master_magic_stone_fund_alchemyRow> TiersLeft(Player player) =>
        [.. player.Tables.magic_stone_fund_alchemyList.Rows.Skip(Progress(player).Attempts)];

    /// <summary>
    /// A balance of 300 against a cost of 500 is short by 200; a balance of 700 gives 0, not a
    /// negative number.
    /// </summary>
    private static int Shortage(Player player, master_magic_stone_fund_alchemyRow tier) =>
        (int)Math.Max(0, tier.required_platform_coin - player.Wallet.Balance(Item_EffectType.platform_coin));
}
