namespace Orrisfall.Shared;

/// <summary>What the client and the server must agree on about summons.</summary>
public static class GachaRules
{
    public const int StarterId = 999;

    /// <summary>How long after the account's creation the starter gacha is offered.</summary>
    public const int StarterHours = 72;
    public const int MultiPull = 10;

    /// <summary>The type of "ranking/getList" that asks for an auction's ranking.</summary>
    public const int AuctionRankType = 4;

    /// <summary>The price of several pulls at once. It can fall a hair short of a whole number: see <see cref="Whole"/>.</summary>
    public static float Discounted(int priceOfOne, int pulls, int discountRate) =>
        (100 - discountRate) * 0.01f * (priceOfOne * pulls);

    /// <summary>A price as it is shown and charged.</summary>
    public static int Whole(float price) => (int)MathF.Round(price, MidpointRounding.AwayFromZero);
}
