/*
 * Sells gold and action points for stones. Offer picks the price row by the number of purchases
 * already made today, Buy checks the limit and moves the currencies, and the endpoint then raises
 * the matching counter in the player record. StartTheDay sets both counters back to 0 on the first
 * request of a new day.
 */
namespace Orrisfall.Server;

/// <summary>Buying gold and action points with stones, a limited number of times a day.</summary>
internal static class StoneExchangeEndpoints
{
    private const string Gold = "gold";
    private const string ActionPoints = "ap";

    [Endpoint("player/getPurchaseInfo")]
    private static Player_GetPurchaseInfo GetOffer(Player player, string type = "") =>
        new() { data = Offer(player, type) };

    [Endpoint("player/addActionPoint")]
    private static Vip_AddActionPoint BuyActionPoints(Player player)
    {
        // Comes before Buy, so that a player without room is turned away before any stones are
        // spent.
        player.Wallet.RequireRoomForActionPoints(Offer(player, ActionPoints).add_num);
        Buy(player, ActionPoints, Item_EffectType.action_point);
        // Raised after Buy, whose price and limit depend on the count before this purchase.
        player.Data.action_point_add_count++;
        return new() { data = player.Data };
    }

    [Endpoint("player/addGameCoin")]
    private static Player_AddGameCoin BuyGold(Player player)
    {
        Buy(player, Gold, Item_EffectType.game_coin);
        player.Data.game_coin_1_add_count++;
        return new() { data = player.Data };
    }

    [On]
    private static void StartTheDay(Player player, RequestStarted _)
    {
        var day = player.Doc<ExchangeDay>();
        var today = DateOnly.FromDateTime(player.Now).DayNumber;
        if (day.Number != today)
            (day.Number, player.Data.action_point_add_count, player.Data.game_coin_1_add_count) = (today, 0, 0);
    }

    /// <summary>Each VIP level allows one more purchase a day, at the last price.</summary>
    private static Player_GetPurchaseInfo.Data Offer(Player player, string type)
    {
        var prices = player.Tables.ServerTable<stone_exchangeRow>().Rows.Where(row => row.type == type).ToList();
        Refuse.If(prices.Count == 0, Errors.NotFound);
        var bought = type == Gold ? player.Data.game_coin_1_add_count : player.Data.action_point_add_count;
        // Relies on the rows being in rising order of up_to_purchase. With rows up to 3 and 5 and
        // a VIP level of 2, purchases 1 to 3 take the first price, 4 to 7 the second, and the
        // limit is 7.
        var price = prices.Find(row => bought < row.up_to_purchase) ?? prices[^1];
        return new()
        {
            max_add_count = prices[^1].up_to_purchase + player.Data.vip,
            added_count = bought,
            add_num = price.add_num,
            use_num = price.use_num,
        };
    }

    private static void Buy(Player player, string type, Item_EffectType currency)
    {
        var offer = Offer(player, type);
        Refuse.If(offer.added_count >= offer.max_add_count, Errors.LimitReached);
        player.Wallet.SpendStones(offer.use_num);
        player.Wallet.Add(currency, offer.add_num);
        player.Publish(new CurrencyBought(currency, offer.add_num));
    }

    private sealed class ExchangeDay
    {
        public int Number { get; set; }
    }
}
