namespace Orrisfall.Dev;

/// <summary>Who a driven game is logged in as.</summary>
public enum Account
{
    /// <summary>Mid-game, with everything unlocked and something to do everywhere.</summary>
    Veteran,

    /// <summary>Level 1 with the starting units, but past the tutorial.</summary>
    Beginner,

    /// <summary>Never played: the game is left at the start of the tutorial.</summary>
    New,
}
