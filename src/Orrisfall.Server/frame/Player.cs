namespace Orrisfall.Server;

/// <summary>An account's player on one game server, and the context that game rules work in.</summary>
public sealed class Player : Scope
{
    internal Player(World world, int id)
        : base(world.Transaction, world.Id, id)
    {
        World = world;
        Id = id;
    }

    /// <summary>The same as the account's id.</summary>
    public int Id { get; }
    public World World { get; }
    public Account Account => new(Transaction, Id);

    /// <summary>The player record: name, level and currencies.</summary>
    public PlayerData Data => Doc<PlayerData>();

    /// <summary>Runs every <see cref="OnAttribute"/> method of the event's class, now and in this transaction.</summary>
    public void Publish(object gameEvent) => Listeners.Notify(this, gameEvent);
}
