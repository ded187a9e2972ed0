/*
 * Answers ranking/getList. The request's type selects a Kind, and the matching helper builds
 * entries from a colosseum's ladder or from the best unit of each owner, ordered best first.
 * Excerpts then numbers them and cuts out the two stretches that the client shows. The auction
 * ranking is made elsewhere and returned as it comes.
 */
namespace Orrisfall.Server;

/// <summary>Every ranking, as its top and as the stretch around the player.</summary>
internal static class RankingEndpoints
{
    private const int TopLength = 50;
    private const int Neighbours = 10;

    /// <summary>
    /// The client sends these as numbers counted from 0, so their order is part of the protocol:
    /// Arena is 0 and LimitedDeckPower is 6.
    /// </summary>
    private enum Kind
    {
        Arena,
        ArenaDeckPower,
        BestUnitPower,
        UnitPower,
        Auction,
        LimitedArena,
        LimitedDeckPower,
    }

    [Endpoint("ranking/getList")]
    private static Rank_GetList List(Player player, int type, int target_id)
    {
        if ((Kind)type == Kind.Auction)
            return new() { data = AuctionRanking.List(player, target_id) };

        var world = player.World;
        // The meaning of target_id depends on the kind: a unit id, a colosseum id or a deck type.
        var entries = (Kind)type switch
        {
            Kind.Arena => Ladder(new(world, Colosseum.NormalId)),
            Kind.ArenaDeckPower => ByPower(Ladder(new(world, Colosseum.NormalId))),
            Kind.BestUnitPower => ByPower(BestUnits(world, _ => true)),
            Kind.UnitPower => ByPower(BestUnits(world, unit => unit.unit_id == target_id)),
            Kind.LimitedArena => Ladder(new(world, target_id)),
            Kind.LimitedDeckPower => ByPower(
                Ladder(Colosseum.AllOpen(world).FirstOrDefault(open => open.DeckType == target_id).OrRefuse())
            ),
            _ => throw new Refusal(Errors.BadRequest),
        };
        return new() { data = Excerpts([.. entries], player.Id) };
    }

    /// <summary>Numbers the entries, which come best first. A player who is not among them has no neighbours.</summary>
    private static RankGetListData Excerpts(List<RankData> entries, int playerId)
    {
        foreach (var (index, entry) in entries.Index())
            entry.rank = index + 1;
        var own = entries.FindIndex(entry => entry.player_id == playerId);
        // At index 30 the stretch is indexes 20 to 40, which are ranks 21 to 41. At index 3 the
        // negative Skip drops nothing, leaving ranks 1 to 14.
        return new()
        {
            top = [.. entries.Take(TopLength)],
            self = own < 0 ? [] : [.. entries.Take(own + Neighbours + 1).Skip(own - Neighbours)],
        };
    }

    /// <summary>
    /// The sort is stable, so entries of equal power keep the order they came in.
    /// </summary>
    private static IEnumerable<RankData> ByPower(IEnumerable<RankData> entries) =>
        entries.OrderByDescending(entry => entry.total_power);

    private static IEnumerable<RankData> Ladder(Colosseum colosseum) =>
        colosseum.Ranked.Select(ranked =>
            Entry(
                ranked,
                ranked.Data.recommend_unit_id,
                ranked.Data.level,
                ranked.Decks.Build(colosseum.DeckType).total_power
            )
        );

    private static IEnumerable<RankData> BestUnits(World world, Func<PlayerUnit, bool> counts)
    {
        // An owner found in both lists must count once, or they would hold two ranks.
        foreach (var owner in world.Residents.Concat(world.Players).DistinctBy(owner => owner.Id))
        {
            // Nothing is filtered until MaxBy runs, so owners whose tutorial_status is not 0 are
            // skipped cheaply. An owner with no unit that counts gets no entry.
            var units = owner.Roster.Models().Where(unit => counts(unit.Data));
            if (owner.Data.tutorial_status == 0 && units.MaxBy(unit => unit.ComputePower()) is { } best)
                yield return Entry(owner, best.Data.unit_id, best.Data.level, best.ComputePower());
        }
    }

    private static RankData Entry(Player owner, int unitId, int level, int power) =>
        new()
        {
            player_id = owner.Id,
            name = owner.Data.name,
            recommend_unit_id = unitId,
            level = level,
            total_power = power,
        };
}
