namespace Orrisfall.Server;

/// <summary>
/// A player's officer and servants. Everyone joined by such ties belongs to the same union, or all of them to none.
/// </summary>
public readonly struct Family(Player player)
{
    public const int MostServants = 4;

    public Player? Officer => player.FindDoc<FamilyTies>() is { } ties ? player.World.FindPlayer(ties.OfficerId) : null;

    public IReadOnlyList<ServantTie> Servants => player.FindDoc<FamilyTies>()?.Servants ?? [];

    private Player Head => Officer?.Family.Head ?? player;

    /// <summary>Everyone under the same head, the player included.</summary>
    private List<Player> Kin => Head.Family.Branch();

    /// <summary>Why <paramref name="servant"/> cannot serve this player, as a code of <see cref="Errors"/>; else 0.</summary>
    public int ObstacleTo(Player servant)
    {
        var unionId = player.Data.union_id;
        return servant.Id == player.Id ? Errors.NotOneself
            : servant.Family.Officer != null ? Errors.AlreadyServing
            : Servants.Count >= MostServants ? Errors.FamilyFull
            : Head.Id == servant.Id ? Errors.CannotServe
            : unionId != 0 && unionId != servant.Data.union_id && servant.Family.Kin.Any(Unions.IsMaster)
                ? Errors.CannotServe
            : 0;
    }

    /// <summary>The servant's family moves into the officer's union, or the other way round if the officer has none.</summary>
    public void TakeServant(Player servant)
    {
        var obstacle = ObstacleTo(servant);
        Refuse.If(obstacle != 0, obstacle);
        servant.Doc<FamilyTies>().OfficerId = player.Id;
        player.Doc<FamilyTies>().Servants.Add(new(player.NextId<ServantTie>(), servant.Id, player.NowText));
        Join(player.Data.union_id != 0 ? player.Data.union_id : servant.Data.union_id);
    }

    public void Join(int unionId)
    {
        foreach (var member in Kin.Where(each => each.Data.union_id != unionId))
        {
            member.Data.union_id = unionId;
            if (!member.IsResident)
                member.Publish(new UnionJoined());
        }
    }

    private List<Player> Branch()
    {
        var world = player.World;
        return [player, .. Servants.SelectMany(tie => world.GetPlayer(tie.ServantId).Family.Branch())];
    }

    public sealed record ServantTie(int Id, int ServantId, string Since);

    private sealed class FamilyTies
    {
        public int OfficerId { get; set; }
        public List<ServantTie> Servants { get; set; } = [];
    }
}
