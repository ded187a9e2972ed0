namespace Orrisfall.Shared;

/// <summary>A tab of the gacha screen.</summary>
public enum GachaMenu
{
    cash,
    gold,
    pickup,
    auction,
    auction_fragment,
    stepup,
    classup,
    fragment,
}
