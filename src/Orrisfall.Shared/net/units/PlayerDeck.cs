namespace Orrisfall.Shared;

/// <summary>One deck of five slots, the player's own or an arena opponent's. An id of 0 or less is an empty slot.</summary>
public class PlayerDeck
{
    public int id;
    public int player_id;
    public int deck_type;
    public int deck_no;
    public int is_open;
    public int total_power;
    public int player_unit_id_1;
    public int player_unit_id_2;
    public int player_unit_id_3;
    public int player_unit_id_4;
    public int player_unit_id_5;
    public string created = "";
    public string modified = "";
    public PlayerDeckUnitList player_unit = new();

    /// <summary>The accessory bonuses of each unit.</summary>
    public List<PlayerStatBuff> player_unit_equipment = [];
    public PlayerStatBuff player_facility_buff = new();

    public const int Slots = 5;

    /// <summary>The player unit ids of all five slots, empty ones included.</summary>
    public int[] UnitIds() =>
        [player_unit_id_1, player_unit_id_2, player_unit_id_3, player_unit_id_4, player_unit_id_5];

    /// <summary>Fills the slots in order and empties the rest.</summary>
    public void SetUnitIds(IReadOnlyList<int> ids)
    {
        player_unit_id_1 = ids.ElementAtOrDefault(0);
        player_unit_id_2 = ids.ElementAtOrDefault(1);
        player_unit_id_3 = ids.ElementAtOrDefault(2);
        player_unit_id_4 = ids.ElementAtOrDefault(3);
        player_unit_id_5 = ids.ElementAtOrDefault(4);
    }
}

/// <summary>The units in a deck's five slots.</summary>
public class PlayerDeckUnitList
{
    public PlayerUnit? player_unit_id_1;
    public PlayerUnit? player_unit_id_2;
    public PlayerUnit? player_unit_id_3;
    public PlayerUnit? player_unit_id_4;
    public PlayerUnit? player_unit_id_5;

    /// <summary>Fills the slots in order and leaves the rest empty.</summary>
    public static PlayerDeckUnitList Of(IReadOnlyList<PlayerUnit?> units) =>
        new()
        {
            player_unit_id_1 = units.ElementAtOrDefault(0),
            player_unit_id_2 = units.ElementAtOrDefault(1),
            player_unit_id_3 = units.ElementAtOrDefault(2),
            player_unit_id_4 = units.ElementAtOrDefault(3),
            player_unit_id_5 = units.ElementAtOrDefault(4),
        };

    /// <summary>All five slots, empty ones included.</summary>
    public PlayerUnit?[] Slots() =>
        [player_unit_id_1, player_unit_id_2, player_unit_id_3, player_unit_id_4, player_unit_id_5];

    /// <summary>The units in slot order, without the empty slots.</summary>
    public PlayerUnit[] ToArray() => [.. Slots().OfType<PlayerUnit>().Where(unit => unit.id != 0)];
}
