namespace Orrisfall.Server;

/// <summary>The player's facilities, at most one of each kind. Their stock is brought up to date when it is read.</summary>
public readonly struct Estate(Player player)
{
    /// <summary>Proposals build on slots 1 to this; the keep and the mines have slots of their own beyond.</summary>
    public const int OpenSlots = 24;

    public List<PlayerFacility> All => Buildings.ConvertAll(Settle);

    /// <summary>Each kind that stands, with its level.</summary>
    internal IEnumerable<(master_facilityRow Row, int Level)> Levels
    {
        get
        {
            var kinds = player.Tables.facilityList;
            return Buildings.Select(each => (kinds[each.Record.facility_id], each.Record.facility_level));
        }
    }

    private List<Building> Buildings => player.Doc<OwnedFacilities>().Buildings;

    public PlayerFacility? Find(int facilityId) =>
        Buildings.Find(each => each.Record.facility_id == facilityId) is { } building ? Settle(building) : null;

    /// <summary>Upgrades a facility, or builds it: on the wanted slot if that is open and free, else on the first that is.</summary>
    public PlayerFacility Raise(int facilityId, int wantedSlot = 0, int levels = 1)
    {
        var facility = Find(facilityId) ?? Found(facilityId, ChooseSlot(wantedSlot), level: 0);
        facility.facility_level += levels;
        player.Wallet.RecoverActionPoints();
        player.Publish(new FacilityRaised(facilityId, facility.facility_level));
        return facility;
    }

    /// <summary>Moves the stock to the player. Null when there is none, or no room for it.</summary>
    public GotFacilityProductions? Collect(PlayerFacility facility)
    {
        var row = player.Tables.facilityList[facility.facility_id];
        var count = facility.production_volume;
        if (row.target_product == nameof(Item_EffectType.action_point))
            count = Math.Min(count, player.Wallet.ActionPointCap - 1 - player.Data.action_point_now);
        if (count <= 0)
            return null;

        facility.production_volume -= count;
        var grant = player.Items.Add(row.target_item_id, count);
        return new()
        {
            player_facility = facility,
            item_category = grant.item_category,
            item_effect_type = grant.item_effect_type,
            item_count = count,
        };
    }

    /// <summary>Sets a facility down without it counting as the player's own work.</summary>
    internal PlayerFacility Found(int facilityId, int slot, int level = 1)
    {
        var record = new PlayerFacility
        {
            id = player.NextId<PlayerFacility>(),
            hex_id = slot,
            facility_id = player.Tables.facilityList.GetRow(facilityId).OrRefuse().id,
            facility_level = level,
            last_visit_time = player.NowText,
        };
        Buildings.Add(new Building { Record = record });
        return record;
    }

    private int ChooseSlot(int wanted)
    {
        var free = Enumerable.Range(1, OpenSlots).Except(Buildings.Select(each => each.Record.hex_id)).ToList();
        Refuse.If(free.Count == 0, Errors.LimitReached);
        return free.Contains(wanted) ? wanted : free[0];
    }

    /// <summary>A producer's own store, and that of every storage facility for its product.</summary>
    private int CapacityOf(master_facilityRow producer) =>
        producer.product_store_amount
        + Levels
            .Where(each =>
                each.Row.Kind == FacilityEffectType.storage && each.Row.target_item_id == producer.target_item_id
            )
            .Sum(each => (int)each.Row.ValueAt(each.Level));

    private PlayerFacility Settle(Building building)
    {
        var record = building.Record;
        var row = player.Tables.facilityList[record.facility_id];
        var now = ServerDate.Parse(player.NowText)!.Value;
        var since = ServerDate.Parse(record.last_visit_time) ?? now;
        if (!row.IsProduction || now <= since)
            return record;

        var until = ServerDate.Parse(record.valid_term) is { } term && term < now ? term : now;
        var made = building.Fraction + Math.Max(0, (until - since).TotalMinutes) * row.ValueAt(record.facility_level);
        // A rate such as 0.7 is a little less as a float, which must not cost the player a whole item.
        var whole = Math.Floor(made + 0.001);
        var room = Math.Max(0, CapacityOf(row) - record.production_volume);
        record.production_volume += (int)Math.Min(whole, room);
        building.Fraction = whole < room ? made - whole : 0;
        record.last_visit_time = player.NowText;
        return record;
    }

    private sealed class OwnedFacilities
    {
        public List<Building> Buildings { get; set; } = [];
    }

    private sealed class Building
    {
        public PlayerFacility Record { get; set; } = new();

        /// <summary>The unfinished share of the next item, so that frequent visits lose nothing.</summary>
        public double Fraction { get; set; }
    }
}
