/*
 * Lets the player list and receive presents, grants items or accessories on request, and lights
 * the badge while presents wait. Creating a player and gaining levels both lead to SendGifts,
 * which sends the gifts the server's table holds for the levels just reached.
 */
namespace Orrisfall.Server;

/// <summary>The present box, and the presents that the castle itself sends.</summary>
internal static class PresentEndpoints
{
    /// <summary>
    /// An item_type other than this is granted as an item.
    /// </summary>
    private const int AccessoryType = 1;
    private const int MostItemsGranted = 100_000_000;
    private const int MostAccessoriesGranted = 100;

    [Endpoint("present/getPresentList")]
    private static Present_GetPresentList List(Player player, int filter)
    {
        // Checked before the cast, which would accept any number.
        Refuse.Unless(filter is >= (int)PresentType.NoLimit and <= (int)PresentType.Receive, Errors.BadRequest);
        return new() { data = player.Presents.List((PresentType)filter) };
    }

    [Endpoint("present/receive")]
    private static Present_Receive Receive(Player player, int[]? present_id_array = null) =>
        new() { data = player.Presents.Receive(present_id_array ?? []) };

    [Endpoint("debug/presentGrant")]
    private static Debug_UnitGrant Grant(Player player, int item_type, int item_id, int item_count)
    {
        // The limit depends on the type: 101 accessories are refused, 101 items are not.
        Refuse.If(
            item_count > (item_type == AccessoryType ? MostAccessoriesGranted : MostItemsGranted),
            Errors.BadRequest
        );
        if (item_type == AccessoryType)
            player.Presents.SendAccessory("#castle_gift", item_id, item_count);
        else
            player.Presents.SendItem("#castle_gift", item_id, item_count);
        return new() { data = { item_id = item_id, item_count = item_count } };
    }

    [On]
    private static void LightBadge(Player player, BadgesRead read) =>
        read.Badges.presentBadge = player.Presents.HasWaiting;

    [On]
    private static void Welcome(Player player, PlayerCreated _) => SendGifts(player, from: 0, to: 1);

    /// <summary>
    /// Starting from at least 1 keeps the level 1 gifts, already sent by Welcome, from going out
    /// again.
    /// </summary>
    [On]
    private static void Congratulate(Player player, PlayerLevelled levelled) =>
        SendGifts(player, Math.Max(1, levelled.From), levelled.To);

    /// <summary>
    /// The start is excluded and the end included, so going from 3 to 5 sends the gifts of 4 and 5,
    /// and successive level gains don't overlap.
    /// </summary>
    private static void SendGifts(Player player, int from, int to)
    {
        foreach (
            var gift in player
                .Tables.ServerTable<level_giftRow>()
                .Rows.Where(gift => gift.level > from && gift.level <= to)
        )
        {
            var title = $"#{gift.title},{gift.level}";
            // Zero or fewer days passes null instead of a time span.
            TimeSpan? validFor = gift.valid_days > 0 ? TimeSpan.FromDays(gift.valid_days) : null;
            // A row with item_id 0 is an accessory gift and is read from equipment_id.
            if (gift.item_id != 0)
                player.Presents.SendItem(title, gift.item_id, gift.count, validFor);
            else
                player.Presents.SendAccessory(title, gift.equipment_id, gift.count, validFor);
        }
    }
}
