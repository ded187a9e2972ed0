namespace Orrisfall.Server;

/// <summary>One round of an auction gacha's contest for points, among the server's players and a field of regulars.</summary>
internal sealed class AuctionRanking(Player player, int gachaId, GachaRound round)
{
    private const int TopLength = 20;
    private const int Neighbours = 5;

    /// <summary>What the best regular has by the end of a round. Each of the others has a share of the one before.</summary>
    private const int BestPoints = 2400;
    private const double Falloff = 0.84;

    /// <summary>The share of their final points with which the regulars open a round.</summary>
    private const double HeadStart = 0.25;

    private static readonly string[] Regulars =
    [
        "Lady Marzipan",
        "Old Tuppence",
        "Quillon",
        "Mossfoot",
        "Dame Parsnip",
        "Halcyon",
        "Bramblewick",
        "Sir Dither",
        "Juniper",
        "Tinkettle",
        "Foxglove",
        "Barnaby",
        "Moth & Candle",
        "Ottoline",
        "Thistledown",
        "Captain Crumb",
        "Isolde",
        "Pudding",
        "Wicker",
        "Nightjar",
        "Elderflower",
        "Tobias",
        "Second Lunch",
        "Minnow",
    ];

    private int BoardKey => gachaId * 100_000 + round.Number;
    private Dictionary<int, int> Points => player.World.FindDoc<AuctionBoard>(BoardKey)?.Points ?? [];

    /// <summary>The running round's best, and those around the player.</summary>
    public static RankGetListData List(Player player, int gachaId)
    {
        Refuse.Unless(player.Tables.gachaList.GetRow(gachaId)?.gacha_type == "auction_gacha", Errors.NotFound);
        var all = new AuctionRanking(player, gachaId, GachaRound.At(player.Now)).Ranked();
        var own = all.FindIndex(entry => entry.player_id == player.Data.id);
        return new()
        {
            top = [.. all.Take(TopLength)],
            self = [.. all.Where((_, place) => own >= 0 && Math.Abs(place - own) <= Neighbours)],
        };
    }

    public void AddPoints(int points)
    {
        var board = player.World.Doc<AuctionBoard>(BoardKey).Points;
        board[player.Data.id] = board.GetValueOrDefault(player.Data.id) + points;
    }

    /// <summary>The player's rank (0 without points), points, and the points that would reach a better rank.</summary>
    public (int Rank, int Points, int ToNextRank) Standing()
    {
        var (all, points) = (Ranked(), Points.GetValueOrDefault(player.Data.id));
        var ahead = all.FindAll(entry => entry.total_power > points);
        return (points > 0 ? ahead.Count + 1 : 0, points, ahead is [.., var next] ? next.total_power - points : 0);
    }

    public void SendRankRewards()
    {
        var rank = Standing().Rank;
        foreach (var row in player.Tables.master_gacha_auction_ranking_reward_detailList.Rows)
        {
            if (row.gacha_id == gachaId && row.lower_limit_rank <= rank && rank <= row.upper_limit_rank)
                player.Presents.SendItem($"#auction_rank,{rank}", row.reward_item_id, row.reward_item_amount);
        }
    }

    /// <summary>Equal points share a rank.</summary>
    private List<RankData> Ranked()
    {
        var entries = Points
            .Select(Entrant)
            .Concat(Regulars.Select(Regular))
            .OrderByDescending(entry => entry.total_power)
            .ToList();
        foreach (var entry in entries)
            entry.rank = entries.FindIndex(other => other.total_power == entry.total_power) + 1;
        return entries;
    }

    private RankData Entrant(KeyValuePair<int, int> score) =>
        new()
        {
            player_id = score.Key,
            name = player.World.FindPlayer(score.Key)?.Data.name ?? "",
            total_power = score.Value,
        };

    private RankData Regular(string name, int index)
    {
        var place = (index + round.Number + gachaId * 7) % Regulars.Length;
        var points = BestPoints * Math.Pow(Falloff, place) * double.Lerp(HeadStart, 1, round.ShareGoneBy(player.Now));
        return new()
        {
            player_id = -1 - index,
            name = name,
            total_power = (int)Math.Ceiling(points / 10) * 10,
        };
    }

    private sealed class AuctionBoard
    {
        /// <summary>By player id.</summary>
        public Dictionary<int, int> Points { get; set; } = [];
    }
}
