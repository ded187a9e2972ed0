namespace Orrisfall.Server;

/// <summary>The players whose chat a player does not want to see.</summary>
public sealed class MutedPlayers
{
    public List<int> Ids { get; set; } = [];
}
