/*
 * Buys from the shops, the special packs and the outside store, and checks stock, prices, limits
 * and receipts. Each test makes its own server and wraps the calls it needs in local functions.
 * Purchases with real money go through the Complete call with a body from Receipt, which names the
 * buyer by the text that BuyerOf builds. Time is moved forward by hand to reach a restock or a new
 * day.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class ShopServerTests
{
    private const string Complete = "purchase/google/complete";

    [Fact]
    public void Stock_runs_out_and_a_purchase_from_a_renewed_list_is_refused()
    {
        using var server = new TestServer();
        var client = server.LogIn(veteran: true);
        MasterShopList List(string type) => client.Call<Shop_GetShopObjects>("shop/getShopObjects", new { type }).data;
        int Buy(string type, int shop_item_num) => client.CodeOf("shop/buyShopItem", new { type, shop_item_num });

        foreach (var shop in client.Call<Shop_GetShopListObjects>("shop/getShopListObjects", new { }).data)
            Assert.NotEmpty(List(shop.type).master_shop_item_list);
        // The first slot holds two. Both purchases together cost 800 coins, and the third is
        // refused without taking any.
        Assert.Equal([0, 0, Errors.SoldOut], [Buy("colosseo", 0), Buy("colosseo", 0), Buy("colosseo", 0)]);
        Assert.Equal(2400 - 800, client.Read(player => player.Data.zizireru_coin));
        Assert.Equal([Errors.BadRequest, Errors.BadRequest], [Buy("colosseo", -1), Buy("colosseo", 99)]);
        Assert.Equal(0, Buy("event_a", 0));

        // Goes one second past the restock. The purchase has to come before the next List call:
        // the client still holds the old list then, which is what the refusal is about. Only
        // afterwards does List show the stock back at two.
        server.Advance(TimeSpan.FromSeconds(List("colosseo").reset_second + 1));
        Assert.Equal(Errors.ShopRestocked, Buy("colosseo", 1));
        Assert.Equal(2, List("colosseo").buy_master_shop_item_list[0]);
        Assert.Equal(2, List("event_a").buy_master_shop_item_list[0]);
    }

    [Fact]
    public void Refreshes_cost_the_price_shown_up_to_the_limit_of_the_vip_level()
    {
        using var server = new TestServer();
        var client = server.LogIn(veteran: true);
        var market = new { type = "normal" };
        long Stones() => client.Read(player => player.Wallet.Balance(Item_EffectType.platform_coin));

        var price = client.Call<Shop_GetShopObjects>("shop/getShopObjects", market).data.nextUsePfCoin;
        // The number of refreshes a day depends on the VIP level, so it is asked of the rules
        // rather than written here.
        for (var left = ShopRules.RefreshesPerDay(client.Read(player => player.Data.vip)); left > 0; left--)
        {
            // What is left is worked out from the price shown before the refresh, because the
            // answer already brings the price of the next one.
            var expected = Stones() - price;
            price = client.Call<Shop_UpdateList>("shop/updateList", market).data.nextUsePfCoin;
            Assert.Equal(expected, Stones());
        }
        Assert.Equal(Errors.LimitReached, client.CodeOf("shop/updateList", market));
        Assert.Equal(Errors.NotAllowed, client.CodeOf("shop/updateList", new { type = "colosseo" }));
        server.Advance(TimeSpan.FromDays(1));
        // The first refresh of a new day is free again.
        Assert.Equal(0, client.Call<Shop_GetShopObjects>("shop/getShopObjects", market).data.nextUsePfCoin);
    }

    [Fact]
    public void Packs_keep_to_their_limits_their_vip_level_and_their_currency()
    {
        using var server = new TestServer();
        var client = server.LogIn(veteran: true);
        int Buy(int special_shop_item_pack_id) =>
            client.CodeOf("specialShop/buyShopItem", new { special_shop_item_pack_id });
        string MayBuy(int id) =>
            client.Call<Purchase_AgeLimit>("purchase/ageLimit", new { master_special_shop_item_pack_id = id }).data;

        // Pack 101 can be bought once, 108 needs a higher VIP level, and 15 can't be had through
        // this call at all.
        Assert.Equal([0, Errors.SoldOut, Errors.VipTooLow, Errors.NotAllowed], [Buy(101), Buy(101), Buy(108), Buy(15)]);
        // Each product's name doubles as its transaction ID, which keeps the two receipts apart.
        foreach (var product in new[] { "hamper_lunch", "offer_welcome" })
            Assert.Equal(0, client.CodeOf(Complete, Receipt(product, product, client.Read(BuyerOf))));
        Assert.Equal(["false", "false"], [MayBuy(40), MayBuy(20)]);
        server.Advance(TimeSpan.FromDays(1));
        // A day later pack 40 is on sale again while 20 stays closed, so not all limits end with
        // the day.
        Assert.Equal(["true", "false"], [MayBuy(40), MayBuy(20)]);
    }

    [Fact]
    public void A_receipt_is_credited_once_and_only_to_its_buyer()
    {
        using var server = new TestServer();
        var client = server.LogIn();
        var buyer = client.Read(BuyerOf);

        // The same receipt is sent twice and gets the same answer both times, so a client that
        // missed the first can ask again. The total of 300 below proves that it was credited once.
        for (var sent = 0; sent < 2; sent++)
            Assert.Equal(
                2,
                client
                    .Call<Purchase_GoogleComplete>(Complete, Receipt("a", "stones_300", buyer))
                    .getItemList.get_item.Count
            );
        Assert.Equal((300L, 1), client.Read(player => (player.Data.total_pf_coin_1, player.Data.vip)));

        // One receipt names another buyer, one names no product, and one has a payload that isn't
        // complete JSON.
        object[] bad =
        [
            Receipt("b", "stones_300", "1" + buyer),
            Receipt("c", "", buyer),
            new
            {
                Store = "x",
                TransactionID = "d",
                Payload = "{",
            },
        ];
        Assert.All(bad, receipt => Assert.Equal(Errors.BadReceipt, client.CodeOf(Complete, receipt)));
    }

    [Fact]
    public void A_streak_counts_days_rather_than_purchases_and_pays_back_at_its_end()
    {
        using var server = new TestServer();
        var client = server.LogIn();
        PurchaseContinuityInfo.Data Streak() =>
            client.Call<PurchaseContinuityInfo>("player/getPurchaseContinuityInfo", new { }).data;
        void Buy(string id) => Assert.Equal(0, client.CodeOf(Complete, Receipt(id, "stones_60", client.Read(BuyerOf))));

        Buy("first");
        // A second purchase on the same day leaves the second day of the streak open.
        Buy("same day");
        Assert.Equal(
            [MissionStatus.Cleared, MissionStatus.Open],
            Streak().mission_list.Take(2).Select(day => day.status)
        );
        // Twelve more days with one purchase each make thirteen days in all. The streak still
        // shows twelve, so the last day adds nothing, and the bonus of 156 arrives as a single
        // present.
        for (var day = 2; day <= 13; day++)
        {
            server.Advance(TimeSpan.FromDays(1));
            Buy($"day {day}");
        }
        Assert.Equal((12, 156), (Streak().purchase_days, Streak().bonus_quantity));
        Assert.Single(client.Read(player => player.Presents.List(PresentType.NoLimit)), each => each.count == 156);
    }

    private static string BuyerOf(Player player) => StoreOrder.BuyerName(player.Id, player.World.Id);

    /// <summary>
    /// The payload is JSON written into a string inside the JSON body, as the Complete call reads
    /// it. The parameter TransactionID is capitalised because the anonymous type takes its field
    /// name from it.
    /// </summary>
    private static object Receipt(string TransactionID, string product, string buyer) =>
        new
        {
            Store = "test",
            TransactionID,
            Payload = WireJson.Write(new StoreOrder { ProductId = product, Buyer = buyer }),
        };
}
