/*
 * Lists a player's items and uses them up. Both ways of using an item start in Consume, which
 * checks the item, takes it from the stock and announces its use. The effect then decides: a
 * potion adds action points, a random box draws by weight from the rows that suit the player's
 * level, and a select box grants the row the player names.
 */
using static Orrisfall.Shared.Item_EffectType;

namespace Orrisfall.Server;

/// <summary>Listing items, drinking potions and opening boxes.</summary>
internal static class ItemEndpoints
{
    /// <summary>
    /// An empty filter matches everything, and used-up items are listed too, with a count of 0.
    /// </summary>
    [Endpoint("player/getItemList")]
    private static Player_GetItemList List(Player player, string category = "", string effect_type = "") =>
        new()
        {
            data =
            [
                .. player
                    .Items.All.Where(item =>
                        (category == "" || item.item_category == category)
                        && (effect_type == "" || item.item_effect_type == effect_type)
                    )
                    .OrderBy(item => item.item_id),
            ],
        };

    /// <summary>Answers a flag for a potion, and a list for a box.</summary>
    [Endpoint("player/useItem")]
    private static object Use(Player player, int item_id, int use_count)
    {
        var (item, effect) = Consume(player, item_id, use_count);
        if (effect == action_point)
        {
            // Widened to long before multiplying, so that a large use_count cannot overflow int.
            var points = (long)item.effect_value * use_count;
            player.Wallet.RequireRoomForActionPoints(points);
            player.Wallet.Add(action_point, points);
            return new Player_UseItemAP { data = true };
        }

        Refuse.Unless(effect is random_box or suitable_box or multi_random_box, Errors.ItemNotUsable);
        var contents = ContentsOf(player, item_id).Where(row => Suits(row, player.Data.level)).ToList();
        // An empty list also sums to 0, so a box with nothing for this level is refused before any
        // draw.
        Refuse.If(contents.Sum(row => row.ratio) <= 0, Errors.ItemNotUsable);

        // Three boxes of type multi_random_box with an effect_value of 5 make 15 draws; the other
        // types make one draw per box.
        var draws = use_count * (effect == multi_random_box ? Math.Max(1, item.effect_value) : 1);
        // Lazy: the draws happen once, while the loop below runs, and enumerating this again would
        // draw anew.
        var won = Enumerable.Range(0, draws).Select(_ => player.Random.PickWeighted(contents, row => row.ratio));
        var reply = new Player_UseItem();
        // Repeated wins merge first: draws of 2, 2 and 1 of one item become a single grant of 5.
        foreach (var (itemId, count) in won.AggregateBy(row => row.item_id, 0, (sum, row) => sum + row.count))
        {
            player.Items.Add(itemId, count);
            reply.data.Add(player.Items.Describe(itemId, count));
        }
        return reply;
    }

    [Endpoint("player/useItemBox")]
    private static Player_UseItemBox UseSelectBox(Player player, int box_item_id, int use_count, int add_item_id)
    {
        Refuse.Unless(Consume(player, box_item_id, use_count).Effect == select_box, Errors.ItemNotUsable);
        var choice = ContentsOf(player, box_item_id).FirstOrDefault(row => row.item_id == add_item_id).OrRefuse();
        player.Items.Add(add_item_id, choice.count * use_count);
        return new() { data = true };
    }

    private static (master_itemRow Item, Item_EffectType Effect) Consume(Player player, int itemId, int count)
    {
        // Items.Spend lets a count of 0 pass for free, so it has to be stopped here.
        Refuse.If(count < 1, Errors.BadRequest);
        var item = player.Tables.itemList.GetRow(itemId).OrRefuse();
        // An id that stands for a currency is refused, since Items.Spend would charge the wallet
        // for it.
        Refuse.Unless(
            Enum.TryParse(item.effect_type, out Item_EffectType effect) && Wallet.CurrencyOf(item) is null,
            Errors.ItemNotUsable
        );
        player.Items.Spend(itemId, count);
        player.Publish(new ItemUsed(itemId, count));
        return (item, effect);
    }

    private static IEnumerable<master_item_boxRow> ContentsOf(Player player, int boxId) =>
        player.Tables.item_boxList.Rows.Where(row => row.box_item_id == boxId);

    /// <summary>A highest level of 0 sets no limit.</summary>
    private static bool Suits(master_item_boxRow row, int playerLevel) =>
        playerLevel >= row.min_level && (row.max_level == 0 || playerLevel <= row.max_level);
}
