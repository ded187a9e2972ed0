namespace Orrisfall.Server;

/// <summary>The unions of a game server. A player's own is named by <c>union_id</c> in their record.</summary>
public static class Unions
{
    public static UnionData? Find(World world, int id) => world.FindDoc<UnionData>(id);

    public static UnionData? Named(World world, string name) =>
        world.AllDocs<UnionData>().FirstOrDefault(union => union.name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public static bool IsMaster(Player player) =>
        Find(player.World, player.Data.union_id)?.master_player_id == player.Id;

    /// <summary>Makes the player the master of a new union, which their whole family joins.</summary>
    public static UnionData Found(Player master, string name)
    {
        Refuse.If(master.Data.union_id != 0, Errors.AlreadyInUnion);
        name = PublicFace.CheckedName(master.Tables, name);
        Refuse.If(Named(master.World, name) != null, Errors.UnionNameTaken);

        var id = master.NextId<UnionData>();
        var union = master.World.Doc<UnionData>(id);
        (union.id, union.master_player_id, union.name, union.level) = (id, master.Id, name, 1);
        union.created = union.modified = master.NowText;
        master.Family.Join(id);
        return union;
    }
}
