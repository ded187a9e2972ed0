namespace Orrisfall.Game;

/// <summary>What a unit walking about the home is waiting for.</summary>
public enum WorldActorIcon
{
    none,
    fealty,
    request,
}

/// <summary>A unit chosen to walk about the home.</summary>
public sealed class WorldCharData(WorldActorIcon state, UnitData unit)
{
    public UnitData CharData = unit;
    public WorldActorIcon iconState = state;
}
