namespace Orrisfall.Server;

/// <summary>A computer player has been given a level and units, and other areas may add what is theirs.</summary>
public sealed record ResidentMovedIn;
