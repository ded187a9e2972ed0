/*
 * Wraps the account record, which is kept under world 0, and finds the account's players through
 * the comma-separated server ids in that record. A player has the same id as its account, within
 * its own world.
 */
namespace Orrisfall.Server;

/// <summary>What a person logs in to. It has at most one player on each game server.</summary>
public sealed class Account : Scope
{
    private const int FirstId = 1001;
    private const int PublicIdLength = 9;
    private const string NoServers = "0";

    internal Account(Transaction transaction, int id)
        : base(transaction, world: 0, id) => Id = id;

    public int Id { get; }

    /// <summary>The account record.</summary>
    public PlayerManage Data => Doc<PlayerManage>();

    public IEnumerable<Player> Players => ServerIds.Select(id => new Player(Transaction.World(id), Id));

    /// <summary>
    /// Null until a world is joined, as a new record lists only "0", which ServerIds leaves out.
    /// </summary>
    public Player? LastPlayer => Players.FirstOrDefault(player => player.World.Id == Data.player_server_id);

    private IEnumerable<int> ServerIds =>
        Data.player_server_id_list.Split(',').Where(id => id != NoServers).Select(int.Parse);

    public static Account? Find(Transaction transaction, int id) =>
        new Account(transaction, id) is var account && account.FindDoc<PlayerManage>() is not null ? account : null;

    internal static Account Create(Transaction transaction)
    {
        // A counter value of 1 gives the id 1001.
        var account = new Account(transaction, FirstId - 1 + transaction.Shared.NextId<Account>());
        var data = account.Data;
        data.id = account.Id;
        data.public_id = Secrets.NewCode(PublicIdLength);
        data.player_server_id_list = NoServers;
        data.created = data.modified = account.NowText;
        return account;
    }

    internal void Joined(World world)
    {
        // The placeholder "0" drops out here: joining 2 and then 3 gives "2" and then "2,3". Call
        // it once for a world, as a repeated id would be listed twice.
        Data.player_server_id_list = string.Join(',', ServerIds.Append(world.Id));
        Data.player_server_id = world.Id;
    }

    internal void CountLogin()
    {
        // Counts calendar days, so 23:50 to 00:10 is one. Null, without an earlier login, starts
        // the streak at 1 as a longer gap does; 0 leaves it alone. Must be read before
        // last_login_time is overwritten.
        var daysAway = (Now.Date - ServerDate.Parse(Data.last_login_time)?.Date)?.Days;
        if (daysAway != 0)
            Data.continuous_login_count = daysAway == 1 ? Data.continuous_login_count + 1 : 1;
        Data.login_count++;
        Data.pre_login_time = Data.last_login_time;
        Data.last_login_time = Data.modified = NowText;
    }
}
