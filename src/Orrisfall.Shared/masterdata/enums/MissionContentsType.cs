namespace Orrisfall.Shared;

/// <summary>What a mission rewards.</summary>
public enum MissionContentsType
{
    item,
    unit,
    player_exp,
    equipment,
}
