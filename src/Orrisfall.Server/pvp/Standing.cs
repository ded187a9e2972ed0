namespace Orrisfall.Server;

/// <summary>A player's standings, by colosseum id.</summary>
internal sealed class Standings
{
    public Dictionary<int, Standing> ByColosseum { get; set; } = [];
}

/// <summary>All that a colosseum knows of a player but their rank, which is their place on its ladder.</summary>
public sealed class Standing
{
    /// <summary>The day that the points, recoveries and refreshes count for.</summary>
    public DateTime Day { get; set; }
    public int Points { get; set; }
    public int Recoveries { get; set; }
    public int Refreshes { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int BestRank { get; set; } = int.MaxValue;
    public List<int> Opponents { get; set; } = [];

    /// <summary>The rank that <see cref="Opponents"/> were drawn for.</summary>
    public int DrawnAtRank { get; set; }

    /// <summary>The opponent's deck as the client was given it, and so the one that it fights.</summary>
    public PlayerDeck? Reserved { get; set; }

    /// <summary>The bout that has been paid for and awaits its result.</summary>
    public ZizireruReplay? OpenBout { get; set; }

    /// <summary>Attacks and defences, newest first.</summary>
    public List<ZizireruPersonalRecord> History { get; set; } = [];
    public bool HasUnseenDefence { get; set; }
}
