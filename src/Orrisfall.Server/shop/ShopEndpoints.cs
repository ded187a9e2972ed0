/*
 * Serves the shops whose goods are paid for with items, keeping a ShopStock for each player and
 * shop. The endpoints that take a shop type start with Visit, which finds the open shop and clears
 * an earlier day's refresh count. Listing restocks once RenewsAt has come, a refresh pays stones
 * and restocks at once, and buying works only on a stock that is still current. A shop must
 * therefore be listed or refreshed before anything can be bought from it. Goods and Left are
 * parallel lists, and a purchase names a position in them.
 */
namespace Orrisfall.Server;

/// <summary>The currency shops. Each player has a stock of their own in each, drawn anew at the shop's reset times.</summary>
internal static class ShopEndpoints
{
    private const string DrawnByLot = "random";

    /// <summary>Stones for the first, second… refresh of a day. The last price stays.</summary>
    private static readonly int[] RefreshPrices = [0, 20, 20, 50, 50, 100];

    [Endpoint("shop/getShopListObjects")]
    private static Shop_GetShopListObjects ListShops(Player player) =>
        new() { data = [.. OpenShops(player).Select(shop => new MasterShopType { id = shop.id, type = shop.type })] };

    [Endpoint("shop/getShopObjects")]
    private static Shop_GetShopObjects ListGoods(Player player, RQShopGetShopObjects request)
    {
        var (shop, stock) = Visit(player, request.type);
        if (player.Now >= stock.RenewsAt)
            Restock(player, shop, stock);
        return new() { data = Describe(player, shop, stock) };
    }

    [Endpoint("shop/updateList")]
    private static Shop_UpdateList Refresh(Player player, RQShopUpdateList request)
    {
        player.RequireOpen(ContentType.shop);
        var (shop, stock) = Visit(player, request.type);
        Refuse.If(shop.use_item_id > 0, Errors.NotAllowed);
        Refuse.If(stock.Refreshes >= ShopRules.RefreshesPerDay(player.Data.vip), Errors.LimitReached);
        // The price is read before the count goes up, so the day's first refresh costs
        // RefreshPrices[0], which is nothing, and the second 20.
        player.Wallet.SpendStones(RefreshPrice(stock));
        stock.Refreshes++;
        Restock(player, shop, stock);
        return new() { data = Describe(player, shop, stock) };
    }

    [Endpoint("shop/buyShopItem")]
    private static Shop_BuyShopItem Buy(Player player, RQShopBuyShopItem request)
    {
        player.RequireOpen(ContentType.shop);
        var (shop, stock) = Visit(player, request.type);
        // The request names only a position, which in a renewed list would be something else.
        Refuse.If(player.Now >= stock.RenewsAt, Errors.ShopRestocked);
        var position = request.shop_item_num;
        Refuse.Unless(position >= 0 && position < stock.Goods.Count, Errors.BadRequest);
        Refuse.If(stock.Left[position] == 0, Errors.SoldOut);

        var goods = player.Tables.shop_itemList.GetRow(stock.Goods[position]).OrRefuse();
        player.Items.Spend(goods.selling_token_item_id, goods.selling_token_count);
        // An unlimited entry keeps its marker, as counting it down would turn it into an ordinary
        // number.
        if (goods.buyable_number != ShopRules.NoLimit)
            stock.Left[position]--;
        player.Publish(new ShopItemBought());
        return new()
        {
            data = new()
            {
                get_item = HandOver(player, goods),
                master_shop_item_list = stock.Goods,
                buy_master_shop_item_list = stock.Left,
                nextUsePfCoin = RefreshPrice(stock),
            },
        };
    }

    private static IEnumerable<master_shopRow> OpenShops(Player player) =>
        player
            .Tables.shopList.Rows.Where(shop => TableDate.Contains(shop.started_at, shop.finished_at, player.Now))
            .OrderBy(shop => shop.order_num);

    /// <summary>
    /// Refuses when no open shop has the type; where several do, the lowest order_num wins. The
    /// refresh count is cleared here and not in Restock, since it runs by calendar day and not by
    /// reset_time.
    /// </summary>
    private static (master_shopRow Shop, ShopStock Stock) Visit(Player player, string type)
    {
        var shop = OpenShops(player).FirstOrDefault(each => each.type == type).OrRefuse();
        var stock = player.Doc<ShopStock>(shop.id);
        if (stock.Day != player.Now.Date)
            (stock.Day, stock.Refreshes) = (player.Now.Date, 0);
        return (shop, stock);
    }

    private static int RefreshPrice(ShopStock stock) =>
        RefreshPrices[Math.Min(stock.Refreshes, RefreshPrices.Length - 1)];

    /// <summary>
    /// Replaces the whole stock, remaining counts included, so goods that were sold out can be
    /// bought again if they are chosen anew. A max_level of 0 means no upper limit.
    /// </summary>
    private static void Restock(Player player, master_shopRow shop, ShopStock stock)
    {
        var level = player.Data.level;
        var suitable = player
            .Tables.shop_itemList.Rows.Where(row =>
                row.item_group == shop.item_group
                && row.min_level <= level
                && (row.max_level == 0 || level <= row.max_level)
            )
            .ToList();
        var chosen = shop.display_type == DrawnByLot ? Draw(player.Random, suitable, shop.display_count) : suitable;
        var goods = chosen.OrderBy(row => row.order_num).ThenBy(row => row.id).ToList();
        stock.Goods = goods.ConvertAll(row => row.id);
        stock.Left = goods.ConvertAll(row => row.buyable_number);
        // Hours at or before now roll over to the next day: with a reset_time of "0,12" at 13:00,
        // the candidates are tomorrow's 0:00 and 12:00, and the earlier is taken.
        stock.RenewsAt = NextReset(shop, player.Now);
    }

    /// <summary>
    /// Draws without repeats, as each pick leaves the pool, which is the caller's own list and gets
    /// used up. A pool smaller than count gives fewer rows.
    /// </summary>
    private static List<master_shop_itemRow> Draw(Random random, List<master_shop_itemRow> pool, int count)
    {
        List<master_shop_itemRow> drawn = [];
        while (drawn.Count < count && pool.Count > 0)
        {
            drawn.Add(random.PickWeighted(pool, row => row.ratio));
            pool.Remove(drawn[^1]);
        }
        return drawn;
    }

    /// <summary>A shop's <c>reset_time</c> lists the hours of the day at which it is restocked.</summary>
    private static DateTime NextReset(master_shopRow shop, DateTime now) =>
        shop.keep_empty == ShopRules.NeverRestocked
            ? DateTime.MaxValue
            : shop
                .reset_time.Split(',')
                .Select(hour => now.Date.AddHours(int.Parse(hour)))
                .Min(time => time > now ? time : time.AddDays(1));

    /// <summary>
    /// A shop that is never restocked reports 0 seconds: its RenewsAt is DateTime.MaxValue, and the
    /// seconds until then would not fit an int.
    /// </summary>
    private static MasterShopList Describe(Player player, master_shopRow shop, ShopStock stock) =>
        new()
        {
            master_shop_item_list = stock.Goods,
            buy_master_shop_item_list = stock.Left,
            nextUsePfCoin = RefreshPrice(stock),
            reset_second =
                shop.keep_empty == ShopRules.NeverRestocked ? 0 : (int)(stock.RenewsAt - player.Now).TotalSeconds,
        };

    /// <summary>
    /// A positive item_id means an ordinary item. Otherwise equipment_id names an accessory, added
    /// in item_count copies, and the answer is put together here in the same AddItem form.
    /// </summary>
    private static AddItem HandOver(Player player, master_shop_itemRow goods)
    {
        if (goods.item_id > 0)
            return player.Items.Add(goods.item_id, goods.item_count);
        player.Accessories.Add(goods.equipment_id, copies: goods.item_count);
        return new()
        {
            item_category = ShopRules.AccessoryCategory,
            item_id = goods.equipment_id,
            item_count = goods.item_count,
        };
    }

    private sealed class ShopStock
    {
        public List<int> Goods { get; set; } = [];
        public List<int> Left { get; set; } = [];
        /// <summary>
        /// The default is the earliest DateTime, so a stock never drawn counts as due and is filled
        /// at the first listing.
        /// </summary>
        public DateTime RenewsAt { get; set; }
        public DateTime Day { get; set; }
        public int Refreshes { get; set; }
    }
}
