/*
 * Checks a facility's stock and refill arithmetic, the choice of its model level and bubble, and
 * the register of what can be collected. The FacilityData cases build a record and a master row by
 * hand, so their numbers can be worked out on paper; a game is started where the row comes from
 * TableManager. The register cases use FacilityDataProcess.Instance under a HeadlessEngine and
 * read the shortest refill time back from GD.Instance too. There the order of calls matters, since
 * a product forgotten first restarts no slot afterwards.
 */
namespace Orrisfall.Tests;

public sealed class FacilityModelTests
{
    /// <summary>
    /// The stock grows by minutes times rate, rounded down, and stops at the store of 100. At 0.7 a
    /// minute, 600 seconds come to just under 7 in floats and give 6, and the refill is 94 / 0.7 *
    /// 60 = 8057 seconds. A stock already over the store is kept, so 120 gives (100 - 120) * 60 =
    /// -1200.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 130, 2, 5880)]
    [InlineData(0, 0.7f, 600, 6, 8057)]
    [InlineData(95, 1f, 7200, 100, 0)]
    [InlineData(120, 1f, 7200, 120, -1200)]
    [InlineData(5, 0f, 7200, 5, 0)]
    public void The_estimate_stays_within_the_store(int volume, float rate, int seconds, int expected, int refill)
    {
        var row = new master_facilityRow
        {
            effect_type = "production",
            product_store_amount = 100,
            producted_amount_per_minute = rate,
        };
        var facility = new FacilityData(new(new() { production_volume = volume, facility_level = 1 }, row));

        // The seconds count from the record's own stock, so a later call replaces the earlier
        // estimate. Added up, 65 and 130 seconds would give 3 instead of 2.
        facility.AddProductionVolume(seconds / 2);
        facility.AddProductionVolume(seconds);

        Assert.Equal((expected, refill), (facility.CurrentProductionVolume, facility.GetCurrentChargingTime()));
    }

    /// <summary>The refill times divide by the rate at the facility's level, whatever its sign, in single floats.</summary>
    [Theory]
    [InlineData("production", 2f, 0.5f, 3, 95, 1999, 100)]
    [InlineData("production", 2f, -1f, 4, 0, -6000, -6000)]
    [InlineData("production", 2f, -1f, 3, 0, 0, 0)]
    [InlineData("storage", 500f, 100f, 2, 0, 0, 0)]
    public void The_refill_times_go_by_the_rate_at_the_facility_s_level(
        string kind,
        float rate,
        float growth,
        int level,
        int volume,
        int whole,
        int rest
    )
    {
        // At level 3 the rate is 2 + 0.5 * 2 = 3 a minute, and 100 / 3 * 60 falls just short of
        // 2000 in floats, hence 1999. A growth of -1 gives a rate of -1 at level 4 and 0 at level
        // 3, where both times are 0.
        var row = new master_facilityRow
        {
            effect_type = kind,
            product_store_amount = 100,
            producted_amount_per_minute = rate,
            growth_value = growth,
        };
        var facility = new FacilityData(new(new() { production_volume = volume, facility_level = level }, row));

        Assert.Equal((whole, rest), (facility.GetMaxChargingTime(), facility.GetCurrentChargingTime()));
    }

    /// <summary>
    /// Outside an upgrade these facilities take a model level of at least 5, so 2 becomes 5 while 7
    /// stays 7.
    /// </summary>
    [Theory]
    [InlineData(4, 2, FacilityEvent.None, 5)]
    [InlineData(6, 7, FacilityEvent.None, 7)]
    [InlineData(4, 3, FacilityEvent.Upgrade, 3)]
    [InlineData(6, 3, FacilityEvent.Upgrade, 3)]
    [InlineData(1, 1, FacilityEvent.Build, 5)]
    public void The_lodge_and_mines_load_finished_but_an_upgrade_shows_its_level(
        int facility_id,
        int level,
        FacilityEvent type,
        int expected
    ) =>
        Assert.Equal(
            expected,
            FacilityProcess.ModelLevel(new() { facility_id = facility_id, facility_level = level }, type)
        );

    /// <summary>
    /// The limit itself counts: 10 of 100 is shown at 0.1. A store of 0 has a limit of 0, which a
    /// stock of 0 reaches.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(10, 100, true)]
    [InlineData(9, 100, false)]
    [InlineData(120, 100, true)]
    public void The_bubble_shows_from_a_tenth_of_the_store(int current, int store, bool shows) =>
        Assert.Equal(shows, Facility.CheckActiveFloatingIcon(current, store, 0.1f));

    [Fact]
    public void A_placed_facility_takes_the_master_row_of_its_record()
    {
        using var game = GameDriver.Start();
        var row = TableManager.Instance.facilityList.GetRow(1)!;
        // Starts with another facility's record and a row of another kind, and Set has to replace
        // both.
        var facility = new FacilityData(new(new() { facility_id = 99 }, new() { effect_type = "storage" }));

        facility.Set(
            new()
            {
                id = 5,
                facility_id = 1,
                facility_level = 2,
            }
        );

        Assert.Equal((5, 2, row), (facility.Record.id, facility.Record.facility_level, facility.Base));
    }

    [Fact]
    public void A_record_of_a_facility_that_the_tables_lack_leaves_the_placed_facility_as_it_was()
    {
        using var game = GameDriver.Start();
        var row = TableManager.Instance.facilityList.GetRow(1)!;
        var facility = new FacilityData(new(new() { id = 5, facility_id = 1 }, row));

        // Every later read of a placed facility needs its row.
        facility.Set(new() { id = 5, facility_id = 987654 });
        facility.AddProductionVolume(60);
        _ = facility.HasStock;

        Assert.Equal((1, row), (facility.Record.facility_id, facility.Base));
    }

    [Fact]
    public void An_item_facility_is_listed_under_its_item_and_striking_off_the_last_leaves_nothing_to_collect()
    {
        using var engine = new HeadlessEngine();
        var register = FacilityDataProcess.Instance;
        // An item's key is its id, not the word item, so facilities of different items are listed
        // apart.
        var key = FacilityDataProcess.ProductKey(new() { target_product = "item", target_item_id = 3001 });
        Assert.Equal("3001", key);

        register.AddCollectableFacility(key, 9);
        Assert.Equal("9", register.GetCollectableFacility(key));
        register.RemoveCollectableFacility(key, 9);

        // An emptied list reads as null, not as an empty string.
        Assert.Null(register.GetCollectableFacility(key));
    }

    [Fact]
    public void A_popup_s_collection_forgets_its_whole_product_and_so_restarts_no_refill_time()
    {
        using var engine = new HeadlessEngine();
        var register = FacilityDataProcess.Instance;
        foreach (var id in new[] { 7, 7, 12 })
            register.AddCollectableFacility("game_coin", id);
        register.AddCollectableFacility("elixir", 6);
        register.SetFacilityChargingTime("3", "2", 900, 120);
        register.SetFacilityChargingTime("4", "2", 900, 300);
        Assert.Equal(
            ("7,12", 120),
            (register.GetCollectableFacility("game_coin"), GD.Instance.ShortestFacilityRechargingTime)
        );

        // The product goes first, so the reset below finds no facility under it and the 120 stays.
        register.RemoveCollectableFacility("game_coin");
        register.ResetFacilityChargingTime("game_coin");

        Assert.Equal(
            (null, "6", 120),
            (
                register.GetCollectableFacility("game_coin"),
                register.GetCollectableFacility("elixir"),
                GD.Instance.ShortestFacilityRechargingTime
            )
        );
    }

    /// <summary>A 0 counts as no time yet; only a new slot or a slot's restart reckons the shortest time again.</summary>
    [Theory]
    [InlineData(new[] { 300, 120 }, 120)]
    [InlineData(new[] { 0, 120 }, 120)]
    [InlineData(new[] { 120, 0 }, 0)]
    [InlineData(new int[0], 0)]
    public void The_shortest_refill_time_is_reckoned_when_a_slot_is_new_or_restarted(int[] times, int shortest)
    {
        using var engine = new HeadlessEngine();
        var register = FacilityDataProcess.Instance;
        // The order of the times decides: 0 then 120 gives 120, as a 0 gives way to the next time,
        // but 120 then 0 gives 0, the smaller.
        foreach (var (slot, time) in times.Index())
            register.SetFacilityChargingTime($"{slot + 3}", "2", 900, time);
        Assert.Equal(
            (shortest, shortest),
            (register.GetShortestChargingTime(), GD.Instance.ShortestFacilityRechargingTime)
        );
        if (times.Length == 0)
            return;

        // Slot 3 exists by now, so a time of 60 does not move the shortest one until a restart.
        register.SetFacilityChargingTime("3", "2", 900, 60);
        Assert.Equal(shortest, GD.Instance.ShortestFacilityRechargingTime);
        register.ResetFacilityChargingTime(50);
        Assert.Equal(register.GetShortestChargingTime(), GD.Instance.ShortestFacilityRechargingTime);
    }
}
