namespace Orrisfall.Shared;

/// <summary>Contents obtained (a pull, a reward) or offered (a gacha's table, with ratios).</summary>
public class GachaResult
{
    public List<GachaItem> item = [];
    public List<GachaUnit> unit = [];
    public List<GachaEquipment> equipment = [];
}

/// <summary>A unit obtained or offered.</summary>
public class GachaUnit
{
    public int unit_id;
    public int grade;
    public int sub_grade;

    /// <summary>The offer ratio in percent.</summary>
    public float provision;
    public int is_fixed_item;
    public int is_bonus_item;
}

/// <summary>An item obtained or offered.</summary>
public class GachaItem
{
    public int item_id;
    public int count;
    public float provision;

    /// <summary>The unit drawn, when the player already owned it and got this item instead.</summary>
    public int unit_id;
    public int grade;
    public int sub_grade;
    public int is_fixed_item;
    public int is_bonus_item;
}

/// <summary>An accessory obtained or offered.</summary>
public class GachaEquipment
{
    public int equipment_id;
    public string effect_type = "";
    public float effect_value;
    public float provision;
    public int rarity;
    public int is_fixed_item;
    public int is_bonus_item;
}

/// <summary>The contents of a claimed gacha box.</summary>
public class GachaRankingRewardList
{
    public List<GachaItem> item = [];
    public List<GachaUnit> unit = [];
}
