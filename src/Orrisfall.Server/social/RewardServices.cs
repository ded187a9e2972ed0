namespace Orrisfall.Server;

/// <summary>The player's missions and present box, as every area reaches them.</summary>
public static class RewardServices
{
    extension(Player player)
    {
        public Missions Missions => new(player);
        public Presents Presents => new(player);
    }
}
