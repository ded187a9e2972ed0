namespace Orrisfall.Game;

/// <summary>Marks the object whose children are the home's facility slots, each named by its number.</summary>
public sealed class MapObjectGenerator : Component;
