/*
 * Holds what one player may do in one colosseum: enter, buy match points back, change opponents
 * and collect the daily reward. The object keeps no state of its own; it reads and writes the
 * player's Standing for this colosseum and takes the rank fresh from the ladder. Enter is the
 * checked way in and notes the best rank, while Rival wraps another player with the same colosseum
 * and checks nothing. BeginDay resets the daily counts, and DrawOpponents fills the list that
 * Opponents turns back into contenders.
 */
namespace Orrisfall.Server;

/// <summary>A player in one colosseum: their match points, opponents and daily reward.</summary>
public sealed partial class Contender(Player player, Colosseum colosseum)
{
    public const int MaxPoints = 5;
    public const int MaxRecoveries = 5;
    public const int MaxRefreshes = 10;
    private const int RecoveryPriceStep = 50;
    private const int FreeRefreshes = 3;
    private const int RefreshPriceStep = 10;
    private const int OpponentCount = 4;
    private const int NarrowestBand = 2;
    private const int BandsToTheTop = 8;

    private static readonly TimeSpan RewardTerm = TimeSpan.FromDays(30);

    public Player Player => player;
    public Colosseum Colosseum => colosseum;
    public int Rank => colosseum.RankOf(player.Id);
    public int BestRank => Math.Min(Standing.BestRank, Rank);
    /// <summary>
    /// Rises with each purchase of the day: 50 for the first, 100 for the second, up to 250 for the
    /// fifth.
    /// </summary>
    public int RecoveryPrice => (Standing.Recoveries + 1) * RecoveryPriceStep;
    /// <summary>
    /// The refresh about to be made counts too: with 2 already made the price is 0, with 3 it is
    /// 10, and with 9 it is 70.
    /// </summary>
    public int RefreshPrice => Math.Max(0, Standing.Refreshes + 1 - FreeRefreshes) * RefreshPriceStep;

    public Standing Standing
    {
        get
        {
            var all = player.Doc<Standings>().ByColosseum;
            if (!all.TryGetValue(colosseum.Id, out var standing))
                all[colosseum.Id] = standing = new() { Day = player.Now.Date, Points = MaxPoints };
            return standing;
        }
    }

    /// <summary>The four on offer, who are drawn again whenever the player's rank has moved.</summary>
    public List<Contender> Opponents
    {
        get
        {
            // A new standing has 0 here, so the first read at rank 1 or lower draws a list. Such a
            // draw costs nothing and does not count as a refresh.
            if (Standing.DrawnAtRank != Rank)
                DrawOpponents();
            return Standing.Opponents.ConvertAll(Rival);
        }
    }

    /// <summary>Refuses a player whose level is too low, and a colosseum that is closed.</summary>
    public static Contender Enter(Player player, int limitedId)
    {
        player.RequireOpen(ContentType.zizireru);
        var colosseum = new Colosseum(player.World, limitedId);
        Refuse.Unless(colosseum.IsOpen, Errors.OutOfPeriod);
        colosseum.Admit(player);
        var contender = new Contender(player, colosseum);
        contender.NoteBestRank();
        return contender;
    }

    public Contender Rival(int playerId) => new(player.World.GetPlayer(playerId), colosseum);

    public PlayerDeck BuildDeck() => player.Decks.Build(colosseum.DeckType);

    public void BuyPoints()
    {
        Refuse.If(Standing.Points >= MaxPoints, Errors.MatchPointsFull);
        Refuse.If(Standing.Recoveries >= MaxRecoveries, Errors.LimitReached);
        player.Wallet.SpendStones(RecoveryPrice);
        Standing.Recoveries++;
        Standing.Points = MaxPoints;
    }

    public void RefreshOpponents()
    {
        Refuse.If(Standing.Refreshes >= MaxRefreshes, Errors.LimitReached);
        if (RefreshPrice > 0)
            player.Wallet.SpendStones(RefreshPrice);
        Standing.Refreshes++;
        DrawOpponents();
    }

    /// <summary>Fills the points and pays for the rank, once however many days have passed.</summary>
    internal void BeginDay()
    {
        var standing = Standing;
        // A standing that the getter has only just created bears today's date, so it stops here
        // with full points.
        if (standing.Day >= player.Now.Date)
            return;
        (standing.Day, standing.Recoveries, standing.Refreshes) = (player.Now.Date, 0, 0);
        // Points above the maximum are kept; only a lower number is raised to 5.
        standing.Points = Math.Max(standing.Points, MaxPoints);
        if (!colosseum.IsOpen || standing.Wins + standing.Losses == 0)
            return;
        foreach (var reward in colosseum.DailyRewards(Rank))
            player.Presents.SendItem(
                $"#arena_rank,{Rank}",
                reward.reward_item_id,
                reward.reward_item_amount,
                RewardTerm
            );
    }

    private void NoteBestRank()
    {
        // BestRank starts at int.MaxValue, so the first entry records a rank. A lower number is
        // better.
        if (Rank >= Standing.BestRank)
            return;
        Standing.BestRank = Rank;
        if (colosseum.Id == Colosseum.NormalId)
            player.Missions.Reach(MissionGroup.ArenaRank, Rank);
    }

    /// <summary>One from each of three bands above the player, and the rest from below. People go before residents.</summary>
    private void DrawOpponents()
    {
        var ranked = colosseum.Ranked.ToList();
        // At rank 40 a band is 5 wide, giving 35-39, 30-34 and 25-29 above and 41-45 below. At
        // rank 1 it is 2 wide, and all four bands come from below, if every player there has a
        // deck.
        var width = Math.Max(NarrowestBand, Rank / BandsToTheTop);
        // Reversed so that the nearest rank comes first. The player is in neither half.
        var above = ranked.Take(Rank - 1).Reverse().Where(colosseum.HasDeck).Chunk(width);
        var below = ranked.Skip(Rank).Where(colosseum.HasDeck).Chunk(width);
        // The bands further above come last, so they are used only when too few lie below, as for
        // the player in last place.
        var bands = above.Take(OpponentCount - 1).Concat(below).Concat(above.Skip(OpponentCount - 1));
        Standing.Opponents =
        [
            .. bands
                .Take(OpponentCount)
                .Select(band => band.MinBy(other => (other.IsResident, player.Random.Next()))!.Id),
        ];
        Standing.DrawnAtRank = Rank;
    }
}
