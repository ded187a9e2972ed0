/*
 * Turns gains of paid stones into dark matter, and dark matter plus stones into flasks that pay
 * free stones. The ItemGained listener does the first half and amends the grant it was handed; the
 * openDarkMatterBonus request does the second. Both share one DarkMatterProgress document for each
 * period id, so a new period starts with a zero count and closed flasks. Outside a period the
 * endpoints refuse, while the listeners only leave the badge off and add nothing.
 */
namespace Orrisfall.Server;

/// <summary>One period's flasks, and the dark matter that purchases have brought in it.</summary>
internal sealed class DarkMatterProgress
{
    /// <summary>
    /// Counts what was gained, not what is held: spending on flasks does not lower it, so it can
    /// serve as the period's cap.
    /// </summary>
    public int Obtained { get; set; }
    public HashSet<int> OpenedFlasks { get; set; } = [];
}

internal static class DarkMatterEndpoints
{
    [On]
    private static void RaiseBadge(Player player, BadgesRead read) =>
        read.Badges.darkMatterBadge =
            player.Tables.DarkMatterPeriod(player.Now) != null
            && player.Items.Count(player.Tables.Dark_MatterItemIndex) > 0;

    [Endpoint("magicStoneFund/darkMatterTop")]
    private static MagicStoneFund_DarkMatterTop Top(Player player)
    {
        var period = OpenPeriod(player);
        var progress = player.Doc<DarkMatterProgress>(period.id);
        return new()
        {
            data = new()
            {
                enable_get_dark_matter_count = AlchemyRules.DarkMatterPerPeriod,
                got_dark_matter_count = progress.Obtained,
                started_at = ServerDate.Format(TableDate.Parse(period.open_date)),
                finished_at = ServerDate.Format(TableDate.Parse(period.close_date)),
                open_reward_list = new()
                {
                    pot_1 = progress.OpenedFlasks.Contains(1),
                    pot_2 = progress.OpenedFlasks.Contains(2),
                    pot_3 = progress.OpenedFlasks.Contains(3),
                },
            },
        };
    }

    [Endpoint("magicStoneFund/openDarkMatterBonus")]
    private static MagicStoneFund_OpenDarkMatterBonus OpenFlask(Player player, int select_id)
    {
        player.RequireOpen(ContentType.darkmatter);
        Refuse.Unless(select_id is >= 1 and <= AlchemyRules.Flasks, Errors.BadRequest);
        var opened = player.Doc<DarkMatterProgress>(OpenPeriod(player).id).OpenedFlasks;
        // Add returns false for a flask already in the set, which refuses a second opening before
        // anything is spent.
        Refuse.Unless(opened.Add(select_id), Errors.AlreadyDone);
        player.Items.Spend(player.Tables.Dark_MatterItemIndex, AlchemyRules.DarkMatterPerFlask);
        player.Wallet.SpendStones(AlchemyRules.StonesPerFlask);

        // A period brings more dark matter than there are flasks, so a full set is replaced.
        if (opened.Count == AlchemyRules.Flasks)
            opened.Clear();
        return new() { data = AlchemyPayout.Pay(player, DrawStones(player)) };
    }

    [On]
    private static void AddDarkMatterToPaidStones(Player player, ItemGained gained)
    {
        if (
            gained.Grant.item_effect_type != nameof(Item_EffectType.paid_pf_coin)
            || player.Tables.DarkMatterPeriod(player.Now) is not { } period
        )
            return;
        var progress = player.Doc<DarkMatterProgress>(period.id);
        // Whole division drops the remainder of each grant, and the rest of the period's allowance
        // caps the result. With a cap of 100 and 95 obtained, a grant worth 8 would bring 5.
        var count = Math.Min(
            gained.Grant.item_count / AlchemyRules.PaidStonesPerDarkMatter,
            AlchemyRules.DarkMatterPerPeriod - progress.Obtained
        );
        // Reached when the grant is too small for one dark matter or the cap is used up.
        if (count <= 0)
            return;
        progress.Obtained += count;
        var extra = player.Items.Add(player.Tables.Dark_MatterItemIndex, count);
        // Attached to the grant itself, so that whoever reports the stones can show the extra
        // beside them.
        gained.Grant.dark_matter = new()
        {
            item_category = extra.item_category,
            item_effect_type = extra.item_effect_type,
            item_id = extra.item_id,
            item_count = count,
        };
    }

    private static master_magic_stone_fund_darkmatter_scheduleRow OpenPeriod(Player player) =>
        player.Tables.DarkMatterPeriod(player.Now).OrRefuse(Errors.OutOfPeriod);

    private static int DrawStones(Player player) =>
        player
            .Random.PickWeighted([.. player.Tables.ServerTable<flask_rewardRow>().Rows], outcome => outcome.weight)
            .stones;
}
