namespace Orrisfall.Server;

// What the game areas publish for the missions to count. The player's own growth is in ProgressEvents.

/// <summary>An arena fight ended, leaving the player at a rank; 0 if they have none.</summary>
public sealed record ArenaFought(bool Won, int Rank);

public sealed record Summoned(int GachaId, int Pulls);

/// <summary>Something was bought in one of the currency shops.</summary>
public sealed record ShopItemBought;

/// <summary>The stock of so many facilities was collected.</summary>
public sealed record FacilitiesCollected(int Count);

/// <summary>A facility was built, at level 1, or upgraded.</summary>
public sealed record FacilityRaised(int FacilityId, int Level);

/// <summary>Dark matter was refined, or super alchemy performed.</summary>
public sealed record AlchemyPerformed;

/// <summary>The player founded a union, or came into one with their family.</summary>
public sealed record UnionJoined;

public sealed record ChatWritten;
