/*
 * Sells time on two mines: gaining a mine's item sets its facility down or lengthens its
 * valid_term, by one term for each item. Production itself happens in Estate, which settles stock
 * up to that term whenever a mine is looked up. The camp page and the badge both read the mines
 * through Report, which shows an absent or spent mine as a blank one.
 */
namespace Orrisfall.Server;

/// <summary>The two facilities that yield stones for a term. Gaining a mine's item starts it or lengthens the term.</summary>
internal static class CrystalMines
{
    public static readonly Mine Small = new(FacilityId: 4, ItemId: 27, Slot: 52);
    private static readonly Mine[] All = [Small, new(FacilityId: 5, ItemId: 28, Slot: 53)];

    public static bool IsMine(int facilityId) => All.Any(mine => mine.FacilityId == facilityId);

    public static PlayerFacility Extend(Player player, Mine mine, int terms = 1)
    {
        // Find settles the stock under the old term and moves the last visit to now. Were the term
        // lengthened first, a mine that had run out would also be credited for the time it stood
        // idle.
        var facility = player.Estate.Find(mine.FacilityId) ?? player.Estate.Found(mine.FacilityId, mine.Slot);
        var days = player.Tables.master_magic_stone_fund_miningList[mine.FacilityId].active_days * (double)terms;
        // Time left is kept: with 3 days remaining, 30 active days and 2 terms, the mine runs for
        // 63 days from now. A lapsed mine counts as 0 left and starts from now.
        facility.valid_term = ServerDate.Format(player.Now + TimeLeft(player, facility) + TimeSpan.FromDays(days));
        return facility;
    }

    [On]
    private static void Open(Player player, ItemGained gained)
    {
        if (gained.Grant.item_count > 0 && Array.Find(All, each => each.ItemId == gained.Grant.item_id) is { } mine)
            Extend(player, mine, gained.Grant.item_count);
    }

    [On]
    private static void RaiseBadge(Player player, BadgesRead read) =>
        read.Badges.magicStoneFundMinigBadge = All.Any(mine => Report(player, mine).production_volume > 0);

    [Endpoint("magicStoneFund/miningCampTop", Reads = true)]
    private static MagicStoneFund_MiningCampTop Top(Player player)
    {
        var mines = All.Select(mine => Report(player, mine)).ToList();
        // Part of a day counts as a whole one, so 2 days and 1 hour shows as 3, and 0 appears only
        // once the term is over.
        var info = mines.ConvertAll(mine => new PlayerMining
        {
            facility_id = mine.facility_id,
            remaining = (int)Math.Ceiling(TimeLeft(player, mine).TotalDays),
        });
        return new()
        {
            data = new() { facility = mines, info = info },
        };
    }

    /// <summary>A mine that has run out and been emptied is for sale again.</summary>
    private static PlayerFacility Report(Player player, Mine mine) =>
        player.Estate.Find(mine.FacilityId) is { } facility
        && (facility.production_volume > 0 || TimeLeft(player, facility) > TimeSpan.Zero)
            ? facility
            : new() { facility_id = mine.FacilityId, hex_id = mine.Slot };

    private static TimeSpan TimeLeft(Player player, PlayerFacility facility) =>
        ServerDate.Parse(facility.valid_term) is { } term && term > player.Now ? term - player.Now : TimeSpan.Zero;

    public sealed record Mine(int FacilityId, int ItemId, int Slot);
}
