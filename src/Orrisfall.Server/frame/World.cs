namespace Orrisfall.Server;

/// <summary>One game server of the server list: its players, and the documents that they share.</summary>
public sealed class World : Scope
{
    private const int FirstTutorialPhase = 1;

    internal World(Transaction transaction, int id)
        : base(transaction, id, owner: 0) => Id = id;

    public int Id { get; }

    /// <summary>Everyone who plays here, oldest account first.</summary>
    public IEnumerable<Player> Players => PlayersWith<PlayerData>();

    /// <summary>The players who have a document of a class. None is loaded until it is asked for.</summary>
    public IEnumerable<Player> PlayersWith<T>() =>
        ListDocs<T>()
            .Select(id => id.Owner)
            .Where(owner => owner != 0)
            .Distinct()
            .Select(owner => new Player(this, owner));

    public Player? FindPlayer(int id) =>
        new Player(this, id) is var player && player.FindDoc<PlayerData>() is not null ? player : null;

    /// <summary>The player, or a refusal when there is none.</summary>
    public Player GetPlayer(int id) => FindPlayer(id) ?? throw new Refusal(Errors.PlayerNotFound);

    /// <summary>A new player whom nobody can log in as: a rival in the arena, or a member of a union.</summary>
    public Player CreateResident(string name)
    {
        var player = CreatePlayer(Account.Create(Transaction));
        player.Data.name = name;
        player.Data.tutorial_status = 0;
        return player;
    }

    internal Player CreatePlayer(Account account)
    {
        var player = new Player(this, account.Id);
        var data = player.Data;
        data.id = account.Id;
        data.level = 1;
        data.tutorial_status = FirstTutorialPhase;
        data.last_play_time = data.action_point_update = NowText;
        account.Joined(this);
        player.Publish(new PlayerCreated());
        return player;
    }
}
