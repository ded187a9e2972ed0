/*
 * Codes that a request is refused with when the player lacks a currency or an item, or when an
 * item, unit or deck does not allow the action.
 */
namespace Orrisfall.Server;

public static partial class Errors
{
    public const int NotEnoughGold = 200;
    public const int NotEnoughStones = 201;
    public const int NotEnoughPaidStones = 202;
    public const int NotEnoughActionPoints = 203;
    public const int NotEnoughElixir = 204;
    public const int NotEnoughArenaCoins = 205;
    /// <summary>
    /// Items.Spend uses this for stocked items; currencies are left to the wallet.
    /// </summary>
    public const int NotEnoughItems = 206;
    public const int ActionPointsFull = 207;
    public const int ItemNotUsable = 208;

    public const int FullyGrown = 220;
    public const int UnitLevelTooLow = 221;
    public const int UnitGradeTooLow = 222;
    public const int UnitLevelCapped = 223;
    public const int UnitAlreadyOwned = 224;
    public const int NotWorn = 225;

    public const int BadDeck = 300;
    public const int EmptyDeck = 301;
}
