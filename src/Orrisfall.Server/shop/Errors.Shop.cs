/*
 * Numbers the shop area's refusals, 1500 to 1503, for Packs and the shop endpoints.
 */
namespace Orrisfall.Server;

public static partial class Errors
{
    public const int SoldOut = 1500;
    public const int ShopRestocked = 1501;
    public const int VipTooLow = 1502;
    public const int BadReceipt = 1503;
}
