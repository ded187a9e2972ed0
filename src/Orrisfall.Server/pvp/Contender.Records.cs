/*
 * Turns a contender into the reply objects for the player, for an opponent and for a top ranker.
 * Each call builds a new object from the Standing, the player record and the current rank, so it
 * must come after any change it should show.
 */
namespace Orrisfall.Server;

// A contender as the wire describes one.
public sealed partial class Contender
{
    public ZizireruMyData AsSelf() =>
        new()
        {
            id = player.Id,
            player_id = player.Id,
            rank = Rank,
            win = Standing.Wins,
            lose = Standing.Losses,
            zizireru_point_now = Standing.Points,
            zizireru_point_update = ServerDate.Format(Standing.Day),
            recovery_point = Standing.Recoveries,
            update_target_list = Standing.Refreshes,
        };

    public TargetPlayer AsTarget() =>
        new()
        {
            id = player.Id,
            name = player.Data.name,
            level = player.Data.level,
            recommend_unit = Face(),
            union_id = player.Data.union_id,
            zizireru_rank = Rank,
        };

    /// <summary>
    /// Total power comes from a deck built for this call, and a player whose union is not found
    /// gets an empty union name.
    /// </summary>
    public ZizireruRanking AsRanker() =>
        new()
        {
            id = player.Id,
            player_id = player.Id,
            rank = Rank,
            win = Standing.Wins,
            lose = Standing.Losses,
            name = player.Data.name,
            union_name = Unions.Find(player.World, player.Data.union_id)?.name ?? "",
            total_power = BuildDeck().total_power,
            level = player.Data.level,
            recommend_unit = Face(),
        };

    /// <summary>
    /// Shows the roster's captain, who need not be in the arena deck.
    /// </summary>
    private RecommentUnit Face()
    {
        var captain = player.Roster.Captain;
        return new()
        {
            recommend_player_unit_id = captain.id,
            recommend_unit_id = captain.unit_id,
            grade = captain.grade,
            sub_grade = captain.sub_grade,
            power_level = captain.power_level,
        };
    }
}
