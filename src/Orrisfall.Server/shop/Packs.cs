namespace Orrisfall.Server;

/// <summary>The store's packs as one player may buy them.</summary>
internal readonly struct Packs(Player player)
{
    /// <summary>How many more times a pack can be bought.</summary>
    public int Left(master_special_shop_item_packRow pack)
    {
        // The fund can also be opened with stones, and is of no use twice.
        if (pack.id == AlchemyRules.LevelFundId && player.Data.magic_stone_fund_level_bonus == 1)
            return 0;
        return pack.buyable_number == 0 ? ShopRules.NoLimit : Math.Max(0, pack.buyable_number - Bought(pack));
    }

    public bool IsOnSale(master_special_shop_item_packRow pack) =>
        (
            pack.selling_end_datetime == ""
            || TableDate.Contains(pack.selling_start_datetime, pack.selling_end_datetime, player.Now)
        ) && (player.Tables.special_shopList.GetRow(pack.special_shop_id) is not { } shop || IsOpen(shop));

    public bool IsOpen(master_special_shopRow shop) =>
        TableDate.Contains(shop.started_at, shop.finished_at, player.Now);

    /// <summary>The code that says why the player may not buy a pack now; 0 if they may.</summary>
    public int Obstacle(master_special_shop_item_packRow pack) =>
        !IsOnSale(pack) ? Errors.OutOfPeriod
        : player.Data.vip < pack.buyable_vip_id ? Errors.VipTooLow
        : Left(pack) == 0 ? Errors.SoldOut
        : 0;

    /// <summary>Counts a purchase and hands over the contents.</summary>
    public List<AddItem> Deliver(master_special_shop_item_packRow pack)
    {
        var count = Bought(pack) + 1;
        var tally = player.Doc<PackTally>(pack.id);
        (tally.Count, tally.Day) = (count, player.Now.Date);
        var items = player.Items;
        return [.. player.Tables.ContentsOfPack(pack.id).Select(row => items.Add(row.item_id, row.item_count))];
    }

    private int Bought(master_special_shop_item_packRow pack) =>
        player.FindDoc<PackTally>(pack.id) is { } tally && (pack.is_daily_reset == 0 || tally.Day == player.Now.Date)
            ? tally.Count
            : 0;

    private sealed class PackTally
    {
        public int Count { get; set; }
        public DateTime Day { get; set; }
    }
}
