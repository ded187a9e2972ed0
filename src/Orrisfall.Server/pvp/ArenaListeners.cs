/*
 * Hooks the arena into events raised elsewhere, working on the player's stored Standings or on a
 * Contender built without Contender.Enter. A player who has no standings yet starts no arena day
 * and shows no badge.
 */
namespace Orrisfall.Server;

/// <summary>The arena's share of the day's turn, profiles, badges and item grants. None of it wakes the residents.</summary>
internal static class ArenaListeners
{
    [On]
    private static void BeginDay(Player player, RequestStarted _)
    {
        // The keys are copied first, so that BeginDay may touch the standings during the loop. Ids
        // whose table row is gone are skipped, since the Colosseum constructor would refuse them.
        foreach (var id in player.FindDoc<Standings>()?.ByColosseum.Keys.ToArray() ?? [])
            if (id == Colosseum.NormalId || player.Tables.zizireru_limitedList.GetRow(id) is not null)
                new Contender(player, new(player.World, id)).BeginDay();
    }

    [On]
    private static void FillProfile(Player player, ProfileRead read)
    {
        if (InNormalColosseum(player) is { Rank: > 0 } own)
            read.Profile.basic_info.pvp_rank = new() { rank = own.Rank, best_rank = own.BestRank };
    }

    [On]
    private static void RaiseBadge(Player player, BadgesRead read) =>
        read.Badges.zizireruBadge =
            player.FindDoc<Standings>()?.ByColosseum.Values.Any(standing => standing.HasUnseenDefence) == true;

    [On]
    private static void CreditMatchPoints(Player player, ItemGained gained)
    {
        if (gained.Grant.item_effect_type != nameof(Item_EffectType.zizireru_point))
            return;
        // The granted item is only a carrier: it is spent at once and its count becomes match
        // points, without a cap at this step.
        player.Items.Spend(gained.Grant.item_id, gained.Grant.item_count);
        InNormalColosseum(player).Standing.Points += gained.Grant.item_count;
    }

    private static Contender InNormalColosseum(Player player) => new(player, new(player.World, Colosseum.NormalId));
}
