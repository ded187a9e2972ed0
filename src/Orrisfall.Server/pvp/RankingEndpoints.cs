namespace Orrisfall.Server;

/// <summary>The rankings.</summary>
internal static class RankingEndpoints
{
    [Endpoint("ranking/getList")]
    private static Rank_GetList List(Player player, int type, int target_id = 0)
    {
        Refuse.Unless(type == GachaRules.AuctionRankType, Errors.BadRequest);
        return new() { data = AuctionRanking.List(player, target_id) };
    }
}
