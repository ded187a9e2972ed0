namespace Orrisfall.Game;

public sealed partial class BattleManager
{
    public static readonly Vector3 actorRotationLeft = new(0, -90, 0);
    public static readonly Vector3 actorRotationRight = new(0, 90, 0);

    private const float actorMarginX = 3.2f;
    private const float actorMarginZ = 2.3f;
    private const float actorReadyMarginX = 1.1f;
    private const float actorReadyMarginZ = 1.9f;
    private const int LastLane = 4;

    // The players' side; the enemies' mirrors it. The camera shows +x on the left.
    private static readonly Vector3 actorPositionLeft = new(13, 0, 0);
    private static readonly Vector3 actorPositionLeftForReady = new(10, 0, 0);

    /// <summary>From the middle outwards.</summary>
    private static readonly int[] Lanes = [0, 1, -1, 2, -2, 3, -3, -4];

    /// <summary>Each position type has a column, and each combatant a lane.</summary>
    public void RepositionActors()
    {
        var origin = OriginObject?.Position ?? default;
        var playerFront = BattleActor.PositionType.Tanker;
        foreach (var team in Actors.GroupBy(actor => actor.Team))
        foreach (var (index, actor) in team.OrderBy(actor => actor.Rank).Index())
        {
            // The fifth can take the middle lane, unless the first stands in its column.
            var lane = index == LastLane && actor.Position != playerFront ? 0 : Lanes[index];
            Place(actor, origin, actorPositionLeft, new((int)actor.Position * actorMarginX, 0, lane * actorMarginZ));
            if (actor.Team != BattleActor.TeamType.Player)
                continue;
            if (index == 0)
                playerFront = actor.Position;
            Log.Info($"{actor.Object.Name} {actor.Object.Position} {index}");
        }
    }

    /// <summary>Lines a team's living up in a wedge for the camera, and answers the one at its tip.</summary>
    public BattleActor? RepositionActorsForReady(BattleActor.TeamType team)
    {
        var lineUp = GlobalUtils.GetOrderedUnitRows(Living(team), actor => actor.UnitData.Base);
        foreach (var (actor, lane) in lineUp.Zip(Lanes))
            Place(
                actor,
                Vector3.Zero,
                actorPositionLeftForReady,
                new(Math.Abs(lane) * actorReadyMarginX, 0, lane * actorReadyMarginZ)
            );
        return lineUp.FirstOrDefault();
    }

    private static Vector3 RotationOf(BattleActor.TeamType team) =>
        team == BattleActor.TeamType.Player ? actorRotationLeft : actorRotationRight;

    private static void Place(BattleActor actor, Vector3 origin, Vector3 front, Vector3 offset)
    {
        actor.Object.Position =
            actor.Team == BattleActor.TeamType.Player ? origin + front + offset : origin - front - offset;
        actor.Object.Euler = RotationOf(actor.Team);
    }
}
