namespace Orrisfall.Server;

/// <summary>The player's place in the union, as every area reaches it.</summary>
public static class UnionServices
{
    extension(Player player)
    {
        public Family Family => new(player);
        public FamilyRequests FamilyRequests => new(player);
    }
}
