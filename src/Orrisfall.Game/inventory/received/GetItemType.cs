namespace Orrisfall.Game;

/// <summary>Where a list of received items came from.</summary>
public enum GetItemType : byte
{
    Present,
    Box,
    Special,
    Buy,
    Gacha,
}
