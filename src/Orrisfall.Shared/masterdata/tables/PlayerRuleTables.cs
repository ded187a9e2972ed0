namespace Orrisfall.Shared;

/// <summary>The numbers behind the server's rules for players and their units. It has one row.</summary>
[ServerTable]
public sealed class player_ruleRow : BaseTableRow
{
    public int id;

    [Ref<master_unitRow>]
    public int starting_unit_id;
    public int action_point_seconds;
    public int inspection_minutes;
    public int fealty_per_inspection;
}

/// <summary>What a new player holds.</summary>
[ServerTable]
public sealed class starting_itemRow : BaseTableRow
{
    [Serial]
    public int id;

    [Ref<master_itemRow>]
    public int item_id;
    public int count;
}

/// <summary>The price in stones of gold or action points ("gold", "ap"). It rises with the purchases of a day.</summary>
[ServerTable]
public sealed class stone_exchangeRow : BaseTableRow
{
    [Serial]
    public int id;
    public string type = "";
    public int up_to_purchase;
    public int use_num;
    public int add_num;
}
