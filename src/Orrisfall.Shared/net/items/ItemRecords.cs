namespace Orrisfall.Shared;

/// <summary>One owned kind of item.</summary>
public class PlayerItem
{
    public int id;
    public int player_id;
    public string item_category = "";
    public string item_effect_type = "";
    public int item_id;
    public int item_count;
    public int got_count;
    public string created = "";
    public string modified = "";
}

/// <summary>One item after an operation, with the count now held, or one received item, with the count received.</summary>
public class UseItem
{
    public int id;
    public int player_id;
    public string item_category = "";
    public string item_effect_type = "";
    public int item_id;
    public int item_count;
}

/// <summary>One grant of items, with the mines and dark matter that came with it.</summary>
public class AddItem
{
    public string item_category = "";
    public string item_effect_type = "";
    public int item_id;
    public int item_count;
    public List<PlayerFacility> magic_stone_fund_mining = [];
    public AddItem_Simple dark_matter = new();
}

/// <summary>One grant of items.</summary>
public class AddItem_Simple
{
    public string item_category = "";
    public string item_effect_type = "";
    public int item_id;
    public int item_count;
}
