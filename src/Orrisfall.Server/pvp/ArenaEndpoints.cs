/*
 * Answers the arena's requests by building a Contender for the player and colosseum, letting it
 * act, and packing its state into the reply. Most methods go through Contender.Enter; reporting a
 * bout, replays and the history use Visit, which constructs the contender directly. A fight takes
 * three calls in order: Reserve or Rematch fixes the opponent, Start takes the point and opens the
 * bout, Finish settles it. Between calls the progress is held in the contender's Standing.
 */
namespace Orrisfall.Server;

/// <summary>The arena's requests. A limited colosseum is told by its id, so twin paths share a method.</summary>
internal static class ArenaEndpoints
{
    private const int ShowcasedRankers = 5;

    /// <summary>
    /// Enters each open colosseum in turn and reports one item for each, the normal one first
    /// because AllOpen puts its id at the head.
    /// </summary>
    [Endpoint("pvp/gateway", Reads = true)]
    private static PvPGateway Gateway(Player player) =>
        new()
        {
            data =
            [
                .. Colosseum
                    .AllOpen(player.World)
                    .Select(colosseum => Contender.Enter(player, colosseum.Id))
                    .Select(own => new PvPGateway.Item
                    {
                        limitedId = own.Colosseum.Id,
                        rank = own.Rank,
                        point_now = own.Standing.Points,
                        point_max = Contender.MaxPoints,
                    }),
            ],
        };

    /// <summary>
    /// The opponents are fetched once, so targetDeck and targetPlayers come from the same list and
    /// match index by index. A ladder with fewer than five players gives a shorter topRank.
    /// </summary>
    [Endpoint("pvp/top"), Endpoint("pvpLimited/top")]
    private static Pvp_Top Top(Player player, int limited_id)
    {
        var own = Contender.Enter(player, limited_id);
        var opponents = own.Opponents;
        return new()
        {
            data = new()
            {
                targetDeck = opponents.ConvertAll(opponent => opponent.BuildDeck()),
                targetPlayers = opponents.ConvertAll(opponent => opponent.AsTarget()),
                topRank =
                [
                    .. own.Colosseum.Ranked.Take(ShowcasedRankers).Select(ranker => own.Rival(ranker.Id).AsRanker()),
                ],
                myData = own.AsSelf(),
                limited_id = limited_id,
                nextRecoveryUsePfCoin = own.RecoveryPrice,
                maxPoint = Contender.MaxPoints,
                maxRecoveryCount = Contender.MaxRecoveries,
                nextUpdateListUsePfCoin = own.RefreshPrice,
                maxUpdateCount = Contender.MaxRefreshes,
            },
        };
    }

    /// <summary>
    /// Opponents, price and player record are read after RefreshOpponents, so the reply shows the
    /// state it leaves and the price of the next refresh.
    /// </summary>
    [Endpoint("pvp/updateTargetList"), Endpoint("pvpLimited/updateTargetList")]
    private static Pvp_UpdateTargetList Refresh(Player player, int limited_id)
    {
        var own = Contender.Enter(player, limited_id);
        own.RefreshOpponents();
        return new()
        {
            data = new()
            {
                targetDeck = own.Opponents.ConvertAll(opponent => opponent.BuildDeck()),
                targetPlayers = own.Opponents.ConvertAll(opponent => opponent.AsTarget()),
                playerData = player.Data,
                nextUsePfCoin = own.RefreshPrice,
                maxUpdateCount = Contender.MaxRefreshes,
            },
        };
    }

    /// <summary>
    /// The reply is built after the purchase, so RecoveryPrice is what the next one would cost.
    /// </summary>
    [Endpoint("pvp/addZizireruPoint"), Endpoint("pvpLimited/addZizireruPoint")]
    private static Pvp_AddZizireruPoint BuyPoints(Player player, int limited_id)
    {
        var own = Contender.Enter(player, limited_id);
        own.BuyPoints();
        return new()
        {
            data = new()
            {
                playerData = player.Data,
                ranking = own.AsSelf(),
                nextUsePfCoin = own.RecoveryPrice,
                maxPoint = Contender.MaxPoints,
                maxRecoveryPoint = Contender.MaxRecoveries,
            },
        };
    }

    /// <summary>
    /// Refuses an opponent who is not on the player's current list. The deck sent back is also
    /// stored in Standing.Reserved, which StartBout checks; no point is taken yet.
    /// </summary>
    [Endpoint("pvp/startReserve"), Endpoint("pvpLimited/startReserve")]
    private static PvPStart_Reserve Reserve(Player player, int target_player_id, int limited_id) =>
        new() { data = Contender.Enter(player, limited_id).Reserve(target_player_id) };

    /// <summary>
    /// Takes the opponent from a history record instead of the current list, and refuses a record
    /// the player won. It overwrites an earlier reservation.
    /// </summary>
    [Endpoint("pvp/rematch"), Endpoint("pvpLimited/rematch")]
    private static Pvp_Rematch Rematch(Player player, int personal_record_id, int limited_id) =>
        new() { data = Contender.Enter(player, limited_id).Rematch(personal_record_id) };

    /// <summary>
    /// The target must be the one reserved last. A force other than 0 means the player accepts an
    /// opponent who does not stand higher; with 0 such a bout is refused before the point is taken.
    /// </summary>
    [Endpoint("pvp/startValidate"), Endpoint("pvpLimited/startValidate")]
    private static Pvp_StartValidate Start(Player player, int target_player_id, int limited_id, int force)
    {
        Contender.Enter(player, limited_id).StartBout(target_player_id, force != 0);
        return new();
    }

    /// <summary>A bout counts even if its colosseum closed while it was being fought.</summary>
    [Endpoint("pvp/zizireruResult"), Endpoint("pvpLimited/zizireruResult")]
    private static Pvp_ZizireruResult Finish(Player player, int state, int seed, int limited_id)
    {
        // Checked before FinishBout clears the open bout, so a malformed report, such as seed 0 or
        // 1001, leaves it open to be reported again.
        Refuse.Unless(state is 0 or 1 && seed is >= 1 and <= Contender.MaxSeed, Errors.BadRequest);
        return new() { data = Visit(player, limited_id).FinishBout(state == 1, seed) };
    }

    [Endpoint("pvp/replay"), Endpoint("pvpLimited/replay")]
    private static Pvp_Replay Replay(Player player, int personal_record_id, int limited_id) =>
        new() { data = Visit(player, limited_id).Replay(personal_record_id) };

    /// <summary>
    /// The contender here is the target, not the caller, and always in the normal colosseum. One
    /// without any bouts gets an exhibition from LatestReplay.
    /// </summary>
    [Endpoint("pvp/playerLatestReplay")]
    private static PvP_PlayerLatestReplay LatestReplay(Player player, int target_player_id) =>
        new() { data = Visit(player.World.GetPlayer(target_player_id), Colosseum.NormalId).LatestReplay() };

    /// <summary>
    /// Reading the history also clears HasUnseenDefence, which puts out this colosseum's share of
    /// the arena badge.
    /// </summary>
    [Endpoint("pvp/getZizireruPersonalRecord"), Endpoint("pvpLimited/getZizireruPersonalRecord")]
    private static Pvp_GetZizireruPersonalRecord History(Player player, int limited_id) =>
        new() { data = Visit(player, limited_id).ReadHistory() };

    [Endpoint("pvp/getRankingRewardList"), Endpoint("pvpLimited/getRankingRewardList")]
    private static Pvp_GetRankingRewardList RewardList(Player player, int limited_id)
    {
        var own = Contender.Enter(player, limited_id);
        // Rank missions belong to the normal colosseum alone; a limited one answers with an empty
        // list.
        var missions = limited_id == Colosseum.NormalId ? player.Missions.Of(MissionGroup.ArenaRank) : [];
        return new()
        {
            data = new()
            {
                ranking = new() { playerRank = own.Rank, bestRecord = own.BestRank },
                bestRecordRewards = missions.ConvertAll(mission => mission.mission_id),
            },
        };
    }

    /// <summary>
    /// Skips Contender.Enter, so a colosseum's closing does not block the caller here. An id
    /// without a table row is still refused by the Colosseum constructor.
    /// </summary>
    private static Contender Visit(Player player, int limitedId) => new(player, new(player.World, limitedId));
}
