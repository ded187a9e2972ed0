namespace Orrisfall.Shared;

/// <summary>The payload of a store's receipt: what was bought, and for whom.</summary>
public sealed class StoreOrder
{
    public string ProductId = "";
    public string Buyer = "";

    public static string BuyerName(int playerId, int serverId) => $"{playerId}@{serverId}";
}
