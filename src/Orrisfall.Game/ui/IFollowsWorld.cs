namespace Orrisfall.Game;

/// <summary>Marks a view that is placed over something in the world, and so may leave the screen or meet its like.</summary>
public interface IFollowsWorld;
