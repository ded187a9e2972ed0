/*
 * Chooses the goods, wording and event line of the exchange popup.
 */
namespace Orrisfall.Game;

public enum ExchangeType
{
    Gold,
    AP,
    AP_Lack,
}
