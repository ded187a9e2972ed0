/*
 * Stores each player's unanswered family requests and turns accepted ones into ties. Receive
 * checks a request and files it with the receiver; Agree and Decline both remove it through Take,
 * and Agree then has Family.TakeServant make the tie. Roles are told from the receiver's side, so
 * Cast sorts receiver and asker into officer and servant.
 */
namespace Orrisfall.Server;

/// <summary>What the receiver of a request is asked to be.</summary>
public enum FamilyRole
{
    Officer,
    Servant,
}

/// <summary>The requests that wait for a player's answer.</summary>
public readonly struct FamilyRequests(Player player)
{
    private const int MostWaiting = 20;

    private List<Entry> Entries => player.Doc<FamilyInbox>().Entries;

    /// <summary>Oldest first.</summary>
    public IEnumerable<Entry> For(FamilyRole role) => Entries.Where(entry => entry.Role == role);

    /// <summary>Asks the player to be the asker's officer or servant. A computer player agrees at once.</summary>
    public void Receive(Player asker, FamilyRole role)
    {
        var (officer, servant) = Cast(asker, role);
        var obstacle = officer.Family.ObstacleTo(servant);
        Refuse.If(obstacle != 0, obstacle);
        if (player.IsResident)
        {
            officer.Family.TakeServant(servant);
            // A resident still without a union after TakeServant shows that neither family had
            // one; enrolling only now brings the new servant along through Join.
            if (role == FamilyRole.Officer && player.Data.union_id == 0)
                ResidentUnions.Enrol(player);
            return;
        }
        // An asker may have one request waiting in each role, while the limit of 20 counts both
        // roles together.
        Refuse.If(For(role).Any(entry => entry.AskerId == asker.Id), Errors.AlreadyRequested);
        Refuse.If(Entries.Count >= MostWaiting, Errors.LimitReached);
        Entries.Add(new(player.NextId<FamilyInbox>(), role, asker.Id, player.NowText));
    }

    /// <summary>
    /// TakeServant checks for obstacles again, since either family may have changed while the
    /// request waited.
    /// </summary>
    public void Agree(FamilyRole role, long id)
    {
        var asker = player.World.GetPlayer(Take(role, id).AskerId);
        var (officer, servant) = Cast(asker, role);
        officer.Family.TakeServant(servant);
    }

    public void Decline(FamilyRole role, long id) => Take(role, id);

    private Entry Take(FamilyRole role, long id)
    {
        var entry = For(role).FirstOrDefault(each => each.Id == id).OrRefuse(Errors.RequestGone);
        Entries.Remove(entry);
        return entry;
    }

    private (Player Officer, Player Servant) Cast(Player asker, FamilyRole role) =>
        role == FamilyRole.Officer ? (player, asker) : (asker, player);

    public sealed record Entry(int Id, FamilyRole Role, int AskerId, string Sent);

    private sealed class FamilyInbox
    {
        public List<Entry> Entries { get; set; } = [];
    }
}
