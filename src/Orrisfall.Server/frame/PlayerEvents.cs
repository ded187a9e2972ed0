namespace Orrisfall.Server;

/// <summary>A player has just joined a game server and owns nothing yet.</summary>
public sealed record PlayerCreated;

/// <summary>The player has entered the game server from the title. This may happen several times in a row.</summary>
public sealed record PlayerLoggedIn;

/// <summary>A new player is to become the mid-game account of the gallery and the tests. Each area adds its share.</summary>
public sealed record MakeVeteran;

/// <summary>An endpoint is about to run for the player: the moment to catch up with the time that has passed.</summary>
public sealed record RequestStarted(string Path);

/// <summary>An endpoint has succeeded. Contents added to the list are announced as unlocked in the reply's header.</summary>
public sealed record Replying(string Path, List<int> UnlockedContents);
