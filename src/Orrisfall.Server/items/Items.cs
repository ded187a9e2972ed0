/*
 * Keeps the counts of a player's items in a document of that player, and passes ids that stand for
 * a currency on to the wallet. Add and Spend look up the master row, change either the wallet or
 * the stock, and publish what happened. The struct holds nothing but the player, so copies of it
 * work on the same stock.
 */
namespace Orrisfall.Server;

/// <summary>The player's items by master item id. An id that stands for a currency reaches the wallet instead.</summary>
public readonly struct Items(Player player)
{
    /// <summary>Every item ever held, used-up ones included.</summary>
    public IReadOnlyList<PlayerItem> All => Stock;

    private List<PlayerItem> Stock => player.Doc<ItemStock>().Items;

    public long Count(int itemId) =>
        player.Tables.itemList.GetRow(itemId) is { } row && Wallet.CurrencyOf(row) is { } currency
            ? player.Wallet.Balance(currency)
            : Find(itemId)?.item_count ?? 0;

    public AddItem Add(ItemAmount amount) => Add(amount.ItemId, amount.Count);

    public AddItem Add(int itemId, int count)
    {
        Refuse.If(count < 0, Errors.BadRequest);
        var row = RowOf(itemId);
        if (Wallet.CurrencyOf(row) is { } currency)
            player.Wallet.Add(currency, count);
        else
            Change(row, count);

        // The grant reports the count asked for, even where the stock was capped, and ItemGained
        // goes out for currencies too.
        var grant = new AddItem
        {
            item_category = row.category,
            item_effect_type = row.effect_type,
            item_id = itemId,
            item_count = count,
        };
        player.Publish(new ItemGained(grant));
        return grant;
    }

    public void Spend(ItemAmount cost) => Spend(cost.ItemId, cost.Count);

    /// <summary>Refuses when the player is short. A count of 0 is free, whatever the id.</summary>
    public void Spend(int itemId, long count)
    {
        Refuse.If(count < 0, Errors.BadRequest);
        if (count == 0)
            return;

        var row = RowOf(itemId);
        // A currency leaves the method here, so ItemSpent is published for stocked items only.
        if (Wallet.CurrencyOf(row) is { } currency)
        {
            player.Wallet.Spend(currency, count);
            return;
        }
        Refuse.If(Count(itemId) < count, Errors.NotEnoughItems);
        Change(row, -count);
        // The cast loses nothing: count is at most the stock, which Change keeps within int.
        player.Publish(new ItemSpent(itemId, (int)count));
    }

    /// <summary>An item as a reply reports it: with the count given, or else the count now held.</summary>
    public UseItem Describe(int itemId, int? count = null)
    {
        var row = RowOf(itemId);
        return new()
        {
            id = Find(itemId)?.id ?? 0,
            player_id = player.Id,
            item_category = row.category,
            item_effect_type = row.effect_type,
            item_id = itemId,
            item_count = count ?? int.CreateSaturating(Count(itemId)),
        };
    }

    private master_itemRow RowOf(int itemId) => player.Tables.itemList.GetRow(itemId).OrRefuse();

    private PlayerItem? Find(int itemId) => Stock.Find(item => item.item_id == itemId);

    /// <summary>
    /// Creates the entry on the first gain and keeps it when it falls to 0. Spending lowers
    /// item_count but not got_count: after gaining 5 and spending 3 they are 2 and 5. A negative
    /// change comes from Spend, which has already checked the stock.
    /// </summary>
    private void Change(master_itemRow row, long by)
    {
        if (Find((int)row.id) is not { } item)
        {
            item = new PlayerItem
            {
                id = player.NextId<PlayerItem>(),
                player_id = player.Id,
                item_category = row.category,
                item_effect_type = row.effect_type,
                item_id = (int)row.id,
                created = player.NowText,
            };
            Stock.Add(item);
        }
        // The sum is a long, so a full stack stays at int.MaxValue instead of wrapping to a
        // negative count.
        item.item_count = int.CreateSaturating(item.item_count + by);
        item.got_count = int.CreateSaturating(item.got_count + Math.Max(0, by));
        item.modified = player.NowText;
    }

    private sealed class ItemStock
    {
        public List<PlayerItem> Items { get; set; } = [];
    }
}
